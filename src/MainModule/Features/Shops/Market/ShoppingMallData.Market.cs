using com.game.data.bean;

namespace QK;

// The market's category tree, the listings last received and the player's own listings.
public partial class ShoppingMallData
{
    /// <summary>Every player has this many booths, and the VIP rank adds some.</summary>
    private const int UsualBooths = 18;

    /// <summary>Seconds between two announcements of the player's own listings.</summary>
    public int AskSellCD { get; } = 30;

    public float LeftAskSellTime { get; private set; }

    /// <summary>Type, then subtype, then second subtype, then the row.</summary>
    public Dictionary<int, Dictionary<int, Dictionary<int, Config_trade_market>>> MarketTitle { get; } = [];

    public List<int> CanTradeItemSubType { get; } = [];

    public Dictionary<int, List<TradeMarketMsg>> MarketSellData { get; } = [];

    public Dictionary<int, TradeMarketMsg> MarketSoldData { get; } = [];

    public Dictionary<int, TradeMarketMsg> MarketAskBuyData { get; } = [];

    public int MyProfit { get; set; }

    public int removeId { get; set; }

    public bool IsNormal { get; set; }

    /// <summary>The listings last received, by the item sub type of each listing's item.</summary>
    public Dictionary<int, List<TradeMarketMsg>> tmpTradeList { get; } = [];

    public Dictionary<int, List<TradeMarketCntMsg>> tmpTradeListCnt { get; set; } = [];

    public int MaxBoxCount => GameDataManager.VipData.GetCurVipPowerInfo().ShopConsignmentNum + UsualBooths;

    public bool IsMaxBoxCount() => MarketSoldData.Count >= MaxBoxCount;

    public bool IsMyAskData(TradeMarketMsg record) => MarketAskBuyData.ContainsKey(record.TradeID);

    private void InitMarketTitle()
    {
        MarketTitle.Clear();
        CanTradeItemSubType.Clear();
        foreach (var row in LoadConfigManager.TradeMarketContainer.list)
        {
            foreach (var subType in MarketSubTypes.Split(row.ITEM_SUBTYPE))
                CanTradeItemSubType.AddOnce(subType);
            MarketTitle.Branch(row.TYPE).Branch(row.SUBTYPE)[row.SUBTYPE2] = row;
        }
    }

    public Dictionary<int, Config_trade_market>? GetSubType2Dic(int type, int subType) =>
        MarketTitle.GetValueOrDefault(type)?.GetValueOrDefault(subType);

    public List<TradeMarketMsg>? GetTradeMsg(Config_trade_market row) =>
        string.IsNullOrEmpty(row.ITEM_SUBTYPE) ? null : GetAllTradeMatketList(SubTypesOf(row), row);

    /// <summary>The listings received of some sub types that fit a category's gender and career.</summary>
    public List<TradeMarketMsg> GetAllTradeMatketList(List<int> subTypes, Config_trade_market row)
    {
        List<TradeMarketMsg> fitting = [];
        foreach (var subType in subTypes)
        foreach (var listing in GetTradeMatketList(subType) ?? [])
            if (
                LoadConfigHelper.GetItemConfig(listing.PbMsg?.ItemID ?? 0) is { } item
                && Fits(row, item.SEX, item.CAREER)
            )
                fitting.Add(listing);
        return fitting;
    }

    public List<TradeMarketMsg>? GetTradeMatketList(int subType) => tmpTradeList.GetValueOrDefault(subType);

    public int GetTradeCntMsg(Config_trade_market row) =>
        string.IsNullOrEmpty(row.ITEM_SUBTYPE) ? 0 : GetAllTradeMarketCntList(SubTypesOf(row), row);

    public int GetAllTradeMarketCntList(List<int> subTypes, Config_trade_market row)
    {
        var count = 0;
        foreach (var subType in subTypes)
        foreach (var entry in GetTradeMatketListCnt(subType) ?? [])
            if (Fits(row, entry.Gender, entry.Career))
                count += entry.Cnt;
        return count;
    }

    public List<TradeMarketCntMsg>? GetTradeMatketListCnt(int subType) => tmpTradeListCnt.GetValueOrDefault(subType);

    /// <summary>Advances the announcement cool-down by the frame's real time.</summary>
    public void UpdateAskSellTime()
    {
        if (LeftAskSellTime > 0)
            LeftAskSellTime -= Clock.RealDelta;
    }

    public void InitSellTime() => LeftAskSellTime = AskSellCD;

    private static bool Fits(Config_trade_market row, int gender, int career) =>
        (row.GENDER == 2 || row.GENDER == gender) && (row.CAREER == 0 || row.CAREER == career);

    /// <summary>A category's item sub types; a piece that is no number counts as 0, and duplicates stay.</summary>
    private static List<int> SubTypesOf(Config_trade_market row) =>
        [.. row.ITEM_SUBTYPE.Split(',').Select(piece => int.TryParse(piece, out var value) ? value : 0)];
}
