using System.Numerics;
using Engine.Core;

namespace TarvoloGame;

/// <summary>
/// The view's ray and the in-hand versions of everything that can be carried, held low and to the
/// right of the view, one per kind, hidden until picked up.
/// </summary>
public static class HeldItems
{
    /// <summary>Where a held item sits in front of the eye.</summary>
    public static readonly Vector3 HandPosition = new(0.22f, -0.24f, 0.5f);

    /// <summary>The kinds the player can carry: everything but the baby figures, the house's fittings and "nothing".</summary>
    public static IReadOnlyList<InteractItems> Carried { get; } = Enum.GetValues<InteractItems>()
        .Where(k => k is not (InteractItems.DeadBaby or InteractItems.KillerBaby or InteractItems.DropPlace or InteractItems.Door or InteractItems.Nothing))
        .ToArray();

    public static RaycasterScript Build(EngineRuntime runtime, HouseMaterials m, SceneObject view)
    {
        var ray = view.AddComponent<RaycasterScript>();
        var held = new List<SceneObject>();
        foreach (var kind in Carried)
        {
            var hand = new SceneObject(runtime, "Held " + kind);
            hand.Transform.SetParent(view.Transform, keepWorldPlacement: false);
            hand.Transform.LocalPosition = HandPosition;
            hand.Transform.LocalRotation = Engine.Mathematics.Rotations.FromEuler(new Vector3(-10f, -25f, 0f));
            ItemMeshes.Build(runtime, m, kind, hand.Transform);
            hand.SetActive(false);
            held.Add(hand);
        }

        (ray.PickableItemEnum, ray.InteractItemobjects) = ([.. Carried], [.. held]);
        return ray;
    }
}
