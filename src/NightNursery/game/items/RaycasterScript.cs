using Engine.Core;
using Engine.Physics;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Finds what the view looks at and works it with the one interact button: picks an item up (its
/// in-hand version appears), puts a held item down at a drop place, or works a door.
/// </summary>
public sealed class RaycasterScript : Behaviour
{
    /// <summary>The door label's text keys, for a door that can be worked and one still locked.</summary>
    public const string DoorOpenLabel = "play.door.open";
    public const string DoorLockedLabel = "play.door.locked";

    public SceneObject? InteractButton;
    public Label? doorText;

    /// <summary>The in-hand objects, parallel to <see cref="PickableItemEnum"/>.</summary>
    public SceneObject[] InteractItemobjects = [];
    public InteractItems[] PickableItemEnum = [];
    public float raycastlength = 2.5f;

    public PhysicsHit? hit;
    public InteractItems HitItem = InteractItems.Nothing;
    public SceneObject? HittedObject;
    public bool IsItemPicked;
    public bool IsDoor;

    /// <summary>
    /// Whether the ray rests on <see cref="HittedObject"/> right now. The target is remembered while the
    /// view strays onto a wall or into the air, but only what the player is looking at may be worked:
    /// pressing at a wall must not swing a door behind them.
    /// </summary>
    public bool IsOnTarget;

    public void PickAndDrop()
    {
        if (!IsOnTarget || HittedObject is not { ActiveInHierarchy: true })
        {
            return;
        }

        if (IsDoor && HittedObject?.GetComponent<ItemDetail>() is { } door)
        {
            ItemActions.Raise(door);
        }
        else if (IsItemPicked)
        {
            DropButtonClicked();
        }
        else
        {
            PickButtonClicked();
        }
    }

    public void PickButtonClicked()
    {
        if (HittedObject is null)
        {
            return;
        }

        // The first in-hand object listed for the kind is the one shown.
        var index = Array.IndexOf(PickableItemEnum, HitItem);
        if (index < 0 || index >= InteractItemobjects.Length)
        {
            return;
        }

        IsItemPicked = true;
        HittedObject.SetActive(false);
        InteractItemobjects[index].SetActive(true);
        ControllerManager.CM?.Hold(InteractItemobjects[index]);
        if (HittedObject.GetComponent<ItemDetail>() is { } detail)
        {
            ItemActions.Raise(detail);
        }
    }

    public void DropButtonClicked()
    {
        if (!IsItemPicked || HitItem != InteractItems.DropPlace || HittedObject is null || HittedObject.Transform.ChildCount == 0)
        {
            return;
        }

        HittedObject.Transform.GetChild(0).SceneObject.SetActive(true);
        // A filled place is done: nothing may target it again.
        if (HittedObject.GetComponent<ColliderComponent>() is { } collider)
        {
            collider.Enabled = false;
        }

        if (HittedObject.GetComponent<ItemDetail>() is { } detail)
        {
            ItemActions.Raise(detail);
        }

        foreach (var held in InteractItemobjects)
        {
            held.SetActive(false);
        }

        ControllerManager.CM?.Interection();
        IsItemPicked = false;
    }

    /// <summary>The interact control (E, the left mouse button, the pad or the on-screen button) presses the button.</summary>
    protected override void OnUpdate()
    {
        if (Runtime.Input.WasButtonPressed("Interact"))
        {
            PickAndDrop();
        }
    }

    protected override void OnFixedStep()
    {
        var world = PhysicsSystem.Of(Runtime).World;
        if (!world.CastRay(Transform.Position, Transform.Forward, out var found, raycastlength, triggers: TriggerQuery.Include))
        {
            hit = null;
            IsOnTarget = false;
            InteractButton?.SetActive(false);
            IsDoor = false;
            doorText?.SceneObject.SetActive(false);
        }
        else
        {
            hit = found;
            Target(found);
        }

        if (HitItem == InteractItems.Nothing)
        {
            HittedObject = null;
            InteractButton?.SetActive(false);
        }
    }

    private void Target(PhysicsHit found)
    {
        var target = found.SceneObject;
        if (target?.GetComponent<ItemDetail>() is not { } detail)
        {
            // The target is kept for when the view comes back to it, but nothing is offered meanwhile.
            IsOnTarget = false;
            InteractButton?.SetActive(false);
            doorText?.SceneObject.SetActive(false);
            return;
        }

        if (detail.ObjectName is InteractItems.DeadBaby or InteractItems.Nothing)
        {
            (HittedObject, IsDoor, HitItem, IsOnTarget) = (null, false, InteractItems.Nothing, false);
            doorText?.SceneObject.SetActive(false);
            return;
        }

        (HitItem, HittedObject, IsOnTarget) = (detail.ObjectName, target, true);
        InteractButton?.SetActive(true);
        IsDoor = detail.ObjectName == InteractItems.Door;
        doorText?.SceneObject.SetActive(IsDoor);
        if (IsDoor && doorText is not null)
        {
            var unlocked = target.GetComponentInParent<InteractionAble>()?.unlocked ?? true;
            // Set on every step, so a language changed in the options shows at once.
            doorText.Text = MenuTexts.Get(unlocked ? DoorOpenLabel : DoorLockedLabel);
        }
    }
}
