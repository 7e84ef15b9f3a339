/*
 * Keeps the registered pages, the selected path and the shown flag, and turns changes into page
 * callbacks. Showing or hiding the window sends OnEnter or OnLeave to the selected page; switching
 * pages while it is shown sends OnLeave to the old page, then OnEnter to the new one. Update
 * reaches the selected page only while the window is shown.
 */
using Engine.Core;
using Framework.Core;

namespace Framework.Debugger;

/// <summary>
/// The debugger window: pages registered by path ("Operations/Switch"), one selected, and whether
/// the window is shown. Drawing belongs to the UI layer; this keeps what it draws.
/// </summary>
public sealed class DebuggerManager : FrameworkModule
{
    private readonly Dictionary<string, IDebuggerWindow> _windows = new(StringComparer.Ordinal);
    private bool _activeWindow;

    public override FrameStage? Stage => FrameStage.FrameworkDebugger;

    public bool ActiveWindow
    {
        get => _activeWindow;
        set
        {
            // Setting the current value again does nothing, so a page is not entered or left twice
            // in a row.
            if (_activeWindow == value)
            {
                return;
            }

            // Set before the callbacks, so a page that reads ActiveWindow in OnEnter or OnLeave
            // sees the new value.
            _activeWindow = value;
            if (SelectedWindow is { } selected)
            {
                if (value)
                {
                    selected.OnEnter();
                }
                else
                {
                    selected.OnLeave();
                }
            }
        }
    }

    public string? SelectedWindowPath { get; private set; }

    public IDebuggerWindow? SelectedWindow => SelectedWindowPath is null ? null : _windows.GetValueOrDefault(SelectedWindowPath);

    public string[] GetAllWindowPaths() => _windows.Keys.Order(StringComparer.Ordinal).ToArray();

    public void RegisterDebuggerWindow(string path, IDebuggerWindow window)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(window);
        if (!_windows.TryAdd(path, window))
        {
            throw new FrameworkException($"A debugger window is already registered at '{path}'.");
        }

        // Takes the selection only when there is none, so later registrations don't move it.
        SelectedWindowPath ??= path;
    }

    public bool UnregisterDebuggerWindow(string path)
    {
        if (path == SelectedWindowPath)
        {
            // OnLeave must run before the path is cleared and the entry removed, because
            // SelectedWindow is looked up through both. No other page is selected in its place.
            if (_activeWindow)
            {
                SelectedWindow?.OnLeave();
            }

            SelectedWindowPath = null;
        }

        return _windows.Remove(path);
    }

    public IDebuggerWindow? GetDebuggerWindow(string path) => _windows.GetValueOrDefault(path);

    public bool SelectDebuggerWindow(string path)
    {
        if (!_windows.ContainsKey(path))
        {
            return false;
        }

        // Selecting the page that is already selected returns true without any callback.
        if (path != SelectedWindowPath)
        {
            if (_activeWindow)
            {
                SelectedWindow?.OnLeave();
            }

            // Moves between the two callbacks, since SelectedWindow follows this path: before it
            // means the old page, after it the new one.
            SelectedWindowPath = path;
            if (_activeWindow)
            {
                SelectedWindow!.OnEnter();
            }
        }

        return true;
    }

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (_activeWindow)
        {
            SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);
        }
    }
}
