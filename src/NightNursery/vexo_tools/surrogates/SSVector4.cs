namespace Vexo.Tools;

/// <summary>
/// A 4-component vector as a serializable plain value. Equality is exact, field by field (floats with ==), and only
/// ever holds against the very same surrogate type, never against the class surrogate.
/// </summary>
[Serializable]
public struct SSVector4 : IEquatable<SSVector4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public SSVector4(System.Numerics.Vector4 value)
        : this()
    {
        Assign(value);
    }

    public SSVector4(float x, float y, float z, float w)
        : this()
    {
        Assign(x, y, z, w);
    }

    public readonly System.Numerics.Vector4 UValue => new(x, y, z, w);

    public static bool operator ==(SSVector4 left, SSVector4 right) => left.Equals(right);

    public static bool operator !=(SSVector4 left, SSVector4 right) => !left.Equals(right);

    public void Assign(System.Numerics.Vector4 value) => Assign(value.X, value.Y, value.Z, value.W);

    public void Assign(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public readonly bool Equals(SSVector4 other) => x == other.x && y == other.y && z == other.z && w == other.w;

    public override readonly bool Equals(object? obj) => obj is SSVector4 other && Equals(other);

    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode() ^ w.GetHashCode();
}
