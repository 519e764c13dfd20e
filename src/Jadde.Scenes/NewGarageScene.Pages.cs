using Jadde.Game.Frontend;
using Jadde.Game.World.Level;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes;

public static partial class NewGarageScene
{
    public const string AboutTitle = "درباره ما";
    public const string AboutText =
        "جاده، بازی رانندگی در شهر\n" +
        "ماشین بخرید و آن را تیون کنید\n" +
        "با حمل بار، دریفت و پرش سکه جمع کنید";

    public const string StartTitle = "انتخاب مرحله";

    /// <summary>The level every start-page button enters, and the mode each one sets it up in.</summary>
    public const string CityLevel = City.KeldrinCityOptimize.Name;

    /// <summary>
    /// Name, Persian title and line, the scene and the mode of each level button, right to left on the
    /// page; the racing mode has its own menu and no city mode.
    /// </summary>
    public static readonly (string name, string title, string line, string scene, string? mode)[] Levels =
    [
        ("City", "شهر", "گشت در شهر و حمل بار", CityLevel, RaceManager.InCity),
        ("Drift", "دریفت", "دریفت کنید و سکه بگیرید", CityLevel, RaceManager.InDrift),
        ("Ramp", "پرش", "از سکوی خاکی بپرید", CityLevel, RaceManager.InErtefa),
        ("Race", "مسابقه", "با رقیب در پیست مسابقه دهید", Racing.RacingMenu.Name, null),
    ];

    /// <summary>The tuning page: the back button and room for the tuning menu over the orbit camera's view.</summary>
    private static void BuildTuning(Garage g)
    {
        g.Tuning = Widgets.Page(g.Canvas, "Tuning", active: false);
        g.TuningBackToHome = Widgets.Button(g.Tuning, "TuningBackToHome", BackLabel, TextFont.Unicode, Palette.Danger,
            new Vector2(180f, 58f), new Vector2(110f, -46f), TopLeft, fontSize: 24);
        g.TuningBackToHome.gameObject.AddComponent<BackButton>();
    }

    private static void BuildAbout(Garage g)
    {
        (g.About, var panel) = Widgets.Dialog(g.Canvas, "About", new Vector2(760f, 460f), AboutTitle);
        Widgets.Label(panel, "Body", AboutText, TextFont.Unicode, 28, Palette.TextLight, new Vector2(660f, 220f), new Vector2(0f, 20f))
            .lineSpacing = 1.4f;
        g.CloseAbout = Widgets.Button(panel, "CloseAbout", BackLabel, TextFont.Unicode, Palette.Danger, new Vector2(200f, 64f),
            new Vector2(0f, 56f), BottomCentre);
        g.CloseAbout.gameObject.AddComponent<BackButton>();
    }

    /// <summary>
    /// The start page: one card per level. A city card stores its mode under "RACE" for the level's
    /// set-up; every card enters its scene through the loading screen.
    /// </summary>
    private static void BuildStartPage(Garage g)
    {
        var (page, panel) = Widgets.Dialog(g.Canvas, "StartPage", new Vector2(1200f, 520f), StartTitle);
        g.StartPage = page;
        var loader = page.AddComponent<LevelLoader>();

        for (int i = 0; i < Levels.Length; i++)
        {
            var (name, title, line, scene, mode) = Levels[i];
            var card = Widgets.Panel(panel, name, new Vector2(260f, 300f), new Vector2(420f - i * 280f, 10f));
            card.GetComponent<Image>()!.color = Palette.PanelFrame;
            Widgets.Label(card, "Title", title, TextFont.Unicode, 40, Palette.Gold, new Vector2(240f, 60f), new Vector2(0f, 90f));
            Widgets.Label(card, "Line", line, TextFont.Unicode, 22, Palette.TextMuted, new Vector2(230f, 80f), new Vector2(0f, 10f));
            var play = Widgets.Button(card, name + "BTN", StartLabel, TextFont.Unicode, Palette.Primary, new Vector2(200f, 64f),
                new Vector2(0f, -90f));
            play.onClick.AddListener(() =>
            {
                if (mode is not null) Prefs.SetString(RaceManager.ModeKey, mode);
                loader.LoadLevel(scene);
            });
        }

        g.StartBack = Widgets.Button(panel, "StartBack", BackLabel, TextFont.Unicode, Palette.Danger, new Vector2(200f, 60f),
            new Vector2(0f, 50f), BottomCentre);
        g.StartBack.gameObject.AddComponent<BackButton>();
    }
}
