/*
 * Checks how a MeshMerger joins meshes into chunks that 16-bit indices can address. A test feeds
 * pieces through Add, takes the chunks from Finish, and compares vertex counts, baked vertex data
 * or index order with values worked out by hand. Strip builds the input where just size and index
 * order matter. No window is opened, so the merged data is checked in plain memory.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Engine.Raylib.Tests.Rendering;

public class MeshMergerTests
{
    /// <summary>
    /// A chunk may hold 65,536 vertices, since its highest index is then 65,535. Three pieces of
    /// 20,000 make 60,000; a fourth would reach 80,000, so it starts a new chunk.
    /// </summary>
    [Theory]
    [InlineData(new[] { 20_000, 20_000, 20_000, 20_000, 20_000 }, new[] { 60_000, 40_000 })]
    [InlineData(new[] { 65_536 }, new[] { 65_536 })]
    [InlineData(new[] { 3, 65_536, 3 }, new[] { 3, 65_536, 3 })]
    public void Chunks_close_before_sixteen_bit_indices_would_overflow(int[] pieceSizes, int[] chunkSizes)
    {
        var merger = new MeshMerger();
        foreach (var size in pieceSizes)
        {
            merger.Add(Strip(size), Matrix4x4.Identity, Color.White);
        }

        var chunks = merger.Finish();

        Assert.Equal(chunkSizes, chunks.Select(c => c.VertexCount));
        // The highest index must name the chunk's last vertex, which fails if indices wrap or are
        // not rebased per chunk.
        Assert.All(chunks, c => Assert.Equal(c.VertexCount - 1, c.Indices.Max()));
        Assert.Equal(pieceSizes.Sum(s => s - 2), chunks.Sum(c => c.TriangleCount));
        // Finish also empties the merger, so a second call has nothing to hand over.
        Assert.Empty(merger.Finish());
    }

    [Fact]
    public void Pieces_are_baked_in_engine_space_with_normals_kept_perpendicular_and_their_tint()
    {
        var merger = new MeshMerger();
        Vector3[] positions = [new(0, 0, 0), new(1, -1, 0), new(0, 0, 1)];
        var slope = Vector3.Normalize(new Vector3(1, 1, 0));
        var transform = Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateTranslation(10, 0, 5);
        merger.Add(new Mesh("slope", positions, [slope, slope, slope], [new(0, 0), new(1, 0), new(0, 1)], [0, 1, 2]), transform, new Color(10, 20, 30, 40));

        var chunk = Assert.Single(merger.Finish());

        // The second vertex (1, -1, 0) is stretched to (2, -1, 0), then moved by (10, 0, 5) to
        // (12, -1, 5).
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
        var strip = Strip(4);
        merger.Add(strip, Matrix4x4.Identity, Color.White);
        merger.Add(strip, Matrix4x4.CreateScale(-1, 1, 1), Color.White);

        var indices = Assert.Single(merger.Finish()).Indices;

        Assert.Equal([0, 1, 2, 1, 2, 3], indices[..6]);
        // The second copy starts at vertex 4, and its triangle 0, 1, 2 becomes 4, 6, 5: swapping
        // two corners undoes the winding that the mirror reversed.
        Assert.Equal([4, 6, 5, 5, 7, 6], indices[6..]);
    }

    [Fact]
    public void A_mesh_too_big_for_sixteen_bit_indices_is_refused_and_nothing_is_half_added()
    {
        var merger = new MeshMerger();
        merger.Add(Strip(10), Matrix4x4.Identity, Color.White);

        var error = Assert.Throws<ArgumentException>(() => merger.Add(Strip(70_000), Matrix4x4.Identity, Color.White));

        Assert.Contains("build it in parts under 65536", error.Message, StringComparison.Ordinal);
        // The ten vertices added earlier are still there, and the refused mesh left none behind.
        Assert.Equal(10, Assert.Single(merger.Finish()).VertexCount);
    }

    /// <summary>A triangle strip of <paramref name="vertices"/> vertices, written as separate triangles.</summary>
    private static Mesh Strip(int vertices)
    {
        // Integer division pairs the points into columns: 0 to 3 give (0, 0), (0, 1), (1, 0), (1,
        // 1).
        var positions = Enumerable.Range(0, vertices).Select(i => new Vector3(i / 2, i % 2, 0)).ToArray();
        var normals = Enumerable.Repeat(-Vector3.UnitZ, vertices).ToArray();
        var triangles = Enumerable.Range(0, vertices - 2).SelectMany(i => new[] { i, i + 1, i + 2 }).ToArray();
        return new Mesh("strip", positions, normals, [], triangles);
    }
}
