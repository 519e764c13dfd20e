using Raylib_cs;
using GameRenderTexture = Jadde.Platform.Rendering.RenderTexture;
using GameTexture = Jadde.Platform.Rendering.Texture;
using GameTexture2D = Jadde.Platform.Rendering.Texture2D;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// GPU copies of the game's pictures and the render targets of its cameras. A picture uploads on first
/// use and again when its version moves; a target is re-created when its size changes. Both keep the
/// game's convention that row 0 is the bottom, which is OpenGL's own.
/// </summary>
public sealed class GpuTextures : IDisposable
{
    private sealed class Entry
    {
        public Texture2D texture;
        public RenderTexture2D target;
        public bool isTarget;
        public int version;
        public int lastUsedFrame;
        public float scale;
    }

    private const int ReleaseAfterFrames = 600;
    private const int SweepEveryFrames = 300;

    private readonly Dictionary<GameTexture, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameTexture> stale = new();
    private readonly Texture2D white;
    private int frame;
    private int lastSweep;
    private float textureScale = 1f;
    private TextureFilter bestFilter = TextureFilter.Trilinear;

    public GpuTextures()
    {
        Image image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
    }

    /// <summary>A plain white texel, for surfaces without a texture.</summary>
    public Texture2D White => white;

    /// <summary>Sets the frame number used to find textures that are no longer drawn.</summary>
    public void BeginFrame(int frameNumber)
    {
        frame = frameNumber;
        if (frame - lastSweep < SweepEveryFrames) return;
        lastSweep = frame;
        foreach (var (texture, entry) in entries)
            if (frame - entry.lastUsedFrame > ReleaseAfterFrames) stale.Add(texture);
        foreach (var texture in stale)
        {
            Release(entries[texture]);
            entries.Remove(texture);
        }
        stale.Clear();
    }

    /// <summary>
    /// Applies the quality level's texture settings: the fraction of each picture's size that is uploaded
    /// and the sharpest filter allowed. Pictures upload again when the fraction changes.
    /// </summary>
    public void SetQuality(float scale, TextureFilter filter)
    {
        scale = Math.Clamp(scale, 0.125f, 1f);
        bestFilter = filter;
        if (scale == textureScale) return;
        textureScale = scale;
        foreach (var entry in entries.Values)
            if (!entry.isTarget) entry.version = int.MinValue;
    }

    /// <summary>The GPU texture to sample for a game texture (a picture or a camera's target); white for none.</summary>
    public Texture2D Get(GameTexture? texture) => texture switch
    {
        null => white,
        GameTexture2D picture => Picture(picture),
        GameRenderTexture target => Target(target).Texture,
        _ => white,
    };

    /// <summary>The framebuffer a camera draws into.</summary>
    public RenderTexture2D Target(GameRenderTexture texture)
    {
        var entry = Lookup(texture, isTarget: true);
        if (entry.version != texture.version || entry.target.Id == 0)
        {
            if (entry.target.Id != 0) Raylib.UnloadRenderTexture(entry.target);
            entry.target = Raylib.LoadRenderTexture(texture.width, texture.height);
            ApplySampling(entry.target.Texture, texture, mipmapped: false);
            entry.version = texture.version;
        }
        return entry.target;
    }

    private Texture2D Picture(GameTexture2D picture)
    {
        var entry = Lookup(picture, isTarget: false);
        if (entry.version == picture.version && entry.texture.Id != 0) return entry.texture;

        int width = Math.Max(1, (int)(picture.width * textureScale));
        int height = Math.Max(1, (int)(picture.height * textureScale));
        // Small pictures (UI icons, 1x1 fills) are never scaled down: it would save nothing.
        if (picture.width * picture.height <= 128 * 128) (width, height) = (picture.width, picture.height);

        if (entry.texture.Id != 0 && entry.scale == textureScale && entry.texture.Width == width && entry.texture.Height == height && width == picture.width)
        {
            Update(entry.texture, picture);
        }
        else
        {
            if (entry.texture.Id != 0) Raylib.UnloadTexture(entry.texture);
            entry.texture = Load(picture, width, height);
        }
        entry.scale = textureScale;
        entry.version = picture.version;
        return entry.texture;
    }

    private Entry Lookup(GameTexture texture, bool isTarget)
    {
        if (!entries.TryGetValue(texture, out var entry))
        {
            entry = new Entry { isTarget = isTarget, version = texture.version - 1 };
            entries.Add(texture, entry);
        }
        entry.lastUsedFrame = frame;
        return entry;
    }

    private unsafe Texture2D Load(GameTexture2D picture, int width, int height)
    {
        fixed (byte* pixels = picture.RawBytes)
        {
            var source = new Image
            {
                Data = pixels,
                Width = picture.width,
                Height = picture.height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture;
            if (width != picture.width || height != picture.height)
            {
                Image copy = Raylib.ImageCopy(source);
                Raylib.ImageResize(ref copy, width, height);
                texture = Raylib.LoadTextureFromImage(copy);
                Raylib.UnloadImage(copy);
            }
            else
            {
                texture = Raylib.LoadTextureFromImage(source);
            }
            bool mipmapped = picture.filterMode != Jadde.Platform.Rendering.FilterMode.Point;
            if (mipmapped) Raylib.GenTextureMipmaps(ref texture);
            ApplySampling(texture, picture, mipmapped);
            return texture;
        }
    }

    private static unsafe void Update(Texture2D texture, GameTexture2D picture)
    {
        fixed (byte* pixels = picture.RawBytes) Raylib.UpdateTexture(texture, pixels);
        if (texture.Mipmaps > 1) Raylib.GenTextureMipmaps(ref texture);
    }

    private void ApplySampling(Texture2D texture, GameTexture source, bool mipmapped)
    {
        TextureFilter filter = source.filterMode switch
        {
            Jadde.Platform.Rendering.FilterMode.Point => TextureFilter.Point,
            _ when !mipmapped => TextureFilter.Bilinear,
            _ => bestFilter,
        };
        Raylib.SetTextureFilter(texture, filter);
        Raylib.SetTextureWrap(texture, source.wrapMode switch
        {
            Jadde.Platform.Rendering.TextureWrapMode.Clamp => TextureWrap.Clamp,
            Jadde.Platform.Rendering.TextureWrapMode.Mirror => TextureWrap.MirrorRepeat,
            _ => TextureWrap.Repeat,
        });
    }

    private static void Release(Entry entry)
    {
        if (entry.isTarget && entry.target.Id != 0) Raylib.UnloadRenderTexture(entry.target);
        else if (entry.texture.Id != 0) Raylib.UnloadTexture(entry.texture);
        entry.target = default;
        entry.texture = default;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) Release(entry);
        entries.Clear();
        Raylib.UnloadTexture(white);
    }
}
