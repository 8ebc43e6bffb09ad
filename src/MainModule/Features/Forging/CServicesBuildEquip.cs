/*
 * Builds one message for each action on an equipment slot and gives it to the Send of the static
 * import. The methods hold no state and return nothing, so a caller learns nothing from the call
 * itself. Slots are named by pos and gem holes by hole, which the messages call Gezi. Optional
 * lists may be null in several methods and then go out empty, and SendForgeSuccinctMsg alone
 * shifts its row numbers before sending.
 */
using static NetSocket.Requests;

/// <summary>Sends the requests on equipment slots. Nothing is checked here; the callers check, the answers come later.</summary>
public static class CServicesBuildEquip
{
    public static void SendPlayerposInfo() => Send(new C_GET_PLAYERPOS_INFO());

    /// <summary>
    /// All four arguments are int and pos comes first, while SendBlacksmithStrong starts with type,
    /// so check the order when changing a call.
    /// </summary>
    public static void SendBlackSmithLevelupInfo(int pos, int type, int level, int idx) =>
        Send(
            new C_BLACK_SMITH_LEVELUP
            {
                Pos = pos,
                Type = type,
                Level = level,
                Idx = idx,
            }
        );

    /// <summary>
    /// Also reached through the method of the same name in CServicesBlackSmith, which takes pos
    /// before type. Changing the order here means changing that forwarding call too.
    /// </summary>
    public static void SendBlacksmithStrong(int type, int pos, int strongType) =>
        Send(
            new C_BLACKSMITH_STRONG
            {
                Pos = pos,
                Type = type,
                StrongType = strongType,
            }
        );

    /// <summary>
    /// GemID receives the backpack id of the gem, not the item id of its kind.
    /// </summary>
    public static void SendBlackSmithbeset(int pos, int hole, long gemBackpackId) =>
        Send(
            new C_BLACKSMITH_BESET
            {
                Pos = pos,
                Gezi = hole,
                GemID = gemBackpackId,
            }
        );

    /// <summary>Opens a slot's next gem hole early. The gem tab opens holes by level and never sends it.</summary>
    public static void SendBlacksmithOpenHole(int pos, int hole) =>
        Send(new C_BLACKSMITH_OPEN_HOLE { Pos = pos, Gezi = hole });

    /// <summary>The gem's backpack id is not part of the request: the hole names it.</summary>
    public static void SendBlackSmithBesetClear(int pos, int hole, long backpackId) =>
        Send(new C_BLACK_SMITH_BESET_CLEAR { Pos = pos, Gezi = hole });

    public static void SendStoneCuiQu(int pos, int hole) => Send(new C_STONE_CUIQU { Pos = pos, Gezi = hole });

    /// <summary>
    /// The locked numbers go out exactly as given, without the shift by one that
    /// SendForgeSuccinctMsg makes, so the two lists are not interchangeable. The list is required
    /// here; pass an empty one to lock nothing.
    /// </summary>
    public static void SendSuccinctPro(int pos, int select, IEnumerable<int> lockProList, int itemId) =>
        Send(
            new C_SUCCINCT_PRO
            {
                Pos = pos,
                Select = select,
                LockProList = { lockProList },
                ItemID = itemId,
            }
        );

    public static void SendSuccinctHighPro(int pos, int selectedCost) =>
        Send(new C_SUCCINCT_HIGH_PRO { Pos = pos, SelcetCost = selectedCost });

    public static void SendSuccinctAdd(int pos, int type, IEnumerable<IntIntMapMsg>? costItems = null)
    {
        var request = new C_SUCCINCT_ADD { Type = type, Pos = pos };
        // Adding a null sequence would throw, so it is skipped; null and an empty sequence give
        // the same request.
        if (costItems is not null)
            request.CostItem.AddRange(costItems);
        Send(request);
    }

    public static void SendSuccinctOpenHole(int pos, int type, int index) =>
        Send(
            new C_SUCCINCT_OPEN_HOLE
            {
                Pos = pos,
                Type = type,
                Idx = index,
            }
        );

    public static void SendEquipHuanCai(int pos, int huancaiId, IEnumerable<long>? backpackIds)
    {
        var request = new C_EQUIPMENT_HUANCAI { Pos = pos, HuancaiID = huancaiId };
        // Null means no pieces are named, and the request then carries only the slot and
        // HuancaiID.
        if (backpackIds is not null)
            request.PlayerbackIDList.AddRange(backpackIds);
        Send(request);
    }

    public static void SendEquipHuanCaiDecompose(long backpackId) =>
        Send(new C_EQUIPMENT_HUANCAI_DECOMPOSE { PlayerBackID = backpackId });

    /// <summary>
    /// Two item ids travel side by side: the book goes as ItemID and the cost item as CostItemID,
    /// with further items and their counts in the list.
    /// </summary>
    public static void SendEquipMentG(int pos, int bookId, IEnumerable<IntIntMapMsg>? items, int costItemId)
    {
        var request = new C_EQUIPMENT_G
        {
            Pos = pos,
            ItemID = bookId,
            CostItemID = costItemId,
        };
        // The entries are optional; the book and the cost item are sent either way.
        if (items is not null)
            request.ItemList.AddRange(items);
        Send(request);
    }

    public static void SendEquipMentGComfirm(int pos) => Send(new C_G_COMFIRM { Pos = pos });

    /// <summary>The counts are not sent: each seal goes whole.</summary>
    public static void SendFuYinDescompose(Dictionary<long, int>? seals) =>
        Send(new C_FUYIN_DESCOMPOSE { PlayerbackIDList = { seals?.Keys.ToList() ?? [] } });

    public static void SendFuYinChaiFen(long backpackId) => Send(new C_FUYIN_CHAIFEN { PlayerBackpackID = backpackId });

    /// <summary>
    /// Takes the same kind of id as SendFuYinChaiFen but sends a different request, so the two
    /// calls are easy to confuse.
    /// </summary>
    public static void SendFuYinMarkChaiJie(long backpackId) =>
        Send(new C_FUYIN_MARK_DECOMPOSE { PlayerBackpackID = backpackId });

    public static void SendActivePos(int pos) => Send(new C_ACTIVATE_POS { Pos = pos });

    /// <summary>Infuses a slot; no pad offers it, and its answer changes nothing.</summary>
    public static void SendPosZhuling(int pos) => Send(new C_POS_ZHULING { Pos = pos });

    /// <summary>Every refinement operation of the equipment tab; the locked rows count from 0 here, from 1 on the wire.</summary>
    public static void SendForgeSuccinctMsg(int type, int pos, int idx, IEnumerable<int>? locked, int itemId, int con)
    {
        var request = new C_FORGE_SUCCINCT_PRO
        {
            Type = type,
            Pos = pos,
            Idx = idx,
            ItemID = itemId,
            Con = con,
        };
        // Rows 0 and 2 go out as 1 and 3, so callers must not add the one themselves. Null locks
        // nothing.
        foreach (var row in locked ?? [])
            request.LockProList.Add(row + 1);
        Send(request);
    }
}
