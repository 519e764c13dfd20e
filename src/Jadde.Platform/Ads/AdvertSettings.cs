using Jadde.Platform.Engine;

namespace Jadde.Platform.Ads;

/// <summary>
/// The advert network's configuration: the app token it issued, the units it serves, and how the local
/// stand-in paces its answers. Tokens are credentials: they are never written to the log in the clear.
/// A host may carry its own settings as a service; otherwise the stand-in's defaults apply.
/// </summary>
public sealed class AdvertSettings
{
    /// <summary>The stand-in network's own app token and unit; a phone build carries the real network's.</summary>
    public static readonly AdvertSettings Default = new()
    {
        AppToken = "3f6c9a2e-5b1d-4e8a-9c47-0d2b7e1f8a65",
        Units = [new AdvertUnit("GoldReward", "5f0d3c1a8e2b4d6f9a7c", "800")],
    };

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
