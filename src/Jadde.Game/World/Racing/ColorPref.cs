namespace Jadde.Game.World.Racing;

/// <summary>
/// Colours kept as text entries of the preferences store: Base64 of a block whose first byte is the
/// array kind (0, floats) followed by r, g, b, a as little-endian single floats.
/// </summary>
public static class ColorPref
{
    public const byte FloatArray = 0;
    private const string FloatKindName = "Float";

    /// <summary>Stores the colour; false when the store refused it.</summary>
    public static bool SaveColorPref(string key, Color color)
    {
        var block = new byte[17];
        block[0] = FloatArray;
        Write(block, 1, color.r);
        Write(block, 5, color.g);
        Write(block, 9, color.b);
        Write(block, 13, color.a);
        try
        {
            Prefs.SetString(key, Convert.ToBase64String(block));
            return true;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// The stored colour; transparent black when there is none, or when the entry is not such a block
    /// (that case is logged, naming the key).
    /// </summary>
    public static Color LoadColorPref(string key)
    {
        if (!Prefs.HasKey(key)) return new Color(0f, 0f, 0f, 0f);
        byte[] block;
        try
        {
            block = Convert.FromBase64String(Prefs.GetString(key));
        }
        catch (FormatException)
        {
            Log.Error("Corrupt preference file for " + key);
            return new Color(0f, 0f, 0f, 0f);
        }
        if (block.Length == 0 || (block.Length - 1) % 4 != 0)
        {
            Log.Error("Corrupt preference file for " + key);
            return new Color(0f, 0f, 0f, 0f);
        }
        if (block[0] != FloatArray)
        {
            Log.Error(key + " is not a " + FloatKindName + " array");
            return new Color(0f, 0f, 0f, 0f);
        }
        int count = (block.Length - 1) / 4;
        if (count < 4) return new Color(0f, 0f, 0f, 0f);
        return new Color(Read(block, 1), Read(block, 5), Read(block, 9), Read(block, 13));
    }

    /// <summary>Colour equality as the store's readers use it: the squared distance below 1e-10.</summary>
    public static bool Same(Color x, Color y)
    {
        float dr = x.r - y.r, dg = x.g - y.g, db = x.b - y.b, da = x.a - y.a;
        return dr * dr + dg * dg + db * db + da * da < 1e-10f;
    }

    private static void Write(byte[] block, int at, float value) =>
        System.Buffers.Binary.BinaryPrimitives.WriteSingleLittleEndian(block.AsSpan(at), value);

    private static float Read(byte[] block, int at) =>
        System.Buffers.Binary.BinaryPrimitives.ReadSingleLittleEndian(block.AsSpan(at));
}
