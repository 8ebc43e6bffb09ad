/// <summary>
/// The daily charge sale: a one-yuan package for each range of days since the character's creation, and the welfare
/// hall's daily-recharge rewards that show a figure (the daily charge title).
/// </summary>
public partial class DailyRechargeSaleData
{
    private const int LowestTitleLevel = 19;

    /// <summary>The common-reward type of the one-yuan packages, whose REQUIREMENT_STR is "first day,last day".</summary>
    public const int SaleRewardType = 1200;

    /// <summary>The daily flag's bit of today's one-yuan sale.</summary>
    public const int SaleBit = 23;

    private const int FirstSaleDay = 4;

    /// <summary>How the sale pad opens: 1 the avatar sale, 2 the daily charge sale.</summary>
    public int OpenType { get; set; }

    public bool ShowApp()
    {
        var day = GameHelper.GetCurCreateDay();
        return day >= FirstSaleDay
            && GetSuitDayConfig(day) is not null
            && GameDataManager.FirstCharge.HaveReceiveDailyReward(SaleBit);
    }

    /// <summary>The one-yuan package of a day since the creation, the first whose range holds it.</summary>
    public Config_common_reward? GetSuitDayConfig(int day)
    {
        foreach (var row in LoadConfigManager.CommonRewardContainer?.list ?? [])
        {
            if (row.REWARD_TYPE != SaleRewardType || row.REQUIREMENT_STR.Split(',') is not [var from, var to])
                continue;
            if (from.ToInt() <= day && day <= to.ToInt())
                return row;
        }
        return null;
    }

    /// <summary>Whether one of today's daily-recharge rewards of the prize centre that shows a figure is still to be taken.</summary>
    public bool ShowDailyChargeTitle()
    {
        var prize = GameDataManager.AcceptPrizeData;
        if (
            Game.CharacterInfo.level <= LowestTitleLevel
            || ShowApp()
            || !prize.GetAddActIsOpen(AcceptPrizeData.DailyRechargeKind)
        )
            return false;
        var days = Math.Max(GetTotalOpenServerTime().Days, 0);
        return TodayTiers().Exists(row => FigureGift(row, days) is not null && !prize.GetRewardState(row.ID));
    }

    /// <summary>
    /// The daily-recharge rewards of the prize centre for today's server day: the tiers of other days can be neither
    /// taken nor shown as waiting.
    /// </summary>
    public List<Config_pay_reward> TodayTiers() =>
        (GameDataManager.AcceptPrizeData.GetChargeOrCostData(AcceptPrizeData.DailyRechargeKind) ?? []).FindAll(row =>
            row.DAY_COUNT == Game.CharacterInfo.OpenServiceDays
        );

    /// <summary>
    /// The gift of a daily-recharge reward on a server day (its one id, or the day's among several, the last past
    /// their end) when it shows a figure; none otherwise.
    /// </summary>
    public Config_common_reward? FigureGift(Config_pay_reward row, int days)
    {
        var ids = GameHelper.StrToIntList(row.REWARD_ID);
        var id = ids.Count switch
        {
            0 => 0,
            1 => ids[0],
            _ => ids[Math.Min(days, ids.Count - 1)],
        };
        return
            id != 0
            && LoadConfigHelper.GetCommonReward(id) is { REWARD_ID: > 0 } reward
            && Game.GameConst.DailyRechargeModelShow2.ContainsKey(reward.REWARD_ID)
            ? reward
            : null;
    }

    /// <summary>From the server's opening day to the second before the next game day begins.</summary>
    public TimeSpan GetTotalOpenServerTime()
    {
        var timer = APP.Instance.timer;
        var now = timer.GetServerTime();
        var end = now.Date.AddDays(now.Hour >= Game.GameConst.RefreshAddHour ? 1 : 0).AddSeconds(-1);
        return end - timer.GetOpenServerTime().Date;
    }

    /// <summary>The end of today's game day, in seconds from the time origin.</summary>
    public int GetTodayEndTime()
    {
        var now = APP.Instance.timer.GetServerTime();
        var boundary = Game.GameConst.RefreshAddHour;
        var end = now.Date.AddHours(boundary);
        if (boundary > 0 && now.Hour >= boundary)
            end = end.AddDays(1);
        return (int)TimerManager.ConvertDateTimeInt(end);
    }
}
