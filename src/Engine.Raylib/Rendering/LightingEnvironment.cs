using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Rendering;

/// <summary>Everything the lighting program needs for one camera's view of the world, in engine space.</summary>
public sealed class LightingEnvironment
{
    public Vector3 Ambient { get; set; } = new(0.2f);

    public DirectionalLightData? Directional { get; set; }

    /// <summary>The lamps that are switched on; the program takes the first <see cref="LightingProgram.MaxPointLights"/>.</summary>
    public List<PointLightData> PointLights { get; } = new(LightingProgram.MaxPointLights);

    public Vector3 ViewPosition { get; set; }

    public Vector3 FogColor { get; set; }

    /// <summary>Distance where the fog begins; fog is off while <see cref="FogEnd"/> is not beyond it.</summary>
    public float FogStart { get; set; }

    public float FogEnd { get; set; }

    /// <summary>Becomes a copy of <paramref name="other"/>; false when the lights and fog already were the same (the eye is not counted: programs track it apart).</summary>
    internal bool CopyFrom(LightingEnvironment other)
    {
        ViewPosition = other.ViewPosition;
        var same = Ambient == other.Ambient && Directional == other.Directional
            && FogColor == other.FogColor && FogStart == other.FogStart && FogEnd == other.FogEnd
            && CollectionsMarshal.AsSpan(PointLights).SequenceEqual(CollectionsMarshal.AsSpan(other.PointLights));
        if (same)
        {
            return false;
        }

        (Ambient, Directional, FogColor, FogStart, FogEnd) =
            (other.Ambient, other.Directional, other.FogColor, other.FogStart, other.FogEnd);
        PointLights.Clear();
        PointLights.AddRange(other.PointLights);
        return true;
    }
}
