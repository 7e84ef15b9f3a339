/*
 * Holds a quaternion's four components as serializable fields, filled by Assign and handed back by
 * UValue unchanged, with no normalising.
 */
namespace Vexo.Tools;

/// <summary>A rotation as a serializable reference object.</summary>
[Serializable]
public class SCQuaternion : SerializableUCType<System.Numerics.Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public SCQuaternion()
    {
    }

    /// <summary>
    /// The base constructor calls the Assign override below, so the fields are already filled when
    /// this empty body runs.
    /// </summary>
    public SCQuaternion(System.Numerics.Quaternion value)
        : base(value)
    {
    }

    public SCQuaternion(float x, float y, float z, float w)
    {
        Assign(x, y, z, w);
    }

    public override System.Numerics.Quaternion UValue => new(x, y, z, w);

    public override void Assign(System.Numerics.Quaternion value) => Assign(value.X, value.Y, value.Z, value.W);

    public void Assign(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }
}
