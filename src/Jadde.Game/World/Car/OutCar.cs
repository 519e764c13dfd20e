namespace Jadde.Game.World.Car;

/// <summary>A mesh of the car's outside: hidden in the hood view.</summary>
public sealed class OutCar : Behaviour
{
    private MeshRenderer? mesh;

    protected override void Awake() => mesh = GetComponent<MeshRenderer>();

    protected override void Update()
    {
        if (mesh is null) return;
        bool shown = Prefs.GetInt(PlayerDrivingCamera.HoodViewKey) != 1;
        if (mesh.enabled != shown) mesh.enabled = shown;
    }
}
