namespace QK;

/// <summary>
/// The prize centre: the week and month cards, the gift lists, the daily wishes, the investment plans, the spending
/// and top-up rewards and the advanced manual. It keeps what the server reports next to lists built from the tables.
/// Its tabs are numbered 0 to 13 (<see cref="PrizeTab"/>) everywhere in the prize centre.
/// </summary>
public partial class AcceptPrizeData
{
    /// <summary>The tabs closed since the last <see cref="InitData"/>.</summary>
    public List<int> closeTogIndexList { get; } = [];

    /// <summary>The tab the player acts on; -1 when none is chosen, so that answers cover every gift list.</summary>
    public int Type { get; set; }

    /// <summary>The wish type (1 or 14) of the wish just sent; -1 once its answer came.</summary>
    public int WishType { get; set; } = -1;

    /// <summary>When set, the pad's next default selection opens tab <see cref="Type"/> and clears it.</summary>
    public bool IsClick { get; set; }

    /// <summary>The per-day preference keys of the ticks that skip the paid wish's and the manual's dialogs.</summary>
    public string selectedSkip { get; private set; } = "";
    public string skipBuyManual { get; private set; } = "";

    /// <summary>Card ends in server seconds; 0 or less: never bought.</summary>
    public long WeekCardEndTime { get; set; }
    public long MonthCardGoldEndTime { get; set; }
    public long MonthCardSilverEndTime { get; set; }

    private static long Now => APP.Instance.timer.GetServerSeconds();

    private static int RefreshHour => Game.GameConst.RefreshAddHour;

    /// <summary>Starts each entry into the game and each game day: drops the day's lists and asks the server afresh.</summary>
    public void InitData()
    {
        _dailyWishList = _weekCardList = _monthCardList = null;
        _newPeopleGiftBagList = _preferentialGiftBagList = null;
        ResetManual();
        Type = -1;
        closeTogIndexList.Clear();

        CServicesVip.SendGetPayactivity(0);
        CServicesHaoli.SendGetLeiChongInfo(1);
        CServicesVip.SendGetPrivilegeInfo();

        var day = APP.Instance.timer.GetServerTime();
        var prefix = $"{Game.CharacterInfo.playerid}{day.Year}{day.Month}{day.Day}";
        selectedSkip = prefix + "_selectedSkip";
        skipBuyManual = prefix + "_skipBuyManual";

        foreach (var kind in DailyRewardKinds)
        {
            if (GetAddActIsOpen(kind))
                CServicesHaoli.SendGetLeiChongInfo(kind);
        }

        SetChargeOrCostTime(0);
        SetChargeOrCostTime(1);
        SetChargeOrCostTime(2);
    }

    public void SetBool(bool value, string key) => Preferences.SetString(key, value ? "True" : "False");

    public bool GetBool(string key) =>
        Preferences.GetString(key) is { Length: > 0 } text && bool.TryParse(text, out var value) && value;

    public void AddCloseTogIndex(int index)
    {
        if (!closeTogIndexList.Contains(index))
            closeTogIndexList.Add(index);
    }

    public void RemoveCloseTogIndex(int index) => closeTogIndexList.Remove(index);

    public bool IsCloseTog(int index) => closeTogIndexList.Contains(index);

    /// <summary>Today's end: today at the refresh hour before it, else tomorrow at it.</summary>
    public long GetTodayEndTime()
    {
        var now = APP.Instance.timer.GetServerTime();
        var day = now.Hour < RefreshHour ? now.Date : now.Date.AddDays(1);
        return Seconds(day.AddHours(RefreshHour));
    }

    /// <summary>The next Monday at the refresh hour; on a Monday a week ahead, whatever the hour.</summary>
    public long GetToweekEndTime()
    {
        var now = APP.Instance.timer.GetServerTime();
        var weekday = (int)now.DayOfWeek;
        var days = weekday == 0 ? 1 : 8 - weekday;
        return Seconds(now.Date.AddDays(days).AddHours(RefreshHour));
    }

    /// <summary>The same day of next month at the refresh hour, counted from yesterday once today's hour has come.</summary>
    public long GetTomonthEndTime()
    {
        var now = APP.Instance.timer.GetServerTime();
        var from = now.Hour < RefreshHour ? now.Date : now.Date.AddDays(-1);
        return Seconds(from.AddMonths(1).AddHours(RefreshHour));
    }

    private static long Seconds(DateTime time) => (long)TimerManager.ConvertDateTimeInt(time);

    public bool CheckIsHaveWeekCardPower() => Active(WeekCardEndTime);

    public bool CheckIsHaveMonthCardGoldPower() => Active(MonthCardGoldEndTime);

    public bool CheckIsHaveMonthCardSilverPower() => Active(MonthCardSilverEndTime);

    /// <summary>Whether the week card was ever bought; its state 0 never, 1 running, 2 over.</summary>
    public bool CheckIsBuyWeekCard(out int weekState) => Bought(WeekCardEndTime, out weekState);

    public bool CheckIsBuyMonthGoldCard(out int monthState) => Bought(MonthCardGoldEndTime, out monthState);

    private static bool Active(long end) => end > 0 && Now < end;

    private static bool Bought(long end, out int state)
    {
        if (end < 1)
        {
            state = 0;
            return false;
        }

        state = Now < end ? 1 : 2;
        return true;
    }

    /// <summary>The extra free revivals of the running cards.</summary>
    public int GetFreeResurgenceCount(out bool isBuy)
    {
        var gold = CheckIsHaveMonthCardGoldPower();
        var week = CheckIsHaveWeekCardPower();
        isBuy = gold || week;
        return (gold ? Game.GameConst.MonthCardExtraResurgenceCnt : 0)
            + (week ? Game.GameConst.WeekCardSingleBossCnt : 0);
    }

    public int GetFreeResurgenceCount() => GetFreeResurgenceCount(out _);
}

/// <summary>The tabs of the prize centre; the same numbers name its refresh codes, toggles and dot keys (14000 + tab).</summary>
public static class PrizeTab
{
    public const int NewPeopleGift = 0;
    public const int PreferentialGift = 1;
    public const int GoldWish = 2;
    public const int InvestPlan = 3;
    public const int TotalCharge = 4;
    public const int TotalCost = 5;
    public const int WeekCard = 6;
    public const int MonthCard = 7;
    public const int ContinueCharge = 8;
    public const int AdvancedManual = 9;
    public const int DailyBndCost = 10;
    public const int DailyCost = 11;
    public const int DailyRecharge = 12;
    public const int BndDiamondWish = 13;
    public const int Count = 14;

    /// <summary>The refresh code that rebuilds the tab shown.</summary>
    public const int Shown = 999;
}
