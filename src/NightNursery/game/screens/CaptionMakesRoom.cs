using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Sits on a button's video badge: while the badge shows, the caption steps aside so the badge never
/// covers its last letters; once the badge is gone (the reward no longer needs a video) it is centred again.
/// </summary>
public sealed class CaptionMakesRoom : Behaviour
{
    public static readonly Vector2 Shift = new(-34f, 0f);

    private Label? _caption;
    private bool _shifted;

    /// <summary>The caption to move; placed at once when the badge already shows.</summary>
    public void Attach(Label? caption)
    {
        _caption = caption;
        Move(SceneObject.ActiveInHierarchy);
    }

    protected override void OnEnable() => Move(true);

    protected override void OnDisable() => Move(false);

    private void Move(bool aside)
    {
        if (_caption is null || _shifted == aside)
        {
            return;
        }

        _caption.Rect.AnchoredPosition += aside ? Shift : -Shift;
        _shifted = aside;
    }
}
