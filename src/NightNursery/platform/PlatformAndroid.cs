using Engine.Diagnostics;
using Engine.Platform;
using Framework.Localization;

namespace TarvoloGame;

/// <summary>
/// The platform of the Android build: every request becomes a call on the host's current activity,
/// and the host answers later through the message receiver. Where a missing answer would stall the
/// start-up chain (login, the network check, the splash ad) a failed call answers for the host.
/// In the editor there is no host, so the ads become simulated dialogs.
/// </summary>
public sealed partial class PlatformAndroid : NativePlatformBase
{
    private AndroidSystem? m_GameSystem;
    private AndroidSplashAd? m_splashAd;
    private AndroidRewardAd? m_rewardAd;
    private AndroidNativeAd? m_nativeAd;
    private AndroidInterstitialAd? m_interstitialAd;
    private AndroidNativeIconAd? m_nativeIconAd;
    private AndroidBannerAd? m_bannerAd;

    public bool IsEditor => App.IsEditor;

    /// <summary>A host that cannot say counts as one that lets the game quit itself.</summary>
    public override bool AllowSelfQuit => Call<int>("allowSelfQuit") == 0;

    public AndroidSystem GameSystem => m_GameSystem ?? throw NotInitialised();

    public AndroidSplashAd SplashAd => m_splashAd ?? throw NotInitialised();

    public AndroidRewardAd RewardAd => m_rewardAd ?? throw NotInitialised();

    public AndroidNativeAd NativeAd => m_nativeAd ?? throw NotInitialised();

    public AndroidInterstitialAd InterstitialAd => m_interstitialAd ?? throw NotInitialised();

    public AndroidNativeIconAd NativeIconAd => m_nativeIconAd ?? throw NotInitialised();

    public AndroidBannerAd BannerAd => m_bannerAd ?? throw NotInitialised();

    public override void Init(object? userData)
    {
        m_GameSystem = new AndroidSystem(this);
        m_splashAd = new AndroidSplashAd(this);
        m_rewardAd = new AndroidRewardAd(this);
        m_nativeAd = new AndroidNativeAd(this);
        m_interstitialAd = new AndroidInterstitialAd(this);
        m_nativeIconAd = new AndroidNativeIconAd(this);
        m_bannerAd = new AndroidBannerAd(this);
        m_GameSystem.Init();
        m_splashAd.Init();
        m_rewardAd.Init();
        m_nativeAd.Init();
        m_interstitialAd.Init();
        m_nativeIconAd.Init();
        m_bannerAd.Init();
    }

    /// <summary>
    /// Calls a method of the host's current activity. False when the host raised anything: a missing
    /// method, a signature that does not fit, or a failure inside the host.
    /// </summary>
    public bool Call(string method, params object[] args)
    {
        try
        {
            App.Host.Call(method, args);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"Host call {method} failed: {e.Message}");
            return false;
        }
    }

    /// <summary>Calls a method of the host and reads its answer; the empty default (null, 0, false) when the call failed.</summary>
    public T? Call<T>(string method, params object[] args)
    {
        try
        {
            return App.Host.Call<T>(method, args);
        }
        catch (Exception e)
        {
            Log.Warning($"Host call {method} failed: {e.Message}");
            return default;
        }
    }

    public override Language GetAppLanguage() => Language.ChineseSimplified;

    private static InvalidOperationException NotInitialised() => new("The Android platform is used before its Init.");
}
