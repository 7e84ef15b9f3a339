namespace TarvoloGame;

/// <summary>What acting on an item sets going: a door works itself, a key unlocks its door, then the level's steps run.</summary>
public static class ItemActions
{
    public static void Raise(ItemDetail detail)
    {
        ArgumentNullException.ThrowIfNull(detail);
        if (detail.ObjectName == InteractItems.Door)
        {
            detail.SceneObject.GetComponentInParent<InteractionAble>()?.ObjectButton();
        }

        if (GameplayScript_Handler.gsh?.currentLevelModel is not { } level)
        {
            return;
        }

        if (detail.Id is { } id)
        {
            LevelEvents.PickedUp(id, level);
        }

        LevelEvents.Run(detail.OnDoAction, level);
    }
}
