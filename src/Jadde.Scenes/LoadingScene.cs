using Jadde.Game.Frontend;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes;

/// <summary>
/// The loading screen between the garage and a level: one of two pictures wiping in from the left,
/// a caption, and the bar that follows the level's background load.
/// </summary>
public static class LoadingScene
{
    public const string Name = "Loading";

    /// <summary>"Loading…".</summary>
    public const string Caption = "در حال بارگذاری...";

    public static void Build(Scene scene)
    {
        MenuStage.MainCamera();

        var canvas = Widgets.Canvas("Canvas");
        var picture = Widgets.Backdrop(canvas, "LoadImage", null, Color.white);
        picture.type = ImageType.Filled;
        picture.fillMethod = FillMethod.Horizontal;
        picture.fillOrigin = (int)Image.OriginHorizontal.Left;
        picture.fillAmount = 0f;
        Widgets.BottomShade(canvas, 240f);
        Widgets.Label(canvas, "Caption", Caption, TextFont.Unicode, 30, Palette.TextLight, new Vector2(600f, 50f), new Vector2(0f, 118f),
            new Vector2(0.5f, 0f)).outline = true;
        var bar = Widgets.Bar(canvas, "LoadingBar", new Vector2(760f, 30f), new Vector2(0f, 70f), new Vector2(0.5f, 0f));

        var loading = new GameObject("Loading").AddComponent<Loading>();
        loading.LoadsImage = Pictures.Loading;
        loading.LoadImage = picture;
        loading.LoadingBar = bar;
    }
}
