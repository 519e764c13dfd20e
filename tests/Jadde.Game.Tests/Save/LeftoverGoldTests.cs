using Jadde.Game.Save;
using Jadde.Game.Save.Leftover;
using Jadde.Game.Tests.Scenes;
using Jadde.Platform.Device;

namespace Jadde.Game.Tests.Save;

/// <summary>The leftover gold and score components, in a scene that holds them all.</summary>
public class LeftoverGoldTests
{
    private const string Scene = "Leftovers";

    private static BuildList Build() => new BuildList().Add(Scene, _ =>
    {
        var store = new GameObject("Save").AddComponent<O_O>();
        new GameObject("Gold1").AddComponent<GOLD>();
        new GameObject("Gold2").AddComponent<GOLD>();
        new GameObject("GoldManager").AddComponent<GoldManager>().O_O = store;
        new GameObject("CostManager").AddComponent<CostManager>();
        new GameObject("ScoreManager").AddComponent<ScoreManager>();
        new GameObject("GoldController").AddComponent<GoldController>();
    });

    private static HeadlessHost Leftovers(Action<HeadlessHost>? preset = null)
    {
        var host = new HeadlessHost(Build());
        preset?.Invoke(host);
        return host.Load(Scene).Step();
    }

    [Fact]
    public void The_first_GOLD_loaded_stays_the_only_one_and_reads_the_plain_gold_entry()
    {
        using var host = Leftovers(h => h.Prefs.SetInt(GOLD.GoldKey, 75));
        host.Step();

        var first = host.Find("Gold1").GetComponent<GOLD>()!;
        Assert.Null(host.Scene.FindAny("Gold2"));
        host.Host.MakeCurrent();
        Assert.Same(first, GOLD.instance);
        Assert.Equal(75, first.score);
        Assert.Equal(0, first.VALUE());
    }

    [Fact]
    public void A_GOLD_gone_with_an_earlier_scene_leaves_room_for_the_next_one()
    {
        using var host = Leftovers();
        host.Load(Scene).Step(2);

        host.Host.MakeCurrent();
        Assert.Same(host.Find("Gold1").GetComponent<GOLD>(), GOLD.instance);
        Assert.Null(host.Scene.FindAny("Gold2"));
    }

    [Fact]
    public void The_back_key_clears_the_score_and_nothing_else()
    {
        using var host = Leftovers(h =>
        {
            h.Prefs.SetInt(ScoreManager.ScoreKey, 40);
            h.Prefs.SetInt(GOLD.GoldKey, 9);
        });
        string gold = host.Saved(O_O.GoldKey);

        host.Tap(KeyCode.Escape);

        Assert.Equal(0, host.Prefs.GetInt(ScoreManager.ScoreKey));
        Assert.Equal(9, host.Prefs.GetInt(GOLD.GoldKey));
        Assert.Equal(gold, host.Saved(O_O.GoldKey));
    }

    public static TheoryData<string> CostOperations =>
    [
        "VOLUM_COST", "SUSPENSION_COST", "LIGHT_COST", "LOGO_COST", "TIRE_COST", "CAR_COST", "WHEEL_COST", "Cost",
        "AddGoldAfterPurchase", "DecGoldAfterPurchase",
    ];

    [Theory]
    [MemberData(nameof(CostOperations))]
    public void Every_cost_and_purchase_zeroes_the_plain_gold_entry_and_costs_nothing(string operation)
    {
        using var host = Leftovers(h => h.Prefs.SetInt(GOLD.GoldKey, 1234));
        string gold = host.Saved(O_O.GoldKey);
        var manager = host.Component<GoldManager>();
        host.Host.MakeCurrent();

        object? result = typeof(GoldManager).GetMethod(operation)!.Invoke(manager, null);

        Assert.Equal(0, host.Prefs.GetInt(GOLD.GoldKey));
        if (result is not null) Assert.Equal(0, result);
        Assert.Equal(gold, host.Saved(O_O.GoldKey));
    }

    [Fact]
    public void The_counting_operations_change_nothing_and_give_0()
    {
        using var host = Leftovers(h => h.Prefs.SetInt(GOLD.GoldKey, 1234));
        var manager = host.Component<GoldManager>();

        Assert.Equal(0, manager.Goldincrease());
        Assert.Equal(0, manager.GoldDecrase());
        Assert.Equal(0, manager.GoldInit());
        Assert.Equal(0, host.Component<CostManager>().Cost());
        Assert.Equal(1234, host.Prefs.GetInt(GOLD.GoldKey));
    }

    [Theory]
    [InlineData("cost:120|gold:5", "cost:", "120")]
    [InlineData("name:x|cost:7|gold:5", "cost:", "7")]
    [InlineData("cost:120", "cost:", "120")]
    [InlineData("cost:|gold:5", "cost:", "")]
    [InlineData("cost:1|2|3", "cost:", "1")]
    [InlineData("gold:5", "cost:", "")]
    [InlineData("", "cost:", "")]
    public void GetValue_takes_the_text_after_the_key_up_to_the_next_bar(string text, string key, string value)
    {
        using var host = Leftovers();

        Assert.Equal(value, host.Component<GoldController>().GetValue(text, key));
    }

    [Fact]
    public void Without_a_web_service_the_price_list_stays_empty_and_nothing_is_logged()
    {
        using var host = Leftovers();
        host.Step(3);

        Assert.Empty(host.Component<GoldController>().items);
        Assert.DoesNotContain(host.Host.RecentLog, line => line.Contains("cost"));
    }

    [Fact]
    public void A_price_list_from_the_web_service_is_split_and_reaches_the_log_one_line_at_a_time()
    {
        var server = new ListServer("cost:120|gold:5;b;;c\nINFO: forged line");
        using var host = Leftovers(h => h.Host.SetService<IWebRequestHandler>(server));
        host.Step(3);

        Assert.Equal([GoldController.Address], server.Asked);
        Assert.Equal(["cost:120|gold:5", "b", "", "c\nINFO: forged line"], host.Component<GoldController>().items);
        Assert.Contains("Info: 120", host.Host.RecentLog);
        Assert.DoesNotContain(host.Host.RecentLog, line => line.Contains('\n'));
    }

    private sealed class ListServer(string body) : IWebRequestHandler
    {
        public List<string> Asked { get; } = new();

        public void Send(WebRequest request)
        {
            Asked.Add(request.address);
            request.Complete(body);
        }
    }
}
