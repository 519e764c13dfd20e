/*
 * Checks the cars that levels spawn: that a template instance is wired as a player vehicle, rests
 * on its wheels, drives and steers, and takes on its saved parts. Each test instantiates a
 * template in an empty level and steps physics for some seconds before measuring. Saved records
 * are written before the car is spawned, because its companion runs the applier a short while
 * after the start. The last test compares two separate runs to show that a saved suspension
 * changes the ride height.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Platform.Physics;
using Jadde.Platform.Vehicles;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Models.ModelTestSupport;

namespace Jadde.Game.Tests.Models;

public class LevelTemplateTests
{
    [Theory]
    [MemberData(nameof(AllCars), MemberType = typeof(ModelTestSupport))]
    public void The_level_template_is_a_player_car_that_settles_on_its_wheels(int index)
    {
        using var host = EmptyLevel();
        // Spawned 0.3 above its resting place, so the wheels have to find the floor by themselves
        // instead of starting in contact.
        var car = EngineObject.Instantiate(CarCatalogue.LevelTemplate(index), new Vector3(0f, 0.3f, 0f), Quaternion.Identity);

        Assert.Equal(CarTags.Player, car.tag);
        Assert.NotEmpty(Tagged(car, CarTags.CarBody).SelectMany(g => g.GetComponents<BoxCollider>()));
        var vehicle = car.GetComponent<PlayerVehicle>()!;
        Assert.Equal(4, vehicle.wheels.Length);
        Assert.All(Tagged(car, CarTags.Suspension), s => Assert.NotNull(s.GetComponent<WheelCollider>()));
        var dresser = car.GetComponent<UpdateAllSaves>()!;
        // The delayed companion must point at the applier on this same car; a reference to another
        // one would leave this car undressed.
        Assert.Same(dresser, car.GetComponent<SportUpdateCall>()!.UPDATE);
        Assert.Equal(PartCatalogue.Paints.Count, dresser.Colors.Count);

        host.StepSeconds(2.5f);
        Assert.All(vehicle.wheels, w => Assert.True(w.wheelCollider!.isGrounded));
        var s = CarCatalogue.Cars[index].Shape;
        // The follower holds the visible wheel transforms, so this checks that the drawn wheels
        // follow the colliders' pose and not just that the colliders touch the ground.
        var follower = car.GetComponent<Jadde.Game.World.Car.physic2020>()!;
        foreach (var wheel in new[] { follower.frontDriverT, follower.frontPassengerT, follower.rearDriverT, follower.rearPassengerT })
        {
            // Resting, each tyre stands on the floor under its arch.
            Assert.InRange(wheel!.position.Y, s.WheelRadius - 0.04f, s.WheelRadius + 0.04f);
        }
        Assert.InRange(car.transform.position.Y, -0.05f, 0.05f);
        // The dot product is the cosine of the tilt, so 0.995 allows a lean of about 5.7 degrees.
        Assert.InRange(Vector3.Dot(car.transform.up, Vector3.UnitY), 0.995f, 1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(7)]
    public void The_level_car_drives_off_and_turns_under_the_players_keys(int index)
    {
        using var host = EmptyLevel();
        var car = EngineObject.Instantiate(CarCatalogue.LevelTemplate(index), new Vector3(0f, 0.2f, 0f), Quaternion.Identity);
        // Gives the car a second to land, so the three seconds of driving are not partly spent in
        // the air.
        host.StepSeconds(1f);
        host.Press(KeyCode.UpArrow).StepSeconds(3f);
        var vehicle = car.GetComponent<PlayerVehicle>()!;
        Assert.True(vehicle.speed > 30f, $"car {index} reached only {vehicle.speed} km/h");
        Assert.True(car.transform.position.Z > 10f);
        float heading = car.transform.eulerAngles.Y;
        host.Press(KeyCode.RightArrow).StepSeconds(1.5f);
        // The car starts out facing along Z, so its forward vector has no X part until it turns;
        // 0.2 means it points about 11.5 degrees or more to the right.
        Assert.True(Vector3.Dot(car.transform.forward, Vector3.UnitX) > 0.2f, $"car {index} did not turn right (heading {heading} -> {car.transform.eulerAngles.Y})");
        // Looser than the resting check: 0.9 lets the body lean up to about 26 degrees in the
        // turn, but a rolled car fails.
        Assert.InRange(Vector3.Dot(car.transform.up, Vector3.UnitY), 0.9f, 1f);
    }

    [Fact]
    public void A_spawned_car_comes_dressed_in_its_saved_parts_after_the_short_delay()
    {
        using var host = EmptyLevel();
        var car = CarCatalogue.Cars[3];
        // The current car's name and the key suffix must come from the same SaveName, or the
        // applier would look for records under another car.
        O_O.SaveScrambled(O_O.CarNameKey, car.SaveName);
        string suffix = O_O.E(car.SaveName);
        Prefs.SetInt("SELECTCOLOR_" + suffix, 4);
        Prefs.SetInt("SELECTEWHEELCOLOR_" + suffix, 2);
        Prefs.SetInt("SELECTRIM_" + suffix, 5);
        Prefs.SetInt("SELECTHOOD_" + suffix, 1);
        Prefs.SetInt("SELECTEGZOZ_" + suffix, 3);
        Prefs.SetInt("SELECTSUSPENSION_" + suffix, 3);

        var spawned = EngineObject.Instantiate(CarCatalogue.LevelTemplate(car.Index), Vector3.Zero, Quaternion.Identity);
        // Longer than the 0.4 s SportUpdateCall waits in the applier's own tests, so the dressing
        // has happened by now.
        host.StepSeconds(0.6f);

        Assert.Same(PartCatalogue.Paints[4], Tagged(spawned, CarTags.Body)[0].GetComponent<Platform.Rendering.MeshRenderer>()!.sharedMaterial);
        Assert.All(Tagged(spawned, CarTags.Rim), r =>
        {
            Assert.Same(PartCatalogue.Rims[5], MeshOf(r));
            Assert.Same(PartCatalogue.Paints[2], r.GetComponent<Platform.Rendering.MeshRenderer>()!.sharedMaterial);
        });
        var hood = Tagged(spawned, CarTags.Hood)[0];
        Assert.Same(PartCatalogue.Hoods[1], MeshOf(hood));
        // Hood 1 is the one that also enlarges the part, so its scale is checked along with its
        // mesh.
        Assert.Equal(Vector3.One * HoodPurchase.ScoopScale, hood.transform.localScale);
        Assert.All(Tagged(spawned, CarTags.Exhaust), e => Assert.Same(PartCatalogue.Exhausts[3], MeshOf(e)));
        Assert.All(Tagged(spawned, CarTags.Suspension), w => Assert.Equal(0.55f, w.GetComponent<WheelCollider>()!.suspensionDistance));
    }

    [Fact]
    public void A_longer_saved_suspension_lifts_the_resting_car()
    {
        // Each call opens and disposes its own host, so the second measurement starts from an
        // empty level with neither the first car nor its physics state.
        float RestingHeight(int item)
        {
            using var host = EmptyLevel();
            var car = CarCatalogue.Cars[1];
            O_O.SaveScrambled(O_O.CarNameKey, car.SaveName);
            Prefs.SetInt("SELECTSUSPENSION_" + O_O.E(car.SaveName), item);
            // Dropped from a little height, so the car is awake when the applier sets its suspension.
            var spawned = EngineObject.Instantiate(CarCatalogue.LevelTemplate(car.Index), new Vector3(0f, 0.4f, 0f), Quaternion.Identity);
            host.StepSeconds(3f);
            return spawned.transform.position.Y;
        }
        float low = RestingHeight(0), high = RestingHeight(3);
        // Item 0 gives 0.25 of suspension travel and item 3 gives 0.55. The car need not rise by
        // the whole 0.3, so a lift of more than 0.08 is enough.
        Assert.True(high - low > 0.08f, $"resting at {low} with the lowest and {high} with the highest suspension");
    }
}
