/*
 * Checks PrefsStore purely in memory, built without a folder: defaults, typed reads, the dirty
 * flag and allocations. The Set helper writes a fixed value for a type name, or a different one on
 * request, so the theories can cover three types with one body. RunFrames imitates the reads and
 * writes of a running game for the allocation test.
 */
using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

public class PrefsStoreTests
{
    [Fact]
    public void Missing_keys_read_as_zero_empty_or_the_given_default()
    {
        var store = new PrefsStore();

        Assert.Equal(0, store.GetInt("REKT"));
        Assert.Equal(0f, store.GetFloat("MUSIC"));
        Assert.Equal("", store.GetString("LVL"));
        Assert.Equal(7, store.GetInt("REKT", 7));
        Assert.Equal(1.5f, store.GetFloat("MUSIC", 1.5f));
        Assert.Equal("none", store.GetString("LVL", "none"));
        Assert.False(store.HasKey("REKT"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_an_entry_as_another_type_gives_the_default(string storedAs)
    {
        var store = new PrefsStore();
        Set(store, "key", storedAs);

        Assert.True(store.HasKey("key"));
        if (storedAs != "int") Assert.Equal(0, store.GetInt("key"));
        if (storedAs != "float") Assert.Equal(0f, store.GetFloat("key"));
        if (storedAs != "string") Assert.Equal("", store.GetString("key"));
        // A wrong type is treated like a missing key, so the caller's own default comes back too.
        if (storedAs != "int") Assert.Equal(-1, store.GetInt("key", -1));
    }

    [Fact]
    public void A_write_of_another_type_replaces_the_entry()
    {
        var store = new PrefsStore();
        store.SetInt("Fuel", 100);
        store.SetString("Fuel", "full");

        Assert.Equal(0, store.GetInt("Fuel"));
        Assert.Equal("full", store.GetString("Fuel"));

        store.SetFloat("Fuel", 0.5f);
        Assert.Equal("", store.GetString("Fuel"));
        Assert.Equal(0.5f, store.GetFloat("Fuel"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Writing_the_value_already_stored_leaves_the_store_clean(string type)
    {
        var store = new PrefsStore();
        Set(store, "gold", type);
        Assert.True(store.IsDirty);
        // Save clears the dirty flag here even though this store has no file behind it.
        store.Save();
        Assert.False(store.IsDirty);

        Set(store, "gold", type);
        Assert.False(store.IsDirty);

        Set(store, "gold", type, changed: true);
        Assert.True(store.IsDirty);
    }

    [Fact]
    public void Deleting_marks_the_store_dirty_only_when_something_was_there()
    {
        var store = new PrefsStore();
        // Neither call removes anything, so neither may cause a save.
        store.DeleteKey("absent");
        store.DeleteAll();
        Assert.False(store.IsDirty);

        store.SetInt("a", 1);
        store.Save();
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        Assert.False(store.HasKey("a"));
    }

    [Fact]
    public void Reads_and_writes_of_existing_keys_do_not_allocate()
    {
        var store = new PrefsStore();
        string text = "LJHEFJWFJWBF";
        for (int i = 0; i < 500; i++) store.SetString("text" + i, "value" + i);
        // The keys that RunFrames uses must exist before measuring, because adding an entry may
        // allocate.
        store.SetInt("InCar", 0);
        store.SetFloat("MUSIC", 0f);
        store.SetString("CarName", text);
        // A short warm-up, so that one-time work on the first calls is not measured.
        RunFrames(store, text, 10);

        // The least of three runs: the runtime's own tiering work may land in one of them.
        long allocated = long.MaxValue;
        // Stops at the first run that allocates nothing; a store that really allocates does so in
        // all three.
        for (int run = 0; run < 3 && allocated > 0; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            RunFrames(store, text, 10_000);
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }

    private static void RunFrames(PrefsStore store, string text, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            // Alternates between 0 and 1, so this is a real change in every frame and not a
            // skipped write of an equal value.
            store.SetInt("InCar", i & 1);
            store.SetFloat("MUSIC", i * 0.25f);
            store.SetString("CarName", text);
            if (store.GetInt("InCar") > 1 || store.GetFloat("MUSIC") < 0f || store.GetString("CarName").Length == 0)
                throw new InvalidOperationException("unexpected read");
            store.HasKey("text42");
            // 10,000 frames cover about 167 seconds, so ticks past the autosave delay are measured
            // as well.
            store.Tick(i / 60.0);
        }
    }

    private static void Set(PrefsStore store, string key, string type, bool changed = false)
    {
        switch (type)
        {
            case "int": store.SetInt(key, changed ? 2 : 1); break;
            case "float": store.SetFloat(key, changed ? 2.5f : 1.5f); break;
            // Builds a new string object on each call, so the store can see that the value is
            // unchanged only by comparing the text, not the reference.
            default: store.SetString(key, changed ? "B" : new string('A', 1)); break;
        }
    }
}
