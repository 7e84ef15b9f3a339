/*
 * Reads one route holding each form of step and checks both the text a step prints and the values
 * stored behind it.
 */
using System.Numerics;
using TarvoloGame;

namespace NightNursery.Tests.Game;

public sealed class LevelRouteTests
{
    [Fact]
    public void Every_kind_of_route_step_reads_into_its_action_and_values()
    {
        var text = File.ReadAllText(Path.Combine(LevelLibrary.DefaultFolder, "level_01.json"));
        var route = """
            "route": [
              { "wait": "play" },
              { "walkTo": [0, 0, 3] },
              { "lookAt": [4, 1, 5.5] },
              { "lookAt": "bottle" },
              { "interact": "Kitchen" },
              { "hold": "Interact", "seconds": 1.5 },
              { "wait": 2 },
              { "wait": { "objective": 1 }, "seconds": 5 },
              { "wait": { "shown": "crib" } },
              { "wait": "timer" },
              { "drop": "crib" }
            ]
            }
            """;
        // The shipped level is cut off at its "route" key and the new route, with the closing
        // brace of the file, is put in its place. This needs the route to be the file's last
        // entry, as anything after it is lost.
        var level = LevelFileReader.Read("routes.json", text[..text.IndexOf("\"route\"", StringComparison.Ordinal)] + route);

        Assert.Equal(
            [
                "wait for play", "walkTo [0, 0, 3]", "lookAt [4, 1, 5.5]", "lookAt bottle", "interact Kitchen", "hold Interact 1.5 s",
                "wait 2 s", "wait for objective 1", "wait for crib to show", "wait for timer", "drop crib",
            ],
            level.Route.Select(step => step.ToString()));
        Assert.Equal(new Vector3(0f, 0f, 3f), level.Route[1].WalkTo);
        // On a wait for a condition, the seconds are a limit; step 8 gives none and gets the
        // default.
        Assert.Equal((LevelRouteWait.Objective, 1, 5f), (level.Route[7].Until, level.Route[7].Objective, level.Route[7].Seconds));
        Assert.Equal(LevelRouteStep.DefaultWaitLimit, level.Route[8].Seconds);
        // A drop stores its target in the same field as an interact step.
        Assert.Equal("crib", level.Route[10].Interact);
    }
}
