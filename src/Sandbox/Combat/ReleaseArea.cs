using com.game.data.bean;

namespace Lanternfall.Sandbox;

public sealed partial class Player
{
    /// <summary>By skill id, the character's last announcement of a skill that was let through.</summary>
    [JsonIgnore]
    internal Dictionary<int, Announcement> AnnouncedAt { get; } = [];

    /// <summary>By follower's fighter id and skill id, a follower's last announcement of a skill that was let through.</summary>
    [JsonIgnore]
    internal Dictionary<(string FighterId, int SkillId), Announcement> FollowersAnnouncedAt { get; } = [];
}

/// <summary>
/// When a skill was last announced and let through, in server milliseconds, and how many more reports of hits the
/// announcements so far let through; null for any number.
/// </summary>
internal sealed class Announcement
{
    public long At { get; set; }

    public int? ReportsLeft { get; set; }
}

/// <summary>
/// Answers the skills of players and their followers. The client decides who is hit among what it sees, within the
/// reach of the skill; the server lets a character use only the skills it has, when they are not cooling, and decides
/// how hard a skill of the book strikes.
/// </summary>
public sealed class ReleaseArea : SandboxArea
{
    /// <summary>A release whose NODMGONUSE is this is followed by reports of its hits.</summary>
    private const int ReportsHits = 1;

    /// <summary>Room for the bodies of a dashing caster and its target, and the side of the target it lands on, in metres.</summary>
    private const float BodiesAround = 3;

    /// <summary>
    /// Room around a skill's reach for what a report of its hits cannot tell exactly, in metres: the bodies of the
    /// caster and of the largest fighter, and the ground that either covers between the server's last word of where it
    /// stands and the report.
    /// </summary>
    private const float ReachLeeway = 8;

    /// <summary>
    /// How far from its master a pet or summon goes to fight, in metres: it takes on targets within the square root of
    /// 200 of its master and follows it back from any farther.
    /// </summary>
    private static readonly float FollowerFightRange = MathF.Sqrt(200);

    /// <summary>How long after its announcement a skill may still report hits, in milliseconds.</summary>
    private const int HitWindow = 10_000;

    /// <summary>The skills that a character may use whatever its buffs forbid.</summary>
    private const int UnrestrainedConstant = 338;

    /// <summary>The hit shape whose every blow is reported twice, the second time of its main target alone.</summary>
    private const int StrikesMainTargetAgain = 10;

    /// <summary>The hit shape of a bullet that strikes what its box passes through.</summary>
    private const int BoxOfABullet = 8;

    /// <summary>SKILLDAMAGETYPE: one blow; a first blow and repeats; up to five blows at listed moments.</summary>
    private const int OneBlow = 1;

    private const int RepeatedBlows = 3;
    private const int ListedBlows = 4;

    /// <summary>The hit shapes (DAMAGETYPE) that strike one fighter a report: the main target, the next in turn, one drawn.</summary>
    private static readonly int[] OneAtATime = [0, 5, 9, 11, 13];

    private List<int> Unrestrained =>
        field ??= [
            .. InventoryArea
                .Numbers(
                    Server.Tables.common_constant_ext.list.Find(row => row.KEY == UnrestrainedConstant)?.VALUE ?? ""
                )
                .SelectMany(ids => ids),
        ];

    protected internal override void Start()
    {
        On<C_RELEASE_SKILL>(Release);
        On<C_SYN_FIGHTER_BATTLE_STATE>(
            (player, report) => player.Send(new S_SYN_FIGHTER_BATTLE_STATE { State = report.State })
        );
        On<C_SYN_FIGHTER_ANGER>((player, _) => player.Send(new S_SYN_FIGHTER_ANGER { Anger = player.Anger }));
    }

    private void Release(Player player, C_RELEASE_SKILL release)
    {
        // A skill of the character's own counts at the level it has, whatever level the client names: it strikes,
        // cools and spends its charges as that one.
        if (release.AttackID == player.FighterId && LearntLevel(player, release.SkillID) is { } learnt)
            release.SkillID = learnt;

        var baseId = SkillRules.Identify(Server.Tables, release.SkillID).BaseId;
        if (player is not { IsAlive: true, Map: { } map } || BlowOf(player, release) is not { } blow)
            return;
        if (release.AttackID == player.FighterId ? !MayUse(player, release) : !MayFollowerUse(player, release))
            return;

        if (release.NoDmg)
            ShowOnlookers(player, map, release);
        Area<CombatArea>().Watchers.ForEach(watcher => watcher.OnRelease(player, release));

        if (!Server.Tables.skill_release.Dict.TryGetValue(baseId, out var row))
            return;
        if (release.NoDmg && row.NODMGONUSE == ReportsHits)
            return;

        if (blow.Power == 0)
            Area<BuffArea>().Add(player, blow.BuffId, player);
        else
            Area<CombatArea>().Strike(blow, TargetsOf(player, release, row, MostStruck(release.SkillID, row)));
    }

    /// <summary>
    /// How many fighters one report of a skill may name: one for a skill that strikes a single one, else the skill's
    /// number, and always its main target, which is named whatever the number.
    /// </summary>
    private int MostStruck(int skillId, Config_skill_release row) =>
        OneAtATime.Contains(row.DAMAGETYPE)
            ? 1
            : Math.Max(
                1,
                Server.Tables.zd_skill.dict.GetValueOrDefault(skillId)?.TARGET_NUMBER
                    ?? Server.Tables.fz_skill.dict.GetValueOrDefault(skillId)?.TARGET_NUMBER
                    ?? 0
            );

    /// <summary>
    /// A character's own skill must be one it has: its career's normal attacks, a skill of its book, or a skill that
    /// its form gives it now; a monster's or a pet's skill named as its own is none of these. It is announced only when
    /// it is neither cooling nor out of charges, and its hits are reported only after it was announced; a form's
    /// special skill is used by its request alone, once it has cooled.
    /// </summary>
    private bool MayUse(Player player, C_RELEASE_SKILL release)
    {
        var (tables, skillId) = (Server.Tables, release.SkillID);
        var (career, isNormalAttack, isAuxiliary) = tables.zd_skill.dict.GetValueOrDefault(skillId) is { } active
            ? (active.CAREER, active.NEW_TYPE == 0, false)
            : (tables.fz_skill.dict.GetValueOrDefault(skillId)?.CAREER ?? 0, false, true);
        var forms = Area<TransfigurationArea>();
        var isOwn =
            career == 0 ? forms.MayUseFormSkill(player, skillId)
            : isNormalAttack ? career == player.Career
            : Area<SkillBookArea>().Knows(player, skillId);
        if (isOwn is not true)
            return false;

        // A stun or a freeze holds the character back from anything new; the hits of what it released before count.
        var isHeld = player.Buffs.Stops(isNormalAttack, isAuxiliary) && !Unrestrained.Contains(skillId);
        if (forms.IsTransformSkill(skillId))
            return !isHeld;
        if (forms.IsSpecialSkill(skillId))
            return !isHeld && Area<SkillCooldownArea>().TryStart(player, skillId);

        if (!release.NoDmg)
            return MayReport(player.AnnouncedAt, skillId, release);

        var row = tables.skill_release.Dict.GetValueOrDefault(SkillRules.Identify(tables, skillId).BaseId);

        // The stages of a skill in stages follow each other without a cooldown and hold nothing back; a skill with
        // charges waits for its cooldown as well as for a charge; every skill waits for the pause of the release before;
        // a skill costs its mana last, once nothing else turns it away. The hits that follow an announcement turned
        // away are turned away with it.
        var cooldowns = Area<SkillCooldownArea>();
        var isStaged = row?.MULTISTAGE > 0;
        if (
            isHeld
            || (!isStaged && cooldowns.IsCooling(player, skillId))
            || cooldowns.IsPaused(player, skillId)
            || Area<SkillChargeArea>().IsSpent(player, skillId) is true
            || !Area<ManaArea>().TrySpend(player, skillId)
        )
        {
            player.AnnouncedAt.Remove(skillId);
            return false;
        }

        if (!isStaged)
            cooldowns.StartPause(player, skillId);
        Announce(player.AnnouncedAt, skillId, skillId);
        return true;
    }

    /// <summary>
    /// A pet or a spirit announces a skill of its own only once it has cooled and while no buff holds it back, as the
    /// character does; the client announces every skill of a follower, so hits are reported only after an
    /// announcement let through.
    /// </summary>
    private bool MayFollowerUse(Player player, C_RELEASE_SKILL release)
    {
        var key = (release.AttackID, release.SkillID);
        if (!release.NoDmg)
            return MayReport(player.FollowersAnnouncedAt, key, release);

        var follower = Server
            .AreasThatAre<IFieldsFollowers>()
            .Select(area => area.CompanionOf(player, release.AttackID))
            .FirstOrDefault(companion => companion is not null);
        if (
            Area<SkillCooldownArea>().IsCooling(player, release.AttackID, release.SkillID)
            || (follower is { Buffs.StopsAttacks: true } && !Unrestrained.Contains(release.SkillID))
        )
            return false;

        Announce(player.FollowersAnnouncedAt, key, release.SkillID);
        return true;
    }

    /// <summary>
    /// A report of hits counts within a while of an announcement let through, and only as one of the blows that the
    /// announcements let through: a client reports each blow once, so a report beyond them strikes nothing. One that
    /// names nobody strikes nobody, and spends no blow.
    /// </summary>
    private bool MayReport<TKey>(Dictionary<TKey, Announcement> announced, TKey key, C_RELEASE_SKILL report)
        where TKey : notnull
    {
        if (!announced.TryGetValue(key, out var last) || Now - last.At > HitWindow || last.ReportsLeft == 0)
            return false;
        if (report.TargetID.Count > 0 && last.ReportsLeft is { } left)
            last.ReportsLeft = left - 1;
        return true;
    }

    /// <summary>An announcement adds its blows to those that the last one, still within its while, has left.</summary>
    private void Announce<TKey>(Dictionary<TKey, Announcement> announced, TKey key, int skillId)
        where TKey : notnull
    {
        var blows = BlowsOf(skillId);
        if (announced.TryGetValue(key, out var last) && Now - last.At <= HitWindow)
            (last.At, last.ReportsLeft) = (Now, last.ReportsLeft + blows);
        else
            announced[key] = new Announcement { At = Now, ReportsLeft = blows };
    }

    /// <summary>
    /// How many reports of hits one announcement of a skill is followed by: one for each of its damage triggers, none
    /// for a skill that strikes on its announcement, and one for each pulse of its ground formation; two each for a
    /// shape that strikes its main target again. A bullet that strikes what its box passes through reports as it
    /// touches, and is not counted; nor is a formation whose pulses are not known.
    /// </summary>
    private int? BlowsOf(int skillId)
    {
        var tables = Server.Tables;
        var baseId = SkillRules.Identify(tables, skillId).BaseId;
        if (tables.skill_release.Dict.GetValueOrDefault(baseId) is not { } row)
            return null;

        var (isFormation, isBox) = (IsFormation(row), IsBox(row));
        var pulses = isFormation ? SkillRules.FormationPulses.GetValueOrDefault(row.ATTACK_EFFECT) : 0;
        if (isBox || (isFormation && pulses == 0))
            return null;

        var triggered =
            row.NODMGONUSE != ReportsHits
                ? 0
                : tables.skill_damagetrigger.dict.GetValueOrDefault(baseId) switch
                {
                    { SKILLDAMAGETYPE: OneBlow } => 1,
                    { SKILLDAMAGETYPE: RepeatedBlows } trigger => Math.Max(0, trigger.DMGPARAM2) + 1,
                    { SKILLDAMAGETYPE: ListedBlows } trigger => new[]
                    {
                        trigger.DMGPARAM1,
                        trigger.DMGPARAM2,
                        trigger.DMGPARAM3,
                        trigger.DMGPARAM4,
                        trigger.DMGPARAM5,
                    }.Count(moment => moment > 0),
                    _ => 0,
                };
        var blows = triggered + pulses;
        return row.DAMAGETYPE == StrikesMainTargetAgain ? 2 * blows : blows;
    }

    /// <summary>A ground formation: it strikes where it lies, pulse after pulse.</summary>
    private bool IsFormation(Config_skill_release row) =>
        row.TARGETALLIANCE == 0 || Lists(Server.Tables.General("duzhen_baseid"), row.BASE_SKILL_ID);

    /// <summary>A bullet that strikes what its box passes through, wherever its flight takes it.</summary>
    private bool IsBox(Config_skill_release row) =>
        row.DAMAGETYPE == BoxOfABullet || Lists(Server.Tables.General("BoxSkillDamageCheck"), row.BASE_SKILL_ID);

    private static bool Lists(string ids, int id) => InventoryArea.Numbers(ids).SelectMany(group => group).Contains(id);

    /// <summary>The id of the level that the character has of a skill of its book or of its forms; null for any other.</summary>
    private int? LearntLevel(Player player, int skillId) =>
        player.Skills.TryGetValue(SkillRules.Identify(Server.Tables, skillId).BaseId, out var learnt)
            ? learnt
            : Area<TransfigurationArea>().LearntFormSkill(player, skillId);

    /// <summary>None when the caster is neither the player nor one of its followers with a skill of its own.</summary>
    private Blow? BlowOf(Player player, C_RELEASE_SKILL release)
    {
        var blow = SkillRules.BlowOf(Server.Tables, player, release.SkillID);
        if (release.AttackID == player.FighterId)
            return blow;

        // A follower strikes only with a skill of its own, and at its own attack.
        var areas = Server.AreasThatAre<IFieldsFollowers>().ToList();
        var attack = areas.Max(area => area.AttackOf(player, release.AttackID));
        return attack is null || !areas.Exists(area => area.Casts(player, release.AttackID, release.SkillID))
            ? null
            : blow with
            {
                Follower = (release.AttackID, attack.Value),
            };
    }

    /// <summary>
    /// The fighters named that the caster may strike, the first as many as the skill strikes at once. A client names
    /// only what it has been shown: a fighter that it was never shown, or has lost from view, is not struck; nor is one
    /// beyond the skill's reach of its caster, or, for a follower's skill, of its master. Characters that the server plays
    /// itself see all.
    /// </summary>
    private IEnumerable<IFighter> TargetsOf(Player player, C_RELEASE_SKILL release, Config_skill_release row, int most)
    {
        // A follower strikes where its fight takes it, which may be as far from its master as it goes to fight.
        var reach = ReachOf(row) + (release.AttackID == player.FighterId ? 0 : FollowerFightRange);
        return release
            .TargetID.Distinct()
            .Take(most)
            .Select(id => CombatArea.Find(player.Map, id) ?? CompanionOn(player.Map, id))
            .OfType<IFighter>()
            .Where(target => player.Session is null || player.Sees(target.FighterId))
            .Where(target =>
                reach is not { } farthest || Vector2.Distance(player.Position, target.Position) <= farthest
            )
            .Where(target => Area<HostilityArea>().MayAttack(player, target));
    }

    /// <summary>
    /// How far from its caster a skill's hit may land, in metres: as far as the caster goes to find its target and
    /// close in, then as far as the skill's shape reaches from there, with room for the bodies and for the ground covered
    /// meanwhile. None for a bullet or a ground formation, which strike where their flight or their place takes them.
    /// </summary>
    private float? ReachOf(Config_skill_release row) =>
        IsBox(row) || IsFormation(row) ? null : SearchReach(row) + ShapeReach(row) + ReachLeeway;

    /// <summary>How far the client looks for a skill's target, which it then closes in on: its search range times its casting distance.</summary>
    private static float SearchReach(Config_skill_release row) => row.SEARCHRANGE / 10f * (row.CASTING_DISTANCE / 10f);

    /// <summary>
    /// How far a hit shape (DAMAGETYPE) reaches from where it is centred, in metres; its parameters are tenths. A
    /// shape of the main target alone reaches no farther than that target.
    /// </summary>
    private static float ShapeReach(Config_skill_release row)
    {
        var (first, second) = (row.DAMAGEPARAM1 / 10f, row.DAMAGEPARAM2 / 10f);
        return row.DAMAGETYPE switch
        {
            // Circles round the point struck or the caster, and the circle a repeated hit draws its new target from.
            1 or 4 or 9 or 10 or 11 => first,
            // A rectangle ahead, as wide as the first and as long as the second.
            2 => MathF.Sqrt(first * first / 4 + second * second),
            // Sectors and ring sectors: the first is their angle, the second how far they reach.
            3 or 12 => second,
            // A box centred on the caster, as long as the first and as wide as the second.
            6 => MathF.Sqrt(first * first + second * second) / 2,
            // A circle ahead at the first's distance, whose second is its radius squared.
            7 => first + MathF.Sqrt(Math.Max(0, second)),
            _ => 0,
        };
    }

    /// <summary>A pet or summon of a player on the map, which blows may strike as they strike its master.</summary>
    private ICompanion? CompanionOn(MapInstance? map, string fighterId)
    {
        foreach (var master in map?.Players ?? [])
        foreach (var area in Server.AreasThatAre<IFieldsFollowers>())
        {
            if (area.CompanionOf(master, fighterId) is { } companion)
                return companion;
        }

        return null;
    }

    private void ShowOnlookers(Player player, MapInstance map, C_RELEASE_SKILL release)
    {
        var shown = new S_SYNC_RELEASE_SKILL
        {
            AttackID = release.AttackID,
            SkillID = release.SkillID,
            TargetID = { release.TargetID },
            PosX = release.PosX,
            PosY = release.PosY,
            MoveSkill = release.MoveSkill,
            MovePosX = release.MovePosX,
            MovePosY = release.MovePosY,
            PosType = release.PosType,
        };
        Area<ViewArea>().Tell(map, player.FighterId, shown);

        // A skill that only steps forward with its action names no point; one that moves the caster takes it no farther
        // than its target may stand, and only onto ground that can be stood on, as a walk would.
        var landing = Wire.ToWorld(release.MovePosX, release.MovePosY);
        if (
            release is { MoveSkill: true } and not { MovePosX: 0, MovePosY: 0 }
            && release.AttackID == player.FighterId
            && Vector2.Distance(player.Position, landing) <= FarthestMove(release.SkillID)
            && map.CanStand(landing)
        )
        {
            player.Destination = landing;
            Area<MapArea>().Walk(player, player.Destination, player.Direction);
        }
    }

    /// <summary>
    /// How far a skill may take its caster: to a target as far as the skill reaches while it runs to close in (its
    /// search range times its casting distance, both in tenths), and round the target's body and its own.
    /// </summary>
    private float FarthestMove(int skillId) =>
        Server.Tables.skill_release.Dict.GetValueOrDefault(SkillRules.Identify(Server.Tables, skillId).BaseId)
            is { } row
            ? SearchReach(row) + BodiesAround
            : 0;
}
