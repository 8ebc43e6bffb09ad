namespace ComponentSystem;

/// <summary>The scene's link to its map: it starts changes of map, and watches the player for portals and safe areas.</summary>
[ComponentEvent(ComponentEventType.OnAwake, ComponentEventType.OnDestroy)]
[ComponentMsg(isGobal: true, typeof(MapComponentGobalMsg))]
public sealed partial class MapComponent : BaseComponent
{
    private Action? onMapChangeFinished;

    /// <summary>Runs once, when the server next answers a request to leave a copy map.</summary>
    public static Action? QuitMapAc { get; set; }

    /// <summary>The maps on which players may only strike back.</summary>
    public static List<int> OnlyFightBackMaps { get; } = [];

    public PlayerMapInfo MapInfo { get; private set; } = null!;

    /// <summary>The configuration of the barrier that last blocked the way; 0 for none.</summary>
    public int LastBlockConfigID { get; set; }

    public bool IsOnlyFightBackMaps => OnlyFightBackMaps.Contains(MapInfo.CurrentMapID);

    public bool isFlyDropItemMap => !Game.GameConst.NotAutoPickInstanceMapIDs.Contains(MapInfo.CurrentMapID);

    /// <summary>Whether going from one map to the other needs another land.</summary>
    public static bool LoadDiffLandResouce(int mapId, int preMapId, out Config_map? curinfo, out Config_map? preinfo)
    {
        curinfo = LoadConfigHelper.GetMapConfig(mapId);
        preinfo = preMapId == 0 ? null : LoadConfigHelper.GetMapConfig(preMapId);
        return curinfo is null || curinfo.MININAME != preinfo?.MININAME;
    }

    public override void OnAwake(object? info)
    {
        MapInfo = (PlayerMapInfo)info!;
        WorldManager.OpenWorld();
    }

    public override void OnDestroy()
    {
        (onMapChangeFinished, QuitMapAc, _mapEnterDic) = (null, null, null);
        FrameTimerHeap.DelTimer(lookAfterWindow);
        lookAfterWindow = 0;
        (isFirstEnterMap, LastBlockConfigID) = (false, 0);
        homeEntries.Clear();
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case MapComponentGobalMsg.OnChangeMap:
                (MapInfo.CurrentMapID, MapInfo.MapType) = msg.Read<int, int>();
                MapInfo.IsInSaveArea = false;
                homeEntries.Clear();
                break;
            case MapComponentGobalMsg.processMapChange:
                var (mapId, line) = msg.Read<int, int>();
                processMapChange(mapId, line);
                break;
            case MapComponentGobalMsg.SetLastMapChangeResType:
                MapInfo.LastMapChangeResType = msg.Read<int>();
                break;
            case MapComponentGobalMsg.ReleaseBlockConfigID:
                LastBlockConfigID = 0;
                break;
            case MapComponentGobalMsg.SafeAreaJudge:
                MapInfo.SafeAreaJudge();
                break;
            case MapComponentGobalMsg.ChangeMapSafeAreaJudge:
                MapInfo.ChangeMapSafeAreaJudge();
                break;
            case MapComponentGobalMsg.InitSafetyArea:
                MapInfo.InitSafetyArea(msg.Read<string>());
                break;
            case MapComponentGobalMsg.AddOnMapChangeFinishAction:
                onMapChangeFinished += msg.Read<Action>();
                break;
        }
    }

    public void OnMainRolePosChanged()
    {
        // While the map changes the player is only being put in place. Under a full window he is being walked (a task,
        // a link, a leader followed): a portal or entry reached meanwhile waits for the window to be closed.
        if (SystemManager.IsChangingMap || PortalWaits || EnterCrossToChangeMap())
            return;
        EnterHomeEntry();
        LookForBossDoor();
    }

    public void OnMapChangeFinished()
    {
        var waiting = onMapChangeFinished;
        onMapChangeFinished = null;
        waiting?.Invoke();
    }

    private void processMapChange(int mapId, int line)
    {
        if (Game.GameStepManager.CurGameStepState == eGameStepState.MapToMap)
        {
            LoggerHelper.Error("processMapChange CurGameStepState is MapToMap, return");
            return;
        }

        MapInfo.Line = line;
        Game.GameStepManager.ChangeGameStep(eGameStep.Map, ChangeMapStateParam.Allocate(mapId));
    }
}

[Event(EventNames.OnMainRolePosChange)]
public sealed class MapComponent_OnMainRolePosChanged : AEvent
{
    public override void Run() => Game.Scene.Map?.OnMainRolePosChanged();
}

[Event(EventNames.GUI_OnMainPadHide)]
public sealed class MapComponent_GUI_OnMainPadHide : AEvent<GUIPadBase>
{
    public override void Run(GUIPadBase pad)
    {
        if (pad is { PadType: ePadType.Full } && pad.PadName != GUIConst.PadName_MainPad)
            Game.Scene?.Map?.OnFullPadHidden();
    }
}

[Event(EventNames.Common_OnMapChangeFinished)]
public sealed class MapComponent_Common_OnMapChangeFinished : AEvent
{
    public override void Run() => Game.Scene.Map?.OnMapChangeFinished();
}
