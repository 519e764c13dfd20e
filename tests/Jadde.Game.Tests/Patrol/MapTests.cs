/*
 * Drives the patrol level and checks its three map views: the minimap camera, the full-screen map
 * and the player's marker. Level loads the scene and lets it settle for half a second, and Player
 * finds the car by its tag; each test then presses keys, clicks or steps the host and compares
 * transforms. Engine statics such as Time and GameObject lookups act on the current host, so tests
 * call MakeCurrent before using them.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Physics;
using Jadde.Scenes.Patrol;
using Jadde.Game.World.Maps;

namespace Jadde.Game.Tests.Patrol;

public class MapTests
{
    private const string OpenButton = "Canvas/HUD/Minimap/BigMapBTN";
    private const string CloseButton = "BigMap/BigMap Canvas/CloseBigMap";

    private static HeadlessHost Level()
    {
        var host = SceneTestSupport.Game();
        host.Load(PatrolTestScene.Name).StepSeconds(0.5f);
        return host;
    }

    private static GameObject Player(HeadlessHost host)
    {
        // FindWithTag is static and searches the current host, so this host has to be made current
        // first.
        host.Host.MakeCurrent();
        return GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!;
    }

    /// <summary>
    /// Angle in degrees from +z towards +x: a forward of (0, 0, 1) gives 0 and (1, 0, 0) gives 90.
    /// </summary>
    private static float Heading(Transform t) => MathF.Atan2(t.forward.X, t.forward.Z) * Mathf.Rad2Deg;

    [Fact]
    public void The_minimap_follows_the_players_car_from_above_and_turns_with_it()
    {
        using var host = Level();
        var map = host.Single<GameMinimap>();
        var camera = map.mapCamera!;
        var player = Player(host);

        // Steering while accelerating changes both place and heading, so a camera that copies only
        // one of them is caught.
        host.Press(KeyCode.UpArrow).Press(KeyCode.RightArrow).StepSeconds(3f).Release(KeyCode.RightArrow).Release(KeyCode.UpArrow);
        host.Step();

        Vector3 car = player.transform.position, eye = camera.transform.position;
        // Guards the checks below: a car still at its spawn point would let a camera that does not
        // follow pass.
        Assert.True(Vector3.Distance(car, PatrolTestScene.SpawnPoint) > 5f);
        Assert.Equal(car.X, eye.X, 0.001f);
        Assert.Equal(car.Z, eye.Z, 0.001f);
        Assert.Equal(car.Y + map.offset.Y, eye.Y, 0.001f);
        Assert.Same(player.transform, map.target);
        Assert.True(camera.orthographic);
        Assert.Same(map.renderTexture, camera.targetTexture);
        Assert.Same(map.renderTexture, map.mapImage!.texture);
        // Looking straight down, its top toward the car's heading.
        Assert.Equal(-1f, camera.transform.forward.Y, 0.001f);
        // A camera looking straight down has no horizontal forward, so its up vector carries the
        // heading and is measured with the same formula as Heading.
        Assert.Equal(Heading(player.transform), MathF.Atan2(camera.transform.up.X, camera.transform.up.Z) * Mathf.Rad2Deg, 0.1f);
    }

    [Fact]
    public void The_minimap_takes_the_players_car_over_any_other_target_and_keeps_its_last_one_when_there_is_none()
    {
        using var host = Level();
        var map = host.Single<GameMinimap>();
        var player = Player(host);
        host.Host.MakeCurrent();
        // Points the map at a decoy object; one frame must be enough for the minimap to take the
        // player's car back.
        map.target = new GameObject("Elsewhere").transform;
        host.Step();
        Assert.Same(player.transform, map.target);

        host.Host.MakeCurrent();
        // The tag search no longer finds an inactive car, which leaves the minimap without a
        // player while its old target still exists.
        player.SetActive(false);
        Vector3 eye = map.mapCamera!.transform.position;
        host.Step(3);
        Assert.Same(player.transform, map.target);
        Assert.Equal(eye, map.mapCamera.transform.position);
    }

    [Fact]
    public void The_big_map_stops_the_game_and_hides_the_driving_screen_until_it_is_closed()
    {
        using var host = Level();
        var player = Player(host).GetComponent<Rigidbody>()!;
        // The accelerator stays pressed for the whole test, so the car standing still later is due
        // to the stopped time and not to missing input.
        host.Press(KeyCode.UpArrow).StepSeconds(1f);

        host.Click(OpenButton);
        host.Host.MakeCurrent();
        Assert.Equal(0f, Time.timeScale);
        Assert.True(host.Find(PatrolMaps.BigMap).activeSelf);
        Assert.False(host.Find("DrivingCamera").activeSelf);
        Assert.False(host.IsShown("Canvas/HUD"));
        Assert.True(host.IsShown(CloseButton));
        float time = Time.time;
        Vector3 at = player.position;
        host.StepSeconds(1f);
        host.Host.MakeCurrent();
        // Exact equality is meant here: with a time scale of 0, a second of steps may not advance
        // the clock or the body at all.
        Assert.Equal(time, Time.time);
        Assert.Equal(at, player.position);

        host.Click(CloseButton);
        host.Host.MakeCurrent();
        Assert.Equal(1f, Time.timeScale);
        Assert.False(host.Find(PatrolMaps.BigMap).activeSelf);
        Assert.True(host.Find("DrivingCamera").activeSelf);
        Assert.True(host.IsShown("Canvas/HUD"));
        host.StepSeconds(0.5f);
        // The key is still down, so the car moves on from where it was held once time runs again.
        Assert.True(Vector3.Distance(at, player.position) > 1f);
    }

    [Fact]
    public void Closing_the_big_map_sets_time_running_whatever_it_was_before()
    {
        using var host = Level();
        var maps = host.Single<ShowBigMap>();
        host.Host.MakeCurrent();
        // An unusual scale shows that closing writes 1 rather than restoring the earlier value.
        Time.timeScale = 0.2f;
        maps.Active();
        // Calling twice checks that a repeated open or close does no harm, such as remembering 0
        // as the scale to return to.
        maps.Active();
        Assert.Equal(0f, Time.timeScale);
        maps.DeActive();
        maps.DeActive();
        Assert.Equal(1f, Time.timeScale);
        Assert.True(host.Find("DrivingCamera").activeSelf);
    }

    [Fact]
    public void The_players_marker_takes_the_cars_x_and_z_at_its_fixed_height()
    {
        using var host = Level();
        var player = Player(host);
        host.Press(KeyCode.UpArrow).StepSeconds(1.5f);
        var marker = host.Single<PlayerOnMap>();

        Vector3 car = player.transform.localPosition, mark = marker.transform.localPosition;
        // The wide tolerance leaves room for the marker being a little behind or ahead of the
        // moving car within a frame.
        Assert.Equal(car.X, mark.X, 0.3f);
        Assert.Equal(car.Z, mark.Z, 0.3f);
        Assert.Equal(PlayerOnMap.MarkerHeight, mark.Y);
        Assert.Same(player, marker.obj);
    }

    [Fact]
    public void Map_icons_are_left_out_of_the_driving_view_and_drawn_on_the_maps()
    {
        using var host = Level();
        host.Step();
        host.Host.MakeCurrent();
        // A culling mask holds one bit per layer, so shifting 1 by the layer number gives the
        // icons' bit. A zero AND means the camera skips that layer.
        int icons = 1 << Jadde.Platform.Minimap.MinimapIcon.IconLayer;
        var driving = host.Find("DrivingCamera").GetComponentInChildren<Camera>()!;
        Assert.Equal(0, driving.cullingMask & icons);
        Assert.NotEqual(0, host.Single<GameMinimap>().mapCamera!.cullingMask & icons);
        Assert.NotEqual(0, host.Find("BigMap/BigMap Camera").GetComponent<Camera>()!.cullingMask & icons);
    }
}
