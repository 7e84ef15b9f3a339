using System.Globalization;
using System.Text;
using Framework.Debugger;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>
/// The debugger page an operator reads while the game runs: the switch verdict and why, each
/// strategy machine with its wait, the no-ads bookkeeping, the gaming flag, and the feeds the
/// executable adds (host calls and messages, the switch server's requests). It only reads, so
/// showing it changes nothing in the game. The text is rebuilt four times a second of real time.
/// </summary>
public sealed partial class OperationsInspector : IDebuggerWindow
{
    public const string WindowPath = "Operations/Inspector";
    public const int FeedLines = 50;
    private const float RefreshSeconds = 0.25f;
    private const int UpcomingCount = 5;

    private readonly List<InspectorFeed> _feeds = [];
    private readonly StringBuilder _text = new();
    private float _sinceRefresh = RefreshSeconds;

    /// <summary>The game's side: switch, strategies, no-ads.</summary>
    public string GameText { get; private set; } = string.Empty;

    /// <summary>The feeds, each with its last lines.</summary>
    public string FeedText { get; private set; } = string.Empty;

    /// <summary>Lines shown per feed; the window shows what fits of the last <see cref="FeedLines"/>.</summary>
    public int VisibleFeedLines { get; set; } = 12;

    public IReadOnlyList<InspectorFeed> Feeds => _feeds;

    public void AddFeed(InspectorFeed feed)
    {
        ArgumentNullException.ThrowIfNull(feed);
        _feeds.Add(feed);
    }

    public void OnEnter() => Refresh();

    public void OnLeave()
    {
    }

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        _sinceRefresh += realElapseSeconds;
        if (_sinceRefresh >= RefreshSeconds)
        {
            Refresh();
        }
    }

    public void Refresh()
    {
        _sinceRefresh = 0f;
        _text.Clear();
        if (GameEntry.Exists)
        {
            AppendSwitch();
            AppendStrategies();
            AppendEvents();
        }
        else
        {
            _text.Append("The game has not started yet.");
        }

        GameText = _text.ToString();
        _text.Clear();
        foreach (var feed in _feeds)
        {
            AppendFeed(feed);
        }

        FeedText = _text.ToString();
    }

    private void AppendFeed(InspectorFeed feed)
    {
        IReadOnlyList<string> lines;
        try
        {
            lines = feed.Lines();
        }
        catch (InvalidOperationException e)
        {
            lines = [$"(unreadable: {e.Message})"];
        }

        var last = lines.Skip(Math.Max(0, lines.Count - Math.Min(FeedLines, VisibleFeedLines))).ToList();
        _text.Append(CultureInfo.InvariantCulture, $"{feed.Title}  ({lines.Count})\n");
        foreach (var line in last)
        {
            _text.Append("  ").Append(line.Length > 96 ? line[..95] + "…" : line).Append('\n');
        }

        if (lines.Count == 0)
        {
            _text.Append("  none yet\n");
        }

        _text.Append('\n');
    }

    private static string StateName(IFsm<AdComponent>? fsm) =>
        fsm?.CurrentState?.GetType().Name.Replace("Strategy", string.Empty, StringComparison.Ordinal).Replace("State", string.Empty, StringComparison.Ordinal)
        ?? "not running";
}
