/*
 * Builds the sandbox's screen on one canvas: the aiming dot, readout card and help strip come
 * first, then the settings window and the component that toggles it. The readout's label goes to
 * LabStatus and the window to LabSettingsToggle. Both also receive the player passed in, so the
 * readout and the settings act on the same controller.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo.Tools;

namespace Pacora;

/// <summary>
/// The sandbox's screen: an aiming dot, the controller's readout, a line of keys, and the settings
/// window (Tab) with a tab menu of movement, look and sound settings made of option boxes and sliders.
/// </summary>
public static class ControllerLabHud
{
    public const string HelpText = "WASD move   Shift sprint   C crouch   Ctrl prone   Space jump   Q / E lean   Tab settings";

    public static readonly Vector2 Reference = new(1280f, 720f);

    public static Canvas Build(EngineRuntime runtime, FPController player)
    {
        var canvas = new SceneObject(runtime, "Lab HUD").AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvas.Scaling = new CanvasScaling { Mode = CanvasScaleMode.FitReference, ReferenceResolution = Reference, Match = 0.5f };
        var root = canvas.Rect;

        var dot = LabUi.Box(root, "Aim", new Vector2(0.5f), Vector2.Zero, new Vector2(6f), new Vector4(1f, 0.97f, 0.9f, 0.8f));
        // The dot, card and strip only display, so they are kept out of pointer hits and cannot
        // take a click meant for a control.
        dot.RaycastTarget = false;

        var card = LabUi.Box(root, "Readout", new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(380f, 118f), LabUi.Panel, new Vector2(0f, 1f));
        card.RaycastTarget = false;
        LabUi.Text(card.Rect, "Title", "Controller Lab", 24f, BoxAlignment.UpperLeft, LabUi.Accent,
            new RectPlacement(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).WithCornerOffsets(new Vector2(16f, 8f), new Vector2(-16f, -10f)));
        // The top inset of 40 leaves room for the title: of the card's 118 units, 118 - 40 - 10 =
        // 68 remain for the status text.
        var readout = LabUi.Text(card.Rect, "Status", string.Empty, 18f, BoxAlignment.LowerLeft, LabUi.Ink,
            new RectPlacement(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero).WithCornerOffsets(new Vector2(16f, 10f), new Vector2(-16f, -40f)));
        var status = canvas.SceneObject.AddComponent<LabStatus>();
        status.controller = player;
        status.label = readout;

        var help = LabUi.Box(root, "Help strip", new Vector2(0.5f, 0f), new Vector2(0f, 26f), new Vector2(980f, 34f), new Vector4(0.09f, 0.08f, 0.12f, 0.6f));
        help.RaycastTarget = false;
        LabUi.Text(help.Rect, "Help", HelpText, 18f, BoxAlignment.MiddleCenter, LabUi.Dim);

        var settings = LabSettingsWindow.Build(root, player);
        // The window arrives inactive. The toggle's OnStart then calls SetOpen(false), which needs
        // both references below to hide the window and let the controller move.
        var toggle = canvas.SceneObject.AddComponent<LabSettingsToggle>();
        toggle.window = settings;
        toggle.controller = player;
        return canvas;
    }
}
