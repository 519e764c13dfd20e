using Jadde.Game.Save;
using Jadde.Platform.Device;

namespace Jadde.Game.Tests.Save;

public class SaveNoticeTests
{
    [Fact]
    public void Saves_that_keep_failing_are_shown_once_as_a_toast_and_again_when_saving_works_again()
    {
        string folder = Directory.CreateTempSubdirectory("jadde-notice-").FullName;
        string blocker = Path.Combine(folder, "prefs.dat");
        try
        {
            // A folder where the save should be: every save fails until it is gone.
            Directory.CreateDirectory(blocker);
            var build = new BuildList().Add("Store", _ => new GameObject("Save").AddComponent<O_O>());
            using var host = new HeadlessHost(build, prefs: PrefsStore.Open(folder));
            SaveNotice.Watch(host.Host);
            host.Load("Store").Step();
            var toast = Toast.Of(host.Host);
            var shown = new List<string>();
            bool Shows(string text)
            {
                // Real time for the writer to finish, as a frame of the game gives it.
                Thread.Sleep(1);
                if (toast.Current is { } current && (shown.Count == 0 || shown[^1] != current)) shown.Add(current);
                return toast.Current == text;
            }

            host.StepUntil(() => Shows(SaveNotice.SavesFailing), maxFrames: 3000);
            Assert.True(host.Prefs.SavesFailing);
            // It says so once, while the game goes on trying every few seconds.
            host.StepSeconds(25f);
            Assert.Equal([SaveNotice.SavesFailing], shown);
            Assert.True(host.Prefs.IsDirty);

            Directory.Delete(blocker);
            host.StepUntil(() => Shows(SaveNotice.SavingAgain), maxFrames: 3000);
            Assert.Equal([SaveNotice.SavesFailing, SaveNotice.SavingAgain], shown);
            Assert.False(host.Prefs.SavesFailing);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_notices_are_plain_persian()
    {
        Assert.All([SaveNotice.SavesFailing, SaveNotice.SavingAgain], text =>
        {
            Assert.Contains('\u06CC', text);
            Assert.DoesNotContain('\u064A', text);
            Assert.DoesNotContain('\u0643', text);
        });
    }
}
