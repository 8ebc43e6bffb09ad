namespace Lanternfall.Sandbox;

// The rooms, in which grown pets that do not fight lend a share of what they have.
public sealed partial class PetArea
{
    private void StartRooms()
    {
        On<C_PET_ROOM_OPEN>(OpenRoom);
        OnGrowth<C_PET_ROOM_ADD>(PutInRoom);
        OnGrowth<C_PET_ROOM_REMOVE>(TakeOutOfRoom);
        OnGrowth<C_PET_ROOM_LEVEL_UP>(RaiseRoom);
    }

    /// <summary>The next room opens when the grown pets have the stars, and the pet tower the floor, that it needs.</summary>
    private void OpenRoom(Player player, C_PET_ROOM_OPEN request)
    {
        var next = Server.Tables.pet_room_open.list.Find(row => row.ID == player.PetRoomCount + 1);
        Refusal.Unless(next is not null, PetRefusals.RoomsFull);
        var stars = player.Pets.Where(pet => Server.Tables.pet.Dic[pet.Kind].PET_INIT_STEP > 3).Sum(pet => pet.Star);
        Refusal.Unless(stars >= next.STAR_MAX && player.PetTowerStage >= next.TOWER_MAX, PetRefusals.RoomClosed);
        player.PetRoomCount++;
        player.Send(new S_PET_ROOM_OPEN { PetRoomCount = player.PetRoomCount });
        SendDots(player);
    }

    /// <summary>A grown pet of the star array cannot move in; one that lives elsewhere moves, and a tenant is put out.</summary>
    private void PutInRoom(Player player, C_PET_ROOM_ADD request)
    {
        var pet = Require(player, request.PetId);
        Refusal.Unless(request.ToPos >= 1 && request.ToPos <= player.PetRoomCount, PetRefusals.RoomClosed);
        var grown = Server.Tables.pet.Dic[pet.Kind].PET_INIT_STEP > 3;
        Refusal.Unless(!(grown && PositionOf(player, pet.Id) > 0), PetRefusals.InArray);
        var tenant = player.Pets.Find(other => other.Room == request.ToPos && other.Id != pet.Id);
        var answer = new S_PET_ROOM_ADD { PetId = pet.Id, ToPos = request.ToPos };
        if (tenant is not null)
        {
            // The tenant takes the room that the pet leaves, or leaves the rooms.
            tenant.Room = pet.Room;
            if (pet.Room != 0)
                (answer.TargetPetId, answer.TargetPos) = (tenant.Id, pet.Room);
            else
                player.Send(new S_PET_ROOM_REMOVE { PetId = tenant.Id });
        }

        pet.Room = request.ToPos;
        player.Send(answer);
    }

    private void TakeOutOfRoom(Player player, C_PET_ROOM_REMOVE request)
    {
        var pet = Require(player, request.PetId);
        Refusal.Unless(pet.Room != 0, PetRefusals.RoomClosed);
        pet.Room = 0;
        player.Send(new S_PET_ROOM_REMOVE { PetId = pet.Id });
    }

    private void RaiseRoom(Player player, C_PET_ROOM_LEVEL_UP request)
    {
        Refusal.Unless(request.Id >= 1 && request.Id <= player.PetRoomCount, PetRefusals.RoomClosed);
        var next = NextRoomLevel(player, request.Id);
        Refusal.Unless(next is not null, PetRefusals.RoomLevelFull);
        player.RequireLevel(next.PLAYER_LVL);
        var cost = InventoryArea.Pairs(InventoryArea.Numbers(next.ITEMS));
        Server.Items.Require(player, cost);
        Server.Items.Take(player, cost);
        player.PetRoomLevels[request.Id] = next.LEVEL;
        player.Send(new S_PET_ROOM_LEVEL_UP { Id = request.Id, Level = next.LEVEL });
        SendDots(player);
    }
}
