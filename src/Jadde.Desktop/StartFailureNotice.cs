using System.Numerics;
using Jadde.Desktop.Text;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>
/// Tells a player whose game could not start why: a small window with the trouble in Persian and the
/// reason in English (the system's own words, with the paths), closed by any key or click (or after the
/// frames of --frames). Without a display only the log says it.
/// </summary>
public static class StartFailureNotice
{
    /// <summary>"Jadde is already open. Close the other window first."</summary>
    public const string AlreadyRunningPersian = "جاده از قبل باز است. اول پنجره دیگر را ببندید.";

    /// <summary>"Jadde cannot use its data folder."</summary>
    public const string DataFolderPersian = "جاده نمی‌تواند از پوشه داده‌هایش استفاده کند.";

    /// <summary>"Jadde cannot open its save file."</summary>
    public const string SavePersian = "جاده نمی‌تواند فایل ذخیره‌اش را باز کند.";

    private const int Width = 860;
    private const float Margin = 20f;
    private const float ReasonSize = 20f;
    private const int MaxReasonLines = 12;

    public static void AlreadyRunning(string dataFolder, LaunchOptions options) =>
        Show(AlreadyRunningPersian, "Jadde is already running with this data folder:", dataFolder, options);

    public static void CannotUseDataFolder(string reason, LaunchOptions options) =>
        Show(DataFolderPersian, "Jadde cannot use its data folder:", reason, options);

    public static void CannotOpenSave(string reason, LaunchOptions options) =>
        Show(SavePersian, "Jadde cannot open its save:", reason, options);

    /// <summary>Shows the notice until the player closes it; returns at once when no window can be opened.</summary>
    public static void Show(string persian, string headline, string reason, LaunchOptions options)
    {
        if (DisplayCheck.Problem() is not null) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // The window is sized for the reason once the font can measure it; it opens small and grows.
        Raylib.InitWindow(Width, 200, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            using var font = GameFont.Load();
            var shaped = new int[persian.Length];
            int count = PersianShaper.Shape(persian, shaped);
            var persianLine = shaped.AsSpan(0, count).ToArray();
            var headlineLine = Codepoints(headline);
            var reasonLines = Wrap(reason, text => font.Measure(Codepoints(text), ReasonSize), Width - 2 * Margin)
                .Take(MaxReasonLines).Select(Codepoints).ToArray();
            const float reasonTop = 128f, reasonStep = 30f;
            int height = (int)(reasonTop + reasonLines.Length * reasonStep + Margin);
            Raylib.SetWindowSize(Width, Math.Max(200, height));

            for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
            {
                if (options.Frames > 0 && frame >= options.Frames) break;
                if (frame > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(21, 35, 59, 255));
                float width = font.Measure(persianLine, 30f);
                font.Draw(persianLine, new Vector2(Width - Margin - width, 24f), 30f, new Color(245, 184, 46, 255));
                font.Draw(headlineLine, new Vector2(Margin, 88f), 22f, Color.White);
                for (int i = 0; i < reasonLines.Length; i++)
                    font.Draw(reasonLines[i], new Vector2(Margin, reasonTop + i * reasonStep), ReasonSize, new Color(169, 184, 204, 255));
                if (frame == Math.Max(options.Frames, 1) - 1 && options.ScreenshotPath is { } path) Screenshot.Save(path);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Breaks a text into lines no wider than the width: at spaces, and inside a word (a long path) only when
    /// the word alone is too wide.
    /// </summary>
    internal static List<string> Wrap(string text, Func<string, float> measure, float width)
    {
        var lines = new List<string>();
        foreach (string paragraph in text.Split('\n'))
        {
            string line = "";
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (measure(candidate) <= width)
                {
                    line = candidate;
                    continue;
                }
                if (line.Length > 0) lines.Add(line);
                line = word;
                while (line.Length > 1 && measure(line) > width)
                {
                    int fits = line.Length - 1;
                    while (fits > 1 && measure(line[..fits]) > width) fits--;
                    lines.Add(line[..fits]);
                    line = line[fits..];
                }
            }
            if (line.Length > 0 || lines.Count == 0) lines.Add(line);
        }
        return lines;
    }

    private static int[] Codepoints(string text) => text.Select(c => (int)c).ToArray();
}
