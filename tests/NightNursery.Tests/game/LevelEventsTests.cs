/*
 * Plays shipped levels on the built gameplay scene in a headless runner and checks how doors,
 * objectives, triggers, the cut scene and lamps respond. Open resets the static countdown data,
 * stores the level's index as the selection, loads the scene and hands back the running level. The
 * tests then act through LevelEvents, the interaction scripts or held keys, and read the outcome
 * from the handler's static instance. That shared static state is why the class belongs to the
 * countdown collection, whose tests do not run side by side.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Scenes;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>A level's events played on the built gameplay scene, as the interaction scripts will raise them.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LevelEventsTests
{
    [Fact]
    public void The_storeroom_stays_shut_until_its_key_is_picked_up_then_swings_open()
    {
        using var runner = Open("level_03.json", out var level);
        var door = runner.Runtime.FindObject(HouseDoorLeaves.Prefix + HouseDoors.Storeroom)!.GetComponent<InteractionAble>()!;
        Assert.False(door.unlocked);

        // Pressing a locked door must change nothing, even after a second in which a swing could
        // have begun.
        door.ObjectButton();
        runner.StepSeconds(1);
        Assert.False(door.isOpen);

        LevelEvents.PickedUp("keyRing", level);
        door.ObjectButton();
        runner.StepSeconds(InteractionAble.SwingSeconds + 0.1);
        Assert.True(door.isOpen);
        // A quaternion and its negative describe the same rotation, so the absolute dot product is
        // compared with 1. The bound of 0.9999 allows about 1.6° between the door and its open
        // turn.
        Assert.True(MathF.Abs(Quaternion.Dot(door.OpenTurn, door.Transform.LocalRotation)) > 0.9999f);
    }

    [Fact]
    public void A_shut_door_blocks_the_way_and_an_opened_one_lets_the_player_in()
    {
        using var runner = Open("level_03.json", out var level);
        var body = SceneObject.FindFirst<Kivra.FirstPersonController>()!.Transform;
        runner.Input.Hold(Engine.Input.Key.W);
        runner.StepUntil(() => body.Position.Z > 1.6f, 600);
        runner.Input.Release(Engine.Input.Key.W);
        // The walk eases out: let it settle in front of the doorway before turning to it.
        runner.StepSeconds(1);
        Assert.InRange(body.Position.Z, 1.75f, 2.25f);
        runner.Input.Hold(Engine.Input.Key.A);
        runner.StepSeconds(3);
        // West is towards lower X, so a body stopped by the door stays above the hallway's west
        // edge, with 0.1 of slack.
        Assert.True(body.Position.X > HouseLayout.HallwayWest - 0.1f, $"walked through the shut door to {body.Position}");

        LevelEvents.PickedUp("keyRing", level);
        runner.Runtime.FindObject(HouseDoorLeaves.Prefix + HouseDoors.Storeroom)!.GetComponent<InteractionAble>()!.DoorTougle();
        // The A key is still held from before, so the player walks in as soon as the door gives
        // way; no second key press is needed.
        runner.StepSeconds(3);
        Assert.True(HouseLayout.Storeroom.Contains(body.Position), $"not in the storeroom: {body.Position}");
    }

    [Fact]
    public void Stepping_into_the_opened_storeroom_moves_the_objective_on_to_the_teddy()
    {
        using var runner = Open("level_03.json", out var level);
        var handler = GameplayScript_Handler.gsh!;
        // The loading screen has to run out first: the cut scene is then on and can be skipped.
        runner.StepSeconds(handler.loadingScreenDisplayTime + 0.1);
        level.skipCutSceneHandler();
        // The key's own events from the level file and the pick-up that unlocks the door are
        // separate calls, so a pick-up is played here by making both.
        LevelEvents.Run(level.Definition!.Items.Single(i => i.Id == "keyRing").OnAction, level);
        LevelEvents.PickedUp("keyRing", level);
        var body = SceneObject.FindFirst<Kivra.FirstPersonController>()!.Transform;
        runner.Input.Hold(Engine.Input.Key.W);
        runner.StepUntil(() => body.Position.Z > 1.6f, 600);
        runner.Input.Release(Engine.Input.Key.W);
        runner.StepSeconds(1);
        runner.Runtime.FindObject(HouseDoorLeaves.Prefix + HouseDoors.Storeroom)!.GetComponent<InteractionAble>()!.DoorTougle();
        runner.StepSeconds(InteractionAble.SwingSeconds + 0.1);
        // Opening the door alone leaves the line at index 1. Only entering the room, below, moves
        // it to index 2, which shows that the trigger and not the door advances the objective.
        Assert.Equal(level.secondaryObjectives[1], handler.secondaryObjText!.Text);

        runner.Input.Hold(Engine.Input.Key.A);
        runner.StepSeconds(3);
        Assert.True(HouseLayout.Storeroom.Contains(body.Position), $"not in the storeroom: {body.Position}");
        Assert.Equal(level.secondaryObjectives[2], handler.secondaryObjText.Text);
    }

    [Fact]
    public void Filling_the_last_drop_place_shows_the_last_line_and_completes_after_its_delay()
    {
        using var runner = Open("level_03.json", out var level);
        var toyBox = level.Definition!.DropPlaces.Single(d => d.Id == "toyBox");

        LevelEvents.Run(toyBox.OnAction, level);
        Assert.Equal(level.secondaryObjectives[3], GameplayScript_Handler.gsh!.secondaryObjText!.Text);
        // The countdown stops at once, although the level itself is only closed after the delay.
        Assert.True(ConstData.StopTimer);
        // The two waits bracket the delay: the level is still active at 1.9 s and must be off by
        // 2.1 s.
        runner.StepSeconds(1.9);
        Assert.True(level.SceneObject.ActiveSelf);
        runner.StepSeconds(0.2);
        Assert.False(level.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Picking_the_diaper_arms_the_scare_at_the_nursery_door()
    {
        using var runner = Open("level_02.json", out var level);
        var zone = level.Transform.Find(LevelObjects.TriggerPrefix + "nurseryDoorway")!.SceneObject;
        // The trigger starts switched off, so walking through the doorway before the diaper is
        // picked up cannot set off the scare.
        Assert.False(zone.ActiveSelf);

        LevelEvents.Run(level.Definition!.Items.Single(i => i.Id == "diaper").OnAction, level);
        Assert.True(zone.ActiveSelf);
        Assert.Equal(level.secondaryObjectives[1], GameplayScript_Handler.gsh!.secondaryObjText!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_cut_scene_shows_its_captions_then_hands_over_to_play_once(bool skip)
    {
        using var runner = Open("level_03.json", out var level);
        var handler = GameplayScript_Handler.gsh!;
        runner.StepSeconds(handler.loadingScreenDisplayTime + 0.1);
        Assert.Equal(level.secondaryCaptions[0], handler.secondaryObjText!.Text);
        // The timer stays hidden during the cut scene; its return below is one of the signs that
        // play has begun.
        Assert.False(handler.timerText!.SceneObject.ActiveInHierarchy);

        if (skip)
        {
            level.skipCutSceneHandler();
        }
        else
        {
            runner.StepSeconds(level.cutSceneDuration);
        }

        Assert.True(handler.primaryObjectives);
        Assert.Equal(level.secondaryObjectives[0], handler.secondaryObjText.Text);
        Assert.True(handler.timerText.SceneObject.ActiveInHierarchy);

        // A skipped cut scene's timed end must not run its end again and set the line back.
        level.ShowSecondaryObjective(1);
        // Waiting longer than the whole cut scene passes the moment at which its timed end would
        // have fired after a skip.
        runner.StepSeconds(level.cutSceneDuration + 1);
        Assert.Equal(level.secondaryObjectives[1], handler.secondaryObjText.Text);
        // The upper bound shows that the countdown has been running since play began, the lower
        // one that it did not lose far more time than was stepped.
        Assert.InRange(ConstData.GameTime, 100f, 119f);
    }

    [Fact]
    public void A_level_without_a_cut_scene_goes_straight_to_play()
    {
        using var runner = Open("level_01.json", out var level);
        var handler = GameplayScript_Handler.gsh!;
        runner.StepSeconds(3);

        Assert.False(level.containsCutScene);
        Assert.False(handler.primaryObjectives);
        Assert.Equal(level.secondaryObjectives[0], handler.secondaryObjText!.Text);
        // The countdown starts at 120, so three seconds of play leave about 117: with no cut scene
        // it runs from the start.
        Assert.InRange(ConstData.GameTime, 116.5f, 117.1f);
    }

    [Fact]
    public void A_lamp_switch_turns_its_own_light()
    {
        using var runner = Open("level_01.json", out _);
        var lamp = runner.Runtime.FindObject(HouseLamps.Prefix + "Living room")!;
        // Inactive children are searched too, so the light is found whether or not its object is
        // switched on.
        var light = lamp.GetComponentInChildren<Light>(includeInactive: true)!;
        Assert.False(light.Enabled);

        lamp.GetComponent<InteractionAble>()!.ObjectButton();
        Assert.True(light.Enabled);
    }

    private static HeadlessRunner Open(string file, out LevelModel_Handler level)
    {
        ConstData.Reset();
        // The stored selection is a position in the library's file list, not the number in the
        // file name. The argument must be the bare name of a shipped level, since IndexOf gives -1
        // for any other.
        var index = LevelLibrary.Files(LevelLibrary.DefaultFolder).Select(Path.GetFileName).ToList().IndexOf(file);
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
        runner.Runtime.MakeCurrent();
        // The selection must be stored before the scene is loaded, because the scene builds the
        // selected level. The caller owns the returned runner and disposes it.
        runner.Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, index);
        runner.LoadScene(GameplayScene.Name);
        runner.Step(2);
        level = GameplayScript_Handler.gsh!.currentLevelModel!;
        return runner;
    }
}
