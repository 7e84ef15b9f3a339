/*
 * Copies the first level into a temporary folder with two trigger zones spliced in, loads gameplay
 * from that folder and walks the player down the hallway along Z. The objective text shows which
 * steps ran. The static game state is reset before the scene loads, and the handler is read from
 * its static field afterwards.
 */
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Kivra;
using TarvoloGame;

namespace NightNursery.Tests.Game.Triggers;

/// <summary>The first level as shipped with a zone across the hallway, walked through by the player.</summary>
[Collection(CountdownCollection.Name)]
public sealed class LevelTriggerTests
{
    /// <summary>
    /// Along Z the hallway zone spans 4.5 to 5.5 and the Cat zone 3.2 to 3.8, so the player crosses
    /// the Cat zone first. The trailing comma lets the block sit directly before another key.
    /// </summary>
    private const string Zone = """
          "triggers": [
            {
              "id": "hallway", "center": [0, 1, 5], "size": [2.2, 2, 1],
              "onEnter": [ { "do": "ShowObjective", "objective": 1 } ],
              "onExit": [ { "do": "ShowObjective", "objective": 2 } ]
            },
            { "id": "catOnly", "center": [0, 1, 3.5], "size": [2.2, 2, 0.6], "tag": "Cat", "onEnter": [ { "do": "FailLevel" } ] }
          ],
        """;

    [Fact]
    public void Walking_in_and_out_of_a_zone_runs_its_steps_and_a_zone_for_another_tag_stays_quiet()
    {
        var folder = Directory.CreateTempSubdirectory("levels").FullName;
        try
        {
            var text = File.ReadAllText(Path.Combine(LevelLibrary.DefaultFolder, "level_01.json"))
                .Replace("\"items\":", Zone + "\n  \"items\":", StringComparison.Ordinal);
            File.WriteAllText(Path.Combine(folder, "level_01.json"), text);
            ConstData.Reset();
            var catalog = new SceneCatalog();
            catalog.RegisterScene(GameplayScene.Name, _ => GameplayScene.Build(EngineRuntime.Current, folder));
            using var runner = new HeadlessRunner(new HeadlessRunnerOptions { Catalog = catalog });
            runner.Runtime.MakeCurrent();
            runner.LoadScene(GameplayScene.Name);
            runner.Step(2);
            var handler = GameplayScript_Handler.gsh!;
            var objectives = handler.currentLevelModel!.secondaryObjectives;
            var body = SceneObject.FindFirst<FirstPersonController>()!.Transform;

            runner.Input.Hold(Key.W);
            // Stops just inside the near edge at 4.5, before the exit steps can replace the text.
            runner.StepUntil(() => body.Position.Z > 4.6f, 2000);
            Assert.Equal(objectives[1], handler.secondaryObjText!.Text);

            runner.StepUntil(() => body.Position.Z > 6f, 2000);
            runner.Input.Release(Key.W);
            runner.Step(2);
            Assert.Equal(objectives[2], handler.secondaryObjText.Text);
            // The Cat zone lies behind the player by now; had it answered to them, FailLevel would
            // have run.
            Assert.False(handler.failedScreen?.ActiveSelf ?? false);
            Assert.Equal(1f, runner.Runtime.Time.TimeScale);
        }
        finally
        {
            // The runner is disposed on leaving the try block, so the game is already shut down
            // when its level folder goes.
            Directory.Delete(folder, recursive: true);
        }
    }
}
