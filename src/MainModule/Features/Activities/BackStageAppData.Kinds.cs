/// <summary>The state that the answers of each kind of app keep: the lottery, the rankings, the eggs and the fireworks.</summary>
public partial class BackStageAppData
{
    /// <summary>The lottery's dot shows until the lottery is first looked at.</summary>
    public bool FirstLoginLotteryRed = true;

    /// <summary>The lottery's free-draw value: not above 0 means a free draw is waiting.</summary>
    public int FreeLotteryTm;

    /// <summary>Prize by wheel slot, counted from 0.</summary>
    public Dictionary<int, BagItem> LottyAwdData = [];

    /// <summary>Count reward by draw count, in the order the pads list them.</summary>
    public Dictionary<int, BagItem> LottyCntAwdData = [];

    /// <summary>Per draw count: true while its count reward is not taken.</summary>
    public Dictionary<int, bool> LottyCntAwdState = [];

    public int LotteryCnt;
    public AppRankModel lottery = new();
    public int LotteryAppId;
    public List<BagItem> CurLotteryItems = [];

    /// <summary>The wheel slots, counted from 0, on which the wheel's animation is to stop.</summary>
    public List<int> PurposeList = [];

    public bool SkipAni;
    private int _showRankCnt;
    private List<LuckDrawExchangeMsg> _exchangeItem = [];
    public int CionTpid;

    /// <summary>A working list of the lottery's items.</summary>
    public List<BagItem> lotteryItems = [];

    public AppRankModel BackstageRechargeRank = new();
    public List<AppRankAwdMsg> ParticipationAwd = [];
    public Dictionary<int, List<AppRankMsg>> BackstageRechargeRankDic = [];
    public bool RechargeFirst = true;
    public List<BagItem> RechargeAwds = [];
    private readonly AppRankModel _richOneWorld = new();
    private readonly AppRankModel _richAllWorld = new();
    public bool RichRechargeFirst = true;
    public List<BagItem> RichmanGreatAwds = [];
    public int RichManShowType;
    public int RichManShowAppId;

    public int EggAppId;
    public bool FirstLoginLuckyEggRed = true;

    public int FireWorkAppId;
    public bool FireWorkAppDailyRed = true;

    /// <summary>How many fireworks the last use set off: 1, 10 or 50.</summary>
    public int LastFireWorkAppCnt;
    public bool FirstLoginFireworkRed = true;
    public bool FirstFestivalRed = true;

    public Dictionary<int, BagItem> GetLotteryAwdData => LottyAwdData;
    public Dictionary<int, BagItem> GetLotteryCntAwdData => LottyCntAwdData;
    public Dictionary<int, bool> GetLotteryCntAwdState => LottyCntAwdState;
    public List<LuckDrawExchangeMsg> ExchangeItem => _exchangeItem;
    public List<AppRankMsg> LotteryAwdPlayerInfo => lottery.Rank;

    /// <summary>The cost kind and price of one draw: the last open lottery of the list wins.</summary>
    public void GetLotteryCost(out int type, out int cost)
    {
        (type, cost) = (0, 0);
        foreach (var app in AllAppMsg)
            if (IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_LUCK_DRAW))
                (type, cost) = (app.ParamType, app.Param);
    }

    /// <summary>The wheel's positions, from the params of every open lottery: "key,value" pairs separated by ";".</summary>
    public Dictionary<int, int> GetLotteryPos()
    {
        var positions = new Dictionary<int, int>();
        foreach (var app in AllAppMsg)
        {
            if (!IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_LUCK_DRAW))
                continue;
            foreach (var pair in app.Params.Split(';', StringSplitOptions.RemoveEmptyEntries))
                if (pair.Split(',') is [var key, var value, ..])
                    positions[GameHelper.StrToInt(key)] = GameHelper.StrToInt(value);
        }
        return positions;
    }

    public void GetShowRank()
    {
        foreach (var app in AllAppMsg)
            if (IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_LUCK_DRAW))
                _showRankCnt = app.Value;
    }

    public int GetShowRankCnt
    {
        get
        {
            if (_showRankCnt <= 0)
                GetShowRank();
            return _showRankCnt;
        }
    }

    public AppRankAwdMsg? GetPlayerAwd(int idx) => lottery.GetAppRankAwd(idx);

    public int GetMyRank() => MyEntry(lottery)?.Idx ?? -1;

    public LuckDrawExchangeMsg? GetExchangeInfo(int id) => _exchangeItem.Find(offer => offer.Id == id);

    public void RefreshExhangeLeftCnt(int id, int leftCnt)
    {
        if (GetExchangeInfo(id) is { } offer)
            offer.LeftCnt = leftCnt;
    }

    /// <summary>Untaken count rewards by their draw count, taken ones behind them.</summary>
    public int GetLotteryCntIndex(int cnt) => LottyCntAwdState.GetValueOrDefault(cnt, true) ? cnt : cnt + 10000;

    public void SortLottyCntAwdData()
    {
        var sorted = LottyCntAwdData.OrderBy(entry => GetLotteryCntIndex(entry.Key)).ToList();
        LottyCntAwdData.Clear();
        foreach (var (count, item) in sorted)
            LottyCntAwdData[count] = item;
    }

    public bool CheckLotterySingleRed()
    {
        if (FirstLoginLotteryRed)
            return true;
        if (LottyAwdData.Count == 0)
            return false;
        if (FreeLotteryTm <= 0)
            return true;
        return LottyCntAwdState.Any(entry => entry.Key <= LotteryCnt && entry.Value);
    }

    public AppRankModel GetRichData() => _richOneWorld;

    public AppRankModel GetRichAllWorldData() => _richAllWorld;

    /// <summary>The player's entry on the all-server ranking for a type other than 0, else on this server's.</summary>
    public AppRankMsg? GetMyInfo(int type) => MyEntry(type != 0 ? _richAllWorld : _richOneWorld);

    public AppTimesMsg? GetRichRankData()
    {
        var app = AllAppMsg.Find(candidate => IsSameTypeAct(candidate, (int)BackStageAppType.APP_TYPE_RICHEST_WORLD));
        if (app is not null)
            RichManShowAppId = app.AppID;
        return app;
    }

    /// <summary>The great rewards of the rich-man ranking: the part of its params before "&amp;&amp;".</summary>
    public List<BagItem> GetShowRichmanAwds()
    {
        if (RichmanGreatAwds.Count > 0)
            return RichmanGreatAwds;
        foreach (var app in AllAppMsg)
            if (
                IsSameTypeAct(app, (int)BackStageAppType.APP_TYPE_RICHEST_WORLD)
                && app.Params.Split("&&") is [var items, _]
            )
                RichmanGreatAwds = ItemHelper.GetListItemByStr(items) ?? [];
        return RichmanGreatAwds;
    }

    public AppRankModel GetBackStageReChargeRankData() => BackstageRechargeRank;

    public void SetExchangeItems(IEnumerable<LuckDrawExchangeMsg> offers)
    {
        _exchangeItem.Clear();
        _exchangeItem.AddRange(offers);
    }

    public int GetLotteryActEndTime() => EndOfFirstOpen((int)BackStageAppType.APP_TYPE_LUCK_DRAW, -1);

    public int GetEggActEndTime() => EndOfFirstOpen((int)BackStageAppType.APP_TYPE_GOLDEN_EGGS, -1);

    public int GetFireworkActEndTime() => EndOfFirstOpen((int)BackStageAppType.APP_TYPE_FIRE_WORKS, -1);

    public int GetExchangeEndTime() =>
        EndOfFirstOpen(
            (int)BackStageAppType.APP_TYPE_COMMON_HOT_COMPOSE,
            (int)BackStageAppShape.APP_TYPE_SHAPE_WEEKENDGIFT_EXCHANGE
        );

    public int GetCrossRichManEndTime() => EndOfFirstOpen((int)BackStageAppType.APP_TYPE_ALL_RECHARGE_RANK, -1);

    private static AppRankMsg? MyEntry(AppRankModel model) =>
        model.Rank.Find(entry => entry.PlayerID == PadDataManager.characterInfo.playerid);
}
