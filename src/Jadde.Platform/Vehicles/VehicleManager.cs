using Jadde.Platform.Engine;

namespace Jadde.Platform.Vehicles;

/// <summary>
/// Knows the scene's active player vehicle (the last enabled one that the player, not an AI, drives)
/// and its driving camera.
/// </summary>
public sealed class VehicleManager : SceneSystem
{
    private readonly List<PlayerVehicle> vehicles = new();
    private readonly List<DrivingCamera> cameras = new();

    /// <summary>The loaded scene's active player vehicle, or null.</summary>
    public static PlayerVehicle? activePlayerVehicle => Current?.ActiveVehicle;

    /// <summary>The loaded scene's active driving camera, or null.</summary>
    public static DrivingCamera? activePlayerCamera => Current?.ActiveCamera;

    private static VehicleManager? Current => GameHost.RequireCurrent().ActiveScene?.FindSystem<VehicleManager>();

    public PlayerVehicle? ActiveVehicle
    {
        get
        {
            for (int i = vehicles.Count - 1; i >= 0; i--)
            {
                var v = vehicles[i];
                if (v && v.isActiveAndEnabled && !v.externalController) return v;
            }
            return null;
        }
    }

    public DrivingCamera? ActiveCamera
    {
        get
        {
            for (int i = cameras.Count - 1; i >= 0; i--)
                if (cameras[i] && cameras[i].isActiveAndEnabled) return cameras[i];
            return null;
        }
    }

    internal void Register(PlayerVehicle vehicle)
    {
        vehicles.Remove(vehicle);
        vehicles.Add(vehicle);
    }

    internal void Unregister(PlayerVehicle vehicle) => vehicles.Remove(vehicle);

    internal void Register(DrivingCamera camera)
    {
        cameras.Remove(camera);
        cameras.Add(camera);
    }

    internal void Unregister(DrivingCamera camera) => cameras.Remove(camera);

    public override void Unload()
    {
        vehicles.Clear();
        cameras.Clear();
    }
}
