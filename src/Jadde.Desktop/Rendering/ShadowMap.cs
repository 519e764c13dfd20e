using Raylib_cs;

namespace Jadde.Desktop.Rendering;

/// <summary>A depth-only framebuffer the sun's view is drawn into, re-made when the quality level changes its size.</summary>
public sealed class ShadowMap : IDisposable
{
    private RenderTexture2D target;

    public int Size { get; private set; }

    /// <summary>The target to draw the depth pass into (its texture is a stand-in; the depth is what counts).</summary>
    public RenderTexture2D Target => target;

    /// <summary>The depth texture, to sample in the lit pass.</summary>
    public Texture2D Depth => target.Depth;

    public bool IsReady => target.Id != 0;

    /// <summary>Makes sure the map has the given side; returns false when the driver refused the framebuffer.</summary>
    public bool Ensure(int size)
    {
        if (IsReady && Size == size) return true;
        Release();
        uint fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return false;
        Rlgl.EnableFramebuffer(fbo);
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        bool complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        if (!complete)
        {
            Rlgl.UnloadFramebuffer(fbo);
            Rlgl.UnloadTexture(depth);
            return false;
        }
        target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = 0, Width = size, Height = size, Mipmaps = 1 },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1 },
        };
        // Depth is compared per texel; the soft mode filters by taking several samples.
        Raylib.SetTextureFilter(target.Depth, TextureFilter.Point);
        Raylib.SetTextureWrap(target.Depth, TextureWrap.Clamp);
        Size = size;
        return true;
    }

    private void Release()
    {
        if (!IsReady) return;
        Rlgl.UnloadTexture(target.Depth.Id);
        Rlgl.UnloadFramebuffer(target.Id);
        target = default;
        Size = 0;
    }

    public void Dispose() => Release();
}
