/*
 * Creates the materials for the city's ground, streets, ramps and building fronts in field
 * initialisers, so constructing one object makes the whole palette and a second object would make
 * a second set. The street, edge and stunt builders take the instance as a parameter and fetch
 * mesh builders by its fields, so a change to one material shows on every piece that wears it.
 */
namespace Jadde.Scenes.City;

/// <summary>The city's materials, made once per build and shared by every piece that wears them.</summary>
internal sealed class CityLooks
{
    /// <summary>Metres one facade picture covers each way: four window columns by four floors of 3 m.</summary>
    public const float FacadeTile = 12f;

    public readonly Material Grass = new("Grass", Color.white, TextureFactory.Grass());
    /// <summary>
    /// Covers the drift pad as well as the streets, so a new tint changes both.
    /// </summary>
    public readonly Material Asphalt = new("Asphalt", new Color(0.78f, 0.78f, 0.8f), TextureFactory.Asphalt());
    public readonly Material Paving = new("Paving", new Color(0.86f, 0.84f, 0.8f), TextureFactory.Concrete());
    public readonly Material Plot = new("Plot", new Color(0.62f, 0.62f, 0.64f), TextureFactory.Concrete());
    public readonly Material Kerb = new("Kerb", new Color(0.93f, 0.93f, 0.9f));
    public readonly Material LineWhite = new("Lines", Color.FromHex("#ECEBE4"));
    public readonly Material LineYellow = new("CentreLine", Color.FromHex("#F2C230"));
    public readonly Material Roof = new("Roof", new Color(0.42f, 0.42f, 0.44f), TextureFactory.Concrete());
    /// <summary>
    /// Despite its name, also the rails and posts of the fence on the world's edge.
    /// </summary>
    public readonly Material Metal = new("LampPost", Color.FromHex("#3B4048")) { shine = 0.3f };
    public readonly Material LampGlow = Models.Props.Glowing("LampHead", Color.FromHex("#FFF2C4"));
    public readonly Material Bark = new("Bark", Color.FromHex("#5B4030"));
    public readonly Material Leaves = new("Leaves", Color.FromHex("#3E7D3A"));
    public readonly Material LeavesDark = new("LeavesDark", Color.FromHex("#2F6533"));
    public readonly Material Water = new("Water", Color.FromHex("#4C8FC0")) { shine = 0.9f };
    public readonly Material Dirt = new("Dirt", Color.white, TextureFactory.Sand());
    /// <summary>
    /// Same sand texture as Dirt under a brown colour; the dirt ramp wears this, the flat field
    /// Dirt.
    /// </summary>
    public readonly Material Earth = new("Earth", Color.FromHex("#A0764E"), TextureFactory.Sand());
    /// <summary>
    /// Shared by the two kickers and the world-edge barrier.
    /// </summary>
    public readonly Material RampConcrete = new("RampConcrete", new Color(0.8f, 0.8f, 0.78f), TextureFactory.Concrete());
    /// <summary>
    /// Tyre walls map it at 0.5 per metre, so one picture spans 2 m.
    /// </summary>
    public readonly Material Stripe = new("Stripe", Color.white, TextureFactory.Stripes(Color.FromHex("#D23A2E"), Color.white, 64, 4, false));
    public readonly Material Bench = new("Bench", Color.FromHex("#8A5A34"));

    /// <summary>Building fronts: wall colours with their windows, in the order blocks pick them.</summary>
    public readonly Material[] Facades =
    [
        Facade("Cream", "#E6D8B8", "#3A4A5C"),
        Facade("Terracotta", "#C2704E", "#2E3A48"),
        Facade("Slate", "#7D8A99", "#24303E"),
        Facade("Sand", "#D7BE8A", "#34424F"),
        Facade("White", "#EEEDE8", "#41566B"),
        Facade("Brick", "#9E4B3B", "#2A3340"),
        Facade("Glass", "#5F7F9C", "#9FC4DE"),
    ];

    /// <summary>
    /// The material stays white because the wall and window colours are already in the texture. The
    /// 4 by 4 grid must agree with FacadeTile: 12 m / 4 = 3 m per floor.
    /// </summary>
    private static Material Facade(string name, string wall, string window) =>
        new("Facade " + name, Color.white, TextureFactory.Facade(Color.FromHex(wall), Color.FromHex(window), 4, 4, 128));
}
