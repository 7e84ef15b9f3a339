using System.Numerics;
using System.Text;
using Engine.Raylib.Rendering;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.UI;

public sealed unsafe partial class UiRenderer
{
    private int[] _codePoints = new int[128];

    /// <summary>
    /// Each laid-out line at its place. On screen the text stays upright at whole pixels, scaled with
    /// the canvas; in the world it lies in the canvas plane, drawn through the label's own placement.
    /// </summary>
    private void DrawLabel(Label label, Matrix4x4 placement, bool inWorld)
    {
        var color = RaylibColors.ToColor(label.DrawColor);
        var text = label.Text;
        if (color.A == 0 || text.Length == 0)
        {
            return;
        }

        var font = _fonts.FontFor(label.Font);
        var rect = label.Rect.Rect;
        var scale = inWorld ? 1f : Vector3.TransformNormal(Vector3.UnitX, placement).Length();
        if (inWorld)
        {
            Rlgl.PushMatrix();
            Rlgl.MultMatrixf(Handedness.ToRaylibLayout(FlipY * placement));
        }

        // Indexed: a foreach over the read-only list would box its enumerator for every label every frame.
        var lines = label.Layout.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var count = CodePoints(text.AsSpan(line.Start, line.Length));
            var topLeft = new Vector2(rect.X + line.X, rect.Y + line.Top);
            Vector2 at;
            if (inWorld)
            {
                at = new Vector2(topLeft.X, -topLeft.Y);
            }
            else
            {
                var point = Vector3.Transform(new Vector3(topLeft, 0), placement);
                at = new Vector2(MathF.Round(point.X), MathF.Round(_screenHeight - point.Y));
            }

            fixed (int* codePoints = _codePoints)
            {
                DrawTextCodepoints(font, codePoints, count, at, label.FontSize * scale, 0, color);
            }
        }

        if (inWorld)
        {
            Rlgl.PopMatrix();
        }
    }

    private int CodePoints(ReadOnlySpan<char> text)
    {
        if (_codePoints.Length < text.Length)
        {
            _codePoints = new int[text.Length * 2];
        }

        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            _codePoints[count++] = rune.Value;
        }

        return count;
    }
}
