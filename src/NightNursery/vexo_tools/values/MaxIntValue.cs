/*
 * Keeps an int between 0 and max whenever Value, SetValue or Fill assigns it.
 */
namespace Vexo.Tools;

[Serializable]
public class MaxIntValue : MaxValue<int>
{
    public MaxIntValue()
    {
    }

    /// <summary>
    /// The argument becomes both value and max, so it starts Full.
    /// </summary>
    public MaxIntValue(int value)
        : base(value)
    {
    }

    public MaxIntValue(int value, int max)
        : base(value, max)
    {
    }

    public override int Min => 0;

    public override int Clamp(int value) => Scalar.Clamp(value, Min, Max);
}
