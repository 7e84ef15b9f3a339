/*
 * Turns form hooks into lines such as "Dialog#1: open params" in a list supplied by the creator,
 * so the hooks of several forms appear in one order. Updates are counted instead of traced, which
 * keeps per-frame calls from burying the other hooks.
 */
using Framework.UI;

namespace Framework.Tests.UI;

/// <summary>A form logic that writes every hook it hears into a shared trace.</summary>
internal sealed class RecordingForm(string name, List<string> trace) : IUIFormLogic
{
    public string Name { get; } = name;

    public int InitCount { get; private set; }

    public int Updates { get; private set; }

    public List<(int GroupDepth, int DepthInGroup)> Depths { get; } = [];

    public void OnInit(UIForm uiForm, object? userData)
    {
        InitCount++;
        Add($"init {userData}");
    }

    public void OnRecycle() => Add("recycle");

    public void OnOpen(object? userData) => Add($"open {userData}");

    /// <summary>
    /// On shutdown the user data is left out of the line, so the trace separates the two kinds of
    /// close.
    /// </summary>
    public void OnClose(bool isShutdown, object? userData) => Add(isShutdown ? "close shutdown" : $"close {userData}");

    public void OnPause() => Add("pause");

    public void OnResume() => Add("resume");

    public void OnCover() => Add("cover");

    public void OnReveal() => Add("reveal");

    public void OnRefocus(object? userData) => Add($"refocus {userData}");

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) => Updates++;

    public void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        // Kept as numbers besides the text, so a form's depth history survives when a test clears
        // the trace.
        Depths.Add((uiGroupDepth, depthInUIGroup));
        Add($"depth {uiGroupDepth}/{depthInUIGroup}");
    }

    private void Add(string hook) => trace.Add($"{Name}: {hook}");
}
