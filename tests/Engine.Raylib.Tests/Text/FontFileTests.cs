/*
 * Loads the main font at size 64, draws four sample characters side by side and checks that they
 * have distinct shapes. The captured frame is cut into one square mask per character by Ink, and
 * the masks are compared pair by pair. A font lacking the characters would draw the same
 * replacement shape for several of them and fail that comparison.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Raylib.Text;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Text;

[Collection(WindowCollection.Name)]
public class FontFileTests
{
    /// <summary>
    /// Width of a character's slot and side of its mask in pixels; it exceeds the font size of 64
    /// so that neighbours do not overlap.
    /// </summary>
    private const int Cell = 90;
    private static readonly string MainFont = Path.Combine(AppContext.BaseDirectory, "Fonts", "FontMain-CN.ttf");

    [WindowFact]
    public void The_main_font_loads_every_glyph_and_draws_chinese_as_real_distinct_shapes()
    {
        using var window = TestWindow.Open();
        var font = FontFile.Load(MainFont, 64);
        try
        {
            // The file's own character map gives the expected count, so a font loaded with just a
            // default set of characters fails.
            Assert.Equal(TrueTypeCharacterMap.Load(MainFont).Count, font.GlyphCount);
            // 提 and 示 must differ from each other and from what a missing glyph turns into.
            string[] samples = ["提", "示", "龍", "A"];
            BeginDrawing();
            ClearBackground(Color.Black);
            for (var i = 0; i < samples.Length; i++)
            {
                DrawTextEx(font, samples[i], new Vector2(10 + (i * Cell), 10), 64, 0, Color.White);
            }

            if (Environment.GetEnvironmentVariable("RENDER_TEST_OUTPUT") is { Length: > 0 } folder)
            {
                Screenshot.Save(Path.Combine(folder, "font.png"));
            }

            var frame = FramePixels.Capture();
            EndDrawing();

            // Masks start at the same x positions used for drawing, so equal shapes would line up
            // pixel for pixel.
            var masks = Enumerable.Range(0, samples.Length).Select(i => Ink(frame, 10 + (i * Cell))).ToArray();
            Assert.All(masks, mask => Assert.True(mask.Count(lit => lit) > 80, "a glyph drew almost nothing"));
            for (var a = 0; a < masks.Length; a++)
            {
                // Starting at a + 1 compares a pair once and never a mask with itself: four
                // samples make six pairs.
                for (var b = a + 1; b < masks.Length; b++)
                {
                    var differing = masks[a].Zip(masks[b]).Count(pair => pair.First != pair.Second);
                    Assert.True(differing > 150, $"{samples[a]} and {samples[b]} draw nearly the same shape ({differing} pixels differ)");
                }
            }
        }
        finally
        {
            // Runs before the window is disposed at the end of the method, while the font's
            // texture can still be freed.
            UnloadFont(font);
        }
    }

    private static bool[] Ink(FramePixels frame, int left)
    {
        var mask = new bool[Cell * Cell];
        for (var y = 0; y < Cell; y++)
        {
            for (var x = 0; x < Cell; x++)
            {
                // Rows start at 5, a little above the text drawn at y = 10. White on black makes
                // the red channel enough to tell ink from background.
                mask[(y * Cell) + x] = frame.At(left + x, 5 + y).R > 128;
            }
        }

        return mask;
    }
}
