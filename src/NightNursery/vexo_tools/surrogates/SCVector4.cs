/*
 * Stores a 4-component vector in serializable fields, with Assign copying it in and UValue copying
 * it out.
 */
namespace Vexo.Tools;

/// <summary>A 4-component vector as a serializable reference object.</summary>
[Serializable]
public class SCVector4 : SerializableUCType<System.Numerics.Vector4>
{
    /// <summary>
    /// Each instance field not marked NonSerialized becomes a member in files, so adding one here
    /// changes the written layout.
    /// </summary>
    public float x;
    public float y;
    public float z;
    public float w;

    public SCVector4()
    {
    }

    public SCVector4(System.Numerics.Vector4 value)
        : base(value)
    {
    }

    public SCVector4(float x, float y, float z, float w)
    {
        Assign(x, y, z, w);
    }

    public override System.Numerics.Vector4 UValue => new(x, y, z, w);

    public override void Assign(System.Numerics.Vector4 value) => Assign(value.X, value.Y, value.Z, value.W);

    public void Assign(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }
}
