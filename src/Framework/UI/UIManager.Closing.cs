using Framework.Core;

namespace Framework.UI;

public sealed partial class UIManager
{
    /// <summary>
    /// Closes the form of the serial id; a form still loading is dropped when its load ends. An id
    /// that is neither open nor loading is an error.
    /// </summary>
    public void CloseUIForm(int serialId, object? userData = null)
    {
        if (_loading.TryGetValue(serialId, out var pending))
        {
            pending.Cancelled = true;
            return;
        }

        CloseUIForm(GetUIForm(serialId) ?? throw new FrameworkException($"No form with serial id {serialId} is open or loading."), userData);
    }

    /// <summary>Closes the form; its instance is recycled and reused by the next open of the same asset.</summary>
    public void CloseUIForm(UIForm uiForm, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(uiForm);
        var group = uiForm.UIGroup;
        if (!group.HasUIForm(uiForm.SerialId))
        {
            throw new FrameworkException($"Form {uiForm.UIFormAssetName} ({uiForm.SerialId}) is not open.");
        }

        group.Remove(uiForm);
        uiForm.Logic.OnClose(false, userData);
        group.Refresh();
        _events.Fire(this, CloseUIFormCompleteEventArgs.Create(uiForm.SerialId, uiForm.UIFormAssetName, group, userData));
        uiForm.Logic.OnRecycle();
        _helper.RecycleUIForm(uiForm.Instance);
        if (!_pool.TryGetValue(uiForm.UIFormAssetName, out var pooled))
        {
            _pool[uiForm.UIFormAssetName] = pooled = new Stack<UIForm>();
        }

        pooled.Push(uiForm);
    }

    public void CloseAllLoadedUIForms(object? userData = null)
    {
        foreach (var form in GetAllLoadedUIForms())
        {
            if (form.UIGroup.HasUIForm(form.SerialId))
            {
                CloseUIForm(form, userData);
            }
        }
    }

    public void CloseAllLoadingUIForms()
    {
        foreach (var pending in _loading.Values)
        {
            pending.Cancelled = true;
        }
    }
}
