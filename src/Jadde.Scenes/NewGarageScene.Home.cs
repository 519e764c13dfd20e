/*
 * Lays out the garage's home page and holds captions and anchors that the other garage pages
 * share. BuildHome makes the page under the canvas and stores it, with its buttons, in the Garage
 * object passed to it. It attaches no click handlers: Wire reads those fields once the pages are
 * built and passes them to the components that act on them, so the canvas and the store must be
 * set before this runs.
 */
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes;

public static partial class NewGarageScene
{
    public const string SettingsLabel = "تنظیمات";
    public const string TuningLabel = "تیونینگ";
    public const string StartLabel = "شروع";
    public const string ShopLabel = "فروشگاه";
    public const string AboutLabel = "درباره ما";
    public const string ExitLabel = "خروج";
    public const string GiftLabel = "هدیه رایگان";
    public const string BackLabel = "بازگشت";

    /// <summary>
    /// Anchors as fractions of the parent, x from the left and y from the bottom; offsets from a
    /// top anchor therefore have a negative y.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomCentre = new(0.5f, 0f);

    /// <summary>
    /// The home page over the car: gold and the gift at the top left, about and exit at the top right,
    /// and along the bottom the page buttons around a large start button.
    /// </summary>
    private static void BuildHome(Garage g)
    {
        var home = Widgets.Page(g.Canvas, "Home");
        g.Home = home;
        GoldLabel.Build(home, g.Store, TopLeft, new Vector2(140f, -46f));
        g.GiftBTN = Widgets.Button(home, "GiftBTN", GiftLabel, TextFont.Unicode, Palette.Calm, new Vector2(200f, 58f),
            new Vector2(380f, -46f), TopLeft, fontSize: 24);
        Widgets.Icon(g.GiftBTN.gameObject, "Coin", InterfaceArt.Coin, new Vector2(34f, 34f), new Vector2(-80f, 0f));

        g.ExitBTN = Widgets.Button(home, "ExitBTN", ExitLabel, TextFont.Unicode, Palette.Danger, new Vector2(150f, 58f),
            new Vector2(-95f, -46f), TopRight, fontSize: 24);
        g.AboutBTN = Widgets.Button(home, "AboutBTN", AboutLabel, TextFont.Unicode, Palette.Secondary, new Vector2(170f, 58f),
            new Vector2(-265f, -46f), TopRight, fontSize: 24);

        // Shared by the three page buttons. Their lower edges line up with the start button's if
        // offsets run to button centres: 64 - 72/2 = 28 and 74 - 92/2 = 28.
        var buttonSize = new Vector2(210f, 72f);
        g.SettingBTN = Widgets.Button(home, "SettingBTN", SettingsLabel, TextFont.Unicode, Palette.Secondary, buttonSize,
            new Vector2(-470f, 64f), BottomCentre);
        g.TuningBTN = Widgets.Button(home, "TuningBTN", TuningLabel, TextFont.Unicode, Palette.Secondary, buttonSize,
            new Vector2(-245f, 64f), BottomCentre);
        g.StartBTN = Widgets.Button(home, "StartBTN", StartLabel, TextFont.Unicode, Palette.Primary, new Vector2(230f, 92f),
            new Vector2(0f, 74f), BottomCentre, fontSize: 36);
        g.ShopBTN = Widgets.Button(home, "ShopBTN", ShopLabel, TextFont.Unicode, Palette.Gold, buttonSize,
            new Vector2(245f, 64f), BottomCentre);
    }
}
