using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Tweens of anything with an alpha, a colour or a fill amount (images, canvas groups, texts). A target that is a
/// component is run by its runtime's tweens and linked to its object; any other target uses the current runtime.
/// </summary>
public static class TargetTweens
{
    public static ValueTween<float> TweenAlpha(this IAlphaTarget target, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Linked(target, ManagerFor(target).Value(() => target.Alpha, a => target.Alpha = a, alpha, duration));
    }

    public static ValueTween<Vector4> TweenColor(this IColorTarget target, Vector4 color, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Linked(target, ManagerFor(target).Value(() => target.Color, c => target.Color = c, color, duration));
    }

    public static ValueTween<float> TweenFill(this IFillTarget target, float fillAmount, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        return Linked(target, ManagerFor(target).Value(() => target.FillAmount, f => target.FillAmount = f, fillAmount, duration));
    }

    private static TweenManager ManagerFor(object target) =>
        target is Component component ? Tweens.Of(component.Runtime) : Tweens.Current;

    private static T Linked<T>(object target, T tween)
        where T : Tween => target is Component component ? tween.LinkTo(component.SceneObject) : tween;
}
