using Engine.Platform;

namespace NightNursery.Tests.Support;

/// <summary>
/// Teaches a recording host every method of the Android host with its exact signature, so a call
/// with an argument of the wrong type or in the wrong place fails as it would on a phone.
/// </summary>
internal static class AndroidHostMethods
{
    private static readonly Type S = typeof(string);
    private static readonly Type I = typeof(int);
    private static readonly Type B = typeof(bool);

    public static readonly IReadOnlyDictionary<string, Type[]> Signatures = new Dictionary<string, Type[]>
    {
        ["allowSelfQuit"] = [],
        ["login"] = [S],
        ["getDeviceIdString"] = [],
        ["initAdSdkAtFirst"] = [],
        ["getGameVersion"] = [],
        ["getGameId"] = [],
        ["checkIvn"] = [],
        ["isNetworkAvailable"] = [],
        ["moreWonderfulAllowed"] = [],
        ["replenishment"] = [],
        ["showSplashAd"] = [],
        ["showRewardedVideoAd"] = [S, B],
        ["showBannerAd"] = [B, B],
        ["hideBannerAd"] = [B],
        ["showNativeAd"] = [B, B, S, S, S, B],
        ["hideNativeAd"] = [B, S, S],
        ["showNativeIconAd"] = [B, B],
        ["hideNativeIconAd"] = [B],
        ["showInterstitialAd"] = [B, S, S, B],
        ["hideInterstitialAd"] = [B],
        ["callService"] = [],
        ["moreGame"] = [],
        ["showPrivacy"] = [S, B],
        ["showToast"] = [S],
        ["copyDeviceId"] = [],
        ["pay"] = [I, S, S, S],
        ["quit"] = [],
    };

    private static readonly Dictionary<string, object?> DefaultAnswers = new()
    {
        ["allowSelfQuit"] = 0,
        ["getDeviceIdString"] = "device-1",
        ["initAdSdkAtFirst"] = false,
        ["getGameVersion"] = "2.0.1",
        ["getGameId"] = "game-7",
        ["isNetworkAvailable"] = true,
        ["moreWonderfulAllowed"] = true,
    };

    /// <summary>Defines every host method except <paramref name="missing"/>; <paramref name="answers"/> replace the default answers.</summary>
    public static RecordingHostActivity DefineAll(RecordingHostActivity host, IReadOnlyDictionary<string, object?>? answers = null, params string[] missing)
    {
        foreach (var (method, parameters) in Signatures)
        {
            if (missing.Contains(method))
            {
                continue;
            }

            var answer = answers is not null && answers.TryGetValue(method, out var given) ? given : DefaultAnswers.GetValueOrDefault(method);
            host.Returns(method, answer, parameters);
        }

        return host;
    }
}
