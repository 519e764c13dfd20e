using Jadde.Game.Save;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Services;

/// <summary>
/// A scene for looking at the rewarded advert: the gold shop's offer card on an empty screen, pressed
/// for the player once the scene starts, so the advert screen comes up by itself.
/// </summary>
public static class AdvertTestScene
{
    public const string Name = "AdvertTest";

    public static void Build(Scene scene)
    {
        var store = new GameObject("Save").AddComponent<O_O>();
        var camera = new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Night;

        var canvas = Widgets.Canvas("Canvas");
        var panel = Widgets.Panel(canvas, "Panel", new Vector2(760f, 260f));
        GoldLabel.Build(panel, store, new Vector2(0.5f, 1f), new Vector2(0f, -50f));
        var offers = Widgets.Element(panel, "Offers", position: new Vector2(0f, -30f), size: new Vector2(660f, 120f));
        var controller = AdvertOffer.Build(store, canvas, offers);
        controller.gameObject.AddComponent<PressOnStart>();
    }

    /// <summary>Presses the offer on the first frame, as a player would.</summary>
    private sealed class PressOnStart : Behaviour
    {
        protected override void Start()
        {
            var controller = GetComponent<Controller>()!;
            controller.LoadAdByUnits(controller.units[0].name!);
        }
    }
}
