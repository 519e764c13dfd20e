/*
 * Holds a set of layers as the bits of an int and converts freely to and from one. A static table
 * shared by all masks maps layer numbers to names; GetMask looks names up through NameToLayer and
 * joins their bits.
 */
namespace Jadde.Platform.Physics;

/// <summary>A set of the 32 physics layers, one bit per layer.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    private static readonly string[] Names = new string[32];

    static LayerMask()
    {
        Names[0] = "Default";
        Names[1] = "TransparentFX";
        Names[2] = "Ignore Raycast";
        Names[4] = "Water";
        Names[5] = "UI";
        // Fills the unnamed slots so that LayerToName does not return null.
        for (int i = 0; i < Names.Length; i++) Names[i] ??= "";
    }

    public int value;

    public LayerMask(int value)
    {
        this.value = value;
    }

    public static implicit operator int(LayerMask mask) => mask.value;

    public static implicit operator LayerMask(int value) => new(value);

    /// <summary>Names a project layer (8 to 31); scenes do it once at start-up.</summary>
    public static void SetLayerName(int layer, string name)
    {
        if (layer < 8 || layer > 31) throw new ArgumentOutOfRangeException(nameof(layer), "layers 0 to 7 are built in");
        lock (Names) Names[layer] = name ?? "";
    }

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? Names[layer] : "";

    /// <summary>The layer with the name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        // Unnamed layers hold an empty name, so an empty search would otherwise match one. If
        // layers share a name, the lowest number wins.
        if (string.IsNullOrEmpty(name)) return -1;
        for (int i = 0; i < Names.Length; i++)
            if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string n in layerNames)
        {
            int layer = NameToLayer(n);
            // "Default" and "Water" are layers 0 and 4, giving 1 | 16 = 17. Layer 31 sets the sign
            // bit, so a valid mask can be negative.
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// <summary>
    /// The range check matters because C# wraps shift counts at 32: layer 32 would otherwise test
    /// bit 0.
    /// </summary>
    public readonly bool Contains(int layer) => layer is >= 0 and < 32 && (value & (1 << layer)) != 0;

    public readonly bool Equals(LayerMask other) => value == other.value;

    public override readonly bool Equals(object? obj) => obj is LayerMask m && m.value == value;

    public override readonly int GetHashCode() => value;

    public override readonly string ToString() => $"LayerMask(0x{value:X8})";
}
