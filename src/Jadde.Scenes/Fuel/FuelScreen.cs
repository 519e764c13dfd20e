using Jadde.Game.Save;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Fuel;

/// <summary>
/// The driving screen's fuel: the refill panel that fuel stations open, and the fuel group with the
/// blinking fuel icon, the empty marker and the refuel button.
/// </summary>
public static class FuelScreen
{
    /// <summary>"Fuel station".</summary>
    public const string PanelTitle = "پمپ بنزین";
    /// <summary>"Fill the tank for 400 gold coins".</summary>
    public const string PanelText = "باک را با 400 سکه طلا پر کنید";
    /// <summary>"Buy fuel".</summary>
    public const string BuyLabel = "خرید سوخت";
    public const string CloseLabel = "بستن";
    /// <summary>"Fuel 400", on the driving screen's refuel button.</summary>
    public const string RefuelLabel = "سوخت 400";
    /// <summary>"Empty".</summary>
    public const string EmptyLabel = "خالی";

    /// <summary>
    /// The refill panel, hidden, over everything on the canvas: the balance, the price, and the buy and
    /// close buttons. One panel serves every station of a level: pass it to <see cref="FuelStation.Build"/>.
    /// </summary>
    public static GameObject RefillPanel(GameObject canvas, O_O store)
    {
        var (page, panel) = Widgets.Dialog(canvas, "RefillPanel", new Vector2(640f, 400f), PanelTitle);
        GoldLabel.Build(panel, store, new Vector2(0.5f, 1f), new Vector2(0f, -118f));
        var icon = Widgets.Icon(panel, "Pump", FuelArt.Pump, new Vector2(76f, 76f), new Vector2(200f, 6f));
        icon.color = Palette.Gold;
        Widgets.Label(panel, "Body", PanelText, TextFont.Unicode, 28, Palette.TextLight, new Vector2(400f, 70f), new Vector2(-40f, 6f));
        var buy = Widgets.Button(panel, "Buy", BuyLabel, TextFont.Unicode, Palette.Primary, new Vector2(220f, 64f), new Vector2(120f, 56f),
            new Vector2(0.5f, 0f));
        var close = Widgets.Button(panel, "Close", CloseLabel, TextFont.Unicode, Palette.Danger, new Vector2(180f, 64f), new Vector2(-130f, 56f),
            new Vector2(0.5f, 0f));

        // Kept on an object that is always there, so the buy button follows the balance while the panel is away.
        var refill = Widgets.Element(canvas, "Refill").AddComponent<ChargeFuel>();
        refill.O_O = store;
        refill.ChargeFuelUI = page;
        refill.Buy = buy;
        refill.Close = close;
        return page;
    }

    /// <summary>
    /// The fuel group at a place on the driving screen (by default under the top right corner): the pump
    /// icon that blinks on low fuel with the empty marker over it, and the refuel button beside it.
    /// </summary>
    public static FuelManager Controls(GameObject canvas, O_O store, Vector2? anchor = null, Vector2? position = null)
    {
        var group = Widgets.Element(canvas, "Fuel", anchor ?? new Vector2(1f, 1f), position ?? new Vector2(-150f, -120f), new Vector2(270f, 80f));
        var back = group.AddComponent<Image>();
        back.sprite = InterfaceArt.Panel;
        back.type = ImageType.Sliced;
        back.color = Palette.Shade;
        back.raycastTarget = false;

        var icon = Widgets.Icon(group, "FuelIcon", FuelArt.Pump, new Vector2(60f, 60f), new Vector2(-40f, 0f), new Vector2(1f, 0.5f));
        icon.color = Palette.GoldLight;
        icon.gameObject.AddComponent<BlinkAnimation>().enabled = false;

        var empty = Widgets.Element(group, "FuelEmpty", new Vector2(1f, 0f), new Vector2(-40f, 4f), new Vector2(70f, 26f));
        var badge = empty.AddComponent<Image>();
        badge.sprite = InterfaceArt.Panel;
        badge.type = ImageType.Sliced;
        badge.color = Palette.Danger;
        badge.raycastTarget = false;
        Widgets.Label(empty, "Text", EmptyLabel, TextFont.Unicode, 18, Palette.TextLight, new Vector2(66f, 24f));
        empty.SetActive(false);

        var refuel = Widgets.Button(group, "FB", RefuelLabel, TextFont.Unicode, Palette.Primary, new Vector2(170f, 60f), new Vector2(95f, 0f),
            new Vector2(0f, 0.5f), fontSize: 24);

        var fuel = group.AddComponent<FuelManager>();
        fuel.O_O = store;
        fuel.FuelEmpty = empty;
        fuel.FB = refuel;
        fuel.FuelIcon = icon.gameObject;
        return fuel;
    }
}
