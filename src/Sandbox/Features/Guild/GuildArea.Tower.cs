using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The guild tower: floors of lone bosses, climbed by the guild together. A member may fight only his guild's current
// floor; the first to beat a floor is its victor and earns its first-clear reward, and the guild climbs on.
public sealed partial class GuildArea : IGatesCopyMaps, IWinsCopyMaps
{
    private const int TowerType = 17;
    private const int TowerMiniType = 0;

    private void StartTower()
    {
        On<C_GET_SHENDIAN_FLOOR_INFO>((player, _) => player.Send(TowerOf(GuildOf(player))));
        On<C_ENTER_GUILD_INSTANCE_NEXT>((player, request) => Area<CopyMapArea>().Enter(player, request.InstanceID));
    }

    private List<Config_instance> TowerFloors =>
        [.. Server.Tables.instance.list.Where(row => row.TYPE == TowerType && row.MINITYPE == TowerMiniType)];

    /// <summary>The floors as a member sees them: beaten below the current one, the rest above it locked.</summary>
    private S_GET_SHENDIAN_FLOOR_INFO TowerOf(Guild? guild)
    {
        var answer = new S_GET_SHENDIAN_FLOOR_INFO { CurFloor = guild?.TowerFloor ?? 0 };
        if (guild is null)
            return answer;
        var floors = TowerFloors;
        while (guild.TowerFloors.Count < floors.Count)
            guild.TowerFloors.Add(new TowerFloorRecord());
        for (var i = 0; i < floors.Count; i++)
        {
            var record = guild.TowerFloors[i];
            // The victor wears his head and frame of now, as in every other list of players.
            var victor = record.VictorId == 0 ? null : Server.FindPlayer(record.VictorId);
            answer.FloorInfo.Add(
                new FloorInfoMsg
                {
                    Floor = i <= guild.TowerFloor ? i + 1 : 0,
                    PastCount = record.PastCount,
                    PlayerID = record.VictorId,
                    PlayerName = record.VictorName,
                    Carr = record.Career,
                    Sex = record.Gender,
                    Race = record.Race,
                    WearHeadShowID = victor?.Heads.Portrait ?? 0,
                    WearHeadShowFrameID = victor?.Heads.Frame ?? 0,
                    PlayerCustomHeadShow = victor?.Heads.Picture is null ? 0 : 1,
                }
            );
        }

        return answer;
    }

    /// <summary>The goddess's shrine is opened by the guild's call, for the guild's one defence of the day.</summary>
    public void CheckMayRequest(Player player, Config_instance row) =>
        Refusal.Unless(row.INSTANCE_ID != GoddessInstance, GuildRefusals.ShrineByCall);

    /// <summary>Only a member, and only on his guild's current floor.</summary>
    public void CheckMayEnter(Player player, Config_instance row)
    {
        if (row.TYPE != TowerType)
            return;
        var guild = Mine(player);
        var floor = TowerFloors.FindIndex(floor => floor.INSTANCE_ID == row.INSTANCE_ID);
        Refusal.Unless(floor >= 0, GuildRefusals.NoSuchFloor);
        Refusal.Unless(floor == guild.TowerFloor, GuildRefusals.FloorLocked);
    }

    /// <summary>
    /// A floor beaten: one more victor, the first-clear reward to the first, and the guild climbs on. The members see it
    /// when they next ask for the floors, as the victor's end pad does once it has shown the result.
    /// </summary>
    public void OnWon(Player player, Config_instance row, BattleResultMsg result)
    {
        if (row.TYPE != TowerType || GuildOf(player) is not { } guild)
            return;
        var floor = TowerFloors.FindIndex(floor => floor.INSTANCE_ID == row.INSTANCE_ID);
        if (floor < 0)
            return;
        TowerOf(guild);
        var record = guild.TowerFloors[floor];
        if (record.PastCount == 0)
        {
            (record.VictorId, record.VictorName) = (player.Id, player.Name);
            (record.Career, record.Gender, record.Race) = (player.Career, player.Gender, player.Race);
            Items.Give(player, Items.Rewards(player, row.FIRST_REWARD_INFO));
        }

        record.PastCount++;
        if (floor == guild.TowerFloor)
            guild.TowerFloor++;
    }
}

/// <summary>What a guild keeps of one tower floor: how often it was beaten, and by whom first.</summary>
public sealed class TowerFloorRecord
{
    public int PastCount { get; set; }

    public long VictorId { get; set; }

    public string VictorName { get; set; } = "";

    public int Career { get; set; }

    public int Gender { get; set; }

    public int Race { get; set; }
}
