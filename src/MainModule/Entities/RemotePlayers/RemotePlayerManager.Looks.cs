/*
 * Changes what a remote player wears or rides by editing stored data and then telling the entity
 * to redraw. UpdateAppearance finds the record by fighter id, lets PutOn or TakeOff edit its
 * lists, and sends RefreshEquips to the entity if there is one. Mount changes go to the entity's
 * own characterInfo and are shown by message once its components are ready.
 */
namespace ComponentSystem;

// What other players wear and ride.
public sealed partial class RemotePlayerManager
{
    private const int StarEquipmentChange = 4;

    /// <summary>The item sub-types that show on a model: weapon, armour and elf.</summary>
    private static readonly int[] VisibleSubTypes = [100, 200, 3000];

    public void updateRemotePlayerMountState(string fighterId, int mountState)
    {
        if (GetPlayerByFid(fighterId) is not { } player)
            return;

        // A figure whose model is still to come takes the state up when it is built.
        player.characterInfo?.mountState = mountState;
        if (!player.IsCompInitialed_get)
            return;

        if (player.IsValid && mountState > 0)
            player.SendMsg(EquipMgrComponentMsg.RefreshEquips);

        // Zero hides the mount and a positive state shows it; a negative one is stored but sends
        // no message.
        if (mountState == 0)
            player.SendMsg(MountComponentMsg.HideMount, false);
        else if (mountState > 0)
            player.SendMsg(MountComponentMsg.ShowMount, true);
    }

    /// <param name="isOperation">True to put the piece on, false to take it off.</param>
    public void UpdateAppearance(int itemId, bool isOperation, string fighterId, int type)
    {
        if (GetPlayerInfoByFid(fighterId) is not { } info)
            return;

        if (isOperation)
            PutOn(info, itemId, type);
        else
            TakeOff(info, itemId);
        GetPlayerByFid(fighterId)?.SendMsg(EquipMgrComponentMsg.RefreshEquips);
    }

    private static void PutOn(RemotePlayerAttributeInfo info, int itemId, int type)
    {
        var replacedFashion = false;
        if (LoadConfigHelper.GetFashion(itemId) is { } fashion)
        {
            replacedFashion = Replace(
                info.fashion,
                itemId,
                worn => LoadConfigHelper.GetFashion(worn)?.TYPE == fashion.TYPE
            );
            if (!replacedFashion)
                info.fashion.Add(itemId);
        }

        if (type == StarEquipmentChange)
            info.starEquipStyle = itemId;

        if (LoadConfigHelper.GetItemConfig(itemId) is not { } item || !VisibleSubTypes.Contains(item.SUB_TYPE))
            return;

        var replacedItem = Replace(
            info.equips,
            itemId,
            worn => LoadConfigHelper.GetItemConfig(worn)?.SUB_TYPE == item.SUB_TYPE
        );
        // A piece that took over a fashion slot is not added here. With fashion [11] and no
        // equips, putting on a visible 12 of the same TYPE gives fashion [12] and leaves equips
        // empty; had fashion been empty too, 12 would be added to both lists.
        if (!replacedItem && !replacedFashion)
            info.equips.Add(itemId);
    }

    private static void TakeOff(RemotePlayerAttributeInfo info, int itemId)
    {
        info.fashion.Remove(itemId);
        info.equips.Remove(itemId);
        info.ext.Remove(itemId);
        info.starEquipStyle = 0;
    }

    /// <summary>
    /// Swaps the first match in place; false means nothing matched, which leaves the caller to
    /// decide about adding.
    /// </summary>
    private static bool Replace(List<int> worn, int itemId, Predicate<int> hasSamePlace)
    {
        var index = worn.FindIndex(hasSamePlace);
        if (index >= 0)
            worn[index] = itemId;
        return index >= 0;
    }
}
