using System.Numerics;
using Jadde.Platform.Rendering;

namespace Jadde.Platform.UI;

/// <summary>A picture for the interface: a region of a texture, with borders that stay unstretched when sliced.</summary>
public sealed class Sprite
{
    private Sprite(Texture texture, Rect rect, Vector4 border, float pixelsPerUnit, string name)
    {
        this.texture = texture;
        this.rect = rect;
        this.border = border;
        this.pixelsPerUnit = pixelsPerUnit;
        this.name = name;
    }

    public string name { get; set; }

    public Texture texture { get; }

    /// <summary>The region of the texture in pixels (origin bottom left).</summary>
    public Rect rect { get; }

    /// <summary>Border widths in pixels: left, bottom, right, top. Sliced images keep these unstretched.</summary>
    public Vector4 border { get; }

    public float pixelsPerUnit { get; }

    /// <summary>The region of the texture in UVs: min corner and max corner.</summary>
    public Rect uvRect => new(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);

    /// <summary>A sprite showing the whole texture.</summary>
    public static Sprite Create(Texture texture, string? name = null) =>
        Create(texture, new Rect(0, 0, texture.width, texture.height), default, name);

    public static Sprite Create(Texture texture, Rect rect, Vector4 border = default, string? name = null, float pixelsPerUnit = 100f)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.width <= 0f || rect.height <= 0f || rect.xMin < 0f || rect.yMin < 0f || rect.xMax > texture.width || rect.yMax > texture.height)
            throw new ArgumentOutOfRangeException(nameof(rect), $"sprite rectangle {rect} does not fit texture {texture.width}x{texture.height}");
        return new Sprite(texture, rect, border, pixelsPerUnit, name ?? texture.name);
    }

    public override string ToString() => $"Sprite '{name}'";
}
