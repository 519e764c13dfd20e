/*
 * Assembles the garage out of simple blocks and cylinders around the origin, with the floor's top
 * at height 0. Build puts up the floor, walls, door, trim and lamps under one hall transform, then
 * hands over to Turntable and returns the stand it makes, so a caller can place a car without
 * knowing the stage's height. CoinStack is separate: it builds a free-standing prop at a position
 * the caller chooses. Most offsets are worked out from neighbouring thicknesses, so a changed size
 * usually means changing a position too.
 */
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Art;

namespace Jadde.Scenes.Models;

/// <summary>
/// The garage hall: a tiled floor, panelled walls with a roller door, lamps in the ceiling and a
/// turntable in the middle on which the garage shows the player's car.
/// </summary>
public static class GarageHall
{
    /// <summary>
    /// The walls are centred on these limits and are 0.3 thick, so the clear inside width is 18 -
    /// 0.3 = 17.7.
    /// </summary>
    public const float Width = 18f;
    public const float Depth = 16f;
    public const float Height = 6f;

    /// <summary>Builds the hall; returns the turntable's top, where a car stands.</summary>
    public static Transform Build()
    {
        var hall = new GameObject("GarageHall").transform;

        var floor = new Material("GarageFloor", Color.white, TextureFactory.Checker(Color.FromHex("#2B2E35"), Color.FromHex("#363A43"), 64, 2))
        {
            // The repeats follow the hall's size, 4.5 by 4 here, so the tiles keep their size and
            // stay square if Width or Depth changes.
            mainTextureScale = new Vector2(Width / 4f, Depth / 4f),
        };
        floor.shine = 0.35f;
        Props.Block("Floor", new Vector3(Width, 0.2f, Depth), floor, new Vector3(0f, -0.1f, 0f), hall);

        var wall = new Material("GarageWall", Color.FromHex("#6F7B92"), TextureFactory.Concrete()) { mainTextureScale = new Vector2(Width / 4f, 2f) };
        Props.Block("BackWall", new Vector3(Width, Height, 0.3f), wall, new Vector3(0f, Height / 2f, Depth / 2f), hall);
        Props.Block("FrontWall", new Vector3(Width, Height, 0.3f), wall, new Vector3(0f, Height / 2f, -Depth / 2f), hall);
        Props.Block("LeftWall", new Vector3(0.3f, Height, Depth), wall, new Vector3(-Width / 2f, Height / 2f, 0f), hall);
        Props.Block("RightWall", new Vector3(0.3f, Height, Depth), wall, new Vector3(Width / 2f, Height / 2f, 0f), hall);
        Props.Block("Ceiling", new Vector3(Width, 0.3f, Depth), new Material("GarageCeiling", Color.FromHex("#23262E")),
            new Vector3(0f, Height, 0f), hall);

        var door = new Material("RollerDoor", Color.white, TextureFactory.Stripes(Color.FromHex("#8C929E"), Color.FromHex("#707683"), 64, 8));
        door.shine = 0.3f;
        // The back wall's inner face is at 8 - 0.15 = 7.85. The door is 0.1 thick and centred at
        // 7.8, so its back just meets that face.
        Props.Block("RollerDoor", new Vector3(7f, 4.2f, 0.1f), door, new Vector3(0f, 2.1f, Depth / 2f - 0.2f), hall);
        var stripe = new Material("HazardStripe", Color.white, TextureFactory.Stripes(Palette.Gold, Color.FromHex("#1A1A1A"), 64, 2, horizontal: false))
        {
            mainTextureScale = new Vector2(6f, 1f),
        };
        // Despite its name this sits above the door: the door ends at 4.2 and the bar spans 4.2 to
        // 4.5. It stands out a little further into the hall than the door.
        Props.Block("DoorSill", new Vector3(7.6f, 0.3f, 0.15f), stripe, new Vector3(0f, 4.35f, Depth / 2f - 0.22f), hall);

        var trim = new Material("WallTrim", Palette.Gold);
        trim.shine = 0.6f;
        // The strip's outer side is at -8.845 and the wall's face at -8.85, a gap of 0.005 that
        // keeps the two surfaces from coinciding.
        Props.Block("TrimLeft", new Vector3(0.05f, 0.12f, Depth - 0.4f), trim, new Vector3(-Width / 2f + 0.18f, 1.1f, 0f), hall);
        Props.Block("TrimRight", new Vector3(0.05f, 0.12f, Depth - 0.4f), trim, new Vector3(Width / 2f - 0.18f, 1.1f, 0f), hall);

        var lamp = Props.Glowing("CeilingLamp", Color.FromHex("#FFF4DC"));
        for (int i = 0; i < 3; i++)
        {
            // Gives z = -4, 0 and 4. Each lamp's top is at 5.84, just under the ceiling's lower
            // face at 5.85, and its light hangs 0.4 below the lamp.
            float z = -4f + i * 4f;
            Props.Block($"Lamp{i}", new Vector3(5f, 0.08f, 0.5f), lamp, new Vector3(0f, Height - 0.2f, z), hall);
            Props.PointLight($"LampLight{i}", new Vector3(0f, Height - 0.6f, z), Color.FromHex("#FFF1D6"), 1.8f, 12f, hall);
        }

        Props.Sun(Rotation.Euler(55f, -30f, 0f), 0.55f, Color.FromHex("#5F697E"));

        return Turntable(hall);
    }

    /// <summary>A low round stage with a glowing rim; its top is where the car stands.</summary>
    private static Transform Turntable(Transform hall)
    {
        const float radius = 3.2f;
        var stage = new GameObject("Turntable").transform;
        stage.SetParent(hall, false);
        var rim = new Material("TurntableRim", Palette.GoldDark) { emissionColor = Palette.GoldDark * 0.5f };
        // The rim is 0.08 wider than the plate and only 0.1 high against 0.16, so it shows as a
        // ring around the plate's foot.
        Props.Piece("Rim", MeshBuilder.Cylinder(radius + 0.08f, 0.1f, 64), rim, new Vector3(0f, 0.05f, 0f), stage);
        var plate = new Material("TurntablePlate", Color.FromHex("#3B4150"));
        plate.shine = 0.5f;
        // The displayed car's wheels find the plate under them.
        var plateTop = Props.Piece("Plate", MeshBuilder.Cylinder(radius, 0.16f, 64), plate, new Vector3(0f, 0.08f, 0f), stage);
        // A square of side 4.48 has a half diagonal of about 3.17, so its corners stay inside the
        // 3.2 radius and nothing can rest on air beyond the plate.
        plateTop.AddComponent<BoxCollider>().size = new Vector3(radius * 1.4f, 0.16f, radius * 1.4f);
        var top = new GameObject("CarStand").transform;
        top.SetParent(stage, false);
        // This is the plate's top. It must change together with the plate's height, its centre at
        // 0.08 and the collider's height.
        top.localPosition = new Vector3(0f, 0.16f, 0f);
        return top;
    }

    /// <summary>A stack of gold coins on a low stand by the wall: the bonus a player finds at every visit.</summary>
    public static GameObject CoinStack(string name, Vector3 position)
    {
        var stack = new GameObject(name);
        // The stack has no parent yet, so this is also its world position until a caller attaches
        // it to something.
        stack.transform.localPosition = position;
        Props.Piece("Stand", MeshBuilder.Cylinder(0.55f, 0.5f, 32), new Material("CoinStand", Color.FromHex("#2A2F3A")),
            new Vector3(0f, 0.25f, 0f), stack.transform);
        var gold = new Material("Gold", Palette.Gold);
        gold.shine = 0.8f;
        gold.emissionColor = Palette.GoldDark * 0.4f;
        var coin = MeshBuilder.Cylinder(0.22f, 0.05f, 32);
        // The fixed seed gives the coins the same slight disorder at each build.
        var rng = new System.Random(4);
        for (int i = 0; i < 9; i++)
        {
            // The stand is 0.5 high and a coin 0.05 thick, so the first centre is at 0.525. The
            // step of 0.052 leaves a sliver between coins, and the sideways shift stays within
            // 0.03.
            var offset = new Vector3((float)rng.NextDouble() * 0.06f - 0.03f, 0.525f + i * 0.052f, (float)rng.NextDouble() * 0.06f - 0.03f);
            Props.Piece($"Coin{i}", coin, gold, offset, stack.transform);
        }
        Props.Piece("LooseCoin", coin, gold, new Vector3(0.3f, 0.53f, 0.2f), stack.transform, Rotation.Euler(0f, 0f, 12f));
        return stack;
    }
}
