using System.Numerics;
using Engine.Core;
using Kivra;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The baby in the crib and its laser eyes, in the shipped gameplay scene.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LaserEyesTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void The_eyes_stay_dark_until_ten_game_seconds_after_time_out_then_burn_with_their_sound(int level)
    {
        using var stage = new NightSoundsStage(level);
        var eyes = stage.Handler.Killer_Baby_Eyes!;
        Assert.Equal(NurseryBaby.EyesName, eyes.Name);
        Assert.True(HouseLayout.Nursery.Contains(eyes.Transform.Position), $"the baby is not in the nursery: {eyes.Transform.Position}");
        Assert.False(eyes.ActiveInHierarchy);

        // The countdown is told it has almost run out, as a setter from outside would.
        ConstData.GameTime = 0.3f;
        stage.Runner.Step(2);
        Assert.Equal(1, stage.Handler.FailureCount);
        stage.Handler.WatchAdGetTimes();
        stage.Runner.StepSeconds(TimerScript.LaserEyesDelay - 0.3);
        Assert.False(eyes.ActiveInHierarchy);
        Assert.Empty(stage.Playing("laser_scream"));

        stage.Runner.StepSeconds(0.5);
        Assert.True(eyes.ActiveInHierarchy);
        var hum = Assert.Single(stage.Playing("laser_hum"));
        var scream = Assert.Single(stage.Playing("laser_scream"));
        Assert.Equal((true, true), (hum.Loop, scream.IsPlayedOnce));
        Assert.Same(eyes, hum.Source.SceneObject);

        // The hum goes on after the scream has had its say.
        stage.Runner.StepSeconds(3);
        Assert.Single(stage.Playing("laser_hum"));
        Assert.Empty(stage.Playing("laser_scream"));
    }

    [Fact]
    public void A_beam_stops_at_the_nursery_wall_and_reaches_the_player_in_the_room()
    {
        using var stage = new NightSoundsStage(level: 0);
        var eyes = stage.Handler.Killer_Baby_Eyes!;
        var chest = stage.Handler.player!.Find("Laser target")!;
        eyes.SetActive(true);
        stage.Runner.Step();
        var beams = eyes.GetComponent<LaserEyes>()!.beams;
        Assert.Equal(2, beams.Length);

        // Level 1 starts in the hallway, behind the nursery wall.
        foreach (var beam in beams)
        {
            var reach = Vector3.Distance(beam.Position, beam.TransformPoint(Vector3.UnitY));
            Assert.InRange(reach, 0.5f, Vector3.Distance(beam.Position, chest.Position) - 0.5f);
        }

        SceneObject.FindFirst<FirstPersonController>()!.Transform.Position = BabyPreview.StandAt;
        stage.Runner.Step(2);
        foreach (var beam in beams)
        {
            // The far end of the beam is on the chest.
            Assert.True(Vector3.Distance(beam.TransformPoint(Vector3.UnitY), chest.Position) < 0.01f, $"the beam ends at {beam.TransformPoint(Vector3.UnitY)}, the chest is at {chest.Position}");
        }
    }
}
