using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Kivra;

/// <summary>
/// Look and press (or hold): each frame a sphere swept from the view camera finds the interactable in
/// reach, which becomes the shared candidate; interact uses it at once, or once held for its hold time.
/// </summary>
public sealed class InteractionController : Behaviour
{
    public InteractionInputData? interactionInputData;
    public InteractionData? interactionData;
    public float rayDistance = 2f;
    public float raySphereRadius = 0.1f;
    public LayerMask interactableLayer = LayerMask.All;

    /// <summary>The view to look from; the first camera of the scene when left empty.</summary>
    public Camera? camera;

    [RuntimeState]
    private bool m_interacting;

    [RuntimeState]
    private float m_holdTimer;

    public bool IsInteracting => m_interacting;

    public float HoldTimer => m_holdTimer;

    /// <summary>How far the hold on the current candidate has come, 0..1 (1 for a tap).</summary>
    public float HoldProgress => interactionData?.Interactable is { } candidate && candidate.holdInteract && candidate.holdDuration > 0f
        ? Math.Clamp(m_holdTimer / candidate.holdDuration, 0f, 1f)
        : 0f;

    protected override void OnStart() => camera ??= SceneObject.FindFirst<Camera>();

    protected override void OnUpdate()
    {
        if (interactionData is null)
        {
            return;
        }

        CheckForInteractable();
        CheckForInteractableInput();
    }

    private void CheckForInteractable()
    {
        if (!camera.IsAlive())
        {
            return;
        }

        var view = camera!.Transform;
        var world = PhysicsSystem.Of(Runtime).World;
        if (world.CastSphere(view.Position, raySphereRadius, view.Forward, out var hit, rayDistance, interactableLayer))
        {
            var found = hit.Collider.SceneObject?.GetComponentInParent<InteractableBase>();
            if (found is not null && (interactionData!.IsEmpty() || !interactionData.IsSameInteractable(found)))
            {
                interactionData.Interactable = found;
            }
        }
        else
        {
            interactionData!.ResetData();
        }
    }

    private void CheckForInteractableInput()
    {
        if (interactionData!.Interactable is not { } candidate || interactionInputData is not { } input)
        {
            // Looking away keeps the hold where it was: looking back continues it.
            return;
        }

        if (input.InteractedClicked)
        {
            m_interacting = true;
            m_holdTimer = 0f;
        }

        if (input.InteractedReleased)
        {
            m_interacting = false;
            m_holdTimer = 0f;
            return;
        }

        if (!m_interacting || !candidate.IsInteractable)
        {
            return;
        }

        if (candidate.HoldInteract)
        {
            m_holdTimer += Runtime.Time.DeltaTime;
            if (m_holdTimer < candidate.HoldDuration)
            {
                return;
            }
        }

        interactionData.Interact();
        m_interacting = false;
    }
}
