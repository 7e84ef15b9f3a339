using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;
using Material = Engine.Rendering.Material;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The static renderers baked into merged meshes, one set per material and layer. Each frame the
/// live static renderers are compared with what was baked; any difference (one added or gone, a
/// mesh or material swapped, a move) rebakes.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    private readonly List<BakedRenderer> _baked = [];
    private readonly List<StaticBatch> _batches = [];

    public IReadOnlyList<StaticBatch> Batches => _batches;

    /// <summary>How many times the batches were baked, for tests and the benchmark.</summary>
    public int BakeCount { get; private set; }

    /// <summary>Opaque static renderers with a mesh are baked; see-through ones are sorted and drawn one by one.</summary>
    public static bool Bakes(MeshRenderer renderer) =>
        renderer.IsStatic && renderer.Mesh is { VertexCount: > 0 } && renderer.Material is not { IsTransparent: true };

    public void Update(IReadOnlyList<MeshRenderer> renderers)
    {
        if (!Matches(renderers))
        {
            Rebake(renderers);
        }
    }

    public void Dispose()
    {
        foreach (var batch in _batches)
        {
            foreach (var mesh in batch.Meshes)
            {
                UnloadMesh(mesh);
            }
        }

        _batches.Clear();
        _baked.Clear();
    }

    private bool Matches(IReadOnlyList<MeshRenderer> renderers)
    {
        var k = 0;
        for (var rendererIndex = 0; rendererIndex < renderers.Count; rendererIndex++)
        {
            var renderer = renderers[rendererIndex];
            if (!Bakes(renderer))
            {
                continue;
            }

            if (k >= _baked.Count || !_baked[k].Matches(renderer))
            {
                return false;
            }

            k++;
        }

        return k == _baked.Count;
    }

    private void Rebake(IReadOnlyList<MeshRenderer> renderers)
    {
        Dispose();
        BakeCount++;
        var groups = new Dictionary<(Material?, int), MeshMerger>();
        var order = new List<(Material? Material, int Layer)>();
        for (var rendererIndex = 0; rendererIndex < renderers.Count; rendererIndex++)
        {
            var renderer = renderers[rendererIndex];
            if (!Bakes(renderer))
            {
                continue;
            }

            _baked.Add(new BakedRenderer(renderer));
            var key = (renderer.Material, renderer.SceneObject.Layer);
            if (!groups.TryGetValue(key, out var merger))
            {
                merger = new MeshMerger();
                groups.Add(key, merger);
                order.Add(key);
            }

            merger.Add(renderer.Mesh!, renderer.Transform.LocalToWorld, Color.White);
        }

        foreach (var key in order)
        {
            var meshes = groups[key].Finish().Select(MeshUpload.Upload).ToArray();
            _batches.Add(new StaticBatch(key.Material, key.Layer, meshes));
        }
    }
}
