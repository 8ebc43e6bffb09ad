/*
 * Keeps four dictionaries of ascension pieces, keyed by backpack ID, in step with the server's bag
 * messages. Location lists and tidy messages rebuild a whole pack through Replace; part messages
 * and put-on notices edit or move single pieces; full records add or overwrite entries. A move
 * between bag and worn reuses the same BagItem, so its Location, posType and ItemIndex have to
 * change together with the dictionary that holds it. Once the packs are up to date, the handlers
 * raise window events and ask for dots, and several of them run AutoDecomposeItem, which judges
 * the body bag as it then stands.
 */
namespace QKHF;

// The four ascension packs: the body bag (15), the worn body equipment (16), the area bag (17) and the worn area
// equipment (18), kept in step with the bag messages.
public static partial class AscensionSystem
{
    /// <summary>Bag changes of this kind are worn pieces taken off.</summary>
    private const int TakenOff = 116;

    /// <summary>A full sync of this kind removes its entries.</summary>
    private const int Removed = 112;

    /// <summary>A full sync of this kind stores nothing: it only asks for the surplus to be decomposed.</summary>
    private const int DecomposeOnly = 133;

    /// <summary>
    /// These four read Data on each use, so they follow whatever dictionary it holds at that
    /// moment. The key is PlayerBackpackID; the cell or worn position is the item's ItemIndex.
    /// </summary>
    private static Dictionary<long, BagItem> BodyBag => Data.FeishengBagItemPackIndexs;
    private static Dictionary<long, BagItem> BodyWorn => Data.FeishengEquipmentPackIndexs;
    private static Dictionary<long, BagItem> FieldBag => Data.FieldBagItemPackIndexs;
    private static Dictionary<long, BagItem> FieldWorn => Data.FieldEquipmentPackIndexs;

    /// <summary>
    /// Empties the pack and refills it from the records, so an empty list leaves it empty. A record
    /// that GetBagItemByMsg turns into null is left out, and of two records with one ID the later
    /// wins.
    /// </summary>
    private static void Replace(Dictionary<long, BagItem> pack, IEnumerable<PlayerBackpackMsg> records)
    {
        // The keys are copied first, because BackPackDelete is handed the very dictionary that the
        // loop would otherwise be enumerating.
        foreach (var id in pack.Keys.ToList())
            ItemHelper.BackPackDelete(id, pack);
        foreach (var record in records)
            if (ItemHelper.GetBagItemByMsg(record) is { } item)
            {
                item.posType = PositionType.Bag;
                pack[record.PlayerBackpackID] = item;
            }
    }

    /// <summary>
    /// The message is the full content of one location, so the matching pack is rebuilt rather than
    /// merged. Another location changes no pack, but the dots are still asked for.
    /// </summary>
    public static void OnGetBackPackLocationInfo(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        switch (msg.Location)
        {
            case AscensionData.BodyBag:
                Replace(BodyBag, msg.BackPackList);
                // A fresh list lets pieces that were sent before but are still in the bag be sent
                // again. The set has to be cleared before the next call, which skips the IDs in
                // it.
                Data.AutoDecomposeOffered.Clear();
                AutoDecomposeItem();
                break;
            case AscensionData.BodyWorn:
                Replace(BodyWorn, msg.BackPackList);
                break;
            case AscensionData.FieldBag:
                Replace(FieldBag, msg.BackPackList);
                AutoDecomposeItem();
                break;
            case AscensionData.FieldWorn:
                Replace(FieldWorn, msg.BackPackList);
                break;
        }

        // 16423 and 16453 are the wear menus, which read the bags; 16421 and 16422 are the body
        // upgrade and strength menus, which read the worn pieces.
        Dots(16423, 16453, 16421, 16422);
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        // An empty answer has to stop here, since Replace would take it as an empty bag and drop
        // the pieces.
        if (msg.BackPackList.Count == 0)
            return;
        if (msg.Location == AscensionData.BodyBag)
        {
            // Unlike the location list, a tidy keeps AutoDecomposeOffered, so pieces already sent
            // stay skipped by the pass that follows.
            Replace(BodyBag, msg.BackPackList);
            AutoDecomposeItem();
            Raise("AscensionPad_RefreshBagAndEquip");
        }
        else if (msg.Location == AscensionData.FieldBag)
        {
            Replace(FieldBag, msg.BackPackList);
            Raise("AscensionPad_UpdateLingyuData");
        }
    }

    /// <summary>
    /// The first part's Location decides for the whole batch whether it is handled as body or area,
    /// and From decides whether it is a take-off. A batch with From 116 whose first part is at 16
    /// goes to UpdateEquipToBag as a whole.
    /// </summary>
    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        if (msg.PbList.Count == 0)
            return;
        switch (msg.PbList[0].Location)
        {
            // The guard covers both locations. This case has to stand before the unguarded one,
            // which would match a take-off too.
            case AscensionData.BodyBag or AscensionData.BodyWorn when msg.From == TakenOff:
                UpdateEquipToBag(msg.PbList);
                break;
            case AscensionData.BodyBag or AscensionData.BodyWorn:
                BackBackPart(msg, true);
                break;
            case AscensionData.FieldBag or AscensionData.FieldWorn when msg.From == TakenOff:
                UpdateEquipToField(msg.PbList);
                break;
            case AscensionData.FieldBag or AscensionData.FieldWorn:
                BackBackPart(msg, false);
                break;
        }

        Dots(16423, 16453, 16421, 16422);
        Raise("AscensionPad_UpdateLingyuData");
    }

    /// <summary>
    /// Moves taken-off body pieces from BodyWorn to BodyBag. An ID that is not worn is skipped, so
    /// a repeated message moves nothing twice.
    /// </summary>
    private static void UpdateEquipToBag(IEnumerable<PlayerBackpackPartMsg> parts)
    {
        foreach (var part in parts)
        {
            if (BodyWorn.GetValueOrDefault(part.PlayerBackpackID) is not { } item)
                continue;
            item.ItemIndex = part.ItemIndex;
            // The item table is the fallback for a piece without its own config. With no row in
            // either, TYPE compares as null, which differs from 23000, and the piece is not moved.
            var row = item.ItemConfig ?? LoadConfigManager.ItemContainer.dict.GetValueOrDefault(item.ItemId);
            if (row?.TYPE != BodyItemType)
                continue;
            item.posType = PositionType.Bag;
            item.Location = BagConst.BagLocation.LOCATION_FEISHENG;
            BodyBag[part.PlayerBackpackID] = item;
            BodyWorn.Remove(part.PlayerBackpackID);
        }
    }

    /// <summary>
    /// The area counterpart of UpdateEquipToBag, without a test of the item type: an ID found in
    /// FieldWorn is enough for the move.
    /// </summary>
    private static void UpdateEquipToField(IEnumerable<PlayerBackpackPartMsg> parts)
    {
        foreach (var part in parts)
        {
            if (FieldWorn.GetValueOrDefault(part.PlayerBackpackID) is not { } item)
                continue;
            item.ItemIndex = part.ItemIndex;
            item.posType = PositionType.Bag;
            item.Location = BagConst.BagLocation.LOCATION_FIELD;
            FieldBag[part.PlayerBackpackID] = item;
            FieldWorn.Remove(part.PlayerBackpackID);
            // Reset only when a piece has really moved; parts that were skipped above leave the
            // selection as it is.
            Data.SelectEquipPos = 0;
        }

        Raise("AscensionPad_UpdateLingyuData");
    }

    /// <summary>
    /// A count of 0 means the entry is gone, and it is deleted from the bag named by the part's own
    /// Location; a zero count at a worn location does nothing. Another count goes to
    /// OnBackPackChangeNumAndIndex, where isFeisheng picks the pack. For example, Num 0 at 17
    /// leaves FieldBag, while Num 3 becomes the held item's new total.
    /// </summary>
    private static void BackBackPart(S_SYN_PLAYER_BACKPACK_PART msg, bool isFeisheng)
    {
        foreach (var part in msg.PbList)
        {
            if (part.Num != 0)
                OnBackPackChangeNumAndIndex(part, isFeisheng);
            else if (part.Location == AscensionData.FieldBag)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, FieldBag);
            else if (part.Location == AscensionData.BodyBag)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, BodyBag);
        }

        Raise("AscensionPad_RefreshBagAndEquip");
        Raise("AscensionPad_UpdateLingyuData");
    }

    /// <summary>
    /// Edits a piece that the chosen bag already holds. An unknown ID is not added, as a part
    /// carries too little to build an item here, yet the window event is raised all the same.
    /// </summary>
    private static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part, bool isFeisheng)
    {
        // The range runs from 15 to 17, so a part at 18 is ignored.
        if (part.Location is < AscensionData.BodyBag or > AscensionData.FieldBag)
            return;
        if ((isFeisheng ? BodyBag : FieldBag).GetValueOrDefault(part.PlayerBackpackID) is { } item)
        {
            item.ItemIndex = part.ItemIndex;
            item.Location = (BagConst.BagLocation)part.Location;
            item.Num = part.Num;
            item.posType = PositionType.Bag;
        }

        Raise(isFeisheng ? "AscensionPad_RefreshBagAndEquip" : "AscensionPad_UpdateLingyuData");
    }

    /// <summary>
    /// From picks one of three ways: 112 deletes the listed entries, 133 only runs the decompose
    /// pass, and other values store the records as gains. The events and dots at the end follow in
    /// each case.
    /// </summary>
    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        if (msg.From == Removed)
        {
            foreach (var record in msg.BackPackList)
                if (record.Location == AscensionData.BodyBag)
                    ItemHelper.BackPackDelete(record.PlayerBackpackID, BodyBag);
                else if (record.Location == AscensionData.FieldBag)
                    ItemHelper.BackPackDelete(record.PlayerBackpackID, FieldBag);
        }
        else if (msg.From == DecomposeOnly)
            AutoDecomposeItem();
        else
        {
            foreach (var record in msg.BackPackList)
            {
                var isField = record.Location == AscensionData.FieldBag;
                if (!isField && record.Location != AscensionData.BodyBag)
                    continue;
                var pack = isField ? FieldBag : BodyBag;
                // A piece already held under the record's place counts only its growth; pieces of one kind that
                // sit apart are each a gain of their own.
                var held = pack.GetValueOrDefault(record.PlayerBackpackID)?.Num ?? 0;
                // Num is the new total, so 5 in the record with 2 held shows a gain of 3. This has
                // to come before the entry is overwritten below.
                MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, record.Num - held);
                if (isField)
                    Tip("Feisheng", "PutOnFieldBag");
                if (ItemHelper.GetBagItemByMsg(record) is { } item)
                {
                    item.posType = PositionType.None;
                    pack[record.PlayerBackpackID] = item;
                }

                if (!isField)
                    Tip("Feisheng", "PutOnFeishengBag");
            }

            // Runs after the loop, so that the count and the comparisons take in the whole message
            // and the pieces go out in one request.
            AutoDecomposeItem();
        }

        Raise("AscensionPad_RefreshBagAndEquip");
        Raise("AscensionPad_UpdateLingyuData");
        Dots(16421, 16422, 16453);
    }

    /// <summary>A piece was put on: it leaves its bag for its position, and the piece it replaces takes its cell.</summary>
    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos)
    {
        // The position alone tells body from area. One that maps to neither worn location leaves
        // the packs and the window untouched.
        switch (EquipmentConst.GetLocationByPos(pos))
        {
            case AscensionData.FieldWorn:
                PutOnBagEqp(playerBackpackID, equipmentID, pos, false);
                Raise("AscensionPad_UpdateLingyuData");
                break;
            case AscensionData.BodyWorn:
                PutOnBagEqp(playerBackpackID, equipmentID, pos, true);
                Raise("AscensionPad_RefreshBagAndEquip");
                break;
            default:
                return;
        }
    }

    /// <summary>
    /// Swaps two pieces between bag and worn. If piece A lies in cell 7 and piece B is worn at pos,
    /// A gets ItemIndex pos and B gets 7. If A is not in the bag, cell stays 0 and B goes back with
    /// index 0.
    /// </summary>
    private static void PutOnBagEqp(long playerBackpackID, long equipmentID, int pos, bool isFeisheng)
    {
        var (bag, worn) = isFeisheng ? (BodyBag, BodyWorn) : (FieldBag, FieldWorn);
        var cell = 0;
        if (bag.Remove(playerBackpackID, out var item))
        {
            // Has to be read before ItemIndex is overwritten with pos, as the replaced piece needs
            // this cell.
            cell = item.ItemIndex;
            item.Location = isFeisheng
                ? BagConst.BagLocation.LOCATION_FEISHENG_EQUIP
                : BagConst.BagLocation.LOCATION_FIELD_EQUIP;
            item.posType = PositionType.Body;
            item.ItemIndex = pos;
            worn[playerBackpackID] = item;
        }

        // An equipmentID of 0 means that the position was empty, so nothing comes back to the bag.
        if (equipmentID != 0 && worn.Remove(equipmentID, out var replaced))
        {
            replaced.ItemIndex = cell;
            replaced.posType = PositionType.Bag;
            replaced.Location = isFeisheng
                ? BagConst.BagLocation.LOCATION_FEISHENG
                : BagConst.BagLocation.LOCATION_FIELD;
            bag[equipmentID] = replaced;
        }

        Dots(16421, 16422);
    }

    /// <summary>The worn pieces that the server lists: those of location 16 are body equipment, the others area.</summary>
    public static void OnSynPlayerEquip(S_SYN_PLAYER_EQUIP msg)
    {
        if (msg.BackPackList.Count == 0)
            return;
        // Records are merged in: each one overwrites the entry with its ID, and a worn piece that
        // the list does not name stays in its pack.
        foreach (var record in msg.BackPackList)
        {
            // The worn equipment of the character sheet comes in the same message; only ascension pieces are kept here.
            if (record.Location is not (AscensionData.BodyWorn or AscensionData.FieldWorn))
                continue;
            if (ItemHelper.GetBagItemByMsg(record) is not { } item)
                continue;
            item.posType = PositionType.Body;
            item.bagType = BagItemType.Equement;
            (record.Location == AscensionData.BodyWorn ? BodyWorn : FieldWorn)[record.PlayerBackpackID] = item;
        }

        Raise("AscensionPad_RefreshBagAndEquip");
        Raise("AscensionPad_UpdateLingyuData");
        Dots(16421, 16422);
    }
}
