using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>
/// Opens web addresses with the system, for links the game shows. Only https addresses go out, and the
/// store app's own links, which become its https pages. Anything else (other schemes, local files,
/// addresses with a user name or password, with spaces or control characters) is refused and logged
/// by its scheme only: the address came from outside the code and is not repeated.
/// </summary>
public static class WebLinks
{
    public const int MaxLength = 2048;

    /// <summary>The opener of the running host: its own if it carries one (tests), else the system's.</summary>
    public static IUrlOpener Opener => GameHost.RequireCurrent().GetService<IUrlOpener>() ?? SystemUrlOpener.Instance;

    /// <summary>Opens the address if it is one the game may open; false when it was refused.</summary>
    public static bool Open(string? address)
    {
        if (!TryCheck(address, out var uri, out var refusal))
        {
            Log.Warning($"A web address was not opened: {refusal}.");
            return false;
        }
        Opener.Open(uri);
        return true;
    }

    /// <summary>The address as it would be opened, or why it would not be.</summary>
    public static bool TryCheck(string? address, out Uri uri, out string refusal)
    {
        uri = null!;
        refusal = "";
        if (string.IsNullOrEmpty(address)) { refusal = "it is empty"; return false; }
        if (address.Length > MaxLength) { refusal = "it is too long"; return false; }
        foreach (char c in address)
            if (char.IsControl(c) || char.IsWhiteSpace(c)) { refusal = "it holds spaces or control characters"; return false; }

        var store = StoreApp.Current;
        if (address.StartsWith(store.Scheme + ":", StringComparison.OrdinalIgnoreCase))
        {
            if (!store.TryWebPage(address, out var page)) { refusal = "it is not a store page of an app or a developer"; return false; }
            address = page;
        }
        if (!Uri.TryCreate(address, UriKind.Absolute, out var parsed)) { refusal = "it is not an absolute address"; return false; }
        if (parsed.Scheme != Uri.UriSchemeHttps) { refusal = $"its scheme '{SchemeOf(parsed)}' is not https"; return false; }
        if (parsed.UserInfo.Length > 0) { refusal = "it carries a user name or password"; return false; }
        if (parsed.Host.Length == 0) { refusal = "it names no host"; return false; }
        uri = parsed;
        return true;
    }

    private static string SchemeOf(Uri uri) => uri.Scheme.Length <= 20 ? uri.Scheme : uri.Scheme[..20];
}
