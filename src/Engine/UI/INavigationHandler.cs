namespace Engine.UI;

/// <summary>Hears the keys and gamepad act on the selected object: a move, a submit, a cancel.</summary>
public interface INavigationHandler
{
    void NavigationMoved(NavigationMove move)
    {
    }

    void Submitted()
    {
    }

    void Cancelled()
    {
    }
}
