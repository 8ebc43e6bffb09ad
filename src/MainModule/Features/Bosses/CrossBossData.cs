namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds cross-server boss rooms and refresh times.</summary>
public partial class CrossBossData
{
    /// <summary>The room of the cross boss map the player is in.</summary>
    public int CrossBossRoomID { get; set; }

    /// <summary>Players in each room, rooms numbered from 1.</summary>
    public Dictionary<int, int> CrossBossRoomNum { get; } = [];

    /// <summary>A boss's fighter id to the guild that holds it.</summary>
    public Dictionary<string, string> CrossBossBelong { get; } = [];

    /// <summary>The guild that holds a boss now, by the boss's fighter id; empty when none does.</summary>
    public string GetBossBelong(string fightid) => CrossBossBelong.GetValueOrDefault(fightid, "");

    // TODO(Bosses): the scene monster that is this floor's door.
    public int GetTransDoorId() => 0;

    // TODO(Bosses): the day's times.
    public void InitActivityTime() { }
}
