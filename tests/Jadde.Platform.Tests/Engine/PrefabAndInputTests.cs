/*
 * Covers three engine services: creating objects from a prefab, reading keys, axes and the
 * pointer, and drawing seeded random numbers. The input tests feed raw state into the host and
 * then step, because the static Input class shows a change only from the next frame. Wheel exists
 * for the prefab test and records what its Awake could see.
 */
using System.Numerics;

namespace Jadde.Platform.Tests.Engine;

public class PrefabAndInputTests
{
    private sealed class Wheel : Behaviour
    {
        public float Radius;
        /// <summary>
        /// Starts at -1 so that an Awake that never ran differs from one that ran before Radius was
        /// set, which would leave 0.
        /// </summary>
        public float RadiusAtAwake = -1;
        public Wheel? Sibling;
        public bool SiblingSeenAtAwake;

        protected override void Awake()
        {
            RadiusAtAwake = Radius;
            SiblingSeenAtAwake = Sibling is not null;
        }
    }

    /// <summary>
    /// The delegate builds a new car for each instantiation. The wheels refer to each other, so
    /// both have to exist before either is filled in, and waking must wait until the delegate
    /// returns.
    /// </summary>
    private static readonly Prefab Car = new("Car", () =>
    {
        var car = new GameObject("Car") { tag = "_PLAYER" };
        var front = new GameObject("Front");
        front.transform.SetParent(car.transform, false);
        var rear = new GameObject("Rear");
        rear.transform.SetParent(car.transform, false);
        var f = front.AddComponent<Wheel>();
        var r = rear.AddComponent<Wheel>();
        f.Radius = 0.35f;
        f.Sibling = r;
        r.Sibling = f;
        return car;
    });

    [Fact]
    public void An_instantiated_prefab_is_fresh_placed_and_wakes_after_it_is_built()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        var a = EngineObject.Instantiate(Car, new Vector3(1, 0, 2), Rotation.Euler(0, 90, 0));
        var b = EngineObject.Instantiate(Car, Vector3.Zero, Quaternion.Identity);
        Assert.NotSame(a, b);
        Assert.Equal(new Vector3(1, 0, 2), a.transform.position);
        var wheel = a.transform.Find("Front")!.GetComponent<Wheel>()!;
        Assert.Equal(0.35f, wheel.RadiusAtAwake);
        Assert.True(wheel.SiblingSeenAtAwake);
        // Only the root carries the tag, so two cars give two matches.
        Assert.Equal(2, GameObject.FindGameObjectsWithTag("_PLAYER").Length);
    }

    [Fact]
    public void Key_down_and_up_hold_for_one_frame_even_for_a_tap_between_frames()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        h.Press(KeyCode.Space).Step();
        Assert.True(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        h.Step();
        Assert.False(Input.GetKeyDown(KeyCode.Space));
        Assert.True(Input.GetKey(KeyCode.Space));
        h.Release(KeyCode.Space).Step();
        Assert.True(Input.GetKeyUp(KeyCode.Space));
        Assert.False(Input.GetKey(KeyCode.Space));

        h.Input.SetKey(KeyCode.C, true);
        // Pressed and released with no frame between, so the key is up again when the frame reads
        // it; both edges must still be reported in that frame.
        h.Input.SetKey(KeyCode.C, false);
        h.Step();
        Assert.True(Input.GetKeyDown(KeyCode.C));
        Assert.True(Input.GetKeyUp(KeyCode.C));
    }

    [Fact]
    public void Horizontal_eases_in_from_keys_and_the_stronger_of_keys_and_stick_wins()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        h.Press(KeyCode.D).Step(6);
        // Keys ease in at 3 units a second: 6 frames are 0.1 s, giving 0.3, and full deflection
        // comes after 20 frames. The raw axis jumps to 1 at once.
        Assert.Equal(0.3f, Input.GetAxis("Horizontal"), 3);
        Assert.Equal(1f, Input.GetAxisRaw("Horizontal"));
        h.Step(60);
        Assert.Equal(1f, Input.GetAxis("Horizontal"));
        h.Release(KeyCode.D);
        h.Input.SetGamepadAxis(GamepadAxis.LeftX, -0.6f);
        // Gives the key's share time to ease back to 0, after which the stick's -0.6 is the
        // stronger input.
        h.Step(60);
        Assert.Equal(-0.6f, Input.GetAxis("Horizontal"), 3);
    }

    [Fact]
    public void Registered_axes_read_their_source_and_unknown_axes_read_zero_with_a_warning()
    {
        using var h = new HeadlessHost(Scenes.One("S", _ => { })).Load("S");
        float drag = 0.25f;
        Input.RegisterAxis("MouX", () => drag);
        Assert.Equal(0.25f, Input.GetAxis("MouX"));
        Assert.Equal(0f, Input.GetAxis("NoSuchAxis"));
        Assert.Contains(h.Host.RecentLog, l => l.Contains("'NoSuchAxis'"));
        h.Input.SetPointer(new Vector2(100, 100));
        // This frame sets the starting point for the movement. The next one moves by (30, -10),
        // and at a tenth of a unit per pixel the axes read 3 and -1.
        h.Step();
        h.Input.SetPointer(new Vector2(130, 90));
        h.Step();
        Assert.Equal(3f, Input.GetAxis("Mouse X"), 3);
        Assert.Equal(-1f, Input.GetAxis("Mouse Y"), 3);
    }

    [Fact]
    public void Seeded_random_repeats_and_int_ranges_exclude_the_maximum()
    {
        using var h1 = new HeadlessHost(Scenes.One("S", _ => { }), seed: 42).Load("S");
        // ToArray draws the numbers now. A lazy query would draw them only at the comparison,
        // after the second host has seeded the shared generator again.
        var first = Enumerable.Range(0, 50).Select(_ => Random.Range(0, 2)).ToArray();
        using var h2 = new HeadlessHost(Scenes.One("S", _ => { }), seed: 42).Load("S");
        var second = Enumerable.Range(0, 50).Select(_ => Random.Range(0, 2)).ToArray();
        Assert.Equal(first, second);
        // Seeing both values proves that a range from 0 to 2 yields 0 and 1, with 2 excluded.
        Assert.Contains(0, first);
        Assert.Contains(1, first);
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Random.Range(3, 7)), v => Assert.InRange(v, 3, 6));
        Assert.All(Enumerable.Range(0, 1000).Select(_ => Random.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
        // An empty range returns its minimum.
        Assert.Equal(5, Random.Range(5, 5));
    }
}
