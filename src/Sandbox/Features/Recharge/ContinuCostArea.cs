using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The day-count rewards of the continuous spending that the character has taken.</summary>
    public List<int> ContinuCostDayRewardsTaken { get; set; } = [];
}

/// <summary>
/// The continuous spending: rewards for the diamonds spent today (pay rewards of type 10, once a day each) and for days
/// on which the spending reached the day-count rows' amount (type 11, once each), both by the character's level as the
/// daily data tells it. The counts are the character's real spending by day.
/// </summary>
public sealed class ContinuCostArea : SandboxArea, IResetsDaily
{
    private const int DailyType = 10;
    private const int DayCountType = 11;

    /// <summary>Today's spending of each online character, so that a day that comes to count is told.</summary>
    private readonly SpendingWatch spending = new(player => player.SpentByDay.GetValueOrDefault(player.LastDay));

    protected internal override void Start()
    {
        On<C_DAILY_SUM_CONSUME_REWARD>(ClaimDaily);
        On<C_CONSUME_SUM_DAYCOUNT_REWARD>(ClaimDayCount);
    }

    private IEnumerable<Config_pay_reward> RowsOf(int type, int level) =>
        Server.Tables.pay_reward.list.Where(row => row.TYPE == type && row.MIN_LVL <= level && level <= row.MAX_LVL);

    /// <summary>The days on which the spending reached a day-count row's amount.</summary>
    private static int DaysCounted(Player player, Config_pay_reward row) =>
        player.SpentByDay.Values.Count(spent => spent >= row.PAY_NUM);

    private IEnumerable<IntIntMapMsg> DayCounts(Player player) =>
        RowsOf(DayCountType, player.Daily.SumConsumeDayCountLevel)
            .Select(row => new IntIntMapMsg { Key = row.ID, Value = DaysCounted(player, row) });

    public void OnNewDay(Player player)
    {
        var daily = player.Daily;
        (daily.SumConsumeLevel, daily.SumConsumeDayCountLevel) = (player.Level, player.Level);
        daily.SumConsumeDayCountRewardIds.Add(player.ContinuCostDayRewardsTaken);
        daily.SumConsumeDayCount.Add(DayCounts(player));
    }

    private void ClaimDaily(Player player, C_DAILY_SUM_CONSUME_REWARD request)
    {
        var row = RowsOf(DailyType, player.Daily.SumConsumeLevel).FirstOrDefault(r => r.ID == request.PayRewardId);
        Refusal.Unless(row is not null, RechargeRefusals.NoSuchOffer);
        Refusal.Unless(!player.Daily.SumConsumeRewardIds.Contains(row!.ID), RechargeRefusals.AlreadyClaimed);
        Refusal.Unless(player.Daily.CostDiamond >= row.PAY_NUM, RechargeRefusals.NotReached);
        Give(player, row);
        player.Daily.SumConsumeRewardIds.Add(row.ID);
        player.Send(
            new S_DAILY_SUM_CONSUME_REWARD
            {
                PayRewardId = row.ID,
                SumConsumeRewardIds = { player.Daily.SumConsumeRewardIds },
            }
        );
    }

    private void ClaimDayCount(Player player, C_CONSUME_SUM_DAYCOUNT_REWARD request)
    {
        var row = RowsOf(DayCountType, player.Daily.SumConsumeDayCountLevel)
            .FirstOrDefault(r => r.ID == request.PayRewardId);
        Refusal.Unless(row is not null, RechargeRefusals.NoSuchOffer);
        Refusal.Unless(!player.ContinuCostDayRewardsTaken.Contains(row!.ID), RechargeRefusals.AlreadyClaimed);
        Refusal.Unless(DaysCounted(player, row) >= row.DAY_COUNT, RechargeRefusals.TooFewDays);
        Give(player, row);
        player.ContinuCostDayRewardsTaken.Add(row.ID);
        player.Daily.SumConsumeDayCountRewardIds.Add(row.ID);
        player.Send(
            new S_CONSUME_SUM_DAYCOUNT_REWARD
            {
                PayRewardId = row.ID,
                SumConsumeDayCountRewardIds = { player.ContinuCostDayRewardsTaken },
            }
        );
    }

    private void Give(Player player, Config_pay_reward row)
    {
        var reward = Server.Tables.common_reward.dict.GetValueOrDefault(
            InventoryArea.Numbers(row.REWARD_ID).FirstOrDefault()?.FirstOrDefault() ?? 0
        );
        Refusal.Unless(reward is not null, RechargeRefusals.NoSuchOffer);
        var inventory = Area<InventoryArea>();
        var goods = inventory.Rewards(player, reward!.REWARD);
        inventory.RequireRoom(player, goods);
        inventory.Give(player, goods);
    }

    /// <summary>When today's spending changes, the days counted go to the client and into the daily data.</summary>
    protected internal override void Tick(float seconds)
    {
        foreach (var player in spending.Changed(Server.Players))
        {
            var counts = DayCounts(player).ToList();
            player.Daily.SumConsumeDayCount.Clear();
            player.Daily.SumConsumeDayCount.Add(counts);
            player.Send(new S_SUM_CONSUME_SYNC { SumConsumeDayCount = { counts } });
        }
    }

    protected internal override void OnLeft(Player player) => spending.Forget(player);
}
