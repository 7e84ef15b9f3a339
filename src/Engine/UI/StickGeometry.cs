using System.Numerics;

namespace Engine.UI;

/// <summary>The maths of an on-screen stick: where the finger is, as an axis pair.</summary>
public static class StickGeometry
{
    /// <summary>
    /// The stick's value for a pointer at <paramref name="pointer"/>: the offset from the centre
    /// divided by the radius, no longer than 1. Inside the dead zone (a fraction of the radius)
    /// the stick reads zero, and beyond it the value rises from zero again, so that small
    /// tremors of a resting thumb do not walk the player.
    /// </summary>
    public static Vector2 Value(Vector2 center, float radius, Vector2 pointer, float deadZone = 0f)
    {
        if (radius <= 0f)
        {
            return Vector2.Zero;
        }

        var offset = (pointer - center) / radius;
        var length = offset.Length();
        if (length <= deadZone || length == 0f)
        {
            return Vector2.Zero;
        }

        var clamped = MathF.Min(length, 1f);
        var scaled = deadZone >= 1f ? 1f : (clamped - deadZone) / (1f - deadZone);
        return offset / length * scaled;
    }

    /// <summary>Where the knob is drawn: at the pointer, held inside the stick's circle.</summary>
    public static Vector2 KnobPosition(Vector2 center, float radius, Vector2 pointer)
    {
        var offset = pointer - center;
        var length = offset.Length();
        return length <= radius || length == 0f ? pointer : center + (offset / length * radius);
    }
}
