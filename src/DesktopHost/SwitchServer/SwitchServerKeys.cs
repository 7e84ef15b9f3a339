using Engine.Core;
using Engine.Diagnostics;
using Engine.Input;

namespace DesktopHost.SwitchServer;

/// <summary>
/// The operator's keys for the stand-in while the game runs: F9 takes it offline and back, F10
/// switches the caller between a B and a white user (the game reads that at its next start-up).
/// </summary>
public sealed class SwitchServerKeys : Behaviour
{
    public const Key OfflineKey = Key.F9;
    public const Key UserModeKey = Key.F10;

    public SwitchServerStandIn? Server { get; set; }

    /// <summary>Shows the operator what a key changed, on top of the log line (a toast in the window).</summary>
    public Action<string>? Notify { get; set; }

    protected override void OnUpdate()
    {
        if (Server is null)
        {
            return;
        }

        if (Controls.WasPressed(OfflineKey))
        {
            Server.Offline = !Server.Offline;
            Tell($"Switch server {(Server.Offline ? "offline" : "online")}");
        }

        if (Controls.WasPressed(UserModeKey))
        {
            Server.UserMode = Server.UserMode == SwitchUserMode.B ? SwitchUserMode.White : SwitchUserMode.B;
            Tell($"Switch server: {Server.UserMode} users from the next start-up");
        }
    }

    private void Tell(string message)
    {
        Log.Info(message);
        Notify?.Invoke(message);
    }
}
