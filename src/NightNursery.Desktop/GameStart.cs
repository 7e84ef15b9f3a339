using Engine.Core;
using Engine.Diagnostics;
using Framework.Core;
using Vexo.Tools;

namespace NightNursery.Desktop;

/// <summary>
/// What every run does with its runtime before the first scene loads, in the window or headless, so the
/// two start the same way: the framework joins the runtime, then the game-load hooks run (the toolkit's
/// typed preference store among them).
/// </summary>
public static class GameStart
{
    /// <summary>The line every run logs once its runtime is ready for the first scene.</summary>
    public const string ReadyMessage = "The runtime is ready: framework installed, game-load hooks run.";

    /// <summary>Call with <paramref name="runtime"/> current (the hooks reach it through the facades).</summary>
    public static FrameworkHost Prepare(EngineRuntime runtime, FrameworkOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var framework = FrameworkHost.Install(runtime, options);
        GameLoadHooks.RunOnce(typeof(PlayerPrefsX).Assembly);
        Log.Info(ReadyMessage);
        return framework;
    }
}
