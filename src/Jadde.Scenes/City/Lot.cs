namespace Jadde.Scenes.City;

/// <summary>
/// A free plot beside a road: its centre on the ground (y = 0), its footprint (x by z, metres), the
/// unit vector from the centre toward the road it opens on, and what it is kept for.
/// </summary>
public readonly record struct Lot(Vector3 Centre, Vector2 Size, Vector3 Facing, LotUse Use)
{
    /// <summary>The point on the plot's road-side edge, where a driveway or gate goes.</summary>
    public Vector3 Entrance => Centre + Facing * (MathF.Abs(Facing.X) > 0.5f ? Size.X : Size.Y) * 0.5f;

    /// <summary>A rotation that faces the road (its forward is <see cref="Facing"/>).</summary>
    public Quaternion FacingRotation => Rotation.LookRotation(Facing, Vector3.UnitY);
}
