using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Moves a rect between two placements as its parent turns from wide to upright: for art that has room
/// beside the content on a wide screen but only below it on an upright one.
/// </summary>
public sealed class UprightPlacement : Behaviour
{
    public RectPlacement Wide;
    public RectPlacement Upright;

    protected override void OnStart() => Apply();

    protected override void OnLateUpdate() => Apply();

    private void Apply()
    {
        if (GetComponent<UIRect>() is not { } rect || Transform.Parent?.SceneObject.GetComponent<UIRect>() is not { } parent)
        {
            return;
        }

        var size = parent.Size;
        var placement = size.Y > size.X ? Upright : Wide;
        if (rect.Placement != placement)
        {
            rect.Placement = placement;
        }
    }
}
