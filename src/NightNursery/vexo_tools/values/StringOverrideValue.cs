/*
 * Fixes OverrideValue to string; both constructors only forward their arguments to the base.
 */
namespace Vexo.Tools;

[Serializable]
public class StringOverrideValue : OverrideValue<string>
{
    public StringOverrideValue(string value)
        : base(value)
    {
    }

    public StringOverrideValue(bool enabled, string value)
        : base(enabled, value)
    {
    }
}
