using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The calendar's active points. Each time a character takes part in an activity it earns that activity's share of
/// points, up to the activity's required count a day; the day's points and the week's open the boxes, and the joins
/// count for the tasks. A box or a task is taken once, and only when reached. The day's counts start afresh at the
/// daily reset, the week's on the first reset of a week.
/// </summary>
public sealed class ActivePointsArea : SandboxArea, IResetsDaily
{
    public const int CryptActivity = 201;
    public const int TeamTasksActivity = 202;
    public const int MarketActivity = 203;

    /// <summary>The single daily tasks, each one handed in a join: the hall's row offers the month card's quick finish.</summary>
    public const int DailyTasksActivity = 6;

    /// <summary>A magic tower floor won; the calendar drops the row once the last floor is passed.</summary>
    public const int MagicTowerActivity = 8;

    /// <summary>A pet tower floor won; the calendar drops the row once the top floor is reached.</summary>
    public const int PetTowerActivity = 18;
    private const int WeeklyTask = 2;
    private const int DailyBox = 1;
    private const int Taken = 2;
    private const int Ready = 1;
    private const int ExperienceItem = 142103;
    private const string LevelMaxKey = "ActivityLevelMax";

    protected internal override void Start()
    {
        On<C_ACTIVE_INFO>((player, _) => player.Send(Info(player)));
        On<C_ACTIVE_RECEIVE>(TakeBox);
        On<C_ACTIVE_REWARDBOX>(TakeTask);
    }

    private IEnumerable<Config_daily_activity> Activities => Server.Tables.daily_activity.list;

    private int Week => WeekOf(Area<CalendarArea>().Today);

    /// <summary>The week of a game day; weeks begin with Monday's.</summary>
    private static int WeekOf(int day) => (day + 3) / 7;

    public void OnNewDay(Player player)
    {
        var points = player.Active;
        points.Joined.Clear();
        points.TakenTasks.Clear();
        points.TakenBoxes.RemoveAll(id => BoxOf(id)?.TYPE == DailyBox);
        if (points.Week == Week)
            return;
        points.Week = Week;
        points.WeekJoined.Clear();
        points.WeekPoints = 0;
        points.TakenWeekTasks.Clear();
        points.TakenBoxes.Clear();
    }

    /// <summary>
    /// Whether an activity gives double rewards now: its row's <c>DOUBLE_TIME</c> names a constant of windows
    /// "start hour,start minute,end hour,end minute;…" of the day, both ends included.
    /// </summary>
    public bool IsDoubleTime(int activityId)
    {
        if (Server.Tables.daily_activity.dict.GetValueOrDefault(activityId) is not { DOUBLE_TIME: not 0 } row)
            return false;
        var windows = Server.Tables.common_constant_ext.list.Find(ext => ext.KEY == row.DOUBLE_TIME)?.VALUE ?? "";
        var second = Now / 1000 % (24 * 3600);
        foreach (var window in windows.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                window.Split(',').Select(part => int.TryParse(part, out var number) ? number : -1).ToArray()
                    is [var startHour, var startMinute, var endHour, var endMinute, ..]
                && second >= (startHour * 60 + startMinute) * 60
                && second <= (endHour * 60 + endMinute) * 60
            )
                return true;
        }
        return false;
    }

    /// <summary>
    /// Counts a character's part in an activity, and tells it that the activity has moved. An activity that the
    /// general list "ActivityLevelMax" ends at the character's level is no longer one of its activities: it counts
    /// nothing, as the calendar no longer lists it.
    /// </summary>
    public void Join(Player player, int activityId, int times = 1)
    {
        if (
            Server.Tables.daily_activity.dict.GetValueOrDefault(activityId) is not { } row
            || times < 1
            || IsPastLevel(player, activityId)
        )
            return;
        var points = player.Active;
        var before = points.Joined.GetValueOrDefault(activityId);
        var counted = Math.Max(0, Math.Min(before + times, row.REQUIREMENT) - Math.Min(before, row.REQUIREMENT));
        points.Joined[activityId] = before + times;
        points.WeekJoined[activityId] = points.WeekJoined.GetValueOrDefault(activityId) + times;
        points.WeekPoints += counted * PointsPerJoin(row);

        // The client asks for the whole state again when it is told that an activity has moved.
        player.Send(new S_GET_ACTIVE_RED_POINT { ActID = activityId });
        if (counted * PointsPerJoin(row) > 0)
            foreach (var area in Server.AreasThatAre<IFollowsActivePoints>())
                area.OnPointsEarned(player, TodayPoints(player));
    }

    /// <summary>
    /// Whether an activity is open for a character now, by the server's clock: the character has its level, the server
    /// its days, today is one of its weekdays, and the time of day lies from its start to its end, both included.
    /// </summary>
    public bool IsOpen(Player player, int activityId)
    {
        if (Server.Tables.daily_activity.dict.GetValueOrDefault(activityId) is not { } row)
            return false;
        var weekday = (int)DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime.DayOfWeek + 1;
        var second = Now / 1000 % (24 * 3600);
        return player.Level >= row.LEVEL
            && row.DATE.Contains(weekday)
            && Area<CalendarArea>().OpenDays >= row.OPEN_DAY
            && second >= (row.START_HOUR * 60 + row.START_MIN) * 60
            && second <= (row.END_HOUR * 60 + row.END_MIN) * 60;
    }

    /// <summary>
    /// Counts a character's part in a timed activity, if the activity is open for it now and the character has not yet
    /// taken part as often as the day asks: the deeds after that, a field full of monsters, tell the client nothing new.
    /// </summary>
    public void JoinWhileOpen(Player player, int activityId)
    {
        if (
            IsOpen(player, activityId)
            && player.Active.Joined.GetValueOrDefault(activityId)
                < Server.Tables.daily_activity.dict[activityId].REQUIREMENT
        )
            Join(player, activityId);
    }

    /// <summary>Whether the character's level has reached the level from which "ActivityLevelMax" hides the activity.</summary>
    private bool IsPastLevel(Player player, int activityId)
    {
        var groups = Server.Tables.general.dict.GetValueOrDefault(LevelMaxKey)?.VALUE ?? "";
        foreach (var group in groups.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            if (
                group.Split(',') is [var id, var level, ..]
                && int.TryParse(id, out var hidden)
                && hidden == activityId
                && int.TryParse(level, out var from)
            )
                return player.Level >= from;
        }
        return false;
    }

    private static int PointsPerJoin(Config_daily_activity row) =>
        row.REQUIREMENT == 0 ? 0 : row.ACTIVITY_VALUE / row.REQUIREMENT;

    public int TodayPoints(Player player) =>
        Activities.Sum(row =>
            Math.Min(player.Active.Joined.GetValueOrDefault(row.ACTIVITY_ID), row.REQUIREMENT) * PointsPerJoin(row)
        );

    private Config_activ_reward? BoxOf(int id) => Server.Tables.activ_reward.dict.GetValueOrDefault(id);

    private int Progress(Player player, Config_activity_target task) =>
        (task.TIME_TYPE == WeeklyTask ? player.Active.WeekJoined : player.Active.Joined).GetValueOrDefault(
            task.FOR_FIND_DATA
        );

    private int TaskState(Player player, Config_activity_target task)
    {
        var taken = task.TIME_TYPE == WeeklyTask ? player.Active.TakenWeekTasks : player.Active.TakenTasks;
        return taken.Contains(task.ACTIVITY_ID) ? Taken
            : Progress(player, task) >= task.REQUIRE_VALUE ? Ready
            : 0;
    }

    private S_ACTIVE_INFO Info(Player player)
    {
        var points = player.Active;
        var info = new S_ACTIVE_INFO { Active = TodayPoints(player), WeekActive = points.WeekPoints };
        foreach (var (id, count) in points.Joined)
            info.ProcessList.Add(new IntIntMapMsg { Key = id, Value = count });
        foreach (var task in Server.Tables.activity_target.list)
        {
            // Joins past a task's goal do not take it further: its progress reads "3/3", never "5/3".
            var progress = new IntIntMapMsg
            {
                Key = task.ACTIVITY_ID,
                Value = Math.Min(Progress(player, task), task.REQUIRE_VALUE),
            };
            var state = new IntIntMapMsg { Key = task.ACTIVITY_ID, Value = TaskState(player, task) };
            if (task.TIME_TYPE == WeeklyTask)
            {
                info.WeekprossList.Add(progress);
                info.WeekRewardState.Add(state);
            }
            else
            {
                info.DayTargetProssList.Add(progress);
                info.RewardState.Add(state);
            }
        }
        foreach (var box in Server.Tables.activ_reward.list)
            (box.TYPE == DailyBox ? info.DayNumList : info.NumList).Add(
                new IntIntMapMsg { Key = box.ID, Value = points.TakenBoxes.Contains(box.ID) ? Taken : 0 }
            );
        return info;
    }

    private void TakeBox(Player player, C_ACTIVE_RECEIVE request)
    {
        var box = BoxOf(request.BoxID);
        Refusal.Unless(box is not null, ActivityRefusals.NoSuchReward);
        var reached = box!.TYPE == DailyBox ? TodayPoints(player) : player.Active.WeekPoints;
        Refusal.Unless(reached >= box.ACTIVE_NUM, ActivityRefusals.NotReached);
        Refusal.Unless(!player.Active.TakenBoxes.Contains(box.ID), ActivityRefusals.AlreadyClaimed);
        var goods = Server.Items.Rewards(player, box.REWARD);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        player.Active.TakenBoxes.Add(box.ID);
        player.Send(new S_ACTIVE_RECEIVE { BoxID = box.ID, State = Taken });
    }

    /// <summary>
    /// Whether the week offers a task, as the hall lists the weekly ones: in the character's first week only the first
    /// week's own; after it, of each group the first one not yet taken. Daily tasks are always offered.
    /// </summary>
    private bool IsOffered(Player player, Config_activity_target task)
    {
        if (task.TIME_TYPE != WeeklyTask)
            return true;
        // The first week runs from the date of creation: a character made before the day's turn on a Monday has that
        // Monday's week, not the one before.
        var firstWeek = Week == WeekOf(Area<CalendarArea>().DayOfDateTurn(player.CreateTime * 1000L));
        if (task.FIRST_WEEK == 1 || firstWeek)
            return task.FIRST_WEEK == 1 && firstWeek;
        var next = Server.Tables.activity_target.list.Find(row =>
            row.TIME_TYPE == WeeklyTask
            && row.FIRST_WEEK != 1
            && row.ACTIVITY_TYPE == task.ACTIVITY_TYPE
            && player.Level >= row.LEVEL_SCHADULE
            && !player.Active.TakenWeekTasks.Contains(row.ACTIVITY_ID)
        );
        return next?.ACTIVITY_ID == task.ACTIVITY_ID;
    }

    private void TakeTask(Player player, C_ACTIVE_REWARDBOX request)
    {
        var task = Server.Tables.activity_target.list.Find(row => row.ACTIVITY_ID == request.ActiveID);
        Refusal.Unless(task is not null && player.Level >= task.LEVEL_SCHADULE, ActivityRefusals.NoSuchReward);
        var state = TaskState(player, task!);
        Refusal.Unless(state != Taken, ActivityRefusals.AlreadyClaimed);
        Refusal.Unless(IsOffered(player, task!), ActivityRefusals.NoSuchReward);
        Refusal.Unless(state == Ready, ActivityRefusals.NotReached);
        // The experience entry stands for the task's multiple of the level's unit, as the task list shows it.
        var unit = Server.Tables.activity_exp_reward.list.Find(row => row.LEVEL == player.Level)?.ACTIVITY_EXP ?? 0;
        var goods = Server
            .Items.Rewards(player, task!.REWARD_INFO)
            .Select(gain => gain.ItemId == ExperienceItem ? gain with { Count = task.MULTIPLE_EXP * unit } : gain)
            .ToList();
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        (task.TIME_TYPE == WeeklyTask ? player.Active.TakenWeekTasks : player.Active.TakenTasks).Add(task.ACTIVITY_ID);
        player.Send(
            new S_ACTIVE_REWARDBOX
            {
                RewardState = new IntIntMapMsg { Key = task.ACTIVITY_ID, Value = Taken },
            }
        );
    }
}

/// <summary>An area that follows the active points a character earns, told with the day's points after each gain.</summary>
public interface IFollowsActivePoints
{
    void OnPointsEarned(Player player, int todayPoints);
}
