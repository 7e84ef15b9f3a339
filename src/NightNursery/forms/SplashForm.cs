/*
 * Opened with an IFormProcedure, the form picks a logo by the build's developer name and requests
 * its sprite; the load callback puts it on the image and plays the entrance. When that sequence
 * ends, HandOver closes the form and calls EnterNext on the procedure. OnClose completes a
 * sequence still alive, which can fire the same callbacks, so m_Closing is raised first to hold
 * them back. Opened with anything else, the form loads nothing and does not move on by itself.
 */
using System.Numerics;
using Engine.Tweening;
using Engine.UI;
using Framework.Resources;

namespace TarvoloGame;

/// <summary>
/// The developer's logo: it drops in from above, squashes on landing while the background shakes,
/// springs back, settles and holds, then hands over to the next start-up step.
/// </summary>
public sealed class SplashForm : UGuiForm
{
    public const string DefaultLogo = "Logos/logo_default";
    public const int LogoPriority = 50;

    /// <summary>The company fragments checked in order against the build's developer, each with its logo.</summary>
    public static readonly IReadOnlyList<(string Fragment, string Logo)> LogoTable =
    [
        ("塔沃洛", "Logos/logo_tarvolo"),
        ("月光", "Logos/logo_moonlit"),
        ("星梦", "Logos/logo_stardream"),
        ("夜灯", "Logos/logo_nightlight"),
    ];

    public Image? _LogoImage;
    public Image? _BgImage;

    private IFormProcedure? _ProcedureSplash;
    private TweenSequence? logoSequence;
    private bool m_Closing;

    public TweenSequence? LogoSequence => logoSequence;

    public static string ChooseLogo(string? devCompany)
    {
        // The first matching fragment wins, so the table's order matters: a name holding both "月光"
        // and "夜灯" gets the moonlit logo. A null name matches nothing and falls through to the
        // default.
        foreach (var (fragment, logo) in LogoTable)
        {
            if (devCompany?.Contains(fragment, StringComparison.Ordinal) == true)
            {
                return logo;
            }
        }

        return DefaultLogo;
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // OnClose leaves the flag raised, so a form opened again must lower it or its shake and
        // hand-over would be skipped.
        m_Closing = false;
        _ProcedureSplash = userData as IFormProcedure;
        if (_ProcedureSplash is null)
        {
            return;
        }

        var logo = ChooseLogo(GameEntry.BuiltinData.BuildInfo?.DevCompany);
        GameEntry.Resource.LoadAsset(AssetUtility.GetSpriteAsset(logo, AssetLoadType.Resources), typeof(Sprite), LogoPriority, new LoadAssetCallbacks(OnLogoLoaded), this);
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        // Completing the sequence puts the logo at rest; its hand-over must not run for a form already closing.
        m_Closing = true;
        if (logoSequence is { IsAlive: true })
        {
            logoSequence.Complete();
        }

        logoSequence = null;
        _ProcedureSplash = null;
        base.OnClose(isShutdown, userData);
    }

    private void OnLogoLoaded(string assetName, object asset, float duration, object? userData)
    {
        // The sprite may arrive after the form has closed; playing the entrance then would start a
        // sequence that OnClose no longer ends.
        if (userData != this || !IsOpen || _LogoImage is null || asset is not Sprite sprite)
        {
            return;
        }

        _LogoImage.Sprite = sprite;
        _LogoImage.SizeToSprite();
        PlayEntrance();
    }

    private void PlayEntrance()
    {
        var logo = _LogoImage!;
        var logoTransform = logo.Transform;
        if (_BgImage is { } background)
        {
            background.Alpha = 0f;
            // This fade is not part of the logo sequence, so completing the sequence does not
            // finish it.
            background.TweenAlpha(1f, 2.2f).WithEasing(Easing.SineOut);
        }

        logo.Alpha = 0f;
        logoTransform.LocalPosition = new Vector3(0f, 3000f, 0f);
        logoTransform.LocalScale = new Vector3(0.8f, 0.8f, 1f);

        var sequence = Tweens.Of(Runtime).Sequence();
        logoSequence = sequence;
        sequence.Then(logo.TweenAlpha(1f, 0.4f).WithEasing(Easing.QuadInOut));
        sequence.With(logoTransform.TweenLocalPosition(Vector3.Zero, 0.4f).WithEasing(Easing.SineIn)
            .WhenUpdated(_ =>
            {
                // The fraction is that of the whole sequence, which lasts 3.2 seconds, not of this
                // 0.4 second drop. At landing p is about 0.125, which gives a scale of about 1.05
                // by 0.96; the strong squash comes from the next step. The first update also
                // replaces the starting scale of 0.8.
                var p = sequence.ElapsedFraction;
                logoTransform.LocalScale = new Vector3(1f + (0.4f * p), 1f - (0.3f * p), 1f);
            })
            .WhenCompleted(ShakeBackground));
        sequence.Then(logoTransform.TweenScale(new Vector3(1.4f, 0.6f, 0f), 0.1f).WithEasing(Easing.SineIn));
        sequence.Then(logoTransform.TweenLocalPosition(new Vector3(0f, 120f, 0f), 0.6f).WithEasing(Easing.ElasticOut));
        sequence.With(logoTransform.TweenScale(new Vector3(0.9f, 1.1f, 0f), 0.6f).WithEasing(Easing.ElasticOut));
        sequence.Then(logoTransform.TweenLocalPosition(new Vector3(0f, 100f, 0f), 0.4f).WithEasing(Easing.BackOut));
        sequence.With(logoTransform.TweenScale(Vector3.One, 0.4f).WithEasing(Easing.BackOut));
        // Position and scale already have these values, so this pair only holds the logo for 0.2
        // seconds, ahead of the 1.5 second wait.
        sequence.Then(logoTransform.TweenLocalPosition(new Vector3(0f, 100f, 0f), 0.2f).WithEasing(Easing.BackOut));
        sequence.With(logoTransform.TweenScale(Vector3.One, 0.2f).WithEasing(Easing.BackOut));
        sequence.Wait(1.5f);
        sequence.WhenCompleted(HandOver);
    }

    private void ShakeBackground()
    {
        if (m_Closing)
        {
            return;
        }

        _BgImage?.Transform.ShakePosition(0.6f, new ShakeSettings(new Vector3(32f, 32f, 0f), Vibrato: 20, Randomness: 0.6f, Snapping: false, FadeOut: true))
            .WithEasing(Easing.Linear);
    }

    private void HandOver()
    {
        // Taken before Close, because OnClose clears the field while the next step still has to be
        // called afterwards.
        var procedure = _ProcedureSplash;
        if (m_Closing || procedure is null)
        {
            return;
        }

        Close(true);
        procedure.EnterNext();
    }
}
