namespace Framework.UI;

/// <summary>One open form: what the manager knows of it.</summary>
public sealed class UIForm
{
    internal UIForm(int serialId, string uiFormAssetName, UIGroup uiGroup, bool pauseCoveredUIForm, object asset, object instance, IUIFormLogic logic)
    {
        SerialId = serialId;
        UIFormAssetName = uiFormAssetName;
        UIGroup = uiGroup;
        PauseCoveredUIForm = pauseCoveredUIForm;
        Asset = asset;
        Instance = instance;
        Logic = logic;
    }

    public int SerialId { get; internal set; }

    public string UIFormAssetName { get; }

    public UIGroup UIGroup { get; internal set; }

    /// <summary>The form's place in its group; the top form has the highest.</summary>
    public int DepthInUIGroup { get; internal set; }

    /// <summary>Forms below this one are paused while it is open.</summary>
    public bool PauseCoveredUIForm { get; internal set; }

    /// <summary>The loaded asset (template) the instance was made from.</summary>
    public object Asset { get; }

    /// <summary>The instance (on the running game, its scene object).</summary>
    public object Instance { get; }

    public IUIFormLogic Logic { get; internal set; }

    public bool IsPaused { get; internal set; }

    public bool IsCovered { get; internal set; }

    /// <summary>Depth last told to the logic, so unchanged depths are not told again.</summary>
    internal (int GroupDepth, int DepthInGroup)? ToldDepth { get; set; }
}
