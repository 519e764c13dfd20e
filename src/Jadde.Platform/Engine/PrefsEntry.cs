namespace Jadde.Platform.Engine;

/// <summary>The type of a preferences entry; the numbers are written in the file.</summary>
internal enum PrefsKind : byte
{
    Int = 1,
    Float = 2,
    String = 3,
}

/// <summary>
/// One preferences value. Ints and floats share <see cref="Number"/> (a float as its raw bits, so it comes
/// back exactly); only text entries use <see cref="Text"/>.
/// </summary>
internal readonly struct PrefsEntry
{
    public readonly PrefsKind Kind;
    public readonly int Number;
    public readonly string? Text;

    public PrefsEntry(PrefsKind kind, int number, string? text)
    {
        Kind = kind;
        Number = number;
        Text = text;
    }
}
