using Jadde.Platform.Engine;
using Jadde.Scenes;
using Jadde.Scenes.Models;

namespace Jadde.Desktop;

/// <summary>
/// The game's scenes in their build order, then the development scenes the executable adds for looking
/// at things: the front end's own test scene and the studio scenes of the cars.
/// </summary>
public static class DesktopBuildList
{
    public static BuildList Create()
    {
        var build = GameBuildList.Create().Add(DesktopTestScenes.FrontEndTest, DesktopTestScenes.BuildFrontEndTest);
        return CarShowroomScene.AddTo(build);
    }
}
