using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>The fixed materials every car shares: rubber, alloy, chrome, trim, glass and lamps.</summary>
internal static class CarMaterials
{
    // First, as the blank decal below needs it.
    private static readonly Lazy<Texture2D> clear = new(() => new Texture2D(4, 4, Color.clear) { name = "Clear" });

    /// <summary>A fully transparent texture.</summary>
    public static Texture2D Clear => clear.Value;

    public static readonly Material Rubber = Surface("Tyre rubber", "#141416", 0.12f);
    public static readonly Material Alloy = Surface("Rim alloy", "#C9CDD2", 0.85f);
    public static readonly Material Chrome = Surface("Chrome", "#E6E9EC", 0.95f);
    public static readonly Material DarkMetal = Surface("Brake and hub", "#2A2C30", 0.4f);
    public static readonly Material Trim = Surface("Black trim", "#17181A", 0.35f);
    public static readonly Material Interior = Surface("Interior", "#222326", 0.1f);
    public static readonly Material Plate = Surface("Number plate", "#ECEDE6", 0.3f);
    public static readonly Material HeadLamp = Lamp("Headlamp", "#EEF3FF", "#BFD0FF");
    public static readonly Material TailLamp = Lamp("Tail lamp", "#C0101A", "#70060A");
    public static readonly Material Indicator = Lamp("Indicator", "#F59A1B", "#5A3000");

    public static readonly Material Glass = GlassLook();

    /// <summary>What a light or logo overlay shows until its shop dresses it: nothing.</summary>
    public static readonly Material BlankDecal = new("Decal", Color.white, Clear)
    {
        blendMode = MaterialBlend.Transparent,
    };


    private static Material GlassLook()
    {
        var m = new Material("Glass", new Color(0.05f, 0.07f, 0.09f, 0.86f)) { blendMode = MaterialBlend.Transparent, shine = 0.75f };
        m.SetFloat(Material.GlossinessProperty, 0.95f);
        return m;
    }

    public static Material Surface(string name, string hex, float gloss)
    {
        var m = new Material(name, Color.FromHex(hex));
        m.SetFloat(Material.GlossinessProperty, gloss);
        return m;
    }

    private static Material Lamp(string name, string hex, string glowHex)
    {
        var m = Surface(name, hex, 0.9f);
        m.emissionColor = Color.FromHex(glowHex);
        return m;
    }

    /// <summary>A material for one of the car's own colours (badge details, stripes).</summary>
    public static Material Accent(string name, Color colour)
    {
        var m = new Material(name, colour);
        m.SetFloat(Material.GlossinessProperty, 0.8f);
        m.shine = 0.5f;
        return m;
    }
}
