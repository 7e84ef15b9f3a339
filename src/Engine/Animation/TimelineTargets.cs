/*
 * Maps the loosely typed objects bound to tracks onto what can be switched on or off or can show
 * clips. CanActivate and CanPlay look at the type only, whereas SetActive and SamplerOf also check
 * whether engine objects are destroyed.
 */
using Engine.Core;

namespace Engine.Animation;

/// <summary>How timeline tracks reach the different kinds of objects they can be bound to.</summary>
internal static class TimelineTargets
{
    public static bool CanActivate(object target) => target is IActivatable or SceneObject or Component;

    public static void SetActive(object target, bool active)
    {
        switch (target)
        {
            // Tested first, so a component that implements IActivatable is switched through that
            // interface and not through its scene object.
            case IActivatable activatable:
                activatable.SetActive(active);
                break;
            case SceneObject sceneObject when !sceneObject.IsDestroyed:
                sceneObject.SetActive(active);
                break;
            // A destroyed target matches no case and is silently left alone.
            case Component { IsDestroyed: false } component:
                component.SceneObject.SetActive(active);
                break;
        }
    }

    /// <summary>
    /// A destroyed Animator still passes here but has no sampler, so callers of SamplerOf must
    /// handle null.
    /// </summary>
    public static bool CanPlay(object target) => target is AnimationPlayer or Animator;

    /// <summary>What shows clips on a bound target.</summary>
    public static ClipSampler? SamplerOf(object target) => target switch
    {
        AnimationPlayer player => player.Sampler,
        Animator { IsDestroyed: false } animator => animator.Sampler,
        _ => null,
    };
}
