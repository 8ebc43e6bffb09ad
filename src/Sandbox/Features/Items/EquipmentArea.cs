using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>An area whose items ask more of the wearer than the character's level.</summary>
public interface IChecksWearing
{
    /// <summary>Refuses the wearing of a piece of that row, or lets it be.</summary>
    void CheckWear(Player player, Config_item row);
}

/// <summary>Wearing: any item whose sub-type has a row of the slot table, in the pack that the row names.</summary>
public sealed class EquipmentArea : SandboxArea, IGivesAttributes, IDescribesRole, IDescribesPlayer
{
    // A style change's flag says in its second byte what kind of thing was put on or taken off, in its first which.
    private const int EquipmentPiece = 1 << 8;

    private const int AnyTransferCareer = 99;

    public bool IsWornLocation(int location) => Server.Tables.pos.list.Any(slot => slot.LOCATION == location);

    /// <summary>The pieces worn in the slots that the test picks, one for each slot.</summary>
    public List<PlayerBackpackMsg> WornIn(Player player, Func<Config_pos, bool> slots) =>
        [
            .. Server
                .Tables.pos.list.Where(slots)
                .Select(slot => player.ItemsIn(slot.LOCATION).FirstOrDefault(piece => piece.ItemIndex == slot.POS))
                .OfType<PlayerBackpackMsg>()
                .DistinctBy(piece => piece.ItemIndex),
        ];

    /// <summary>Wears a piece, which becomes bound; the piece that it replaces takes its cell.</summary>
    public void PutOn(Player player, PlayerBackpackMsg piece)
    {
        var row = Server.Items.Row(piece.ItemID);
        var slot = Server.Tables.pos.list.FirstOrDefault(slot => slot.SUB_TYPE == row.SUB_TYPE);
        Refusal.Unless(
            slot is not null && piece.Location == Server.Items.HomeOf(piece.ItemID) && InventoryArea.Suits(player, row),
            ItemRefusals.CannotWear
        );
        player.RequireLevel(row.LEVEL);
        Refusal.Unless(FitsTransfer(player, row), ItemRefusals.CannotWear);
        foreach (var area in Server.AreasThatAre<IChecksWearing>())
            area.CheckWear(player, row);

        var replaced = player.ItemsIn(slot.LOCATION).FirstOrDefault(worn => worn.ItemIndex == slot.POS);
        if (replaced is not null)
            (replaced.Location, replaced.ItemIndex) = (piece.Location, piece.ItemIndex);
        var binds = piece.IsBinding == 0;
        (piece.Location, piece.ItemIndex, piece.IsBinding) = (slot.LOCATION, slot.POS, 1);

        player.Send(
            new S_EQUIPMENT_PUT_ON
            {
                PlayerBackpackID = piece.PlayerBackpackID,
                EquipmentID = replaced?.PlayerBackpackID ?? 0,
                Pos = slot.POS,
            }
        );
        if (slot.LOCATION == Pack.Worn)
            player.Send(
                new S_SYN_PLAYER_EQUIP { From = FromConstant.BACKPACK_BAG2EQUIP, BackPackList = { piece.Clone() } }
            );
        else if (binds)
        {
            // The systems of the other worn packs hear of a record only in the pack's list.
            player.Send(
                new S_GET_BACKPACK_LOCATION_LIST
                {
                    Location = slot.LOCATION,
                    BackPackList = { BagArea.Copies(player, slot.LOCATION) },
                }
            );
        }
        if (replaced is not null)
            ShowToOthers(player, replaced, slot.POS);
        OnOutfitChanged(player, piece, slot.POS);
    }

    /// <summary>
    /// Common gear of a transfer career is worn only in that career (99 in any), from the rank that it asks for; other
    /// common gear asks for its rank alone. A weapon from before the first transfer is left to the wearer. Other kinds
    /// of gear are checked by their own areas.
    /// </summary>
    private static bool FitsTransfer(Player player, Config_item row) =>
        row.TYPE != ItemType.Equipment
        || (
            row.ZZ_CAREER >= 1
                ? (row.ZZ_CAREER == AnyTransferCareer || row.ZZ_CAREER == player.TransferCareer)
                    && player.TransferStage >= row.ZZ_LEVEL
                : row.SUB_TYPE == ItemSubType.RightWeapon || player.TransferStage >= row.ZZ_LEVEL
        );

    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        foreach (var piece in player.Items.Where(stack => IsWornLocation(stack.Location)))
        {
            sheet.Add(Server.Items.Row(piece.ItemID).PRO?.SelectMany(group => group) ?? []);
            foreach (var extra in piece.AddProMapMsg)
                sheet.Add(extra.Key, extra.Value);
        }
    }

    public void Describe(Player player, RoleMsg role)
    {
        (role.Weapon, role.LeftWeapon, role.Clothes) = (
            Look(ItemSubType.RightWeapon),
            Look(ItemSubType.LeftWeapon),
            Look(ItemSubType.Clothes)
        );

        int Look(int subType) =>
            player.WornItemIds.Select(Server.Items.Row).FirstOrDefault(row => row.SUB_TYPE == subType)?.STYLE ?? 0;
    }

    public void Describe(Player player, PlayerDataMsg data) =>
        data.PlayerFacadeMsg.EquipIDList.AddRange(player.WornItemIds);

    protected internal override void Start()
    {
        On<C_EQUIPMENT_PUT_ON>(
            (player, request) =>
            {
                RequireOutsideTrial(player);
                PutOn(player, player.RequireItem(request.PlayerBackpackID, request.Location));
            }
        );
        On<C_EQUIPMENT_PUT_DOWN>(TakeOff);
    }

    /// <summary>The transfer trial is fought in the gear that the character came in.</summary>
    private static void RequireOutsideTrial(Player player) =>
        Refusal.Unless(player.Map?.CopyRun?.Row.TYPE != CareerTransferArea.TrialCopyType, ItemRefusals.NotWhileInTrial);

    /// <summary>The pieces worn that the character, as it now is, could not put on: of another career, sex or transfer career.</summary>
    public List<PlayerBackpackMsg> Unsuited(Player player) =>
        [
            .. player.Items.Where(piece =>
                IsWornLocation(piece.Location)
                && Server.Items.Row(piece.ItemID) is var row
                && (!InventoryArea.Suits(player, row) || !FitsTransfer(player, row))
            ),
        ];

    /// <summary>Puts the pieces back in the bag, which the caller has made sure has room for them.</summary>
    public void TakeOff(Player player, IEnumerable<PlayerBackpackMsg> pieces)
    {
        foreach (var piece in pieces)
        {
            var pos = piece.ItemIndex;
            Server.Items.Move(player, piece, Server.Items.HomeOf(piece.ItemID), FromConstant.BACKPACK_EQUIP2BAG);
            OnOutfitChanged(player, piece, pos);
        }
    }

    private void TakeOff(Player player, C_EQUIPMENT_PUT_DOWN request)
    {
        RequireOutsideTrial(player);
        var piece = player.RequireItem(request.PlayerBackpackID, request.Location);
        var home = Server.Items.HomeOf(piece.ItemID);
        Refusal.Unless(IsWornLocation(piece.Location), ItemRefusals.NoSuchItem);
        Server.Items.RequireRoom(player, [new Goods(piece.ItemID)]);
        var pos = piece.ItemIndex;
        Server.Items.Move(player, piece, home, FromConstant.BACKPACK_EQUIP2BAG);
        OnOutfitChanged(player, piece, pos);
    }

    private void ShowToOthers(Player player, PlayerBackpackMsg piece, int pos)
    {
        if (player.Map is not { } map || Server.Items.HomeOf(piece.ItemID) != Pack.Bag)
            return;

        var change = new S_SYN_PLAYER_STYLE
        {
            FighterID = player.FighterId,
            Flag = EquipmentPiece | (piece.Location == Pack.Worn ? 1 : 0),
            Id = piece.ItemID,
            Pos = pos,
        };
        Area<ViewArea>().Tell(map, player.FighterId, change);
    }

    private void OnOutfitChanged(Player player, PlayerBackpackMsg piece, int pos)
    {
        ShowToOthers(player, piece, pos);
        Area<CharacterArea>().Refresh(player);
        Server.Items.Tell(watcher => watcher.OnOutfitChanged(player, piece));
    }
}
