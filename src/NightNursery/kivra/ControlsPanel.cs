using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace Kivra;

/// <summary>
/// The controls screen: F1 opens it over the game with the cursor free; a click on a control waits for the
/// next key, which becomes that control's main key at once and is kept in the preferences (Esc gives up).
/// While it is open the player stands still.
/// </summary>
public sealed class ControlsPanel : Behaviour
{
    public const string Waiting = "press a key...";

    public SceneObject? panel;
    public InputHandler? player;

    /// <summary>The help line on the player's screen, rewritten when a key changes.</summary>
    public Label? help;

    [RuntimeState]
    private readonly List<Label> m_values = [];

    [RuntimeState]
    private int m_waitingFor = -1;

    public bool IsOpen => panel?.ActiveSelf ?? false;

    public bool IsWaiting => m_waitingFor >= 0;

    public IReadOnlyList<Label> Values => m_values;

    /// <summary>Adds the label that shows the key of <see cref="ControlRow.PlayerControls"/>[index].</summary>
    public void AddValueLabel(Label label) => m_values.Add(label);

    public void Open(bool open)
    {
        if (panel is null || open == IsOpen)
        {
            return;
        }

        panel.SetActive(open);
        m_waitingFor = -1;
        Runtime.Input.CursorLock = open ? CursorLockMode.None : CursorLockMode.Locked;
        Runtime.Input.CursorVisible = open;
        if (player is not null)
        {
            player.Enabled = !open;
            StandStill(player);
        }

        Refresh();
    }

    public void BeginRebind(int row)
    {
        if (row < 0 || row >= ControlRow.PlayerControls.Count)
        {
            return;
        }

        m_waitingFor = row;
        Refresh();
    }

    protected override void OnStart() => Refresh();

    protected override void OnUpdate()
    {
        var input = Runtime.Input;
        if (!IsWaiting)
        {
            if (input.WasPressed(Key.F1))
            {
                Open(!IsOpen);
            }
            else if (IsOpen && input.WasPressed(Key.Escape))
            {
                Open(false);
            }

            return;
        }

        if (input.WasPressed(Key.Escape))
        {
            m_waitingFor = -1;
            Refresh();
            return;
        }

        if (PressedKey(input) is { } key)
        {
            ControlBindings.Rebind(input.Map, Runtime.Preferences, ControlRow.PlayerControls[m_waitingFor], key);
            m_waitingFor = -1;
            Refresh();
        }
    }

    /// <summary>A keyboard key, or a mouse button other than the left one (which works the panel itself).</summary>
    private static Key? PressedKey(InputSystem input)
    {
        for (var key = Key.A; key <= Key.MouseForward; key++)
        {
            if (key != Key.MouseLeft && key != Key.Escape && key != Key.F1 && input.WasPressed(key))
            {
                return key;
            }
        }

        return null;
    }

    /// <summary>What the handler last wrote would otherwise go on moving the player while the panel is open.</summary>
    private static void StandStill(InputHandler handler)
    {
        if (handler.movementInputData is { } movement)
        {
            (movement.InputVector, movement.IsRunning, movement.RunClicked, movement.RunReleased) = (Vector2.Zero, false, false, false);
            (movement.JumpClicked, movement.CrouchClicked) = (false, false);
        }

        if (handler.cameraInputData is { } look)
        {
            (look.InputVector, look.ZoomClicked, look.ZoomReleased) = (Vector2.Zero, false, false);
        }

        handler.interactionInputData?.ResetInput();
    }

    private void Refresh()
    {
        var map = Runtime.Input.Map;
        help?.Text = KivraHud.HelpText(map);
        for (var i = 0; i < m_values.Count && i < ControlRow.PlayerControls.Count; i++)
        {
            m_values[i].Text = i == m_waitingFor ? Waiting : ControlBindings.MainKey(map, ControlRow.PlayerControls[i]).ToString();
        }
    }
}
