using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Stacks the element's active children in a column or a row (see <see cref="LinearLayout"/>): it sizes and
/// places them at every layout pass, so children that are switched on or off, added, removed or reordered
/// take their places in the next one. Children placed by a group cannot be moved by hand.
/// </summary>
public sealed class LayoutGroup : Behaviour
{
    private LinearLayoutSettings _settings = new();

    [RuntimeState]
    private UIRect? _rect;

    [RuntimeState]
    private LayoutChild[] _children = [];

    [RuntimeState]
    private UIRect[] _members = [];

    [RuntimeState]
    private Rect[] _placed = [];

    public LinearLayoutSettings Settings
    {
        get => _settings;
        set => _settings = value ?? throw new ArgumentNullException(nameof(value));
    }

    public UIRect Rect => _rect ??= SceneObject.GetOrAddComponent<UIRect>();

    /// <summary>What the group asks for itself, from its children, so that groups can nest.</summary>
    public (LayoutSizes Width, LayoutSizes Height) Measure()
    {
        var count = Gather(parentRect: null);
        var children = _children.AsSpan(0, count);
        return (LinearLayout.Measure(_settings, children, LayoutAxis.Horizontal), LinearLayout.Measure(_settings, children, LayoutAxis.Vertical));
    }

    /// <summary>Sizes and places the children inside <paramref name="rect"/>, the group's own rectangle this pass.</summary>
    internal void ArrangeChildren(Rect rect)
    {
        var count = Gather(rect);
        LinearLayout.Arrange(_settings, rect.Size, _children.AsSpan(0, count), _placed.AsSpan(0, count));
        for (var i = 0; i < count; i++)
        {
            if (_children[i].IgnoreLayout)
            {
                continue;
            }

            var member = _members[i];
            var placed = _placed[i];
            var placement = member.Placement
                .WithEdgePlacement(LayoutAxis.Horizontal, placed.X, placed.Width)
                .WithEdgePlacement(LayoutAxis.Vertical, placed.Y, placed.Height);
            member.PlaceByLayout(placement);
        }
    }

    private protected override void Created()
    {
        Rect.LayoutGroup = this;
        base.Created();
    }

    private protected override void Destroyed()
    {
        base.Destroyed();
        if (_rect is { } rect && rect.LayoutGroup == this)
        {
            rect.LayoutGroup = null;
        }
    }

    /// <summary>The active children with rectangles, in child order; sizes in <paramref name="parentRect"/> when it is known.</summary>
    private int Gather(Rect? parentRect)
    {
        var transforms = Transform.ChildrenView;
        if (_children.Length < transforms.Count)
        {
            var capacity = Math.Max(transforms.Count, _children.Length * 2);
            Array.Resize(ref _children, capacity);
            Array.Resize(ref _members, capacity);
            Array.Resize(ref _placed, capacity);
        }

        var count = 0;
        for (var i = 0; i < transforms.Count; i++)
        {
            var childObject = transforms[i].SceneObject;
            if (!childObject.ActiveInHierarchy || childObject.IsDestroyed || childObject.GetComponent<UIRect>() is not { } member)
            {
                continue;
            }

            var (width, height) = LayoutSizing.SizesOf(member);
            var current = parentRect is { } known ? member.SizeIn(known) : member.Size;
            var ignore = member.LayoutElement is { IsLive: true, IgnoreLayout: true };
            _members[count] = member;
            _children[count++] = new LayoutChild(width, height, current, ignore);
        }

        Array.Clear(_members, count, _members.Length - count);
        return count;
    }
}
