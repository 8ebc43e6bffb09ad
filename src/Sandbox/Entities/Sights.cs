using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Something on a map that the players near it are shown.</summary>
public interface ISight
{
    string FighterId { get; }

    Vector2 Position { get; }

    /// <summary>
    /// Where the server is walking it, which its record does not say: one who comes to see it on the way is shown the
    /// rest of the walk, or he would see it stand where it no longer is.
    /// </summary>
    Vector2? Heading => null;

    /// <summary>Adds its record to the list of its kind.</summary>
    void AddTo(S_SYN_AROUND_DATA batch);
}

/// <summary>An area that has things standing on the maps: monsters, pets, summons, scene buffs.</summary>
public interface ISuppliesSights
{
    IEnumerable<ISight> SightsOn(MapInstance map);
}

/// <summary>An area that adds to how others see a player, such as with a guild, a mount or what is worn.</summary>
public interface IDescribesPlayer
{
    void Describe(Player player, PlayerDataMsg data);
}

public sealed partial class Player
{
    /// <summary>The fighter ids that the client has been shown. None until it has asked for its surroundings.</summary>
    internal HashSet<string>? Seen { get; set; }

    /// <summary>Where the character was when it last moved, by which a jump is told from a step.</summary>
    internal Vector2 LastStep { get; set; }

    /// <summary>The server time of that move; none once the character has come to rest.</summary>
    internal long? LastStepAt { get; set; }

    public bool Sees(string fighterId) => Seen?.Contains(fighterId) ?? false;
}
