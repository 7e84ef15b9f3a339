/*
 * Stores a 2-component vector in serializable fields, with Assign copying it in and UValue copying
 * it out.
 */
namespace Vexo.Tools;

/// <summary>A 2-component vector as a serializable reference object.</summary>
[Serializable]
public class SCVector2 : SerializableUCType<System.Numerics.Vector2>
{
    public float x;
    public float y;

    public SCVector2()
    {
    }

    public SCVector2(System.Numerics.Vector2 value)
        : base(value)
    {
    }

    public SCVector2(float x, float y)
    {
        Assign(x, y);
    }

    /// <summary>
    /// Builds a new vector on each read, so a later Assign does not alter one already taken.
    /// </summary>
    public override System.Numerics.Vector2 UValue => new(x, y);

    public override void Assign(System.Numerics.Vector2 value) => Assign(value.X, value.Y);

    public void Assign(float x, float y)
    {
        this.x = x;
        this.y = y;
    }
}
