using Jadde.Desktop.Text;

namespace Jadde.Desktop.Tests;

public class TextLayoutTests
{
    /// <summary>Every codepoint is one em wide at a base size of 10, so a text of n characters at size 10 is 10n wide.</summary>
    private sealed class EvenFont : IGlyphAdvance
    {
        public float BaseSize => 10f;

        public float Advance(int codepoint) => 10f;
    }

    private static readonly EvenFont Font = new();

    // Three Persian words in presentation forms, in visual order: the first word read is the rightmost.
    private const string First = "\uFEA9\uFEE0";
    private const string Second = "\uFE8E\uFE91";
    private const string Third = "\uFEAE\uFEB3";

    [Fact]
    public void Right_to_left_glyph_text_wraps_with_its_first_words_on_the_top_line()
    {
        var layout = new TextLayout();
        layout.Build($"{Third} {Second} {First}", visualOrder: true, Font, size: 10f, maxWidth: 55f);
        Assert.Equal($"{Second} {First}\n{Third}", layout.ToString());
    }

    [Fact]
    public void Left_to_right_glyph_text_wraps_with_its_first_words_on_the_top_line()
    {
        var layout = new TextLayout();
        layout.Build("800 900 1000", visualOrder: true, Font, size: 10f, maxWidth: 75f);
        Assert.Equal("800 900\n1000", layout.ToString());
    }

    [Fact]
    public void Unicode_text_wraps_in_reading_order_and_each_line_is_shaped()
    {
        var layout = new TextLayout();
        // "gold coins are not enough": the first two words fit the first line.
        layout.Build("سکه طلا کافی نیست", visualOrder: false, Font, size: 10f, maxWidth: 95f);
        Assert.Equal(PersianShaper.ShapeToString("سکه طلا") + "\n" + PersianShaper.ShapeToString("کافی نیست"), layout.ToString());
    }

    [Fact]
    public void A_word_longer_than_the_line_stays_whole_on_its_own_line()
    {
        var layout = new TextLayout();
        layout.Build("Jaddeeeee go", visualOrder: true, Font, size: 10f, maxWidth: 30f);
        Assert.Equal("Jaddeeeee\ngo", layout.ToString());
    }

    [Fact]
    public void Line_breaks_in_the_text_start_new_lines_and_unwrapped_text_keeps_long_lines()
    {
        var layout = new TextLayout();
        layout.Build("one two\nthree", visualOrder: true, Font, size: 10f, maxWidth: float.PositiveInfinity);
        Assert.Equal("one two\nthree", layout.ToString());
        Assert.Equal(70f, layout.LineWidth(0));
    }

    [Fact]
    public void Best_fit_takes_the_largest_size_at_which_the_text_fits_its_box()
    {
        var layout = new TextLayout();
        // Ten characters in a box 100 wide fit at size 10 and not at 11; one line of 1.15 x 10 fits a height of 30.
        layout.BuildBestFit("abcdefghij", visualOrder: true, Font, minSize: 6f, maxSize: 40f, width: 100f, height: 30f, lineSpacing: 1f, wrap: false);
        Assert.Equal(10f, layout.Size);
    }

    [Fact]
    public void Best_fit_falls_back_to_the_smallest_size_when_nothing_fits()
    {
        var layout = new TextLayout();
        layout.BuildBestFit("abcdefghij", visualOrder: true, Font, minSize: 8f, maxSize: 40f, width: 10f, height: 5f, lineSpacing: 1f, wrap: false);
        Assert.Equal(8f, layout.Size);
    }

    [Theory]
    [InlineData(11.5f, 1)]
    [InlineData(25f, 2)]
    [InlineData(100f, 3)]
    [InlineData(5f, 1)]
    public void Only_whole_lines_that_fit_the_box_are_kept_and_the_first_always_shows(float height, int lines)
    {
        var layout = new TextLayout();
        layout.Build("a\nb\nc", visualOrder: true, Font, size: 10f, maxWidth: float.PositiveInfinity);
        Assert.Equal(lines, layout.LinesFitting(height, lineSpacing: 1f));
    }
}
