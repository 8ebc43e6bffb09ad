namespace ComponentSystem;

// Taking down what belongs to a map.
public sealed partial class GameStepManager
{
    private Routine? mapChange;

    /// <summary>Drops what is bound to the map being left.</summary>
    public void ClearOldMapInfos(bool MapIDChanged)
    {
        Game.EventSystem.Run(EventNames.Common_OnMapChangeBegin, MapIDChanged);
        if (MapIDChanged)
        {
            Game.TerrainWorldManager?.RemoveTerrainEffect();
            Game.TerrainWorldManager?.RemoveDynamicTrigger();
            Game.TerrainWorldManager?.RemoveFishingAreaTrigger();
            CloseAllUIPanel();
        }

        Game.AudioManager?.DestroyMapMusic();
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveSelectRoot);
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveNpcSelectRoot);
        MsgCenter.SendToMsg(DamageProcessGobalMsg.ClearAllDelayAction);
        MsgCenter.SendToMsg(PublicGobalMsg.ClearManager);
        Game.ObjectCacheMgr?.ClearMapReliedCaches();
        Game.TerrainLevelItemManager?.ExitScene(Game.CurrentMapInfo.CurrentMapID);
    }

    /// <summary>
    /// Leaves the world for good, over several frames, and then runs <paramref name="done"/>. A step that fails is
    /// logged and the others still run, so that the way out always ends and nobody is left behind the loading pad.
    /// </summary>
    public IEnumerator BackFromMapStep(Action? done)
    {
        // A change of map that is cut short never ends, and what was to run at its end belongs to the world left.
        mapChange?.Stop();
        MapChangeOverCallBack = null;
        EngineLog.Guard(CutOffWorld);
        yield return null;

        EngineLog.Guard(() => ShowTeardownStep(1));
        yield return null;
        yield return Wait.Seconds(1);

        EngineLog.Guard(() => SystemManager.instance?.UpdateCharInfo());
        yield return null;

        EngineLog.Guard(() => ClearOldMapInfos(true));
        EngineLog.Guard(Game.Scene.OnQuitMap);
        EngineLog.Guard(UnloadCurSceneAll);
        // Its own routine, so that a failure inside it ends that routine and not the way out.
        if (Game.TerrainWorldManager is { } terrain)
            yield return Host!.StartRoutine(terrain.UnloadAllScene());

        EngineLog.Guard(ReleaseWorldResources);
        yield return null;

        EngineLog.Guard(ForgetWorldData);
        yield return null;

        EngineLog.Guard(ForgetWorld);
        yield return null;

        EngineLog.Guard(ReleaseMemory);
        yield return null;

        done?.Invoke();
    }

    /// <summary>Whether the last change of map has ended, whether it reached the map, threw or was stopped.</summary>
    internal bool HasMapChangeEnded => mapChange is { IsDone: true };

    public void UnloadCurSceneAll() => Game.TerrainWorldManager?.UnLoadCurSceneAll();

    public void CloseAllUIPanel() => GameHelper.HideAllToolTips();

    /// <summary>Starts a change of map in place of whatever is left of the last one.</summary>
    internal void RunMapChange(IEnumerator steps)
    {
        mapChange?.Stop();
        mapChange = Host!.StartRoutine(steps);
    }

    private static void ShowTeardownStep(int step) => GUIHelper.UpdateLoadingStep(step, GameStepStateBase.LoadingSteps);

    private static void CutOffWorld()
    {
        SystemManager.instance?.SetDefault();
        NetworkManager.Instance?.Disconnect();
        NetworkManager.Instance?.ClearQueue();
        NetworkManager.Instance?.ClearSendMsgQueue();
        Game.EventSystem.Run(EventNames.GUI_CloseAllPads);
        APP.Instance.timer.ClearAll();
        ResetTimerHeaps();
    }

    private static void ResetTimerHeaps()
    {
        FrameTimerHeap.Reset();
        TimerHeap.Reset();
    }

    private static void ReleaseWorldResources()
    {
        ResetTimerHeaps();
        CamerasManager.Instance?.Dispose();
        Game.TerrainWorldManager.Clear();
        Game.Entity.DestroyAllStateParticle();
        Game.AudioManager.ClearAllAudio();
        Game.ObjectCacheMgr.ClearAllCaches();
        if (Game.SystemSetting.IsLowMemorySize)
            PoolRegistry.ResetAll();
    }

    private static void ForgetWorld()
    {
        ShowTeardownStep(2);
        WorldManager.Instance?.Object.Destroy();
        UtilityTools.ClearOriginPositionDic();
    }

    private static void ReleaseMemory()
    {
        APP.Instance.timer.ClearAll();
        Game.ReleaseMapCacheMemory(true);
        ShowTeardownStep(3);
    }

    private static void ForgetWorldData()
    {
        (SMapTransferHandler.actionBack, SEnterMap.Postponed) = (null, null);
        SMapTransferHandler.Forget();
        Game.CurrentMapInfo.LeaveWorld();
        GameDataManager.Dispos();
        PadDataManager.Dispos();
        Game.EventSystem.Run(EventNames.Common_OnQuitMapSceneEnd);
    }
}
