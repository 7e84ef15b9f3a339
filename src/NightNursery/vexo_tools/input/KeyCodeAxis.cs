using Engine.Input;

namespace Vexo.Tools;

/// <summary>Two keys read as an axis: 1 while the positive key is held, else -1 while the negative one is.</summary>
[Serializable]
public class KeyCodeAxis
{
    public Key positive;
    public Key negative;

    public KeyCodeAxis(Key positive, Key negative)
    {
        this.positive = positive;
        this.negative = negative;
    }

    public int RawValue { get; private set; }

    public void Process() => RawValue = Controls.IsHeld(positive) ? 1 : Controls.IsHeld(negative) ? -1 : 0;
}
