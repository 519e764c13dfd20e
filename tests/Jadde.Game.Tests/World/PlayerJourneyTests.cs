/*
 * Plays complete scene changes from the garage, using the same buttons a player presses. A click
 * on the start page opens the loading screen, which is then stepped until the target scene is
 * current, with a frame limit so that a stuck load ends. The tests also check the mode stored
 * under RACE, which a level card sets and the race button leaves alone.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Scenes;
using Jadde.Scenes.City;
using Jadde.Game.World.Car;
using Jadde.Game.World.Level;

namespace Jadde.Game.Tests.World;

/// <summary>The way a player goes from the garage into the city and drives off, as one run.</summary>
public class PlayerJourneyTests
{
    [Theory]
    [InlineData("City", RaceManager.InCity)]
    [InlineData("Drift", RaceManager.InDrift)]
    [InlineData("Ramp", RaceManager.InErtefa)]
    public void A_level_button_leads_through_the_loading_screen_to_the_city_where_the_selected_car_drives(string card, string mode)
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        host.Click("Canvas/Home/StartBTN");
        host.Click($"Canvas/StartPage/Panel/{card}/{card}BTN").Step();
        Assert.Equal(LoadingScene.Name, host.Scene.name);

        host.StepUntil(() => host.Scene.name == KeldrinCityOptimize.Name, maxFrames: 1200);
        // The car can arrive some frames after its scene becomes current, so it has its own wait
        // before it is looked up.
        host.StepUntil(() => GameObject.FindWithTag(UpdateAllSaves.PlayerTag) is not null, maxFrames: 120);
        Assert.Equal(mode, host.Prefs.GetString("RACE"));

        var car = GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!.GetComponent<GameVehicle>()!;
        // One second passes before the start point is taken, so that movement just after the spawn
        // is not counted as driving.
        host.StepSeconds(1f);
        var start = car.transform.position;
        host.Press(KeyCode.UpArrow).StepSeconds(3f).Release(KeyCode.UpArrow);

        Assert.True(Vector3.Distance(start, car.transform.position) > 5f, "the car did not drive off");
        Assert.True(car.speed > 10f);
        Assert.True(Time.timeScale > 0f);
    }

    [Fact]
    public void The_race_button_leads_through_the_loading_screen_to_the_racing_menu()
    {
        using var host = SceneTestSupport.GarageAfterHelp();
        // A mode is stored beforehand so that the last check can tell whether the race button
        // overwrote it.
        host.Prefs.SetString("RACE", "InDrift");
        host.Click("Canvas/Home/StartBTN");
        host.Click("Canvas/StartPage/Panel/Race/RaceBTN").Step();
        Assert.Equal(LoadingScene.Name, host.Scene.name);

        host.StepUntil(() => host.Scene.name == Jadde.Scenes.Racing.RacingMenu.Name, maxFrames: 1200);
        Assert.Equal("InDrift", host.Prefs.GetString("RACE"));
    }
}
