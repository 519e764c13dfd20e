namespace Jadde.Game.Frontend;

/// <summary>
/// What the four settings options share: a plain integer entry holding 1, 2 or 3, seeded to 1 when
/// absent and stepped by its button. A stored value outside 1 to 3 is left alone.
/// </summary>
public static class SettingOption
{
    /// <summary>Writes 1 when the entry is absent; true when it did.</summary>
    public static bool Seed(string key)
    {
        if (Prefs.GetInt(key) != 0) return false;
        Prefs.SetInt(key, 1);
        return true;
    }

    /// <summary>Steps 1 → 2 → 3 → 1.</summary>
    public static void CycleUp(string key) => Cycle(key, second: 2, third: 3);

    /// <summary>Steps 1 → 3 → 2 → 1.</summary>
    public static void CycleDown(string key) => Cycle(key, second: 3, third: 2);

    /// <summary>The entry's value when it is one of the three, else 0.</summary>
    public static int Current(string key)
    {
        int value = Prefs.GetInt(key);
        return value is >= 1 and <= 3 ? value : 0;
    }

    private static void Cycle(string key, int second, int third)
    {
        int value = Prefs.GetInt(key);
        if (value == 1) Prefs.SetInt(key, second);
        else if (value == second) Prefs.SetInt(key, third);
        else if (value == third) Prefs.SetInt(key, 1);
    }

    /// <summary>Sets a label without touching it when it already says that.</summary>
    public static void Show(Jadde.Platform.UI.Text label, string text)
    {
        if (!string.Equals(label.text, text, StringComparison.Ordinal)) label.text = text;
    }
}
