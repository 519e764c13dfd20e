using Jadde.Platform.Engine;

namespace Jadde.Platform.Ads;

/// <summary>
/// The advert network's configuration: the app token it issued, the units it serves, and how the local
/// stand-in paces its answers. Tokens are credentials: they are never written to the log in the clear.
/// The game puts its own settings on the host as a service; a host without any knows no app and no unit,
/// so nothing loads.
/// </summary>
public sealed class AdvertSettings
{
    /// <summary>No app and no unit, with the stand-in's default pacing.</summary>
    public static readonly AdvertSettings Default = new() { AppToken = "", Units = [] };

    /// <summary>The app token: a lower-case UUID text.</summary>
    public required string AppToken { get; init; }

    public required IReadOnlyList<AdvertUnit> Units { get; init; }

    /// <summary>Real seconds from a request to its answer.</summary>
    public float AnswerDelay { get; init; } = 0.6f;

    /// <summary>Real seconds an advert runs before its reward is earned.</summary>
    public float ViewSeconds { get; init; } = 5f;

    /// <summary>Real seconds a loaded advert's token stays good.</summary>
    public float TokenLifetime { get; init; } = 3600f;

    /// <summary>The settings of the running host.</summary>
    public static AdvertSettings Current => Of(GameHost.RequireCurrent());

    public static AdvertSettings Of(GameHost host) => host.GetService<AdvertSettings>() ?? Default;

    internal AdvertUnit? UnitWithCode(string code)
    {
        foreach (var unit in Units)
            if (string.Equals(unit.Code, code, StringComparison.Ordinal)) return unit;
        return null;
    }

    /// <summary>
    /// An app token's form: 36 characters, lower-case hexadecimal digits in groups of 8, 4, 4, 4 and 12
    /// separated by hyphens.
    /// </summary>
    public static bool IsAppToken(string? token)
    {
        if (token is null || token.Length != 36) return false;
        for (int i = 0; i < token.Length; i++)
        {
            char c = token[i];
            bool hyphen = i is 8 or 13 or 18 or 23;
            if (hyphen ? c != '-' : !(c is >= '0' and <= '9' or >= 'a' and <= 'f')) return false;
        }
        return true;
    }

    /// <summary>How a token may appear in the log: its length and last four characters only.</summary>
    public static string Redact(string? secret) =>
        string.IsNullOrEmpty(secret) ? "(none)" : secret.Length <= 8 ? $"({secret.Length} characters)" : $"…{secret[^4..]} ({secret.Length} characters)";
}
