using Jadde.Game.Garage;
using Jadde.Game.World.Racing;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Racing;

namespace Jadde.Game.Tests.Racing;

/// <summary>
/// A player at the keyboard: it looks a little ahead along the road and holds the arrow keys as a
/// person would, steering toward the centre line, on the throttle up to the speed it keeps to, and
/// braking before a bend when it is faster than it dares to take it.
/// </summary>
internal sealed class KeyDriver(HeadlessHost host, int track, float dares, float keepsTo = float.MaxValue)
{
    /// <summary>Brakes late and takes the bends on the limit of grip (m/s² across).</summary>
    public const float Good = 20f;

    /// <summary>Takes the bends gently and keeps below this many metres a second.</summary>
    public const float Average = 6f, AverageSpeed = 24f;

    private readonly TrackShape shape = RaceTrack.Shapes[track];
    private float station = RaceTrack.GridStation;

    public PlayerVehicle Car
    {
        get
        {
            host.Host.MakeCurrent();
            return GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!.GetComponent<PlayerVehicle>()!;
        }
    }

    /// <summary>Sets the keys for the next frame from where the car is now.</summary>
    public void Drive()
    {
        var car = Car;
        var p = car.transform.position;
        station = Nearest(p);
        float speed = car.speed / 3.6f;
        var target = shape.PointAt(station + 8f + speed * 0.5f);
        var local = car.transform.InverseTransformPoint(target);
        float angle = MathF.Atan2(local.X, local.Z) * 180f / MathF.PI;
        Hold(KeyCode.RightArrow, angle > 2f);
        Hold(KeyCode.LeftArrow, angle < -2f);

        float allowed = float.MaxValue;
        for (float ahead = 0f; ahead < 120f; ahead += 8f)
        {
            float radius = Radius(station + ahead);
            float cornering = MathF.Sqrt(dares * radius);
            // The speed it can still slow down to before that bend, braking at 6 m/s².
            allowed = MathF.Min(allowed, MathF.Sqrt(cornering * cornering + 2f * 6f * ahead));
        }
        allowed = MathF.Min(allowed, keepsTo);
        Hold(KeyCode.UpArrow, speed < allowed);
        Hold(KeyCode.DownArrow, speed > allowed + 2f);
    }

    /// <summary>Drives frames of the given length until the race is decided or the time runs out.</summary>
    public void Lap(float frameSeconds, float maxSeconds = 200f)
    {
        for (int frame = 0; frame < maxSeconds / frameSeconds; frame++)
        {
            host.Host.MakeCurrent();
            if (host.Single<RaceClock>().decided) break;
            Drive();
            host.Step(1, frameSeconds);
        }
        Release();
    }

    public void Release()
    {
        foreach (var key in new[] { KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.LeftArrow, KeyCode.RightArrow }) host.Release(key);
    }

    private void Hold(KeyCode key, bool down)
    {
        if (down) host.Press(key);
        else host.Release(key);
    }

    // The bend's radius through three points of the centre line 30 m apart: what the eye judges.
    private float Radius(float at)
    {
        Vector3 a = shape.PointAt(at), b = shape.PointAt(at + 30f), c = shape.PointAt(at + 60f);
        float cross = MathF.Abs((b.X - a.X) * (c.Z - a.Z) - (b.Z - a.Z) * (c.X - a.X));
        if (cross < 1e-3f) return float.MaxValue;
        return Vector3.Distance(a, b) * Vector3.Distance(b, c) * Vector3.Distance(a, c) / (2f * cross);
    }

    // The road near the last known station: the car moves a few metres a frame at most.
    private float Nearest(Vector3 p)
    {
        float best = station, bestDistance = float.MaxValue;
        for (float s = station - 10f; s <= station + 30f; s += 0.5f)
        {
            var c = shape.PointAt(s);
            float d = (c.X - p.X) * (c.X - p.X) + (c.Z - p.Z) * (c.Z - p.Z);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = s;
            }
        }
        return best;
    }
}
