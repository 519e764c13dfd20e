using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Ui;

/// <summary>
/// The game's interface pieces in one style: canvases, full-screen pages, framed panels, buttons,
/// labels and bars. Positions are canvas units of the 1280×720 reference, from the given anchor.
/// </summary>
public static class Widgets
{
    public const int TitleSize = 40;
    public const int ButtonTextSize = 26;
    public const int BodySize = 22;

    public static GameObject Canvas(string name, int sortingOrder = 0)
    {
        var go = new GameObject(name) { layer = 5 };
        go.AddComponent<RectTransform>();
        var canvas = go.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        return go;
    }

    /// <summary>An empty element stretched over its parent, to group a page's contents.</summary>
    public static GameObject Page(GameObject parent, string name, bool active = true)
    {
        var go = Element(parent, name);
        go.GetComponent<RectTransform>()!.Stretch();
        go.SetActive(active);
        return go;
    }

    /// <summary>An empty element of a size at an anchor.</summary>
    public static GameObject Element(GameObject parent, string name, Vector2? anchor = null, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(name) { layer = 5 };
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size ?? new Vector2(100f, 100f);
        return go;
    }

    /// <summary>A whole-screen image: a picture behind a page, or a dimming shade over what lies below.</summary>
    public static Image Backdrop(GameObject parent, string name, Sprite? sprite, Color color)
    {
        var go = Element(parent, name);
        go.GetComponent<RectTransform>()!.Stretch();
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.color = color;
        return image;
    }

    /// <summary>A darkening along the bottom of the screen, so captions and bars read over any picture.</summary>
    public static Image BottomShade(GameObject parent, float height)
    {
        var go = Element(parent, "BottomShade", new Vector2(0.5f, 0f), new Vector2(0f, height / 2f), new Vector2(0f, height));
        var rect = go.GetComponent<RectTransform>()!;
        rect.anchorMin = new Vector2(0f, 0f);
        rect.anchorMax = new Vector2(1f, 0f);
        var image = go.AddComponent<Image>();
        image.sprite = Sprite.Create(TextureFactory.Gradient(Palette.Night, Palette.Night.WithAlpha(0f)));
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A raised, framed panel that catches the pointer, so nothing below it is pressed through it.</summary>
    public static GameObject Panel(GameObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var go = Element(parent, name, anchor, position, size);
        SlicedImage(go, InterfaceArt.FramedPanel, Palette.PanelFill);
        return go;
    }

    /// <summary>
    /// A hidden page over everything below it: a shade that dims the screen and takes the pointer, and
    /// in the middle a titled panel, which it returns with the page.
    /// </summary>
    public static (GameObject page, GameObject panel) Dialog(GameObject canvas, string name, Vector2 size, string title)
    {
        var page = Page(canvas, name, active: false);
        Backdrop(page, "Shade", null, Palette.Shade);
        var panel = Panel(page, "Panel", size);
        Title(panel, title);
        return (page, panel);
    }

    /// <summary>A label; Persian interface text is either the game's glyph text or plain Unicode Persian.</summary>
    public static Text Label(GameObject parent, string name, string text, TextFont font, int fontSize, Color color,
        Vector2 size, Vector2 position = default, Vector2? anchor = null, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = Element(parent, name, anchor, position, size);
        var label = go.AddComponent<Text>();
        label.font = font;
        label.text = text;
        label.fontSize = fontSize;
        label.color = color;
        label.alignment = alignment;
        label.raycastTarget = false;
        return label;
    }

    /// <summary>A page title in Persian, centred at the top of its panel.</summary>
    public static Text Title(GameObject panel, string persian) =>
        Label(panel, "Title", persian, TextFont.Unicode, TitleSize, Palette.Gold, new Vector2(600f, 60f), new Vector2(0f, -46f),
            new Vector2(0.5f, 1f));

    /// <summary>A rounded button with a centred label; its face tints darker while pressed.</summary>
    public static Button Button(GameObject parent, string name, string label, TextFont font, Color face, Vector2 size,
        Vector2 position = default, Vector2? anchor = null, int fontSize = ButtonTextSize)
    {
        var go = Element(parent, name, anchor, position, size);
        var image = SlicedImage(go, InterfaceArt.Button, face);
        var button = go.AddComponent<Button>();
        button.targetGraphic = image;
        Color ink = face.grayscale > 0.55f ? Palette.TextDark : Palette.TextLight;
        var text = Label(go, "Text", label, font, fontSize, ink, size - new Vector2(16f, 8f));
        text.rectTransform.Stretch(8f, 4f, 8f, 4f);
        return button;
    }

    /// <summary>Every button under the root, shown or not, ticks through the source when pressed.</summary>
    public static void AddClickSound(GameObject root, Jadde.Platform.Audio.AudioSource source)
    {
        var click = Jadde.Platform.Audio.SoundFactory.ButtonClick();
        foreach (var button in root.GetComponentsInChildren<Button>(includeInactive: true))
            button.onClick.AddListener(() => source.PlayOneShot(click));
    }

    /// <summary>A round-cornered progress bar from 0 to 100, drawn left to right; the player cannot drag it.</summary>
    public static Slider Bar(GameObject parent, string name, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var go = Element(parent, name, anchor, position, size);
        SlicedImage(go, InterfaceArt.Panel, Palette.BarBack);

        var area = Element(go, "Fill Area");
        area.GetComponent<RectTransform>()!.Stretch(5f, 5f, 5f, 5f);
        var fill = Element(area, "Fill");
        SlicedImage(fill, InterfaceArt.Panel, Palette.Gold);
        var fillRect = fill.GetComponent<RectTransform>()!;
        fillRect.Stretch();

        var slider = go.AddComponent<Slider>();
        slider.minValue = 0f;
        slider.maxValue = 100f;
        slider.fillRect = fillRect;
        slider.interactable = false;
        slider.transition = SelectableTransition.None;
        return slider;
    }

    /// <summary>A nine-sliced picture over the whole element, tinted.</summary>
    public static Image SlicedImage(GameObject go, Sprite sprite, Color color)
    {
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.type = ImageType.Sliced;
        image.color = color;
        return image;
    }

    /// <summary>A picture at its place, not taking the pointer.</summary>
    public static Image Icon(GameObject parent, string name, Sprite sprite, Vector2 size, Vector2 position = default, Vector2? anchor = null)
    {
        var go = Element(parent, name, anchor, position, size);
        var image = go.AddComponent<Image>();
        image.sprite = sprite;
        image.preserveAspect = true;
        image.raycastTarget = false;
        return image;
    }
}
