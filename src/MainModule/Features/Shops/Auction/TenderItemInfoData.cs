using com.game.data.bean;

namespace QK;

/// <summary>One tender on auction: an item and a count, with its top bid.</summary>
public sealed class TenderItemInfoData
{
    public int TenderID;

    /// <summary>The top bidder's player id; 0 while nobody has bid.</summary>
    public long ReqPlayer;

    public int ReqPlayerPrice;
    public int ItemId;
    public int ItemNum;

    /// <summary>Whether the tender was bought at its fixed price.</summary>
    public bool isYiKouJia;

    public Config_item? itemCof;

    /// <summary>The price without bids: the count times the item's least price.</summary>
    public long StartPrice => (long)ItemNum * (itemCof?.AUCTION_MINPRICE ?? 0);

    /// <summary>The price at which the tender is bought outright, 0 when it has none.</summary>
    public long FixedPrice => (long)ItemNum * (itemCof?.FORCE_PRICE ?? 0);

    public static TenderItemInfoData From(TenderItemInfoMsg tender) =>
        new()
        {
            TenderID = tender.TenderID,
            ItemId = tender.ItemID,
            ItemNum = tender.Num,
            ReqPlayer = tender.ReqPlayer,
            ReqPlayerPrice = tender.ReqPlayerPrice,
            itemCof = LoadConfigHelper.GetItemConfig(tender.ItemID),
        };
}
