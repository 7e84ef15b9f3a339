using Engine.Core;

namespace Engine.Tweening;

/// <summary>Settings of a tween, written as a chain right after it is created.</summary>
public static class TweenOptions
{
    public static T WithEasing<T>(this T tween, Easing easing)
        where T : EasedTween
    {
        if (!Enum.IsDefined(easing))
        {
            throw new ArgumentOutOfRangeException(nameof(easing), easing, "unknown easing (" + easing + ")");
        }

        tween.Easing = easing;
        return tween;
    }

    /// <summary>Runs the tween <paramref name="count"/> times (or <see cref="Tween.Endless"/>ly) in the given mode.</summary>
    public static T WithLoops<T>(this T tween, int count, LoopMode mode = LoopMode.Restart)
        where T : Tween
    {
        tween.SetLoops(count, mode);
        return tween;
    }

    /// <summary>Keeps the tween after it completes, so that it can be restarted.</summary>
    public static T KeepAfterCompletion<T>(this T tween)
        where T : Tween
    {
        tween.KillsOnCompletion = false;
        return tween;
    }

    /// <summary>Runs the tween on real time: a time scale of 0 does not stop it. Inside a sequence the sequence's time counts.</summary>
    public static T UseUnscaledTime<T>(this T tween)
        where T : Tween
    {
        tween.UsesUnscaledTime = true;
        return tween;
    }

    /// <summary>Adds an action run each time the tween completes (once for a tween that runs by itself).</summary>
    public static T WhenCompleted<T>(this T tween, Action action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(action);
        tween.AddCompletedHandler(action);
        return tween;
    }

    /// <summary>Adds an action run after every step of the tween, with its elapsed fraction (see <see cref="Tween.ElapsedFraction"/>).</summary>
    public static T WhenUpdated<T>(this T tween, Action<float> action)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(action);
        tween.AddUpdatedHandler(action);
        return tween;
    }

    /// <summary>
    /// Kills the tween when <paramref name="sceneObject"/> is destroyed. A tween inside a sequence is checked by
    /// its sequence's link instead.
    /// </summary>
    public static T LinkTo<T>(this T tween, SceneObject sceneObject)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(sceneObject);
        tween.LinkedObject = sceneObject;
        return tween;
    }

    /// <summary>Starts the tween from <paramref name="start"/> instead of the value it finds when it starts.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue start)
    {
        tween.SetStart(start);
        return tween;
    }
}
