/*
 * Checks the geometry of the built-in primitives, of meshes assembled with MeshBuilder and of
 * meshes constructed directly. Two private helpers carry most of the proof:
 * AssertWindingMatchesNormals compares each triangle's winding with its stored normals, and
 * SignedVolume turns the winding into a number that can be compared with the exact volume. A mesh
 * whose winding and normals are both reversed passes the first helper, so the tests of solids use
 * the second as well, or compare normals with known directions.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshPrimitivesTests
{
    /// <summary>
    /// The last argument is the exact volume of the smooth solid. The capsule's half height of 1
    /// includes its caps: of the total height 2, the two caps of radius 0.5 take 1, which leaves a
    /// cylinder of height 1 plus one whole sphere.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Cube, 0.5f, 0.5f, 1.0)]
    [InlineData(PrimitiveShape.Sphere, 0.5f, 0.5f, 4 / 3.0 * Math.PI * 0.125)]
    [InlineData(PrimitiveShape.Cylinder, 0.5f, 1f, Math.PI * 0.25 * 2)]
    [InlineData(PrimitiveShape.Capsule, 0.5f, 1f, (Math.PI * 0.25) + (4 / 3.0 * Math.PI * 0.125))]
    public void Solids_have_their_size_and_every_triangle_faces_out(PrimitiveShape shape, float halfWidth, float halfHeight, double volume)
    {
        var mesh = MeshPrimitives.Get(shape);

        Assert.Equal(new Vector3(-halfWidth, -halfHeight, -halfWidth), mesh.BoundsMin);
        Assert.Equal(new Vector3(halfWidth, halfHeight, halfWidth), mesh.BoundsMax);
        AssertWindingMatchesNormals(mesh);
        for (var i = 0; i < mesh.VertexCount; i++)
        {
            // Valid because these solids are convex and centred on the origin, so an outward
            // normal has a positive component along the vertex's own position.
            Assert.True(Vector3.Dot(mesh.Normals[i], mesh.Positions[i]) > 0, $"{shape}: normal {i} points inwards");
        }

        // Outward winding everywhere gives the enclosed volume (a little less, for the facets); an inside-out patch subtracts twice its share.
        Assert.Equal(volume, SignedVolume(mesh), volume * 0.1);
    }

    [Fact]
    public void The_plane_is_ten_metres_square_and_faces_up()
    {
        var plane = MeshPrimitives.Plane;

        Assert.Equal((new Vector3(-5, 0, -5), new Vector3(5, 0, 5)), (plane.BoundsMin, plane.BoundsMax));
        AssertWindingMatchesNormals(plane);
        Assert.All(plane.Normals.ToArray(), n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void A_quad_shows_its_texture_upright_and_unmirrored_to_its_viewer()
    {
        var builder = new MeshBuilder();
        // Facing -Z: seen by a viewer on -Z looking along +Z, whose right is +X.
        builder.AddQuad(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 1, 1);
        var quad = builder.Build("quad");

        // The corners are looked up by texture coordinate, so the test doesn't depend on vertex
        // order. (0, 0) is the top left of the image, which this viewer must see at -X and +Y.
        var topLeftOfImage = quad.Positions[quad.TexCoords.IndexOf(new Vector2(0, 0))];
        var bottomRightOfImage = quad.Positions[quad.TexCoords.IndexOf(new Vector2(1, 1))];
        Assert.Equal(new Vector3(-1, 1, 0), topLeftOfImage);
        Assert.Equal(new Vector3(1, -1, 0), bottomRightOfImage);
        AssertWindingMatchesNormals(quad);
    }

    [Fact]
    public void A_box_tiled_by_the_metre_repeats_its_texture_by_each_face_size()
    {
        var builder = new MeshBuilder();
        // One repeat covers 0.5 metres. The +X face is 0.5 deep and 2 high, giving 1 by 4 repeats;
        // +Y is 4 by 0.5, giving 8 by 1; +Z is 4 by 2, giving 8 by 4.
        builder.AddBox(Vector3.Zero, new Vector3(4, 2, 0.5f), 0.5f);
        var box = builder.Build("wall");

        // Faces come +X, -X, +Y, -Y, +Z, -Z, four corners each; the bottom-right corner carries the repeats.
        Assert.Equal(new Vector2(1, 4), box.TexCoords[3]);
        Assert.Equal(new Vector2(8, 1), box.TexCoords[11]);
        Assert.Equal(new Vector2(8, 4), box.TexCoords[19]);
        AssertWindingMatchesNormals(box);
    }

    /// <summary>
    /// The second number is the cut really made. A bevel of 5 is limited to a third of the shortest
    /// side, 0.5 / 3. A bevel of 0 must leave out the chamfers altogether, because triangles
    /// without area fail the winding check.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 0.05f)]
    [InlineData(0f, 0f)]
    [InlineData(5f, 0.5f / 3f)]
    public void A_bevelled_box_keeps_its_size_closes_its_edges_and_faces_out(float bevel, float cut)
    {
        var builder = new MeshBuilder();
        var size = new Vector3(2f, 1f, 0.5f);
        builder.AddBevelledBox(Vector3.Zero, size, bevel, 0.5f);
        var box = builder.Build("bevelled");

        Assert.Equal(-size / 2, box.BoundsMin);
        Assert.Equal(size / 2, box.BoundsMax);
        AssertWindingMatchesNormals(box);
        // A closed surface: the volume is the box's less the twelve chamfer prisms and the cut corners.
        var edges = 4 * (size.X + size.Y + size.Z - (6 * cut)) * cut * cut / 2;
        // Each corner keeps only the tetrahedron under its triangle, a sixth of the corner's cube.
        var corners = 8 * (5f / 6f) * cut * cut * cut;
        // For a cut of 0.05 the edges take 4 * 3.2 * 0.0025 / 2 = 0.016 and the corners about
        // 0.00083, leaving about 0.98317 of the full volume of 1.
        Assert.Equal(size.X * size.Y * size.Z - edges - corners, SignedVolume(box), 1e-4);
    }

    /// <summary>
    /// The negative scales mirror the mesh, which reverses its winding, so the copy must turn its
    /// triangles round again. The uneven scale would tilt normals transformed like positions and
    /// change their length.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 0f)]
    [InlineData(2f, 0.5f, 1f, 30f)]
    [InlineData(-1f, 1f, 1f, 0f)]
    [InlineData(0.3f, 0.3f, -0.6f, 75f)]
    public void A_mesh_copied_in_with_a_placement_keeps_facing_out(float scaleX, float scaleY, float scaleZ, float turnDegrees)
    {
        var scale = new Vector3(scaleX, scaleY, scaleZ);
        var centre = new Vector3(3f, -1f, 2f);
        // Vectors are rows here, so the product applies from left to right: scale, then turn, then
        // move. Another order would shift the centre that the normals are measured from.
        var placement = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(turnDegrees * MathF.PI / 180f) * Matrix4x4.CreateTranslation(centre);
        var builder = new MeshBuilder();
        // The box goes in first, so the sphere's triangle indices must be raised by the box's 24
        // vertices; the loop below starts at 24 for the same reason.
        builder.AddBox(Vector3.Zero, Vector3.One * 0.2f);
        builder.AddMesh(MeshPrimitives.Sphere, placement);
        var merged = builder.Build("merged");

        var sphere = MeshPrimitives.Sphere;
        Assert.Equal(24 + sphere.VertexCount, merged.VertexCount);
        Assert.Equal(12 + sphere.TriangleCount, merged.TriangleCount);
        AssertWindingMatchesNormals(merged);
        for (var i = 24; i < merged.VertexCount; i++)
        {
            Assert.Equal(1f, merged.Normals[i].Length(), 1e-4f);
            Assert.True(Vector3.Dot(merged.Normals[i], merged.Positions[i] - centre) > 0, $"normal {i} points inwards");
        }

        // Scaling multiplies volume by the absolute product of the factors, and turning or moving
        // a closed mesh leaves it unchanged. The box adds 0.2 cubed, 0.008.
        var volume = SignedVolume(sphere) * MathF.Abs(scaleX * scaleY * scaleZ);
        Assert.Equal(0.008 + volume, SignedVolume(merged), 1e-4);
    }

    [Fact]
    public void Built_meshes_without_normals_get_them_from_their_winding()
    {
        // The triangles lie in the planes Y = 0 and X = 0, with equal area. Vertices 2 and 3
        // belong to one triangle each and take its normal; vertex 0 is shared, so it gets the
        // normalised sum of both.
        Vector3[] positions = [new(0, 0, 0), new(0, 0, 1), new(1, 0, 0), new(0, 1, 0)];
        var mesh = new Mesh("corner", positions, [], [], [0, 1, 2, 0, 3, 1]);

        Assert.Equal(Vector3.UnitY, mesh.Normals[2]);
        Assert.Equal(Vector3.UnitX, mesh.Normals[3]);
        Assert.Equal(Vector3.Normalize(new Vector3(1, 1, 0)), mesh.Normals[0]);
        Assert.Equal(Vector2.Zero, mesh.TexCoords[1]);
    }

    [Theory]
    [InlineData("normals", "2 normals for 3 positions")]
    [InlineData("partial triangle", "not a whole number of triangles")]
    [InlineData("index", "triangle index 3 is outside")]
    [InlineData("not finite", "is not finite")]
    public void Bad_geometry_is_refused_with_the_reason(string fault, string reason)
    {
        // Each fault spoils one input and leaves the others valid, so the message can only come
        // from the check under test. An empty normal array counts as none given, which is why it
        // isn't a mismatch.
        Vector3[] positions = [Vector3.Zero, Vector3.UnitX, fault == "not finite" ? new Vector3(float.NaN, 0, 0) : Vector3.UnitY];
        Vector3[] normals = fault == "normals" ? new Vector3[2] : [];
        int[] triangles = fault switch
        {
            "partial triangle" => [0, 1],
            "index" => [0, 1, 3],
            _ => [0, 1, 2],
        };

        var error = Assert.Throws<ArgumentException>(() => new Mesh("bad", positions, normals, [], triangles));

        Assert.StartsWith("mesh bad: ", error.Message, StringComparison.Ordinal);
        Assert.Contains(reason, error.Message, StringComparison.Ordinal);
    }

    private static void AssertWindingMatchesNormals(Mesh mesh)
    {
        var p = mesh.Positions;
        var n = mesh.Normals;
        var t = mesh.Triangles;
        for (var i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(p[t[i + 1]] - p[t[i]], p[t[i + 2]] - p[t[i]]);
            // The cross product's length is twice the area. A triangle without area has no
            // direction, so its winding couldn't be judged.
            Assert.True(face.Length() > 1e-7f, $"{mesh.Name}: triangle {i / 3} has no area");
            Assert.True(Vector3.Dot(face, n[t[i]] + n[t[i + 1]] + n[t[i + 2]]) > 0, $"{mesh.Name}: triangle {i / 3} is wound against its normals");
        }

        Assert.All(n.ToArray(), normal => Assert.Equal(1, normal.Length(), 4));
    }

    /// <summary>
    /// Sums the signed tetrahedra between the origin and each triangle. Parts outside the solid
    /// cancel only if the surface is closed, so a hole or a reversed patch changes the result.
    /// </summary>
    private static double SignedVolume(Mesh mesh)
    {
        var p = mesh.Positions;
        var t = mesh.Triangles;
        double volume = 0;
        for (var i = 0; i < t.Length; i += 3)
        {
            volume += Vector3.Dot(p[t[i]], Vector3.Cross(p[t[i + 1]], p[t[i + 2]])) / 6.0;
        }

        return volume;
    }
}
