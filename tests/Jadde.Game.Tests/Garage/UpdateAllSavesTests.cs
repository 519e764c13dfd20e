/*
 * Checks how the applier dresses a car from its saved records: paint, skin, part shapes, hood size
 * and suspension height, including records out of range and the block while the selection screen
 * is up. Workshop builds a bare car whose looks are numbered objects, so Assert.Same can tell
 * which list entry was applied. Its Open writes the records before loading the scene, because the
 * applier reads them as the scene starts; later changes show only after UPDATE_CALL or the delayed
 * companion runs. The final test buys parts in the real garage and reopens it from disk.
 */
using Jadde.Game.Garage;
using Jadde.Game.Save;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Physics;
using Jadde.Platform.Rendering;
using Jadde.Scenes.Models;
using Jadde.Scenes;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

public class UpdateAllSavesTests
{
    private const string CarName = "TESTCAR";

    /// <summary>A car of plain parts (two hoods) with an applier whose looks are numbered materials and meshes.</summary>
    private sealed class Workshop
    {
        /// <summary>
        /// The list sizes matter to the range test: four paints, four skins and three meshes make
        /// 17 and -2 invalid item numbers.
        /// </summary>
        public readonly List<Material> Paints = Enumerable.Range(0, 4).Select(i => new Material($"Paint{i}")).ToList();
        public readonly List<Material> Skins = Enumerable.Range(0, 4).Select(i => new Material($"Skin{i}")).ToList();
        public readonly List<Mesh> Meshes = Enumerable.Range(0, 3).Select(i => new Mesh { name = $"Mesh{i}" }).ToList();
        public GameObject Body = null!, Spoiler = null!, Roof = null!, Rim = null!, Egzoz = null!, Wheel = null!;
        public GameObject[] Hoods = [];

        public HeadlessHost Open(Action<HeadlessHost> records)
        {
            var build = new BuildList().Add("Workshop", _ =>
            {
                new GameObject("Save").AddComponent<O_O>();
                var car = new GameObject("Car") { tag = CarTags.Player };
                Body = Part(car, CarTags.Body);
                Spoiler = Part(car, CarTags.Spoiler);
                Roof = Part(car, CarTags.Roof);
                // Two hoods let a test tell what is done to the first hood from what is done to
                // all of them.
                Hoods = [Part(car, CarTags.Hood), Part(car, CarTags.Hood)];
                Rim = Part(car, CarTags.Rim);
                Egzoz = Part(car, CarTags.Exhaust);
                Wheel = new GameObject("Wheel") { tag = CarTags.Suspension };
                Wheel.transform.SetParent(car.transform, false);
                Wheel.AddComponent<WheelCollider>();
                var applier = car.AddComponent<UpdateAllSaves>();
                applier.Colors = Paints;
                applier.Skins = Skins;
                // One mesh list serves every shape, so a mesh tells which index was applied but
                // not which shape list it came from.
                applier.Wheels_Mesh = applier.Spoiler_Mesh = applier.Roof_Mesh = applier.Hood_Mesh = applier.Egzoz_Mesh = Meshes;
                // The tests expect heights of 0.25 and 0.55, neither of which is in this list, so
                // they would fail if the applier took its heights from here.
                applier.Suspension = [1f, 2f];
            });
            var host = new HeadlessHost(build);
            // The static O_O call below is given no host, so this host has to be the current one
            // before the defaults are written.
            host.Host.MakeCurrent();
            O_O.WriteFirstRunDefaults();
            host.Save(O_O.CarNameKey, CarName);
            // Runs after the defaults, so a test's records win over them, and before Load, so the
            // applier finds them at its first run.
            records(host);
            return host.Load("Workshop").Step();
        }

        /// <summary>
        /// The renderer and the filter are left empty, so a null material on a part means the
        /// applier has not dressed it.
        /// </summary>
        private static GameObject Part(GameObject car, string tag)
        {
            var part = new GameObject(tag) { tag = tag };
            part.transform.SetParent(car.transform, false);
            part.AddComponent<MeshFilter>();
            part.AddComponent<MeshRenderer>();
            return part;
        }
    }

    /// <summary>
    /// Joins the key prefix with this car's name; a record written for another name would not reach
    /// the car under test.
    /// </summary>
    private static void Select(HeadlessHost host, string key, int item) => host.Prefs.SetInt(Key(key, CarName), item);

    [Fact]
    public void With_no_records_every_part_shows_item_zero_and_the_body_the_first_paint()
    {
        var shop = new Workshop();
        using var host = shop.Open(_ => { });

        Assert.Same(shop.Paints[0], MaterialOf(shop.Body));
        foreach (var part in new[] { shop.Spoiler, shop.Roof, shop.Hoods[0], shop.Hoods[1], shop.Egzoz, shop.Rim })
            Assert.Same(shop.Meshes[0], MeshOf(part));
        Assert.Same(shop.Paints[0], MaterialOf(shop.Rim));
        Assert.Equal(0.25f, SuspensionOf(shop.Wheel));
    }

    [Fact]
    public void A_skin_covers_the_body_while_spoiler_roof_and_hood_keep_the_paint()
    {
        var shop = new Workshop();
        using var host = shop.Open(h =>
        {
            // The skin needs both its on-record and its selection; the paint selection stays set
            // beside them and still colours the parts that the skin leaves alone.
            Select(h, "SkinOn", 3);
            Select(h, "SELECTSKIN_", 3);
            Select(h, "SELECTCOLOR_", 1);
        });

        Assert.Same(shop.Skins[3], MaterialOf(shop.Body));
        foreach (var part in new[] { shop.Spoiler, shop.Roof, shop.Hoods[0], shop.Hoods[1] })
            Assert.Same(shop.Paints[1], MaterialOf(part));
    }

    /// <summary>
    /// Hood 1 is the special case: the first hood grows to 2.7 while the second stays at 1. Hood 2
    /// changes the shape and leaves both sizes at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 2.7f)]
    [InlineData(2, 1f)]
    public void Hood_one_enlarges_only_the_first_hood_though_both_take_its_shape(int hood, float scale)
    {
        var shop = new Workshop();
        using var host = shop.Open(h => Select(h, "SELECTHOOD_", hood));

        Assert.Equal(new Vector3(scale), shop.Hoods[0].transform.localScale);
        Assert.Equal(Vector3.One, shop.Hoods[1].transform.localScale);
        Assert.All(shop.Hoods, h => Assert.Same(shop.Meshes[hood], MeshOf(h)));
    }

    [Fact]
    public void The_rim_colour_indexes_the_paints_and_the_height_is_one_of_the_four()
    {
        var shop = new Workshop();
        using var host = shop.Open(h =>
        {
            Select(h, "SELECTEWHEELCOLOR_", 2);
            // Item 3 is the last of the four heights and gives 0.55, whereas item 0 gives the 0.25
            // seen in the test without records.
            Select(h, "SELECTSUSPENSION_", 3);
        });

        Assert.Same(shop.Paints[2], MaterialOf(shop.Rim));
        Assert.Equal(0.55f, SuspensionOf(shop.Wheel));
    }

    [Fact]
    public void A_record_for_an_item_the_car_does_not_have_applies_item_zero()
    {
        var shop = new Workshop();
        using var host = shop.Open(h =>
        {
            // Each number misses its list in its own way: 17 is past the three meshes, -2 is below
            // zero and 9 is past the four heights. All of them fall back to item 0 rather than to
            // the nearest valid item.
            Select(h, "SELECTSPOILER_", 17);
            Select(h, "SELECTCOLOR_", -2);
            Select(h, "SELECTSUSPENSION_", 9);
        });

        Assert.Same(shop.Meshes[0], MeshOf(shop.Spoiler));
        Assert.Same(shop.Paints[0], MaterialOf(shop.Body));
        Assert.Equal(0.25f, SuspensionOf(shop.Wheel));
    }

    [Fact]
    public void While_the_car_selection_screen_is_up_the_applier_changes_nothing()
    {
        var shop = new Workshop();
        // Set before the scene loads, so the applier's first run is already blocked and the body
        // keeps its null material.
        using var host = shop.Open(h => h.Prefs.SetInt(CarSpawn2020.InShopKey, 1));
        Assert.Null(MaterialOf(shop.Body));

        host.Prefs.SetInt(CarSpawn2020.InShopKey, 0);
        // Clearing the flag dresses nothing by itself in this test; the applier is called by hand
        // to pick up the change.
        host.Single<UpdateAllSaves>().UPDATE_CALL();
        Assert.Same(shop.Paints[0], MaterialOf(shop.Body));
    }

    [Fact]
    public void The_delayed_companion_dresses_the_car_once_0_4_s_after_it_starts()
    {
        var shop = new Workshop();
        using var host = shop.Open(_ => { });
        var companion = shop.Body.AddComponent<SportUpdateCall>();
        companion.UPDATE = host.Single<UpdateAllSaves>();
        host.Step();
        // Written after the scene's own dressing, so the body still wears paint 0 and only a fresh
        // run of the applier can bring paint 2.
        Select(host, "SELECTCOLOR_", 2);

        host.StepSeconds(0.3f);
        Assert.Same(shop.Paints[0], MaterialOf(shop.Body));
        // The two waits add up to 0.5 s, which brackets the 0.4 s delay: nothing at 0.3 s, dressed
        // by 0.5 s.
        host.StepSeconds(0.2f);
        Assert.Same(shop.Paints[2], MaterialOf(shop.Body));

        Select(host, "SELECTCOLOR_", 3);
        // Two more seconds would cover several further delays, so a companion that repeated itself
        // would put on paint 3.
        host.StepSeconds(2f);
        Assert.Same(shop.Paints[2], MaterialOf(shop.Body));
    }

    [Fact]
    public void A_car_is_dressed_in_the_garage_after_the_game_restarts_from_its_saved_file()
    {
        // A fresh GUID gives each run its own folder, so leftover saves or a parallel run cannot
        // supply the records.
        string folder = Path.Combine(Path.GetTempPath(), "jadde-garage-" + Guid.NewGuid().ToString("N"));
        try
        {
            // This block disposes the first host before the second opens the same folder, so the
            // second has to work from what was stored there.
            using (var first = FreshGarage(PrefsStore.Open(folder)))
            {
                first.SetGold(10000);
                first.OpenTab("BodyColorTab").Click(Item("BodyColorEvent", 3)).Click(FinalBuy("BodyColorEvent"));
                first.Click(Tab("WheelsTab")).Click(Item("WheelEvent", 2)).Click(FinalBuy("WheelEvent"));
                first.Click(Tab("SpoilerTab")).Click(Item("SpoilerEvent", 1)).Click(FinalBuy("SpoilerEvent"));
            }

            using var again = FreshGarage(PrefsStore.Open(folder));
            // COLOR_ with an item number records ownership, apart from SELECTCOLOR_, which records
            // the choice; here paint 3 must still be owned.
            Assert.Equal(1, again.Record(Key("COLOR_", FirstCar, 3)));
            again.OpenTuning();

            Assert.All(again.Tagged(CarTags.Body), b => Assert.Same(PartCatalogue.Paints[3], MaterialOf(b)));
            Assert.All(again.Tagged(CarTags.Rim), r => Assert.Same(PartCatalogue.Rims[2], MeshOf(r)));
            Assert.All(again.Tagged(CarTags.Spoiler), s =>
            {
                Assert.Same(PartCatalogue.Spoilers[1], MeshOf(s));
                Assert.Same(PartCatalogue.Paints[3], MaterialOf(s));
            });
        }
        finally
        {
            // Both hosts are already disposed when this runs, since their scopes end inside the
            // try block.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
