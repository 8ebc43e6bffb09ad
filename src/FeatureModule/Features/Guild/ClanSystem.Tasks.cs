namespace QKHF;

// The guild tasks: the board, the member's finished tasks and the tasks that members shared, and the share rewards.
public static partial class ClanSystem
{
    public const string TaskSheet = "ClanTask";
    private const int TaskDot = 14820;

    /// <summary>The board: free tasks after those taken, then the better grade first.</summary>
    public static int OnTaskSort(GuildTaskMsg a, GuildTaskMsg b) =>
        a.State != b.State ? b.State.CompareTo(a.State) : b.RewardID.CompareTo(a.RewardID);

    /// <summary>The finished tasks: those not shared yet first, then the better grade first.</summary>
    public static int SortCompleteTask(GuildTaskMsg a, GuildTaskMsg b) =>
        a.ShareState != b.ShareState ? a.ShareState.CompareTo(b.ShareState) : b.RewardID.CompareTo(a.RewardID);

    public static int OnShareTaskSort(GuildShareTaskMsg a, GuildShareTaskMsg b) => b.RewardID.CompareTo(a.RewardID);

    /// <summary>
    /// The three lists afresh. The share of the task that the player holds comes first, once; the others follow in
    /// their order. A refresh by hand that finds no shares says so.
    /// </summary>
    public static void SGuildTaskGetListHandler(S_GUILD_TASK_GET_LIST msg)
    {
        List<GuildShareTaskMsg> shares = [.. msg.ShareTaskList];
        Clan.guildTaskList.Clear();
        Clan.completeTaskList.Clear();
        Clan.shareTaskList.Clear();
        Clan.guildTaskList.AddRange(msg.TaskList);
        Clan.guildTaskList.Sort(OnTaskSort);
        Clan.completeTaskList.AddRange(msg.CompleteTaskList);
        Clan.completeTaskList.Sort(SortCompleteTask);
        shares.Sort(OnShareTaskSort);
        if (GameDataManager.taskData.GetCurnGuildTaskData() is { } current)
        {
            if (shares.Find(share => share.GuildTaskID == current.TaskID) is { } held)
                Clan.shareTaskList.Add(held);
            Clan.shareTaskList.AddRange(shares.Where(share => share.GuildTaskID != current.TaskID));
        }
        else
            Clan.shareTaskList.AddRange(shares);

        if (msg.Type == 1 && Clan.shareTaskList.Count == 0)
            Tip(TaskSheet, "noShareTaskTip");
        SaveWelfareRed();
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    public static void SShareGuildTaskHandler(S_SHARE_GUILD_TASK msg)
    {
        if (
            Clan.completeTaskList.Find(task =>
                task.GuildTaskID == msg.TaskID && task.RewardID == msg.RewardID && task.Index == msg.Index
            ) is
            { } shared
        )
            shared.ShareState = 1;
        Clan.completeTaskList.Sort(SortCompleteTask);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    public static void SSynGuildTaskHandler(S_SYN_GUILD_TASK msg)
    {
        Clan.guildTaskList.Clear();
        Clan.guildTaskList.AddRange(msg.TaskList);
        Clan.guildTaskList.Sort(OnTaskSort);
        Raise(EventNames.OnClanTabPad_Activity_Refresh);
    }

    public static void SGetShareTaskRewardHandler(S_GET_SHARE_TASK_REWARD msg)
    {
        Clan.shareTaskReward.Clear();
        Clan.shareTaskReward.AddRange(msg.ShareTaskReward);
        Raise(EventNames.OnClanPad_RefreshShardReward);
    }

    /// <summary>A guild task handed in from a member's share: the share is no longer there to take.</summary>
    public static void OnGuildTaskHandedIn(PlayerTaskData? held, int taskId)
    {
        if (held is { Star: > 0 } && held.TaskID == taskId)
            Clan.shareTaskList.RemoveAll(share => share.GuildTaskID == taskId && share.ShareID == held.Star);
        if (Clan.HasClan)
            CServicesGuild.SendGuildTaskGetList(0);
    }

    /// <summary>The tasks dot: while the player may still take a guild task today, or hand the one he holds in.</summary>
    private static bool TasksLeft() =>
        IsOpen(TaskDot)
        && (
            (Me?.dailyGuildTaskCount ?? 0) < Clan.TaskMaxCount
            || GameDataManager.taskData.GetCurnGuildTaskData() is { SubmitState: 1 }
        );
}
