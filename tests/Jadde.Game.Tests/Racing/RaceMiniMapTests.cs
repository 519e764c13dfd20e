/*
 * Checks the small map of the race screen against the rival it follows. The map's camera draws
 * into the texture that the HUD frame shows, hangs a fixed height above the ground plane and turns
 * with the rival's heading.
 */
using Jadde.Scenes.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;
using Jadde.Game.World.Maps;

namespace Jadde.Game.Tests.Racing;

public class RaceMiniMapTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void The_race_screens_small_map_looks_down_on_the_rival_from_above_the_ground(int track)
    {
        using var host = Track(track);
        var frame = host.Find(Hud + "Play/" + RaceScreen.MiniMapName);
        var map = frame.GetComponent<MiniMap>()!;
        var camera = map.miniMapCamera!.GetComponent<Camera>()!;
        // The camera's target and the picture in the frame must be the same texture object, or the
        // map would show something other than what the camera sees.
        Assert.Same(camera.targetTexture, frame.GetComponentInChildren<RawImage>()!.texture);
        Assert.Same(host.Find("Ground").transform, map.mapPlane);

        // Past the start the rival is well on its way round, turned away from the grid's heading.
        host.StepSeconds(12f);
        host.Host.MakeCurrent();
        var rival = host.Rival().transform;
        var eye = map.miniMapCamera.position;
        Assert.Equal(rival.position.X, eye.X, 2);
        Assert.Equal(rival.position.Z, eye.Z, 2);
        Assert.Equal(map.mapPlane!.position.Y + MiniMap.Height, eye.Y, 3);
        // A dot product above 0.999 allows a tilt of about 2.5 degrees from straight down.
        Assert.True(Vector3.Dot(map.miniMapCamera.forward, -Vector3.UnitY) > 0.999f);
        // The map's top is the rival's heading.
        var heading = Vector3.Normalize(rival.forward with { Y = 0f });
        Assert.True(Vector3.Dot(map.miniMapCamera.up, heading) > 0.999f);
    }
}
