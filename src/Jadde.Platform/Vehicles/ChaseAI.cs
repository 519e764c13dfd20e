using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// Drives the package vehicle on the same object after the nearest chase target: objects with
/// <see cref="targetTag"/> within <see cref="detectionRadius"/> join the target list, and leave it when
/// destroyed, inactive or farther than 1.25 times the radius. It steers and throttles toward the
/// nearest target, brakes before walls, and backs out when stuck.
/// </summary>
/// <remarks>
/// Game code extends it by deriving from it: <see cref="OnTargetsPruned"/> runs every frame after the
/// target list is pruned and before the AI picks the target to chase. Nothing runs while the AI's car
/// cannot be controlled.
/// </remarks>
public class ChaseAI : Behaviour
{
    /// <summary>Targets are let go beyond this multiple of the detection radius.</summary>
    public const float LoseTargetFactor = 1.25f;

    /// <summary>The tag a chase looks for unless told otherwise.</summary>
    public const string DefaultTargetTag = "_PLAYER";

    public PlayerVehicle? vehicle;
    public string targetTag = DefaultTargetTag;
    public float detectionRadius = 120f;

    /// <summary>Top chasing speed in km/h.</summary>
    public float maximumSpeed = 150f;

    /// <summary>Steering angle to the target, in degrees, that steers fully.</summary>
    public float fullSteerAngle = 30f;

    /// <summary>Stops this close to the target, in metres; it follows a moving target at twice this.</summary>
    public float stopDistance = 6f;

    public int obstacleLayerMask = Jadde.Platform.Physics.Physics.DefaultRaycastLayers;

    /// <summary>The targets in reach, kept between frames.</summary>
    public readonly List<Transform> targets = new();

    private readonly List<GameObject> found = new();
    private float stuckTime;
    private float reverseTime;

    /// <summary>The target being chased this frame, or null.</summary>
    public Transform? chaseTarget { get; private set; }

    /// <summary>Runs every frame after the target list is pruned, before the AI picks its target.</summary>
    protected virtual void OnTargetsPruned() { }

    protected sealed override void Awake()
    {
        vehicle ??= GetComponent<PlayerVehicle>();
        if (vehicle is not null) vehicle.externalController = true;
    }

    protected sealed override void Update()
    {
        if (vehicle is null || !vehicle) return;
        if (!vehicle.canControl) return;
        Detect();
        PruneTargets();
        OnTargetsPruned();
        chaseTarget = Nearest();
        Drive(Time.deltaTime);
    }

    private void Detect()
    {
        found.Clear();
        gameObject.scene.FindGameObjectsWithTag(targetTag, found);
        Vector3 here = transform.position;
        for (int i = 0; i < found.Count; i++)
        {
            var t = found[i].transform;
            if (t.root == transform.root || targets.Contains(t)) continue;
            if (Vector3.Distance(here, t.position) <= detectionRadius) targets.Add(t);
        }
        found.Clear();
    }

    /// <summary>Drops targets that were destroyed, went inactive, or got away.</summary>
    private void PruneTargets()
    {
        Vector3 here = transform.position;
        float limit = detectionRadius * LoseTargetFactor;
        for (int i = targets.Count - 1; i >= 0; i--)
        {
            var t = targets[i];
            if (!t || !t.gameObject.activeInHierarchy || Vector3.Distance(here, t.position) > limit) targets.RemoveAt(i);
        }
    }

    private Transform? Nearest()
    {
        Transform? best = null;
        float bestDistance = float.PositiveInfinity;
        Vector3 here = transform.position;
        foreach (var t in targets)
        {
            float d = Vector3.DistanceSquared(here, t.position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = t;
            }
        }
        return best;
    }

    private void Drive(float dt)
    {
        var car = vehicle!;
        if (chaseTarget is null)
        {
            stuckTime = reverseTime = 0f;
            car.SetInputs(0f, car.speed > 1f ? 1f : 0f, 0f);
            return;
        }
        Vector3 local = transform.InverseTransformPoint(chaseTarget.position);
        float angle = MathF.Atan2(local.X, local.Z) * Mathf.Rad2Deg;
        float steer = Math.Clamp(angle / fullSteerAngle, -1f, 1f);
        float distance = local.Length();

        if (reverseTime > 0f)
        {
            reverseTime -= dt;
            car.SetInputs(0f, 1f, -steer);
            return;
        }

        // Close up, keep the target's pace at a distance instead of running into it.
        float targetSpeed = chaseTarget.GetComponentInParent<Rigidbody>() is { } body ? body.velocity.Length() * 3.6f : 0f;
        float gap = distance - stopDistance * 2f;
        float wanted = Math.Clamp(targetSpeed + gap * 2.5f, 0f, maximumSpeed);
        if (MathF.Abs(angle) > 60f) wanted = MathF.Min(wanted, 45f);
        float throttle = car.speed < wanted ? Math.Clamp((wanted - car.speed) * 0.1f, 0.2f, 1f) : 0f;
        float brake = car.speed > wanted + 8f ? 1f : 0f;
        if (distance < stopDistance || distance < stopDistance * 2f && MathF.Abs(angle) < 30f && car.speed > targetSpeed)
        {
            throttle = 0f;
            brake = car.speed > 3f ? 1f : 0f;
        }

        if (WallAhead(car, out float roomLeft, out float roomRight))
        {
            throttle = 0f;
            brake = 1f;
            steer = roomLeft > roomRight ? -1f : 1f;
        }

        stuckTime = throttle > 0f && car.speed < 2f ? stuckTime + dt : 0f;
        if (stuckTime > 1.5f)
        {
            stuckTime = 0f;
            reverseTime = 1.2f;
        }
        car.SetInputs(throttle, brake, steer);
    }

    /// <summary>Looks along the car's path for something (not the target) within braking distance.</summary>
    private bool WallAhead(PlayerVehicle car, out float roomLeft, out float roomRight)
    {
        roomLeft = roomRight = 0f;
        float speed = car.speed / 3.6f;
        if (speed < 3f) return false;
        var t = transform;
        Vector3 from = t.position + t.up * 0.7f + t.forward * 2.5f;
        float reach = 4f + speed * speed / (2f * 7f) + speed * 0.3f;
        if (!Look(from, t.forward, reach, car, out float ahead)) return false;
        Look(from, Vector3.Transform(t.forward, Quaternion.CreateFromAxisAngle(t.up, -0.5f)), reach, car, out roomLeft);
        Look(from, Vector3.Transform(t.forward, Quaternion.CreateFromAxisAngle(t.up, 0.5f)), reach, car, out roomRight);
        return ahead < reach;
    }

    private bool Look(Vector3 from, Vector3 direction, float reach, PlayerVehicle car, out float distance)
    {
        distance = reach;
        if (!Jadde.Platform.Physics.Physics.Raycast(from, direction, out RaycastHit hit, reach, obstacleLayerMask, QueryTriggerInteraction.Ignore))
            return false;
        if (hit.rigidbody is not null && hit.rigidbody == car.rigid) return false;
        if (chaseTarget is not null && hit.transform is not null && hit.transform.root == chaseTarget.root) return false;
        // Ground seen at a shallow angle is road, not a wall.
        if (Vector3.Dot(hit.normal, Vector3.UnitY) > 0.7f) return false;
        distance = hit.distance;
        return true;
    }
}
