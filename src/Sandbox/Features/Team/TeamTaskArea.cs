using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The team tasks handed in today.</summary>
    public int TeamTasksToday { get; set; }
}

/// <summary>
/// The team daily task (daily tasks of type 4): every member of a team of the goal "Daily team task" holds it while
/// under the day's number (common constant 304). A kill counts for the members on the killer's map near him (constant
/// 307, in 1/25 of a map unit), and the task is handed in only in a team; each hand-in counts one more for the
/// character (role property 290) and pays the reward with the bonus of the team's size (constant 305, in tenths of a
/// percent), and the members are told the team's count, in which a task its members each hand in counts once. A
/// hand-in is a part in the calendar's team tasks.
/// </summary>
public sealed class TeamTaskArea : SandboxArea, IPaysDailyTasks, IWatchesFights, IResetsDaily
{
    public const int TeamTaskType = 4;
    public const int TeamTaskTarget = 4001;
    public const int NeedsTeam = 13010;
    public const int TeamNotNear = 13012;
    private const int MaxCountConstant = 304;
    private const int BonusConstant = 305;
    private const int DistanceConstant = 307;
    private const int TodayProperty = 290;
    private const float UnitsPerMetre = 25;

    private TaskArea Tasks => Area<TaskArea>();

    private int MaxCount => int.TryParse(Server.Tables.ConstantExt(MaxCountConstant), out var count) ? count : 0;

    /// <summary>How near the killer a member counts his kill, and how near each other a team hands the task in.</summary>
    private float Reach =>
        int.TryParse(Server.Tables.ConstantExt(DistanceConstant), out var units) ? units / UnitsPerMetre : 0;

    public bool Pays(Config_daily_task row) => row.TYPE == TeamTaskType;

    /// <summary>Hands the task to the members of a team of its goal, a second after they join it or hand it in.</summary>
    protected internal override void Tick(float seconds)
    {
        foreach (var team in Area<TeamArea>().Teams)
        {
            if (team.Target != TeamTaskTarget)
                continue;
            foreach (var member in team.Members)
                Give(member);
        }
    }

    protected internal override void OnEntered(Player player) =>
        player.SendProperty(TodayProperty, player.TeamTasksToday, atLogin: true);

    /// <summary>
    /// The day's count starts again, and the team's count with it: the hunts a member handed in yesterday count no
    /// more, and the team hears its new count once the last of them who held it at the top has turned the day.
    /// </summary>
    public void OnNewDay(Player player)
    {
        player.TeamTasksToday = 0;
        if (player.IsOnline)
            player.SendProperty(TodayProperty, 0);
        if (player.Team is not { } team)
            return;
        var before = team.TasksDone;
        team.TasksHandedIn.Remove(player.Id);
        if (team.TasksDone != before)
            TeamArea.TellAll(team, new S_SYN_TEAM_TASK_NUM { Num = team.TasksDone });
    }

    private void Give(Player player)
    {
        if (player.TeamTasksToday >= MaxCount || player.Tasks.Exists(task => RowOf(task) is not null))
            return;
        var row = Server.Tables.daily_task.list.Find(row =>
            row.TYPE == TeamTaskType && row.MIN_LEVEL <= player.Level && player.Level <= row.MAX_LEVEL
        );
        if (row is null)
            return;
        var task = Tasks.HoldDaily(player, row, star: 0);
        player.Send(new S_ACCEPT_DAILY_TASK { PlayerTask = task.ToMessage() });
    }

    private Config_daily_task? RowOf(HeldTask task) =>
        task.Type == TaskArea.DailyTask
        && Server.Tables.daily_task.dict.GetValueOrDefault(task.TaskId) is { TYPE: TeamTaskType } row
            ? row
            : null;

    /// <summary>The members near the killer who did not strike the monster count its kill too.</summary>
    public void OnKill(Kill kill)
    {
        if (kill.Killer.Team is not { } team)
            return;
        var reach = Reach;
        foreach (var member in team.Members)
        {
            var near =
                member.Map == kill.Killer.Map && Vector2.Distance(member.Position, kill.Killer.Position) <= reach;
            if (near && !kill.Fighters.Contains(member))
                Tasks.Advance(member, kill.Monster.Placement.SCENE_MONSTER_ID, TaskArea.DailyKill);
        }
    }

    /// <summary>
    /// The task's reward with the bonus of the team's size; refused outside a team, and while a member is away (out of
    /// the game, on another map, or beyond the reach), as the client's talk asks before the hand-in.
    /// </summary>
    public List<Goods> RewardOf(Player player, HeldTask task)
    {
        Refusal.Unless(player.Team is not null, NeedsTeam);
        var reach = Reach;
        Refusal.Unless(
            player.Team.Members.TrueForAll(member =>
                member == player
                || (
                    member.IsOnline
                    && member.Map == player.Map
                    && Vector2.Distance(member.Position, player.Position) < reach
                )
            ),
            TeamNotNear
        );
        var reward = Server.Tables.daily_task_reward.dict.TryGetValue(task.TaskId, out var row)
            ? Server.Items.Rewards(player, row.REWARD_INFO)
            : [];
        var bonus =
            InventoryArea
                .Numbers(Server.Tables.ConstantExt(BonusConstant))
                .FirstOrDefault(pair => pair is [var size, _] && size == player.Team!.Members.Count)
                ?.ElementAtOrDefault(1)
            ?? 0;
        return [.. reward.Select(goods => goods with { Count = goods.Count * (1000 + bonus) / 1000 })];
    }

    public void OnPaid(Player player, HeldTask task)
    {
        player.SendProperty(TodayProperty, ++player.TeamTasksToday);
        Area<ActivePointsArea>().Join(player, ActivePointsArea.TeamTasksActivity);
        if (player.Team is not { } team)
            return;
        team.TasksHandedIn[player.Id] = team.TasksHandedIn.GetValueOrDefault(player.Id) + 1;
        TeamArea.TellAll(team, new S_SYN_TEAM_TASK_NUM { Num = team.TasksDone });
    }
}
