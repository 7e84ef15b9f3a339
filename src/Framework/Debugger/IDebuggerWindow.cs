namespace Framework.Debugger;

/// <summary>A page of the debugger window (the operations inspector is one).</summary>
public interface IDebuggerWindow
{
    void OnEnter();

    void OnLeave();

    /// <summary>Every framework update while the window is shown and this page is selected.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);
}
