using Engine.Content;
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Engine.UI.Image;

namespace Engine.Raylib.UI;

/// <summary>
/// Draws the runtime's canvases: world canvases in the room through each camera (hidden behind walls,
/// never hiding each other), then screen canvases over everything, back to front. It also tells the UI
/// the screen's size and installs the loaded fonts, so layout measures what is drawn.
/// </summary>
public sealed unsafe partial class UiRenderer : IScreenOverlay, IWorldOverlay, IEngineSubsystem, IDisposable
{
    private const int Quads = 7;
    private static readonly Matrix4x4 FlipY = Matrix4x4.CreateScale(1, -1, 1);

    private readonly UISystem _ui;
    private readonly RaylibFontSource _fonts;
    private readonly SpriteTextures _sprites;
    private readonly List<Vector2> _fan = new(64);
    private int _screenHeight;

    /// <summary>Registers with <paramref name="runtime"/> and with <paramref name="renderer"/>; needs an open window.</summary>
    public UiRenderer(EngineRuntime runtime, WindowRenderer renderer, ContentFolder content)
    {
        _ui = UISystem.Of(runtime);
        _fonts = new RaylibFontSource(content);
        _sprites = new SpriteTextures(content);
        _ui.Fonts = _fonts;
        UpdateScreen();
        runtime.AddSubsystem(this);
        renderer.AddOverlay(this);
        renderer.AddWorldOverlay(this);
    }

    /// <summary>Below the host's overlays (ads draw over the game's UI).</summary>
    public int Order => 0;

    FrameStage IEngineSubsystem.Stage => FrameStage.WindowScreen;

    public RaylibFontSource Fonts => _fonts;

    void IEngineSubsystem.Update() => UpdateScreen();

    public void Draw(int width, int height)
    {
        _screenHeight = height;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        for (var canvasIndex = 0; canvasIndex < _ui.CanvasesInDrawingOrder.Count; canvasIndex++)
        {
            var canvas = _ui.CanvasesInDrawingOrder[canvasIndex];
            if (canvas.Space == CanvasSpace.Screen && canvas.IsLive)
            {
                DrawCanvas(canvas, inWorld: false);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    public void DrawInWorld(Camera camera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        for (var canvasIndex = 0; canvasIndex < _ui.CanvasesInDrawingOrder.Count; canvasIndex++)
        {
            var canvas = _ui.CanvasesInDrawingOrder[canvasIndex];
            if (canvas.Space == CanvasSpace.World && canvas.IsLive && camera.CullingMask.Contains(canvas.SceneObject.Layer))
            {
                DrawCanvas(canvas, inWorld: true);
            }
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Texts measured after the window is gone fall back to fixed-width metrics.</summary>
    public void Dispose()
    {
        if (ReferenceEquals(_ui.Fonts, _fonts))
        {
            _ui.Fonts = new FixedWidthFontMetrics();
        }

        _fonts.Dispose();
        _sprites.Dispose();
    }

    private void UpdateScreen()
    {
        var (width, height) = (GetScreenWidth(), GetScreenHeight());
        if (width > 0 && height > 0)
        {
            _ui.ScreenSize = new Vector2(width, height);
            _ui.ScreenDpi = GetWindowScaleDPI().X * 96f;
        }
    }

    private void DrawCanvas(Canvas canvas, bool inWorld)
    {
        Rect? scissor = null;
        for (var graphicIndex = 0; graphicIndex < canvas.Graphics.Count; graphicIndex++)
        {
            var graphic = canvas.Graphics[graphicIndex];
            if (!graphic.IsLive)
            {
                continue;
            }

            // Clipping is a screen rectangle; world canvases are drawn whole.
            var clip = inWorld ? null : RectClip.ClipFor(graphic);
            if (clip != scissor)
            {
                SetScissor(clip);
                scissor = clip;
            }

            var placement = graphic.Transform.LocalToWorld;
            switch (graphic)
            {
                case Image image:
                    DrawImage(image, placement, inWorld);
                    break;
                case Label label:
                    DrawLabel(label, placement, inWorld);
                    break;
            }
        }

        if (scissor is not null)
        {
            SetScissor(null);
        }
    }

    /// <summary>Draws what is batched so far, then limits further drawing to <paramref name="clip"/> (pixels, Y up), or lifts the limit.</summary>
    private void SetScissor(Rect? clip)
    {
        Rlgl.DrawRenderBatchActive();
        if (clip is not { } rect)
        {
            EndScissorMode();
            return;
        }

        var x = (int)MathF.Floor(rect.X);
        var top = (int)MathF.Floor(_screenHeight - rect.YMax);
        BeginScissorMode(x, top, Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x), Math.Max(0, (int)MathF.Ceiling(_screenHeight - rect.Y) - top));
    }

    private void DrawImage(Image image, Matrix4x4 placement, bool inWorld)
    {
        var color = RaylibColors.ToColor(image.DrawColor);
        image.GetVisibleShape(_fan);
        if (color.A == 0 || _fan.Count < 3)
        {
            return;
        }

        var rect = image.DrawRect;
        var texture = image.Sprite is { } sprite ? _sprites.Get(sprite.TexturePath) : null;
        if (texture is not null && image.DrawsSliced)
        {
            DrawSliced(image, rect, texture.Value, color, placement, inWorld);
            return;
        }

        var uv = texture is null ? new Rect(0, 0, 1, 1) : image.Sprite!.UvRegion;
        if (texture is null && _fonts.SolidTexel() is { } solid)
        {
            // Every corner samples the one white texel (the region is given from the bottom, as sprites are).
            texture = solid.Texture;
            uv = new Rect(solid.TexCoord.X, 1f - solid.TexCoord.Y, 0, 0);
        }
        // Quads, as raylib's own 2D drawing uses: its batch keeps the texture only while the mode stays
        // the same. Quad (0, i, i+1, i+2) is the fan's triangles (0, i, i+1) and (0, i+1, i+2).
        Rlgl.CheckRenderBatchLimit(2 * _fan.Count);
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        for (var i = 1; i + 1 < _fan.Count; i += 2)
        {
            var last = Math.Min(i + 2, _fan.Count - 1);
            Corner(_fan[0], rect, uv, placement, inWorld);
            Corner(_fan[i], rect, uv, placement, inWorld);
            Corner(_fan[i + 1], rect, uv, placement, inWorld);
            Corner(_fan[last], rect, uv, placement, inWorld);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private void DrawSliced(Image image, Rect rect, Texture2D texture, Color color, Matrix4x4 placement, bool inWorld)
    {
        Span<NineSlicePart> parts = stackalloc NineSlicePart[NineSlice.PartCount];
        var count = NineSlice.Compute(rect, image.Sprite!, parts);
        Rlgl.CheckRenderBatchLimit(4 * count);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        foreach (var part in parts[..count])
        {
            var p = part.Position;
            Corner(p.Min, p, part.Uv, placement, inWorld);
            Corner(new Vector2(p.X, p.YMax), p, part.Uv, placement, inWorld);
            Corner(p.Max, p, part.Uv, placement, inWorld);
            Corner(new Vector2(p.XMax, p.Y), p, part.Uv, placement, inWorld);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>One corner of an image: the texture coordinate from its place in the rectangle (raylib's images run top-down).</summary>
    private void Corner(Vector2 local, Rect rect, Rect uv, Matrix4x4 placement, bool inWorld)
    {
        var across = (local.X - rect.X) / rect.Width;
        var up = (local.Y - rect.Y) / rect.Height;
        Rlgl.TexCoord2f(uv.X + (across * uv.Width), 1f - (uv.Y + (up * uv.Height)));
        var point = Vector3.Transform(new Vector3(local, 0), placement);
        if (inWorld)
        {
            Rlgl.Vertex3f(point.X, point.Y, point.Z);
        }
        else
        {
            Rlgl.Vertex2f(point.X, _screenHeight - point.Y);
        }
    }
}
