/*
 * Checks the sample data of built sounds: the siren and menu music must loop smoothly, and the
 * coin must be shared, read-only and not silent.
 */
using Jadde.Scenes.Art;

namespace Jadde.Game.Tests.Scenes;

public class GameSoundsTests
{
    [Theory]
    [InlineData("siren")]
    [InlineData("menu")]
    public void Loops_wrap_without_a_jump(string name)
    {
        var data = (name == "siren" ? GameSounds.Siren() : GameSounds.MenuMusic()).Data;
        float largestStep = 0f;
        for (int i = 1; i < data.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(data[i] - data[i - 1]));

        // The last-to-first step may not exceed the largest step inside the clip, with 1e-4 for
        // rounding.
        Assert.True(MathF.Abs(data[0] - data[^1]) <= largestStep + 1e-4f, $"{name} jumps {MathF.Abs(data[0] - data[^1])} at the wrap");
    }

    [Fact]
    public void The_coin_is_built_once_sounds_and_cannot_be_changed()
    {
        var coin = GameSounds.Coin();

        Assert.Same(coin, GameSounds.Coin());
        Assert.True(coin.isReadOnly);
        Assert.Contains(coin.Data.ToArray(), s => s != 0f);
    }
}
