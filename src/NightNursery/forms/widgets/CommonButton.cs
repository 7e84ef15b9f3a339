using System.Collections;
using Engine.Core;
using Engine.UI;

namespace TarvoloGame;

/// <summary>
/// Feedback for a button drawn as a picture: it dims a little under the pointer and more while
/// pressed. The fades run on real time, so buttons on a dialog that paused the game still answer.
/// </summary>
public sealed class CommonButton : Behaviour, IHoverHandler, IPressHandler
{
    public const float HoverAlpha = 0.7f;
    public const float PressedAlpha = 0.6f;
    public const float FadeSeconds = 0.3f;

    private CanvasGroup? m_CanvasGroup;

    public UIEvent m_OnHover { get; } = new();

    public UIEvent m_OnClick { get; } = new();

    public float Alpha => m_CanvasGroup?.Alpha ?? 1f;

    public void PointerEntered(PointerEvent pointer)
    {
        StopAllRoutines();
        StartRoutine(Fade(HoverAlpha));
        m_OnHover.Invoke();
    }

    public void PointerLeft(PointerEvent pointer)
    {
        StopAllRoutines();
        StartRoutine(Fade(1f));
    }

    public void PointerPressed(PointerEvent pointer)
    {
        Group.Alpha = PressedAlpha;
        m_OnClick.Invoke();
    }

    public void PointerReleased(PointerEvent pointer) => Group.Alpha = HoverAlpha;

    protected override void OnCreate() => m_CanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();

    protected override void OnDisable() => Group.Alpha = 1f;

    private CanvasGroup Group => m_CanvasGroup ??= SceneObject.GetOrAddComponent<CanvasGroup>();

    private IEnumerator Fade(float alpha)
    {
        var start = Group.Alpha;
        var time = 0f;
        while (time < FadeSeconds)
        {
            time += Runtime.Time.UnscaledDeltaTime;
            Group.Alpha = float.Lerp(start, alpha, Math.Min(1f, time / FadeSeconds));
            yield return Wait.NextFrame;
        }

        Group.Alpha = alpha;
    }
}
