using Engine.Core;

namespace Framework.UI;

/// <summary>
/// The behaviour on a form's root object that hears the form manager's hooks. A form's template
/// puts one (derived) on its root; its <see cref="OnUpdate(float, float)"/> runs only while the form is
/// open and not paused, besides the engine's own per-frame hook.
/// </summary>
public abstract class UIFormLogic : Behaviour, IUIFormLogic
{
    /// <summary>The form record while the instance exists; set before <see cref="OnInit"/>.</summary>
    public UIForm? UIForm { get; private set; }

    public bool IsOpen { get; private set; }

    void IUIFormLogic.OnInit(UIForm uiForm, object? userData)
    {
        UIForm = uiForm;
        OnInit(userData);
    }

    void IUIFormLogic.OnRecycle() => OnRecycle();

    void IUIFormLogic.OnOpen(object? userData)
    {
        IsOpen = true;
        OnOpen(userData);
    }

    void IUIFormLogic.OnClose(bool isShutdown, object? userData)
    {
        IsOpen = false;
        OnClose(isShutdown, userData);
    }

    void IUIFormLogic.OnPause() => OnPause();

    void IUIFormLogic.OnResume() => OnResume();

    void IUIFormLogic.OnCover() => OnCover();

    void IUIFormLogic.OnReveal() => OnReveal();

    void IUIFormLogic.OnRefocus(object? userData) => OnRefocus(userData);

    void IUIFormLogic.OnUpdate(float elapseSeconds, float realElapseSeconds) => OnUpdate(elapseSeconds, realElapseSeconds);

    void IUIFormLogic.OnDepthChanged(int uiGroupDepth, int depthInUIGroup) => OnDepthChanged(uiGroupDepth, depthInUIGroup);

    /// <summary>Once per instance, before its first open.</summary>
    protected virtual void OnInit(object? userData)
    {
    }

    protected virtual void OnRecycle()
    {
    }

    protected virtual void OnOpen(object? userData)
    {
    }

    protected virtual void OnClose(bool isShutdown, object? userData)
    {
    }

    protected virtual void OnPause()
    {
    }

    protected virtual void OnResume()
    {
    }

    protected virtual void OnCover()
    {
    }

    protected virtual void OnReveal()
    {
    }

    protected virtual void OnRefocus(object? userData)
    {
    }

    protected virtual void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
    }

    protected virtual void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
    }
}
