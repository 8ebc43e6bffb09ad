namespace QK;

/// <summary>The player's tasks as the server last described them, and the entries that the screens show.</summary>
public partial class TaskData() : PadData_base("", "")
{
    public List<TaskTrackData> TrackDataList { get; } = [];
    public List<TaskPadData> PadDataList { get; } = [];
    public List<PlayerTaskData> mDailyTask { get; } = [];
    public List<PlayerTaskData> mPlayerTask { get; } = [];
    public List<PlayerAcceptTaskMsg> mAcceptTask { get; } = [];
    public List<PlayerTaskData> mUnopenedTask { get; } = [];

    /// <summary>The daily kind that auto-play works through; 0 for none.</summary>
    public int CurnAutoDailyTaskType;

    /// <summary>The main task reached but not held, such as one that waits for a level.</summary>
    public int GameTaskID;

    public int TeamTaskNum;
    public int LastSubmitGameTaskID;
    public Config_daily_task? daily_TaskSubmit;

    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    public PlayerTaskData? GetTaskDataByID(int taskId, bool isDaily) =>
        (isDaily ? mDailyTask : mPlayerTask).Find(task => task.TaskID == taskId);

    public PlayerTaskData? GetTaskData(int taskId) =>
        mPlayerTask.Find(task => task.TaskID == taskId) ?? mDailyTask.Find(task => task.TaskID == taskId);

    public TaskTrackData? GetTrackDataByID(int taskId) => TrackDataList.Find(entry => entry.TaskId == taskId);

    public TaskTrackData? FindTrackDataById(int taskId) => GetTrackDataByID(taskId);

    public bool RemoveTrackDataByID(int taskId)
    {
        var index = TrackDataList.FindIndex(entry => entry.TaskId == taskId);
        if (index < 0)
            return false;

        TrackDataList.RemoveAt(index);
        return true;
    }

    public PlayerTaskData? GetCurnGuildTaskData() =>
        mDailyTask.Find(task => task.DailyTask?.TYPE == TaskConst.DAILY_TASK_TYPE_GUILD);

    public PlayerAcceptTaskMsg? GetAcceptMisByID(int taskId) => mAcceptTask.Find(task => task.TaskID == taskId);

    /// <summary>
    /// Adds the game tasks ready to hand in at the NPC, and the daily tasks that end there whatever their state, but
    /// for a hunt that ends in the lucky dial (77): its work is done away from the NPC, so it waits there only once
    /// ready, lest its hand-in talk and dial be offered for a hunt not done.
    /// </summary>
    public void get_first_mis_npc(int npcId, List<PlayerTaskData> gameTasks, List<PlayerTaskData> dailyTasks)
    {
        foreach (var task in mPlayerTask)
            if (
                task.TaskData is { FINISH_NPC_ID: not 0 } row
                && row.FINISH_NPC_ID == npcId
                && task.SubmitState == TaskConst.SUBMIT_STATE_YES
                && !gameTasks.Contains(task)
            )
                gameTasks.Add(task);

        foreach (var task in mDailyTask)
            if (
                task.DailyTask is { FINISH_NPC_ID: not 0 } row
                && row.FINISH_NPC_ID == npcId
                && (row.FUN_TYPE != TaskConst.FUN_TYPE_77 || task.SubmitState == TaskConst.SUBMIT_STATE_YES)
                && !dailyTasks.Contains(task)
            )
                dailyTasks.Add(task);
    }

    public PlayerTaskData? GetTransferTask() => mPlayerTask.Find(task => task.Type == TaskConst.TRANSFER_TASK);

    /// <summary>Ascending by the unsigned sort key. Equal keys keep no particular order.</summary>
    public void SortTrackDatas() => TrackDataList.Sort((a, b) => a.Sort.CompareTo(b.Sort));

    /// <summary>Whether the story has reached the task; the current task counts.</summary>
    public bool IsGameTaskFinish(int taskId)
    {
        if (taskId < 1 || !LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var row))
            return false;

        return row.TYPE switch
        {
            TaskConst.MAIN_TASK => Role.cur_mission_id >= taskId,
            TaskConst.BRANCH_TASK => Role.cur_branch_mission_id >= taskId,
            _ => false,
        };
    }

    /// <summary>Whether the story has passed the main task.</summary>
    public bool IsGameTaskFinished(int taskId) =>
        taskId > 0
        && LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var row)
        && row.TYPE == TaskConst.MAIN_TASK
        && taskId < Role.cur_mission_id;

    public bool isDoingDailyTask() => mDailyTask.Exists(task => task.IsDoing);

    public string GetMainTaskContent() =>
        TrackDataList.Find(entry => entry.TaskType == TaskConst.MAIN_TASK)?.Content ?? "";

    public static string GetUrlCode_AutoMis(int taskId) => $"<a href='AutoMis_{taskId}'></a>";

    public static string GetUrlCode_AutoMisDaily(int taskId) => $"<a href='AutoMis_{taskId}_1'></a>";

    public static string GetUrlCode_SubmitMis(int taskId) => $"<a href='SubmitMis_{taskId}'></a>";

    public static string GetUrlCode_SubmitMisDaily(int taskId) => $"<a href='SubmitMis_{taskId}_1'></a>";

    public static string GetUrlCode(string command) => $"<a href='{command}'></a>";
}
