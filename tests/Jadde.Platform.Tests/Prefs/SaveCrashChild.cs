using Jadde.Platform.Engine;

namespace Jadde.Platform.Tests.Prefs;

/// <summary>
/// The test assembly's entry point. Run as <c>dotnet Jadde.Platform.Tests.dll save-crash-child FOLDER</c>, it is
/// a game that does nothing but save, as fast as the disk lets it, for a test to kill at a random moment. Every
/// save changes all of its entries together, so a file mixing two saves would show.
/// </summary>
public static class SaveCrashChild
{
    public const string Verb = "save-crash-child";
    public const int Entries = 200;
    public const string FlushedLine = "flushed ";

    /// <summary>A child whose test died does not save forever.</summary>
    private static readonly TimeSpan MaxLife = TimeSpan.FromMinutes(2);

    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != Verb) return 0;
        using var store = PrefsStore.Open(args[1], new SilentLog());
        string filler = new('x', 4000);
        var life = System.Diagnostics.Stopwatch.StartNew();
        for (int n = store.GetInt("n") + 1; life.Elapsed < MaxLife; n++)
        {
            store.SetInt("n", n);
            store.SetString("text", filler + n);
            for (int i = 0; i < Entries; i++) store.SetInt("k" + i, n);
            if (n % 25 == 0)
            {
                // The parent learns which save surely reached the disk; nothing older may come back.
                store.Flush();
                Console.Out.WriteLine(FlushedLine + n);
                Console.Out.Flush();
            }
            else
            {
                store.Save();
            }
            // Takes in what the writer finished, as a frame would.
            store.Tick(n);
        }
        return 1;
    }

    private sealed class SilentLog : ILogSink
    {
        public void Info(string message) { }

        public void Warning(string message) => Console.Error.WriteLine(message);

        public void Error(string message) => Console.Error.WriteLine(message);
    }
}
