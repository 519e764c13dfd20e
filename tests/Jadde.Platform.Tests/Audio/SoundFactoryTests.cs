/*
 * Checks the generated sounds: loops must join end to start without a click, repeated requests
 * must return the same read-only clip, and track numbers must wrap. The loop test takes its names
 * from Loops and turns each into a clip through Loop.
 */
namespace Jadde.Platform.Tests.Audio;

public class SoundFactoryTests
{
    public static TheoryData<string> Loops => new() { "engine", "skid", "wind", "track 0", "track 5" };

    /// <summary>
    /// The last character is the track number, so "track 5" gives '5' - '0' = 5; this works for a
    /// single digit only.
    /// </summary>
    private static AudioClip Loop(string name) => name switch
    {
        "engine" => SoundFactory.EngineHum(),
        "skid" => SoundFactory.Skid(),
        "wind" => SoundFactory.Wind(),
        _ => SoundFactory.Track(name[^1] - '0'),
    };

    [Theory]
    [MemberData(nameof(Loops))]
    public void Loops_wrap_without_a_jump(string name)
    {
        var data = Loop(name).Data;
        float largestStep = 0f;
        for (int i = 1; i < data.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 1]));

        // The wrap is the step from the last sample back to the first. It may be no larger than
        // the biggest step inside the clip, with 1e-4 allowed for rounding.
        Assert.True(MathF.Abs(data[0] - data[^1]) <= largestStep + 1e-4f, $"{name} jumps {MathF.Abs(data[0] - data[^1])} at the wrap");
    }

    [Fact]
    public void Generated_sounds_are_built_once_the_same_every_time_and_cannot_be_changed()
    {
        var click = SoundFactory.ButtonClick();

        Assert.Same(click, SoundFactory.ButtonClick());
        Assert.True(click.isReadOnly);
        Assert.Throws<InvalidOperationException>(() => click.SetData([0f], 0));
        Assert.NotSame(SoundFactory.Beep(), SoundFactory.Beep(high: true));
    }

    [Fact]
    public void The_six_radio_tracks_carry_their_names_and_other_numbers_wrap_round()
    {
        for (int i = 0; i < 6; i++) Assert.Equal(SoundFactory.TrackNames[i], SoundFactory.Track(i).name);

        Assert.Same(SoundFactory.Track(1), SoundFactory.Track(7));
        // -1 has to land on 5, which a plain C# remainder would not give, since -1 % 6 is -1.
        Assert.Same(SoundFactory.Track(5), SoundFactory.Track(-1));
    }
}
