using System.Collections;
using System.Reflection;
using Jadde.Game.Frontend;
using Jadde.Scenes;

namespace Jadde.Game.Tests.Frontend;

/// <summary>
/// Finds the glyph texts the game holds: in the constants and static fields of the game's and the
/// scenes' assemblies (walking into the lists and records they hold), and in the components of every
/// built scene (texts and the string fields of components). A glyph text is one with a letter of the
/// font outside plain ASCII and no Unicode Persian letter.
/// </summary>
internal static class GlyphTexts
{
    private static readonly Assembly[] GameAssemblies = [typeof(GameGlyphs).Assembly, typeof(GameBuildList).Assembly];

    public static bool IsGlyphText(string text)
    {
        bool glyph = false;
        foreach (char c in text)
        {
            if (c is >= '\u0600' and <= '\u06FF' or >= '\uFB50' and <= '\uFEFF') return false;
            if (c >= 0x80 && GameGlyphs.Table.ContainsKey(c)) glyph = true;
        }
        return glyph;
    }

    /// <summary>Each glyph text of the assemblies' static fields, with where it was found.</summary>
    public static IEnumerable<(string where, string text)> InCode()
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var assembly in GameAssemblies)
            foreach (var type in assembly.GetTypes())
            {
                if (type.ContainsGenericParameters) continue;
                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral && field.FieldType != typeof(string)) continue;
                    if (!field.IsLiteral && !field.IsInitOnly) continue;
                    object? value;
                    try
                    {
                        value = field.IsLiteral ? field.GetRawConstantValue() : field.GetValue(null);
                    }
                    catch (Exception e) when (e is TargetInvocationException or TypeInitializationException)
                    {
                        continue;
                    }
                    foreach (var text in Strings(value, seen, 0))
                        if (IsGlyphText(text)) yield return ($"{type.FullName}.{field.Name}", text);
                }
            }
    }

    /// <summary>Each glyph text a built scene holds in its components: texts, string fields and string lists.</summary>
    public static IEnumerable<(string where, string text)> InScene(Scene scene)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        foreach (var component in scene.FindAll<Component>())
        {
            string where = $"{scene.name}: {component.gameObject.name} ({component.GetType().Name})";
            if (component is Text label && IsGlyphText(label.text)) yield return (where, label.text);
            if (!GameAssemblies.Contains(component.GetType().Assembly)) continue;
            foreach (var field in component.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
                if (field.FieldType == typeof(string) || typeof(IEnumerable<string>).IsAssignableFrom(field.FieldType))
                    foreach (var text in Strings(field.GetValue(component), seen, 0))
                        if (IsGlyphText(text)) yield return ($"{where}.{field.Name}", text);
        }
    }

    // Strings in a value: itself, the items of a list, the members of a record of the game's own.
    private static IEnumerable<string> Strings(object? value, HashSet<object> seen, int depth)
    {
        if (value is null || depth > 3) yield break;
        if (value is string text)
        {
            yield return text;
            yield break;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || !seen.Add(value)) yield break;
        if (value is IEnumerable items)
        {
            foreach (var item in items)
                foreach (var s in Strings(item, seen, depth + 1)) yield return s;
            yield break;
        }
        bool tuple = type.FullName?.StartsWith("System.ValueTuple", StringComparison.Ordinal) == true;
        if (!tuple && !GameAssemblies.Contains(type.Assembly)) yield break;
        if (value is EngineObject) yield break;
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            foreach (var s in Strings(field.GetValue(value), seen, depth + 1)) yield return s;
    }
}
