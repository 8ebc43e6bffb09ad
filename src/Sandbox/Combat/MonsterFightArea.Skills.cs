/*
 * Carries out the monsters' skills once Fight has brought one within reach. Use starts the
 * cooldown, then either releases the skill at once or, where the skill has a warning row, starts a
 * chant over a fixed danger zone. Advance later finds that chant in the monster's Mind and passes
 * it to FinishChant, which picks whoever stands in the zone. Both ways end in Release, which shows
 * the skill to clients and strikes after a delay. Mind.ThinksAt paces it all: Advance starts
 * nothing new before that time.
 */
using System.Numerics;
using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class MonsterFightArea
{
    /// <summary>From the start of a monster's action to the blow, in seconds.</summary>
    private const float SwingSeconds = 0.35f;

    /// <summary>A skill that reaches farther than this, in metres, flies to its target at <see cref="BoltSpeed"/>.</summary>
    private const float ArmsLength = 3;
    private const float BoltSpeed = 18;

    private static S_SYNC_RELEASE_SKILL ReleaseOf(
        Monster monster,
        int skillId,
        Vector2 aim,
        IEnumerable<IFighter> targets
    ) =>
        new()
        {
            AttackID = monster.FighterId,
            SkillID = skillId,
            TargetID = { targets.Select(target => target.FighterId) },
            PosX = Wire.ToWire(aim.X),
            PosY = Wire.ToWire(aim.Y),
        };

    /// <summary>
    /// Gathered on first use and then kept, as fights ask for it again and again.
    /// </summary>
    private List<IFieldsFollowers> Followers => field ??= [.. Server.AreasThatAre<IFieldsFollowers>()];

    /// <summary>
    /// Leaves ReadyAt and ThinksAt alone, so a monster whose chant is broken has still spent the
    /// cooldown and waits out the chant's time before it acts again.
    /// </summary>
    private static void StopChanting(Monster monster)
    {
        // Advance calls this at every tick while the monster is held or kept from attacking;
        // without the check, clients would be told each time.
        if (monster.Mind.Chant is null)
            return;

        monster.Mind.Chant = null;
        CombatArea.Tell(new S_SYN_STOP_SING { FighterID = monster.FighterId }, monster);
    }

    private float ReachOf(int skillId) => ReleaseRowOf(skillId).CASTING_DISTANCE * DangerZone.Tenth;

    /// <summary>The release row of a monster's skill: its own, or its base skill's for a skill of a level.</summary>
    private Config_skill_release ReleaseRowOf(int skillId) =>
        Server.Tables.skill_release.Dict.TryGetValue(skillId, out var own)
            ? own
            : Server.Tables.skill_release.Dict[Server.Tables.monster_skill.dict[skillId].BASE_SKILL_ID];

    /// <summary>
    /// A skill not yet used has no entry and counts as ready from 0. The gap runs from the edge of
    /// the monster's body, as Fight measures it.
    /// </summary>
    private bool CanUse(Monster monster, int skillId, float gap) =>
        Now >= monster.Mind.ReadyAt.GetValueOrDefault(skillId) && gap <= ReachOf(skillId);

    // Asked for every fighting monster at every tick, so it looks without a closure.
    private bool HasSkillFor(Monster monster, float gap)
    {
        foreach (var skillId in monster.Skills)
        {
            if (CanUse(monster, skillId, gap))
                return true;
        }

        return false;
    }

    private void Use(Monster monster, int skillId, Player target)
    {
        // Set before the branch, so a chanted skill cools down from the start of its chant, not
        // from its blow.
        monster.Mind.ReadyAt[skillId] = Now + Server.Tables.monster_skill.dict[skillId].SKILL_CD;
        if (Server.Tables.skill_warning.dict.TryGetValue(skillId, out var warning))
        {
            StartChant(monster, skillId, target, warning.EXISTTIME);
            return;
        }

        // With a reach of 10 and a target 9 metres off, the flight takes 9 / 18 = 0.5 seconds and
        // the blow lands after 0.85.
        var flight = ReachOf(skillId) > ArmsLength ? DistanceTo(monster, target) / BoltSpeed : 0;
        var victim = StrikerBeside(monster, target) ?? (IFighter)target;
        Release(monster, skillId, victim.Position, [victim], SwingSeconds + flight);
    }

    /// <summary>The pet or summon of the target that struck the monster last, which it turns on while it stands.</summary>
    private ICompanion? StrikerBeside(Monster monster, Player target)
    {
        // Struck last by the player itself, or by no one, the monster keeps to the player.
        if (monster.Mind.StruckBy is not { } striker || striker == target.FighterId)
            return null;

        foreach (var area in Followers)
        {
            if (area.CompanionOf(target, striker) is { IsAlive: true } companion && companion.Map == monster.Map)
                return companion;
        }

        return null;
    }

    private void StartChant(Monster monster, int skillId, Player target, int milliseconds)
    {
        var toTarget = target.Position - monster.Position;
        // Normalizing a zero vector gives NaN, so a monster standing exactly on its target faces a
        // set way.
        var facing = toTarget == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(toTarget);
        // The zone is fixed here and does not follow the target, who can walk out of it. ThinksAt
        // moves to the chant's end, so the monster's next thought is FinishChant.
        var zone = new DangerZone(ReleaseRowOf(skillId), monster.Position, facing);
        (monster.Mind.Chant, monster.Mind.ThinksAt) = ((skillId, zone), Now + milliseconds);

        var id = monster.FighterId;
        CombatArea.Tell(
            new S_SYN_START_SING
            {
                FighterID = id,
                SkillID = skillId,
                SingTime = milliseconds,
            },
            monster
        );
        CombatArea.Tell(
            new S_SYN_PRE_RELEASE_SKILL
            {
                FighterID = id,
                SkillID = skillId,
                SkillWarningMsg = { zone.ToMessage() },
            },
            monster
        );
    }

    private void FinishChant(Monster monster, int skillId, DangerZone zone)
    {
        // Clears the chant first, or the next thought would finish it again.
        StopChanting(monster);
        var pursued = monster.Map.Players.Where(player => CanPursue(monster, player)).ToList();
        var followers = pursued.SelectMany(player => Followers.SelectMany(area => area.CompanionsOf(player)));
        var caught = pursued.Concat<IFighter>(followers).Where(fighter => zone.Contains(fighter.Position));
        // The skill is released even when the zone has caught no one.
        Release(monster, skillId, zone.Origin + zone.Facing, [.. caught], SwingSeconds);
    }

    private void Release(Monster monster, int skillId, Vector2 aim, List<IFighter> targets, float secondsToBlow)
    {
        // Replaces the short thinking time that Advance has just set, so the monster stays busy
        // for the skill's own time.
        monster.Mind.ThinksAt = Now + Server.Tables.monster_skill.dict[skillId].CX_TIME;
        CombatArea.Tell(ReleaseOf(monster, skillId, aim, targets), monster);
        Server.After(
            secondsToBlow,
            () =>
            {
                // Asked when the blow lands: a monster that has died or been kept from attacking
                // since the release strikes no one.
                if (monster.IsAlive && !monster.Buffs.StopsAttacks)
                {
                    var blow = SkillRules.BlowOf(Server.Tables, monster, skillId);
                    // The targets are those picked at the release, less any that has changed map
                    // meanwhile.
                    Area<CombatArea>().Strike(blow, targets.Where(target => target.Map == monster.Map));
                }
            }
        );
    }
}
