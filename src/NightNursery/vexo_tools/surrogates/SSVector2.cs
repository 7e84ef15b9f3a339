namespace Vexo.Tools;

/// <summary>
/// A 2-component vector as a serializable plain value. Equality is exact, field by field (floats with ==), and only
/// ever holds against the very same surrogate type, never against the class surrogate.
/// </summary>
[Serializable]
public struct SSVector2 : IEquatable<SSVector2>
{
    public float x;
    public float y;

    public SSVector2(System.Numerics.Vector2 value)
        : this()
    {
        Assign(value);
    }

    public SSVector2(float x, float y)
        : this()
    {
        Assign(x, y);
    }

    public readonly System.Numerics.Vector2 UValue => new(x, y);

    public static bool operator ==(SSVector2 left, SSVector2 right) => left.Equals(right);

    public static bool operator !=(SSVector2 left, SSVector2 right) => !left.Equals(right);

    public void Assign(System.Numerics.Vector2 value) => Assign(value.X, value.Y);

    public void Assign(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public readonly bool Equals(SSVector2 other) => x == other.x && y == other.y;

    public override readonly bool Equals(object? obj) => obj is SSVector2 other && Equals(other);

    public override readonly int GetHashCode() => x.GetHashCode() ^ y.GetHashCode();
}
