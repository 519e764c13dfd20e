using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>
/// The garage hall: a tiled floor, panelled walls with a roller door, lamps in the ceiling and a
/// turntable in the middle on which the garage shows the player's car.
/// </summary>
public static class GarageHall
{
    public const float Width = 18f;
    public const float Depth = 16f;
    public const float Height = 6f;

    /// <summary>Builds the hall; returns the turntable's top, where a car stands.</summary>
    public static Transform Build()
    {
        var hall = new GameObject("GarageHall").transform;

        var floor = new Material("GarageFloor", Color.white, HallArt.FloorTiles) { mainTextureScale = new Vector2(Width / 2f, Depth / 2f) };
        floor.shine = 0.35f;
        Props.Block("Floor", new Vector3(Width, 0.2f, Depth), floor, new Vector3(0f, -0.1f, 0f), hall);

        var wall = new Material("GarageWall", Color.white, HallArt.WallPanels) { mainTextureScale = new Vector2(Width / 3f, 2f) };
        Props.Block("BackWall", new Vector3(Width, Height, 0.3f), wall, new Vector3(0f, Height / 2f, Depth / 2f), hall);
        Props.Block("FrontWall", new Vector3(Width, Height, 0.3f), wall, new Vector3(0f, Height / 2f, -Depth / 2f), hall);
        Props.Block("LeftWall", new Vector3(0.3f, Height, Depth), wall, new Vector3(-Width / 2f, Height / 2f, 0f), hall);
        Props.Block("RightWall", new Vector3(0.3f, Height, Depth), wall, new Vector3(Width / 2f, Height / 2f, 0f), hall);
        Props.Block("Ceiling", new Vector3(Width, 0.3f, Depth), new Material("GarageCeiling", Color.FromHex("#23262E")),
            new Vector3(0f, Height, 0f), hall);

        var door = new Material("RollerDoor", Color.white, HallArt.RollerDoor) { mainTextureScale = new Vector2(1f, 1f) };
        Props.Block("RollerDoor", new Vector3(7f, 4.2f, 0.1f), door, new Vector3(0f, 2.1f, Depth / 2f - 0.2f), hall);
        var stripe = new Material("HazardStripe", Color.white, HallArt.HazardStripes) { mainTextureScale = new Vector2(6f, 1f) };
        Props.Block("DoorSill", new Vector3(7.6f, 0.3f, 0.15f), stripe, new Vector3(0f, 4.35f, Depth / 2f - 0.22f), hall);

        var trim = new Material("WallTrim", Palette.Gold);
        trim.shine = 0.6f;
        Props.Block("TrimLeft", new Vector3(0.05f, 0.12f, Depth - 0.4f), trim, new Vector3(-Width / 2f + 0.18f, 1.1f, 0f), hall);
        Props.Block("TrimRight", new Vector3(0.05f, 0.12f, Depth - 0.4f), trim, new Vector3(Width / 2f - 0.18f, 1.1f, 0f), hall);

        var lamp = Props.Glowing("CeilingLamp", Color.FromHex("#FFF4DC"));
        for (int i = 0; i < 3; i++)
        {
            float z = -4f + i * 4f;
            Props.Block($"Lamp{i}", new Vector3(5f, 0.08f, 0.5f), lamp, new Vector3(0f, Height - 0.2f, z), hall);
            Props.PointLight($"LampLight{i}", new Vector3(0f, Height - 0.6f, z), Color.FromHex("#FFF1D6"), 1.4f, 11f, hall);
        }

        var sun = new GameObject("Sun");
        sun.transform.localRotation = Rotation.Euler(55f, -30f, 0f);
        var sunLight = sun.AddComponent<Light>();
        sunLight.type = LightType.Directional;
        sunLight.intensity = 0.55f;
        sunLight.shadows = LightShadows.Soft;
        RenderSettings.sun = sunLight;
        RenderSettings.ambientLight = Color.FromHex("#4A5366");

        return Turntable(hall);
    }

    /// <summary>A low round stage: an octagon of plates with a glowing rim.</summary>
    private static Transform Turntable(Transform hall)
    {
        var stage = new GameObject("Turntable").transform;
        stage.SetParent(hall, false);
        var plate = new Material("TurntablePlate", Color.FromHex("#3B4150"));
        plate.shine = 0.5f;
        var rim = Props.Glowing("TurntableRim", Palette.Gold);
        const float radius = 3.2f;
        float side = 2f * radius * MathF.Tan(MathF.PI / 8f);
        for (int i = 0; i < 4; i++)
        {
            var turn = Rotation.Euler(0f, i * 45f, 0f);
            Props.Block($"Plate{i}", new Vector3(side, 0.16f, 2f * radius), plate, new Vector3(0f, 0.08f, 0f), stage, turn);
            Props.Block($"Plate{i}Cross", new Vector3(2f * radius, 0.16f, side), plate, new Vector3(0f, 0.08f, 0f), stage, turn);
        }
        for (int i = 0; i < 8; i++)
        {
            float angle = (i * 45f + 22.5f) * MathF.PI / 180f;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * (radius + 0.02f) + new Vector3(0f, 0.1f, 0f);
            Props.Block($"Rim{i}", new Vector3(side, 0.06f, 0.06f), rim, at, stage, Rotation.Euler(0f, i * 45f + 22.5f, 0f));
        }
        var top = new GameObject("CarStand").transform;
        top.SetParent(stage, false);
        top.localPosition = new Vector3(0f, 0.16f, 0f);
        return top;
    }
}
