namespace Vexo.Tools;

/// <summary>
/// The base of the class surrogates: reference objects that carry an engine value's components as
/// plain fields, because the engine's values are not serializable themselves.
/// </summary>
[Serializable]
public abstract class SerializableUCType<T>
{
    protected SerializableUCType()
    {
    }

    protected SerializableUCType(T value)
    {
        Assign(value);
    }

    public abstract T UValue { get; }

    public abstract void Assign(T value);
}
