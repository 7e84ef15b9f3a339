namespace Vexo.Tools;

[Serializable]
public class BoolOverrideValue : OverrideValue<bool>
{
    // Spelled out with both arguments: with T = bool the single-argument base constructor would bind to
    // the enabled flag instead of the value.
    public BoolOverrideValue(bool value)
        : base(false, value)
    {
    }

    public BoolOverrideValue(bool enabled, bool value)
        : base(enabled, value)
    {
    }
}
