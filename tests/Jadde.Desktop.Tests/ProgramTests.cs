/*
 * Exercises the desktop program in process: its exit codes for a second copy, a bad command line
 * and a failed final save, and the make-up of its scene lists. Tests that start or finish the
 * program pass a temporary data folder, which Dispose deletes afterwards, so no saves or logs leak
 * between them.
 */
using Jadde.Platform.Engine;

namespace Jadde.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case gets a folder of its own.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("jadde-desktop-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_with_2()
    {
        // Kept open while Main runs: the store already held on this folder is what makes the
        // second start give up.
        using var running = PrefsStore.Open(folder);
        Assert.Equal(Program.ExitAlreadyRunning, Program.Main(["--data-dir", folder, "--frames", "1"]));
        // The running copy's log is left alone.
        Assert.False(File.Exists(Path.Combine(folder, LogFile.PreviousFileName)));
    }

    /// <summary>
    /// The same failed save gives two exit codes: with --frames the run is a check and the logged
    /// error fails it, without it the exit code stays ExitOk.
    /// </summary>
    [Theory]
    [InlineData("5", Program.ExitErrorsLogged)]
    [InlineData(null, Program.ExitOk)]
    public void A_final_save_that_fails_while_the_game_quits_fails_a_check_run(string? frames, int expected)
    {
        // A folder where the save should be: the save written at quit cannot replace it.
        Directory.CreateDirectory(Path.Combine(folder, "prefs.dat"));
        var options = LaunchOptions.Parse(frames is null ? ["--data-dir", folder] : ["--data-dir", folder, "--frames", frames]);
        using var log = LogFile.Start();
        var prefs = PrefsStore.Open(folder);
        var host = new GameHost(DesktopBuildList.Create(), prefs, dataFolderPath: folder);
        // Gives the final save a value to write.
        host.Prefs.SetInt("LVL", 3);

        Assert.Equal(expected, Program.Finish(Program.ExitOk, options, host, prefs, log));
        Assert.True(log.ErrorCount > 0);
    }

    [Theory]
    [InlineData("--scene", "Nowhere")]
    [InlineData("--frames", "0")]
    [InlineData("--size", "huge")]
    public void A_command_line_the_game_cannot_run_with_exits_with_the_usage_code(string option, string value)
    {
        Assert.Equal(Program.ExitUsage, Program.Main([option, value, "--data-dir", folder]));
    }

    [Fact]
    public void The_build_list_starts_with_the_game_scenes_in_order_and_adds_the_front_end_test_scene()
    {
        var names = DesktopBuildList.Create().Names.ToList();
        var game = Jadde.Scenes.GameBuildList.Create().Names.ToList();
        // The game's scenes must be an exact prefix, in order; extra scenes may only follow them.
        Assert.Equal(game, names.Take(game.Count));
        Assert.Contains(DesktopTestScenes.FrontEndTest, names.Skip(game.Count));
    }

    [Fact]
    public void The_scene_lists_keep_the_players_scenes_apart_from_the_test_scenes_and_together_hold_the_build_list()
    {
        var players = DesktopBuildList.PlayerScenes;
        var tests = DesktopBuildList.TestScenes;

        Assert.Equal(Jadde.Scenes.GameBuildList.Create().Names, players);
        // Compared in order, so the player scenes come first and a scene missing from both lists
        // fails the test.
        Assert.Equal(DesktopBuildList.Create().Names, players.Concat(tests));
        Assert.Contains(DesktopTestScenes.FrontEndTest, tests);
        Assert.Contains(Jadde.Scenes.Freight.FreightTestYard.Name, tests);
        Assert.Contains(tests, name => name.StartsWith(Jadde.Scenes.Models.CarShowroomScene.Prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_front_end_test_scene_runs_headless_without_errors()
    {
        using var host = new HeadlessHost(DesktopBuildList.Create()).Load(DesktopTestScenes.FrontEndTest);
        host.Step(120);
        Assert.DoesNotContain(host.Host.RecentLog, line => line.StartsWith("Error", StringComparison.Ordinal));
    }
}
