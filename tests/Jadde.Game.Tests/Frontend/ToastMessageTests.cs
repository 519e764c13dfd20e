/*
 * Checks the not-enough-gold message and the toast queue behind it by stepping a headless host
 * through time. A toast stays current for two seconds while later ones wait, and the queue belongs
 * to the host it was reached through.
 */
using Jadde.Game.Frontend;
using Jadde.Platform.Device;

namespace Jadde.Game.Tests.Frontend;

public class ToastMessageTests
{
    private static HeadlessHost HostWithToast()
    {
        var build = new BuildList().Add("Toasts", _ => new GameObject("Toast").AddComponent<ToastMessage>());
        var host = new HeadlessHost(build);
        host.Load("Toasts").Step();
        return host;
    }

    [Fact]
    public void The_message_is_the_plain_persian_not_enough_gold_text()
    {
        Assert.Equal("سکه طلا کافی نیست !", ToastMessage.NotEnoughGold);
        Assert.Equal(19, ToastMessage.NotEnoughGold.Length);
        // U+06A9 and U+06CC are the Persian kaf and yeh. The Arabic letters that look like them
        // have other code points and would fail here.
        Assert.Contains('\u06A9', ToastMessage.NotEnoughGold);
        Assert.Contains('\u06CC', ToastMessage.NotEnoughGold);
    }

    [Fact]
    public void Two_quick_failed_purchases_make_two_toasts_of_two_seconds_each()
    {
        using var host = HostWithToast();
        var toast = Toast.Of(host.Host);
        var message = host.Single<ToastMessage>();

        message.showToastOnUiThread();
        message.showToastOnUiThread();

        Assert.Equal(ToastMessage.NotEnoughGold, toast.Current);
        Assert.Equal(1, toast.Waiting);
        // Both toasts carry the same text, so the waiting count tells them apart. At 1.9 s the
        // first still shows, at 2.1 s the second has replaced it, at 3.6 s it remains, and at 4.2
        // s both are over.
        host.StepSeconds(1.9f);
        Assert.Equal(1, toast.Waiting);
        host.StepSeconds(0.2f);
        Assert.Equal(ToastMessage.NotEnoughGold, toast.Current);
        Assert.Equal(0, toast.Waiting);
        host.StepSeconds(1.5f);
        Assert.NotNull(toast.Current);
        host.StepSeconds(0.6f);
        Assert.Null(toast.Current);
    }

    [Fact]
    public void Queued_toasts_show_in_order_and_none_is_dropped()
    {
        using var host = HostWithToast();
        var toast = Toast.Of(host.Host);
        for (int i = 0; i < 5; i++) Toast.Show($"message {i}");

        var seen = new List<string>();
        // Five toasts of two seconds need ten seconds; 720 steps make twelve at 60 steps a second.
        for (int frame = 0; frame < 12 * 60; frame++)
        {
            // A toast stays up for many frames, so its text is added only when it differs from the
            // last one recorded.
            if (toast.Current is { } text && (seen.Count == 0 || seen[^1] != text)) seen.Add(text);
            host.Step();
        }

        Assert.Equal(["message 0", "message 1", "message 2", "message 3", "message 4"], seen);
        Assert.Null(toast.Current);
    }

    [Fact]
    public void Each_host_keeps_its_own_toasts()
    {
        using var first = HostWithToast();
        using var second = HostWithToast();
        Toast.Of(first.Host).Enqueue("only here");
        Assert.Equal("only here", Toast.Of(first.Host).Current);
        Assert.Null(Toast.Of(second.Host).Current);
    }
}
