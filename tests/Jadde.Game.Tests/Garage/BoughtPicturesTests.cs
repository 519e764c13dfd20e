/*
 * Checks that the lights and logos selected for a car appear on it in the garage, after a restart,
 * in the city and on a race track. Selections reach the car through stored preferences: tests
 * either write the key before the scene is built or buy the item through the tuning pages. The
 * stored number is an index into the matching picture list, so each check finds the car's parts by
 * tag and compares their texture with that entry. Comparisons are by instance, so the parts must
 * use the catalogue's own textures.
 */
using Jadde.Game.Garage;
using Jadde.Game.Tests.Scenes;
using Jadde.Game.World.Level;
using Jadde.Platform.Rendering;
using Jadde.Scenes.City;
using Jadde.Scenes.Models;
using static Jadde.Game.Tests.Garage.GarageTestSupport;

namespace Jadde.Game.Tests.Garage;

/// <summary>Lights and logos bought in the tuning page stay on the car like every other part.</summary>
public class BoughtPicturesTests
{
    private const string HoodLogoPanel = "LogosPanel/CapotLEvent";
    private const string HeadLightPanel = "LightsPanel/FrontLights/FrontLights0";

    /// <summary>Each lamp and logo place: its tag, its selected key, its looks and an item to show.</summary>
    public static TheoryData<string, string, string, int> Places => new()
    {
        { CarTags.FrontLight, "SELECTFRONTLIGHT_", "head", 2 },
        { CarTags.BackLight, "SELECTREARLIGHT_", "tail", 1 },
        { CarTags.LeftHoodLogo, "SELECTCAPOTL_", "logo", 3 },
        { CarTags.RightHoodLogo, "SELECTCAPOTR_", "logo", 1 },
        { CarTags.LeftGlassLogo, "SELECTGLASSL_", "logo", 2 },
        { CarTags.RightGlassLogo, "SELECTGLASSR_", "logo", 4 },
        { CarTags.SideLogo, "SELECTSIDELOGO_", "logo", 5 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void The_garage_car_wears_its_selected_light_or_logo_before_any_shop_opens(string tag, string selectedKey, string looks, int item)
    {
        using var host = GarageWith(h => h.Prefs.SetInt(Key(selectedKey, FirstCar), item));
        host.Step();
        var places = host.Tagged(tag);
        // A check over all items passes on an empty list, so a missing or renamed tag would go
        // unnoticed without this line.
        Assert.NotEmpty(places);
        Assert.All(places, p => Assert.Same(Looks(looks)[item], TextureOf(p)));
    }

    [Fact]
    public void A_selection_past_the_list_shows_the_stock_look()
    {
        // 999 is past the end of the logo list, and the car then shows entry 0 instead of failing.
        using var host = GarageWith(h => h.Prefs.SetInt(Key("SELECTSIDELOGO_", FirstCar), 999));
        host.Step();
        Assert.All(host.Tagged(CarTags.SideLogo), p => Assert.Same(PartCatalogue.Logos[0], TextureOf(p)));
    }

    [Fact]
    public void A_bought_logo_and_headlight_are_on_the_car_after_a_restart_and_in_the_city()
    {
        // A fresh folder name for each run keeps stores left by other runs from supplying the
        // selections.
        string folder = Path.Combine(Path.GetTempPath(), "jadde-pictures-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first host is disposed at the end of this block, before the folder is opened
            // again. The second garage therefore has to get its selections from what was saved
            // there.
            using (var first = FreshGarage(PrefsStore.Open(folder)))
            {
                first.SetGold(10000);
                first.OpenTab("LogosTab").Step();
                // Clicking an item only picks it; the final buy button completes the purchase.
                first.Click(Item(HoodLogoPanel, 2)).Click(FinalBuy(HoodLogoPanel));
                first.Click(Tab("LightsTab")).Step();
                first.Click(Item(HeadLightPanel, 1)).Click(FinalBuy(HeadLightPanel));
                Assert.Equal(2, first.Record(Key("SELECTCAPOTL_", FirstCar)));
                Assert.Equal(1, first.Record(Key("SELECTFRONTLIGHT_", FirstCar)));
                // The logo costs 300 and the headlight 1200, so 8500 of the 10000 gold remains.
                Assert.Equal(10000 - 300 - 1200, int.Parse(first.GoldText()));
            }

            using var again = FreshGarage(PrefsStore.Open(folder));
            again.Step();
            AssertDressed(again.Tagged(CarTags.LeftHoodLogo), again.Tagged(CarTags.FrontLight));

            // The code below finds the player's car through a static lookup that names no host, so
            // this host is made current.
            again.Host.MakeCurrent();
            again.Prefs.SetString(RaceManager.ModeKey, RaceManager.InCity);
            again.Load(KeldrinCityOptimize.Name).Step(2);
            again.StepSeconds(0.5f);
            var car = GameObject.FindWithTag(CarTags.Player)!;
            AssertDressed(Tagged(car, CarTags.LeftHoodLogo), Tagged(car, CarTags.FrontLight));
            // The other places keep the stock look: nothing was bought for them.
            Assert.All(Tagged(car, CarTags.RightHoodLogo), p => Assert.Same(PartCatalogue.Logos[0], TextureOf(p)));
        }
        finally
        {
            // The second host is disposed on leaving the try block, before this runs, so it is
            // gone when its folder is deleted.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void On_a_race_track_the_players_logo_is_on_the_players_car_and_not_on_the_rival()
    {
        using var host = Jadde.Game.Tests.Racing.RacingTestSupport.Track(0, h => h.Prefs.SetInt(Key("SELECTSIDELOGO_", FirstCar), 3));
        host.StepSeconds(0.5f);
        var player = GameObject.FindWithTag(CarTags.Player)!;
        var rival = Jadde.Game.Tests.Racing.RacingTestSupport.Rival(host).gameObject;
        Assert.All(Tagged(player, CarTags.SideLogo), p => Assert.Same(PartCatalogue.Logos[3], TextureOf(p)));
        var rivalLogos = Tagged(rival, CarTags.SideLogo);
        // Makes sure the rival has logo places at all, since otherwise the next check would pass
        // without comparing anything.
        Assert.NotEmpty(rivalLogos);
        Assert.All(rivalLogos, p => Assert.NotSame(PartCatalogue.Logos[3], TextureOf(p)));
    }

    private static void AssertDressed(IReadOnlyList<GameObject> hoodLogos, IReadOnlyList<GameObject> headLights)
    {
        Assert.NotEmpty(hoodLogos);
        Assert.NotEmpty(headLights);
        // The indexes 2 and 1 are the items bought in the restart test, so this helper has to
        // change along with those clicks.
        Assert.All(hoodLogos, p => Assert.Same(PartCatalogue.Logos[2], TextureOf(p)));
        Assert.All(headLights, p => Assert.Same(PartCatalogue.HeadLights[1], TextureOf(p)));
    }

    /// <summary>
    /// Searches only beneath the given car, so the player's parts are not mixed with a rival's.
    /// Passing true includes inactive children.
    /// </summary>
    private static GameObject[] Tagged(GameObject car, string tag) =>
        car.GetComponentsInChildren<Transform>(true).Select(t => t.gameObject).Where(g => g.tag == tag).ToArray();

    /// <summary>
    /// Any kind other than head or tail falls through to the logos, so a misspelt kind would be
    /// compared with the wrong list without an error.
    /// </summary>
    private static IReadOnlyList<Texture2D> Looks(string kind) => kind switch
    {
        "head" => PartCatalogue.HeadLights,
        "tail" => PartCatalogue.TailLights,
        _ => PartCatalogue.Logos,
    };

    /// <summary>
    /// The part must have a renderer with a material. A missing texture comes back as null, which
    /// fails a comparison with a catalogue entry.
    /// </summary>
    private static Texture? TextureOf(GameObject part) => part.GetComponent<Renderer>()!.sharedMaterial!.mainTexture;
}
