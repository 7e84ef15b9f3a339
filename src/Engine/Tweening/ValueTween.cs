namespace Engine.Tweening;

/// <summary>
/// Moves a value from its start to an end value through a getter and a setter. The start is read through the
/// getter when the tween starts, unless it was given with <see cref="TweenOptions.From{T}"/>.
/// </summary>
public sealed class ValueTween<T> : EasedTween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Interpolator<T> _interpolate;
    private bool _hasFixedStart;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Interpolator<T> interpolate)
        : base(duration)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _interpolate = interpolate ?? throw new ArgumentNullException(nameof(interpolate));
        EndValue = end;
        StartValue = end;
    }

    public T StartValue { get; private set; }

    public T EndValue { get; }

    internal void SetStart(T start)
    {
        if (HasStarted)
        {
            throw new InvalidOperationException("the start value of a tween cannot change once it has started");
        }

        StartValue = start;
        _hasFixedStart = true;
    }

    private protected override void OnStarted()
    {
        if (!_hasFixedStart)
        {
            StartValue = _getter();
        }
    }

    private protected override void Seek(double from, double to, bool play)
    {
        T value = to >= Duration ? EndValue
            : to <= 0d ? StartValue
            : _interpolate(StartValue, EndValue, ProgressAt(to));
        _setter(value);
    }
}
