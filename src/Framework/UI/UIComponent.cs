using Engine.Core;
using Framework.Core;
using Framework.Helpers;
using Framework.Resources;

namespace Framework.UI;

/// <summary>
/// The form manager on scene objects (see <see cref="UIManager"/>). Each group is a child object of
/// "UI Form Instances" under this component's object, carrying a group helper made from
/// <see cref="UIGroupHelperTypeName"/>; open forms hang under their group. Forms are object templates
/// registered under their asset path, with a <see cref="UIFormLogic"/> on the root.
/// </summary>
public sealed class UIComponent : FrameworkComponent
{
    public const string InstanceRootName = "UI Form Instances";

    private readonly Dictionary<string, Transform> _groupObjects = new(StringComparer.Ordinal);
    private SceneObject? _instanceRoot;

    /// <summary>The groups made when the component is created.</summary>
    public UIGroupSetting[] UIGroups { get; set; } = [];

    public string UIGroupHelperTypeName { get; set; } = typeof(DefaultUIGroupHelper).FullName!;

    public int UIGroupCount => Manager.UIGroupCount;

    public int PooledInstanceCount => Manager.PooledInstanceCount;

    private UIManager Manager => Host.Module(() => new UIManager(
        Host.Events, Host.Resources, new SceneObjectUIFormHelper(group => _groupObjects[group.Name]), typeof(ObjectTemplate)));

    /// <summary>Adds a group with its object and helper; false when a group of that name exists.</summary>
    public bool AddUIGroup(string uiGroupName, int uiGroupDepth = 0)
    {
        if (Manager.HasUIGroup(uiGroupName))
        {
            return false;
        }

        _instanceRoot ??= ChildObjects.Make(Transform, InstanceRootName);
        var objectName = $"UI Group - {uiGroupName}";
        var helper = Helper.CreateHelper<UIGroupHelperBase>(UIGroupHelperTypeName, null, _instanceRoot.Transform, objectName);
        _groupObjects[uiGroupName] = helper?.Transform ?? ChildObjects.Make(_instanceRoot.Transform, objectName).Transform;
        return Manager.AddUIGroup(uiGroupName, uiGroupDepth, helper);
    }

    public bool HasUIGroup(string uiGroupName) => Manager.HasUIGroup(uiGroupName);

    public UIGroup? GetUIGroup(string uiGroupName) => Manager.GetUIGroup(uiGroupName);

    public UIGroup[] GetAllUIGroups() => Manager.GetAllUIGroups();

    public int OpenUIForm(string uiFormAssetName, string uiGroupName, int priority = 0, bool pauseCoveredUIForm = false, object? userData = null) =>
        Manager.OpenUIForm(uiFormAssetName, uiGroupName, priority, pauseCoveredUIForm, userData);

    public bool IsLoadingUIForm(int serialId) => Manager.IsLoadingUIForm(serialId);

    public bool IsLoadingUIForm(string uiFormAssetName) => Manager.IsLoadingUIForm(uiFormAssetName);

    public int[] GetAllLoadingUIFormSerialIds() => Manager.GetAllLoadingUIFormSerialIds();

    public bool HasUIForm(int serialId) => Manager.HasUIForm(serialId);

    public bool HasUIForm(string uiFormAssetName) => Manager.HasUIForm(uiFormAssetName);

    public UIForm? GetUIForm(int serialId) => Manager.GetUIForm(serialId);

    public UIForm? GetUIForm(string uiFormAssetName) => Manager.GetUIForm(uiFormAssetName);

    public UIForm[] GetUIForms(string uiFormAssetName) => Manager.GetUIForms(uiFormAssetName);

    public UIForm[] GetAllLoadedUIForms() => Manager.GetAllLoadedUIForms();

    public void CloseUIForm(int serialId, object? userData = null) => Manager.CloseUIForm(serialId, userData);

    public void CloseUIForm(UIForm uiForm, object? userData = null) => Manager.CloseUIForm(uiForm, userData);

    public void CloseUIForm(UIFormLogic uiForm, object? userData = null) =>
        Manager.CloseUIForm(uiForm.UIForm ?? throw new FrameworkException($"{uiForm} is not an open form."), userData);

    public void CloseAllLoadedUIForms(object? userData = null) => Manager.CloseAllLoadedUIForms(userData);

    public void CloseAllLoadingUIForms() => Manager.CloseAllLoadingUIForms();

    public void RefocusUIForm(UIForm uiForm, object? userData = null) => Manager.RefocusUIForm(uiForm, userData);

    protected override void OnCreate()
    {
        foreach (var group in UIGroups)
        {
            AddUIGroup(group.Name, group.Depth);
        }
    }
}
