using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Collects the placements of one mesh in one material during a frame and draws them in a single call;
/// the buffer is kept between frames so steady drawing allocates nothing.
/// </summary>
public sealed class InstanceBatch(Mesh mesh, LitMaterial material) : IDisposable
{
    private readonly InstanceBuffer _buffer = new();

    private Matrix4x4[] _transforms = new Matrix4x4[16];

    public Mesh Mesh { get; } = mesh;

    public LitMaterial Material { get; } = material;

    public int Count { get; private set; }

    public void Add(Matrix4x4 engineTransform)
    {
        if (Count == _transforms.Length)
        {
            Array.Resize(ref _transforms, Count * 2);
        }

        _transforms[Count++] = engineTransform;
    }

    public void Clear() => Count = 0;

    /// <summary>One placement is drawn plainly: setting up instancing only pays for several.</summary>
    public void Draw()
    {
        if (Count == 1)
        {
            Material.Draw(Mesh, _transforms[0]);
        }
        else if (Count > 1)
        {
            Material.DrawInstanced(Mesh, _transforms, Count, _buffer);
        }
    }

    public void Dispose() => _buffer.Dispose();
}
