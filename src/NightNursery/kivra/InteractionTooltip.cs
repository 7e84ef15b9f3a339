/*
 * Builds the tooltip widget in code as a world canvas with a background, label and progress bar,
 * then wires it to a presenter on the player's root. The presenter reads the player's shared
 * interaction data and each frame moves, fills and turns the widget.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Kivra;

/// <summary>The player's tooltip in the room: the widget, and the presenter that hangs it on what the player looks at.</summary>
public static class InteractionTooltip
{
    /// <summary>UI units a metre: a 340-unit tooltip is 37 cm wide, readable from across a small room.</summary>
    public const float Scale = 0.0011f;

    /// <summary>
    /// Each call adds another widget and presenter, so call it once per player. A null player
    /// throws before anything is created.
    /// </summary>
    public static InteractionUI Build(EngineRuntime runtime, KivraPlayer player, Material hoverMaterial)
    {
        ArgumentNullException.ThrowIfNull(player);
        var widget = new SceneObject(runtime, "Tooltip");
        widget.Transform.LocalScale = new Vector3(Scale);
        var canvas = widget.AddComponent<Canvas>();
        canvas.Space = CanvasSpace.World;
        canvas.Rect.SetSize(new Vector2(340f, 76f));

        var background = canvas.Rect.CreateChild("Background", RectPlacement.Stretched).SceneObject.AddComponent<Image>();
        background.Color = new Vector4(0.06f, 0.05f, 0.08f, 0.78f);
        // Insets the 340 by 76 canvas to 316 by 54 and shifts the label up 6, leaving room for the
        // bar.
        var label = canvas.Rect.CreateChild("Label", RectPlacement.Stretched with { SizeOffset = new Vector2(-24f, -22f), AnchoredPosition = new Vector2(0f, 6f) }).SceneObject.AddComponent<Label>();
        (label.FontSize, label.Alignment, label.Color) = (30f, BoxAlignment.MiddleCenter, new Vector4(1f, 0.95f, 0.84f, 1f));
        var bar = canvas.Rect.CreateChild("Hold progress", new RectPlacement(new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 8f), new Vector2(-40f, 6f))).SceneObject.AddComponent<Image>();
        (bar.Color, bar.Filled, bar.FillMode, bar.FillAmount) = (new Vector4(1f, 0.78f, 0.36f, 1f), true, FillMode.Horizontal, 0f);

        // Added after the label because InteractionUI searches its children for one in OnCreate;
        // the background and bar are not searched for and must be assigned here.
        var ui = widget.AddComponent<InteractionUI>();
        (ui.tooltipBG, ui.holdProgressIMG) = (background, bar);
        // Sits on the player, not the widget, and hides the tooltip in OnStart until a hoverable
        // candidate appears.
        var presenter = player.Root.AddComponent<HoverTooltipPresenter>();
        (presenter.interactionData, presenter.interactionController, presenter.tooltip) = (player.InteractionData, player.Interaction, ui);
        (presenter.hoverMaterial, presenter.viewer) = (hoverMaterial, player.Camera.Transform);
        return ui;
    }
}
