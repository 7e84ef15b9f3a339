namespace Vexo.Tools;

/// <summary>
/// A colour as a serializable plain value. Equality is exact, field by field (floats with ==), and only
/// ever holds against the very same surrogate type, never against the class surrogate.
/// </summary>
[Serializable]
public struct SSColor : IEquatable<SSColor>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public SSColor(Color value)
        : this()
    {
        Assign(value);
    }

    public SSColor(float r, float g, float b, float a)
        : this()
    {
        Assign(r, g, b, a);
    }

    public readonly Color UValue => new(r, g, b, a);

    public static bool operator ==(SSColor left, SSColor right) => left.Equals(right);

    public static bool operator !=(SSColor left, SSColor right) => !left.Equals(right);

    public void Assign(Color value) => Assign(value.R, value.G, value.B, value.A);

    public void Assign(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public readonly bool Equals(SSColor other) => r == other.r && g == other.g && b == other.b && a == other.a;

    public override readonly bool Equals(object? obj) => obj is SSColor other && Equals(other);

    public override readonly int GetHashCode() => r.GetHashCode() ^ g.GetHashCode() ^ b.GetHashCode() ^ a.GetHashCode();
}
