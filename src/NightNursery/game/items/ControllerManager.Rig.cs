using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;

namespace TarvoloGame;

/// <summary>The hands as the gameplay scene builds them under the view, with one hidden prop per kind that can be carried.</summary>
public sealed partial class ControllerManager
{
    public const string AnchorName = "Hand anchor";
    public const string HandsName = "Hands";
    public const string ThingsName = "Things";
    public const string PropPrefix = "Held ";

    /// <summary>The kinds the player can carry: everything but the baby figures, the house's fittings and "nothing".</summary>
    public static IReadOnlyList<InteractItems> Carried { get; } = Enum.GetValues<InteractItems>()
        .Where(k => k is not (InteractItems.DeadBaby or InteractItems.KillerBaby or InteractItems.DropPlace or InteractItems.Door or InteractItems.Nothing))
        .ToArray();

    /// <summary>
    /// Builds the hands under <paramref name="view"/> and the view's ray, whose in-hand objects are the
    /// hands' props in the order of <see cref="Carried"/>.
    /// </summary>
    public static RaycasterScript Build(EngineRuntime runtime, HouseMaterials m, SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var anchor = new SceneObject(runtime, AnchorName);
        anchor.Transform.SetParent(view.Transform, keepWorldPlacement: false);
        anchor.AddComponent<HandFraming>().view = view.GetComponent<Camera>();
        var hands = new SceneObject(runtime, HandsName);
        hands.Transform.SetParent(anchor.Transform, keepWorldPlacement: false);
        hands.Transform.LocalPosition = HandAnimation.RestPose;
        hands.Transform.LocalRotation = Rotations.FromEuler(new Vector3(-10f, -25f, 0f));
        HandModel.Build(runtime, m, hands.Transform);
        hands.AddComponent<Animator>().Graph = HandAnimation.Graph();

        var things = new SceneObject(runtime, ThingsName);
        things.Transform.SetParent(hands.Transform, keepWorldPlacement: false);
        // A little under life size: a cake or a book held at half an arm's length would fill the picture.
        things.Transform.LocalScale = new Vector3(0.8f);
        var props = new SceneObject[Carried.Count];
        for (var i = 0; i < props.Length; i++)
        {
            props[i] = new SceneObject(runtime, PropPrefix + Carried[i]);
            props[i].Transform.SetParent(things.Transform, keepWorldPlacement: false);
            ItemMeshes.Build(runtime, m, Carried[i], props[i].Transform);
            props[i].SetActive(false);
        }

        var manager = hands.AddComponent<ControllerManager>();
        (manager.Player, manager.ThingsParent, manager.ThingsinHand) = (hands, things.Transform, props);

        var ray = view.AddComponent<RaycasterScript>();
        (ray.PickableItemEnum, ray.InteractItemobjects) = ([.. Carried], [.. props]);
        return ray;
    }
}
