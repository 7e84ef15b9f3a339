namespace Vexo.Tools;

/// <summary>A min–max pair. The bounds are not kept in order: an inverted pair is the editor's to fix.</summary>
[Serializable]
public abstract class ValueRange<T> : IValueRange<T>
{
    public T min = default!;
    public T max = default!;

    protected ValueRange()
    {
    }

    protected ValueRange(T min, T max)
    {
        this.min = min;
        this.max = max;
    }

    public T Min
    {
        get => min;
        set => min = value;
    }

    public T Max
    {
        get => max;
        set => max = value;
    }
}
