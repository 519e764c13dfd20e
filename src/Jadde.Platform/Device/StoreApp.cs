using System.Diagnostics.CodeAnalysis;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>
/// The store app: its package on the phone, the link prefixes of its app and developer pages (its own
/// scheme; an identifier is appended directly), and the web pages that show the same on a computer.
/// Configuration, owned by the store; a host may carry its own as a service.
/// </summary>
public sealed class StoreApp
{
    public static readonly StoreApp Default = new()
    {
        PackageId = "com.farsitel.bazaar",
        AppPagePrefix = "bazaar://details?id=",
        DeveloperPagePrefix = "bazaar://collection?slug=by_author&aid=",
        WebAppPagePrefix = "https://cafebazaar.ir/app/",
        WebDeveloperPagePrefix = "https://cafebazaar.ir/developer/",
    };

    public required string PackageId { get; init; }
    public required string AppPagePrefix { get; init; }
    public required string DeveloperPagePrefix { get; init; }
    public required string WebAppPagePrefix { get; init; }
    public required string WebDeveloperPagePrefix { get; init; }

    public static StoreApp Current => GameHost.RequireCurrent().GetService<StoreApp>() ?? Default;

    /// <summary>The store's own scheme, as its links begin.</summary>
    public string Scheme => AppPagePrefix[..AppPagePrefix.IndexOf(':')];

    /// <summary>
    /// An app's package identifier: dot-separated names of ASCII letters, digits and underscores, each
    /// starting with a letter, at least two of them. Nothing in it can reach past the identifier in a link.
    /// </summary>
    public static bool IsAppId([NotNullWhen(true)] string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 255) return false;
        int names = 0;
        foreach (var name in id.Split('.'))
        {
            if (name.Length == 0 || !char.IsAsciiLetter(name[0])) return false;
            foreach (char c in name)
                if (!char.IsAsciiLetterOrDigit(c) && c != '_') return false;
            names++;
        }
        return names >= 2;
    }

    /// <summary>A developer's identifier: ASCII letters, digits and underscores, with single dots or hyphens between them.</summary>
    public static bool IsDeveloperId([NotNullWhen(true)] string? id)
    {
        if (string.IsNullOrEmpty(id) || id.Length > 128) return false;
        bool afterWordCharacter = false;
        foreach (char c in id)
        {
            if (char.IsAsciiLetterOrDigit(c) || c == '_') afterWordCharacter = true;
            else if ((c == '.' || c == '-') && afterWordCharacter) afterWordCharacter = false;
            else return false;
        }
        return afterWordCharacter;
    }

    /// <summary>The web page for a store link of an app or a developer; false for any other address.</summary>
    public bool TryWebPage(string? link, [NotNullWhen(true)] out string? page)
    {
        page = null;
        if (link is null) return false;
        if (link.StartsWith(AppPagePrefix, StringComparison.Ordinal) && IsAppId(link[AppPagePrefix.Length..]))
            page = WebAppPagePrefix + link[AppPagePrefix.Length..];
        else if (link.StartsWith(DeveloperPagePrefix, StringComparison.Ordinal) && IsDeveloperId(link[DeveloperPagePrefix.Length..]))
            page = WebDeveloperPagePrefix + link[DeveloperPagePrefix.Length..];
        return page is not null;
    }
}
