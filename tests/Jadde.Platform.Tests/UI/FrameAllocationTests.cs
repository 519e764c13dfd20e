/*
 * Guards the frame loop against garbage: once warmed up, frames with pointer input, button tints,
 * a slider, an audio source and a trail must allocate no managed memory. One scene holds all of
 * these, and the local function Frames drives it with a repeating input pattern. It runs first to
 * warm up and then again between two readings of the thread's allocation counter.
 */
namespace Jadde.Platform.Tests.UI;

public class FrameAllocationTests
{
    [Fact]
    public void Routing_the_pointer_tinting_playing_sound_and_trailing_allocate_nothing_per_frame()
    {
        int clicks = 0;
        using var host = UiKit.Host(_ =>
        {
            var canvas = UiKit.Canvas("Canvas");
            var panel = UiKit.Image("Panel", canvas, Vector2.Zero, new Vector2(800f, 500f));
            for (int i = 0; i < 6; i++)
            {
                var b = UiKit.Button("B" + i, panel, new Vector2(-300f + 120f * i, 100f), new Vector2(100f, 60f));
                // The counter proves that presses reach the buttons; without it the test could
                // pass with input that hits nothing.
                b.onClick.AddListener(() => clicks++);
                UiKit.Element("Label", b, Vector2.Zero, new Vector2(100f, 60f)).gameObject.AddComponent<Text>().text = "JIhTºH";
            }
            var bar = UiKit.Image("Bar", panel, new Vector2(0f, -100f), new Vector2(400f, 20f));
            bar.gameObject.AddComponent<Slider>().maxValue = 100f;
            var music = new GameObject("Music").AddComponent<AudioSource>();
            music.clip = AudioClip.Create("Loop", 8000, 1, 8000);
            music.loop = true;
            var skid = new GameObject("Skid").AddComponent<TrailRenderer>();
            // The object moves 0.1 a frame, well over this distance, so the trail has new points
            // to handle all the time.
            skid.minVertexDistance = 0.01f;
        });
        var skidMark = host.Find("Skid").transform;
        // The list is created once and reused by each frame, since a new one inside the loop would
        // itself count as an allocation.
        var graphics = new List<Graphic>();
        var canvas = host.Get<Canvas>("Canvas");

        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                // Four frames per place: press, hold, release, rest; over a button, then over the slider.
                int place = i / 4;
                // Buttons sit 120 apart from -300, and even places use their height, so the
                // pointer visits B0, B2 and B4. The i % 4 shifts it by a unit each frame, so there
                // is movement while the button is held too.
                host.Input.SetPointer(UiKit.FromCentre(-300f + (place % 6) * 120f + (i % 4), place % 2 == 0 ? 100f : -100f));
                // Frames 0 and 1 of each place hold the button and 2 and 3 release it, which
                // completes a click.
                host.Input.SetMouseButton(0, i % 4 < 2);
                skidMark.position = new Vector3(i * 0.1f, 0f, 0f);
                host.Host.Step(1f / 60f);
                canvas.CollectGraphics(graphics);
                foreach (var g in graphics) _ = g.drawColor;
            }
        }

        // Warm-up: first calls and growing buffers may allocate. A full round is 6 places of 4
        // frames, so 120 frames make five rounds and the measured run repeats the same pattern.
        Frames(120);
        // The counter covers this thread alone, so work done by other threads does not disturb the
        // result, nor is it checked.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(240);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(clicks > 0);
        Assert.Equal(0, allocated);
    }
}
