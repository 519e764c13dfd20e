using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes;

public static partial class NewGarageScene
{
    public const string ShopTitle = "فروشگاه سکه";
    public const string ShopText = "با حمل بار، دریفت و پرش سکه به دست آورید";
    public const string CloseLabel = "بستن";

    public const string GiftTitle = "هدیه";
    public const string GiftText = "2500 سکه طلا به حساب شما واریز شد!";
    public const string OkLabel = "باشه";

    public const string HelpTitle = "راهنما";
    public const string HelpText =
        "رانندگی با کلیدهای جهت\n" +
        "ترمز دستی با کلید فاصله\n" +
        "تغییر دوربین با کلید C\n" +
        "در شهر بار بگیرید و به مقصد برسانید";
    public const string HelpOkLabel = "متوجه شدم";

    /// <summary>
    /// The gold shop over whatever page is open: the balance, how gold is earned, and a place for
    /// offers. Its shade takes the pointer, so nothing behind it can be pressed.
    /// </summary>
    private static void BuildShop(Garage g)
    {
        (g.Shop, var panel) = Widgets.Dialog(g.Canvas, "Shop", new Vector2(760f, 480f), ShopTitle);
        GoldLabel.Build(panel, g.Store, new Vector2(0.5f, 1f), new Vector2(0f, -120f));
        Widgets.Label(panel, "Body", ShopText, TextFont.Unicode, 26, Palette.TextLight, new Vector2(660f, 60f), new Vector2(0f, 10f));
        Widgets.Element(panel, "Offers", position: new Vector2(0f, -80f), size: new Vector2(660f, 120f));
        g.CloseShop = Widgets.Button(panel, "CloseShop", CloseLabel, TextFont.Unicode, Palette.Danger, new Vector2(200f, 64f),
            new Vector2(0f, 56f), BottomCentre);
        g.CloseShop.gameObject.AddComponent<BackButton>();
    }

    /// <summary>The notice the gift shows once it has been paid; its button puts it away.</summary>
    private static void BuildGiftNotice(Garage g)
    {
        (g.GiftNotice, var panel) = Widgets.Dialog(g.Canvas, "GiftNotice", new Vector2(640f, 340f), GiftTitle);
        Widgets.Icon(panel, "Coin", InterfaceArt.Coin, new Vector2(70f, 70f), new Vector2(0f, 40f));
        Widgets.Label(panel, "Body", GiftText, TextFont.Unicode, 28, Palette.TextLight, new Vector2(580f, 60f), new Vector2(0f, -30f));
        var ok = Widgets.Button(panel, "OK", OkLabel, TextFont.Unicode, Palette.Calm, new Vector2(180f, 60f), new Vector2(0f, 50f), BottomCentre);
        ok.onClick.AddListener(() => g.GiftNotice.SetActive(false));
    }

    /// <summary>The first-run help, over everything; hidden until the help manager shows it.</summary>
    private static void BuildHelp(Garage g)
    {
        (g.Help, var panel) = Widgets.Dialog(g.Canvas, "Help", new Vector2(720f, 480f), HelpTitle);
        Widgets.Label(panel, "Body", HelpText, TextFont.Unicode, 28, Palette.TextLight, new Vector2(640f, 240f), new Vector2(0f, 20f))
            .lineSpacing = 1.4f;
        g.HelpOK = Widgets.Button(panel, "OK", HelpOkLabel, TextFont.Unicode, Palette.Calm, new Vector2(220f, 64f), new Vector2(0f, 56f),
            BottomCentre);
        // Escape (or the pad's B) puts the help away as its OK does: it is the only way back from it.
        g.HelpOK.gameObject.AddComponent<BackButton>();
    }
}
