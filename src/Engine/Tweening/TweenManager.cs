using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Creates tweens and runs them: the loop calls <see cref="Update"/> once per frame with the scaled and the real
/// frame time. Tweens created during an update first run in the next one. Killed and completed tweens are dropped
/// in place, so a steady set of tweens allocates nothing per frame.
/// </summary>
public sealed class TweenManager
{
    private readonly List<Tween> _tweens = new(64);
    private readonly Random _random;
    private bool _updating;

    public TweenManager(Random? random = null)
    {
        _random = random ?? new Random();
    }

    /// <summary>Tweens the manager still drives (playing or paused, not yet killed).</summary>
    public int Count => _tweens.Count;

    public void Update(float scaledDelta, float unscaledDelta)
    {
        CheckDelta(scaledDelta, nameof(scaledDelta));
        CheckDelta(unscaledDelta, nameof(unscaledDelta));
        int count = _tweens.Count;
        _updating = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                Tween tween = _tweens[i];
                if (tween.Manager == this)
                {
                    tween.Advance(tween.UsesUnscaledTime ? unscaledDelta : scaledDelta);
                }
            }
        }
        finally
        {
            _updating = false;
        }

        RemoveFinished();
    }

    /// <summary>Kills every tween the manager drives (from a tween's callback too).</summary>
    public void KillAll()
    {
        foreach (Tween tween in _tweens)
        {
            if (tween.Manager == this && tween.IsAlive)
            {
                tween.Kill();
            }
        }

        // During an update the list is compacted when the update ends.
        if (!_updating)
        {
            RemoveFinished();
        }
    }

    public ValueTween<float> Value(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(getter, setter, end, duration, Interpolators.Float);

    public ValueTween<Vector2> Value(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(getter, setter, end, duration, Interpolators.Vector2);

    public ValueTween<Vector3> Value(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(getter, setter, end, duration, Interpolators.Vector3);

    /// <summary>Four components interpolated independently; colours are tweened this way.</summary>
    public ValueTween<Vector4> Value(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration) =>
        Value(getter, setter, end, duration, Interpolators.Vector4);

    /// <summary>A rotation that turns along the shorter arc.</summary>
    public ValueTween<Quaternion> Value(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Value(getter, setter, end, duration, Interpolators.ShortestRotation);

    public ValueTween<T> Value<T>(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate) =>
        Register(new ValueTween<T>(getter, setter, end, duration, interpolate));

    public ShakeTween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, ShakeSettings settings) =>
        Register(new ShakeTween(getter, setter, duration, settings, _random));

    public TweenSequence Sequence() => Register(new TweenSequence());

    private T Register<T>(T tween)
        where T : Tween
    {
        tween.Manager = this;
        _tweens.Add(tween);
        return tween;
    }

    private void RemoveFinished()
    {
        int kept = 0;
        for (int i = 0; i < _tweens.Count; i++)
        {
            Tween tween = _tweens[i];
            if (tween.Manager == this && tween.IsAlive)
            {
                _tweens[kept++] = tween;
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private static void CheckDelta(float delta, string name)
    {
        if (!(delta >= 0f) || float.IsPositiveInfinity(delta))
        {
            throw new ArgumentOutOfRangeException(name, delta, "frame time must be a finite number of seconds, 0 or more");
        }
    }
}
