/*
 * Builds the ground beyond the sandbox's blocks: a flat lawn box behind, and a terrain hillside
 * ahead with grass, gravel and rock layers. PathX and HeightAt are pure functions of world
 * position, and both the height pass and the weight pass sample them, so the gravel follows the
 * flattened strip and the rock follows the high ground. The terrain must be configured before it
 * is filled, and its footstep entries are made from its layers afterwards.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace Pacora;

public static partial class ControllerLabScene
{
    public const string HillsideName = "Hillside";

    /// <summary>The hillside's corner; it reaches <see cref="HillsideSize"/> along X and Z.</summary>
    public static readonly Vector3 HillsideOrigin = new(-40f, -0.02f, 3f);

    public static readonly Vector2 HillsideSize = new(80f, 70f);

    public const float HillsideHeight = 9f;

    /// <summary>Where the gravel path runs across the hillside (X at a given Z).</summary>
    public static float PathX(float z) => 3f * MathF.Sin((z - 10f) / 7f);

    private static void BuildHillside(LabBuilder lab)
    {
        var runtime = lab.Runtime;
        var groundMaterial = new Material("Lawn") { Texture = LabSurfaceTextures.Grass };
        var builder = new MeshBuilder();
        builder.AddBox(Vector3.Zero, new Vector3(120f, 0.6f, 30f), 3f);
        // The lawn's top is at -0.35 + 0.3 = -0.05, a little under the hillside's base at -0.02,
        // and its far edge is at Z -12 + 15 = 3, where the hillside begins.
        var lawn = MeshObjects.Create(runtime, "Lawn", builder.Build("Lawn"), groundMaterial, new Vector3(0f, -0.35f, -12f), Vector3.One, isStatic: true);
        lawn.AddComponent<Engine.Physics.CuboidColliderComponent>().Size = new Vector3(120f, 0.6f, 30f);
        lawn.AddComponent<SoundSurface>().set = lab.Steps("grass");

        var hill = new SceneObject(runtime, HillsideName);
        hill.Transform.Position = HillsideOrigin;
        var terrain = hill.AddComponent<Terrain>();
        const int resolution = 129;
        const int weights = 128;
        terrain.Configure(HillsideSize.X, HillsideSize.Y, HillsideHeight, resolution, weights, weights,
            new TerrainLayer("grass", LabSurfaceTextures.Grass, 3f),
            new TerrainLayer("gravel", LabSurfaceTextures.Gravel, 1.5f),
            new TerrainLayer("rock", LabSurfaceTextures.Rock, 4f));
        for (var z = 0; z < resolution; z++)
        {
            for (var x = 0; x < resolution; x++)
            {
                // Heights sit on grid points, so dividing by resolution - 1 puts the last one
                // exactly on the far edge: x = 128 gives -40 + 80 = 40.
                var world = HillsideOrigin + new Vector3(x / (float)(resolution - 1) * HillsideSize.X, 0f, z / (float)(resolution - 1) * HillsideSize.Y);
                terrain.SetHeight(x, z, HeightAt(world.X, world.Z));
            }
        }

        Span<float> mix = stackalloc float[3];
        for (var z = 0; z < weights; z++)
        {
            for (var x = 0; x < weights; x++)
            {
                // Weights belong to cells rather than points, so the half step samples each cell
                // at its centre.
                var wx = HillsideOrigin.X + ((x + 0.5f) / weights * HillsideSize.X);
                var wz = HillsideOrigin.Z + ((z + 0.5f) / weights * HillsideSize.Y);
                var height = HeightAt(wx, wz);
                // Gravel is full within 0.66 of the path's centre (1.6 - 0.66 / 1.1 = 1) and gone
                // at 1.76; none is laid up to Z 9.5.
                var path = ScalarMath.Clamp01(1.6f - (MathF.Abs(wx - PathX(wz)) / 1.1f)) * (wz > 9.5f ? 1f : 0f);
                // Rock starts at height fraction 0.38 and is full at 0.58; a height of 0.48 gives
                // 0.5.
                var rock = ScalarMath.Clamp01((height - 0.38f) * 5f);
                mix[0] = MathF.Max(0f, 1f - path - rock);
                mix[1] = path;
                // Rock takes only the share the path leaves, so a cell fully on the path is pure
                // gravel at any height.
                mix[2] = rock * (1f - path);
                terrain.SetWeights(x, z, mix);
            }
        }

        terrain.Rebuild();
        var surface = hill.AddComponent<TerrainSoundSurface>();
        // This makes one entry per terrain layer with no set yet, so it has to follow Configure.
        // The layer names double as the floor names used to load the sounds.
        surface.UpdateSoundsSetsCount();
        foreach (var entry in surface.sets)
        {
            entry.set = lab.Steps(entry.TextureName);
        }
    }

    /// <summary>
    /// Height as a fraction of the hillside's: flat where the passage opens and along the path, rising
    /// into rolling hills toward the sides and the far end.
    /// </summary>
    private static float HeightAt(float x, float z)
    {
        // The sides start rising 3 units from the path and reach full strength at 13. Example: 13
        // away at Z 27 with noise 0.5 gives 0.5 + 0.04 = 0.54, or 4.86 units of the 9. On the path
        // itself only the small ahead and ridge terms remain, and everything before Z 11 is forced
        // to 0.
        var fromPath = MathF.Abs(x - PathX(z));
        var away = ScalarMath.Clamp01((fromPath - 3f) / 10f);
        var ahead = ScalarMath.Clamp01((z - 12f) / 30f);
        var hills = PerlinNoise.Sample(x * 0.08f + 3.3f, z * 0.08f + 1.7f);
        var ridge = ScalarMath.Clamp01((z - 45f) / 20f);
        var rise = (away * (0.25f + (0.5f * hills))) + (ahead * 0.08f) + (ridge * 0.35f * hills);
        return ScalarMath.Clamp01(z < 11f ? 0f : rise);
    }
}
