using Msg = TimeLineManagerGobalMsg;

/// <summary>On the main player: loads, plays and ends cut-scenes, one at a time, and gives control back afterwards.</summary>
[ComponentEvent(ComponentEventType.OnStart, ComponentEventType.OnDestroy)]
[ComponentMsg(true, typeof(Msg))]
public partial class TimelineManager : BaseComponent
{
    /// <summary>The kind of event point that marks a cut-scene's start or end.</summary>
    public const int EventPointKind = 4;

    /// <summary>The copy map's result that never cuts another cut-scene short.</summary>
    private const int PatientResultId = 80025;
    private const int ShortestPauseLimit = 10;

    private SceneObject? timeLineObj;
    private int timelineGuid;
    private Action? ShowOverEvent;
    private uint AotuCloseTimer;
    private string timeLineName = "";

    /// <summary>After so many seconds a cut-scene that is waiting for something is skipped.</summary>
    private uint maxPauseTime = 60;

    private enum Sequel
    {
        MainTask = 1,
        AutoPlay = 2,
        AutoPlayToo = 3,
    }

    public static TimelineManager? Instance { get; private set; }

    public Camera? timelineCamera
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The same cut-scene is not played twice in a row.</summary>
    public int LastTimeID { get; private set; } = -1;

    public GeneralControllerEntity? Entity => GetParent<GeneralControllerEntity>();

    public TimelineInstance? TimelineInst => timeLineObj.OrNull()?.Get<TimelineInstance>();

    public bool IsPlotIng => TimelineInst?.TimelineDirector.Exists() == true;

    public override void OnStart() => Instance = this;

    public override void OnDestroy()
    {
        AotuRemoveCloseTimeline();
        OnTimeLineEnd();
        LastTimeID = -1;
        Instance = Instance == this ? null : Instance;
    }

    public override void ProcessEvent(MsgBase msg)
    {
        switch (msg.msgId)
        {
            case Msg.End or Msg.SkipTimeLine:
                TimelineEnd();
                break;
            case Msg.Pause:
                TimelinePause();
                break;
            case Msg.Resume:
                TimelineResume();
                break;
            case Msg.SetMount:
                var (isStart, mountName, isOtherHorse) = msg.Read<bool, string, bool>();
                SetMount(isStart, mountName, isOtherHorse);
                break;
            case Msg.UpdateCameraPos:
                UpdateCameraPostion();
                break;
            case Msg.UpdateTimeLineID:
                UpdateTimelineID(msg.Read<int>());
                break;
        }
    }

    /// <summary>Plays the cut-scene of a task, if it has one, with the buff and the action that go with it.</summary>
    public void CheckTimeline(int taskid)
    {
        if (!Game.GameConst.TimelineTask.TryGetValue(taskid, out var id) || id == LastTimeID)
            return;

        LoadTimeline(id, null);
        if (
            LoadConfigManager.TaskautobuffContainer.list.Find(row =>
                row.ACCEPT_TASK_ID <= taskid && taskid <= row.SUBMIT_TASK_ID
            )
            is not { } buff
        )
            return;

        SendMsg(BuffMgrMsg.AddBuff_Client, buff.BUFF_ID);
        if (buff.TYPE_PARAM != 0)
            SendMsg(AnimatorComponentMsg.PlayAction, buff.TYPE_PARAM);
    }

    /// <summary>Asks for a cut-scene. It takes the place of one that is still loading, but not of one that plays.</summary>
    /// <param name="action">Called when an accepted cut-scene is over, also if it could not be loaded.</param>
    /// <returns>Whether it was accepted; the action of a refused one is dropped.</returns>
    public bool LoadTimeline(int timelineID, Action? action)
    {
        if (timelineID == LastTimeID || IsPlotIng || RowOf(timelineID) is not { RESNAME.Length: > 0 } row)
            return false;

        ShowOverEvent = (timelineGuid != 0 ? ShowOverEvent : null) + action;
        Game.Entity.DestroyTimeLineModel(timelineGuid);
        (LastTimeID, timeLineName) = (timelineID, row.RESNAME);
        timelineGuid = Game.Entity.SpawnTimeLineModel(
            new TimelineModelData { ModelID = timelineID, LoadTimeLineCallBack = OnLoadSuccessed }
        );
        if (row.MountOffUp > ShortestPauseLimit)
            maxPauseTime = (uint)row.MountOffUp;
        HaltPlayer();
        return true;
    }

    /// <summary>Asks for the cut-scene of a copy map's result. If another plays, that one ends and none follows.</summary>
    /// <param name="action">The rest of the result, which runs at once when the cut-scene is not played.</param>
    public void LoadCopyMapTime(int timelineID, Action? action)
    {
        if (!IsPlotIng)
        {
            // A result whose cut-scene was just seen, or cannot be found, is shown all the same.
            if (!LoadTimeline(timelineID, action))
                action?.Invoke();
        }
        else if (timelineID != PatientResultId)
        {
            TimelineEnd();
            action?.Invoke();
        }
    }

    public void OnLoadSuccessed(SceneObject? obj)
    {
        (timeLineObj, timelineCamera) = (obj, obj?.GetInChildren<Camera>(includeInactive: true));
        if (TimelineInst is not { TimelineDirector: { } director } instance)
        {
            TimelineEnd();
            return;
        }

        HaltPlayer();
        FreeLookCam._instance?.HideTimelineRotate = true;
        ClearTimelineInfo(true);
        instance.Object.Active = true;
        instance.OnTimelineEndCallBack = OnTimeLineEnd;
        director.Finished += TimelineEnd;
        AotuAddCloseTimeline(maxPauseTime * 1000);
        instance.Play();
    }

    public void TimelinePause() => TimelineInst?.Pause();

    public void TimelineResume() => TimelineInst?.Resume();

    public void OnTimelineSkip() => TimelineEnd();

    public void TimelineEnd()
    {
        AotuRemoveCloseTimeline();

        // A change of map ends whatever is under way, which is often nothing; nothing then follows.
        var wasUnderWay = timelineGuid != 0 || TimelineInst is not null;
        if (TimelineInst is { } instance)
        {
            instance.Stop();
            instance.OnTimelineEnd();
            CheckLandMark();
        }

        OnTimeLineEnd();

        // The action may ask for the next cut-scene, with an end action of its own.
        var (ended, over) = (LastTimeID, ShowOverEvent);
        ShowOverEvent = null;
        over?.Invoke();
        if (wasUnderWay)
            TimeLineAutoGame(ended);
        FinishStance();
    }

    public void OnTimeLineEnd()
    {
        ClearTimelineInfo(false);
        ClearDynamicTimelineAsset();
        FreeLookCam._instance?.HideTimelineRotate = false;
    }

    /// <summary>Drops the cut-scene without its end actions. Its object lasts until the frame's end.</summary>
    public void ClearDynamicTimelineAsset()
    {
        if (timelineGuid != 0 && Game.Entity is { } resources)
        {
            resources.DestroyTimeLineModel(timelineGuid);
            Game.EventSystem.Run(
                EventNames.PlatformSdk_SendPointInfo,
                EventPointKind,
                new[] { timeLineName, Const.TimeLine_End }
            );
        }

        (timelineGuid, timeLineObj, timeLineName) = (0, null, "");
    }

    public void UpdateTimelineID(int id) => LastTimeID = id;

    public SceneObject? GetTimeLineObjByName(string objName) => TimelineInst?.GetGameObjecy(objName);

    /// <summary>Puts the cut-scene's camera where the game's is.</summary>
    public void UpdateCameraPostion()
    {
        if (timelineCamera?.Object is { } lens && FreeLookCam._instance?.m_Cam is { } view)
            (lens.Position, lens.Rotation) = (view.Position, view.Rotation);
    }

    private static Config_modelshow? RowOf(int id) => id > 0 ? LoadConfigHelper.GetModelShowConfig(id) : null;

    private static void ClearTimelineInfo(bool blocksMovement) =>
        GameEvents.TriggerCheckEvent(eGameEventTypes.TimeLineLimteMove, blocksMovement);

    private static void TimeLineAutoGame(int id)
    {
        switch ((Sequel?)RowOf(id)?.FUNNYIDLE)
        {
            case Sequel.MainTask:
                GameHelper.ExecuteUrl(GameDataManager.taskData.GetMainTaskContent());
                break;
            case Sequel.AutoPlay or Sequel.AutoPlayToo:
                Game.EventSystem.Run(EventNames.AutoGame_Start);
                break;
        }
    }

    private void HaltPlayer()
    {
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        SendMsg(AIMgrComponentMsg.Stop);
        SendMsg(MountComponentMsg.HideMount, false);
        SendMsg(MakeUpMgrComponentMsg.StopTureMakeUp);

        // A walk that was under way would carry the player out of the picture.
        SendMsg(LocomotorComponentMsg.StopMoveWithOutReachAct);
    }

    private void FinishStance()
    {
        if (PadDataManager.SkillData?.LearnSkillBack is { } learned)
        {
            PadDataManager.SkillData.LearnSkillBack = null;
            learned();
        }
        else
        {
            SendMsg(EquipMgrComponentMsg.ChangeWeaonBind, Entity is { isInBattleState: true });
        }
    }

    private void CheckLandMark()
    {
        if (LoadConfigManager.TerrainlandmaskContainer.list.Find(row => row.TIMELINEEDID == LastTimeID) is { } mask)
            Game.EventSystem.Run(EventNames.AddLandMark, mask.ID);
    }

    private void AotuAddCloseTimeline(uint milliseconds)
    {
        AotuRemoveCloseTimeline();
        AotuCloseTimer = FrameTimerHeap.AddTimer(milliseconds, 0, SkipIfWaiting);
    }

    private void AotuRemoveCloseTimeline()
    {
        if (AotuCloseTimer != 0)
            FrameTimerHeap.DelTimer(AotuCloseTimer);
        AotuCloseTimer = 0;
    }

    private void SkipIfWaiting()
    {
        if (TimelineInst?.TimelineDirector?.State == PlaybackState.Paused)
            OnTimelineSkip();
    }
}
