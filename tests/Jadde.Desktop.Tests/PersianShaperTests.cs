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

    // Hand-worked visual forms: codepoints left to right as drawn; a mark follows the letter it sits on.
    public static TheoryData<string, string, string> Marked => new()
    {
        // "later", the rate-us prompt's button: beh initial, ain medial, dal final, alef isolated, tanwin on the alef
        { "tanwin on its alef", "بعداً", Visual(0xFE8D, 0x064B, 0xFEAA, 0xFECC, 0xFE91) },
        // beh, fatha, reh: the mark is transparent, so beh still joins reh, and the fatha stays on the beh
        { "fatha on its beh", "\u0628\u064E\u0631", Visual(0xFEAE, 0xFE91, 0x064E) },
        // two marks on one letter keep their logical order after it
        { "shadda and fatha", "\u0628\u0651\u064E\u0631", Visual(0xFEAE, 0xFE91, 0x0651, 0x064E) },
        // direction marks and other format characters draw nothing and do not break a join
        { "trailing left-to-right mark", "سکه\u200E", Visual(0xFEEA, 0xFB91, 0xFEB3) },
        { "leading right-to-left mark", "\u200Fطلا", Visual(0xFEFC, 0xFEC3) },
        { "right-to-left mark inside a word", "س\u200Fکه", Visual(0xFEEA, 0xFB91, 0xFEB3) },
        { "byte-order mark", "\uFEFFو", Visual(0xFEED) },
        // a percentage reads as one number: "50%" stays "50%"
        { "leading percentage", "50% تخفیف", Visual(0xFED2, 0xFBFF, 0xFED4, 0xFEA8, 0xFE97) + " 50%" },
        { "trailing percentage", "تخفیف 50%", "50% " + Visual(0xFED2, 0xFBFF, 0xFED4, 0xFEA8, 0xFE97) },
        { "Persian digits and percent sign", "تخفیف ۵۰٪", "۵۰٪ " + Visual(0xFED2, 0xFBFF, 0xFED4, 0xFEA8, 0xFE97) },
        { "percentage alone", "50%", "50%" },
        { "signed number", "-3 سکه", Visual(0xFEEA, 0xFB91, 0xFEB3) + " -3" },
    };

    [Theory]
    [MemberData(nameof(Marked))]
    public void Marks_follow_their_letter_format_characters_vanish_and_percentages_stay_whole(string what, string logical, string visual)
    {
        _ = what;
        Assert.Equal(visual, PersianShaper.ShapeToString(logical));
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
