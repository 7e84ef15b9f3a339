using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.UI;

namespace Kivra;

/// <summary>
/// A tooltip in the room: a background, a label and a hold-progress fill on a world canvas, hung on the
/// thing it names and turned to the player.
/// </summary>
public sealed class InteractionUI : Behaviour
{
    public Image? holdProgressIMG;
    public Image? tooltipBG;

    [RuntimeState]
    private UIRect? m_rectTransform;

    [RuntimeState]
    private Label? m_interactableTooltip;

    public Label? TooltipLabel => m_interactableTooltip;

    protected override void OnCreate() => Init();

    public void Init()
    {
        m_rectTransform = GetComponent<UIRect>();
        m_interactableTooltip = GetComponentInChildren<Label>(includeInactive: true);
    }

    /// <summary>Moves onto <paramref name="parent"/> (when given) and shows its text and hold progress.</summary>
    public void SetToolTip(Transform? parent, string tooltip, float holdProgress)
    {
        if (parent is not null && !parent.SceneObject.IsDestroyed)
        {
            Transform.Position = parent.Position;
            Transform.SetParent(parent, keepWorldPlacement: true);
        }

        m_interactableTooltip?.Text = tooltip;
        holdProgressIMG?.FillAmount = holdProgress;
    }

    public void SetTooltipActiveState(bool state)
    {
        m_interactableTooltip?.SceneObject.SetActive(state);
        holdProgressIMG?.SceneObject.SetActive(state);
        tooltipBG?.SceneObject.SetActive(state);
    }

    public void UpdateChargeProgress(float progress)
    {
        holdProgressIMG?.FillAmount = progress;
    }

    /// <summary>Turns the widget's front (its -Z side, as a world canvas faces) to <paramref name="target"/>, upright.</summary>
    public void LookAtPlayer(Transform target)
    {
        var away = Transform.Position - target.Position;
        if (away.LengthSquared() > 1e-8f)
        {
            Transform.Rotation = Rotations.LookRotation(away, Vector3.UnitY);
        }
    }

    public void UnparentToltip() => Transform.SetParent(null, keepWorldPlacement: true);

    public bool IsTooltipActive() => m_interactableTooltip?.SceneObject.ActiveSelf ?? false;
}
