/*
 * Applies the server's pack messages to three local stores: the bag and worn maps, keyed by
 * backpack id, and the storehouse list. Whole lists arrive through OnGetBackPackLocationInfo or
 * OnTidyBackpack and replace a store, while OnUpdateBack, OnBackBackPart and DeleteBackPackItem
 * change single stacks. Records must be in the bag before GetBagData2 runs, since it looks the
 * items up there by id. It and ApplyEach call UpdatePanelBag, which raises the events that make
 * the pads redraw.
 */
using static BagConst.BagLocation;

namespace QKHF;

/// <summary>Keeps the bag, the worn equipment and the storehouse equal to the server's, and tells the pads.</summary>
public static partial class BagSystem
{
    private const int ExpiryCheckMilliseconds = 1000;

    public static BagPacks BagPack => PadDataManager.bagPacks;

    /// <summary>
    /// Keyed by PlayerBackpackID and not by item id, so two stacks of the same item have two
    /// entries.
    /// </summary>
    private static Dictionary<long, BagItem> Bag => BagPack.BagItemPackIndexs;

    private static Dictionary<long, BagItem> Worn => BagPack.EquipmentPackIndexs;

    private static ItemData Storehouse => GameDataManager.itemData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    public static void OnGetBackPackLocationInfo(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        switch ((BagConst.BagLocation)msg.Location)
        {
            case LOCATION_BAG:
                OnGetBackPack(msg.BackPackList);
                break;
            case LOCATION_EQUIP:
                OnEquipmentGetList(msg.BackPackList);
                break;
            case LOCATION_STORAGE:
                OnStorageGetBackPackList(msg.BackPackList);
                break;
        }
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        // An empty reply is not read as an empty pack; going on would clear the store.
        if (msg.BackPackList.Count == 0)
            return;

        if (msg.Location == (int)LOCATION_BAG)
            OnGetBackPack(msg.BackPackList);
        else if (msg.Location == (int)LOCATION_STORAGE)
            OnStorageGetBackPackList(msg.BackPackList);
        else if (msg.Location == (int)LOCATION_PET_STONE)
            OnPetBagTidied(msg);
    }

    /// <summary>
    /// The pets tab sorts the pet bag, whose items the pet system keeps and hears of only as a whole list: the sorted
    /// pack is handed to it as one, and the tab shows it.
    /// </summary>
    private static void OnPetBagTidied(S_TIDY_BACKPACK msg)
    {
        PetSystem.OnGetPetBagPackInfo(
            new S_GET_BACKPACK_LOCATION_LIST { Location = msg.Location, BackPackList = { msg.BackPackList } }
        );
        MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
    }

    /// <summary>Puts records into the bag and, with <paramref name="showTip"/>, offers those worth using.</summary>
    public static void GetBagData(IList<PlayerBackpackMsg> records, bool showTip)
    {
        foreach (var record in records)
            ItemHelper.AddToTargetDic(record, Bag);

        GetBagData2(records, showTip);
    }

    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // The source decides the route. Yields of breaking down are stored without being offered,
        // destroyed stacks are deleted, and records from other sources go through Take, which also
        // handles worn pieces, use on arrival and gain tips.
        switch (msg.From)
        {
            case FromConstant.OPERATION_BACKPACK_DECOMPOSE:
                GetBagData(msg.BackPackList, showTip: false);
                break;
            case FromConstant.OPERATION_BACKPACK_DESTORY:
                Destroy(msg.BackPackList);
                break;
            default:
                foreach (var record in msg.BackPackList)
                    Take(record, msg.From);

                // Runs after the loop, when the records are stored, because the offer looks them
                // up in the bag.
                GetBagData2(msg.BackPackList, showTip: true);
                break;
        }
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        // The first part speaks for the whole message. An empty list gives false.
        var isAboutBag = msg.PbList is [{ Location: (int)LOCATION_BAG }, ..];
        switch (msg.From)
        {
            case FromConstant.OPERATION_BACKPACK_BAG2STORAGE:
                ApplyEach(msg.PbList, MoveToStorehouse);
                break;
            case FromConstant.OPERATION_BACKPACK_STORAGE2BAG:
                ApplyEach(msg.PbList, MoveFromStorehouse);
                break;
            case FromConstant.BACKPACK_EQUIP2BAG when isAboutBag:
                // ApplyEach is not used here, as UpdateEquipToBag raises its own events for each
                // piece.
                foreach (var part in msg.PbList)
                    UpdateEquipToBag(part);

                break;
            // Other sources count only when the message is about the bag; otherwise no store
            // changes and just the event below goes out.
            case var _ when isAboutBag:
                ApplyEach(msg.PbList, BackBackPart);
                break;
        }

        MainGame.EventSystem.Run(EventNames.OnPetPad_RefreshLeftExp);
    }

    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg)
    {
        foreach (var id in msg.IdList)
            ItemHelper.BackPackDelete(id, Bag);

        if (msg.IdList.Count > 0)
            MainGame.EventSystem.Run(EventNames.Bag_OnSynPlayerBackpackDelete, msg);

        // The callback is taken out of its field before it runs, so it runs once, and a new one
        // that it sets for a further sale is not wiped.
        var afterSale = BagPack.SaleItemAciton;
        BagPack.SaleItemAciton = null;
        afterSale?.Invoke();
        MainGame.Scene.DropItemMgr?.ReduceAutoTime();
        MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
    }

    public static void SetStorageSize(int size) => Me.StorageSize = size;

    public static void OnOpenBackPackGrid(int size, int location)
    {
        // Only the bag has its size and next opening time updated; for another location the tip
        // alone appears.
        if (location == (int)LOCATION_BAG)
        {
            BagPack.SetBackCount(size);
            BeginOpenBackPackTime(size);
            MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
        }

        GameHelper.ShowTip_OperationTips("BagPad", "UnLockBoxSuccess");
    }

    /// <summary>Shows the items that a package held, those of one id added up.</summary>
    public static void UseGiftBag(S_USE_BACKPACK_ITEM msg)
    {
        // Entries are triples of kind, id and count, and those of another kind or length are
        // dropped. Two entries for id 501 with counts 2 and 3 become one entry with count 5.
        // Entries for which no item can be built fall out at OfType.
        var gained = GameHelper
            .StrToIntList2d(msg.Items)
            .Where(entry => entry is [ItemEntryKind.Item, _, _])
            .GroupBy(entry => entry[1], entry => entry[2])
            .Select(counts => ItemParsing.GetBagItemByList([ItemEntryKind.Item, counts.Key, counts.Sum()]))
            .OfType<BagItem>()
            .ToList();
        if (gained.Count > 0)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, gained, 1);
    }

    public static void STitleLevelUpHandler(S_TITLE_LEVEL_UP msg)
    {
        if (PadDataManager.RoleInfoData.TitleOwnedList.TryGetValue(msg.TitleID, out var title))
            title.starLv = msg.TitleLevel;

        MainGame.EventSystem.Run(
            EventNames.MainTipsPad_SetOperationSucceedTips,
            GameHelper.GetLanText("BagTitle", "upStarSucc")
        );
        MainGame.EventSystem.Run(EventNames.OnRefreshUpstar);
    }

    /// <summary>Tells everything that counts items that the bag has changed.</summary>
    private static void UpdatePanelBag()
    {
        MainGame.EventSystem.Run(EventNames.Common_OnBagPackChange);
        MainGame.EventSystem.Run(EventNames.OnRefreshItems, false);
        MainGame.EventSystem.Run(EventNames.OnMainPad_Refresh, eMainPadType.MainGuide);
        MainGame.EventSystem.Run(EventNames.OnCopyMapRefresh);
        MainGame.EventSystem.Run(EventNames.WeekendGiftPad_Refresh);
        MainGame.EventSystem.Run(EventNames.OnSingleBossRefresh);
        MainGame.EventSystem.Run(EventNames.OnRefreshItemNum);
        MainGame.EventSystem.Run(EventNames.Transfiguration_OnRefreshTransfromUpStar);
        MainGame.EventSystem.Run(EventNames.BlacksmithPad_Refresh);
    }

    /// <summary>
    /// Hands the objects back to the pool before dropping them, so nothing may go on using an item
    /// of this pack after the call.
    /// </summary>
    private static void Empty(Dictionary<long, BagItem> pack)
    {
        foreach (var item in pack.Values)
            BagItemEntity.Release(item);

        pack.Clear();
    }

    /// <summary>
    /// Fills the bag anew from a whole list (the sign-in's, a sort's). A stack still in it keeps its own item object:
    /// the quick-use card, its queue and an open tip hold items by object, and the pool would hand one stack's object
    /// to another stack of the same item. Only the objects of stacks that are gone go back to the pool.
    /// </summary>
    private static void OnGetBackPack(IList<PlayerBackpackMsg> records)
    {
        // A copy is needed because Clear empties the very dictionary that BagPack holds. What is
        // left in the copy after the loop had no record in the new list.
        var before = new Dictionary<long, BagItem>(Bag);
        Bag.Clear();
        BagPack.AutoSaleOffered.Clear();
        foreach (var record in records)
        {
            // Handed back just before its record is read, the stack's object is the one the pool gives for it.
            if (before.Remove(record.PlayerBackpackID, out var own))
                BagItemEntity.Release(own);
            ItemHelper.AddToTargetDic(record, Bag);
        }

        // Waits until the loop is over. Released sooner, the object of a stack that is gone could
        // be given to a new record while a tip still holds it. With stacks 1, 2 and 3 before and
        // records 2, 3 and 4, only the object of stack 1 is released here.
        foreach (var gone in before.Values)
            BagItemEntity.Release(gone);
        GetBagData2(records, showTip: false);
    }

    private static void OnStorageGetBackPackList(IEnumerable<PlayerBackpackMsg> records)
    {
        Storehouse.storageList.Clear();
        // Sorting by cell makes the order of the list follow the cells, whatever order the server
        // sent. Records for which no item can be built are left out.
        foreach (
            var item in records.OrderBy(record => record.ItemIndex).Select(ItemHelper.GetBagItemByMsg).OfType<BagItem>()
        )
            Storehouse.storageList.Add(Place(item, LOCATION_STORAGE, item.ItemIndex));

        MainGame.EventSystem.Run(EventNames.OnAddItemToWareHouse);
    }

    /// <summary>Follows the arrival of records that are in the bag by now.</summary>
    private static void GetBagData2(IList<PlayerBackpackMsg> records, bool showTip)
    {
        // Cleared without regard to showTip, so items from an earlier arrival do not stay listed.
        BagPack.showItemList.Clear();
        if (showTip)
        {
            // Skips the stack whose id is in LastMainItemUseItemBagpackId. Ids that are not in the
            // bag, such as those of worn pieces, look up as null and fall out at OfType.
            var arrived = records
                .Select(record => record.PlayerBackpackID)
                .Where(id => id != BagPack.LastMainItemUseItemBagpackId);
            Offer(arrived.Select(Bag.GetValueOrDefault).OfType<BagItem>());
        }

        UpdatePanelBag();
        if (GameDataManager.systemSetData.AutoSell)
            CheckSell();
    }

    private static void Take(PlayerBackpackMsg record, int from)
    {
        // Records for other packs are ignored here, as only the bag and the body have a map to go
        // to.
        if (record.Location is not ((int)LOCATION_BAG or (int)LOCATION_EQUIP))
            return;

        var isInBag = record.Location == (int)LOCATION_BAG;
        // Must be worked out before the record is stored, which replaces the old count. A stack of
        // 5 that arrives as 8 gives 3, a new stack of 8 gives 8, and a shrunken one gives a
        // negative number and so no tip.
        var gain = record.Num - (Bag.GetValueOrDefault(record.PlayerBackpackID)?.Num ?? 0);
        ItemHelper.AddToTargetDic(record, isInBag ? Bag : Worn);
        // Without a configuration row the record stays stored, but is neither used nor announced.
        if (LoadConfigHelper.GetItemConfig(record.ItemID) is not { } row)
            return;

        // Quiet only holds back the small tip; storing and use on arrival go on as usual.
        var isQuiet =
            from == FromConstant.SILENT_GAIN
            || PadDataManager.PadPetData.ShowDrawing
            || PadDataManager.BackStageAppData.IsOpenLottery;
        // Sends the full count of the stack and not just the gain, so what was left from before is
        // used too.
        if (row.SUB_TYPE == ItemSubType.UsedOnArrival)
            CServicesBackPack.SendUseBackPackItem(record.PlayerBackpackID, record.Num);
        else if (isInBag && gain >= 1 && !isQuiet)
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, gain);
    }

    /// <summary>
    /// A record whose location is not the bag is looked for among the worn pieces.
    /// </summary>
    private static void Destroy(IList<PlayerBackpackMsg> records) =>
        ApplyEach(
            records,
            record =>
                ItemHelper.BackPackDelete(record.PlayerBackpackID, record.Location == (int)LOCATION_BAG ? Bag : Worn)
        );

    /// <summary>
    /// Refreshes the panels once after the whole batch instead of once per change, and not at all
    /// for an empty list.
    /// </summary>
    private static void ApplyEach<T>(IList<T> changes, Action<T> apply)
    {
        foreach (var change in changes)
            apply(change);

        if (changes.Count > 0)
            UpdatePanelBag();
    }

    private static void BackBackPart(PlayerBackpackPartMsg part)
    {
        // A count of zero means the stack is gone and is deleted from the map its location names.
        // Any other count is written into the existing object, so whatever holds that item sees
        // the new count. A part for an id that the bag does not have is ignored.
        if (part is { Num: 0, Location: (int)LOCATION_BAG or (int)LOCATION_EQUIP })
        {
            ItemHelper.BackPackDelete(part.PlayerBackpackID, part.Location == (int)LOCATION_BAG ? Bag : Worn);
        }
        else if (part.Num != 0 && Bag.TryGetValue(part.PlayerBackpackID, out var item))
        {
            (item.ItemIndex, item.Num) = (part.ItemIndex, part.Num);
            // An empty map leaves the attributes the item already has.
            if (part.AddProMapMsg.Count > 0)
                item.addProMapMsg = IntintMapMsg.ListOf(part.AddProMapMsg);
        }
    }

    private static void MoveToStorehouse(PlayerBackpackPartMsg part)
    {
        // A message that comes twice finds nothing the second time and stores no second copy.
        if (!Bag.TryGetValue(part.PlayerBackpackID, out var item))
            return;

        Storehouse.AddToWareHouse(Place(item, LOCATION_STORAGE, part.ItemIndex));
        ItemHelper.BackPackDelete(part.PlayerBackpackID, Bag);
    }

    private static void MoveFromStorehouse(PlayerBackpackPartMsg part)
    {
        // Works like MoveToStorehouse in reverse: an id the storehouse does not hold changes
        // nothing.
        if (Storehouse.GetWareHouseItem(part.PlayerBackpackID) is not { } item)
            return;

        Bag[part.PlayerBackpackID] = Place(item, LOCATION_BAG, part.ItemIndex);
        Storehouse.RemoveFromStoreHouse(part.PlayerBackpackID);
    }

    /// <summary>
    /// Keeps three fields in agreement: Location, posType and ItemIndex, which is a cell in the bag
    /// or storehouse but a body position on worn pieces. It changes the given object and returns
    /// the same one, so a call can stand inside an assignment. Locations other than body and
    /// storehouse get the bag's position type.
    /// </summary>
    private static BagItem Place(BagItem item, BagConst.BagLocation location, int index)
    {
        (item.Location, item.ItemIndex) = (location, index);
        item.posType = location switch
        {
            LOCATION_EQUIP => PositionType.Body,
            LOCATION_STORAGE => PositionType.StoreHouse,
            _ => PositionType.Bag,
        };
        return item;
    }

    /// <summary>
    /// The row is looked up by the next cell: with 40 open cells, row 41 is read. If there is no
    /// such row, or its TIME is below 1, no cell is waiting on time and NoTimedCell is stored.
    /// </summary>
    private static void BeginOpenBackPackTime(int size) =>
        BagPack.BackPackOpenTime = LoadConfigManager.NormalBagOpenContainer.GetValueOrDefault(size + 1)
            is { TIME: >= 1 } next
            ? next.TIME
            : BagPacks.NoTimedCell;
}
