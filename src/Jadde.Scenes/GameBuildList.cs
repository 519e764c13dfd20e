namespace Jadde.Scenes;

/// <summary>The game's scenes in build order; the first one is where the game starts.</summary>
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
        .Add(Garage.GarageSpawnTestLevel.Name, Garage.GarageSpawnTestLevel.Build)
        .Add(Freight.FreightTestYard.Name, Freight.FreightTestYard.Build)
        .Add(Freight.FreightTestYard.AtGateName, Freight.FreightTestYard.BuildAtGate)
        .Add(Services.AdvertTestScene.Name, Services.AdvertTestScene.Build)
        .Add(Fuel.FuelStationTest.Name, Fuel.FuelStationTest.Build)
        .Add(Patrol.PatrolTestScene.Name, Patrol.PatrolTestScene.Build)
        .Add(City.KeldrinCityOptimize.Name, City.KeldrinCityOptimize.Build)
        .Add(Racing.RacingMenu.Name, Racing.RacingMenu.Build)
        .Add(Racing.RaceTrack.Names[0], Racing.RacingScenes.Track1)
        .Add(Racing.RaceTrack.Names[1], Racing.RacingScenes.Track2)
        .Add(Racing.RaceTrack.Names[2], Racing.RacingScenes.Track3)
        .Add(Racing.RaceTrack.Names[3], Racing.RacingScenes.Track4)
        .Add(Racing.RaceTrack.Names[4], Racing.RacingScenes.Track5);
    }
}
