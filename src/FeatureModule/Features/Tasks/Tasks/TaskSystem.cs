/*
 * Applies the server's task messages to the shared task data and starts what follows from them.
 * The OnGet methods and OnDeleteTask change the held lists, mPlayerTask for game tasks, mDailyTask
 * for daily ones and mAcceptTask for offers, then bring the track entries in line and raise
 * Task_OnCommonTaskDataChanged. Accepting or submitting a task can also send the hero off to the
 * next one, at once, after a map change or when a window closes. The order inside these methods
 * matters, since automatic starts read the track entries and role ids set just before.
 */
namespace QKHF;

/// <summary>Keeps the task data in step with the server's task messages and tells the rest of the client.</summary>
public static partial class TaskSystem
{
    private const int BigMapBattle = 1;
    private const int NewLand = 1;
    private const int QuitCopyMapDelayMs = 100;
    /// <summary>
    /// Upper bound for the trust value taken over from the server in OnGetSubmitDailyTask.
    /// </summary>
    private const int MostTrust = 999;

    /// <summary>The function of a transfer task that asks for a dream boss to be killed.</summary>
    private const int KillDreamBoss = 210;

    /// <summary>
    /// Looked up again on each use, so no reference to a replaced object is kept here.
    /// </summary>
    private static TaskData Data => GameDataManager.taskData;

    private static MainRoleAttributeInfo Role => MainGame.CharacterInfo;

    private static ComponentSystem.ComponentEventSystem Events => MainGame.EventSystem;

    public static void SendSubmitTask(int taskId) => CServicesTask.SendSubmitTask(taskId, 0);

    /// <summary>
    /// Joins the server's entry with its config row by TaskID. Both tables are tried, and if an id
    /// were in both, the daily row would decide FunType and FinishNpcId. If it is in neither,
    /// TaskData and DailyTask are not set here, and code that needs a row has to test for null.
    /// </summary>
    public static PlayerTaskData CreatePlayerTaskDataCommon(PlayerTaskMsg msg)
    {
        var task = new PlayerTaskData
        {
            CurrentTrack = msg.CurrentTrack,
            PlayerTaskID = msg.PlayerTaskID,
            Star = msg.Star,
            SubmitState = msg.SubmitState,
            TaskID = msg.TaskID,
            Type = msg.Type,
            wabaoPosX = msg.WabaoPosX,
            wabaoPosY = msg.WabaoPosY,
            AcceptTime = msg.TaskTime,
        };
        if (LoadConfigManager.GameTaskContainer.dict.TryGetValue(task.TaskID, out var row))
            (task.TaskData, task.FunType, task.FinishNpcId) = (row, row.FUN_TYPE, row.FINISH_NPC_ID);
        if (LoadConfigManager.DailyTaskContainer.dict.TryGetValue(task.TaskID, out var daily))
            (task.DailyTask, task.FunType, task.FinishNpcId) = (daily, daily.FUN_TYPE, daily.FINISH_NPC_ID);
        return task;
    }

    /// <summary>
    /// Expects a task that has no track entry yet, as the entry is added without a check for an
    /// older one. The caller puts the task into its list itself.
    /// </summary>
    public static void OnAcceptTask(PlayerTaskData task)
    {
        Events.Run(EventNames.Task_OnCommonTaskAccepted, task.TaskID);
        AddOrUpdateOneTaskTrackData(task, null, false, true);
    }

    public static void OnRemoveTask(PlayerTaskData task)
    {
        if (Data.RemoveTrackDataByID(task.TaskID))
            return;

        // A daily task of a non-display type never got an entry, so its absence is normal; for
        // other tasks it means that list and entries have drifted apart, and it is logged.
        var hidden =
            task.Type == TaskConst.DAILY_TASK
            && task.DailyTask is { } daily
            && MainGame.GameConst.NonDisplayDailyTaskTypeList.Contains(daily.TYPE);
        if (!hidden)
            LoggerHelper.Error($"OnRemoveTask error {task.TaskID}");
    }

    /// <summary>
    /// Takes the message as the whole state: lists and role ids are reset first, so nothing from an
    /// earlier list survives. If several tasks of one type are sent, the last one sets the role's
    /// current id.
    /// </summary>
    public static void OnGetPlayerTaskList(S_GET_PLAYER_TASK_LIST msg)
    {
        Data.mPlayerTask.Clear();
        Data.mDailyTask.Clear();
        Data.mAcceptTask.Clear();
        Data.GameTaskID = msg.GameTaskID;
        (Role.cur_branch_mission_id, Role.cur_transfer_id, Role.cur_mission_id) = (0, 0, msg.GameTaskID);
        // A positive GameTaskID counts as a main task even when the list holds none. A main task
        // in the list overrides the id set above.
        var hasMain = msg.GameTaskID > 0;

        foreach (var entry in msg.PlayerTaskList)
        {
            var task = CreatePlayerTaskDataCommon(entry);
            Data.mPlayerTask.Add(task);
            switch (task.Type)
            {
                case TaskConst.TRANSFER_TASK:
                    Role.cur_transfer_id = task.TaskID;
                    break;
                case TaskConst.BRANCH_TASK:
                    Role.cur_branch_mission_id = task.TaskID;
                    break;
                case TaskConst.MAIN_TASK:
                    Role.cur_mission_id = task.TaskID;
                    hasMain = true;
                    break;
            }
        }

        // Daily tasks whose id has no config row are dropped here, while game tasks are kept
        // without one.
        foreach (var entry in msg.DailyTaskList)
            if (LoadConfigManager.DailyTaskContainer.dict.ContainsKey(entry.TaskID))
                Data.mDailyTask.Add(CreatePlayerTaskDataCommon(entry));

        Data.mAcceptTask.AddRange(msg.TaskMsg);
        RefreshAllTaskTrackData();
        Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);
        if (hasMain)
            Events.Run(EventNames.Task_OnMainTaskDataChanged);
    }

    public static void OnGetAcceptTask(S_ACCEPT_TASK msg)
    {
        foreach (var entry in msg.PlayerTask)
        {
            var task = CreatePlayerTaskDataCommon(entry);
            Data.mPlayerTask.Add(task);
            if (task.Type is TaskConst.BRANCH_TASK or TaskConst.TRANSFER_TASK)
                Events.Run(EventNames.GuideSystem_AcceptBranchMission, task.TaskID, false);
            OnAcceptTask(task);
        }

        // Raised once after the whole batch, and not at all for an empty message.
        if (msg.PlayerTask.Count > 0)
            Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);
    }

    /// <summary>
    /// Finishes one game or daily task and takes over the next if the server sends one. The next
    /// task is appended before the submitted one is removed, so both are held for a moment; the
    /// removal takes the first match in the list, which is the older task.
    /// </summary>
    public static void OnGetSubmitTask(S_SUBMIT_TASK msg)
    {
        Events.Run(EventNames.Task_OnCommonTaskFinished, msg.SubmitTaskID);
        Data.LastSubmitGameTaskID = msg.SubmitTaskID;
        Data.GameTaskID = msg.UnacceptableTask;

        var next = msg.PlayerTask is { } entry ? CreatePlayerTaskDataCommon(entry) : null;
        // With no next task the type is null, which matches none of the three, so the flag is
        // false.
        var nextIsGameTask = next?.Type is TaskConst.MAIN_TASK or TaskConst.BRANCH_TASK or TaskConst.TRANSFER_TASK;
        if (next is not null && nextIsGameTask)
            TakeNextGameTask(next);
        else if (next?.Type == TaskConst.DAILY_TASK)
        {
            Data.mDailyTask.Add(next);
            OnAcceptTask(next);
        }

        // The message does not say which list holds the task, so both are tried; a miss in either
        // has no effect.
        RemoveFirst(Data.mPlayerTask, msg.SubmitTaskID);
        RemoveFirst(Data.mDailyTask, msg.SubmitTaskID);
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);

        if (next is null || !nextIsGameTask)
            return;

        var (submitted, following) = (msg.SubmitTaskID, next);
        void FollowUp() => FollowUpSubmit(submitted, following);
        // When a copy map other than the marriage one is being left at this moment, the follow-up
        // waits: the transfer callback registers it to run once the map change has finished.
        // Otherwise it runs at once.
        if (
            MainGame.CurrentMapInfo.IsCopyMap
            && !GameDataManager.copyMapData.InMarryInstance
            && SystemManager.IsChangingMap
        )
            SMapTransferHandler.actionBack += () =>
                MsgCenter.SendToMsg(MapComponentGobalMsg.AddOnMapChangeFinishAction, (Action)FollowUp);
        else
            FollowUp();
    }

    /// <summary>
    /// The role's current id is set before the guide event and OnAcceptTask, so whatever they
    /// trigger finds the new id.
    /// </summary>
    private static void TakeNextGameTask(PlayerTaskData next)
    {
        Data.mPlayerTask.Add(next);
        switch (next.Type)
        {
            case TaskConst.TRANSFER_TASK:
                Role.cur_transfer_id = next.TaskID;
                break;
            case TaskConst.BRANCH_TASK:
                Role.cur_branch_mission_id = next.TaskID;
                Events.Run(EventNames.GuideSystem_AcceptBranchMission, next.TaskID, false);
                break;
            case TaskConst.MAIN_TASK:
                Role.cur_mission_id = next.TaskID;
                Events.Run(EventNames.GuideSystem_AcceptMainMission, next.TaskID, false, false);
                break;
        }

        OnAcceptTask(next);
    }

    private static void FollowUpSubmit(int submittedId, PlayerTaskData next)
    {
        // Raised for each follow-up, before the checks that decide whether the hero also walks on
        // by himself.
        Events.Run(EventNames.Task_OnCommonTaskFinishedAndQuitCopymap, submittedId, next.TaskID);
        if (next.TaskData is not { AUTO_DOTASK: not 0 } row)
            return;

        // An unknown submitted id gives function 0. The pattern below means neither 84 nor 85, so
        // after those two the hero does not walk on inside an auto task instance, though he still
        // does on the big map.
        var submittedFunType = LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(submittedId)?.FUN_TYPE ?? 0;
        var autoInstance =
            GameHelper.IsCurAutoTaskInstanceMap()
            && submittedFunType is not TaskConst.FUN_TYPE_84 and not TaskConst.FUN_TYPE_85;
        if (!GameHelper.IsCurBigMap() && !autoInstance)
            return;

        // A step done in a window (a piece put on in the bag, a skill raised in the book) is handed in there: the hero
        // sets off once the player has put it away, so that the next talk does not open over it and swallow his tap.
        followUpWalk?.Stop();
        // The earlier wait has just been stopped, so one walk at most is pending. The second
        // function tells whether the next task is still held, since it may be submitted or deleted
        // while the window is open.
        followUpWalk = FullPadWait.Run(
            () =>
            {
                // Cleared first, so that a later submit does not stop a routine that has already
                // done its work.
                followUpWalk = null;
                // Ends what the hero is doing now, before the new mission is queued.
                MainGame.Scene.MainPlayerEntity?.SendMsg(
                    AIMgrComponentMsg.Stop,
                    SendMsgOptions.ToParentEntityAndAllChildren
                );
                DoMission(row);
            },
            () => Data.mPlayerTask.Exists(task => task.TaskID == next.TaskID)
        );
    }

    /// <summary>The walk to a handed-in task's follow-up that waits for the player's window to close.</summary>
    private static Routine? followUpWalk;

    private static void DoMission(Config_game_task row) => AIMgrComponent.QueueAct(new AIActDoMission(row));

    private static void DoMission(Config_daily_task row) => AIMgrComponent.QueueAct(new AIActDoMission(row));

    /// <summary>
    /// Removes the submitted daily task with its track entry. An id without a config row is ignored
    /// entirely, with no event raised.
    /// </summary>
    public static void OnGetSubmitDailyTask(S_SUBMIT_DAILY_TASK msg)
    {
        if (!LoadConfigManager.DailyTaskContainer.dict.TryGetValue(msg.TaskID, out var row))
            return;

        // Has to be read before the removal below, as afterwards the submitted guild task is no
        // longer in the list.
        var heldGuildTask = row.TYPE == TaskConst.DAILY_TASK_TYPE_GUILD ? Data.GetCurnGuildTaskData() : null;
        // With a TaskMsg, the type and row are also remembered: OnGetAcceptDailyTask looks at the
        // row to choose how the next task starts, and a type other than 0 holds back the main
        // mission after a map change.
        if (msg.TaskMsg is not null)
        {
            RemoveFirst(Data.mDailyTask, msg.TaskID);
            (Data.CurnAutoDailyTaskType, Data.daily_TaskSubmit) = (row.TYPE, row);
        }
        else
        {
            // Keeps the trust value between 0 and 999: 1200 becomes 999 and -5 becomes 0.
            if (row.TYPE == TaskConst.DAILY_TASK_TRUST)
                GameDataManager.ElfPredictData.TrustValue = Math.Clamp(msg.TrustValue, 0, MostTrust);
            RemoveFirst(Data.mDailyTask, msg.TaskID);
        }

        if (row.TYPE == TaskConst.DAILY_TASK_TYPE_GUILD)
            ClanSystem.OnGuildTaskHandedIn(heldGuildTask, msg.TaskID);
        Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);
        Events.Run(EventNames.Task_OnCommonTaskFinished, msg.TaskID);
    }

    /// <summary>
    /// Moves a daily task from the offers to the held tasks and may start it. Without a task in the
    /// message or a config row for it, nothing changes.
    /// </summary>
    public static void OnGetAcceptDailyTask(S_ACCEPT_DAILY_TASK msg)
    {
        if (
            msg.PlayerTask is not { } entry
            || !LoadConfigManager.DailyTaskContainer.dict.TryGetValue(entry.TaskID, out var row)
        )
            return;

        var task = CreatePlayerTaskDataCommon(entry);
        // Takes the last offer of the id, and one at most; a task that was not offered is accepted
        // all the same.
        var offered = Data.mAcceptTask.FindLastIndex(offer => offer.TaskID == task.TaskID);
        if (offered >= 0)
            Data.mAcceptTask.RemoveAt(offered);
        Data.mDailyTask.Add(task);
        // Must come before the automatic start below, because DoAutoMis runs the links in the
        // track entry that is added here.
        OnAcceptTask(task);
        Data.CurnAutoDailyTaskType = row.TYPE;
        GUIManager.Instance.ClosePad("NpcDialoguePad");

        if (row.AUTO_DOTASK == 1)
        {
            var leads = GameDataManager.teamPadData.IsLeader;
            var teamTask = row.TYPE == TaskConst.DAILY_TASK_TYPE_4;
            // A team task is started by the leader alone. A member sends a follow request instead,
            // and a player who is neither leader nor in a team does nothing.
            if (!teamTask || leads)
            {
                // If the daily task submitted before had function 75, the new mission is queued
                // from the map transfer callback; otherwise it starts right away.
                if (Data.daily_TaskSubmit?.FUN_TYPE == TaskConst.FUN_TYPE_75)
                    SMapTransferHandler.actionBack += () => DoMission(row);
                else
                    DoAutoMis(row.DAILY_TASK_ID);
            }
            else if (GameDataManager.teamPadData.SelfHasTeam)
            {
                CServicesTeam.SendFollowSelf(1);
            }

            if (teamTask && Data.TeamTaskNum >= MainGame.GameConst.TeamTaskMaxCount)
                GameHelper.ShowTip_OperationTips("teaminfo", "teamTaskMaxCountDes");
            if (row.TYPE == TaskConst.DAILY_TASK_TRUST)
                (GameDataManager.ElfPredictData.TaskID, GameDataManager.ElfPredictData.TaskName) = (
                    row.DAILY_TASK_ID,
                    row.NAME
                );
        }

        Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);
    }

    /// <summary>Runs the links of the task's track entry, which start it.</summary>
    public static void DoAutoMis(int taskId)
    {
        // A task without a track entry, such as one of a non-display type, is not started.
        if (Data.GetTrackDataByID(taskId) is { } entry)
            GameHelper.ExecuteUrl(entry.Content);
    }

    /// <summary>
    /// Takes over progress and submit state. Tasks are matched by PlayerTaskID, not by the config's
    /// TaskID, and a type other than daily is looked for among the game tasks.
    /// </summary>
    public static void OnGetSynPlayerTaskTrack(S_SYN_PLAYER_TASK_TRACK msg)
    {
        if (msg.Type == TaskConst.DAILY_TASK)
        {
            // ToList takes a snapshot, because the calls in the loop raise events and messages
            // that could change the list, and a changed list makes the running enumeration throw.
            foreach (var task in Data.mDailyTask.Where(task => task.PlayerTaskID == msg.PlayerTaskID).ToList())
            {
                (task.SubmitState, task.CurrentTrack) = (msg.SubmitState, msg.CurrentTrack);
                OnTaskTrackChanged(task);
            }
        }
        else
        {
            foreach (var task in Data.mPlayerTask.Where(task => task.PlayerTaskID == msg.PlayerTaskID).ToList())
            {
                (task.SubmitState, task.CurrentTrack) = (msg.SubmitState, msg.CurrentTrack);
                // A finished task with no NPC to hand it in to and AUTO_FLAG 1 is submitted
                // straight away, through the event that leads to SendSubmitTask.
                if (
                    task.SubmitState == TaskConst.SUBMIT_STATE_YES
                    && task.TaskData is { FINISH_NPC_ID: 0, AUTO_FLAG: 1 }
                )
                    Events.Run(EventNames.TaskSystem_SubmitTask, task.TaskID);
                if (
                    task.Type == TaskConst.TRANSFER_TASK
                    && task.TaskData is { FUN_TYPE: KillDreamBoss } row
                    && row.ZZ_LEVEL == MainGame.CharacterInfo.ZzLevel
                )
                    GameDataManager.transferCareerData.IsShowTransferCareerKillDreamBossTip = true;
                OnTaskTrackChanged(task);
            }
        }

        // Passes true, where the other methods here pass false; listeners can tell mere progress
        // from a changed set of tasks.
        Events.Run(EventNames.Task_OnCommonTaskDataChanged, true);
    }

    /// <summary>
    /// Tells the hero's AI about the progress and then replaces the track entry. Without a hero, as
    /// while no main player exists, the messages are skipped but the entry is still renewed.
    /// </summary>
    public static void OnTaskTrackChanged(PlayerTaskData task)
    {
        var hero = MainGame.Scene.MainPlayerEntity;
        foreach (var group in task.TrackInfoList)
        {
            if (group.Count == 0 || hero is null)
                continue;

            // For kill tasks the last number of the group goes to the AI: a group of 5, 3, 1042
            // sends 1042.
            switch (task.FunType)
            {
                // The lucky dial's hunt (77) is hunted by auto-play as the others are, so its kills count there too.
                case TaskConst.FUN_TYPE_11
                or TaskConst.FUN_TYPE_12
                or TaskConst.FUN_TYPE_60
                or TaskConst.FUN_TYPE_71
                or TaskConst.FUN_TYPE_77:
                    hero.SendMsg(AIMgrComponentMsg.OnKillMon, group[^1], SendMsgOptions.ToParentEntityAndAllChildren);
                    break;
                case TaskConst.FUN_TYPE_20 or TaskConst.FUN_TYPE_75:
                    hero.SendMsg(AIMgrComponentMsg.OnKillMon, group[^1], SendMsgOptions.ToParentEntityAndAllChildren);
                    // Function 75 shares the kill message, but leaving the copy map is meant for
                    // function 20 alone. The quit request goes out 100 ms later instead of within
                    // this loop.
                    if (task.FunType == TaskConst.FUN_TYPE_20 && LeavesCopyMapOnSubmit(task))
                        FrameTimerHeap.AddTimer(QuitCopyMapDelayMs, 0, () => CServicesMap.SendQuitMap(0));
                    break;
                // Indexes 3 and 5 are read, so six numbers are needed; a shorter group sends no
                // message.
                case TaskConst.FUN_TYPE_120 when group.Count >= 6:
                    hero.SendMsg(
                        AIMgrComponentMsg.OnKillCollect,
                        group[3],
                        group[5],
                        SendMsgOptions.ToParentEntityAndAllChildren
                    );
                    break;
            }
        }

        AddOrUpdateOneTaskTrackData(task, null, true, true);
    }

    /// <summary>
    /// True once the task can be submitted, the player is not in big map battle and the copy map
    /// has not been marked to stay open.
    /// </summary>
    private static bool LeavesCopyMapOnSubmit(PlayerTaskData task) =>
        task.SubmitState == TaskConst.SUBMIT_STATE_YES
        && (int)Role.PlayerBattleType != BigMapBattle
        && !GameDataManager.copyMapData.IsSubmintOverDontQuitMap;

    /// <summary>
    /// Looks for the id in the held tasks, the daily tasks and the offers. Entries are not dropped
    /// one by one, since the full refresh at the end rebuilds them from what is left.
    /// </summary>
    public static void OnDeleteTask(S_DELETE_TASK msg)
    {
        var removed = RemoveFirst(Data.mPlayerTask, msg.TaskID, dropEntry: false) is not null;
        if (RemoveFirst(Data.mDailyTask, msg.TaskID, dropEntry: false) is { } daily)
        {
            removed = true;
            // Clearing the type lets the main mission go on by itself again after a map change.
            if (daily.DailyTask?.TYPE == TaskConst.DAILY_TASK_TYPE_4)
                Data.CurnAutoDailyTaskType = 0;
        }

        var offered = Data.mAcceptTask.FindIndex(offer => offer.TaskID == msg.TaskID);
        if (offered >= 0)
        {
            Data.mAcceptTask.RemoveAt(offered);
            removed = true;
        }

        // An id found in none of the three lists closes no window and raises no event.
        if (!removed)
            return;

        GUIManager.Instance.ClosePad("NpcDialoguePad");
        RefreshAllTaskTrackData();
        Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);
    }

    /// <summary>
    /// Replaces the daily tasks and drops the daily offers, leaving game tasks and other offers
    /// alone. Tasks without a config row are kept in the list here, but the refresh gives them no
    /// track entry.
    /// </summary>
    public static void OnGetNewDailyTaskInfo(S_GET_NEW_DAILYTASK_INFO msg)
    {
        Data.mDailyTask.Clear();
        foreach (var entry in msg.DailyTaskList)
            Data.mDailyTask.Add(CreatePlayerTaskDataCommon(entry));
        Data.mAcceptTask.RemoveAll(offer => offer.Type == TaskConst.DAILY_TASK);
        (Role.dailyExpTask, Role.dailyLiLianTask) = (0, 0);
        RefreshAllTaskTrackData();
        Events.Run(EventNames.Task_OnCommonTaskDataChanged, false);
    }

    public static void OnGetRefreshTaskStar(S_REFRESH_TASK_STAR msg) => LoggerHelper.Info("OnGetRefreshTaskStar");

    /// <summary>
    /// Resumes the current main mission after a map change, but not while a daily task type is set
    /// as automatic or when the last submitted task was a transfer task.
    /// </summary>
    public static void AutoDoCurMainMissionOnMapChange()
    {
        if (!GameHelper.IsCurBigMap() || MainGame.CurrentMapInfo.LastMapChangeResType != NewLand)
            return;

        // An unknown last task gives null, which differs from the transfer type and so does not
        // block the start.
        var lastType = LoadConfigManager.GameTaskContainer.dict.GetValueOrDefault(Data.LastSubmitGameTaskID)?.TYPE;
        if (
            LoadConfigManager.GameTaskContainer.dict.TryGetValue(Role.cur_mission_id, out var row)
            && row.AUTO_DOTASK != 0
            && Data.CurnAutoDailyTaskType == 0
            && lastType != TaskConst.TRANSFER_TASK
        )
            GameHelper.ExecuteUrl(TaskData.GetUrlCode_AutoMis(row.GAME_TASK_ID));
    }

    /// <summary>Removes the first task of the id, dropping its track entry first; gives the task removed.</summary>
    private static PlayerTaskData? RemoveFirst(List<PlayerTaskData> tasks, int taskId, bool dropEntry = true)
    {
        // A miss gives null without logging, which lets callers try one id on several lists.
        var index = tasks.FindIndex(task => task.TaskID == taskId);
        if (index < 0)
            return null;

        var task = tasks[index];
        if (dropEntry)
            OnRemoveTask(task);
        tasks.RemoveAt(index);
        return task;
    }
}
