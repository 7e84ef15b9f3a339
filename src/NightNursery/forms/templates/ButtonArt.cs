using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Gives a button its pressed look: the pressed picture and the caption pushed down, the way a
/// physical key sinks under a finger. Runs after the event system has taken this frame's press.
/// </summary>
public sealed class ButtonArt : Behaviour
{
    public const float CaptionSink = 4f;

    public Button? m_Button;
    public Image? m_Face;
    public Sprite? m_Normal;
    public Sprite? m_Pressed;
    public UIRect? m_Caption;

    private bool m_ShownPressed;
    private Vector2 m_CaptionRest;

    public bool ShowsPressed => m_ShownPressed;

    protected override void OnStart()
    {
        if (m_Caption is not null)
        {
            m_CaptionRest = m_Caption.AnchoredPosition;
        }
    }

    protected override void OnLateUpdate()
    {
        var pressed = m_Button is { IsPressed: true, IsInteractableInHierarchy: true };
        if (pressed == m_ShownPressed)
        {
            return;
        }

        m_ShownPressed = pressed;
        if (m_Face is not null)
        {
            m_Face.Sprite = pressed ? m_Pressed ?? m_Normal : m_Normal;
        }

        if (m_Caption is not null)
        {
            m_Caption.AnchoredPosition = pressed ? m_CaptionRest - new Vector2(0f, CaptionSink) : m_CaptionRest;
        }
    }
}
