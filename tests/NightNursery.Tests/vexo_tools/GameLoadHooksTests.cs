/*
 * Checks that an assembly's load hooks run once, in name order, with failures logged instead of
 * thrown, and that the preference store's hook carries the attribute.
 */
using Engine.Diagnostics;

namespace Vexo.Tools.Tests;

public class GameLoadHooksTests
{
    [Fact]
    public void Hooks_run_once_in_name_order_and_a_failing_one_does_not_stop_the_rest()
    {
        using var log = Log.Capture();

        var ran = GameLoadHooks.RunOnce(typeof(GameLoadProbe).Assembly);
        var again = GameLoadHooks.RunOnce(typeof(GameLoadProbe).Assembly);

        // Four counts the throwing hook and the refused one too; the second pass runs nothing.
        Assert.Equal((4, 0), (ran, again));
        // The probe declares Second before First, so this order comes from the names.
        Assert.Equal(["first", "second"], GameLoadProbe.Calls);
        Assert.Equal(
            ["Game load hook (GameLoadProbe.Throws) failed: no asset", "Game load hook (GameLoadProbe.WantsArguments) must take no arguments"],
            log.Messages(LogLevel.Error));
    }

    [Fact]
    public void The_preference_store_configures_itself_on_game_load()
    {
        var hook = typeof(PlayerPrefsX).GetMethod(nameof(PlayerPrefsX.OnGameLoad))!;

        Assert.True(hook.IsDefined(typeof(RunOnGameLoadAttribute), inherit: false));
    }
}
