using com.game.data.bean;

namespace Lanternfall.Sandbox;

/// <summary>
/// The pet pad's dots that the server works out: the pets whose rebirth is reached and paid for, the pets whose next
/// star is paid for, and the open rooms whose next level the character has reached and can pay. They are sent on
/// entering, when items come or go, at a level up and after every answer that changes them; a menu that marks nothing
/// is sent empty, so that its dot goes out.
/// </summary>
public sealed partial class PetArea : IWatchesItems, IWatchesLevels, IWatchesWallet
{
    private const int RebirthDot = 10114;
    private const int StarDot = 10115;
    private const int RoomLevelDot = 10121;

    protected internal override void OnEntered(Player player) => SendDots(player);

    public void OnGained(Player player, int itemId, int count) => SendDots(player);

    public void OnLost(Player player, int itemId, int count) => SendDots(player);

    public void OnBalanceChanged(Player player, Currency currency) => SendDots(player);

    public void OnLevelUp(Player player, int previousLevel) => SendDots(player);

    private void SendDots(Player player)
    {
        if (player.Session is null)
            return;

        var answer = new S_RED_DOT_RESULT();
        void Add(int menu, IEnumerable<long> marked) =>
            answer.RedDotResultMap.Add(new IntIntStringMsg { Key = menu, StrValue = string.Join(',', marked) });

        Add(
            RebirthDot,
            player
                .Pets.Where(pet =>
                    NextRebirth(pet) is { } next
                    && player.Level >= RebirthPlayerLevel(pet.Rebirth + 1)
                    && Server.Items.Holds(player, InventoryArea.Pairs(InventoryArea.Numbers(next.ITEMS)))
                )
                .Select(pet => pet.Id)
        );
        Add(
            StarDot,
            player
                .Pets.Where(pet => StarCost(player, pet) is { } cost && Server.Items.Holds(player, cost))
                .Select(pet => pet.Id)
        );
        Add(
            RoomLevelDot,
            Enumerable
                .Range(1, player.PetRoomCount)
                .Where(room =>
                    NextRoomLevel(player, room) is { } next
                    && player.Level >= next.PLAYER_LVL
                    && Server.Items.Holds(player, InventoryArea.Pairs(InventoryArea.Numbers(next.ITEMS)))
                )
                .Select(room => (long)room)
        );
        player.Send(answer);
    }

    /// <summary>The row of a room's next level, null at its last.</summary>
    private Config_pet_room_level? NextRoomLevel(Player player, int room)
    {
        var level = player.PetRoomLevels.GetValueOrDefault(room);
        return Server.Tables.pet_room_level.list.Find(row => row.ID == room && row.LEVEL == level + 1);
    }
}
