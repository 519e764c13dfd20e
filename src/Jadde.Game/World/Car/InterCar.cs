namespace Jadde.Game.World.Car;

/// <summary>A mesh of the car's inside: shown in the hood view.</summary>
public sealed class InterCar : Behaviour
{
    private MeshRenderer? mesh;

    protected override void Awake() => mesh = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (mesh is null) return;
        bool shown = Prefs.GetInt(PlayerDrivingCamera.HoodViewKey) != 0;
        if (mesh.enabled != shown) mesh.enabled = shown;
    }
}
