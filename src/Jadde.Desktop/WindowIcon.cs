using System.Numerics;
using Raylib_cs;

namespace Jadde.Desktop;

/// <summary>The game's window icon, drawn at start: a gold steering wheel on a night-blue tile, with a road below.</summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>Draws the icon; the caller unloads it.</summary>
    public static Image Make()
    {
        var night = new Color(22, 30, 52, 255);
        var gold = new Color(240, 186, 60, 255);
        var asphalt = new Color(70, 74, 84, 255);
        var white = new Color(236, 236, 236, 255);
        Image image = Raylib.GenImageColor(Size, Size, new Color(0, 0, 0, 0));
        Raylib.ImageDrawRectangle(ref image, 4, 4, Size - 8, Size - 8, night);
        // The road: a band across the bottom with a dashed centre line.
        Raylib.ImageDrawRectangle(ref image, 4, 46, Size - 8, 14, asphalt);
        for (int x = 8; x < Size - 8; x += 12) Raylib.ImageDrawRectangle(ref image, x, 52, 6, 2, white);
        // The wheel: rim, hub and three spokes.
        var centre = new Vector2(Size / 2f, 26f);
        Raylib.ImageDrawCircleV(ref image, centre, 19, gold);
        Raylib.ImageDrawCircleV(ref image, centre, 14, night);
        Raylib.ImageDrawLineEx(ref image, centre, centre + new Vector2(-15f, -3f), 4, gold);
        Raylib.ImageDrawLineEx(ref image, centre, centre + new Vector2(15f, -3f), 4, gold);
        Raylib.ImageDrawLineEx(ref image, centre, centre + new Vector2(0f, 15f), 4, gold);
        Raylib.ImageDrawCircleV(ref image, centre, 5, gold);
        return image;
    }

    /// <summary>Gives the open window the icon.</summary>
    public static void Apply()
    {
        Image icon = Make();
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
    }
}
