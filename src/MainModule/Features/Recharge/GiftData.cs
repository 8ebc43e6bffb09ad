using com.game.data.bean;

namespace QK;

/// <summary>
/// One gift of the pay-activity table as the player sees it: what it gives now, how often it may be bought or taken
/// in its period (with the extras of the cards and the VIP level for the two daily wishes), and how often it was.
/// </summary>
public class GiftData
{
    /// <summary>The two daily wishes, whose limits the cards and the VIP level raise.</summary>
    public const int GoldWishId = 401;
    public const int BndDiamondWishId = 402;

    private const int InvestPlanType = 4;
    private const int DailyWishType = 3;
    private const int PreferentialType = 2;
    private const int PaidWithCurrency = 3;

    public int PayActivityId { get; set; }
    public int RewardId { get; set; }
    public int Type { get; set; }
    public int OriginBuyCount { get; set; }
    public int BuyCount { get; set; }
    public bool IsFree { get; set; }
    public long StartTime { get; set; }

    /// <summary>The end of the first period or of the common reward's window, server seconds; 0 without an end.</summary>
    public long EndTime { get; set; }
    public int Level { get; set; }
    public List<BagItem>? RewardItems { get; set; }
    public List<List<BagItem>>? LoopRewardItems { get; set; }

    /// <summary>The period: 0 daily, 1 weekly, 2 monthly, 3 days from creation.</summary>
    public int SaveType { get; set; }
    public string Mark { get; set; } = "";
    public Rechargeinfo? rechargeinfo { get; set; }
    public int AlraedyBuyCount { get; set; }
    public int CurrencyType { get; set; }
    public int OriginPrice { get; set; }
    public int AddPrice { get; set; }
    public int curCount { get; set; }
    public int reqIntervalDay { get; set; }

    /// <summary>The sort key: 0 available, 1 the character's level is too low, 2 bought out.</summary>
    public int Order { get; set; }
    public int WishType { get; set; }
    public bool IsUseCommonReward { get; set; }
    public int RewardIndex { get; set; }
    public bool isBuyMonthCard { get; set; }
    public bool isBuyWeekCard { get; set; }
    public int RewardPayActivityId { get; set; }
    public int FlagIndex { get; set; }
    public bool IsOpen { get; set; }
    public int Source { get; set; }
    public string CostStr { get; set; } = "";

    /// <summary>Whether it is bought with the in-game currency of <see cref="CostStr"/>.</summary>
    public bool IsPaidWithCurrency => Source == PaidWithCurrency && Type == PreferentialType;

    public GiftData(Config_pay_activity row)
    {
        var prize = GameDataManager.AcceptPrizeData;
        IsOpen = true;
        isBuyMonthCard = prize.CheckIsHaveMonthCardGoldPower();
        isBuyWeekCard = prize.CheckIsHaveWeekCardPower();
        CostStr = row.COST;
        Source = row.SOURCE;
        PayActivityId = row.PAY_ACTIVITY_ID;
        Type = row.TYPE;
        IsFree = row.SOURCE == 1;
        Level = row.LEVEL;
        SetRequirement(row, out var offset);
        SetRewardInfo(row, offset);
        SaveType = row.SAVE_TYPE;
        Mark = row.MARK;
        RewardPayActivityId = row.reward_pay_activity_id;
    }

    private static long Now => APP.Instance.timer.GetServerSeconds();

    private static int RefreshHour => Game.GameConst.RefreshAddHour;

    /// <summary>Reads the limit and the period; <paramref name="offset"/> is where the reward rotation starts.</summary>
    public void SetRequirement(Config_pay_activity row, out int offset)
    {
        offset = 0;
        if (string.IsNullOrEmpty(row.REQUIREMENT))
            return;

        var parts = row.REQUIREMENT.Split(',');
        OriginBuyCount = BuyCount = parts[0].ToInt();
        switch (parts.Length)
        {
            case 5:
                BuyCount += WishExtras(row.PAY_ACTIVITY_ID);
                CurrencyType = parts[1].ToInt();
                IsFree = parts[4].ToInt() is 1 or 2;
                break;
            case 2 when row.TYPE == InvestPlanType:
                FlagIndex = parts[1].ToInt();
                break;
            case 2:
                reqIntervalDay = parts[1].ToInt();
                offset = SetPeriod(row.SAVE_TYPE);
                break;
        }
    }

    /// <summary>The extra wishes of the cards, with the flags remembered, and of the VIP level.</summary>
    private int WishExtras(int id)
    {
        var vip = GameDataManager.VipData.GetCurVipPowerInfo();
        var constants = Game.GameConst;
        return id switch
        {
            GoldWishId => (isBuyWeekCard ? constants.WeekCardExtraGoldWishCnt : 0) + Math.Max(0, vip.GoldWishCount),
            BndDiamondWishId => (isBuyMonthCard ? constants.MonthCardExtraBdWishCnt : 0)
                + Math.Max(0, vip.BndDiamondWishCount),
            _ => 0,
        };
    }

    /// <summary>The period count, the end of the first period, and the rotation offset of a period kind.</summary>
    private int SetPeriod(int saveType)
    {
        var timer = APP.Instance.timer;
        var created = timer.GetCreateRoleTime();
        var now = timer.GetServerTime();
        switch (saveType)
        {
            case 0:
                curCount = GameHelper.GetNowDay((int)timer.CreateRoleTime);
                return 0;
            case 1:
                var back = created.DayOfWeek == DayOfWeek.Sunday ? 6 : (int)created.DayOfWeek - 1;
                var monday = created.Date.AddDays(-back).AddHours(RefreshHour);
                curCount = GetWeekCount(monday, now);
                EndTime = Seconds(monday.AddDays((reqIntervalDay + 1) * 7));
                return reqIntervalDay + 1;
            case 2:
                curCount = GetMonthCount(created, now);
                var first = new DateTime(created.Year, created.Month, 1);
                EndTime = Seconds(first.AddMonths(reqIntervalDay + 1).AddHours(RefreshHour));
                return reqIntervalDay + 1;
            case 3:
                EndTime = Seconds(created.Date.AddDays(reqIntervalDay).AddHours(RefreshHour));
                return 0;
            default:
                return 0;
        }
    }

    private static long Seconds(DateTime time) => (long)TimerManager.ConvertDateTimeInt(time);

    /// <summary>The weeks begun from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static int GetWeekCount(DateTime start, DateTime end)
    {
        var count = 0;
        for (var day = start; day < end; day = day.AddDays(7))
        {
            if (day.DayOfWeek == DayOfWeek.Monday)
                count++;
        }

        return count;
    }

    /// <summary>The months begun from the month of <paramref name="start"/> to <paramref name="end"/>.</summary>
    public static int GetMonthCount(DateTime start, DateTime end)
    {
        var count = 0;
        for (var month = new DateTime(start.Year, start.Month, 1); month < end; month = month.AddMonths(1))
            count++;
        return count;
    }

    /// <summary>Chooses the rewards that apply now, and the window of a common reward that sets them.</summary>
    public void SetRewardInfo(Config_pay_activity row, int offset)
    {
        if (!string.IsNullOrEmpty(row.REWARD_INFO))
        {
            if (row.REWARD_INFO.Contains('|'))
            {
                LoopRewardItems = [.. row.REWARD_INFO.Split('|').Select(ItemHelper.GetRechargeInfo)];
                RewardItems =
                    Now < EndTime
                        ? LoopRewardItems[0]
                        : LoopRewardItems[Modulo(curCount - offset, LoopRewardItems.Count)];
            }
            else
            {
                RewardItems = ItemHelper.GetRechargeInfo(row.REWARD_INFO);
                if (row.TYPE == DailyWishType)
                    WishType = row.REWARD_INFO.Split(',').ElementAtOrDefault(1).ToInt();
            }
        }

        if (
            row.REWARD_TYPE == 0
            || LoadConfigManager.CommonRewardContainer?.TypeDic.GetValueOrDefault(row.REWARD_TYPE) is not { } rewards
        )
            return;

        IsUseCommonReward = true;
        var created = APP.Instance.timer.GetCreateRoleTime();
        var windowBase = created.Date.AddHours(RefreshHour);
        if (RefreshHour > 0 && created.Hour < RefreshHour)
            windowBase = windowBase.AddDays(-1);

        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = rewards[i];
            if (string.IsNullOrEmpty(reward.REQUIREMENT_STR))
                continue;

            var bounds = GameHelper.StrToIntList(reward.REQUIREMENT_STR);
            if (bounds.Count < 3)
                continue;

            var (from, to, limit) = (bounds[0], bounds[1], bounds[2]);
            if (curCount > to)
                continue;

            // The walk stops here, on a window that is ahead or that holds the period count.
            StartTime = Seconds(windowBase.AddDays(from - 1));
            EndTime = Seconds(windowBase.AddDays(to));
            if (curCount >= from)
            {
                RewardIndex = i + 1;
                OriginBuyCount = BuyCount = limit;
                RewardItems = ItemHelper.GetRechargeInfo(reward.REWARD);
                RewardId = reward.REWARD_ID;
            }

            return;
        }
    }

    private static int Modulo(int value, int count) => ((value % count) + count) % count;

    public bool CheckHaveBuyCount() => AlraedyBuyCount < BuyCount;

    public void SetOrder(int order) => Order = order;

    /// <summary>True when the first period is over, or there is none.</summary>
    public bool CheckTime() => EndTime == 0 || EndTime < Now;

    /// <summary>Follows the week card: the gold wish gains or loses its extra wishes.</summary>
    public void RefreshWeekCardPower()
    {
        var active = GameDataManager.AcceptPrizeData.CheckIsHaveWeekCardPower();
        if (active == isBuyWeekCard)
            return;

        if (PayActivityId == GoldWishId)
            BuyCount += (active ? 1 : -1) * Game.GameConst.WeekCardExtraGoldWishCnt;
        isBuyWeekCard = active;
    }

    /// <summary>Follows the gold month card: the bound-diamond wish gains or loses its extra wishes.</summary>
    public void RefreshMonthCardPower()
    {
        var active = GameDataManager.AcceptPrizeData.CheckIsHaveMonthCardGoldPower();
        if (active == isBuyMonthCard)
            return;

        if (PayActivityId == BndDiamondWishId)
            BuyCount += (active ? 1 : -1) * Game.GameConst.MonthCardExtraBdWishCnt;
        isBuyMonthCard = active;
    }

    /// <summary>Recomputes the two wishes' limits after the VIP level changed, with the cards as remembered.</summary>
    public void RefreshVipPower()
    {
        if (PayActivityId is GoldWishId or BndDiamondWishId)
            BuyCount = OriginBuyCount + WishExtras(PayActivityId);
    }
}
