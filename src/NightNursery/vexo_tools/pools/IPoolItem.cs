namespace Vexo.Tools;

/// <summary>What a pool needs of the things it hands out.</summary>
public interface IPoolItem
{
    /// <summary>True while the item is free to be handed out; every assignment tells its listeners.</summary>
    BoolValueEvent Avalability { get; }

    /// <summary>The item was just made by its pool.</summary>
    void Instantiated();

    /// <summary>The item is handed out.</summary>
    void Enable();

    /// <summary>The item is handed out again, after <see cref="Enable"/>.</summary>
    void ReEnable();

    /// <summary>The item goes back to its pool.</summary>
    void Disable();
}
