using Jadde.Scenes.Racing;
using static Jadde.Game.Tests.Racing.RacingTestSupport;

namespace Jadde.Game.Tests.Racing;

public class RivalLapTests
{
    public static TheoryData<int, int> TracksAndFrameRates()
    {
        var cases = new TheoryData<int, int>();
        for (int track = 0; track < RaceTrack.Names.Length; track++)
            foreach (int fps in new[] { 20, 30, 60, 144 })
                cases.Add(track, fps);
        return cases;
    }

    /// <summary>
    /// The rival's lap, from its start to the line, and the time it spends with its centre off the
    /// asphalt. Every case is held to the recorded lap, so all frame rates lie within 3 % of each other.
    /// </summary>
    [Theory]
    [MemberData(nameof(TracksAndFrameRates))]
    public void The_rival_drives_the_same_lap_on_the_asphalt_at_any_frame_rate(int track, int fps)
    {
        using var host = Track(track);
        var rival = host.Rival();
        var road = new RoadCentre(RaceTrack.Shapes[track]);
        float dt = 1f / fps, lap = 0f, off = 0f;
        for (int frame = 0; frame < fps * 120 && rival.gameObject.activeSelf; frame++)
        {
            host.Step(1, dt);
            host.Host.MakeCurrent();
            if (!rival.AIVehicle!.started) continue;
            lap += dt;
            if (road.Offset(rival.transform.position) > RaceTrack.RoadWidth / 2f) off += dt;
        }

        Assert.False(rival.gameObject.activeSelf);
        Assert.True(host.IsShown(Hud + "Los"));
        Assert.InRange(lap, RaceTrack.RivalLaps[track] * 0.985f, RaceTrack.RivalLaps[track] * 1.015f);
        Assert.True(off < 1f, $"{off:F2} s off the asphalt");
        float[] stars = RaceTrack.StarTimes(track);
        Assert.InRange(lap, stars[0], stars[1]);
    }

    /// <summary>How far a point lies from the centre line, found near where the last point was.</summary>
    private sealed class RoadCentre(TrackShape shape)
    {
        private float station = RaceTrack.GridStation;

        public float Offset(Vector3 p)
        {
            float best = float.MaxValue;
            for (float s = station - 20f; s <= station + 40f; s += 0.5f)
            {
                var c = shape.PointAt(s);
                float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
                if (d >= best) continue;
                best = d;
                station = s;
            }
            return MathF.Sqrt(best);
        }
    }
}
