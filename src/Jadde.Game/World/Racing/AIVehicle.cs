using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The rival's driver: after a 5.5 s start delay it steers toward the next node of its path with a
/// light throttle, brakes on braking nodes when fast, and is put back on the node it reached last
/// when it strays too far. Its car (<see cref="VehicleControl"/>) reads the three inputs every step.
/// It drives in the physics steps, which come at the same times whatever the frame rate, so the
/// rival takes the same line at 20 frames a second as at 144.
/// </summary>
public sealed class AIVehicle : Behaviour
{
    public const float StartDelaySeconds = 5.5f;
    public const float MaxSteerAngle = 65f;
    public const float DrivingThrottle = 0.2f;
    public const float BrakingSpeed = 70f;

    /// <summary>The frame time the steering's smoothing factor is given for.</summary>
    public const float SmoothingFrame = 1f / 60f;

    public float steerSpeed = 1f;
    public float nextNodeDistance = 5f;
    public Transform? frontPoint;
    public bool AIBrake;
    public float playerCurrentTime;
    public float playerBestTime;
    public float playerLastTime;

    public Transform? currentNode;
    public Transform? nextNode;
    public Transform? wrongNode;
    public float AIAccel;
    public float AISteer;
    public VehicleControl? vehicleControl;
    public float targetAngle;
    public bool nodeChanged = true;
    public bool started;

    protected override void Start()
    {
        StartCoroutine(StartDelay());
        vehicleControl = GetComponent<VehicleControl>();
        currentNode = nextNode;
    }

    private IEnumerator StartDelay()
    {
        yield return new WaitForSeconds(StartDelaySeconds);
        started = true;
    }

    protected override void FixedUpdate()
    {
        if (started) DriveAlongPath();
    }

    /// <summary>One look at the path: reach, stray, throttle and steer, over one physics step.</summary>
    public void DriveAlongPath()
    {
        var front = frontPoint ?? transform;
        if (nextNode is not null)
        {
            float distance = Vector3.Distance(front.position, nextNode.position);
            if (distance < nextNodeDistance && nextNode != currentNode)
            {
                currentNode = nextNode;
                wrongNode = nextNode;
                nodeChanged = true;
            }
            if (distance > nextNodeDistance * 5f && wrongNode is not null) ReturnTo(wrongNode);
        }

        var node = currentNode?.gameObject.GetComponent<AINode>();
        if (node is not null)
        {
            float speed = vehicleControl?.speed ?? 0f;
            AIAccel = AISteer != 0f && speed > BrakingSpeed && node.nodeSetting.brakeing ? -MathF.Abs(AISteer) : DrivingThrottle;
            if (nodeChanged)
            {
                nextNode = node.nextNode;
                nodeChanged = false;
            }
        }

        if (nextNode is null) return;
        var p = transform.InverseTransformPoint(nextNode.position);
        float angle = MathF.Atan2(p.X, p.Z) * 57.29578f;
        targetAngle = Math.Clamp(angle, -MaxSteerAngle, MaxSteerAngle);
        AISteer = SteerToward(AISteer, targetAngle / 60f, steerSpeed, Time.fixedDeltaTime);
    }

    /// <summary>
    /// The steering eased toward its target: the smooth step of <paramref name="steerSpeed"/> / 3 is the
    /// share of the way it goes in one 1/60 s frame, and it goes the same way in any other time step,
    /// so two steps of 1/120 s end where one of 1/60 s does.
    /// </summary>
    public static float SteerToward(float current, float target, float steerSpeed, float dt)
    {
        float t = Math.Clamp(steerSpeed / 3f, 0f, 1f);
        float k = 3f * t * t - 2f * t * t * t;
        if (k >= 1f) return target;
        float share = 1f - MathF.Pow(1f - k, dt / SmoothingFrame);
        return target * share + current * (1f - share);
    }

    private void ReturnTo(Transform node)
    {
        var body = GetComponent<Rigidbody>();
        if (body is not null)
        {
            body.Sleep();
            // A car put back keeps none of the speed it strayed with.
            body.velocity = Vector3.Zero;
            body.angularVelocity = Vector3.Zero;
        }
        transform.rotation = node.rotation;
        transform.position = node.position + Vector3.UnitY;
        currentNode = node;
    }
}
