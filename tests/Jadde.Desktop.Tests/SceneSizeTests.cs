using Jadde.Game.Frontend;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Scenes;

namespace Jadde.Desktop.Tests;

public class SceneSizeTests
{
    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 900, 506)]
    [InlineData(3, 770, 433)]
    public void The_resolution_setting_is_the_size_the_scene_is_drawn_at_and_its_label_names_it(int setting, int width, int height)
    {
        using var host = new HeadlessHost(GameBuildList.Create());
        host.Prefs.SetInt(Resulation.Key, setting);
        host.Load(NewGarageScene.Name).Step(2);

        var requested = ScreenState.Of(host.Host).requestedResolution;
        Assert.NotNull(requested);
        Assert.Equal((width, height), WindowScreen.SceneSizeFor(requested.Value.width, requested.Value.height));
        Assert.Equal($"{width}*{height}", host.Single<Resulation>().ResulationText.text);
    }

    [Fact]
    public void A_size_past_what_a_texture_holds_keeps_its_shape_within_the_limit()
    {
        var (w, h) = WindowScreen.SceneSizeFor(16000, 9000);
        Assert.Equal(WindowScreen.MaxSceneSide, w);
        Assert.Equal(4608, h);
    }

    [Theory]
    // A 16:9 picture stretched over a 16:9 window: the projection is the picture's own shape.
    [InlineData(900, 506, 900, 506, 1280, 720, 1280f / 720f)]
    // The same picture over a 16:10 screen: the projection takes the screen's shape, so nothing looks stretched.
    [InlineData(770, 433, 770, 433, 1920, 1200, 1.6f)]
    // A camera drawing into the left half of a 16:9 picture shown on a 4:3 window.
    [InlineData(640, 720, 1280, 720, 1024, 768, 4f / 3f / 2f)]
    public void The_projection_takes_the_shape_the_picture_is_shown_at(int viewW, int viewH, int targetW, int targetH, int windowW, int windowH, float aspect) =>
        Assert.Equal(aspect, WindowScreen.ProjectionAspect(viewW, viewH, targetW, targetH, windowW, windowH), 2);
}
