/*
 * Covers separate pieces that tie the game to the desktop: finding GLFW functions inside the
 * shipped Raylib library, recognising Raylib's own capture files, holding a quality level, and
 * drawing the window icon. The tests share no state. The library is read as plain bytes from the
 * test output folder, while the quality test runs the real garage scene headless.
 */
using Jadde.Desktop.Input;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Scenes;
using Raylib_cs;

namespace Jadde.Desktop.Tests;

public class DesktopPlumbingTests
{
    private static string ShippedRaylib => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_names_the_glfw_calls_the_input_hooks_need()
    {
        var elf = File.ReadAllBytes(ShippedRaylib);
        var found = GlfwHooks.FindSymbols(elf, "InitWindow", "glfwGetCurrentContext", "glfwSetKeyCallback", "glfwSetMouseButtonCallback");
        Assert.NotNull(found);
        Assert.All(found, value => Assert.NotEqual(0UL, value));
        // One missing name makes the whole result null, even though InitWindow is there; bytes
        // that are no ELF file give null as well.
        Assert.Null(GlfwHooks.FindSymbols(elf, "InitWindow", "noSuchFunction"));
        Assert.Null(GlfwHooks.FindSymbols([1, 2, 3], "InitWindow"));
    }

    /// <summary>
    /// The file name decides, not its folder: screenshot or screenrec followed directly by a
    /// number. A name with no number, with a letter in it, or with more after a dash is kept.
    /// </summary>
    [Theory]
    [InlineData("/home/player/screenshot000.png", true)]
    [InlineData("screenshot012.png", true)]
    [InlineData("/games/screenrec001.gif", true)]
    [InlineData("/data/screenshots/jadde-20261230-124254-154.png", false)]
    [InlineData("/tmp/screenshot.png", false)]
    [InlineData("/tmp/screenshot00x.png", false)]
    public void Only_raylibs_own_capture_files_are_dropped(string path, bool dropped) =>
        Assert.Equal(dropped, RaylibMessages.IsBuiltInCapture(path));

    [Fact]
    public void A_quality_level_given_on_the_command_line_holds_through_the_garage_settings()
    {
        using var host = new HeadlessHost(GameBuildList.Create());
        // Hold comes before Load, so the level is already fixed when the garage starts applying
        // its stored one.
        QualityState.Of(host.Host).Hold(1);
        host.Load(NewGarageScene.Name).Step(3);
        // The graphics option applies its stored level every frame; the command line's level stays.
        Assert.Equal(1, QualityState.Of(host.Host).levelIndex);
    }

    [Fact]
    public void The_window_icon_is_a_picture_of_its_own_size()
    {
        Image icon = WindowIcon.Make();
        try
        {
            Assert.Equal(WindowIcon.Size, icon.Width);
            Assert.Equal(WindowIcon.Size, icon.Height);
            var corner = Raylib.GetImageColor(icon, 0, 0);
            var middle = Raylib.GetImageColor(icon, WindowIcon.Size / 2, 26);
            // The corner is fully transparent, and the differing red value shows that something is
            // drawn in the middle.
            Assert.Equal(0, corner.A);
            Assert.NotEqual(middle.R, corner.R);
        }
        finally
        {
            // Raylib images live in unmanaged memory, so the icon is freed even when an assertion
            // throws.
            Raylib.UnloadImage(icon);
        }
    }
}
