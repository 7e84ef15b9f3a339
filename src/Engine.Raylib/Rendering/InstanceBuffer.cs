using System.Numerics;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A vertex buffer of per-instance transforms that lives as long as its batch: it grows when a frame
/// needs more room and is otherwise rewritten in place, so steady instanced drawing creates no buffers.
/// </summary>
public sealed unsafe class InstanceBuffer : IDisposable
{
    private const int FloatType = 0x1406;
    private static readonly int Stride = sizeof(Matrix4x4);

    private uint _id;
    private int _capacity;

    /// <summary>Copies the first <paramref name="count"/> transforms in; engine-space matrices are already in the column order the shader reads.</summary>
    public void Upload(Matrix4x4[] engineTransforms, int count)
    {
        if (count > _capacity)
        {
            Release();
            _capacity = Math.Max(count, Math.Max(16, _capacity * 2));
            _id = Rlgl.LoadVertexBuffer(null, _capacity * Stride, true);
        }

        fixed (Matrix4x4* data = engineTransforms)
        {
            Rlgl.UpdateVertexBuffer(_id, data, count * Stride, 0);
        }
    }

    /// <summary>Points the four columns of the matrix attribute at <paramref name="location"/> to this buffer, one step per instance; the mesh's vertex array must be bound.</summary>
    public void Bind(int location)
    {
        Rlgl.EnableVertexBuffer(_id);
        for (var column = 0; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute((uint)(location + column));
            Rlgl.SetVertexAttribute((uint)(location + column), 4, FloatType, false, Stride, column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor((uint)(location + column), 1);
        }

        Rlgl.DisableVertexBuffer();
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (_id != 0)
        {
            Rlgl.UnloadVertexBuffer(_id);
            _id = 0;
        }
    }
}
