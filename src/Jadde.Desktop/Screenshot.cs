using Jadde.Platform.Engine;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>Saves what the window shows as a PNG file.</summary>
public static class Screenshot
{
    /// <summary>The folder of the data folder that F12 saves into.</summary>
    public const string FolderName = "screenshots";

    /// <summary>The player's screenshot (F12): a new file named after the moment, in the data folder's screenshots folder.</summary>
    public static bool SaveInto(string dataFolder)
    {
        string name = $"jadde-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png";
        return Save(Path.Combine(dataFolder, FolderName, name));
    }

    /// <summary>
    /// Reads the frame being drawn, so call it after the frame's drawing and before EndDrawing swaps the
    /// buffers. Raylib's own screenshot call keeps only the file name and writes into the working folder.
    /// </summary>
    public static bool Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = Raylib.LoadImageFromScreen();
        try
        {
            string full = Path.GetFullPath(path);
            string? folder = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            if (!RaylibMessages.ExportImage(image, full))
            {
                Log.Error($"Could not write the screenshot {full}.");
                return false;
            }
            Log.Info($"Screenshot saved to {full} ({image.Width}x{image.Height}).");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Could not write the screenshot {path}: {e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
