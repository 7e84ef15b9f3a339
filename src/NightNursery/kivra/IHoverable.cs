using Engine.Core;
using Engine.Rendering;

namespace Kivra;

/// <summary>Something that shows it is being looked at: a highlight material and a tooltip.</summary>
public interface IHoverable
{
    string Tooltip { get; set; }

    Transform? TooltipTransform { get; }

    void OnHoverStart(Material hoverMaterial);

    void OnHoverEnd();
}
