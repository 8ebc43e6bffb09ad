namespace Lanternfall.Sandbox;

// The lucky dial that ends a daily task of function type 77: one spin, weighed by RATE, whose reward is given once.
public sealed partial class TaskArea
{
    private const int NoSpin = 2303;

    /// <summary>
    /// The character's property that is 1 while the spin of the task at hand has been taken and the task is not yet
    /// handed in: the dial asks for no spin then. Each task of the dial has its own spin.
    /// </summary>
    private const int SpinsTaken = 297;

    private void Spin(Player player, C_GET_TASK_LUCKY_REWARD request)
    {
        var due = player.Tasks.Exists(task =>
            task.Type == DailyTask && task.SubmitState == Ready && FunTypeOf(task) == KillThenDial
        );
        Refusal.Unless(due && !player.LuckyRewardTaken, NoSpin);
        if (player.DrawnLuckyReward == 0)
        {
            var rows = Server.Tables.task_lucky_reward.list;
            var roll = Dice.Next(Math.Max(1, rows.Sum(row => row.RATE)));
            player.DrawnLuckyReward =
                rows.FirstOrDefault(row => (roll -= row.RATE) < 0)?.TASK_REWARD_ID ?? rows[0].TASK_REWARD_ID;
        }

        player.Send(new S_GET_TASK_LUCKY_REWARD { TaskRewardID = player.DrawnLuckyReward });
    }

    private void TakeSpin(Player player, C_SEND_TASK_LUCKY_REWARD request)
    {
        // Without a spin under way there is nothing to give: the reward was taken already, or never drawn.
        var drawn = player.DrawnLuckyReward;
        Refusal.Unless(drawn != 0, NoSpin);

        var row = Server.Tables.task_lucky_reward.list.Find(row => row.TASK_REWARD_ID == drawn)!;
        var reward = Server.Items.Rewards(player, row.REWARD_INFO);
        Server.Items.RequireRoom(player, reward);
        (player.DrawnLuckyReward, player.LuckyRewardTaken) = (0, true);
        Server.Items.Give(player, reward);
        player.Send(new S_SEND_TASK_LUCKY_REWARD { TaskRewardID = drawn });
        player.SendProperty(SpinsTaken, 1);
    }

    /// <summary>A task of the dial handed in, or the day's tasks gone: the next such task has its spin.</summary>
    private static void SpinAgain(Player player)
    {
        if (!player.LuckyRewardTaken)
            return;
        player.LuckyRewardTaken = false;
        if (player.IsOnline)
            player.SendProperty(SpinsTaken, 0);
    }
}
