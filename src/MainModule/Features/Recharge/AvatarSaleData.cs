/// <summary>
/// The avatar sale: the back-stage sale app of model type 11 and shape 2. It keeps the app's entries with their reward
/// items and the show parameter of the look they give, finds the recharge products that pay for them, and says
/// whether the sale still has something to buy.
/// </summary>
public partial class AvatarSaleData
{
    public const int SaleModelType = 11;
    public const int AvatarShape = 2;
    public const string ProductChargeType = "9";
    private const int FashionItemKind = 4;

    public List<List<BagItem>> _itemReward { get; } = [];
    public List<BuyItemMsg> _itemInfo { get; } = [];
    public List<List<int>> RewardIds { get; private set; } = [];
    public int AppID { get; private set; }
    private List<Rechargeinfo> _giftBagList = [];

    private static BackStageAppData Apps => PadDataManager.BackStageAppData;

    /// <summary>Finds the avatar sale among the apps (the last that matches) and takes its entries when the answer is its own.</summary>
    public void InitData(int appID, List<BuyItemMsg> flashSaleList)
    {
        foreach (var (app, type) in Apps.AppModelType)
        {
            if (type == SaleModelType && Apps.SpecialAppId.GetValueOrDefault(app) == AvatarShape)
                AppID = app;
        }

        if (AppID != 0 && AppID == appID)
            UpdataReward(flashSaleList);
    }

    /// <summary>The entries' rewards in order; a sold-out entry moves behind the others by its order index.</summary>
    public void UpdataReward(List<BuyItemMsg> flashSaleList)
    {
        _itemReward.Clear();
        _itemInfo.Clear();
        var count = flashSaleList.Count;
        if (!Apps.flashSaleStateByAppid.TryGetValue(AppID, out var bought))
            return;
        foreach (var entry in flashSaleList)
        {
            if (bought.TryGetValue(entry.Id, out var taken) && taken == Limit(entry))
                entry.Idx += count;
        }

        foreach (var entry in flashSaleList)
        {
            _itemReward.Add(ItemHelper.GetRechargeInfo(entry.Reward));
            _itemInfo.Add(entry);
            RewardIds = GameHelper.StrToIntList2d(entry.Param);
        }
    }

    /// <summary>An entry's purchase limit: over the whole sale, else a day's.</summary>
    public static int Limit(BuyItemMsg entry) => entry.MaxCnt != 0 ? entry.MaxCnt : entry.DayCnt;

    /// <summary>The recharge products of the sale for this client's platform; an empty result is looked for again.</summary>
    public List<Rechargeinfo> GetAvatarData()
    {
        if (_giftBagList.Count > 0)
            return _giftBagList;
        _giftBagList = new List<Rechargeinfo>(20);
        foreach (var row in SystemManager.database?.RechargesAll ?? [])
        {
            if (row.chargeType == ProductChargeType && row.SDKType == SystemManager.instance.SdkType)
                _giftBagList.Add(row);
        }
        return _giftBagList;
    }

    /// <summary>Whether the first entry can still be bought.</summary>
    public bool ShowApp()
    {
        if (AppID == 0 || !Apps.flashSaleStateByAppid.TryGetValue(AppID, out var bought) || _itemInfo.Count == 0)
            return false;
        var first = _itemInfo[0];
        return !bought.TryGetValue(first.Id, out var taken) || Limit(first) - taken > 0;
    }

    /// <summary>The fashions the figure wears, from the entries "4,…" of the show parameter; or the first group, a model.</summary>
    public List<int> GetModelShow(bool isFashion)
    {
        if (!isFashion)
            return RewardIds is [{ Count: >= 2 } first, ..] ? first : [];
        List<int> styles = [];
        foreach (var group in RewardIds)
        {
            if (group is [FashionItemKind, _, _, ..] && ItemParsing.GetBagItemByList(group) is { } item)
            {
                if (LoadConfigHelper.GetItemConfig(item.ItemId) is { } row)
                    styles.Add(row.STYLE);
            }
        }
        return styles;
    }
}
