/*
 * Works out which prizes can be taken and publishes the result as red dots. Queued keys enter
 * through CheckClientAcceptPrizeRed, and RefreshRedPoint passes each valid one to Recount, which
 * runs the key's check, writes its menu's entries and raises Red_UpdatePadRedData. The checks only
 * read AcceptPrizeData and the character's figures, and mostly test the level gate and whether the
 * activity is over before looking at the prizes. Keys such as 14003 name the check, menus such as
 * 1403 name the dot, and Recount translates between them.
 */
namespace QKHF;

// The prize centre's dots: tab by tab, whether there is something to take.
public static partial class AcceptPrizeSystem
{
    private const int FirstKey = 14000;
    private const int LastKey = 14013;
    private const string PeopleGiftPad = "PeopleGiftPad";
    private const string RechargeGiftPad = "RechargeGiftPad";

    /// <summary>Recounts the keys queued for the prize centre.</summary>
    public static void CheckClientAcceptPrizeRed(PadRedDataNeedCalc pending)
    {
        if (!pending.Datas.TryGetValue(PadName, out var keys))
            return;
        // Walks a copy, because a recount raises events and a key queued or removed meanwhile
        // would break a loop over the live list.
        foreach (var key in keys.ToArray())
            RefreshRedPoint(key);
    }

    /// <summary>Recounts one key, or every key for 999.</summary>
    public static void RefreshRedPoint(int type)
    {
        // Unknown keys such as 14014 are dropped; 999 lies outside the range too, so it is let
        // through by name.
        if (type != PrizeTab.Shown && type is < FirstKey or > LastKey)
            return;

        // One record serves the whole pass; with 999 it gathers all the keys' entries as the loop
        // goes on.
        var record = GameDataManager.Red.GetTempPadRedData(PadName);
        for (var key = FirstKey; key <= LastKey; key++)
        {
            if (type == PrizeTab.Shown || type == key)
                Recount(key, record);
        }
    }

    private static void Recount(int key, PadRedData record)
    {
        switch (key)
        {
            case 14000:
                // Written with an empty list, so this menu itself never has an entry.
                RefreshRed(1400, [], record);
                break;
            case 14001:
                // The gifts are shown in the prize centre's offers tab and in their own window: both light them.
                var preferential = CheckPreferentialRed(out var ids) ? ids : [];
                var people = GameDataManager.Red.GetTempPadRedData(PeopleGiftPad);
                people.AddMenuRedDataList(1401, preferential);
                MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PeopleGiftPad, people);
                RefreshRed(1401, preferential, record);
                break;
            case 14002:
                RefreshRed(1402, CheckDailyWishRed(out var gold) ? [gold] : [], record);
                break;
            case 14013:
                RefreshRed(1413, CheckBingdDailyWishRed(out var bound) ? [bound] : [], record);
                break;
            case 14003 or 14005 or 14006 or 14007:
                var on = key switch
                {
                    14003 => CheckInvestmentPlanRed(),
                    14005 => CheckTotalCostRed(),
                    14006 => CheckWeekCardRed(),
                    _ => CheckMonthCardRed(),
                };
                // Taking away 12600 turns the key into its menu: 14003 gives 1403 and 14007 gives
                // 1407. The single entry is the menu's own number.
                RefreshRed(key - 12600, on ? [key - 12600] : [], record);
                break;
            case 14004 or 14009:
                var gifts = GameDataManager.Red.GetTempPadRedData(RechargeGiftPad);
                // The menu is added whether or not a tier is ready; only the entry depends on the
                // check.
                gifts.AddMenu(key);
                if (key == 14004 ? CheckTotalChargeRed() : CheckContinueChargeRed())
                    gifts.AddMenuRedData(key, 1);
                MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, RechargeGiftPad, gifts);
                break;
            case 14008:
                RefreshRed(1408, CheckAdvManualRed(out var entries) ? entries : [], record);
                break;
            default:
                // Keys 14010 to 14012 end here and serve as their own menu numbers, as in
                // AcceptPrizePad's TabMenus.
                RefreshRed(key, CheckAddAcTRed(key) ? [key] : [], record);
                break;
        }
    }

    public static void RefreshRed(int key, List<long> entries, PadRedData record)
    {
        // An empty list is written as well, so that a prize already taken does not leave its old
        // entries behind.
        record.AddMenuRedDataList(key, entries);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, PadName, record);
    }

    /// <summary>A tab's level gate: the dot is out below the level of the key's row of <c>systemopen</c>.</summary>
    private static bool Gated(int key) =>
        LoadConfigManager.systemOpenContainer?.dict.GetValueOrDefault(key) is { } row
        && Game.CharacterInfo.level < row.LEVEL;

    public static bool CheckPreferentialRed(out List<long> ids)
    {
        ids = [];
        // Gated lets a key through when its row is missing or the table is not loaded. With a row
        // LEVEL of 30, level 29 is held back and 30 is not.
        if (Gated(14001) || CheckIsCloseCurActivity(2))
            return false;

        var bundle = Data.IsBuyWeekPreferentialGift;
        foreach (var gift in Data.GetPreferentialGiftData())
        {
            // A gift counts while it has purchases left and costs nothing, either by itself or
            // because the weekly bundle is bought. A priced gift whose RewardPayActivityId is 0
            // stays out even with the bundle.
            if (gift.CheckHaveBuyCount() && (gift.IsFree || (bundle && gift.RewardPayActivityId != 0)))
                ids.Add(gift.PayActivityId);
        }

        return ids.Count > 0;
    }

    public static bool CheckDailyWishRed(out long id) => FreeWishReady(14002, GiftData.GoldWishId, out id);

    public static bool CheckBingdDailyWishRed(out long id) => FreeWishReady(14013, GiftData.BndDiamondWishId, out id);

    private static bool FreeWishReady(int key, int wishId, out long id)
    {
        // Stays -1 on each false return, so callers should use the id only after true.
        id = -1;
        if (Gated(key))
            return false;
        // Fails if the wish is missing, is not free or does not pass its time check. The order
        // matters: wish is only assigned once the pattern has matched.
        if (
            Data.GetDailyWishData().Find(gift => gift.PayActivityId == wishId) is not { IsFree: true } wish
            || !wish.CheckTime()
        )
            return false;
        id = wishId;
        return true;
    }

    public static bool CheckInvestmentPlanRed() =>
        !Gated(14003)
        && !CheckIsCloseCurActivity(4)
        && Data.CheckIsJoinInvestPlan()
        && Data.GetCurInvestPlanData().Exists(gift => gift.Order == 0);

    /// <summary>
    /// A null tier list counts as empty. A tier is ready once the amount equals it: with PAY_NUM
    /// 100, a total of 100 is enough, provided its reward is not yet received.
    /// </summary>
    public static bool CheckTotalChargeRed() =>
        !Gated(14004)
        && !CheckIsCloseCurActivity(5)
        && (Data.GetChargeOrCostData(AcceptPrizeData.TotalChargeKind) ?? []).Exists(row =>
            row.PAY_NUM <= Game.CharacterInfo.ActivityPayDiamond && !Data.GetRewardState(row.ID)
        );

    public static bool CheckTotalCostRed() =>
        !Gated(14005)
        && !CheckIsCloseCurActivity(6)
        && (Data.GetChargeOrCostData(AcceptPrizeData.TotalCostKind) ?? []).Exists(row =>
            row.PAY_NUM <= Game.CharacterInfo.totalCostDiamond && !Data.GetRewardState(row.ID)
        );

    /// <summary>
    /// Looks at the first card of the list alone; with no card there is no dot.
    /// </summary>
    public static bool CheckWeekCardRed() =>
        !Gated(14006)
        && Data.CheckIsHaveWeekCardPower()
        && Data.GetWeekCardData() is [var first, ..]
        && first.CheckHaveBuyCount();

    /// <summary>
    /// As with the week card, only the first card counts, so a second month card does not light the
    /// dot.
    /// </summary>
    public static bool CheckMonthCardRed() =>
        !Gated(14007)
        && Data.CheckIsHaveMonthCardGoldPower()
        && Data.GetMonthCardData() is [var first, ..]
        && first.CheckHaveBuyCount();

    /// <summary>1 a level reward, 2 a task of the day, 3 a season task to take.</summary>
    public static bool CheckAdvManualRed(out List<long> entries)
    {
        entries = [];
        if (Gated(14008))
            return false;
        // Either of a level's two states being 1 is enough. The entries add up: a level reward and
        // a season task together give 1 and 3.
        if (Data.GetManualAwardData().Exists(level => level.State1 == 1 || level.State2 == 1))
            entries.Add(1);
        if (Data.GetManualTask(AcceptPrizeData.DailyTaskKind).Exists(task => task.State == ManualTaskData.Done))
            entries.Add(2);
        if (Data.GetManualTask(AcceptPrizeData.SeasonTaskKind).Exists(task => task.State == ManualTaskData.Done))
            entries.Add(3);
        return entries.Count > 0;
    }

    /// <summary>
    /// A row counts from its day on: REQUIREMENT 3 is ready at a LastChargeDay of 3 or 4, until its
    /// REWARD_ID is among those received.
    /// </summary>
    public static bool CheckContinueChargeRed() =>
        !Gated(14009)
        && !CheckIsCloseCurActivity(9)
        && Data.GetContinueChargeData()
            .Exists(row => row.REQUIREMENT <= Data.LastChargeDay && !Data.receiveLastCharge.Contains(row.REWARD_ID));

    /// <summary>The daily spending and top-up tiers of today's open-server day that are reached and not received.</summary>
    public static bool CheckAddAcTRed(int key)
    {
        var tab = key - FirstKey;
        // Pairs each key with its list and the amount its tiers are measured against; a key other
        // than 14010 and 14011 is treated as the daily top-up.
        var (kind, amount) = key switch
        {
            14010 => (AcceptPrizeData.DailyBndCostKind, (long)Game.CharacterInfo.DailyCostBndDiamond),
            14011 => (AcceptPrizeData.DailyCostKind, Game.CharacterInfo.CostDiamond),
            _ => (AcceptPrizeData.DailyRechargeKind, Game.CharacterInfo.TodayPayDiamond),
        };
        if (Gated(key) || CheckIsCloseCurActivity(tab))
            return false;

        // Only the top-up list is read by day. The spending lists pass 0, which CheckIsHaveReward
        // clamps to the first entry.
        var day = kind == AcceptPrizeData.DailyRechargeKind ? GetTotalOpenServerTime().Days + 1 : 0;
        return (Data.GetChargeOrCostData(kind) ?? []).Exists(row =>
            row.DAY_COUNT == Game.CharacterInfo.OpenServiceDays
            && CheckIsHaveReward(row.REWARD_ID, day)
            && amount >= row.PAY_NUM
            && !Data.GetRewardState(row.ID)
        );
    }

    public static bool CheckNewPeopleRed(out long id)
    {
        id = -1;
        if (CheckIsCloseCurActivity(1))
            return false;
        // Takes the first free gift with purchases left, so one id is reported even if several are
        // ready.
        if (Data.GetNewPeopleData().Find(gift => gift.IsFree && gift.CheckHaveBuyCount()) is not { } free)
            return false;
        id = free.PayActivityId;
        return true;
    }

    /// <summary>The game days since the opening, less one: its whole days plus 1 are the game day's number.</summary>
    public static TimeSpan GetTotalOpenServerTime()
    {
        var timer = APP.Instance.timer;
        var now = timer.GetServerTime();
        // The game day turns at RefreshAddHour, not at midnight; before that hour the previous day
        // still counts.
        var end = now.Hour >= Game.GameConst.RefreshAddHour ? now.Date.AddDays(1) : now.Date;
        // The second taken off keeps the current day from counting as complete. If the server
        // opened on the 1st, the 3rd after the refresh hour gives 2 days 23:59:59, so Days is 2
        // and the day number 3; before that hour it is still 2.
        return end.AddSeconds(-1) - timer.GetOpenServerTime().Date;
    }

    /// <summary>Whether a daily tier applies on a day: the day's entry of a list, the last entry repeating.</summary>
    public static bool CheckIsHaveReward(string text, int day)
    {
        // An empty text, or one without numbers, sets no limit, so the tier applies on all days.
        if (string.IsNullOrEmpty(text))
            return true;
        var days = GameHelper.StrToIntList(text);
        if (days.Count == 0)
            return true;
        // Days count from 1 and are clamped to the list. With 1, 0, 1, day 2 reads 0 and has no
        // reward, while day 5 reads the last entry and has one.
        var index = Math.Min(Math.Max(day - 1, 0), days.Count - 1);
        return days[index] != 0;
    }
}
