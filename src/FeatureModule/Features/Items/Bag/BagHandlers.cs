/*
 * Receives the server's messages about packs, storage and worn equipment and hands each to the
 * client's systems. Most are passed on as events carrying the message or its values; the others
 * call the systems directly, one after another in a fixed order. The handlers keep no state of
 * their own.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about the packs. Every feature that keeps a pack listens to the same events.

public sealed class SGetBackPackLocationListHandler : Handler<S_GET_BACKPACK_LOCATION_LIST>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.GetPackLocationList, Msg);
}

public sealed class STidyBackPackHandler : Handler<S_TIDY_BACKPACK>
{
    public override void action()
    {
        // The tidied pack is announced first; the drop manager is then told, if the scene has one.
        MainGame.EventSystem.Run(EventNames.OnTidyBackpack, Msg);
        MainGame.Scene.DropItemMgr?.ReduceAutoTime();
    }
}

public sealed class SOpenBackPackGridHandler : Handler<S_OPEN_BACKPACK_GRID>
{
    public override void action() =>
        MainGame.EventSystem.Run(EventNames.OnOpenBackPackGrid, Msg.BackpackSize, Msg.Location);
}

public sealed class SUseBackpackItemHandler : Handler<S_USE_BACKPACK_ITEM>
{
    public override void action() => BagSystem.UseGiftBag(Msg);
}

public sealed class SSynPlayerBackPackHandler : Handler<S_SYN_PLAYER_BACKPACK>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Bag_OnSynPlayerBackpack, Msg);
}

public sealed class SSynPlayerBackPackDeleteHandler : Handler<S_SYN_PLAYER_BACKPACK_DELETE>
{
    public override void action()
    {
        // The message goes to all five pack systems, not to one chosen here by pack, so a further
        // system that keeps a pack needs its own call here.
        BagSystem.DeleteBackPackItem(Msg);
        HolyFurnishSystem.DeleteBackPackItem(Msg);
        FuyinSystem.DeleteBackPackItem(Msg);
        GloveSystem.DeleteBackPackItem(Msg);
        SoulStoneSystem.DeleteBackPackItem(Msg);
    }
}

public sealed class SSynPlayerBackPackPartHandler : Handler<S_SYN_PLAYER_BACKPACK_PART>
{
    public override void action() => MainGame.EventSystem.Run(EventNames.Bag_OnSynPlayerBackpackPart, Msg);
}

public sealed class SStorageBuyHandler : Handler<S_STORAGE_BUY>
{
    public override void action()
    {
        // The size is stored before the event, so that listeners reading it see the new value.
        BagSystem.SetStorageSize(Msg.StorageSize);
        MainGame.EventSystem.Run(EventNames.OnAddItemToWareHouse);
    }
}

public sealed class SSynPlayerEquipHandler : Handler<S_SYN_PLAYER_EQUIP>
{
    public override void action()
    {
        // The bag takes the new equipment before the mark update and the ascension system are
        // told.
        BagSystem.OnSynPlayerEquip(Msg);
        MainGame.EventSystem.Run(EventNames.UpdateFuyinMarkIndex, Msg);
        AscensionSystem.OnSynPlayerEquip(Msg);
    }
}

public sealed class SEquipmentPutOnHandler : Handler<S_EQUIPMENT_PUT_ON>
{
    public override void action()
    {
        // Unpacked once, so that all four systems get the same two ids and position.
        var (worn, replaced, pos) = (Msg.PlayerBackpackID, Msg.EquipmentID, Msg.Pos);
        BagSystem.OnEquipmentPutOn(worn, replaced, pos);
        HolyFurnishSystem.OnEquipmentPutOn(worn, replaced, pos);
        FuyinSystem.OnEquipmentPutOn(worn, replaced, pos);
        AscensionSystem.OnEquipmentPutOn(worn, replaced, pos);
    }
}

/// <summary>Taken so that it is not reported as unknown; nothing uses it.</summary>
public sealed class SActiveItemInfoHandler : Handler<S_GET_ACTIVE_ITEM_INFO>
{
    public override void action() { }
}
