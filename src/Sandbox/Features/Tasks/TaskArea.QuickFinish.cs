namespace Lanternfall.Sandbox;

// The gold month card's quick finish: the single daily tasks held are handed in at once, each with its reward.
public sealed partial class TaskArea
{
    /// <summary>The kind of daily task that the month card finishes at once: a single task under its own name.</summary>
    public const int SingleDailyTask = 3;

    private const int NoMonthCard = 2304;

    private void QuickFinish(Player player, C_FINISH_TASK request)
    {
        if (request.Type != SingleDailyTask)
            return;

        Refusal.Unless(Area<PrizeCentreArea>().GoldMonthCardRuns(player), NoMonthCard);
        // A dial's task is spun for, not finished; and no more go than the day has left.
        var tasks = player
            .Tasks.FindAll(task =>
                task.Type == DailyTask
                && DailyTasks.TryGetValue(task.TaskId, out var row)
                && row.TYPE == SingleDailyTask
                && row.FUN_TYPE != KillThenDial
                && PayerOf(row) is null
            )
            .Take(DailyTasksADay - DailyDoneToday(player))
            .ToList();
        Refusal.Unless(tasks.Count > 0, NotHeld);
        var rewards = tasks
            .Select(task =>
                Server.Tables.daily_task_reward.dict.TryGetValue(task.TaskId, out var row)
                    ? Server.Items.Rewards(player, row.REWARD_INFO)
                    : []
            )
            .ToList();
        Server.Items.RequireRoom(player, [.. rewards.SelectMany(reward => reward)]);

        foreach (var (task, reward) in tasks.Zip(rewards))
        {
            player.Tasks.Remove(task);
            Server.Items.Give(player, reward);
            TellHandedIn(player, task);
        }

        CountDone(player, tasks.Count);

        player.Send(new S_FINISH_TASK { Type = SingleDailyTask });
        GiveDailyTasks(player, announce: true);
    }
}
