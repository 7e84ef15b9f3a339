using System.Reflection;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The world's GLSL 330 lighting (ambient, one directional light, up to eight point lights, fog and
/// emissive colour), compiled twice: for meshes drawn one by one and for instanced meshes.
/// </summary>
public sealed class LightingShader : IDisposable
{
    private LightingShader(LightingProgram single, LightingProgram instanced, LightingProgram terrain)
    {
        Single = single;
        Instanced = instanced;
        Terrain = terrain;
    }

    public LightingProgram Single { get; }

    public LightingProgram Instanced { get; }

    /// <summary>The variant that blends a terrain's texture layers by its weight map.</summary>
    public LightingProgram Terrain { get; }

    /// <summary>Compiles both variants; needs an open window.</summary>
    public static LightingShader Load()
    {
        var vertex = ReadSource("lighting.vert.glsl");
        var fragment = ReadSource("lighting.frag.glsl");
        var single = Compile(vertex, fragment, instanced: false);
        var instanced = Compile(vertex.Replace("#version 330\n", "#version 330\n#define INSTANCED\n", StringComparison.Ordinal), fragment, instanced: true);
        var terrain = Compile(vertex, fragment.Replace("#version 330\n", "#version 330\n#define TERRAIN\n", StringComparison.Ordinal), instanced: false);
        return new LightingShader(single, instanced, terrain);
    }

    public void Apply(LightingEnvironment environment)
    {
        Single.Apply(environment);
        Instanced.Apply(environment);
        Terrain.Apply(environment);
    }

    public void Dispose()
    {
        UnloadShader(Single.Shader);
        UnloadShader(Instanced.Shader);
        UnloadShader(Terrain.Shader);
    }

    private static LightingProgram Compile(string vertex, string fragment, bool instanced)
    {
        var shader = LoadShaderFromMemory(vertex, fragment);
        if (!IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"the {(instanced ? "instanced" : "single")} lighting shader did not compile (see the log above)");
        }

        return new LightingProgram(shader, instanced);
    }

    private static string ReadSource(string name)
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream("Engine.Raylib.Shaders." + name)
            ?? throw new InvalidOperationException($"shader source {name} is not embedded in Engine.Raylib");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd().Replace("\r\n", "\n", StringComparison.Ordinal);
    }
}
