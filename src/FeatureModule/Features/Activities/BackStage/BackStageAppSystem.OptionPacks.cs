/*
 * Keeps the option packages of the back-stage apps and takes a purchase from the chosen slots to
 * the payment. GetOptionInfoRes loads warehouses, player records and packages into Store, keyed by
 * app id; DoOptionInfoRes later replaces a single record when a choice or a purchase is answered.
 * Both end in a sort of the package list, which reads the player records, so the records have to
 * be stored before it. BuyOptionMsg only checks and sends: the bought count and the emptied slots
 * change with the server's answer, not with the click.
 */
namespace QKHF;

// The option gift packs (type 16): packages whose slots the player fills from a warehouse, one confirmed choice at a
// time, and then buys with diamonds, bound diamonds or as a real-money product.
public static partial class BackStageAppSystem
{
    /// <summary>
    /// Added to the id of a bought-up package to sort it last, which holds while the ids within one
    /// app lie less than 9999 apart.
    /// </summary>
    private const int SoldOutOffset = 9999;
    private const int FewestChosenSlots = 3;
    private const int OptionPurchase = 2;

    /// <summary>
    /// The player records go in before the packages, because InitOptionGift sorts by them; the
    /// other way round, the order would follow the previous records.
    /// </summary>
    public static void GetOptionInfoRes(S_GET_OPTION_PACKAGE_INFO msg)
    {
        InitWarehouse(msg.AppID, msg.OptionPackageWarehouseList);
        InitPlayerOptionInfo(msg.AppID, msg.OptionPackageMap);
        InitOptionGift(msg.AppID, msg.OptionPackageList);
    }

    /// <summary>The app's warehouses, emptied and filled by warehouse id and entry idx; a later entry replaces.</summary>
    public static void InitWarehouse(int appId, IEnumerable<OptionPackageWarehouseMsg> entries)
    {
        if (!Store.OptionGiftWarehouse.TryGetValue(appId, out var warehouses))
            Store.OptionGiftWarehouse[appId] = warehouses = [];
        // This drops the inner slot tables as well, so a warehouse missing from the new answer
        // does not linger.
        warehouses.Clear();
        foreach (var entry in entries)
        {
            if (!warehouses.TryGetValue(entry.PackageWarehouseID, out var slots))
                warehouses[entry.PackageWarehouseID] = slots = [];
            slots[entry.Idx] = entry;
        }
    }

    public static void InitPlayerOptionInfo(int appId, IEnumerable<PlayerOptionPackageMsg> records)
    {
        if (!Store.PlayerOptionPackageMsgDic.TryGetValue(appId, out var mine))
            Store.PlayerOptionPackageMsgDic[appId] = mine = [];
        mine.Clear();
        foreach (var record in records)
            mine[record.PackageID] = record;
    }

    public static void InitOptionGift(int appId, IEnumerable<OptionPackageMsg> packages)
    {
        if (!Store.OptionGift.TryGetValue(appId, out var list))
            Store.OptionGift[appId] = list = [];
        list.Clear();
        list.AddRange(packages);
        SortOptionGift(appId);
    }

    /// <summary>
    /// Packages that can still be bought first by id; one bought up to its limit goes behind. One without a limit
    /// (<c>MaxCnt</c> 0) is never bought up.
    /// </summary>
    public static int GetOptionPackageIndex(
        OptionPackageMsg package,
        Dictionary<int, PlayerOptionPackageMsg>? mine,
        int appId
    )
    {
        if (
            package.MaxCnt < 1
            || mine?.GetValueOrDefault(package.PackageID) is not { } record
            || record.BuyCnt < package.MaxCnt
        )
            return package.PackageID;
        // Package 12 with a limit of 3 gets 12 while two are bought, and 10011 once the third is.
        return package.PackageID + SoldOutOffset;
    }

    private static void SortOptionGift(int appId)
    {
        if (!Store.OptionGift.TryGetValue(appId, out var list))
            return;
        var mine = Store.PlayerOptionPackageMsgDic.GetValueOrDefault(appId);
        // The sorted copy is complete before the list is cleared: OrderBy reads lazily, so
        // clearing first would leave nothing to sort. The list object stays the same, and whoever
        // holds it sees the new order.
        List<OptionPackageMsg> sorted = [.. list.OrderBy(package => GetOptionPackageIndex(package, mine, appId))];
        list.Clear();
        list.AddRange(sorted);
    }

    public static int GetWarehouseID(int appId, int packageId) =>
        Store.GetOptionPackMsg(appId, packageId)?.PackageWarehouseID ?? 0;

    /// <summary>A slot choice confirmed (any type but 2) or a purchase made (type 2), which empties the slots.</summary>
    public static void DoOptionInfoRes(S_DO_OPTION_PACKAGE msg)
    {
        var appId = msg.AppID;
        var hadRecords = Store.PlayerOptionPackageMsgDic.TryGetValue(appId, out var mine);
        // The new record replaces the old one whole, so each branch has to fill in what must
        // survive. A purchase takes the count from the message and leaves the slots empty; a
        // choice takes the slots from the message and the count from the old record.
        var record = new PlayerOptionPackageMsg { PackageID = msg.PackageID };
        if (msg.Type == OptionPurchase)
        {
            record.BuyCnt = msg.Cnt;
            var warehouse = GetWarehouseID(appId, msg.PackageID);
            var cells = new List<BagItem>();
            foreach (var pair in msg.PackageWarehouseIDs)
            {
                var itemId = hadRecords ? Store.GetOptionGiftItemId(appId, warehouse, pair.Value) : pair.Value;
                var count = Store.GetOptionGiftItemCnt(appId, warehouse, pair.Key);
                if (ItemParsing.GetBagItem([1, itemId, count]) is { } cell)
                    cells.Add(cell);
            }
            ShowWon(cells);
        }
        else
        {
            record.PackageWarehouseIDs.AddRange(msg.PackageWarehouseIDs);
            record.BuyCnt = mine?.GetValueOrDefault(msg.PackageID)?.BuyCnt ?? 0;
        }

        // The first record of an app creates its table here, so a choice can be stored even before
        // any list of records has arrived.
        if (mine is null)
            Store.PlayerOptionPackageMsgDic[appId] = mine = [];
        mine[msg.PackageID] = record;
        // The new count may just have reached the limit, which moves the package behind, so the
        // sort has to follow the store.
        SortOptionGift(appId);

        // An app that is not found, or has another shape, refreshes no pad here; the record is
        // stored all the same.
        switch (Store.GetAppMsgData(appId)?.AppShape)
        {
            case (int)BackStageAppShape.APP_TYPE_SHAPE_MODEL:
                MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
                break;
            case (int)BackStageAppShape.APP_TYPE_SHAPE_1:
                MainGame.EventSystem.Run(EventNames.OptionPackPage_RefreshSelectItem, msg.PackageID);
                break;
        }
    }

    /// <summary>
    /// Buys a package once at least three slots are chosen: its diamond price, else its bound-diamond price (diamonds
    /// make up for bound ones), after a confirmation; or, as a real-money product, through the platform's payment.
    /// </summary>
    public static void BuyOptionMsg(int appId, OptionPackageMsg? package)
    {
        if (appId <= 0 || package is null)
            return;
        if (Store.GetPlayerOptionPackList(appId)?.GetValueOrDefault(package.PackageID) is not { } record)
            return;
        // Only slots with a value above 0 count: the values 5, 0, 7 and 2 make three chosen slots.
        // A package without any record has already ended above, without a tip.
        if (record.PackageWarehouseIDs.Count(pair => pair.Value > 0) < FewestChosenSlots)
        {
            GameHelper.ShowTip_OperationTips("OptionGift", "SelectItemError");
            return;
        }

        var me = PadDataManager.characterInfo;
        var (price, mark) = (0, "");
        if (package.CostDiamond >= 1)
        {
            if (me.yb < package.CostDiamond)
            {
                GameHelper.ShowTip_OperationTips("common", "noybyb");
                return;
            }
            (price, mark) = (package.CostDiamond, Crystal);
        }
        else if (package.CostBindDiamond >= 1)
        {
            // A bound price of 100 passes with 30 diamonds and 80 bound ones, 110 together, while
            // a diamond price looks at the diamonds alone.
            if (me.yb + me.bndyb < package.CostBindDiamond)
            {
                GameHelper.ShowTip_OperationTips("common", "nodiamond");
                return;
            }
            (price, mark) = (package.CostBindDiamond, BoundCrystal);
        }

        // Price and mark serve only the text of this dialog; the request names the package and a
        // count of 1 but no price.
        if (package.ProductID < 1)
        {
            GameHelper.ShowTip_Dialog(
                "",
                string.Format(GameHelper.GetLanText("OptionGift", "BuyTip"), $"{price}{mark}"),
                () =>
                    CServicesBackStageApp.DoOptionGift(
                        new OptionSendMsg
                        {
                            Type = OptionPurchase,
                            AppID = appId,
                            PackageID = package.PackageID,
                            Cnt = 1,
                        }
                    )
            );
            return;
        }

        // Without a loaded database or a reward id for the product, the purchase ends here without
        // a payment.
        if (SystemManager.database?.GetRechargeRewardId(package.ProductID) is { } product)
            RechargePayFlow.Pay(product);
    }
}

[Event(EventNames.OptionPackSystem_BuyItem)]
public sealed class OptionPackSystem_BuyItem : AEvent<int, OptionPackageMsg?>
{
    public override void Run(int appId, OptionPackageMsg? package) => BackStageAppSystem.BuyOptionMsg(appId, package);
}
