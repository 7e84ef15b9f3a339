using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// One compiled variant of the lighting shader with its uniform locations. It uploads the lighting
/// only when it changed since this program last took it, and the emissive colour only when it differs
/// from the last one drawn.
/// </summary>
public sealed class LightingProgram
{
    public const int MaxPointLights = 8;

    private static readonly MaterialMapIndex[] TerrainLayerSlots =
        [MaterialMapIndex.Metalness, MaterialMapIndex.Normal, MaterialMapIndex.Roughness, MaterialMapIndex.Occlusion];

    private readonly int _lamps;
    private readonly int _ambient;
    private readonly int _directionalDirection;
    private readonly int _directionalColor;
    private readonly int _pointPositions;
    private readonly int _pointColors;
    private readonly int _pointRanges;
    private readonly int _emissive;
    private readonly int _viewPosition;
    private readonly int _fogColor;
    private readonly int _fogRange;
    private readonly Vector3[] _positions = new Vector3[MaxPointLights];
    private readonly Vector3[] _colors = new Vector3[MaxPointLights];
    private readonly float[] _ranges = new float[MaxPointLights];
    private int _version = -1;
    private Vector3? _lastEmissive;
    private Vector3? _viewPositionSent;

    internal unsafe LightingProgram(Shader shader, LightingVariant variant, int lamps)
    {
        Shader = shader;
        _lamps = lamps;
        // Set by hand: raylib fills only some of these by name. Instanced drawing takes the location of
        // the per-instance matrix attribute from the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = GetShaderLocation(shader, "matNormal");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = variant == LightingVariant.Instanced
            ? GetShaderLocationAttrib(shader, "instanceTransform")
            : GetShaderLocation(shader, "matModel");
        _ambient = GetShaderLocation(shader, "ambientColor");
        _directionalDirection = GetShaderLocation(shader, "directionalDirection");
        _directionalColor = GetShaderLocation(shader, "directionalColor");
        _pointPositions = GetShaderLocation(shader, "pointPositions");
        _pointColors = GetShaderLocation(shader, "pointColors");
        _pointRanges = GetShaderLocation(shader, "pointRanges");
        _emissive = GetShaderLocation(shader, "emissiveColor");
        _viewPosition = GetShaderLocation(shader, "viewPosition");
        _fogColor = GetShaderLocation(shader, "fogColor");
        _fogRange = GetShaderLocation(shader, "fogRange");
        if (variant == LightingVariant.Terrain)
        {
            // The layer textures ride in the material's next four map slots.
            for (var i = 0; i < TerrainLayerSlots.Length; i++)
            {
                shader.Locs[(int)ShaderLocationIndex.MapAlbedo + (int)TerrainLayerSlots[i]] = GetShaderLocation(shader, $"layer{i}");
            }

            TerrainSize = GetShaderLocation(shader, "terrainSize");
            LayerTiles = GetShaderLocation(shader, "layerTiles");
        }
    }

    /// <summary>The material map slots a terrain's four layer textures go in.</summary>
    public static ReadOnlySpan<MaterialMapIndex> TerrainLayers => TerrainLayerSlots;

    public Shader Shader { get; }

    /// <summary>Location of the terrain variant's size uniform.</summary>
    internal int TerrainSize { get; } = -1;

    /// <summary>Location of the terrain variant's tile sizes uniform.</summary>
    internal int LayerTiles { get; } = -1;

    /// <summary>Mesh draws are not batched, so this applies to the next draw call exactly.</summary>
    public void SetEmissive(Vector3 color)
    {
        if (_lastEmissive != color)
        {
            _lastEmissive = color;
            SetShaderValue(Shader, _emissive, color, ShaderUniformDataType.Vec3);
        }
    }

    /// <summary>
    /// Brings the program up to date: the eye moves every frame while the lamps seldom change, so the
    /// two are tracked apart and each goes up only when it differs from what this program holds.
    /// Returns how many uniform uploads it made.
    /// </summary>
    internal int Refresh(LightingEnvironment environment, int version)
    {
        var uploads = 0;
        if (_viewPositionSent != environment.ViewPosition)
        {
            _viewPositionSent = environment.ViewPosition;
            SetShaderValue(Shader, _viewPosition, environment.ViewPosition, ShaderUniformDataType.Vec3);
            uploads++;
        }

        if (_version == version)
        {
            return uploads;
        }

        _version = version;
        SetShaderValue(Shader, _ambient, environment.Ambient, ShaderUniformDataType.Vec3);
        var sun = environment.Directional;
        var direction = sun is { } s && s.Direction != Vector3.Zero ? Vector3.Normalize(s.Direction) : Vector3.UnitY;
        SetShaderValue(Shader, _directionalDirection, direction, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _directionalColor, sun is { } d ? d.Color * d.Intensity : Vector3.Zero, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogColor, environment.FogColor, ShaderUniformDataType.Vec3);
        SetShaderValue(Shader, _fogRange, new Vector2(environment.FogStart, environment.FogEnd), ShaderUniformDataType.Vec2);
        uploads += 5;
        if (_lamps == 0)
        {
            return uploads;
        }

        var lights = environment.PointLights;
        for (var i = 0; i < _lamps; i++)
        {
            _positions[i] = lights[i].Position;
            _colors[i] = lights[i].Color * lights[i].Intensity;
            _ranges[i] = lights[i].Range;
        }

        SetShaderValueV(Shader, _pointPositions, _positions, ShaderUniformDataType.Vec3, _lamps);
        SetShaderValueV(Shader, _pointColors, _colors, ShaderUniformDataType.Vec3, _lamps);
        SetShaderValueV(Shader, _pointRanges, _ranges, ShaderUniformDataType.Float, _lamps);
        return uploads + 3;
    }
}
