using Engine.Diagnostics;
using TarvoloPCC.Strategy;

namespace TarvoloGame;

public sealed partial class DefaultSwitchHelper
{
    /// <summary>The built-in document standing in for the server on this platform.</summary>
    public static string BuiltInResponse(ISwitchAdBridge? ad) => ad?.CurrentGamePlatformType switch
    {
        GamePlatform.Android => ad.InitAdSdkAtFirst() ? DefaultServerResps.OpApk : DefaultServerResps.VvApk,
        GamePlatform.OppoMiniGame => DefaultServerResps.OpRpk,
        GamePlatform.VivoMiniGame => DefaultServerResps.VvRpk,
        _ => DefaultServerResps.VvApk,
    };

    /// <summary>
    /// Whether the user is in the B area: the switch for the version under review when that is this
    /// build's version; otherwise the server's B list, unless the host saw a VPN.
    /// </summary>
    public static bool IsAreaB(SwitchDataTV data, string? gameVersion, bool usesVpn)
    {
        ArgumentNullException.ThrowIfNull(data);
        return string.Equals(data.avn, gameVersion, StringComparison.Ordinal)
            ? data.tsh != 0
            : !usesVpn && data.ipi is { isBlack: true };
    }

    /// <summary>
    /// A server document that cannot be applied whole (no payload, no address record, no strategy
    /// list, a missing or broken item) is treated like a failed request, so login always goes on.
    /// </summary>
    private void ApplyServerResponse(ServerSwitchRsp response)
    {
        if (Prepare(response, out var strategies) is { } problem)
        {
            Log.Warning(UnusableWarning + problem);
            _initSucc = false;
            ApplyBuiltIn();
            return;
        }

        UsesBuiltIn = false;
        Apply(response, strategies!);
    }

    private void ApplyBuiltIn()
    {
        UsesBuiltIn = true;
        var response = SwitchResponseReader.Parse(BuiltInResponse(GameEntry.Switch.AdBridge));
        if (response is null || Prepare(response, out var strategies) is { } problem)
        {
            // Only a broken build gets here; completing keeps the start-up going as a white user.
            Log.Error("The built-in switch document is unusable; continuing as a white user.");
            Complete();
            return;
        }

        Apply(response, strategies!);
    }

    private static string? Prepare(ServerSwitchRsp response, out SwitchStrategies? strategies)
    {
        strategies = null;
        if (response.data is not { } data)
        {
            return "no data";
        }

        if (data.ipi is null)
        {
            return "no ipi";
        }

        try
        {
            strategies = SwitchStrategies.Build(data.stl);
            return null;
        }
        catch (Exception e) when (e is ArgumentException or StrategyDataException)
        {
            return e.Message;
        }
    }

    private void Apply(ServerSwitchRsp response, SwitchStrategies strategies)
    {
        var data = response.data!;
        _initSucc = true;
        _isAreaB = IsAreaB(data, _buildInfo?.GameVersion, iVn);
        var component = GameEntry.Switch;
        component.SetSwitchData(data);
        if (component.AdBridge is { } ad)
        {
            strategies.AssignTo(ad);
        }
        else
        {
            Log.Warning("No ad component takes the strategies; they are dropped.");
        }

        component.SetDeviceIds(data.did?.Split(','));
        Log.Info($"Switch document applied (channel {data.chan}): {(SwitchEnable ? "B user, full ads" : "white user")}.");
        GameEntry.Event.Fire(this, GameStrategyDataLoadedEvent.Create());
        Complete();
    }

    private void Complete() => GameEntry.Event.Fire(this, InitSwitchCompleteEventArgs.Create());
}
