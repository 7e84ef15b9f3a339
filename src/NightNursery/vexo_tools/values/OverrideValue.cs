namespace Vexo.Tools;

/// <summary>A value that replaces a default only while its <c>enabled</c> flag is set.</summary>
[Serializable]
public abstract class OverrideValue
{
    public bool enabled;

    protected OverrideValue()
    {
    }

    protected OverrideValue(bool enabled)
    {
        this.enabled = enabled;
    }

    public bool Enabled
    {
        get => enabled;
        set => enabled = value;
    }
}
