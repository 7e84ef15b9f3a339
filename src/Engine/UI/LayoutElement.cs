using Engine.Core;

namespace Engine.UI;

/// <summary>
/// What an element asks of the layout group above it, in place of what its content would ask: sizes left
/// null keep the content's (a nested group's measure, a text's or sprite's preferred size). An element that
/// ignores layout is neither sized nor placed by the group and takes no room in it.
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private float? _minWidth;
    private float? _minHeight;
    private float? _preferredWidth;
    private float? _preferredHeight;
    private float? _flexibleWidth;
    private float? _flexibleHeight;

    [RuntimeState]
    private UIRect? _rect;

    public float? MinWidth
    {
        get => _minWidth;
        set => _minWidth = Checked(value, _minWidth, nameof(MinWidth));
    }

    public float? MinHeight
    {
        get => _minHeight;
        set => _minHeight = Checked(value, _minHeight, nameof(MinHeight));
    }

    public float? PreferredWidth
    {
        get => _preferredWidth;
        set => _preferredWidth = Checked(value, _preferredWidth, nameof(PreferredWidth));
    }

    public float? PreferredHeight
    {
        get => _preferredHeight;
        set => _preferredHeight = Checked(value, _preferredHeight, nameof(PreferredHeight));
    }

    /// <summary>This element's share of the room left once every element has its preferred size.</summary>
    public float? FlexibleWidth
    {
        get => _flexibleWidth;
        set => _flexibleWidth = Checked(value, _flexibleWidth, nameof(FlexibleWidth));
    }

    public float? FlexibleHeight
    {
        get => _flexibleHeight;
        set => _flexibleHeight = Checked(value, _flexibleHeight, nameof(FlexibleHeight));
    }

    public bool IgnoreLayout { get; set; }

    public UIRect Rect => _rect ??= SceneObject.GetOrAddComponent<UIRect>();

    /// <summary>The content's sizes with this element's choices laid over them.</summary>
    internal LayoutSizes Override(LayoutSizes content, LayoutAxis axis) => axis == LayoutAxis.Horizontal
        ? new LayoutSizes(_minWidth ?? content.Min, _preferredWidth ?? content.Preferred, _flexibleWidth ?? content.Flexible)
        : new LayoutSizes(_minHeight ?? content.Min, _preferredHeight ?? content.Preferred, _flexibleHeight ?? content.Flexible);

    private protected override void Created()
    {
        Rect.LayoutElement = this;
        base.Created();
    }

    private protected override void Destroyed()
    {
        base.Destroyed();
        if (_rect is { } rect && rect.LayoutElement == this)
        {
            rect.LayoutElement = null;
        }
    }

    /// <summary>Layout sizes are finite and not negative; another is refused and <paramref name="old"/> kept.</summary>
    private float? Checked(float? value, float? old, string property) =>
        Refusals.Accept(value is not { } size || (float.IsFinite(size) && size >= 0f), value, property) ? value : old;
}
