using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Jadde.Desktop;

/// <summary>
/// Whether a window can be opened at all. Raylib does not survive opening a window without a display or
/// without OpenGL 3.3 (it goes on to use a graphics context it never got and dies in native code), so the
/// game asks before it tries.
/// </summary>
public static unsafe class DisplayCheck
{
    /// <summary>The OpenGL version the renderer needs.</summary>
    public const int GlMajor = 3, GlMinor = 3;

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

    /// <summary>
    /// Null when the display gives an OpenGL 3.3 core context (asked the way the window will ask for it),
    /// else what is missing. Only X11 is asked; elsewhere the answer is null and the window check decides.
    /// </summary>
    public static string? GraphicsProblem()
    {
        if (!OperatingSystem.IsLinux()) return null;
        nint x11 = 0, gl = 0;
        try
        {
            if (!NativeLibrary.TryLoad("libX11.so.6", out x11)) return null;
            if (!NativeLibrary.TryLoad("libGL.so.1", out gl))
                return "There is no OpenGL on this machine (libGL.so.1 is missing). Install the graphics driver's OpenGL library (Mesa's libgl1 will do).";
            return AskForContext(x11, gl);
        }
        finally
        {
            if (gl != 0) NativeLibrary.Free(gl);
            if (x11 != 0) NativeLibrary.Free(x11);
        }
    }

    private static int xErrors;

    // Xlib's own error handler ends the process; this one only counts.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int CountError(nint display, nint error)
    {
        xErrors++;
        return 0;
    }

    private static string? AskForContext(nint x11, nint gl)
    {
        var openDisplay = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var closeDisplay = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        var defaultScreen = (delegate* unmanaged[Cdecl]<nint, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
        var sync = (delegate* unmanaged[Cdecl]<nint, int, int>)NativeLibrary.GetExport(x11, "XSync");
        var setHandler = (delegate* unmanaged[Cdecl]<nint, nint>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var free = (delegate* unmanaged[Cdecl]<void*, int>)NativeLibrary.GetExport(x11, "XFree");
        var chooseConfig = (delegate* unmanaged[Cdecl]<nint, int, int*, int*, nint*>)NativeLibrary.GetExport(gl, "glXChooseFBConfig");
        var procAddress = (delegate* unmanaged[Cdecl]<byte*, nint>)NativeLibrary.GetExport(gl, "glXGetProcAddressARB");
        var destroyContext = (delegate* unmanaged[Cdecl]<nint, nint, void>)NativeLibrary.GetExport(gl, "glXDestroyContext");

        nint display = openDisplay(0);
        if (display == 0) return "The display refused the connection.";
        nint previous = setHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&CountError);
        try
        {
            const int GlxRenderType = 0x8011, GlxRgbaBit = 1, GlxDrawableType = 0x8010, GlxWindowBit = 1, GlxDoubleBuffer = 5;
            int* attributes = stackalloc int[] { GlxRenderType, GlxRgbaBit, GlxDrawableType, GlxWindowBit, GlxDoubleBuffer, 1, 0 };
            int count = 0;
            nint* configs = chooseConfig(display, defaultScreen(display), attributes, &count);
            if (configs == null || count == 0) return "The display offers no OpenGL window format.";
            nint config = configs[0];
            free(configs);

            nint address;
            fixed (byte* name = "glXCreateContextAttribsARB\0"u8) address = procAddress(name);
            var createContext = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)address;
            if (createContext == null) return $"The OpenGL driver cannot make an OpenGL {GlMajor}.{GlMinor} context.";
            const int MajorVersion = 0x2091, MinorVersion = 0x2092, ProfileMask = 0x9126, CoreProfile = 1;
            int* contextAttributes = stackalloc int[] { MajorVersion, GlMajor, MinorVersion, GlMinor, ProfileMask, CoreProfile, 0 };
            xErrors = 0;
            nint context = createContext(display, config, 0, 1, contextAttributes);
            sync(display, 0);
            if (context == 0 || xErrors > 0)
                return $"The graphics driver offers no OpenGL {GlMajor}.{GlMinor}, which the game needs. Update the graphics driver, or use Mesa's software renderer (LIBGL_ALWAYS_SOFTWARE=1).";
            destroyContext(display, context);
            return null;
        }
        finally
        {
            sync(display, 0);
            setHandler(previous);
            closeDisplay(display);
        }
    }
}
