using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

public class PrefsPersistenceTests
{
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Entries_of_all_three_types_survive_closing_and_reopening()
    {
        using var folder = new TempFolder();
        var texts = new Dictionary<string, string>
        {
            ["wmJtZQ=="] = "3j8s+/A=",
            ["SkinOn" + "a+b/c=="] = "",
            ["key with spaces"] = "line one\nline two\t\"quoted\"",
            ["سکه‌های من"] = "سلام دنیا، ۲۰۰۰ سکه",
            [""] = "empty key",
            ["🚗 car"] = "\uD800 lone surrogate",
        };
        var ints = new Dictionary<string, int> { ["SELECTCARNM_"] = 3, ["min"] = int.MinValue, ["max"] = int.MaxValue, ["خودرو"] = -1 };
        var floats = new Dictionary<string, float> { ["MUSIC"] = 12.34567f, ["FAR"] = -0.001f, ["big"] = float.MaxValue };

        using (var store = PrefsStore.Open(folder.Path))
        {
            Assert.Equal(folder.PrefsPath, store.FilePath);
            foreach (var (key, value) in texts) store.SetString(key, value);
            foreach (var (key, value) in ints) store.SetInt(key, value);
            foreach (var (key, value) in floats) store.SetFloat(key, value);
        }

        var log = new RecordingLog();
        using var reopened = PrefsStore.Open(folder.Path, log);
        Assert.Empty(log.Warnings);
        Assert.Equal(texts.Count + ints.Count + floats.Count, reopened.Count);
        foreach (var (key, value) in texts) Assert.Equal(value, reopened.GetString(key));
        foreach (var (key, value) in ints) Assert.Equal(value, reopened.GetInt(key));
        foreach (var (key, value) in floats) Assert.Equal(value, reopened.GetFloat(key));
        Assert.Equal(0, reopened.GetInt("wmJtZQ=="));
        Assert.Equal("", reopened.GetString("SELECTCARNM_"));
        Assert.Equal(0, reopened.GetInt("MUSIC"));
        Assert.False(reopened.IsDirty);
    }

    [Theory]
    [InlineData(0x3DCCCCCD)] // 0.1
    [InlineData(unchecked((int)0x80000000))] // -0
    [InlineData(0x00000001)] // smallest subnormal
    [InlineData(0x7F800000)] // +infinity
    [InlineData(0x7FC12345)] // NaN with a payload
    public void Floats_come_back_with_exactly_the_same_bits(int bits)
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path)) store.SetFloat("f", BitConverter.Int32BitsToSingle(bits));

        using var reopened = PrefsStore.Open(folder.Path);
        Assert.Equal(bits, BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 99f)));
    }

    [Fact]
    public void Deleted_keys_and_a_delete_all_stay_deleted_after_reopening()
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path))
        {
            store.SetInt("a", 1);
            store.SetString("b", "two");
            store.SetFloat("c", 3f);
        }
        using (var store = PrefsStore.Open(folder.Path)) store.DeleteKey("b");
        using (var store = PrefsStore.Open(folder.Path))
        {
            Assert.True(store.HasKey("a"));
            Assert.False(store.HasKey("b"));
            Assert.Equal(3f, store.GetFloat("c"));
            store.DeleteAll();
        }

        using var emptied = PrefsStore.Open(folder.Path);
        Assert.Equal(0, emptied.Count);
        Assert.Equal(0, emptied.GetInt("a"));
        Assert.True(File.Exists(folder.PrefsPath));
    }

    [Fact]
    public void Changes_are_saved_three_seconds_after_the_first_one_and_not_before()
    {
        using var folder = new TempFolder();
        using var store = PrefsStore.Open(folder.Path);
        double clock = 50.0;
        Run(store, ref clock, seconds: 5);
        Assert.False(File.Exists(folder.PrefsPath));

        store.SetString("REKT", "2450");
        store.Tick(clock);
        double firstChange = clock;
        while (clock < firstChange + 2.9)
        {
            clock += Frame;
            store.SetInt("InCar", (int)(clock * 10) % 2);
            store.Tick(clock);
        }
        Assert.False(File.Exists(folder.PrefsPath));
        Assert.True(store.IsDirty);

        Run(store, ref clock, seconds: 0.2);
        Assert.False(store.IsDirty);
        Assert.Equal("2450", ReadFile(folder.PrefsPath).GetValueOrDefault("REKT").Text);

        // Writing the same values again must not keep the disk busy.
        DateTime written = File.GetLastWriteTimeUtc(folder.PrefsPath);
        File.SetLastWriteTimeUtc(folder.PrefsPath, written.AddHours(-1));
        for (int i = 0; i < 600; i++)
        {
            clock += Frame;
            store.SetString("REKT", "2450");
            store.Tick(clock);
        }
        Assert.Equal(written.AddHours(-1), File.GetLastWriteTimeUtc(folder.PrefsPath));
    }

    [Fact]
    public void A_save_that_fails_keeps_the_old_file_and_the_changes_and_is_retried_later()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using var store = PrefsStore.Open(folder.Path, log);
        store.SetString("REKT", "100");
        store.Save();
        byte[] oldFile = File.ReadAllBytes(folder.PrefsPath);

        int attempts = 0;
        store.BeforeReplace = _ =>
        {
            attempts++;
            throw new IOException("No space left on device.");
        };
        store.SetString("REKT", "200");
        store.Save();

        Assert.Equal(1, attempts);
        Assert.True(store.IsDirty);
        Assert.Contains("No space left on device", Assert.Single(log.Errors));
        Assert.Equal(oldFile, File.ReadAllBytes(folder.PrefsPath));
        Assert.False(File.Exists(folder.TempPath));
        Assert.Equal("200", store.GetString("REKT"));

        double clock = 0;
        Run(store, ref clock, seconds: PrefsStore.RetryDelaySeconds - 0.5);
        Assert.Equal(1, attempts);
        Run(store, ref clock, seconds: 1);
        Assert.Equal(2, attempts);

        store.BeforeReplace = null;
        Run(store, ref clock, seconds: PrefsStore.RetryDelaySeconds + 0.5);
        Assert.False(store.IsDirty);
        Assert.Equal("200", ReadFile(folder.PrefsPath)["REKT"].Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_crash_during_a_save_leaves_the_old_file_which_the_next_start_uses(bool tempWasComplete)
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path)) store.SetString("REKT", "100");

        byte[]? leftover = null;
        using (var store = PrefsStore.Open(folder.Path, new RecordingLog()))
        {
            // The process dies between writing the new file and renaming it: the new file stays behind.
            store.BeforeReplace = temp =>
            {
                leftover ??= File.ReadAllBytes(temp);
                throw new IOException("killed");
            };
            store.SetString("REKT", "999");
            store.Save();
        }
        Assert.NotNull(leftover);
        File.WriteAllBytes(folder.TempPath, tempWasComplete ? leftover : leftover[..(leftover.Length / 2)]);

        var log = new RecordingLog();
        using var restarted = PrefsStore.Open(folder.Path, log);
        Assert.Equal("100", restarted.GetString("REKT"));
        Assert.False(File.Exists(folder.TempPath));
        Assert.Empty(log.Warnings);
        Assert.Empty(folder.CorruptCopies());
    }

    public static TheoryData<string, int> Damages => new()
    {
        { "empty", 0 },
        { "garbage", 0 },
        { "header byte flipped", 0 },
        { "newer version", 0 },
        { "torn in the last entry", 2 },
        { "last entry tampered", 2 },
        { "trailer cut off", 3 },
        { "bytes appended", 3 },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_what_could_be_recovered(string damage, int recovered)
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path))
        {
            store.SetString("CarName", "LJHEFJWFJWBF");
            store.SetInt("SELECTCARNM_", 2);
            store.SetFloat("MUSIC", 4.5f);
        }
        byte[] damaged = Damage(File.ReadAllBytes(folder.PrefsPath), damage);
        File.WriteAllBytes(folder.PrefsPath, damaged);

        var log = new RecordingLog();
        using (var store = PrefsStore.Open(folder.Path, log))
        {
            string keptAs = Assert.Single(folder.CorruptCopies());
            Assert.Equal(damaged, File.ReadAllBytes(keptAs));
            string warning = Assert.Single(log.Warnings);
            Assert.Contains(folder.PrefsPath, warning);
            Assert.Contains(keptAs, warning);

            Assert.Equal(recovered, store.Count);
            Assert.Equal(recovered >= 1 ? "LJHEFJWFJWBF" : "", store.GetString("CarName"));
            Assert.Equal(recovered >= 2 ? 2 : 0, store.GetInt("SELECTCARNM_"));
            Assert.Equal(recovered >= 3 ? 4.5f : 0f, store.GetFloat("MUSIC"));
            Assert.Equal(recovered > 0, store.IsDirty);
        }

        var secondLog = new RecordingLog();
        using var reopened = PrefsStore.Open(folder.Path, secondLog);
        Assert.Empty(secondLog.Warnings);
        Assert.Equal(recovered, reopened.Count);
        Assert.Single(folder.CorruptCopies());
    }

    [Fact]
    public void Damaged_files_found_in_the_same_second_are_all_kept()
    {
        using var folder = new TempFolder();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(folder.PrefsPath, "not a save " + i);
            PrefsStore.Open(folder.Path, new RecordingLog()).Dispose();
        }

        var kept = folder.CorruptCopies().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["not a save 0", "not a save 1", "not a save 2"], kept);
    }

    private static byte[] Damage(byte[] file, string damage)
    {
        byte[] copy = (byte[])file.Clone();
        switch (damage)
        {
            case "empty": return [];
            case "garbage": return "{\"REKT\": 2000}"u8.ToArray();
            case "header byte flipped": copy[9] ^= 0x01; return copy;
            case "newer version":
                copy[4] = 2;
                BitConverter.TryWriteBytes(copy.AsSpan(12), PrefsFile.Crc32.Compute(copy.AsSpan(0, 12)));
                return copy;
            case "torn in the last entry": return copy[..(copy.Length - 14)];
            case "last entry tampered": copy[^13] ^= 0x40; return copy;
            case "trailer cut off": return copy[..(copy.Length - 8)];
            case "bytes appended": return [.. copy, 0, 0, 0, 0];
            default: throw new ArgumentException(damage);
        }
    }

    private static Dictionary<string, PrefsEntry> ReadFile(string path)
    {
        var entries = new Dictionary<string, PrefsEntry>();
        Assert.Null(PrefsFile.Decode(File.ReadAllBytes(path), entries));
        return entries;
    }

    private static void Run(PrefsStore store, ref double clock, double seconds)
    {
        double end = clock + seconds;
        while (clock < end)
        {
            clock += Frame;
            store.Tick(clock);
        }
    }
}
