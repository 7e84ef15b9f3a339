/*
 * Stores a 3-component vector in serializable fields, with Assign copying it in and UValue copying
 * it out.
 */
namespace Vexo.Tools;

/// <summary>A 3-component vector as a serializable reference object.</summary>
[Serializable]
public class SCVector3 : SerializableUCType<System.Numerics.Vector3>
{
    public float x;
    public float y;
    public float z;

    public SCVector3()
    {
    }

    public SCVector3(System.Numerics.Vector3 value)
        : base(value)
    {
    }

    public SCVector3(float x, float y, float z)
    {
        Assign(x, y, z);
    }

    public override System.Numerics.Vector3 UValue => new(x, y, z);

    /// <summary>
    /// Also runs from the base constructor, before this class's constructor bodies, so it must not
    /// depend on anything they set.
    /// </summary>
    public override void Assign(System.Numerics.Vector3 value) => Assign(value.X, value.Y, value.Z);

    public void Assign(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
