/*
 * Closes OverrideValue over int, forwarding both constructors to the base.
 */
namespace Vexo.Tools;

[Serializable]
public class IntOverrideValue : OverrideValue<int>
{
    public IntOverrideValue(int value)
        : base(value)
    {
    }

    public IntOverrideValue(bool enabled, int value)
        : base(enabled, value)
    {
    }
}
