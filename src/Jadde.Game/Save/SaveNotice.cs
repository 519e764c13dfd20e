using Jadde.Platform.Device;

namespace Jadde.Game.Save;

/// <summary>
/// Tells the player, as a toast, when the save keeps failing (a full disk, a folder the game may not write),
/// so nothing played is lost unseen at quit; and once more when saving works again. The store keeps trying
/// on its own; this only shows what it raises.
/// </summary>
public static class SaveNotice
{
    /// <summary>"The game is not being saved! Check the disk space and the save folder."</summary>
    public const string SavesFailing = "بازی ذخیره نمی‌شود! فضای دیسک و پوشه ذخیره را بررسی کنید.";

    /// <summary>"The game is being saved again."</summary>
    public const string SavingAgain = "بازی دوباره ذخیره می‌شود.";

    /// <summary>Shows the store's save trouble on the host's toast from now on.</summary>
    public static void Watch(GameHost host)
    {
        var toast = Toast.Of(host);
        host.Prefs.SavesFailingChanged += failing => toast.Enqueue(failing ? SavesFailing : SavingAgain);
    }
}
