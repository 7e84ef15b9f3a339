namespace TarvoloGame;

/// <summary>What one step of a level's route has the autoplay bot do.</summary>
public enum LevelRouteAction
{
    /// <summary>Walk to a point on the floor.</summary>
    WalkTo,

    /// <summary>Turn the view to a point or to a thing of the level.</summary>
    LookAt,

    /// <summary>Face a thing (an item, a drop place or a door) and press interact once.</summary>
    Interact,

    /// <summary>Keep a button held for some seconds.</summary>
    Hold,

    /// <summary>Stand still for some seconds, or until something has happened.</summary>
    Wait,

    /// <summary>Face a drop place and put the item in hand there.</summary>
    Drop,
}
