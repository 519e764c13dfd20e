using Jadde.Game.Frontend;
using Jadde.Game.Save;
using Jadde.Platform.Audio;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes;

/// <summary>
/// The first scene: the game's name over a night city, the menu music starting, and after 2 s a bar
/// that fills while the garage loads behind it. The save store here writes the first-run defaults at
/// the game's very first start.
/// </summary>
public static class SplashScene
{
    public const string Name = "Splash";

    /// <summary>"Jadde" (road), the game's name.</summary>
    public const string GameTitle = "جاده";

    /// <summary>"A driving game".</summary>
    public const string Subtitle = "بازی رانندگی";

    public static void Build(Scene scene)
    {
        new GameObject("Save").AddComponent<O_O>();

        MenuStage.MainCamera();
        var music = MenuStage.Music();

        var canvas = Widgets.Canvas("Canvas");
        Widgets.Backdrop(canvas, "Backdrop", Pictures.Splash, Color.white);
        Widgets.BottomShade(canvas, 220f);
        Widgets.Label(canvas, "Title", GameTitle, TextFont.Unicode, 120, Palette.Gold, new Vector2(700f, 170f), new Vector2(0f, 110f))
            .outline = true;
        Widgets.Label(canvas, "Subtitle", Subtitle, TextFont.Unicode, 36, Palette.TextLight, new Vector2(600f, 60f), new Vector2(0f, 10f))
            .outline = true;
        var bar = Widgets.Bar(canvas, "LoadingBar", new Vector2(760f, 30f), new Vector2(0f, 70f), new Vector2(0.5f, 0f));

        var splash = new GameObject("SplashScreen").AddComponent<SplashScreen>();
        splash.AD = music;
        splash.LoadingBar = bar;
    }
}
