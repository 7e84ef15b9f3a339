using System.Numerics;
using Raylib_cs;
using EngineMesh = Engine.Rendering.Mesh;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>Puts geometry on the GPU as a raylib mesh; release it with <c>UnloadMesh</c>.</summary>
public static unsafe class MeshUpload
{
    /// <summary>One engine mesh as it is, for drawing alone or instanced.</summary>
    public static Mesh Upload(EngineMesh mesh)
    {
        if (mesh.VertexCount == 0)
        {
            throw new ArgumentException($"mesh {mesh.Name} is empty: there is nothing to draw", nameof(mesh));
        }

        var merger = new MeshMerger();
        merger.Add(mesh, Matrix4x4.Identity, Color.White);
        return Upload(merger.Finish()[0]);
    }

    public static Mesh Upload(MeshChunk chunk)
    {
        var mesh = new Mesh(chunk.VertexCount, chunk.TriangleCount)
        {
            // raylib frees these arrays itself in UnloadMesh, so they must come from its allocator.
            Vertices = Copy(chunk.Vertices),
            Normals = Copy(chunk.Normals),
            TexCoords = Copy(chunk.TexCoords),
            Colors = Copy(chunk.Colors),
            Indices = Copy(chunk.Indices),
        };
        UploadMesh(ref mesh, false);
        return mesh;
    }

    private static T* Copy<T>(T[] source)
        where T : unmanaged
    {
        var target = (T*)MemAlloc((uint)(source.Length * sizeof(T)));
        source.AsSpan().CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
