using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Lays its children (all of one size) out as a block of rows centred in its rectangle, first child at
/// the top left, as many to a row as the width allows: four across a wide window, two on an upright one.
/// </summary>
public sealed class BenchGrid : Behaviour
{
    public Vector2 ItemSize = new(280f, 220f);
    public float Gap = 24f;

    private Vector2 _laidOutSize = new(-1f);

    /// <summary>How many children share a row at the current width.</summary>
    public int PerRow { get; private set; }

    protected override void OnLateUpdate() => Layout();

    public void Layout()
    {
        var rect = SceneObject.GetOrAddComponent<UIRect>().Rect;
        var size = new Vector2(rect.Width, rect.Height);
        if (size == _laidOutSize)
        {
            return;
        }

        _laidOutSize = size;
        var count = Transform.ChildCount;
        PerRow = Math.Max(1, Math.Min(count, (int)((size.X + Gap) / (ItemSize.X + Gap))));
        var rows = (count + PerRow - 1) / PerRow;
        var top = ((rows * ItemSize.Y) + ((rows - 1) * Gap)) / 2f;
        for (var i = 0; i < count; i++)
        {
            var (row, column) = (i / PerRow, i % PerRow);
            var inRow = row == rows - 1 ? count - (row * PerRow) : PerRow;
            var x = (column - ((inRow - 1) / 2f)) * (ItemSize.X + Gap);
            var y = top - (row * (ItemSize.Y + Gap)) - (ItemSize.Y / 2f);
            if (Transform.GetChild(i).SceneObject.GetComponent<UIRect>() is { } child)
            {
                child.Placement = FormBuilder.At(FormBuilder.Centre, new Vector2(x, y), ItemSize);
            }
        }
    }
}
