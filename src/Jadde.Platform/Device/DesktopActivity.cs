using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>
/// The desktop's form of starting another app: only the store app's intents are taken, and each goes
/// to the store's web page for the same app or developer. Anything else is refused and logged.
/// </summary>
public sealed class DesktopActivity : IActivity
{
    public static readonly DesktopActivity Instance = new();

    public void StartActivity(Intent intent)
    {
        var store = StoreApp.Current;
        if (!string.Equals(intent.Package, store.PackageId, StringComparison.Ordinal))
        {
            Log.Warning("No app on this computer takes that intent; only the store app's pages open here.");
            return;
        }
        if (intent.Action is not (Intent.ACTION_VIEW or Intent.ACTION_EDIT) || !store.TryWebPage(intent.Data, out var page))
        {
            Log.Warning("The store app's intent names no page this computer can open.");
            return;
        }
        WebLinks.Open(page);
    }
}
