using System.Numerics;

namespace Engine.UI;

/// <summary>A colour on its way from one tint to another over a fixed time.</summary>
public struct ColorFade
{
    private Vector4 _from;
    private Vector4 _to;
    private float _duration;
    private float _elapsed;

    public ColorFade(Vector4 color)
    {
        _from = color;
        _to = color;
        Current = color;
    }

    public Vector4 Current { get; private set; }

    public readonly Vector4 Target => _to;

    public readonly bool IsRunning => _elapsed < _duration;

    /// <summary>Heads for <paramref name="target"/> from wherever the colour is now; a duration of 0 or less jumps there.</summary>
    public void FadeTo(Vector4 target, float duration)
    {
        if (target == _to && (IsRunning || Current == target))
        {
            return;
        }

        _from = Current;
        _to = target;
        _elapsed = 0f;
        _duration = MathF.Max(duration, 0f);
        if (_duration == 0f)
        {
            Current = target;
        }
    }

    public void Advance(float seconds)
    {
        if (!IsRunning)
        {
            return;
        }

        _elapsed = MathF.Min(_elapsed + MathF.Max(seconds, 0f), _duration);
        Current = Vector4.Lerp(_from, _to, _elapsed / _duration);
    }
}
