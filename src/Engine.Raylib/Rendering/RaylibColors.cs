/*
 * Clamps and scales float colours to raylib's byte channels, so out-of-range input saturates
 * instead of wrapping.
 */
using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>The engine's colours (channels in 0..1) as raylib's bytes.</summary>
public static class RaylibColors
{
    public static Color ToColor(Vector4 color) => new(Channel(color.X), Channel(color.Y), Channel(color.Z), Channel(color.W));

    public static Color ToColor(Vector3 color) => new(Channel(color.X), Channel(color.Y), Channel(color.Z), (byte)255);

    /// <summary>
    /// Rounds to nearest, so 0.2 gives 51 and 1.5 gives 255.
    /// </summary>
    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
