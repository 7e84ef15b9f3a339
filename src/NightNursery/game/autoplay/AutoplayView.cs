using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Kivra;

namespace TarvoloGame;

/// <summary>
/// What the autoplay bot may look at in the running gameplay scene: where the player stands and looks,
/// what the view's ray meets, the objective line and the screens. It reads; it never moves anything.
/// </summary>
internal sealed class AutoplayView
{
    private AutoplayView(GameplayScript_Handler handler, LevelModel_Handler level, Transform body, CameraController look, RaycasterScript ray, InputHandler input)
    {
        (Handler, Level, Body, Look, Ray, Input) = (handler, level, body, look, ray, input);
    }

    public GameplayScript_Handler Handler { get; }

    public LevelModel_Handler Level { get; }

    /// <summary>The player's body: its position is the feet, its forward the way a forward push walks.</summary>
    public Transform Body { get; }

    public CameraController Look { get; }

    public RaycasterScript Ray { get; }

    public InputHandler Input { get; }

    public Vector3 Eye => Ray.Transform.Position;

    public bool Completed => Handler.completeScreen is { ActiveSelf: true }
        || (ConstData.StopTimer && Handler.FailureCount == 0 && !Level.SceneObject.ActiveSelf);

    public bool Failed => Handler.FailureCount > 0 || Handler.failedScreen is { ActiveSelf: true };

    /// <summary>The cut scene is running: the play controls are away until it ends.</summary>
    public bool InIntro => Level.containsCutScene && !Handler.primaryObjectives;

    public bool Paused => Handler.pauseScreen is { ActiveSelf: true };

    public bool TimerShown => Level.timerScript is { } timer && timer.SceneObject.ActiveInHierarchy;

    /// <summary>The gameplay scene of <paramref name="runtime"/>, once its level has started; null before.</summary>
    public static AutoplayView? Find(EngineRuntime runtime)
    {
        if (GameplayScript_Handler.gsh is not { } handler || handler.Runtime != runtime || handler.currentLevelModel is not { } level || handler.player is not { } body)
        {
            return null;
        }

        var look = body.SceneObject.GetComponentInChildren<CameraController>(includeInactive: true);
        var ray = body.SceneObject.GetComponentInChildren<RaycasterScript>(includeInactive: true);
        var input = body.SceneObject.GetComponent<InputHandler>();
        return look is null || ray is null || input is null ? null : new AutoplayView(handler, level, body, look, ray, input);
    }

    public bool IsCurrent(EngineRuntime runtime) =>
        GameplayScript_Handler.gsh == Handler && Handler.Runtime == runtime && Handler.currentLevelModel == Level && !Body.SceneObject.IsDestroyed;

    public bool ShowsObjective(int index) =>
        index < Level.secondaryObjectives.Length && Handler.secondaryObjText?.Text == Level.secondaryObjectives[index];

    /// <summary>The level's item, drop place or trigger with that id, or the leaf of the house door of that name.</summary>
    public SceneObject? Thing(string id)
    {
        foreach (var prefix in new[] { LevelObjects.ItemPrefix, LevelObjects.DropPrefix, LevelObjects.TriggerPrefix })
        {
            if (Level.Transform.Find(prefix + id) is { } found)
            {
                return found.SceneObject;
            }
        }

        return Door(id)?.SceneObject.GetComponentInChildren<ItemDetail>(includeInactive: true)?.SceneObject;
    }

    public InteractionAble? Door(string name) =>
        HouseDoors.All.Contains(name, StringComparer.Ordinal) ? Level.Runtime.FindObject(HouseDoorLeaves.Prefix + name)?.GetComponent<InteractionAble>() : null;

    /// <summary>Where to aim at a thing: the middle of the box the view's ray finds it by.</summary>
    public static Vector3 AimPoint(SceneObject thing) =>
        thing.GetComponent<ColliderComponent>() is { } collider ? thing.Transform.TransformPoint(collider.Center) : thing.Transform.Position;

    /// <summary>What the view's ray meets this step, and how far away, for a report.</summary>
    public string RayReport() => Ray.hit is { } hit
        ? $"the view's ray meets \"{hit.SceneObject?.Name ?? "something"}\" at {hit.Distance:0.00} m"
        : $"the view's ray meets nothing within {Ray.raycastlength:0.#} m";
}
