using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Tests.Rendering;

public class MeshMergerTests
{
    [Theory]
    [InlineData(new[] { 20_000, 20_000, 20_000, 20_000, 20_000 }, new[] { 60_000, 40_000 })]
    [InlineData(new[] { 65_536 }, new[] { 65_536 })]
    [InlineData(new[] { 3, 65_536, 3 }, new[] { 3, 65_536, 3 })]
    public void Chunks_close_before_sixteen_bit_indices_would_overflow(int[] pieceSizes, int[] chunkSizes)
    {
        var merger = new MeshMerger();
        foreach (var size in pieceSizes)
        {
            var (positions, normals, triangles) = Strip(size);
            merger.Add(positions, normals, [], triangles, Matrix4x4.Identity, Color.White);
        }

        var chunks = merger.Finish();

        Assert.Equal(chunkSizes, chunks.Select(c => c.VertexCount));
        Assert.All(chunks, c => Assert.Equal(c.VertexCount - 1, c.Indices.Max()));
        Assert.Equal(pieceSizes.Sum(s => s - 2), chunks.Sum(c => c.TriangleCount));
        Assert.Empty(merger.Finish());
    }

    [Fact]
    public void Pieces_are_baked_in_engine_space_with_normals_kept_perpendicular_and_their_tint()
    {
        var merger = new MeshMerger();
        Vector3[] positions = [new(0, 0, 0), new(1, -1, 0), new(0, 0, 1)];
        var slope = Vector3.Normalize(new Vector3(1, 1, 0));
        var transform = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 5);
        merger.Add(positions, [slope, slope, slope], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2], transform, new Color(10, 20, 30, 40));

        var chunk = Assert.Single(merger.Finish());

        Assert.Equal([10f, 0, 5, 12, -1, 5, 10, 0, 6], chunk.Vertices);
        // The surface's slope halves under the stretch, so its normal must tilt towards +Y, not +X.
        var normal = new Vector3(chunk.Normals[0], chunk.Normals[1], chunk.Normals[2]);
        Assert.True(Vector3.Distance(Vector3.Normalize(new Vector3(0.5f, 1, 0)), normal) < 1e-5f, $"normal {normal}");
        Assert.Equal(0f, Vector3.Dot(normal, new Vector3(2, -1, 0)), 5);
        Assert.Equal([0f, 0, 1, 0, 0, 1], chunk.TexCoords);
        Assert.Equal([10, 20, 30, 40], chunk.Colors[..4]);
    }

    [Fact]
    public void A_mirroring_transform_keeps_triangles_facing_out()
    {
        var merger = new MeshMerger();
        var (positions, normals, triangles) = Strip(4);
        merger.Add(positions, normals, [], triangles, Matrix4x4.Identity, Color.White);
        merger.Add(positions, normals, [], triangles, Matrix4x4.CreateScale(-1, 1, 1), Color.White);

        var indices = Assert.Single(merger.Finish()).Indices;

        Assert.Equal([0, 1, 2, 1, 2, 3], indices[..6]);
        Assert.Equal([4, 6, 5, 5, 7, 6], indices[6..]);
    }

    [Theory]
    [InlineData("normals", "2 normals for 3 positions")]
    [InlineData("texture", "1 texture coordinates for 3 positions")]
    [InlineData("partial triangle", "not a whole number of triangles")]
    [InlineData("index", "triangle index 3 is outside")]
    [InlineData("too large", "split it under 65536")]
    public void Bad_geometry_is_refused_with_the_reason_and_nothing_is_half_added(string fault, string reason)
    {
        var merger = new MeshMerger();
        Vector3[] positions = fault == "too large" ? new Vector3[70_000] : new Vector3[3];
        Vector3[] normals = fault == "normals" ? new Vector3[2] : new Vector3[positions.Length];
        Vector2[] texCoords = fault == "texture" ? new Vector2[1] : [];
        int[] triangles = fault switch
        {
            "partial triangle" => [0, 1],
            "index" => [0, 1, 3],
            _ => [0, 1, 2],
        };

        var error = Assert.Throws<ArgumentException>(() => merger.Add(positions, normals, texCoords, triangles, Matrix4x4.Identity, Color.White));

        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
        Assert.Empty(merger.Finish());
    }

    /// <summary>A triangle strip of <paramref name="vertices"/> vertices, written as separate triangles.</summary>
    private static (Vector3[] Positions, Vector3[] Normals, int[] Triangles) Strip(int vertices)
    {
        var positions = Enumerable.Range(0, vertices).Select(i => new Vector3(i / 2, i % 2, 0)).ToArray();
        var normals = Enumerable.Repeat(-Vector3.UnitZ, vertices).ToArray();
        var triangles = Enumerable.Range(0, vertices - 2).SelectMany(i => new[] { i, i + 1, i + 2 }).ToArray();
        return (positions, normals, triangles);
    }
}
