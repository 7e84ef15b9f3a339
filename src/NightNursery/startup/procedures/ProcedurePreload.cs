using Engine.Diagnostics;
using Framework.Configs;
using Framework.DataTables;
using Framework.Events;
using Framework.Localization;
using Framework.Procedures;
using Framework.Resources;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Loads the game's config, tables and dictionary, then hands the menu scene id to the scene change.</summary>
public sealed class ProcedurePreload : ProcedureBase
{
    public const string NextSceneIdKey = "NextSceneId";
    public const string MenuSceneConfigKey = "Scene.Menu";

    private static readonly string[] GameDataTables = ["Entity", "Music", "Scene", "Sound"];

    private readonly LoadedFlags m_LoadedFlag = new();

    public override bool UseNativeDialog => true;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        m_LoadedFlag.Clear();
        GameEntry.Event.Subscribe(LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        GameEntry.Event.Subscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        GameEntry.Event.Subscribe(LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);

        var config = AssetUtility.GetConfigAsset("DefaultConfig", false, AssetLoadType.Resources);
        m_LoadedFlag.Request(config);
        GameEntry.Config.ReadData(config, AssetPriority.ConfigAsset, this);
        foreach (var table in GameDataTables)
        {
            ProcedurePreloadLaunchRes.LoadDataTable(m_LoadedFlag, table, this);
        }

        var dictionary = AssetUtility.GetDictionaryAsset(GameEntry.Localization.Language.ToString(), "Default", false, AssetLoadType.Resources);
        m_LoadedFlag.Request(dictionary);
        GameEntry.Localization.ReadData(dictionary, AssetPriority.DictionaryAsset, this);
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!m_LoadedFlag.AllLoaded)
        {
            return;
        }

        fsm.SetData(NextSceneIdKey, GameEntry.Config.GetInt(MenuSceneConfigKey));
        ChangeState<ProcedureChangeScene>(fsm);
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(LoadConfigSuccessEventArgs.EventId, OnLoadConfigSuccess);
        Unsubscribe(LoadDataTableSuccessEventArgs.EventId, OnLoadDataTableSuccess);
        Unsubscribe(LoadDictionarySuccessEventArgs.EventId, OnLoadDictionarySuccess);
        base.OnLeave(fsm, isShutdown);
    }

    private void OnLoadConfigSuccess(object? sender, GameEventArgs e)
    {
        var ne = (LoadConfigSuccessEventArgs)e;
        if (ne.UserData == this)
        {
            m_LoadedFlag.Loaded(ne.ConfigAssetName);
        }
    }

    private void OnLoadDataTableSuccess(object? sender, GameEventArgs e)
    {
        var ne = (LoadDataTableSuccessEventArgs)e;
        if (ne.UserData == this)
        {
            m_LoadedFlag.Loaded(ne.DataTableAssetName);
        }
    }

    private void OnLoadDictionarySuccess(object? sender, GameEventArgs e)
    {
        var ne = (LoadDictionarySuccessEventArgs)e;
        if (ne.UserData == this)
        {
            m_LoadedFlag.Loaded(ne.DictionaryAssetName);
            Log.Info($"Load dictionary '{ne.DictionaryAssetName}' OK.");
        }
    }
}
