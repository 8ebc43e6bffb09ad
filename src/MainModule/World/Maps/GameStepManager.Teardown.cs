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

    /// <summary>Leaves the world for good, over several frames, and then runs <paramref name="done"/>.</summary>
    public IEnumerator BackFromMapStep(Action? done)
    {
        // A change of map that is cut short never ends, and what was to run at its end belongs to the world left.
        mapChange?.Stop();
        MapChangeOverCallBack = null;
        CutOffWorld();
        yield return null;

        ShowTeardownStep(1);
        yield return null;
        yield return Wait.Seconds(1);

        SystemManager.instance?.UpdateCharInfo();
        yield return null;

        ClearOldMapInfos(true);
        Game.Scene.OnQuitMap();
        UnloadCurSceneAll();
        yield return Game.TerrainWorldManager.UnloadAllScene();

        ReleaseWorldResources();
        yield return null;

        ForgetWorldData();
        yield return null;

        ShowTeardownStep(2);
        WorldManager.Instance?.Object.Destroy();
        UtilityTools.ClearOriginPositionDic();
        yield return null;

        APP.Instance.timer.ClearAll();
        Game.ReleaseMapCacheMemory(true);
        ShowTeardownStep(3);
        yield return null;

        done?.Invoke();
    }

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
