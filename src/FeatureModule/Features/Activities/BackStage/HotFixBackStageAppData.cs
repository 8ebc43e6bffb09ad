/*
 * Holds plain state that others fill, and derives from it what the screens ask for. For the gold
 * shovel, BackStageAppSystem.InitMsg sets the app's settings, the reward and receive tables
 * follow, and InitGoldShovelData then works out the awards per step, the current step, the digs
 * made and the prices, in that order. Lottery and end-time queries search the main store's
 * AllAppMsg by type at each call, so they follow a new list at once. The ranking queries pick one
 * of two models by show type.
 */
namespace QKHF;

/// <summary>
/// The state of the back-stage activities that this module added: the gold shovel, the second lottery and the rankings
/// of the golden eggs and the fireworks. It reads the main store's apps and never changes them.
/// </summary>
public sealed class HotFixBackStageAppData
{
    /// <summary>
    /// Not the numbers of the ranking requests: SendGetAppFireworksRank takes 1 for the eggs and 3
    /// for the fireworks, while here 1 is the fireworks and 2 the eggs.
    /// </summary>
    public const int FireworksShow = 1;
    public const int EggsShow = 2;

    public int FirstCharge_GetNum;

    public int GoldShovelType_AppId;
    public int GoldShovelCloseTime;
    public int GoldShovelCurStep;
    /// <summary>
    /// Big awards in one step, counted on step 1 and used for every step.
    /// </summary>
    public int GoldShovelBigAwardCount;
    public int GoldShovelCostType;
    public int GoldShovelCostId;

    /// <summary>Digs made, which is also the index of the next dig's price.</summary>
    public int GoldShovelLotteryCnt;
    public string GoldShovelCost = "";
    /// <summary>
    /// The prices parsed from GoldShovelCost, in the order of the digs.
    /// </summary>
    public List<int> GOLD_SHOVEL_COST = [];

    /// <summary>Per step: one entry per big award, 1 once received.</summary>
    public Dictionary<int, List<int>> GOLD_SHOVEL_RECEIVE_INFO = [];
    public Dictionary<int, List<BaseGoldShovelInfoMsg>> GOLD_SHOVEL_REWARD_INFO = [];
    public List<BagItem> CurGoldShovelRewards = [];

    public Dictionary<int, BagItem> LottyAwdData2 = [];
    public Dictionary<int, BagItem> LottyCntData2 = [];
    public Dictionary<int, bool> LottyCntAwdState2 = [];
    public int LotteryCnt2;
    public int LotteryAppId2;
    public List<BagItem> CurLotteryItems2 = [];
    public List<LuckDrawExchangeMsg> _exchangeItem2 = [];
    public int CionTpid2;

    public AppRankModel EggRank = new();
    public int EggRankValue;
    public AppRankModel FireWorkRank = new();
    public int FireWorkRankValue;

    private static BackStageAppData Main => PadDataManager.BackStageAppData;

    public static bool TimeMsgCanAdd(AppTimesMsg app) => BackStageAppData.TimeMsgCanAdd(app);

    public bool IsSameTypeAct(AppTimesMsg app, int type) => Main.IsSameTypeAct(app, type);

    public bool ActIsOpen(int type, int shape) => Main.ActIsOpen(type, shape);

    public Dictionary<int, BagItem> GetLotteryAwdData2 => LottyAwdData2;
    public Dictionary<int, BagItem> GetLotteryCntAwdData2 => LottyCntData2;
    public Dictionary<int, bool> GetLotteryCntAwdState2 => LottyCntAwdState2;
    public List<LuckDrawExchangeMsg> ExchangeItem2 => _exchangeItem2;

    /// <summary>The cost of one draw of the second lottery: the last open app of its type wins.</summary>
    public void GetLotteryCost2(out int type, out int cost)
    {
        (type, cost) = (0, 0);
        // No break at a match, so a later app overwrites an earlier one. Without a match both
        // results stay 0.
        foreach (var app in Main.AllAppMsg)
            if (IsSameTypeAct(app, HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO))
                (type, cost) = (app.ParamType, app.Param);
    }

    public string GetLotteryParams2() => FirstOpen(HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO)?.Params ?? "";

    public int GetLotteryActEndTime2() => EndOf(HotFixExtraData.APP_TYPE_LUCK_DRAW_TWO);

    public int GetRichManRechargeEndTime() => EndOf(HotFixExtraData.APP_TYPE_ALL_COST_RANK);

    public LuckDrawExchangeMsg? GetExchangeInfo2(int id) => _exchangeItem2.Find(offer => offer.Id == id);

    /// <summary>
    /// Adding 100000 moves a sold-out offer behind those in stock: index 3 with none left becomes
    /// 100003 and follows index 5. This holds while the indexes themselves stay below 100000.
    /// </summary>
    public static int GetSortIndex(LuckDrawExchangeMsg offer) => offer.LeftCnt > 0 ? offer.Idx : offer.Idx + 100000;

    /// <summary>
    /// True when a belongs after b.
    /// </summary>
    public static bool CheckSort(LuckDrawExchangeMsg a, LuckDrawExchangeMsg b) => GetSortIndex(a) > GetSortIndex(b);

    /// <summary>Sold-out offers behind the others; offers of one index keep their order.</summary>
    public void SortItem2()
    {
        // ToList must run before Clear: OrderBy is lazy and would otherwise read an emptied list.
        // Refilling the same list keeps references handed out by ExchangeItem2 valid.
        var sorted = _exchangeItem2.OrderBy(GetSortIndex).ToList();
        _exchangeItem2.Clear();
        _exchangeItem2.AddRange(sorted);
    }

    public List<AppRankMsg> EggAwdPlayerInfo => EggRank.Rank;
    public List<AppRankMsg> FireAwdPlayerInfo => FireWorkRank.Rank;

    private AppRankModel? RankOf(int showType) =>
        showType switch
        {
            FireworksShow => FireWorkRank,
            EggsShow => EggRank,
            _ => null,
        };

    /// <summary>
    /// Gives -1 both for an unknown show type and for a player who is not in the ranking.
    /// </summary>
    public int GetMyRankByType(int showType) =>
        RankOf(showType)?.Rank.Find(entry => entry.PlayerID == PadDataManager.characterInfo.playerid)?.Idx ?? -1;

    public AppRankAwdMsg? GetPlayerAwdByType(int idx, int showType) => RankOf(showType)?.GetAppRankAwd(idx);

    /// <summary>Runs once the dig information has replaced the reward and receive tables.</summary>
    public void InitGoldShovelData()
    {
        // The zeroing is needed because the award count is added to, not set. The calls then build
        // on each other: the step needs the award count, and the dig count needs both.
        GoldShovelCurStep = GoldShovelBigAwardCount = GoldShovelLotteryCnt = 0;
        GetGoldShovelBigAwardNum();
        RefreshGoldShovelCurStep();
        RefreshGoldShovelLotteryCnt();
        GOLD_SHOVEL_COST.Clear();
        if (GoldShovelCost != "")
            GOLD_SHOVEL_COST.AddRange(GoldShovelCost.Split(',').Select(GameHelper.StrToInt));
    }

    public void GetGoldShovelBigAwardNum()
    {
        // Only rewards of Type 1 in step 1 count. Calling this again without zeroing first would
        // double the total.
        if (GOLD_SHOVEL_REWARD_INFO.TryGetValue(1, out var rewards))
            GoldShovelBigAwardCount += rewards.Count(reward => reward.Type == 1);
    }

    public void RefreshGoldShovelCurStep()
    {
        var steps = GOLD_SHOVEL_REWARD_INFO.Count;
        var received = GOLD_SHOVEL_RECEIVE_INFO.Count;
        // The number of receive entries serves as the number of the latest step, so steps must run
        // 1, 2, 3 without gaps. With 3 steps, 2 entries and step 2 complete, the current step
        // becomes 3; once step 3 is complete it stays 3.
        if (received != 0 && received != steps && IsGoldShovelStepAwdGetAll(received))
        {
            GoldShovelCurStep = received + 1;
            MainGame.EventSystem.Run(EventNames.GoldShovelPad_InitPad);
            return;
        }

        GoldShovelCurStep = received == 0 ? 1 : received;
    }

    public void RefreshGoldShovelLotteryCnt()
    {
        var received = GOLD_SHOVEL_RECEIVE_INFO.Count;
        // Earlier steps count as full. With 4 big awards per step, 2 entries and one award
        // received in step 2, the result is 1 + 4 * 1 = 5. If the current step has no entry yet,
        // all entered steps are full: 2 * 4 = 8.
        GoldShovelLotteryCnt = GOLD_SHOVEL_RECEIVE_INFO.TryGetValue(GoldShovelCurStep, out var current)
            ? current.Count(entry => entry == 1) + GoldShovelBigAwardCount * (received - 1)
            : received * GoldShovelBigAwardCount;
    }

    /// <summary>Whether the big award at a cell, counted from 1, of a step is received.</summary>
    public bool IsGoldShovelStepAwdGet(int step, int index) =>
        GOLD_SHOVEL_RECEIVE_INFO.TryGetValue(step, out var received)
        && index >= 1
        && index <= received.Count
        && received[index - 1] == 1;

    /// <summary>
    /// With an award count of 0 any step that has an entry would pass, so the count has to be
    /// worked out first. A step without an entry is not complete.
    /// </summary>
    public bool IsGoldShovelStepAwdGetAll(int step) =>
        GOLD_SHOVEL_RECEIVE_INFO.TryGetValue(step, out var received)
        && received.Count >= GoldShovelBigAwardCount
        && received.Count(entry => entry == 1) >= GoldShovelBigAwardCount;

    private AppTimesMsg? FirstOpen(int type) => Main.AllAppMsg.Find(app => IsSameTypeAct(app, type));

    /// <summary>
    /// Uses the end of showing, AppShowEnd, in seconds, not AppEnd; 0 when no app has the type.
    /// </summary>
    private int EndOf(int type) => FirstOpen(type) is { } app ? (int)(app.AppShowEnd / 1000) : 0;
}
