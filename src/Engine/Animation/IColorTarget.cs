using System.Numerics;

namespace Engine.Animation;

/// <summary>Something with a colour (red, green, blue, alpha in 0..1) that clips and tweens can drive.</summary>
public interface IColorTarget
{
    Vector4 Color { get; set; }
}
