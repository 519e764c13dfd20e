/*
 * Checks how the data folder is picked and made ready. One test passes ChooseFolder a fake
 * environment lookup, so the order of preference is tried without touching real variables; the
 * other lets Resolve work on a real temporary folder.
 */
using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

public class DataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// A blank option or variable counts as unset, so the third row falls through to the XDG
    /// folder. A relative XDG path is passed over for the home default.
    /// </summary>
    [Theory]
    [InlineData("/games/opt", "/games/env", "/games/xdg", "/games/opt")]
    [InlineData(null, "/games/env", "/games/xdg", "/games/env")]
    [InlineData(" ", "", "/games/xdg", "/games/xdg/jadde")]
    [InlineData(null, null, "relative/xdg", "/home/player/.local/share/jadde")]
    [InlineData(null, null, null, "/home/player/.local/share/jadde")]
    public void The_option_wins_then_the_variable_then_the_xdg_folder_then_the_home_default(
        string? option, string? jaddeVariable, string? xdgDataHome, string expected)
    {
        // The expected paths use forward slashes and a Unix home.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return;
        string? Environment(string name) => name switch
        {
            DataFolder.EnvironmentVariable => jaddeVariable,
            "XDG_DATA_HOME" => xdgDataHome,
            _ => null,
        };

        Assert.Equal(expected, DataFolder.ChooseFolder(option, Environment, Home));
    }

    [Fact]
    public void The_chosen_folder_is_created()
    {
        using var folder = new TempFolder();
        string wanted = Path.Combine(folder.Path, "deep", "data");

        string resolved = DataFolder.Resolve(wanted);

        Assert.Equal(wanted, resolved);
        Assert.True(Directory.Exists(wanted));
    }
}
