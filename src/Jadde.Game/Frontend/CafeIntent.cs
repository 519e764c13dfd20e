using Jadde.Platform.Device;

namespace Jadde.Game.Frontend;

/// <summary>
/// Opens pages of the store app: an app's page, a developer's page, and an app's rating page. The
/// identifier comes from the scene's button and is appended to the store's link as it is, so it must
/// be a plain identifier: one that could reach past it into the link (a "&amp;", a "/", a space...) is
/// refused and nothing is started.
/// </summary>
public sealed class CafeIntent : Behaviour
{
    public void OpenAPP(string id) => StartStorePage(Intent.ACTION_VIEW, StoreApp.Current.AppPagePrefix, id, StoreApp.IsAppId(id));

    public void OpenDeveloperWeb(string id) => StartStorePage(Intent.ACTION_VIEW, StoreApp.Current.DeveloperPagePrefix, id, StoreApp.IsDeveloperId(id));

    public void Like(string id) => StartStorePage(Intent.ACTION_EDIT, StoreApp.Current.AppPagePrefix, id, StoreApp.IsAppId(id));

    private static void StartStorePage(string action, string linkPrefix, string id, bool plain)
    {
        if (!plain)
        {
            Log.Warning("A store page was not opened: its identifier is not a plain app or developer identifier.");
            return;
        }
        var intent = new Intent { Action = action, Data = linkPrefix + id, Package = StoreApp.Current.PackageId };
        AndroidPlayer.currentActivity.StartActivity(intent);
    }
}
