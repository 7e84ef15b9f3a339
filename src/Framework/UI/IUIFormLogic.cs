namespace Framework.UI;

/// <summary>
/// What a form is told by the form manager. One logic belongs to one instance; pooled instances are
/// opened again, so <see cref="OnInit"/> runs once per instance and the rest once per use.
/// </summary>
public interface IUIFormLogic
{
    /// <summary>Once, when the instance is first opened.</summary>
    void OnInit(UIForm uiForm, object? userData);

    /// <summary>The instance was closed and is kept for the next open of the same asset.</summary>
    void OnRecycle();

    void OnOpen(object? userData);

    void OnClose(bool isShutdown, object? userData);

    /// <summary>A form above with pause-covered set, or the paused group, stopped this one.</summary>
    void OnPause();

    void OnResume();

    /// <summary>Another form of the group was put above this one.</summary>
    void OnCover();

    /// <summary>This form became the top of its group again.</summary>
    void OnReveal();

    /// <summary>This form was opened or brought forward again while already open.</summary>
    void OnRefocus(object? userData);

    /// <summary>Every framework update while the form is open and not paused.</summary>
    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    /// <param name="uiGroupDepth">The depth of the form's group.</param>
    /// <param name="depthInUIGroup">The form's place in its group; the top form has the highest.</param>
    void OnDepthChanged(int uiGroupDepth, int depthInUIGroup);
}
