/*
 * Closes OverrideValue over float, forwarding both constructors to the base.
 */
namespace Vexo.Tools;

[Serializable]
public class FloatOverrideValue : OverrideValue<float>
{
    /// <summary>
    /// A float cannot bind to a bool flag, so one argument suffices.
    /// </summary>
    public FloatOverrideValue(float value)
        : base(value)
    {
    }

    public FloatOverrideValue(bool enabled, float value)
        : base(enabled, value)
    {
    }
}
