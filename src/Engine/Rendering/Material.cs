using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// How a surface looks: a colour (red, green, blue, alpha in 0..1) multiplied with an optional
/// texture, and light it gives off by itself. Renderers share materials; a change shows on every
/// renderer that uses this material from the next frame.
/// </summary>
public sealed class Material
{
    public Material(string name = "Material") => Name = name;

    public string Name { get; set; }

    public Vector4 Color { get; set; } = Vector4.One;

    public Texture? Texture { get; set; }

    /// <summary>Light given off (red, green, blue, 0..1 and brighter), e.g. a bulb that would look black lit only from inside.</summary>
    public Vector3 Emissive { get; set; }

    /// <summary>See-through surfaces are drawn after the solid ones, farthest first.</summary>
    public bool IsTransparent => Color.W < 1f;

    public Material Clone() => new(Name) { Color = Color, Texture = Texture, Emissive = Emissive };

    public override string ToString() => Name;
}
