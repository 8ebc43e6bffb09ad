/*
 * Checks monsters from the server's side to the screen: where they walk, how their entities are
 * kept and used again, what they say, and the words and bars that blows bring out. Some scenarios
 * let the sandbox server run real monsters, others push hand-made messages with fixed ids such as
 * "next" or "mine" to choose the data. Strike raises the damage event inside the client, past the
 * server, so those scenarios test the display alone. Timings matter throughout, as texts, bars and
 * kept entities last for a limited time.
 */
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class MonsterScenarios
{
    private const int Hexer = 10206;
    private const int Alpha = 10209;

    private static MonsterManagerComponent Monsters => Game.Scene.MonsterManager!;

    [Fact]
    public void A_camp_wanders_in_step_with_the_server_and_a_slain_monster_comes_back()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.MapId, player.Position) = (102, new Vector2(70, 82))
        );
        var slime = game.MonsterAt(Slime);
        var shown = game.Actor(slime.FighterId);
        // A whole walk is awaited, start and end, because a monster that had not yet moved would
        // agree with the server anyway. The half second after it lets the client catch up.
        game.RunUntil(() => slime.IsWalking, seconds: 30);
        game.RunUntil(() => !slime.IsWalking);
        game.RunFor(0.5f);
        Assert.InRange(Vector2.Distance(Util.GetVector2(shown.Position), slime.Position), 0, 0.3f);
        Assert.DoesNotContain(Monsters.MonsterInfos.Values, info => info.SceneMonsterID == Hexer);

        var stood = shown.Position;
        game.Beat(slime);
        game.RunFor(1.6f);
        game.Screenshot("monster-camp");
        Assert.True(shown.IsDead);
        Assert.True(Vector3.Distance(stood, shown.Position) > 2, "It is thrown back.");
        // The client must first forget the slain monster; without this wait the checks below could
        // be met by the body still lying there.
        game.RunUntil(() => Monsters.GetMonsterByFid(slime.FighterId) is null);

        game.RunUntil(() => slime.IsAlive);
        // The returning monster gets the entity it had before, so whatever death changed must be
        // undone: validity, health, the collider that takes clicks, and the place it was thrown
        // to.
        Assert.Same(shown, game.Actor(slime.FighterId));
        game.RunFor(1);
        Assert.True(shown.IsValid);
        Assert.Equal(slime.MaxHp, shown.CurrentHp);
        Assert.True(shown.Root!.GetInChildren<Collider>() is { IsRunning: true }, "It can be clicked again.");
        Assert.InRange(Vector2.Distance(Util.GetVector2(shown.Position), slime.Home), 0, 0.3f);
    }

    /// <summary>A player who comes near a monster on its way sees it walk on to where the server takes it.</summary>
    [Fact]
    public void A_monster_met_on_its_way_is_seen_to_walk_on_where_it_goes()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.MapId, player.Position) = (102, new Vector2(70, 82))
        );
        var (slime, map, maps) = (game.MonsterAt(Slime), game.Me.Map!, game.Server.Area<MapArea>());
        // Sixty units are far enough for the client to drop the slime. Its next walk then begins
        // unseen, so the client never hears it start.
        maps.Drag(game.Me, map.Settle(slime.Home + new Vector2(0, 60)));
        game.RunUntil(() => Monsters.GetMonsterByFid(slime.FighterId) is null);
        game.RunUntil(() => slime.IsWalking, seconds: 30);

        // Back within six units of its home during the walk, the client has to learn of the path
        // from what it is told on meeting the monster.
        maps.Drag(game.Me, map.Settle(slime.Home + new Vector2(0, 6)));
        game.RunUntil(() => Monsters.GetMonsterByFid(slime.FighterId) is not null);
        var shown = game.Actor(slime.FighterId);
        // Had it been shown standing where it was met, it would by now be away from the server's
        // slime, which has walked on to its goal.
        game.RunUntil(() => !slime.IsWalking);
        game.RunFor(1);
        Assert.InRange(Vector2.Distance(Util.GetVector2(shown.Position), slime.Position), 0, 0.3f);
    }

    /// <summary>
    /// The two times lie on either side of how long a departed monster's entity is kept: still
    /// there after 10 seconds, gone after 47.
    /// </summary>
    [Theory]
    [InlineData(10, true)]
    [InlineData(47, false)]
    public void A_monster_that_left_is_reused_for_a_while_with_the_newcomers_health(float seconds, bool isReused)
    {
        using var game = TestGame.EnterWorld();
        var first = game.SpawnMonster(Slime);
        var root = game.Actor(first.FighterId).Root;
        // A health of 5 marks the old entity. If reuse carried it over, the newcomer would not
        // show full health below.
        Fighters.SetHp(game.Actor(first.FighterId), 5);
        game.Server.Area<MonsterArea>().Remove(first);
        game.RunFor(seconds);

        game.Sandbox.Push(new S_SYN_AROUND_DATA { MonsterList = { Fighters.Monster(game, "next", Slime) } });

        // The root tells whether the entity is the same one, since the id changes to the
        // newcomer's either way.
        Assert.Equal(isReused, game.Actor("next").Root == root);
        Assert.Equal(first.MaxHp, game.Actor("next").CurrentHp);
        // Whether or not the entity was used again, the old id must no longer lead to it.
        Assert.Null(Game.Scene.PlayerManager!.GetRecipient(first.FighterId));
    }

    /// <summary>
    /// A kept entity that shows the next monster of its kind takes that monster's owner: one of the hero's own is a
    /// friend, another player's an enemy. A find that the hero dug up keeps his name however often it is told again.
    /// </summary>
    [Fact]
    public void A_monster_told_again_is_classed_by_its_new_owner_and_digger()
    {
        using var game = TestGame.EnterWorld();
        var hero = Game.CharacterInfo.fighterId;
        var theirs = Fighters.Monster(game, "theirs", Slime);
        theirs.OwnerID = "stranger";
        game.Sandbox.Push(new S_SYN_AROUND_DATA { MonsterList = { theirs } });
        var root = game.Actor("theirs").Root;
        Assert.Equal(AllianceType.EnemyMonster, game.Actor("theirs").AllianceType);

        // Removing the stranger's monster frees its entity for the next Slime; with both in view,
        // each would need one of its own.
        game.Sandbox.Push(new S_REMOVE_AROUND_DATA { FighterID = { "theirs" } });
        var mine = Fighters.Monster(game, "mine", Slime);
        mine.OwnerID = hero;
        game.Sandbox.Push(new S_SYN_AROUND_DATA { MonsterList = { mine } });
        var shown = game.Actor("mine");
        // This proves the entity was really reused. Without it, the right class below would say
        // nothing about an old owner being replaced.
        Assert.Same(root, shown.Root);
        Assert.Equal((AllianceType.FriendMonster, eMonsterType.Turret), (shown.AllianceType, shown.MonsterType));
        Assert.False(Game.Scene.MainPlayerEntity!.isEnemy(shown));

        var find = Fighters.Monster(game, "find", Goblin);
        find.WabaoFighterID = hero;
        game.Sandbox.Push(new S_SYN_AROUND_DATA { MonsterList = { find } });
        // Telling the same find twice is the point: the digger's name must stand once in brackets
        // after the monster's, not be added again.
        game.Sandbox.Push(new S_SYN_AROUND_DATA { MonsterList = { find } });
        var name = GameHelper.GetLanText_MonsterName(Goblin);
        Assert.Equal($"{name}[{Game.CharacterInfo.name}]", Monsters.GetMonsterInfoByFid("find")!.name);
    }

    /// <summary>
    /// The Goblin speaks at the blow that takes it from its full 1100 to 1000, and not at the next.
    /// The Hexer's second case starts at 540, where its first ended, so a share already crossed
    /// does not make it speak again.
    /// </summary>
    [Theory]
    [InlineData(Goblin, 1100, 1000, true)]
    [InlineData(Goblin, 1000, 900, false)]
    [InlineData(Hexer, 600, 540, true)]
    [InlineData(Hexer, 540, 400, false)]
    public void A_monster_speaks_when_first_hit_or_when_its_health_crosses_a_share(
        int kind,
        long before,
        long after,
        bool speaks
    )
    {
        using var game = TestGame.EnterWorld();
        var monster = game.SpawnMonster(kind);
        var shown = game.Actor(monster.FighterId);
        // The silent cases need a monster with no text over it, as one still showing would count
        // as speech.
        game.RunFor(6);

        // The monster is only told of a change in health, so before and after can be chosen
        // freely.
        MonsterAIComponent.Notify(
            shown,
            HpMonsterAIConditionParam.Allocate(before, after, monster.MaxHp),
            eMonsterAICheckParamType.Hp
        );

        Assert.Equal(speaks, QKHF.HeadTextPad.Active!.FindHeadText(monster.FighterId) is not null);
        game.RunFor(4.2f);
        Assert.Null(QKHF.HeadTextPad.Active.FindHeadText(monster.FighterId));
    }

    [Fact]
    public void A_crowd_does_not_say_one_thing_at_once_but_may_again_after_three_seconds()
    {
        using var game = TestGame.EnterWorld();
        var (first, second) = (game.SpawnMonster(Goblin), game.SpawnMonster(Goblin));
        game.RunFor(6);

        // Reports a drop from full health, so each call counts as a first hit, even the second one
        // for the same goblin. The answer is read before another frame runs.
        bool SpeaksWhenFirstHit(Monster monster)
        {
            MonsterAIComponent.Notify(
                game.Actor(monster.FighterId),
                HpMonsterAIConditionParam.Allocate(monster.MaxHp, monster.MaxHp - 10, monster.MaxHp),
                eMonsterAICheckParamType.Hp
            );
            return QKHF.HeadTextPad.Active!.FindHeadText(monster.FighterId) is not null;
        }

        Assert.True(SpeaksWhenFirstHit(first));
        // The second goblin is of the same kind and has the same thing to say, so it stays silent
        // until the three seconds are over.
        Assert.False(SpeaksWhenFirstHit(second));
        game.RunFor(3.2f);
        Assert.True(SpeaksWhenFirstHit(second));
    }

    [Fact]
    public void Blows_float_words_and_bring_out_a_bar_that_follows_its_owner()
    {
        // So far above the goblin that it starts no fight of its own while the words fade.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var goblin = game.SpawnMonster(Goblin, north: 1);
        var shown = game.Actor(goblin.FighterId);
        var bryn = Fighters.Player(game, "Bryn", hp: 55, east: -3);
        bryn.MateName = "Isolde";
        game.Sandbox.Push(new S_SOME_BODY_ENTER_VIEW { PlayerMsg = bryn });
        Game.CharacterInfo.AttackFighterId = "Bryn";
        game.Actor("Bryn");
        shown.SendMsg(HeadDisplayComponentMsg.UpdateMonsterHeadInfo);
        game.RunFor(1.5f);
        // Refreshing the head information alone must not bring out a bar; that takes a blow.
        Assert.False(HudTextPadSystem.IsHeadText(goblin.FighterId));

        // 440 of the goblin's 1100 is the share of 0.4 that its bar must show further down. The
        // strikes below report a remaining health of 1, which must not move it.
        Fighters.SetHp(shown, 440);
        Game.EventSystem.Run("OnSetHpShowState", goblin.FighterId, true);
        // The attack type picks the wording: 0 gives the plain number, 1 adds an exclamation mark,
        // 2 gives "Miss". A blow on the hero himself carries a minus sign.
        Strike(game.Me.FighterId, goblin.FighterId, attackType: 0, damage: 210);
        Strike(game.Me.FighterId, goblin.FighterId, attackType: 1, damage: 450);
        Strike(goblin.FighterId, game.Me.FighterId, attackType: 0, damage: 17);
        Strike(game.Me.FighterId, "Bryn", attackType: 2, damage: 0);
        game.RunFor(0.5f);
        game.Screenshot("combat-text");
        // Ordinal sorting puts the minus sign before digits and digits before letters, so the
        // order in which the texts were made does not matter.
        Assert.Equal(["-17", "210", "450!", "Miss"], game.Pad("HudTextPad").Texts().Order(StringComparer.Ordinal));
        game.Pad("HeadTextPad").WaitFor("Lv.18 Goblin Raider").WaitFor("Wedded to Isolde");
        Assert.True(HudTextPad.Active!.HudTextDic["Bryn"].HpEnable);

        var bar = HudTextPad.Active.HudTextDic[goblin.FighterId];
        game.Server.Area<MonsterArea>().WalkTo(goblin, game.Me.Position + new Vector2(0, 3));
        // These three seconds serve twice: the words fade, and the goblin walks, so that its bar
        // has somewhere to follow.
        game.RunFor(3);
        Assert.Empty(game.Pad("HudTextPad").Texts());
        Assert.Equal(0.4f, bar.hpShadow.FillAmount, 0.001f);
        // The goblin's name point is projected to a share of the screen and multiplied by the
        // stage's width; the bar's centre must lie within two units of it.
        Assert.InRange(
            bar.OwnerHpBar.StageCentre.X
                - Camera.Main!.WorldToViewport(shown.NameTrans!.Position).X * Stage.Current.Size.X,
            -2,
            2
        );

        // A strike that leaves no health takes the bar away within the call, before any frame
        // runs.
        Strike(game.Me.FighterId, goblin.FighterId, attackType: 0, damage: 440, hpLeft: 0);
        Assert.False(HudTextPadSystem.IsHeadText(goblin.FighterId));
    }

    /// <summary>A monster that another player strikes down loses its bar at once, though no number shows for it.</summary>
    [Fact]
    public void A_monster_struck_down_by_another_player_loses_its_bar()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var goblin = game.SpawnMonster(Goblin, north: 1);
        game.Actor(goblin.FighterId);
        game.Sandbox.Push(new S_SOME_BODY_ENTER_VIEW { PlayerMsg = Fighters.Player(game, "Bryn", hp: 55, east: -3) });
        game.Actor("Bryn");
        game.RunFor(1.5f);

        // Unlike Strike, this sends the skill result as the server would, with Bryn as the
        // attacker, so the handling of other players' blows is part of the test.
        void Blow(long hpLeft) =>
            game.Sandbox.Push(
                new S_RELEASE_SKILL
                {
                    SkillResult = new()
                    {
                        AtkFighterID = "Bryn",
                        SkillEffect =
                        {
                            new SkillEffectMsg
                            {
                                AttackFighterID = "Bryn",
                                TargetFighterID = goblin.FighterId,
                                Dmg = 100,
                                Hp = hpLeft,
                            },
                        },
                    },
                }
            );

        Blow(hpLeft: 300);
        // The bar has to be there first, or its absence after the last blow would prove nothing.
        game.RunUntil(() => HudTextPadSystem.IsHeadText(goblin.FighterId));
        Assert.Empty(game.Pad("HudTextPad").Texts());

        Blow(hpLeft: 0);
        game.RunUntil(() => !HudTextPadSystem.IsHeadText(goblin.FighterId), seconds: 1);
    }

    /// <summary>
    /// A blow that strikes a shield floats what the shield took, then the blow itself; a blow that the shield took
    /// whole, critical or not, floats the shield's word alone.
    /// </summary>
    [Theory]
    [InlineData(0, 45, 30, new[] { "-45", "Absorbed 30" })]
    [InlineData(1, 80, 25, new[] { "-80!", "Absorbed 25" })]
    [InlineData(0, 0, 40, new[] { "Absorbed 40" })]
    [InlineData(1, 0, 40, new[] { "Absorbed 40" })]
    public void A_blow_on_a_shield_floats_what_the_shield_took(
        int attackType,
        long damage,
        int shielded,
        string[] words
    )
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 30);
        var goblin = game.SpawnMonster(Goblin, north: 1);
        game.Actor(goblin.FighterId);
        // The goblin strikes the hero, hence the minus sign. With a damage of 0 no blow number
        // appears, so a critical hit taken whole by the shield reads the same as a plain one.
        Strike(goblin.FighterId, game.Me.FighterId, attackType, damage, shielded: shielded);
        game.RunFor(0.3f);
        // Sorted, the minus sign comes before the letter, so the expected words are listed in that
        // order.
        Assert.Equal(words, game.Pad("HudTextPad").Texts().Order(StringComparer.Ordinal));
    }

    /// <summary>A sweep over a huddle: the blow numbers that start together take heights of their own.</summary>
    [Fact]
    public void Numbers_that_start_together_over_a_huddle_stand_apart()
    {
        using var game = TestGame.EnterWorld();
        var goblins = new[] { game.SpawnMonster(Goblin, 3, 0), game.SpawnMonster(Goblin, 3, 0.4f) };
        game.RunFor(0.5f);
        // Two rounds over two goblins 0.4 apart give four numbers, with no frame between them, so
        // they start at the same moment and nearly the same place.
        foreach (var damage in new[] { 120, 131 })
        {
            foreach (var goblin in goblins)
                Strike(game.Me.FighterId, goblin.FighterId, attackType: 0, damage: damage + goblin.FighterId.Length);
        }

        var numbers = game.Pad("HudTextPad");
        // Numbers move as they fade, so one look is not enough: each pair is compared at eight
        // moments over 0.4 seconds.
        for (var step = 0; step < 8; step++)
        {
            game.RunFor(0.05f);
            var shown = numbers.TextBounds();
            for (var i = 0; i < shown.Count; i++)
            {
                for (var j = i + 1; j < shown.Count; j++)
                    Assert.False(shown[i].Bounds.Overlaps(shown[j].Bounds), $"{shown[i]} touches {shown[j]}");
            }
        }

        game.Screenshot("combat-text-huddle");
    }

    [Fact]
    public void An_elite_fills_the_boss_panel_which_opens_only_when_it_is_the_target()
    {
        using var game = TestGame.EnterWorld();
        var alpha = game.Actor(game.SpawnMonster(Alpha).FighterId);
        var opened = EventSpy.On<bool, int>("OnMainPad_ShowBossHp");
        // Fetched once and read again after each blow, so the game must fill this same object and
        // not put another in its place.
        var panel = GameDataManager.mainBossHpData.MainBossHpInfo;

        Fighters.SetHp(alpha, 2500);
        Assert.Equal(("Rimefang the Alpha", 2500, 3000), (panel.name, panel.hp, panel.maxHp));
        // The data is filled for an elite that nobody has targeted, but the event that opens the
        // panel must not have been raised.
        Assert.Empty(opened);

        Game.Scene.MainPlayerEntity!.Skillmgrtarget = alpha;
        // With the elite as the target, the next change of its health is what raises the event.
        Fighters.SetHp(alpha, 2000);
        Assert.NotEmpty(opened);

        Fighters.SetHp(alpha, 0);
        // Death must empty the boss's id and drop the shown flag, so that the panel is not left
        // tied to a dead monster.
        Assert.Equal(("", false), (panel.bossFighterID, HeadDisplayComponent.IsBossBloodShow));
    }

    /// <summary>
    /// Raises the event that makes damage texts, without touching the target's real health. hpLeft
    /// defaults to 1 so that a strike does not pass for a killing one, which would take the bar
    /// away; shielded is the part the shield took.
    /// </summary>
    private static void Strike(
        string from,
        string target,
        int attackType,
        long damage,
        long hpLeft = 1,
        int shielded = 0
    ) =>
        Game.EventSystem.Run(
            "AddDamageHeadTextByDelayDamageInfo",
            new DelayDamageInfo
            {
                FromFighterID = from,
                TargetFighterID = target,
                AtkType = attackType,
                Dmg = damage,
                Hp = hpLeft,
                HdDmg = shielded,
            }
        );
}
