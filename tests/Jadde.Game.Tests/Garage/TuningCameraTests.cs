/*
 * Drives the tuning camera through a headless host and checks its angle clamp, orbit, zoom and
 * refusal to pan while two buttons are held. The tests that need a controlled pose open a Rig, set
 * mouse buttons, drag values or the pointer, and then step the host, because input takes effect in
 * a frame. They compare the values the camera is heading for (OrbitPitch, DesiredDistance) with
 * the eased ones (its rotation, CurrentDistance). The last test uses the real garage scene
 * instead, where pointer events pass through the UI before they reach the camera.
 */
using Jadde.Game.Garage;
using static Jadde.Game.Tests.Garage.GarageTestSupport;
using Jadde.Game.Tests.Scenes;

namespace Jadde.Game.Tests.Garage;

public class TuningCameraTests
{
    /// <summary>A camera at the origin looking along z, with a target when asked, and the drag axes fed by the test.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// The axis callbacks registered in Open read these fields when they run, so a test can
        /// change a drag between steps without registering the axis again.
        /// </summary>
        public float DragX, DragY;
        public TuningCamera Camera = null!;

        public HeadlessHost Open(Vector3? target = null, Quaternion? rotation = null)
        {
            // Camera is assigned inside this callback, so it stays null until Open has loaded the
            // scene; touch it only after Open returns.
            var build = new BuildList().Add("Rig", _ =>
            {
                var go = new GameObject("TuningCamera");
                go.transform.rotation = rotation ?? Quaternion.Identity;
                Camera = go.AddComponent<TuningCamera>();
                if (target is { } at)
                {
                    Camera.target = new GameObject("Car").transform;
                    Camera.target.position = at;
                }
            });
            var host = new HeadlessHost(build);
            host.Input.RegisterAxis(TuningCamera.DragX, () => DragX);
            host.Input.RegisterAxis(TuningCamera.DragY, () => DragY);
            return host.Load("Rig").Step();
        }
    }

    /// <summary>
    /// One full turn is added or removed before the clamp: -400 + 360 = -40 and 400 - 360 = 40 both
    /// land inside the range, while 100 needs no wrap and is cut to 80.
    /// </summary>
    [Theory]
    [InlineData(-400f, -80f, 80f, -40f)]
    [InlineData(400f, -80f, 80f, 40f)]
    [InlineData(100f, -80f, 80f, 80f)]
    [InlineData(-100f, -80f, 80f, -80f)]
    [InlineData(30f, -80f, 80f, 30f)]
    public void ClampAngle_wraps_once_from_either_side_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, TuningCamera.ClampAngle(angle, min, max), 4);

    [Fact]
    public void Without_a_target_the_camera_makes_one_five_units_ahead_and_orbits_it_at_that_distance()
    {
        var rig = new Rig();
        using var host = rig.Open();

        var target = host.Find("Cam Target");
        // The camera stands at the origin with an identity rotation, so five units ahead is z = 5,
        // and the starting orbit must leave it where it was.
        Assert.Equal(new Vector3(0f, 0f, 5f), target.transform.position);
        Assert.Equal(5f, rig.Camera.CurrentDistance, 4);
        Assert.Equal(0f, rig.Camera.OrbitYaw, 3);
        Assert.Equal(0f, rig.Camera.OrbitPitch, 3);
        Assert.Equal(Vector3.Zero, rig.Camera.transform.position);
    }

    [Theory]
    [InlineData(30f, 20f)]
    [InlineData(-50f, 15f)]
    [InlineData(120f, -25f)]
    public void The_camera_takes_its_orbit_angles_from_its_pose_on_either_side(float yaw, float pitch)
    {
        var rig = new Rig();
        using var host = rig.Open(new Vector3(0f, 0f, 5f), Rotation.Euler(pitch, yaw, 0f));
        Assert.Equal(yaw, rig.Camera.OrbitYaw, 2);
        Assert.Equal(pitch, rig.Camera.OrbitPitch, 2);

        var before = rig.Camera.transform.rotation;
        // The orbit button is held with both drag axes at zero, so a change of rotation here could
        // only come from rebuilding the pose out of wrongly read angles.
        host.Input.SetMouseButton(0, true);
        host.Step();
        Assert.True(Rotation.Angle(before, rig.Camera.transform.rotation) < 0.01f);
    }

    [Fact]
    public void Dragging_the_pitch_far_upward_stops_at_80_degrees_and_the_camera_eases_toward_it()
    {
        var rig = new Rig();
        using var host = rig.Open(new Vector3(0f, 0f, 5f));
        host.Input.SetMouseButton(0, true);
        // A negative vertical drag raises the pitch; held for 120 frames, it runs far past the
        // limit unless the clamp stops it.
        rig.DragY = -20f;
        host.Step(120);

        Assert.Equal(80f, rig.Camera.OrbitPitch, 3);
        float pitch = Rotation.ToEuler(rig.Camera.transform.rotation).X;
        // The lower bound of 60 leaves room for the rotation still easing toward 80, and the extra
        // 0.01 allows for rounding in the Euler conversion.
        Assert.InRange(pitch, 60f, 80.01f);
        Assert.Equal(5f, Vector3.Distance(rig.Camera.transform.position, new Vector3(0f, 0f, 5f)), 2);
    }

    [Fact]
    public void A_zoom_drag_stops_at_the_nearest_distance_and_the_distance_follows_smoothly()
    {
        var rig = new Rig();
        using var host = rig.Open(new Vector3(0f, 0f, 5f));
        host.Input.SetMouseButton(2, true);
        rig.DragY = 40f;
        host.Step();

        // After a single frame the wanted distance is already at its limit, while the current one
        // must still be at least 0.1 short of it; that gap is what shows the smoothing.
        Assert.Equal(rig.Camera.minDistance, rig.Camera.DesiredDistance, 4);
        Assert.InRange(rig.Camera.CurrentDistance, rig.Camera.minDistance + 0.1f, 5f);
        host.Step(200);
        Assert.Equal(rig.Camera.minDistance, rig.Camera.CurrentDistance, 2);
    }

    [Fact]
    public void Both_buttons_together_zoom_and_orbit_but_do_not_pan()
    {
        var rig = new Rig();
        using var host = rig.Open(new Vector3(0f, 0f, 5f));
        var target = rig.Camera.target!;
        host.Input.SetMouseButton(0, true);
        host.Input.SetMouseButton(2, true);
        rig.DragX = 1f;
        rig.DragY = 1f;
        host.Input.SetPointer(new Vector2(100f, 100f));
        host.Step();
        // The pointer travels 200 by 100 between two frames with both buttons down, so a pan would
        // show as a moved target.
        host.Input.SetPointer(new Vector2(300f, 200f));
        host.Step();

        Assert.Equal(new Vector3(0f, 0f, 5f), target.position);
        Assert.True(rig.Camera.OrbitYaw > 0f);
        Assert.True(rig.Camera.DesiredDistance < 5f);
    }

    [Fact]
    public void In_the_garage_a_drag_over_the_car_orbits_the_camera_and_a_drag_from_a_tab_does_not()
    {
        using var host = FreshGarage().OpenTuning();
        var camera = host.Single<TuningCamera>();
        var start = camera.transform.rotation;

        // The press begins on a tab and the pointer then crosses the view, so what decides is
        // where the press started, not where the pointer goes.
        host.PointerDown(Tab("RoofTab")).MovePointer(new Vector2(700f, 300f)).MovePointer(new Vector2(500f, 300f)).PointerUp();
        Assert.True(Rotation.Angle(start, camera.transform.rotation) < 0.01f);

        host.PointerDownAt(new Vector2(640f, 300f)).MovePointer(new Vector2(700f, 300f)).MovePointer(new Vector2(760f, 300f)).PointerUp();
        Assert.True(Rotation.Angle(start, camera.transform.rotation) > 1f);
        Assert.Equal(camera.CurrentDistance, Vector3.Distance(camera.transform.position, camera.target!.position), 3);
    }
}
