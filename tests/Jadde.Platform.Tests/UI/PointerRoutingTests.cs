/*
 * Checks which UI element gets a press, release or click when elements overlap, are turned,
 * hidden, disabled or covered. Each test builds a small scene through UiKit.Host, which loads it
 * and steps once, so listeners are attached before any pointer input arrives. Input then goes in
 * by window position (ClickAt, PointerDownAt), by hierarchy path (Click, PointerDown) or as raw
 * state through host.Input. Listeners write to locals captured by the build callback, and the
 * assertions read those locals afterwards.
 */
namespace Jadde.Platform.Tests.UI;

public class PointerRoutingTests
{
    /// <summary>
    /// Click positions in the tests depend on this size: a button at the centre covers x from -100
    /// to 100 and y from -40 to 40.
    /// </summary>
    private static readonly Vector2 Size = new(200f, 80f);

    [Theory]
    [InlineData(0, 5, "High")]
    [InlineData(5, 0, "Low")]
    [InlineData(3, 3, "High")]   // equal orders: the canvas enabled later is on top
    public void A_click_goes_to_the_button_of_the_canvas_drawn_on_top(int lowOrder, int highOrder, string expected)
    {
        var clicks = new List<string>();
        using var host = UiKit.Host(_ =>
        {
            // Creation order decides the 3/3 row: LowCanvas is made first, so HighCanvas is the
            // later one and wins. In the 5/0 row the sorting order outweighs creation order and
            // Low wins.
            var low = UiKit.Button("Low", UiKit.Canvas("LowCanvas", lowOrder), Vector2.Zero, Size);
            var high = UiKit.Button("High", UiKit.Canvas("HighCanvas", highOrder), Vector2.Zero, Size);
            low.onClick.AddListener(() => clicks.Add("Low"));
            high.onClick.AddListener(() => clicks.Add("High"));
        });

        host.ClickAt(UiKit.FromCentre(0f, 0f));

        // Comparing the whole list also proves that the covered button got nothing, as one click
        // must leave exactly one entry.
        Assert.Equal([expected], clicks);
    }

    [Fact]
    public void Inside_a_canvas_the_later_sibling_is_on_top_and_only_overlapping_area_is_contested()
    {
        var clicks = new List<string>();
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            // Under spans x from -150 to 50 and Over from -50 to 150, so they compete only between
            // -50 and 50.
            UiKit.Button("Under", canvas, new Vector2(-50f, 0f), Size).onClick.AddListener(() => clicks.Add("Under"));
            UiKit.Button("Over", canvas, new Vector2(50f, 0f), Size).onClick.AddListener(() => clicks.Add("Over"));
        });

        host.ClickAt(UiKit.FromCentre(0f, 0f));      // both cover it
        // x = -120 is inside Under but 70 pixels left of Over's edge, so being on top elsewhere
        // must not matter here.
        host.ClickAt(UiKit.FromCentre(-120f, 0f));   // only the first

        Assert.Equal(["Over", "Under"], clicks);
    }

    /// <summary>
    /// Each value needs a case in the switch below; without one the button would stay clickable and
    /// the zero-click assertion would fail.
    /// </summary>
    public enum Refusal { Hidden, ButtonDisabled, NotInteractable, GroupNotInteractable, ParentHidden, NestedCanvasOff }

    [Theory]
    [InlineData(Refusal.Hidden, "hidden")]
    [InlineData(Refusal.ButtonDisabled, "disabled")]
    [InlineData(Refusal.NotInteractable, "not interactable")]
    [InlineData(Refusal.GroupNotInteractable, "not interactable")]
    [InlineData(Refusal.ParentHidden, "hidden")]
    [InlineData(Refusal.NestedCanvasOff, "no graphic")]
    public void A_button_that_is_hidden_disabled_or_not_interactable_takes_no_click(Refusal refusal, string reason)
    {
        int clicks = 0;
        // Filled by the build callback before UiKit.Host returns, which is what lets the later
        // code use the ! operator.
        Button? button = null;
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            var panel = UiKit.Element("Panel", canvas, Vector2.Zero, new Vector2(400f, 300f));
            button = UiKit.Button("Go", panel, Vector2.Zero, Size);
            button.onClick.AddListener(() => clicks++);
        });
        // The state changes after the host has already stepped once, so routing must respect a
        // change made to a live scene and not just the state at load.
        switch (refusal)
        {
            case Refusal.Hidden: button!.gameObject.SetActive(false); break;
            case Refusal.ButtonDisabled: button!.enabled = false; break;
            case Refusal.NotInteractable: button!.interactable = false; break;
            // The group goes on the panel, not the button, so the refusal has to be found by
            // looking up through the parents.
            case Refusal.GroupNotInteractable: button!.transform.parent!.gameObject.AddComponent<CanvasGroup>().interactable = false; break;
            case Refusal.ParentHidden: button!.transform.parent!.gameObject.SetActive(false); break;
            // The panel and button objects stay active here and just the canvas drawing them is
            // off, so the expected reason is "no graphic" and not "hidden".
            case Refusal.NestedCanvasOff: button!.transform.parent!.gameObject.AddComponent<Canvas>().enabled = false; break;
        }

        // A click by position on an unavailable button passes silently, while a click by path
        // throws and gives the reason. The count is checked after both, so neither route may have
        // run the listener.
        host.ClickAt(UiKit.FromCentre(0f, 0f));
        var error = Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Panel/Go"));

        Assert.Equal(0, clicks);
        Assert.Contains(reason, error.Message);
        Assert.False(host.IsClickable("Canvas/Panel/Go"));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_image_over_a_button_blocks_the_click_only_while_it_takes_raycasts(bool raycastTarget, int expectedClicks)
    {
        int clicks = 0;
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            UiKit.Button("Go", canvas, Vector2.Zero, Size).onClick.AddListener(() => clicks++);
            // The cover fills the whole 1280 x 720 window on a canvas of order 10, above the
            // button's default order 0, so raycastTarget alone decides the result.
            UiKit.Image("Cover", UiKit.Canvas("Overlay", 10), Vector2.Zero, new Vector2(1280f, 720f)).raycastTarget = raycastTarget;
        });

        host.ClickAt(UiKit.FromCentre(0f, 0f));

        Assert.Equal(expectedClicks, clicks);
        // Tried in the blocked row alone, because in the other row the path click would reach the
        // button instead of throwing.
        if (raycastTarget) Assert.Contains("'Cover' covers it", Assert.Throws<InvalidOperationException>(() => host.Click("Canvas/Go")).Message);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_raycasts_lets_the_pointer_through_to_what_is_below()
    {
        int clicks = 0;
        using var host = UiKit.Host(_ =>
        {
            UiKit.Button("Go", UiKit.Canvas("Canvas"), Vector2.Zero, Size).onClick.AddListener(() => clicks++);
            var overlay = UiKit.Canvas("Overlay", 10);
            // The image keeps its own raycast setting, so the group on its parent canvas is the
            // one thing that lets the pointer through.
            overlay.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
            UiKit.Image("Cover", overlay, Vector2.Zero, new Vector2(1280f, 720f));
        });

        // A click by path throws when something covers the target, so getting past this call is
        // already part of the check.
        host.Click("Canvas/Go");

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_label_on_a_button_passes_the_click_to_the_button()
    {
        int clicks = 0;
        using var host = UiKit.Host(_ =>
        {
            var button = UiKit.Button("Go", UiKit.Canvas("Canvas"), Vector2.Zero, Size);
            button.onClick.AddListener(() => clicks++);
            // The label is a child as large as the button, so it lies over the whole button and no
            // click can reach the button around it.
            UiKit.Element("Label", button, Vector2.Zero, Size).gameObject.AddComponent<Text>().text = "JIhTºH";
        });

        host.ClickAt(UiKit.FromCentre(0f, 0f));

        Assert.Equal(1, clicks);
        // The path names the button, yet the text comes from its child label.
        Assert.Equal("JIhTºH", host.TextOf("Canvas/Go"));
    }

    [Fact]
    public void Click_handlers_run_in_the_order_they_were_added_and_a_removal_counts_from_the_next_click()
    {
        var calls = new List<string>();
        Button? button = null;
        using var host = UiKit.Host(_ =>
        {
            button = UiKit.Button("Go", UiKit.Canvas("Canvas"), Vector2.Zero, Size);
            // Held in a variable because RemoveListener must get the same delegate that was added;
            // a second identical lambda would not match.
            Action second = () => calls.Add("second");
            // Removes "second" while the click is still being delivered. "second" must run once
            // more in that click, so the removal may not disturb a round already started.
            button.onClick.AddListener(() => { calls.Add("first"); button.onClick.RemoveListener(second); });
            button.onClick.AddListener(second);
            button.onClick.AddListener(() => calls.Add("third"));
        });

        host.Click("Canvas/Go");
        host.Click("Canvas/Go");

        // Click one gives first, second, third; click two gives first, third. On click two the
        // removal finds nothing left to remove and must do no harm.
        Assert.Equal(["first", "second", "third", "first", "third"], calls);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_button()
    {
        var clicks = new List<string>();
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            UiKit.Button("A", canvas, new Vector2(-200f, 0f), Size).onClick.AddListener(() => clicks.Add("A"));
            UiKit.Button("B", canvas, new Vector2(200f, 0f), Size).onClick.AddListener(() => clicks.Add("B"));
        });

        // Pressed on A and released on B: neither button had both halves of the click, so neither
        // fires.
        host.PointerDownAt(UiKit.FromCentre(-200f, 0f)).MovePointer(UiKit.FromCentre(200f, 0f)).PointerUp();
        Assert.Empty(clicks);

        // A spans x from -300 to -100. The pointer leaves it for the empty gap at 0 and comes back
        // to -190 before release, so leaving must not cancel the press.
        host.PointerDownAt(UiKit.FromCentre(-200f, 0f)).MovePointer(UiKit.FromCentre(0f, 0f))
            .MovePointer(UiKit.FromCentre(-190f, 10f)).PointerUp();
        Assert.Equal(["A"], clicks);
    }

    private sealed class Pedal : Behaviour, IPointerDownHandler, IPointerUpHandler
    {
        public readonly List<string> Events = new();
        public void OnPointerDown(PointerEventData e) => Events.Add("down");
        public void OnPointerUp(PointerEventData e) => Events.Add("up");
    }

    [Fact]
    public void A_touch_pedal_gets_down_when_pressed_and_up_when_released_even_off_the_pedal()
    {
        Pedal? pedal = null;
        using var host = UiKit.Host(_ =>
        {
            pedal = UiKit.Image("Gas", UiKit.Canvas("Canvas"), new Vector2(500f, -250f), new Vector2(120f, 160f)).gameObject.AddComponent<Pedal>();
        });

        host.PointerDown("Canvas/Gas");
        Assert.Equal(["down"], pedal!.Events);
        // The pedal spans x from 440 to 560, so the release at the centre is far off it. The up
        // event must go to the element that was pressed, otherwise a pedal would stay stuck down.
        host.Step(10).MovePointer(UiKit.FromCentre(0f, 0f)).PointerUp();

        Assert.Equal(["down", "up"], pedal.Events);
    }

    [Fact]
    public void A_quick_tap_between_two_frames_still_clicks_once()
    {
        int clicks = 0;
        using var host = UiKit.Host(_ => UiKit.Button("Go", UiKit.Canvas("Canvas"), Vector2.Zero, Size).onClick.AddListener(() => clicks++));

        host.Input.SetPointer(UiKit.FromCentre(0f, 0f));
        // Down and up are both set with no step between, so at the next frame the button already
        // reads as released. The click can come only from remembered presses and releases, not
        // from comparing the state frame by frame.
        host.Input.SetMouseButton(0, true);
        host.Input.SetMouseButton(0, false);
        host.Step(2);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_turned_element_is_hit_where_it_is_drawn()
    {
        int clicks = 0;
        using var host = UiKit.Host(_ =>
        {
            var button = UiKit.Button("Needle", UiKit.Canvas("Canvas"), Vector2.Zero, new Vector2(300f, 20f));
            // Unturned, the bar covers x from -150 to 150 and y from -10 to 10; after 90 degrees
            // these swap, so (120, 0) misses and (0, 120) hits.
            button.transform.localRotation = Rotation.Euler(0f, 0f, 90f);
            button.onClick.AddListener(() => clicks++);
        });

        host.ClickAt(UiKit.FromCentre(120f, 0f));   // where the unturned bar would be
        Assert.Equal(0, clicks);
        host.ClickAt(UiKit.FromCentre(0f, 120f));   // along the turned bar
        Assert.Equal(1, clicks);
    }
}
