using com.game.data.bean;

namespace QK;

/// <summary>The exchange shops' goods, by shop type and sub-shop, with what the player has bought of each.</summary>
public partial class TokenData() : PadData_base("", "")
{
    /// <summary>Shop type, then sub-shop, then the goods ids in table order.</summary>
    public Dictionary<int, Dictionary<int, List<int>>> DicTree { get; } = [];

    public Dictionary<int, TokenItemInfo> Dic { get; } = [];

    public void InitData()
    {
        var shown = Game.GameConst.TokenLeftTreeShowDic;
        foreach (var row in LoadConfigManager.ExchangeShopContainer.list)
        {
            if (!shown.ContainsKey((row.TYPE, row.CONDITION)))
                continue;

            DicTree.Branch(row.TYPE).Branch(row.CONDITION).Add(row.SHOP_ID);
            Dic.TryAdd(row.SHOP_ID, new TokenItemInfo(row));
        }
    }

    public TokenItemInfo? GetTokenItemInfoData(int shopId) => Dic.GetValueOrDefault(shopId);

    public List<int>? GetExchangeShopData(int type, int subType) =>
        DicTree.GetValueOrDefault(type)?.GetValueOrDefault(subType);

    public void UpdateExchangeShopData(int shopId, int used)
    {
        if (Dic.TryGetValue(shopId, out var goods))
            goods.UsedLimitNum = used;
        else
            LoggerHelper.Debug($"shopid:{shopId} not exist int the table");
    }
}

/// <summary>The shop types of the exchange shops that have names of their own.</summary>
public enum TokenType
{
    GuildContribution = 1,
    OneAthletics = 4,
    MoreAthletics = 7,
    HomeLand = 15,
}

/// <summary>One goods row of an exchange shop, with its price and what it gives.</summary>
public sealed class TokenItemInfo
{
    /// <summary>A limit of this kind hides the goods once it is used up.</summary>
    public const int PermanentLimit = 3;

    public TokenItemInfo(Config_exchange_shop row)
    {
        (Config, Type, SubType) = (row, row.TYPE, row.CONDITION);
        if (GameHelper.StrToIntList(row.COST_CURRENCY) is [var currency, var price, ..])
            (CurrencyId, Price) = (currency, price);
        GetItemInfoList = GameHelper.StrToIntList2d(row.GET_ITEM_INFO);
        if (GetItemInfoList is [[_, var itemId, var count, ..], ..])
            BagItem = BagItem.Of(itemId, count);
    }

    public int Type { get; }

    public int SubType { get; }

    public int UsedLimitNum { get; set; }

    public Config_exchange_shop Config { get; }

    public int CurrencyId { get; }

    public int Price { get; }

    public List<List<int>> GetItemInfoList { get; }

    public BagItem? BagItem { get; }

    public bool IsUsedUp => Config.SAVE_TYPE == PermanentLimit && UsedLimitNum >= Config.LIMIT_NUM;
}
