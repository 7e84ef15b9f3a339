using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>
/// Ground made from a grid of heights, starting at its object's position and reaching <see cref="Width"/>
/// along X and <see cref="Length"/> along Z, up to <see cref="Height"/>. Up to four texture layers are
/// blended by a weight map of its own size; the renderer draws the blend, and the ground collides as a
/// static triangle mesh. After changing heights or weights, <see cref="Rebuild"/> hands them on.
/// </summary>
public sealed class Terrain : Behaviour
{
    /// <summary>The blend is four weights per cell.</summary>
    public const int MaxLayers = 4;

    private float[] _heights = new float[4];
    private float[] _weights = [];
    private TerrainLayer[] _layers = [];

    public float Width { get; private set; } = 10f;

    public float Length { get; private set; } = 10f;

    public float Height { get; private set; } = 1f;

    /// <summary>Height samples per side (the grid is square).</summary>
    public int HeightResolution { get; private set; } = 2;

    public int WeightMapWidth { get; private set; }

    public int WeightMapHeight { get; private set; }

    public IReadOnlyList<TerrainLayer> Layers => _layers;

    public int LayerCount => _layers.Length;

    /// <summary>The drawn and colliding surface in the object's space; rebuilt by <see cref="Rebuild"/>.</summary>
    [field: RuntimeState]
    public Mesh? Mesh { get; private set; }

    /// <summary>Goes up at every <see cref="Rebuild"/>, so the renderer knows to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Sets the size, the grids and the layers; heights start flat at 0 and every cell fully in the first layer.</summary>
    public void Configure(float width, float length, float height, int heightResolution, int weightMapWidth, int weightMapHeight, params TerrainLayer[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        if (!(width > 0f && length > 0f && height >= 0f) || !float.IsFinite(width + length + height))
        {
            throw new ArgumentException($"A terrain needs a positive width and length and a height of 0 or more; got {width} x {length} x {height}.");
        }

        if (heightResolution is < 2 or > 256 || weightMapWidth < 1 || weightMapHeight < 1)
        {
            throw new ArgumentException($"A terrain needs 2 to 256 height samples per side and a weight map of at least 1x1; got {heightResolution} and {weightMapWidth}x{weightMapHeight}.");
        }

        if (layers.Length is 0 or > MaxLayers)
        {
            throw new ArgumentException($"A terrain has 1 to {MaxLayers} texture layers; got {layers.Length}.", nameof(layers));
        }

        Width = width;
        Length = length;
        Height = height;
        HeightResolution = heightResolution;
        WeightMapWidth = weightMapWidth;
        WeightMapHeight = weightMapHeight;
        _layers = [.. layers];
        _heights = new float[heightResolution * heightResolution];
        _weights = new float[weightMapWidth * weightMapHeight * layers.Length];
        for (var cell = 0; cell < weightMapWidth * weightMapHeight; cell++)
        {
            _weights[cell * layers.Length] = 1f;
        }
    }

    /// <summary>A sample's height as a fraction (0 to 1) of <see cref="Height"/>.</summary>
    public float GetHeight(int x, int z) => _heights[HeightIndex(x, z)];

    public void SetHeight(int x, int z, float fraction) => _heights[HeightIndex(x, z)] = float.IsFinite(fraction) ? Math.Clamp(fraction, 0f, 1f) : 0f;

    /// <summary>The ground height in world metres under a world point, between the samples.</summary>
    public float SampleHeight(Vector3 worldPosition)
    {
        var local = worldPosition - Transform.Position;
        var last = HeightResolution - 1;
        var gx = Math.Clamp(local.X / Width * last, 0f, last);
        var gz = Math.Clamp(local.Z / Length * last, 0f, last);
        var x0 = Math.Min((int)gx, last - 1);
        var z0 = Math.Min((int)gz, last - 1);
        var fx = gx - x0;
        var fz = gz - z0;
        var near = float.Lerp(GetHeight(x0, z0), GetHeight(x0 + 1, z0), fx);
        var far = float.Lerp(GetHeight(x0, z0 + 1), GetHeight(x0 + 1, z0 + 1), fx);
        return Transform.Position.Y + (float.Lerp(near, far, fz) * Height);
    }

    /// <summary>Copies the layer weights of one weight-map cell into <paramref name="weights"/> (one per layer).</summary>
    public void GetWeights(int x, int z, Span<float> weights) =>
        _weights.AsSpan(WeightIndex(x, z), _layers.Length).CopyTo(weights);

    /// <summary>Sets one cell's weights; they are scaled to add up to 1 (all zero leaves the cell in the first layer).</summary>
    public void SetWeights(int x, int z, ReadOnlySpan<float> weights)
    {
        var cell = _weights.AsSpan(WeightIndex(x, z), _layers.Length);
        var total = 0f;
        for (var i = 0; i < cell.Length; i++)
        {
            var w = i < weights.Length && float.IsFinite(weights[i]) ? MathF.Max(0f, weights[i]) : 0f;
            cell[i] = w;
            total += w;
        }

        if (total <= 0f)
        {
            cell.Clear();
            cell[0] = 1f;
            return;
        }

        for (var i = 0; i < cell.Length; i++)
        {
            cell[i] /= total;
        }
    }

    /// <summary>Builds the surface from the current heights and gives it to the collider and the renderer.</summary>
    public void Rebuild()
    {
        Mesh = TerrainMesh.Build(this);
        Version++;
        if (IsLive)
        {
            SceneObject.GetOrAddComponent<TriangleMeshColliderComponent>().SetMesh(Mesh.Positions.ToArray(), Mesh.Triangles.ToArray());
        }
    }

    protected override void OnEnable()
    {
        if (Mesh is null)
        {
            Rebuild();
        }
        else
        {
            SceneObject.GetOrAddComponent<TriangleMeshColliderComponent>().SetMesh(Mesh.Positions.ToArray(), Mesh.Triangles.ToArray());
        }

        RenderingWorld.Of(Runtime).Add(this);
    }

    protected override void OnDisable() => RenderingWorld.Of(Runtime).Remove(this);

    private int HeightIndex(int x, int z)
    {
        if ((uint)x >= (uint)HeightResolution || (uint)z >= (uint)HeightResolution)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Height sample ({x}, {z}) is outside the {HeightResolution}x{HeightResolution} grid.");
        }

        return (z * HeightResolution) + x;
    }

    private int WeightIndex(int x, int z)
    {
        if ((uint)x >= (uint)WeightMapWidth || (uint)z >= (uint)WeightMapHeight)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Weight cell ({x}, {z}) is outside the {WeightMapWidth}x{WeightMapHeight} weight map.");
        }

        return ((z * WeightMapWidth) + x) * _layers.Length;
    }
}
