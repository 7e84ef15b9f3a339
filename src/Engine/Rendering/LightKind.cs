namespace Engine.Rendering;

public enum LightKind
{
    /// <summary>Light from far away along the object's forward, like the sun or the moon.</summary>
    Directional,

    /// <summary>A lamp: light from the object's place, fading out at its range.</summary>
    Point,
}
