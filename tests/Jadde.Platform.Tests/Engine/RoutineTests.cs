/*
 * Checks when coroutines resume, nest and stop. Run loads a scene with one Timer whose Start
 * launches the given routine, so a routine's first part runs in frame 1. The routines leave marks
 * with frame numbers, and the tests step the host and compare them. Run hands over a live host,
 * which each test disposes through its using block.
 */
using System.Collections;

namespace Jadde.Platform.Tests.Engine;

public class RoutineTests
{
    private static (HeadlessHost host, Timer timer) Run(Func<Timer, IEnumerator> body)
    {
        Timer? timer = null;
        var build = Scenes.One("S", _ =>
        {
            timer = new GameObject("t").AddComponent<Timer>();
            // The delegate holds this local, so it stays with its own timer even if the build
            // action runs again.
            var t = timer;
            timer.Body = () => body(t);
        });
        var host = new HeadlessHost(build).Load("S");
        return (host, timer!);
    }

    [Fact]
    public void A_wait_of_two_seconds_ends_after_two_seconds_of_frames()
    {
        var (h, t) = Run(t => Wait(t, 2f));
        using (h)
        {
            // The wait begins in frame 1, and 2 s are 120 frames, so it ends in frame 121 and not
            // yet in frame 120.
            h.Step(120);
            Assert.Single(t.Marks);
            h.Step();
            Assert.Equal(2, t.Marks.Count);
            Assert.Equal(121, t.Marks[1].frame);
        }
    }

    private static IEnumerator Wait(Timer t, float seconds)
    {
        t.Mark("start");
        yield return new WaitForSeconds(seconds);
        t.Mark("end");
    }

    [Fact]
    public void Waits_stand_still_while_the_time_scale_is_zero()
    {
        var (h, t) = Run(t => Wait(t, 1f));
        using (h)
        {
            h.Step();
            Time.timeScale = 0f;
            h.Step(600);
            Assert.Single(t.Marks);
            Time.timeScale = 1f;
            // One second needs 60 frames at scale 1; the extra one is a margin against rounding.
            h.Step(61);
            Assert.Equal(2, t.Marks.Count);
        }
    }

    [Fact]
    public void Yield_null_resumes_on_the_next_frame_and_nested_routines_run_to_the_end_first()
    {
        var (h, t) = Run(Outer);
        using (h)
        {
            h.Step(5);
            // A nested routine begins in the frame that yields it, and the outer one goes on in
            // the frame the nested one ends: no frame is lost either way.
            Assert.Equal(new[] { ("outer", 1), ("inner1", 1), ("inner2", 2), ("after", 2) }, t.Marks);
        }
    }

    private static IEnumerator Outer(Timer t)
    {
        t.Mark("outer");
        yield return Inner(t);
        t.Mark("after");
    }

    private static IEnumerator Inner(Timer t)
    {
        t.Mark("inner1");
        yield return null;
        t.Mark("inner2");
    }

    [Fact]
    public void Stopping_a_routine_or_deactivating_its_object_ends_it()
    {
        var (h, t) = Run(Forever);
        using (h)
        {
            h.Step(3);
            int seen = t.Marks.Count;
            t.gameObject.SetActive(false);
            h.Step(3);
            t.gameObject.SetActive(true);
            h.Step(3);
            // Reactivating does not bring the routine back. Start, which launched it, runs only
            // once, so the count stays where it was before the deactivation.
            Assert.Equal(seen, t.Marks.Count);

            var again = t.StartCoroutine(Forever(t));
            h.Step(2);
            t.StopCoroutine(again);
            int stopped = t.Marks.Count;
            h.Step(3);
            Assert.Equal(stopped, t.Marks.Count);
            // A stopped routine counts as done although its loop never ended.
            Assert.True(again.IsDone);
        }
    }

    private static IEnumerator Forever(Timer t)
    {
        while (true)
        {
            t.Mark("tick");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_can_wait_for_another_routine()
    {
        var (h, t) = Run(t => WaitsForOther(t));
        using (h)
        {
            // The inner wait of 0.25 s takes 15 frames, so 40 leave room to spare.
            h.Step(40);
            Assert.Equal(new[] { "first", "other done", "after" }, t.Marks.Select(m => m.what));
        }
    }

    private static IEnumerator WaitsForOther(Timer t)
    {
        t.Mark("first");
        // Yields the handle of a routine already started, unlike a bare enumerator, which the
        // outer routine would run itself.
        yield return t.StartCoroutine(Other(t));
        t.Mark("after");
    }

    private static IEnumerator Other(Timer t)
    {
        yield return new WaitForSeconds(0.25f);
        t.Mark("other done");
    }
}
