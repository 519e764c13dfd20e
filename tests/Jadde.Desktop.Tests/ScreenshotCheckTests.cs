/*
 * Covers two checks made around the window: whether a captured frame is a single colour, and
 * whether a Linux display can be reached. Pixels are filled by hand and the file lookup is passed
 * in, so neither needs a real display.
 */
namespace Jadde.Desktop.Tests;

public class ScreenshotCheckTests
{
    [Fact]
    public void A_frame_of_one_colour_is_blank_and_one_different_pixel_makes_a_picture()
    {
        var pixels = new byte[4 * 64];
        for (int i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (10, 20, 30, 255);
        Assert.True(ScreenshotCheck.IsOneColour(pixels));
        // The blue byte of the last pixel goes from 30 to 31, the smallest possible difference.
        pixels[^2] = 31;
        Assert.False(ScreenshotCheck.IsOneColour(pixels));
    }

    [Theory]
    [InlineData(false, null, null)]
    [InlineData(true, null, "not set")]
    [InlineData(true, ":99", "not running")]
    [InlineData(true, "remote:0", null)]
    public void A_missing_display_is_named_before_raylib_is_asked_for_a_window(bool linux, string? display, string? problem)
    {
        // No file is ever found here, so local :99 fails, while remote:0 names a host and passes
        // without a local socket.
        string? found = DisplayCheck.Problem(linux, display, _ => false);
        if (problem is null) Assert.Null(found);
        else Assert.Contains(problem, found);
    }

    [Fact]
    public void A_running_local_display_is_accepted()
    {
        Assert.Null(DisplayCheck.Problem(true, ":1.0", path => path == "/tmp/.X11-unix/X1"));
    }
}
