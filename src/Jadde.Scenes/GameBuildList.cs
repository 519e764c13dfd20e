namespace Jadde.Scenes;

/// <summary>
/// The scenes a player reaches, in build order; the first one is where the game starts. The racing
/// menu finds its tracks by build index (the menu's index plus the track's number), so the five
/// tracks follow it in order.
/// </summary>
public static class GameBuildList
{
    public static BuildList Create()
    {
        // The interface draws the game's glyph texts with the game's font.
        Jadde.Game.Frontend.GameGlyphs.Use();
        return new BuildList()
            .Add(SplashScene.Name, SplashScene.Build)
            .Add(LoadingScene.Name, LoadingScene.Build)
            .Add(NewGarageScene.Name, NewGarageScene.Build)
            .Add(City.KeldrinCityOptimize.Name, City.KeldrinCityOptimize.Build)
            .Add(Racing.RacingMenu.Name, Racing.RacingMenu.Build)
            .Add(Racing.RaceTrack.Names[0], Racing.RacingScenes.Track1)
            .Add(Racing.RaceTrack.Names[1], Racing.RacingScenes.Track2)
            .Add(Racing.RaceTrack.Names[2], Racing.RacingScenes.Track3)
            .Add(Racing.RaceTrack.Names[3], Racing.RacingScenes.Track4)
            .Add(Racing.RaceTrack.Names[4], Racing.RacingScenes.Track5);
    }

    /// <summary>The player's scenes, then the test scenes after them (tests and the smoke run load both).</summary>
    public static BuildList WithTestScenes() => TestSceneList.AddTo(Create());
}
