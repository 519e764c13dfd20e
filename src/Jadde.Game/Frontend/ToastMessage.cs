using Jadde.Platform.Device;

namespace Jadde.Game.Frontend;

/// <summary>The not-enough-gold message, shown as a toast each time a purchase fails for lack of gold.</summary>
public sealed class ToastMessage : Behaviour
{
    /// <summary>"Not enough gold coins!" in plain Persian (keheh U+06A9, Farsi yeh U+06CC), shown as it stands.</summary>
    public const string NotEnoughGold = "\u0633\u06A9\u0647 \u0637\u0644\u0627 \u06A9\u0627\u0641\u06CC \u0646\u06CC\u0633\u062A !";

    /// <summary>Every call makes its own toast, also while an earlier one is still up.</summary>
    public void showToastOnUiThread() => Toast.Show(NotEnoughGold);
}
