using com.game.data.bean;

namespace Lanternfall.Sandbox;

// Guild tasks: a board of daily tasks with a reward grade each, taken one at a time up to a number a day; a finished
// task of more than three stars may be shared, and every member who takes a share earns its sharer the share reward.
public sealed partial class GuildArea : IPaysDailyTasks
{
    public const int GuildTaskType = 5;
    private const int BoardSize = 4;
    private const int TasksPerDayConstant = 1441;
    private const int ResetsPerDayConstant = 1676;
    private const int ResetPriceBelowFive = 1679;
    private const int ResetPriceBelowTen = 1680;
    private const int ResetPriceFromTen = 1681;
    private const int SharableFrom = 4;
    private const int TasksTodayKey = 422;
    private const int ResetsTodayKey = 298;

    /// <summary>The accept request's kind when it takes a guild task from the board or a member's share.</summary>
    public const int GuildTaskAccept = 2;

    private void StartTasks()
    {
        On<C_GUILD_TASK_GET_LIST>((player, request) => SendTaskLists(player, request.Type));
        On<C_GUILD_TASK_REFRESH>((player, _) => ResetBoard(player));
        On<C_ACCEPT_DAILY_TASK>(AcceptTask);
        On<C_SHARE_GUILD_TASK>(ShareTask);
        On<C_GET_SHARE_TASK_REWARD>((player, _) => SendShareRewards(player));
    }

    private static void SendShareRewards(Player player) =>
        player.Send(
            new S_GET_SHARE_TASK_REWARD
            {
                ShareTaskReward =
                {
                    player.ShareRewards.Select(earned => new ShareTaskRewardMsg
                    {
                        PlayerName = earned.PlayerName,
                        RewardID = earned.RewardId,
                        TaskID = earned.TaskId,
                    }),
                },
            }
        );

    private static IEnumerable<Config_daily_task> GuildTaskRows(SandboxServer server, Player player) =>
        server.Tables.daily_task.list.Where(row => row.TYPE == GuildTaskType && IsForLevelOf(row, player));

    private static bool IsForLevelOf(Config_daily_task row, Player player) =>
        row.MIN_LEVEL <= player.Level && player.Level <= row.MAX_LEVEL;

    public bool Pays(Config_daily_task row) => row.TYPE == GuildTaskType;

    /// <summary>A guild task handed in: its grade's reward, one more done today, and the entry moves to the finished.</summary>
    public List<Goods> RewardOf(Player player, HeldTask task)
    {
        var taken = player.GuildTaskTaken;
        return taken is not null && Server.Tables.guild_task_reward.Dic.TryGetValue(taken.RewardId, out var row)
            ? Server.Items.Rewards(player, row.REWARD)
            : [];
    }

    public void OnPaid(Player player, HeldTask task)
    {
        var taken = player.GuildTaskTaken;
        player.GuildTaskTaken = null;
        player.GuildTasksToday++;
        player.SendProperty(TasksTodayKey, player.GuildTasksToday);
        if (taken is null)
            return;
        player.GuildTaskBoard.RemoveAll(entry => entry.EntryId == taken.EntryId);
        if (taken.ShareId == 0)
            player.GuildTasksDone.Add(
                taken with
                {
                    State = 2,
                    Index = player.GuildTasksDone.Count(done => done.TaskId == taken.TaskId) + 1,
                }
            );
    }

    /// <summary>
    /// Today's board. A free entry whose task the member has outgrown since it was drawn gives way to a task of his
    /// level, so that the board offers only what he may take, as a fresh one does.
    /// </summary>
    private List<GuildTaskEntry> Board(Player player)
    {
        var board = player.GuildTaskBoard;
        if (board.Count == 0)
            RollBoard(player);
        else
        {
            var before = board.Count;
            var outgrown = board.RemoveAll(entry =>
                entry.State == 0
                && !(
                    Server.Tables.daily_task.dict.GetValueOrDefault(entry.TaskId) is { } row
                    && IsForLevelOf(row, player)
                )
            );
            if (outgrown > 0)
                FillBoard(player, before);
        }
        return board;
    }

    /// <summary>A new board: tasks of the player's level with grades drawn by their weight; the task under way stays.</summary>
    private void RollBoard(Player player)
    {
        player.GuildTaskBoard.RemoveAll(entry => entry.EntryId != player.GuildTaskTaken?.EntryId);
        FillBoard(player, BoardSize);
    }

    /// <summary>Draws tasks of the player's level onto his board until it holds <paramref name="size"/> entries.</summary>
    private void FillBoard(Player player, int size)
    {
        var rows = GuildTaskRows(Server, player).ToList();
        var grades = Server
            .Tables.guild_task_reward.list.Where(row => row.TASK_LEVEL <= player.Level)
            .DefaultIfEmpty()
            .OfType<Config_guild_task_reward>()
            .ToList();
        if (rows.Count == 0 || grades.Count == 0)
            return;
        while (player.GuildTaskBoard.Count < size)
        {
            // Each task once on the board while there are tasks enough.
            var fresh = rows.Where(row => !player.GuildTaskBoard.Exists(entry => entry.TaskId == row.DAILY_TASK_ID))
                .ToList();
            var pool = fresh.Count > 0 ? fresh : rows;
            var task = pool[Dice.Next(pool.Count)];
            player.GuildTaskBoard.Add(
                new GuildTaskEntry
                {
                    EntryId = ++player.LastGuildTaskEntry,
                    TaskId = task.DAILY_TASK_ID,
                    RewardId = Draw(grades).ID,
                }
            );
        }
    }

    private Config_guild_task_reward Draw(List<Config_guild_task_reward> grades)
    {
        var roll = Dice.Next(Math.Max(1, grades.Sum(row => Math.Max(1, row.RATE))));
        foreach (var row in grades)
            if ((roll -= Math.Max(1, row.RATE)) < 0)
                return row;
        return grades[^1];
    }

    private static GuildTaskMsg MessageOf(GuildTaskEntry entry) =>
        new()
        {
            PlayerTaskID = entry.EntryId,
            RewardID = entry.RewardId,
            State = entry.State,
            GuildTaskID = entry.TaskId,
            ShareState = entry.Shared ? 1 : 0,
            AcceptNum = entry.AcceptNum,
            Index = entry.Index,
        };

    /// <summary>
    /// The shares of today that a member may still take: other members', not yet taken by him, of tasks for his level
    /// as the board's are.
    /// </summary>
    private IEnumerable<GuildSharedTask> SharesFor(Guild guild, Player player)
    {
        var today = Area<CalendarArea>().Today;
        guild.SharedTasks.RemoveAll(share => share.Day != today);
        return guild.SharedTasks.Where(share =>
            share.SharerId != player.Id
            && !share.TakenBy.Contains(player.Id)
            && Server.Tables.daily_task.dict.GetValueOrDefault(share.TaskId) is { } row
            && IsForLevelOf(row, player)
        );
    }

    private void SendTaskLists(Player player, int type)
    {
        var guild = Mine(player);
        var lists = new S_GUILD_TASK_GET_LIST { Type = type };
        lists.TaskList.AddRange(Board(player).Select(MessageOf));
        lists.CompleteTaskList.AddRange(player.GuildTasksDone.Select(MessageOf));
        lists.ShareTaskList.AddRange(
            SharesFor(guild, player)
                .Select(share => new GuildShareTaskMsg
                {
                    GuildTaskID = share.TaskId,
                    RewardID = share.RewardId,
                    ShareID = share.ShareId,
                    SharePlayerID = share.SharerId,
                    AcceptNum = share.TakenBy.Count,
                })
        );
        player.Send(lists);
    }

    /// <summary>A new board for diamonds, dearer after five and after ten resets, up to a number a day.</summary>
    private void ResetBoard(Player player)
    {
        Mine(player);
        Refusal.Unless(
            player.GuildTaskResets < Server.Tables.Constant(ResetsPerDayConstant),
            GuildRefusals.NoResetsLeft
        );
        var price = Server.Tables.Constant(
            player.GuildTaskResets switch
            {
                < 5 => ResetPriceBelowFive,
                < 10 => ResetPriceBelowTen,
                _ => ResetPriceFromTen,
            }
        );
        player.Take(Currency.Diamond, price);
        player.GuildTaskResets++;
        RollBoard(player);
        player.SendProperty(ResetsTodayKey, player.GuildTaskResets);
        player.Send(new S_SYN_GUILD_TASK { TaskList = { player.GuildTaskBoard.Select(MessageOf) } });
    }

    /// <summary>
    /// Takes a guild task from the board (param 0) or from a member's share (param = the share): one at a time, up to
    /// the day's number, only by a member of the guild.
    /// </summary>
    private void AcceptTask(Player player, C_ACCEPT_DAILY_TASK request)
    {
        // Other kinds of acceptance, such as the elf's trust question, belong to other areas.
        if (request.TaskType != GuildTaskAccept)
            return;

        var guild = Mine(player);
        Refusal.Unless(player.GuildTasksToday < Server.Tables.Constant(TasksPerDayConstant), GuildRefusals.NoTasksLeft);
        Refusal.Unless(player.GuildTaskTaken is null, GuildRefusals.TaskUnderWay);
        Refusal.Unless(
            Server.Tables.daily_task.dict.TryGetValue(request.TaskID, out var row) && row.TYPE == GuildTaskType,
            GuildRefusals.NoSuchTask
        );

        GuildTaskEntry taken;
        if (request.Param == 0)
        {
            var entry = Board(player).Find(entry => entry.TaskId == request.TaskID && entry.State == 0);
            Refusal.Unless(entry is not null, GuildRefusals.NoSuchTask);
            entry.State = 1;
            taken = entry;
        }
        else
        {
            var share = SharesFor(guild, player).FirstOrDefault(share => share.ShareId == request.Param);
            Refusal.Unless(share is not null && share.TaskId == request.TaskID, GuildRefusals.NoSuchTask);
            share.TakenBy.Add(player.Id);
            taken = new GuildTaskEntry
            {
                EntryId = ++player.LastGuildTaskEntry,
                TaskId = share.TaskId,
                RewardId = share.RewardId,
                ShareId = share.ShareId,
            };
            PayShare(player, share);
        }

        player.GuildTaskTaken = taken;
        var held = Area<TaskArea>().HoldDaily(player, row, star: taken.ShareId);
        player.Send(new S_ACCEPT_DAILY_TASK { PlayerTask = held.ToMessage() });
    }

    /// <summary>The sharer's reward for a share taken, and the line in his list.</summary>
    private void PayShare(Player taker, GuildSharedTask share)
    {
        if (Server.FindPlayer(share.SharerId) is not { } sharer)
            return;
        sharer.ShareRewards.Add(
            new ShareRewardEarned
            {
                PlayerName = taker.Name,
                RewardId = share.RewardId,
                TaskId = share.TaskId,
            }
        );
        if (sharer.GuildTasksDone.Find(done => done.ShareId == share.ShareId) is { } shared)
            shared.AcceptNum++;
        if (Server.Tables.guild_task_reward.Dic.TryGetValue(share.RewardId, out var grade) && grade.SHARE_REWARD != "")
            Server.Items.Give(sharer, Server.Items.Rewards(sharer, grade.SHARE_REWARD));
        // A sharer in the game sees the taking at once, in his finished row and his share rewards, as fetches give them.
        if (sharer.IsOnline && GuildOf(sharer) is not null)
        {
            SendTaskLists(sharer, 0);
            SendShareRewards(sharer);
        }
    }

    /// <summary>A finished task of more than three stars, not shared yet, is offered to the guild.</summary>
    private void ShareTask(Player player, C_SHARE_GUILD_TASK request)
    {
        var guild = Mine(player);
        var done = player.GuildTasksDone.Find(done =>
            done.TaskId == request.TaskID && done.RewardId == request.RewardID && done.Index == request.Index
        );
        Refusal.Unless(done is not null, GuildRefusals.NoSuchTask);
        Refusal.Unless(!done.Shared, GuildRefusals.AlreadyShared);
        Refusal.Unless(
            Server.Tables.guild_task_reward.Dic.TryGetValue(done.RewardId, out var grade) && grade.STAR >= SharableFrom,
            GuildRefusals.TooFewStars
        );
        done.Shared = true;
        done.ShareId = ++Book.LastShareId;
        guild.SharedTasks.Add(
            new GuildSharedTask
            {
                ShareId = done.ShareId,
                TaskId = done.TaskId,
                RewardId = done.RewardId,
                SharerId = player.Id,
                Day = Area<CalendarArea>().Today,
            }
        );
        player.Send(
            new S_SHARE_GUILD_TASK
            {
                TaskID = done.TaskId,
                RewardID = done.RewardId,
                Index = done.Index,
            }
        );
    }

    /// <summary>A new day: the daily tasks are taken back, and the board is drawn again when next asked for.</summary>
    private static void ClearTasksOfDay(Player player)
    {
        player.GuildTasksToday = player.GuildTaskResets = 0;
        player.GuildTaskTaken = null;
        player.GuildTasksDone.Clear();
        player.GuildTaskBoard.Clear();
        player.ShareRewards.Clear();
    }
}

/// <summary>A guild task on a member's board or among his finished ones, with its grade.</summary>
public sealed record GuildTaskEntry
{
    public int EntryId { get; set; }

    public int TaskId { get; set; }

    public int RewardId { get; set; }

    /// <summary>0 free, 1 taken, 2 finished.</summary>
    public int State { get; set; }

    /// <summary>Which finish of that task this is, from 1.</summary>
    public int Index { get; set; }

    public bool Shared { get; set; }

    public int AcceptNum { get; set; }

    /// <summary>The share it came from (a taken share) or that it became (a shared finish); 0 for none.</summary>
    public int ShareId { get; set; }
}

/// <summary>A finished task that a member offered to his guild for the day.</summary>
public sealed class GuildSharedTask
{
    public int ShareId { get; set; }

    public int TaskId { get; set; }

    public int RewardId { get; set; }

    public long SharerId { get; set; }

    public int Day { get; set; }

    public List<long> TakenBy { get; set; } = [];
}

/// <summary>A share reward earned: who took the share, and of which task and grade.</summary>
public sealed class ShareRewardEarned
{
    public string PlayerName { get; set; } = "";

    public int RewardId { get; set; }

    public int TaskId { get; set; }
}

public sealed partial class Player
{
    public List<GuildTaskEntry> GuildTaskBoard { get; set; } = [];

    public List<GuildTaskEntry> GuildTasksDone { get; set; } = [];

    /// <summary>The guild task under way; none while the player holds none.</summary>
    public GuildTaskEntry? GuildTaskTaken { get; set; }

    public int LastGuildTaskEntry { get; set; }

    public int GuildTasksToday { get; set; }

    public int GuildTaskResets { get; set; }

    public List<ShareRewardEarned> ShareRewards { get; set; } = [];
}
