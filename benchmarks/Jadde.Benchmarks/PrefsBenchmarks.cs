using BenchmarkDotNet.Attributes;
using Jadde.Platform.Engine;

namespace Jadde.Benchmarks;

/// <summary>
/// Reads and writes of a store the size of a late-game save (about 500 entries), the way components use it
/// every physics step. Each benchmark touches every key once, so its rate per operation is per entry.
/// </summary>
[MemoryDiagnoser]
public class PrefsBenchmarks
{
    private const int KeysPerType = 170;

    private readonly PrefsStore store = new();
    private readonly string[] intKeys = new string[KeysPerType];
    private readonly string[] floatKeys = new string[KeysPerType];
    private readonly string[] textKeys = new string[KeysPerType];
    private readonly string[] missingKeys = new string[KeysPerType];
    private readonly string[] texts = new string[KeysPerType];
    private readonly string[] otherTexts = new string[KeysPerType];
    private byte[] fileBuffer = [];
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        for (int i = 0; i < KeysPerType; i++)
        {
            // Keys shaped like the game's: part records with a Base64 car suffix, settings, scrambled entries.
            intKeys[i] = $"ShopItem{i % 16}_{i}wmJtZQ+/==";
            floatKeys[i] = $"Setting{i}";
            textKeys[i] = Convert.ToBase64String(BitConverter.GetBytes(i * 7919));
            missingKeys[i] = $"Missing{i}";
            texts[i] = $"{i * 1000}";
            otherTexts[i] = $"{i * 1000 + 1}";
            store.SetInt(intKeys[i], i);
            store.SetFloat(floatKeys[i], i * 0.5f);
            store.SetString(textKeys[i], texts[i]);
        }
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public int GetInt()
    {
        int sum = 0;
        foreach (string key in intKeys) sum += store.GetInt(key);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public float GetFloat()
    {
        float sum = 0f;
        foreach (string key in floatKeys) sum += store.GetFloat(key);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public int GetString()
    {
        int length = 0;
        foreach (string key in textKeys) length += store.GetString(key).Length;
        return length;
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public int GetMissing()
    {
        int sum = 0;
        foreach (string key in missingKeys) sum += store.GetInt(key);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public void SetIntChanged()
    {
        int value = ++round;
        foreach (string key in intKeys) store.SetInt(key, value);
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public void SetFloatChanged()
    {
        float value = ++round;
        foreach (string key in floatKeys) store.SetFloat(key, value);
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public void SetStringUnchanged()
    {
        for (int i = 0; i < KeysPerType; i++) store.SetString(textKeys[i], texts[i]);
    }

    [Benchmark(OperationsPerInvoke = KeysPerType)]
    public void SetStringChanged()
    {
        string[] values = (++round & 1) == 0 ? texts : otherTexts;
        for (int i = 0; i < KeysPerType; i++) store.SetString(textKeys[i], values[i]);
    }

    /// <summary>The in-memory part of a save: the whole store encoded with its checksums.</summary>
    [Benchmark]
    public int EncodeFile() => PrefsFile.Encode(store.Entries, ref fileBuffer);
}
