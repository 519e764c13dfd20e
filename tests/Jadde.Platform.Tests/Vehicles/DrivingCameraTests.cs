/*
 * Checks DrivingCamera through a subclass that records its hooks: set-up, hook order, the six
 * views and how the chase view deals with obstacles. Drive adds a rig with a child Camera to a
 * Track's scene and returns both. Tests then run the track, so the camera follows the track's car,
 * and compare the camera's place with the car's. The call list fills from set-up onwards, so a
 * test interested in later frames clears it or looks at its end.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Vehicles;

public class DrivingCameraTests
{
    /// <summary>An extension as game code writes one: records the package's hook points in order.</summary>
    private sealed class RecordingCamera : DrivingCamera
    {
        public readonly List<string> calls = new();

        protected override void OnCameraSetUp()
        {
            calls.Add("setup");
            // actualCamera must already be found when this hook runs; a value set here has to
            // survive into play, which the first test checks.
            actualCamera!.farClipPlane = 300f;
        }

        protected override void OnCameraUpdate() => calls.Add("update");

        protected override void OnCameraLateUpdate() => calls.Add("late");
    }

    private static (Track track, RecordingCamera camera) Drive()
    {
        RecordingCamera camera = null!;
        var track = new Track(extra: _ =>
        {
            var rig = new GameObject("DrivingCamera");
            var view = new GameObject("Camera");
            // The child camera is in place before the rig component is added, so set-up can find
            // it whenever it runs.
            view.transform.SetParent(rig.transform, false);
            view.AddComponent<Camera>();
            camera = rig.AddComponent<RecordingCamera>();
        });
        return (track, camera);
    }

    [Fact]
    public void The_game_sets_the_child_cameras_far_clip_when_the_camera_is_set_up_and_hooks_run_every_frame_in_order()
    {
        var (track, camera) = Drive();
        using var _ = track;
        // The test steps nothing itself; set-up and at least one full frame come from building the
        // track.
        Assert.Equal(300f, camera.actualCamera!.farClipPlane);
        Assert.Same(camera.GetComponentInChildren<Camera>(), camera.actualCamera);
        Assert.Equal("setup", camera.calls[0]);
        // The last two calls are one complete frame, however many frames have run before.
        var frame = camera.calls.Skip(camera.calls.Count - 2).ToArray();
        Assert.Equal(["update", "late"], frame);
        Assert.Same(camera, VehicleManager.activePlayerCamera);
    }

    [Fact]
    public void Without_a_vehicle_to_follow_the_late_hook_does_not_run()
    {
        var (track, camera) = Drive();
        using var _ = track;
        track.Car.gameObject.SetActive(false);
        // Clears the calls made while the car was still visible, so that only frames without a
        // vehicle are judged.
        camera.calls.Clear();
        track.Run(0.2f);
        Assert.Contains("update", camera.calls);
        Assert.DoesNotContain("late", camera.calls);
    }

    [Fact]
    public void The_change_view_key_goes_through_all_six_views_and_each_places_the_camera_where_it_belongs()
    {
        var (track, camera) = Drive();
        using var _ = track;
        // A light throttle keeps the car moving through the whole loop, so each view is tested
        // while following and not at rest.
        track.Pedals(0.4f);
        track.Run(2f);
        var car = track.Car.transform;
        var seen = new List<CameraView>();
        for (int i = 0; i < 6; i++)
        {
            seen.Add(camera.cameraMode);
            // Half a second lets the camera settle in the new view before it is measured.
            track.Run(0.5f);
            // In the car's own space negative Z is behind it and X is to its side, so the checks
            // hold whichever way the car points.
            Vector3 local = car.InverseTransformPoint(camera.transform.position);
            float distance = Vector3.Distance(camera.transform.position, car.position);
            switch (camera.cameraMode)
            {
                case CameraView.Chase:
                    Assert.True(local.Z < -4f && local.Y > 1f, $"chase at {local}");
                    break;
                case CameraView.Hood:
                    // A dot product above 0.99 means the two directions are within about 8 degrees
                    // of each other.
                    Assert.True(distance < 2f && Vector3.Dot(camera.transform.forward, car.forward) > 0.99f);
                    break;
                case CameraView.Wheel:
                    Assert.True(local.Y < 1f && MathF.Abs(local.X) > 0.8f);
                    break;
                case CameraView.Fixed:
                    // The car drives on for 0.2 s while the camera must not move at all, which
                    // separates this view from those that follow.
                    Vector3 before = camera.transform.position;
                    track.Run(0.2f);
                    Assert.Equal(before, camera.transform.position);
                    break;
                case CameraView.Cinematic:
                    Assert.InRange(distance, 5f, 12f);
                    break;
                case CameraView.Top:
                    Assert.True(camera.transform.position.Y - car.position.Y > 20f && camera.transform.forward.Y < -0.99f);
                    break;
            }
            track.Host.Tap(KeyCode.C);
        }
        // GetValues lists the views in value order, so this proves that each was seen once and in
        // that order; the sixth tap leads back to Chase.
        Assert.Equal(Enum.GetValues<CameraView>(), seen);
        Assert.Equal(CameraView.Chase, camera.cameraMode);
        // Calling the method directly must advance one view, just as the key does.
        camera.ChangeCamera();
        Assert.Equal(CameraView.Hood, camera.cameraMode);
    }
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_chase_view_pulls_in_before_a_still_block_behind_the_car_but_not_before_a_moving_body(bool moving, bool pulledIn)
    {
        RecordingCamera camera = null!;
        var track = new Track(extra: _ =>
        {
            var rig = new GameObject("DrivingCamera");
            new GameObject("Camera").transform.SetParent(rig.transform, false);
            rig.transform.GetChild(0).gameObject.AddComponent<Camera>();
            camera = rig.AddComponent<RecordingCamera>();
            // A block 4 m behind the car, between it and where the chase view sits.
            var block = new GameObject("Block");
            // With a depth of 1 the block fills 4 to 5 m behind the start point, and its height of
            // 3 spans 0.1 to 3.1 m above it.
            block.transform.position = TestTrack.StartPoint + new Vector3(0f, 1.6f, -4.5f);
            block.AddComponent<BoxCollider>().size = new Vector3(4f, 3f, 1f);
            // The rigidbody is the sole difference between the two rows; the block's shape and
            // starting place are the same.
            if (moving) block.AddComponent<Rigidbody>().mass = 1500f;
        });
        using var _ = track;
        track.Run(0.5f);
        float distance = Vector3.Distance(camera.transform.position, track.Car.transform.position);
        // One comparison serves both rows: the still block must bring the camera nearer than 4.5
        // m, the moving body must leave it at that distance or more.
        Assert.Equal(pulledIn, distance < 4.5f);
    }
}
