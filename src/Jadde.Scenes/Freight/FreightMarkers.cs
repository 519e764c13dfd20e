using Jadde.Platform.Minimap;
using Jadde.Platform.Physics;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Freight;

/// <summary>
/// The glowing bays of the freight jobs: green where a company hands out loads, red where a load is to
/// be delivered. Each marker carries its zone: a trigger box the player's car drives into.
/// </summary>
public static class FreightMarkers
{
    /// <summary>A zone's footprint and height: one car length deep, wide enough to drive in without care.</summary>
    public static readonly Vector3 ZoneSize = new(6f, 3f, 7f);

    /// <summary>The glowing strips lie just above a yard's pad.</summary>
    private const float EdgeHeight = 0.06f;

    public static readonly Color PickupColour = Color.FromHex("#35D46A");
    public static readonly Color DeliveryColour = Color.FromHex("#E8443A");

    private static readonly Material PickupGlow = Glow("Pickup marker", PickupColour);
    private static readonly Material DeliveryGlow = Glow("Delivery marker", DeliveryColour);
    private static readonly Material PickupBeam = Beam("Pickup beam", PickupColour);
    private static readonly Material DeliveryBeam = Beam("Delivery beam", DeliveryColour);

    /// <summary>A pickup marker at a bay, its zone included; the caller adds the zone's component.</summary>
    public static GameObject Pickup(string name, Vector3 position, Quaternion rotation) =>
        Marker(name, position, rotation, PickupGlow, PickupBeam);

    /// <summary>A destination marker at a bay, hidden until a job chooses it.</summary>
    public static GameObject Delivery(string name, Vector3 position, Quaternion rotation)
    {
        var marker = Marker(name, position, rotation, DeliveryGlow, DeliveryBeam);
        marker.SetActive(false);
        return marker;
    }

    private static GameObject Marker(string name, Vector3 position, Quaternion rotation, Material glow, Material beam)
    {
        var marker = new GameObject(name);
        marker.transform.position = position;
        marker.transform.rotation = rotation;
        var t = marker.transform;
        float halfX = ZoneSize.X / 2f, halfZ = ZoneSize.Z / 2f;
        // A frame of glowing strips on the ground, and a thin beam at each corner to see it from afar.
        Props.Block("Edge front", new Vector3(ZoneSize.X, 0.03f, 0.35f), glow, new Vector3(0f, EdgeHeight, halfZ), t);
        Props.Block("Edge back", new Vector3(ZoneSize.X, 0.03f, 0.35f), glow, new Vector3(0f, EdgeHeight, -halfZ), t);
        Props.Block("Edge left", new Vector3(0.35f, 0.03f, ZoneSize.Z), glow, new Vector3(-halfX, EdgeHeight, 0f), t);
        Props.Block("Edge right", new Vector3(0.35f, 0.03f, ZoneSize.Z), glow, new Vector3(halfX, EdgeHeight, 0f), t);
        foreach (var (x, z) in new[] { (-halfX, -halfZ), (halfX, -halfZ), (-halfX, halfZ), (halfX, halfZ) })
        {
            var post = Props.Piece("Beam", MeshBuilder.Cylinder(0.12f, 4f), beam, new Vector3(x, 2f, z), t);
            post.GetComponent<MeshRenderer>()!.castShadows = false;
        }
        var arrow = Props.Piece("Arrow", MeshBuilder.Cone(0.7f, 1.1f), glow, new Vector3(0f, 3.2f, 0f), t, Rotation.Euler(180f, 0f, 0f));
        arrow.GetComponent<MeshRenderer>()!.castShadows = false;

        var zone = marker.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        zone.size = ZoneSize;
        return marker;
    }

    /// <summary>
    /// A disc over a marker that only the map cameras draw, so the bay shows on the minimap and the big
    /// map while the marker is shown.
    /// </summary>
    public static GameObject MapIcon(GameObject marker, bool pickup)
    {
        var icon = new GameObject("Map Icon") { layer = MinimapIcon.IconLayer };
        icon.transform.SetParent(marker.transform, false);
        icon.transform.localPosition = new Vector3(0f, MapIconHeight, 0f);
        icon.transform.localScale = new Vector3(MapIconSize, 1f, MapIconSize);
        icon.AddComponent<MeshFilter>().sharedMesh = MeshBuilder.Cylinder(0.5f, 0.05f, 20);
        var renderer = icon.AddComponent<MeshRenderer>();
        renderer.sharedMaterial = pickup ? PickupGlow : DeliveryGlow;
        renderer.castShadows = false;
        return icon;
    }

    private const float MapIconHeight = 31f, MapIconSize = 9f;

    private static Material Glow(string name, Color colour) => Props.Glowing(name, colour);

    private static Material Beam(string name, Color colour)
    {
        var material = new Material(name, colour.WithAlpha(0.45f)) { blendMode = MaterialBlend.Transparent };
        material.emissionColor = colour;
        return material;
    }
}
