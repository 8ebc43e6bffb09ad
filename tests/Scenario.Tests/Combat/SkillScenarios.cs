/*
 * Plays skills in a sandboxed game that holds both client and server. `game.Cast` presses a skill
 * through the client and its checks, while `Release` sends the message past those checks, so a
 * test can do what the client would refuse. A use is an announcement (`NoDmg` true) followed by
 * reports naming those hit, and the server strikes on a report only when an announcement has let
 * it through. Results are read from a dummy's lost health, the `Requests` and `Sent` logs, or the
 * client's own entities. `Hero` and `Skills` read static game state, so a world must be entered
 * first.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class SkillScenarios
{
    /// <summary>
    /// The last two digits of a book skill's id carry its level: `Cleave + 9` is the same skill,
    /// kept under base id 1001, at another level. The normal attack does not follow this, as 100,
    /// 101 and 102 are its three strokes.
    /// </summary>
    private const int SwordStrike = 100;
    private const int Cleave = 10101;
    private const int Charge = 10201;
    private const int Whirlwind = 10301;
    private const int Fireball = 20101;

    /// <summary>A monster's skill and a pet's, which no character has.</summary>
    private const int MonstersBlow = 9013;

    private const int PetsPounce = 7011;

    /// <summary>
    /// Looked up on each read, because every test enters a world of its own and a stored hero would
    /// belong to an earlier one. It may be read only once a world has been entered.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;
    private static SkillMgrComponent Skills => Hero._SkillMgrComponent!;

    /// <summary>Career, skill, how far the monster stands, the blows it takes, and the moment worth a picture.</summary>
    public static TheoryData<int, int, float, int, float> Samples =>
        new()
        {
            { 1, 100, 2.5f, 1, 0.33f },
            { 1, 10101, 3, 1, 0.55f },
            { 1, 10201, 6, 1, 0.9f },
            { 1, 10301, 3, 3, 0.5f },
            { 1, 10401, 3, 0, 0.6f },
            { 1, 10501, 6, 1, 0.47f },
            { 2, 200, 6, 1, 0.43f },
            { 2, 20101, 6, 1, 0.53f },
            { 2, 20201, 3, 1, 0.8f },
            { 2, 20301, 5, 2, 0.6f },
            { 2, 20401, 3, 0, 0.7f },
            { 2, 20501, 6, 1, 0.43f },
            { 3, 300, 6, 1, 0.4f },
            { 3, 30101, 6, 1, 0.47f },
            { 3, 30201, 6, 1, 0.63f },
            { 3, 30301, 6, 3, 1 },
            { 3, 30401, 3, 0, 0.7f },
            { 3, 30501, 6, 1, 0.88f },
            { 4, 400, 6, 1, 0.43f },
            { 4, 40101, 5, 1, 0.7f },
            { 4, 40201, 3, 2, 0.8f },
            { 4, 40301, 5, 1, 0.7f },
            { 4, 40401, 3, 0, 0.7f },
            { 4, 40501, 6, 1, 0.4f },
        };

    /// <summary>
    /// A row with 0 blows is a skill that works on its caster, so its announcement must name the
    /// hero and no report may name the monster. The row for 10301 expects one announcement and
    /// three reports.
    /// </summary>
    [Theory]
    [MemberData(nameof(Samples))]
    public void Every_sample_skill_is_announced_shown_and_reports_its_blows(
        int career,
        int skillId,
        float distance,
        int blows,
        float moment
    )
    {
        using var game = Armed(career);
        var monster = Dummy(game, distance);

        // The cast runs on for `moment` seconds only, so that the effect is still active when it
        // is looked for and pictured. A longer wait could find it already gone.
        game.Cast(skillId, moment, monster.Position);
        Assert.Contains(
            Effects(),
            effect =>
                effect.EffData is SkillEffectData cast
                && cast.SkillID == skillId
                && effect.EffectObject is { Active: true }
        );
        game.Screenshot($"skill-{career}-{skillId:00000}");
        // Skills with several blows report them over time, so the count below waits until the last
        // has gone out.
        game.RunFor(2);

        var heard = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().ToList();
        // A skill announces itself once however many blows it has, so a second announcement fails
        // here.
        var announcement = Assert.Single(heard, release => release.NoDmg);
        Assert.Equal(skillId, announcement.SkillID);
        Assert.Equal(blows == 0 ? [game.Me.FighterId] : [], announcement.TargetID);
        Assert.Equal(blows, heard.Count(release => !release.NoDmg && release.TargetID.Contains(monster.FighterId)));
        // Every row places the monster at least 2.5 away, so a hero found nearer than 2 afterwards
        // was carried there by the skill. The announcement must say so exactly then: true for a
        // charge that closes 6 metres, false for a fireball cast from the same distance.
        Assert.Equal(announcement.MoveSkill, Vector2.Distance(game.HeroPoint, monster.Position) < 2);
    }

    /// <summary>
    /// The flown forms of the first skills, the rains of the changed careers 31 and 32 (which fall as Arrow Rain does)
    /// and a changed career's first skill: each is shown, and its blows are reported and strike.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 21101, 6)]
    [InlineData(3, 0, 32101, 6)]
    [InlineData(1, 0, 12101, 2)]
    [InlineData(3, 31, 310301, 5)]
    [InlineData(3, 32, 320301, 5)]
    [InlineData(4, 41, 410101, 5)]
    public void A_flown_form_or_a_changed_career_s_skill_strikes_where_it_is_aimed(
        int career,
        int transfer,
        int skillId,
        float distance
    )
    {
        using var game = Learnt(career, transfer, skillId);
        // `Learnt` leaves the weapon sheathed, unlike `Armed`, and this test goes on to press the
        // skill through the client.
        game.DrawWeapon();
        var monster = Dummy(game, distance);
        game.RunFor(0.5f);

        game.Cast(skillId, 3, monster.Position);
        var reports = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Where(release => !release.NoDmg);
        Assert.Contains(reports, report => report.SkillID == skillId && report.TargetID.Contains(monster.FighterId));
        // The dummy starts at `int.MaxValue`, so any smaller value means that the server took a
        // blow and did not merely receive a report.
        Assert.True(monster.Hp < int.MaxValue);
    }

    /// <summary>
    /// A blow of a flown form or of a changed career's skill, against one of its first career's skill by a character
    /// alike: it strikes as much harder as its description says ("Deals 266% of your attack"), and leaves the
    /// buff that its first career's skill leaves.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 11101, 10101, 247, 190, 0)]
    [InlineData(1, 0, 12101, 10101, 304, 190, 0)]
    [InlineData(2, 0, 21101, 20101, 260, 200, BuffIds.Burning)]
    [InlineData(1, 11, 110101, 10101, 266, 190, 0)]
    [InlineData(1, 11, 110105, 10101, 326, 190, 0)]
    [InlineData(1, 12, 120201, 10101, 238, 190, BuffIds.Stunned)]
    [InlineData(2, 21, 210201, 20101, 196, 200, BuffIds.Frozen)]
    [InlineData(3, 32, 320101, 30101, 238, 170, BuffIds.Poisoned)]
    [InlineData(4, 41, 410101, 40101, 322, 230, BuffIds.Stunned)]
    public void A_flown_form_or_a_changed_career_s_skill_strikes_as_hard_as_its_description_says(
        int career,
        int transfer,
        int skillId,
        int firstCareerSkill,
        int described,
        int firstDescribed,
        int buffId
    )
    {
        (long Loss, bool IsBuffed) Blow(int id)
        {
            // Each form strikes in a fresh world, so the second blow meets no cooldown, pause or
            // buff left by the first. The releases are sent directly, so no weapon needs to be
            // drawn.
            using var game = Learnt(career, transfer, id);
            var dummy = Dummy(game, 1);
            game.RunFor(0.5f);
            Release(id, announce: true);
            Release(id, announce: false, dummy);
            game.RunFor(0.5f);
            return (int.MaxValue - dummy.Hp, dummy.Buffs.Find(buffId) is not null);
        }

        var (loss, isBuffed) = Blow(skillId);
        var (firstLoss, _) = Blow(firstCareerSkill);
        // The first loss is the divisor below, so it must be above zero. The upper bound rules out
        // a dummy that lost its vast health in some other way than by a blow.
        Assert.InRange(firstLoss, 1, int.MaxValue / 2);
        // Only the ratio is compared, so the character's attack cancels out. For the first row,
        // 247 / 190 is 1.3, so the flown form must take 1.3 times what Cleave takes, within 0.01
        // because losses are whole numbers.
        Assert.Equal((double)described / firstDescribed, (double)loss / firstLoss, 0.01);
        // Rows with a `buffId` of 0 expect no buff, and looking for buff 0 must then find nothing.
        Assert.Equal(buffId != 0, isBuffed);
    }

    [Fact]
    public void The_normal_attack_runs_through_its_three_blows_and_starts_over_after_a_pause()
    {
        using var game = Armed();
        Dummy(game, 2);

        // Gives the id of the stroke that a press announced, or 0 when the press was not taken.
        // `SingleOrDefault` throws if one press announces two strokes.
        int Press(float wait) => game.Cast(SwordStrike, wait).SingleOrDefault(release => release.NoDmg)?.SkillID ?? 0;

        // The second press comes 0.2 s into the first stroke and is lost, which gives the 0. The
        // next two go on to 101 and 102, and the fifth starts the chain again at 100. Two seconds
        // then pass, so the last press gives 100 once more and not 101.
        Assert.Equal(
            [100, 0, 101, 102, 100, 100],
            [Press(0.2f), Press(0.5f), Press(0.7f), Press(0.7f), Press(2), Press(0.7f)]
        );
    }

    [Fact]
    public void A_fan_hits_those_ahead_and_a_circle_those_all_round_up_to_the_skills_number()
    {
        using var game = Armed();
        var (ahead, behind, far) = (Dummy(game, 2.5f), Dummy(game, -3.4f), Dummy(game, 9));
        // The chosen target sets where the fan points, so `ahead` lies within it and `behind` does
        // not, though Whirlwind shows that both are near enough.
        Hero.Skillmgrtarget = game.Actor(ahead.FighterId);

        // The last release of a cast is taken, because the first is the announcement and names no
        // targets for these skills.
        Assert.Equal([ahead.FighterId], game.Cast(Cleave)[^1].TargetID);
        Assert.Equal([ahead.FighterId, behind.FighterId], game.Cast(Whirlwind)[^1].TargetID);

        // Four more dummies make five in the sword's fan, more than the three it can hit. They
        // stand 2 metres off against the target's 2.5, so finding the target first in the list
        // shows that it is preferred to nearer ones.
        for (var more = 0; more < 4; more++)
            Dummy(game, 2, more * 0.3f);
        var reported = game.Cast(SwordStrike)[^1].TargetID;
        Assert.Equal((3, ahead.FighterId), (reported.Count, reported[0]));
        Assert.DoesNotContain(far.FighterId, reported);
    }

    [Fact]
    public void A_blow_at_one_drawn_at_random_can_fall_on_any_in_its_circle()
    {
        using var game = Armed();
        string[] all = [Dummy(game, 2).FighterId, Dummy(game, -2).FighterId];
        // A row made by hand lets the choice of targets be called directly, sixty times over, with
        // no cast or cooldown in between.
        var row = TableWriter
            .Build<Config_skill_releaseContainer>("BASE_SKILL_ID DAMAGETYPE DAMAGEPARAM1 TARGETALLIANCE", "1 11 50 1")
            .list[0];

        // `Single` makes a draw of none or of two fail. The query is lazy, so the draws take place
        // inside the assertion. Were both dummies equally likely, sixty draws would miss one of
        // them about twice in 2^60 runs.
        var drawn = Enumerable
            .Range(0, 60)
            .Select(_ => SkillProcess.GetDamagedSkillTargetIDs(row, Hero, Hero.Position, Whirlwind, null).Single());

        // Both sides are sorted, since the order in which the two are first drawn is left to
        // chance.
        Assert.Equal(all.Order(), drawn.Distinct().Order());
    }

    [Fact]
    public void A_staged_skill_cools_down_only_after_its_third_stage()
    {
        using var game = Armed();
        // The multistage flag goes on base skill 1001, and the table below puts three ids under
        // that base, one for each stage. Both tables are replaced in the client only, which is
        // enough because the test reads what the client sends.
        LoadConfigManager.SkillReleaseContainer = TableWriter.Build<Config_skill_releaseContainer>(
            "BASE_SKILL_ID STATENAME ATTACK_ACTION MULTISTAGE LOSECOMBTM TARGETALLIANCE",
            "1001 attack 1 1 20 1"
        );
        LoadConfigManager.ZdSkillContainer = TableWriter.Build<Config_zd_skillContainer>(
            "SKILL_ID BASE_SKILL_ID SKILL_CD",
            "10101 1001 9000",
            "11101 1001 9000",
            "12101 1001 9000"
        );

        // Nothing is cast on this line: the query is lazy, and `ToList` below runs the four casts.
        // Enumerating `stages` a second time would cast again. The fourth cast must add nothing,
        // because the cooldown has started with the third stage.
        var stages = Enumerable.Range(0, 4).SelectMany(_ => game.Cast(Cleave, 1)).Select(release => release.SkillID);

        Assert.Equal([10101, 11101, 12101], stages.ToList());
    }

    [Fact]
    public void A_release_is_refused_without_a_target_reach_or_mana_and_while_cooling_down()
    {
        using var game = Armed();
        // Asks the client's skill manager directly and returns its verdict, which `game.Cast` does
        // not give. No time passes in the call, so the waits below are the whole of the cooldown's
        // progress.
        ePlayerUseSkillResult Try(int skillId) => Skills.MajorPlayerUseSkill(skillId, false, Vector2.Zero);
        Assert.Equal(ePlayerUseSkillResult.NoTarget, Try(Charge));

        Hero.Skillmgrtarget = game.Actor(Dummy(game, 9).FighterId);
        // Cleave does not reach 9 metres. The refusal also drops the target, which is why the next
        // try succeeds: Cleave may be used with no target at all, where Charge above may not.
        Assert.Equal(ePlayerUseSkillResult.NoEnoughDistance, Try(Cleave));
        Assert.Null(Hero.Skillmgrtarget);

        Assert.Equal(ePlayerUseSkillResult.Success, Try(Cleave));
        // Cleave cools for four seconds. At 3.5 s it is still refused, and 0.6 s more makes 4.1 s,
        // so the last refusal can come only from the missing mana.
        game.RunFor(3.5f);
        Assert.Equal(ePlayerUseSkillResult.InCD, Try(Cleave));
        game.RunFor(0.6f);
        Game.CharacterInfo.MP = 0;
        Assert.Equal(ePlayerUseSkillResult.NoEnoughMp, Try(Cleave));
    }

    /// <summary>
    /// Cleave costs 5 mana and Whirlwind 12: a use takes its cost on both sides; with too little left the server
    /// turns a use away and the client sends none; the mana comes back with time, slowly in a fight.
    /// </summary>
    [Fact]
    public void A_skill_spends_its_mana_and_none_is_used_without_enough()
    {
        using var game = Armed();
        var dummy = Dummy(game, 2.5f);
        var (me, role, most) = (game.Me, Game.CharacterInfo, game.Me.MaxMp);
        Assert.Equal(most, role.MP);
        // Lists, in order, the mana values that the server has pushed so far. It reads the whole
        // log on each call, so a length noted earlier is the index of the next value to arrive.
        long[] Told() =>
            [
                .. game
                    .Sandbox.Sent.OfType<S_SYN_FIGHTER_PROPERTY>()
                    .SelectMany(push => push.MapMsg)
                    .Where(entry => entry.Key == Stat.Mana)
                    .Select(entry => entry.Value),
            ];

        Hero.Skillmgrtarget = game.Actor(dummy.FighterId);
        Assert.Contains(game.Cast(Cleave), release => release.NoDmg);
        Assert.Equal(most - 5, Told()[0]);
        Assert.True(dummy.Hp < int.MaxValue);

        // Only the server's copy is emptied. The releases are then sent past the client's own mana
        // check, to show that the server turns them away by itself.
        me.Mp = 0;
        var (hp, told) = (dummy.Hp, Told().Length);
        Release(Whirlwind, announce: true);
        Release(Whirlwind, announce: false, dummy);
        game.RunFor(0.3f);
        // The dummy keeps its health, and the first value pushed after the refusal is the true
        // one, 0, which puts the client's stale mana right.
        Assert.Equal((hp, 0L), (dummy.Hp, Told()[told]));

        Assert.True(role.MP < 12);
        Assert.Equal(ePlayerUseSkillResult.NoEnoughMp, Skills.MajorPlayerUseSkill(Whirlwind, false, Vector2.Zero));
        game.RunFor(2.1f);
        // About 2.4 s have passed since the mana was emptied, and one or two fiftieths of the full
        // amount must be back. With a full 500, that is between 10 and 20.
        Assert.InRange(me.Mp, most / 50, 2 * most / 50);
        Assert.Equal(me.Mp, role.MP);
    }

    /// <summary>Two runs alike but for the level that the release names, so that the dice fall the same.</summary>
    [Fact]
    public void A_skill_of_the_book_strikes_at_the_level_learnt_whatever_level_the_release_names()
    {
        long LossFrom(int skillId)
        {
            using var game = Armed();
            // Confirms that the book holds Cleave at its first level under base id 1001. The
            // comparison below means something only if the named level differs from the learnt
            // one.
            Assert.Equal(Cleave, game.Me.Skills[1001]);
            var dummy = Dummy(game, 1);
            game.RunFor(0.5f);
            Release(skillId, announce: true);
            Release(skillId, announce: false, dummy);
            game.RunFor(0.5f);
            return int.MaxValue - dummy.Hp;
        }

        var learnt = LossFrom(Cleave);
        // Without this bound the test would also pass if neither run struck, since two losses of 0
        // are equal.
        Assert.InRange(learnt, 1, int.MaxValue / 2);
        // `Cleave + 9` is 10110, the same base skill at a higher level. An equal loss shows that
        // the server looked up the learnt level and did not trust the id sent.
        Assert.Equal(learnt, LossFrom(Cleave + 9));
    }

    /// <summary>A level 5 warrior, with the first two skills of the career.</summary>
    [Theory]
    [InlineData(SwordStrike, true)]
    [InlineData(Cleave, true)]
    [InlineData(Whirlwind, false)]
    [InlineData(200, false)]
    [InlineData(Fireball, false)]
    [InlineData(MonstersBlow, false)]
    [InlineData(PetsPounce, false)]
    public void The_server_strikes_only_with_the_characters_own_skills(int skillId, bool strikes)
    {
        // Whirlwind opens at level 6, so at level 5 it is refused as not yet learnt. The other
        // refused ids belong to another career, a monster or a pet.
        using var game = Armed(level: 5);
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);

        Release(skillId, announce: true);
        Release(skillId, announce: false, dummy);
        game.RunFor(0.5f);

        Assert.Equal(strikes, dummy.Hp < int.MaxValue);
    }

    /// <summary>The sword strikes three at most, the charge one, the whirlwind eight.</summary>
    [Theory]
    [InlineData(SwordStrike, 5, 3)]
    [InlineData(Charge, 2, 1)]
    [InlineData(Whirlwind, 4, 4)]
    public void A_report_strikes_no_more_fighters_than_its_skill_hits_at_once(int skillId, int named, int struck)
    {
        using var game = Armed();
        // The dummies stand 0.3 metres apart, so all of them are within reach and only the skill's
        // number can spare one.
        var dummies = Enumerable.Range(0, named).Select(i => Dummy(game, 1, i * 0.3f)).ToList();
        game.RunFor(0.5f);

        Release(skillId, announce: true);
        // Built by hand, because `Release` can name one target at most.
        Requests.Send(
            new C_RELEASE_SKILL
            {
                AttackID = Hero.FighterID,
                SkillID = skillId,
                TargetID = { dummies.Select(dummy => dummy.FighterId) },
            }
        );
        game.RunFor(0.5f);

        // The lists are compared in order, so the blows must fall on the first ones named. Of five
        // named for the sword, the first three lose health and the last two keep all of theirs.
        Assert.Equal(dummies.Take(struck), dummies.Where(dummy => dummy.Hp < int.MaxValue));
    }

    /// <summary>
    /// A report strikes only what lies within its skill's reach of the caster: how far the client looks for its target
    /// and closes in, the shape's own reach, and room for the bodies. The sword's fan reaches 14 metres so, the
    /// whirlwind's circle 16 and the charge's single target 18; a fighter in view beyond that is not struck.
    /// </summary>
    [Theory]
    [InlineData(SwordStrike, 10, true)]
    [InlineData(SwordStrike, 20, false)]
    [InlineData(Whirlwind, 14, true)]
    [InlineData(Whirlwind, 20, false)]
    [InlineData(Charge, 15, true)]
    [InlineData(Charge, 25, false)]
    public void A_report_strikes_nobody_beyond_its_skills_reach_of_the_caster(int skillId, float east, bool strikes)
    {
        using var game = Armed();
        var dummy = Dummy(game, east);
        // Waits until the server has the dummy in the hero's view, so that a report which strikes
        // nothing was refused for distance and not for sight.
        game.RunUntil(() => game.Me.Sees(dummy.FighterId));

        Release(skillId, announce: true);
        Release(skillId, announce: false, dummy);
        game.RunFor(0.5f);

        Assert.Equal(strikes, dummy.Hp < int.MaxValue);
    }

    /// <summary>
    /// An announcement lets through the reports of its blows, one for each of its damage triggers: Cleave has one,
    /// Whirlwind three. A ground formation reports once for each pulse of its zone: Arrow Rain falls three times.
    /// </summary>
    [Theory]
    [InlineData(1, Cleave, 3, 1)]
    [InlineData(1, Whirlwind, 5, 3)]
    [InlineData(3, 30301, 6, 3)]
    public void An_announcement_lets_through_no_more_reports_than_its_skill_has_blows(
        int career,
        int skillId,
        int reports,
        int striking
    )
    {
        using var game = Armed(career);
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);

        Release(skillId, announce: true);
        var struck = 0;
        // All the reports follow one announcement, and 0.1 s after each the health is checked to
        // see whether that one struck. For Whirlwind, five are sent and three must count.
        for (var i = 0; i < reports; i++)
        {
            var before = dummy.Hp;
            Release(skillId, announce: false, dummy);
            game.RunFor(0.1f);
            struck += dummy.Hp < before ? 1 : 0;
        }

        Assert.Equal(striking, struck);
    }

    /// <summary>
    /// A release holds every other back for its pause (Cleave's 0.8 s, a normal attack's 0.52 s): the server takes
    /// none sooner, but for the last half second, which it forgives a client whose release left late. A forged run of
    /// normal attacks strikes no faster than their pauses let it.
    /// </summary>
    [Fact]
    public void A_release_within_the_pause_of_the_one_before_strikes_nothing()
    {
        using var game = Armed();
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);

        Release(Cleave, announce: true);
        Release(Cleave, announce: false, dummy);
        game.RunFor(0.1f);
        // Whirlwind comes 0.1 s after Cleave, with 0.7 s of the 0.8 s pause left, which is more
        // than the half second forgiven. This check itself takes 0.3 s, so the next try comes at
        // 0.4 s with 0.4 s left, and is let through.
        Assert.Equal(0, LossFrom(game, dummy, Whirlwind));
        Assert.InRange(LossFrom(game, dummy, Whirlwind), 1, int.MaxValue);

        game.RunFor(2);
        // Twenty tries 0.1 s apart span two seconds. One strike for each 0.52 s makes about four,
        // and the bounds leave room for the forgiven half second and for the 0.1 s steps. With no
        // pause kept, all twenty would strike.
        var struck = 0;
        for (var i = 0; i < 20; i++)
        {
            var before = dummy.Hp;
            Release(SwordStrike, announce: true);
            Release(SwordStrike, announce: false, dummy);
            game.RunFor(0.1f);
            struck += dummy.Hp < before ? 1 : 0;
        }

        Assert.InRange(struck, 3, 6);
    }

    /// <summary>
    /// The client lets the skill on position 5 go through the pause of the release before; that one's own pause then
    /// holds the next back.
    /// </summary>
    [Fact]
    public void The_skill_on_position_five_goes_through_the_pause_and_starts_its_own()
    {
        // These are skills of changed career 11, with base ids 1102, 1101 and 1103. The last two
        // local names differ only in case from class constants that hold other ids.
        const int charge = 110201;
        const int onFive = 110101;
        const int whirlwind = 110301;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.TransferCareer, player.TransferStage) = (50, 11, 1);
                foreach (var skillId in new[] { charge, onFive, whirlwind })
                    player.Skills[SkillRules.Identify(server.Tables, skillId).BaseId] = skillId;
                player.SkillPlans =
                [
                    new PlayerSkillModelMsg
                    {
                        // Pairs of bar position and base id: the charge on 1, the whirlwind on 2
                        // and 1101 on position 5. The exemption goes with the position, so moving
                        // 1101 elsewhere would make the second strike fail.
                        ModelID = 1,
                        UseModel = 1,
                        SkillModelInfo = "1,1102;2,1103;5,1101",
                    },
                ];
            }
        );
        game.DrawWeapon();
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);

        bool Strikes(int skillId)
        {
            var before = dummy.Hp;
            Release(skillId, announce: true);
            Release(skillId, announce: false, dummy);
            // Kept very short, so that the second and third skills go out 0.05 s and 0.1 s after
            // the first, well inside a pause even with the half second forgiven.
            game.RunFor(0.05f);
            return dummy.Hp < before;
        }

        // The strikes run from left to right as the array is filled, and the result depends on
        // that order.
        Assert.Equal([true, true, false], [Strikes(charge), Strikes(onFive), Strikes(whirlwind)]);
    }

    /// <summary>
    /// The real client, the skills of its bar pressed as fast as it takes them, never releases within a pause or
    /// reports more than a skill's blows: every hit it reports strikes.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { SwordStrike, Cleave, Charge, Whirlwind })]
    [InlineData(3, new[] { 300, 30301, 30101, 30201 })]
    public void Every_release_of_a_client_pressed_as_fast_as_it_goes_is_taken(int career, int[] skills)
    {
        using var game = Armed(career);
        var dummy = Dummy(game, 3);
        game.RunFor(0.5f);

        // A press each 0.1 s is faster than any of the skills can be used, so many presses are
        // refused by the client. What it does send must then satisfy the server in full.
        for (var press = 0; press < 60; press++)
            game.Cast(skills[press % skills.Length], 0.1f, dummy.Position);
        // Lets the last blows be reported and answered before the two logs are compared.
        game.RunFor(2);

        var reported = game
            .Sandbox.Requests.OfType<C_RELEASE_SKILL>()
            .Count(release => !release.NoDmg && release.TargetID.Contains(dummy.FighterId));
        var struck = game
            .Sandbox.Sent.OfType<S_RELEASE_SKILL>()
            .Count(answer =>
                answer.SkillResult.AtkFighterID == game.Me.FighterId
                && answer.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == dummy.FighterId)
            );
        // Keeps the equality below from passing on an empty run, in which both counts would be 0.
        Assert.InRange(reported, 10, int.MaxValue);
        Assert.Equal(reported, struck);
    }

    [Fact]
    public void A_skill_strikes_only_after_an_announcement_that_finds_it_ready()
    {
        using var game = Armed();
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);
        long Loss(bool announce) => LossFrom(game, dummy, Cleave, announce);

        // A report alone strikes nothing. The second use is announced and strikes. The third is
        // announced while Cleave cools and is refused, and the fourth shows that the refused
        // announcement left nothing behind for a later report to use.
        Assert.Equal(0, Loss(announce: false));
        Assert.InRange(Loss(announce: true), 1, int.MaxValue);
        Assert.Equal(0, Loss(announce: true));
        Assert.Equal(0, Loss(announce: false));

        // Cleave cools for four seconds from the announcement that was let through, 0.9 s ago; the server forgives the
        // last half second, for a client that counts from its press.
        game.RunFor(3);
        Assert.InRange(Loss(announce: true), 1, int.MaxValue);
    }

    [Fact]
    public void A_skill_cools_down_whatever_level_its_release_names()
    {
        using var game = Armed();
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);

        Assert.InRange(LossFrom(game, dummy, Cleave), 1, int.MaxValue);
        // `Cleave + 1` is 10102, the same base skill one level higher. Were cooldowns kept by full
        // id, this release would find a fresh skill and strike.
        Assert.Equal(0, LossFrom(game, dummy, Cleave + 1));

        // A skill raised while it cools keeps cooling at its new level.
        game.Me.Skills[SkillRules.Identify(game.Server.Tables, Cleave).BaseId] = Cleave + 1;
        Assert.Equal(0, LossFrom(game, dummy, Cleave + 1));
    }

    [Fact]
    public void A_stunned_character_casts_nothing_until_the_stun_has_worn_off()
    {
        using var game = Armed();
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);
        long Loss() => LossFrom(game, dummy, Cleave);

        // Put on by the server's own buff code, so the refusal tested is the server's. `Release`
        // does not ask the client whether its hero is able to cast.
        game.Server.Area<BuffArea>().Add(game.Me, BuffIds.Stunned, dummy);
        Assert.Equal(0, Loss());

        // The stun lasts two seconds; the skill it held back has not started to cool.
        game.RunFor(2);
        // 2.3 s have passed since the held-back use, so the stun is over. Had that use started
        // Cleave's four-second cooldown, this one would still be refused.
        Assert.InRange(Loss(), 1, int.MaxValue);
    }

    /// <summary>A warrior whose Cleave has flown up into Ember Cleave: the old form stays learnt, but off the bar.</summary>
    [Fact]
    public void A_skill_flown_up_strikes_in_its_new_form_only()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                // Both forms are in the book, the old under base 1001 and the flown one under
                // 1011, whose ambit of 2 marks it as flown up. The old one is therefore refused
                // although it is learnt.
                player.Level = 50;
                (player.Skills[1001], player.Skills[1011], player.SkillAmbits[1011]) = (10106, 11106, 2);
            }
        );
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);
        Assert.Equal(0, LossFrom(game, dummy, 10106));
        Assert.InRange(LossFrom(game, dummy, 11106), 1, int.MaxValue);
    }

    [Fact]
    public void A_skill_with_a_charge_left_waits_for_its_cooldown_all_the_same()
    {
        using var game = Armed();
        var dummy = Dummy(game, 1);
        game.RunFor(0.5f);
        long Loss() => LossFrom(game, dummy, Charge);

        // The first use strikes and the second, 0.3 s later, does not. The two take 0.6 s, and 7.5
        // s more passes the eight seconds. The last use must fail again, which shows that no
        // stored charge lets two through in a row.
        Assert.InRange(Loss(), 1, int.MaxValue);
        Assert.Equal(0, Loss());

        // Charge cools for eight seconds; its second charge is there once they are over.
        game.RunFor(7.5f);
        Assert.InRange(Loss(), 1, int.MaxValue);
        Assert.Equal(0, Loss());
    }

    [Fact]
    public void A_skill_that_works_on_its_announcement_counts_no_reported_hit_that_no_announcement_let_through()
    {
        const int battleCry = 10401;
        using var game = Armed();
        game.RunFor(0.5f);
        // Buffs are counted and not looked up by id, so that any the hero already wears do not
        // disturb the comparison.
        var worn = game.Me.Buffs.Ids.Count();
        Release(battleCry, announce: false);
        game.RunFor(0.5f);
        Assert.Equal(worn, game.Me.Buffs.Ids.Count());

        Release(battleCry, announce: true);
        game.RunUntil(() => game.Me.Buffs.Ids.Count() > worn);
    }

    [Fact]
    public void A_charge_takes_the_caster_no_farther_than_its_reach()
    {
        using var game = Armed();
        var start = game.Me.Position;
        // Sends an announcement that claims a landing point, which `Release` cannot do. The server
        // has to judge the point itself, since a client may name any place.
        void Announce(Vector2 landing) =>
            Requests.Send(
                new C_RELEASE_SKILL
                {
                    AttackID = Hero.FighterID,
                    SkillID = Charge,
                    NoDmg = true,
                    MoveSkill = true,
                    MovePosX = Wire.ToWire(landing.X),
                    MovePosY = Wire.ToWire(landing.Y),
                }
            );

        // Forty metres is beyond any target of the charge: the server keeps the caster where it stands.
        Announce(start + new Vector2(0, -40));
        // Waits for the message to arrive, so that an unchanged position means a refusal and not a
        // message still on its way.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Any());
        game.RunFor(0.5f);
        Assert.Equal(start, game.Me.Position);

        // Eight metres, once it has cooled, it takes the caster to.
        game.RunFor(8);
        Announce(start + new Vector2(0, -8));
        game.RunUntil(() => game.Me.Position != start);
        // Compared within 0.1 metres, because the landing point has been converted to wire units
        // and back.
        Assert.InRange(Vector2.Distance(game.Me.Position, start + new Vector2(0, -8)), 0, 0.1f);

        // Within its reach but inside the village hall's walls, where nobody stands, it takes the caster nowhere.
        game.WalkTo(new Vector2(70, 84));
        var inside = new Vector2(70, 93);
        // Checks the ground the case stands on: if the map changed and this point became open, the
        // test would fail here and not mislead below. The point is 9 metres from where the hero
        // was sent.
        Assert.False(game.Me.Map!.CanStand(inside));
        game.RunFor(8);
        var before = game.Me.Position;
        // The log already holds the two earlier announcements, so the wait below looks for one
        // more than this count and not merely for any.
        var sent = game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count();
        Announce(inside);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_RELEASE_SKILL>().Count() > sent);
        game.RunFor(0.5f);
        Assert.Equal(before, game.Me.Position);
    }

    /// <summary>
    /// The columns are the seconds run since the cast, the change in milliseconds and the seconds
    /// left. Cleave cools for 4 s: after 1 s, a change of 2000 leaves 4 - 1 - 2 = 1. A change of
    /// -9000 would leave 12 and is held to the full 4, and 9000 stops at 0. A change of 0 ends the
    /// cooldown at once, and the last row changes one already over.
    /// </summary>
    [Theory]
    [InlineData(1, 2000, 1)]
    [InlineData(1, -9000, 4)]
    [InlineData(1, 0, 0)]
    [InlineData(1, 9000, 0)]
    [InlineData(6, 9000, 0)]
    public void The_server_changes_a_cooldown_within_its_limits(float elapsed, int change, float left)
    {
        using var game = Armed();
        game.Cast(Cleave, elapsed);
        game.Sandbox.Push(new S_SYN_SKILL_CD { SkillID = Cleave, Time = change });
        game.RunFor(0.1f);

        var start = Clock.RealTime;
        // `CheckNormalCD` takes a bar position and is true while the skill there cools. Position 1
        // holds Cleave.
        game.RunUntil(() => !Skills.CheckNormalCD(1));
        Assert.Equal(left, Clock.RealTime - start, 0.25f);
    }

    [Fact]
    public void A_war_cry_takes_two_seconds_off_the_cooldowns_that_run_and_starts_none()
    {
        const int battleCry = 10401;
        using var game = Armed();
        Dummy(game, 3);
        game.Cast(Cleave, 1.2f);
        var start = Clock.RealTime;
        Assert.NotEmpty(game.Cast(battleCry, 0.3f));

        var haste = Assert.Single(game.Sandbox.Sent.OfType<S_SYN_SKILL_CD>());
        // A positive time shortens the cooldown, by 2000 milliseconds here. Only Cleave is named,
        // as nothing else was cooling.
        Assert.Equal((Cleave, 2000L), (haste.SkillID, haste.Time));
        game.RunUntil(() => !Skills.CheckNormalCD(1));
        // Of Cleave's 4 s, 1.2 had run and the cry takes off 2, so 0.8 s are left. `start` is read
        // before the cry is cast, so the 0.3 s of that cast counts towards them.
        Assert.Equal(0.8f, Clock.RealTime - start, 0.3f);
        Assert.False(Skills.CheckNormalCD(2), "Charge was not cooling, and is not made to.");

        // Cast again, the war cry finds nothing cooling but itself, which it leaves alone.
        game.RunUntil(() => !Skills.CheckNormalCD(4), seconds: 20);
        game.Cast(battleCry, 0.3f);
        Assert.Single(game.Sandbox.Sent.OfType<S_SYN_SKILL_CD>());
    }

    [Fact]
    public void The_target_wears_a_ring_until_it_is_dropped()
    {
        using var game = Armed(career: 2);
        var monster = game.Actor(Dummy(game, 5).FighterId);
        bool HasRing() => monster.Root!.Children.Any(child => child.Active && child.Name.Contains("select_enemy"));

        game.Cast(Fireball);
        Assert.True(HasRing());
        // The ring goes as the target is set to null, with no frame run in between, so it is tied
        // to the property and not to an update.
        Hero.Skillmgrtarget = null;
        Assert.False(HasRing());

        // One chosen far out of a skill's reach is dropped by the skill used on it, ring and all.
        var far = game.Actor(Dummy(game, 30).FighterId);
        bool FarHasRing() => far.Root!.Children.Any(child => child.Active && child.Name.Contains("select_enemy"));
        Hero.Skillmgrtarget = far;
        Assert.True(FarHasRing());
        // Fireball was cast above and may still be cooling, in which case the refusal would be for
        // the cooldown and not for the distance.
        game.RunUntil(() => !Skills.CheckNormalCD(GameDataManager.mainUseSkillData.GetSkillPosBySkillID(Fireball)));
        Assert.Equal(ePlayerUseSkillResult.NoEnoughDistance, Skills.MajorPlayerUseSkill(Fireball, false, Vector2.Zero));
        Assert.Null(Hero.Skillmgrtarget);
        Assert.False(FarHasRing());
    }

    [Fact]
    public void A_tapped_player_wears_a_ring_that_only_its_own_removal_or_a_clear_takes_away()
    {
        using var game = Armed();
        using var friend = game.Join("Wren");
        var other = game.Actor(friend.Player.FighterId);
        var rings = Game.Scene.GetComponent<TargetSelectRootManagerComponent>()!;
        bool HasRing() => other.Root!.Children.Any(child => child.Active && child.Name.Contains("xuanzhong_02"));

        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.AddRemoterSelectRoot, other.FighterID, "");
        game.RunUntil(HasRing);
        // A removal that names another fighter must leave this one's ring alone, while `Clear`
        // below takes it off without naming anybody.
        MsgCenter.SendToMsg(TargetSelectRootGobalMsg.RemoveRemoterSelectRoot, "someone else");
        Assert.True(HasRing());

        rings.Clear();
        Assert.False(HasRing());
    }

    [Fact]
    public void Levels_open_the_bars_positions_and_auto_battle_takes_the_first_skill_that_is_ready()
    {
        using var game = Armed(level: 3);
        var bar = GameDataManager.mainUseSkillData;
        Assert.Equal(
            [SwordStrike, Cleave, Charge, 0, 0],
            bar.SkillBtnContainersList.Take(5).Select(button => button.SkillId)
        );
        // These are positions 3 to 5. At level 3 the first two of them are still locked and say
        // which level opens them, and the last has no label.
        Assert.Equal(["Lv.6", "Lv.10", ""], bar.SkillBtnContainersList[3..6].Select(button => button.LockLabel));

        Assert.Equal(Cleave, Skills.GetPlayerAutoNextSkillID().SkID);
        game.Cast(Cleave);
        // Cleave is cooling after the cast, so the choice moves on to the next skill of the bar.
        Assert.Equal(Charge, Skills.GetPlayerAutoNextSkillID().SkID);

        var characters = game.Server.Area<CharacterArea>();
        while (game.Me.Level < 6)
            characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => bar.GetSkillContainerBySkillPos(3)!.SkillId == Whirlwind);
    }

    /// <summary>
    /// Both ids in the second row contain the text 1001 without being it: 10012 begins with it and
    /// 21001 ends with it. A search in the raw text would wrongly let the skill run on.
    /// </summary>
    [Theory]
    [InlineData("1001", true)]
    [InlineData("10012,21001", false)]
    public void Auto_battle_lets_a_lasting_skill_run_only_when_its_own_id_is_listed(string listed, bool keeps)
    {
        using var game = Armed(level: 3);
        var general = TableWriter.Build<Config_generalContainer>("KEY VALUE", $"CanRotateDurativeSkill {listed}");
        // The row must be in the table before the next line runs, since that is where the
        // constants are read from it again.
        LoadConfigManager.generalContainer.dict["CanRotateDurativeSkill"] = general.dict["CanRotateDurativeSkill"];
        Game.GameConst.InitialGeneralGameConst();
        Hero.Skillmgrtarget = game.Actor(Dummy(game, 2).FighterId);

        var choice = Skills.GetPlayerAutoNextSkillID();
        Assert.Equal(Cleave, choice.SkID);
        game.Cast(Cleave, 0.1f);
        // Only 0.1 s into the cast the hero is still attacking, which the choice below depends on.
        Assert.Equal(ObjectState.Attack, Hero.ObState);

        // The tuple is filled from left to right, so the manager chooses again before
        // `choice.SkID` is read. `choice` is the object that the manager goes on updating, so its
        // id stays Cleave only where the running skill is kept.
        Assert.Equal((keeps, keeps), (Skills.GetPlayerAutoNextSkillID().InSkillRelease, choice.SkID == Cleave));
    }

    [Theory]
    [InlineData(9011, eSkillWarningShapeType.Circle, "yujing_yuan")]
    [InlineData(9012, eSkillWarningShapeType.Sector, "yujing_shanxing_eff")]
    [InlineData(9013, eSkillWarningShapeType.Rectangle, "yujing_juxin")]
    public void A_monster_warns_of_its_skill_and_the_way_out_is_found(
        int skillId,
        eSkillWarningShapeType shape,
        string mark
    )
    {
        using var game = Armed();
        var monster = Dummy(game, 3);
        PointMsg At(float east, float north) =>
            new() { PosX = Wire.ToWire(monster.Position.X + east), PosY = Wire.ToWire(monster.Position.Y + north) };
        // One message carries the measures of all three shapes, and `Type` decides which of them
        // count. The hero stands 3 metres west of the monster and the areas point west, so the
        // hero starts inside: the rectangle runs from 0 to 10 metres west and 1.5 to either side.
        var area = new SkillWarningMsg
        {
            Type = (int)shape,
            SrcPoint = At(0, 0),
            DstPoint = At(-6, 0),
            R = shape == eSkillWarningShapeType.Circle ? 125 : 150,
            Angle = 120,
            ChangePoint = new() { PosX = 1 },
            RectWH = new() { PosX = 75, PosY = 250 },
            V1 = At(0, -1.5f),
            V2 = At(0, 1.5f),
            V3 = At(-10, 1.5f),
            V4 = At(-10, -1.5f),
        };
        game.Sandbox.Push(
            new S_SYN_PRE_RELEASE_SKILL
            {
                FighterID = monster.FighterId,
                SkillID = skillId,
                SkillWarningMsg = { area },
            }
        );
        game.RunFor(1);
        game.Screenshot($"warning-{skillId}");

        var warning = Game.Scene.MonsterManager!.WarningData;
        Assert.Contains(Effects(), effect => effect.EffectName == mark);
        // Dodging is tried with the player's automatic positioning switched on. The point handed
        // back must lie outside the warned area.
        GameDataManager.systemSetData.AutoPosition = true;
        Assert.True(warning.CheckAndDodge(Hero, out var safe));
        Assert.False(warning.IsInRange(safe));

        // 1.8 s after the push the warning has run out, and its mark must go with it.
        game.RunFor(0.8f);
        Assert.False(warning.IsValid);
        Assert.DoesNotContain(Effects(), effect => effect.EffectName == mark);
    }

    [Theory]
    [InlineData(9001), InlineData(9002), InlineData(9003), InlineData(9004), InlineData(9005)]
    [InlineData(9006), InlineData(9011), InlineData(9012), InlineData(9013), InlineData(9014)]
    public void A_monsters_release_is_shown_and_not_reported_back(int skillId)
    {
        using var game = Armed();
        // The first two skills are shown from 2 metres and the others from 5.
        var monster = Dummy(game, skillId <= 9002 ? 2 : 5);
        game.Sandbox.Push(
            new S_SYNC_RELEASE_SKILL
            {
                AttackID = monster.FighterId,
                SkillID = skillId,
                TargetID = { game.Me.FighterId },
                PosX = Wire.ToWire(game.Me.Position.X),
                PosY = Wire.ToWire(game.Me.Position.Y),
            }
        );
        game.RunFor(0.5f);
        game.Screenshot($"monster-{skillId}");

        Assert.Contains(Effects(), effect => effect.EffData is SkillEffectData cast && cast.SkillID == skillId);
        game.RunFor(2);
        // The hero has cast nothing, so any release in the log would be the client reporting the
        // monster's blow as its own.
        Assert.Empty(game.Sandbox.Requests.OfType<C_RELEASE_SKILL>());
    }

    [Fact]
    public void The_aiming_circle_follows_the_drag_within_the_reach()
    {
        using var game = Armed(career: 3);
        var marks = WarningsManager.Instance!;
        marks.ShowWarningEffect(eWarningType.MajorAreaLan, 8, 2);
        marks.ShowWarningEffect(eWarningType.MajorSmallCircleLan, 8, 2);

        // A drag of 0.5 is half of the reach of 8, which puts the circle 4 metres from the hero.
        var aimed = marks.RotationWarningEffect(new Vector2(0.5f, 0), eWarningType.MajorSmallCircleLan, false);
        game.RunFor(0.2f);
        game.Screenshot("aiming");
        Assert.Equal(4, Util.Get2DDistance(aimed, Hero.Position), 0.01f);
        // The drag follows the camera's right and not the world's east. A point 4 metres off
        // wholly in that direction gives 4, so more than 3.9 allows only a slight turn.
        Assert.True(Vector3.Dot(aimed - Hero.Position, Camera.Main!.Object.Right) > 3.9f);
    }

    [Fact]
    public void Fighter_values_are_taken_and_news_of_unknown_fighters_is_ignored()
    {
        using var game = Armed();
        var (me, role) = (game.Me.FighterId, Game.CharacterInfo);
        game.Sandbox.Push(
            new S_SYN_FIGHTER_ARMOR
            {
                FighterID = me,
                Armor = role.Armor,
                MaxArmor = 300,
            }
        );
        game.Sandbox.Push(new S_SYN_FIGHTER_SHIELD { FighterID = me, Shield = 40 });
        // The attacker is unknown but the target is the hero, so the 7 must be taken. The next
        // message is the other way round, and its 1 must not reach the hero.
        game.Sandbox.Push(
            new S_SYN_FIGHTER_HP
            {
                TargetID = me,
                FighterID = "gone",
                Hp = 7,
            }
        );
        game.Sandbox.Push(
            new S_SYN_FIGHTER_HP
            {
                TargetID = "gone",
                FighterID = me,
                Hp = 1,
            }
        );
        // These three name a fighter that does not exist or carry nothing at all. They pass if the
        // client handles them without throwing and leaves the values below as they were.
        game.Sandbox.Push(new S_SYNC_RELEASE_SKILL { AttackID = "gone", SkillID = 1 });
        game.Sandbox.Push(new S_SUMMON_MONSTER_DEAD { FigherID = "gone" });
        game.Sandbox.Push(new S_RELEASE_SKILL());
        game.RunFor(0.2f);

        Assert.Equal((300, 40L, 7L), (role.ArmorMax, role.HpShield, Hero.CurrentHp));
    }

    /// <summary>
    /// Reads the client's effects afresh on each call, so a test can ask before and after a wait.
    /// </summary>
    private static IEnumerable<EffectEntity> Effects() =>
        Game.Entity.GetParticleEntityManager()!.EntityDict.Values.OfType<EffectEntity>();

    /// <summary>Sends a release of the hero's as the client does: an announcement without targets, or a report of hits.</summary>
    internal static void Release(int skillId, bool announce, Monster? hit = null) =>
        Requests.Send(
            new C_RELEASE_SKILL
            {
                AttackID = Hero.FighterID,
                SkillID = skillId,
                NoDmg = announce,
                TargetID = { hit is null ? [] : [hit.FighterId] },
            }
        );

    /// <summary>What a use of a skill takes from a dummy: its announcement, unless it is left out, and a report of its hit.</summary>
    private static long LossFrom(TestGame game, Monster dummy, int skillId, bool announce = true)
    {
        var before = dummy.Hp;
        if (announce)
            Release(skillId, announce: true);
        Release(skillId, announce: false, dummy);
        // Each call takes 0.3 s of game time, which the tests add to their own waits when they
        // reckon pauses and cooldowns.
        game.RunFor(0.3f);
        return before - dummy.Hp;
    }

    /// <summary>A monster that outlasts the test.</summary>
    private static Monster Dummy(TestGame game, float east, float north = 0)
    {
        var monster = game.SpawnMonster(Boar, east, north);
        // Set on the server's monster after it has spawned. Tests take a loss as `int.MaxValue`
        // less what is left, so changing this value means changing them too.
        monster.Hp = int.MaxValue;
        return monster;
    }

    /// <summary>A character of level 50 that has learnt a skill, of its first career or of its changed one.</summary>
    internal static TestGame Learnt(int career, int transfer, int skillId) =>
        TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.TransferCareer, player.TransferStage) = (50, transfer, transfer > 0 ? 1 : 0);
                // The book is keyed by base id and holds the full id with its level, so the base
                // is asked of the server's tables and not worked out from the digits.
                player.Skills[SkillRules.Identify(server.Tables, skillId).BaseId] = skillId;
            },
            career
        );

    /// <summary>
    /// Level 15 is past the levels 6 and 10 that open the last positions of the bar, so the first
    /// career's skills are all learnt unless a test asks for less. The caller owns the game
    /// returned and must dispose of it.
    /// </summary>
    private static TestGame Armed(int career = 1, int level = 15)
    {
        var game = TestGame.EnterWorld((_, player) => player.Level = level, career);
        game.DrawWeapon();
        return game;
    }
}
