namespace Vexo.Tools;

/// <summary>
/// A value under a ceiling, such as stamina or ammunition. Raising or lowering the ceiling leaves the
/// value where it is, so a temporary cap does not destroy what was there; the next assignment clamps.
/// </summary>
[Serializable]
public abstract class MaxValue<T> : IValueRange<T>
{
    public T value = default!;
    public T max = default!;

    protected MaxValue()
    {
    }

    protected MaxValue(T value)
        : this(value, value)
    {
    }

    protected MaxValue(T value, T max)
    {
        this.value = value;
        this.max = max;
    }

    public virtual T Value
    {
        get => value;
        set => this.value = Clamp(value);
    }

    public abstract T Min { get; }

    public virtual T Max
    {
        get => max;
        set => max = value;
    }

    public virtual bool Full => EqualityComparer<T>.Default.Equals(value, max);

    public virtual bool Empty => EqualityComparer<T>.Default.Equals(value, Min);

    public virtual void Fill() => SetValue(max);

    public virtual void SetValue(T value) => this.value = Clamp(value);

    public abstract T Clamp(T value);
}
