using System.Globalization;
using Engine.Diagnostics;
using Framework.Events;
using Framework.WebRequests;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

/// <summary>
/// Asks the switch server for this game's document once, falls back to a built-in document when
/// the answer cannot be used, and decides from it whether the user is in the B area.
/// </summary>
public sealed partial class DefaultSwitchHelper : SwitchHelperBase
{
    public const string RequestFormat = "{0}tvs/ent/{1}?ver={2}&isNv={3}";

    private const string UnusableWarning = "Switch answer unusable, using the built-in document: ";

    private bool _initSucc;
    private bool _isAreaB;
    private BuildInfo? _buildInfo;
    private bool iVn;
    private bool _subscribed;

    /// <summary>The server answered with a usable document (a built-in one counts) and the user is in the B area.</summary>
    public override bool SwitchEnable => _initSucc && _isAreaB;

    /// <summary>The code of the server's last answer; null before one arrived or when the request failed.</summary>
    internal int? LastCode { get; private set; }

    /// <summary>True when the document in use is the built-in one.</summary>
    internal bool UsesBuiltIn { get; private set; }

    internal bool UsesVpn => iVn;

    public override bool Init(BuildInfo buildInfo, object? userData)
    {
        ArgumentNullException.ThrowIfNull(buildInfo);
        iVn = userData is true;
        _buildInfo = buildInfo;
        if (!_subscribed)
        {
            _subscribed = true;
            GameEntry.Event.Subscribe(WebRequestSuccessEventArgs.EventId, OnWebRequestSuccess);
            GameEntry.Event.Subscribe(WebRequestFailureEventArgs.EventId, OnWebRequestFailure);
        }

        GameEntry.WebRequest.SendWebRequest(RequestUrl(buildInfo, GameId(buildInfo), iVn), this);
        return true;
    }

    /// <summary>
    /// The document's address. The game id and the version come from the host and the build, so
    /// they are escaped: whatever they hold stays inside their own path segment or query value.
    /// </summary>
    public static string RequestUrl(BuildInfo buildInfo, string? gameId, bool usesVpn)
    {
        ArgumentNullException.ThrowIfNull(buildInfo);
        return string.Format(
            CultureInfo.InvariantCulture,
            RequestFormat,
            buildInfo.SwUrl,
            Uri.EscapeDataString(gameId ?? string.Empty),
            Uri.EscapeDataString(buildInfo.GameVersion ?? string.Empty),
            usesVpn ? "True" : "False");
    }

    private string? GameId(BuildInfo buildInfo)
    {
        var ad = GameEntry.Switch.AdBridge;
        return ad?.CurrentGamePlatformType == GamePlatform.Android ? ad.GetGameId() : buildInfo.GameId;
    }

    private void OnWebRequestSuccess(object? sender, GameEventArgs e)
    {
        if (e is not WebRequestSuccessEventArgs success || success.UserData != this)
        {
            return;
        }

        // A refused code is the server's own say and falls back quietly; an answer that is not a
        // document at all is a fault worth a warning.
        var response = SwitchResponseReader.Decode(success.GetWebResponseBytes());
        LastCode = response?.code;
        if (response is null)
        {
            Log.Warning(UnusableWarning + "not a switch document");
            _initSucc = false;
            ApplyBuiltIn();
        }
        else if (response.code != ServerSwitchRsp.SuccessCode)
        {
            _initSucc = false;
            ApplyBuiltIn();
        }
        else
        {
            ApplyServerResponse(response);
        }
    }

    private void OnWebRequestFailure(object? sender, GameEventArgs e)
    {
        if (e is not WebRequestFailureEventArgs failure || failure.UserData != this)
        {
            return;
        }

        Log.Warning("OnWebRequestFailure: " + failure.WebRequestUri);
        LastCode = null;
        _initSucc = false;
        ApplyBuiltIn();
    }
}
