/*
 * Sends the equipment requests and applies the answers to two stores in the shared Data:
 * TransformEquipInfoMsgs, what each form wears, and TransformEquipIndexs, the bag keyed by
 * backpack id. Requests carry an operation number, and TransfromEquipFunHandler uses the same
 * number in the answer to decide which fields to change. The backpack handlers keep the bag in
 * step, either by rebuilding it from a full list or by changing single pieces. The stores are
 * updated before events are raised, so listeners that read Data see the new state.
 */
using static BagConst;

namespace QKHF;

// Transform equipment: the requests of the pads, the answers on what each form wears, and the bag of location 26.
public static partial class TransfigurationSystem
{
    /// <summary>
    /// These numbers are sent as the first argument of SendTransfromEquipFun and compared with Type
    /// in the answer, so they must agree with the server.
    /// </summary>
    public const int FetchAll = 1;
    public const int PutOn = 2;
    public const int TakeOff = 3;
    public const int Strengthen = 4;
    public const int Wash = 5;
    public const int Decompose = 6;
    public const int KeepWash = 7;
    public const int Refine = 8;
    public const int OpenBox = 9;
    public const int DailyReward = 10;

    private const int EquipBag = (int)BagLocation.LOCATION_TRANSFROM_EQUIP;

    /// <summary>
    /// The rows that a wash can re-roll; SendTransfromWash subtracts the locked ones from these.
    /// </summary>
    private static readonly int[] WashRows = [1, 2];

    public static void SendOpenSelectEquipBox(int id)
    {
        // A form of level -1 and one whose box is already open are turned away here, before a cost
        // is shown.
        if (Data.GetTransfromLevel(id) == -1 || Data.IsTransfromEquipOpen(id))
        {
            GameHelper.ShowTip_OperationTips(PadName, "NotActiveTip");
            return;
        }

        foreach (var row in LoadConfigManager.TransformEquipActiveContainer.list.Where(row => row.TRANSFORM_ID == id))
        {
            // A row whose cost yields no items opens no dialog. The request itself names only the
            // form; the slot and piece arguments are 0.
            if (ItemHelper.GetListItemByStr(row.COST_ITEM) is not { Count: > 0 } cost)
                continue;
            GameHelper.ShowTip_Dialog_ItemShow(
                "",
                Text("OpenTrasnfromEquipBox"),
                cost,
                VerticalAlignment.Top,
                () => CServicesTransform.SendTransfromEquipFun(OpenBox, id, 0, 0)
            );
        }
    }

    public static void SendTransfromUpStrongLevel(int id, int pos) =>
        CServicesTransform.SendTransfromEquipFun(Strengthen, id, pos, 0);

    /// <summary>Re-rolls the rows that are not locked; with both locked there is nothing to wash.</summary>
    public static void SendTransfromWash(int id, int pos, List<int> lockPos)
    {
        // The server is told which rows to roll, not which are locked: with row 1 locked, the list
        // sent is just 2.
        List<int> rows = [.. WashRows.Where(row => !lockPos.Contains(row))];
        if (rows.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(PadName, "WashErrorTip1");
            return;
        }

        CServicesTransform.SendTransfromEquipFun(Wash, id, pos, 0, rows);
    }

    public static void SendTransfromSaveWash(int id, int pos) =>
        CServicesTransform.SendTransfromEquipFun(KeepWash, id, pos, 0);

    public static void SendTransfromRefineMsg(int id, int pos, List<int> lockPos, int itemId)
    {
        // Here lockPos names the rows to refine, the reverse of its role in SendTransfromWash, so
        // an empty list means that nothing was chosen.
        if (lockPos.Count == 0)
        {
            GameHelper.ShowTip_OperationTipsText(Text("ErrorLockTip"));
            return;
        }

        CServicesTransform.SendTransfromEquipFun(Refine, id, pos, 0, [.. lockPos], [itemId]);
    }

    /// <summary>Decomposes one piece for the form chosen when the player confirms.</summary>
    public static void DecomposeEquip(BagItem? bgi)
    {
        if (Data.CurSelectTransId < 1 || bgi is null)
        {
            GameHelper.ShowTip_OperationTips(PadName, "CanNotDecompose");
            return;
        }

        // The slot sent is the piece's EFFECT_VALUE, the number TransfigurationLeft also places
        // pieces by, or 0 if the piece has no configuration.
        GameHelper.ShowTip_Dialog(
            "",
            Text("DecomposeEquipTip"),
            () =>
                CServicesTransform.SendTransfromEquipFun(
                    Decompose,
                    Data.CurSelectTransId,
                    bgi.ItemConfig?.EFFECT_VALUE ?? 0,
                    bgi.PlayerBackpackID
                )
        );
    }

    public static void TransfromEquipFunHandler(S_TRANSFORM_EQUIP_FUN msg)
    {
        // These are the stored slot objects themselves, so changing them below changes Data. An
        // unknown form or position gives an empty list, and the loops then change nothing while
        // the event is still raised.
        var slots = Data
            .TransformEquipInfoMsgs.Where(box => box.TransformID == msg.TransformID)
            .SelectMany(box => box.TransformEquipMsg)
            .Where(slot => slot.Pos == msg.Pos)
            .ToList();
        switch (msg.Type)
        {
            case FetchAll:
                // The answer is the full state, so boxes it does not mention are dropped. Copies
                // are stored, which keeps later changes out of the received message.
                Data.TransformEquipInfoMsgs.Clear();
                Data.TransformEquipInfoMsgs.AddRange(msg.TransformEquipInfo.Select(box => box.Clone()));
                break;
            case PutOn:
                if (FirstBox(msg.TransformID) is { } box)
                {
                    // The old entry for the position goes first, so a new piece replaces it and
                    // later lookups by Pos do not find the earlier one.
                    if (box.TransformEquipMsg.FirstOrDefault(slot => slot.Pos == msg.Pos) is { } old)
                        box.TransformEquipMsg.Remove(old);
                    box.TransformEquipMsg.Add(
                        new TransformEquipMsg
                        {
                            Pos = msg.Pos,
                            StrongLevel = msg.StrongLevel,
                            ItemID = msg.ItemID,
                            SecondPro = { msg.SecondPro.Select(pair => pair.Clone()) },
                            SaveSecondPro = { msg.SaveSecondPro.Select(pair => pair.Clone()) },
                            SecondProAdd = { msg.SecondProAdd.Select(pair => pair.Clone()) },
                        }
                    );
                }

                Raise("TransfigurationSystem_OpenEquipBoxBack");
                break;
            case TakeOff:
                if (
                    FirstBox(msg.TransformID)?.TransformEquipMsg.FirstOrDefault(slot => slot.Pos == msg.Pos) is { } worn
                )
                {
                    // The slot's entry stays and ItemID 0 marks it as empty; code that looks for a
                    // worn piece has to test for an id above 0.
                    worn.SecondPro.Clear();
                    worn.SaveSecondPro.Clear();
                    (worn.ItemID, worn.StrongLevel) = (0, 0);
                }

                Raise("TransfigurationSystem_OpenEquipBoxBack");
                break;
            case Strengthen:
                foreach (var slot in slots)
                {
                    Replace(slot.SecondPro, msg.SecondPro);
                    // A level of 0 in the answer is taken as not given and keeps the stored level.
                    if (msg.StrongLevel > 0)
                        slot.StrongLevel = msg.StrongLevel;
                }

                Raise("TransfigurationSystem_UpLevelStrongRefresh");
                break;
            case Wash:
                foreach (var slot in slots)
                {
                    Replace(slot.SecondPro, msg.SecondPro);
                    // The rolled result waits in SaveSecondPro beside the attributes in force
                    // until a KeepWash answer settles it.
                    Replace(slot.SaveSecondPro, msg.SaveSecondPro);
                }

                Raise("TransfigurationSystem_WashAttBack");
                break;
            case KeepWash:
                // An answer without the attributes in force still means that the waiting result was kept: it becomes
                // the piece's own, rather than being dropped while the server holds it.
                foreach (var slot in slots)
                {
                    Replace(slot.SecondPro, msg.SecondPro.Count > 0 ? msg.SecondPro : slot.SaveSecondPro);
                    // Must follow the copy above, which may have read from this very list; Replace
                    // stored clones, so clearing it does not touch them.
                    slot.SaveSecondPro.Clear();
                }

                Raise("TransfigurationSystem_SaveWashAtt");
                break;
            case Refine:
                foreach (var slot in slots)
                    Replace(slot.SecondProAdd, msg.SecondProAdd);
                Raise("TransfigurationSystem_UpLevelStrongRefresh");
                break;
            case OpenBox:
                // If the answer has no box, the comparison with null matches nothing and the index
                // is -1; the null check below then leaves the store unchanged.
                var index = Data.TransformEquipInfoMsgs.FindIndex(box =>
                    box.TransformID == msg.TransformEquipData?.TransformID
                );
                if (msg.TransformEquipData?.Clone() is { } opened)
                {
                    // Overwrites the form's box if there is one, so opening it again does not add
                    // a second entry for the same form.
                    if (index >= 0)
                        Data.TransformEquipInfoMsgs[index] = opened;
                    else
                        Data.TransformEquipInfoMsgs.Add(opened);
                }

                Raise("TransfigurationSystem_OpenEquipBoxBack");
                break;
        }
    }

    public static void OnHolyFurnishGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        if (msg.Location != EquipBag)
            return;

        // An empty list is accepted here and empties the bag, unlike in OnTidyBackpack.
        Rebuild(msg.BackPackList, PositionType.SuitBag);
        Raise("TransfigurationSystem_OpenEquipBoxBack");
        Raise("TransfigurationSystem_RefreshBag");
    }

    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        // Rebuild clears the bag first, so an answer without records would wipe it; such an answer
        // is ignored.
        if (msg.BackPackList.Count == 0 || msg.Location != EquipBag)
            return;

        Rebuild(msg.BackPackList, PositionType.Bag);
        Raise("TransfigurationSystem_RefreshBag");
    }

    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        // Changes caused by decomposing are not applied by this handler, and no refresh is raised
        // for them.
        if (msg.From == FromConstant.OPERATION_BACKPACK_DECOMPOSE)
            return;

        var handled = false;
        if (msg.From == FromConstant.OPERATION_BACKPACK_DESTORY)
        {
            // Destroyed pieces are recognised by their id in this bag, not by Location. The loop
            // runs over the message, so deleting from the dictionary inside it is allowed.
            foreach (
                var record in msg.BackPackList.Where(record =>
                    Data.TransformEquipIndexs.ContainsKey(record.PlayerBackpackID)
                )
            )
            {
                ItemHelper.BackPackDelete(record.PlayerBackpackID, Data.TransformEquipIndexs);
                handled = true;
            }
        }
        else
        {
            foreach (var record in msg.BackPackList.Where(record => record.Location == EquipBag))
            {
                // Read before AddToTargetDic stores the new record, because the tip shows the
                // change and not the total: from 2 to 5 it reports 3. A piece not held before
                // counts from 0.
                var had = Data.TransformEquipIndexs.GetValueOrDefault(record.PlayerBackpackID)?.Num ?? 0;
                MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, record.Num - had);
                ItemHelper.AddToTargetDic(record, Data.TransformEquipIndexs);
                handled = true;
            }
        }

        // Messages that touch nothing in this bag raise no refresh.
        if (!handled)
            return;
        Raise("TransfigurationSystem_OpenEquipBoxBack");
        Raise("TransfigurationSystem_RefreshBag");
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        // Worn holy furnishings take their new cells in their own system; this bag keeps its content.
        if (msg.From == FromConstant.BACKPACK_EQUIP2BAG)
            return;
        // A move from bag to equipment is let through whatever its location; other messages need
        // at least one part in this bag.
        if (msg.From == FromConstant.BACKPACK_BAG2EQUIP || msg.PbList.Any(part => part.Location == EquipBag))
            BackBackPart(msg);
    }

    public static void BackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        foreach (var part in msg.PbList)
        {
            // A count of 0 means the piece is gone, and it is deleted only if the part names this
            // bag. Any other count updates the piece held.
            if (part.Num != 0)
                OnBackPackChangeNumAndIndex(part);
            else if (part.Location == EquipBag)
                RemoveFromEquip(part.PlayerBackpackID);
        }

        Raise("TransfigurationSystem_OpenEquipBoxBack");
        Raise("TransfigurationSystem_RefreshBag");
    }

    public static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part)
    {
        // Parts for ids that this bag does not hold are skipped, so a message mixing several
        // locations adds nothing here.
        if (Data.TransformEquipIndexs.GetValueOrDefault(part.PlayerBackpackID) is not { } item)
            return;

        (item.ItemIndex, item.Location, item.posType, item.Num) = (
            part.ItemIndex,
            (BagLocation)part.Location,
            PositionType.SuitBag,
            part.Num
        );
        item.TransfromStrongLevel = part.TransformStrongLevel;
        // The lists are replaced outright, so an empty one in the part clears the attributes,
        // unlike Replace, which keeps them.
        item.TransfromSecondPro = [.. part.SecondPro.Select(pair => pair.Clone())];
        item.TransfromSecondProAdd = [.. part.SecondProAdd.Select(pair => pair.Clone())];
    }

    public static void RemoveFromEquip(long playerBackPackId) =>
        ItemHelper.BackPackDelete(playerBackPackId, Data.TransformEquipIndexs);

    private static TransformEquipInfoMsg? FirstBox(int formId) =>
        Data.TransformEquipInfoMsgs.Find(box => box.TransformID == formId);

    /// <summary>An empty answer leaves what the slot holds.</summary>
    private static void Replace(
        Google.Protobuf.Collections.RepeatedField<IntIntMapMsg> into,
        IEnumerable<IntIntMapMsg> from
    )
    {
        // Copied before the target is cleared, so the count can be tested first and the stored
        // entries are not shared with the message.
        List<IntIntMapMsg> fresh = [.. from.Select(pair => pair.Clone())];
        if (fresh.Count == 0)
            return;
        into.Clear();
        into.AddRange(fresh);
    }

    private static void Rebuild(IEnumerable<PlayerBackpackMsg> records, PositionType type)
    {
        Data.TransformEquipIndexs.Clear();
        foreach (var record in records)
        {
            // A record that yields no bag item is left out rather than stored as null.
            if (ItemHelper.GetBagItemByMsg(record) is not { } item)
                continue;
            // Only SuitBag is written onto the item; with Bag it keeps the posType it got from
            // GetBagItemByMsg.
            if (type == PositionType.SuitBag)
                item.posType = type;
            Data.TransformEquipIndexs[record.PlayerBackpackID] = item;
        }
    }
}
