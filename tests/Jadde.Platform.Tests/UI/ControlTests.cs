/*
 * Checks buttons, sliders, toggles and toggle groups by driving them as a player would, with
 * pointer moves, presses and clicks, and by setting their properties. Each test builds its canvas
 * in the callback given to UiKit.Host and keeps the control in a local for the checks. Positions
 * are offsets from the centre of a 1280 x 720 canvas, so the centre is at (640, 360). Listeners
 * added during the build collect the reported values, which shows when a change is announced and
 * when it is not.
 */
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Tests.UI;

public class ControlTests
{
    private static readonly Vector2 Size = new(200f, 80f);

    [Fact]
    public void A_button_tints_its_image_by_state()
    {
        Button? button = null;
        using var host = UiKit.Host(_ =>
        {
            button = UiKit.Button("Go", UiKit.Canvas("Canvas"), Vector2.Zero, Size);
            var colors = ColorBlock.defaultColorBlock;
            colors.highlightedColor = Color.yellow;
            colors.pressedColor = Color.red;
            colors.disabledColor = Color.gray;
            // Without a fade the tint applies at once, so drawColor can be checked without
            // stepping the host.
            colors.fadeDuration = 0f;
            button.colors = colors;
            button.image!.color = new Color(1f, 1f, 1f, 0.5f);
        });
        var image = button!.image!;

        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), image.drawColor);
        host.MovePointer(UiKit.FromCentre(0f, 0f));
        // The drawn colour is the image's own colour times the state's tint, so the image's alpha
        // of 0.5 stays in each state.
        Assert.Equal(Color.yellow.WithAlpha(0.5f), image.drawColor);
        host.PointerDownAt(UiKit.FromCentre(0f, 0f));
        Assert.Equal(Color.red.WithAlpha(0.5f), image.drawColor);
        host.PointerUp();
        // The pointer still rests on the button after the release, so this also shows that
        // disabled wins over highlighted.
        button.interactable = false;
        Assert.Equal(Color.gray.WithAlpha(0.5f), image.drawColor);
        // The tint only affects drawColor; the colour set by the user is left as it was.
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), image.color);
    }

    [Fact]
    public void A_tint_change_blends_over_the_fade_duration_in_real_time()
    {
        Button? button = null;
        using var host = UiKit.Host(_ =>
        {
            button = UiKit.Button("Go", UiKit.Canvas("Canvas"), Vector2.Zero, Size);
            var colors = ColorBlock.defaultColorBlock;
            colors.disabledColor = Color.black;
            colors.fadeDuration = 0.1f;
            button.colors = colors;
        });
        Time.timeScale = 0f;   // a paused game still animates its menu

        button!.interactable = false;
        _ = button.image!.drawColor;
        // Three steps of 1/60 s make 0.05 s, half of the 0.1 s fade, so white to black stands at
        // 0.5. The next three complete it. As timeScale is 0, the fade must run on unscaled time.
        host.Step(3, 1f / 60f);
        Color halfway = button.image.drawColor;
        host.Step(3, 1f / 60f);

        Assert.Equal(0.5f, halfway.r, 2);
        Assert.Equal(Color.black, button.image.drawColor);
    }

    [Theory]
    [InlineData(0f, 100f, false, 45.6f, 45.6f)]
    [InlineData(0f, 100f, false, 150f, 100f)]
    [InlineData(0f, 100f, false, -3f, 0f)]
    [InlineData(0f, 100f, true, 45.6f, 46f)]
    [InlineData(0f, 100f, true, 44.5f, 44f)]   // ties round to even
    [InlineData(10f, 20f, true, 3f, 10f)]
    [InlineData(0f, 1f, false, float.NaN, 0.25f)]   // ignored: keeps the previous value
    public void A_slider_keeps_its_value_in_range_and_whole_when_asked(float min, float max, bool whole, float given, float expected)
    {
        Slider? slider = null;
        using var host = UiKit.Host(_ => slider = UiKit.Element("Bar", UiKit.Canvas("Canvas"), Vector2.Zero, Size).gameObject.AddComponent<Slider>());
        // Gives the NaN case a known value to keep. It lies inside the range in force at this
        // point and inside the wider one set next.
        slider!.value = 0.25f;
        // The upper limit goes first so that the range is never reversed on the way: with 10 to
        // 20, a minimum of 10 would otherwise pass the starting maximum.
        slider.maxValue = max;
        slider.minValue = min;
        slider.wholeNumbers = whole;

        slider.value = given;

        Assert.Equal(expected, slider.value, 4);
    }

    [Fact]
    public void A_slider_reports_only_real_changes_and_moves_its_fill()
    {
        var reported = new List<float>();
        Slider? slider = null;
        RectTransform? fill = null;
        using var host = UiKit.Host(_ =>
        {
            var bar = UiKit.Element("Bar", UiKit.Canvas("Canvas"), Vector2.Zero, Size);
            slider = bar.gameObject.AddComponent<Slider>();
            // The area covers the whole bar, so the fill, which is sized by its anchors, measures
            // its share against the bar's full 200 x 80.
            var area = UiKit.Element("Fill Area", bar, Vector2.Zero, Vector2.Zero);
            area.Stretch();
            fill = UiKit.Element("Fill", area, Vector2.Zero, Vector2.Zero);
            slider.fillRect = fill;
            slider.maxValue = 100f;
            slider.wholeNumbers = true;
            slider.onValueChanged.AddListener(reported.Add);
        });

        slider!.value = 40f;
        // 40.2 rounds to the 40 already held, so there is no change to report. The 60 in the next
        // line does change the value, but silently, which leaves 40 and 100 in the list.
        slider.value = 40.2f;
        slider.SetValueWithoutNotify(60f);
        slider.value = 100f;

        Assert.Equal([40f, 100f], reported);
        Assert.Equal(new Vector2(1f, 1f), fill!.anchorMax);
        slider.value = 25f;
        // The bar runs from 540 to 740, and a quarter of its 200 units puts the fill's right edge
        // at 590.
        Assert.Equal(Rect.MinMaxRect(540f, 320f, 590f, 400f), fill.GetWorldRect());
    }

    [Fact]
    public void Pressing_and_dragging_a_slider_sets_its_value_from_the_pointer()
    {
        Slider? slider = null;
        using var host = UiKit.Host(_ =>
        {
            var bar = UiKit.Image("Volume", UiKit.Canvas("Canvas"), Vector2.Zero, new Vector2(200f, 20f));
            slider = bar.gameObject.AddComponent<Slider>();
            slider.maxValue = 10f;
            slider.wholeNumbers = true;
        });

        // Pressing by path hits the middle of the element, which is half of the 0 to 10 range.
        host.PointerDown("Canvas/Volume");
        Assert.Equal(5f, slider!.value);
        // 60 right of centre is 160 of 200 units along the bar, so 8. The height of 30 is outside
        // the 20-unit bar, yet the drag holds on until the release.
        host.MovePointer(UiKit.FromCentre(60f, 30f));
        Assert.Equal(8f, slider.value);
        // Past the end of the bar the value stops at the maximum.
        host.MovePointer(UiKit.FromCentre(400f, 0f)).PointerUp();
        Assert.Equal(10f, slider.value);

        slider.interactable = false;
        // This press on the left end would set 0 if the slider still took input.
        host.PointerDownAt(UiKit.FromCentre(-100f, 0f)).PointerUp();
        Assert.Equal(10f, slider.value);
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_mark_only_while_on()
    {
        var reported = new List<bool>();
        Toggle? toggle = null;
        using var host = UiKit.Host(_ =>
        {
            var box = UiKit.Image("Sound", UiKit.Canvas("Canvas"), Vector2.Zero, new Vector2(40f, 40f));
            toggle = box.gameObject.AddComponent<Toggle>();
            toggle.graphic = UiKit.Image("Tick", box, Vector2.Zero, new Vector2(30f, 30f));
            toggle.onValueChanged.AddListener(reported.Add);
        });

        // A new toggle starts on, so the first click turns it off and the reports run false, then
        // true.
        host.Click("Canvas/Sound");
        Assert.False(toggle!.isOn);
        Assert.False(host.IsShown("Canvas/Sound/Tick"));
        host.Click("Canvas/Sound");

        Assert.True(toggle.isOn);
        Assert.True(host.IsShown("Canvas/Sound/Tick"));
        Assert.Equal([false, true], reported);
    }

    [Fact]
    public void In_a_toggle_group_one_toggle_is_on_and_the_last_one_stays_on()
    {
        Toggle[] toggles = [];
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            var group = canvas.gameObject.AddComponent<ToggleGroup>();
            toggles = new Toggle[3];
            for (int i = 0; i < 3; i++)
            {
                toggles[i] = UiKit.Image("T" + i, canvas, new Vector2(-100f + 100f * i, 0f), new Vector2(40f, 40f)).gameObject.AddComponent<Toggle>();
                // The state is set before the toggle joins the group, so the group receives
                // exactly one that is on.
                toggles[i].isOn = i == 0;
                toggles[i].group = group;
            }
        });

        host.Click("Canvas/T2");
        Assert.Equal([false, false, true], Array.ConvertAll(toggles, t => t.isOn));
        // A click on the toggle that is on would leave the group with none, so it changes nothing.
        host.Click("Canvas/T2");
        Assert.Equal([false, false, true], Array.ConvertAll(toggles, t => t.isOn));
    }
}
