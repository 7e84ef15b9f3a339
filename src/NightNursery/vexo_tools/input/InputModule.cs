namespace Vexo.Tools;

/// <summary>A data asset that turns the player's devices into values for one frame.</summary>
public abstract class InputModule : DataAsset
{
    public virtual void Init() => Clear();

    /// <summary>Fills the values for this frame.</summary>
    public virtual void Process()
    {
    }

    public virtual void Clear()
    {
    }
}
