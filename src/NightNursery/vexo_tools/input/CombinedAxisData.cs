using System.Numerics;

namespace Vexo.Tools;

/// <summary>Two named axes read as one vector; from a base name, its " X" and " Y" axes.</summary>
[Serializable]
public class CombinedAxisData
{
    public AxisData x;
    public AxisData y;

    public CombinedAxisData(string baseName)
        : this(baseName + " X", baseName + " Y")
    {
    }

    public CombinedAxisData(string xName, string yName)
    {
        x = new AxisData(xName);
        y = new AxisData(yName);
    }

    public Vector2 Value => new(x.Value, y.Value);

    public Vector2 RawValue => new(x.RawValue, y.RawValue);
}
