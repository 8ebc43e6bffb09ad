using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The mount pad's dots, each naming the mounts that it marks: a starter not yet taken or a mount whose whistle the bag
/// holds, a look that its items and stars unlock while a mount is in use, a star that the gold and charms pay for, a
/// wash slot whose key can open it now, a wash break-through paid for, equipment to activate or a piece whose next star
/// is reached, and an open gem slot while the bag holds a gem. They are sent on entering, after every mount answer and
/// when items come, leave or move to the storehouse and back.
/// </summary>
public sealed partial class MountArea : IWatchesItems, IWatchesWallet
{
    private const int TameDot = 10311;
    private const int LookDot = 10312;
    private const int StarDot = 10313;
    private const int SlotDot = 10314;
    private const int BreakThroughDot = 10316;
    private const int EquipmentDot = 10317;
    private const int GemDot = 10318;

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnBalanceChanged(Player player, Currency currency) => SendDots(player);

    public void OnMoved(Player player, PlayerBackpackMsg stack) => SendDots(player);

    public void SendDots(Player player)
    {
        IEnumerable<int> Marked(Func<OwnedMount, bool> marks) =>
            player.Mounts.Where(marks).Select(mount => mount.MountId);

        player.PushDots(
            (
                TameDot,
                Server
                    .Tables.mount.list.Where(row => Find(player, row.MOUNT_ID) is null && CanTame(player, row))
                    .Select(row => row.MOUNT_ID)
            ),
            (
                LookDot,
                Marked(mount =>
                    player.MountInUse != 0 && LooksOf(mount.MountId).Exists(look => CanUnlock(player, mount, look))
                )
            ),
            (StarDot, Marked(mount => NextStar(mount) is { } next && PaysStar(player, mount, next))),
            (
                SlotDot,
                Marked(mount => SlotOpener(mount) is { } opener && Server.Items.Holds(player, opener.REC_COST_ITEM))
            ),
            (
                BreakThroughDot,
                Marked(mount =>
                    NextBreakThrough(mount) is { } next
                    && mount.WashLevel >= next.NEED_LEVEL
                    && Server.Items.Holds(player, next.COST_ITEM)
                )
            ),
            (EquipmentDot, Marked(mount => CanActivateEquipment(player, mount) || RaisablePiece(mount))),
            (
                GemDot,
                Marked(mount => OpenGemSlots(mount).Any(slot => !mount.Gems.ContainsKey(slot)) && HoldsGem(player))
            )
        );
    }

    /// <summary>
    /// A starter while neither is taken, since it comes for nothing; any other mount once the bag holds its cost.
    /// </summary>
    private bool CanTame(Player player, Config_mount row) =>
        IsStarter(row.MOUNT_ID)
            ? !HasStarter(player)
            : InventoryArea.Pairs(row.COST_ITEM) is { Count: > 0 } cost && Server.Items.Holds(player, cost);

    /// <summary>A look bought with items, not yet owned, whose star the mount has reached and whose items are held.</summary>
    private bool CanUnlock(Player player, OwnedMount mount, Config_mount_change look) =>
        !mount.Looks.Contains(look.CHANGE_ID)
        && InventoryArea.Pairs(InventoryArea.Numbers(look.COST_ITEM)) is { Count: > 0 } cost
        && mount.Star >= look.NEED_STAR_LEVEL
        && Server.Items.Holds(player, cost);

    private Config_mount_star? NextStar(OwnedMount mount) =>
        Server.Tables.mount_star.list.Find(row =>
            row.MOUNT_ID == mount.MountId && row.MOUNT_STAR_LEVEL == mount.Star + 1
        );

    private bool PaysStar(Player player, OwnedMount mount, Config_mount_star next) =>
        player.Balance(Currency.Gold) >= next.COST_MONEY && Server.Items.Holds(player, StarCost(player, mount, next));

    /// <summary>The row whose key opens the next closed wash slot, once the wash level has reached it; null for none.</summary>
    private Config_mount_recombine? SlotOpener(OwnedMount mount)
    {
        var rows = WashRows(mount);
        return
            rows.ElementAtOrDefault(mount.WashLevel) is { } row
            && NextSlotOpener(mount, rows, row) is { } opener
            && mount.WashLevel >= opener.REC_LEVEL
            ? opener
            : null;
    }

    private bool CanActivateEquipment(Player player, OwnedMount mount) =>
        mount.Equipment.Count == 0
        && Server.Tables.mount_equip_activate.dict.GetValueOrDefault(mount.MountId) is { } row
        && MeetsNeeds(mount, row.NEED_STAR, row.NEED_LEVEL, row.NEED_REC_LEVEL)
        && Server.Items.Holds(player, row.COST_ITEM);

    private bool RaisablePiece(OwnedMount mount) =>
        mount.Equipment.Any(piece =>
            NextPiece(piece.Key, piece.Value) is { } next
            && MeetsNeeds(mount, next.NEED_STAR, next.NEED_LEVEL, next.NEED_REC_LEVEL)
        );

    private bool HoldsGem(Player player) =>
        player.ItemsIn(Pack.Bag).Any(stack => Server.Items.Row(stack.ItemID).SUB_TYPE == GemSubType);
}
