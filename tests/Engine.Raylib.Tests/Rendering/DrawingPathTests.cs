/*
 * Draws the same four boxes one by one, merged into a single mesh, and through an instance batch,
 * then compares the frames pixel by pixel. The one-by-one frame is the reference for the others.
 * The camera, material and lights are shared, so a difference points at how a path handles
 * transforms or normals.
 */
using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Tests.Windowing;
using Engine.Rendering;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Rendering;

[Collection(WindowCollection.Name)]
public class DrawingPathTests
{
    /// <summary>
    /// The matrices apply left to right: scale, then rotation, then translation. Uneven scales and
    /// rotations are included because they expose normals that are transformed wrongly, which plain
    /// translations would not.
    /// </summary>
    private static readonly Matrix4x4[] Placements =
    [
        Matrix4x4.CreateTranslation(-2, 0, 6),
        Matrix4x4.CreateFromYawPitchRoll(0.6f, 0.3f, 0) * Matrix4x4.CreateTranslation(0, 0.5f, 5),
        Matrix4x4.CreateScale(1, 2, 0.5f) * Matrix4x4.CreateRotationY(-0.4f) * Matrix4x4.CreateTranslation(2, 0, 6),
        Matrix4x4.CreateScale(8, 0.2f, 8) * Matrix4x4.CreateTranslation(0, -1, 6),
    ];

    [WindowFact]
    public void Merged_and_instanced_boxes_look_exactly_like_boxes_drawn_one_by_one()
    {
        using var stage = TestStage.Open();
        stage.LookFrom(new Vector3(0, 2, 0), new Vector3(0, -0.3f, 1));
        var wood = stage.Material(new Color(200, 150, 100, 255));
        var environment = new LightingEnvironment { Ambient = new(0.15f), Directional = new(new Vector3(0.3f, -1, 0.5f), new(0.6f), 1) };
        environment.PointLights.Add(new PointLightData(new Vector3(0, 1.5f, 4.5f), new(1, 0.9f, 0.7f), 1.5f, 6));

        var merger = new MeshMerger();
        foreach (var placement in Placements)
        {
            merger.Add(MeshPrimitives.Cube, placement, Color.White);
        }

        // Single also requires that the four boxes end up in one mesh, since only that one is
        // drawn and unloaded.
        var merged = MeshUpload.Upload(Assert.Single(merger.Finish()));
        var instances = new InstanceBatch(stage.Cube, wood);
        try
        {
            var oneByOne = stage.Render(environment, () => Array.ForEach(Placements, p => wood.Draw(stage.Cube, p)), "path-single");
            // The placements are already baked into the merged vertices, so the identity matrix is
            // used; another transform would move the boxes twice.
            var asOne = stage.Render(environment, () => wood.Draw(merged, Matrix4x4.Identity), "path-merged");
            void DrawInstanced()
            {
                // Without clearing, the second frame would hold eight instances, the first four
                // drawn again.
                instances.Clear();
                Array.ForEach(Placements, instances.Add);
                instances.Draw();
            }

            var instanced = stage.Render(environment, DrawInstanced, "path-instanced");
            // The second frame rewrites the batch's kept instance buffer instead of making a new one.
            var instancedAgain = stage.Render(environment, DrawInstanced, "path-instanced-again");

            // Comes first because blank frames would match one another and let the comparisons
            // below pass.
            Assert.True(oneByOne.Find(c => c.R > 60).Count > 20_000, "the boxes are not lit on screen");
            // A pixel counts as different when a channel is off by more than 3, and fewer than one
            // pixel in a thousand may be.
            Assert.True(oneByOne.DifferenceFrom(asOne, 3) < 0.001, $"merged differs in {oneByOne.DifferenceFrom(asOne, 3):P2}");
            Assert.True(oneByOne.DifferenceFrom(instanced, 3) < 0.001, $"instanced differs in {oneByOne.DifferenceFrom(instanced, 3):P2}");
            Assert.True(oneByOne.DifferenceFrom(instancedAgain, 3) < 0.001, $"instanced again differs in {oneByOne.DifferenceFrom(instancedAgain, 3):P2}");
        }
        finally
        {
            // The batch and the merged mesh are released even when an assertion fails, while the
            // stage and its window are still open.
            instances.Dispose();
            UnloadMesh(merged);
        }
    }
}
