/*
 * Carries out link commands that queue, hand in or accept tasks, name unfinished prerequisites,
 * and open the achievement, task and dialogue pads. Handlers read their arguments from the link by
 * token index and give up, silently or with a logged error, when a needed one does not hold.
 * AutoMis and SubmitMis split on the token count: three tokens mean the daily table, any other
 * count the game task table.
 */
namespace QKHF;

// The commands that do and hand in tasks, and the links to their pads.
public static partial class URLTrigger
{
    private const int CareerTransferTask = 6;

    /// <summary>A daily task's command has a third token, and no more.</summary>
    private const int DailyTaskTokens = 3;

    private static void AutoMis(Link link)
    {
        // Stored before the checks, so the command is remembered even when a guard below turns it
        // away.
        LastAutoUrl = link.Command;
        var taskId = link.Int(1);
        if (Game.Scene.MainPlayerEntity is null || PadDataManager.GuideData.IsGuiding || taskId < 1)
            return;

        if (link.Count == DailyTaskTokens)
        {
            if (LoadConfigManager.DailyTaskContainer.dict.TryGetValue(taskId, out var daily))
                QueueTask(daily);
            else
                LoggerHelper.Error($"在Linkfun中读取日常任务表时出现错误, {taskId}");
        }
        else if (!LoadConfigManager.GameTaskContainer.dict.TryGetValue(taskId, out var task))
        {
            LoggerHelper.Error($"在Linkfun中读取游戏任务表时出现错误, {taskId}");
        }
        else if (taskId >= (task.TYPE == CareerTransferTask ? Character.cur_transfer_id : Character.cur_mission_id))
        {
            // A task behind the player's progress is dropped without a message: with
            // cur_mission_id at 120, task 119 ends here while 120 and 121 are queued. Career
            // transfer tasks are measured against cur_transfer_id instead.
            QueueTask(task);
        }
    }

    private static void SubmitMis(Link link)
    {
        var taskId = link.Int(1);
        if (PadDataManager.GuideData.IsGuiding || taskId < 1)
            return;

        // A daily task is submitted with a direct send, a game task through the
        // TaskSystem_SubmitTask event; both ids must first exist in their table.
        if (link.Count == DailyTaskTokens)
        {
            if (LoadConfigManager.DailyTaskContainer.dict.ContainsKey(taskId))
                CServicesTask.SendSubmitDailyTask(taskId, 1);
            else
                LoggerHelper.Error($"在Linkfun中读取日常任务表时出现错误SubmitMis, {taskId}");
        }
        else if (!LoadConfigManager.GameTaskContainer.dict.ContainsKey(taskId))
        {
            LoggerHelper.Error($"在Linkfun中读取游戏任务表时出现错误SubmitMis, {taskId}");
        }
        else if (taskId >= Character.cur_mission_id)
        {
            Game.EventSystem.Run(EventNames.TaskSystem_SubmitTask, taskId);
        }
    }

    private static void AcceptTeamMiss(Link link)
    {
        // Token 4 alone is not enough: the accept goes out only while the dialogue system reports
        // a teammate task talk.
        if (link.Has(4) && NpcDialogueSystem.IsTeammTaskTalk())
            CServicesTask.SendAcceptDailyTask(0, 0, link.Int(4));
    }

    /// <summary>Names the tasks that must be done before this one.</summary>
    private static void ShowMissionUndoneTip(Link link)
    {
        var tasks = LoadConfigManager.GameTaskContainer.dict;
        if (!link.Has(1) || !tasks.TryGetValue(link.Int(1), out var task))
            return;

        var needed = task.TARGET_INFO.Split(',').Select(id => id.ToInt()).ToList();
        // One unknown id cancels the whole tip, which also keeps the tasks[id] lookup below from
        // throwing on a missing key.
        if (!needed.TrueForAll(tasks.ContainsKey))
            return;

        var names = needed.Select(id => GUIHelper.GetLanText_MissionName(tasks[id].NAME));
        // FUN_TYPE picks the wording: a value of 3 reads the text tipUndoneFunType3 and fills in
        // the joined names.
        Tip("missiondata", $"tipUndoneFunType{task.FUN_TYPE}", string.Join(", ", names));
    }

    [PadLink("AchievementPad")]
    private static void OpenAchievementPad(Link link)
    {
        // Group and entry are read only from a link of exactly four tokens; any other count that
        // passes the check on token 2 opens the pad with 0 and 0.
        var (group, entry) = link.Count == 4 ? (link.Try(2), link.Try(3)) : (0, 0);
        if (link.Has(2))
            Game.EventSystem.Run(EventNames.OnAchievementPad_URLOpen, group, entry);
        else
            Show("AchievementPad");
    }

    [PadLink("TaskPad")]
    private static void OpenTaskPad(Link link) =>
        GUIManager.Instance.ShowPad<TaskPad>(pad =>
        {
            if (link.Has(2))
                pad.OpenTaskPad(link.Int(2));
        });

    [PadLink("NpcDialoguePad")]
    private static void OpenNpcDialoguePad(Link link)
    {
        if (!link.Has(3))
            return;

        var (step, npcId) = (link.Int(2), link.Int(3));
        GUIManager.Instance.ShowPad<NpcDialoguePad>(pad =>
        {
            // The step serves twice: as the talk index, and as a marker that, when equal to
            // TeamNpcTalkTag, skips opening the NPC's default talk.
            if (step != NpcDialoguePad.TeamNpcTalkTag)
                pad.OpenTalkType(npcId, NpcTalkType.TALK_DEFAULT);
            pad.SetCurrentTalkIndex(step);
        });
    }
}
