/*
 * Checks that Text.SetText with characters matches assigning the text property: same content and
 * display, same change counting, and no allocation on repeated updates. Each test keeps an empty
 * UiKit host open while it works on labels made directly by Label.
 */
namespace Jadde.Platform.Tests.UI;

public class TextCharactersTests
{
    private static Text Label(string name) => new GameObject(name).AddComponent<Text>();

    [Theory]
    [InlineData(TextFont.Unicode)]
    [InlineData(TextFont.Glyph)]
    public void Text_set_from_characters_reads_and_draws_as_the_same_string_would(TextFont font)
    {
        using var host = UiKit.Host(_ => { });
        var fromChars = Label("A");
        var fromString = Label("B");
        fromChars.font = fromString.font = font;
        const string value = "Time: 01:02.03 JIhT";
        fromChars.SetText(value.AsSpan());
        fromString.text = value;
        // The display form is compared with the other label's and not with the value, since a font
        // may display something other than the raw text.
        Assert.Equal(fromString.displayText, fromChars.displayCharacters.ToString());
        Assert.Equal(fromString.displayText, fromChars.displayText);
        Assert.Equal(value, fromChars.text);
    }

    [Fact]
    public void Setting_characters_counts_a_change_only_when_they_differ()
    {
        using var host = UiKit.Host(_ => { });
        var label = Label("A");
        label.text = "12";
        int version = label.version;
        label.SetText("12");
        // The version compares content, not calls: the same "12" leaves it alone, whichever of the
        // two setters is used.
        Assert.Equal(version, label.version);
        label.SetText("13");
        Assert.Equal(version + 1, label.version);
        label.text = "13";
        Assert.Equal(version + 1, label.version);
        label.text = "a longer text than before";
        label.SetText("a much longer text than any before it");
        Assert.Equal("a much longer text than any before it", label.text);
        // Two more real changes, one through each setter, take the count from +1 to +3.
        Assert.Equal(version + 3, label.version);
    }

    [Fact]
    public void Rewriting_characters_makes_no_string()
    {
        using var host = UiKit.Host(_ => { });
        var label = Label("A");
        label.font = TextFont.Glyph;
        Span<char> chars = stackalloc char[8];
        "00:00.00".AsSpan().CopyTo(chars);
        label.SetText(chars);
        // A first read before measuring keeps one-time buffer setup out of the count.
        _ = label.displayCharacters;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Pass 37 writes '3' and '7', giving "00:00.37". Only pass 0 repeats the starting
            // text, so the loop measures real changes.
            chars[7] = (char)('0' + i % 10);
            chars[6] = (char)('0' + i / 10);
            label.SetText(chars);
            _ = label.displayCharacters;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
