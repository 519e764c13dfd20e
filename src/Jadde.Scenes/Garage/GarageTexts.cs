namespace Jadde.Scenes.Garage;

/// <summary>The garage's own Persian labels (plain Unicode); the shops' glyph labels live with the shops.</summary>
public static class GarageTexts
{
    public const string Paint = "رنگ بدنه";
    public const string Rims = "رینگ";
    public const string RimColour = "رنگ رینگ";
    public const string Height = "ارتفاع";
    public const string Spoiler = "اسپویلر";
    public const string Roof = "سقف";
    public const string Hood = "کاپوت";
    public const string Exhaust = "اگزوز";
    public const string Skin = "طرح بدنه";
    public const string Lights = "چراغ‌ها";
    public const string Logos = "لوگو";

    public const string HeadLights = "چراغ جلو";
    public const string TailLights = "چراغ عقب";
    public const string NoLights = "چراغ‌های این خودرو قابل تغییر نیست";

    public const string HoodLogoLeft = "کاپوت چپ";
    public const string HoodLogoRight = "کاپوت راست";
    public const string GlassLogoLeft = "شیشه چپ";
    public const string GlassLogoRight = "شیشه راست";
    public const string SideLogo = "کنار بدنه";
    public const string NoLogo = "بدون لوگو";

    public const string Engine = "موتور";
    public const string Speed = "سرعت";

    /// <summary>Captions of the four suspension heights, lowest first.</summary>
    public static readonly IReadOnlyList<string> Heights = ["کوتاه", "معمولی", "بلند", "خیلی بلند"];

    /// <summary>Prices of the four suspension heights; the stock height is free.</summary>
    public static readonly IReadOnlyList<int> HeightPrices = [0, 500, 700, 900];
}
