using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Pacora;

public static partial class ControllerLabScene
{
    private static void BuildDeck(LabBuilder lab)
    {
        lab.Block("Deck", lab.Wood, new Vector3(0f, -0.1f, -3f), new Vector3(12f, 0.2f, 12f), tile: 2f, floor: "wood");

        // The lean wall: stand beside its end and lean out to peek past it.
        lab.Block("Lean wall", lab.Plaster, new Vector3(-2.6f, 1.25f, -5f), new Vector3(0.3f, 2.5f, 3f), tile: 1.5f);
        lab.Block("Lean wall cap", lab.Trim, new Vector3(-2.6f, 2.55f, -5f), new Vector3(0.4f, 0.1f, 3.1f));
        lab.Lamp("Deck lamp", new Vector3(-2.2f, 2.3f, -3.3f), new Vector4(1f, 0.78f, 0.5f, 1f), 1.4f, 7f);

        // A low kerb round the deck's back so the start reads as a place, not a floating slab.
        lab.Block("Back kerb", lab.Stone, new Vector3(0f, 0.15f, -9.15f), new Vector3(12f, 0.3f, 0.3f), tile: 1f);
    }

    /// <summary>West: tiled blocks of four heights side by side, the tallest only to be jumped.</summary>
    private static void BuildSteps(LabBuilder lab)
    {
        lab.Block("Step floor", lab.Tile, new Vector3(-11f, -0.1f, -3f), new Vector3(10f, 0.2f, 12f), tile: 1f, floor: "tile");
        for (var i = 0; i < StepHeights.Length; i++)
        {
            var h = StepHeights[i];
            var z = -7f + (i * 3f);
            lab.Plinth($"Step {h * 100:0} cm", lab.Tile, new Vector2(-12f, z), new Vector2(4f, 2f), h, "tile");
            lab.Block($"Step {h * 100:0} cm edge", lab.Trim, new Vector3(-9.95f, h / 2f, z), new Vector3(0.1f, h, 2f));
        }
    }

    /// <summary>East: carpeted ramps of four angles, each up to a landing at its top.</summary>
    private static void BuildRamps(LabBuilder lab)
    {
        lab.Block("Ramp floor", lab.Carpet, new Vector3(11f, -0.1f, -3f), new Vector3(10f, 0.2f, 12f), tile: 1.5f, floor: "carpet");
        const float length = 4f;
        for (var i = 0; i < RampAngles.Length; i++)
        {
            var angle = RampAngles[i];
            var x = 7.5f + (i * 2.4f);
            var rise = length * MathF.Sin(angle * MathF.PI / 180f);
            var run = length * MathF.Cos(angle * MathF.PI / 180f);
            var center = new Vector3(x, (rise / 2f) - 0.05f, -8f + (run / 2f));
            lab.Block($"Ramp {angle:0}", lab.Carpet, center, new Vector3(2f, 0.1f, length), new Vector3(-angle, 0f, 0f), 1.5f, "carpet");
            lab.Plinth($"Ramp {angle:0} landing", lab.Wood, new Vector2(x, -8f + run + 0.75f), new Vector2(2f, 1.5f), rise, "wood");
        }
    }

    /// <summary>Ahead: a walled passage whose roof drops to crouch height and then to crawl height.</summary>
    private static void BuildPassage(LabBuilder lab)
    {
        lab.Block("Passage floor", lab.Carpet, new Vector3(0f, -0.1f, 6.5f), new Vector3(4f, 0.2f, 7f), tile: 1.5f, floor: "carpet");
        lab.Block("Passage left wall", lab.Plaster, new Vector3(-2.15f, 1.5f, 6.5f), new Vector3(0.3f, 3f, 7f), tile: 1.5f);
        lab.Block("Passage right wall", lab.Plaster, new Vector3(2.15f, 1.5f, 6.5f), new Vector3(0.3f, 3f, 7f), tile: 1.5f);
        lab.Block("Crouch roof", lab.Plaster, new Vector3(0f, CrouchCeiling + 0.15f, 5f), new Vector3(4.6f, 0.3f, 4f));
        lab.Block("Crouch roof top", lab.Plaster, new Vector3(0f, 2.15f, 5f), new Vector3(4.6f, 1.3f, 4f), tile: 1.5f);
        lab.Block("Crawl roof", lab.Plaster, new Vector3(0f, CrawlCeiling + 0.15f, 8.5f), new Vector3(4.6f, 0.3f, 3f));
        lab.Block("Crawl roof top", lab.Plaster, new Vector3(0f, 1.9f, 8.5f), new Vector3(4.6f, 2.2f, 3f), tile: 1.5f);
        lab.Lamp("Passage lamp", new Vector3(0f, 1.05f, 3.6f), new Vector4(1f, 0.85f, 0.6f, 1f), 1.2f, 5f);
    }

    /// <summary>A lift beside the passage rising to a lookout over the hillside.</summary>
    private static void BuildLift(LabBuilder lab)
    {
        var lift = lab.Block("Lift", lab.Wood, LiftBottom, new Vector3(2f, 0.2f, 2f), tile: 1f, floor: "wood");
        lift.GetComponent<MeshRenderer>()!.IsStatic = false;
        var motion = lift.AddComponent<LabLift>();
        motion.Bottom = LiftBottom;
        motion.Top = LiftBottom + new Vector3(0f, LookoutHeight, 0f);
        lab.Block("Lookout", lab.Wood, new Vector3(4f, LookoutHeight - 0.1f, 4.6f), new Vector3(3.4f, 0.2f, 4f), tile: 2f, floor: "wood");
        foreach (var (x, z) in new[] { (2.5f, 2.8f), (5.5f, 2.8f), (2.5f, 6.4f), (5.5f, 6.4f) })
        {
            lab.Block("Lookout post", lab.Trim, new Vector3(x, (LookoutHeight / 2f) - 0.1f, z), new Vector3(0.2f, LookoutHeight, 0.2f));
        }

        lab.Block("Lookout rail", lab.Trim, new Vector3(5.65f, LookoutHeight + 0.45f, 4.6f), new Vector3(0.1f, 0.1f, 4f));
        lab.Lamp("Lookout lamp", new Vector3(4f, LookoutHeight + 1.6f, 5.8f), new Vector4(1f, 0.8f, 0.55f, 1f), 1.3f, 7f);
    }
}
