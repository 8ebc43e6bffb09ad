using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>Wearing: any item whose sub-type has a row of the slot table, in the pack that the row names.</summary>
public sealed class EquipmentArea : SandboxArea, IGivesAttributes, IDescribesRole
{
    public bool IsWornLocation(int location) => Server.Tables.pos.list.Any(slot => slot.LOCATION == location);

    /// <summary>Wears a piece, which becomes bound; the piece that it replaces takes its cell.</summary>
    public void PutOn(Player player, PlayerBackpackMsg piece)
    {
        var row = Server.Items.Row(piece.ItemID);
        var slot = Server.Tables.pos.list.FirstOrDefault(slot => slot.SUB_TYPE == row.SUB_TYPE);
        Refusal.Unless(slot is not null && piece.Location == Server.Items.HomeOf(piece.ItemID) && InventoryArea.Suits(player, row), ItemRefusals.CannotWear);
        player.RequireLevel(row.LEVEL);

        var replaced = player.ItemsIn(slot.LOCATION).FirstOrDefault(worn => worn.ItemIndex == slot.POS);
        if (replaced is not null)
            (replaced.Location, replaced.ItemIndex) = (piece.Location, piece.ItemIndex);
        (piece.Location, piece.ItemIndex, piece.IsBinding) = (slot.LOCATION, slot.POS, 1);

        player.Send(new S_EQUIPMENT_PUT_ON { PlayerBackpackID = piece.PlayerBackpackID, EquipmentID = replaced?.PlayerBackpackID ?? 0, Pos = slot.POS });
        if (slot.LOCATION == Pack.Worn)
            player.Send(new S_SYN_PLAYER_EQUIP { From = FromConstant.BACKPACK_BAG2EQUIP, BackPackList = { piece.Clone() } });
        OnOutfitChanged(player, piece);
    }

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var piece in player.Items.Where(stack => IsWornLocation(stack.Location)))
        {
            sheet.Add(Server.Items.Row(piece.ItemID).PRO?.SelectMany(group => group) ?? []);
            foreach (var extra in piece.AddProMapMsg)
                sheet.Add(extra.Key, extra.Value);
        }
    }

    public void Describe(Player player, RoleMsg role) => role.EquipIDList.AddRange(player.WornItemIds);

    protected internal override void Start()
    {
        On<C_EQUIPMENT_PUT_ON>((player, request) => PutOn(player, player.RequireItem(request.PlayerBackpackID, request.Location)));
        On<C_EQUIPMENT_PUT_DOWN>(TakeOff);
    }

    private void TakeOff(Player player, C_EQUIPMENT_PUT_DOWN request)
    {
        var piece = player.RequireItem(request.PlayerBackpackID, request.Location);
        var home = Server.Items.HomeOf(piece.ItemID);
        Refusal.Unless(IsWornLocation(piece.Location), ItemRefusals.NoSuchItem);
        Refusal.Unless(home != Pack.Bag || player.FreeBagCells > 0, ItemRefusals.BagIsFull);
        Server.Items.Move(player, piece, home, FromConstant.BACKPACK_EQUIP2BAG);
        OnOutfitChanged(player, piece);
    }

    private void OnOutfitChanged(Player player, PlayerBackpackMsg piece)
    {
        Area<CharacterArea>().Refresh(player);
        Server.Items.Tell(watcher => watcher.OnOutfitChanged(player, piece));
    }
}
