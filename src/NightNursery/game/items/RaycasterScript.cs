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
    public const string DoorOpenLabel = "开门";
    public const string DoorLockedLabel = "关门";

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

    public void PickAndDrop()
    {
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
            return;
        }

        if (detail.ObjectName is InteractItems.DeadBaby or InteractItems.Nothing)
        {
            (HittedObject, IsDoor, HitItem) = (null, false, InteractItems.Nothing);
            doorText?.SceneObject.SetActive(false);
            return;
        }

        (HitItem, HittedObject) = (detail.ObjectName, target);
        InteractButton?.SetActive(true);
        IsDoor = detail.ObjectName == InteractItems.Door;
        doorText?.SceneObject.SetActive(IsDoor);
        if (IsDoor && doorText is not null)
        {
            var unlocked = target.GetComponentInParent<InteractionAble>()?.unlocked ?? true;
            doorText.Text = unlocked ? DoorOpenLabel : DoorLockedLabel;
        }
    }
}
