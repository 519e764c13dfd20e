/*
 * Checks how anchors, offsets, pivots, scale and rotation place elements, how the canvas scales to
 * the window, and which graphics count as shown or get drawn. Tests build a canvas with UiKit,
 * change the window or the element, and read the rectangles back. GetWorldRect answers in canvas
 * units, for a reference of 1280 x 720, and ScreenRect in window pixels; the two agree only at
 * scale 1. Both have their origin at the bottom left, with y upward.
 */
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Tests.UI;

public class LayoutTests
{
    private static void Window(HeadlessHost host, int width, int height) => ScreenState.Of(host.Host).SetWindowSize(width, height);

    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(2560, 1440, 2f)]
    [InlineData(640, 360, 0.5f)]
    [InlineData(1920, 720, 1.2247449f)]   // width ratio 1.5, height ratio 1: their geometric mean
    public void The_canvas_scales_from_its_reference_resolution_to_the_window(int width, int height, float expected)
    {
        Canvas? canvas = null;
        using var host = UiKit.Host(_ => canvas = UiKit.Canvas("Canvas"));

        Window(host, width, height);

        Assert.Equal(expected, canvas!.scaleFactor, 4);
        Rect whole = canvas.rectTransform.ScreenRect;
        // Whatever the scale, the canvas covers the whole window in pixels, even when the window's
        // shape differs from the reference.
        Assert.Equal(new Rect(0, 0, width, height), whole);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void An_element_pinned_to_the_top_right_corner_keeps_its_margins_in_canvas_units(int width, int height)
    {
        RectTransform? badge = null;
        using var host = UiKit.Host(_ =>
        {
            badge = UiKit.Element("Gold", UiKit.Canvas("Canvas"), new Vector2(-10f, -20f), new Vector2(200f, 50f), anchor: Vector2.One);
            // With anchor and pivot both at the top right, the position is the gap between the two
            // corners: 1280 - 10 = 1270 and 720 - 20 = 700. The size of 200 x 50 then extends left
            // and down to 1070 and 650.
            badge.pivot = Vector2.One;
        });

        Window(host, width, height);
        // Both windows keep the 16:9 shape of the reference, so the width ratio alone is the
        // scale: 1 and 2.
        float k = width / 1280f;

        Assert.Equal(Rect.MinMaxRect(1070f, 650f, 1270f, 700f), badge!.GetWorldRect());
        Assert.Equal(Rect.MinMaxRect(1070f * k, 650f * k, 1270f * k, 700f * k), badge.ScreenRect);
    }

    [Fact]
    public void A_stretched_panel_follows_the_window_and_its_children_follow_the_panel()
    {
        RectTransform? panel = null, bar = null;
        using var host = UiKit.Host(_ =>
        {
            panel = UiKit.Element("Panel", UiKit.Canvas("Canvas"), Vector2.Zero, Vector2.Zero);
            panel.Stretch(left: 40f, bottom: 20f, right: 40f, top: 100f);
            bar = UiKit.Element("Bar", panel, Vector2.Zero, new Vector2(0f, 30f), anchor: new Vector2(0f, 0f));
            // Anchors from 0 to 0.5 with a width of 0 make the bar half as wide as its parent:
            // half of the panel's 1200 is 600, from 40 to 640.
            bar.anchorMax = new Vector2(0.5f, 0f);
            bar.pivot = Vector2.Zero;
        });

        Assert.Equal(Rect.MinMaxRect(40f, 20f, 1240f, 620f), panel!.GetWorldRect());
        Assert.Equal(Rect.MinMaxRect(40f, 20f, 640f, 50f), bar!.GetWorldRect());

        Window(host, 1280, 1024);   // taller: scale 1.195..., and the canvas grows taller in units

        // The width ratio is 1, so the geometric mean of the two ratios is the root of the height
        // ratio.
        float scale = MathF.Sqrt(1024f / 720f);
        Rect canvasUnits = panel.GetWorldRect();
        // The window measured in canvas units is its pixels over the scale. The margins stay fixed
        // in those units: 40 + 40 across, and 20 + 100 in height below.
        Assert.Equal(1280f / scale - 80f, canvasUnits.width, 3);
        Assert.Equal(1024f / scale - 120f, canvasUnits.height, 3);
        Assert.Equal(canvasUnits.width * 0.5f * scale, bar.ScreenRect.width, 3);
    }

    [Fact]
    public void Offsets_and_size_delta_describe_the_same_rectangle()
    {
        RectTransform? rt = null;
        using var host = UiKit.Host(_ => rt = UiKit.Element("Box", UiKit.Canvas("Canvas"), new Vector2(30f, 10f), new Vector2(100f, 40f)));

        // The box is centred 30, 10 from its anchor, so its edges lie half its size away: 30 - 50
        // = -20 and 10 - 20 = -10, with 80 and 30 on the far side.
        Assert.Equal(new Vector2(-20f, -10f), rt!.offsetMin);
        Assert.Equal(new Vector2(80f, 30f), rt.offsetMax);

        // Moves the right edge alone, from 80 to 130. The left edge stays at -20, so the width
        // grows to 150 and the box spans 640 - 20 to 640 + 130.
        rt.offsetMax = new Vector2(130f, 30f);

        Assert.Equal(new Vector2(150f, 40f), rt.sizeDelta);
        Assert.Equal(Rect.MinMaxRect(620f, 350f, 770f, 390f), rt.GetWorldRect());
    }

    [Fact]
    public void Moving_scaling_or_resizing_an_element_shows_at_once()
    {
        RectTransform? rt = null;
        using var host = UiKit.Host(_ => rt = UiKit.Element("Box", UiKit.Canvas("Canvas"), Vector2.Zero, new Vector2(100f, 100f)));
        // Reading the rectangle before the changes matters: a result stored here and not renewed
        // would show up in the checks below.
        Assert.Equal(Rect.MinMaxRect(590f, 310f, 690f, 410f), rt!.ScreenRect);

        rt.transform.localScale = new Vector3(2f, 1f, 1f);
        // Scaling works about the pivot in the middle, so both sides move out by 50.
        Assert.Equal(Rect.MinMaxRect(540f, 310f, 740f, 410f), rt.ScreenRect);

        rt.transform.parent!.GetComponent<RectTransform>()!.transform.localScale = Vector3.One;
        rt.anchoredPosition = new Vector2(100f, 0f);
        Assert.Equal(Rect.MinMaxRect(640f, 310f, 840f, 410f), rt.ScreenRect);
    }

    [Theory]
    [InlineData(90f, 635f, 360f, 645f, 460f)]     // a positive angle turns counter-clockwise: the needle points up
    [InlineData(-90f, 635f, 260f, 645f, 360f)]
    [InlineData(180f, 540f, 355f, 640f, 365f)]
    public void A_needle_turns_about_its_pivot(float degrees, float xMin, float yMin, float xMax, float yMax)
    {
        RectTransform? needle = null;
        using var host = UiKit.Host(_ =>
        {
            needle = UiKit.Element("Needle", UiKit.Canvas("Canvas"), Vector2.Zero, new Vector2(100f, 10f));
            // The pivot at the middle of the left end sits at (640, 360), and the needle swings
            // about that point. At 0 degrees it would span 640 to 740.
            needle.pivot = new Vector2(0f, 0.5f);
        });

        needle!.transform.rotation = Rotation.Euler(0f, 0f, degrees);
        // For a turned element this is the upright box around it; at 90 degrees the 100 x 10
        // needle gives a box 10 wide and 100 high.
        Rect r = needle.ScreenRect;

        Assert.Equal(xMin, r.xMin, 3);
        Assert.Equal(yMin, r.yMin, 3);
        Assert.Equal(xMax, r.xMax, 3);
        Assert.Equal(yMax, r.yMax, 3);
    }

    /// <summary>
    /// NaN becomes 0 here, while a slider ignores it and keeps its earlier value.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_stays_within_zero_and_one(float given, float expected)
    {
        Image? image = null;
        using var host = UiKit.Host(_ => image = UiKit.Image("Fuel", UiKit.Canvas("Canvas"), Vector2.Zero, new Vector2(10f, 10f)));

        image!.fillAmount = given;

        Assert.Equal(expected, image.fillAmount);
    }

    [Fact]
    public void Shown_means_active_enabled_and_not_faded_out()
    {
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            UiKit.Image("Icon", canvas, Vector2.Zero, new Vector2(10f, 10f));
            var faded = UiKit.Element("Faded", canvas, Vector2.Zero, new Vector2(10f, 10f));
            // Inner is active and enabled itself, so only the zero alpha of the group above it can
            // make it count as not shown.
            faded.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
            UiKit.Image("Inner", faded, Vector2.Zero, new Vector2(10f, 10f));
        });

        Assert.True(host.IsShown("Canvas/Icon"));
        Assert.False(host.IsShown("Canvas/Faded/Inner"));
        host.Get<Image>("Canvas/Icon").enabled = false;
        Assert.False(host.IsShown("Canvas/Icon"));
        // A path that matches nothing gives false and does not throw.
        Assert.False(host.IsShown("Canvas/Nothing"));
    }

    [Fact]
    public void Graphics_are_collected_for_drawing_parent_first_and_later_siblings_last()
    {
        Canvas? canvas = null;
        using var host = UiKit.Host(_ =>
        {
            canvas = UiKit.Canvas("Canvas");
            var back = UiKit.Image("Back", canvas, Vector2.Zero, new Vector2(10f, 10f));
            UiKit.Image("Icon", back, Vector2.Zero, new Vector2(10f, 10f));
            UiKit.Image("Front", canvas, Vector2.Zero, new Vector2(10f, 10f));
            UiKit.Image("Hidden", canvas, Vector2.Zero, new Vector2(10f, 10f)).gameObject.SetActive(false);
        });
        var list = new List<Graphic>();

        // Later entries are drawn over earlier ones, so a child follows its parent directly and
        // comes before the parent's next sibling. Hidden is inactive and left out.
        canvas!.CollectGraphics(list);

        Assert.Equal(["Back", "Icon", "Front"], list.ConvertAll(g => g.name));
    }
}
