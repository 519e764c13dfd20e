/*
 * Checks cameras, lights, flares and trails in a scene run by a HeadlessHost, without a window.
 * The Scene helper loads a one-scene build, and the callback given to it creates the objects
 * during that load. Tests keep them in captured variables, which are therefore set only once Scene
 * has returned. After that they change objects directly or step the host, then read the results.
 */
namespace Jadde.Platform.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The caller owns the returned host and has to dispose it.
    /// </summary>
    private static HeadlessHost Scene(Action<Scene> build) => new HeadlessHost(new BuildList().Add("S", build)).Load("S");

    private static Camera AddCamera(string name, float depth, string tag = "Untagged")
    {
        var go = new GameObject(name) { tag = tag };
        var c = go.AddComponent<Camera>();
        c.depth = depth;
        return c;
    }

    [Fact]
    public void A_point_straight_ahead_is_at_the_centre_of_the_viewport_and_rays_go_back_through_it()
    {
        Camera? cam = null;
        using var host = Scene(_ =>
        {
            cam = AddCamera("Cam", 0);
            cam.transform.position = new Vector3(0, 2, -10);
            // The window is 1280 by 720, so this camera covers x from 640 to 1280 and its centre
            // is at (960, 360).
            cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);   // the right half of the window
        });

        Vector3 ahead = cam!.WorldToScreenPoint(new Vector3(0, 2, 0));
        // At a distance of 10, a point 10 × tan 30° ≈ 5.77 higher lies on the upper edge of a 60°
        // field of view.
        Vector3 up = cam.WorldToScreenPoint(new Vector3(0, 2 + 10 * MathF.Tan(30f * MathF.PI / 180f), 0));
        Ray ray = cam.ScreenPointToRay(new Vector2(800f, 500f));
        // Any distance along the ray must land on the same pixel; 25 is just one of them.
        Vector3 back = cam.WorldToScreenPoint(ray.GetPoint(25f));

        Assert.Equal(new Vector3(960f, 360f, 10f), ahead);
        Assert.Equal(720f, up.Y, 2);   // half the field of view up reaches the top edge
        Assert.Equal(800f, back.X, 2);
        Assert.Equal(500f, back.Y, 2);
        Assert.Equal(640f / 720f, cam.aspect, 4);
    }

    [Fact]
    public void A_camera_drawing_into_a_texture_measures_by_that_texture()
    {
        Camera? cam = null;
        using var host = Scene(_ =>
        {
            cam = AddCamera("Map", 0);
            cam.orthographic = true;
            cam.orthographicSize = 50f;
            cam.targetTexture = new RenderTexture(256, 256);
            // Turned to look straight down, the camera has world X to its right and world Z
            // upwards in the picture.
            cam.transform.rotation = Rotation.Euler(90, 0, 0);
        });

        Assert.Equal(new Rect(0, 0, 256, 256), cam!.pixelRect);
        // A half-size of 50 on a square texture puts x = 50 and z = 50 exactly in the top right
        // corner. The height of -30 only sets the distance and does not move the point.
        Vector3 corner = cam.WorldToScreenPoint(new Vector3(50, -30, 50));
        Assert.Equal(256f, corner.X, 3);
        Assert.Equal(256f, corner.Y, 3);
    }

    [Fact]
    public void Main_is_the_enabled_camera_tagged_main_else_the_first_and_all_cameras_come_in_depth_order()
    {
        Camera? tagged = null, low = null, high = null;
        using var host = Scene(_ =>
        {
            // Created out of depth order, so the sorted result below cannot come from the order of
            // creation.
            high = AddCamera("High", 5);
            tagged = AddCamera("Tagged", 1, Camera.MainCameraTag);
            low = AddCamera("Low", -1);
        });

        Assert.Same(tagged, Camera.main);
        Assert.Equal(["Low", "Tagged", "High"], Array.ConvertAll(Camera.allCameras, c => c.name));
        tagged!.gameObject.SetActive(false);
        // With the tagged camera inactive, the choice falls to the first in depth order: Low at
        // -1, ahead of High at 5.
        Assert.Same(low, Camera.main);
        low!.depth = 10;
        // Raising Low to 10 moves it behind High, so the order follows later changes of depth. The
        // inactive camera is not listed.
        Assert.Equal(["High", "Low"], Array.ConvertAll(Camera.allCameras, c => c.name));
    }

    [Fact]
    public void Lights_and_flares_are_listed_while_enabled()
    {
        Light? sun = null;
        using var host = Scene(_ =>
        {
            sun = new GameObject("Sun").AddComponent<Light>();
            sun.type = LightType.Directional;
            RenderSettings.sun = sun;
            RenderSettings.fog = true;
            new GameObject("Lamp").AddComponent<LensFlare>().brightness = 0.5f;
        });
        var registry = host.Scene.GetSystem<RenderRegistry>();

        Assert.Same(sun, registry.Lights.Single());
        Assert.Single(registry.Flares);
        Assert.True(registry.settings.fog);
        Assert.Same(sun, RenderSettings.sun);
        sun!.enabled = false;
        Assert.Empty(registry.Lights);
    }

    [Fact]
    public void A_trail_drops_points_as_its_object_moves_and_forgets_them_after_its_time()
    {
        TrailRenderer? trail = null;
        using var host = Scene(_ =>
        {
            trail = new GameObject("Skid").AddComponent<TrailRenderer>();
            trail.time = 1f;
            trail.minVertexDistance = 0.5f;
        });

        for (int i = 0; i < 30; i++)
        {
            trail!.transform.position = new Vector3(0, 0, i * 0.2f);
            host.Step();
        }
        // Read before the waiting starts. The count holds only because the 30 steps take less than
        // the trail's lifetime of one second, so even the first point is still there.
        int moving = trail!.positionCount;
        trail.emitting = false;
        // Waits longer than the one-second lifetime, so the newest point has expired too.
        host.StepSeconds(1.2f);

        Assert.Equal(10, moving);   // steps of 0.2: a point every third step, from 0 to 5.4
        Assert.Equal(0, trail.positionCount);
    }
}
