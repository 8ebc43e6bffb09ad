/*
 * Turns the held tasks into the texts and entries that the track list and the task pad show. Both
 * lists are built from Data.mPlayerTask and Data.mDailyTask joined with their config rows, and a
 * task without a row gets no entry. Track entries can be rebuilt as a whole by
 * RefreshAllTaskTrackData or replaced singly by AddOrUpdateOneTaskTrackData, whereas pad entries
 * are rebuilt as a whole. Titles and function texts come from shared helpers, whose forPad flag
 * leaves out the prefix, counter and line break that the track list needs.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

// The track entries of the main screen's task list and the entries of the task pad.
public static partial class TaskSystem
{
    private const int DefaultDailyLimit = 10;
    /// <summary>
    /// The line break belongs to the format, so a task without a description leaves no blank line.
    /// FunColor has none because the function text comes last.
    /// </summary>
    private const string DescColor = "[color=#fffcaf]{0}[/color]\n";
    private const string FunColor = "[color=#e0efff]{0}[/color]";

    /// <summary>
    /// Starts from an empty list, so entries of tasks no longer held vanish. The tasks are added
    /// unsorted with one shared builder, and a single sort at the end replaces one sort per task.
    /// </summary>
    public static void RefreshAllTaskTrackData()
    {
        Data.TrackDataList.Clear();
        var builder = new StringBuilder();
        foreach (var task in Data.mPlayerTask)
            AddOrUpdateOneTaskTrackData(task, builder, false, false);
        foreach (var task in Data.mDailyTask)
            AddOrUpdateOneTaskTrackData(task, builder, false, false);
        Data.SortTrackDatas();
    }

    /// <summary>
    /// Builds the task's track entry and adds it to Data.TrackDataList. With updateOnly the entry
    /// must exist already and is replaced; without it nothing checks for an older entry of the same
    /// id, so the caller must know there is none. With sort false the caller has to sort
    /// afterwards.
    /// </summary>
    public static void AddOrUpdateOneTaskTrackData(
        PlayerTaskData task,
        StringBuilder? builder,
        bool updateOnly,
        bool sort
    )
    {
        builder ??= new StringBuilder();
        // A shared builder still holds the text of the task before.
        builder.Clear();
        // The old entry goes before the new one is built. A return further down therefore leaves
        // the task without an entry.
        if (updateOnly)
        {
            if (Data.GetTrackDataByID(task.TaskID) is null)
            {
                LoggerHelper.Error($"AddOrUpdateOneTaskTrackData error -- no track data {task.TaskID}");
                return;
            }

            if (!Data.RemoveTrackDataByID(task.TaskID))
            {
                LoggerHelper.Error($"AddOrUpdateOneTaskTrackData error -- remove track data {task.TaskID} failed");
                return;
            }
        }

        TaskTrackData entry;
        switch (task.Type)
        {
            // The held task's Type picks the branch, but the title and the entry's TaskType come
            // from the config row's TYPE.
            case TaskConst.MAIN_TASK or TaskConst.BRANCH_TASK or TaskConst.TRANSFER_TASK:
                if (task.TaskData is not { } row)
                    return;
                builder.Append(GetBaseGameTaskTitle(row.TYPE, row, false));
                AppendDescription(builder, "maintask", $"maintaskdes_{task.TaskID}");
                builder
                    .Append(GetDianCode())
                    .AppendFormat(CultureInfo.InvariantCulture, FunColor, ParseBaseTaskFunDesc(row, task));
                entry = NewEntry(task, builder, row.TYPE);
                entry.itemid = row.TASK_ICON;
                SetTaskTips(row, entry);
                SetTaskTrackDataSortNum(entry, row.TASK_SORT);
                break;
            case TaskConst.DAILY_TASK:
                // Daily types on the non-display list get no track entry, which is why
                // OnRemoveTask accepts a missing entry for them.
                if (
                    task.DailyTask is not { } daily
                    || MainGame.GameConst.NonDisplayDailyTaskTypeList.Contains(daily.TYPE)
                )
                    return;
                builder.Append(GetDailyTaskTitle(daily, false));
                AppendDescription(builder, "dailytask", $"des_{task.TaskID}");
                builder
                    .Append(GetDianCode())
                    .AppendFormat(CultureInfo.InvariantCulture, FunColor, ParseDailyTaskFunDesc(daily, task));
                entry = NewEntry(task, builder, TaskConst.DAILY_TASK);
                SetDailyTaskTips(daily, entry);
                SetTaskTrackDataSortNum(entry, daily.TASK_SORT);
                break;
            default:
                if (updateOnly)
                    LoggerHelper.Error($"AddOrUpdateOneTaskTrackData error -- add new track data {task.TaskID} failed");
                return;
        }

        Data.TrackDataList.Add(entry);
        if (sort)
            Data.SortTrackDatas();
    }

    private static void AppendDescription(StringBuilder builder, string sheet, string key)
    {
        // The key is checked before the text is fetched, and an empty text counts as none, so
        // neither case adds a coloured empty line.
        if (GameHelper.ContainsLanText(sheet, key) && GameHelper.GetLanText(sheet, key) is { Length: > 0 } text)
            builder.AppendFormat(CultureInfo.InvariantCulture, DescColor, text);
    }

    /// <summary>
    /// Copies the builder's text into a string, which must happen before the builder is cleared for
    /// the next task. The unchecked cast lets a negative accept time wrap instead of throwing: -1
    /// becomes 4294967295.
    /// </summary>
    private static TaskTrackData NewEntry(PlayerTaskData task, StringBuilder content, int type) =>
        new()
        {
            TaskId = task.TaskID,
            Content = content.ToString(),
            CurStep = task.CurStep,
            MaxStep = task.MaxStep,
            IsDialogType = task.IsDialogType,
            SubmitState = task.SubmitState,
            TaskType = type,
            AcceptTime = unchecked((uint)task.AcceptTime),
        };

    /// <summary>
    /// Reads AcceptTime and TaskId from the entry, so it must run after NewEntry has filled them.
    /// </summary>
    public static void SetTaskTrackDataSortNum(TaskTrackData entry, int baseSort) =>
        entry.Sort = TaskTrackData.SortKey(baseSort, entry.AcceptTime, entry.TaskId);

    public static void SetTaskTips(Config_game_task row, TaskTrackData entry) => SetTips(row.TASK_TIPS, entry);

    public static void SetDailyTaskTips(Config_daily_task row, TaskTrackData entry) => SetTips(row.TASK_TIPS, entry);

    /// <summary>"key" or "key,1,seconds": a tip that hides so many seconds after the entry is made.</summary>
    private static void SetTips(string? tips, TaskTrackData entry)
    {
        if (string.IsNullOrEmpty(tips))
            return;

        // For example, "tipkey,1,30" on an entry made at server second 1000 sets the tip "tipkey"
        // and the end time 1030. "tipkey" or "tipkey,0,30" sets the tip and leaves the end time
        // untouched.
        var parts = tips.Split(',');
        entry.TaskHelpTip = parts[0];
        if (parts.Length >= 3 && parts[1] == "1")
            entry.TaskHelpTipEndTm = APP.Instance.timer.GetServerSeconds() + parts[2].ToInt();
    }

    /// <summary>
    /// Gives the plain mission name for the pad, or prefix, name and a line break for the track
    /// list. An unknown type is logged and gives an empty title in both cases.
    /// </summary>
    public static string GetBaseGameTaskTitle(int type, Config_game_task row, bool forPad)
    {
        var name = GUIHelper.GetLanText_MissionName(row.NAME);
        string prefix;
        switch (type)
        {
            case TaskConst.MAIN_TASK:
                prefix = GameHelper.GetLanText("tasktitleCommon", "maintask");
                break;
            case TaskConst.BRANCH_TASK:
                // A branch task can have a prefix of its own, keyed by its task id; without one,
                // or without a loaded database, the common branch prefix is used.
                prefix =
                    SystemManager.database?.LanguageContainsIntKey("tasktitle", row.GAME_TASK_ID) == true
                        ? GameHelper.GetLanText("tasktitle", row.GAME_TASK_ID)
                        : GameHelper.GetLanText("tasktitleCommon", "extensiontask");
                break;
            case TaskConst.TRANSFER_TASK:
                prefix = GameHelper.GetLanText("tasktitleCommon", "transfertask");
                break;
            default:
                LoggerHelper.Error("未知任务类型--" + type);
                return "";
        }

        return forPad ? name : $"{prefix}{name}\n";
    }

    public static string GetDianCode() =>
        string.Format(CultureInfo.InvariantCulture, "<img src='ui://{0}/{1}' />", "MainPad", "dian");

    public static string ParseBaseTaskFunDesc(Config_game_task row, PlayerTaskData task) =>
        TaskBaseDescSystem.HandleGameTaskFunDes(row.FUN_TYPE, task);

    /// <summary>
    /// Guild tasks and type 3 show the name from their row, other daily types one common name. For
    /// the track list a prefix chosen by the type is added and, except for guild and hunting
    /// preparation tasks, a counter.
    /// </summary>
    public static string GetDailyTaskTitle(Config_daily_task row, bool forPad)
    {
        var ownName = row.TYPE is TaskConst.DAILY_TASK_TYPE_GUILD or TaskConst.DAILY_TASK_TYPE_3;
        var name = ownName
            ? GUIHelper.GetLanText_MissionName(row.NAME)
            : GameHelper.GetLanText("dailymission", "dailydaily");
        if (forPad)
            return name;

        var prefix = GameHelper.GetLanText("tasktitleCommon", $"daily_{row.TYPE}");
        if (row.TYPE is TaskConst.DAILY_TASK_TYPE_GUILD or TaskConst.DAILY_TASK_TYPE_HUNTING_PREPARATION)
            return $"{prefix}{name}\n";

        // A team task (type 4) with 3 done of at most 10 ends in "(3/10)". Types without a counter
        // of their own show 0 of DefaultDailyLimit, so "(0/10)".
        var (count, limit) = row.TYPE switch
        {
            TaskConst.DAILY_TASK_TYPE_3 => (
                Role.dailyOneStopSingleTaskCount,
                MainGame.GameConst.OneStopSingleTaskMaxCount
            ),
            TaskConst.DAILY_TASK_TYPE_4 => (
                GameDataManager.teamPadData.CurrentTeamData.TeamTaskCurrentCount,
                MainGame.GameConst.TeamTaskMaxCount
            ),
            _ => (0, DefaultDailyLimit),
        };
        return $"{prefix}{name}({count}/{limit})\n";
    }

    public static string ParseDailyTaskFunDesc(Config_daily_task row, PlayerTaskData task) =>
        TaskBaseDescSystem.HandleGameTaskFunDes(row.FUN_TYPE, task);

    /// <summary>
    /// Rebuilds the pad's entries in the order the tasks are held, game tasks before daily ones,
    /// with no sort. An entry carries either Config or ConfigDaily, which tells the two kinds
    /// apart.
    /// </summary>
    public static void RefreshAllTaskPadData()
    {
        Data.PadDataList.Clear();
        foreach (var task in Data.mPlayerTask)
        {
            if (task.Type is not (TaskConst.MAIN_TASK or TaskConst.BRANCH_TASK or TaskConst.TRANSFER_TASK))
                continue;
            if (task.TaskData is not { } row)
                continue;

            Data.PadDataList.Add(
                new TaskPadData
                {
                    Title = GetBaseGameTaskTitle(row.TYPE, row, true),
                    Content =
                        PadDescription("maintask", $"maintaskdes_{task.TaskID}") + ParseBaseTaskFunDesc(row, task),
                    IsDoing = task.IsDoing,
                    Config = row,
                }
            );
        }

        foreach (var task in Data.mDailyTask)
        {
            if (task.DailyTask is not { } daily || MainGame.GameConst.NonDisplayDailyTaskTypeList.Contains(daily.TYPE))
                continue;

            Data.PadDataList.Add(
                new TaskPadData
                {
                    Title = GetDailyTaskTitle(daily, true),
                    Content = PadDescription("dailytask", $"des_{task.TaskID}") + ParseDailyTaskFunDesc(daily, task),
                    IsDoing = task.IsDoing,
                    ConfigDaily = daily,
                }
            );
        }
    }

    /// <summary>
    /// Follows the same rule as AppendDescription, with the line break but without the colour tags.
    /// </summary>
    private static string PadDescription(string sheet, string key) =>
        GameHelper.ContainsLanText(sheet, key) && GameHelper.GetLanText(sheet, key) is { Length: > 0 } text
            ? text + "\n"
            : "";
}
