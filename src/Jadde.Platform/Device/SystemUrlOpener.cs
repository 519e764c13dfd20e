using System.ComponentModel;
using System.Diagnostics;
using Jadde.Platform.Engine;

namespace Jadde.Platform.Device;

/// <summary>
/// The system's own opener of addresses (xdg-open on Linux, open on macOS, explorer on Windows),
/// started directly, without a shell, with the address as its one argument.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public static readonly SystemUrlOpener Instance = new();

    public void Open(Uri address)
    {
        var start = StartInfo(address);
        if (start is null)
        {
            Log.Warning("This system has no known way to open a web address.");
            return;
        }
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Could not start {start.FileName} to open a web address: {e.Message}");
        }
    }

    /// <summary>How the opener is started for an address: the program, no shell, the address alone as its argument.</summary>
    public static ProcessStartInfo? StartInfo(Uri address)
    {
        string? program = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? "xdg-open"
            : OperatingSystem.IsMacOS() ? "open"
            : OperatingSystem.IsWindows() ? "explorer.exe"
            : null;
        if (program is null) return null;
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
