namespace Lanternfall.Sandbox;

/// <summary>Decides whom a player may attack, and offers a player attacked by another to fight back.</summary>
public sealed class HostilityArea : SandboxArea, IWatchesFights, IWatchesMaps
{
    private const int Chosen = 1;
    private const int GivenUp = 2;
    private const float EnemyDelay = 1;

    public bool MayAttack(Player attacker, IFighter target)
    {
        if (target == attacker || target.Map != attacker.Map || !target.IsAlive)
            return false;

        var verdicts = Server.AreasThatAre<IJudgesFights>().Select(area => area.MayAttack(attacker, target));
        return verdicts.FirstOrDefault(verdict => verdict is not null)
            ?? target switch
            {
                Player other => MayFight(attacker, other),
                Monster monster => monster.Owner != attacker && !monster.IsUnassailable,

                // A pet or summon is fought as its master is, but never in peace, where only a chosen foe is.
                ICompanion follower => attacker.PkMode != PkModes.Peace && MayAttack(attacker, follower.Master),
                _ => false,
            };
    }

    public void OnDamage(IFighter attacker, IFighter target, long amount)
    {
        if (attacker is not Player assailant || target is not Player victim || victim.Assailant == assailant)
            return;

        // The notice shows the attacker's head: his card carries its sex, race, picture and frame.
        victim.Assailant = assailant;
        victim.Send(new S_SYN_DMG_PLAYER { BasePlayerMsg = Area<CharacterArea>().Card(assailant) });
    }

    public void OnPlayerDied(Player player, IFighter? killer)
    {
        GiveUp(player);
        if (killer is not Player winner)
            return;

        winner.Send(new S_PLAYER_KILL { KillFigherID = player.FighterId, KillAtkName = player.Name });
        // The killer is filed as an enemy a moment later, after the news that the death itself brings.
        if (player.Map is { IsOpenWorld: true })
            Server.After(EnemyDelay, () => Area<RelationArea>().MakeEnemy(player, winner));
        if (winner.Opponent == player)
            GiveUp(winner);
    }

    protected internal override void Start() => On<C_SELECT_DMG_PLAYER>(Choose);

    /// <summary>A player who leaves the game is no one's foe any more: whoever had chosen or been offered him is told.</summary>
    protected internal override void OnLeft(Player player) => Release(player);

    /// <summary>Nor is one who leaves the map: a foe on another map can be neither struck nor struck back at.</summary>
    public void OnDeparted(Player player, MapInstance map) => Release(player);

    private void Release(Player player)
    {
        GiveUp(player);
        foreach (var other in Server.Players)
            if (other != player && (other.Opponent == player || other.Assailant == player))
                GiveUp(other);
    }

    /// <summary>As the client picks its foes: a mode spares whom it names, and in peace only a chosen foe is fought.</summary>
    private bool MayFight(Player attacker, Player target) =>
        attacker is { Map.Row.PK_TYPE: > 0, IsInSafeArea: false }
        && !target.IsInSafeArea
        && attacker.PkMode switch
        {
            PkModes.Peace => attacker.Opponent == target,
            PkModes.Everyone => true,
            PkModes.Guild => attacker.Opponent == target || !SharesGuildOrTeam(attacker, target),

            // Camps fight camps, and no player of the open world belongs to one.
            _ => false,
        };

    private bool SharesGuildOrTeam(Player one, Player other) =>
        (one.Team is not null && one.Team == other.Team)
        || (Area<GuildArea>().GuildOf(one) is { } guild && Area<GuildArea>().GuildOf(other) == guild);

    private static void Choose(Player player, C_SELECT_DMG_PLAYER request)
    {
        if (player.Assailant is { } assailant && assailant.Id == request.DmgPlayerID)
        {
            player.Opponent = assailant;
            Confirm(player, assailant, Chosen);
        }
        else
        {
            GiveUp(player);
        }
    }

    private static void GiveUp(Player player)
    {
        if ((player.Opponent ?? player.Assailant) is { } other)
            Confirm(player, other, GivenUp);
        (player.Opponent, player.Assailant) = (null, null);
    }

    private static void Confirm(Player player, Player other, int state) =>
        player.Send(
            new S_SELECT_DMG_PLAYER
            {
                DmgPlayerID = other.Id,
                FighterID = other.FighterId,
                State = state,
            }
        );
}
