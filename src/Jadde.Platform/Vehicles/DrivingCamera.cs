using System.Numerics;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// The driving camera: follows the player vehicle in one of six views (chase, hood, wheel, fixed,
/// cinematic, top) and renders through a child <see cref="Camera"/>. The change-view key of the
/// package settings and <see cref="ChangeCamera"/> (for an on-screen button) go to the next view.
/// </summary>
/// <remarks>
/// Game code extends it by deriving from it: <see cref="OnCameraSetUp"/> runs once the child camera
/// exists, <see cref="OnCameraUpdate"/> first thing every frame, and <see cref="OnCameraLateUpdate"/>
/// late in the frame, once a vehicle to follow is found and before the camera is placed.
/// </remarks>
public class DrivingCamera : Behaviour
{
    /// <summary>The vehicle to follow; the scene's active player vehicle when not set.</summary>
    public PlayerVehicle? playerCar;
    public CameraView cameraMode = CameraView.Chase;

    /// <summary>Chase view: distance behind and height above the car, in metres.</summary>
    public float TPSDistance = 7f;
    public float TPSHeight = 2.2f;
    public float TPSRotationDamping = 3f;
    public float TPSHeightDamping = 5f;
    public float TPSMinimumFOV = 55f;
    public float TPSMaximumFOV = 72f;

    public Vector3 hoodCameraOffset = new(0f, 1.2f, 0.2f);
    public Vector3 wheelCameraOffset = new(1.15f, 0.5f, 0.6f);
    public float fixedCameraDistance = 45f;
    public float cinematicDistance = 7.5f;
    public float cinematicTurnSpeed = 14f;
    public float topCameraHeight = 30f;

    /// <summary>Pulls the chase view in front of walls between it and the car.</summary>
    public bool useOcclusion = true;
    public int occlusionLayerMask = Jadde.Platform.Physics.Physics.DefaultRaycastLayers;

    private VehicleManager? manager;
    private float yaw, height;
    private bool placed;
    private Vector3 fixedPoint;
    private bool fixedPlaced;
    private float orbit;

    /// <summary>The camera the view renders through, a child of this object.</summary>
    public Camera? actualCamera { get; private set; }

    /// <summary>Runs once, when the camera has been set up.</summary>
    protected virtual void OnCameraSetUp() { }

    /// <summary>Runs first thing in every frame's Update.</summary>
    protected virtual void OnCameraUpdate() { }

    /// <summary>Runs in LateUpdate once a vehicle to follow is found, before the camera is placed.</summary>
    protected virtual void OnCameraLateUpdate() { }

    protected sealed override void Awake()
    {
        actualCamera = GetComponentInChildren<Camera>(true);
        if (actualCamera is null)
        {
            var child = new GameObject("Camera");
            child.transform.SetParent(transform, false);
            actualCamera = child.AddComponent<Camera>();
        }
        if (actualCamera.gameObject.tag == "Untagged") actualCamera.gameObject.tag = Camera.MainCameraTag;
        OnCameraSetUp();
    }

    protected sealed override void OnEnable()
    {
        manager = gameObject.scene.GetSystem<VehicleManager>();
        manager.Register(this);
        placed = false;
        fixedPlaced = false;
    }

    protected sealed override void OnDisable() => manager?.Unregister(this);

    /// <summary>Goes to the next view.</summary>
    public void ChangeCamera()
    {
        cameraMode = (CameraView)(((int)cameraMode + 1) % 6);
        placed = false;
        fixedPlaced = false;
    }

    protected sealed override void Update()
    {
        OnCameraUpdate();
        if (Input.GetKeyDown(VehicleSettings.Instance.changeCameraKey)) ChangeCamera();
    }

    /// <summary>The vehicle this camera follows now, if it can be followed.</summary>
    public PlayerVehicle? Target
    {
        get
        {
            var car = playerCar ? playerCar : VehicleManager.activePlayerVehicle;
            if (car is null || !car || car.rigid is null || !car.gameObject.activeInHierarchy) return null;
            return car;
        }
    }

    protected sealed override void LateUpdate()
    {
        var car = Target;
        if (car is null) return;
        OnCameraLateUpdate();
        float dt = Time.deltaTime;
        switch (cameraMode)
        {
            case CameraView.Chase: Chase(car, dt); break;
            case CameraView.Hood: Mounted(car, hoodCameraOffset, 65f); break;
            case CameraView.Wheel: Mounted(car, wheelCameraOffset, 62f); break;
            case CameraView.Fixed: Fixed(car); break;
            case CameraView.Cinematic: Cinematic(car, dt); break;
            case CameraView.Top: Top(car); break;
        }
    }

    private static float YawOf(Vector3 forward) => MathF.Atan2(forward.X, forward.Z) * Mathf.Rad2Deg;

    private void Chase(PlayerVehicle car, float dt)
    {
        var t = car.transform;
        float wantedYaw = YawOf(t.forward);
        float wantedHeight = t.position.Y + TPSHeight;
        if (!placed)
        {
            yaw = wantedYaw;
            height = wantedHeight;
            placed = true;
        }
        yaw = Mathf.LerpAngle(yaw, wantedYaw, TPSRotationDamping * dt);
        height = Mathf.Lerp(height, wantedHeight, TPSHeightDamping * dt);
        Vector3 behind = Vector3.Transform(-Vector3.UnitZ, Rotation.Euler(0f, yaw, 0f)) * TPSDistance;
        Vector3 look = t.position + Vector3.UnitY * 1.1f;
        Vector3 pos = t.position + behind;
        pos.Y = height;
        if (useOcclusion) pos = Unoccluded(car, look, pos);
        transform.position = pos;
        transform.LookAt(look);
        if (actualCamera is not null)
            actualCamera.fieldOfView = Mathf.Lerp(TPSMinimumFOV, TPSMaximumFOV, car.speed / 180f);
    }

    // Heights above the car's origin at which it must stay in sight: low on its body, its middle, its roof.
    private static readonly float[] SightHeights = [0.4f, 1.1f, 1.9f];

    /// <summary>
    /// Where the chase view sees the car: rays from the car's body at several heights to the camera; the
    /// nearest scenery hit pulls the camera in along its line to the car, in front of what would hide it.
    /// Moving bodies (a police car on the bumper, traffic) only pass by, so they do not pull the camera
    /// into the player's car.
    /// </summary>
    private Vector3 Unoccluded(PlayerVehicle car, Vector3 look, Vector3 pos)
    {
        Vector3 line = pos - look;
        float length = line.Length();
        if (length < 0.01f) return pos;
        float nearest = 1f;
        foreach (float height in SightHeights)
        {
            Vector3 from = car.transform.position + Vector3.UnitY * height;
            Vector3 toCamera = pos - from;
            float span = toCamera.Length();
            if (span > 0.01f && Jadde.Platform.Physics.Physics.Raycast(from, toCamera / span, out RaycastHit hit, span,
                    occlusionLayerMask, QueryTriggerInteraction.Ignore) && IsScenery(hit))
                nearest = MathF.Min(nearest, hit.distance / span);
        }
        if (nearest >= 1f) return pos;
        float keep = MathF.Max(0.5f, nearest * length - 0.3f);
        return look + line / length * keep;
    }

    private static bool IsScenery(RaycastHit hit) => hit.rigidbody is not { } body || body.isKinematic;

    private void Mounted(PlayerVehicle car, Vector3 offset, float fov)
    {
        var t = car.transform;
        transform.SetPositionAndRotation(t.TransformPoint(offset), t.rotation);
        if (actualCamera is not null) actualCamera.fieldOfView = fov;
    }

    /// <summary>A roadside camera the car drives past; it moves ahead of the car when the car gets far from it.</summary>
    private void Fixed(PlayerVehicle car)
    {
        var t = car.transform;
        if (!fixedPlaced || Vector3.Distance(fixedPoint, t.position) > fixedCameraDistance)
        {
            Vector3 heading = car.rigid!.velocity;
            heading.Y = 0f;
            heading = heading.LengthSquared() > 1f ? Vector3.Normalize(heading) : t.forward;
            Vector3 side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading));
            fixedPoint = t.position + heading * (fixedCameraDistance * 0.7f) + side * 6f + Vector3.UnitY * 2.5f;
            fixedPlaced = true;
        }
        transform.position = fixedPoint;
        transform.LookAt(t.position + Vector3.UnitY * 0.8f);
        if (actualCamera is not null) actualCamera.fieldOfView = 50f;
    }

    private void Cinematic(PlayerVehicle car, float dt)
    {
        var t = car.transform;
        orbit = (orbit + cinematicTurnSpeed * dt) % 360f;
        float rise = 1.6f + MathF.Sin(orbit * 0.5f * Mathf.Deg2Rad) * 1.2f;
        Vector3 offset = Vector3.Transform(-Vector3.UnitZ, Rotation.Euler(0f, orbit, 0f)) * cinematicDistance;
        transform.position = t.position + offset + Vector3.UnitY * rise;
        transform.LookAt(t.position + Vector3.UnitY * 0.8f);
        if (actualCamera is not null) actualCamera.fieldOfView = 45f;
    }

    private void Top(PlayerVehicle car)
    {
        var t = car.transform;
        transform.SetPositionAndRotation(t.position + Vector3.UnitY * topCameraHeight, Rotation.Euler(90f, YawOf(t.forward), 0f));
        if (actualCamera is not null) actualCamera.fieldOfView = 50f;
    }
}
