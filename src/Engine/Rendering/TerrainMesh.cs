using System.Numerics;

namespace Engine.Rendering;

/// <summary>The triangles of a terrain's height grid, facing up, with texture coordinates running 0 to 1 across it (the weight map's).</summary>
internal static class TerrainMesh
{
    public static Mesh Build(Terrain terrain)
    {
        var n = terrain.HeightResolution;
        var last = n - 1;
        var positions = new Vector3[n * n];
        var uvs = new Vector2[n * n];
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                var u = x / (float)last;
                var v = z / (float)last;
                positions[(z * n) + x] = new Vector3(u * terrain.Width, terrain.GetHeight(x, z) * terrain.Height, v * terrain.Length);
                uvs[(z * n) + x] = new Vector2(u, v);
            }
        }

        var triangles = new int[last * last * 6];
        var t = 0;
        for (var z = 0; z < last; z++)
        {
            for (var x = 0; x < last; x++)
            {
                var a = (z * n) + x;
                var b = a + n;
                var c = a + 1;
                var d = b + 1;

                // Corners a, b (one row further), c (one column further): (b - a) x (c - a) points up.
                triangles[t++] = a;
                triangles[t++] = b;
                triangles[t++] = c;
                triangles[t++] = c;
                triangles[t++] = b;
                triangles[t++] = d;
            }
        }

        return new Mesh("Terrain", positions, [], uvs, triangles);
    }
}
