using Jadde.Platform.Engine;
using Jadde.Scenes;
using Jadde.Scenes.Models;

namespace Jadde.Desktop;

/// <summary>
/// The executable's build list: the scenes a player reaches, in their build order, then the scenes for
/// looking at things that no player reaches: the game's test scenes, the front end's own test scene and
/// the studio scenes of the cars. `--scene` starts any of them; `--list-scenes` names only the first kind.
/// </summary>
public static class DesktopBuildList
{
    public static BuildList Create()
    {
        var build = TestSceneList.AddTo(GameBuildList.Create()).Add(DesktopTestScenes.FrontEndTest, DesktopTestScenes.BuildFrontEndTest);
        return CarShowroomScene.AddTo(build);
    }

    /// <summary>The scenes a player reaches, in build order.</summary>
    public static IReadOnlyList<string> PlayerScenes => GameBuildList.Create().Names.ToList();

    /// <summary>Every other scene of the build list, in build order.</summary>
    public static IReadOnlyList<string> TestScenes => Create().Names.Skip(GameBuildList.Create().Count).ToList();
}
