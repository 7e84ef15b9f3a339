namespace Engine.Animation;

/// <summary>How timeline tracks reach the different kinds of objects they can be bound to.</summary>
internal static class TimelineTargets
{
    public static bool CanActivate(object target) => target is IActivatable;

    public static void SetActive(object target, bool active) => ((IActivatable)target).SetActive(active);

    public static AnimationPlayer? PlayerOf(object target) => target as AnimationPlayer;
}
