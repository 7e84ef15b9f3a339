using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What the enabled canvas groups at and above an element make of it: their alphas multiplied, and
/// interactable or raycast-blocking only if every one of them is. A group that ignores its parents ends the climb.
/// </summary>
public readonly record struct CanvasGroupState(float Alpha, bool Interactable, bool BlocksRaycasts)
{
    public static CanvasGroupState None => new(1f, true, true);

    public static CanvasGroupState Of(Transform transform)
    {
        ArgumentNullException.ThrowIfNull(transform);
        var alpha = 1f;
        var interactable = true;
        var blocks = true;
        for (var current = transform; current is not null; current = current.Parent)
        {
            var components = current.SceneObject.Components;
            var stop = false;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is CanvasGroup { IsLive: true } group)
                {
                    alpha *= group.Alpha;
                    interactable &= group.Interactable;
                    blocks &= group.BlocksRaycasts;
                    stop |= group.IgnoresOuterGroups;
                }
            }

            if (stop)
            {
                break;
            }
        }

        return new CanvasGroupState(alpha, interactable, blocks);
    }
}
