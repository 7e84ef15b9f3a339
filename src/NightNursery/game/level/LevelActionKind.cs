namespace TarvoloGame;

/// <summary>What one step of a level event does.</summary>
public enum LevelActionKind
{
    /// <summary>Shows the objective line with the given index.</summary>
    ShowObjective,

    /// <summary>Completes the level after a delay in seconds.</summary>
    CompleteLevel,

    /// <summary>Fails the level with the revive offer.</summary>
    FailLevelWithRevive,

    /// <summary>Fails the level for good.</summary>
    FailLevel,

    /// <summary>Unlocks a door of the house.</summary>
    UnlockDoor,

    /// <summary>Shows the countdown (it starts counting then).</summary>
    ShowTimer,

    /// <summary>Shows a hidden object of the level.</summary>
    Show,

    /// <summary>Hides an object of the level.</summary>
    Hide,

    /// <summary>Plays one of the level's sounds.</summary>
    PlaySound,
}
