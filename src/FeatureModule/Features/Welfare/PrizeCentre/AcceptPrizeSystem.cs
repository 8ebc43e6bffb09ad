/*
 * Turns server replies about gifts, cards, invest plans and top-up rewards into changes of the
 * shared AcceptPrizeData. A handler stores the reply first, then raises events that recount dots
 * (AddCalRed) and redraw a tab (RefreshPad), so listeners read data that is already new. Data.Type
 * decides through GetGiftData which gift list a reply applies to, so it must be right when the
 * reply arrives. CheckIsCloseCurActivity closes tabs that are over, and its result sends the
 * redraw to the tab shown instead of the one just closed. OnUpdate catches card changes that come
 * with no purchase reply by comparing the cards' powers with two remembered flags.
 */
namespace QKHF;

/// <summary>
/// Applies the server's answers about the prize centre to its data, keeps the cards' effects up to date, closes the
/// tabs that are over, and asks the pads and the dots to refresh.
/// </summary>
public static partial class AcceptPrizeSystem
{
    public const string PadName = "AcceptPrizePad";
    private const int CardCheckSeconds = 5;

    /// <summary>
    /// One throttle covers both card checks in OnUpdate, so they run in the same pass.
    /// </summary>
    private static readonly RealTimeThrottle cardCheck = new(CardCheckSeconds);
    /// <summary>
    /// True when the two flags below must be read again before the next comparison; OnUpdate raises
    /// it after each change it handles.
    /// </summary>
    private static bool isFrist = true;
    /// <summary>
    /// The gold month card's power as last seen by OnUpdate; it is compared, not used to grant
    /// anything.
    /// </summary>
    private static bool IsBuyMonthCard;
    private static bool IsBugWeekCard;

    private static AcceptPrizeData Data => GameDataManager.AcceptPrizeData;

    private static long Now => APP.Instance.timer.GetServerSeconds();

    /// <summary>Rebuilds a tab of the pad, or the tab shown (999).</summary>
    public static void RefreshPad(int code) => MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_RefreshPad, code);

    /// <summary>Asks the dot registry to recount a key of the prize centre (14000 + tab).</summary>
    public static void AddCalRed(int key)
    {
        // Carries a single key; the recount itself is left to whoever handles the event.
        var calc = new PadRedDataNeedCalc();
        calc.AddMenuData(PadName, key);
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, calc);
    }

    /// <summary>As <see cref="AddCalRed"/>; the keys of the recharge gift pad are worked out here too.</summary>
    public static void AddCalOtherPadRed(int key, string padName) => AddCalRed(key);

    /// <summary>The gift list of the tab acted on, and its dot key; every list with no tab chosen.</summary>
    public static List<GiftData>? GetGiftData(out int key)
    {
        // Zero stands for no single dot: it is what the caller gets for every list at once (-1)
        // and for a tab without gifts.
        key = 0;
        switch (Data.Type)
        {
            case PrizeTab.NewPeopleGift:
                key = 14000;
                return Data.GetNewPeopleData();
            case PrizeTab.PreferentialGift:
                key = 14001;
                return Data.GetPreferentialGiftData();
            case PrizeTab.GoldWish:
                key = 14002;
                return Data.GetDailyWishData();
            case PrizeTab.InvestPlan:
                key = 14003;
                return Data.GetInvestPlanData();
            case PrizeTab.WeekCard:
                key = 14006;
                return Data.GetWeekCardData();
            case PrizeTab.MonthCard:
                key = 14007;
                return Data.GetMonthCardData();
            case PrizeTab.BndDiamondWish:
                key = 14013;
                return Data.GetDailyWishData();
            // Both wish tabs share GetDailyWishData, so it is joined in once. The joined list is
            // new, but it holds the same gift objects the getters returned, so a handler that
            // changes a gift here changes that object and not a copy.
            case -1:
                return
                [
                    .. Data.GetNewPeopleData(),
                    .. Data.GetPreferentialGiftData(),
                    .. Data.GetDailyWishData(),
                    .. Data.GetInvestPlanData(),
                    .. Data.GetWeekCardData(),
                    .. Data.GetMonthCardData(),
                ];
            // Null means the tab has no gift list, and the reply handlers then return without
            // touching anything.
            default:
                return null;
        }
    }

    /// <summary>
    /// A gift answers to its own id or to a second reward id. The test against 0 keeps a gift
    /// without a second id from matching an incoming id of 0 through that field.
    /// </summary>
    private static bool Matches(GiftData gift, int id) =>
        gift.PayActivityId == id || (gift.RewardPayActivityId != 0 && gift.RewardPayActivityId == id);

    /// <summary>The bought counts and free times of every gift, answering the query of <c>InitData</c>.</summary>
    public static void GetPayActivity(S_GET_PAY_ACTIVITY msg)
    {
        if (GetGiftData(out _) is not { } gifts)
            return;

        foreach (var gift in gifts)
        {
            // The first entry that fits either id wins, and a gift with no entry keeps its old
            // count.
            foreach (var entry in msg.LogMsg)
            {
                if (!Matches(gift, entry.Key))
                    continue;
                gift.AlraedyBuyCount = entry.Value;
                // Order 2 marks a gift whose purchases are used up: with BuyCount 3, a logged
                // count of 3 sets it. RefreshInvestPlanData leaves gifts with this order alone.
                if (entry.Value == gift.BuyCount)
                    gift.SetOrder(2);
                break;
            }

            // Free times are looked up by the gift's own id alone, not by the reward id, and land
            // in EndTime.
            foreach (var entry in msg.FreeRewardMsg)
            {
                if (entry.Key != gift.PayActivityId)
                    continue;
                gift.EndTime = entry.Value;
                break;
            }
        }

        // Must come before the close check, because step 4 there closes the invest plan when this
        // index is -1.
        Data.UpdateCurInvestPlanFlagIndex();
        RefreshRedPoint(PrizeTab.Shown);
        // Type 0 runs all the steps; the tab shown is redrawn when at least one of them reports a
        // closing.
        if (CheckIsCloseCurActivity(0))
            RefreshPad(PrizeTab.Shown);
    }

    /// <summary>One gift bought or taken: a wish, a card's daily reward, a plan's level, a gift.</summary>
    public static void ReceivePayActivityReward(S_RECEIVE_PAY_ACTIVITY msg)
    {
        if (GetGiftData(out var key) is not { } gifts)
            return;

        // Read once, before any event runs, so the whole method works on the same tab even if a
        // listener changes Data.Type.
        var type = Data.Type;
        // When no gift matches, nothing is stored, but the dots and the tab are still refreshed
        // below.
        if (gifts.Find(gift => Matches(gift, msg.PayActivityID)) is { } bought)
        {
            bought.AlraedyBuyCount = msg.PayActivityNum;
            if (msg.PayActivityNum == bought.BuyCount)
                bought.SetOrder(2);
            // For a wish, EndTime holds the free time, so it is renewed with each reply; for other
            // gifts the reply leaves it as it was.
            if (type is PrizeTab.GoldWish or PrizeTab.BndDiamondWish)
                bought.EndTime = msg.FreeTime;
        }

        // A plan reward can move the current plan on, and the close check further down relies on
        // the new index.
        if (type == PrizeTab.InvestPlan)
            Data.UpdateCurInvestPlanFlagIndex();
        // With no tab chosen there is no single key or tab to refresh, so all the closing steps
        // are tried and the method ends here.
        if (type == -1)
        {
            RefreshRedPoint(PrizeTab.Shown);
            if (CheckIsCloseCurActivity(0))
                RefreshPad(PrizeTab.Shown);
            return;
        }

        if (key != 0)
            AddCalRed(key);
        // For these tabs the step number is the tab plus one: the invest plan, tab 3, asks for
        // step 4. If that step closes the tab, the redraw goes to the tab shown and the method
        // stops, so the closed tab is not rebuilt.
        if (type is 0 or 3 or 4 or 5 or 8 && CheckIsCloseCurActivity(type + 1))
        {
            RefreshRedPoint(PrizeTab.Shown);
            RefreshPad(PrizeTab.Shown);
            return;
        }

        // The event has to carry WishType before it is reset; swapping the two lines would send -1
        // to the effect. The reset keeps a later reply from replaying this wish.
        if (type is PrizeTab.GoldWish or PrizeTab.BndDiamondWish)
        {
            MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_PlayDailyWishEffect, Data.WishType);
            Data.WishType = -1;
        }

        RefreshPad(type);
    }

    /// <summary>
    /// The reward is recorded as taken before the redraw and the recount, which would otherwise
    /// still offer it.
    /// </summary>
    public static void ReceiveSevenPayReward(S_RECEIVE_SEVEN_PAY_REWARD msg)
    {
        Data.AddItemToReceiveLastCharge(msg.RewardID);
        RefreshPad(CheckIsCloseCurActivity(9) ? PrizeTab.Shown : PrizeTab.ContinueCharge);
        AddCalOtherPadRed(14009, "RechargeGiftPad");
    }

    /// <summary>
    /// Stores the whole state map, then recounts dots without redrawing a tab. Types 5, 6 and 7
    /// have a key of their own (14005 + type, so 6 gives 14011), while the other types recount both
    /// 14004 and 14005.
    /// </summary>
    public static void GetLeiChongInfo(S_GET_LEICHONG_INFO msg)
    {
        Data.SetChargeStateData(msg.LeichongMap);
        switch (msg.Type)
        {
            case 5:
                AddCalRed(14010);
                break;
            case 6:
                AddCalRed(14011);
                break;
            case 7:
                AddCalRed(14012);
                break;
            default:
                AddCalOtherPadRed(14004, "RechargeGiftPad");
                AddCalRed(14005);
                break;
        }
    }

    public static void GetLeiChongReward(S_GET_LEICHONG_REWARD msg)
    {
        // Num serves both as the key of the stored state and as the row id in the reward table.
        // Without a row the state is still kept, but there is no kind to tell which tab to
        // refresh.
        Data.SetChargeState(msg.Num, msg.State);
        if (LoadConfigManager.PayRewardContainer?.dict.GetValueOrDefault(msg.Num) is not { } row)
            return;

        switch (row.TYPE)
        {
            case 1 or 3:
                RefreshPad(CheckIsCloseCurActivity(6) ? PrizeTab.Shown : PrizeTab.TotalCharge);
                AddCalOtherPadRed(14004, "RechargeGiftPad");
                break;
            case 4:
                RefreshPad(PrizeTab.TotalCost);
                AddCalRed(14005);
                break;
            case 5 or 6 or 7:
                // Kinds 5, 6 and 7 become 10, 11 and 12, and that number serves as closing step,
                // tab and dot key alike: kind 6 checks step 11, redraws tab 11 and recounts 14011.
                // Renumbering one of the three breaks the other two.
                var tab = row.TYPE + 5;
                RefreshPad(CheckIsCloseCurActivity(tab) ? PrizeTab.Shown : tab);
                AddCalRed(14000 + tab);
                // A daily top-up reward taken here puts out the daily charge sale's dot that it lit.
                if (row.TYPE == AcceptPrizeData.DailyRechargeKind)
                    DailyChargeSystem.CheckDailyRechargeRed2();
                break;
            // This kind is shown by another pad, so an event refreshes it and no prize centre dot
            // is recounted.
            case 13:
                MainGame.EventSystem.Run(EventNames.TopicActiveSystem_RefreshPad, 1);
                break;
        }
    }

    public static void WeekCardBuy(S_WEEKCARD_BUY msg)
    {
        // The end time is stored first, since the steps after it ask whether the week card is in
        // force.
        Data.WeekCardEndTime = msg.WeekcardTime;
        FollowAutoTransform();
        SendPoints("week", "weekly");
        RefreshWeekCardPower();
        AddCalRed(14006);
        RefreshPad(PrizeTab.WeekCard);
    }

    /// <summary>
    /// MonthState 2 renews the silver card and 1 the gold one. Just the gold card refreshes the
    /// wishes and sends analytics points; the dot and the tab follow for either.
    /// </summary>
    public static void MonthCardBuy(S_MONTHCARD_BUY msg)
    {
        if (msg.MonthState == 2)
            Data.MonthCardSilverEndTime = msg.MonthcardTime;
        if (msg.MonthState == 1)
        {
            Data.MonthCardGoldEndTime = msg.MonthcardTime;
            RefreshMonthCardPower();
            SendPoints("month", "monthly");
        }

        AddCalRed(14007);
        RefreshPad(PrizeTab.MonthCard);
    }

    /// <summary>The analytics points of a card bought.</summary>
    private static void SendPoints(string card, string period)
    {
        const string Point = EventNames.PlatformSdk_SendPointInfo;
        var events = MainGame.EventSystem;
        // The two arguments feed different event names: for the week card the first three calls
        // use buy_week_card and af_buy_week_card, the last two af_buy_weekly_card and
        // buy_weekly_card. A collection expression has no type of its own, so the cast fixes the
        // type the listeners receive.
        events.Run(Point, 7, (IReadOnlyList<string>)["1", "custom_recharge", $"buy_{card}_card", "1"]);
        events.Run(Point, 9, (IReadOnlyList<string>)[$"af_buy_{card}_card", "1"]);
        events.Run(Point, 10, (IReadOnlyList<string>)[$"buy_{card}_card", "1", "2"]);
        events.Run(Point, 11, (IReadOnlyList<string>)["AppsFlyer", $"af_buy_{period}_card", "0"]);
        events.Run(Point, 11, (IReadOnlyList<string>)["FireBase", $"buy_{period}_card", "0"]);
    }

    /// <summary>Automatic transformation runs while the week card does, or with the VIP power of it.</summary>
    private static void FollowAutoTransform() =>
        GameDataManager.systemSetData.AutoTransformActive =
            Data.CheckIsHaveWeekCardPower() || GameDataManager.VipData.IsHaveVipPower(eVipPower.autoTransfiguration);

    /// <summary>
    /// Sets the time without touching dots or tabs; if the card's power changes with it, OnUpdate
    /// notices and refreshes them.
    /// </summary>
    public static void SetWeekcardTime(long time)
    {
        Data.WeekCardEndTime = time;
        FollowAutoTransform();
    }

    /// <summary>
    /// Stores the time and nothing more; OnUpdate picks up a resulting change of the gold card's
    /// power.
    /// </summary>
    public static void SetMonthcardGoldTime(long time) => Data.MonthCardGoldEndTime = time;

    /// <summary>
    /// OnUpdate does not watch the silver card, so this change brings no refresh of its own.
    /// </summary>
    public static void SetMonthcardSilverTime(long time) => Data.MonthCardSilverEndTime = time;

    public static void SetPreferenceWeekEndTime(long value)
    {
        Data.PreferenceWeekEndTime = value;
        AddCalRed(14001);
        RefreshPad(PrizeTab.PreferentialGift);
    }

    public static void RefreshAllData()
    {
        // Missing data is passed over, and the refresh is still requested.
        Data?.InitData();
        RefreshPad(PrizeTab.Shown);
    }

    public static void RefreshInvestPlanState(string text)
    {
        // The state is parsed into the data first, because the current plan index is worked out
        // from that data.
        Data.SetInvestPlanState(text);
        Data.UpdateCurInvestPlanFlagIndex();
        AddCalRed(14003);
        RefreshPad(PrizeTab.InvestPlan);
    }

    /// <summary>
    /// Sorts the current plan's gifts by the player's level: reached ones get order 0, later ones
    /// 1, and spent ones keep 2. At level 30, unspent gifts for 20, 30 and 40 become 0, 0 and 1. A
    /// dot recount follows, but no redraw.
    /// </summary>
    public static void RefreshInvestPlanData()
    {
        Data.UpdateCurInvestPlanFlagIndex();
        var level = Game.CharacterInfo.level;
        foreach (var gift in Data.GetCurInvestPlanData())
        {
            if (gift.Order != 2)
                gift.Order = level < gift.Level ? 1 : 0;
        }

        AddCalRed(14003);
    }

    public static void RefreshContinueChargeReward(string text)
    {
        Data.UpdateReceiveLastCharge(text);
        RefreshPad(PrizeTab.ContinueCharge);
        AddCalOtherPadRed(14009, "RechargeGiftPad");
    }

    public static void RefreshContinueChargeDay(int value)
    {
        Data.UpdateLastChargeDay(value);
        RefreshPad(PrizeTab.ContinueCharge);
        AddCalOtherPadRed(14009, "RechargeGiftPad");
    }

    /// <summary>
    /// The card's benefit is kept on the wish gifts, so they are what has to be updated.
    /// RefreshWeekPower adds the dot and the redraw to this.
    /// </summary>
    public static void RefreshWeekCardPower() => Data.GetDailyWishData().ForEach(gift => gift.RefreshWeekCardPower());

    public static void RefreshMonthCardPower() => Data.GetDailyWishData().ForEach(gift => gift.RefreshMonthCardPower());

    public static void RefreshWeekPower()
    {
        RefreshWeekCardPower();
        AddCalRed(14006);
        RefreshPad(PrizeTab.Shown);
    }

    public static void RefreshMonthPower()
    {
        RefreshMonthCardPower();
        AddCalRed(14007);
        RefreshPad(PrizeTab.Shown);
    }

    public static void UpdateRedData() => RefreshRedPoint(PrizeTab.Shown);

    /// <summary>Every frame in a map: notices within about five seconds a card that started or ran out.</summary>
    public static void OnUpdate()
    {
        // Stands before the throttle, so the frame after a change already stores the new states
        // instead of waiting for the next check.
        if (isFrist)
        {
            IsBuyMonthCard = Data.CheckIsHaveMonthCardGoldPower();
            IsBugWeekCard = Data.CheckIsHaveWeekCardPower();
            isFrist = false;
        }

        if (!cardCheck.TryPass())
            return;

        // Comparing for difference catches a card that starts as well as one that ends.
        if (Data.CheckIsHaveMonthCardGoldPower() != IsBuyMonthCard)
        {
            RefreshMonthPower();
            // Makes the next frame store the new state. Without it the old flag would go on
            // differing and the refresh would repeat at every check.
            isFrist = true;
        }

        if (Data.CheckIsHaveWeekCardPower() != IsBugWeekCard)
        {
            RefreshWeekPower();
            isFrist = true;
        }
    }

    /// <summary>The tabs of the prize centre that are over are closed; true when one was that the caller must leave.</summary>
    public static bool CheckIsCloseCurActivity(int type)
    {
        var closed = false;
        // Type 0 selects all the steps, another number just its own. A number with no step, such
        // as 3 or 7, closes nothing and gives false.
        bool Runs(int step) => type == 0 || type == step;

        if (Runs(1) && Data.NewPeopleGiftsBuilt)
        {
            var gifts = Data.GetNewPeopleData();
            var soldOut = gifts.Count(gift => !gift.CheckHaveBuyCount());
            var free = gifts.Count(gift => gift.IsFree);
            var over = false;
            // The free gifts lower the number of sold-out gifts needed: with 6 gifts, 1 of them
            // free, 5 sold out are enough. An empty list passes too, as 0 >= 0, so
            // NewPeopleGiftsBuilt keeps the test from running before the list is built.
            if (soldOut >= gifts.Count - free)
            {
                // These gifts are closed through a menu entry and not through CloseLeftTog, so no
                // closed tab is recorded in the data.
                MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, NewPeopleGiftMenu);
                over = true;
            }

            // The first gift's end time stands for the whole set.
            if (gifts.Count > 0 && gifts[0].EndTime < Now)
            {
                MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, NewPeopleGiftMenu);
                over = true;
            }

            closed = over;
        }

        if (Runs(2) && Data.PreferentialGiftsBuilt)
        {
            var gifts = Data.GetPreferentialGiftData();
            // The first gift's period stands for all of them. With a period from 100 to 200 the
            // tab stays open at 100 and at 200, and closes at 99 or 201. The operator |= evaluates
            // its right side even when closed is already true, so a closing is not skipped; ||
            // would skip it.
            if (gifts.Count == 0 || gifts[0].EndTime < Now || Now < gifts[0].StartTime)
                closed |= CloseLeftTog(PrizeTab.PreferentialGift);
        }

        // An index of -1 means there is no plan left to show; callers bring it up to date before
        // they ask.
        if (Runs(4) && Data.CurInvestPlanFlagIndex == -1)
            closed |= CloseLeftTog(PrizeTab.InvestPlan);
        // Closed without a test and left out of the result, so asking for step 5 alone gives
        // false. Step 9 works the same way.
        if (Runs(5))
            CloseLeftTog(PrizeTab.TotalCharge);
        // The tab stays while it has an end time of at least 1 and some award is still to be
        // taken; losing either condition closes it.
        if (Runs(6) && !(Data.CostEndTime >= 1 && !Data.CheckIsGetAllAward(AcceptPrizeData.TotalCostKind)))
            closed |= CloseLeftTog(PrizeTab.TotalCost);
        if (Runs(9))
            CloseLeftTog(PrizeTab.ContinueCharge);
        if (Runs(10) && !Data.GetAddActIsOpen(AcceptPrizeData.DailyBndCostKind))
            closed |= CloseLeftTog(PrizeTab.DailyBndCost);
        if (Runs(11) && !Data.GetAddActIsOpen(AcceptPrizeData.DailyCostKind))
            closed |= CloseLeftTog(PrizeTab.DailyCost);
        // The daily top-up also has an entry on the main screen, so both that entry and the tab
        // have to go.
        if (Runs(12) && !Data.GetAddActIsOpen(AcceptPrizeData.DailyRechargeKind))
        {
            MainGame.EventSystem.Run(EventNames.OnCloseMenuAuthority, DailyRechargeMenu);
            closed |= CloseLeftTog(PrizeTab.DailyRecharge);
        }

        return closed;
    }

    /// <summary>The main screen's entries of the new-player gifts and of the daily top-up.</summary>
    private const int NewPeopleGiftMenu = 702;
    private const int DailyRechargeMenu = 94;

    /// <summary>
    /// Tells the pad through the event, then records the tab in the data as closed. It returns true
    /// in all cases so that a step can fold the closing into its result in one line.
    /// </summary>
    private static bool CloseLeftTog(int tab)
    {
        MainGame.EventSystem.Run(EventNames.AcceptPrizeSystem_CloseLeftTog, tab);
        Data.AddCloseTogIndex(tab);
        return true;
    }
}
