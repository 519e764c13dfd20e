/*
 * Checks the texts written for the game's glyph font, in which ordinary characters stand for
 * Persian letter forms stored in visual order. Texts gathered from the code and from the loaded
 * scenes go through AssertReads, which converts each to Persian, looks it up in Readings and has
 * LettersJoin check the joins within words. The remaining tests cover the two conversions
 * themselves: ToPersian gives reading order, while ToPresentationForms keeps the order on screen.
 * A new or changed text needs its reading in the list, and a reading that no code text uses fails
 * as well.
 */
using Jadde.Game.Frontend;
using Jadde.Game.Tests.Scenes;
using Jadde.Scenes;

namespace Jadde.Game.Tests.Frontend;

/// <summary>The game's glyph font: its texts read as the Persian they stand for, letter forms that join.</summary>
public class GameGlyphsTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so the font is set up before every one of
    /// them.
    /// </summary>
    public GameGlyphsTests() => GameGlyphs.Use();

    /// <summary>
    /// What every glyph text of the game reads as. The texts themselves are read from the game's own
    /// constants and from the built scenes, so a letter changed in any of them fails here.
    /// </summary>
    private static readonly HashSet<string> Readings =
    [
        // settings: graphics quality, view distance, controls, traffic
        "زیاد", "متوسط", "پایین",
        "200 متر (پیشنهادی)", "300 متر", "400 متر",
        "دکمه", "فرمان", "سنسور",
        "خاموش (پیشنهادی)", "لاین اول", "لاین دوم", "هر دو لاین",
        // the advert's messages
        "خطای دسترسی به اینترنت !", "تبلیغ در حال حاضر وجود ندارد !", "خطا در اتصال به اینترنت !",
        "مقدار 800 سکه طلا رایگان به شما واریز شد !",
        // car selection and the part shops
        "انتخاب", "انتخاب شده", "اعمال", "اعمال شده", "خرید و اعمال",
        // the freight companies
        "اطلس بار", "باستان بار", "تک بار پایتخت", "باربری چابک", "باربری گرونتی", "جیحون بار", "کالا پیک", "باربری سلورو",
        // the freight trucks and their prices
        "بار عمومی", "میوه", "ترانزیت", "مصالح", "موزائیک", "تانکر بنزین", "گاز مایع", "لوله",
        "6,000 سکه ", "6,500 سکه ", "7,000 سکه ", "7,500 سکه ", "8,000 سکه ", "8,500 سکه ",
        // the freight panels' buttons
        "تایید", "خیر",
    ];

    public static TheoryData<string, string> CodeTexts()
    {
        var data = new TheoryData<string, string>();
        // A text found twice at the same place would give two identical test cases, so repeats are
        // dropped; the same text at another place stays.
        foreach (var (where, text) in GlyphTexts.InCode().DistinctBy(t => (t.where, t.text))) data.Add(where, text);
        return data;
    }

    /// <summary>
    /// The list includes the test scenes, so texts that appear only there are checked too.
    /// </summary>
    public static TheoryData<string> SceneNames() => new(GameBuildList.WithTestScenes().Names);

    [Theory]
    [MemberData(nameof(CodeTexts))]
    public void Every_glyph_text_of_the_games_code_reads_as_persian_in_well_joined_letters(string where, string glyphText) =>
        AssertReads(where, glyphText);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_glyph_text_a_built_scene_holds_reads_as_persian_in_well_joined_letters(string scene)
    {
        using var host = SceneTestSupport.Game();
        // The three frames let texts that are set just after loading be read as well.
        host.Load(scene).Step(3);
        foreach (var (where, text) in GlyphTexts.InScene(host.Scene)) AssertReads(where, text);
    }

    [Fact]
    public void Every_reading_belongs_to_a_text_the_game_holds()
    {
        // Checks the opposite direction, so Readings cannot keep entries for texts that are gone.
        // Only texts from the code count here; one found solely in a scene does not keep its
        // reading.
        var read = GlyphTexts.InCode().Select(t => GlyphText.ToPersian(t.text)).ToHashSet();
        Assert.Equal([], Readings.Except(read));
    }

    private static void AssertReads(string where, string glyphText)
    {
        // Only letters are held to the font. Digits, spaces and punctuation may appear in a text
        // as they are.
        Assert.All(glyphText, c => Assert.False(char.IsLetter(c) && !GlyphText.IsGlyphChar(c), $"{where}: '{c}' is no letter of the font"));
        string persian = GlyphText.ToPersian(glyphText);
        // The match is exact down to the spaces, which is why the price readings keep the one at
        // their end.
        Assert.True(Readings.Contains(persian), $"{where}: \"{glyphText}\" reads as \"{persian}\", which is none of the game's texts");
        LettersJoin(where, glyphText);
    }

    // Every word's forms must chain: a letter joins its successor exactly when the successor joins
    // back, a word starts unjoined and ends unjoined, and right-joining letters never join forward.
    private static void LettersJoin(string where, string glyphText)
    {
        var forms = new List<GlyphText.Glyph>();
        // Visual order is left to right, so a word's first letter is its rightmost glyph.
        for (int i = glyphText.Length; i >= 0; i--)
        {
            if (i > 0 && GlyphText.Glyphs.TryGetValue(glyphText[i - 1], out var glyph))
            {
                forms.Add(glyph);
                continue;
            }
            // Reached at any character outside the font and at the left end, so forms holds one
            // whole word. After two separators in a row it is empty and nothing is checked.
            for (int k = 0; k < forms.Count; k++)
            {
                bool joinsBack = forms[k].Form is GlyphText.Form.Final or GlyphText.Form.Medial;
                bool joinsOn = forms[k].Form is GlyphText.Form.Initial or GlyphText.Form.Medial;
                bool previousJoinsOn = k > 0 && forms[k - 1].Form is GlyphText.Form.Initial or GlyphText.Form.Medial;
                // A three-letter word in initial, medial and final form joins back as no, yes,
                // yes, and the letters before join on as no, yes, yes. For the first letter the
                // second value is false, so it may not join back.
                Assert.True(joinsBack == previousJoinsOn, $"{where}: letter {k + 1} of a word");
                Assert.False(joinsOn && k == forms.Count - 1, $"{where}: last letter joins on");
                // A letter of this kind must be isolated or final, even in the middle of a word.
                Assert.False(joinsOn && RightJoining.Contains(forms[k].Letter), $"{where}: {forms[k].Letter} joins on");
            }
            forms.Clear();
        }
    }

    /// <summary>
    /// Words in the font are turned into reading order, while a run of other characters is moved
    /// whole: a number after a word comes before it, with its digits unchanged. Text that is
    /// already Persian comes back as it went in.
    /// </summary>
    [Theory]
    [InlineData("1280*720", "1280*720")]
    [InlineData("سکه طلا کافی نیست !", "سکه طلا کافی نیست !")]
    [InlineData("XY Z ¾§w", "سکه XY Z")]
    [InlineData("¾§w 300 400", "400 300 سکه")]
    [InlineData("oT¶ ۲۰۰", "۲۰۰ متر")]
    [InlineData("", "")]
    public void Characters_outside_the_font_keep_their_own_order(string glyphText, string logical)
    {
        Assert.Equal(logical, GlyphText.ToPersian(glyphText));
    }

    [Theory]
    [InlineData("1280*720")]
    [InlineData("XY Z")]
    [InlineData("! ?")]
    public void Text_without_glyphs_is_drawn_as_it_is(string text)
    {
        Assert.Equal(text, GlyphText.ToPresentationForms(text));
        Assert.All(text, c => Assert.False(GlyphText.IsGlyphChar(c)));
    }

    /// <summary>
    /// Each glyph is replaced where it stands, so a number to the right of a word stays there and
    /// brackets are not swapped.
    /// </summary>
    [Theory]
    [InlineData("ôw¼T¶", "\uFEC2\uFEB3\uFEEE\uFE98\uFEE3")]
    [InlineData("¾§w 800", "\uFEEA\uFB91\uFEB3 800")]
    [InlineData("¸ÃÄIQ", "\uFEE6\uFBFF\uFBFE\uFE8E\uFB58")]
    [InlineData("°ö", "\uFEFC\uFEC3")]
    [InlineData("(pI¬)", "(\uFEAF\uFE8E\uFB94)")]
    public void Presentation_forms_stay_in_visual_order(string glyphText, string drawn)
    {
        Assert.Equal(drawn, GlyphText.ToPresentationForms(glyphText));
    }

    [Fact]
    public void Every_glyph_draws_a_presentation_form_of_its_letter()
    {
        // With an empty table the loop below would check nothing and still pass.
        Assert.NotEmpty(GlyphText.Glyphs);
        foreach (var (code, glyph) in GlyphText.Glyphs)
        {
            Assert.True(GlyphText.IsGlyphChar(code));
            // A letter without a row in the charts throws here, so a glyph for a new letter needs
            // a row as well.
            string forms = PresentationCharts[glyph.Letter];
            // The slot is the form's position in the chart row.
            int slot = glyph.Form switch
            {
                GlyphText.Form.Isolated => 0,
                GlyphText.Form.Final => 1,
                GlyphText.Form.Initial => 2,
                _ => 3,
            };
            // Letters that only join back have two forms in their row, so an initial glyph for one
            // gives slot 2 and fails here.
            Assert.True(slot < forms.Length, $"{glyph.Letter} has no {glyph.Form} form");
            Assert.Equal(forms[slot].ToString(), GlyphText.ToPresentationForms(code.ToString()));
        }
    }

    /// <summary>
    /// These join to the letter before them but not to the one after, so they have no initial or
    /// medial form. The last entry is a ligature that counts as one letter.
    /// </summary>
    private static readonly HashSet<string> RightJoining = ["ا", "د", "ذ", "ر", "ز", "ژ", "و", "لا"];

    // From the Unicode charts of Arabic Presentation Forms-A and -B: isolated, final, initial, medial.
    private static readonly Dictionary<string, string> PresentationCharts = new()
    {
        ["ئ"] = "\uFE89\uFE8A\uFE8B\uFE8C",
        ["ا"] = "\uFE8D\uFE8E",
        ["ب"] = "\uFE8F\uFE90\uFE91\uFE92",
        ["پ"] = "\uFB56\uFB57\uFB58\uFB59",
        ["ت"] = "\uFE95\uFE96\uFE97\uFE98",
        ["ج"] = "\uFE9D\uFE9E\uFE9F\uFEA0",
        ["چ"] = "\uFB7A\uFB7B\uFB7C\uFB7D",
        ["ح"] = "\uFEA1\uFEA2\uFEA3\uFEA4",
        ["خ"] = "\uFEA5\uFEA6\uFEA7\uFEA8",
        ["د"] = "\uFEA9\uFEAA",
        ["ر"] = "\uFEAD\uFEAE",
        ["ز"] = "\uFEAF\uFEB0",
        ["س"] = "\uFEB1\uFEB2\uFEB3\uFEB4",
        ["ش"] = "\uFEB5\uFEB6\uFEB7\uFEB8",
        ["ص"] = "\uFEB9\uFEBA\uFEBB\uFEBC",
        ["ض"] = "\uFEBD\uFEBE\uFEBF\uFEC0",
        ["ط"] = "\uFEC1\uFEC2\uFEC3\uFEC4",
        ["ع"] = "\uFEC9\uFECA\uFECB\uFECC",
        ["غ"] = "\uFECD\uFECE\uFECF\uFED0",
        ["ف"] = "\uFED1\uFED2\uFED3\uFED4",
        ["ق"] = "\uFED5\uFED6\uFED7\uFED8",
        ["ک"] = "\uFB8E\uFB8F\uFB90\uFB91",
        ["گ"] = "\uFB92\uFB93\uFB94\uFB95",
        ["ل"] = "\uFEDD\uFEDE\uFEDF\uFEE0",
        ["لا"] = "\uFEFB\uFEFC",
        ["م"] = "\uFEE1\uFEE2\uFEE3\uFEE4",
        ["ن"] = "\uFEE5\uFEE6\uFEE7\uFEE8",
        ["و"] = "\uFEED\uFEEE",
        ["ه"] = "\uFEE9\uFEEA\uFEEB\uFEEC",
        ["ی"] = "\uFBFC\uFBFD\uFBFE\uFBFF",
    };
}
