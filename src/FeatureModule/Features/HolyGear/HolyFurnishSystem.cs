/*
 * Mirrors the server's holy bag and worn set in two dictionaries keyed by backpack id, and moves
 * the same BagItem object between them when a piece is put on or taken off. The event classes at
 * the end feed it: full lists and tidies rebuild a pack, while the other messages change single
 * entries. Bag pieces from lists and updates pass through SetShowItem, which compares them with
 * the worn set as it stands then and collects the better ones in showItemList. Forging answers go
 * to the position records instead. Handlers change the data first and raise the redraw events
 * afterwards.
 */
namespace QKHF;

/// <summary>
/// Keeps the holy furnishings in step with the server: the holy bag (location 7) and the worn set (location 8), the
/// records of the holy positions, and the results of strengthening, refining, awakening and recolouring them. It
/// recommends bag pieces that beat what is worn to the main screen's item-use tips.
/// </summary>
public static partial class HolyFurnishSystem
{
    private const int Decomposed = FromConstant.OPERATION_BACKPACK_DECOMPOSE;
    private const int Destroyed = FromConstant.OPERATION_BACKPACK_DESTORY;
    private const int PutOn = FromConstant.BACKPACK_BAG2EQUIP;
    private const int TakenOff = FromConstant.BACKPACK_EQUIP2BAG;
    private const int ElfSubType = 3000;
    /// <summary>
    /// Key of the extra entry on a refinery line that holds its lock flag: 1 for locked, 0 for
    /// open.
    /// </summary>
    private const int LockKey = 1;

    /// <summary>The best bag piece of each sub-type that beats what is worn.</summary>
    public static List<BagItem> showItemList { get; } = [];

    private static HolyFunrnishData Data => PadDataManager.HolyFunrnishData;

    /// <summary>
    /// Both packs are the data object's own dictionaries, so a change made here is seen by
    /// everything that reads HolyFunrnishData.
    /// </summary>
    private static Dictionary<long, BagItem> Bag => Data.HolySuitBagItemPackIndexs;

    private static Dictionary<long, BagItem> Worn => Data.HolySuitEquipmentPackIndexs;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static void Raise(string eventName) => MainGame.EventSystem.Run(eventName);

    private static void Tip(string sheet, string key) => GameHelper.ShowTip_OperationTips(sheet, key);

    /// <summary>
    /// For changes that can touch both sides: one event redraws the bag, the other the worn pieces.
    /// </summary>
    private static void RefreshPanels()
    {
        Raise(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
        Raise(EventNames.HolyFurnishPad_RefreshWearHolyFurnishItem);
    }

    // The packs.

    public static void OnHolyFurnishGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        switch (msg.Location)
        {
            case HolyFunrnishData.WornLocation:
                // Recommendations were judged against the old worn set, so they are dropped with
                // it.
                showItemList.Clear();
                // The keys are copied first, so that deleting entries does not disturb the
                // enumeration.
                foreach (var id in Worn.Keys.ToList())
                    ItemHelper.BackPackDelete(id, Worn);
                foreach (var record in msg.BackPackList)
                    Store(Worn, record, PositionType.Body);
                break;
            case HolyFunrnishData.BagLocation:
                // The bag is replaced as a whole. Each piece is judged against what is worn at
                // this moment, so if the worn set has not arrived yet, any wearable piece with a
                // score above 0 is recommended.
                Bag.Clear();
                foreach (var record in msg.BackPackList)
                    if (Store(Bag, record, PositionType.SuitBag) is { } item)
                        SetShowItem(item);
                if (msg.BackPackList.Count > 0 && showItemList.Count > 0)
                    MainGame.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, showItemList, true);
                RefreshPanels();
                break;
        }
    }

    /// <summary>
    /// Returns null when the record yields no item, and the pack is then left as it was. A record
    /// with a known id replaces the entry, so an update and a new piece take the same path.
    /// </summary>
    private static BagItem? Store(Dictionary<long, BagItem> pack, PlayerBackpackMsg record, PositionType type)
    {
        if (ItemHelper.GetBagItemByMsg(record) is not { } item)
            return null;

        item.posType = type;
        pack[record.PlayerBackpackID] = item;
        return item;
    }

    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // The list is refilled from this message alone, so the tip does not offer pieces from an
        // earlier one.
        showItemList.Clear();
        switch (msg.From)
        {
            // A decompose answer changes no entry here; it redraws the bag and stops before the
            // gain tips.
            case Decomposed:
                Raise(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
                return;
            case Destroyed:
                foreach (var record in msg.BackPackList)
                    ItemHelper.BackPackDelete(record.PlayerBackpackID, Bag);
                Raise(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
                return;
        }

        var seen = false;
        foreach (var record in msg.BackPackList.Where(record => record.Location == HolyFunrnishData.BagLocation))
        {
            seen = true;
            // The record carries the new total, so the gain is the difference: 5 held and 8
            // reported gives 3, and an unknown piece counts from 0. It must be taken before Store
            // overwrites the old number.
            var gained = record.Num - (Bag.GetValueOrDefault(record.PlayerBackpackID)?.Num ?? 0);
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, gained);
            if (Store(Bag, record, PositionType.SuitBag) is { } item)
                SetShowItem(item);
        }

        // The message may concern other packs alone; then there is no tip and no redraw.
        if (!seen)
            return;

        Tip("HolyFurnishPad", "PutOnHolyFurnishBag");
        MainGame.EventSystem.Run(EventNames.MainTipPad_ItemUseTips, showItemList, true);
        Raise(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        // Taking off is a move between the two packs, which the general path would not make. Each
        // moved piece raises its own event, so this branch skips RefreshPanels.
        if (msg.From == TakenOff)
        {
            foreach (var part in msg.PbList)
                TakeOff(part);
            return;
        }

        if (msg.From == PutOn || HotFix_GameHelper.CheckBagLocation(msg, HolyFunrnishData.BagLocation))
            ApplyParts(msg.PbList);
    }

    private static void TakeOff(PlayerBackpackPartMsg part)
    {
        // A piece that is not worn is not this system's to move.
        if (Data.GetItemInfoFromBody(part.PlayerBackpackID) is not { } item)
            return;

        item.ItemIndex = part.ItemIndex;
        // The item's own row is used first, then the table by item id. With neither, the type is
        // null and the piece is left where it is.
        if (
            (item.ItemConfig ?? LoadConfigManager.ItemContainer.dict.GetValueOrDefault(item.ItemId))?.TYPE
            != ItemType.HolyFurnishing
        )
            return;

        (item.ForgeSuitID1, item.ForgeSuitID2) = (0, 0);
        (item.posType, item.Location) = (PositionType.SuitBag, BagConst.BagLocation.LOCATION_HOLYFURNISHBAG);
        // The piece enters the bag before it leaves the worn set, and the event follows both
        // steps, so that listeners find it in its new place.
        Bag[part.PlayerBackpackID] = item;
        Worn.Remove(part.PlayerBackpackID);
        MainGame.EventSystem.Run(EventNames.OnPutOffHolyEquipment, part.PlayerBackpackID);
    }

    private static void ApplyParts(IEnumerable<PlayerBackpackPartMsg> parts)
    {
        foreach (var part in parts)
        {
            // A number other than 0 updates a bag piece in place, and ids the bag does not hold
            // are ignored. Zero means the piece is gone, and Location tells which of the two packs
            // to delete it from.
            if (part.Num != 0)
            {
                if (Bag.GetValueOrDefault(part.PlayerBackpackID) is { } item)
                {
                    (item.ItemIndex, item.Location, item.Num) = (
                        part.ItemIndex,
                        (BagConst.BagLocation)part.Location,
                        part.Num
                    );
                    item.posType = PositionType.SuitBag;
                }
            }
            else if (part.Location == HolyFunrnishData.BagLocation)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Bag);
            else if (part.Location == HolyFunrnishData.WornLocation)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Worn);
        }

        // One redraw for the whole batch, after the last entry.
        RefreshPanels();
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        // An empty answer leaves the bag as it is instead of clearing it.
        if (msg.Location != HolyFunrnishData.BagLocation || msg.BackPackList.Count == 0)
            return;

        // Tidying rearranges pieces the player already has, so they are stored again without being
        // recommended.
        Bag.Clear();
        foreach (var record in msg.BackPackList)
            Store(Bag, record, PositionType.SuitBag);
        RefreshPanels();
    }

    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg)
    {
        foreach (var id in msg.IdList)
            ItemHelper.BackPackDelete(id, Bag);
    }

    /// <summary>A piece of the holy bag put on a holy position; the one worn there before goes to its bag cell.</summary>
    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos)
    {
        // The position decides whether the message belongs to the holy set; others are ignored.
        if (EquipmentConst.GetLocationByPos(pos) != HolyFunrnishData.WornLocation)
            return;
        // Removing and fetching are one step. If the bag does not hold the piece, nothing has been
        // changed and the worn one stays on.
        if (!Bag.Remove(playerBackpackID, out var piece))
            return;

        piece.Location = BagConst.BagLocation.LOCATION_WEARHOLYFURNISH;
        // Kept before ItemIndex is overwritten with the position, since the replaced piece needs
        // it. A piece from cell 12 leaves that cell free, and the old piece goes back into cell
        // 12.
        var bagIndex = piece.ItemIndex;
        if (piece.ItemConfig?.SUB_TYPE == ElfSubType)
            LoggerHelper.Info($"Pet Model ID Is  {piece.ItemConfig.STYLE}");

        (piece.posType, piece.ItemIndex) = (PositionType.Body, pos);
        Worn[playerBackpackID] = piece;
        // An id of 0 means the position was empty. A replaced id that is not in the worn set is
        // skipped too, and the new piece stays on.
        if (equipmentID != 0 && Worn.Remove(equipmentID, out var replaced) && replaced is not null)
        {
            (replaced.ItemIndex, replaced.posType) = (bagIndex, PositionType.SuitBag);
            replaced.Location = BagConst.BagLocation.LOCATION_HOLYFURNISHBAG;
            Bag[equipmentID] = replaced;
        }

        MainGame.EventSystem.Run(EventNames.OnPutOnHolyEquipment, piece, pos);
    }

    // Recommendations.

    private static void SetShowItem(BagItem item)
    {
        // Filters out pieces without a row, outside the holy bag, above the character's level or
        // not wearable, before any scores are compared.
        if (
            item.ItemConfig is not { } row
            || item.Location != BagConst.BagLocation.LOCATION_HOLYFURNISHBAG
            || Me.level < row.LEVEL
            || !SetEquipRecItem(item, row)
        )
            return;

        // The comparison uses the first holy position that takes this sub-type. With no such
        // position, or nothing worn there, the score to beat is 0.
        var first = LoadConfigManager.PosContainer.list.FirstOrDefault(slot =>
            slot.LOCATION == HolyFunrnishData.WornLocation && slot.SUB_TYPE == row.SUB_TYPE
        );
        var worn = first is null ? 0 : Data.GetItemByPos(first.POS)?.GetBaseEquipScore() ?? 0;
        // An equal score is no gain: against a worn 500, a piece of 500 is left out and one of 501
        // is added.
        if (worn < item.GetBaseEquipScore())
            AddEquipToShowEquipList(item);
    }

    /// <summary>Whether the character can wear the piece now.</summary>
    public static bool SetEquipRecItem(BagItem item, Config_item row) =>
        ItemFit.Sex(row)
        && ItemFit.Career(row)
        && ItemFit.TransferLevel(row)
        && ItemFit.Camp(row)
        && (row.AVOID_TIME == 0 || APP.Instance.timer.GetServerSeconds() < item.AvoidTime)
        && ItemFit.TransferCareer(row);

    /// <summary>
    /// Keeps one entry per sub-type. If the list holds a score of 520, a piece of 540 takes over
    /// its place, and one of 500 or 520 changes nothing, because no worse entry is found and the
    /// sub-type is already present.
    /// </summary>
    private static void AddEquipToShowEquipList(BagItem item)
    {
        var subType = item.ItemConfig?.SUB_TYPE;
        var score = item.GetBaseEquipScore();
        var worse = showItemList.FindIndex(entry =>
            entry.ItemConfig?.SUB_TYPE == subType && entry.GetBaseEquipScore() < score
        );
        if (worse >= 0)
            showItemList[worse] = item;
        else if (!showItemList.Exists(entry => entry.ItemConfig?.SUB_TYPE == subType))
            showItemList.Add(item);
    }

    // Forging results on holy positions.

    /// <summary>The answer of type 1 is shared with the seals: only a holy position's is taken here.</summary>
    public static void BlacksmithStrong(S_BLACKSMITH_STRONG msg)
    {
        if (msg.Type != 1 || !Data.IsHolyFunrnishPos(msg.Pos))
            return;

        var entry = Data.GetPosInfoByPos(msg.Pos);
        // An unchanged level is how a failed attempt shows. The old level must therefore be
        // compared before it is overwritten, and with no new data the pad is not redrawn.
        if (entry.StrongLevel == msg.StrongLevel)
        {
            BuildTip(GameHelper.GetLanText("HolyFurnishSubPad", "StrongFailed"), false);
            return;
        }

        entry.StrongLevel = msg.StrongLevel;
        BuildTip(GameHelper.GetLanText("HolyFurnishSubPad", "StrongSucced"), false);
        Raise(EventNames.HolyFurnishPad_RefreshPad);
    }

    private static void BuildTip(string text, bool right) =>
        MainGame.EventSystem.Run(EventNames.MainTipPad_OnBuildTip, true, text, right);

    public static void SetHolyFurnishPos(S_GET_PLAYERPOS_INFO msg) =>
        Data.SetAllHolyFurnishPosData(msg.PlayerPosInfoMsgList);

    public static void SuccinctProHandler(S_SUCCINCT_PRO msg)
    {
        // The count comes with an ordinary refinement; the advanced one below leaves it untouched.
        Data.RelfineryCount = msg.SuccinctNum;
        Data.SetSuccinctPro(msg.Pos, msg.SuccinctPro);
        Tip("TabPad_Refinery", "relfinerysuccess");
        Raise(EventNames.HolyFurnishPad_RefreshRelfineryCom);
    }

    public static void SuccinctHighProHandler(S_SUCCINCT_HIGH_PRO msg)
    {
        Data.SetSuccinctPro(msg.Pos, msg.SuccinctPro);
        Tip("TabPad_Refinery", "advancerelfinerysuccess");
        // The label and extra value are not stored; they travel with this event, ahead of the
        // general redraw.
        MainGame.EventSystem.Run(EventNames.HolyFurnishPad_SetRelfineryAddPro, msg.Label, msg.ExtraValue);
        Raise(EventNames.HolyFurnishPad_RefreshRelfineryCom);
    }

    public static void SActivatePosHandler(S_ACTIVATE_POS msg)
    {
        Data.SetEqpPosState(msg.Pos, msg.PosState);
        Tip("TabPad_Refinery", "activepossuccess");
        Raise(EventNames.HolyFurnishPad_RefreshRelfineryCom);
    }

    public static void SuccinctOpenHoleHandler(S_SUCCINCT_OPEN_HOLE msg)
    {
        // Type 1 opens holes, 2 locks a line and 3 unlocks it; other types are ignored.
        switch (msg.Type)
        {
            case 1:
                Data.SetSuccinctOpenHole(msg.Pos, msg.OpenHoleNum);
                Tip("TabPad_Refinery", "openholesuccess");
                Raise(EventNames.HolyFurnishPad_RefreshRelfineryCom);
                break;
            case 2 or 3:
                SetLock(msg.Pos, msg.Idx, msg.Type == 2 ? 1 : 0);
                MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_RefreshRelfineryLockBtn, 2);
                break;
        }
    }

    /// <summary>
    /// Sets the flag in the line's extra entries, adding one if the line has none, so a line that
    /// was never locked needs no preparation.
    /// </summary>
    private static void SetLock(int pos, int idx, int flag)
    {
        // The index comes from the message and has to name an existing line: with 3 lines, 0 to 2
        // are accepted.
        if (idx < 0 || idx >= Data.GetRelfineryProCount(pos))
            return;

        var line = Data.GetPosInfoByPos(pos).SuccinctPro[idx];
        // Copied to a list so that the filter runs once, and the count below refers to the same
        // entries the loop has changed.
        var locks = line.ExtralDataMap.Where(extra => extra.Key == LockKey).ToList();
        foreach (var extra in locks)
            extra.Value = flag;
        if (locks.Count == 0)
            line.ExtralDataMap.Add(new ExtralDataMapMsg { Key = LockKey, Value = flag });
    }

    /// <summary>A recolour done: the chosen worn piece becomes its row's item, and the pages show it.</summary>
    public static void HolyEquipHuancaiHandler(S_SHENGZHUANG_HUANCAI msg)
    {
        // Other types and unsuccessful results leave the pending choice in place.
        if (msg.Type != 1 || msg.Result != 1)
            return;

        Tip("TabPad_HolyFunrnishHuancai", "Success");
        // The piece and its new look are taken from the choice stored when the recolour was
        // requested. It is cleared afterwards, so a repeated answer finds nothing to apply.
        var pending = HotFixGameData.AddData;
        if (pending.HuancaiConfig is not { } row || pending.SelectPlayerBackPackId <= 0)
            return;

        // If the piece is no longer worn, its data stays unchanged, but the choice is still
        // cleared and the pad redrawn.
        if (Worn.GetValueOrDefault(pending.SelectPlayerBackPackId) is { } piece)
        {
            // Row and id are changed together, because other methods read the row from the item
            // and fall back to its id.
            piece.ItemConfig = LoadConfigHelper.GetItemConfig(row.CHANGE_ITEM_ID);
            piece.ItemId = row.CHANGE_ITEM_ID;
        }

        (pending.HuancaiConfig, pending.SelectPlayerBackPackId) = (null, 0);
        Raise(EventNames.HolyFurnishPad_RefreshPad);
    }

    public static void SetJewelryAwakeData(S_BLACKSMITH_AWAKEN_JEWELRY msg)
    {
        if (msg.Type != 1)
            return;

        // The level is stored before the event, as the page reads it while redrawing.
        Data.UpdateJewelryLevel(msg.Pos, msg.AwakenLevel);
        Raise(EventNames.HolyFurnishPad_RefreshJewelryAwakePad);
        var name = GameHelper.GetLanText("common", $"pos_{msg.Pos}");
        BuildTip(string.Format(GameHelper.GetLanText("buildJewelry", "JewelryAwakeSucceed"), name), true);
    }
}

/// <summary>
/// The classes below connect events to the handlers above, so a handler can also be called directly
/// with a message.
/// </summary>
[Event(EventNames.GetPackLocationList)]
public sealed class HolyFurnishSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => HolyFurnishSystem.OnHolyFurnishGetList(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpack)]
public sealed class HolyFurnishSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
{
    public override void Run(S_SYN_PLAYER_BACKPACK msg) => HolyFurnishSystem.OnUpdateBack(msg);
}

[Event(EventNames.Bag_OnSynPlayerBackpackPart)]
public sealed class HolyFurnishSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => HolyFurnishSystem.OnBackBackPart(msg);
}

[Event(EventNames.OnTidyBackpack)]
public sealed class HolyFurnishSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
{
    public override void Run(S_TIDY_BACKPACK msg) => HolyFurnishSystem.OnTidyBackpack(msg);
}

/// <summary>Cells bought for the holy bag: the tab shows them at once.</summary>
[Event(EventNames.OnOpenBackPackGrid)]
public sealed class HolyFurnishSystem_OnOpenBackPackGrid : AEvent<int, int>
{
    public override void Run(int size, int location)
    {
        // The event is shared by several packs, and a purchase for another one must not change the
        // holy bag's count.
        if (location != HolyFunrnishData.BagLocation)
            return;

        // The size is the new total of open cells, not the number bought, so it replaces the old
        // value. It is written before the event, because the tab works out its rows from it.
        PadDataManager.HolyFunrnishData.HolyFurnishbagOpenCount = size;
        MainGame.EventSystem.Run(EventNames.HolyFurnishPad_RefreshHolyFurnishItem);
    }
}
