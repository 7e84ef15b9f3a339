/*
 * Turns --host-* flags into changed copies of HostSettings. IsFlag tells whether a flag belongs
 * here and TakesValue whether a value goes with it; Apply then returns the settings with that one
 * flag worked in. Applying flags one after another to the settings read from host.json is what
 * lets them win over the file. Names match exactly, including letter case.
 */
using System.Globalization;

namespace DesktopHost.Android;

/// <summary>
/// The executable's --host-* flags, each the same as a member of host.json; a flag wins over the file.
/// </summary>
public static class HostCommandLine
{
    /// <summary>
    /// Kept by hand beside the two sets and the switch in Apply, so a new flag has to be added in
    /// all three places.
    /// </summary>
    public const string HelpText = """
          --host-log FILE           write every host call and answer as one JSON object a line to FILE
          --host-delay S            seconds before the host answers on its own (default 0.3, headless 0)
          --host-missing A,B        host methods to treat as missing (checkIvn, login, showSplashAd, ...)
          --host-failing A,B        host methods that fail inside the host
          --host-vpn                the network check finds a VPN
          --host-login-fails        the host's login fails
          --host-pay-fails          payments fail
          --host-no-ads             no ad can be filled
          --host-rewarded-fails     rewarded videos play but end unrewarded
          --host-ad-sdk-first       the splash ad comes before login
          --host-no-self-quit       the host handles quitting
          --host-game-id ID         the game id the host answers (default: the build's)
          --host-game-version V     the game version the host answers (default: the build's)
          --host-reward-seconds S   length of a rewarded video (default 5)
          --host-instant            answer at once, as if every ad was watched to the end
        """;

    /// <summary>
    /// Flags that stand alone. Apply ignores any value given with them, and each sets its member to
    /// one fixed value, so a flag cannot undo what the file turned on.
    /// </summary>
    private static readonly HashSet<string> Switches = new(StringComparer.Ordinal)
    {
        "--host-vpn", "--host-login-fails", "--host-pay-fails", "--host-no-ads", "--host-rewarded-fails", "--host-ad-sdk-first", "--host-no-self-quit", "--host-instant",
    };

    /// <summary>
    /// Flags that need a value. One listed here without an arm in Apply would pass IsFlag and then
    /// be refused with a FormatException.
    /// </summary>
    private static readonly HashSet<string> Valued = new(StringComparer.Ordinal)
    {
        "--host-log", "--host-delay", "--host-missing", "--host-failing", "--host-game-id", "--host-game-version", "--host-reward-seconds",
    };

    /// <summary>
    /// The two sets share no flag, so a known flag either stands alone or takes a value.
    /// </summary>
    public static bool IsFlag(string flag) => Switches.Contains(flag) || Valued.Contains(flag);

    /// <summary>
    /// False for an unknown flag too, so it does not replace IsFlag.
    /// </summary>
    public static bool TakesValue(string flag) => Valued.Contains(flag);

    /// <summary>The settings with one flag applied (--host-log is the caller's, and leaves them as they are).</summary>
    /// <exception cref="FormatException">The value does not fit the flag.</exception>
    public static HostSettings Apply(HostSettings settings, string flag, string? value) => flag switch
    {
        "--host-vpn" => settings with { UsesVpn = true },
        "--host-login-fails" => settings with { LoginSucceeds = false },
        "--host-pay-fails" => settings with { PaySucceeds = false },
        "--host-no-ads" => settings with { AdsFailToLoad = true },
        "--host-rewarded-fails" => settings with { RewardedVideosFail = true },
        "--host-ad-sdk-first" => settings with { InitAdSdkAtFirst = true },
        "--host-no-self-quit" => settings with { AllowSelfQuit = false },
        "--host-instant" => settings with { Instant = true },
        "--host-log" => settings,
        "--host-delay" => settings with { AnswerDelay = Seconds(flag, value) },
        "--host-reward-seconds" => settings with { RewardSeconds = Seconds(flag, value) },
        "--host-missing" => settings with { MissingMethods = [.. settings.MissingMethods, .. Names(value)] },
        "--host-failing" => settings with { FailingMethods = [.. settings.FailingMethods, .. Names(value)] },
        "--host-game-id" => settings with { GameId = value },
        "--host-game-version" => settings with { GameVersion = value },
        _ => throw new FormatException($"{flag} is not a host option."),
    };

    /// <summary>
    /// Parses with the invariant culture, so "0.5" works on every machine and "0,5" is refused.
    /// Both ends count: 0 and 3600 pass, while 3601, -1, NaN and a missing value throw.
    /// HostSettingsFile.Validate keeps the same range for the file.
    /// </summary>
    private static double Seconds(string flag, string? value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && double.IsFinite(seconds) && seconds is >= 0 and <= 3600
            ? seconds
            : throw new FormatException($"{flag} needs a number of seconds from 0 to 3600; '{value}' is not one.");

    /// <summary>
    /// Splits at commas, trims and drops empty parts: "login, ,checkIvn," gives login and checkIvn,
    /// and null gives nothing. Apply appends the names to those already set, so repeating the flag
    /// or combining it with the file adds methods.
    /// </summary>
    private static IEnumerable<string> Names(string? value) =>
        (value ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
