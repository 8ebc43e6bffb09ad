namespace QK;

// TODO(Combat): the feature's state and rules.
/// <summary>Holds death and revival times.</summary>
public partial class PlayerDeadData
{
    // TODO(Combat): show who killed the player.
    public bool isPlayerKill { get; set; }
}
