using Engine.Input;

namespace Vexo.Tools;

/// <summary>One named axis of the input layer.</summary>
[Serializable]
public class AxisData
{
    public string name;

    public AxisData(string name) => this.name = name;

    public float Value => Controls.GetAxis(name);

    public float RawValue => Controls.GetAxisRaw(name);
}
