/*
 * Stops sounds, hides entities, unloads scenes and resets the game speed on enter, then branches.
 * A build that is not a base game goes on to ProcedureFreeGame at once; otherwise the scene id in
 * the machine's data picks a scene row, and that scene is loaded. The success event sets a flag,
 * which OnUpdate reads to move to ProcedureMenu or ProcedureMain. A missing row or a failed load
 * leaves the flag false, so the procedure stays here.
 */
using Engine.Diagnostics;
using Framework.Events;
using Framework.Procedures;
using Framework.Scenes;
using Framework.StateMachines;

namespace TarvoloGame;

/// <summary>Clears the stage and hands over to the game: straight to the free game, or through the scene table.</summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    public const int MenuSceneId = 1;

    private bool m_ChangeToMenu;
    private bool m_IsChangeSceneComplete;
    private int m_BackgroundMusicId;

    public override bool UseNativeDialog => false;

    protected override void OnEnter(IFsm<IProcedureManager> fsm)
    {
        base.OnEnter(fsm);
        // Cleared on each enter: a true left from an earlier visit would let OnUpdate move on
        // before the new scene is loaded.
        m_IsChangeSceneComplete = false;
        // Subscribed before the load is requested, so its result cannot be missed; OnLeave ends
        // the same four subscriptions.
        GameEntry.Event.Subscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        GameEntry.Event.Subscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        GameEntry.Event.Subscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        GameEntry.Event.Subscribe(LoadSceneDependencyAssetEventArgs.EventId, OnLoadSceneDependencyAsset);

        GameEntry.Sound.StopAllLoadingSounds();
        GameEntry.Sound.StopAllLoadedSounds();
        GameEntry.Entity.HideAllLoadingEntities();
        GameEntry.Entity.HideAllLoadedEntities();
        foreach (var loaded in GameEntry.Scene.GetLoadedSceneAssetNames())
        {
            GameEntry.Scene.UnloadScene(loaded);
        }

        GameEntry.Base.ResetNormalGameSpeed();

        if (!GameEntry.BuiltinData.BuildInfo!.IsBaseGame)
        {
            ChangeState<ProcedureFreeGame>(fsm);
            // Without this return the scene-table branch would still run after the state has
            // changed.
            return;
        }

        // An earlier procedure must have stored this id. Id 1 equals MenuSceneId and leads to
        // ProcedureMenu; another id, say 2, leads to ProcedureMain.
        var sceneId = fsm.GetData<int>(ProcedurePreload.NextSceneIdKey);
        m_ChangeToMenu = sceneId == MenuSceneId;
        var row = GameEntry.DataTable.GetDataTable<DRScene>()?.GetDataRow(sceneId);
        if (row is null)
        {
            Log.Warning($"Can not load scene '{sceneId}' from data table.");
            return;
        }

        // Passing this procedure as user data lets the handlers tell their own load from others.
        GameEntry.Scene.LoadScene(AssetUtility.GetSceneAsset(row.AssetName), AssetPriority.SceneAsset, this);
        m_BackgroundMusicId = row.BackgroundMusicId;
    }

    protected override void OnUpdate(IFsm<IProcedureManager> fsm, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(fsm, elapseSeconds, realElapseSeconds);
        if (!m_IsChangeSceneComplete)
        {
            return;
        }

        if (m_ChangeToMenu)
        {
            ChangeState<ProcedureMenu>(fsm);
        }
        else
        {
            ChangeState<ProcedureMain>(fsm);
        }
    }

    protected override void OnLeave(IFsm<IProcedureManager> fsm, bool isShutdown)
    {
        Unsubscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        Unsubscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        Unsubscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        Unsubscribe(LoadSceneDependencyAssetEventArgs.EventId, OnLoadSceneDependencyAsset);
        base.OnLeave(fsm, isShutdown);
    }

    private void OnLoadSceneSuccess(object? sender, GameEventArgs e)
    {
        var ne = (LoadSceneSuccessEventArgs)e;
        // The event is shared, so a scene load requested elsewhere must not complete this
        // procedure.
        if (ne.UserData != this)
        {
            return;
        }

        // An id of 0 or less means the scene starts no music of its own.
        if (m_BackgroundMusicId > 0)
        {
            GameEntry.Sound.PlayMusic(m_BackgroundMusicId);
        }

        m_IsChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(object? sender, GameEventArgs e)
    {
        var ne = (LoadSceneFailureEventArgs)e;
        if (ne.UserData == this)
        {
            // Only logged: the completion flag stays false and nothing here tries again.
            Log.Error($"Load scene '{ne.SceneAssetName}' failure, error message '{ne.ErrorMessage}'.");
        }
    }

    private void OnLoadSceneUpdate(object? sender, GameEventArgs e)
    {
    }

    private void OnLoadSceneDependencyAsset(object? sender, GameEventArgs e)
    {
    }
}
