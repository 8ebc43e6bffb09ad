namespace Lanternfall.Sandbox;

/// <summary>Deals damage and healing, and rewards kills.</summary>
public sealed class CombatArea : SandboxArea, IWatchesLevels
{
    /// <summary>How long after its last blow a character starts to recover, in milliseconds.</summary>
    public const int CalmTime = 6000;

    /// <summary>The kind of a blow's part that tells the target's shield after it.</summary>
    private const int ShieldPart = 3;
    private const int RecoveryPercent = 8;

    // How the screen shows a skill's numbers in timed parts (delaydamageshow's SKDAMAGESHOWTYPE), and the time
    // allowed for the last part to have shown.
    private const int ShownOnce = 1;
    private const int ShownRepeated = 2;
    private const int ShownApart = 3;
    private const int ShownInRandomParts = 4;
    private const float PartLeeway = 0.2f;

    /// <summary>A kill's experience by <see cref="MonsterRank"/>, in common monsters of the same level.</summary>
    private static readonly int[] ExpFactors = [1, 5, 12];

    private readonly Pulse recoveries = new(2);

    internal List<IWatchesFights> Watchers => field ??= [.. Server.AreasThatAre<IWatchesFights>()];

    public static long ExpFor(Monster monster) =>
        (15 + 20 * monster.Level + 6 * monster.Level * monster.Level / 5) * ExpFactors[(int)monster.Rank];

    public static IFighter? Find(MapInstance? map, string fighterId) =>
        MonsterArea.Find(map, fighterId)
        ?? (IFighter?)map?.Players.FirstOrDefault(player => player.FighterId == fighterId);

    /// <summary>Sends a message to the players who are, or who see, any of these fighters of one map.</summary>
    public static void Tell(IMessage message, params IReadOnlyList<IFighter> fighters)
    {
        var players = fighters[0].Map?.Players ?? [];
        for (var i = 0; i < players.Count; i++)
        {
            if (SeesAny(players[i], fighters))
                players[i].Send(message);
        }
    }

    // A loop rather than a lambda, which would be made for every player at every blow.
    private static bool SeesAny(Player player, IReadOnlyList<IFighter> fighters)
    {
        for (var i = 0; i < fighters.Count; i++)
        {
            if (fighters[i] == player || player.Sees(fighters[i].FighterId))
                return true;
        }

        return false;
    }

    /// <summary>Rolls a blow against each target, shows the result and then draws the consequences.</summary>
    public void Strike(Blow blow, IEnumerable<IFighter> targets)
    {
        var result = new SkillResultMsg { AtkFighterID = blow.StrikerId, SkillID = blow.SkillId };
        var hits = new List<(IFighter Target, long Loss, Guards.Absorbed Absorbed)>();
        foreach (var target in targets.Where(target => target.IsAlive).Distinct().ToList())
        {
            var (damage, kind) = blow.Roll(target, Dice);
            var absorbed = Guards.Absorb(target, damage);
            hits.Add((target, TakeHealth(target, absorbed.Rest), absorbed));
            result.SkillEffect.Add(EffectOf(blow, target, damage, kind, absorbed));
        }

        if (hits.Count == 0)
            return;

        // A player's blow on a boss that a guild may hold names its holder, as the blow leaves it.
        if (hits[0] is { Target: Monster first, Loss: var firstLoss } && blow.Attacker is Player striker)
            result.GuildName =
                Watchers
                    .Select(watcher => watcher.HolderOf(first, striker, firstLoss))
                    .FirstOrDefault(name => name is not null)
                ?? "";
        Tell(new S_RELEASE_SKILL { SkillResult = result }, [blow.Attacker, .. hits.Select(hit => hit.Target)]);
        foreach (var (target, loss, absorbed) in hits)
        {
            foreach (var watcher in Watchers)
                watcher.OnStruck(blow.Attacker, target);
            if (target is Player player)
            {
                Guards.Settle(player, absorbed);

                // The screen takes a blow without a shield part, such as a miss, for the shield's end.
                if (absorbed.Shielded == 0 && player.Shield > 0)
                    Guards.TellShield(player);

                // A skill whose numbers it shows in timed parts sets the shield again with each part, as the blow
                // left it, so the shield is told once more after the last.
                if (
                    (absorbed.Shielded > 0 || player.Shield > 0)
                    && LastPartShownAfter(blow.SkillId) is > 0 and var seconds
                )
                    Server.After(seconds, () => Guards.TellShield(player));
            }

            if (target is Monster struck)
                struck.Mind.StruckBy = blow.StrikerId;
            if (blow.BuffId != 0 && loss > 0 && target.Hp > 0)
                Area<BuffArea>().Add(target, blow.BuffId, blow.Attacker);
            Suffer(target, blow.Attacker, loss);
        }
    }

    /// <summary>
    /// How long after a blow the screen shows the last timed part of its skill's numbers, with a little to spare, in
    /// seconds; 0 for a skill whose numbers show at once.
    /// </summary>
    private float LastPartShownAfter(int skillId)
    {
        var tables = Server.Tables;
        if (tables.delaydamageshow.GetDamageShow(SkillRules.Identify(tables, skillId).BaseId) is not { } row)
            return 0;

        var last = row.SKDAMAGESHOWTYPE switch
        {
            ShownOnce => row.DAMAGE1DELAY,
            ShownRepeated => row.DAMAGE1DELAY + row.DAMAGE2DELAY * MathF.Ceiling(Math.Max(row.LOOPDAMAGECOUNT, 0)),
            ShownApart => Math.Max(
                Math.Max(row.DAMAGE1DELAY, row.DAMAGE2DELAY),
                Math.Max(row.DAMAGE3DELAY, row.DAMAGE4DELAY)
            ),
            ShownInRandomParts when row.DELAY_NUMBER >= 1 => row.DELAY_TIME,
            _ => 0,
        };
        return last > 0 ? last + PartLeeway : 0;
    }

    /// <summary>
    /// A character's screen takes its shield from each blow's shield part, and none when the part is missing: a
    /// shielded character is told its shield with every blow that the shield took, and after any other. The blow's
    /// damage is what the shield let through, since the screen floats the shield's part in a word of its own: a blow
    /// that the shield took whole does none. A monster with a protection bar is told what is left of it with every blow.
    /// </summary>
    private static SkillEffectMsg EffectOf(
        Blow blow,
        IFighter target,
        long damage,
        HitKind kind,
        Guards.Absorbed absorbed
    )
    {
        var effect = new SkillEffectMsg
        {
            AttackFighterID = blow.StrikerId,
            TargetFighterID = target.FighterId,
            Dmg = damage - absorbed.Shielded,
            Hp = target.Hp,
            HpMax = target.MaxHp,
            AtkType = (int)kind,
        };
        if (target is Monster { Placement.HUDUN: > 0 } guarded)
            effect.Hudun = guarded.Protection;
        if (absorbed.Shielded > 0 && target is Player player)
        {
            (effect.Hudundmg, effect.Hudun) = ((int)absorbed.Shielded, int.CreateSaturating(player.Shield));
            effect.SkillDmgEffect.Add(
                new SkillEffectDmgMsg
                {
                    Type = ShieldPart,
                    Dmg = absorbed.Shielded,
                    Value = player.Shield,
                }
            );
        }

        return effect;
    }

    /// <summary>Takes a fixed amount of health, as a poison or a trap does. The buff's row decides how the number looks.</summary>
    public void Hurt(IFighter target, long amount, IFighter? source = null, int buffId = 0)
    {
        if (!target.IsAlive || amount < 1)
            return;

        var absorbed = Guards.Absorb(target, amount);
        var loss = TakeHealth(target, absorbed.Rest);
        TellHealth(target, source ?? target, buffId, amount);
        if (target is Player player)
        {
            if (absorbed.Shielded > 0)
                Guards.TellShield(player);
            Guards.Settle(player, absorbed);
        }

        Suffer(target, source, loss);
    }

    public void Heal(IFighter target, long amount, int buffId = BuffIds.Recovery)
    {
        var gain = Math.Min(amount, target.MaxHp - target.Hp);
        if (!target.IsAlive || gain < 1)
            return;

        target.Hp += gain;
        TellHealth(target, target, buffId, gain);
    }

    public void OnLevelUp(Player player, int previousLevel) => Heal(player, player.MaxHp);

    protected internal override void Start() => Area<MonsterArea>().Killed += Reward;

    protected internal override void Tick(float seconds)
    {
        if (!recoveries.Beats(seconds))
            return;

        foreach (var player in Server.Players.Where(player => Now >= player.FoughtAt + CalmTime))
        {
            // A client that is loading a map would miss the news.
            if (player.Seen is not null || player.Session is null)
                Heal(player, player.MaxHp * RecoveryPercent / 100);
        }
    }

    private static long TakeHealth(IFighter target, long damage)
    {
        var loss = Math.Min(damage, target.Hp);
        target.Hp -= loss;
        return loss;
    }

    private static void TellHealth(IFighter target, IFighter source, int buffId, long change)
    {
        if (target is ICompanion companion)
        {
            Tell(companion.HealthNews(), target);
            return;
        }

        Tell(
            new S_SYN_FIGHTER_HP
            {
                TargetID = target.FighterId,
                FighterID = source.FighterId,
                BuffID = buffId,
                Hp = target.Hp,
                MaxHp = target.MaxHp,
                Dmg = change,
            },
            target
        );
    }

    private void Suffer(IFighter target, IFighter? attacker, long loss)
    {
        (target as Player)?.FoughtAt = Now;
        if (attacker is Player player)
        {
            player.FoughtAt = Now;
            if (target is Monster provoked)
                provoked.DamageTaken[player] = provoked.DamageTaken.GetValueOrDefault(player) + loss;
        }

        if (attacker is not null)
            Watchers.ForEach(watcher => watcher.OnDamage(attacker, target, loss));
        if (target.Hp > 0)
            return;

        if (target is Monster monster)
            Area<MonsterArea>().Kill(monster, attacker as Player);
        else if (target is ICompanion companion)
            companion.Fall(attacker);
        else
            Area<DeathArea>().Kill((Player)target, attacker);
    }

    private void Reward(Monster monster, Player? killer)
    {
        if (killer is not null)
        {
            var fighters = monster
                .DamageTaken.OrderByDescending(share => share.Value)
                .Select(share => share.Key)
                .Where(player => player.Map == monster.Map)
                .Union([killer])
                .ToList();
            fighters.ForEach(player => Area<CharacterArea>().GiveExp(player, ExpFor(monster), fromMonster: true));

            var kill = new Kill(monster, killer, fighters);
            Watchers.ForEach(watcher => watcher.OnKill(kill));
        }

        monster.Buffs.Clear();
        MonsterFightArea.Forget(monster);
    }
}
