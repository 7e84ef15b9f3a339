/*
 * Draws canvases through an EngineStage and checks images, text and world-space signs by their
 * pixels. Canvas, AddImage and AddLabel build the scene, Frame draws it, and Rgb or CountInk reads
 * the result. UI positions count up from the bottom of the window while pixel rows count down from
 * the top, so the helpers taking UI positions convert them through Y. The world-space test
 * projects its points with a camera instead and reads pixels directly with RgbAt.
 */
using System.Numerics;
using Engine.Core;
using Engine.Raylib.Tests.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Image = Engine.UI.Image;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class UiRendererTests : IDisposable
{
    /// <summary>
    /// A content folder of the test's own, so that it can hold a generated sprite; Dispose deletes
    /// it with its contents.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("ui-render-tests-").FullName;

    [WindowFact]
    public void Screen_images_draw_their_colour_fill_sprite_and_group_alpha_with_later_canvases_on_top()
    {
        MakeSprite("Sprites/corners.png");
        // With the main font there, plain images are drawn from its atlas's white corner.
        Directory.CreateDirectory(Path.Combine(_content, "Fonts"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "Fonts", "FontMain-CN.ttf"), Path.Combine(_content, "Fonts", "FontMain-CN.ttf"));
        using var stage = new EngineStage(_content);
        var back = Canvas("back", 0);
        var front = Canvas("front", 1);
        AddImage(back, "red", 20, 200, 120, 100, new Vector4(1, 0, 0, 1));
        // Red covers x 20 to 140 and blue 100 to 220, so x = 120 lies in both. Blue must win there
        // because its canvas has the higher sorting order.
        AddImage(front, "blue over red", 100, 200, 120, 100, new Vector4(0, 0, 1, 1));
        // The bar runs from x = 20 to 220, so half of it ends at 120: x = 60 is green and 180
        // stays black.
        var half = AddImage(back, "half bar", 20, 40, 200, 40, new Vector4(0, 1, 0, 1));
        (half.Filled, half.FillAmount) = (true, 0.5f);
        // The dial's centre is (310, 90). A quarter from the top fills the upper right, so (340,
        // 120) is white while (280, 120) and (340, 60) stay black.
        var clock = AddImage(back, "quarter dial", 260, 40, 100, 100, Vector4.One);
        (clock.Filled, clock.FillMode, clock.FillStart, clock.FillAmount) = (true, FillMode.Radial, FillStart.Top, 0.25f);
        var faded = AddImage(back, "faded", 400, 40, 60, 60, Vector4.One);
        faded.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var picture = AddImage(back, "picture", 480, 200, 100, 100, Vector4.One);
        picture.Sprite = new Sprite("Sprites/corners.png", new Vector2(8, 8));

        var frame = stage.Frame("ui-images");

        Assert.Equal((255, 0, 0), Rgb(frame, 40, 250));
        Assert.Equal((0, 0, 255), Rgb(frame, 120, 250));
        Assert.Equal((0, 255, 0), Rgb(frame, 60, 60));
        Assert.Equal((0, 0, 0), Rgb(frame, 180, 60));
        Assert.Equal((255, 255, 255), Rgb(frame, 340, 120));
        Assert.Equal((0, 0, 0), Rgb(frame, 280, 120));
        Assert.Equal((0, 0, 0), Rgb(frame, 340, 60));
        // White at half alpha over black gives about 128; the range allows for rounding.
        Assert.InRange(frame.At(430, Y(70)).R, 120, 135);
        // The texture's top-left pixel (red) shows at the image's top-left, its bottom-right (white) at the bottom-right.
        Assert.Equal((255, 0, 0), Rgb(frame, 485, 295));
        Assert.Equal((0, 255, 0), Rgb(frame, 575, 295));
        Assert.Equal((255, 255, 255), Rgb(frame, 575, 205));
    }

    [WindowFact]
    public void Chinese_text_draws_real_glyphs_and_wraps_by_their_real_widths()
    {
        using var stage = new EngineStage();
        var canvas = Canvas("hud", 0);
        var tip = AddLabel(canvas, "tip", 20, 260, 300, 80, "提示", 48);
        // Eight characters at about 32 units each need some 256 units, so a width of 150 forces a
        // line break.
        var narrow = AddLabel(canvas, "narrow", 20, 20, 150, 200, "提示提示提示提示", 32);
        // The space offers a place to break, but by the font's real widths the text fits in 280
        // units and must stay on one line.
        var latin = AddLabel(canvas, "latin", 340, 20, 280, 200, "iiii WWWW", 32);

        var frame = stage.Frame("ui-text");

        var metrics = tip.Metrics;
        Assert.True(metrics.Advance(new System.Text.Rune('W'), 32) > 2 * metrics.Advance(new System.Text.Rune('i'), 32), "the window's metrics should be the font's, not fixed-width");
        Assert.True(narrow.Layout.Lines.Count >= 2, $"{narrow.Layout.Lines.Count} lines in 150 units");
        Assert.Single(latin.Layout.Lines);
        var ink = frame.Find(c => c.R > 128);
        Assert.True(ink.Count > 500, "the labels drew almost nothing");
        var tipInk = CountInk(frame, 20, 260, 300, 80);
        // Too little ink means that glyphs are missing. More than half of the 300 by 80 area,
        // 12,000 pixels, means solid blocks instead of characters.
        Assert.InRange(tipInk, 400, 300 * 80 / 2);
        var lines = narrow.Layout.Lines;
        var lineHeight = (int)narrow.Layout.LineHeight;
        // A line's Top is its upper edge measured up from the label's bottom at y = 20, so the
        // band to search begins one line height below it.
        Assert.All(lines, line => Assert.True(CountInk(frame, 20, 20 + (int)line.Top - lineHeight, 150, lineHeight) > 50, $"nothing drawn in the line at {line.Top}"));
    }

    [WindowFact]
    public void A_world_canvas_shows_in_the_room_behind_what_stands_in_front_of_it()
    {
        using var stage = new EngineStage();
        var eye = new SceneObject("eye").AddComponent<Camera>();
        eye.ClearColor = new Vector4(0, 0, 0, 1);
        var sign = new SceneObject("sign");
        sign.Transform.Position = new Vector3(0, 0, 5);
        // Turns 400 by 200 canvas units into a board of 4 by 2 world units, spanning x -2 to 2 and
        // y -1 to 1 around the sign.
        sign.Transform.LocalScale = new Vector3(0.01f);
        var canvas = sign.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.Rect.SetSize(new Vector2(400, 200));
        AddImage(canvas, "board", 0, 0, 400, 200, new Vector4(1, 1, 0, 1));
        var words = AddLabel(canvas, "words", 150, 20, 250, 160, "提示 AB", 60);
        words.Color = new Vector4(0, 0, 0, 1);
        var pillar = new SceneObject("pillar");
        pillar.Transform.Position = new Vector3(-1, 0, 3);
        pillar.Transform.LocalScale = new Vector3(0.5f, 3, 0.5f);
        var renderer = pillar.AddComponent<MeshRenderer>();
        renderer.Mesh = MeshPrimitives.Cube;
        renderer.Material = new Material { Color = new Vector4(0, 0, 0, 1), Emissive = new Vector3(0, 0, 1) };

        var frame = stage.Frame("ui-world");

        // The eye keeps its default transform, so a camera at the origin looking along +Z
        // reproduces its view.
        var camera = Raylib.Rendering.Handedness.Camera(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, eye.FieldOfView);
        var right = Raylib.Rendering.Handedness.WorldToScreen(new Vector3(1.5f, 0.5f, 5), camera, TestWindow.Width, TestWindow.Height);
        // The line of sight to x = -1.6 at z = 5 passes x = -0.96 at z = 3, inside the pillar that
        // spans -1.25 to -0.75, so blue must hide the board here.
        var hidden = Raylib.Rendering.Handedness.WorldToScreen(new Vector3(-1.6f, 0, 5), camera, TestWindow.Width, TestWindow.Height);
        Assert.Equal((255, 255, 0), RgbAt(frame, (int)right.X, (int)right.Y));
        Assert.Equal((0, 0, 255), RgbAt(frame, (int)hidden.X, (int)hidden.Y));
        Assert.True(frame.Find(c => c.R > 200 && c.G > 200 && c.B < 60).Count > 5000, "the board should cover much of the view");
        // The search starts at x = -0.5, the left edge of the words' label, which is 150 units
        // into the board. That leaves out the pillar, whose blue would also count as dark.
        var boardTopLeft = Raylib.Rendering.Handedness.WorldToScreen(new Vector3(-0.5f, 1, 5), camera, TestWindow.Width, TestWindow.Height);
        var boardBottomRight = Raylib.Rendering.Handedness.WorldToScreen(new Vector3(2, -1, 5), camera, TestWindow.Width, TestWindow.Height);
        var lettering = 0;
        // Staying 2 pixels inside the edges keeps the black background from being counted as
        // lettering.
        for (var y = (int)boardTopLeft.Y + 2; y < (int)boardBottomRight.Y - 2; y++)
        {
            for (var x = (int)boardTopLeft.X + 2; x < (int)boardBottomRight.X - 2; x++)
            {
                lettering += frame.At(x, y).R < 100 ? 1 : 0;
            }
        }

        Assert.True(lettering > 300, $"the board's words drew {lettering} dark pixels");
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    /// <summary>
    /// Turns a UI height into a pixel row. A height of 0 would give the row just past the last one,
    /// so callers pass at least 1.
    /// </summary>
    private static int Y(int uiY) => TestWindow.Height - uiY;

    private static (int, int, int) Rgb(FramePixels frame, int uiX, int uiY) => RgbAt(frame, uiX, Y(uiY));

    private static (int, int, int) RgbAt(FramePixels frame, int x, int y)
    {
        var c = frame.At(x, y);
        return (c.R, c.G, c.B);
    }

    /// <summary>
    /// Counts bright pixels in a rectangle given by its lower-left corner in UI units. The
    /// rectangle must lie within the window, and the count suits light text on black.
    /// </summary>
    private static int CountInk(FramePixels frame, int uiX, int uiY, int width, int height)
    {
        var ink = 0;
        for (var y = uiY; y < uiY + height; y++)
        {
            for (var x = uiX; x < uiX + width; x++)
            {
                ink += frame.At(x, Y(y)).R > 128 ? 1 : 0;
            }
        }

        return ink;
    }

    private static Canvas Canvas(string name, int sortingOrder)
    {
        var canvas = new SceneObject(name).AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>
    /// With the first three vectors zero, the position counts from the parent's lower-left corner
    /// and the size is absolute: (20, 200, 120, 100) covers x 20 to 140 and y 200 to 300.
    /// </summary>
    private static RectPlacement At(float x, float y, float width, float height) =>
        new(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(width, height));

    private static Image AddImage(Canvas canvas, string name, float x, float y, float width, float height, Vector4 color)
    {
        var image = canvas.Rect.CreateChild(name, At(x, y, width, height)).SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    private static Label AddLabel(Canvas canvas, string name, float x, float y, float width, float height, string text, float size)
    {
        var label = canvas.Rect.CreateChild(name, At(x, y, width, height)).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Color) = (text, size, Vector4.One);
        return label;
    }

    /// <summary>An 8x8 texture in quarters: red top-left, green top-right, blue bottom-left, white bottom-right.</summary>
    private void MakeSprite(string path)
    {
        var file = Path.Combine(_content, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The image starts white, so the bottom-right quarter needs no rectangle of its own. Four
        // different corners reveal a sprite drawn flipped or turned.
        var image = GenImageColor(8, 8, Color.White);
        ImageDrawRectangle(ref image, 0, 0, 4, 4, new Color(255, 0, 0, 255));
        ImageDrawRectangle(ref image, 4, 0, 4, 4, new Color(0, 255, 0, 255));
        ImageDrawRectangle(ref image, 0, 4, 4, 4, new Color(0, 0, 255, 255));
        // ExportImage reports failure by its return value, so without this check a missing sprite
        // would show up later as a wrong pixel.
        Assert.True(ExportImage(image, file));
        UnloadImage(image);
    }
}
