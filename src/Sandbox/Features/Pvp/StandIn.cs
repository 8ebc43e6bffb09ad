namespace Lanternfall.Sandbox;

/// <summary>
/// What a monster takes on when it stands in for a player in an arena fight: the player's look, health, attack,
/// defence and career skills, so that it fights as that player would.
/// </summary>
public sealed class StandIn
{
    public long PlayerId { get; init; }

    public long MaxHp { get; init; }

    public long Attack { get; init; }

    public long Defence { get; init; }

    public int[] Skills { get; init; } = [];

    public ArenaMonsterFacadeMsg? Facade { get; init; }
}

public sealed partial class Monster
{
    /// <summary>The player it stands in for, if any.</summary>
    public StandIn? Stands { get; init; }

    /// <summary>What its death tells of it: for a ghost tower, that it has fallen.</summary>
    public int DeathState { get; set; }
}
