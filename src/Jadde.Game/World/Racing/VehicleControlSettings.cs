using Jadde.Platform.Physics;

namespace Jadde.Game.World.Racing;

/// <summary>Who drives a <see cref="VehicleControl"/>; the rival is always the computer.</summary>
public enum VehicleMode
{
    Player = 0,
    AICar = 1,
}

/// <summary>The four wheel models and which axles drive.</summary>
public sealed class ConnectWheel
{
    public bool frontWheelDrive;
    public Transform? frontRight;
    public Transform? frontLeft;
    public bool backWheelDrive = true;
    public Transform? backRight;
    public Transform? backLeft;
}

public sealed class WheelSetting
{
    public float Radius = 0.4f;
    public float Weight = 1000f;
    public float Distance = 0.2f;
}

public sealed class CarWheels
{
    public ConnectWheel wheels = new();
    public WheelSetting setting = new();
}

public sealed class CarSounds
{
    public AudioSource? IdleEngine;
    public AudioSource? LowEngine;
    public AudioSource? HighEngine;
    public AudioSource? nitro;
    public AudioSource? switchGear;
}

/// <summary>A surface the wheels recognise by its collider's tag.</summary>
public sealed class HitGround
{
    public string tag = "street";
    public bool grounded;
}

public sealed class CarSetting
{
    public Transform? carSteer;
    public HitGround[]? hitGround;
    public float springs = 25000f;
    public float dampers = 1500f;
    public float carPower = 120f;
    public float shiftPower = 150f;
    public float brakePower = 8000f;
    public Vector3 shiftCentre = new(0f, -0.8f, 0f);
    public float maxSteerAngle = 25f;
    public float shiftDownRPM = 1500f;
    public float shiftUpRPM = 2500f;
    public float idleRPM = 500f;
    public float stiffness = 2f;
    public bool automaticGear = true;
    public float[] gears = [-10f, 9f, 6f, 4.5f, 3f, 2.5f];
    public float LimitBackwardSpeed = 60f;
    public float LimitForwardSpeed = 220f;
}

/// <summary>One wheel of the rival: its model, its collider and the model's animation state.</summary>
public sealed class WheelState
{
    public Transform wheelMesh = null!;
    public WheelCollider wheelCollider = null!;
    public Vector3 restPosition;
    public float spinAngle;
    public float visualSteer;
    public float steerLimit;
    public bool driven;
    public float topHeight;
}
