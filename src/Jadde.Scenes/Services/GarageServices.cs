using Jadde.Game.Frontend;
using Jadde.Game.Save;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Services;

/// <summary>
/// The garage's ties to the world outside the game, where a player looks for them: the advert offer in
/// the gold shop, links to the store and the font's page on the about page, a tip on the home page, and
/// the rate-us prompt that comes once, at the fifth visit.
/// </summary>
public static class GarageServices
{
    /// <summary>"Jadde in the store", "Our other games", "Rate it", "Font: Vazirmatn".</summary>
    public const string GamePageLabel = "جاده در بازار";
    public const string DeveloperLabel = "بازی‌های دیگر ما";
    public const string RateLabel = "امتیاز بدهید";
    public const string FontLabel = "قلم: وزیرمتن";

    public const string RateTitle = "به جاده امتیاز بدهید";
    public const string RateText = "اگر از رانندگی در جاده لذت می‌برید\nدر بازار به آن امتیاز بدهید";
    public const string RateNowLabel = "امتیاز می‌دهم";
    public const string LaterLabel = "بعداً";

    /// <summary>Tips, one shown at random at each visit.</summary>
    public static readonly IReadOnlyList<string> Tips =
    [
        "در شهر بار بگیرید و با رساندن آن سکه به دست آورید",
        "سوخت را در پمپ بنزین یا با دکمه سوخت بخرید",
        "در فروشگاه با دیدن یک تبلیغ 800 سکه بگیرید",
        "دریفت‌های بلندتر سکه بیشتری دارند",
        "در تیونینگ رنگ و رینگ ماشین را عوض کنید",
    ];

    public static void Build(O_O store, GameObject canvas, GameObject home, GameObject shop, GameObject about)
    {
        var links = new GameObject("Links");
        var storePages = links.AddComponent<CafeIntent>();
        var web = links.AddComponent<OpenURL>();

        AdvertOffer.Build(store, canvas, shop.transform.Find("Panel/Offers")!.gameObject);
        AboutLinks(about.transform.Find("Panel")!.gameObject, storePages, web);
        Tip(home);
        RatePrompt(canvas, storePages);
    }

    private static void AboutLinks(GameObject panel, CafeIntent store, OpenURL web)
    {
        var row = Widgets.Element(panel, "Links", new Vector2(0.5f, 0f), new Vector2(0f, 128f), new Vector2(680f, 56f));
        (string name, string label, Action open)[] buttons =
        [
            ("GamePage", GamePageLabel, () => store.OpenAPP(StoreLinks.GameId)),
            ("Developer", DeveloperLabel, () => store.OpenDeveloperWeb(StoreLinks.DeveloperId)),
            ("Rate", RateLabel, () => store.Like(StoreLinks.GameId)),
            ("Font", FontLabel, () => web.OpenTab(StoreLinks.FontPage)),
        ];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, label, open) = buttons[i];
            // Right to left, as the page reads.
            var button = Widgets.Button(row, name, label, TextFont.Unicode, Palette.Secondary, new Vector2(158f, 52f),
                new Vector2(255f - i * 170f, 0f), fontSize: 20);
            button.onClick.AddListener(open);
        }
    }

    private static void Tip(GameObject home)
    {
        // Under the gold and the gift at the top left, the first place a player looks.
        var pill = Widgets.Element(home, "Tip", new Vector2(0f, 1f), new Vector2(252f, -108f), new Vector2(455f, 44f));
        var back = pill.AddComponent<Image>();
        back.sprite = InterfaceArt.Panel;
        back.type = ImageType.Sliced;
        back.color = Palette.Shade;
        back.raycastTarget = false;
        var text = Widgets.Label(pill, "Text", Tips[0], TextFont.Unicode, 19, Palette.GoldLight, new Vector2(430f, 40f));
        text.gameObject.AddComponent<Msges>().Msgs = [.. Tips];
    }

    private static void RatePrompt(GameObject canvas, CafeIntent store)
    {
        var (page, panel) = Widgets.Dialog(canvas, "RateUs", new Vector2(640f, 360f), RateTitle);
        Widgets.Label(panel, "Body", RateText, TextFont.Unicode, 26, Palette.TextLight, new Vector2(580f, 110f), new Vector2(0f, 15f))
            .lineSpacing = 1.4f;
        var rate = Widgets.Button(panel, "Rate", RateNowLabel, TextFont.Unicode, Palette.Gold, new Vector2(200f, 60f), new Vector2(110f, 50f),
            new Vector2(0.5f, 0f));
        var later = Widgets.Button(panel, "Later", LaterLabel, TextFont.Unicode, Palette.Secondary, new Vector2(200f, 60f), new Vector2(-110f, 50f),
            new Vector2(0.5f, 0f));
        rate.onClick.AddListener(() =>
        {
            store.Like(StoreLinks.GameId);
            page.SetActive(false);
        });

        var prompt = new GameObject("RateUs").AddComponent<RateUs>();
        prompt.RateUS = page;
        prompt.CloseRate = later;
        later.gameObject.AddComponent<BackButton>();
    }
}
