namespace Engine.UI;

/// <summary>A key that acts once when pressed and, held on, again after a delay and then at a steady rate.</summary>
internal struct KeyRepeat
{
    private float _untilNext;
    private bool _held;

    public bool Fires(bool held, float seconds, float delay, float interval)
    {
        if (!held)
        {
            _held = false;
            return false;
        }

        if (!_held)
        {
            _held = true;
            _untilNext = delay;
            return true;
        }

        _untilNext -= seconds;
        if (_untilNext > 0f)
        {
            return false;
        }

        // A long frame fires once, not a burst for every interval it covered.
        _untilNext = MathF.Max(_untilNext + interval, MathF.Min(interval, 1e-3f));
        return true;
    }
}
