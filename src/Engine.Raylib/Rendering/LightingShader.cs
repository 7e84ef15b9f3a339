using System.Reflection;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The world's GLSL 330 lighting (ambient, one directional light, up to eight point lights, fog and
/// emissive colour). Each combination of variant, lamp count and texturing is compiled the first time
/// it is drawn with and kept, so lamps switching on and off cost one compile each count, once.
/// </summary>
public sealed class LightingShader : IDisposable
{
    private readonly string _vertex;
    private readonly string _fragment;
    private readonly Dictionary<(LightingVariant, int, bool), LightingProgram> _programs = [];
    private readonly LightingEnvironment _environment = new();
    private int _lampCount;

    private LightingShader(string vertex, string fragment)
    {
        _vertex = vertex;
        _fragment = fragment;
    }

    /// <summary>Counts each change of the lighting, so a program uploads it only when it is behind.</summary>
    internal int Version { get; private set; }

    /// <summary>Uniform uploads of the lighting (eye, lights, fog) to every program so far, for the benchmarks.</summary>
    public long UniformUploads { get; private set; }

    /// <summary>Reads the sources; needs an open window for the programs compiled later.</summary>
    public static LightingShader Load()
    {
        var shader = new LightingShader(ReadSource("lighting.vert.glsl"), ReadSource("lighting.frag.glsl"));

        // A broken source shows at start-up, not at the first draw.
        shader.Program(LightingVariant.Single, textured: false);
        return shader;
    }

    /// <summary>Takes the lighting of the view about to be drawn; nothing goes to the GPU until a program is used.</summary>
    public void Apply(LightingEnvironment environment)
    {
        if (_environment.CopyFrom(environment))
        {
            Version++;
        }

        _lampCount = Math.Min(environment.PointLights.Count, LightingProgram.MaxPointLights);
    }

    /// <summary>The program for the current lamp count, compiled on first use and up to date with the lighting.</summary>
    public LightingProgram Program(LightingVariant variant, bool textured)
    {
        var key = (variant, _lampCount, textured && variant != LightingVariant.Terrain);
        if (!_programs.TryGetValue(key, out var program))
        {
            program = Compile(key.variant, key.Item2, key.Item3);
            _programs.Add(key, program);
        }

        UniformUploads += program.Refresh(_environment, Version);
        return program;
    }

    public void Dispose()
    {
        foreach (var program in _programs.Values)
        {
            UnloadShader(program.Shader);
        }

        _programs.Clear();
    }

    private LightingProgram Compile(LightingVariant variant, int lamps, bool textured)
    {
        var defines = $"#version 330\n#define POINT_LIGHTS {lamps}\n"
            + (textured ? "#define TEXTURED\n" : "")
            + (variant == LightingVariant.Instanced ? "#define INSTANCED\n" : "")
            + (variant == LightingVariant.Terrain ? "#define TERRAIN\n" : "");
        var shader = LoadShaderFromMemory(
            _vertex.Replace("#version 330\n", defines, StringComparison.Ordinal),
            _fragment.Replace("#version 330\n", defines, StringComparison.Ordinal));
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"the {variant} lighting shader with {lamps} lamps did not compile (see the log above)");
        }

        return new LightingProgram(shader, variant, lamps);
    }

    private static string ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Engine.Raylib.Shaders." + name)
            ?? throw new InvalidOperationException($"shader source {name} is not embedded in Engine.Raylib");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("\r\n", "\n", StringComparison.Ordinal);
    }
}
