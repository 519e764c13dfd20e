/*
 * Builds the three panels of the freight jobs from the shared widgets and hands back the parts
 * that other code has to reach. Each Build method creates its objects under the given parent and
 * returns a small holder of references, which FreightNetwork.Build copies into the menu, info and
 * delivery components. No button gets a handler here and the destination texts are created empty,
 * so the panels do nothing until that wiring is done. The order of the truck and lock lists is
 * part of the contract, because FreightNetwork reads both by index.
 */
using Jadde.Game.World.Freight;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Freight;

/// <summary>
/// The freight jobs' interface: the job menu with its eight trucks, the job info panel at the top of
/// the driving screen, and the delivery panel. All start hidden; the zones and the menu show them.
/// </summary>
public static class FreightPanels
{
    public const string JobMenuName = "JobMenu";
    public const string InfoName = "JobInfo";
    public const string DeliveryName = "Delivery";

    /// <summary>"Choose a truck", plain Persian.</summary>
    public const string MenuTitle = "انتخاب کامیون";

    /// <summary>"Destination", plain Persian, before the letter and name of the job's destination.</summary>
    public const string DestinationCaption = "مقصد";

    /// <summary>"Load delivered", plain Persian.</summary>
    public const string DeliveryTitle = "تحویل بار";

    /// <summary>"No" (خیر) in glyph text: closes the job menu.</summary>
    public const string KheirLabel = "oÃi";

    /// <summary>"Confirm" (تایید) in glyph text: takes the pay.</summary>
    public const string OkLabel = "kÃÄIU";

    /// <summary>
    /// Panel is the whole page, so switching it on or off takes the shade behind the menu with it.
    /// FreightNetwork reads Trucks at indexes 0 to 7 as Bar1 to Bar8, so a shorter list would throw
    /// there.
    /// </summary>
    public sealed class JobMenu
    {
        public required GameObject Panel { get; init; }
        public required Button Kheir { get; init; }
        public required IReadOnlyList<Button> Trucks { get; init; }
        /// <summary>Lock overlays of trucks 3 to 8, at indexes 0 to 5.</summary>
        public required IReadOnlyList<GameObject> Locks { get; init; }
        public required Text Neshan { get; init; }
        public required Text NeshanFarsi { get; init; }
    }

    /// <summary>
    /// Here Panel is the bar itself, with no page or shade around it, and FreightNetwork also puts
    /// the Etelaat component on this object.
    /// </summary>
    public sealed class InfoPanel
    {
        public required GameObject Panel { get; init; }
        public required Text Neshan { get; init; }
        public required Text NeshanFarsi { get; init; }
    }

    public sealed class DeliveryPanel
    {
        public required GameObject Panel { get; init; }
        public required Button Ok { get; init; }
    }

    public static JobMenu BuildJobMenu(GameObject parent)
    {
        var page = Widgets.Page(parent, JobMenuName, active: false);
        Widgets.Backdrop(page, "Shade", null, Palette.Shade);
        var panel = Widgets.Panel(page, "Panel", new Vector2(1040f, 600f));
        Widgets.Title(panel, MenuTitle);

        // Both lists fill in the order of FreightTruck.All, while the place in the grid comes from
        // Number. A free truck adds nothing to locks, so index 0 means truck 3 only while trucks 1
        // and 2 are the free ones and the list runs in number order.
        var trucks = new List<Button>();
        var locks = new List<GameObject>();
        var grid = Widgets.Element(panel, "Trucks", position: new Vector2(0f, 20f), size: new Vector2(980f, 400f));
        foreach (var truck in FreightTruck.All)
        {
            // Four columns 245 apart and two rows 200 apart, centred on the grid. Truck 6 gives
            // column 1 and row 1, so x = -122.5 and y = -100, and the mirroring below turns x into
            // 122.5.
            int column = (truck.Number - 1) % 4, row = (truck.Number - 1) / 4;
            var position = new Vector2(-367.5f + column * 245f, 100f - row * 200f);
            // Right to left, as the Persian menu reads: truck 1 at the top right.
            position.X = -position.X;
            var button = Widgets.Button(grid, $"Bar{truck.Number}", truck.PriceLabel, TextFont.Glyph, Palette.Secondary,
                new Vector2(225f, 185f), position, fontSize: 26);
            var label = button.transform.Find("Text")!.GetComponent<RectTransform>()!;
            // Pins the price to the button's bottom edge, leaving the space above for the picture.
            // The anchors stretch it across the full width, so sizeDelta.X is a difference: 225 -
            // 16 = 209 wide, 10 above the edge.
            label.anchorMin = new Vector2(0f, 0f);
            label.anchorMax = new Vector2(1f, 0f);
            label.pivot = new Vector2(0.5f, 0f);
            label.anchoredPosition = new Vector2(0f, 10f);
            label.sizeDelta = new Vector2(-16f, 44f);
            Widgets.Icon(button.gameObject, "Picture", FreightIcons.Truck(truck.Number), new Vector2(200f, 100f), new Vector2(0f, 28f));
            trucks.Add(button);
            if (truck.IsFree) continue;
            var overlay = Widgets.Element(button.gameObject, $"Lock{truck.Number}");
            overlay.GetComponent<RectTransform>()!.Stretch();
            var dim = overlay.AddComponent<Image>();
            dim.sprite = InterfaceArt.Button;
            dim.type = ImageType.Sliced;
            dim.color = new Color(0f, 0f, 0f, 0.35f);
            // The dimming must not catch the pointer, so that a press on a locked truck still
            // reaches the button under it.
            dim.raycastTarget = false;
            Widgets.Icon(overlay, "Padlock", FreightIcons.Lock, new Vector2(54f, 54f), new Vector2(78f, 50f));
            locks.Add(overlay);
        }

        var kheir = Widgets.Button(panel, "Kheir", KheirLabel, TextFont.Glyph, Palette.Danger, new Vector2(200f, 64f),
            new Vector2(130f, 50f), new Vector2(0f, 0f));
        Widgets.Label(panel, "Caption", DestinationCaption, TextFont.Unicode, Widgets.BodySize, Palette.TextMuted,
            new Vector2(120f, 50f), new Vector2(-90f, 50f), new Vector2(1f, 0f), TextAnchor.MiddleRight);
        var neshan = Widgets.Label(panel, "Neshan", "", TextFont.Unicode, 34, Palette.Gold, new Vector2(60f, 56f),
            new Vector2(-180f, 50f), new Vector2(1f, 0f));
        // This label uses the glyph font, unlike the letter beside it, so text written to it must
        // be glyph text like KheirLabel.
        var farsi = Widgets.Label(panel, "NeshanFarsi", "", TextFont.Glyph, 28, Palette.TextLight, new Vector2(260f, 56f),
            new Vector2(-350f, 50f), new Vector2(1f, 0f), TextAnchor.MiddleRight);
        return new JobMenu { Panel = page, Kheir = kheir, Trucks = trucks, Locks = locks, Neshan = neshan, NeshanFarsi = farsi };
    }

    public static InfoPanel BuildInfoPanel(GameObject parent)
    {
        var panel = Widgets.Panel(parent, InfoName, new Vector2(460f, 70f), new Vector2(0f, -50f), new Vector2(0.5f, 1f));
        // The bar lies over the driving screen, so its background lets presses through to whatever
        // is beneath.
        panel.GetComponent<Image>()!.raycastTarget = false;
        panel.SetActive(false);
        Widgets.Label(panel, "Caption", DestinationCaption, TextFont.Unicode, Widgets.BodySize, Palette.TextMuted,
            new Vector2(90f, 50f), new Vector2(-60f, 0f), new Vector2(1f, 0.5f), TextAnchor.MiddleRight);
        // The offsets from the right edge grow from -60 to -140 to -300, so caption, letter and
        // name read from right to left.
        var neshan = Widgets.Label(panel, "Neshan", "", TextFont.Unicode, 34, Palette.Gold, new Vector2(50f, 56f),
            new Vector2(-140f, 0f), new Vector2(1f, 0.5f));
        var farsi = Widgets.Label(panel, "NeshanFarsi", "", TextFont.Glyph, 28, Palette.TextLight, new Vector2(260f, 56f),
            new Vector2(-300f, 0f), new Vector2(1f, 0.5f), TextAnchor.MiddleRight);
        return new InfoPanel { Panel = panel, Neshan = neshan, NeshanFarsi = farsi };
    }

    public static DeliveryPanel BuildDeliveryPanel(GameObject parent)
    {
        var page = Widgets.Page(parent, DeliveryName, active: false);
        Widgets.Backdrop(page, "Shade", null, Palette.Shade);
        var panel = Widgets.Panel(page, "Panel", new Vector2(560f, 320f));
        Widgets.Title(panel, DeliveryTitle);
        Widgets.Icon(panel, "Coin", InterfaceArt.Coin, new Vector2(64f, 64f), new Vector2(90f, 10f));
        // The amount is read from RedBar.DeliveryGold rather than typed here, so the label follows
        // that value; the invariant culture keeps its format the same on every machine.
        Widgets.Label(panel, "Pay", "+" + RedBar.DeliveryGold.ToString(System.Globalization.CultureInfo.InvariantCulture),
            TextFont.Unicode, 44, Palette.Gold, new Vector2(200f, 64f), new Vector2(-40f, 10f));
        var ok = Widgets.Button(panel, "Ok", OkLabel, TextFont.Glyph, Palette.Calm, new Vector2(220f, 70f), new Vector2(0f, 60f),
            new Vector2(0.5f, 0f));
        return new DeliveryPanel { Panel = page, Ok = ok };
    }
}
