using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;
using Engine.UI;
using Kivra;

namespace TarvoloGame;

/// <summary>
/// The on-screen play controls of the gameplay scene, made from the player HUD's touch controls: the move
/// stick, the run, jump, crouch and interact buttons, and the look stick turned into a look area over the
/// right of the screen (a press anywhere there is the centre of a stick that turns the view). They are the
/// handler's play controls, so cut scenes and the failure sequence put them away, and they feed the same
/// input names as the keys and the pad. They show on a touch screen, or once a finger has touched the
/// screen; a mouse and keyboard player keeps the house unobstructed and the cursor for looking.
/// </summary>
public sealed partial class GameplayControls : Behaviour
{
    /// <summary>Radius of the look area's stick around the point a press went down, in layout units.</summary>
    public const float LookRadius = 90f;

    /// <summary>The player HUD's container of the touch controls; shown only in touch mode.</summary>
    public SceneObject? touchControls;

    public TouchStick? lookArea;

    /// <summary>Run stays on from one tap to the next: with one pointer the stick could not be steered while run is held.</summary>
    public TouchButton? runButton;

    public Image? interactFace;

    /// <summary>The play screen's prompt that is up while the view aims at something to use; the interact button glows with it.</summary>
    public SceneObject? interactPrompt;

    /// <summary>A button that is on, or that has something to do, glows amber.</summary>
    private static readonly Vector4 GlowTint = new(1f, 0.78f, 0.38f, 1f);

    private bool? _shown;

    /// <summary>The controls are wanted: the screen is a touch screen, or a finger has touched it.</summary>
    public bool TouchMode => Runtime.Input.TouchScreen || Runtime.Input.TouchSeen;

    /// <summary>Takes over the player HUD's touch controls and makes them the handler's play controls.</summary>
    public static GameplayControls? Build(GameplayScript_Handler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var touch = SceneObject.Find(KivraHud.CanvasName)?.Transform.Find(KivraHud.TouchControlsName)?.SceneObject;
        if (touch is null)
        {
            Log.Warning("The gameplay scene has no player HUD with touch controls; there are no on-screen play controls.");
            return null;
        }

        // Beside the controls, not on them: it has to run while they are hidden to know when to show them.
        var controls = new SceneObject(handler.Runtime, "Gameplay controls").AddComponent<GameplayControls>();
        controls.touchControls = touch;
        controls.lookArea = MakeLookArea(touch.Transform.Find(LookStickName)?.SceneObject);
        controls.runButton = touch.Transform.Find(RunButtonName)?.SceneObject.GetComponent<TouchButton>();
        controls.runButton?.Toggles = true;
        controls.interactFace = touch.Transform.Find(InteractButtonName)?.SceneObject.GetComponent<Image>();
        controls.interactPrompt = SceneObject.FindFirst<RaycasterScript>(includeInactive: true)?.InteractButton;
        var pieces = new List<SceneObject>();
        for (var i = 0; i < touch.Transform.ChildCount; i++)
        {
            pieces.Add(touch.Transform.GetChild(i).SceneObject);
        }

        handler.gpButtons = [.. handler.gpButtons, .. pieces];
        BuildPauseButton(touch, handler);
        controls.Layout();
        return controls;
    }

    /// <summary>
    /// A finger has no Escape key: the pause button sits in the top corner, and stays while cut scenes and
    /// the failure sequence put the play controls away, since pausing is open at any moment.
    /// </summary>
    private static void BuildPauseButton(SceneObject touch, GameplayScript_Handler handler)
    {
        var corner = Vector2.One;
        var placement = new RectPlacement(corner, corner, new Vector2(0.5f), new Vector2(-62f, -58f), new Vector2(76f));
        var face = touch.GetComponent<UIRect>()!.CreateChild(PauseButtonName, placement).SceneObject.AddComponent<Image>();
        face.Sprite = KivraHud.ButtonFace;
        foreach (var x in new[] { -9f, 9f })
        {
            var bar = face.Rect.CreateChild("Bar", RectPlacement.Default with { AnchoredPosition = new Vector2(x, 0f), SizeOffset = new Vector2(9f, 28f) })
                .SceneObject.AddComponent<Image>();
            (bar.Color, bar.RaycastTarget) = (new Vector4(1f, 0.97f, 0.9f, 0.85f), false);
        }

        face.SceneObject.AddComponent<Button>().Clicked.AddListener(handler.pauseGameDialoug);
    }

    protected override void OnLateUpdate()
    {
        Layout();
        ShowIfWanted();
        if (lookArea is { Knob: { } knob })
        {
            knob.SceneObject.SetActive(lookArea.IsHeld);
        }

        if (runButton?.GetComponent<Image>() is { } face)
        {
            face.Color = runButton.IsOn ? GlowTint : Vector4.One;
        }

        interactFace?.Color = interactPrompt is { ActiveInHierarchy: true } ? GlowTint : Vector4.One;
        ShowPromptMark();
    }

    /// <summary>A finger has no E key: on a touch screen the prompt shows the tap mark in place of the letter.</summary>
    private void ShowPromptMark()
    {
        if (interactPrompt is not { } prompt)
        {
            return;
        }

        var touch = TouchMode;
        prompt.Transform.Find(GameplayHud.PromptKeyName)?.SceneObject.SetActive(!touch);
        prompt.Transform.Find(GameplayHud.PromptTapName)?.SceneObject.SetActive(touch);
    }

    /// <summary>The look stick of the HUD, grown into an invisible area under the other controls that centres where it is pressed.</summary>
    private static TouchStick? MakeLookArea(SceneObject? lookStick)
    {
        if (lookStick?.GetComponent<TouchStick>() is not { } stick)
        {
            return null;
        }

        lookStick.Name = LookAreaName;
        lookStick.Transform.SetAsFirstSibling();
        (stick.Floating, stick.FloatingRadius) = (true, LookRadius);
        if (lookStick.GetComponent<Image>() is { } pad)
        {
            // Seen through, yet still hit by a press, so the whole area answers.
            (pad.Sprite, pad.Color) = (null, new Vector4(0f));
        }

        stick.Knob?.SceneObject.SetActive(false);
        return stick;
    }

    private void ShowIfWanted()
    {
        var wanted = TouchMode;
        var input = Runtime.Input;

        // A finger needs a free pointer; the camera locks it for mouse look when the scene starts.
        if (wanted && input.CursorLock == CursorLockMode.Locked)
        {
            input.CursorLock = CursorLockMode.None;
            input.CursorVisible = true;
        }

        if (_shown == wanted)
        {
            return;
        }

        _shown = wanted;
        touchControls?.SetActive(wanted);
    }
}
