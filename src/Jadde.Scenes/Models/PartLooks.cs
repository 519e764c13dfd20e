/*
 * Builds the arrays of paint and skin materials, in which an item's index is its place in the
 * shop. Paints follow PaintColours one for one, while skins keep index 0 for a plain material and
 * put the pictures from SkinTextures after it. Each call makes new materials, so a caller that
 * wants to share them has to keep the array.
 */
using Jadde.Platform.Rendering;

namespace Jadde.Scenes.Models;

/// <summary>The paint and skin materials of the shops.</summary>
internal static class PartLooks
{
    /// <summary>Name and colour of each paint, in shop order; paint 0 is every car's first coat and first rim colour.</summary>
    public static readonly (string name, string hex)[] PaintColours =
    [
        ("Silver", "#BFC4CA"), ("Pearl White", "#F2F1EC"), ("Jet Black", "#121316"), ("Racing Red", "#C3121C"),
        ("Ocean Blue", "#1F5FD0"), ("Lime", "#6CC12A"), ("Sunset Orange", "#F2771A"), ("Sun Yellow", "#F4C419"),
        ("Royal Purple", "#6B2CB8"), ("Gunmetal", "#4A5058"), ("Candy Pink", "#E0467E"), ("Teal", "#109F9B"),
    ];

    public static Material[] BuildPaints()
    {
        var result = new Material[PaintColours.Length];
        for (int i = 0; i < result.Length; i++)
        {
            var (name, hex) = PaintColours[i];
            result[i] = Paint("Paint " + name, Color.FromHex(hex));
        }
        return result;
    }

    public static Material Paint(string name, Color colour)
    {
        var m = new Material(name, colour);
        m.SetFloat(Material.GlossinessProperty, 0.9f);
        m.shine = 0.5f;
        return m;
    }

    public static Material[] BuildSkins()
    {
        var textures = SkinTextures.Build();
        // One longer than the pictures, as item 0 is the bare car: texture 0 becomes skin 1, and
        // five textures give six skins.
        var result = new Material[textures.Length + 1];
        result[0] = Paint("No skin", Color.FromHex(PaintColours[0].hex));
        for (int i = 0; i < textures.Length; i++)
        {
            // White leaves the picture's own colours untinted.
            var m = new Material("Skin " + textures[i].name, Color.white, textures[i]);
            m.SetFloat(Material.GlossinessProperty, 0.85f);
            m.shine = 0.5f;
            result[i + 1] = m;
        }
        return result;
    }
}
