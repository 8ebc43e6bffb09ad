/*
 * Keeps the client's seals in step with the server's messages. The state lives in FuyinData: a bag
 * map and a worn map, both keyed by backpack id, and a map of marks for seals in either. Handlers
 * change these maps first and raise the refresh events afterwards, so that a listening page reads
 * the new state. The tab's dot goes in two steps: SendCheckFuyinRed only asks for a calculation,
 * and CheckClientPetRed later answers such a request through CheckAppRed, which recounts and
 * publishes the result.
 */
using static BagConst;

namespace QKHF;

/// <summary>
/// The rules of seals: applies the server's bag, equipment, slot, mark and decomposition messages to the seal data,
/// raises the events on which the seal pages refresh, and works out the seal tab's dot in the holy-furnishing pad.
/// </summary>
public static class FuyinSystem
{
    public const string HolyFurnishPadName = "HolyFurnishPad";
    /// <summary>
    /// The tab's number within the pad's dot data; the request, its answer and the stored result
    /// all have to use the same one.
    /// </summary>
    public const int SealMenu = 15102;

    /// <summary>
    /// The messages carry locations as plain numbers, hence the casts here and the cast back in
    /// OnBackPackChangeNumAndIndex.
    /// </summary>
    private const int Bag = (int)BagLocation.LOCATION_FUYIN_BAG;
    private const int Worn = (int)BagLocation.LOCATION_FUYIN_EQUIP;
    private const int SealStrengthType = 1;

    private static FuyinData Data => GameDataManager.FuyinData;

    private static void Raise(string id) => MainGame.EventSystem.Run(id);

    // Full lists.

    /// <summary>Also works out the seal tab's dot, which nothing else would do after the sign-in brings the lists.</summary>
    public static void OnFuyinGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        // A list for any other location leaves before the dot is asked for, so it changes nothing
        // here.
        if (msg.Location == Worn)
            OnFuyinSuitEquipmentPackBagGetList(msg.BackPackList);
        else if (msg.Location == Bag)
            OnFuyinGetListByList(msg.BackPackList);
        else
            return;

        SendCheckFuyinRed();
    }

    public static void OnFuyinGetListByList(IEnumerable<PlayerBackpackMsg> list)
    {
        // The list replaces the whole bag. The mark map is not cleared with it, because it also
        // holds the marks of worn seals.
        Data.FuyinBagItemPackIndexs.Clear();
        foreach (var record in list)
        {
            if (ItemHelper.GetBagItemByMsg(record) is not { } item)
                continue;
            item.posType = PositionType.SignetBag;
            Data.FuyinBagItemPackIndexs[record.PlayerBackpackID] = item;
            RecordMark(record, item);
        }

        UpdatePanelBag();
    }

    public static void OnFuyinSuitEquipmentPackBagGetList(IEnumerable<PlayerBackpackMsg> list)
    {
        // The old items are released while the map still holds them; after the clearing they could
        // no longer be reached from here.
        foreach (var item in Data.FuyinEquipmentPackIndexs.Values)
            BagItemEntity.Release(item);
        Data.FuyinEquipmentPackIndexs.Clear();
        GetFuyinSuitEquipmentData(list);
    }

    public static void GetFuyinSuitEquipmentData(IEnumerable<PlayerBackpackMsg>? list)
    {
        // Adds to the worn map without emptying it, which the caller has done for a full list. A
        // null list counts as empty, and a record that yields no item is skipped.
        foreach (var record in list ?? [])
        {
            if (ItemHelper.GetBagItemByMsg(record) is not { } item)
                continue;
            item.posType = PositionType.Body;
            Data.FuyinEquipmentPackIndexs[record.PlayerBackpackID] = item;
            RecordMark(record, item);
        }
    }

    /// <summary>Only seals that may carry a mark keep the list's mark id.</summary>
    private static void RecordMark(PlayerBackpackMsg record, BagItem item)
    {
        // The quality must be above MarkQuality, not equal to it, and the mark table must know the
        // item. Otherwise any entry already stored under the id stays as it is.
        if (item.ItemConfig is { QUALITY: > FuyinData.MarkQuality } row && FuyinData.MarkRow(row.ITEM_ID) is not null)
            Data.FuyinMarkPackIndexs[record.PlayerBackpackID] = record.MarkID;
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        // An empty answer is ignored and does not empty the bag.
        if (msg.BackPackList.Count > 0 && msg.Location == Bag)
            OnFuyinGetListByList(msg.BackPackList);
    }

    // Changes.

    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // The origin decides: a decomposition changes no map here, a destruction deletes by id,
        // and anything else adds or updates the records that lie in the seal bag. The events below
        // follow in all three cases.
        if (msg.From == FromConstant.OPERATION_BACKPACK_DECOMPOSE) { }
        else if (msg.From == FromConstant.OPERATION_BACKPACK_DESTORY)
        {
            foreach (var record in msg.BackPackList)
                ItemHelper.BackPackDelete(record.PlayerBackpackID, Data.FuyinBagItemPackIndexs);
        }
        else
        {
            var came = false;
            foreach (var record in msg.BackPackList.Where(record => record.Location == Bag))
            {
                // The old number must be read before the record goes into the map. A stack that
                // grows from 2 to 5 is announced as 3; an unknown id counts from 0.
                var had = Data.FuyinBagItemPackIndexs.GetValueOrDefault(record.PlayerBackpackID)?.Num ?? 0;
                MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, record.Num - had);
                ItemHelper.AddToTargetDic(record, Data.FuyinBagItemPackIndexs);
                // A record arriving this way sets the seal's mark back to 0, even if the map held
                // another value.
                Data.FuyinMarkPackIndexs[record.PlayerBackpackID] = 0;
                came = true;
            }

            // The notice comes once per message, however many records arrived.
            if (came)
                GameHelper.ShowTip_OperationTips("CombineTxt", "PutOnFuyinBag");
        }

        Raise(EventNames.SealPad_RefreshFuyinItem);
        Raise(EventNames.UpdateFuyinKeyinList);
        SendCheckFuyinRed();
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        if (msg.From == FromConstant.BACKPACK_BAG2EQUIP)
            BackBackPart(msg);
        else if (msg.From == FromConstant.BACKPACK_EQUIP2BAG)
            ToBag(msg);
        else if (msg.PbList.FirstOrDefault()?.Location == Bag)
            BackBackPart(msg);

        Raise(EventNames.UpdateFuyinStrongList);
        SendCheckFuyinRed();
    }

    /// <summary>Worn seals taken off return to the seal bag, without their forge suits.</summary>
    public static void ToBag(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        foreach (var part in msg.PbList)
        {
            // A part whose id is not among the worn seals is skipped.
            if (Data.GetFuyinInfoFromBody(part.PlayerBackpackID) is not { } seal)
                continue;
            seal.ItemIndex = part.ItemIndex;
            if (seal.ItemConfig?.TYPE != FuyinData.SealType)
                continue;
            (seal.ForgeSuitID1, seal.ForgeSuitID2) = (0, 0);
            (seal.posType, seal.Location) = (PositionType.SignetBag, BagLocation.LOCATION_FUYIN_BAG);
            // The same item object moves over: it enters the bag map before leaving the worn one,
            // and the event comes last, when both maps are settled.
            Data.FuyinBagItemPackIndexs[part.PlayerBackpackID] = seal;
            RemoveFromEquip(part.PlayerBackpackID);
            MainGame.EventSystem.Run(EventNames.OnPutOffFuyinEquipment, part.PlayerBackpackID);
        }
    }

    public static void BackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        foreach (var part in msg.PbList)
        {
            // A number of 0 means the stack is gone, and the location tells which map loses it; a
            // part with 0 from elsewhere is ignored. Any other number updates the item in place.
            if (part.Num != 0)
                OnBackPackChangeNumAndIndex(part);
            else if (part.Location == Bag)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Data.FuyinBagItemPackIndexs);
            else if (part.Location == Worn)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, Data.FuyinEquipmentPackIndexs);
        }

        UpdatePanelBag();
    }

    public static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part)
    {
        // Only the bag map is searched, so a worn or unknown seal is left alone; that is why the
        // position type can be set to the bag's without a check.
        if (Data.FuyinBagItemPackIndexs.GetValueOrDefault(part.PlayerBackpackID) is not { } item)
            return;
        (item.ItemIndex, item.Location, item.posType, item.Num) = (
            part.ItemIndex,
            (BagLocation)part.Location,
            PositionType.SignetBag,
            part.Num
        );
    }

    /// <summary>Takes a seal out of the worn map; the item itself goes on living in the seal bag.</summary>
    public static void RemoveFromEquip(long playerBackpackID) => Data.FuyinEquipmentPackIndexs.Remove(playerBackpackID);

    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos)
    {
        // Other equipment also passes through here and moves no seal, yet the events and the dot
        // request still follow.
        if (EquipmentConst.GetLocationByPos(pos) == Worn)
            PutOnBagEqp(playerBackpackID, equipmentID, pos);
        Raise(EventNames.UpdateFuyinStrongList);
        Raise(EventNames.UpdateFuyinKeyinList);
        SendCheckFuyinRed();
    }

    /// <summary>The seal goes from its bag cell to the position; the seal it replaces takes that cell.</summary>
    public static void PutOnBagEqp(long playerBackpackID, long equipmentID, int pos)
    {
        // Removing the seal and testing for it are one step, so an id the bag does not hold
        // changes nothing.
        if (!Data.FuyinBagItemPackIndexs.Remove(playerBackpackID, out var seal))
            return;
        seal.Location = BagLocation.LOCATION_FUYIN_EQUIP;
        // The cell must be saved before the position overwrites it. A seal from cell 7 put on
        // position 2 leaves 7 for the seal it replaces.
        var cell = seal.ItemIndex;
        (seal.posType, seal.ItemIndex) = (PositionType.Body, pos);
        // An id of 0 means the position was empty, so nothing returns to the bag.
        if (equipmentID != 0 && Data.FuyinEquipmentPackIndexs.Remove(equipmentID, out var replaced))
        {
            (replaced.ItemIndex, replaced.posType) = (cell, PositionType.SignetBag);
            replaced.Location = BagLocation.LOCATION_FUYIN_BAG;
            Data.FuyinBagItemPackIndexs[equipmentID] = replaced;
        }

        Data.FuyinEquipmentPackIndexs[playerBackpackID] = seal;
        MainGame.EventSystem.Run(EventNames.OnPutOnFuyinEquipment, seal, pos);
    }

    /// <summary>Worn seals heard of in an equipment synchronisation count as marked.</summary>
    public static void UpdataFuyinMark(S_SYN_PLAYER_EQUIP msg)
    {
        foreach (var record in msg.BackPackList.Where(record => record.Location == Worn))
            Data.FuyinMarkPackIndexs[record.PlayerBackpackID] = 1;
        SendCheckFuyinRed();
    }

    /// <summary>The answer of type 1 is shared with the holy furnishings: only a seal position's is taken here.</summary>
    public static void BlacksmithStrong(S_BLACKSMITH_STRONG msg)
    {
        if (msg.Type != SealStrengthType || !Data.IsFuyinEquip(msg.Pos))
            return;
        // The answer carries the resulting level and experience, which overwrite the entry instead
        // of being added to it. They must be stored before RefreshFuyinStrong is raised, as the
        // strengthen page reads them from there.
        var entry = Data.GetFuyinPosInfoByPos(msg.Pos);
        (entry.StrongLevel, entry.StrongExp) = (msg.StrongLevel, msg.StrongExp);
        MainGame.EventSystem.Run(
            EventNames.MainTipPad_OnBuildTip,
            true,
            GameHelper.GetLanText("HolyFurnishSubPad", "StrongSucced"),
            false
        );
        Raise(EventNames.RefreshFuyinStrong);
        SendCheckFuyinRed();
    }

    /// <summary>Shows what a decomposition yielded; the points themselves come as a property.</summary>
    public static void UpdataFuyinShengyuanNum(S_FUYIN_DESCOMPOSE msg)
    {
        // The item exists for the tip alone and enters neither map.
        var points = BagItem.Of(BagConst.FUYIN_SHENGYUAN);
        points.Num = msg.Result;
        MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemBigTips_Simple, new List<BagItem> { points }, 1);
        Raise(EventNames.SealPad_RefreshFuyinItem);
        Raise(EventNames.UpdateFuyinShengyuanShow);
        SendCheckFuyinRed();
    }

    public static void UpdateFuyinMark(S_FUYIN_MARK msg)
    {
        var rows = LoadConfigManager.FuyinMarkContainer?.list ?? [];
        // The mark id is used as an index into the table: with 5 rows, 0 to 4 count as success,
        // while -1 or 5 brings no notice. Without a loaded table nothing counts as success. The
        // dot is asked for in every case.
        if (rows.Count > 0 && msg.MarkID >= 0 && msg.MarkID < rows.Count)
        {
            MainGame.EventSystem.Run(
                EventNames.MainTipPad_OnBuildTip,
                true,
                GameHelper.GetLanText("fuyinmark", "MarkSuccess"),
                false
            );
            Raise(EventNames.MarkSuccess);
        }

        SendCheckFuyinRed();
    }

    public static void SetFuyinPos(S_GET_PLAYERPOS_INFO msg) => Data.SetAllFuyinPosData(msg.PlayerPosInfoMsgList);

    public static void DeleteBackPackItem(S_SYN_PLAYER_BACKPACK_DELETE msg)
    {
        // Only the bag map is touched; worn seals are outside this message's reach.
        foreach (var id in msg.IdList)
            ItemHelper.BackPackDelete(id, Data.FuyinBagItemPackIndexs);
        SendCheckFuyinRed();
    }

    /// <summary>Bought cells of the seal bag open at once.</summary>
    public static void OnOpenBackPackGrid(int size, int location)
    {
        if (location != Bag)
            return;
        // The size is the new total of open cells, not the number bought, so it replaces the old
        // count.
        Data.FuyinbagOpenCount = size;
        Raise(EventNames.SealPad_RefreshFuyinItem);
    }

    public static void UpdatePanelBag()
    {
        Raise(EventNames.SealPad_RefreshFuyinItem);
        Raise(EventNames.SealPad_RefreshWearFuyinItem);
    }

    // The seal tab's dot.

    public static void SendCheckFuyinRed()
    {
        // Only files the request for this one menu; no counting happens until the request comes
        // back to CheckClientPetRed.
        var need = new PadRedDataNeedCalc();
        need.AddMenuData(HolyFurnishPadName, SealMenu);
        MainGame.EventSystem.Run(EventNames.Red_AddNeedCalcPadRedMenuDatas, need);
    }

    public static void CheckClientPetRed(PadRedDataNeedCalc? need)
    {
        // A null request, or one that does not name this pad, checks no menu, but the pages still
        // get their refresh event.
        foreach (var menu in need?.Datas.GetValueOrDefault(HolyFurnishPadName) ?? [])
        {
            if (menu == SealMenu)
                CheckAppRed(menu);
        }

        Raise(EventNames.SealPad_RefreshRed);
    }

    public static void CheckAppRed(int menu)
    {
        // The recount has to come first, since redCount holds the previous result until then.
        Data.CheckRed();
        var red = GameDataManager.Red.GetTempPadRedData(HolyFurnishPadName);
        if (Data.redCount > 0)
            red.AddMenuRedData(menu, 1);
        // The menu is named even without a dot, so the update also covers the case where nothing
        // is lit.
        red.AddMenu(menu);
        MainGame.EventSystem.Run(EventNames.Red_UpdatePadRedData, HolyFurnishPadName, red);
    }

    public static void CheckMainAppRed()
    {
        // Works on the pad's stored dot data directly and raises no event; without such data it
        // stops before recounting. A lit tab holds a single 1, the same value CheckAppRed adds,
        // and an unlit one an empty list.
        if (GameDataManager.Red.GetPadRedData(HolyFurnishPadName) is not { } red)
            return;
        Data.CheckRed();
        red.Data[SealMenu] = Data.redCount > 0 ? [1] : [];
    }
}
