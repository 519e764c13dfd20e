using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>Tells a picture from a blank frame, for the smoke run's screenshots.</summary>
public static class ScreenshotCheck
{
    public const int ExitBlank = 3;

    /// <summary>True when every pixel has the same colour (RGBA bytes, four per pixel).</summary>
    public static bool IsOneColour(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length < 8) return true;
        var first = rgba[..4];
        for (int i = 4; i + 3 < rgba.Length; i += 4)
            if (!rgba.Slice(i, 4).SequenceEqual(first)) return false;
        return true;
    }

    /// <summary>Loads a PNG and returns the exit code: 0 for a picture, 3 for one colour, 1 when it cannot be read.</summary>
    public static unsafe int Run(string path)
    {
        if (!File.Exists(path))
        {
            Console.Error.WriteLine($"Jadde: no screenshot at {path}");
            return Program.ExitError;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Image image = Raylib.LoadImage(path);
        if (image.Data == null)
        {
            Console.Error.WriteLine($"Jadde: {path} is not a picture raylib can read");
            return Program.ExitError;
        }
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            if (IsOneColour(pixels))
            {
                Console.Error.WriteLine($"Jadde: {path} is blank: all {image.Width}x{image.Height} pixels are one colour");
                return ExitBlank;
            }
            Console.WriteLine($"{path}: a {image.Width}x{image.Height} picture");
            return Program.ExitOk;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
