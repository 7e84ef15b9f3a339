using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// What there is to draw in one runtime: the live cameras, mesh renderers and lights (they sign in
/// and out as they are enabled and disabled), and the scene-wide ambient light and fog. It is
/// headless; a window's renderer reads it every frame.
/// </summary>
public sealed class RenderingWorld : IEngineSubsystem
{
    private readonly List<Camera> _cameras = [];
    private readonly List<MeshRenderer> _renderers = [];
    private readonly List<Light> _lights = [];
    private readonly List<Terrain> _terrains = [];

    FrameStage IEngineSubsystem.Stage => FrameStage.RenderingData;

    /// <summary>Light that reaches everything from everywhere (red, green, blue in 0..1).</summary>
    public Vector3 AmbientColor { get; set; } = new(0.25f);

    public bool FogEnabled { get; set; }

    public Vector3 FogColor { get; set; } = new(0.05f, 0.05f, 0.08f);

    /// <summary>Distance from the camera where fog begins, in metres.</summary>
    public float FogStart { get; set; } = 10f;

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd { get; set; } = 60f;

    /// <summary>Live cameras in drawing order (ascending depth; ties keep the order they came in).</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<MeshRenderer> Renderers => _renderers;

    public IReadOnlyList<Light> Lights => _lights;

    public IReadOnlyList<Terrain> Terrains => _terrains;

    /// <summary>Goes up whenever a renderer signs in or out, so cached batches know to rebuild.</summary>
    public int RendererSetVersion { get; private set; }

    /// <summary>The drawing data of <paramref name="runtime"/>; an error when it has none.</summary>
    public static RenderingWorld Of(EngineRuntime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.RequireSubsystem<RenderingWorld>();
    }

    internal void Add(Camera camera)
    {
        _cameras.Add(camera);
        SortCameras();
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void Add(MeshRenderer renderer)
    {
        _renderers.Add(renderer);
        RendererSetVersion++;
    }

    internal void Remove(MeshRenderer renderer)
    {
        if (_renderers.Remove(renderer))
        {
            RendererSetVersion++;
        }
    }

    internal void Add(Light light) => _lights.Add(light);

    internal void Remove(Light light) => _lights.Remove(light);

    internal void Add(Terrain terrain) => _terrains.Add(terrain);

    internal void Remove(Terrain terrain) => _terrains.Remove(terrain);

    internal void SortCameras()
    {
        // Insertion sort: stable, allocation-free, and the list is a handful long.
        for (var i = 1; i < _cameras.Count; i++)
        {
            var camera = _cameras[i];
            var j = i - 1;
            while (j >= 0 && _cameras[j].Depth > camera.Depth)
            {
                _cameras[j + 1] = _cameras[j];
                j--;
            }

            _cameras[j + 1] = camera;
        }
    }
}
