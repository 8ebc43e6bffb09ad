/*
 * Plays out fights between the hero, monsters and other players, and compares what the server
 * holds with what the client shows. A scenario enters the world, places its fighters, lets game
 * time pass and then reads both sides. The hero strikes through CastUntil, which repeats a cast
 * until its effect is seen, while a joined peer strikes through Bolt, which sends the raw
 * messages. Since blows may miss, many checks loop until one lands. Numbers, at the end, records
 * the damage numbers that the client shows and has to be listening before the blows fall.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// Each scenario owns its game and its peers through using declarations, which dispose in reverse
/// order: the peers go before the game they joined.
/// </summary>
public sealed class FightScenarios
{
    /// <summary>A mage's normal attack holds the next release back for 0.52 s.</summary>
    private const float PauseOfABolt = 0.55f;

    /// <summary>The colour of a foe's name.</summary>
    private const string FoeColour = "ff6a5a";

    /// <summary>
    /// The hero as the client sees him. The server's record of the same player is game.Me, so
    /// comparing the two shows whether the client has caught up.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>The caverns' way up into the wilds.</summary>
    private static readonly Vector2 CavernsPortal = new(72, 25);

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void A_new_character_beats_the_first_camps_and_levels_up(int career)
    {
        // The career also picks the weapon skill: career times 100 gives 100, 200, 300 or 400, the
        // normal attack that Slay repeats.
        using var game = TestGame.EnterWorld(career: career);
        var deaths = EventSpy.On<string>("OnMainRoleDeath");
        game.DrawWeapon();

        foreach (var (kind, count) in new[] { (Slime, 4), (Toadstool, 5) })
        {
            for (var i = 0; i < count; i++)
                Slay(game, game.SpawnMonster(kind, east: 2), career * 100);
        }

        // The week's double experience hastens the first levels.
        Assert.Empty(deaths);
        Assert.Equal(5, game.Me.Level);
        // The client has to agree with the server on level and health; its level is unsigned,
        // hence 5u.
        Assert.Equal((5u, game.Me.Hp), (Hero.Level, Hero.CurrentHp));
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(3), InlineData(4)]
    public void Every_damaging_sample_skill_kills_and_shows_its_numbers(int career)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 15, career);
        var numbers = Numbers.Watch();
        game.DrawWeapon();

        // An ID is made of career, slot and a final 1: career 3 and slot 2 give 30201. Slot 4 is
        // left out because its skills put a buff on the caster, as the next scenario shows.
        foreach (var skillId in new[] { 1, 2, 3, 5 }.Select(slot => career * 10000 + slot * 100 + 1))
        {
            var slime = game.SpawnMonster(Slime, east: 3);
            Slay(game, slime, skillId);
            // A single number has to cover the slime's full health, so a kill by several small
            // blows would not pass. Slay's closing second gives delayed numbers time to appear.
            Assert.Contains(numbers, number => number.Target == slime.FighterId && number.Damage >= slime.MaxHp);
        }
    }

    [Theory]
    [InlineData(1, 10401, BuffIds.BattleCry, true)]
    [InlineData(2, 20401, BuffIds.ArcaneWard, true)]
    [InlineData(3, 30401, BuffIds.WindsFavour, true)]
    [InlineData(4, 40401, BuffIds.Blessing, true)]
    [InlineData(4, 40101, BuffIds.Stunned, false)]
    [InlineData(2, 20201, BuffIds.Frozen, false)]
    [InlineData(2, 20101, BuffIds.Burning, false)]
    [InlineData(3, 30101, BuffIds.Poisoned, false)]
    public void A_skill_leaves_its_buff_until_its_time_is_up(int career, int skillId, int buffId, bool isOnCaster)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20, career);
        game.DrawWeapon();
        var skeleton = game.SpawnMonster(Skeleton, east: 3);
        // The buff is looked for on the client's actors, not in the server's records, so its
        // message has to have arrived as well.
        var bearer = isOnCaster ? Hero : game.Actor(skeleton.FighterId);

        // The skeleton is the target even when the buff falls on the caster; only the bearer that
        // is watched differs.
        CastUntil(game, skillId, skeleton, () => bearer.ContainsBuff(buffId));
        game.RunFor(0.4f);
        game.Screenshot($"buff-{buffId}");
        AssertNoBubbleCoversAName();
        // Of the buffs listed here, only the stun and the freeze may hold their bearer in place;
        // the others must leave movement free.
        Assert.Equal(buffId is BuffIds.Stunned or BuffIds.Frozen, bearer.MoveForbid);

        game.RunFor(12);
        Assert.False(bearer.ContainsBuff(buffId));
        Assert.False(bearer.MoveForbid);
        // The actor's buffs and the monster manager's own list are kept apart, so both have to be
        // empty. The lookup also needs the skeleton to be still known to the client.
        Assert.Empty(Game.Scene.MonsterManager!.GetMonsterInfoByFid(skeleton.FighterId)!.BuffList);
    }

    /// <summary>A stun that ends while a freeze still holds the hero gives the look back to the freeze, not to standing.</summary>
    [Fact]
    public void A_freeze_that_outlasts_a_stun_shows_again_when_the_stun_ends()
    {
        using var game = TestGame.EnterWorld();
        var buffs = game.Sandbox.Server.Area<BuffArea>();
        // Durations are in milliseconds. The freeze goes on first and lasts 5 s, the stun follows
        // and lasts 1.5 s, so the stun ends with more than 3 s of freeze left. Waiting for each
        // look in turn proves that the stun really covered the freeze.
        buffs.Add(game.Me, BuffIds.Frozen, duration: 5000);
        game.RunUntil(() => Hero.ObState == ObjectState.Frozen);
        buffs.Add(game.Me, BuffIds.Stunned, duration: 1500);
        game.RunUntil(() => Hero.ObState == ObjectState.Dizziness);

        game.RunUntil(() => !Hero.ContainsBuff(BuffIds.Stunned));
        game.RunFor(0.2f);
        Assert.True(Hero.ContainsBuff(BuffIds.Frozen));
        Assert.Equal(ObjectState.Frozen, Hero.ObState);
        game.Screenshot("frozen-after-stun");

        // The limit of 6 s is longer than the whole freeze, so running into it means that the buff
        // was never taken off.
        game.RunUntil(() => !Hero.ContainsBuff(BuffIds.Frozen), seconds: 6);
        game.RunFor(0.2f);
        Assert.Equal(ObjectState.Idle, Hero.ObState);
        Assert.False(Hero.MoveForbid);
    }

    [Fact]
    public void A_monster_notices_chases_strikes_and_gives_up_and_both_recover()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 8);
        var numbers = Numbers.Watch();
        var start = game.Me.Position;
        var boar = game.SpawnMonster(Boar, east: 5);

        // The boar starts 5 to the east and nobody calls it, so the first loss of health proves
        // that it noticed the hero and came to him.
        game.RunUntil(() => Hero.CurrentHp < Hero.MaxHp);
        Assert.InRange(Util.Get2DDistance(game.Actor(boar.FighterId).Position, Hero.Position), 0.5f, 3.2f);
        // The numbers are summed over every target, which holds only because nobody but the hero
        // has been hurt yet.
        Assert.Equal(Hero.MaxHp - Hero.CurrentHp, numbers.Sum(number => number.Damage));

        // The boar is hurt first so that its return to full health can be seen. The hero is then
        // dragged 8 beyond the leash range, far enough for the boar to give up.
        game.Sandbox.Server.Area<CombatArea>().Hurt(boar, 100, game.Me);
        game.Sandbox.Server.Area<MapArea>().Drag(game.Me, start + new Vector2(0, MonsterFightArea.LeashRange + 8));
        game.RunFor(10);
        Assert.Null(boar.Target);
        Assert.Equal(boar.MaxHp, game.Actor(boar.FighterId).CurrentHp);
        Assert.Equal(Hero.MaxHp, Hero.CurrentHp);
    }

    /// <summary>
    /// A player who signs in among monsters meets the greeting's windows first: the monsters leave him alone while they
    /// stand, however long he reads them, and go for him once he walks, strikes or goes on to another map.
    /// </summary>
    [Theory]
    [InlineData("walks"), InlineData("reports a step"), InlineData("strikes"), InlineData("goes to another map")]
    public void Monsters_leave_a_player_who_has_just_signed_in_alone_until_he_walks_strikes_or_goes_on(string act)
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 21,
            career: 2,
            configure: options => options with { SparesArrivals = true },
            greeting: true
        );
        // The goblin stands only 2 away, near enough to strike at once if nothing spared the hero.
        var goblin = game.SpawnMonster(Goblin, east: 2);
        var greeting = game.Pad("PhotographPad").WaitFor("Join the Lantern Circle");
        game.RunFor(30);
        Assert.Equal(Hero.MaxHp, Hero.CurrentHp);
        Assert.Null(goblin.Target);

        greeting.Click("closeBtn0").WaitFor("Day 2 Login Gift").Click("closeBtn1");
        game.RunUntil(() => !game.IsShowing("PhotographPad"));
        game.RunFor(3);
        // Closing the greeting can bring up further windows from its queue. They are closed here
        // so that none of them stands in the way of the acts below.
        foreach (var queued in new[] { "BossPad", "LoginGiftPad", "TransferMainPad", "ActivityPad", "ArtifactPad" })
            GUIManager.Instance.ClosePad(queued);
        game.RunFor(1);
        // With the windows gone, the hero is still unharmed: closing them does not count as an
        // act, and he has neither walked nor struck.
        Assert.Equal(Hero.MaxHp, Hero.CurrentHp);

        if (act == "walks")
            game.WalkTo(game.HeroPoint + new Vector2(0, 1));
        else if (act == "reports a step")
        {
            // A client that tells of its steps and of no path walks all the same.
            var step = game.Me.Position + new Vector2(0, 1);
            // This goes straight to the server, past the client's own walking. Positions travel in
            // wire units, so both coordinates are converted.
            Requests.Send(
                new C_SYN_POS
                {
                    MapID = game.Me.MapId,
                    PosX = Wire.ToWire(step.X),
                    PosY = Wire.ToWire(step.Y),
                }
            );
        }
        else if (act == "strikes")
        {
            game.DrawWeapon();
            game.Cast(200, 0.3f, goblin.Position);
        }
        else
        {
            // Taken on without a step, as by a link or a copy map's door, he has left the greeting behind.
            game.TravelTo(TestGame.Wilderness);
            // The first goblin stayed behind on the other map, so the checks below need one that
            // stands beside the hero here.
            goblin = game.SpawnMonster(Goblin, east: 2);
        }
        // Lost health alone could come from another monster, so the target is checked too: the
        // server's goblin has to hold this very player.
        game.RunUntil(() => Hero.CurrentHp < Hero.MaxHp, seconds: 10);
        Assert.Same(game.Me, goblin.Target);
    }

    /// <summary>
    /// Each case answers the same warning. Standing still takes the blow, while leaving the marked
    /// ground or stunning the golem has to keep the release from being sent.
    /// </summary>
    [Theory]
    [InlineData("stays", true), InlineData("steps out", false), InlineData("stuns", false)]
    public void A_warned_blow_hits_only_those_who_let_it(string answer, bool isHit)
    {
        const int Earthshatter = 9011;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 40);
        var golem = game.SpawnMonster(Golem, east: 4);
        // The answer has to come between the warning and the blow, so the scenario waits for the
        // announcement instead of a fixed time.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SYN_PRE_RELEASE_SKILL>().Any());
        game.RunFor(0.3f);
        game.Screenshot("warning");

        // The golem stands to the east, so taking 3 off the first coordinate moves the hero away
        // from it.
        if (answer == "steps out")
            game.Sandbox.Server.Area<MapArea>().Drag(game.Me, game.Me.Position - new Vector2(3, 0));
        else if (answer == "stuns")
            game.Sandbox.Server.Area<BuffArea>().Add(golem, BuffIds.Stunned, game.Me);
        game.RunFor(2);

        Assert.Equal(
            isHit,
            game.Sandbox.Sent.OfType<S_RELEASE_SKILL>().Any(sent => sent.SkillResult.SkillID == Earthshatter)
        );
        // The end of the wind-up is told exactly once, whether the blow landed, found nobody or
        // was broken off.
        Assert.Single(game.Sandbox.Sent.OfType<S_SYN_STOP_SING>());
    }

    [Fact]
    public void Two_clients_see_each_other_fight_and_share_the_experience()
    {
        using var game = TestGame.EnterWorld();
        using var friend = game.Join("Wren");
        var numbers = Numbers.Watch();
        var toadstool = game.SpawnMonster(Toadstool, east: 2, north: 1);
        var bolt = new C_RELEASE_SKILL
        {
            AttackID = friend.Player.FighterId,
            SkillID = 200,
            TargetID = { toadstool.FighterId },
        };
        game.RunFor(0.5f);

        // A bolt's hit is reported after its announcement, and a bolt may miss.
        while (toadstool.Hp == toadstool.MaxHp)
        {
            Bolt(game, friend, bolt);
        }
        game.RunFor(0.1f);
        Assert.Equal(toadstool.Hp, game.Actor(toadstool.FighterId).CurrentHp);
        // The hero's client follows the toadstool's health but shows no number for a blow that
        // another player struck.
        Assert.Empty(numbers);

        game.DrawWeapon();
        Slay(game, toadstool, 100);
        // The friend has to be told of the hero's cast, of its result and of the kill, each naming
        // the hero as the one who did it.
        Assert.Contains(friend.Received<S_SYNC_RELEASE_SKILL>(), seen => seen.AttackID == Hero.FighterID);
        Assert.Contains(friend.Received<S_RELEASE_SKILL>(), seen => seen.SkillResult.AtkFighterID == Hero.FighterID);
        Assert.Equal(Hero.FighterID, friend.Received<S_MONSTER_DEAD2>().Single().KillerID);
        // Only the hero struck the last blow, yet one toadstool lifts both players to level 2.
        Assert.Equal((2, 2), (game.Me.Level, friend.Player.Level));
    }

    [Fact]
    public void A_blow_strikes_only_a_fighter_that_its_client_has_been_shown()
    {
        using var game = TestGame.EnterWorld();
        game.TravelTo(TestGame.Wilderness, new Vector2(60, 100));
        using var friend = game.Join("Wren");
        var toadstool = game.SpawnMonster(Toadstool, east: 2, north: 1);
        var bolt = new C_RELEASE_SKILL
        {
            AttackID = friend.Player.FighterId,
            SkillID = 200,
            TargetID = { toadstool.FighterId },
        };
        game.RunFor(0.5f);

        // Far off, the toadstool has gone from the friend's view, and a bolt that names it all the same hits nothing.
        var map = game.Sandbox.Server.Area<MapArea>();
        map.Drag(friend.Player, new Vector2(134, 98));
        game.RunFor(0.5f);
        // These two checks guard the premise: without the distance and the lost sight, a bolt that
        // hit nothing would prove little.
        Assert.True(Vector2.Distance(friend.Player.Position, toadstool.Position) > ViewArea.LeavingRange);
        Assert.False(friend.Player.Sees(toadstool.FighterId));
        Bolt(game, friend, bolt);
        game.RunFor(0.3f);
        Assert.DoesNotContain(
            friend.Received<S_RELEASE_SKILL>(),
            struck => struck.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == toadstool.FighterId)
        );
        Assert.Equal(toadstool.MaxHp, toadstool.Hp);

        // Back beside it, the same bolt strikes.
        map.Drag(friend.Player, game.Me.Position + new Vector2(2, 0));
        // The server has to show the toadstool to the friend again before a bolt can count, so
        // sight is awaited and not assumed after the drag.
        game.RunUntil(() => friend.Player.Sees(toadstool.FighterId));
        while (toadstool.Hp == toadstool.MaxHp)
        {
            Bolt(game, friend, bolt);
        }
        Assert.Contains(
            friend.Received<S_RELEASE_SKILL>(),
            struck => struck.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == toadstool.FighterId)
        );
    }

    /// <summary>A rift gate is on every side, as the client counts it: a bolt that names it all the same leaves it standing.</summary>
    [Fact]
    public void A_blow_leaves_a_gate_that_no_side_fights_standing()
    {
        const int RiftGate = 83019;
        using var game = TestGame.EnterWorld();
        game.TravelTo(TestGame.Wilderness, new Vector2(60, 100));
        using var friend = game.Join("Wren");
        var gate = game.SpawnMonster(RiftGate, east: 2, north: -1);
        var toadstool = game.SpawnMonster(Toadstool, east: 2, north: 1);
        // The client's own view is checked first, with the toadstool as the counterpart: the gate
        // must be no enemy while an ordinary monster is one.
        Assert.False(Hero.isEnemy(game.Actor(gate.FighterId)));
        Assert.True(Hero.isEnemy(game.Actor(toadstool.FighterId)));

        C_RELEASE_SKILL BoltAt(Monster target) =>
            new()
            {
                AttackID = friend.Player.FighterId,
                SkillID = 200,
                TargetID = { target.FighterId },
            };
        // Both targets have to be in the friend's sight, or the bolts at the gate would fail for
        // that reason and not for its side.
        game.RunUntil(() => friend.Player.Sees(gate.FighterId) && friend.Player.Sees(toadstool.FighterId));

        // The same bolt, cast over and over at the gate and at the toadstool, strikes the toadstool only.
        void Cast(Monster target) => Bolt(game, friend, BoltAt(target));

        // The casts alternate until the toadstool is hit, which proves that the same message from
        // the same place can strike when its target is a foe.
        while (toadstool.Hp == toadstool.MaxHp)
        {
            Cast(gate);
            Cast(toadstool);
        }

        // A bolt may miss, so the gate is named a good many times more.
        for (var i = 0; i < 20; i++)
            Cast(gate);
        game.RunFor(0.3f);

        Assert.True(gate.IsAlive);
        Assert.Equal(gate.MaxHp, gate.Hp);
        Assert.DoesNotContain(
            friend.Received<S_RELEASE_SKILL>(),
            struck => struck.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == gate.FighterId)
        );
        // The server's rule is asked directly as well, so the result does not rest on the bolts
        // alone.
        Assert.False(game.Sandbox.Server.Area<HostilityArea>().MayAttack(friend.Player, gate));
    }

    [Fact]
    public void Players_fight_only_where_the_map_allows_and_the_victim_may_fight_back()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var bully = game.Join("Crow", player => (player.Level, player.Gender) = (60, 1));
        var offers = EventSpy.On<BasePlayerMsg>("MainTipPad_ShowUnderAttackTip");
        // The message names the hero by his fighter ID and is reused for each of the bully's
        // blows, on both maps.
        var bolt = BoltAtHero(bully);
        bully.Player.PkMode = 1;
        Bolt(game, bully, bolt);
        // On the map where the game starts, the bolt must bring no result at all, even with the
        // bully's mode set to fight.
        Assert.Empty(game.Sandbox.Sent.OfType<S_RELEASE_SKILL>());

        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        // The bully is placed on the very map instance that the hero is on, then asks for its
        // surroundings, since a blow strikes only a fighter that its client has been shown.
        game.Sandbox.Server.Area<MapArea>().Move(bully.Player, game.Me.Map!, game.Me.Position);
        bully.Send(new C_REQ_AROUND_DATA());
        Bolt(game, bully, bolt);
        game.RunUntil(() => offers.Count > 0);

        // The notice names the attacker and shows her head; striking back makes the bully a foe, and closing it
        // gives that up.
        var tip = game.Pad("MainTipPad").In("ReAttackTip");
        tip.WaitFor("Crow");
        var card = offers[0];
        Assert.Equal((bully.Player.Id, 1, 1, 60), (card.PlayerID, card.Gender, card.Race, card.Level));
        game.ScreenshotBothSizes("under-attack");
        // It waits for an answer beside the task list and the pet's banner, over neither.
        game.AtBothSizes(() =>
        {
            var bounds = game.Pad("MainTipPad").Find("ReAttackTip").StageBounds;
            var tasks = game.Pad("MainPad").Find("MainGuide/taskComponent").StageBounds;
            var pet = game.Pad("MainTipPad").Find("MainPetSkillTip").StageBounds;
            Assert.False(bounds.Overlaps(tasks), $"{bounds} {tasks}");
            Assert.False(bounds.Overlaps(pet), $"{bounds} {pet}");
        });
        // A local function and not a stored value, so that each call reads the name as it stands
        // at that moment.
        string NameOverBully() => QKHF.HeadTextPad.Active!.FindHeadText(bully.Player.FighterId)!.Data!.Name.Text;
        Assert.DoesNotContain(FoeColour, NameOverBully());
        tip.Click("CounterattackBtn");
        game.RunUntil(() => Game.CharacterInfo.AttackFighterId == bully.Player.FighterId);
        // The choice is followed from end to end: the client's foe, the request with the player's
        // ID, the coloured name, the closed notice and the server's leave to attack.
        Assert.Equal(bully.Player.Id, game.Sandbox.Requests.OfType<C_SELECT_DMG_PLAYER>().Last().DmgPlayerID);
        game.RunUntil(() => NameOverBully().Contains(FoeColour));
        Assert.False(game.Pad("MainTipPad").IsShown("ReAttackTip"));
        Assert.True(game.Sandbox.Server.Area<HostilityArea>().MayAttack(game.Me, bully.Player));

        // The notice is raised again from the first card, without a new blow, so that its close
        // button can be tried while a foe is chosen.
        Game.EventSystem.Run("MainTipPad_ShowUnderAttackTip", offers[0]);
        game.Pad("MainTipPad").Click("ReAttackTip/CloseBtn");
        game.RunUntil(() => Game.CharacterInfo.AttackFighterId == "");
        // Giving up a foe is sent as the same request with player ID 0, and the client holds an
        // empty fighter ID for it.
        Assert.Equal(0, game.Sandbox.Requests.OfType<C_SELECT_DMG_PLAYER>().Last().DmgPlayerID);
        game.Step(2);
        Assert.DoesNotContain(FoeColour, NameOverBully());

        // A chosen foe who signs out is given up, and the choice leaves the screen with him.
        Bolt(game, bully, bolt);
        game.RunUntil(() => offers.Count > 1);
        game.Pad("MainTipPad").Click("ReAttackTip/CounterattackBtn");
        game.RunUntil(() => Game.CharacterInfo.AttackFighterId == bully.Player.FighterId);
        // The peer signs out in the middle of the scenario and is disposed once more by its using
        // declaration at the end, so Dispose has to bear a second call.
        bully.Dispose();
        game.RunUntil(() => Game.CharacterInfo.AttackFighterId == "");
    }

    /// <summary>Fighting back against a second attacker gives up the first: only the new foe's name keeps the colour.</summary>
    [Fact]
    public void Fighting_back_against_another_attacker_gives_up_the_first()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var crow = game.Join("Crow", player => player.Level = 60);
        using var rook = game.Join("Rook", player => player.Level = 60);
        var offers = EventSpy.On<BasePlayerMsg>("MainTipPad_ShowUnderAttackTip");
        // Listens for the health bar's switching on and off, to see later that the first foe's bar
        // was hidden.
        var hp = EventSpy.On<string, bool>("OnSetHpShowState");
        var maps = game.Sandbox.Server.Area<MapArea>();
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        string NameOver(TestPeer peer) => QKHF.HeadTextPad.Active!.FindHeadText(peer.Player.FighterId)!.Data!.Name.Text;

        void StrikeAndFightBack(TestPeer bully)
        {
            bully.Player.PkMode = 1;
            maps.Move(bully.Player, game.Me.Map!, game.Me.Position);
            bully.Send(new C_REQ_AROUND_DATA());
            // The spy keeps the cards of earlier blows, so the wait is for a count above this one.
            // Waiting for any card would end at once on the second call.
            var before = offers.Count;
            Bolt(game, bully, BoltAtHero(bully));
            game.RunUntil(() => offers.Count > before);
            game.Pad("MainTipPad").In("ReAttackTip").WaitFor(bully.Player.Name);
            game.Pad("MainTipPad").Click("ReAttackTip/CounterattackBtn");
            game.RunUntil(() => Game.CharacterInfo.AttackFighterId == bully.Player.FighterId);
            game.RunUntil(() => NameOver(bully).Contains(FoeColour));
        }

        // The order matters: the crow is the chosen foe when the rook strikes, so choosing the
        // rook has to undo the first choice.
        StrikeAndFightBack(crow);
        StrikeAndFightBack(rook);
        game.Step(2);

        Assert.DoesNotContain(FoeColour, NameOver(crow));
        // The give-up has to reach all three places: the name's colour, the health bar on the
        // client and the server's leave to attack.
        Assert.Contains((crow.Player.FighterId, false), hp);
        Assert.False(game.Sandbox.Server.Area<HostilityArea>().MayAttack(game.Me, crow.Player));
    }

    /// <summary>
    /// A foe on another map can be neither struck nor struck back at: whichever of the two leaves the map, the notice
    /// that named the attacker leaves the screen, and so does a choice to fight back.
    /// </summary>
    [Fact]
    public void An_attacker_left_behind_on_another_map_is_no_longer_offered_or_fought()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var bully = game.Join("Crow", player => player.Level = 60);
        var offers = EventSpy.On<BasePlayerMsg>("MainTipPad_ShowUnderAttackTip");
        var bolt = BoltAtHero(bully);
        bully.Player.PkMode = 1;
        var maps = game.Sandbox.Server.Area<MapArea>();
        var tips = game.Pad("MainTipPad");
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));

        void Strike()
        {
            maps.Move(bully.Player, game.Me.Map!, game.Me.Position);
            bully.Send(new C_REQ_AROUND_DATA());
            var before = offers.Count;
            Bolt(game, bully, bolt);
            game.RunUntil(() => offers.Count > before);
            tips.In("ReAttackTip").WaitFor("Crow");
        }

        // The attacker goes to another map while the hero fights back.
        Strike();
        tips.Click("ReAttackTip/CounterattackBtn");
        game.RunUntil(() => Game.CharacterInfo.AttackFighterId == bully.Player.FighterId);
        // Only the attacker moves and the hero does nothing, so the choice has to be dropped on
        // news from the server.
        maps.Move(bully.Player, maps.Shared(TestGame.Wilderness));
        game.RunUntil(() => Game.CharacterInfo.AttackFighterId == "");

        // The hero walks through the portal with the notice up: it does not follow him.
        Strike();
        Hero.SendMsg<Vector2, Action?>(LocomotorComponentMsg.MoveToTarget, CavernsPortal, null);
        game.WaitForMap(TestGame.Wilderness);
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("ReAttackTip"));
        // Two blows, two cards: neither the move nor the walk through the portal may raise the
        // notice again.
        Assert.Equal(2, offers.Count);
    }

    /// <summary>As the client picks its foes: the guild mode spares the team, and a mode the game lacks is not taken.</summary>
    [Fact]
    public void A_players_mode_decides_whom_his_blows_may_strike()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        using var bully = game.Join("Crow", player => player.Level = 60);
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        game.Sandbox.Server.Area<MapArea>().Move(bully.Player, game.Me.Map!, game.Me.Position);
        bully.Send(new C_REQ_AROUND_DATA());
        game.Sandbox.Server.Area<TeamArea>().Form(game.Me, 0);
        bully.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        // Being in one team is the premise of the guild mode's check, so it is made sure of before
        // any blow.
        Assert.Same(game.Me.Team, bully.Player.Team);

        // Changes the mode through the bully's own request, then casts one bolt and looks only at
        // results that arrived after it, so that an earlier hit cannot count for a later mode.
        bool Strikes(int mode)
        {
            bully.Send(new C_CHANGE_PK_MODE { PkMode = mode });
            game.RunFor(3);
            var bolt = new C_RELEASE_SKILL
            {
                AttackID = bully.Player.FighterId,
                SkillID = 200,
                TargetID = { Hero.FighterID },
            };
            var before = bully.Received<S_RELEASE_SKILL>().Count;
            Bolt(game, bully, bolt);
            game.RunFor(0.3f);
            return bully
                .Received<S_RELEASE_SKILL>()
                .Skip(before)
                .Any(struck => struck.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == Hero.FighterID));
        }

        Assert.False(Strikes(PkModes.Guild));
        Assert.False(Strikes(PkModes.Camp));
        // Mode 2 is refused. As the camp mode was set just before it, the last answer below has to
        // name the camp mode still; another order would need another expected value.
        Assert.False(Strikes(2));
        Assert.Equal(PkModes.Camp, bully.Received<S_CHANGE_PK_MODE>().Last().PkMode);
        Assert.True(Strikes(PkModes.Everyone));

        bully.Send(new C_LEAVE_TEAM());
        // The guild mode spared the hero above and strikes him now. Leaving the team is the only
        // change, so the team was what protected him.
        Assert.True(Strikes(PkModes.Guild));
    }

    /// <summary>As the client picks its foes, a pet is fought as its owner is, but never in peace.</summary>
    [Fact]
    public void A_players_pet_may_be_struck_where_its_owner_may_be()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60, veteran: true);
        using var bully = game.Join("Crow", player => player.Level = 60);
        game.TravelTo(TestGame.Caverns, new Vector2(72, 52));
        // The pet arrives and loads its parts some time after its owner, so the wait covers both
        // and is allowed up to 15 s.
        game.RunUntil(() => Hero.Follower?.Pet is { IsCompInitialed_get: true }, 15);

        // The cave's monsters are sent away, so that only the bully's blows reach the pet.
        foreach (var monster in game.Me.Map!.Monsters.ToList())
            game.Sandbox.Server.Area<MonsterArea>().Remove(monster);
        var pet = Hero.Follower!.Pet!;
        var petId = pet.FighterID;
        game.Sandbox.Server.Area<MapArea>().Move(bully.Player, game.Me.Map!, game.Me.Position);
        bully.Send(new C_REQ_AROUND_DATA());
        game.RunUntil(() => bully.Player.Sees(petId));
        var bolt = new C_RELEASE_SKILL
        {
            AttackID = bully.Player.FighterId,
            SkillID = 200,
            TargetID = { petId },
        };

        // A bolt may miss, so each try casts until a bolt strikes or ten have not.
        bool Strikes(int mode)
        {
            bully.Send(new C_CHANGE_PK_MODE { PkMode = mode });
            game.RunFor(3);
            // A hit ends the try early, while a refusal costs all ten casts, about 5.5 s of game
            // time.
            for (var i = 0; i < 10; i++)
            {
                var before = bully.Received<S_RELEASE_SKILL>().Count;
                Bolt(game, bully, bolt);
                if (
                    bully
                        .Received<S_RELEASE_SKILL>()
                        .Skip(before)
                        .Any(struck => struck.SkillResult.SkillEffect.Any(effect => effect.TargetFighterID == petId))
                )
                    return true;
            }

            return false;
        }

        Assert.False(Strikes(PkModes.Peace));
        // Ten bolts without a result could still have cost health unseen, so the client's pet has
        // to be whole as well.
        Assert.Equal(pet.MaxHp, pet.CurrentHp);
        Assert.True(Strikes(PkModes.Everyone));
        game.RunUntil(() => pet.CurrentHp < pet.MaxHp);

        // Struck on, the pet falls: its owner's client sees it go.
        for (var tries = 0; Hero.Follower.Pet is not null; tries++)
        {
            Assert.True(tries < 200, "The pet never fell.");
            Bolt(game, bully, bolt);
            game.RunFor(0.2f);
        }
        Assert.Contains(bully.Received<S_PARTNER_DEAD>(), dead => dead.FigherID == petId && dead.AtkName == "Crow");
    }

    [Fact]
    public void News_of_unknown_fighters_skills_and_buffs_leaves_the_game_running()
    {
        const int Unknown = 987654;
        using var game = TestGame.EnterWorld();
        // The first pass names a fighter that nobody knows, the second the hero, who is known
        // while the attacker, the skill and the buff are not.
        foreach (var fighter in new[] { "gone", Hero.FighterID })
        {
            var effect = new SkillEffectMsg
            {
                AttackFighterID = "gone",
                TargetFighterID = fighter,
                Dmg = 5,
                Hp = 77,
            };
            game.Sandbox.Push(
                new S_RELEASE_SKILL
                {
                    SkillResult = new() { SkillID = Unknown, SkillEffect = { effect } },
                }
            );
            // The removal comes before the buff is given, so the client also has to bear the loss
            // of a buff that its fighter does not have.
            game.Sandbox.Push(new S_REMOVE_BUFF { TargetID = fighter, BuffID = { Unknown } });
            game.Sandbox.Push(
                new S_SKILL_BUFF
                {
                    BuffMsg =
                    {
                        new SkillBuffMsg
                        {
                            TargetID = fighter,
                            BuffID = Unknown,
                            Times = 1,
                            Duration = 2000,
                        },
                    },
                }
            );
        }

        game.Sandbox.Push(new S_PLAYER_DEAD { FigherID = "gone" });
        game.Sandbox.Push(new S_SOMEBODY_REVIVAL { FigherID = "gone" });
        // The same goes the other way: the server has to bear a request with an unknown skill and
        // an unknown target.
        Requests.Send(
            new C_RELEASE_SKILL
            {
                AttackID = Hero.FighterID,
                SkillID = Unknown,
                TargetID = { "gone" },
            }
        );
        game.RunFor(0.3f);
        // What concerns the hero still takes effect: his health becomes the 77 of the message, and
        // the buff is kept although its ID is unknown.
        Assert.Equal((77, true), (Hero.CurrentHp, Hero.ContainsBuff(Unknown)));

        // The buff lasts 2000 ms, so 3 s are enough for it to run out by itself, without a message
        // that removes it.
        game.RunFor(3);
        Assert.False(Hero.ContainsBuff(Unknown));
    }

    [Fact]
    public void Blows_are_softened_by_defence_and_now_and_then_miss_or_strike_hard()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 15);
        var boar = game.SpawnMonster(Boar, east: 3);
        // The fixed seed makes the 3000 rolls the same on each run, so the checks on extremes and
        // averages cannot fail by chance.
        var dice = new Random(7);
        var rolls = Enumerable
            .Range(0, 3000)
            .Select(_ => new Blow(game.Me, SkillId: 100, Power: 100).Roll(boar, dice))
            .GroupBy(roll => roll.Kind)
            .ToDictionary(kind => kind.Key, kind => kind.Select(roll => roll.Damage).ToList());

        Assert.Equal([HitKind.Normal, HitKind.Critical, HitKind.Miss], rolls.Keys.Order());
        Assert.All(rolls[HitKind.Miss], damage => Assert.Equal(0, damage));
        // The weakest critical blow has to beat the strongest normal one, so the two ranges may
        // not even touch.
        Assert.True(rolls[HitKind.Critical].Min() > rolls[HitKind.Normal].Max());
        var (me, target) = ((IFighter)game.Me, (IFighter)boar);
        var softened = Blow.Soften(me.Attack, target.Defence);
        Assert.True(softened < me.Attack);
        // Normal blows may scatter, but their average has to stay within 3 percent of the softened
        // attack: for 200 that is 194 to 206.
        Assert.InRange(rolls[HitKind.Normal].Average(), softened * 0.97, softened * 1.03);
    }

    /// <summary>
    /// Casts as a client does: the skill's announcement, then the report of its hit; then waits out the pause that the
    /// release holds the next one back for.
    /// </summary>
    private static void Bolt(TestGame game, TestPeer caster, C_RELEASE_SKILL hits)
    {
        // The announcement goes first, as it does from a client. Running for 0.55 s afterwards
        // outlasts the pause of 0.52 s, so callers can cast again at once.
        caster.Send(Announcement(hits));
        caster.Send(hits);
        game.RunFor(PauseOfABolt);
    }

    /// <summary>A mage's normal attack on the hero.</summary>
    private static C_RELEASE_SKILL BoltAtHero(TestPeer caster) =>
        new()
        {
            AttackID = caster.Player.FighterId,
            SkillID = 200,
            TargetID = { Hero.FighterID },
        };

    /// <summary>What a client sends first when it casts: the skill, with none of its hits.</summary>
    private static C_RELEASE_SKILL Announcement(C_RELEASE_SKILL hits) =>
        new()
        {
            AttackID = hits.AttackID,
            SkillID = hits.SkillID,
            NoDmg = true,
        };

    /// <summary>No speech bubble over the world lies on a name or a title shown there, its speaker's own included.</summary>
    private static void AssertNoBubbleCoversAName()
    {
        // Only head texts that are really on the stage count; hidden ones keep bounds that could
        // overlap without anyone seeing it.
        var items = QKHF
            .HeadTextPad.Active!.Content.Children.OfType<Panel>()
            .Where(item => item.TemplateName == "HeadText" && item.IsShownOnStage)
            .Select(item => new HeadTextPadViews.HeadText(item))
            .ToList();
        // Each shown bubble is held against each item with a visible line. The speaker is in both
        // lists, so a bubble over its own name fails too.
        foreach (var speaker in items.Where(item => item.DialogueBg.IsShownOnStage))
        foreach (var named in items.Where(item => item.LineList.Children.Any(line => line.IsShownOnStage)))
        {
            var (bubble, lines) = (speaker.DialogueBg.StageBounds, named.LineList.StageBounds);
            Assert.False(
                bubble.Overlaps(lines),
                $"The bubble \"{speaker.Dialogue.Text}\" {bubble} lies on the name {lines}"
            );
        }
    }

    /// <summary>
    /// Casts until the client shows the monster dead, then lets another second pass so that late
    /// numbers and messages arrive before the caller checks them. The actor is fetched before the
    /// first cast, because it may be gone from the scene once the monster has died.
    /// </summary>
    private static void Slay(TestGame game, Monster monster, int skillId)
    {
        var actor = game.Actor(monster.FighterId);
        CastUntil(game, skillId, monster, () => actor.IsDead);
        game.Screenshot($"kill-{skillId}");
        game.RunFor(1);
    }

    /// <summary>A blow may miss, so the skill is cast again as soon as it can be.</summary>
    private static void CastUntil(TestGame game, int skillId, Monster target, Func<bool> isDone)
    {
        // The condition is asked before each cast, so nothing is cast if it already holds. The
        // limit of 120 casts at 0.3 s each allows about 36 s before the scenario fails with the
        // skill's ID.
        for (var presses = 0; !isDone(); presses++)
        {
            Assert.True(presses < 120, $"Skill {skillId} had no effect.");
            game.Cast(skillId, 0.3f, target.Position);
        }
    }
}

/// <summary>
/// Collects the damage numbers that are shown, with the kind each is shown as. The entries themselves are pooled, so
/// their values are copied.
/// </summary>
internal sealed class Numbers : AEvent<DelayDamageInfo>
{
    private readonly List<(string Target, long Damage, float Time, int Kind)> seen = [];

    /// <summary>
    /// Returns the live list, which keeps growing as numbers are shown. Callers can watch once at
    /// the start and read it later, or note its count to skip earlier entries.
    /// </summary>
    public static List<(string Target, long Damage, float Time, int Kind)> Watch()
    {
        var listener = new Numbers();
        Game.EventSystem.RegisterEvent("AddDamageHeadTextByDelayDamageInfo", listener);
        return listener.seen;
    }

    /// <summary>
    /// The time is the clock at the moment the number is shown, not when the blow arrived, which is
    /// what lets scenarios measure the delays.
    /// </summary>
    public override void Run(DelayDamageInfo entry) =>
        seen.Add((entry.TargetFighterID, entry.Dmg, Clock.Time, entry.AtkType));
}
