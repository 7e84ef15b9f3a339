/*
 * Builds the settings window and binds its rows to the player's components. Build lays out a page
 * and a tab button for each name, registers the pages with a LabTabMenu, then has one method per
 * page fill in the rows. Each row is given the current value and a callback that writes straight
 * to the component, so there is no apply step and no separate settings store. The window is
 * returned inactive for its caller to show.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Vexo.Tools;

namespace Pacora;

/// <summary>The controller's settings, on three tabs; every change applies to the controller at once.</summary>
internal static class LabSettingsWindow
{
    /// <summary>
    /// The order is fixed by Build, which fills pages 0, 1 and 2 by index; a name added here gets a
    /// tab but an empty page.
    /// </summary>
    public static readonly string[] TabNames = ["Movement", "Look", "Sound"];

    public static SceneObject Build(UIRect root, FPController player)
    {
        var window = LabUi.Box(root, "Settings", new Vector2(0.5f), Vector2.Zero, new Vector2(580f, 430f), LabUi.Panel);
        LabUi.Text(window.Rect, "Heading", "Controller settings", 26f, BoxAlignment.UpperCenter, LabUi.Accent,
            new RectPlacement(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(0f, 36f)));
        LabUi.Text(window.Rect, "Hint", "Tab or Esc to close", 16f, BoxAlignment.LowerCenter, LabUi.Dim,
            new RectPlacement(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(0f, 24f)));

        var menu = window.SceneObject.AddComponent<LabTabMenu>();
        var pages = new UIRect[TabNames.Length];
        for (var i = 0; i < TabNames.Length; i++)
        {
            // The pages share one position, so they rely on the menu to show one at a time.
            pages[i] = LabUi.Place(window.Rect, TabNames[i] + " page", new Vector2(0.5f, 1f), new Vector2(0f, -250f), new Vector2(540f, 280f));
            menu.Add(TabNames[i], pages[i].SceneObject);
            // Tabs are centred at -170, 0 and 170, leaving gaps of 10 between their 160 widths. A
            // fourth would be centred at 340, past the window's half width of 290.
            var button = LabUi.Box(window.Rect, TabNames[i] + " tab", new Vector2(0.5f, 1f), new Vector2((i - 1) * 170f, -78f), new Vector2(160f, 40f), LabUi.Well);
            LabUi.Text(button.Rect, "Caption", TabNames[i], 20f, BoxAlignment.MiddleCenter, LabUi.Ink);
            var pressable = button.SceneObject.AddComponent<Button>();
            pressable.TintedGraphic = button;
            var tab = button.SceneObject.AddComponent<TabButton>();
            tab.menu = menu;
            tab.index = i;
        }

        BuildMovement(pages[0], player);
        BuildLook(pages[1], player);
        BuildSound(pages[2], player);
        // The first page is selected before the window is hidden, so a tab is already chosen when
        // it first opens.
        menu.NavigateTo(0);
        window.SceneObject.SetActive(false);
        return window.SceneObject;
    }

    /// <summary>
    /// The player must already carry these four components: their values are read while the rows
    /// are built, so a missing one throws here rather than when a setting is changed.
    /// </summary>
    private static void BuildMovement(UIRect page, FPController player)
    {
        var root = player.SceneObject;
        var sprint = root.GetComponent<ControllerSprintTransition>()!;
        var crouch = root.GetComponent<ControllerCrouchTransition>()!;
        var jump = root.GetComponent<ControllerJump>()!;
        var state = root.GetComponent<ControllerState>()!;
        // The chosen index is cast directly to InputMode, so the captions must stay in the order
        // of that enum's values.
        LabUi.OptionRow(page, "Sprint", -30f, ["Hold", "Toggle"], (int)sprint.input, i => sprint.input = (ControllerSprintTransition.InputMode)i);
        // For on/off settings the first caption means true: a true toggle selects index 0, and
        // choosing index 1 writes false.
        LabUi.OptionRow(page, "Crouch key", -90f, ["Toggles", "Only crouches"], crouch.toggle ? 0 : 1, i => crouch.toggle = i == 0);
        LabUi.NumberRow(page, "Jump power", -150f, 2f, 9f, jump.power, v => jump.power = v);
        LabUi.NumberRow(page, "Walk speed", -210f, 1.5f, 6f, state.walk.speed, v => state.walk.speed = v);
    }

    private static void BuildLook(UIRect page, FPController player)
    {
        var root = player.SceneObject;
        var look = root.GetComponent<ControllerLook>()!;
        // Head bob and lean are looked up on child objects, inactive ones included, so a disabled
        // child does not break the window.
        var headbob = root.GetComponentInChildren<ControllerHeadbob>(includeInactive: true)!;
        var lean = root.GetComponentInChildren<ControllerLean>(includeInactive: true)!;
        // The row starts at the mean of both axes, and moving it makes them equal: 2 and 4 show as
        // 3, and choosing 5 sets both to 5.
        LabUi.NumberRow(page, "Mouse sensitivity", -30f, 0.5f, 10f, look.sensitivity.CombinedValue, v => look.sensitivity.CombinedValue = v);
        LabUi.OptionRow(page, "Head bob", -90f, ["On", "Off"], headbob.apply ? 0 : 1, i => headbob.apply = i == 0);
        LabUi.NumberRow(page, "Lean angle", -150f, 10f, 60f, lean.range, v => lean.range = v);
        LabUi.NumberRow(page, "Lean view levelling", -210f, 0f, 1f, lean.cameraAlignment, v => lean.cameraAlignment = v);
    }

    private static void BuildSound(UIRect page, FPController player)
    {
        var root = player.SceneObject;
        var steps = root.GetComponent<ControllerStepSound>()!;
        var audio = root.GetComponent<Engine.Audio.AudioSource>()!;
        LabUi.OptionRow(page, "Footsteps", -30f, ["On", "Off"], steps.apply ? 0 : 1, i => steps.apply = i == 0);
        // The row starts from the source's volume at build time, which is 0.8 here because the
        // scene sets the player up before building the screen.
        LabUi.NumberRow(page, "Footstep volume", -90f, 0f, 1f, audio.Volume, v => audio.Volume = v);
    }
}
