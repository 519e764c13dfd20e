/*
 * Checks how LaunchOptions.Parse turns command-line arguments into settings, and that bad input
 * raises an OptionsException whose message tells the player what is wrong. Parse is called
 * directly, so no window or scene is needed.
 */
namespace Jadde.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // Mixes the two spellings, a separate value and one after an equals sign. The -7 must be
        // read as the seed's value although it begins with a dash.
        var options = LaunchOptions.Parse(["--frames", "300", "--screenshot=shot.png", "--size", "800x600",
            "--data-dir", "/tmp/j", "--scene=Loading", "--seed", "-7", "--quality", "0"]);
        Assert.Equal(300, options.Frames);
        Assert.Equal("shot.png", options.ScreenshotPath);
        Assert.Equal((800, 600), (options.Width, options.Height));
        Assert.True(options.SizeGiven);
        Assert.Equal("/tmp/j", options.DataDirectory);
        Assert.Equal("Loading", options.Scene);
        Assert.Equal(-7, options.Seed);
        Assert.Equal(0, options.Quality);
    }

    [Fact]
    public void Without_options_the_game_runs_until_quit_in_the_default_window()
    {
        var options = LaunchOptions.Parse([]);
        // Zero stands for no frame limit here, yet typing --frames 0 is refused below.
        Assert.Equal(0, options.Frames);
        Assert.Null(options.ScreenshotPath);
        Assert.Equal((LaunchOptions.DefaultWidth, LaunchOptions.DefaultHeight), (options.Width, options.Height));
        Assert.False(options.SizeGiven);
    }

    /// <summary>
    /// The values fail in different ways: not a number, a size with no height or too small, a
    /// picture type not accepted, a blank name, a fraction for a whole number, a level out of
    /// range.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--size", "800")]
    [InlineData("--size", "10x10")]
    [InlineData("--size", "-800x600")]
    [InlineData("--screenshot", "shot.bmp")]
    [InlineData("--scene", " ")]
    [InlineData("--seed", "1.5")]
    [InlineData("--volume", "3")]
    [InlineData("--quality", "6")]
    public void A_bad_option_is_refused_with_its_name(string name, string value)
    {
        var error = Assert.Throws<OptionsException>(() => LaunchOptions.Parse([name, value]));
        Assert.Contains(name, error.Message);
    }

    [Fact]
    public void An_option_missing_its_value_says_so()
    {
        // The option is the last argument, so there is nothing after it to take as its value.
        var error = Assert.Throws<OptionsException>(() => LaunchOptions.Parse(["--scene"]));
        Assert.Contains("needs a value", error.Message);
    }
}
