using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;

namespace Jadde.Platform.Tests.Vehicles;

/// <summary>The package's test track with one player car, run headless at one physics step per frame.</summary>
internal sealed class Track : IDisposable
{
    public const float Frame = 0.02f;

    public Track(Vector3? start = null, Quaternion? heading = null, Action<Scene>? extra = null)
        : this(s => TestTrack.Car(s, start ?? TestTrack.StartPoint, heading ?? Quaternion.Identity), extra)
    {
    }

    /// <summary>A track whose player car is built by the given function (for extended vehicle kinds).</summary>
    public Track(Func<string, GameObject> buildCar, Action<Scene>? extra = null)
    {
        var list = new BuildList().Add(TestTrack.SceneName, scene =>
        {
            TestTrack.Build(scene);
            var car = buildCar("PlayerCar");
            car.tag = ChaseAI.DefaultTargetTag;
            extra?.Invoke(scene);
        });
        Host = new HeadlessHost(list).Load(TestTrack.SceneName);
        Car = Host.Get<PlayerVehicle>("PlayerCar");
        Settle();
    }

    public HeadlessHost Host { get; }

    public PlayerVehicle Car { get; }

    public Rigidbody Body => Car.rigid!;

    public Vector3 Position => Car.transform.position;

    /// <summary>Lets the car settle on its springs.</summary>
    public void Settle() => Run(1f);

    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Frame), Frame);

    /// <summary>Runs until the condition holds and returns the seconds it took; fails after the limit.</summary>
    public float RunUntil(Func<bool> condition, float limit)
    {
        int frames = (int)(limit / Frame);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return i * Frame;
            Host.Step(1, Frame);
        }
        throw new TimeoutException($"not reached within {limit} s (speed {Car.speed:0.0} km/h at {Position})");
    }

    /// <summary>Analogue pedals and steering, as a gamepad gives them.</summary>
    public void Pedals(float throttle, float brake = 0f, float steer = 0f)
    {
        Host.Input.SetGamepadAxis(GamepadAxis.RightTrigger, throttle);
        Host.Input.SetGamepadAxis(GamepadAxis.LeftTrigger, brake);
        Host.Input.SetGamepadAxis(GamepadAxis.LeftX, steer);
    }

    /// <summary>Throttle held so that the car cruises at the speed.</summary>
    public void Cruise(float kmh, float steer, float seconds)
    {
        int frames = (int)(seconds / Frame);
        for (int i = 0; i < frames; i++)
        {
            float throttle = Math.Clamp((kmh - Car.speed) * 0.15f + 0.25f, 0f, 1f);
            Pedals(throttle, 0f, steer);
            Host.Step(1, Frame);
        }
    }

    public void Dispose() => Host.Dispose();
}
