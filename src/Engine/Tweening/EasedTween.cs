namespace Engine.Tweening;

/// <summary>A tween that shows one value per moment of its pass, shaped by an easing curve.</summary>
public abstract class EasedTween : Tween
{
    private protected EasedTween(float duration)
        : base(duration)
    {
    }

    public Easing Easing { get; internal set; } = Easing.Linear;

    /// <summary>The eased progress at a time within one pass.</summary>
    private protected float ProgressAt(double time) =>
        Duration <= 0f ? 1f : Easings.Evaluate(Easing, (float)(time / Duration));
}
