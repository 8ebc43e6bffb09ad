namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>The mana left, which the skills of the book spend; a character comes into the game with all of it.</summary>
    [JsonIgnore]
    public long Mp { get; set; }

    [JsonIgnore]
    public long MaxMp => Attributes[Stat.Mana];
}

/// <summary>
/// The mana that a character's own skills cost (their COST_NEILI), and its return. The client keeps one figure of
/// mana, which the attribute of mana sets: the sandbox sends it what is left after every change.
/// </summary>
public sealed class ManaArea : SandboxArea, IWatchesFights
{
    /// <summary>
    /// The share of its most that the mana takes back every two seconds: a little while the character fights, much once it
    /// has been calm as long as health waits before it returns.
    /// </summary>
    private const int FightingPercent = 2;

    private const int CalmPercent = 10;

    private readonly Pulse returns = new(2);

    /// <summary>
    /// Takes the cost of a use of the character's skill, if it has mana enough; a skill that costs nothing always may.
    /// </summary>
    public bool TrySpend(Player player, int skillId)
    {
        var cost =
            Server.Tables.zd_skill.dict.GetValueOrDefault(skillId)?.COST_NEILI
            ?? Server.Tables.fz_skill.dict.GetValueOrDefault(skillId)?.COST_NEILI
            ?? 0;
        if (cost <= 0)
            return true;
        if (player.Mp < cost)
        {
            // The client tests its own figure before it sends: one that is behind is put right.
            Tell(player);
            return false;
        }

        player.Mp -= cost;
        Tell(player);
        return true;
    }

    /// <summary>Fills the character's mana, as a revival or a new level does.</summary>
    public void Fill(Player player)
    {
        player.Mp = player.MaxMp;
        Tell(player);
    }

    public void OnPlayerRevived(Player player) => Fill(player);

    protected internal override void Tick(float seconds)
    {
        if (!returns.Beats(seconds))
            return;

        foreach (var player in Server.Players)
        {
            // A client that is loading a map would miss the news; the next return tells it.
            if (player is not { IsAlive: true } || player.Mp >= player.MaxMp || player.Seen is null)
                continue;
            var percent = Now >= player.FoughtAt + CombatArea.CalmTime ? CalmPercent : FightingPercent;
            player.Mp = Math.Min(player.MaxMp, player.Mp + Math.Max(1, player.MaxMp * percent / 100));
            Tell(player);
        }
    }

    private static void Tell(Player player) =>
        player.Send(
            new S_SYN_FIGHTER_PROPERTY
            {
                MapMsg =
                {
                    new IntLongMapMsg { Key = Stat.Mana, Value = player.Mp },
                },
            }
        );
}
