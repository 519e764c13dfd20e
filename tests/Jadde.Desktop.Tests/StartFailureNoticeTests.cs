/*
 * Checks how StartFailureNotice.Wrap splits a message into lines, using a measure that makes the
 * maximum width a character count.
 */
namespace Jadde.Desktop.Tests;

public class StartFailureNoticeTests
{
    // Every character one unit wide, so widths read as lengths.
    private static float Width(string text) => text.Length;

    [Fact]
    public void A_reason_breaks_at_spaces_and_a_path_too_long_for_a_line_is_cut()
    {
        string reason = "The save /home/player/.local/share/jadde/prefs.dat cannot be read: permission denied.";

        var lines = StartFailureNotice.Wrap(reason, Width, 20);

        Assert.All(lines, line => Assert.True(line.Length <= 20, line));
        // A break may swallow a space, so spaces are removed from both sides; any other lost
        // character would show.
        Assert.Equal(reason.Replace(" ", ""), string.Concat(lines).Replace(" ", ""));
        Assert.Equal("The save", lines[0]);
        // Exactly 20 characters: the path is longer than a line, so it is cut at the limit.
        Assert.Equal("/home/player/.local/", lines[1]);
    }

    [Fact]
    public void Lines_of_the_reason_are_kept()
    {
        Assert.Equal(["first", "second line"], StartFailureNotice.Wrap("first\nsecond line", Width, 40));
    }
}
