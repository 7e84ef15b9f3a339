using Engine.Core;
using Framework.Core;
using Framework.Events;
using Framework.Resources;

namespace Framework.UI;

/// <summary>
/// The form manager: groups with depth, forms opened by asset name into a group (loaded
/// asynchronously the first time, then taken from the pool of closed instances), closed by serial id
/// or form, with the hooks of <see cref="IUIFormLogic"/>. Whether a second instance of a form may be
/// opened is the caller's rule: <see cref="IsLoadingUIForm(string)"/> and <see cref="HasUIForm(string)"/>
/// answer at once, even while the first is still loading.
/// </summary>
public sealed partial class UIManager : FrameworkModule
{
    private readonly Dictionary<string, UIGroup> _groups = new(StringComparer.Ordinal);
    private readonly Dictionary<int, PendingOpen> _loading = [];
    private readonly Dictionary<string, Stack<UIForm>> _pool = new(StringComparer.Ordinal);
    private readonly EventManager _events;
    private readonly ResourceManager _resources;
    private readonly IUIFormHelper _helper;
    private readonly Type _uiFormAssetType;
    private int _lastSerialId;
    private bool _isShutdown;

    /// <param name="uiFormAssetType">The asset type forms are loaded as (on the running game, object templates).</param>
    public UIManager(EventManager events, ResourceManager resources, IUIFormHelper helper, Type uiFormAssetType)
    {
        _events = events ?? throw new ArgumentNullException(nameof(events));
        _resources = resources ?? throw new ArgumentNullException(nameof(resources));
        _helper = helper ?? throw new ArgumentNullException(nameof(helper));
        _uiFormAssetType = uiFormAssetType ?? throw new ArgumentNullException(nameof(uiFormAssetType));
    }

    public override FrameStage? Stage => FrameStage.FrameworkForms;

    public int UIGroupCount => _groups.Count;

    /// <summary>Closed instances waiting to be reused.</summary>
    public int PooledInstanceCount => _pool.Values.Sum(s => s.Count);

    public bool AddUIGroup(string uiGroupName, int uiGroupDepth = 0, IUIGroupHelper? helper = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(uiGroupName);
        return _groups.TryAdd(uiGroupName, new UIGroup(uiGroupName, uiGroupDepth, helper));
    }

    public bool HasUIGroup(string uiGroupName) => _groups.ContainsKey(uiGroupName);

    public UIGroup? GetUIGroup(string uiGroupName) => _groups.GetValueOrDefault(uiGroupName);

    public UIGroup[] GetAllUIGroups() => _groups.Values.ToArray();

    public bool IsLoadingUIForm(int serialId) => _loading.ContainsKey(serialId);

    public bool IsLoadingUIForm(string uiFormAssetName) => _loading.Values.Any(p => !p.Cancelled && p.AssetName == uiFormAssetName);

    public int[] GetAllLoadingUIFormSerialIds() => _loading.Where(p => !p.Value.Cancelled).Select(p => p.Key).ToArray();

    public bool HasUIForm(int serialId) => GetUIForm(serialId) is not null;

    public bool HasUIForm(string uiFormAssetName) => GetUIForm(uiFormAssetName) is not null;

    public UIForm? GetUIForm(int serialId) => _groups.Values.Select(g => g.GetUIForm(serialId)).FirstOrDefault(f => f is not null);

    public UIForm? GetUIForm(string uiFormAssetName) => _groups.Values.Select(g => g.GetUIForm(uiFormAssetName)).FirstOrDefault(f => f is not null);

    public UIForm[] GetUIForms(string uiFormAssetName) => _groups.Values.SelectMany(g => g.GetUIForms(uiFormAssetName)).ToArray();

    public UIForm[] GetAllLoadedUIForms() => _groups.Values.SelectMany(g => g.GetAllUIForms()).ToArray();

    public override void Update(float elapseSeconds, float realElapseSeconds)
    {
        foreach (var group in _groups.Values.ToArray())
        {
            group.Update(elapseSeconds, realElapseSeconds);
        }
    }

    /// <summary>Closes every form (told it is a shutdown) and destroys every instance, pooled ones included.</summary>
    public override void Shutdown()
    {
        _isShutdown = true;
        foreach (var form in GetAllLoadedUIForms())
        {
            form.UIGroup.Remove(form);
            form.Logic.OnClose(true, null);
            _helper.ReleaseUIForm(form.Asset, form.Instance);
        }

        foreach (var form in _pool.Values.SelectMany(s => s))
        {
            _helper.ReleaseUIForm(form.Asset, form.Instance);
        }

        _pool.Clear();
        _loading.Clear();
        _groups.Clear();
    }

    private sealed class PendingOpen(string assetName, UIGroup group, bool pauseCoveredUIForm, object? userData)
    {
        public string AssetName { get; } = assetName;

        public UIGroup Group { get; } = group;

        public bool PauseCoveredUIForm { get; } = pauseCoveredUIForm;

        public object? UserData { get; } = userData;

        public bool Cancelled { get; set; }
    }
}
