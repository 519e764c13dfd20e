using Jadde.Platform.Engine;
using Jadde.Scenes;

namespace Jadde.Desktop;

/// <summary>The game's scenes, and after them the front end's own test scene.</summary>
public static class DesktopBuildList
{
    public static BuildList Create() =>
        Jadde.Scenes.Models.CarShowroomScene.AddTo(GameBuildList.Create().Add(DesktopTestScenes.FrontEndTest, DesktopTestScenes.BuildFrontEndTest));
}
