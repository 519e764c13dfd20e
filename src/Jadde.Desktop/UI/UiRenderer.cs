using System.Numerics;
using Jadde.Desktop.Rendering;
using Jadde.Desktop.Text;
using Jadde.Platform.Device;
using Jadde.Platform.Engine;
using Jadde.Platform.Rendering;
using Jadde.Platform.UI;
using Raylib_cs;
using Color = Jadde.Platform.Rendering.Color;
using Image = Jadde.Platform.UI.Image;
using Rect = Jadde.Platform.Rendering.Rect;
using Texture2D = Raylib_cs.Texture2D;

namespace Jadde.Desktop.UI;

/// <summary>
/// Draws the interface over the scene: every root canvas in sorting order, each graphic in the order its
/// canvas lists them, through the element's own layout matrix (so turned and scaled elements draw as
/// they are hit), then the toast on top of everything.
/// </summary>
public sealed partial class UiRenderer : IDisposable
{
    private readonly GameHost host;
    private readonly GameFont font;
    private readonly GpuTextures textures;
    private readonly List<Graphic> graphics = new();
    private float screenHeight;

    public UiRenderer(GameHost host, GameFont font, GpuTextures textures)
    {
        this.host = host;
        this.font = font;
        this.textures = textures;
    }

    public void Draw(Scene? scene)
    {
        screenHeight = ScreenState.Of(host).height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();

        var events = scene?.FindSystem<EventSystem>();
        if (events is not null)
        {
            var canvases = events.Canvases;
            for (int i = 0; i < canvases.Count; i++)
            {
                var canvas = canvases[i];
                if (!canvas.isActiveAndEnabled || !canvas.isRootCanvas) continue;
                canvas.CollectGraphics(graphics);
                foreach (var graphic in graphics) DrawGraphic(graphic);
            }
            graphics.Clear();
            DrawFocus(events);
        }
        DrawToast();
        SweepTexts();

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawGraphic(Graphic graphic)
    {
        Color color = graphic.drawColor;
        if (color.a <= 0.001f) return;
        var rectTransform = graphic.rectTransform;
        Matrix3x2 toScreen = rectTransform.LocalToScreen;
        Rect rect = rectTransform.rect;
        switch (graphic)
        {
            case Image image:
                DrawImage(image, toScreen, rect, color);
                break;
            case RawImage raw:
                Quad(textures.Get(raw.texture), toScreen, rect, raw.uvRect, color);
                break;
            case Jadde.Platform.UI.Text text:
                DrawText(text, toScreen, rect, color);
                break;
        }
    }

    // The keyboard and gamepad focus: a light frame with a dark edge, so it shows on light and dark buttons alike.
    private void DrawFocus(EventSystem events)
    {
        if (!events.focusVisible || events.currentSelected?.GetComponent<RectTransform>() is not { } rect) return;
        Rlgl.DrawRenderBatchActive();
        Rect r = rect.ScreenRect;
        float pad = 5f;
        var frame = new Rectangle(r.xMin - pad, screenHeight - r.yMax - pad, r.width + 2 * pad, r.height + 2 * pad);
        Raylib.DrawRectangleRoundedLinesEx(new Rectangle(frame.X - 2, frame.Y - 2, frame.Width + 4, frame.Height + 4), 0.25f, 8, 2f, new Raylib_cs.Color(20, 20, 30, 220));
        Raylib.DrawRectangleRoundedLinesEx(frame, 0.25f, 8, 4f, new Raylib_cs.Color(255, 236, 150, 255));
    }

    // ---- quads in an element's own space ----

    private void Quad(Texture2D texture, in Matrix3x2 toScreen, Rect local, Rect uv, Color color)
    {
        Quad(texture.Id, toScreen, local.xMin, local.yMin, local.xMax, local.yMax, uv.xMin, uv.yMin, uv.xMax, uv.yMax, color);
    }

    /// <summary>
    /// A textured quad from the element's space (y up) to the window (raylib's y down). UVs go straight
    /// to OpenGL: the game's textures keep row 0 at the bottom, as OpenGL does.
    /// </summary>
    private void Quad(uint texture, in Matrix3x2 toScreen, float x0, float y0, float x1, float y1, float u0, float v0, float u1, float v1, Color color)
    {
        // As raylib's own sprite drawing does: quads of one texture join the same draw call.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(color.r, color.g, color.b, color.a);
        Vertex(toScreen, x0, y1, u0, v1);
        Vertex(toScreen, x0, y0, u0, v0);
        Vertex(toScreen, x1, y0, u1, v0);
        Vertex(toScreen, x1, y1, u1, v1);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void Vertex(in Matrix3x2 toScreen, float x, float y, float u, float v)
    {
        Vector2 p = Vector2.Transform(new Vector2(x, y), toScreen);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, screenHeight - p.Y);
    }

    public void Dispose()
    {
        texts.Clear();
    }
}
