namespace Jadde.Platform.Physics;

/// <summary>Surface friction and bounce of a collider.</summary>
public sealed class PhysicMaterial
{
    public PhysicMaterial(string name = "")
    {
        this.name = name;
    }

    public string name { get; set; }

    /// <summary>Friction while sliding, 0 (ice) and up.</summary>
    public float dynamicFriction { get; set; } = 0.6f;

    /// <summary>Bounciness from 0 (none) to 1 (no energy lost).</summary>
    public float bounciness { get; set; }

    public override string ToString() => name;
}
