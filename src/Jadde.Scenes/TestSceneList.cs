namespace Jadde.Scenes;

/// <summary>
/// Scenes no player reaches: small levels that hold one part of the game each, for tests and for
/// looking at it. They go after the player's scenes, so the players' build indexes stay as they are.
/// </summary>
public static class TestSceneList
{
    public static BuildList AddTo(BuildList build) => build
        .Add(Garage.GarageSpawnTestLevel.Name, Garage.GarageSpawnTestLevel.Build)
        .Add(Freight.FreightTestYard.Name, Freight.FreightTestYard.Build)
        .Add(Freight.FreightTestYard.AtGateName, Freight.FreightTestYard.BuildAtGate)
        .Add(Services.AdvertTestScene.Name, Services.AdvertTestScene.Build)
        .Add(Fuel.FuelStationTest.Name, Fuel.FuelStationTest.Build)
        .Add(Patrol.PatrolTestScene.Name, Patrol.PatrolTestScene.Build);
}
