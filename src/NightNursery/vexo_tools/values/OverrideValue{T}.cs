/*
 * Pairs a value with the inherited enabled flag; Value reads and writes regardless of the flag,
 * and GetEnabledOrDefault alone consults it.
 */
namespace Vexo.Tools;

[Serializable]
public abstract class OverrideValue<T> : OverrideValue
{
    public T value = default!;

    protected OverrideValue()
    {
    }

    protected OverrideValue(bool enabled)
        : base(enabled)
    {
    }

    /// <summary>
    /// Leaves enabled false, so GetEnabledOrDefault returns the caller's default until the flag is
    /// set.
    /// </summary>
    protected OverrideValue(T value)
    {
        this.value = value;
    }

    protected OverrideValue(bool enabled, T value)
        : base(enabled)
    {
        this.value = value;
    }

    public T Value
    {
        get => value;
        set => this.value = value;
    }

    public virtual T GetEnabledOrDefault(T defaultValue) => enabled ? value : defaultValue;
}
