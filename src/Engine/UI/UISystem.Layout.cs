/*
 * Lays out the live root canvases from the top down and rebuilds _sorted, which Raycast walks from
 * its end. LayoutNow resets the shared pass state, LayOut recurses through each tree, and
 * StartDrawing registers and numbers each canvas that sorts itself.
 */
namespace Engine.UI;

public sealed partial class UISystem
{
    /// <summary>Runs the layout pass now, for code that needs this frame's layout before the pass would run.</summary>
    public void LayoutNow()
    {
        _passOrder = 0;
        _sorted.Clear();
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsLive || !canvas.IsRoot)
            {
                continue;
            }

            if (canvas.Space == CanvasSpace.Screen)
            {
                canvas.PlaceOnScreen(_screenSize, ScreenDpi);
            }
            else
            {
                canvas.TurnToFace();
            }

            StartDrawing(canvas, canvas.Space);
            LayOut(canvas.Rect, canvas.Rect.ApplyAsRoot(), canvas);
        }

        // List.Sort is unstable, so PassOrder breaks ties: of two screen canvases with equal
        // sorting order, the one started later ends up in front.
        _sorted.Sort(BackToFront);
    }

    private void StartDrawing(Canvas canvas, CanvasSpace space)
    {
        canvas.BeginPass(_passOrder++, space);
        _sorted.Add(canvas);
    }

    /// <summary>Draws the element's graphic, places its children by its layout group, then lays each child out inside it.</summary>
    private void LayOut(UIRect element, Rect rect, Canvas drawing)
    {
        // Added before its children, so a parent draws behind them and Raycast, reading backwards,
        // tries them first.
        if (element.Graphic is { IsLive: true } graphic)
        {
            drawing.DrawList.Add(graphic);
        }

        // Must precede the loop, where child.Apply reads the placement the group gave.
        if (element.LayoutGroup is { IsLive: true } group)
        {
            group.ArrangeChildren(rect);
        }

        var children = element.Transform.ChildrenView;
        for (var i = 0; i < children.Count; i++)
        {
            var childObject = children[i].SceneObject;
            if (!childObject.ActiveInHierarchy || childObject.IsDestroyed || childObject.GetComponent<UIRect>() is not { } child)
            {
                continue;
            }

            var canvas = drawing;
            if (child.OwnCanvas is { IsDestroyed: false } nested)
            {
                // A nested canvas that is not live takes its whole subtree out of the pass.
                if (!nested.IsLive)
                {
                    continue;
                }

                if (nested.OverrideSorting)
                {
                    StartDrawing(nested, drawing.PassSpace);
                    canvas = nested;
                }
            }

            LayOut(child, child.Apply(rect), canvas);
        }
    }
}
