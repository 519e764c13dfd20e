using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;
using Jadde.Platform.Engine;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>
/// Raylib's side of the log and of the disk: its messages go to the game's log (and so to <c>jadde.log</c>),
/// and every file it writes passes through here. Raylib's built-in capture keys (F12 for a screenshot,
/// Ctrl+F12 for a GIF recording) are compiled into the shipped library and write into the folder the game
/// was started from; those files are dropped here, so nothing lands outside the data folder. The game's
/// own F12 saves into the data folder instead.
/// </summary>
public static unsafe class RaylibMessages
{
    private static bool installed;
    private static bool ownWrite;

    /// <summary>Writes an image through raylib as the game's own file, whatever its name.</summary>
    public static bool ExportImage(Image image, string path)
    {
        ownWrite = true;
        try
        {
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            ownWrite = false;
        }
    }

    /// <summary>Sends raylib's messages of <paramref name="level"/> and above to the log, and its file writes through the filter.</summary>
    public static void Install(TraceLogLevel level)
    {
        Raylib.SetTraceLogLevel(level);
        if (installed) return;
        installed = true;
        Raylib.SetTraceLogCallback(&OnMessage);
        Raylib.SetSaveFileDataCallback(&OnSaveFile);
    }

    /// <summary>Only warnings and errors from now on: raylib reports every texture and mesh upload at the info level.</summary>
    public static void Quiet() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    [DllImport("libc", EntryPoint = "vsnprintf")]
    private static extern int FormatArguments(byte* buffer, nuint size, sbyte* format, nint arguments);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* format, sbyte* arguments)
    {
        try
        {
            const int Size = 1024;
            byte* buffer = stackalloc byte[Size];
            int n = OperatingSystem.IsWindows() ? -1 : FormatArguments(buffer, Size, format, (nint)arguments);
            string text = n >= 0
                ? Encoding.UTF8.GetString(buffer, Math.Min(n, Size - 1))
                : Marshal.PtrToStringUTF8((nint)format) ?? "";
            text = "raylib: " + text.TrimEnd();
            switch ((TraceLogLevel)level)
            {
                case TraceLogLevel.Error or TraceLogLevel.Fatal:
                    Log.Error(text);
                    break;
                case TraceLogLevel.Warning:
                    Log.Warning(text);
                    break;
                default:
                    Log.Info(text);
                    break;
            }
        }
        catch (Exception)
        {
            // A log line is not worth unwinding through raylib's native frames.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static CBool OnSaveFile(sbyte* fileName, void* data, int size)
    {
        try
        {
            string path = Marshal.PtrToStringUTF8((nint)fileName) ?? "";
            if (!ownWrite && IsBuiltInCapture(path))
            {
                Log.Info($"Raylib's own capture ({Path.GetFileName(path)}) was not written; F12 saves screenshots into the data folder.");
                return false;
            }
            using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
            file.Write(new ReadOnlySpan<byte>(data, size));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"Could not write {Marshal.PtrToStringUTF8((nint)fileName)}: {e.Message}");
            return false;
        }
    }

    /// <summary>The names raylib's own F12 and Ctrl+F12 write: screenshot000.png and screenrec000.gif, numbered on.</summary>
    internal static bool IsBuiltInCapture(string path)
    {
        string name = Path.GetFileName(path);
        return Numbered(name, "screenshot", ".png") || Numbered(name, "screenrec", ".gif");
    }

    private static bool Numbered(string name, string stem, string extension)
    {
        if (!name.StartsWith(stem, StringComparison.Ordinal) || !name.EndsWith(extension, StringComparison.Ordinal)) return false;
        var digits = name.AsSpan(stem.Length, name.Length - stem.Length - extension.Length);
        if (digits.Length < 3) return false;
        foreach (char c in digits)
            if (!char.IsAsciiDigit(c)) return false;
        return true;
    }
}
