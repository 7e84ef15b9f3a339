/*
 * Forwards to the debugger manager, which it asks the host for with a factory, and keeps neither
 * pages nor selection itself.
 */
using Framework.Core;

namespace Framework.Debugger;

/// <summary>The debugger window that can be shown and hidden (see <see cref="DebuggerManager"/>).</summary>
public sealed class DebuggerComponent : FrameworkComponent
{
    private DebuggerManager Manager => Host.Module(() => new DebuggerManager());

    public bool ActiveWindow
    {
        get => Manager.ActiveWindow;
        set => Manager.ActiveWindow = value;
    }

    public string? SelectedWindowPath => Manager.SelectedWindowPath;

    /// <summary>
    /// Goes through the property, not a separate flag, so the selected page gets its OnEnter or
    /// OnLeave.
    /// </summary>
    public void ToggleWindow() => Manager.ActiveWindow = !Manager.ActiveWindow;

    public void RegisterDebuggerWindow(string path, IDebuggerWindow window) => Manager.RegisterDebuggerWindow(path, window);

    public bool UnregisterDebuggerWindow(string path) => Manager.UnregisterDebuggerWindow(path);

    public IDebuggerWindow? GetDebuggerWindow(string path) => Manager.GetDebuggerWindow(path);

    /// <summary>
    /// Returns false for an unknown path and leaves the selection as it was.
    /// </summary>
    public bool SelectDebuggerWindow(string path) => Manager.SelectDebuggerWindow(path);

    public string[] GetAllWindowPaths() => Manager.GetAllWindowPaths();
}
