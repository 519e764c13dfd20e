using System.Numerics;
using Raylib_cs;

namespace Jadde.Desktop.Rendering;

/// <summary>
/// Every mesh draw of one frame with the state it was drawn in, so that a plain raylib loop can draw the
/// same geometry again with the same shader: the benchmark's yardstick for what our own work costs.
/// Filled without allocating once its arrays have grown to the scene's size.
/// </summary>
public sealed class DrawRecording
{
    /// <summary>One target drawn into: the window, a camera's texture or the shadow map.</summary>
    public struct Pass
    {
        public RenderTexture2D target;
        public bool toTexture, depthOnly, clearColor;
        /// <summary>The lit shader's shadow mode for the pass: 0 none, 1 hard, 2 soft.</summary>
        public int shadowMode;
        public int x, y, width, height;
        public Matrix4x4 projection, view;
        public Raylib_cs.Color clear;
        public int first, count;
    }

    /// <summary>One mesh drawn with a material's uniforms (or into depth only).</summary>
    public struct Draw
    {
        public Mesh mesh;
        public Matrix4x4 model;
        public Texture2D texture;
        public Vector4 color, uv;
        public Vector3 emission;
        public float shine, gloss, cutoff;
        /// <summary>For a draw of many instances: where their matrices start in <see cref="InstanceMatrices"/>, and how many.</summary>
        public int instanceFirst, instances;
    }

    public Pass[] Passes = new Pass[8];
    public Draw[] Draws = new Draw[1024];
    public Matrix4x4[] InstanceMatrices = new Matrix4x4[1024];
    public int PassCount, DrawCount, InstanceCount;

    public void Clear()
    {
        PassCount = 0;
        DrawCount = 0;
        InstanceCount = 0;
    }

    internal void BeginPass(RenderTexture2D target, bool toTexture, bool depthOnly, int x, int y, int width, int height,
        in Matrix4x4 projection, in Matrix4x4 view, bool clearColor, Raylib_cs.Color clear)
    {
        if (PassCount == Passes.Length) Array.Resize(ref Passes, Passes.Length * 2);
        Passes[PassCount++] = new Pass
        {
            target = target,
            toTexture = toTexture,
            depthOnly = depthOnly,
            x = x,
            y = y,
            width = width,
            height = height,
            projection = projection,
            view = view,
            clearColor = clearColor,
            clear = clear,
            first = DrawCount,
        };
    }

    internal void SetShadowMode(int mode)
    {
        if (PassCount > 0) Passes[PassCount - 1].shadowMode = mode;
    }

    internal void Add(in Mesh mesh, in Matrix4x4 model, in Draw surface)
    {
        if (PassCount == 0) return;
        if (DrawCount == Draws.Length) Array.Resize(ref Draws, Draws.Length * 2);
        ref Draw d = ref Draws[DrawCount++];
        d = surface;
        d.mesh = mesh;
        d.model = model;
        Passes[PassCount - 1].count++;
    }

    internal void AddInstanced(in Mesh mesh, ReadOnlySpan<Matrix4x4> models, in Draw surface)
    {
        if (PassCount == 0) return;
        while (InstanceCount + models.Length > InstanceMatrices.Length) Array.Resize(ref InstanceMatrices, InstanceMatrices.Length * 2);
        models.CopyTo(InstanceMatrices.AsSpan(InstanceCount));
        Add(mesh, Matrix4x4.Identity, surface);
        Draws[DrawCount - 1].instanceFirst = InstanceCount;
        Draws[DrawCount - 1].instances = models.Length;
        InstanceCount += models.Length;
    }
}
