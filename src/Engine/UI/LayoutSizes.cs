namespace Engine.UI;

/// <summary>
/// What a layout child asks for on one axis: at least <see cref="Min"/>, ideally
/// <see cref="Preferred"/>, and a <see cref="Flexible"/> share of whatever space is left over.
/// </summary>
public readonly record struct LayoutSizes(float Min, float Preferred, float Flexible)
{
    /// <summary>A child that takes exactly its current size and never stretches.</summary>
    public static LayoutSizes Fixed(float size) => new(size, size, 0f);

    /// <summary>The preferred size never lies below the minimum, however the element was set up.</summary>
    public float EffectivePreferred => MathF.Max(Min, Preferred);
}
