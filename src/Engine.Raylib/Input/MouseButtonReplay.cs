using System.Numerics;

namespace Engine.Raylib.Input;

/// <summary>
/// Turns the button changes of the window into one state per frame without losing any: each frame
/// takes the changes in the order they came, but at most one per button, so a press and its release
/// that arrived together reach the game as a press in one frame and a release in the next, and two
/// clicks inside one frame as two clicks over four frames. The engine's snapshot holds states, not
/// events; spreading the changes over frames keeps every reader of it (buttons pressed and released
/// this frame, the UI's pointer) seeing whole clicks.
/// </summary>
internal sealed class MouseButtonReplay
{
    /// <summary>raylib's mouse buttons run from 0 to 6; the window layer knows one more.</summary>
    public const int ButtonCount = 8;

    private readonly Queue<MouseButtonTransition> _pending = new();
    private readonly bool[] _held = new bool[ButtonCount];

    /// <summary>Where the last change applied this frame happened, or null when none was.</summary>
    public Vector2? ChangedAt { get; private set; }

    public Queue<MouseButtonTransition> Pending => _pending;

    public bool IsHeld(int button) => (uint)button < ButtonCount && _held[button];

    /// <summary>Starts over from the given states, forgetting changes not yet applied (a new window).</summary>
    public void Reset(Func<int, bool> isHeld)
    {
        _pending.Clear();
        for (var button = 0; button < ButtonCount; button++)
        {
            _held[button] = isHeld(button);
        }
    }

    /// <summary>Applies this frame's share of the pending changes.</summary>
    public void Advance()
    {
        Span<bool> changed = stackalloc bool[ButtonCount];
        ChangedAt = null;
        while (_pending.TryPeek(out var next))
        {
            if ((uint)next.Button >= ButtonCount || _held[next.Button] == next.Pressed)
            {
                // A button raylib does not know, or a report of the state it is already in.
                _pending.Dequeue();
                continue;
            }

            if (changed[next.Button])
            {
                break;
            }

            _pending.Dequeue();
            _held[next.Button] = next.Pressed;
            changed[next.Button] = true;
            ChangedAt = next.Position;
        }
    }
}
