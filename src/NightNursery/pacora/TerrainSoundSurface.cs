using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Pacora;

/// <summary>Footstep sounds on a terrain: the set of whichever texture layer dominates the cell under the feet.</summary>
public sealed partial class TerrainSoundSurface : Component
{
    public Terrain? terrain;
    public List<SetData> sets = [];

    [RuntimeState]
    private float[] _mix = [];

    public MovementSoundSet? GetSet(Vector3 position)
    {
        var t = Terrain;
        var index = GetMainTexture(t, new Vector3(position.X, 0f, position.Z));
        return index < sets.Count ? sets[index].set : null;
    }

    /// <summary>The blend weights of every layer at the weight-map cell under a world position (a buffer reused between calls).</summary>
    public float[] GetTextureMix(Terrain t, Vector3 worldPosition)
    {
        var local = worldPosition - t.Transform.Position;
        var x = Math.Clamp((int)(local.X * t.WeightMapWidth / t.Width), 0, t.WeightMapWidth - 1);
        var z = Math.Clamp((int)(local.Z * t.WeightMapHeight / t.Length), 0, t.WeightMapHeight - 1);
        if (_mix.Length != t.LayerCount)
        {
            _mix = new float[t.LayerCount];
        }

        t.GetWeights(x, z, _mix);
        return _mix;
    }

    /// <summary>The layer with the largest weight; a tie keeps the lower layer, so an all-zero cell is layer 0.</summary>
    public int GetMainTexture(Terrain t, Vector3 worldPosition)
    {
        var mix = GetTextureMix(t, worldPosition);
        var best = 0;
        for (var i = 1; i < mix.Length; i++)
        {
            if (mix[i] > mix[best])
            {
                best = i;
            }
        }

        return best;
    }

    /// <summary>One entry per layer of the terrain, by texture name; sets already chosen for a layer stay with it.</summary>
    public void UpdateSoundsSetsCount()
    {
        var t = Terrain;
        var rebuilt = new List<SetData>(t.LayerCount);
        foreach (var layer in t.Layers)
        {
            var kept = sets.Find(s => s.TextureName == layer.Name);
            rebuilt.Add(new SetData(layer.Name, kept?.set));
        }

        sets = rebuilt;
    }

    private Terrain Terrain => terrain ??= SceneObject.GetComponent<Terrain>()
        ?? throw new InvalidOperationException("Terrain Sound Surface on " + Name + " has no terrain");
}
