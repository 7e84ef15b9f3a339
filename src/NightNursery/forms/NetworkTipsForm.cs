/*
 * Heartbeat events and tween endings drive the form through a cycle. Opening it pops the panel in
 * with retry disabled, and the end of that tween enables the button. A retry disables it again,
 * shows the counting text and sends a heartbeat, whose outcome arrives in OnHeartbeatValid: a
 * failure goes back to the pop-in, a success shrinks the panel, and the end of the shrink closes
 * the form and starts the heartbeat. The tweens are built once in OnInit and replayed through
 * PlayFromStart.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;
using Engine.UI;
using Framework.Events;

namespace TarvoloGame;

/// <summary>
/// Shown while the maker's server cannot be reached: the panel pops up with retry and quit; a retry
/// sends one probe while "连接中" counts its dots and the rings pulse; a good probe shrinks the panel
/// away, closes the form and restarts the periodic probing.
/// </summary>
public sealed class NetworkTipsForm : UGuiForm
{
    public SceneObject? m_TipsBg;
    public SceneObject? m_LoadTips;
    public Button? m_ButtonTry;
    public Button? m_ButtonQuit;
    public Label? TipsText;
    public SceneObject? _Rings;

    private readonly string[] loadingDots = ["", ".", "..", "..."];
    private readonly string baseText = "连接中";
    private float timer;
    private int dotCount;
    private Tween? _TipsShowTween;
    private Tween? _TipsHideTween;
    private TweenSequence? _RingsSequence;

    public int DotCount => dotCount;

    public Tween? TipsShowTween => _TipsShowTween;

    public Tween? TipsHideTween => _TipsHideTween;

    public TweenSequence? RingsSequence => _RingsSequence;

    public bool IsTryInteractable => m_ButtonTry?.Interactable ?? false;

    public void SetBtnTryInteractable(bool interactable)
    {
        if (m_ButtonTry is not null)
        {
            m_ButtonTry.Interactable = interactable;
        }
    }

    public void OnBtnTryClick()
    {
        // The button is disabled from the click until a pop-in ends again, so further clicks
        // cannot send a second heartbeat while one is awaited.
        if (!IsTryInteractable)
        {
            return;
        }

        SetBtnTryInteractable(false);
        ShowTipsText(true);
        PlayFromStart(_RingsSequence);
        GameEntry.Heartbeat.SendHeartbeat();
    }

    public void OnBtnQuitClick() => GameQuit.Quit();

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        // The panel and the rings must be assigned in the template, as the tweens are built on
        // their transforms; the text and the retry button may be absent.
        var panel = m_TipsBg!.Transform;
        panel.LocalScale = Vector3.Zero;
        var tweens = Tweens.Of(Runtime);

        // Kept after completion because the same tween is played again on each opening and after
        // each failed heartbeat.
        _TipsShowTween = panel.TweenScale(Vector3.One, 0.4f).From(Vector3.Zero).WithEasing(Easing.BounceOut)
            .KeepAfterCompletion().WhenCompleted(() => SetBtnTryInteractable(true));
        _TipsShowTween.Pause();
        _TipsHideTween = panel.TweenScale(Vector3.Zero, 0.2f).From(Vector3.One).WithEasing(Easing.BounceIn)
            .KeepAfterCompletion().WhenCompleted(OnTipsHidden);
        _TipsHideTween.Pause();

        var rings = _Rings!.Transform;
        _RingsSequence = tweens.Sequence();
        _RingsSequence.Then(rings.TweenScale(Vector3.Zero, 1f));
        _RingsSequence.Then(rings.TweenScale(Vector3.One, 1f));
        // Runs beside the growing step before it, so one loop lasts two seconds: one to shrink,
        // one to grow back while turning.
        _RingsSequence.With(rings.TweenLocalRotation(new Vector3(0f, 360f, 0f), 1f, RotationPath.Shortest).WithEasing(Easing.CircOut));
        _RingsSequence.WithLoops(Tween.Endless).KeepAfterCompletion();
        _RingsSequence.Pause();
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Paired with the Unsubscribe in OnClose, so heartbeat results reach the form only while
        // it is open.
        GameEntry.Event.Subscribe(HeartbeatValidEventArgs.EventId, OnHeartbeatValid);
        ShowTips();
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        GameEntry.Event.Unsubscribe(HeartbeatValidEventArgs.EventId, OnHeartbeatValid);
        base.OnClose(isShutdown, userData);
    }

    protected override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        if (TipsText is null || !TipsText.SceneObject.ActiveSelf)
        {
            return;
        }

        timer += elapseSeconds;
        if (timer >= 1f)
        {
            // Subtracting keeps the remainder: at 1.2 seconds a dot is added and 0.2 counts
            // towards the next. One update adds at most one dot, and after three dots the count
            // wraps to none.
            timer -= 1f;
            dotCount = (dotCount + 1) % loadingDots.Length;
            TipsText.Text = baseText + loadingDots[dotCount];
        }
    }

    private void ShowTips()
    {
        SetBtnTryInteractable(false);
        ShowTipsText(false);
        PlayFromStart(_TipsShowTween);
    }

    private void ShowTipsText(bool show)
    {
        timer = 0f;
        dotCount = 0;
        if (TipsText is not null)
        {
            TipsText.Text = baseText;
            TipsText.SceneObject.SetActive(show);
        }
    }

    private void OnHeartbeatValid(object? sender, GameEventArgs e)
    {
        if (e is not HeartbeatValidEventArgs heartbeat)
        {
            return;
        }

        if (!heartbeat.Valid)
        {
            ShowTips();
            return;
        }

        ShowTipsText(false);
        _RingsSequence?.Pause();
        PlayFromStart(_TipsHideTween);
    }

    private void OnTipsHidden()
    {
        // The form may have been closed by other means before the shrink ended; then it is neither
        // closed twice nor is the heartbeat started from here.
        if (!IsOpen)
        {
            return;
        }

        Close();
        GameEntry.Heartbeat.StartHeartbeat();
    }

    private static void PlayFromStart(Tween? tween)
    {
        if (tween is null)
        {
            return;
        }

        // Only a tween that is finished or has not begun runs from its start; one stopped midway
        // carries on from there. The rings, paused by a good heartbeat, therefore resume their
        // loop at the next retry.
        if (tween.IsComplete || !tween.HasStarted)
        {
            tween.Restart();
        }
        else
        {
            tween.Play();
        }
    }
}
