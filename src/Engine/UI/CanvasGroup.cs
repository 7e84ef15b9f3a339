using Engine.Animation;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fades, locks or lets the pointer through a whole branch of the UI: its alpha multiplies the colour of every
/// graphic below it, a group that is not interactable disables every selectable below it, and one that does
/// not block raycasts makes everything below it invisible to the pointer (see <see cref="CanvasGroupState"/>).
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;

    /// <summary>0 transparent to 1 opaque; values outside are clamped.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            if (Refusals.Accept(!float.IsNaN(value), value, nameof(Alpha)))
            {
                _alpha = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Groups further up have no say below this one.</summary>
    public bool IgnoresOuterGroups { get; set; }
}
