namespace Lanternfall.Sandbox;

// The gold month card's quick finish: the single daily tasks held are handed in at once, each with its reward. The card
// spares the work, not the goods: a task that asks for items takes them, and waits while the bag lacks them.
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
        var held = player.Tasks.FindAll(task =>
            task.Type == DailyTask
            && DailyTasks.TryGetValue(task.TaskId, out var row)
            && row.TYPE == SingleDailyTask
            && row.FUN_TYPE != KillThenDial
            && PayerOf(row) is null
        );
        var handedIn = new List<Goods>();
        var tasks = new List<HeldTask>();
        foreach (var task in held.Take(DailyTasksADay - DailyDoneToday(player)))
        {
            var goods = HandedIn(task);
            if (!goods.TrueForAll(part => Covers(player, handedIn, part)))
                continue;
            handedIn.AddRange(goods);
            tasks.Add(task);
        }

        Refusal.Unless(tasks.Count > 0, held.Count > 0 && HandInsOnly(held) ? ItemRefusals.NotEnough : NotHeld);
        var rewards = tasks
            .Select(task =>
                Server.Tables.daily_task_reward.dict.TryGetValue(task.TaskId, out var row)
                    ? Server.Items.Rewards(player, row.REWARD_INFO)
                    : []
            )
            .ToList();
        Server.Items.RequireRoom(player, [.. rewards.SelectMany(reward => reward)], handedIn);
        Server.Items.Take(player, handedIn);

        // All are handed in and counted before any is paid: a reward that raises a level hands out the day's next
        // errands at once, and must find neither these still held nor the day's count short.
        foreach (var task in tasks)
            player.Tasks.Remove(task);
        CountDone(player, tasks.Count);
        foreach (var (task, reward) in tasks.Zip(rewards))
        {
            TellHandedIn(player, task);
            Server.Items.Give(player, reward);
        }

        player.Send(new S_FINISH_TASK { Type = SingleDailyTask });
        GiveDailyTasks(player, announce: true);
    }

    /// <summary>Whether the bag holds this part on top of what the tasks already chosen take.</summary>
    private bool Covers(Player player, List<Goods> taken, Goods part) =>
        Server.Items.Count(player, part.ItemId)
        >= part.Count + taken.Where(other => other.ItemId == part.ItemId).Sum(other => other.Count);

    private bool HandInsOnly(List<HeldTask> held) => held.TrueForAll(task => HandedIn(task).Count > 0);
}
