namespace Jadde.Scenes.Racing;

/// <summary>
/// Where the racing mode's scenes sit in the build list. The mode counts its scenes from its menu:
/// racing index 0 is the menu and the menu's level i is racing index i + 1, as its progress keys
/// ("BestTime" + n, "LevelStar" + n) and scene loads expect. The build list registers the menu and
/// the five tracks one after another, so racing index n is build index <see cref="FirstBuildIndex"/> + n,
/// wherever in the list the block stands.
///
/// | racing index | scene        |
/// |--------------|--------------|
/// | 0            | RacingMenu   |
/// | 1 .. 5       | RaceTrack1-5 |
/// </summary>
public static class RacingScenes
{
    /// <summary>The racing mode's scenes in racing-index order.</summary>
    public static readonly string[] Names = [RacingMenu.Name, .. RaceTrack.Names];

    /// <summary>The build index of the racing menu in the running host's build list.</summary>
    public static int FirstBuildIndex => GameHost.RequireCurrent().Build.Resolve(RacingMenu.Name);

    public static void Track1(Scene scene) => RaceTrack.Build(0);
    public static void Track2(Scene scene) => RaceTrack.Build(1);
    public static void Track3(Scene scene) => RaceTrack.Build(2);
    public static void Track4(Scene scene) => RaceTrack.Build(3);
    public static void Track5(Scene scene) => RaceTrack.Build(4);
}
