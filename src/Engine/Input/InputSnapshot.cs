using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The state of every input device at one moment: which keys are held, where the mouse is and how far
/// it moved (screen pixels, Y down) and scrolled since the last snapshot, the gamepad axes, and the
/// characters typed since the last snapshot.
/// </summary>
public sealed class InputSnapshot
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int AxisCount = Enum.GetValues<GamepadAxis>().Length;

    private readonly ulong[] _held = new ulong[((KeyCount - 1) / 64) + 1];
    private readonly float[] _axes = new float[AxisCount];
    private char[] _typed = new char[16];
    private int _typedLength;

    public Vector2 MousePosition { get; set; }

    public Vector2 MouseDelta { get; set; }

    public Vector2 ScrollDelta { get; set; }

    /// <summary>Fingers on the screen, from a device that tells touches from the mouse; 0 for a mouse.</summary>
    public int TouchCount { get; set; }

    public ReadOnlySpan<char> TypedText => _typed.AsSpan(0, _typedLength);

    /// <summary>Appends typed characters; control characters are dropped, since editing keys are read as keys.</summary>
    public void AddTyped(ReadOnlySpan<char> text)
    {
        foreach (var character in text)
        {
            if (char.IsControl(character))
            {
                continue;
            }

            if (_typedLength == _typed.Length)
            {
                Array.Resize(ref _typed, _typed.Length * 2);
            }

            _typed[_typedLength++] = character;
        }
    }

    public bool IsHeld(Key key)
    {
        var index = (int)key;
        return key != Key.None && (_held[index >> 6] & (1UL << (index & 63))) != 0;
    }

    public void SetHeld(Key key, bool held)
    {
        var index = (int)key;
        if ((uint)index >= (uint)KeyCount || key == Key.None)
        {
            return;
        }

        if (held)
        {
            _held[index >> 6] |= 1UL << (index & 63);
        }
        else
        {
            _held[index >> 6] &= ~(1UL << (index & 63));
        }
    }

    public bool AnyHeld()
    {
        foreach (var word in _held)
        {
            if (word != 0)
            {
                return true;
            }
        }

        return false;
    }

    public float GetAxis(GamepadAxis axis) => _axes[(int)axis];

    public void SetAxis(GamepadAxis axis, float value) =>
        _axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    public void Clear()
    {
        Array.Clear(_held);
        Array.Clear(_axes);
        MouseDelta = Vector2.Zero;
        ScrollDelta = Vector2.Zero;
        TouchCount = 0;
        _typedLength = 0;
    }

    public void CopyFrom(InputSnapshot other)
    {
        Array.Copy(other._held, _held, _held.Length);
        Array.Copy(other._axes, _axes, _axes.Length);
        MousePosition = other.MousePosition;
        MouseDelta = other.MouseDelta;
        ScrollDelta = other.ScrollDelta;
        TouchCount = other.TouchCount;
        _typedLength = 0;
        AddTyped(other.TypedText);
    }

    /// <summary>Adds another device's input to this one: held keys, mouse movement, scrolling, typing, and the larger stick values.</summary>
    internal void MergeFrom(InputSnapshot other)
    {
        UnionHeld(other._held);
        for (var i = 0; i < _axes.Length; i++)
        {
            if (MathF.Abs(other._axes[i]) > MathF.Abs(_axes[i]))
            {
                _axes[i] = other._axes[i];
            }
        }

        MouseDelta += other.MouseDelta;
        ScrollDelta += other.ScrollDelta;
        AddTyped(other.TypedText);
    }

    internal void ClearTyped() => _typedLength = 0;

    /// <summary>Adds the held keys of <paramref name="other"/> to this snapshot.</summary>
    internal void UnionHeld(ulong[] other)
    {
        for (var i = 0; i < _held.Length; i++)
        {
            _held[i] |= other[i];
        }
    }

    internal static ulong[] NewKeySet() => new ulong[((KeyCount - 1) / 64) + 1];
}
