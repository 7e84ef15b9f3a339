namespace Engine.UI;

/// <summary>How a selectable finds the neighbour a navigation move goes to.</summary>
public enum NeighbourMode
{
    /// <summary>The nearest selectable on screen in the direction of the move.</summary>
    Automatic,

    /// <summary>The neighbours named on the selectable; a move with none named stays put.</summary>
    Explicit,

    /// <summary>Moves never leave this selectable, and automatic searches never land on it.</summary>
    None,
}
