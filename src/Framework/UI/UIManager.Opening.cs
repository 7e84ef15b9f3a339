/*
 * Turns a request for a form into an open form by one of two routes. OpenUIForm either pops a
 * closed instance from _pool and runs Open before it returns, or records a PendingOpen in _loading
 * and starts a load. The load callbacks take that entry out again by serial id; OnAssetLoaded
 * builds the form and passes it to Open, while a failed load or build fires the failure event.
 * Closing a form that is still loading only marks its entry, so the callbacks check the mark.
 */
using Framework.Core;
using Framework.Resources;

namespace Framework.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Opens a form of the asset on top of the group and returns its serial id. A closed instance of
    /// the asset is reused at once; otherwise the asset is loaded and the form opens during a later
    /// update, ending in <see cref="OpenUIFormSuccessEventArgs"/> or <see cref="OpenUIFormFailureEventArgs"/>.
    /// </summary>
    public int OpenUIForm(string uiFormAssetName, string uiGroupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiFormAssetName);
        if (_isShutdown)
        {
            throw new FrameworkException("The form manager is shut down.");
        }

        var group = GetUIGroup(uiGroupName) ?? throw new FrameworkException($"Form group '{uiGroupName}' does not exist.");
        var serialId = ++_lastSerialId;
        // A stack stays in _pool after its last form is popped, so TryPop also covers the empty
        // one and falls through to a load.
        if (_pool.TryGetValue(uiFormAssetName, out var pooled) && pooled.TryPop(out var recycled))
        {
            Open(recycled, serialId, group, pauseCoveredUIForm, isNewInstance: false, 0f, userData);
            return serialId;
        }

        // The entry goes in before LoadAsset is called, so a callback raised during that call
        // still finds it.
        _loading[serialId] = new PendingOpen(uiFormAssetName, group, pauseCoveredUIForm, userData);
        _resources.LoadAsset(uiFormAssetName, _uiFormAssetType, priority, new LoadAssetCallbacks(OnAssetLoaded, OnAssetFailed), serialId);
        return serialId;
    }

    /// <summary>Brings an open form to the top of its group and tells it so.</summary>
    public void RefocusUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        uiForm.UIGroup.BringToTop(uiForm);
        uiForm.Logic.OnRefocus(userData);
        uiForm.UIGroup.Refresh();
    }

    private void OnAssetLoaded(string assetName, object asset, float duration, object? userData)
    {
        var serialId = (int)userData!;
        // Remove comes first, so the entry is gone whichever way this ends; a cancelled open stops
        // here with no event.
        if (!_loading.Remove(serialId, out var pending) || pending.Cancelled || _isShutdown)
        {
            return;
        }

        object? instance = null;
        IUIFormLogic logic;
        try
        {
            instance = _helper.InstantiateUIForm(asset);
            logic = _helper.CreateUIForm(instance, pending.Group, pending.UserData);
        }
        catch (Exception e)
        {
            // A null instance means InstantiateUIForm threw and there is nothing to release;
            // otherwise CreateUIForm threw and the new instance must go.
            if (instance is not null)
            {
                _helper.ReleaseUIForm(asset, instance);
            }

            _events.Fire(this, OpenUIFormFailureEventArgs.Create(serialId, assetName, pending.Group.Name, $"Form '{assetName}' could not be made: {e.Message}", pending.UserData));
            return;
        }

        var form = new UIForm(serialId, assetName, pending.Group, pending.PauseCoveredUIForm, asset, instance, logic);
        Open(form, serialId, pending.Group, pending.PauseCoveredUIForm, isNewInstance: true, duration, pending.UserData);
    }

    private void OnAssetFailed(string assetName, LoadResourceStatus status, string errorMessage, object? userData)
    {
        var serialId = (int)userData!;
        if (!_loading.Remove(serialId, out var pending) || pending.Cancelled)
        {
            return;
        }

        var message = $"Form '{assetName}' could not be loaded ({status}): {errorMessage}";
        _events.Fire(this, OpenUIFormFailureEventArgs.Create(serialId, assetName, pending.Group.Name, message, pending.UserData));
    }

    private void Open(UIForm form, int serialId, UIGroup group, bool pauseCoveredUIForm, bool isNewInstance, float duration, object? userData)
    {
        // A recycled form gets its logic from the helper again, for this group and user data, and
        // skips OnInit; a new one got its logic in OnAssetLoaded.
        if (!isNewInstance)
        {
            form.Logic = _helper.CreateUIForm(form.Instance, group, userData);
        }

        // A recycled form still carries the values of its last opening, so they are overwritten
        // before OnOpen runs.
        form.SerialId = serialId;
        form.UIGroup = group;
        form.PauseCoveredUIForm = pauseCoveredUIForm;
        form.IsPaused = false;
        form.IsCovered = false;
        form.ToldDepth = null;
        if (isNewInstance)
        {
            form.Logic.OnInit(form, userData);
        }

        // The form joins the group before OnOpen, so lookups by id or name made there find it.
        group.Add(form);
        form.Logic.OnOpen(userData);
        group.Refresh();
        _events.Fire(this, OpenUIFormSuccessEventArgs.Create(form, duration, userData));
    }
}
