using Jadde.Game.Save;

namespace Jadde.Game.Tests.Save;

public class O_OTests
{
    /// <summary>Reads the gold while it is being created, before the store's own object in the scene.</summary>
    private sealed class GoldReaderOnAwake : Behaviour
    {
        public O_O O_O = null!;
        public string SeenInAwake = "unset";

        protected override void Awake() => SeenInAwake = O_O.LS("REKT");
    }

    private static HeadlessHost HostWithStoreScene(PrefsStore? prefs = null)
    {
        var build = new BuildList().Add("Store", _ =>
        {
            var reader = new GameObject("Reader").AddComponent<GoldReaderOnAwake>();
            reader.O_O = new GameObject("Save").AddComponent<O_O>();
        });
        return new HeadlessHost(build, prefs: prefs);
    }

    private static string RawScrambled(PrefsStore prefs, string key) => prefs.GetString(O_O.E(key));

    [Theory]
    [InlineData("")]
    [InlineData("A")]
    [InlineData("LJHEFJWFJWBF")]
    [InlineData("2000")]
    [InlineData("-2147483648")]
    [InlineData("سکه طلا کافی نیست !")]
    [InlineData("emoji 🚗 and mixed جاده text")]
    public void Scrambled_text_comes_back_unchanged(string text)
    {
        Assert.Equal(text, O_O.D(O_O.E(text)));
        Assert.Equal(O_O.E(text), O_O.E(text));
    }

    [Fact]
    public void Scrambled_text_is_standard_base64_of_the_length_the_bytes_give()
    {
        string name = O_O.E("LJHEFJWFJWBF");
        Assert.Equal(16, name.Length);
        Assert.DoesNotContain('=', name);
        string one = O_O.E("A");
        Assert.Equal(4, one.Length);
        Assert.EndsWith("==", one);
        Assert.NotEqual("A", O_O.D(Convert.ToBase64String("A"u8.ToArray())));
    }

    [Fact]
    public void First_run_writes_the_defaults()
    {
        using var host = HostWithStoreScene();
        host.Load("Store").Step();
        var store = host.Single<O_O>();

        Assert.Equal("2000", store.LS("REKT"));
        Assert.Equal("LJHEFJWFJWBF", store.LS("CarName"));
        Assert.Equal("100", store.LS("Fuel"));
        Assert.Equal("A", store.LS("FRI"));
        Assert.Equal("A", store.LS("DRT"));
        for (int truck = 2; truck <= 7; truck++) Assert.Equal("A", store.LS($"Tanker{truck}"));
        Assert.Equal("A", store.LS("FIRST_11212"));
    }

    [Fact]
    public void A_component_reading_gold_while_it_is_created_sees_the_first_run_balance()
    {
        using var host = HostWithStoreScene();
        host.Load("Store");
        Assert.Equal("2000", host.Single<GoldReaderOnAwake>().SeenInAwake);
    }

    [Fact]
    public void With_the_marker_in_place_nothing_is_written_even_when_gold_is_gone()
    {
        using var host = HostWithStoreScene();
        host.Load("Store").Step();
        host.Prefs.DeleteKey(O_O.E("REKT"));
        host.Single<O_O>().SS("CarName", "OTHER");

        host.Load("Store").Step();

        Assert.False(host.Prefs.HasKey(O_O.E("REKT")));
        Assert.Equal("OTHER", host.Single<O_O>().LS("CarName"));
        Assert.Contains(host.Host.RecentLog, line => line.Contains("gold balance is missing"));
    }

    [Theory]
    [InlineData("B")]
    [InlineData("a")]
    [InlineData("")]
    public void A_marker_other_than_A_writes_the_defaults_again(string marker)
    {
        using var host = HostWithStoreScene();
        host.Load("Store").Step();
        var store = host.Single<O_O>();
        store.SS("REKT", "77");
        store.SS("CarName", "SOMETHING");
        store.SS("FIRST_11212", marker);

        host.Load("Store").Step();

        store = host.Single<O_O>();
        Assert.Equal("2000", store.LS("REKT"));
        Assert.Equal("LJHEFJWFJWBF", store.LS("CarName"));
        Assert.Equal("A", store.LS("FIRST_11212"));
    }

    [Fact]
    public void Scrambled_and_plain_entries_of_the_same_name_are_separate()
    {
        using var host = HostWithStoreScene();
        host.Load("Store").Step();
        var store = host.Single<O_O>();

        Assert.Equal(0, store.LI("REKT"));
        Assert.False(host.Prefs.HasKey("REKT"));
        Assert.Equal(O_O.E("2000"), RawScrambled(host.Prefs, "REKT"));

        store.SI("Wheel3", 7);
        store.SF("MUSIC", 1.5f);
        Assert.Equal(7, host.Prefs.GetInt("Wheel3"));
        Assert.Equal(1.5f, store.LF("MUSIC"));
        Assert.Equal("", store.LS("NeverWritten"));
        Assert.Equal(0, store.LI("NeverWritten"));
        Assert.Equal(0f, store.LF("NeverWritten"));
    }

    [Fact]
    public void A_stored_value_that_is_not_base64_reads_as_absent_and_is_logged_once()
    {
        var prefs = new PrefsStore();
        using var host = HostWithStoreScene(prefs);
        host.Load("Store").Step();
        prefs.SetString(O_O.E("CarName"), "not base64 at all!");
        var store = host.Single<O_O>();

        Assert.Equal("", store.LS("CarName"));
        Assert.Equal("", store.LS("CarName"));
        host.Load("Store").Step();

        Assert.Equal("not base64 at all!", prefs.GetString(O_O.E("CarName")));
        Assert.Single(host.Host.RecentLog, line => line.Contains("'CarName'"));
    }

    [Fact]
    public void A_stored_gold_balance_that_is_not_a_number_is_logged_and_kept()
    {
        var prefs = new PrefsStore();
        using var host = HostWithStoreScene(prefs);
        host.Load("Store").Step();
        host.Single<O_O>().SS("REKT", "12abc");

        host.Load("Store").Step();

        Assert.Equal("12abc", host.Single<O_O>().LS("REKT"));
        Assert.Contains(host.Host.RecentLog, line => line.Contains("\"12abc\" is not a number"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_marker_lost_to_damage_is_put_back_without_writing_the_defaults_over_what_survived(bool markerDamaged)
    {
        string folder = Directory.CreateTempSubdirectory("jadde-o_o-").FullName;
        try
        {
            using (var host = HostWithStoreScene(PrefsStore.Open(folder)))
            {
                host.Load("Store").Step();
                host.Single<O_O>().SS("REKT", "5400");
                host.Single<O_O>().SS("CarName", "LUXURY2");
            }
            string prefsPath = Path.Combine(folder, "prefs.dat");
            byte[] file = File.ReadAllBytes(prefsPath);
            // One flipped bit in the text of the marker's entry (or of the gift's), right after its key.
            string damagedKey = O_O.E(markerDamaged ? O_O.FirstRunKey : "FRI");
            int at = IndexOf(file, System.Text.Encoding.Unicode.GetBytes(damagedKey)) + 2 * damagedKey.Length + 4;
            file[at] ^= 0x01;
            File.WriteAllBytes(prefsPath, file);

            var prefs = PrefsStore.Open(folder);
            Assert.Equal(1, prefs.LostAtLoad);
            using var again = HostWithStoreScene(prefs);
            again.Load("Store").Step();

            var store = again.Single<O_O>();
            Assert.Equal("5400", store.LS("REKT"));
            Assert.Equal("LUXURY2", store.LS("CarName"));
            Assert.Equal(O_O.FirstRunDone, store.LS(O_O.FirstRunKey));
            // The lost entry stays lost, as any entry removed behind a marker in place does.
            Assert.Equal(markerDamaged ? "A" : "", store.LS("FRI"));
            Assert.Equal(markerDamaged, again.Host.RecentLog.Any(line => line.Contains("first-run marker was lost")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_damaged_save_that_never_held_the_defaults_still_gets_them()
    {
        string folder = Directory.CreateTempSubdirectory("jadde-o_o-").FullName;
        try
        {
            using (var prefs = PrefsStore.Open(folder))
            {
                prefs.SetString("LVL", "KeldrinCityOptimize");
                prefs.SetFloat("MUSIC", 3.5f);
            }
            string prefsPath = Path.Combine(folder, "prefs.dat");
            byte[] file = File.ReadAllBytes(prefsPath);
            file[IndexOf(file, System.Text.Encoding.Unicode.GetBytes("MUSIC")) + 10] ^= 0x01;
            File.WriteAllBytes(prefsPath, file);

            var reopened = PrefsStore.Open(folder);
            Assert.Equal(1, reopened.LostAtLoad);
            using var host = HostWithStoreScene(reopened);
            host.Load("Store").Step();

            Assert.Equal("2000", host.Single<O_O>().LS("REKT"));
            Assert.Equal("KeldrinCityOptimize", reopened.GetString("LVL"));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int IndexOf(byte[] haystack, byte[] needle)
    {
        for (int i = 0; i + needle.Length <= haystack.Length; i++)
            if (haystack.AsSpan(i, needle.Length).SequenceEqual(needle)) return i;
        throw new InvalidOperationException("not in the file");
    }
}
