using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Traffic;

/// <summary>
/// A city traffic car: it drives round its lane loop at its cruising speed and looks ahead along three
/// rays (left edge, middle, right edge of its nose) for what to slow down or stop for. It reacts to the
/// nearest hit it cares about: people make it slow to half speed and, once nearer than
/// <see cref="stopDistance"/>, stop and wait until no ray sees anything it reacts to; it keeps a gap
/// behind other traffic cars, rides behind bicycles at half speed and passes crossings at half speed.
/// </summary>
/// <remarks>
/// It moves a kinematic body (or, without one, its transform) along the loop, so it pushes what it
/// runs into but is never pushed off its lane. Game code extends it by deriving from it and
/// overriding <see cref="Classify"/>.
/// </remarks>
public class TrafficCar : Behaviour
{
    /// <summary>How far the look-ahead rays reach, in metres.</summary>
    public const float DefaultLookAhead = 20f;

    public TrafficPath? path;

    /// <summary>Where on the loop the car starts, in metres; negative starts it where it stands.</summary>
    public float startDistance = -1f;

    /// <summary>Cruising speed in metres per second.</summary>
    public float cruiseSpeed = 10f;

    public float acceleration = 2.5f;

    /// <summary>Deceleration while braking, in metres per second squared.</summary>
    public float braking = 9f;

    public float lookAheadDistance = DefaultLookAhead;

    /// <summary>A person nearer than this, in metres from the nose, makes the car stop and wait.</summary>
    public float stopDistance = 8f;

    /// <summary>The car stands when another car is this close ahead, and closes up slowly beyond it.</summary>
    public float carGap = 6f;

    /// <summary>Height of the rays above the car's origin.</summary>
    public float rayHeight = 0.7f;

    /// <summary>Distance from the car's origin to its front bumper, where the rays start.</summary>
    public float noseLength = 2.2f;

    /// <summary>The outer rays run this far either side of the middle one.</summary>
    public float halfWidth = 0.8f;

    public int obstacleLayerMask = Jadde.Platform.Physics.Physics.DefaultRaycastLayers;

    /// <summary>The car's kinematic body, if it has one.</summary>
    public Rigidbody? body;

    /// <summary>Wheel models turned as the car rolls (about their own x axis).</summary>
    public Transform[] wheelModels = [];
    public float wheelRadius = 0.32f;

    /// <summary>Speed in metres per second.</summary>
    public float speed { get; private set; }

    /// <summary>The speed the car is settling to this frame.</summary>
    public float wantedSpeed { get; private set; }

    /// <summary>True from seeing a person (or what the game treats as one) close ahead until the rays see nothing it reacts to.</summary>
    public bool waiting { get; private set; }

    /// <summary>What the rays reacted to in the last frame, and how far from the nose.</summary>
    public TrafficObstacle seen { get; private set; }
    public float seenDistance { get; private set; } = float.PositiveInfinity;

    /// <summary>Where the car is on its loop, in metres from the loop's first point.</summary>
    public float distanceAlongPath { get; private set; }

    private bool placed;

    /// <summary>How the car treats an object its rays hit, by the object's tag.</summary>
    protected virtual TrafficObstacle Classify(GameObject hit)
    {
        if (hit.CompareTag(TrafficTags.Pedestrian)) return TrafficObstacle.Pedestrian;
        if (hit.CompareTag(TrafficTags.Car)) return TrafficObstacle.Car;
        if (hit.CompareTag(TrafficTags.Bicycle)) return TrafficObstacle.Bicycle;
        if (hit.CompareTag(TrafficTags.Crossing)) return TrafficObstacle.Crossing;
        return TrafficObstacle.None;
    }

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
        wantedSpeed = cruiseSpeed;
    }

    protected override void Start()
    {
        if (path is null || path.Length <= 0f) return;
        distanceAlongPath = startDistance >= 0f ? path.Wrap(startDistance) : path.DistanceNearest(transform.position);
        Pose(out Vector3 at, out Quaternion facing);
        transform.position = at;
        transform.rotation = facing;
        // Traffic is already on the move when the level starts.
        speed = cruiseSpeed;
        placed = true;
    }

    protected override void Update()
    {
        if (!placed) return;
        Look();
        SpinWheels(Time.deltaTime);
    }

    protected override void FixedUpdate()
    {
        if (!placed) return;
        float dt = Time.fixedDeltaTime;
        speed = Mathf.MoveTowards(speed, wantedSpeed, (wantedSpeed < speed ? braking : acceleration) * dt);
        distanceAlongPath = path!.Wrap(distanceAlongPath + speed * dt);
        Pose(out Vector3 at, out Quaternion facing);
        PathPose.Apply(transform, body, at, facing);
    }

    /// <summary>Casts the three rays and sets the speed to settle to from the nearest hit the car reacts to.</summary>
    private void Look()
    {
        var t = transform;
        Vector3 forward = t.forward, right = t.right;
        Vector3 nose = t.position + t.up * rayHeight + forward * noseLength;
        TrafficObstacle found = TrafficObstacle.None;
        float nearest = float.PositiveInfinity;
        for (int side = -1; side <= 1; side++)
        {
            Vector3 from = nose + right * (halfWidth * side);
            if (!Jadde.Platform.Physics.Physics.Raycast(from, forward, out RaycastHit hit, lookAheadDistance, obstacleLayerMask, QueryTriggerInteraction.Ignore))
                continue;
            var other = hit.transform;
            if (other is null || other.root == t.root || hit.distance >= nearest) continue;
            var kind = Classify(other.gameObject);
            if (kind == TrafficObstacle.None) continue;
            found = kind;
            nearest = hit.distance;
        }
        seen = found;
        seenDistance = nearest;

        if (found == TrafficObstacle.None)
        {
            waiting = false;
            wantedSpeed = cruiseSpeed;
            return;
        }
        float half = cruiseSpeed * 0.5f;
        switch (found)
        {
            case TrafficObstacle.Pedestrian:
                if (nearest < stopDistance) waiting = true;
                wantedSpeed = half;
                break;
            case TrafficObstacle.Car:
                float room = MathF.Max(lookAheadDistance - carGap, 1f);
                wantedSpeed = nearest <= carGap ? 0f : cruiseSpeed * Math.Clamp((nearest - carGap) / room, 0f, 1f);
                break;
            case TrafficObstacle.Bicycle:
                wantedSpeed = nearest < stopDistance ? 0f : half;
                break;
            default:
                wantedSpeed = half;
                break;
        }
        if (waiting) wantedSpeed = 0f;
    }

    /// <summary>The pose on the loop: the chord over four metres of it, so corners are taken as a curve.</summary>
    private void Pose(out Vector3 at, out Quaternion facing)
    {
        Vector3 back = path!.PointAt(distanceAlongPath - 2f), front = path.PointAt(distanceAlongPath + 2f);
        at = (back + front) * 0.5f;
        Vector3 heading = front - back;
        heading.Y = 0f;
        facing = heading.LengthSquared() > 1e-6f ? Rotation.LookRotation(heading) : transform.rotation;
    }

    private void SpinWheels(float dt)
    {
        if (wheelModels.Length == 0 || wheelRadius <= 0f) return;
        float degrees = speed * dt / wheelRadius * Mathf.Rad2Deg;
        foreach (var w in wheelModels)
            if (w is not null) w.Rotate(degrees, 0f, 0f);
    }
}
