namespace Lanternfall.Sandbox;

// What the pets give the character: the star array's bonus, whose combat power is the pets' share of the character's,
// what the rooms lend of their tenants' attributes, and the handbook's bonus of every kind activated in it.
public sealed partial class PetArea
{
    public void AddAttributes(Player player, AttributeSheet sheet)
    {
        sheet.AddShare(
            Stat.PetPower,
            Server.Tables,
            team =>
            {
                foreach (var (id, value) in TeamAttributes(player))
                    team.Add(id, value);
            }
        );
        foreach (var (id, value) in RoomShares(player))
            sheet.Add(id, value);
        foreach (var pet in player.Pets.Where(pet => pet.BookLevel > 0))
        foreach (
            var row in Server.Tables.pet_star.list.Where(row => row.PET_ID == pet.Kind && row.PET_STAR == pet.BookLevel)
        )
            sheet.Add(row.HANDBOOK_PRO);
    }

    /// <summary>What all rooms lend: of each tenant's shown attributes that its room's level names, the level's share.</summary>
    private Dictionary<int, long> RoomShares(Player player)
    {
        var lent = new Dictionary<int, long>();
        var shown = NumberList.Ints(Server.Tables.General("PetPadProShow"));
        foreach (var pet in player.Pets.Where(pet => pet.Room >= 1))
        {
            var level = player.PetRoomLevels.GetValueOrDefault(pet.Room);
            if (Server.Tables.pet_room_level.list.Find(row => row.ID == pet.Room && row.LEVEL == level) is not { } row)
                continue;
            var props = NumberList.Ints(row.PROPS);
            foreach (
                var (id, value) in GrowthAttributes(pet)
                    .Where(pair => shown.Contains(pair.Key) && props.Contains(pair.Key))
            )
                lent[id] = lent.GetValueOrDefault(id) + (long)MathF.Floor(value * (float)row.EXTEND_VALUE / 10000);
        }

        return lent;
    }
}
