/*
 * Checks what PrefsStore leaves on disk: values that survive a restart, the timing of saves, and
 * recovery from failed writes, crashes and damaged files. A typical test opens a store in a
 * TempFolder, changes it and disposes it, which saves, then opens the folder again or decodes the
 * file with ReadFile. A store must be disposed before its folder is reopened, since it holds the
 * folder's lock. Time is a number passed to Tick, so Run covers seconds of play without waiting
 * for them. Damage and EntryStart edit the file's bytes directly and so depend on its exact
 * layout.
 */
using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

public class PrefsPersistenceTests
{
    /// <summary>
    /// The step of the simulated clock in seconds, for 60 ticks a second.
    /// </summary>
    private const double Frame = 1.0 / 60.0;

    [Fact]
    public void Entries_of_all_three_types_survive_closing_and_reopening()
    {
        using var folder = new TempFolder();
        // These strings are hard to store: an empty key, an empty value, line breaks and quotes,
        // non-Latin text, and half of a surrogate pair. The last is not valid Unicode, so an
        // encoding that replaces bad characters would bring back a different string.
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
        // The sum holds because no key appears in two of the dictionaries: 6 + 4 + 3 = 13 entries.
        Assert.Equal(texts.Count + ints.Count + floats.Count, reopened.Count);
        foreach (var (key, value) in texts) Assert.Equal(value, reopened.GetString(key));
        foreach (var (key, value) in ints) Assert.Equal(value, reopened.GetInt(key));
        foreach (var (key, value) in floats) Assert.Equal(value, reopened.GetFloat(key));
        // The type is saved along with the value: a string read as an int still gives the default
        // after a reload, not a conversion.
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
        // Bits are compared because float equality would hide errors: -0 equals 0, and NaN differs
        // from itself. The default of 99 makes a lost entry show up as wrong bits.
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
        // An emptied store is saved as a file with no entries; the file itself is not removed.
        Assert.True(File.Exists(folder.PrefsPath));
    }

    [Fact]
    public void Changes_are_saved_three_seconds_after_the_first_one_and_not_before()
    {
        using var folder = new TempFolder();
        using var store = PrefsStore.Open(folder.Path);
        double clock = 50.0;
        // With nothing changed, five seconds of ticks must not create a file.
        Run(store, ref clock, seconds: 5);
        Assert.False(File.Exists(folder.PrefsPath));

        store.SetString("REKT", "2450");
        store.Tick(clock);
        double firstChange = clock;
        // The loop stops at the first frame 2.9 seconds or more after the change, just short of
        // the three-second delay.
        while (clock < firstChange + 2.9)
        {
            clock += Frame;
            // This value flips about every tenth of a second, so new changes keep arriving. They
            // must not push the save back: the delay counts from the first change, not the latest.
            store.SetInt("InCar", (int)(clock * 10) % 2);
            store.Tick(clock);
        }
        Assert.False(File.Exists(folder.PrefsPath));
        Assert.True(store.IsDirty);

        // Carries the clock from about 2.9 to 3.1 seconds after the first change, past the moment
        // the save is due.
        Run(store, ref clock, seconds: 0.2);
        Assert.False(store.IsDirty);
        Assert.Equal("2450", ReadFile(folder.PrefsPath).GetValueOrDefault("REKT").Text);

        // Writing the same values again must not keep the disk busy.
        DateTime written = File.GetLastWriteTimeUtc(folder.PrefsPath);
        // Moving the file's time back an hour makes a rewrite visible even where file times are
        // coarse. The 600 frames that follow last ten seconds, more than three autosave delays.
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
        var raised = new List<bool>();
        store.SavesFailingChanged += raised.Add;
        store.SetString("REKT", "100");
        store.Flush();
        byte[] oldFile = File.ReadAllBytes(folder.PrefsPath);

        int attempts = 0;
        // The hook runs when the new file has been written but has not yet replaced the old one,
        // so throwing here stands for a save that fails at the last step.
        store.BeforeReplace = _ =>
        {
            attempts++;
            throw new IOException("No space left on device.");
        };
        store.SetString("REKT", "200");
        // Flush does not throw when the write fails. The failure shows only in the log and in the
        // store still being dirty.
        store.Flush();

        Assert.Equal(1, attempts);
        Assert.True(store.IsDirty);
        Assert.Contains("No space left on device", Assert.Single(log.Errors));
        Assert.Equal(oldFile, File.ReadAllBytes(folder.PrefsPath));
        Assert.False(File.Exists(folder.TempPath));
        Assert.Equal("200", store.GetString("REKT"));
        // One failure may pass by itself; the player is told only when saving keeps failing.
        Assert.False(store.SavesFailing);
        Assert.Empty(raised);

        double clock = 0;
        // The first retry comes after the ordinary autosave delay. It is the second failure in a
        // row, and that is what turns SavesFailing on.
        Run(store, ref clock, seconds: PrefsStore.AutosaveDelaySeconds + 0.1);
        Assert.Equal(2, attempts);
        Assert.True(store.SavesFailing);
        Assert.Equal([true], raised);

        // From then on the game keeps trying, less often, and says nothing more.
        Run(store, ref clock, seconds: PrefsStore.RetryDelaySeconds - 0.5);
        Assert.Equal(2, attempts);
        Run(store, ref clock, seconds: 1);
        Assert.Equal(3, attempts);
        Assert.Equal([true], raised);
        // Each of the three failed attempts is logged, while the event was raised only once, when
        // the state changed.
        Assert.Equal(3, log.Errors.Count);

        store.BeforeReplace = null;
        // With the hook gone the next retry succeeds, which clears the dirty flag and raises the
        // event a second time, now with false.
        Run(store, ref clock, seconds: PrefsStore.RetryDelaySeconds + 0.5);
        Assert.False(store.IsDirty);
        Assert.False(store.SavesFailing);
        Assert.Equal([true, false], raised);
        Assert.Equal("200", ReadFile(folder.PrefsPath)["REKT"].Text);
    }

    [Fact]
    public void A_failing_last_save_is_logged_as_an_error_when_the_store_closes()
    {
        using var folder = new TempFolder();
        // A folder standing where the save file belongs makes the save fail when the store closes.
        // Dispose must log that and not throw.
        Directory.CreateDirectory(folder.PrefsPath);
        var log = new RecordingLog();
        using (var store = PrefsStore.Open(folder.Path, log)) store.SetInt("LVL", 2);

        Assert.Contains(folder.PrefsPath, Assert.Single(log.Errors));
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
                // Keeps the bytes of the first attempt only, as the hook can run again when the
                // store, still dirty, saves on closing.
                leftover ??= File.ReadAllBytes(temp);
                throw new IOException("killed");
            };
            store.SetString("REKT", "999");
            store.Flush();
        }
        Assert.NotNull(leftover);
        // A failed save cleans up its temporary file, which a killed process could not do, so the
        // test puts it back by hand: whole, or cut to half its length.
        File.WriteAllBytes(folder.TempPath, tempWasComplete ? leftover : leftover[..(leftover.Length / 2)]);

        var log = new RecordingLog();
        using var restarted = PrefsStore.Open(folder.Path, log);
        // Even a complete temporary file is not taken over. Until the rename the old save is the
        // valid one, and the leftover is deleted without a warning.
        Assert.Equal("100", restarted.GetString("REKT"));
        Assert.False(File.Exists(folder.TempPath));
        Assert.Empty(log.Warnings);
        Assert.Empty(folder.CorruptCopies());
    }

    /// <summary>Each damage with the entries that come back: C for CarName, S for SELECTCARNM_, M for MUSIC.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "" },
        { "garbage", "" },
        { "header byte flipped", "" },
        { "newer version", "" },
        { "first entry tampered", "SM" },
        { "middle entry tampered", "CM" },
        { "middle entry's kind unknown", "CM" },
        { "last entry tampered", "CS" },
        { "middle entry's length broken", "C" },
        { "torn in the last entry", "CS" },
        { "trailer cut off", "CSM" },
        { "bytes appended", "CSM" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_from_every_sound_entry(string damage, string recovered)
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path))
        {
            // The order matters: Damage speaks of the first, middle and last entry, which are
            // CarName, SELECTCARNM_ and MUSIC only because entries are written in the order they
            // were set here.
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

            // One letter stands for one recovered entry, so the length of the string is the
            // expected count: "SM" means two entries, with CarName back at its default.
            Assert.Equal(recovered.Length, store.Count);
            Assert.Equal(recovered.Contains('C') ? "LJHEFJWFJWBF" : "", store.GetString("CarName"));
            Assert.Equal(recovered.Contains('S') ? 2 : 0, store.GetInt("SELECTCARNM_"));
            Assert.Equal(recovered.Contains('M') ? 4.5f : 0f, store.GetFloat("MUSIC"));
            // Recovered entries are no longer in a sound file under the usual name, so the store
            // starts dirty and closing it writes them. With nothing recovered there is nothing to
            // save.
            Assert.Equal(recovered.Length > 0, store.IsDirty);
            bool entriesReadable = recovered.Length > 0 || damage.Contains("entry");
            // Losses can be counted only when the file's header is usable. A broken middle length
            // recovers "C" and reports 3 - 1 = 2 lost; garbage or a bad header reports 0, as the
            // number of entries is unknown.
            Assert.Equal(entriesReadable ? 3 - recovered.Length : 0, store.LostAtLoad);
        }

        var secondLog = new RecordingLog();
        // The second start must be quiet: the damaged file has been moved away, and what was
        // recovered has been saved as a sound file.
        using var reopened = PrefsStore.Open(folder.Path, secondLog);
        Assert.Empty(secondLog.Warnings);
        Assert.Equal(recovered.Length, reopened.Count);
        Assert.Equal(0, reopened.LostAtLoad);
        Assert.Single(folder.CorruptCopies());
    }

    [Fact]
    public void A_save_the_game_may_not_read_stops_the_start_naming_the_file_and_is_left_in_place()
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path)) store.SetString("REKT", "9000");
        byte[] saved = File.ReadAllBytes(folder.PrefsPath);

        var log = new RecordingLog();
        // The third argument replaces the file reading, so a denied read can be tested on any
        // system and as any user. An unreadable save may be perfectly sound, so it must not be
        // treated as damaged, set aside or overwritten.
        var refused = Assert.Throws<UnauthorizedAccessException>(() => PrefsStore.Open(folder.Path, log,
            path => throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.")));

        Assert.Contains($"The save {folder.PrefsPath} cannot be read", refused.Message);
        Assert.Contains("permission", refused.Message);
        Assert.Equal(saved, File.ReadAllBytes(folder.PrefsPath));
        Assert.Empty(folder.CorruptCopies());
        Assert.Empty(log.Warnings);
        // The folder is free again for a start once the permission is mended.
        using var mended = PrefsStore.Open(folder.Path);
        Assert.Equal("9000", mended.GetString("REKT"));
    }

    [Fact]
    public void A_save_without_read_permission_is_refused_by_the_real_file_system_too()
    {
        // Root reads every file whatever its mode, so this needs an ordinary user.
        if (!OperatingSystem.IsLinux() || Environment.UserName == "root") return;
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path)) store.SetString("REKT", "9000");
        File.SetUnixFileMode(folder.PrefsPath, UnixFileMode.None);
        try
        {
            var refused = Assert.Throws<UnauthorizedAccessException>(() => PrefsStore.Open(folder.Path, new RecordingLog()));
            Assert.Contains(folder.PrefsPath, refused.Message);
            Assert.Empty(folder.CorruptCopies());
        }
        finally
        {
            File.SetUnixFileMode(folder.PrefsPath, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }

    [Fact]
    public void Erasing_everything_keeps_what_was_there_aside_and_putting_that_file_back_restores_it()
    {
        using var folder = new TempFolder();
        var log = new RecordingLog();
        using (var store = PrefsStore.Open(folder.Path, log))
        {
            store.SetString("REKT", "7500");
            store.SetInt("CurrentLevelUnlocked", 4);
            store.Flush();
            // A change not yet saved when the player erases is in the copy as well.
            store.SetFloat("MUSIC", 2.5f);
            // The store is empty at once in memory, but its entries go into a separate copy first,
            // including MUSIC, which no save had written yet.
            store.DeleteAll();
            Assert.Equal(0, store.Count);
            store.Flush();
        }

        string erased = Assert.Single(Directory.GetFiles(folder.Path, PrefsFile.FileName + PrefsFile.ErasedSuffix + "*"));
        // The copy's name ends in a time with a resolution of one second.
        Assert.Matches(@"prefs\.dat\.erased-\d{8}T\d{6}Z$", erased);
        Assert.Contains(log.Infos, line => line.Contains(erased));
        Assert.Empty(ReadFile(folder.PrefsPath));
        var kept = ReadFile(erased);
        Assert.Equal(3, kept.Count);

        // What the README tells the player: with the game closed, move the copy over prefs.dat.
        File.Move(erased, folder.PrefsPath, overwrite: true);
        using var restored = PrefsStore.Open(folder.Path);
        Assert.Equal("7500", restored.GetString("REKT"));
        Assert.Equal(4, restored.GetInt("CurrentLevelUnlocked"));
        Assert.Equal(2.5f, restored.GetFloat("MUSIC"));
    }

    [Fact]
    public void Erasing_twice_in_one_second_keeps_both_copies_and_an_empty_store_keeps_none()
    {
        using var folder = new TempFolder();
        using (var store = PrefsStore.Open(folder.Path))
        {
            // Nothing is stored yet, so this call must leave no copy. The next two are likely to
            // fall in the same second and need different names.
            store.DeleteAll();
            store.SetInt("a", 1);
            store.DeleteAll();
            store.SetInt("b", 2);
            store.DeleteAll();
        }

        // Copies are told apart by the keys inside them, because their names depend on the clock.
        var copies = Directory.GetFiles(folder.Path, PrefsFile.FileName + PrefsFile.ErasedSuffix + "*")
            .Select(path => string.Join(",", ReadFile(path).Keys)).Order().ToArray();
        Assert.Equal(["a", "b"], copies);
    }

    [Fact]
    public void Damaged_files_found_in_the_same_second_are_all_kept()
    {
        using var folder = new TempFolder();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(folder.PrefsPath, "not a save " + i);
            // Opening sets the bad file aside and disposing frees the folder, so the next round
            // can write a new bad file under the same name.
            PrefsStore.Open(folder.Path, new RecordingLog()).Dispose();
        }

        var kept = folder.CorruptCopies().Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(["not a save 0", "not a save 1", "not a save 2"], kept);
    }

    /// <summary>
    /// Returns a damaged version of a sound three-entry file, working on a clone so the caller's
    /// array stays as it was. The names must match those in Damages; an unknown one throws.
    /// </summary>
    private static byte[] Damage(byte[] file, string damage)
    {
        byte[] copy = (byte[])file.Clone();
        switch (damage)
        {
            case "empty": return [];
            case "garbage": return "{\"REKT\": 2000}"u8.ToArray();
            // The header's checksum is left as it was, so it no longer matches and the whole file
            // is rejected.
            case "header byte flipped": copy[9] ^= 0x01; return copy;
            case "newer version":
                // Byte 4 holds the version. The checksum at byte 12, taken over the 12 bytes
                // before it, is computed again so that the version is the only thing wrong.
                copy[4] = 2;
                BitConverter.TryWriteBytes(copy.AsSpan(12), PrefsFile.Crc32.Compute(copy.AsSpan(0, 12)));
                return copy;
            // Cuts the 8 trailer bytes, the last entry's 4 checksum bytes and 2 bytes of its
            // content.
            case "torn in the last entry": return copy[..(copy.Length - 14)];
            case "first entry tampered": copy[EntryStart(copy, 0) + 10] ^= 0x40; return copy;
            case "middle entry tampered": copy[EntryStart(copy, 1) + 10] ^= 0x40; return copy;
            case "middle entry's kind unknown":
            {
                int start = EntryStart(copy, 1);
                int size = BitConverter.ToInt32(copy, start);
                // The first byte after the length is the entry's kind. The entry's checksum is
                // renewed, so the reader has to reject the kind itself and still go on to the next
                // entry.
                copy[start + 4] = 9;
                BitConverter.TryWriteBytes(copy.AsSpan(start + 4 + size), PrefsFile.Crc32.Compute(copy.AsSpan(start + 4, size)));
                return copy;
            }
            // The length now points far beyond the end of the file, so the start of the next entry
            // cannot be found and only the first entry comes back.
            case "middle entry's length broken": BitConverter.TryWriteBytes(copy.AsSpan(EntryStart(copy, 1)), 1_000_000); return copy;
            // Counting from the end: 8 trailer bytes, 4 checksum bytes, then the last byte of the
            // entry's content.
            case "last entry tampered": copy[^13] ^= 0x40; return copy;
            case "trailer cut off": return copy[..(copy.Length - 8)];
            case "bytes appended": return [.. copy, 0, 0, 0, 0];
            default: throw new ArgumentException(damage);
        }
    }

    /// <summary>Where the given entry (from 0) of a sound file starts: at its length field.</summary>
    private static int EntryStart(byte[] file, int index)
    {
        // Entries begin after the 16-byte header. Each takes 4 length bytes, its content and 4
        // checksum bytes, so with a first entry of 20 bytes the second starts at 16 + 4 + 20 + 4 =
        // 44.
        int pos = 16;
        for (int i = 0; i < index; i++) pos += 4 + BitConverter.ToInt32(file, pos) + 4;
        return pos;
    }

    internal static Dictionary<string, PrefsEntry> ReadFile(string path)
    {
        var entries = new Dictionary<string, PrefsEntry>();
        // Decode returns null for a sound file, so this helper also fails the test when the file
        // is damaged.
        Assert.Null(PrefsFile.Decode(File.ReadAllBytes(path), entries, out _));
        return entries;
    }

    /// <summary>Ticks the store frame by frame; the writer finishes each save before the next frame, so the timing is exact.</summary>
    private static void Run(PrefsStore store, ref double clock, double seconds)
    {
        double end = clock + seconds;
        // The last tick may land up to one frame past the end, so callers leave a margin around
        // the moments they check.
        while (clock < end)
        {
            clock += Frame;
            store.Tick(clock);
            store.WaitForWriter();
        }
    }
}
