using Engine.Core;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// Shows what the player is looking at: the candidate's highlight and its tooltip with the hold progress,
/// hung where the candidate asks and turned to the player. The tooltip goes back to being nobody's child as
/// soon as the candidate changes, so an item destroyed on use never takes the widget with it.
/// </summary>
public sealed class HoverTooltipPresenter : Behaviour
{
    public InteractionData? interactionData;
    public InteractionController? interactionController;
    public InteractionUI? tooltip;
    public Material? hoverMaterial;

    /// <summary>What the tooltip turns to face: the player's camera.</summary>
    public Transform? viewer;

    [RuntimeState]
    private IHoverable? m_hovered;

    [RuntimeState]
    private InteractableBase? m_shownFor;

    public IHoverable? Hovered => m_hovered;

    protected override void OnStart() => tooltip?.SetTooltipActiveState(false);

    protected override void OnLateUpdate()
    {
        var candidate = interactionData?.Interactable;
        if (!ReferenceEquals(candidate, m_shownFor))
        {
            Leave();
            m_shownFor = candidate;
            m_hovered = candidate?.GetComponent<IHoverable>();
            if (m_hovered is not null && hoverMaterial is not null)
            {
                m_hovered.OnHoverStart(hoverMaterial);
            }

            if (m_hovered is { } shown && tooltip is not null)
            {
                tooltip.SetToolTip(shown.TooltipTransform, shown.Tooltip, 0f);
                tooltip.SetTooltipActiveState(true);
            }
        }

        if (m_hovered is not null && tooltip is not null)
        {
            tooltip.UpdateChargeProgress(interactionController?.HoldProgress ?? 0f);
            if (viewer is not null)
            {
                tooltip.LookAtPlayer(viewer);
            }
        }
    }

    private void Leave()
    {
        if (m_hovered is Component { IsDestroyed: false } && m_hovered is not null)
        {
            m_hovered.OnHoverEnd();
        }

        m_hovered = null;
        if (tooltip.IsAlive())
        {
            tooltip!.SetTooltipActiveState(false);
            tooltip.UnparentToltip();
        }
    }
}
