using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>
/// The rival's driver: after a 5.5 s start delay it steers toward the next node of its path with a
/// light throttle, brakes on braking nodes when fast, and is put back on the node it reached last
/// when it strays too far. Its car (<see cref="VehicleControl"/>) reads the three inputs every step.
/// </summary>
public sealed class AIVehicle : Behaviour
{
    public const float StartDelaySeconds = 5.5f;
    public const float MaxSteerAngle = 65f;
    public const float DrivingThrottle = 0.2f;
    public const float BrakingSpeed = 70f;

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

    protected override void Update()
    {
        if (started) DriveAlongPath();
    }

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
        float t = Math.Clamp(steerSpeed / 3f, 0f, 1f);
        float k = 3f * t * t - 2f * t * t * t;
        AISteer = targetAngle / 60f * k + AISteer * (1f - k);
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
