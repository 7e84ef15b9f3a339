namespace Framework.UI;

/// <summary>The visible side of a form group (its canvas order on the running game).</summary>
public interface IUIGroupHelper
{
    void SetDepth(int depth);
}
