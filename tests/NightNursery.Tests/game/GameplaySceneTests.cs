/*
 * Loads the real gameplay scene and checks that the level files turn into a playable house. Open
 * writes the chosen level to the preferences, loads the scene and runs two frames; the tests then
 * read the handler and player, or feed keys and mouse moves. Most tests use the shipped level
 * folder, and expected values are read from the same files, so they follow edits to the levels.
 * The bottle test builds the scene from a temporary folder instead, to start the player at the
 * counter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Kivra;
using TarvoloGame;

namespace NightNursery.Tests.Game;

/// <summary>The gameplay scene as the window opens it, with the level chosen in the preferences.</summary>
[Collection(CountdownCollection.Name)]
public sealed class GameplaySceneTests
{
    /// <summary>
    /// Gives one test case per file in the level folder, so an added level is covered without
    /// changing the tests.
    /// </summary>
    public static TheoryData<int> LevelIndexes()
    {
        var indexes = new TheoryData<int>();
        for (var i = 0; i < LevelLibrary.Files(LevelLibrary.DefaultFolder).Count; i++)
        {
            indexes.Add(i);
        }

        return indexes;
    }

    [Theory]
    [MemberData(nameof(LevelIndexes))]
    public void Every_level_builds_and_only_the_chosen_one_starts(int index)
    {
        using var runner = Open(index);
        var handler = GameplayScript_Handler.gsh!;
        // The level is read again from its file, so the built scene is compared with the data and
        // not with itself.
        var level = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder)[index];

        Assert.Equal(index, handler.selectedLevel);
        Assert.Equal(LevelLibrary.Files(LevelLibrary.DefaultFolder).Count, handler.Levels.Length);
        Assert.All(handler.Levels, (l, i) => Assert.Equal(i == index, l.ActiveSelf));
        Assert.Equal(level.Objectives[0].English, handler.secondaryObjText!.Text);
        Assert.Equal(level.TimeAllotted, handler.currentLevelModel!.timerScript!.time);
        var body = SceneObject.FindFirst<FirstPersonController>()!.Transform.Position;
        // Height is ignored and 5 centimetres are allowed on the ground, as the player has already
        // had frames in which to settle.
        Assert.True(Vector3.Distance(body with { Y = 0f }, level.Spawn.Position with { Y = 0f }) < 0.05f, $"the player is at {body}");
        foreach (var item in level.Items)
        {
            var thing = handler.Levels[index].Transform.Find(LevelObjects.ItemPrefix + item.Id)!.SceneObject;
            Assert.Equal(item.Kind, thing.GetComponent<ItemDetail>()!.ObjectName);
        }
    }

    [Fact]
    public void A_level_whose_countdown_waits_for_an_event_hides_it_until_then()
    {
        // Picks the first level that hides its timer; with none in the folder, First throws and
        // the test fails.
        var hidden = LevelLibrary.LoadAll(LevelLibrary.DefaultFolder).Select((l, i) => (l, i)).First(p => p.l.TimerHidden).i;
        using var runner = Open(hidden);
        var handler = GameplayScript_Handler.gsh!;
        runner.StepSeconds(5);

        Assert.False(handler.timerText!.SceneObject.ActiveInHierarchy);
        // After five seconds the time must still be the full amount, so a hidden countdown is also
        // a stopped one.
        Assert.Equal(ConstData.LevelSeconds, ConstData.GameTime);

        handler.displayTimerScript();
        runner.StepSeconds(5);
        Assert.True(handler.timerText.SceneObject.ActiveInHierarchy);
        // Five seconds of counting from 120 leave 115, with a little room for whole frames.
        Assert.InRange(ConstData.GameTime, 114.8f, 115.1f);
    }

    [Fact]
    public void The_walls_stop_the_player_and_an_open_door_lets_it_through()
    {
        using var runner = Open(0);
        var body = SceneObject.FindFirst<FirstPersonController>()!.Transform;

        // Straight up the hallway to its far wall.
        runner.Input.Hold(Key.W);
        // Eight seconds is longer than the walk needs, so the player ends up pressed against the
        // wall and must stay at least 0.1 short of it.
        runner.StepSeconds(8);
        Assert.InRange(body.Position.Z, 12f, HouseLayout.North - 0.1f);

        // Back to the kitchen door, then east through it.
        runner.Input.Release(Key.W);
        runner.Input.Hold(Key.S);
        // Stops level with the door; the 2000 bounds the wait in case the player never gets there.
        runner.StepUntil(() => body.Position.Z < 3.1f, 2000);
        // S is released before D is held, so the player moves straight sideways through the door
        // and not at a slant past it.
        runner.Input.Release(Key.S);
        runner.Input.Hold(Key.D);
        runner.StepSeconds(3);
        Assert.True(HouseLayout.Kitchen.Contains(body.Position), $"not in the kitchen: {body.Position}");
    }

    [Fact]
    public void Looking_at_the_bottle_and_pressing_interact_puts_it_in_hand_and_moves_the_level_on()
    {
        // The first level as shipped, with the player standing at the kitchen counter.
        var folder = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            // Replace needs this exact text. If the spawn entry in level_01.json is written
            // differently, nothing is replaced, no error is raised, and the player starts too far
            // away to see the bottle.
            var text = File.ReadAllText(Path.Combine(LevelLibrary.DefaultFolder, "level_01.json"))
                .Replace("\"spawn\": { \"position\": [0, 0, 1.5], \"yaw\": 0 }", "\"spawn\": { \"position\": [4.0, 0, 4.85], \"yaw\": 0 }", StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(folder, "level_01.json"), text);
            ConstData.Reset();
            var catalog = new SceneCatalog();
            catalog.RegisterScene(GameplayScene.Name, _ => GameplayScene.Build(EngineRuntime.Current, folder));
            // Declared inside the try block, so the runner is disposed before the finally block
            // deletes its level folder.
            using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
            runner.Runtime.MakeCurrent();
            runner.LoadScene(GameplayScene.Name);
            runner.Step(2);
            var ray = SceneObject.FindFirst<RaycasterScript>()!;
            var bottle = GameplayScript_Handler.gsh!.Levels[0].Transform.Find(LevelObjects.ItemPrefix + "bottle")!.SceneObject;

            // The division gives a vertical mouse move of 280. The half second after it lets the
            // view and the ray catch up before the hit is read.
            runner.Input.MoveMouse(new Vector2(0f, 42f) / 0.15f);
            runner.StepSeconds(0.5);
            Assert.Equal(InteractItems.BabyBottle, ray.HitItem);
            Assert.True(ray.InteractButton!.ActiveSelf);

            runner.Input.Hold(Key.E);
            // One frame with the key down is enough for the pick-up: the bottle leaves the scene
            // and its prop appears in the hand.
            runner.Step();
            runner.Input.Release(Key.E);
            Assert.False(bottle.ActiveSelf);
            Assert.True(ray.IsItemPicked);
            Assert.True(ray.Transform.Find($"{ControllerManager.AnchorName}/{ControllerManager.HandsName}/{ControllerManager.ThingsName}/{ControllerManager.PropPrefix}{InteractItems.BabyBottle}")!.SceneObject.ActiveSelf);
            Assert.Equal(GameplayScript_Handler.gsh!.currentLevelModel!.secondaryObjectives[1], GameplayScript_Handler.gsh.secondaryObjText!.Text);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static HeadlessRunner Open(int level)
    {
        ConstData.Reset();
        var catalog = new SceneCatalog();
        GameScenes.Register(catalog);
        var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
        runner.Runtime.MakeCurrent();
        // The preference must be written before the scene loads, since the level is chosen while
        // the scene is being built.
        runner.Runtime.Preferences.SetInt(GameplayScene.SelectedLevelKey, level);
        runner.LoadScene(GameplayScene.Name);
        runner.Step(2);
        return runner;
    }
}
