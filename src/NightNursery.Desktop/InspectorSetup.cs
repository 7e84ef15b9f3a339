using System.Globalization;
using DesktopHost.Android;
using DesktopHost.SwitchServer;
using Engine.Core;
using Framework.Core;
using Framework.Debugger;
using TarvoloGame;

namespace NightNursery.Desktop;

/// <summary>Gives the operations inspector what only the executable has: the host stand-in's log and the switch server's requests.</summary>
public static class InspectorSetup
{
    public static OperationsInspector Install(EngineRuntime runtime, HostLog hostLog, SwitchServerStandIn? server, bool open)
    {
        ArgumentNullException.ThrowIfNull(hostLog);
        // Each feed holds a function rather than finished lines, so the logs are read whenever a
        // feed is asked for its text and later entries show up.
        var feeds = new List<InspectorFeed>
        {
            new("HOST CALLS AND MESSAGES", () => Last(hostLog.Entries.Select(e => e.ToString()).ToList())),
        };
        if (server is not null)
        {
            feeds.Add(new InspectorFeed(
                $"SWITCH SERVER {server.BaseAddress} ({server.UserMode} users{(server.Offline ? ", offline" : string.Empty)})",
                () => Last(server.Log.Snapshot().Select(Describe).ToList())));
        }
        else
        {
            feeds.Add(new InspectorFeed("SWITCH SERVER", () => ["no stand-in in this run (offline or a remote server)"]));
        }

        var inspector = OperationsInspectorView.Install(runtime, [.. feeds]);
        if (open)
        {
            // The inspector is installed first, so its window path can be selected before the
            // debugger is made active.
            var debugger = FrameworkHost.For(runtime).Module(() => new DebuggerManager());
            debugger.SelectDebuggerWindow(OperationsInspector.WindowPath);
            debugger.ActiveWindow = true;
        }

        return inspector;
    }

    /// <summary>
    /// Keeps the end of the list, at most FeedLines lines: with a limit of 3, five lines become the
    /// last three. A shorter list is returned as it is.
    /// </summary>
    private static List<string> Last(List<string> lines) =>
        lines.Count <= OperationsInspector.FeedLines ? lines : lines[^OperationsInspector.FeedLines..];

    /// <summary>
    /// Seconds are padded to eight characters so the columns line up: 3.5 becomes "3.50" after four
    /// spaces. A query without its question mark gets one, and an empty query adds nothing.
    /// </summary>
    private static string Describe(SwitchServerRequest request) =>
        string.Create(CultureInfo.InvariantCulture, $"{request.Seconds,8:0.00}  {request.Method} {request.Path}{(request.Query.Length == 0 || request.Query.StartsWith('?') ? request.Query : "?" + request.Query)}  {request.StatusCode}");
}
