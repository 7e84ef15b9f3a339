namespace Kivra;

/// <summary>The interact presses of this frame.</summary>
public sealed class InteractionInputData
{
    public bool InteractedClicked { get; set; }

    public bool InteractedReleased { get; set; }

    public void ResetInput()
    {
        InteractedClicked = false;
        InteractedReleased = false;
    }
}
