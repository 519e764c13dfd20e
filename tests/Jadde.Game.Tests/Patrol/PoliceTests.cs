/*
 * Checks how police cars are spawned, kept and removed, and how their siren follows the chase.
 * Most tests use Build, which makes a small scene with a spawner, four spawn points and optional
 * player and zones, and returns them as a Street. There the StandIn prefab replaces the real car,
 * so a test steers its life through the IsClose flag. The last test runs the patrol level instead,
 * where the chase AI sets that flag itself.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Scenes.Art;
using Jadde.Scenes.Patrol;
using Jadde.Game.World.Car;
using Jadde.Game.World.Police;

namespace Jadde.Game.Tests.Patrol;

public class PoliceTests
{
    private const string SceneName = "PoliceStreet";

    /// <summary>
    /// The points differ from one another, so a car's position tells which point was drawn.
    /// </summary>
    private static readonly Vector3[] SpawnPoints = [new(10f, 0f, 0f), new(20f, 0f, 0f), new(30f, 0f, 0f), new(40f, 0f, 0f)];

    /// <summary>
    /// A stand-in police car whose chase flag the test sets: the chase AI has no vehicle to drive, so it
    /// never changes the flag itself. Its siren has one red and one blue lamp.
    /// </summary>
    private static readonly Prefab StandIn = new("Police Stand-in", () =>
    {
        // The tag is what Cars searches by, so without it the tests would see no police at all.
        var root = new GameObject("Police Stand-in") { tag = PoliceSpawn.PoliceTag };
        var ai = root.AddComponent<GameChaseAI>();
        // The controller and the siren share this one AI, so setting its IsClose drives both the
        // car's life and its lights.
        root.AddComponent<PoliceController>().AI = ai;
        var sirenObject = new GameObject("Siren");
        sirenObject.transform.SetParent(root.transform, false);
        var sound = sirenObject.AddComponent<AudioSource>();
        sound.clip = GameSounds.Siren();
        sound.loop = true;
        // The sound starts disabled so that a later enabled state can only come from the siren.
        sound.enabled = false;
        var siren = sirenObject.AddComponent<PoliceSiren>();
        siren.AI = ai;
        siren.Red = [Lamp(sirenObject, "Red")];
        siren.Blue = [Lamp(sirenObject, "Blue")];
        return root;
    });

    private static GameObject Lamp(GameObject parent, string name)
    {
        var lamp = new GameObject(name);
        lamp.transform.SetParent(parent.transform, false);
        // Lamps start dark, which the siren test relies on when it checks the frames before the
        // chase.
        lamp.SetActive(false);
        return lamp;
    }

    private sealed class Street
    {
        public required HeadlessHost Host;
        public required PoliceSpawn Spawner;
        public required GameObject[] Points;

        public GameObject[] Cars()
        {
            // The tag search is static and works on the current host, so the host is made current
            // on each call.
            Host.Host.MakeCurrent();
            return GameObject.FindGameObjectsWithTag(PoliceSpawn.PoliceTag);
        }

        public GameObject OnlyCar() => Assert.Single(Cars());

        /// <summary>
        /// Works only while exactly one police car exists, as OnlyCar fails on none or several.
        /// </summary>
        public void SetClose(bool close) => OnlyCar().GetComponent<GameChaseAI>()!.IsClose = close;
    }

    /// <summary>The spawner with four spawn points; the player's car (a bare tagged object) and zones where the test puts them.</summary>
    private static Street Build(Vector3? player, params Vector3[] zones)
    {
        // These are filled in by the scene's build callback, which runs during Load, so they are
        // set by the time the Street is made.
        PoliceSpawn spawner = null!;
        GameObject[] points = null!;
        var build = new BuildList().Add(SceneName, _ =>
        {
            // A null player leaves the scene without the tagged object, so zones have nobody to
            // measure from.
            if (player is { } at) new GameObject("Player") { tag = UpdateAllSaves.PlayerTag }.transform.position = at;
            spawner = new GameObject("Police").AddComponent<PoliceSpawn>();
            spawner.PoliceCar = StandIn;
            points = SpawnPoints.Select((p, i) =>
            {
                var go = new GameObject($"Spawn {i}");
                go.transform.position = p;
                // Points start inactive, so an active one afterwards marks the point that was
                // chosen.
                go.SetActive(false);
                return go;
            }).ToArray();
            spawner.Spawns = points;
            foreach (var z in zones)
            {
                var zone = new GameObject("Zone");
                zone.transform.position = z;
                zone.AddComponent<PoliceDis>().sp = spawner;
            }
        });
        // The fixed seed makes the random choice of spawn point repeat from run to run.
        var host = new HeadlessHost(build, seed: 7).Load(SceneName);
        // One frame is run here, so tests begin with the first police car already in the street.
        host.Step();
        return new Street { Host = host, Spawner = spawner, Points = points };
    }

    [Fact]
    public void The_level_starts_with_one_police_car_at_a_spawn_point_even_with_the_player_far_from_every_zone()
    {
        // The only zone is at the origin, 1000 from the player, so the car found here cannot come
        // from a zone's request.
        var street = Build(player: new Vector3(1000f, 0f, 0f), Vector3.Zero);
        using var host = street.Host;

        var car = street.OnlyCar();
        int chosen = Array.FindIndex(street.Points, p => p.transform.position == car.transform.position);
        Assert.InRange(chosen, 0, 3);
        // Only the chosen point may be active; the other three must stay off.
        for (int i = 0; i < street.Points.Length; i++) Assert.Equal(i == chosen, street.Points[i].activeSelf);
        Assert.Equal([car], street.Spawner.ha);
    }

    [Fact]
    public void A_police_car_that_is_never_near_goes_one_second_after_it_came()
    {
        var street = Build(player: null);
        using var host = street.Host;
        var car = street.OnlyCar();

        host.StepSeconds(0.9f);
        // A game object converts to false once it has been destroyed, so this asks whether the car
        // still exists. The two checks lie at about 0.9 and 1.1 seconds, on either side of the one
        // second limit.
        Assert.True(car);
        host.StepSeconds(0.2f);
        Assert.False(car);
        Assert.Empty(street.Cars());
    }

    [Fact]
    public void A_police_car_lives_while_its_chase_is_near_and_goes_in_the_first_frame_it_is_not()
    {
        var street = Build(player: null);
        using var host = street.Host;
        var car = street.OnlyCar();
        street.SetClose(true);

        // Three seconds is well past the one second after which an unchased car goes, so only the
        // flag keeps it alive.
        host.StepSeconds(3f);
        Assert.True(car);
        // Set on the kept reference, since the car is already past its first second and the next
        // frame removes it.
        car.GetComponent<GameChaseAI>()!.IsClose = false;
        host.Step();
        Assert.False(car);
    }

    [Fact]
    public void After_a_police_car_is_gone_the_second_call_makes_the_next()
    {
        var street = Build(player: null);
        using var host = street.Host;
        host.StepSeconds(1.2f);
        Assert.Empty(street.Cars());

        host.Host.MakeCurrent();
        // The first call after a car has gone only leaves the spawner's list empty; the second
        // finds it empty and makes a car. Callers therefore need two calls for a replacement.
        street.Spawner.SpawnPolice();
        Assert.Empty(street.Cars());
        Assert.Empty(street.Spawner.ha);
        street.Spawner.SpawnPolice();
        var next = street.OnlyCar();
        Assert.Contains(next.transform.position, SpawnPoints);
    }

    [Fact]
    public void Zones_ask_for_police_only_while_the_player_is_within_100_metres()
    {
        // The zone is at the origin, so the player is 100.5 away, just out of reach; 99.5 later is
        // just inside.
        var street = Build(player: new Vector3(0f, 0f, 100.5f), Vector3.Zero);
        using var host = street.Host;
        // This outlasts the car the level starts with, so any car seen afterwards would have been
        // asked for by the zone.
        host.StepSeconds(1.2f);
        host.StepSeconds(2f);
        Assert.Empty(street.Cars());

        host.Host.MakeCurrent();
        GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!.transform.position = new Vector3(0f, 0f, 99.5f);
        // Two frames leave room for both calls that a replacement needs, one to clear the list and
        // one to create.
        host.Step(2);
        street.OnlyCar();
    }

    [Fact]
    public void Two_zones_round_the_player_make_one_police_car_not_two()
    {
        var street = Build(player: Vector3.Zero, Vector3.Zero, new Vector3(5f, 0f, 0f));
        using var host = street.Host;
        int most = 0, made = 0;
        GameObject? last = null;
        // Unchased cars come and go every second or so; never two at once.
        for (int i = 0; i < 300; i++)
        {
            host.Step();
            var cars = street.Cars();
            most = Math.Max(most, cars.Length);
            // Comparing with the last car counts each new one once, however many frames it stays.
            if (cars.Length == 1 && cars[0] != last)
            {
                made++;
                last = cars[0];
            }
        }
        Assert.Equal(1, most);
        // 300 frames are about five seconds and each car lasts about one, so at least three must
        // come. This also stops the test passing with a single car or none.
        Assert.True(made >= 3);
    }

    [Fact]
    public void The_siren_sounds_and_the_lights_flash_red_then_blue_only_while_the_chase_is_on()
    {
        var street = Build(player: null);
        using var host = street.Host;
        var car = street.OnlyCar();
        var siren = car.GetComponentInChildren<PoliceSiren>()!;
        var sound = siren.GetComponent<AudioSource>()!;
        var red = siren.Red[0]!;
        var blue = siren.Blue[0]!;

        // Fifty frames are about 0.83 seconds, short of the one second at which a car without a
        // chase is removed.
        for (int i = 0; i < 50; i++)
        {
            host.Step();
            Assert.False(red.activeSelf || blue.activeSelf);
            Assert.False(sound.enabled);
        }

        street.SetClose(true);
        host.Step();
        Assert.True(sound.enabled);

        // Run-length record of the lamps: each entry is a colour and the number of frames in a row
        // it was lit.
        var phases = new List<(bool red, int frames)>();
        for (int i = 0; i < 240; i++)
        {
            host.Step();
            Assert.False(red.activeSelf && blue.activeSelf);
            // Frames with both lamps dark are skipped and do not break a run.
            if (!red.activeSelf && !blue.activeSelf) continue;
            if (phases.Count > 0 && phases[^1].red == red.activeSelf) phases[^1] = (phases[^1].red, phases[^1].frames + 1);
            else phases.Add((red.activeSelf, 1));
        }
        // Four seconds of chase: twenty halves of 0.2 s, alternating.
        Assert.InRange(phases.Count, 19, 21);
        // Neighbouring runs must differ in colour, which holds red and blue to strict turns.
        for (int i = 1; i < phases.Count; i++) Assert.NotEqual(phases[i - 1].red, phases[i].red);
        // At 60 frames a second, 0.2 seconds is 12 frames, with one either way for rounding. The
        // first and last runs are left out because the window may cut them short.
        foreach (var (_, frames) in phases.Skip(1).SkipLast(1)) Assert.InRange(frames, 11, 13);

        street.SetClose(false);
        host.Step();
        Assert.False(car);
    }

    [Fact]
    public void With_fewer_than_four_spawn_points_every_draw_lands_on_one_of_them()
    {
        var street = Build(player: null);
        using var host = street.Host;
        host.Host.MakeCurrent();
        // The list shrinks to one point, so a draw made for four would point past its end unless
        // it is brought back into range.
        street.Spawner.Spawns = [street.Points[1]];
        for (int i = 0; i < 12; i++)
        {
            // Clears the street so that each round makes a fresh draw; the step lets the removal
            // happen before the two calls that produce the next car.
            foreach (var car in street.Cars()) EngineObject.Destroy(car);
            host.Step();
            street.Spawner.SpawnPolice();
            street.Spawner.SpawnPolice();
            Assert.Equal(SpawnPoints[1], street.OnlyCar().transform.position);
        }
    }

    [Fact]
    public void A_police_car_without_its_chase_ai_goes_once_armed()
    {
        var street = Build(player: null);
        using var host = street.Host;
        var car = street.OnlyCar();
        // A missing AI must count as not near without throwing, and the car still keeps its first
        // second.
        car.GetComponent<PoliceController>()!.AI = null;
        host.StepSeconds(0.9f);
        Assert.True(car);
        host.StepSeconds(0.2f);
        Assert.False(car);
    }

    [Fact]
    public void In_the_patrol_level_a_police_car_comes_for_the_player_and_goes_when_the_player_is_gone()
    {
        using var host = SceneTestSupport.Game();
        host.Load(PatrolTestScene.Name);
        host.StepSeconds(8f);
        host.Host.MakeCurrent();
        var player = GameObject.FindWithTag(UpdateAllSaves.PlayerTag)!;
        var police = Assert.Single(GameObject.FindGameObjectsWithTag(PoliceSpawn.PoliceTag));
        var ai = police.GetComponent<GameChaseAI>()!;
        Assert.True(ai.IsClose);
        Assert.Same(player.transform, ai.chaseTarget);
        // The lower bound shows that the police car is not sitting on the player, the upper one
        // that it has kept up.
        Assert.InRange(Vector3.Distance(police.transform.position, player.transform.position), 4f, 25f);
        Assert.True(police.GetComponentInChildren<PoliceSiren>()!.GetComponent<AudioSource>()!.enabled);

        // Hiding the player takes away what the chase follows, so the car should count as no
        // longer near within two frames.
        player.SetActive(false);
        host.Step(2);
        Assert.False(police);
    }
}
