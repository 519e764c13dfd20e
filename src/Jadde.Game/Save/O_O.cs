using System.Text;

namespace Jadde.Game.Save;

/// <summary>
/// The save store: scrambled text entries (key and value both scrambled) and plain int and float
/// entries over the preferences store. It holds nothing itself. It wakes before every other
/// component of its scene, so the first-run defaults are in place before anyone reads them, even
/// in Awake.
/// </summary>
[ExecutionOrder(-10000)]
public sealed class O_O : Behaviour
{
    /// <summary>Every scrambled byte is XORed with this; the copies of the scrambler call this class.</summary>
    public const byte ScrambleByte = 0x5A;

    public const string FirstRunKey = "FIRST_11212";
    public const string FirstRunDone = "A";
    public const string GoldKey = "REKT";
    public const string CarNameKey = "CarName";
    public const string FuelKey = "Fuel";
    public const string FirstCarName = "LJHEFJWFJWBF";

    private const string SelfCheckText = "O_O self-check: جاده 2000 ✓";

    /// <summary>The first-run block, in the order it is written; the marker goes last.</summary>
    private static readonly (string key, string value)[] FirstRunDefaults =
    [
        ("Tanker2", "A"), ("Tanker3", "A"), ("Tanker4", "A"), ("Tanker5", "A"), ("Tanker6", "A"), ("Tanker7", "A"),
        ("DRT", "A"), ("FRI", "A"), (FuelKey, "100"), (GoldKey, "2000"), (CarNameKey, FirstCarName),
        (FirstRunKey, FirstRunDone),
    ];

    protected override void Awake()
    {
        CheckScrambler();
        WriteFirstRunDefaults();
        CheckGold();
    }

    public string LS(string key) => LoadScrambled(key);

    public void SS(string key, string value) => SaveScrambled(key, value);

    public int LI(string key) => Prefs.GetInt(key);

    public void SI(string key, int value) => Prefs.SetInt(key, value);

    public float LF(string key) => Prefs.GetFloat(key);

    public void SF(string key, float value) => Prefs.SetFloat(key, value);

    /// <summary>Scrambles a text: UTF-8 bytes XOR the scramble byte, in standard Base64.</summary>
    public static string E(string text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        byte[] bytes = Encoding.UTF8.GetBytes(text);
        for (int i = 0; i < bytes.Length; i++) bytes[i] ^= ScrambleByte;
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Unscrambles a text made by <see cref="E"/>; a text that is not Base64 gives false.</summary>
    public static bool TryD(string scrambled, out string text)
    {
        text = "";
        if (string.IsNullOrEmpty(scrambled)) return true;
        var bytes = new byte[scrambled.Length / 4 * 3 + 3];
        if (!Convert.TryFromBase64String(scrambled, bytes, out int length)) return false;
        for (int i = 0; i < length; i++) bytes[i] ^= ScrambleByte;
        text = Encoding.UTF8.GetString(bytes, 0, length);
        return true;
    }

    /// <summary>Unscrambles a text made by <see cref="E"/>; a text that is not Base64 reads as empty.</summary>
    public static string D(string scrambled) => TryD(scrambled, out var text) ? text : "";

    /// <summary>
    /// Reads a scrambled entry; empty text when absent. A stored value that is not Base64 can only
    /// have been written from outside the game: it reads as absent and is logged once per key.
    /// </summary>
    public static string LoadScrambled(string key)
    {
        var cache = ScrambleCache.Of(GameHost.RequireCurrent());
        string storageKey = ScrambledKey(key);
        string stored = Prefs.GetString(storageKey);
        if (cache.TryGetDecoded(storageKey, stored, out var known)) return known;
        if (!TryD(stored, out var text))
        {
            ReportOnce($"scrambled:{key}", $"The saved value of '{key}' is not in the save's scrambled form; it reads as absent.");
            text = "";
        }
        cache.Remember(storageKey, stored, text);
        return text;
    }

    public static void SaveScrambled(string key, string value) => Prefs.SetString(ScrambledKey(key), E(value));

    /// <summary>E(key), worked out once per key: the store is read every frame by some components.</summary>
    private static string ScrambledKey(string key) => ScrambledKeys.GetOrAdd(key, E);

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> ScrambledKeys = new(StringComparer.Ordinal);

    /// <summary>
    /// Writes the first-run defaults unless the marker says they are in place. A marker missing from a save
    /// that lost entries to damage may have been one of them: then only the marker is put back, so the
    /// defaults never overwrite the gold, car and trucks that survived.
    /// </summary>
    public static void WriteFirstRunDefaults()
    {
        if (LoadScrambled(FirstRunKey) == FirstRunDone) return;
        var prefs = GameHost.RequireCurrent().Prefs;
        if (prefs.LostAtLoad > 0 && !prefs.HasKey(ScrambledKey(FirstRunKey)) && AnyDefaultSurvived())
        {
            ReportOnce("first-run", $"The first-run marker was lost with {prefs.LostAtLoad} damaged entries of the save; " +
                "it is put back and the first-run defaults are not written over what survived.");
            SaveScrambled(FirstRunKey, FirstRunDone);
            return;
        }
        foreach (var (key, value) in FirstRunDefaults) SaveScrambled(key, value);
    }

    private static bool AnyDefaultSurvived()
    {
        var prefs = GameHost.RequireCurrent().Prefs;
        foreach (var (key, _) in FirstRunDefaults)
            if (prefs.HasKey(ScrambledKey(key))) return true;
        return false;
    }

    /// <summary>A scrambler that does not give back what it was given would corrupt every save it touches.</summary>
    private static void CheckScrambler()
    {
        if (!TryD(E(SelfCheckText), out var back) || back != SelfCheckText)
            ReportOnce("scrambler", "The save store's scrambler failed its round trip; scrambled entries cannot be trusted.", error: true);
    }

    private static void CheckGold()
    {
        string stored = LoadScrambled(GoldKey);
        if (!Gold.TryParse(stored, out _))
            ReportOnce("gold", stored.Length == 0
                ? "The gold balance is missing from the save; gold cannot be earned or spent until it is set."
                : $"The saved gold balance \"{stored}\" is not a number; gold cannot be earned or spent until it is set.");
    }

    private static void ReportOnce(string what, string message, bool error = false)
    {
        if (!ScrambleCache.Of(GameHost.RequireCurrent()).FirstReport(what)) return;
        if (error) Log.Error(message);
        else Log.Warning(message);
    }

    /// <summary>
    /// Per game host: the last stored text of each scrambled entry with its decoded value, so that
    /// reading an unchanged entry every frame decodes nothing; and what has been logged in this run.
    /// </summary>
    private sealed class ScrambleCache
    {
        private readonly Dictionary<string, (string stored, string text)> decoded = new(StringComparer.Ordinal);
        private readonly HashSet<string> reported = new(StringComparer.Ordinal);

        public static ScrambleCache Of(GameHost host)
        {
            var cache = host.GetService<ScrambleCache>();
            if (cache is null) host.SetService(cache = new ScrambleCache());
            return cache;
        }

        public bool TryGetDecoded(string storageKey, string stored, out string text)
        {
            if (decoded.TryGetValue(storageKey, out var last) && string.Equals(last.stored, stored, StringComparison.Ordinal))
            {
                text = last.text;
                return true;
            }
            text = "";
            return false;
        }

        public void Remember(string storageKey, string stored, string text) => decoded[storageKey] = (stored, text);

        public bool FirstReport(string what) => reported.Add(what);
    }
}
