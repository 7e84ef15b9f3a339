using Engine.Core;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// Shows what the player is looking at: the candidate's highlight and its tooltip with the hold progress,
/// kept where the candidate asks and turned to the player. The widget follows its place rather than becoming
/// the item's child, so an item destroyed by anything at all never takes the widget with it.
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
                tooltip.UnparentToltip();
                tooltip.SetToolTip(null, shown.Tooltip, 0f);
                tooltip.SetTooltipActiveState(true);
            }
        }

        if (m_hovered is not null && tooltip is not null)
        {
            if (m_hovered.TooltipTransform is { SceneObject.IsDestroyed: false } place)
            {
                tooltip.Transform.Position = place.Position;
            }

            tooltip.UpdateChargeProgress(interactionController?.HoldProgress ?? 0f);
            if (viewer is not null)
            {
                tooltip.LookAtPlayer(viewer);
            }
        }
    }

    private void Leave()
    {
        // A destroyed item has nothing left to restore.
        if (m_hovered is Component { IsDestroyed: false })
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
