/*
 * Keeps the store's dictionary of gems, keyed by PlayerBackpackID, equal to the gem part of the
 * bag. The nested event classes pass each bag message to a static handler, which lets only gem bag
 * traffic through. A location list or a tidy rebuilds the dictionary from nothing, while part
 * messages and bag syncs alter it entry by entry, on top of what the last rebuild left.
 */
namespace QKHF;

// The gem bag (bag location 21), kept in step with the bag's messages.
public static partial class BuildEquipSystem
{
    public const int GemBagLocation = 21;

    /// <summary>Items that leave the gem bag for good, and messages that change nothing of it.</summary>
    private const int FromGemsRemoved = 112;
    private const int FromIgnored = 103;

    public static Dictionary<long, BagItem> StoneBagItemPackIndexs => Store.EnchantGemBagItemPackIndexs;

    /// <summary>
    /// An empty list for the gem bag still reaches the rebuild and so empties the dictionary.
    /// </summary>
    public static void OnStoneGetList(S_GET_BACKPACK_LOCATION_LIST msg)
    {
        if (msg.Location == GemBagLocation)
            OnStoneGetListByList(msg.BackPackList);
    }

    /// <summary>
    /// Unlike a location list, a tidy without records is ignored and leaves the gems as they are.
    /// </summary>
    public static void OnTidyBackpack(S_TIDY_BACKPACK msg)
    {
        if (msg.BackPackList.Count > 0 && msg.Location == GemBagLocation)
            OnStoneGetListByList(msg.BackPackList);
    }

    private static void OnStoneGetListByList(IEnumerable<PlayerBackpackMsg> records)
    {
        // The records name only what is present, so without the clear a gem that has gone would
        // stay listed.
        StoneBagItemPackIndexs.Clear();
        foreach (var record in records)
        {
            // A record that yields no item is logged and skipped, and the rest still load; for a
            // repeated id the later record wins.
            if (ItemHelper.GetBagItemByMsg(record) is { } item)
                StoneBagItemPackIndexs[record.PlayerBackpackID] = item;
            else
                EngineLog.Error($"{record.PlayerBackpackID}itemid ={record.ItemID}");
        }
    }

    public static void OnBackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        // The first entry's location decides for the whole message.
        if (msg.PbList.Count > 0 && msg.PbList[0].Location == GemBagLocation)
            BackBackPart(msg);
    }

    public static void BackBackPart(S_SYN_PLAYER_BACKPACK_PART msg)
    {
        foreach (var part in msg.PbList)
        {
            // Num is the count that remains, not a change, so zero means the stack is gone.
            if (part.Num == 0)
                ItemHelper.BackPackDelete(part.PlayerBackpackID, StoneBagItemPackIndexs);
            else
                OnBackPackChangeNumAndIndex(part);
        }
    }

    public static void OnBackPackChangeNumAndIndex(PlayerBackpackPartMsg part)
    {
        // A part for a gem that is not held is dropped; no entry is made for it.
        if (!StoneBagItemPackIndexs.TryGetValue(part.PlayerBackpackID, out var item))
            return;

        (item.PlayerBackpackID, item.ItemIndex, item.Num) = (part.PlayerBackpackID, part.ItemIndex, part.Num);
    }

    /// <summary>Gems that come: a small tip of what was gained each, then the gems are kept.</summary>
    public static void OnUpdateBack(S_SYN_PLAYER_BACKPACK msg)
    {
        if (msg.From == FromIgnored)
            return;

        if (msg.From == FromGemsRemoved)
        {
            // Removal goes by id alone, without a location check or a tip; an id that is not held
            // does nothing.
            foreach (var record in msg.BackPackList)
                StoneBagItemPackIndexs.Remove(record.PlayerBackpackID);
            return;
        }

        var any = false;
        foreach (var record in msg.BackPackList)
        {
            if (record.Location != GemBagLocation)
                continue;

            any = true;
            // Num is the stack's new total, so the gain is a difference: 5 held and 8 in the
            // record tips 3, while a new stack of 8 tips 8. It has to be worked out before the
            // record is put into the dictionary.
            var gained = StoneBagItemPackIndexs.TryGetValue(record.PlayerBackpackID, out var held)
                ? record.Num - held.Num
                : record.Num;
            MainGame.EventSystem.Run(EventNames.MainTipsPad_SetItemSmallTips, record.ItemID, gained);
            ItemHelper.AddToTargetDic(record, StoneBagItemPackIndexs);
        }

        // One closing tip per message, however many gems came, and none when no record was for the
        // gem bag.
        if (any)
            GameHelper.ShowTip_OperationTips("textmsg", "text73");
    }

    [Event(EventNames.GetPackLocationList)]
    public sealed class BuildEquipSystem_GetPackLocationList : AEvent<S_GET_BACKPACK_LOCATION_LIST>
    {
        public override void Run(S_GET_BACKPACK_LOCATION_LIST msg) => OnStoneGetList(msg);
    }

    [Event(EventNames.OnTidyBackpack)]
    public sealed class BuildEquipSystem_OnTidyBackpack : AEvent<S_TIDY_BACKPACK>
    {
        public override void Run(S_TIDY_BACKPACK msg) => OnTidyBackpack(msg);
    }

    [Event(EventNames.Bag_OnSynPlayerBackpackPart)]
    public sealed class BuildEquipSystem_OnBackBackPart : AEvent<S_SYN_PLAYER_BACKPACK_PART>
    {
        public override void Run(S_SYN_PLAYER_BACKPACK_PART msg) => OnBackBackPart(msg);
    }

    [Event(EventNames.Bag_OnSynPlayerBackpack)]
    public sealed class BuildEquipSystem_OnUpdateBack : AEvent<S_SYN_PLAYER_BACKPACK>
    {
        public override void Run(S_SYN_PLAYER_BACKPACK msg) => OnUpdateBack(msg);
    }
}
