namespace Jadde.Game.Garage;

/// <summary>
/// The tuning page's camera: orbits its target while the player drags with the first button (easing
/// toward the dragged angles), zooms with a drag of the middle button, and pans the target with the
/// middle button alone. Orbit and zoom read the drag axes "MouX" and "MouY"; the pan reads the mouse axes.
/// </summary>
public sealed class TuningCamera : Behaviour
{
    public const string DragX = "MouX";
    public const string DragY = "MouY";

    public Transform? target;
    public Vector3 targetOffset = Vector3.Zero;
    public float distance = 5f;
    public float maxDistance = 20f;
    public float minDistance = 0.6f;
    public float xSpeed = 200f;
    public float ySpeed = 200f;
    public int yMinLimit = -80;
    public int yMaxLimit = 80;
    public int zoomRate = 40;
    public float panSpeed = 0.3f;
    public float zoomDampening = 5f;

    private float orbitYaw;
    private float orbitPitch;
    private float currentDistance;
    private float desiredDistance;
    private Quaternion currentRotation;
    private Quaternion desiredRotation;
    private Quaternion smoothedRotation;

    public float OrbitYaw => orbitYaw;

    public float OrbitPitch => orbitPitch;

    public float CurrentDistance => currentDistance;

    public float DesiredDistance => desiredDistance;

    protected override void OnEnable() => Init();

    protected override void Start() => Init();

    /// <summary>Takes distance and angles from the camera's pose as it is now.</summary>
    public void Init()
    {
        if (!target)
        {
            var made = new GameObject("Cam Target");
            made.transform.position = transform.position + transform.forward * distance;
            target = made.transform;
        }
        distance = currentDistance = desiredDistance = Vector3.Distance(transform.position, target!.position);
        smoothedRotation = currentRotation = desiredRotation = transform.rotation;
        // Signed, so a camera turned left of the world axes or looking up keeps its side on the next drag.
        orbitYaw = VectorMath.SignedAngle(Vector3.UnitX, transform.right, Vector3.UnitY);
        orbitPitch = VectorMath.SignedAngle(Vector3.UnitY, transform.up, transform.right);
    }

    protected override void LateUpdate()
    {
        if (!target) return;
        float dt = Time.deltaTime;
        bool orbiting = Input.GetMouseButton(0);
        bool middle = Input.GetMouseButton(2);

        if (middle)
            desiredDistance -= Input.GetAxis(DragY) * dt * zoomRate * 0.125f * MathF.Abs(desiredDistance);

        if (orbiting)
        {
            orbitYaw += Input.GetAxis(DragX) * xSpeed * 0.02f;
            orbitPitch -= Input.GetAxis(DragY) * ySpeed * 0.02f;
            orbitPitch = ClampAngle(orbitPitch, yMinLimit, yMaxLimit);
            desiredRotation = Rotation.Euler(orbitPitch, orbitYaw, 0f);
            currentRotation = transform.rotation;
            smoothedRotation = Quaternion.Lerp(currentRotation, desiredRotation, Mathf.Clamp01(dt * zoomDampening));
            transform.rotation = smoothedRotation;
        }
        else if (middle)
        {
            target!.rotation = transform.rotation;
            target.Translate(Vector3.UnitX * -Input.GetAxis("Mouse X") * panSpeed);
            target.Translate(transform.up * -Input.GetAxis("Mouse Y") * panSpeed, Space.World);
        }

        desiredDistance = Mathf.Clamp(desiredDistance, minDistance, maxDistance);
        currentDistance = Mathf.Lerp(currentDistance, desiredDistance, dt * zoomDampening);
        transform.position = target!.position - (Vector3.Transform(Vector3.UnitZ, smoothedRotation) * currentDistance + targetOffset);
    }

    /// <summary>Brings an angle once into -360..360 from either side, then into [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return Mathf.Clamp(angle, min, max);
    }
}
