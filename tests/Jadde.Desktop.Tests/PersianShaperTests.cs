using Jadde.Desktop.Text;

namespace Jadde.Desktop.Tests;

public class PersianShaperTests
{
    private static string Visual(params int[] codepoints) => string.Concat(codepoints.Select(char.ConvertFromUtf32));

    public static TheoryData<string, string> Words => new()
    {
        // coin: seen initial, keheh medial, heh final, drawn right to left
        { "سکه", Visual(0xFEEA, 0xFB91, 0xFEB3) },
        // gold: tah initial, then lam-alef as one final ligature
        { "طلا", Visual(0xFEFC, 0xFEC3) },
        // friend: dal and waw do not join to the letter after them
        { "دوست", Visual(0xFE96, 0xFEB3, 0xFEED, 0xFEA9) },
        // "I want", with a zero-width non-joiner after the prefix: it breaks the join and draws nothing
        { "می\u200Cخواهم", Visual(0xFEE2, 0xFEEB, 0xFE8D, 0xFEEE, 0xFEA7, 0xFBFD, 0xFEE3) },
        // Persian letters of their own block: peh, tcheh, gaf, farsi yeh
        { "پچگی", Visual(0xFBFD, 0xFB95, 0xFB7D, 0xFB58) },
        // a lone letter stands isolated
        { "و", Visual(0xFEED) },
    };

    [Theory]
    [MemberData(nameof(Words))]
    public void Letters_take_the_form_their_neighbours_call_for_and_read_right_to_left(string logical, string visual) =>
        Assert.Equal(visual, PersianShaper.ShapeToString(logical));

    [Theory]
    [InlineData("800 سکه", "\uFEEA\uFB91\uFEB3 800")]
    [InlineData("6,000 طلا", "\uFEFC\uFEC3 6,000")]
    [InlineData("(طلا)", "(\uFEFC\uFEC3)")]
    [InlineData("طلا 300 400", "400 300 \uFEFC\uFEC3")]
    [InlineData("gold: طلا", "gold: \uFEFC\uFEC3")]
    [InlineData("سکه Jadde 2", "Jadde 2 \uFEEA\uFB91\uFEB3")]
    public void Numbers_and_latin_keep_their_own_order_inside_persian_text(string logical, string visual) =>
        Assert.Equal(visual, PersianShaper.ShapeToString(logical));

    [Theory]
    [InlineData("Garage 2026")]
    [InlineData("")]
    [InlineData("x")]
    public void Text_without_persian_is_drawn_as_it_stands(string text) =>
        Assert.Equal(text, PersianShaper.ShapeToString(text));

    [Fact]
    public void A_letter_joins_across_a_vowel_mark()
    {
        // beh, fatha, reh: the mark is transparent, so beh still joins reh
        Assert.Equal("\uFEAE\u064E\uFE91", PersianShaper.ShapeToString("\u0628\u064E\u0631"));
    }

    [Fact]
    public void Shaping_writes_into_the_callers_buffer_without_needing_more_room_than_the_text()
    {
        string text = "طلای شما کافی نیست";
        var buffer = new int[text.Length];
        int count = PersianShaper.Shape(text, buffer);
        Assert.InRange(count, 1, text.Length);
        Assert.Throws<ArgumentException>(() => PersianShaper.Shape(text, new int[text.Length - 1]));
    }
}
