/*
 * Checks how the selected car reaches the scenes where it is driven: a test level, a small yard
 * built around CarSpawn, and a race track. The selection and part records are written before the
 * scene loads, and the spawners pick the car from them. The tests then look up the object tagged
 * Player, or the car by name, and compare its template, position and parts, as well as the camera
 * and the labels that go with it.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.UI;
using Jadde.Scenes.Garage;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class SpawnTests
{
    /// <summary>
    /// Makes the host current before writing the defaults, because that static call is given no
    /// host. The preset runs after the defaults so that its values win, and before the load so that
    /// the spawner sees them. The caller disposes the returned host.
    /// </summary>
    private static HeadlessHost Level(Action<HeadlessHost> preset)
    {
        var host = Jadde.Game.Tests.Scenes.SceneTestSupport.Game();
        host.Host.MakeCurrent();
        O_O.WriteFirstRunDefaults();
        preset(host);
        return host.Load(GarageSpawnTestLevel.Name).Step();
    }

    [Fact]
    public void The_level_spawns_the_selected_car_once_at_the_spawn_point_wearing_its_saved_parts()
    {
        var car = CarCatalogue.Cars[2];
        using var host = Level(h =>
        {
            // Index and save name must describe the same car: the index picks the template to
            // spawn, and the name picks the part records it wears.
            h.Prefs.SetInt(CarSpawn2020.SelectedCarKey, car.Index);
            h.Save(O_O.CarNameKey, car.SaveName);
            h.Prefs.SetInt(Key("SELECTCOLOR_", car.SaveName), 3);
            h.Prefs.SetInt(Key("SELECTRIM_", car.SaveName), 1);
            h.Prefs.SetInt(Key("SELECTSPOILER_", car.SaveName), 2);
            h.Prefs.SetInt(Key("SELECTSUSPENSION_", car.SaveName), 3);
            // Starts at 1 so that the 0 read after the spawn proves the level cleared it.
            h.Prefs.SetInt(SpawnInLevel.AdvertKey, 1);
        });
        host.StepSeconds(1f);

        var players = host.Tagged(CarTags.Player);
        // Fails on no player car as well as on two, so a double spawn is caught.
        var spawned = Assert.Single(players);
        Assert.Equal(CarCatalogue.LevelTemplate(car.Index).Name, spawned.name);
        // Only X and Z are compared, to one decimal, because the car has been running for a second
        // and its height is not part of the rule.
        Assert.Equal(GarageSpawnTestLevel.SpawnPoint.X, spawned.transform.position.X, 1);
        Assert.Equal(GarageSpawnTestLevel.SpawnPoint.Z, spawned.transform.position.Z, 1);
        Assert.Equal(0, host.Record(SpawnInLevel.AdvertKey));
        Assert.All(host.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Paints[3], MaterialOf(b)));
        Assert.All(host.Tagged(CarTags.Rim), r => Assert.Same(PartCatalogue.Rims[1], MeshOf(r)));
        Assert.All(host.Tagged(CarTags.Spoiler), s => Assert.Same(PartCatalogue.Spoilers[2], MeshOf(s)));
        // Guards the next check, which would pass if no wheel carried the tag.
        Assert.NotEmpty(host.Tagged(CarTags.Suspension));
        Assert.All(host.Tagged(CarTags.Suspension), w => Assert.Equal(0.55f, SuspensionOf(w)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(-1)]
    [InlineData(1000)]
    public void Without_a_usable_selection_car_zero_is_spawned(int? stored)
    {
        using var host = Level(h =>
        {
            // Null leaves the key unwritten, which covers a save without a selection; -1 and 1000
            // cover an index below and above the list.
            if (stored is { } index) h.Prefs.SetInt(CarSpawn2020.SelectedCarKey, index);
        });

        var spawned = Assert.Single(host.Tagged(CarTags.Player));
        Assert.Equal(CarCatalogue.LevelTemplate(0).Name, spawned.name);
        Assert.Equal(0, host.Single<SpawnInLevel>().ID);
    }

    [Fact]
    public void CarSpawn_places_the_selected_car_and_shows_its_logo_and_name()
    {
        // Separate sprite instances let the reference check below tell which logo was chosen.
        var logos = Enumerable.Range(0, 3).Select(i => Sprite.Create(new Jadde.Platform.Rendering.Texture2D(4, 4))).ToList();
        var build = new BuildList().Add("Yard", _ =>
        {
            var store = new GameObject("Save").AddComponent<O_O>();
            var point = new GameObject("Point").transform;
            point.position = new Vector3(5f, 1f, -3f);
            var spawn = new GameObject("Spawner").AddComponent<CarSpawn>();
            // The fields are filled after AddComponent returns, so the spawner can use them only
            // once the scene's build has got this far.
            spawn.O_O = store;
            spawn.point = point;
            spawn.Cars = Enumerable.Range(0, 3).Select(i => new Prefab($"Car{i}", () => new GameObject($"Car{i}"))).ToList();
            spawn.CarsLogo = logos;
            spawn.CarsNameUI = ["Zero", "One", "Two"];
            spawn.CarLogo = new GameObject("Logo").AddComponent<Image>();
            spawn.CarName = new GameObject("Name").AddComponent<Text>();
        });
        using var host = new HeadlessHost(build);
        // Index 2 is the last entry of the three parallel lists, so prefab, logo and name must
        // come from the same position.
        host.Prefs.SetInt(CarSpawn2020.SelectedCarKey, 2);
        host.Load("Yard").Step();

        Assert.Equal(new Vector3(5f, 1f, -3f), host.Find("Car2").transform.position);
        Assert.Same(logos[2], host.Get<Image>("Logo").sprite);
        Assert.Equal("Two", host.TextOf("Name"));
    }

    /// <summary>
    /// Each stored step adds 100 to the far clip plane: 1 gives 200, 2 gives 300 and 3 gives 400.
    /// </summary>
    [Theory]
    [InlineData(1, 200f)]
    [InlineData(2, 300f)]
    [InlineData(3, 400f)]
    public void The_level_camera_takes_the_view_distance_chosen_in_the_settings(int stored, float farClip)
    {
        using var host = Level(h => h.Prefs.SetInt(Jadde.Game.Frontend.FarCam.Key, stored));
        Assert.Equal(farClip, host.Get<Camera>("DrivingCamera/Main Camera").farClipPlane);
    }

    [Fact]
    public void The_level_camera_follows_the_spawned_car_as_it_drives_off()
    {
        using var host = Level(_ => { });
        host.StepSeconds(1f);
        var car = Assert.Single(host.Tagged(CarTags.Player));
        var camera = host.Find("DrivingCamera/Main Camera").transform;
        // Holds the throttle key for three seconds of game time, then releases it.
        host.Press(KeyCode.UpArrow).StepSeconds(3f).Release(KeyCode.UpArrow);
        float moved = Vector3.Distance(GarageSpawnTestLevel.SpawnPoint, car.transform.position);
        // Checked before the camera, because staying close to a parked car would prove nothing
        // about following.
        Assert.True(moved > 5f, $"the car moved only {moved} m");
        Assert.True(Vector3.Distance(camera.position, car.transform.position) < 15f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_race_track_puts_the_selected_car_on_the_grid_and_names_it_on_the_race_screen(int index)
    {
        var car = CarCatalogue.Cars[index];
        using var host = Jadde.Game.Tests.Racing.RacingTestSupport.Track(2, h =>
        {
            h.Prefs.SetInt(CarSpawn2020.SelectedCarKey, index);
            h.Save(O_O.CarNameKey, car.SaveName);
        });
        host.Step();

        var spawned = Assert.Single(host.Tagged(CarTags.Player));
        Assert.Equal(CarCatalogue.LevelTemplate(index).Name, spawned.name);
        var spawner = host.Single<CarSpawn>();
        Assert.Equal(index, spawner.ID);
        // Compared with the spawner's own point rather than a constant, since the grid position
        // belongs to the track.
        Assert.Equal(spawner.point.position.X, spawned.transform.position.X, 1);
        Assert.Equal(spawner.point.position.Z, spawned.transform.position.Z, 1);
        string card = Jadde.Game.Tests.Racing.RacingTestSupport.Hud + "Start/" + LevelSpawner.CardName;
        Assert.True(host.IsShown(card));
        Assert.Equal(car.DisplayName, host.TextOf(card + "/CarName"));
        // The logo is looked up by the same index as the car, so the logo list must keep the
        // catalogue's order.
        Assert.Same(spawner.CarsLogo[index], host.Find(card + "/CarLogo").GetComponent<Image>()!.sprite);
    }
}
