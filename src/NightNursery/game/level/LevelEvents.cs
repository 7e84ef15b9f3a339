using Engine.Core;
using Engine.Diagnostics;

namespace TarvoloGame;

/// <summary>
/// Runs the steps of a level event against the running level: objective lines, completion and
/// failure through the gameplay handler, doors of the house, and the level's own objects by id.
/// </summary>
public static class LevelEvents
{
    public static void Run(IReadOnlyList<LevelAction> actions, LevelModel_Handler level)
    {
        ArgumentNullException.ThrowIfNull(actions);
        ArgumentNullException.ThrowIfNull(level);
        foreach (var action in actions)
        {
            Run(action, level);
        }
    }

    /// <summary>The door a key item opens is unlocked when the key is picked up, before the item's own steps.</summary>
    public static void PickedUp(string itemId, LevelModel_Handler level)
    {
        foreach (var door in level.Definition?.Doors ?? [])
        {
            if (door.Key == itemId)
            {
                Door(level.Runtime, door.Door)?.Key();
            }
        }
    }

    private static void Run(LevelAction action, LevelModel_Handler level)
    {
        var handler = GameplayScript_Handler.gsh;
        switch (action.Kind)
        {
            case LevelActionKind.ShowObjective:
                level.ShowSecondaryObjective(action.Objective);
                break;
            case LevelActionKind.CompleteLevel:
                handler?.LevelCompleteEvent(action.Delay);
                break;
            case LevelActionKind.FailLevelWithRevive:
                handler?.levelFail_CompleteStatusEvent(0);
                break;
            case LevelActionKind.FailLevel:
                handler?.levelFailed();
                break;
            case LevelActionKind.ShowTimer:
                handler?.displayTimerScript();
                break;
            case LevelActionKind.UnlockDoor:
                Door(level.Runtime, action.Target!)?.Key();
                break;
            case LevelActionKind.Show or LevelActionKind.Hide:
                var thing = Find(level, action.Target!);
                thing?.SetActive(action.Kind == LevelActionKind.Show);
                break;
            case LevelActionKind.PlaySound:
                level.SceneObject.GetComponent<SoundManagerLevels>()?.Play(action.Sound);
                break;
        }
    }

    private static InteractionAble? Door(EngineRuntime runtime, string name) =>
        runtime.FindObject(HouseDoorLeaves.Prefix + name)?.GetComponent<InteractionAble>();

    /// <summary>A level object by its id, whatever kind of thing it is; the loader has made sure it exists.</summary>
    private static SceneObject? Find(LevelModel_Handler level, string id)
    {
        foreach (var prefix in new[] { LevelObjects.ItemPrefix, LevelObjects.DropPrefix, LevelObjects.TriggerPrefix })
        {
            if (level.Transform.Find(prefix + id) is { } found)
            {
                return found.SceneObject;
            }
        }

        Log.Warning($"The level has no object \"{id}\" to show or hide.");
        return null;
    }
}
