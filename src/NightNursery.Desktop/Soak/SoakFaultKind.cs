namespace NightNursery.Desktop.Soak;

/// <summary>What goes wrong during a fault window: the switch server's side first, then the host's.</summary>
public enum SoakFaultKind
{
    /// <summary>The switch server drops every connection.</summary>
    SwitchOffline,

    /// <summary>The switch server answers after a delay of <see cref="SoakFault.Amount"/> real seconds.</summary>
    SwitchSlow,

    /// <summary>The switch server answers 500.</summary>
    SwitchServerError,

    /// <summary>The switch server answers 200 with bytes that are no document.</summary>
    SwitchGarbage,

    /// <summary>The host answers <see cref="SoakFault.Amount"/> game seconds late.</summary>
    HostLate,

    /// <summary>Rewarded videos end unrewarded.</summary>
    HostRewardFails,

    /// <summary>The host lacks the method <see cref="SoakFault.Method"/>.</summary>
    HostMissingMethod,

    /// <summary>The host's method <see cref="SoakFault.Method"/> fails inside the host.</summary>
    HostFailingMethod,
}
