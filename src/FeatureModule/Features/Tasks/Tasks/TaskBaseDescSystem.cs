/*
 * Builds the text of a task together with the link code that runs it or hands it in.
 * HandleGameTaskFunDes is the way in: a handler registered for the function type comes first,
 * otherwise the type's config row drives HandleCommonFunType. Both ways start with InitTaskData
 * and end in CheckTaskSubmit, which may put a hand-in text in place of the one built. The text and
 * its parameters live in static fields, so tasks are built one at a time and the reset must come
 * first.
 */
using System.Globalization;

namespace QKHF;

/// <summary>A feature's own text for a function type.</summary>
public delegate string MissionTaskFunHandle(PlayerTaskData task);

/// <summary>Builds a task's function-type text, with its progress and the hidden link that runs or hands it in.</summary>
public static class TaskBaseDescSystem
{
    private const string AutoMisCommand = "AutoMis";
    private const string CurTaskId = "{CurTaskId}";

    /// <summary>
    /// The text being built: a handler or HandleCommonFunType writes it, and CheckTaskSubmit
    /// replaces or returns it.
    /// </summary>
    private static string desc = "";
    private static string DescParamValue0 = "";
    private static string DescParamValue1 = "";
    private static string DescParamValue2 = "";
    private static string UrlParamValue0 = "";
    private static string UrlParamValue1 = "";
    private static string UrlParamValue2 = "";

    private static readonly Dictionary<int, MissionTaskFunHandle> GameTaskFunDesHandle = [];

    public static void InitGameTaskFun() { }

    /// <summary>
    /// Registers a feature's text; the finished-task check runs after it, and its result is the chain's. The text is
    /// the task's own, started afresh, so that neither another task's text nor its finished state carries over.
    /// </summary>
    public static void AddGameTaskFun(int funType, MissionTaskFunHandle handle) =>
        GameTaskFunDesHandle[funType] = task =>
        {
            InitTaskData(task);
            desc = handle(task);
            return CheckTaskSubmit(task);
        };

    public static void RemoveGameTaskFun(int funType) => GameTaskFunDesHandle.Remove(funType);

    public static string HandleGameTaskFunDes(int funType, PlayerTaskData? task)
    {
        if (GameTaskFunDesHandle.TryGetValue(funType, out var handle))
        {
            // A handler that throws costs only its own task's text: the error is logged and the
            // caller gets an empty string.
            try
            {
                return task is null ? "" : handle(task);
            }
            catch (Exception)
            {
                LoggerHelper.Error(
                    $"TaskBaseDescSystem-> HandleGameTaskFunDes 错误 funType -> {funType} gameTaskID -> {task?.TaskID.ToString() ?? "null"} CurrentTrack -> {task?.CurrentTrack ?? "null"}"
                );
                return "";
            }
        }

        if (task is null || !LoadConfigManager.TaskFuntypeContainer.dict.ContainsKey(funType))
        {
            LoggerHelper.Error($"任务描述处理 funtype {funType} 没有注册, id: {task?.TaskID}, type: {task?.Type}");
            return "";
        }

        try
        {
            InitTaskData(task);
            // The returned string is not used here. When it is an error message, desc is still
            // empty from the reset, so the message does not reach the player.
            HandleCommonFunType(task);
            return CheckTaskSubmit(task);
        }
        catch (Exception failure)
        {
            LoggerHelper.Error(
                $"TaskBaseDescSystem.HandleCommonFunType 错误 funType:{funType} gameTaskID:{task.TaskID} CurrentTrack:{task.CurrentTrack} error:{failure.Message}"
            );
            return "";
        }
    }

    /// <summary>
    /// Clears what the last task left in the shared fields and marks this one as in progress. It
    /// has to run before CheckTaskSubmit, which may set IsDoing to false.
    /// </summary>
    public static string InitTaskData(PlayerTaskData task)
    {
        desc = DescParamValue0 = DescParamValue1 = DescParamValue2 = "";
        UrlParamValue0 = UrlParamValue1 = UrlParamValue2 = "";
        task.IsDoing = true;
        return "";
    }

    public static string HandleCommonFunType(PlayerTaskData task)
    {
        if (!LoadConfigManager.TaskFuntypeContainer.dict.TryGetValue(task.FunType, out var row))
            return $"no funtype {task.FunType}";

        var text = GameHelper.GetLanText("missiondata", $"funtype_{task.FunType}");
        // A type without track parameters needs no track data: its text and link are joined as
        // they are.
        if (row.TRACK_PARAM_COUNT < 1)
        {
            desc = text + TaskData.GetUrlCode(TranslateUrl(row.TRACK_URL, task));
            return desc;
        }

        if (task.TrackInfoList is not [var group, ..])
            return $"FunType_{task.FunType} track info length error, task:{task.TaskID}";
        // A required count takes the last two numbers of the group, so at least two must be there.
        if (group.Count < row.TRACK_PARAM_COUNT || (row.COUNT_REQUIRED != 0 && group.Count < 2))
            return $"FunType_{task.FunType} track info error, trackParamCount:{group.Count}, trackParamInfo:{task.CurrentTrack}";

        // The last number is the progress and the one before it the goal: a group of 12, 5, 3
        // gives step 3 of 5.
        if (row.COUNT_REQUIRED != 0)
            (task.CurStep, task.MaxStep) = (group[^1], group[^2]);

        // Only an empty value is filled from the config, so one set after the reset is kept.
        if (DescParamValue0 == "")
            DescParamValue0 = ParseFuntypeParamValue(row.TASK_DESC_PARAM_0_DATA, group);
        if (DescParamValue1 == "")
            DescParamValue1 = ParseFuntypeParamValue(row.TASK_DESC_PARAM_1_DATA, group);
        if (DescParamValue2 == "")
            DescParamValue2 = ParseFuntypeParamValue(row.TASK_DESC_PARAM_2_DATA, group);
        text = Fill(text, DescParamValue0, DescParamValue1, DescParamValue2);

        string link;
        if (row.TRACK_URL == AutoMisCommand)
        {
            link = GetUrlCode_AutoMis(task);
        }
        else
        {
            UrlParamValue0 = ParseFuntypeParamValue(row.TRACK_URL_PARAM_0_DATA, group);
            UrlParamValue1 = ParseFuntypeParamValue(row.TRACK_URL_PARAM_1_DATA, group);
            UrlParamValue2 = ParseFuntypeParamValue(row.TRACK_URL_PARAM_2_DATA, group);
            // The task id goes in first, then the three parameters take the places of {0}, {1} and
            // {2}.
            var command = Fill(TranslateUrl(row.TRACK_URL, task), UrlParamValue0, UrlParamValue1, UrlParamValue2);
            link = TaskData.GetUrlCode(command);
        }

        desc = text + link;
        return desc;
    }

    public static string CheckTaskSubmit(PlayerTaskData task)
    {
        if (task.SubmitState != TaskConst.SUBMIT_STATE_YES)
            return desc;

        // With a finishing NPC the text becomes a link to talk to him, and IsDoing stays true
        // because the task still has a step to run.
        if (task.FinishNpcId != 0)
        {
            desc =
                GameHelper.GetLanText("task", "duihua")
                + GetUrlCode_AutoMis(task)
                + GameHelper.GetLanText_NpcName(task.FinishNpcId);
        }
        else if (
            !LoadConfigManager.TaskFuntypeContainer.dict.TryGetValue(task.FunType, out var row)
            || row.MANUAL_SUBMIT == 1
        )
        {
            // Reached when the type has no config row or asks for a manual hand-in; for other
            // types the text built before stays.
            task.IsDoing = false;
            desc = GameHelper.GetLanText("missiondata", "misfinish") + GetUrlCode_SubmitMis(task);
        }

        return desc;
    }

    public static string GetUrlCode_AutoMis(PlayerTaskData task) =>
        task.DailyTask is not null
            ? TaskData.GetUrlCode_AutoMisDaily(task.TaskID)
            : TaskData.GetUrlCode_AutoMis(task.TaskID);

    public static string GetUrlCode_SubmitMis(PlayerTaskData task) =>
        task.DailyTask is not null
            ? TaskData.GetUrlCode_SubmitMisDaily(task.TaskID)
            : TaskData.GetUrlCode_SubmitMis(task.TaskID);

    /// <summary>"name,position" gives the track number there; "name,position,sheet,prefix" the text of prefix and number.</summary>
    public static string ParseFuntypeParamValue(string? spec, List<int> group)
    {
        if (string.IsNullOrEmpty(spec))
            return "";

        var parts = spec.Split(',');
        if (parts.Length < 2)
            return "data error";

        // Positions count from zero. With the group 12, 5 the spec "x,1" gives "5", and
        // "x,1,sheet,name_" gives the text of key "name_5" in that sheet. The first part is not
        // read.
        var position = GUIHelper.StrToInt(parts[1]);
        if (position < 0 || position >= group.Count)
            return "index error";

        var number = group[position].ToString(CultureInfo.InvariantCulture);
        return parts.Length >= 4 ? GameHelper.GetLanTextEx(parts[2], parts[3] + number) : number;
    }

    public static string TranslateUrl(string? pattern, PlayerTaskData task) =>
        (pattern ?? "").Replace(
            CurTaskId,
            task.TaskID.ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal
        );

    /// <summary>
    /// Plain replacement instead of string.Format, so other braces in the text do not throw and a
    /// missing placeholder is simply passed over.
    /// </summary>
    private static string Fill(string text, string first, string second, string third) =>
        text.Replace("{0}", first, StringComparison.Ordinal)
            .Replace("{1}", second, StringComparison.Ordinal)
            .Replace("{2}", third, StringComparison.Ordinal);
}
