/*
 * Builds the panel of a part shop and connects it to the shop component. Pictures and Captions
 * follow the same path: Frame sizes the panel and starts a Parts, Cell adds a cell and its price
 * plate for each item, and Foot adds the buy button. Parts collects the widgets on the way, and
 * Attach hands them to a new component on the panel, so it has to come after the panel is
 * finished. An item's number is its position in these lists.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Audio;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;
using Jadde.Scenes.Ui;

namespace Jadde.Scenes.Garage;

/// <summary>
/// One part shop's panel at the left of the tuning page: a title, a grid of item cells (an icon or a
/// caption over its price plate), and at the foot the preview of the chosen item beside the buy-or-select
/// button. The plates preview their item too, so the player may press either.
/// </summary>
public static class ShopPanel
{
    public const float Width = 340f;
    private const float CellHeight = 112f;
    private const float TitleSpace = 70f;
    private const float FootSpace = 110f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>The widgets of a panel, for its shop component.</summary>
    public sealed class Parts
    {
        public GameObject Panel = null!;
        public List<Image> Icons = new();
        public List<Text> Captions = new();
        public List<Button> Buy = new();
        public Button FinalBuy = null!;
        /// <summary>
        /// Pictures sets FinalImage and Captions sets FinalText; the other one stays null.
        /// </summary>
        public Image? FinalImage;
        public Text? FinalText;
    }

    /// <summary>A panel whose items are pictures.</summary>
    public static Parts Pictures(GameObject parent, string name, string title, IReadOnlyList<Sprite> icons, string? firstCaption = null,
        float top = 90f)
    {
        var parts = Frame(parent, name, title, icons.Count, top);
        for (int i = 0; i < icons.Count; i++)
        {
            var cell = Cell(parts, i, icons.Count);
            if (i == 0 && firstCaption is not null)
                Widgets.Label(cell, "None", firstCaption, TextFont.Unicode, 15, Palette.TextMuted, new Vector2(76f, 60f), new Vector2(0f, 20f));
            var icon = Widgets.Icon(cell, "Icon", icons[i], new Vector2(76f, 66f), new Vector2(0f, 20f));
            // The picture itself is what the player presses, so it must receive pointer hits and
            // serve as the button's graphic.
            icon.raycastTarget = true;
            icon.gameObject.AddComponent<Button>().targetGraphic = icon;
            parts.Icons.Add(icon);
        }
        // The preview starts on the first item, so the list needs at least one icon.
        parts.FinalImage = Widgets.Icon(Foot(parts), "FinalImage", icons[0], new Vector2(84f, 76f), new Vector2(-100f, 0f));
        return parts;
    }

    /// <summary>A panel whose items are captions (the suspension heights).</summary>
    public static Parts Captions(GameObject parent, string name, string title, IReadOnlyList<string> captions, float top = 90f)
    {
        var parts = Frame(parent, name, title, captions.Count, top);
        for (int i = 0; i < captions.Count; i++)
        {
            var cell = Cell(parts, i, captions.Count);
            var caption = Widgets.Label(cell, "Caption", captions[i], TextFont.Unicode, 20, Palette.TextLight, new Vector2(90f, 66f),
                new Vector2(0f, 20f));
            caption.raycastTarget = true;
            caption.gameObject.AddComponent<Button>().targetGraphic = caption;
            parts.Captions.Add(caption);
        }
        var foot = Foot(parts);
        parts.FinalText = Widgets.Label(foot, "FinalText", captions[0], TextFont.Unicode, 22, Palette.GoldLight, new Vector2(110f, 76f),
            new Vector2(-100f, 0f));
        return parts;
    }

    /// <summary>Hands a panel to its shop, with the save store, the gold shop and the purchase sound.</summary>
    public static T Attach<T>(Parts parts, O_O store, GameObject goldShop) where T : PartShop, new()
    {
        var shop = parts.Panel.AddComponent<T>();
        shop.O_O = store;
        shop.Buy = parts.Buy;
        shop.FinalBuy = parts.FinalBuy;
        shop.SHOP = goldShop;
        shop.myclip = GameSounds.Coin();
        // A shop of captions gets its texts from the caller instead, as TuningPage.HeightShop
        // does.
        if (shop is PictureShop pictures)
        {
            pictures.Icons = parts.Icons;
            pictures.FinalImage = parts.FinalImage!;
        }
        // Cell adds the plates in item order, so plate i is bound to item i.
        for (int i = 0; i < parts.Buy.Count; i++) shop.BindIconButton(parts.Buy[i], i);
        return shop;
    }

    public static List<Sprite> SpritesOf(IEnumerable<Texture> textures) => textures.Select(t => Sprite.Create(t)).ToList();

    /// <summary>
    /// Rounds the row count up: 13 items in 4 columns need (13 + 3) / 4 = 4 rows, which makes the
    /// panel 70 + 4 * 112 + 110 = 628 high. The panel is returned hidden, and whatever opens it
    /// must activate it.
    /// </summary>
    private static Parts Frame(GameObject parent, string name, string title, int items, float top)
    {
        int rows = (items + Columns(items) - 1) / Columns(items);
        float height = TitleSpace + rows * CellHeight + FootSpace;
        // The position is that of the panel's centre, so half the height is taken off to keep the
        // upper edge at the same place for any row count: a height of 628 gives y = -90 - 314 =
        // -404.
        var panel = Widgets.Panel(parent, name, new Vector2(Width, height), new Vector2(20f + Width / 2f, -top - height / 2f), TopLeft);
        panel.SetActive(false);
        Widgets.Label(panel, "Title", title, TextFont.Unicode, 30, Palette.Gold, new Vector2(Width - 40f, 50f), new Vector2(0f, -36f),
            new Vector2(0.5f, 1f));
        return new Parts { Panel = panel };
    }

    /// <summary>
    /// The fourth column keeps 13 to 16 items at the 4 rows that 12 items fill with three.
    /// </summary>
    private static int Columns(int items) => items <= 12 ? 3 : 4;

    /// <summary>
    /// Fills the grid row by row from the top left. With 3 columns a cell is 310 / 3 = 103.3 wide,
    /// so index 5 falls in row 1, column 2, with its centre at x = 15 + 103.3 * 2.5 = 273.3 and y =
    /// -70 - 112 * 1.5 = -238.
    /// </summary>
    private static GameObject Cell(Parts parts, int index, int items)
    {
        int columns = Columns(items);
        float cellWidth = (Width - 30f) / columns;
        int row = index / columns, column = index % columns;
        var at = new Vector2(15f + cellWidth * (column + 0.5f), -TitleSpace - CellHeight * (row + 0.5f));
        var cell = Widgets.Element(parts.Panel, $"Item{index}", TopLeft, at, new Vector2(cellWidth - 6f, CellHeight - 6f));
        Widgets.SlicedImage(cell, InterfaceArt.Panel, Palette.PanelFrame).raycastTarget = false;
        var plate = Widgets.Button(cell, "Buy", "", TextFont.Glyph, Palette.Gold, new Vector2(cellWidth - 12f, 32f), new Vector2(0f, -33f),
            fontSize: 16);
        // Lets a label wider than the plate run past its edges instead of wrapping.
        plate.GetComponentInChildren<Text>(true)!.horizontalOverflow = TextOverflow.Overflow;
        parts.Buy.Add(plate);
        return cell;
    }

    /// <summary>
    /// Also sets parts.FinalBuy, which Attach reads later. The foot is 94 high and centred 59 above
    /// the panel's lower edge, so it ends at 106, within the 110 kept free by FootSpace.
    /// </summary>
    private static GameObject Foot(Parts parts)
    {
        var foot = Widgets.Element(parts.Panel, "Foot", new Vector2(0.5f, 0f), new Vector2(0f, FootSpace / 2f + 4f),
            new Vector2(Width - 30f, FootSpace - 16f));
        parts.FinalBuy = Widgets.Button(foot, "FinalBuy", PartShop.ApplyLabel, TextFont.Glyph, Palette.Primary, new Vector2(180f, 60f),
            new Vector2(60f, 0f), fontSize: 24);
        return foot;
    }
}
