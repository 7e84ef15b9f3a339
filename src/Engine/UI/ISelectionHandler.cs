using Engine.Input;

namespace Engine.UI;

/// <summary>Hears its object become the selected one of the event system, and stop being it.</summary>
public interface ISelectionHandler
{
    /// <summary>Whether the object may be selected now; a disabled selectable may not.</summary>
    bool AcceptsSelection => true;

    void GainedSelection()
    {
    }

    void LostSelection()
    {
    }

    /// <summary>Once a frame while selected, before navigation is read; typing happens here.</summary>
    void UpdateWhileSelected(InputSystem input)
    {
    }

    /// <summary>While true, arrows, submit and cancel belong to this object and navigation leaves them alone.</summary>
    bool CapturesKeys => false;
}
