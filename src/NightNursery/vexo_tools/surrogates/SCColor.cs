/*
 * Carries a colour's four float channels in public fields the serializer can write, filled by
 * Assign and turned back into a Color by UValue.
 */
namespace Vexo.Tools;

/// <summary>A colour as a serializable reference object.</summary>
[Serializable]
public class SCColor : SerializableUCType<Color>
{
    /// <summary>
    /// The field names become the member names in files, so renaming one breaks the match with
    /// saved data.
    /// </summary>
    public float r;
    public float g;
    public float b;
    public float a;

    public SCColor()
    {
    }

    public SCColor(Color value)
        : base(value)
    {
    }

    public SCColor(float r, float g, float b, float a)
    {
        Assign(r, g, b, a);
    }

    public override Color UValue => new(r, g, b, a);

    public override void Assign(Color value) => Assign(value.R, value.G, value.B, value.A);

    public void Assign(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }
}
