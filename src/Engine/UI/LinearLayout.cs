using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The row-or-column layout: measures a group from its children and places the children inside
/// the group's rectangle. Children marked <see cref="LayoutChild.IgnoreLayout"/> take no space and
/// are not placed.
/// </summary>
public static class LinearLayout
{
    /// <summary>What the group itself asks for on <paramref name="axis"/>, so groups can nest.</summary>
    public static LayoutSizes Measure(LinearLayoutSettings settings, ReadOnlySpan<LayoutChild> children, LayoutAxis axis)
    {
        var alongStack = axis == settings.Axis;
        var min = 0f;
        var preferred = 0f;
        var flexible = 0f;
        var count = 0;
        foreach (var child in children)
        {
            if (child.IgnoreLayout)
            {
                continue;
            }

            var sizes = SizesOf(settings, child, axis);
            count++;
            if (alongStack)
            {
                min += sizes.Min;
                preferred += sizes.EffectivePreferred;
                flexible += sizes.Flexible;
            }
            else
            {
                min = MathF.Max(min, sizes.Min);
                preferred = MathF.Max(preferred, sizes.EffectivePreferred);
                flexible = MathF.Max(flexible, sizes.Flexible);
            }
        }

        var extra = settings.Padding.Along(axis) + (alongStack && count > 1 ? settings.Spacing * (count - 1) : 0f);
        return new LayoutSizes(min + extra, preferred + extra, flexible);
    }

    /// <summary>
    /// Writes into <paramref name="placed"/> each laid-out child's rectangle relative to the
    /// group's lower-left corner (the group being <paramref name="groupSize"/> large). Entries of
    /// ignored children are left as they were.
    /// </summary>
    public static void Arrange(LinearLayoutSettings settings, Vector2 groupSize, ReadOnlySpan<LayoutChild> children, Span<Rect> placed)
    {
        if (placed.Length < children.Length)
        {
            throw new ArgumentException($"room for {placed.Length} rectangles, but {children.Length} children", nameof(placed));
        }

        Span<float> start = children.Length <= 256 ? stackalloc float[children.Length * 4] : new float[children.Length * 4];
        var mainStart = start[..children.Length];
        var mainSize = start.Slice(children.Length, children.Length);
        var crossStart = start.Slice(children.Length * 2, children.Length);
        var crossSize = start.Slice(children.Length * 3, children.Length);

        var crossAxis = settings.Axis == LayoutAxis.Horizontal ? LayoutAxis.Vertical : LayoutAxis.Horizontal;
        ArrangeAlongStack(settings, groupSize, children, mainStart, mainSize);
        ArrangeAcrossStack(settings, crossAxis, groupSize, children, crossStart, crossSize);

        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].IgnoreLayout)
            {
                continue;
            }

            var (left, width, top, height) = settings.Axis == LayoutAxis.Horizontal
                ? (mainStart[i], mainSize[i], crossStart[i], crossSize[i])
                : (crossStart[i], crossSize[i], mainStart[i], mainSize[i]);
            placed[i] = new Rect(left, groupSize.Y - top - height, width, height);
        }
    }

    private static void ArrangeAlongStack(LinearLayoutSettings settings, Vector2 groupSize, ReadOnlySpan<LayoutChild> children, Span<float> starts, Span<float> sizes)
    {
        var axis = settings.Axis;
        var total = Measure(settings, children, axis);
        var available = groupSize[(int)axis];

        // Space first brings every child from its minimum towards its preferred size, evenly by
        // fraction; only what is left beyond all preferred sizes is shared out by flexibility.
        var minToPreferred = total.EffectivePreferred > total.Min
            ? Math.Clamp((available - total.Min) / (total.EffectivePreferred - total.Min), 0f, 1f)
            : 1f;
        var perFlexible = available > total.EffectivePreferred && total.Flexible > 0f
            ? (available - total.EffectivePreferred) / total.Flexible
            : 0f;

        var used = settings.Padding.Along(axis);
        var count = 0;
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].IgnoreLayout)
            {
                continue;
            }

            var childSizes = SizesOf(settings, children[i], axis);
            sizes[i] = float.Lerp(childSizes.Min, childSizes.EffectivePreferred, minToPreferred) + (childSizes.Flexible * perFlexible);
            used += sizes[i];
            count++;
        }

        used += count > 1 ? settings.Spacing * (count - 1) : 0f;
        var alignment = settings.ChildAlignment.FractionFromStart(axis);
        var position = settings.Padding.Start(axis) + ((available - used) * alignment);
        var controls = settings.ControlsSize(axis);
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].IgnoreLayout)
            {
                continue;
            }

            var slot = sizes[i];
            var size = controls ? slot : children[i].Current(axis);
            starts[i] = position + ((slot - size) * alignment);
            sizes[i] = size;
            position += slot + settings.Spacing;
        }
    }

    private static void ArrangeAcrossStack(LinearLayoutSettings settings, LayoutAxis axis, Vector2 groupSize, ReadOnlySpan<LayoutChild> children, Span<float> starts, Span<float> sizes)
    {
        var available = groupSize[(int)axis] - settings.Padding.Along(axis);
        var alignment = settings.ChildAlignment.FractionFromStart(axis);
        var controls = settings.ControlsSize(axis);
        for (var i = 0; i < children.Length; i++)
        {
            if (children[i].IgnoreLayout)
            {
                continue;
            }

            var childSizes = SizesOf(settings, children[i], axis);
            var size = !controls
                ? children[i].Current(axis)
                : childSizes.Flexible > 0f
                    ? MathF.Max(childSizes.Min, available)
                    : Math.Clamp(available, childSizes.Min, childSizes.EffectivePreferred);
            starts[i] = settings.Padding.Start(axis) + ((available - size) * alignment);
            sizes[i] = size;
        }
    }

    /// <summary>
    /// A child whose size the group does not control counts as exactly its current size; forcing
    /// expansion makes every child at least share in leftover space.
    /// </summary>
    private static LayoutSizes SizesOf(LinearLayoutSettings settings, LayoutChild child, LayoutAxis axis)
    {
        var sizes = settings.ControlsSize(axis) ? child.Sizes(axis) : LayoutSizes.Fixed(child.Current(axis));
        return settings.ForcesExpand(axis) ? sizes with { Flexible = MathF.Max(sizes.Flexible, 1f) } : sizes;
    }
}
