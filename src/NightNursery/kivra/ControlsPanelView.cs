/*
 * Lays out the controls screen on its own canvas and wires it to a ControlsPanel, which does the
 * work once the game runs. Build makes the frame, title and hint, then a clickable row for each
 * entry of ControlRow.PlayerControls. The order of that list ties everything together: a row's
 * position, the index its button passes to BeginRebind and the place of its key label are the same
 * number.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Kivra;

/// <summary>Builds the controls screen: a panel with a row per control, its caption on the left and its key on the right.</summary>
public static class ControlsPanelView
{
    public const string Title = "Controls";
    public const string Hint = "Click a control, then press its new key. Esc closes.";

    public static ControlsPanel Build(EngineRuntime runtime, KivraPlayer player)
    {
        ArgumentNullException.ThrowIfNull(player);
        var canvas = new SceneObject(runtime, "Controls screen").AddComponent<Canvas>();
        canvas.SortingOrder = 30;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = KivraHud.Reference, Match = 0.5f };

        var rows = ControlRow.PlayerControls;
        const float rowHeight = 42f;
        // Nine rows give 130 + 9 * 42 = 508: the last row ends 450 below the top, and the hint
        // starts at 478.
        var height = 130f + (rows.Count * rowHeight);
        var frame = canvas.Rect.CreateChild("Panel", RectPlacement.Default with { SizeOffset = new Vector2(540f, height) });
        frame.SceneObject.AddComponent<Image>().Color = new Vector4(0.07f, 0.06f, 0.1f, 0.92f);
        Text(frame, "Title", Title, 34f, new Vector2(0f, -18f), new Vector2(500f, 44f), BoxAlignment.MiddleCenter, new Vector4(1f, 0.93f, 0.78f, 1f));
        Text(frame, "Hint", Hint, 17f, new Vector2(0f, -(height - 30f)), new Vector2(500f, 26f), BoxAlignment.MiddleCenter, new Vector4(0.85f, 0.82f, 0.75f, 0.8f));

        // The component sits on the canvas object, not on the frame that Open switches off, so
        // hiding the frame leaves the component's own object active to notice F1.
        var controls = canvas.SceneObject.AddComponent<ControlsPanel>();
        (controls.panel, controls.player) = (frame.SceneObject, player.Input);
        for (var i = 0; i < rows.Count; i++)
        {
            var row = frame.CreateChild(rows[i].Caption, new RectPlacement(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -78f - (i * rowHeight)), new Vector2(480f, rowHeight - 6f)));
            var face = row.SceneObject.AddComponent<Image>();
            face.Color = new Vector4(1f, 0.95f, 0.85f, 0.08f);
            var button = row.SceneObject.AddComponent<Button>();
            button.TintedGraphic = face;
            // A for loop has one variable shared by its lambdas; without this copy a click would
            // pass rows.Count, which BeginRebind ignores.
            var index = i;
            button.Clicked.AddListener(() => controls.BeginRebind(index));
            Text(row, "Caption", rows[i].Caption, 22f, new Vector2(-110f, 0f), new Vector2(220f, rowHeight - 6f), BoxAlignment.MiddleLeft, new Vector4(0.95f, 0.92f, 0.86f, 1f), anchorTop: false);
            // The label starts empty; ControlsPanel's Refresh fills it by index, so labels must be
            // added in row order.
            controls.AddValueLabel(Text(row, "Key", string.Empty, 22f, new Vector2(110f, 0f), new Vector2(220f, rowHeight - 6f), BoxAlignment.MiddleRight, new Vector4(1f, 0.8f, 0.45f, 1f), anchorTop: false));
        }

        frame.SceneObject.SetActive(false);
        return controls;
    }

    private static Label Text(UIRect parent, string name, string text, float size, Vector2 offset, Vector2 box, BoxAlignment alignment, Vector4 colour, bool anchorTop = true)
    {
        var anchor = anchorTop ? new Vector2(0.5f, 1f) : new Vector2(0.5f);
        var pivot = anchorTop ? new Vector2(0.5f, 1f) : new Vector2(0.5f);
        // Labels ignore the pointer so that a click on the text reaches the row's button.
        var label = parent.CreateChild(name, new RectPlacement(anchor, anchor, pivot, offset, box)).SceneObject.AddComponent<Label>();
        (label.Text, label.FontSize, label.Alignment, label.Color, label.RaycastTarget) = (text, size, alignment, colour, false);
        return label;
    }
}
