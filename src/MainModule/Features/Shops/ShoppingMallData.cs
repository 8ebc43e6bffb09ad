using com.game.data.bean;

namespace QK;

/// <summary>
/// The shops and the player market as the client knows them: the mall's rows by page and tab, the rows with a "new" dot,
/// the gold shop, the market's category tree, the player's own listings, the purchase counts and the VIP privileges.
/// </summary>
public partial class ShoppingMallData() : PadData_base("", "")
{
    /// <summary>The list keys of a mall page that are not tabs: the rows tagged 1 and those tagged 2.</summary>
    public const int FirstTagList = 0;
    public const int SecondTagList = 1;

    /// <summary>A tab's list key is its PAGING plus this.</summary>
    public const int FirstTabList = 2;

    public const int DiamondMallPage = 0;
    public const int BoundDiamondMallPage = 1;
    public const int GoldShopPage = 3;

    /// <summary>Rows from this opening level on carry a "new" dot.</summary>
    private const int DottedFromLevel = 11;

    private const int GiftShopIdsConstant = 459;
    private const int DiscountCouponsConstant = 43;

    public bool CanUseYbReplace { get; set; } = true;

    public bool LocalUseYbReplace { get; set; } = true;

    public Action? ToolDiaAct { get; set; }

    /// <summary>Rows by PAGE, then by list key (see <see cref="FirstTabList"/>), each list in table order.</summary>
    public Dictionary<int, Dictionary<int, List<Config_shop>>> ShopItems { get; } = [];

    public List<int> DiamondMallPoints { get; } = [];

    public List<int> BindingOfDiamondMallRedPoints { get; } = [];

    public List<int> RecordedRedPointData1 { get; } = [];

    public List<int> RecordedRedPointData2 { get; } = [];

    public List<Config_shop> goldShop { get; } = [];

    public List<int> GiveShopId { get; private set; } = [];

    private readonly List<Config_shop> tempGodShopList = [];
    private readonly Dictionary<int, int> _chargeTimes = new(10);
    private readonly Dictionary<int, List<BagItem>> _discountDic = new(10);
    private readonly Dictionary<Privilege, int> _privilige = new(20);
    private item_can_buy? _itemCanBuyData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    /// <summary>Rebuilds the shop lists, the new-row dots, the gold shop, the market tree and the gift rows.</summary>
    public void InitData() => Rebuild();

    /// <summary>Builds the shop lists, new dots, gold shop, market tree and gift shops from the tables.</summary>
    internal void Rebuild()
    {
        InitMaxBoxCount();
        ShopItems.Clear();
        goldShop.Clear();
        foreach (var row in LoadConfigManager.ShopContainer.list)
            AddShopRow(row);

        Game.EventSystem.Run(EventNames.ShoppingSystem_SendCheckVipRed);
        InitMarketTitle();
        GiveShopId = GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(GiftShopIdsConstant));
        Game.EventSystem.Run(EventNames.ShoppingSystem_SendShopStoreRed);
    }

    private void AddShopRow(Config_shop row)
    {
        if (row.PAGE == DiamondMallPage && row.OPEN_LEVEL >= DottedFromLevel)
            MarkNew(row, DiamondMallPoints, RecordedRedPointData1);
        else if (row.PAGE == BoundDiamondMallPage && row.OPEN_LEVEL >= DottedFromLevel)
            MarkNew(row, BindingOfDiamondMallRedPoints, RecordedRedPointData2);
        else if (row.PAGE == GoldShopPage)
            goldShop.Add(row);

        var page = ShopItems.Branch(row.PAGE);
        page.Branch(FirstTagList);
        page.Branch(SecondTagList);
        if (row.PAGE is DiamondMallPage or BoundDiamondMallPage && IsForOtherCareer(row.ITEM_ID))
            return;

        var shown = row.SHOW == 1;
        if (row.TAG == 1 && shown)
            page[FirstTagList].Add(row);
        else if (row.TAG == 2 && shown)
            page[SecondTagList].Add(row);
        var tab = page.Branch(row.PAGING + FirstTabList);
        if (shown)
            tab.Add(row);
    }

    private void MarkNew(Config_shop row, List<int> fresh, List<int> seen)
    {
        if (
            Me.level_ >= row.OPEN_LEVEL
            && Me.OpenServiceDays >= row.OPEN_DAY
            && row.SHOW == 1
            && !fresh.Contains(row.SHOP_ID)
            && !seen.Contains(row.SHOP_ID)
        )
            fresh.Add(row.SHOP_ID);
        if (LoadConfigHelper.GetItemConfig(row.ITEM_ID) is { } item && !CheckPointISEffective(item))
            fresh.Remove(row.SHOP_ID);
    }

    private bool IsForOtherCareer(int itemId) =>
        LoadConfigHelper.GetItemConfig(itemId) is { } item && !CheckPointISEffective(item);

    public void InitMaxBoxCount() { }

    /// <summary>Whether an item suits the player's career transfer, or needs none.</summary>
    public bool CheckPointISEffective(Config_item item) =>
        item.ZZ_LEVEL == 0 || item.ZZ_CAREER is 0 or 99 || item.ZZ_CAREER == Me.ZzCAREER;

    public bool CheckPointState() => DiamondMallPoints.Count > 0 || BindingOfDiamondMallRedPoints.Count > 0;

    /// <summary>The gold-shop rows of one page; page 1 only those that are shown. The list is reused.</summary>
    public List<Config_shop> GetShopCofByPaging(int paging)
    {
        tempGodShopList.Clear();
        foreach (var row in goldShop)
            if (row.PAGING == paging && (paging != 1 || row.SHOW == 1))
                tempGodShopList.Add(row);
        return tempGodShopList;
    }

    /// <summary>The shop id through which an item is bought, 0 when no mall page sells it.</summary>
    public static int GetShopIDByItemID(int itemId)
    {
        var pages = LoadConfigManager.ShopContainer.ShopItemIDList;
        var bound = pages.GetValueOrDefault(BoundDiamondMallPage)?.GetValueOrDefault(itemId) ?? 0;
        var plain = pages.GetValueOrDefault(DiamondMallPage)?.GetValueOrDefault(itemId) ?? 0;
        if (bound != 0 && plain != 0 && LoadConfigManager.ShopContainer.dict.TryGetValue(bound, out var row))
        {
            if (row.LIMIT_NUM < 1)
                return bound;

            var limit = row.LIMIT_NUM;
            if (row.SAVE_TYPE == 0)
                limit += GameDataManager._shopData.GetPrivilegeValue(Privilege.DAILY_EXT_INDEX_BND);
            if (row.IS_DOUBLE == 0 && Me.viplvl > 15)
                limit *= 2;
            if (limit <= 0)
                return plain;
        }

        return bound != 0 ? bound : plain;
    }

    public List<Rechargeinfo> GetChargeData()
    {
        var packs = new List<Rechargeinfo>(20);
        foreach (var pack in SystemManager.database?.RechargesAll ?? [])
            if (
                pack.chargeType == "0"
                && pack.SDKType == SystemManager.instance.SdkType
                && !Game.GameConst.MuteShopId.Contains(pack.id)
            )
                packs.Add(pack);
        return packs;
    }

    public void UpdateChargeTimes(IEnumerable<IntIntMapMsg> counts)
    {
        var times = GameDataManager._shopData._chargeTimes;
        times.Clear();
        foreach (var pair in counts)
            times[pair.Key] = pair.Value;
    }

    public int GetChargeTimes(int diamonds) => _chargeTimes.GetValueOrDefault(diamonds);

    public void InitDiscount()
    {
        _discountDic.Clear();
        foreach (var id in GameHelper.StrToIntList(LoadConfigManager.GetCommonConstantExt(DiscountCouponsConstant)))
            _discountDic[id] = new List<BagItem>(100);
    }

    public Dictionary<int, List<BagItem>> GetDiscountList()
    {
        foreach (var coupons in _discountDic.Values)
            coupons.Clear();
        var now = APP.Instance.timer.GetServerSeconds();
        foreach (var item in PadDataManager.bagPacks.BagItemPackIndexs.Values)
            if (_discountDic.TryGetValue(item.ItemId, out var coupons) && item.AvoidTime > now)
                coupons.Add(item);
        return _discountDic;
    }

    public bool HaveDicount() => _discountDic.Values.Any(coupons => coupons.Count > 0);

    /// <summary>Reads the privilege values, one a comma-separated piece in the order of <see cref="Privilege"/>.</summary>
    public void UpdatePrivilege(string text)
    {
        foreach (var (index, piece) in text.Split(',').Index())
            _privilige[(Privilege)index] = int.TryParse(piece, out var value) ? value : 0;
    }

    public int GetPrivilegeValue(Privilege privilege) => _privilige.GetValueOrDefault(privilege);

    /// <summary>The privilege of the extra daily purchases of a currency: diamonds, or else bound diamonds.</summary>
    public int GetPrivilegeValue(bool diamond) =>
        GetPrivilegeValue(diamond ? Privilege.DAILY_EXT_INDEX_D : Privilege.DAILY_EXT_INDEX_BND);

    /// <summary>The parameters of a buy box for a mall row.</summary>
    public BuyCom GetBuyData(int shopId)
    {
        var buy = new BuyCom();
        if (!LoadConfigManager.ShopContainer.dict.TryGetValue(shopId, out var row))
            return buy;

        var diamond = row.DIAMOND >= 1;
        buy.title = string.Format(
            GameHelper.GetLanText("Common", diamond ? "ybbuyTip" : "bndybbuyTip"),
            GameHelper.GetLanText_ItemName(row.ITEM_ID)
        );
        buy.InitNumberValue = 1;
        buy.MaxNumberValue = row.LIMIT_NUM < 1 ? 999 : row.LIMIT_NUM;
        buy.SinglePrice = diamond ? row.DIAMOND : row.BIND_DIAMOND;
        buy.SumMoney = buy.SinglePrice;
        buy.MoneyType = row.DIAMOND > 0 ? ShopMoney.Diamond : ShopMoney.BoundDiamond;
        buy.ShopId = shopId;
        buy.ItemID = row.ITEM_ID;
        buy.SureCallBack2 = BuyCount;
        return buy;
    }

    /// <summary>
    /// Buys a mall row from a buy box. Only the unit price is compared with the balance; the server checks the rest.
    /// </summary>
    public void BuyCount(int shopId, int count)
    {
        if (!LoadConfigManager.ShopContainer.dict.TryGetValue(shopId, out var row))
        {
            LoggerHelper.Error("!!shopconfig  no id = " + shopId);
            return;
        }

        if (row.BIND_DIAMOND >= 1)
        {
            if (Me.bndyb + Me.yb >= row.BIND_DIAMOND)
                CServicesShop.SendShopBuy(row.SHOP_ID, count, ShopMoney.BoundDiamond, 0, 0);
        }
        else if (row.DIAMOND < 1)
        {
            Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, GameHelper.GetLanText("common", "noyb"));
        }
        else if (Me.yb >= row.DIAMOND)
        {
            CServicesShop.SendShopBuy(row.SHOP_ID, count, ShopMoney.Diamond, 0, 0);
        }
    }

    public item_can_buy? GetShopDayItemCntData() => _itemCanBuyData;

    /// <summary>What has been bought of a shop row in its current limit period, as the server reports it.</summary>
    public int GetItemLeftCanBuyCnt(int shopId, bool isDiamond = false) =>
        _itemCanBuyData?.sell?.TryGetValue(shopId, out var bought) == true ? (int)bought.left_cnt : 0;

    /// <summary>Replaces the purchase counts; answers false, keeping the old ones, for an empty record.</summary>
    public bool SetPurchaseCounts(IReadOnlyCollection<IntIntMapMsg> counts)
    {
        _itemCanBuyData ??= new item_can_buy();
        _itemCanBuyData.sell ??= [];
        if (counts.Count == 0)
            return false;

        _itemCanBuyData.sell.Clear();
        foreach (var pair in counts)
            _itemCanBuyData.sell[pair.Key] = new sell { tpid = (uint)pair.Key, left_cnt = (uint)pair.Value };
        return true;
    }

    /// <summary>Saves the four dot lists on the server, each id followed by "_".</summary>
    public void SendRedPointData()
    {
        (int Key, List<int> Ids)[] lists =
        [
            (30, DiamondMallPoints),
            (31, BindingOfDiamondMallRedPoints),
            (32, RecordedRedPointData1),
            (33, RecordedRedPointData2),
        ];
        foreach (var (key, ids) in lists)
            CServicesPlayer.SendPlayPanelGudeInfo(2, key, string.Concat(ids.Select(id => $"{id}_")));
    }

    /// <summary>The purchases of an item still allowed on the bound-diamond page, with its price there.</summary>
    public int GetLeftBuyCoutByItemId(int itemId, out int price, out bool islimitbuy)
    {
        islimitbuy = false;
        var used = GetItemLeftCanBuyCnt(GetShopIDByItemID(itemId), true);
        var rows = ItemHelper.GetAllShopIdByItemId(itemId);
        if (rows.FirstOrDefault(row => row.PAGE == BoundDiamondMallPage) is { } bound)
        {
            islimitbuy = bound.LIMIT_NUM == 0;
            price = bound.BIND_DIAMOND;
            return bound.LIMIT_NUM - used;
        }

        price = rows.Count > 0 ? rows[^1].BIND_DIAMOND : 0;
        return -used;
    }

    public bool CheckCanBuyByItemId(int itemId) => ItemHelper.GetAllShopIdByItemId(itemId).Count > 0;
}

/// <summary>The VIP privileges that the server sends as one comma-separated text.</summary>
public enum Privilege
{
    DAILY_EXT_INDEX_BND = 0,
    DAILY_EXT_INDEX_D = 1,
    DAILY_EXT_INDEX_RED = 2,
    DAILY_EXT_INDEX_INS = 3,
    DAILY_EXT_INDEX_INSDAILY = 4,
    DAILY_EXT_NUM = 5,
}
