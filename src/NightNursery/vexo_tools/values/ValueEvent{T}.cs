namespace Vexo.Tools;

/// <summary>
/// A value that tells its listeners about every assignment, also one that does not change it, because
/// listeners use it as a "this was set" signal. Listeners run before the new value is stored, so they
/// can still read the old one from <see cref="Value"/>.
/// </summary>
[Serializable]
public abstract class ValueEvent<T> : ValueEvent
{
    public T value = default!;

    [NonSerialized]
    private Action<T>? _onValueChangedSimple;

    [NonSerialized]
    private Action<T, T>? _onValueChangedComplex;

    protected ValueEvent()
    {
    }

    protected ValueEvent(T value)
    {
        this.value = value;
    }

    /// <summary>Handlers taking the new value.</summary>
    public event Action<T>? OnValueChangedSimple
    {
        add => _onValueChangedSimple += value;
        remove => _onValueChangedSimple -= value;
    }

    /// <summary>Handlers taking the new value, then the old one.</summary>
    public event Action<T, T>? OnValueChangedComplex
    {
        add => _onValueChangedComplex += value;
        remove => _onValueChangedComplex -= value;
    }

    public T Value
    {
        get => value;
        set => SetValue(value);
    }

    public virtual void SetValue(T newValue)
    {
        _onValueChangedSimple?.Invoke(newValue);
        _onValueChangedComplex?.Invoke(newValue, value);
        value = newValue;
    }

    public void ClearSimple() => _onValueChangedSimple = null;

    public void ClearComplex() => _onValueChangedComplex = null;

    public void ClearAll()
    {
        ClearSimple();
        ClearComplex();
    }
}
