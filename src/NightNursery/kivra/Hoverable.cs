using Engine.Core;
using Engine.Rendering;

namespace Kivra;

/// <summary>Shows it is looked at by wearing a highlight material, and names itself in a tooltip.</summary>
public class Hoverable : Behaviour, IHoverable
{
    public string tooltip = string.Empty;

    /// <summary>Where the tooltip hangs; the object itself when left empty.</summary>
    public Transform? tooltipTransform;

    [RuntimeState]
    private MeshRenderer? m_meshRenderer;

    [RuntimeState]
    private Material? m_myMaterial;

    public string Tooltip
    {
        get => tooltip;
        set => tooltip = value ?? string.Empty;
    }

    public Transform? TooltipTransform => tooltipTransform ?? Transform;

    /// <summary>The renderer's own material, taken when the object was made.</summary>
    public Material? MyMaterial => m_myMaterial;

    public virtual void OnHoverStart(Material hoverMaterial)
    {
        m_meshRenderer?.Material = hoverMaterial;
    }

    public virtual void OnHoverEnd()
    {
        if (m_meshRenderer is { } renderer && m_myMaterial is { } own)
        {
            renderer.Material = own;
        }
    }

    protected override void OnCreate() => GetComponents();

    protected virtual void GetComponents()
    {
        m_meshRenderer = GetComponentInChildren<MeshRenderer>(includeInactive: true);
        m_myMaterial = m_meshRenderer?.Material;
    }
}
