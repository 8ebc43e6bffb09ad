/*
 * Moves equipment between the bag and the body and follows the server's lists of worn pieces. A
 * whole list empties the worn map before refilling it, while a sync message only adds to it.
 * Putting on, syncing and listing all lead to Wear, which files a piece by its backpack id and
 * marks its body position. Changes to single pieces then run ShowOutfit, so the hero and the sell
 * page follow.
 */
using static BagConst.BagLocation;

namespace QKHF;

public static partial class BagSystem
{
    /// <summary>Moves a piece from the bag to the body; the one it replaces takes its cell.</summary>
    public static void OnEquipmentPutOn(long playerBackpackID, long equipmentID, int pos)
    {
        // The position is tested first because Remove takes the piece out of the bag at once; a
        // rejected position would otherwise lose it.
        if (EquipmentConst.GetLocationByPos(pos) != (int)LOCATION_EQUIP || !Bag.Remove(playerBackpackID, out var piece))
            return;

        // Has to precede Wear, which overwrites ItemIndex: a piece from cell 12 worn at position 3
        // sends the replaced one to cell 12.
        if (Worn.Remove(equipmentID, out var replaced))
            Bag[equipmentID] = Place(replaced, LOCATION_BAG, piece.ItemIndex);

        Wear(piece, pos);
        MainGame.EventSystem.Run(EventNames.OnPutOnEquipment, piece, pos);
        ShowOutfit();
    }

    public static void OnSynPlayerEquip(S_SYN_PLAYER_EQUIP msg)
    {
        if (msg.BackPackList.Count == 0)
            return;

        // The message also carries the pieces worn in the ascension packs, which are not the character's outfit.
        WearAll(msg.BackPackList.Where(record => record.Location is 0 or (int)LOCATION_EQUIP));
        MainGame.EventSystem.Run(EventNames.GhuaTabPad_RefreshEquipSelect);
    }

    private static void OnEquipmentGetList(IEnumerable<PlayerBackpackMsg> records)
    {
        Empty(Worn);
        WearAll(records);
        BagPack._haveLoadEquip = true;
        // The loop outlives this call, so a later list must not start a second one.
        if (!APP.Instance.timer.hasTimer(CheckIsDue))
            APP.Instance.timer.doLoop(ExpiryCheckMilliseconds, 0, CheckIsDue);

        // The list may arrive after the hero has been dressed.
        RefreshHero();
    }

    private static void CheckIsDue() => BagPack.CheckIsDue();

    private static void WearAll(IEnumerable<PlayerBackpackMsg> records)
    {
        foreach (var piece in records.Select(ItemHelper.GetBagItemByMsg).OfType<BagItem>())
            Wear(piece, piece.ItemIndex);
    }

    private static void Wear(BagItem piece, int pos)
    {
        if (piece.ItemConfig is { SUB_TYPE: ItemSubType.Elf } row)
            LoggerHelper.Info($"Pet Model ID Is  {row.STYLE}");

        Worn[piece.PlayerBackpackID] = Place(piece, LOCATION_EQUIP, pos);
    }

    private static void UpdateEquipToBag(PlayerBackpackPartMsg part)
    {
        var id = part.PlayerBackpackID;
        // An id that is not worn, or is not of the equipment type, leaves both maps alone.
        if (Worn.GetValueOrDefault(id) is not { ItemConfig.TYPE: ItemType.Equipment } piece)
            return;

        piece.ForgeSuitID1 = piece.ForgeSuitID2 = 0;
        Bag[id] = Place(piece, LOCATION_BAG, part.ItemIndex);
        // Only the entry goes. The same object now lives in the bag, so it must not be released.
        Worn.Remove(id);
        MainGame.EventSystem.Run(EventNames.OnRemoveEquipment, id);
        SetShowItem(piece);
        ShowOutfit();
    }

    private static void ShowOutfit()
    {
        RefreshHero();
        MainGame.EventSystem.Run(EventNames.OnRefreshMySellPage);
    }

    private static void RefreshHero()
    {
        if (MainGame.Scene.MainPlayerEntity is { IsCompInitialed_get: true } hero)
            hero.SendMsg(EquipMgrComponentMsg.RefreshEquips);
    }
}
