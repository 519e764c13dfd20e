using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Traffic;

/// <summary>
/// A person walking round a sidewalk loop, a little to the right of the loop's line, with a slight bob
/// of the figure at each step. Give its object the tag "People" (<see cref="TrafficTags.Pedestrian"/>), which traffic cars stop for.
/// </summary>
public sealed class Pedestrian : Behaviour
{
    public TrafficPath? path;

    /// <summary>Where on the loop the person starts, in metres; negative starts where they stand.</summary>
    public float startDistance = -1f;

    /// <summary>Walking speed in metres per second.</summary>
    public float walkSpeed = 1.3f;

    /// <summary>How far to the right of the loop's line the person keeps.</summary>
    public float sideOffset;

    /// <summary>The visible figure, bobbed as it walks.</summary>
    public Transform? figure;

    public Rigidbody? body;

    /// <summary>Where the person is on the loop, in metres from its first point.</summary>
    public float distanceAlongPath { get; private set; }

    private bool placed;
    private float stride;

    protected override void Awake()
    {
        body ??= GetComponent<Rigidbody>();
    }

    protected override void Start()
    {
        if (path is null || path.Length <= 0f) return;
        distanceAlongPath = startDistance >= 0f ? path.Wrap(startDistance) : path.DistanceNearest(transform.position);
        Pose(out Vector3 at, out Quaternion facing);
        transform.position = at;
        transform.rotation = facing;
        placed = true;
    }

    protected override void FixedUpdate()
    {
        if (!placed) return;
        float dt = Time.fixedDeltaTime;
        distanceAlongPath = path!.Wrap(distanceAlongPath + walkSpeed * dt);
        Pose(out Vector3 at, out Quaternion facing);
        PathPose.Apply(transform, body, at, facing);
    }

    protected override void Update()
    {
        if (!placed || figure is null) return;
        stride += walkSpeed * Time.deltaTime * 4.5f;
        var p = figure.localPosition;
        figure.localPosition = new Vector3(p.X, MathF.Abs(MathF.Sin(stride)) * 0.05f, p.Z);
    }

    private void Pose(out Vector3 at, out Quaternion facing)
    {
        Vector3 back = path!.PointAt(distanceAlongPath - 0.5f), front = path.PointAt(distanceAlongPath + 0.5f);
        Vector3 heading = front - back;
        heading.Y = 0f;
        facing = heading.LengthSquared() > 1e-6f ? Rotation.LookRotation(heading) : transform.rotation;
        at = (back + front) * 0.5f + Vector3.Transform(Vector3.UnitX, facing) * sideOffset;
    }
}
