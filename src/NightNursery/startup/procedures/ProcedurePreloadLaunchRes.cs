using Engine.UI;
using Framework.DataTables;
using Framework.Events;
using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Loads what the start-up forms need before the first one opens: their tables and the main font.</summary>
public sealed class ProcedurePreloadLaunchRes : ProcedureBase
{
    public const string MainFontName = "FontMain-CN";

    private static readonly string[] LaunchDataTables = ["UIForm", "UISound"];

    private readonly LoadedFlags m_LoadedFlag = new();

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_LoadedFlag.Clear();
        GameEntry.Event.Subscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        GameEntry.Event.Subscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        foreach (var table in LaunchDataTables)
        {
            LoadDataTable(m_LoadedFlag, table, this);
        }

        LoadFont(MainFontName);
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (m_LoadedFlag.AllLoaded)
        {
            ChangeState<ProcedurePrivacy>(fsm);
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        Unsubscribe(LoadDataTableFailureEventArgs.EventId, OnLoadDataTableFailure);
        base.OnLeave(fsm, isShutdown);
    }

    /// <summary>Requests a data table from its resources path, flagged under its asset name.</summary>
    internal static void LoadDataTable(LoadedFlags flags, string dataTableName, object userData)
    {
        var assetName = AssetUtility.GetDataTableAsset(dataTableName, false, AssetLoadType.Resources);
        flags.Request(assetName);
        GameEntry.DataTable.LoadDataTable(dataTableName, assetName, AssetPriority.DataTableAsset, userData);
    }

    private void LoadFont(string fontName)
    {
        var flagKey = $"Font.{fontName}";
        m_LoadedFlag.Request(flagKey);
        GameEntry.Resource.LoadAsset(
            AssetUtility.GetFontAsset(fontName, AssetLoadType.Resources),
            typeof(FontReference),
            AssetPriority.FontAsset,
            new LoadAssetCallbacks(
                (_, asset, _, _) =>
                {
                    m_LoadedFlag.Loaded(flagKey);
                    UGuiForm.SetMainFont((FontReference)asset);
                },
                (assetName, _, error, _) => Engine.Diagnostics.Log.Error($"Can not load font '{fontName}' from '{assetName}' with error message '{error}'.")));
    }

    private void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        var ne = (LoadDataTableSuccessEventArgs)e;
        if (ne.UserData == this)
        {
            m_LoadedFlag.Loaded(ne.DataTableAssetName);
        }
    }

    private void OnLoadDataTableFailure(object? sender, GameEventArgs e)
    {
        var ne = (LoadDataTableFailureEventArgs)e;
        if (ne.UserData == this)
        {
            Engine.Diagnostics.Log.Error($"Can not load data table '{ne.DataTableAssetName}' with error message '{ne.ErrorMessage}'.");
        }
    }
}
