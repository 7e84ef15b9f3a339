namespace Vexo.Tools;

/// <summary>
/// A 3-component vector as a serializable plain value. Equality is exact, field by field (floats with ==), and only
/// ever holds against the very same surrogate type, never against the class surrogate.
/// </summary>
[Serializable]
public struct SSVector3 : IEquatable<SSVector3>
{
    public float x;
    public float y;
    public float z;

    public SSVector3(System.Numerics.Vector3 value)
        : this()
    {
        Assign(value);
    }

    public SSVector3(float x, float y, float z)
        : this()
    {
        Assign(x, y, z);
    }

    public readonly System.Numerics.Vector3 UValue => new(x, y, z);

    public static bool operator ==(SSVector3 left, SSVector3 right) => left.Equals(right);

    public static bool operator !=(SSVector3 left, SSVector3 right) => !left.Equals(right);

    public void Assign(System.Numerics.Vector3 value) => Assign(value.X, value.Y, value.Z);

    public void Assign(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public readonly bool Equals(SSVector3 other) => x == other.x && y == other.y && z == other.z;

    public override readonly bool Equals(object? obj) => obj is SSVector3 other && Equals(other);

    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode() ^ z.GetHashCode();
}
