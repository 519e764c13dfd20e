using Jadde.Platform.Audio;
using Jadde.Platform.Engine;
using Jadde.Platform.Physics;

namespace Jadde.Platform.Vehicles;

/// <summary>The package's stock fittings for a car, so the test track's car and the game's cars drive and sound alike.</summary>
public static class VehicleFitting
{
    /// <summary>
    /// Road tyres and a suspension sprung for a car of <paramref name="carMass"/> kilograms: 30 N/m
    /// of spring and 3 N·s/m of damping per kilogram, resting half way down its travel.
    /// </summary>
    public static void RoadWheel(WheelCollider collider, float carMass)
    {
        collider.suspensionSpring = new JointSpring(carMass * 30f, carMass * 3f, 0.5f);
        collider.forwardFriction = new WheelFrictionCurve(0.15f, 1.05f, 0.6f, 0.75f, 1f);
        collider.sidewaysFriction = new WheelFrictionCurve(0.14f, 1.05f, 0.55f, 0.8f, 1f);
        collider.forceAppPointDistance = 0.15f;
    }

    /// <summary>The engine's hum on the vehicle's own object and the tyres' squeal on a child named "Skid"; the vehicle plays them.</summary>
    public static void Sounds(PlayerVehicle vehicle)
    {
        var engine = vehicle.gameObject.AddComponent<AudioSource>();
        engine.clip = SoundFactory.EngineHum();
        engine.loop = true;
        engine.playOnAwake = false;
        vehicle.engineSound = engine;
        var skidNoise = new GameObject("Skid");
        skidNoise.transform.SetParent(vehicle.transform, false);
        var skid = skidNoise.AddComponent<AudioSource>();
        skid.clip = SoundFactory.Skid();
        skid.loop = true;
        skid.playOnAwake = false;
        vehicle.skidSound = skid;
    }
}
