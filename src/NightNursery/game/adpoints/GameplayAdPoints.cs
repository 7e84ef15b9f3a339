using Engine.Core;

namespace TarvoloGame;

/// <summary>
/// The ad points of the gameplay scene. Each level object carries a switch point, so a level's start is a
/// scene switch with its interstitial and the level's play edges set the gaming flag; a white user's
/// banner and native ad go away when play begins. The result screens carry none: the in-level flow
/// already asks for one interstitial as each of them opens.
/// </summary>
public static class GameplayAdPoints
{
    /// <summary>Places the points; call once the handler knows its levels.</summary>
    public static LevelPlayAdHooks Place(EngineRuntime runtime, GameplayScript_Handler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        foreach (var level in handler.Levels)
        {
            level.AddComponent<AdSwitchPoint>();
        }

        var root = new SceneObject(runtime, "Ad points");
        var beforePlay = new SceneObject(runtime, "Before play");
        beforePlay.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        beforePlay.AddComponent<HideAllAd>();
        var inPlay = new SceneObject(runtime, "In play");
        inPlay.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        inPlay.AddComponent<AdPointSetIsGaming>();
        inPlay.SetActive(false);

        var hooks = root.AddComponent<LevelPlayAdHooks>();
        (hooks.handler, hooks.beforePlay, hooks.inPlay) = (handler, beforePlay, inPlay);
        return hooks;
    }
}
