using Jadde.Game.Frontend;

namespace Jadde.Game.Tests.Frontend;

/// <summary>The game's glyph font: its texts read as the Persian they stand for, letter forms that join.</summary>
public class GameGlyphsTests
{
    public GameGlyphsTests() => GameGlyphs.Use();

    // The game's interface texts: where each is shown, the glyph text as stored, and what it reads.
    public static readonly TheoryData<string, string, string> InterfaceTexts = new()
    {
        { "graphics quality high", "jIÄp", "زیاد" },
        { "graphics quality medium", "ôw¼T¶", "متوسط" },
        { "graphics quality low", "¸ÃÄIQ", "پایین" },
        { "view distance 200 (recommended)", "(ÁjI¿¹zÃQ) oT¶ 200", "200 متر (پیشنهادی)" },
        { "view distance 300", "oT¶ 300", "300 متر" },
        { "view distance 400", "oT¶ 400", "400 متر" },
        { "control by touch buttons", "¾µ¨j", "دکمه" },
        { "control by steering wheel", "·I¶oÎ", "فرمان" },
        { "control by tilt sensor", "n¼v¹w", "سنسور" },
        { "advert: no connection", "! SºoT¹ÄH ¾M ÂwoTwj ÁIõi", "خطای دسترسی به اینترنت !" },
        { "advert: none available", "! jnHkº j¼]» o†Ie ÏIe nj úÃ±LU", "تبلیغ در حال حاضر وجود ندارد !" },
        { "advert: other failure", "! SºoT¹ÄH ¾M ÏI~UH nj Iõi", "خطا در اتصال به اینترنت !" },
        { "advert: reward paid", "! k{ qÄnH» Iµ{ ¾M ·I«ÄHn °ö ¾§w 800 nHk£¶", "مقدار 800 سکه طلا رایگان به شما واریز شد !" },
        { "coin amount", "¾§w 800", "800 سکه" },
        { "owned item or car: select", "JIhTºH", "انتخاب" },
        { "owned and selected car", "½k{ JIhTºH", "انتخاب شده" },
        { "part shop: selected item", "½k{ ÏIµøH", "اعمال شده" },
        { "part shop: apply owned item", "ÏIµøH", "اعمال" },
        { "part shop: buy and apply", "ÏIµøH » kÄoi", "خرید و اعمال" },
        { "destination A", "nIM u±öH", "اطلس بار" },
        { "destination B", "nIM ·ITwIM", "باستان بار" },
        { "destination T", "ShTÄIQ nIM ¦U", "تک بار پایتخت" },
        { "destination C", "¦MIa ÁoMnIM", "باربری چابک" },
        { "destination J", "nIM ·¼dÃ]", "جیحون بار" },
        { "destination K", "¦ÃQ ¯I¨", "کالا پیک" },
        { "truck 3", "SÄqºHoU", "ترانزیت" },
        { "truck 4", "c²I~¶", "مصالح" },
        { "truck 5", "¦ÃGHp¼¶", "موزائیک" },
        { "truck 6", "¸Äq¹M o§ºIU", "تانکر بنزین" },
        { "truck 7", "ÍÄI¶ pI¬", "گاز مایع" },
        { "truck 8", "¾²¼²", "لوله" },
        { "truck 3 price", " ¾§w 6,000", "6,000 سکه " },
        { "truck 4 price", " ¾§w 6,500", "6,500 سکه " },
        { "truck 5 price", " ¾§w 7,000", "7,000 سکه " },
        { "truck 6 price", " ¾§w 7,500", "7,500 سکه " },
        { "truck 7 price", " ¾§w 8,000", "8,000 سکه " },
        { "truck 8 price", " ¾§w 8,500", "8,500 سکه " },
        { "traffic off (recommended)", "(ÁjI¿¹zÃQ) x¼¶Ii", "خاموش (پیشنهادی)" },
        { "traffic on the first lane", "Ï»H ¸Ä¯", "لاین اول" },
        { "traffic on the second lane", "³»j ¸Ä¯", "لاین دوم" },
        { "traffic on both lanes", "¸Ä¯ »j oÀ", "هر دو لاین" },
    };

    [Theory]
    [MemberData(nameof(InterfaceTexts))]
    public void Interface_text_reads_as_its_Persian_words(string role, string glyphText, string persian)
    {
        Assert.True(persian == GlyphText.ToPersian(glyphText), $"{role}: {GlyphText.ToPersian(glyphText)}");
    }

    // Every word's forms must chain: a letter joins its successor exactly when the successor joins
    // back, a word starts unjoined and ends unjoined, and right-joining letters never join forward.
    [Theory]
    [MemberData(nameof(InterfaceTexts))]
    public void Letter_forms_fit_their_place_in_the_word(string role, string glyphText, string persian)
    {
        _ = persian;
        var forms = new List<GlyphText.Glyph>();
        // Visual order is left to right, so a word's first letter is its rightmost glyph.
        for (int i = glyphText.Length; i >= 0; i--)
        {
            if (i > 0 && GlyphText.Glyphs.TryGetValue(glyphText[i - 1], out var glyph))
            {
                forms.Add(glyph);
                continue;
            }
            for (int k = 0; k < forms.Count; k++)
            {
                bool joinsBack = forms[k].Form is GlyphText.Form.Final or GlyphText.Form.Medial;
                bool joinsOn = forms[k].Form is GlyphText.Form.Initial or GlyphText.Form.Medial;
                bool previousJoinsOn = k > 0 && forms[k - 1].Form is GlyphText.Form.Initial or GlyphText.Form.Medial;
                Assert.True(joinsBack == previousJoinsOn, $"{role}: letter {k + 1} of a word");
                Assert.False(joinsOn && k == forms.Count - 1, $"{role}: last letter joins on");
                Assert.False(joinsOn && RightJoining.Contains(forms[k].Letter), $"{role}: {forms[k].Letter} joins on");
            }
            forms.Clear();
        }
    }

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
        Assert.NotEmpty(GlyphText.Glyphs);
        foreach (var (code, glyph) in GlyphText.Glyphs)
        {
            Assert.True(GlyphText.IsGlyphChar(code));
            string forms = PresentationCharts[glyph.Letter];
            int slot = glyph.Form switch
            {
                GlyphText.Form.Isolated => 0,
                GlyphText.Form.Final => 1,
                GlyphText.Form.Initial => 2,
                _ => 3,
            };
            Assert.True(slot < forms.Length, $"{glyph.Letter} has no {glyph.Form} form");
            Assert.Equal(forms[slot].ToString(), GlyphText.ToPresentationForms(code.ToString()));
        }
    }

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
