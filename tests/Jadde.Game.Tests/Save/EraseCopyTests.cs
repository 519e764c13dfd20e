using Jadde.Game.Tests.Racing;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Racing;
using Jadde.Scenes.Racing;

namespace Jadde.Game.Tests.Save;

public class EraseCopyTests
{
    [Fact]
    public void The_racing_menus_erase_keeps_the_save_aside_and_putting_it_back_brings_everything_back()
    {
        string folder = Directory.CreateTempSubdirectory("jadde-erase-").FullName;
        try
        {
            using (var host = SceneTestSupport.Game(PrefsStore.Open(folder)))
            {
                host.Prefs.SetInt("GameScore", 1234);
                host.Prefs.SetString("LVL", "RaceTrack1");
                host.Load(RacingMenu.Name).Step();
                host.Single<MainMenu>().SettingActive(true);
                host.Step();
                host.Click(RacingTestSupport.Menu + "Settings/Panel/Erase");
                host.StepUntil(() => host.Scene.name == RacingMenu.Name && host.Prefs.GetInt("GameScore") == 999999);
                Assert.False(host.Prefs.HasKey("LVL"));
            }

            string erased = Assert.Single(Directory.GetFiles(folder, "prefs.dat.erased-*"));
            string save = Path.Combine(folder, "prefs.dat");
            using (var afterErase = PrefsStore.Open(folder)) Assert.False(afterErase.HasKey("LVL"));

            // As the README says: with the game closed, move the copy over the save.
            File.Move(erased, save, overwrite: true);
            using var restored = PrefsStore.Open(folder);
            Assert.Equal(1234, restored.GetInt("GameScore"));
            Assert.Equal("RaceTrack1", restored.GetString("LVL"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
