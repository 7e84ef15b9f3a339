using System.Collections;
using Engine.Core;
using Engine.UI;
using Framework.Resources;
using Framework.UI;

namespace TarvoloGame;

/// <summary>
/// The base of every operations form: its own canvas sorted by the group's depth, one alpha for the
/// whole form that fades in on open and out on close, the shared main font and the UI sounds.
/// </summary>
public abstract partial class UGuiForm : UIFormLogic
{
    public const int DepthFactor = 100;
    public const float FadeTime = 0.2f;

    private static FontReference? s_MainFont;

    private readonly List<Canvas> m_CachedCanvasContainer = [];
    private Canvas? m_CachedCanvas;
    private CanvasGroup? m_CanvasGroup;

    /// <summary>The font every form's texts are drawn in, once start-up has loaded it.</summary>
    public static FontReference? MainFont => s_MainFont;

    /// <summary>The sorting order the form was authored with.</summary>
    public int OriginalDepth { get; private set; }

    public int Depth => m_CachedCanvas?.SortingOrder ?? 0;

    /// <summary>The alpha of the whole form (1 when the form has not been initialised).</summary>
    public float Alpha => m_CanvasGroup?.Alpha ?? 1f;

    public static void SetMainFont(FontReference? mainFont)
    {
        if (mainFont is not null)
        {
            s_MainFont = mainFont;
        }
    }

    public void Close() => Close(false);

    public void Close(bool ignoreFade)
    {
        StopAllRoutines();
        if (ignoreFade || !FadeEnabled || m_CanvasGroup is null)
        {
            GameEntry.UI.CloseUIForm(this);
            return;
        }

        StartRoutine(CloseAfterFade(FadeTime));
    }

    /// <summary>Plays a row of the "UISound" table from the built-in content.</summary>
    public void PlayUISound(int uiSoundId) => GameEntry.Sound.PlayUISound(uiSoundId, AssetLoadType.Resources);

    /// <summary>Plays a row of the "UISound" table from the asset bundles.</summary>
    public void PlayUISoundBundle(int uiSoundId) => GameEntry.Sound.PlayUISound(uiSoundId, AssetLoadType.AssetBundle);

    protected static bool FadeEnabled => GameEntry.BuiltinData.BuildInfo?.UiFadeEnable ?? false;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        m_CachedCanvas = SceneObject.GetOrAddComponent<Canvas>();
        m_CachedCanvas.OverrideSorting = true;
        OriginalDepth = m_CachedCanvas.SortingOrder;
        m_CanvasGroup = SceneObject.GetOrAddComponent<CanvasGroup>();
        SceneObject.GetOrAddComponent<UIRect>().Placement = RectPlacement.Stretched;

        // The engine's event system hits every screen canvas, so no per-form raycaster is needed.
        if (s_MainFont is { } font)
        {
            foreach (var label in SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
            {
                label.Font ??= font;
            }
        }
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        FadeInIfEnabled();
    }

    protected override void OnResume()
    {
        base.OnResume();
        FadeInIfEnabled();
    }

    protected override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        if (m_CachedCanvas is null)
        {
            return;
        }

        var oldDepth = m_CachedCanvas.SortingOrder;
        var newDepth = (UGuiGroupHelper.DepthFactor * uiGroupDepth) + (DepthFactor * depthInUIGroup) + OriginalDepth;
        m_CachedCanvasContainer.Clear();
        m_CachedCanvasContainer.AddRange(SceneObject.GetComponentsInChildren<Canvas>(includeInactive: true));

        // Nested canvases keep their distance from the form's own canvas, so the form's inner order survives.
        foreach (var canvas in m_CachedCanvasContainer)
        {
            canvas.SortingOrder += newDepth - oldDepth;
        }

        m_CachedCanvasContainer.Clear();
    }

    private void FadeInIfEnabled()
    {
        if (!FadeEnabled || m_CanvasGroup is null)
        {
            return;
        }

        m_CanvasGroup.Alpha = 0f;
        StopAllRoutines();
        StartRoutine(Fade(m_CanvasGroup, 1f, FadeTime));
    }

    private IEnumerator CloseAfterFade(float duration)
    {
        yield return Fade(m_CanvasGroup!, 0f, duration);
        GameEntry.UI.CloseUIForm(this);
    }

    /// <summary>Steps by scaled frame time, so a fade holds still while the game is paused.</summary>
    private IEnumerator Fade(CanvasGroup group, float alpha, float duration)
    {
        var time = 0f;
        var start = group.Alpha;
        while (time < duration)
        {
            time += Runtime.Time.DeltaTime;
            group.Alpha = float.Lerp(start, alpha, Math.Clamp(time / duration, 0f, 1f));
            yield return Wait.NextFrame;
        }

        group.Alpha = alpha;
    }
}
