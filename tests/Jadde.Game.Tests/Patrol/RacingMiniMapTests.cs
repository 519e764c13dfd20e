/*
 * Checks that the racing minimap camera follows the current rival and stays put when there is
 * none. Level builds a scene with a map plane, a camera and, if asked, an AIControl that brings in
 * the bare Rival prefab, then runs one frame. The tests move the rival by hand through
 * AIControl.CurrentVehicle and compare the camera after another step.
 */
using Jadde.Game.World.Racing;
using Jadde.Game.World.Maps;

namespace Jadde.Game.Tests.Patrol;

public class RacingMiniMapTests
{
    private const string SceneName = "RaceMap";

    /// <summary>A bare rival: its vehicle component with nothing to drive, so the test places it.</summary>
    private static readonly Prefab Rival = new("Rival", () =>
    {
        var car = new GameObject("Rival");
        car.AddComponent<VehicleControl>();
        return car;
    });

    private static (HeadlessHost host, MiniMap map) Level(bool withRival)
    {
        MiniMap map = null!;
        var build = new BuildList().Add(SceneName, _ =>
        {
            if (withRival)
            {
                var start = new GameObject("Start");
                start.transform.position = new Vector3(5f, 0f, 5f);
                var rivals = new GameObject("Rivals").AddComponent<AIControl>();
                rivals.AICars = [Rival];
                rivals.startPoint = start.transform;
            }
            var plane = new GameObject("Map Plane");
            plane.transform.position = new Vector3(0f, -3f, 0f);
            var camera = new GameObject("MiniMap Camera");
            // Starts the camera far from both the rival and the plane, so any following shows up
            // as a clear change of position.
            camera.transform.position = new Vector3(100f, 100f, 100f);
            map = new GameObject("MiniMap").AddComponent<MiniMap>();
            map.mapPlane = plane.transform;
            map.miniMapCamera = camera.transform;
        });
        var host = new HeadlessHost(build).Load(SceneName);
        // One frame lets AIControl bring in its rival, so CurrentVehicle can be read as soon as
        // Level returns.
        host.Step();
        return (host, map);
    }

    [Fact]
    public void The_small_map_camera_stands_25_above_the_map_plane_over_the_rival_and_turns_with_it()
    {
        var (host, map) = Level(withRival: true);
        using var _ = host;
        host.Host.MakeCurrent();
        var rival = AIControl.CurrentVehicle!.transform;
        // The rival is lifted to 7.5 to show that its height is ignored: the camera's y must be
        // the plane's -3 plus MiniMap.Height.
        rival.position = new Vector3(-40f, 7.5f, 12f);
        rival.rotation = Rotation.Euler(0f, 130f, 0f);
        host.Step();

        var camera = map.miniMapCamera!;
        Assert.Equal(new Vector3(-40f, -3f + MiniMap.Height, 12f), camera.position);
        Assert.Equal(-1f, camera.forward.Y, 0.001f);
        // Only the turn about the vertical axis is taken over, so a yaw of 130 reappears while the
        // camera keeps looking down.
        Assert.Equal(130f, camera.eulerAngles.Y, 0.01f);
    }

    [Fact]
    public void Without_a_rival_the_small_map_camera_stays_where_it_is()
    {
        var (host, map) = Level(withRival: false);
        using var _ = host;
        host.Step(3);
        // Exact equality with the starting position catches any drift over the three frames.
        Assert.Equal(new Vector3(100f, 100f, 100f), map.miniMapCamera!.position);
    }
}
