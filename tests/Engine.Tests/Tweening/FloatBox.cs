namespace Engine.Tests.Tweening;

/// <summary>A value for tweens to drive, with a record of every value written.</summary>
internal sealed class FloatBox(float value = 0f)
{
    public float Value { get; private set; } = value;

    public int Writes { get; private set; }

    public float Get() => Value;

    public void Set(float value)
    {
        Value = value;
        Writes++;
    }
}
