using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace TarvoloGame;

/// <summary>
/// Turns a level file into its level object: inactive, holding the spawn point, the timer and every
/// item, drop place and trigger zone the file lists, so showing the object is starting the level.
/// </summary>
public static class LevelObjects
{
    public const string ItemPrefix = "Item ";
    public const string DropPrefix = "Drop ";
    public const string TriggerPrefix = "Trigger ";

    /// <summary>How big an item is to the view's ray: a little larger than the item, so small things are easy to aim at.</summary>
    private static readonly Vector3 ItemReach = new(0.3f, 0.3f, 0.3f);

    private static readonly Vector3 DropReach = new(0.6f, 0.4f, 0.6f);

    public static LevelModel_Handler Build(EngineRuntime runtime, HouseMaterials m, LevelDefinition level, int index, bool chinese)
    {
        var root = new SceneObject(runtime, $"Level {index + 1}");
        root.SetActive(false);
        var model = root.AddComponent<LevelModel_Handler>();
        model.Definition = level;
        model.secondaryObjectives = level.Objectives.Select(o => o.For(chinese)).ToArray();
        model.primaryObjective = level.PrimaryObjective.For(chinese);
        model.containsCutScene = level.CutScene is not null;
        model.secondaryCaptions = level.CutScene?.Captions.Select(c => c.For(chinese)).ToArray() ?? [];
        model.cutSceneDuration = level.CutScene?.Duration ?? 0f;
        model.timeAloted = level.TimeAllotted;

        root.AddComponent<SoundManagerLevels>();
        if (level.FadeIn)
        {
            model.fadeScreen = LevelFade.Build(runtime, root);
        }

        var spawn = Child(runtime, root, "Spawn point", level.Spawn);
        model.spawnpoint = spawn.Transform;

        var timer = new SceneObject(runtime, "Level Timer");
        timer.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        model.timerScript = timer.AddComponent<TimerScript>();
        timer.SetActive(!level.TimerHidden);

        foreach (var item in level.Items)
        {
            var thing = Child(runtime, root, ItemPrefix + item.Id, item.Placement);
            Detail(thing, item.Kind, item.OnAction).Id = item.Id;
            Reach(thing, ItemReach);
            ItemMeshes.Build(runtime, m, item.Kind, thing.Transform);
            thing.SetActive(!item.Hidden);
        }

        foreach (var drop in level.DropPlaces)
        {
            var place = Child(runtime, root, DropPrefix + drop.Id, drop.Placement);
            Detail(place, InteractItems.DropPlace, drop.OnAction).Id = drop.Id;
            Reach(place, DropReach);
            // The first child is what the filled place shows; it waits hidden until the player puts it there.
            var placed = new SceneObject(runtime, "Placed " + drop.Shows);
            placed.Transform.SetParent(place.Transform, keepWorldPlacement: false);
            ItemMeshes.Build(runtime, m, drop.Shows, placed.Transform);
            placed.SetActive(false);
            place.SetActive(!drop.Hidden);
        }

        foreach (var trigger in level.Triggers)
        {
            var zone = Child(runtime, root, TriggerPrefix + trigger.Id, new LevelPlacement(trigger.Center, 0f));
            // Zones are invisible to the view's ray, so one in a doorway never hides what lies beyond it.
            zone.Layer = Layers.IgnoreCasts;
            var collider = zone.AddComponent<CuboidColliderComponent>();
            (collider.Size, collider.IsTrigger) = (trigger.Size, true);
            var handler = zone.AddComponent<SimpleTriggerHandler>();
            handler.ColliderTag = trigger.Tag;
            handler.OnEnter = () => LevelEvents.Run(trigger.OnEnter, model);
            handler.OnExit = () => LevelEvents.Run(trigger.OnExit, model);
            zone.SetActive(!trigger.Hidden);
        }

        return model;
    }

    private static SceneObject Child(EngineRuntime runtime, SceneObject root, string name, LevelPlacement placement)
    {
        var child = new SceneObject(runtime, name);
        child.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        child.Transform.LocalPosition = placement.Position;
        child.Transform.LocalRotation = Rotations.FromEuler(new Vector3(0f, placement.Yaw, 0f));
        return child;
    }

    private static ItemDetail Detail(SceneObject thing, InteractItems kind, IReadOnlyList<LevelAction> actions)
    {
        var detail = thing.AddComponent<ItemDetail>();
        (detail.ObjectName, detail.OnDoAction) = (kind, actions);
        return detail;
    }

    /// <summary>A trigger box the view's ray can find, centred a little above the item's foot; it blocks no one.</summary>
    private static void Reach(SceneObject thing, Vector3 size)
    {
        var collider = thing.AddComponent<CuboidColliderComponent>();
        (collider.Size, collider.Center, collider.IsTrigger) = (size, new Vector3(0f, size.Y / 2f, 0f), true);
    }
}
