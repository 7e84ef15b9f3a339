namespace Vexo.Tools;

/// <summary>
/// A rotation as a serializable plain value. Equality is exact, field by field (floats with ==), and only
/// ever holds against the very same surrogate type, never against the class surrogate.
/// </summary>
[Serializable]
public struct SSQuaternion : IEquatable<SSQuaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public SSQuaternion(System.Numerics.Quaternion value)
        : this()
    {
        Assign(value);
    }

    public SSQuaternion(float x, float y, float z, float w)
        : this()
    {
        Assign(x, y, z, w);
    }

    public readonly System.Numerics.Quaternion UValue => new(x, y, z, w);

    public static bool operator ==(SSQuaternion left, SSQuaternion right) => left.Equals(right);

    public static bool operator !=(SSQuaternion left, SSQuaternion right) => !left.Equals(right);

    public void Assign(System.Numerics.Quaternion value) => Assign(value.X, value.Y, value.Z, value.W);

    public void Assign(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public readonly bool Equals(SSQuaternion other) => x == other.x && y == other.y && z == other.z && w == other.w;

    public override readonly bool Equals(object? obj) => obj is SSQuaternion other && Equals(other);

    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode() ^ w.GetHashCode();
}
