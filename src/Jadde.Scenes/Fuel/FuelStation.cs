using Jadde.Game.Save;
using Jadde.Platform.Physics;
using Jadde.Scenes.Art;
using Jadde.Scenes.Freight;
using Jadde.Scenes.Models;

namespace Jadde.Scenes.Fuel;

/// <summary>
/// A fuel station for a level: a forecourt under a canopy, a pump island between two lanes, a sign
/// pylon, and the zone over the lanes that pauses the game and opens the refill panel when the player's
/// car drives in. Cars drive through it along its own z axis; the island and the pillars are solid.
/// On a raised plot its forward (+z) faces the road, and a driveway as wide as both lanes leads up to it.
/// </summary>
public static class FuelStation
{
    /// <summary>Where a station stands on a raised plot: its road-side edge from the origin, the kerb's height, the walkway in front.</summary>
    public readonly record struct Frontage(float Edge, float Kerb, float Walkway);

    /// <summary>Across the driveway from the road: both lanes and their lines.</summary>
    public const float DrivewayWidth = 14f;

    /// <summary>Half the forecourt's depth along z.</summary>
    private const float ForecourtHalf = 9f;

    /// <summary>The zone's size: the forecourt under the canopy, as high as a van.</summary>
    public static readonly Vector3 ZoneSize = new(12f, 3f, 12f);

    /// <summary>Where a car stands at the pumps, from the station's origin: the middle of the right-hand lane.</summary>
    public static readonly Vector3 LaneCentre = new(3f, 0f, 0f);

    private static readonly Lazy<Materials> materials = new(() => new Materials());

    /// <summary>
    /// Builds a station on flat ground with its origin at <paramref name="position"/>, turned by
    /// <paramref name="heading"/> degrees about the vertical; <paramref name="refillPanel"/> is the
    /// level's refill panel (<see cref="FuelScreen.RefillPanel"/>).
    /// </summary>
    public static GameObject Build(string name, Vector3 position, float heading, GameObject refillPanel, Frontage? frontage = null)
    {
        var m = materials.Value;
        var root = new GameObject(name);
        root.transform.SetPositionAndRotation(position, Rotation.Euler(0f, heading, 0f));
        var t = root.transform;

        Props.Block("Forecourt", new Vector3(16f, 0.02f, ForecourtHalf * 2f), m.Concrete, new Vector3(0f, 0.01f, 0f), t, uvPerUnit: 0.25f);
        if (frontage is { } front)
        {
            float apron = MathF.Max(0f, front.Edge - ForecourtHalf);
            Props.Block("Apron", new Vector3(DrivewayWidth, 0.02f, apron), m.Concrete, new Vector3(0f, 0.01f, ForecourtHalf + apron / 2f), t, uvPerUnit: 0.25f);
            FreightYard.Driveway(t, new Vector3(0f, 0f, front.Edge), front.Kerb, front.Walkway + 1.2f, DrivewayWidth, m.Concrete);
        }
        for (int i = -1; i <= 1; i += 2)
            Props.Block($"LaneLine{(i < 0 ? "L" : "R")}", new Vector3(0.12f, 0.01f, 14f), m.Marking, new Vector3(i * 5f, 0.025f, 0f), t);

        Solid("Island", new Vector3(1.4f, 0.22f, 8f), m.Kerb, new Vector3(0f, 0.11f, 0f), t);
        for (int i = -1; i <= 1; i += 2)
        {
            var pump = Solid($"Pump{(i < 0 ? 1 : 2)}", new Vector3(0.8f, 1.7f, 0.6f), m.PumpBody, new Vector3(0f, 0.22f + 0.85f, i * 2f), t);
            Props.Block("Head", new Vector3(0.84f, 0.4f, 0.64f), m.PumpHead, new Vector3(0f, 0.65f, 0f), pump.transform);
            Props.Block("Screen", new Vector3(0.86f, 0.22f, 0.34f), m.Screen, new Vector3(0f, 0.3f, 0f), pump.transform);
        }

        foreach (var (x, z) in new[] { (-5.6f, -4.6f), (5.6f, -4.6f), (-5.6f, 4.6f), (5.6f, 4.6f) })
            Solid("Pillar", new Vector3(0.45f, 5f, 0.45f), m.Pillar, new Vector3(x, 2.5f, z), t);
        Props.Block("Canopy", new Vector3(13f, 0.5f, 12f), m.Canopy, new Vector3(0f, 5.25f, 0f), t);
        Props.Block("Fascia", new Vector3(13.1f, 0.56f, 12.1f), m.Fascia, new Vector3(0f, 5.3f, 0f), t);
        Props.PointLight("CanopyLight", new Vector3(0f, 4.6f, 0f), new Color(1f, 0.95f, 0.85f), 1.2f, 12f, t);

        var pylon = Solid("SignPylon", new Vector3(0.4f, 6f, 0.4f), m.Pillar, new Vector3(8.5f, 3f, -8f), t);
        Props.Block("Sign", new Vector3(2.2f, 2.2f, 0.25f), m.Sign, new Vector3(0f, 2.6f, 0f), pylon.transform);

        var zone = new GameObject("Zone");
        zone.transform.SetParent(t, false);
        zone.transform.localPosition = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.size = ZoneSize;
        trigger.isTrigger = true;
        zone.AddComponent<FuelHelper>().GhargeFuel = refillPanel;
        return root;
    }

    private static GameObject Solid(string name, Vector3 size, Material material, Vector3 position, Transform parent)
    {
        var block = Props.Block(name, size, material, position, parent);
        block.AddComponent<BoxCollider>().size = size;
        return block;
    }

    private sealed class Materials
    {
        public readonly Material Concrete = new("Forecourt", new Color(0.78f, 0.78f, 0.76f), TextureFactory.Concrete());
        public readonly Material Marking = new("ForecourtLine", Color.FromHex("#E8E2C8"));
        public readonly Material Kerb = new("Island", Color.FromHex("#D9D4C7"));
        public readonly Material PumpBody = new("PumpBody", Color.FromHex("#F4F4F2")) { shine = 0.3f };
        public readonly Material PumpHead = new("PumpHead", Palette.Danger) { shine = 0.3f };
        public readonly Material Screen = Props.Glowing("PumpScreen", Color.FromHex("#7FE0B0"));
        public readonly Material Pillar = new("Pillar", Color.FromHex("#BFC3C8"));
        public readonly Material Canopy = new("Canopy", Color.FromHex("#F7F7F5"));
        public readonly Material Fascia = Props.Glowing("Fascia", Palette.Danger);
        public readonly Material Sign = new("FuelSign", Color.white, FuelArt.Sign);
    }
}
