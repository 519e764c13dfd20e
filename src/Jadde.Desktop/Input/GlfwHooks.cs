using System.Buffers.Binary;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Jadde.Platform.Engine;
using Raylib_cs;

namespace Jadde.Desktop.Input;

/// <summary>
/// Listens to the window's key and mouse-button events as they arrive, ahead of raylib. Raylib keeps only
/// the state at each poll, so a press and release that both fall between two frames would vanish; here
/// every press is latched until the next frame reads it. F12 stops here: raylib's own F12 screenshot and
/// Ctrl+F12 recording are compiled into the shipped library, and this is the one place they can be kept
/// from running. Raylib exports none of GLFW's calls, so their addresses come from the library file's
/// symbol table; when that fails the game runs on raylib's per-frame state alone.
/// </summary>
public static unsafe class GlfwHooks
{
    private const int KeyF12 = 301, ActionPress = 1, KeySlots = 512, ButtonSlots = 8;

    private static readonly bool[] keyPressed = new bool[KeySlots];
    private static readonly bool[] buttonPressed = new bool[ButtonSlots];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> raylibKey;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> raylibButton;

    /// <summary>True once the hooks are in place.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Puts the hooks in front of raylib's own; call once, after the window opened.</summary>
    public static void Install()
    {
        if (Installed) return;
        string? problem = TryInstall();
        if (problem is null)
        {
            Installed = true;
            return;
        }
        Log.Warning($"Key and button presses are read once a frame ({problem}); a click shorter than a frame may be missed, and raylib's own F12 screenshot stays on (its files are dropped).");
    }

    /// <summary>Whether the key (raylib's code) went down since the last call for it; the latch is cleared.</summary>
    public static bool TakeKeyPress(KeyboardKey key)
    {
        int i = (int)key;
        if ((uint)i >= KeySlots || !keyPressed[i]) return false;
        keyPressed[i] = false;
        return true;
    }

    /// <summary>Whether the mouse button went down since the last call for it; the latch is cleared.</summary>
    public static bool TakeButtonPress(MouseButton button)
    {
        int i = (int)button;
        if ((uint)i >= ButtonSlots || !buttonPressed[i]) return false;
        buttonPressed[i] = false;
        return true;
    }

    /// <summary>Forgets presses nobody read (keys the game does not map).</summary>
    public static void ClearPresses()
    {
        Array.Clear(keyPressed);
        Array.Clear(buttonPressed);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if ((uint)key < KeySlots && action == ActionPress) keyPressed[key] = true;
        if (key == KeyF12) return;
        raylibKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        if ((uint)button < ButtonSlots && action == ActionPress) buttonPressed[button] = true;
        raylibButton(window, button, action, mods);
    }

    private static string? TryInstall()
    {
        if (!OperatingSystem.IsLinux()) return "the hooks are made for Linux";
        try
        {
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out nint library)) return "raylib's library was not found";
            nint anchor = NativeLibrary.GetExport(library, "InitWindow");
            string? file = MappedFile(anchor);
            if (file is null) return "raylib's library file was not found";
            var symbols = FindSymbols(File.ReadAllBytes(file), "InitWindow", "glfwGetCurrentContext", "glfwSetKeyCallback", "glfwSetMouseButtonCallback");
            if (symbols is null) return "raylib's library has no GLFW symbols";
            nint loadBase = anchor - (nint)symbols[0];
            var currentContext = (delegate* unmanaged[Cdecl]<nint>)(loadBase + (nint)symbols[1]);
            var setKey = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)symbols[2]);
            var setButton = (delegate* unmanaged[Cdecl]<nint, nint, nint>)(loadBase + (nint)symbols[3]);
            nint window = currentContext();
            if (window == 0) return "no window is current";
            raylibKey = (delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)setKey(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>)&OnKey);
            raylibButton = (delegate* unmanaged[Cdecl]<nint, int, int, int, void>)setButton(window, (nint)(delegate* unmanaged[Cdecl]<nint, int, int, int, void>)&OnButton);
            if (raylibKey == null || raylibButton == null)
            {
                // Raylib had no callbacks of its own to pass events on to: put back what was there.
                setKey(window, (nint)raylibKey);
                setButton(window, (nint)raylibButton);
                return "raylib's own callbacks were not in place";
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EntryPointNotFoundException or DllNotFoundException or FormatException or ArgumentException)
        {
            return e.Message;
        }
    }

    // The file mapped at an address of this process.
    private static string? MappedFile(nint address)
    {
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            ulong from = ulong.Parse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            ulong to = ulong.Parse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
            if ((ulong)address < from || (ulong)address >= to) continue;
            int slash = line.IndexOf('/');
            return slash < 0 ? null : line[slash..];
        }
        return null;
    }

    /// <summary>The values of the named symbols in a 64-bit little-endian ELF file's symbol table, or null when one is missing.</summary>
    internal static ulong[]? FindSymbols(byte[] elf, params string[] names)
    {
        var span = elf.AsSpan();
        if (elf.Length < 64 || span[0] != 0x7F || span[1] != 'E' || span[2] != 'L' || span[3] != 'F' || span[4] != 2 || span[5] != 1) return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(span[0x28..]);
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3A..]);
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(span[0x3C..]);
        var wanted = Array.ConvertAll(names, n => System.Text.Encoding.ASCII.GetBytes(n));
        var values = new ulong[names.Length];
        var found = new bool[names.Length];
        for (int s = 0; s < sectionCount; s++)
        {
            var section = span.Slice((int)(sectionsAt + s * sectionSize), sectionSize);
            const uint SymbolTable = 2;
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTable) continue;
            long at = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x18..]);
            long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[0x28..]);
            long entry = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[0x38..]);
            var strings = span.Slice((int)(sectionsAt + link * sectionSize), sectionSize);
            long stringsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]);
            for (long e = at; e + entry <= at + size; e += entry)
            {
                var symbol = span.Slice((int)e, (int)entry);
                int nameAt = (int)(stringsAt + BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                int end = span[nameAt..].IndexOf((byte)0);
                var name = span.Slice(nameAt, end);
                for (int n = 0; n < names.Length; n++)
                {
                    if (found[n] || !name.SequenceEqual(wanted[n])) continue;
                    ulong value = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
                    if (value == 0) continue;
                    values[n] = value;
                    found[n] = true;
                }
            }
        }
        return Array.TrueForAll(found, f => f) ? values : null;
    }
}
