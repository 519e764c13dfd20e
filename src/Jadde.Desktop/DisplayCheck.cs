namespace Jadde.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib does not survive opening a window without a display
/// (it goes on to use a graphics context it never got), so the game asks before it tries.
/// </summary>
public static class DisplayCheck
{
    /// <summary>Null when a display looks reachable, else what is missing.</summary>
    public static string? Problem() => Problem(OperatingSystem.IsLinux(), Environment.GetEnvironmentVariable("DISPLAY"), File.Exists);

    internal static string? Problem(bool isLinux, string? display, Func<string, bool> fileExists)
    {
        if (!isLinux) return null;
        if (string.IsNullOrWhiteSpace(display))
            return "There is no display (DISPLAY is not set). Start the game from a desktop session, or under xvfb-run for checks.";
        // A local display ":N" or ":N.S" listens on a socket named after N; a remote one cannot be checked cheaply.
        if (display.StartsWith(':'))
        {
            string number = display[1..];
            int dot = number.IndexOf('.');
            if (dot >= 0) number = number[..dot];
            if (number.Length > 0 && number.All(char.IsAsciiDigit) && !fileExists($"/tmp/.X11-unix/X{number}"))
                return $"The display {display} is not running (no /tmp/.X11-unix/X{number}).";
        }
        return null;
    }
}
