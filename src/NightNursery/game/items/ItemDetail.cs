using Engine.Core;

namespace TarvoloGame;

/// <summary>What an interactable object is, and what happens when it is picked up, filled or used.</summary>
public sealed class ItemDetail : Behaviour
{
    public InteractItems ObjectName = InteractItems.Nothing;

    /// <summary>The level's steps for this object, run in order when the player acts on it.</summary>
    public IReadOnlyList<LevelAction> OnDoAction = [];
}
