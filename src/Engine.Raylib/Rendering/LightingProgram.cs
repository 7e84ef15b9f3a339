using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One compiled variant of the lighting shader with its uniform locations. Light arrays have a fixed
/// size and unused slots are black, so switching lamps on and off never recompiles anything.
/// </summary>
public sealed class LightingProgram
{
    public const int MaxPointLights = 8;

    private readonly int _ambient;
    private readonly int _directionalDirection;
    private readonly int _directionalColor;
    private readonly int _pointPositions;
    private readonly int _pointColors;
    private readonly int _pointRanges;
    private readonly int _pointCount;
    private readonly int _emissive;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly Vector3[] _positions = new Vector3[MaxPointLights];
    private readonly Vector3[] _colors = new Vector3[MaxPointLights];
    private readonly float[] _ranges = new float[MaxPointLights];

    internal unsafe LightingProgram(Shader shader, bool instanced)
    {
        Shader = shader;
        // Set by hand: raylib fills only some of these by name. Instanced drawing takes the location of
        // the per-instance matrix attribute from the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = instanced
            ? GetShaderLocationAttrib(shader, "instanceTransform")
            : GetShaderLocation(shader, "matModel");
        _ambient = GetShaderLocation(shader, "ambientColor");
        _directionalDirection = GetShaderLocation(shader, "directionalDirection");
        _directionalColor = GetShaderLocation(shader, "directionalColor");
        _pointPositions = GetShaderLocation(shader, "pointPositions");
        _pointColors = GetShaderLocation(shader, "pointColors");
        _pointRanges = GetShaderLocation(shader, "pointRanges");
        _pointCount = GetShaderLocation(shader, "pointLightCount");
        _emissive = GetShaderLocation(shader, "emissiveColor");
        _viewPosition = GetShaderLocation(shader, "viewPosition");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogRange = GetShaderLocation(shader, "fogRange");
    }

    public Shader Shader { get; }

    public void Apply(LightingEnvironment environment)
    {
        SetShaderValue(Shader, _ambient, environment.Ambient, ShaderUniformDataType.Vec3);
        var sun = environment.Directional;
        var direction = sun is { } s && s.Direction != Vector3.Zero ? Vector3.Normalize(s.Direction) : Vector3.UnitY;
        SetShaderValue(Shader, _directionalDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _directionalColor, sun is { } d ? d.Color * d.Intensity : Vector3.Zero, ShaderUniformDataType.Vec3);

        var lights = environment.PointLights;
        for (var i = 0; i < MaxPointLights; i++)
        {
            var on = i < lights.Count;
            _positions[i] = on ? lights[i].Position : Vector3.Zero;
            _colors[i] = on ? lights[i].Color * lights[i].Intensity : Vector3.Zero;
            _ranges[i] = on ? lights[i].Range : 1;
        }

        SetShaderValueV(Shader, _pointPositions, _positions, ShaderUniformDataType.Vec3, MaxPointLights);
        SetShaderValueV(Shader, _pointColors, _colors, ShaderUniformDataType.Vec3, MaxPointLights);
        SetShaderValueV(Shader, _pointRanges, _ranges, ShaderUniformDataType.Float, MaxPointLights);
        SetShaderValue(Shader, _pointCount, Math.Min(lights.Count, MaxPointLights), ShaderUniformDataType.Int);
        SetShaderValue(Shader, _viewPosition, environment.ViewPosition, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, environment.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, new Vector2(environment.FogStart, environment.FogEnd), ShaderUniformDataType.Vec2);
    }

    /// <summary>Mesh draws are not batched, so this applies to the next draw call exactly.</summary>
    public void SetEmissive(Vector3 color) => SetShaderValue(Shader, _emissive, color, ShaderUniformDataType.Vec3);
}
