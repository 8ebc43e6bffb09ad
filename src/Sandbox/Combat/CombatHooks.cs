namespace Lanternfall.Sandbox;

/// <summary>A monster's death at the hands of players.</summary>
/// <param name="Killer">Who struck the last blow.</param>
/// <param name="Fighters">All who hurt it and are still on its map, the killer included, by falling damage.</param>
public sealed record Kill(Monster Monster, Player Killer, IReadOnlyList<Player> Fighters);

/// <summary>An area that follows the fighting: drops, tasks, copy maps, rankings.</summary>
public interface IWatchesFights
{
    /// <summary>The clients have been told of the death, and the experience has been given.</summary>
    void OnKill(Kill kill) { }

    /// <summary>The target has lost this much health. If that was all it had, its death follows.</summary>
    void OnDamage(IFighter attacker, IFighter target, long amount) { }

    /// <summary>A blow has reached the target, hit or missed, and every screen that sees them has been shown it.</summary>
    void OnStruck(IFighter attacker, IFighter target) { }

    /// <summary>A buff has been put on the fighter, or renewed, and every screen that sees him has been told.</summary>
    void OnBuffed(IFighter target, Buff buff) { }

    /// <summary>A client has announced a skill or reported its hits.</summary>
    void OnRelease(Player player, C_RELEASE_SKILL release) { }

    void OnPlayerDied(Player player, IFighter? killer) { }

    /// <summary>
    /// True for a monster whose loot this area hands out by rules of its own, as a boss whose drops go to each who
    /// fought it while he has kills left: none is rolled on the ground for it as well.
    /// </summary>
    bool HandsOutLootOf(Monster monster) => false;

    void OnPlayerRevived(Player player) { }

    /// <summary>
    /// The guild that holds a boss once this player's blow has taken so much of its health, which the blow's result
    /// names; null for a monster that this area gives no holder.
    /// </summary>
    string? HolderOf(Monster monster, Player striker, long loss) => null;
}

/// <summary>An area with rules of its own about who may be attacked, such as teams, guilds and arenas.</summary>
public interface IJudgesFights
{
    /// <summary>True or false decides; null leaves it to the next area, and at last to the map and the PK mode.</summary>
    bool? MayAttack(Player attacker, IFighter target);
}

/// <summary>An area whose pets or summons fight at a player's side. Their kills count as the player's.</summary>
public interface IFieldsFollowers
{
    /// <summary>The attack of the player's follower with this fighter id; null if the area has none such.</summary>
    long? AttackOf(Player master, string fighterId);

    /// <summary>Whether the player's follower with this fighter id has the skill: a follower strikes with its own alone.</summary>
    bool Casts(Player master, string fighterId, int skillId);

    /// <summary>The player's follower with this fighter id as monsters strike it; null if the area has none such in the world.</summary>
    ICompanion? CompanionOf(Player master, string fighterId) => null;

    /// <summary>The player's followers in the world that monsters may strike.</summary>
    IEnumerable<ICompanion> CompanionsOf(Player master) => [];

    /// <summary>All its followers in the world that carry buffs, whose buffs must act and end.</summary>
    IReadOnlyList<ICompanion> BuffedCompanions() => [];
}

/// <summary>A pet or summon in the world, which monsters strike. Its area tells its health and takes it away at its fall.</summary>
public interface ICompanion : IFighter
{
    Player Master { get; }

    /// <summary>The message that tells those who see it its health.</summary>
    IMessage HealthNews();

    void Fall(IFighter? killer);
}

/// <summary>An area that lets a player revive on the spot without an item, so many times a day.</summary>
public interface IGrantsRevivals
{
    int FreeRevivals(Player player);
}
