namespace QK;

/// <summary>
/// The goods of the special-value pack (the flash-sale app of shape 1) in the order its pad shows them, with their
/// rewards, and the recharge rows of its gift bags.
/// </summary>
public partial class SpecailValueData
{
    private const string GiftBagChargeType = "9";

    /// <summary>The reward items of each goods, parallel to <see cref="_itemInfo"/>.</summary>
    public List<List<BagItem>> _itemReward = [];

    public List<BuyItemMsg> _itemInfo = [];

    public Dictionary<int, int> _leftChance = [];

    /// <summary>The app id of the special-value pack; 0 until one is found.</summary>
    public int AppID;

    private List<Rechargeinfo> _giftBagList = [];

    public List<List<BagItem>> itemReward => _itemReward;

    public List<BuyItemMsg> itemInfo => _itemInfo;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    /// <summary>
    /// Takes the goods of a flash-sale app: finds the special-value pack among the typed apps (the last of type 11 and
    /// shape 1) and keeps the goods when they are its own.
    /// </summary>
    public void InitData(int appID, List<BuyItemMsg> flashSaleList)
    {
        foreach (var (id, type) in Store.AppModelType)
            if (
                type == (int)BackStageAppType.APP_TYPE_BUY_ITEM
                && Store.SpecialAppId.TryGetValue(id, out var shape)
                && shape == (int)BackStageAppShape.APP_TYPE_SHAPE_1
            )
                AppID = id;
        if (appID == AppID)
            UpdataReward(flashSaleList);
    }

    /// <summary>
    /// Rebuilds the display lists: goods by display order, those sold out behind all others, each group in its own
    /// order. The store's records keep the server's order, so a rebuild after each purchase sorts them alike.
    /// </summary>
    public void UpdataReward(List<BuyItemMsg> flashSaleList)
    {
        _itemReward.Clear();
        _itemInfo.Clear();
        var n = flashSaleList.Count;
        if (!Store.flashSaleStateByAppid.TryGetValue(AppID, out var bought))
            return;

        bool SoldOut(BuyItemMsg goods) =>
            bought.TryGetValue(goods.Id, out var count) && count == (goods.MaxCnt != 0 ? goods.MaxCnt : goods.DayCnt);

        // A stable sort: goods of equal order keep the server's order.
        foreach (var goods in flashSaleList.OrderBy(goods => goods.Idx + (SoldOut(goods) ? n : 0)))
        {
            _itemInfo.Add(goods);
            _itemReward.Add(ItemHelper.GetRechargeInfo(goods.Reward));
        }
    }

    /// <summary>The recharge rows of the gift bags for the running platform, built once a row is found.</summary>
    public List<Rechargeinfo> GetSpecailData()
    {
        if (_giftBagList.Count > 0)
            return _giftBagList;

        _giftBagList = new List<Rechargeinfo>(20);
        foreach (var row in SystemManager.database?.RechargesAll ?? [])
            if (row.chargeType == GiftBagChargeType && row.SDKType == SystemManager.instance.SdkType)
                _giftBagList.Add(row);
        return _giftBagList;
    }
}
