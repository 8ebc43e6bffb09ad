using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// A mount's equipment: activated once for its kit, each of its three pieces raised star by star for nothing but what
/// the star needs, and four gem slots that open as the pieces' stars add up; a gem goes in from the bag, the one it
/// replaces goes back, and a gem taken off returns to the bag.
/// </summary>
public sealed partial class MountArea
{
    private const int ActivateEquipment = 4;
    private const int RaisePiece = 5;
    private const int InlayGem = 6;
    private const int TakeGemOff = 7;
    private const int EquipmentKey = 7;
    private const int GemKey = 8;
    private const int GemSubType = 13040;
    private static readonly int[] Pieces = [1, 2, 3];

    private static void DescribeEquipment(OwnedMount mount, PlayerMountMessage record)
    {
        if (mount.Equipment.Count > 0)
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = EquipmentKey, StrValue = Pairs(mount.Equipment) });
        if (mount.Gems.Count > 0)
            record.ExtralDataMap.Add(new ExtralDataMapMsg { Key = GemKey, StrValue = Pairs(mount.Gems) });
    }

    private static string Pairs(Dictionary<int, int> map) =>
        string.Join(";", map.OrderBy(pair => pair.Key).Select(pair => $"{pair.Key},{pair.Value}"));

    private void Equip(Player player, OwnedMount mount, C_MOUNT_EQUIP_FUN request)
    {
        var answer = new S_MOUNT_EQUIP_FUN { Type = request.Type, MountID = mount.MountId };
        switch (request.Type)
        {
            case ActivateEquipment:
                Refusal.Unless(mount.Equipment.Count == 0, MountRefusals.EquipmentActive);
                var row =
                    Server.Tables.mount_equip_activate.dict.GetValueOrDefault(mount.MountId)
                    ?? throw new Refusal(MountRefusals.NotTrained);
                RequireNeeds(mount, row.NEED_STAR, row.NEED_LEVEL, row.NEED_REC_LEVEL);
                Server.Items.Take(player, row.COST_ITEM);
                foreach (var piece in Pieces)
                    mount.Equipment[piece] = 0;
                break;
            case RaisePiece:
                Refusal.Unless(
                    mount.Equipment.TryGetValue(request.EquipID, out var star),
                    MountRefusals.EquipmentNotActive
                );
                var next = NextPiece(request.EquipID, star) ?? throw new Refusal(MountRefusals.PieceFull);
                RequireNeeds(mount, next.NEED_STAR, next.NEED_LEVEL, next.NEED_REC_LEVEL);
                mount.Equipment[request.EquipID] = next.LEVEL;
                break;
            case InlayGem:
                Inlay(player, mount, request.Idx, request.PlayerBackpackID);
                break;
            default:
                Refusal.Unless(mount.Gems.ContainsKey(request.Idx), MountRefusals.NoGemThere);
                Server.Items.RequireRoom(player, [new Goods(mount.Gems[request.Idx], 1)]);
                GiveGemBack(player, mount, request.Idx);
                mount.Gems.Remove(request.Idx);
                break;
        }

        if (request.Type is ActivateEquipment or RaisePiece)
            answer.EquipMap.AddRange(
                mount.Equipment.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value })
            );
        else
            answer.StoneMap.AddRange(
                mount.Gems.Select(pair => new IntIntMapMsg { Key = pair.Key, Value = pair.Value })
            );
        player.Send(answer);
    }

    private static void RequireNeeds(OwnedMount mount, int star, int level, int breakThrough) =>
        Refusal.Unless(MeetsNeeds(mount, star, level, breakThrough), MountRefusals.EquipmentNeedsMore);

    /// <summary>The mount's star, its level and its wash break-through, each at least what is needed.</summary>
    private static bool MeetsNeeds(OwnedMount mount, int star, int level, int breakThrough) =>
        mount.Star >= star && mount.Level >= level && mount.BreakThrough >= breakThrough;

    private Config_mount_equip? NextPiece(int piece, int star) =>
        Server.Tables.mount_equip.list.Find(row => row.ID == piece && row.LEVEL == star + 1);

    /// <summary>The gem slots that the pieces' stars, added up, have opened; none before the equipment is active.</summary>
    private IEnumerable<int> OpenGemSlots(OwnedMount mount) =>
        mount.Equipment.Count == 0
            ? []
            : InventoryArea
                .Numbers(Server.Tables.ConstantExt(525))
                .Where(pair => pair is [_, var need] && mount.Equipment.Values.Sum() >= need)
                .Select(pair => pair[0]);

    /// <summary>A gem of the bag into an open slot; a gem already there goes back to the bag.</summary>
    private void Inlay(Player player, OwnedMount mount, int slot, long backpackId)
    {
        Refusal.Unless(mount.Equipment.Count > 0, MountRefusals.EquipmentNotActive);
        Refusal.Unless(OpenGemSlots(mount).Contains(slot), MountRefusals.GemSlotLocked);
        var stack = player.RequireItem(backpackId, Pack.Bag);
        Refusal.Unless(Server.Items.Row(stack.ItemID).SUB_TYPE == GemSubType, MountRefusals.NotAGem);
        var gem = stack.ItemID;
        var bound = stack.IsBinding == 1;
        Server.Items.Remove(player, stack, 1);
        if (mount.Gems.ContainsKey(slot))
            GiveGemBack(player, mount, slot);
        mount.Gems[slot] = gem;
        if (bound)
            mount.BoundGems.Add(slot);
    }

    /// <summary>The slot's gem back to the bag, bound if it went in bound; the slot forgets the binding.</summary>
    private void GiveGemBack(Player player, OwnedMount mount, int slot)
    {
        Server.Items.Give(player, mount.Gems[slot], 1, bound: mount.BoundGems.Contains(slot));
        mount.BoundGems.Remove(slot);
    }
}
