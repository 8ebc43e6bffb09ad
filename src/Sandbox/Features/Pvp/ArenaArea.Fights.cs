using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

// The fights of the arena: entered from an offered place or a lost defence, fought against a stand-in of the
// opponent after the versus screen, and ended by a death, a surrender or the clock.
public sealed partial class ArenaArea
{
    private const int Challenge = 1;
    private const int Begin = 3;
    private const int CounterAttack = 4;
    private const int AttackerWon = 1;
    private const int AttackerLost = 2;

    private void EnterArena(Player player, C_PLAYER_ENTER_ARENA request)
    {
        switch (request.Type)
        {
            case Challenge:
                ChallengePlace(player, request.Id, request.Idx);
                break;
            case CounterAttack:
                CounterAttackLog(player, request.ArenaLogID);
                break;
            case Begin:
                BeginFight(player);
                break;
        }
    }

    private void ChallengePlace(Player player, int id, int slot)
    {
        Refusal.Unless(slot is >= 1 and <= 3 && player.ArenaOffered.ElementAtOrDefault(slot - 1) == id, NotOffered);
        Refusal.Unless(player.ArenaBoxes.GetValueOrDefault(slot) == 0, BoxWaiting);
        Open(player, Ladder.Find(id)!, slot, 0);
    }

    private void CounterAttackLog(Player player, int logId)
    {
        var log = Ladder.Log.Find(entry => entry.ID == logId);
        Refusal.Unless(
            log is { Type: AttackerWon, Counterattack: 0 } && log.DefenderPlayerID == player.Id,
            NotAnsweredDefence
        );
        var attacker = Ladder.OfPlayer(log.AttackerID);
        Refusal.Unless(attacker is not null, NotAnsweredDefence);
        Open(player, attacker, 0, logId);
    }

    /// <summary>Spends a challenge and takes the player into an arena of his own.</summary>
    private void Open(Player player, ArenaEntry opponent, int slot, int answersLog)
    {
        Refusal.Unless(player.Map is { IsOpenWorld: true } && !fights.ContainsKey(player), AlreadyFighting);
        UseChallenge(player);
        if (answersLog != 0)
            Ladder.Log.Find(entry => entry.ID == answersLog)!.Counterattack = 1;

        var map = Area<MapArea>().Open(ArenaMap, DuelInstance, ArenaBattle);
        fights[player] = new ArenaFight
        {
            Player = player,
            Opponent = opponent,
            Map = map,
            Slot = slot,
            AnswersLog = answersLog,
        };
        player.Send(
            new S_PLAYER_ENTER_ARENA
            {
                Type = answersLog != 0 ? CounterAttack : Challenge,
                ArenaCnt = player.ArenaUsed,
                TargetArena = Describe(opponent),
            }
        );
        Area<MapArea>().Move(player, map, map.Spot("west"));
    }

    /// <summary>
    /// Once the client has loaded the ring and asks what is around, it is told of the duel's copy map: its guide, its
    /// quit and its clock, which shows only once the versus screen has ended and the entry is confirmed.
    /// </summary>
    private void AnswerArrival(Player player)
    {
        if (!fights.TryGetValue(player, out var fight) || player.Map != fight.Map || fight.IsOver || fight.Told)
            return;
        fight.Told = true;
        player.Send(
            new S_ENTER_INSTANCE
            {
                InstanceID = DuelInstance,
                StartTime = Seconds,
                EndTime = Seconds + FightSeconds,
                MaxSeq = 1,
                MonsSeq = 1,
            }
        );
    }

    /// <summary>
    /// Confirms the entry into the player's own ring, which starts its clock; false where the request is not the
    /// duel's, for the copy maps to answer.
    /// </summary>
    public bool ConfirmEntry(Player player, int instanceId)
    {
        if (instanceId != DuelInstance)
            return false;
        if (fights.TryGetValue(player, out var fight) && player.Map == fight.Map && !fight.IsOver)
            player.Send(
                new S_ENTER_INSTANCE_CONFIRM
                {
                    InstanceID = DuelInstance,
                    StartTime = Seconds,
                    EndTime = Seconds + FightSeconds,
                }
            );
        return true;
    }

    /// <summary>The duel's ring is opened by a challenge alone, never entered as a copy map.</summary>
    public void CheckMayRequest(Player player, Config_instance row) =>
        Refusal.Unless(row.INSTANCE_ID != DuelInstance, CopyMapArea.NoSuchCopyMap);

    public void CheckMayEnter(Player player, Config_instance row) { }

    /// <summary>After the versus screen the opponent's stand-in steps in and sets on the player.</summary>
    private void BeginFight(Player player)
    {
        if (!fights.TryGetValue(player, out var fight) || fight.StandIn is not null || player.Map != fight.Map)
            return;
        var opponent = fight.Opponent;
        var stands = new StandIn
        {
            PlayerId = opponent.PlayerId > 0 ? opponent.PlayerId : opponent.RobotId,
            MaxHp = Math.Max(1, opponent.MaxHp),
            Attack = Math.Max(1, opponent.Attack),
            Defence = opponent.Defence,
            Skills = [opponent.Career * 10000 + 101, opponent.Career * 100],
            Facade = new ArenaMonsterFacadeMsg
            {
                PlayerFacadeMsg = opponent.Facade.Clone(),
                Name = opponent.Name,
                Gender = opponent.Sex,
                Career = opponent.Career,
                Level = opponent.Level,
                Maxhp = Math.Max(1, opponent.MaxHp),
                Speed = 420,
            },
        };
        stands.Facade.PlayerFacadeMsg.Race = opponent.Race;
        fight.StandIn = Area<MonsterArea>().Spawn(fight.Map, StandInPlacement, fight.Map.Spot("east"), stands: stands);
        fight.StartedAt = Seconds;
        MonsterFightArea.Provoke(fight.StandIn, player);
    }

    private void GiveUp(Player player)
    {
        if (fights.TryGetValue(player, out var fight))
            End(fight, won: false);
    }

    public void OnKill(Kill kill)
    {
        if (fights.Values.FirstOrDefault(fight => fight.StandIn == kill.Monster) is { IsOver: false } fight)
            End(fight, won: true);
    }

    public void OnPlayerDied(Player player, IFighter? killer)
    {
        if (fights.TryGetValue(player, out var fight) && !fight.IsOver)
            End(fight, won: false);
    }

    protected internal override void OnLeft(Player player) => GiveUp(player);

    /// <summary>Leaving the arena before the end gives the fight up.</summary>
    public void OnDeparted(Player player, MapInstance map)
    {
        if (fights.TryGetValue(player, out var fight) && fight.Map == map && !fight.IsOver)
            End(fight, won: false);
    }

    /// <summary>
    /// Ends a fight once: points, a better place taken from a beaten opponent above, the log, a box every few wins,
    /// the winner's reward, and the player whole again.
    /// </summary>
    public void End(ArenaFight fight, bool won)
    {
        fight.IsOver = true;
        fights.Remove(fight.Player);
        var player = fight.Player;
        if (fight.StandIn is { IsAlive: true } standIn)
            Area<MonsterArea>().Remove(standIn);

        var log = Resolve(player, fight.Opponent, won);
        if (won)
        {
            player.ArenaWins++;
            Server.Items.Give(player, WinReward);
            // A box is opened by its reward's id alone, which clears every place that holds it: a box does not come
            // while one of the same reward still waits, lest opening one take the other with it.
            if (
                fight.Slot > 0
                && player.ArenaWins % BoxEveryWins == 0
                && Server.Tables.arena_pt.list.Find(row => row.TYPE == BoxRewardType) is { } box
                && !player.ArenaBoxes.ContainsValue(box.PT_ID)
            )
                player.ArenaBoxes[fight.Slot] = box.PT_ID;
        }

        Offer(player, fresh: false);
        var result = new S_PLAYER_ARENA_WIN_OR_LOSE
        {
            Type = won ? AttackerWon : AttackerLost,
            PlayerArenaInfo = Record(player),
            ArenaLog = log,
            ArenaLogID = log.ID,
            Counterattack = fight.AnswersLog != 0 ? 1 : 0,
            WearHeadShowID = fight.Opponent.Portrait,
            WearHeadShowFramID = fight.Opponent.Frame,
        };
        result.ArenaList.AddRange(Offered(player));
        player.Send(result);
        if (!player.IsAlive)
            Area<DeathArea>().Revive(player, player.Position, DeathArea.OnTheSpot);
        else
            Area<CombatArea>().Heal(player, player.MaxHp);
    }

    /// <summary>
    /// The outcome between two places: the attacker's points won, the places swapped when he beat one above him, the
    /// defender's record when it is a character, and the log entry of it.
    /// </summary>
    public PlayerArenaLogMessage Resolve(Player attacker, ArenaEntry defender, bool won)
    {
        var own = EntryOf(attacker);
        var (attackerBefore, defenderBefore) = (Ladder.RankOf(own), Ladder.RankOf(defender));
        var pointsBefore = attacker.ArenaPoints;
        attacker.ArenaAttacks++;
        // Only a won challenge moves points, as the log shows them: a lost one leaves the attacker where he was.
        if (won)
            attacker.ArenaPoints += WonPoints;
        attacker.ArenaPointsMax = Math.Max(attacker.ArenaPointsMax, attacker.ArenaPoints);
        own.Points = attacker.ArenaPoints;
        if (won && defenderBefore < attackerBefore)
        {
            Ladder.Places[attackerBefore - 1] = defender;
            Ladder.Places[defenderBefore - 1] = own;
        }

        var held =
            defender.PlayerId > 0 ? Server.Accounts.Characters.FirstOrDefault(c => c.Id == defender.PlayerId) : null;
        if (held is not null)
        {
            held.ArenaDefences++;
            if (!won)
                held.ArenaDefencesHeld++;
        }

        attacker.ArenaBestRank = Math.Min(attacker.ArenaBestRank, Ladder.RankOf(own));
        var log = new PlayerArenaLogMessage
        {
            Type = won ? AttackerWon : AttackerLost,
            AttackerID = attacker.Id,
            AttackerName = attacker.Name,
            AttackerCareer = attacker.Career,
            AttackerLevel = attacker.Level,
            AttackerSex = attacker.Gender,
            AttackerRace = attacker.Race,
            AttackerCombatPower = own.Combat,
            DefenderPlayerID = defender.PlayerId,
            DefenderMonsterID = (int)defender.RobotId,
            DefenderName = defender.Name,
            DefenderCareer = defender.Career,
            DefenderLevel = defender.Level,
            DefenderSex = defender.Sex,
            DefenderRace = defender.Race,
            DefenderCombatPower = defender.Combat,
            // The log counts each side's points: what it had, and what it has now.
            AttackerIdxLast = pointsBefore,
            AttackerIdx = attacker.ArenaPoints,
            DefenderIdxLast = defender.Points,
            DefenderIdx = defender.Points,
            UpdateTime = Seconds,
        };
        Ladder.AddLog(log, LogRows);
        // A defender in the game is told his own record as it now stands: the place he holds and the defence counted.
        if (held?.Session is not null)
            held.Send(new S_PLAYER_ARENA_INFO { Type = 2, PlayerArenaInfo = Record(held) });
        return log;
    }

    /// <summary>
    /// One simulated player challenges a character's place a little above his own, as a player would pick one of those
    /// offered: the defence it leaves in the character's log may be answered with a counter-attack.
    /// </summary>
    private void ChallengeForTownsfolk()
    {
        var townsfolk = Area<TownsfolkArea>().Players.ToHashSet();
        var pairs = (
            from townsman in townsfolk
            let own = Ladder.OfPlayer(townsman.Id)
            where own is not null && !fights.ContainsKey(townsman)
            let rank = Ladder.RankOf(own)
            from place in Ladder.Places.Take(rank - 1).TakeLast(10)
            where place.PlayerId > 0 && townsfolk.All(other => other.Id != place.PlayerId)
            let defender = Server.FindPlayer(place.PlayerId)
            where defender is not null && !fights.ContainsKey(defender)
            select (townsman, defender)
        ).ToList();
        if (pairs.Count > 0 && pairs[Dice.Next(pairs.Count)] is var (challenger, character))
            SimulatedChallenge(challenger, character);
    }

    /// <summary>
    /// A simulated player's challenge of a character's place, decided by their strength with a little luck, as the
    /// sandbox's other players would fight it while the character is away.
    /// </summary>
    public PlayerArenaLogMessage SimulatedChallenge(Player townsman, Player defender)
    {
        var target = EntryOf(defender);
        var power = (double)EntryOf(townsman).Combat;
        var won = Dice.NextDouble() * (power + target.Combat) < power * 1.2;
        return Resolve(townsman, target, won);
    }
}
