/*
 * Builds and runs the full-screen advert that Tapligh opens. Open creates the object, hands it the
 * service and the end time, then has Build lay out the interface. From then on Update refreshes
 * the countdown and progress bar from the service's real-time clock. The screen does not decide
 * the outcome: the close button calls the service's Closed, and destruction calls its Lost. The
 * service does the pausing, the removal and the reward.
 */
using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;

namespace Jadde.Platform.Ads;

/// <summary>
/// The stand-in advert on screen: a full-screen picture over everything, a countdown to the reward,
/// a bar of the advert's progress, and a close button. Closing before the countdown ends skips the
/// advert; it counts real time, so it runs while the game is paused.
/// </summary>
public sealed class AdvertScreen : Behaviour
{
    public const string ObjectName = "Advert";
    public const int SortingOrder = 32000;

    /// <summary>"Advert", on the badge.</summary>
    public const string BadgeText = "آگهی";
    /// <summary>"Sepehr motor oil".</summary>
    public const string Headline = "روغن موتور سپهر";
    /// <summary>"Your engine, always new".</summary>
    public const string Slogan = "موتور شما، همیشه نو";
    /// <summary>"Skip", while the reward is not yet earned.</summary>
    public const string SkipLabel = "رد کردن";
    /// <summary>"Close", once it is.</summary>
    public const string CloseLabel = "بستن";
    /// <summary>"Your reward is ready".</summary>
    public const string RewardReady = "جایزه شما آماده است";

    private Tapligh service = null!;
    private double endsAt;
    /// <summary>
    /// The advert's full run in seconds, never below 0.01 because ShowTime divides by it.
    /// </summary>
    private float length;
    /// <summary>
    /// Indexed by whole seconds left; entry 0 is the reward text.
    /// </summary>
    private string[] countdownTexts = [];
    private Text countdown = null!;
    private Text closeLabel = null!;
    private Image progress = null!;
    /// <summary>
    /// The second last written to the labels. Starting at -1, which no countdown value equals,
    /// makes the first ShowTime fill them in.
    /// </summary>
    private int shownSeconds = -1;

    /// <summary>The close button, for the player (and tests) to press.</summary>
    public Button Close { get; private set; } = null!;

    /// <summary>Seconds until the reward is earned; 0 once it is.</summary>
    public float Remaining => (float)Math.Max(0.0, endsAt - service.RealNow);

    /// <summary>
    /// The only way to get a working screen: the fields must be set before Build, which reads the
    /// length and ends by reading the clock through the service.
    /// </summary>
    internal static AdvertScreen Open(Tapligh service, double endsAt)
    {
        var root = new GameObject(ObjectName) { layer = 5 };
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var screen = root.AddComponent<AdvertScreen>();
        screen.service = service;
        screen.endsAt = endsAt;
        screen.length = (float)Math.Max(0.01, endsAt - service.RealNow);
        screen.Build(root);
        return screen;
    }

    private void Build(GameObject root)
    {
        // The backdrop takes every click, so nothing behind the advert can be pressed.
        var backdrop = Element(root, "Backdrop").AddComponent<Image>();
        backdrop.rectTransform.Stretch();
        backdrop.color = Color.black;
        var picture = Element(root, "Picture").AddComponent<RawImage>();
        picture.rectTransform.Stretch();
        picture.texture = AdvertPicture.Texture;
        // Decoration does not take clicks, so they fall through to the backdrop, and only the
        // close button reacts.
        picture.raycastTarget = false;

        // One white sprite serves the badge, the counter and the close button, each tinted by its
        // own image colour.
        var pill = Sprite.Create(TextureFactory.RoundedPanel(Color.white, Color.white, 64, 18, 0), new Rect(0f, 0f, 64f, 64f), new Vector4(20f));
        var badge = Element(root, "Badge", new Vector2(0f, 1f), new Vector2(90f, -44f), new Vector2(120f, 48f)).AddComponent<Image>();
        badge.sprite = pill;
        badge.type = ImageType.Sliced;
        badge.color = new Color(1f, 0.84f, 0.25f, 1f);
        badge.raycastTarget = false;
        Label(badge.gameObject, "Text", BadgeText, 26, new Color(0.16f, 0.1f, 0.02f, 1f), new Vector2(110f, 44f), Vector2.Zero);

        var headline = Label(root, "Headline", Headline, 64, Color.white, new Vector2(760f, 90f), new Vector2(-150f, 150f), new Vector2(0.5f, 0f));
        headline.outline = true;
        var slogan = Label(root, "Slogan", Slogan, 34, new Color(1f, 0.9f, 0.6f, 1f), new Vector2(760f, 56f), new Vector2(-150f, 86f), new Vector2(0.5f, 0f));
        slogan.outline = true;

        var counter = Element(root, "Countdown", new Vector2(1f, 1f), new Vector2(-430f, -44f), new Vector2(360f, 48f)).AddComponent<Image>();
        counter.sprite = pill;
        counter.type = ImageType.Sliced;
        counter.color = new Color(0f, 0f, 0f, 0.6f);
        counter.raycastTarget = false;
        countdown = Label(counter.gameObject, "Text", "", 24, Color.white, new Vector2(340f, 44f), Vector2.Zero);

        var close = Element(root, "Close", new Vector2(1f, 1f), new Vector2(-120f, -44f), new Vector2(180f, 52f));
        var face = close.AddComponent<Image>();
        face.sprite = pill;
        face.type = ImageType.Sliced;
        face.color = new Color(0.95f, 0.95f, 0.97f, 1f);
        Close = close.AddComponent<Button>();
        Close.targetGraphic = face;
        // The service compares its clock with the end time to tell a full view from a skip. It
        // forgets the screen on the first call, so a second press does nothing.
        Close.onClick.AddListener(() => service.Closed(this));
        closeLabel = Label(close, "Text", SkipLabel, 26, new Color(0.1f, 0.1f, 0.14f, 1f), new Vector2(170f, 48f), Vector2.Zero);

        var track = Element(root, "Progress", new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(0f, 8f));
        var trackRect = track.GetComponent<RectTransform>()!;
        // Element anchors to a single point; spreading the anchors along the bottom edge makes the
        // zero width mean the parent's full width.
        trackRect.anchorMin = new Vector2(0f, 0f);
        trackRect.anchorMax = new Vector2(1f, 0f);
        var back = track.AddComponent<Image>();
        back.color = new Color(1f, 1f, 1f, 0.25f);
        back.raycastTarget = false;
        progress = Element(track, "Fill").AddComponent<Image>();
        progress.rectTransform.Stretch();
        progress.color = new Color(1f, 0.84f, 0.25f, 1f);
        // A filled image is revealed from fillAmount, so ShowTime moves the bar without resizing
        // it.
        progress.type = ImageType.Filled;
        progress.fillMethod = FillMethod.Horizontal;
        progress.raycastTarget = false;

        // One text per whole second, made now, so counting down makes no garbage.
        int seconds = (int)MathF.Ceiling(length);
        // One slot more than the seconds: a 5 second advert has entries 0 to 5.
        countdownTexts = new string[seconds + 1];
        countdownTexts[0] = RewardReady;
        for (int s = 1; s <= seconds; s++) countdownTexts[s] = $"جایزه تا {s} ثانیه دیگر";
        // Has to come last, since it uses the labels, the bar and the text table made above.
        ShowTime();
    }

    /// <summary>
    /// Time is read afresh from the clock rather than summed from frame times, so the zero time
    /// scale set by the service does not stop the countdown.
    /// </summary>
    protected override void Update() => ShowTime();

    /// <summary>
    /// After a normal close the service has already let go of this screen and ignores the call; it
    /// counts only when the screen is destroyed while still on show.
    /// </summary>
    protected override void OnDestroy() => service.Lost(this);

    private void ShowTime()
    {
        float remaining = Remaining;
        progress.fillAmount = 1f - remaining / length;
        // Rounding up shows 5 for 4.2 seconds left and reaches 0 only when no time remains,
        // matching the service's test for a full view. The cap keeps the index inside the table.
        int seconds = Math.Min((int)MathF.Ceiling(remaining), countdownTexts.Length - 1);
        // Texts are touched only when the whole second changes; the bar above moves on each call.
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        countdown.text = countdownTexts[seconds];
        closeLabel.text = seconds == 0 ? CloseLabel : SkipLabel;
    }

    /// <summary>
    /// Makes a child with both anchors on one point, so size is its actual size. Without arguments
    /// it is 100 by 100 at the parent's centre.
    /// </summary>
    private static GameObject Element(GameObject parent, string name, Vector2? anchor = null, Vector2 position = default, Vector2? size = null)
    {
        var go = new GameObject(name) { layer = 5 };
        go.transform.SetParent(parent.transform, false);
        var rect = go.AddComponent<RectTransform>();
        rect.anchorMin = rect.anchorMax = anchor ?? new Vector2(0.5f, 0.5f);
        rect.anchoredPosition = position;
        rect.sizeDelta = size ?? new Vector2(100f, 100f);
        return go;
    }

    private static Text Label(GameObject parent, string name, string text, int size, Color color, Vector2 box, Vector2 position, Vector2? anchor = null)
    {
        var label = Element(parent, name, anchor, position, box).AddComponent<Text>();
        // The strings here are ordinary Unicode Persian, so they need the Unicode font.
        label.font = TextFont.Unicode;
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // Lets a press on the close button's caption reach the button face beneath it.
        label.raycastTarget = false;
        return label;
    }
}
