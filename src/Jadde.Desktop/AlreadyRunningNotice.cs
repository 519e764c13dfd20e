using System.Numerics;
using Jadde.Desktop.Text;
using Jadde.Platform.Engine;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>
/// Tells a player who started the game twice that it is already running: a small window with the
/// message in Persian and English, closed by any key or click (or after the frames of --frames).
/// </summary>
public static class AlreadyRunningNotice
{
    /// <summary>"Jadde is already open. Close the other window first."</summary>
    public const string Persian = "جاده از قبل باز است. اول پنجره دیگر را ببندید.";

    public static void Show(string dataFolder, LaunchOptions options)
    {
        if (DisplayCheck.Problem() is not null) return;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(760, 200, GameWindow.Title);
        if (!Raylib.IsWindowReady()) return;
        try
        {
            Raylib.SetTargetFPS(30);
            using var font = GameFont.Load();
            string[] english = ["Jadde is already running with this data folder:", dataFolder];
            var shaped = new int[Persian.Length];
            int count = PersianShaper.Shape(Persian, shaped);
            var persianLine = shaped.AsSpan(0, count).ToArray();
            var englishLines = english.Select(line => line.Select(c => (int)c).ToArray()).ToArray();
            for (int frame = 0; !Raylib.WindowShouldClose(); frame++)
            {
                if (options.Frames > 0 && frame >= options.Frames) break;
                if (frame > 10 && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonPressed(MouseButton.Left))) break;
                Raylib.BeginDrawing();
                Raylib.ClearBackground(new Color(21, 35, 59, 255));
                float width = font.Measure(persianLine, 30f);
                font.Draw(persianLine, new Vector2(740f - width, 24f), 30f, new Color(245, 184, 46, 255));
                font.Draw(englishLines[0], new Vector2(20f, 92f), 22f, Color.White);
                font.Draw(englishLines[1], new Vector2(20f, 128f), 20f, new Color(169, 184, 204, 255));
                if (frame == Math.Max(options.Frames, 1) - 1 && options.ScreenshotPath is { } path) Screenshot.Save(path);
                Raylib.EndDrawing();
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
