using Jadde.Platform.Physics;

namespace Jadde.Scenes.City;

/// <summary>
/// The boundary of the world: a concrete barrier topped by a fence round the edge of the ground, as a
/// road builder closes off the end of the land, so no car drives off the map. The fall catch below
/// stays for whatever still finds a way over.
/// </summary>
public static class CityEdge
{
    public const string Name = "WorldEdge";

    /// <summary>How far inside the ground's edge the barrier stands.</summary>
    public const float Inset = 4f;

    public const float BarrierHeight = 1.2f, FenceHeight = 2.4f;

    private const float BarrierWidth = 0.6f, PostSpacing = 6f;

    /// <summary>The ground the city stands on, barrier to barrier, on the ground plane.</summary>
    public static Bounds Enclosed(CityLayout city)
    {
        var ground = CityStreets.GroundSize(city);
        var extent = city.Extent;
        return new Bounds(new Vector3(extent.center.X, 0f, extent.center.Z), new Vector3(ground.X - 2f * Inset, 0f, ground.Z - 2f * Inset));
    }

    internal static GameObject Build(CityLayout city, CityLooks looks)
    {
        var inside = Enclosed(city);
        var root = new GameObject(Name);
        root.transform.position = inside.center;
        var set = new MeshSet();
        var barrier = set.For(looks.RampConcrete);
        var rail = set.For(looks.Metal);
        float hx = inside.size.X * 0.5f + BarrierWidth * 0.5f, hz = inside.size.Z * 0.5f + BarrierWidth * 0.5f;
        foreach (var (along, centre) in (ReadOnlySpan<(bool, Vector3)>)[(true, new(0f, 0f, hz)), (true, new(0f, 0f, -hz)), (false, new(hx, 0f, 0f)), (false, new(-hx, 0f, 0f))])
        {
            float length = (along ? inside.size.X : inside.size.Z) + 2f * BarrierWidth;
            var size = along ? new Vector3(length, BarrierHeight, BarrierWidth) : new Vector3(BarrierWidth, BarrierHeight, length);
            barrier.AddBox(size, centre + Vector3.UnitY * (BarrierHeight * 0.5f), uvPerUnit: 0.25f);
            var top = along ? new Vector3(length, 0.08f, 0.08f) : new Vector3(0.08f, 0.08f, length);
            rail.AddBox(top, centre + Vector3.UnitY * (BarrierHeight + FenceHeight));
            rail.AddBox(top, centre + Vector3.UnitY * (BarrierHeight + FenceHeight * 0.5f));
            for (float d = -length * 0.5f; d <= length * 0.5f; d += PostSpacing)
            {
                var post = centre + (along ? new Vector3(d, 0f, 0f) : new Vector3(0f, 0f, d));
                rail.AddCylinder(0.05f, FenceHeight, 6, true, post + Vector3.UnitY * (BarrierHeight + FenceHeight * 0.5f));
            }
            var box = root.AddComponent<BoxCollider>();
            box.size = new Vector3(size.X, BarrierHeight + FenceHeight, size.Z);
            box.center = centre + Vector3.UnitY * ((BarrierHeight + FenceHeight) * 0.5f);
        }
        set.Emit(root.transform);
        return root;
    }
}
