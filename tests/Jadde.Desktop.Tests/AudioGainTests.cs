/*
 * Checks AudioMixer.Gains, which turns a source's position, blend and distances into a left and a
 * right gain. SourceAt supplies a source from a stepped headless scene, and the tests pass it
 * straight to Gains with a volume, the listener at the origin and +X as the listener's right, so
 * no buffer is mixed.
 */
using System.Numerics;
using Jadde.Desktop.Audio;
using Jadde.Platform.Audio;
using Jadde.Platform.Engine;

namespace Jadde.Desktop.Tests;

public class AudioGainTests
{
    private static AudioSource SourceAt(Vector3 position, float spatialBlend)
    {
        AudioSource? source = null;
        var build = new BuildList().Add("Sound", _ =>
        {
            var go = new GameObject("Horn");
            go.transform.position = position;
            source = go.AddComponent<AudioSource>();
            source.spatialBlend = spatialBlend;
            source.minDistance = 2f;
            source.maxDistance = 20f;
        });
        var host = new HeadlessHost(build).Load("Sound");
        host.Step();
        return source!;
    }

    [Fact]
    public void A_flat_sound_plays_at_its_volume_in_both_ears_wherever_it_stands()
    {
        var (left, right) = AudioMixer.Gains(SourceAt(new Vector3(50f, 0f, 0f), 0f), 0.8f, Vector3.Zero, Vector3.UnitX);
        Assert.Equal(0.8f, left, 3);
        Assert.Equal(0.8f, right, 3);
    }

    /// <summary>
    /// Up to 2 units the gain stays 1. Past that it is 2 / distance, with the distance capped at
    /// 20: 2 / 4 = 0.5, 2 / 10 = 0.2, and at 80 still 2 / 20 = 0.1.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(4f, 0.5f)]
    [InlineData(10f, 0.2f)]
    [InlineData(80f, 0.1f)]
    public void A_spatial_sound_falls_off_past_its_minimum_distance_and_no_further_past_its_maximum(float distance, float loudness)
    {
        // Straight ahead, so both ears hear the same.
        var (left, right) = AudioMixer.Gains(SourceAt(new Vector3(0f, 0f, distance), 1f), 1f, Vector3.Zero, Vector3.UnitX);
        Assert.Equal(loudness, left, 3);
        Assert.Equal(loudness, right, 3);
    }

    [Fact]
    public void A_spatial_sound_on_the_right_is_louder_in_the_right_ear_at_the_same_total_power()
    {
        var (left, right) = AudioMixer.Gains(SourceAt(new Vector3(3f, 0f, 0f), 1f), 1f, Vector3.Zero, Vector3.UnitX);
        Assert.True(right > 0.5f && left < 0.01f, $"left {left}, right {right}");
        // At 3 units the loudness is 2/3. Straight ahead both ears would get it, a total power of
        // 2 × (2/3)² ≈ 0.889; here nearly all of that power sits in the right ear, at about 0.943.
        Assert.Equal(2f * (2f / 3f) * (2f / 3f), left * left + right * right, 3);
    }
}
