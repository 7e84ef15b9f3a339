/*
 * Treats a set of keys as one button by asking about each key in turn and stopping at the first
 * match; an empty list gives false.
 */
using Engine.Input;

namespace Vexo.Tools;

/// <summary>Several keys that do the same thing.</summary>
[Serializable]
public class KeyCodeList
{
    public List<Key> list;

    public KeyCodeList(params Key[] keys) => list = [.. keys];

    public bool GetInput()
    {
        foreach (var key in list)
        {
            if (Controls.IsHeld(key))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Judges each key alone: with two keys held, letting go of one gives true here while GetInput
    /// still gives true for the other.
    /// </summary>
    public bool GetInputUp()
    {
        foreach (var key in list)
        {
            if (Controls.WasReleased(key))
            {
                return true;
            }
        }

        return false;
    }

    public bool GetInputDown()
    {
        foreach (var key in list)
        {
            if (Controls.WasPressed(key))
            {
                return true;
            }
        }

        return false;
    }
}
