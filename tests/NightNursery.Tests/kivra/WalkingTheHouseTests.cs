/*
 * Walks the player along +Z through small courses built from solid boxes and checks that it gets
 * far enough, stays on line and stands at the right height. Build places the boxes and returns a
 * function from Z to floor height, which the test evaluates where the body actually stopped. The
 * pieces start around Z = 2, so the rig has room to reach its speed, and the runs end beyond Z =
 * 4.5.
 */
using System.Numerics;
using Engine.Input;

namespace Kivra.Tests;

/// <summary>The controller on the real character capsule against the pieces a house is made of.</summary>
public class WalkingTheHouseTests
{
    private const float SlopeDegrees = 20f;

    public enum Gait
    {
        Walk,
        Run,
        Crouch,
    }

    /// <summary>
    /// Four courses times three gaits give twelve cases. A gait added to the enum joins by itself,
    /// but would be given the crouch speed by the default arm in the test.
    /// </summary>
    public static TheoryData<string, Gait> Courses()
    {
        var data = new TheoryData<string, Gait>();
        foreach (var course in new[] { "doorway", "step", "stairs", "slope" })
        {
            foreach (var gait in Enum.GetValues<Gait>())
            {
                data.Add(course, gait);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Walks_through_doorways_up_steps_and_slopes_at_every_gait(string course, Gait gait)
    {
        using var stage = new KivraStage();
        var expectedHeight = Build(stage, course);
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        if (gait == Gait.Crouch)
        {
            stage.Input.Tap(Key.C);
            stage.StepSeconds(1);
        }

        stage.Input.Hold(gait == Gait.Run ? [Key.W, Key.LeftShift] : [Key.W]);
        var speed = gait switch { Gait.Walk => 2f, Gait.Run => 3f, _ => 1f };
        // Time for 5 m at the gait's speed plus 0.6 s for speeding up: 3.1 s walking, about 2.3
        // running and 5.6 crouching.
        stage.StepSeconds((5f / speed) + 0.6f);

        var at = player.Root.Transform.Position;
        Assert.True(at.Z > 4.5f, $"stopped at {at}");
        Assert.Equal(0f, at.X, 0.05f);
        Assert.Equal(expectedHeight(at.Z), at.Y, 0.06f);
        Assert.True(player.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(1.0 / 144.0)]
    [InlineData(1.0 / 30.0)]
    public void Creeping_up_the_stairs_works_at_high_and_low_frame_rates(double frameSeconds)
    {
        using var stage = new KivraStage(frameSeconds);
        var height = Build(stage, "stairs");
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Tap(Key.C);
        stage.StepSeconds(1);
        stage.Input.Hold(Key.W);
        // The same sum as for the crouch gait, 5 / 1 + 0.6, so that just the frame length differs.
        stage.StepSeconds(5.6);

        Assert.Equal(height(player.Root.Transform.Position.Z), player.Root.Transform.Position.Y, 0.06f);
        Assert.True(player.Root.Transform.Position.Z > 4.5f, $"stopped at {player.Root.Transform.Position}");
    }

    [Fact]
    public void A_doorway_narrower_than_the_body_stops_it_at_the_wall()
    {
        using var stage = new KivraStage();
        // The jambs stand 0.25 m either side of the centre line with their front faces at Z = 1.9,
        // so the body centre has to stop short of them by its own size.
        Doorway(stage, 0.5f);
        var player = stage.Spawn(Vector3.Zero);
        stage.Step();
        stage.Input.Hold(Key.W, Key.LeftShift);
        stage.StepSeconds(4);

        // The round body noses a little way into the gap between the jambs, no further.
        Assert.InRange(player.Root.Transform.Position.Z, 1.5f, 1.75f);
    }

    /// <summary>Builds the course ahead of a player at the origin facing +Z; returns the floor height along Z.</summary>
    private static Func<float, float> Build(KivraStage stage, string course)
    {
        switch (course)
        {
            case "doorway":
                Doorway(stage, 0.8f);
                return _ => 0f;
            case "step":
                // Runs from Z = 2 to 22 with its top at 0.18, long enough that the player never
                // walks off the end.
                stage.Box("Step", new Vector3(0f, 0.09f, 12f), new Vector3(4f, 0.18f, 20f));
                return z => z > 2.2f ? 0.18f : 0f;
            case "stairs":
                for (var i = 0; i < 4; i++)
                {
                    var height = 0.17f * (i + 1);
                    // Stair fronts lie at Z = 2.5, 2.78, 3.06 and 3.34, with tops at 0.17, 0.34,
                    // 0.51 and 0.68. The boxes overlap behind their fronts, and the tallest one
                    // forms the upper floor.
                    stage.Box($"Stair {i}", new Vector3(0f, height / 2f, 2.5f + (i * 0.28f) + 10f), new Vector3(2f, height, 20f));
                }

                // Holds from the last front at 3.34 onwards, which is enough because the tests
                // also require Z above 4.5.
                return _ => 0.68f;
            default:
                var angle = SlopeDegrees * MathF.PI / 180f;
                const float length = 12f, thickness = 0.2f;
                // Midpoint of the walking surface, chosen so that its lower edge meets the floor
                // at Z = 2.
                var surfaceMiddle = new Vector3(0f, MathF.Sin(angle) * length / 2f, 2f + (MathF.Cos(angle) * length / 2f));
                var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
                // The box centre lies half a thickness below the surface along its normal; without
                // that shift the ramp would start with a lip. The negative pitch raises the far
                // end. At Z = 4.5 the floor is 2.5 * tan(20°), about 0.91 m.
                stage.Box("Ramp", surfaceMiddle - (normal * thickness / 2f), new Vector3(3f, thickness, length), new Vector3(-SlopeDegrees, 0f, 0f));
                return z => MathF.Max(0f, (z - 2f) * MathF.Tan(angle));
        }
    }

    private static void Doorway(KivraStage stage, float gap)
    {
        const float wall = 5f;
        // Puts the inner faces at half the gap: for 0.8 the centres are at 2.9 and the faces at
        // 0.4. The walls are 5 m wide, so the body cannot slip round them.
        var offset = (gap / 2f) + (wall / 2f);
        stage.Box("Jamb left", new Vector3(-offset, 1.25f, 2f), new Vector3(wall, 2.5f, 0.2f));
        stage.Box("Jamb right", new Vector3(offset, 1.25f, 2f), new Vector3(wall, 2.5f, 0.2f));
        // The underside is at 2.2 m, and the top is level with the jambs at 2.5.
        stage.Box("Lintel", new Vector3(0f, 2.35f, 2f), new Vector3(gap, 0.3f, 0.2f));
    }
}
