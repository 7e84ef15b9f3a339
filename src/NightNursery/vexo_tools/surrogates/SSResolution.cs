namespace Vexo.Tools;

/// <summary>
/// A screen mode as a serializable plain value. Equality is exact, field by field (floats with ==), and only
/// ever holds against the very same surrogate type, never against the class surrogate.
/// </summary>
[Serializable]
public struct SSResolution : IEquatable<SSResolution>
{
    public int width;
    public int height;
    public int refreshRate;

    public SSResolution(Resolution value)
        : this()
    {
        Assign(value);
    }

    public SSResolution(int width, int height, int refreshRate)
        : this()
    {
        Assign(width, height, refreshRate);
    }

    public readonly Resolution UValue => new(width, height, refreshRate);

    public static bool operator ==(SSResolution left, SSResolution right) => left.Equals(right);

    public static bool operator !=(SSResolution left, SSResolution right) => !left.Equals(right);

    public void Assign(Resolution value) => Assign(value.Width, value.Height, value.RefreshRate);

    public void Assign(int width, int height, int refreshRate)
    {
        this.width = width;
        this.height = height;
        this.refreshRate = refreshRate;
    }

    public readonly bool Equals(SSResolution other) => width == other.width && height == other.height && refreshRate == other.refreshRate;

    public override readonly bool Equals(object? obj) => obj is SSResolution other && Equals(other);

    public override readonly int GetHashCode() => width.GetHashCode() ^ height.GetHashCode() ^ refreshRate.GetHashCode();
}
