using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The seven-day targets, counted from what the character has really done: its level, its days of play, its signs
/// of the month and the welfare rewards it has taken. A finished target's reward adds its score to its round; a
/// round's final rewards open at their scores. Also the times at which the levels were reached, which start the
/// targets' calendar.
/// </summary>
public sealed class SevenTargetArea : SandboxArea, IWatchesLevels, IResetsDaily
{
    public const int LevelTarget = 1;
    public const int LoginDaysTarget = 2;
    public const int SignedDaysTarget = 3;
    public const int WelfareRewardsTarget = 4;

    private const int TargetReward = 1;
    private const int FinalReward = 2;
    private const int ClaimedState = 2;
    private const int OpenLevelConstant = 2653;
    private const long SecondsPerDay = 86400;

    private long Seconds => Now / 1000;

    protected internal override void Start()
    {
        On<C_GET_UP_LEVEL>((player, _) => SendLevelTimes(player));
        On<C_GET_SEVENDAY_DATA>((player, _) => SendInfo(player));
        On<C_RECEIVE_SEVENDAY_REWARD>(Receive);
    }

    public void OnLevelUp(Player player, int previousLevel)
    {
        for (var level = previousLevel + 1; level <= player.Level; level++)
            player.LevelTimes.TryAdd(level, (int)Seconds);
        PushProgress(player);
    }

    /// <summary>
    /// A player in the game at the day's turn hears of the targets a moment later, when a client whose clock runs a
    /// little behind the server's counts the new day too and so dots the new day's targets.
    /// </summary>
    public void OnNewDay(Player player)
    {
        if (!player.BuildingLogin)
            Server.After(DayTurnDelaySeconds, () => PushProgress(player));
    }

    private const float DayTurnDelaySeconds = 2;

    /// <summary>
    /// A character made past the opening level, whose levels were never reached in play, reached it when it was made;
    /// the times of the levels it did reach stand.
    /// </summary>
    protected internal override void OnEntered(Player player)
    {
        var openLevel = Server.Tables.Constant(OpenLevelConstant);
        if (player.Level >= openLevel)
            player.LevelTimes.TryAdd(openLevel, player.CreateTime > 0 ? player.CreateTime : (int)Seconds);
    }

    private void SendLevelTimes(Player player)
    {
        var answer = new S_GET_UP_LEVEL();
        foreach (var (level, time) in player.LevelTimes.OrderBy(pair => pair.Key))
            answer.PlayerUpLevelMsg.Add(new PlayerUpLevelMsg { Level = level, LevelTime = time });
        player.Send(answer);
    }

    /// <summary>How far the character is toward a target of a type.</summary>
    public int ProgressOf(Player player, int type) =>
        type switch
        {
            LevelTarget => player.Level,
            LoginDaysTarget => player.LoginDays,
            SignedDaysTarget => Area<WelfareHallArea>().SignedDays(player),
            // Every welfare reward taken so far: the day's online rewards start afresh, the count does not.
            WelfareRewardsTarget => player.LoginRewardsTaken.Count
                + Math.Max(player.OnlineRewardsTakenInAll, player.OnlineRewardsTaken.Count),
            _ => 0,
        };

    /// <summary>The day of the activity, 1 on the day the opening level was reached; 0 before it.</summary>
    private int DayOf(Player player)
    {
        if (!player.LevelTimes.TryGetValue(Server.Tables.Constant(OpenLevelConstant), out var opened))
            return 0;
        var calendar = Area<CalendarArea>();
        return calendar.Today - calendar.DayOf(opened * 1000L) + 1;
    }

    private IEnumerable<Config_sevenday> Targets => Server.Tables.sevenday.list;

    private void SendInfo(Player player)
    {
        var answer = new S_GET_SEVENDAY_DATA();
        foreach (var row in Targets)
        {
            answer.Process.Add(Pair(row.SEVENDAY_ID, ProgressOf(player, row.TYPE)));
            if (player.SevenTargetsTaken.Contains(row.SEVENDAY_ID))
                answer.RewardState.Add(Pair(row.SEVENDAY_ID, ClaimedState));
        }

        foreach (var id in player.SevenFinalsTaken)
            answer.ActiveRewardState.Add(Pair(id, ClaimedState));
        foreach (var (round, score) in player.SevenScores)
            answer.Active.Add(Pair(round, score));
        player.Send(answer);
    }

    /// <summary>Tells the client of the targets' counts after they may have changed.</summary>
    public void PushProgress(Player player)
    {
        if (!player.IsOnline || DayOf(player) < 1)
            return;
        var push = new S_SYN_SEVENDAY_DATA();
        foreach (var row in Targets)
            push.Process.Add(Pair(row.SEVENDAY_ID, ProgressOf(player, row.TYPE)));
        player.Send(push);
    }

    private static IntIntMapMsg Pair(int key, int value) => new() { Key = key, Value = value };

    private void Receive(Player player, C_RECEIVE_SEVENDAY_REWARD request)
    {
        if (request.Type == TargetReward)
            ReceiveTarget(player, request.Id);
        else if (request.Type == FinalReward)
            ReceiveFinal(player, request.Id);
        else
            throw new Refusal(WelfareHallRefusals.NoSuchReward);
    }

    /// <summary>
    /// A finished target of a day that has come, once, after the targets before it in its chain (the day's targets of
    /// its type with smaller ids); its score goes to its round.
    /// </summary>
    private void ReceiveTarget(Player player, int id)
    {
        var row = Targets.FirstOrDefault(target => target.SEVENDAY_ID == id);
        Refusal.Unless(row is not null, WelfareHallRefusals.NoSuchReward);
        Refusal.Unless(!player.SevenTargetsTaken.Contains(id), WelfareHallRefusals.RewardTaken);
        Refusal.Unless(DayOf(player) >= row!.OPEN_DAY, WelfareHallRefusals.NotReached);
        Refusal.Unless(
            !Targets.Any(target =>
                target.OPEN_DAY == row.OPEN_DAY
                && target.TYPE == row.TYPE
                && target.SEVENDAY_ID < id
                && !player.SevenTargetsTaken.Contains(target.SEVENDAY_ID)
            ),
            WelfareHallRefusals.EarlierTargetFirst
        );
        Refusal.Unless(
            ProgressOf(player, row.TYPE) >= row.REQUIREMENT.ElementAtOrDefault(0),
            WelfareHallRefusals.TargetNotDone
        );
        var goods = Server.Items.Rewards(player, row.REWARD_INFO);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        player.SevenTargetsTaken.Add(id);
        var score = player.SevenScores.GetValueOrDefault(row.ROUND_NUM) + row.ACTIVE_VALUE;
        player.SevenScores[row.ROUND_NUM] = score;
        player.Send(
            new S_RECEIVE_SEVENDAY_REWARD
            {
                Type = TargetReward,
                Id = id,
                Active = score,
                State = ClaimedState,
            }
        );
    }

    private void ReceiveFinal(Player player, int id)
    {
        var row = Server.Tables.sevenday_reward.list.Find(reward => reward.SEVENDAY_REWARD_ID == id);
        Refusal.Unless(row is not null, WelfareHallRefusals.NoSuchReward);
        Refusal.Unless(!player.SevenFinalsTaken.Contains(id), WelfareHallRefusals.RewardTaken);
        Refusal.Unless(
            player.SevenScores.GetValueOrDefault(row!.ROUND_NUM) >= row.NEED_ACTIVE_VALUE,
            WelfareHallRefusals.ScoreTooLow
        );
        var goods = Server.Items.Rewards(player, row.REWARD_INFO);
        Server.Items.RequireRoom(player, goods);
        Server.Items.Give(player, goods);
        player.SevenFinalsTaken.Add(id);
        player.Send(
            new S_RECEIVE_SEVENDAY_REWARD
            {
                Type = FinalReward,
                Id = id,
                State = ClaimedState,
            }
        );
    }
}
