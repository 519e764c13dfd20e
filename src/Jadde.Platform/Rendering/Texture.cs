namespace Jadde.Platform.Rendering;

/// <summary>Base of images that materials and UI graphics show: a generated picture or a camera's target.</summary>
public abstract class Texture
{
    private static int nextId;

    protected Texture(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"a texture must be at least 1x1, not {width}x{height}");
        this.width = width;
        this.height = height;
        instanceId = Interlocked.Increment(ref nextId);
    }

    public string name { get; set; } = "";

    public int width { get; protected set; }

    public int height { get; protected set; }

    /// <summary>Unique per texture in the process; the front end may key its GPU copies on it.</summary>
    public int instanceId { get; }

    /// <summary>Counts changes of the pixels or size; the front end uploads again when it moves.</summary>
    public int version { get; protected set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    protected void BumpVersion() => version++;

    public override string ToString() => $"{GetType().Name} '{name}' {width}x{height}";
}
