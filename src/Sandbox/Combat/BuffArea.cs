using System.Numerics;

namespace Lanternfall.Sandbox;

/// <summary>Puts buffs on fighters, lets them act, and takes them off when their time is up.</summary>
public sealed class BuffArea : SandboxArea, IDescribesPlayer
{
    private const int MostStacks = 5;
    private const int BuffMonsterType = 14;
    private const float GatherReach = 8;

    /// <summary>A buff's ClientBuffAddSpeed counts tenths of a metre a second.</summary>
    private const float PaceUnit = 0.1f;

    /// <summary>What a buff without a DURATION lasts, in milliseconds: the client knows no endless skill buff.</summary>
    private const long Endless = 24 * 3_600_000;

    /// <summary>Puts a buff on a fighter, or renews it, for its row's DURATION unless a time in milliseconds is given.</summary>
    public void Add(IFighter target, int buffId, IFighter? source = null, long? duration = null)
    {
        var row = Server.Tables.skill_buff.dict[buffId];
        if (!target.IsAlive || (target is Monster { Rank: MonsterRank.Boss } && row.DEBUFF_EFFECT_TYPE.Count > 0))
            return;

        var buff = target.Buffs.Find(buffId);
        var show = Server.Tables.buff_show.dict.GetValueOrDefault(buffId);
        if (buff is null)
        {
            var pace = (show?.ClientBuffAddSpeed ?? 0) * PaceUnit;
            target.Buffs.List.Add(buff = new Buff(row, source) { ActsAt = Now + row.INTERVAL_TIME, PaceChange = pace });
        }
        else if (show is { ISSUPERPOSED: 1 })
        {
            Stack(target, buff);
        }

        var lasts = duration ?? (row.DURATION > 0 ? row.DURATION : Endless);
        buff.EndsAt = Now + lasts;
        if (target is Player player)
            Guards.Raise(player, buff);
        var record = new SkillBuffMsg
        {
            TargetID = target.FighterId,
            BuffID = buffId,
            Times = buff.Stacks,
            Duration = lasts,
            StartTime = Now,
        };
        CombatArea.Tell(new S_SKILL_BUFF { BuffMsg = { record } }, target);
        foreach (var watcher in Area<CombatArea>().Watchers)
            watcher.OnBuffed(target, buff);
    }

    public static void Remove(IFighter target, int buffId)
    {
        if (target.Buffs.Find(buffId) is not { } buff)
            return;

        target.Buffs.List.Remove(buff);
        TellRemoval(target, buffId, buff.Stacks);
        Guards.Drop(target, buff);
    }

    public static void RemoveAll(IFighter target)
    {
        foreach (var buffId in target.Buffs.Ids.ToList())
            Remove(target, buffId);
    }

    public void Describe(Player player, PlayerDataMsg data) => data.BuffIdList.Add(player.Buffs.Ids);

    private List<IFieldsFollowers> Followers => field ??= [.. Server.AreasThatAre<IFieldsFollowers>()];

    protected internal override void Start()
    {
        On<C_GET_ITEM_BUFF>((player, _) => player.Send(new S_SYN_ITEM_BUFF()));
        On<C_REMOVE_BUFF>(ShakeOff);
        On<C_GATHER_BUFF>(Gather);
    }

    /// <summary>A character comes back without its buffs, and so without the guards that they gave.</summary>
    protected internal override void OnLeft(Player player)
    {
        player.Buffs.Clear();
        (player.Shield, player.Armour, player.MostArmour) = (0, 0, 0);
    }

    protected internal override void Tick(float seconds)
    {
        var companions = Followers.SelectMany(area => area.BuffedCompanions());
        var fighters = Area<MapArea>()
            .Maps.SelectMany(map => map.Monsters)
            .Concat<IFighter>(Server.Players)
            .Concat(companions);
        foreach (var fighter in fighters.Where(fighter => fighter.Buffs.List.Count > 0).ToList())
        {
            foreach (var buff in fighter.Buffs.List.ToList())
                Advance(fighter, buff);
        }
    }

    /// <summary>The client counts one stack for each mention of a buff.</summary>
    private static void TellRemoval(IFighter target, int buffId, int stacks)
    {
        var removal = new S_REMOVE_BUFF { TargetID = target.FighterId, BuffID = { Enumerable.Repeat(buffId, stacks) } };
        if (target is Player { Map: null } traveller)
            traveller.Send(removal);
        else
            CombatArea.Tell(removal, target);
    }

    private static void Stack(IFighter target, Buff buff)
    {
        if (buff.Stacks < MostStacks)
            buff.Stacks++;
        else
            TellRemoval(target, buff.Id, stacks: 1);
    }

    /// <summary>A player may drop what is its own, but not what an enemy has put on it.</summary>
    private static void ShakeOff(Player player, C_REMOVE_BUFF request)
    {
        if (player.Buffs.Find(request.BuffID) is { } buff && (buff.Source is null || buff.Source == player))
            Remove(player, buff.Id);
    }

    /// <summary>A buff lying in the world goes to a living player within reach, and the object that carried it falls.</summary>
    private void Gather(Player player, C_GATHER_BUFF request)
    {
        // The client touches one only while running: a fallen player's request would fell the object for nothing.
        if (!player.IsAlive)
            return;
        var monster = MonsterArea.Find(player.Map, request.FighterID);
        if (
            monster
            is not { IsAlive: true, Placement: { MONSTER_TYPE: BuffMonsterType, DEATHBUFFID: > 0 and var buffId } }
        )
            return;
        if (Vector2.Distance(monster.Position, player.Position) > GatherReach)
            return;

        Area<MonsterArea>().Kill(monster, killer: null);
        Add(player, buffId);
        player.Send(new S_GATHER_BUFF { BuffID = buffId });
    }

    private void Advance(IFighter bearer, Buff buff)
    {
        if (buff.Kind is BuffKind.Hurts or BuffKind.Heals && buff.ActsAt <= Math.Min(Now, buff.EndsAt))
        {
            buff.ActsAt += Math.Max(buff.Row.INTERVAL_TIME, 1);
            var percent = int.Parse(buff.Row.EFFECT_VALUE) * buff.Stacks;
            if (buff.Kind == BuffKind.Heals)
                Area<CombatArea>().Heal(bearer, bearer.MaxHp * percent / 100, buff.Id);
            else
                Area<CombatArea>().Hurt(bearer, (buff.Source ?? bearer).Attack * percent / 100, buff.Source, buff.Id);
        }

        if (Now >= buff.EndsAt)
            Remove(bearer, buff.Id);
    }
}
