/*
 * Carries the player from one map to another in a routine that the owner runs, while Execute
 * watches its progress. Enter resets the shared state and starts changeMap, which goes through
 * ReenterMap for the map the player is already on and through EnterOtherMap for the rest. Both
 * bring changeMapStep to StepsToMap and then yield, so that Execute can see that count and hand
 * over to the map state. A failure sets hasFailed, and Execute then goes back to the login step.
 * Finish runs last, after the handover count has passed.
 */
using GamePoint = PlatformSdkManager.GamePoint;

namespace ComponentSystem;

/// <summary>The change from one map to another, spread over frames. The first map is loaded the same way.</summary>
public sealed partial class GameMapToMapState : GameStepStateBase
{
    /// <summary>The count at which the map state takes over. The routine runs on for two more frames.</summary>
    private const int StepsToMap = 12;

    /// <summary>
    /// Sent with SetLastMapChangeResType: 0 when other land was loaded, 1 for another map on the
    /// same land, 2 for the same map entered again.
    /// </summary>
    private const int NewLand = 0;
    private const int SameLand = 1;
    private const int SameMap = 2;

    private const int PercentLeft = 84;
    private const int PercentFinishing = 95;
    private const int PercentLoaded = 99;
    private const int Percent = 100;

    private const int TransferActionDelay = 1000;
    private const int RevivalDelay = 1500;
    private const int SafeRevival = 2;
    private const int DownloadMenuId = 117;

    /// <summary>
    /// The map the player was on when the change began; 0 is treated as the first map, with none to
    /// leave.
    /// </summary>
    private int preMapId;
    private bool hideLoading;

    /// <summary>The change whose arrival, the map's name and warning, has shown.</summary>
    private int arrivalShown = -1;
    /// <summary>
    /// Execute tests this for equality with StepsToMap, so a new AddStep must keep the sum exact on
    /// both paths. Entering another map counts 4 in changeMap, then 1, 1, 1, 1, 1 and 3, which
    /// makes 12.
    /// </summary>
    private int changeMapStep;
    private bool hasFailed;

    // Counts the changes, so that what one left on the loading pad knows whether a later change has taken its place.
    private int changeCount;

    internal int targetMapId { get; private set; }

    private static PlayerMapInfo MapInfo => Game.CurrentMapInfo;
    private static TerrainWorldManager Terrain => Game.TerrainWorldManager;
    private static MainPlayerEntity? Hero => Game.Scene.MainPlayerEntity;

    public override bool CheckTransition() => !Owner.IsLeavingMap;

    public override void Enter()
    {
        // The state must be given a ChangeMapStateParam; the cast throws on another type. The map
        // id is read before the parameter is released.
        var param = (ChangeMapStateParam)baseparam!;
        (changeMapStep, hasFailed, targetMapId) = (0, false, param.MapID);
        changeCount++;
        ChangeMapStateParam.Release(param);
        preMapId = MapInfo.CurrentMapID;
        hideLoading = preMapId == targetMapId;
        LoggerHelper.Debug($"Mapchange -- from:{preMapId}, to:{targetMapId}, time:{Clock.RealTime}");

        SystemManager.IsChangingMap = true;
        // Started only after the fields above are set, since the routine reads targetMapId,
        // preMapId and changeCount.
        Owner.RunMapChange(changeMap());
        Game.EventSystem.Run(EventNames.PetLotterySystem_ClosePetPad);
    }

    public override void Execute()
    {
        // A client that cannot show the map the server has put it on has no world to stay in: nor has one whose
        // change of map ended before the map was ready, as one does when a step of it throws, which would otherwise
        // leave the player behind the loading pad for good.
        if (changeMapStep == StepsToMap)
            Owner.ChangeState(eGameStepState.Map, ChangeMapStateParam.Allocate(targetMapId));
        else if (hasFailed || Owner.HasMapChangeEnded)
            Owner.ChangeGameLoginStep();
    }

    public override void Exit() => SystemManager.IsChangingMap = false;

    private static void Log(string text) => LoggerHelper.Info(text + Clock.RealTime);

    private static void SendPoint(GamePoint point) =>
        AnalyticsPoint.Send(AnalyticsPoint.GameStep, "Map", $"{(int)point}", "-1");

    private static void RaiseFinished() => Game.EventSystem.Run(EventNames.Common_OnMapChangeFinished);

    private void AddStep(int num) => changeMapStep += num;

    private IEnumerator changeMap()
    {
        AddStep(1);
        Log($"_DoEnterGame  wait for cache {Game.ObjectCacheMgr.cachingObjNum}==time ==");
        // There is no time limit: the change stays at step 1 until nothing is being cached.
        while (Game.ObjectCacheMgr.cachingObjNum > 0)
            yield return null;

        Log("wait for caching over ==time ==");
        AddStep(1);
        Owner.ClearOldMapInfos(targetMapId != MapInfo.CurrentMapID);
        yield return null;

        AddStep(2);
        SendPoint(GamePoint.LoadMapConfig);
        Game.EventSystem.Run(EventNames.ForceJoystickEnd);
        if (LoadConfigHelper.GetMapConfig(targetMapId) is not { } map)
        {
            LoggerHelper.Error($"MapContainer no map id {targetMapId}");
            hasFailed = true;
            yield break;
        }

        var isSameMap = targetMapId == MapInfo.CurrentMapID;
        // A yield break in the nested routine ends only that routine, so hasFailed is tested after
        // it to stop this one too.
        yield return isSameMap ? ReenterMap() : EnterOtherMap(map);
        if (hasFailed)
            yield break;

        AddStep(1);
        yield return null;

        AddStep(1);
        Finish(map, isSameMap);
    }

    private IEnumerator ReenterMap()
    {
        MapInfo.OldMapid = MapInfo.CurrentMapID;
        MajorEnterNewMap(targetMapId, true);
        TransferAction();
        // Fills the count up to 12 in one go: changeMap has reached 4 by now, so this adds 8. The
        // yield below keeps it at 12 for a frame before changeMap counts on.
        AddStep(StepsToMap - changeMapStep);
        MsgCenter.SendToMsg(MapComponentGobalMsg.SetLastMapChangeResType, SameMap);
        yield return null;
    }

    private IEnumerator EnterOtherMap(Config_map map)
    {
        Hero?.SendMsg(TimeLineManagerGobalMsg.End);
        AddStep(1);
        // True when the two maps use different land. Only then are the loading pad raised and the
        // new terrain loaded; otherwise the standing land is kept and a camera effect marks the
        // change.
        var landresChange = MapComponent.LoadDiffLandResouce(targetMapId, preMapId, out _, out var preinfo);
        if (landresChange)
            ShowLoading();
        yield return Terrain.ReleaseTerrianRes(landresChange, targetMapId);

        LeaveOldMap(preinfo);
        AnnounceNewMap(map, landresChange);
        if (landresChange)
        {
            WeatherManger.Instance?.Dispose();
            yield return Terrain.LoadMap(preMapId, targetMapId, false);
            hasFailed = !Terrain.HasLand;
            if (hasFailed)
                yield break;
        }
        else
        {
            ShowSameMapChanegeEffect();
        }

        // Without a player, the messages that PlacePlayer sends would be dropped by their null
        // checks, so on the first map the player is created first.
        if (Hero is null)
            yield return CreateMainPlayer();
        PlacePlayer(landresChange);
        yield return null;

        AddStep(1);
        Game.Scene.GetComponent<NpcManager>()?.AddNPC(targetMapId);
        Log("NPC initial over ");
        yield return null;

        CreatTerrainDynamicObject();
        AddStep(3);
        if (!landresChange)
        {
            // No loading pad opened to take the arrival's name and warning, so they show here.
            if (arrivalShown != changeCount && !GUIHelper.IsLoadingShow())
                ShowArrival();
            RaiseFinished();
        }

        yield return null;
    }

    private void ShowLoading()
    {
        // The flag is false on the first map, where preMapId is 0.
        Game.EventSystem.Run(EventNames.Loading_EnableProgressQuickEndDuration, preMapId != 0);
        GUIHelper.UpdateLoadingStep(PercentLeft, Percent);
        if (preMapId != 0)
            Game.EventSystem.Run(EventNames.OnCloseHutTextWhenChangeMap);
    }

    private void LeaveOldMap(Config_map? preinfo)
    {
        AddStep(1);
        Log("RemoveMapObject over ");
        // Noted before AnnounceNewMap tells the listeners about the target map. The big map is
        // remembered separately, and not from a dream map or the cross state.
        MapInfo.OldMapid = MapInfo.CurrentMapID;
        if (
            preinfo?.TYPE == Const.MapType_BigMap
            && !GameDataManager.copyMapData.IsInDreamMap
            && !Game.CharacterInfo.IsInCross
        )
            MapInfo.OldBigMapidOfNonDreamMap = MapInfo.CurrentMapID;
    }

    private void AnnounceNewMap(Config_map map, bool landresChange)
    {
        MsgCenter.SendToMsg(MapComponentGobalMsg.OnChangeMap, targetMapId, map.TYPE);
        MsgCenter.SendToMsg(MapComponentGobalMsg.SetLastMapChangeResType, landresChange ? NewLand : SameLand);
        SendPoint(GamePoint.Complete84);
        // From here on it follows the land, not the map id: another map on the same land also
        // hides the loading.
        hideLoading = !landresChange;
        GUIHelper.UpdateLoadingStep(PercentLoaded, Percent, hideLoading);
        GUIHelper.AddLoadingStepAction(GUIHelper.SetLoadingTipsFinishing, PercentFinishing);
        SendPoint(GamePoint.LoadMajor);
        Log("PlayController initial over ");
        AddStep(1);
    }

    private static IEnumerator CreateMainPlayer()
    {
        var mainPlayer = Game.Scene.CreateMainPlayer(PadDataManager.characterInfo);
        // A null player does not match the pattern, so the wait ends at once instead of hanging.
        while (mainPlayer is { IsCompInitialed_get: false })
            yield return null;

        var fromLevel = LoadConfigHelper.GetGeneralValue("OpenQueueDownloadResByLv");
        // An empty setting turns the background download off, and is tested before ToInt so that
        // it is never parsed. With a setting of 20, a level 20 player qualifies and a level 19 one
        // does not.
        var mayDownload =
            SectionUpdateManager.EnableDynamicDownloadResFile
            && fromLevel != ""
            && Game.CharacterInfo.level >= fromLevel.ToInt();
        if (mayDownload && GameManager.SectionUpdate is { } downloads)
            downloads.backgroundStartDownloading();
        else
            Game.EventSystem.Run(EventNames.OnCloseMenuAuthority, DownloadMenuId);
    }

    private void PlacePlayer(bool landresChange)
    {
        SetSceneMountState(targetMapId);
        Terrain.CheckSceneTrigger((int)Game.CharacterInfo.cur_mission_id, targetMapId);
        Terrain.LoadMapCameraEffect(targetMapId);
        Terrain.MapChangeInitPanel();
        MajorEnterNewMap(targetMapId, landresChange);
        SendPoint(GamePoint.LoadMap);
        AddStep(1);
        // The action needs its own copy, as the field may have moved on when it runs. If change 3
        // leaves an action and change 4 begins first, 3 no longer equals 4 and the action does
        // nothing.
        var change = changeCount;
        GUIHelper.AddLoadingOverAction(() => OnLoadingOver(change));
        GUIHelper.UpdateLoadingStep(Percent, Percent, hideLoading);
    }

    private void OnLoadingOver(int change)
    {
        // The loading pad also covers the way out of the world and the next change of map: a change left behind ends
        // with the world, or gives way to the one that follows it.
        if (change != changeCount || !Owner.IsInMap || Owner.IsLeavingMap)
            return;

        // Lets EnterOtherMap see that the arrival has been shown, so that a change on the same
        // land does not show it twice.
        arrivalShown = change;
        ShowArrival();
        RaiseFinished();
        Log("---------- Loading Over ------------ ");
    }

    private void ShowArrival()
    {
        CheckCanShowJoystick(targetMapId);
        EnterSceneMapTips();
    }

    private void Finish(Config_map map, bool isSameMap)
    {
        Log("------end changemap ----10 10, ");
        Game.AudioManager.LoadMapMusics(targetMapId);
        LoadSpecialMapMusics();
        Owner.TriggerMapChangeOverCallBack(targetMapId);
        SystemManager.IsChangingMap = false;
        // Re-entering the same map registers no loading action and skips EnterOtherMap, so the
        // finished event is raised here for it.
        if (isSameMap)
            RaiseFinished();
        if (map.TYPE == Const.MapType_BigMap)
            GameDataManager.mapData.ReportEntered(targetMapId);

        CServicesMap.SendReqAroundData();
        // A player who arrives with no HP outside the cross state is revived after a delay. HP is
        // tested now, not when the timer fires.
        if (Game.CharacterInfo is { HP: 0, IsInCross: false })
            FrameTimerHeap.AddTimer(RevivalDelay, 0, () => CServicesBattle.SendPlayerRevival(SafeRevival, 0));
        RefreshInstanceBuff();
        SEnterMap.EnterPostponed();
    }

    private static void RefreshInstanceBuff()
    {
        // The old buff goes first, so that none is carried onto a big map or a map without an
        // entry for this fighter.
        Hero?.SendMsg(BuffMgrMsg.RemoveMakeUpBuff);
        if (!MapInfo.IsBigMap && MapInfo.InstanceBuffID.TryGetValue(Game.CharacterInfo.fighterId, out var buffId))
            Hero?.SendMsg(BuffMgrMsg.AddBuff_Client, buffId);
    }

    /// <summary>
    /// Used on re-entry, where it runs the waiting transfer callbacks after a delay.
    /// </summary>
    private static void TransferAction() =>
        APP.Instance.timer.doOnce(TransferActionDelay, SMapTransferHandler.RunActionBack);
}
