/*
 * Drives buffs through a sandboxed game and compares what the server decides with what the client
 * shows. A test enters a world, causes a buff through the server's areas, a pushed message, a
 * skill, a trigger volume or the client's own buff manager, lets game time run, and then reads the
 * entities or the recorded messages. Time has to run in between wherever the client learns of the
 * change from the server. Tests that need special table rows put them into the static config
 * containers after entering the world and before the buff that uses them.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class BuffScenarios
{
    /// <summary>
    /// Read from the running scene at each use, so it yields the entity the scene holds at that
    /// moment; it works only once a test has entered the world.
    /// </summary>
    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    private static BuffMgrComponent Buffs => Hero._BuffMgr!;

    /// <summary>
    /// More doses are given than the stack limit, to show the limit of five, the damage while the
    /// buff lasts, and that the stacks end together rather than one by one.
    /// </summary>
    [Fact]
    public void A_poison_stacks_hurts_and_goes_with_all_its_stacks()
    {
        using var game = TestGame.EnterWorld();
        // Seven doses are two more than the five stacks expected below, so two of them must add
        // none.
        for (var dose = 0; dose < 7; dose++)
            game.Sandbox.Server.Area<BuffArea>().Add(game.Me, BuffIds.Poisoned);
        game.RunFor(1.2f);
        Assert.Equal(5, Buffs.StacksOf(BuffIds.Poisoned));
        // The upper bound lies one below full health, so an unhurt hero fails; the lower one rules
        // out a death, which could end the buff for another reason.
        Assert.InRange(Hero.CurrentHp, 1, Hero.MaxHp - 1);

        // By now 6.2 seconds have passed since the doses.
        game.RunFor(5);
        Assert.False(Hero.ContainsBuff(BuffIds.Poisoned));
    }

    /// <summary>
    /// The two buffs overlap: the stun masks the haste at first, then ends before it, so the haste
    /// shows alone until it ends too.
    /// </summary>
    [Fact]
    public void A_stun_holds_the_hero_and_a_haste_speeds_it_up_for_their_time()
    {
        using var game = TestGame.EnterWorld();
        game.DrawWeapon();
        // Taken with the weapon drawn and before either buff, as the base for both later
        // comparisons.
        var speed = Hero.GetFinalMoveSpeed();
        game.Sandbox.Server.Area<BuffArea>().Add(game.Me, BuffIds.WindsFavour);
        game.Sandbox.Server.Area<BuffArea>().Add(game.Me, BuffIds.Stunned);
        game.RunFor(0.2f);
        // The haste is already on, yet the final speed is 0: a stun overrides the bonus instead of
        // being added to it.
        Assert.Equal((ObjectState.Dizziness, 0f), (Hero.ObState, Hero.GetFinalMoveSpeed()));
        Assert.Empty(game.Cast(100, 0.3f));

        game.RunFor(2);
        // The stun has run out and the haste has not, so exactly its 2.5 is left on top of the
        // base speed.
        Assert.Equal((ObjectState.Idle, speed + 2.5f), (Hero.ObState, Hero.GetFinalMoveSpeed()));
        game.RunFor(10);
        Assert.Equal(speed, Hero.GetFinalMoveSpeed());
    }

    /// <summary>Of two buffs that change the pace the newer counts, and when one ends the other counts again, as on the server.</summary>
    [Fact]
    public void When_one_of_two_pace_buffs_ends_the_other_sets_the_pace_again()
    {
        using var game = TestGame.EnterWorld();
        var buffs = game.Server.Area<BuffArea>();
        // Reads the bonus alone, not the final speed, so the expected values are the buffs' own
        // amounts. As a function it reads afresh at each assertion.
        float Pace() => Hero._AttributeInfoComponent!.baseLiveAttrib!.ClientBuffAddSpeed;
        // A minute outlasts the whole test, so a buff here ends only by Remove.
        buffs.Add(game.Me, BuffIds.WindsFavour, duration: 60_000);
        buffs.Add(game.Me, BuffIds.Chilled, duration: 60_000);
        game.RunFor(0.2f);
        // The newer buff's -2 stands alone; were the two summed, this would be 2.5 - 2 = 0.5.
        Assert.Equal(-2f, Pace());

        BuffArea.Remove(game.Me, BuffIds.Chilled);
        game.RunFor(0.2f);
        Assert.Equal(2.5f, Pace());

        // Now the older of the two is removed. Chilled, added again and so the newer, must keep
        // its -2.
        buffs.Add(game.Me, BuffIds.Chilled, duration: 60_000);
        BuffArea.Remove(game.Me, BuffIds.WindsFavour);
        game.RunFor(0.2f);
        Assert.Equal(-2f, Pace());
        BuffArea.Remove(game.Me, BuffIds.Chilled);
        game.RunFor(0.2f);
        Assert.Equal(0f, Pace());
    }

    /// <summary>The client slows a chilled monster on its way, down to the least speed it walks at; the server as well.</summary>
    [Fact]
    public void A_chilled_monster_walks_on_the_server_as_slowly_as_it_is_seen_to()
    {
        using var game = TestGame.EnterWorld();
        var slime = game.SpawnMonster(Lanternfall.Harness.SampleIds.Slime, east: 2);
        // The client's actor for the same fighter: slime holds the server's position, seen the one
        // on screen.
        var seen = game.Actor(slime.FighterId);
        game.Server.Area<BuffArea>().Add(slime, BuffIds.Chilled);
        // Lets the chill reach the client before the walk starts, so that both sides walk the
        // whole way under it.
        game.RunFor(0.2f);
        Assert.True(game.Server.Area<MonsterArea>().WalkTo(slime, slime.Position + new Vector2(8, 0)));
        game.RunFor(2);

        Assert.True(seen.ContainsBuff(BuffIds.Chilled));
        // Compared in the middle of the walk, where a difference in pace shows as a gap; at the
        // end both could have arrived at different times and still agree.
        Assert.InRange(Vector2.Distance(Util.GetVector2(seen.Position), slime.Position), 0, 0.5f);
        game.RunFor(6);
        Assert.False(slime.IsWalking);
        Assert.InRange(Vector2.Distance(Util.GetVector2(seen.Position), slime.Position), 0, 0.5f);
    }

    /// <summary>
    /// Two disguise buffs are laid over each other on the client. The shorter one covers the
    /// longer, which must show again once the shorter has run out.
    /// </summary>
    [Fact]
    public void The_newest_disguise_shows_and_a_chosen_one_returns_after_a_forced_one()
    {
        const int Chosen = 1,
            Forced = 2,
            Wolf = 5004,
            Slime = 5001;
        using var game = TestGame.EnterWorld();
        // The buffs go straight to the hero's own component, so its components must be ready
        // first.
        game.RunUntil(() => Hero.IsCompInitialed_get);
        // Ties each buff to the model it disguises the hero as: 1 to 5004 and 2 to 5001.
        LoadConfigManager.BuffShowContainer = TableWriter.Build<Config_buff_showContainer>(
            "BUFFID ISTRANSFORM MAKEUP",
            $"{Chosen} 1 {Wolf}",
            $"{Forced} 2 {Slime}"
        );

        Buffs.AddSkillBuff(Chosen, Hero.FighterID, 60_000);
        game.RunFor(1.1f);
        // Lasts 2 seconds against the other's 60. It is looked at after 0.5 seconds, while it
        // runs, and again after 3.5, when only the first is left.
        Buffs.AddSkillBuff(Forced, Hero.FighterID, 2000);
        game.RunFor(0.5f);
        Assert.Equal((Slime, eBodyShape.MakeUp), (Buffs.BuffMakeUp, Hero.BodyShape));

        game.RunFor(3);
        Assert.Equal((Wolf, eBodyShape.MakeUp), (Buffs.BuffMakeUp, Hero.BodyShape));

        Hero.SendMsg(BuffMgrMsg.RemoveAllMakeupBuff);
        game.RunFor(0.5f);
        Assert.Equal(eBodyShape.Normal, Hero.BodyShape);
        // Single fails on a second request, so the client asks the server to remove only the
        // disguise still on, not the one that has already ended.
        Assert.Equal(Chosen, game.Sandbox.Requests.OfType<C_REMOVE_BUFF>().Single().BuffID);
    }

    /// <summary>A career and its changed career, a buff skill at one of its levels, and the buff it gives its caster.</summary>
    [Theory]
    [InlineData(1, 0, 10401, BuffIds.BattleCry)]
    [InlineData(1, 0, 10410, BuffIds.BattleCry)]
    [InlineData(1, 12, 120405, BuffIds.BattleCry)]
    [InlineData(2, 21, 210403, BuffIds.ArcaneWard)]
    [InlineData(3, 0, 30406, BuffIds.WindsFavour)]
    [InlineData(3, 31, 310401, BuffIds.WindsFavour)]
    [InlineData(4, 0, 40401, BuffIds.Blessing)]
    [InlineData(4, 42, 420405, BuffIds.Blessing)]
    public void A_buff_skill_does_what_its_description_says(int career, int transfer, int skillId, int buffId)
    {
        // The hero already knows the skill here, so the test can release it at once.
        using var game = SkillScenarios.Learnt(career, transfer, skillId);
        var me = game.Me;
        // Half health leaves a healing skill something to restore; at full health the Blessing
        // case would have no room to heal.
        me.Hp = me.MaxHp / 2;
        SkillScenarios.Release(skillId, announce: true);
        game.RunUntil(() => Hero.ContainsBuff(buffId));
        game.RunFor(2);

        var described = GameHelper.GetLanText_SkillDetailDesc(skillId);
        // Flattens the buff news the server sent and takes the first buff in it; First throws if
        // none was sent.
        var given = game.Sandbox.Sent.OfType<S_SKILL_BUFF>().SelectMany(news => news.BuffMsg).First();
        Assert.Equal(buffId, given.BuffID);
        // Duration is in milliseconds, the text in seconds: 8000 would have to read "for 8
        // seconds".
        Assert.Contains($"for {given.Duration / 1000} seconds", described);
        // The expected figures are worked out from the server's state rather than written down
        // here, so a change of the effect without its text fails, and the other way round.
        switch (buffId)
        {
            case BuffIds.BattleCry:
                // Raise applied to 100 gives the percentage directly: a result of 115 would mean a
                // text that starts with "Raises your attack by 15%".
                Assert.StartsWith($"Raises your attack by {me.Buffs.Raise(100, Stat.AttackBonus) - 100}%", described);
                break;
            case BuffIds.ArcaneWard:
                Assert.Equal(me.MaxHp / 4, me.Shield);
                Assert.Contains("up to a quarter of your health", described);
                break;
            case BuffIds.WindsFavour:
                Assert.StartsWith("Makes you run much faster", described);
                break;
            case BuffIds.Blessing:
                var healed = game.Sandbox.Sent.OfType<S_SYN_FIGHTER_HP>().First(news => news.BuffID == buffId);
                // 100.0 keeps the division from cutting off fractions before Round: 149 restored
                // of 1000 is 14.9, told as 15%.
                Assert.StartsWith($"Restores {Math.Round(100.0 * healed.Dmg / me.MaxHp)}% of your health", described);
                break;
        }
    }

    /// <summary>
    /// Builds the item directly from a table row and a message, with no buff on the hero. The
    /// amounts, the interval and the cap come from the row, the 300 still stored from the message.
    /// </summary>
    [Fact]
    public void An_item_buff_tells_in_words_what_it_restores_and_how_much_is_stored()
    {
        using var game = TestGame.EnterWorld();
        LoadConfigManager.BuffContainer = TableWriter.Build<Config_buffContainer>(
            "BUFF_ID BUFF_TYPE INTERVAL_TIME EFFECT_VALUE MAX_EFFECT_VALUE",
            "7 2 5 100 1000"
        );

        var buff = new BuffItem(new ItemBuffMsg { BuffID = 7, RemainEffectValue = 300 });

        Assert.Equal("Restores 100 mana every 5 seconds.\nStored now: 300/1000\n", buff.Desc);
    }

    /// <summary>
    /// The same message, with an EndTime of 1, is pushed twice. The first adds the buff, which
    /// stays although 2 seconds pass; the second takes it away.
    /// </summary>
    [Fact]
    public void An_item_buff_expires_only_once_it_has_been_sent_again()
    {
        using var game = TestGame.EnterWorld();
        var news = new S_SYN_ITEM_BUFF
        {
            ItemBuffMsg =
            {
                new ItemBuffMsg { BuffID = 7, EndTime = 1 },
            },
        };
        game.Sandbox.Push(news);
        game.RunFor(2);
        Assert.True(Hero.ContainsBuff(7));

        game.Sandbox.Push(news);
        game.RunFor(0.2f);
        Assert.False(Hero.ContainsBuff(7));
    }

    [Fact]
    public void A_scene_buff_stands_where_it_was_put_until_it_leaves_the_view()
    {
        using var game = TestGame.EnterWorld();
        // The row offers two models; with SubType 2 in the message the second, 5003, is the one
        // expected.
        LoadConfigManager.SceneBuffContainer = TableWriter.Build<Config_scenebuffContainer>(
            "ID ModelID1 ModelID2",
            "5 5001 5003"
        );
        var point = game.HeroPoint + new Vector2(2, 0);
        var totem = new SceneBuffDataMsg
        {
            FighterID = "totem",
            ObjectID = 5,
            SubType = 2,
            OwnerID = Hero.FighterID,
            PosX = Wire.ToWire(point.X),
            PosY = Wire.ToWire(point.Y),
        };
        game.Sandbox.Push(new S_SYN_AROUND_DATA { MapID = game.Me.MapId, SceneBuffList = { totem } });

        var actor = (SceneBuffEntity)game.Actor("totem");
        Assert.Equal((5003, Hero), (actor.sceneBuffInfo!.ModelID, actor.Master));
        Assert.True(Vector2.Distance(Util.GetVector2(actor.Position), point) < 0.2f);

        game.Sandbox.Push(new S_REMOVE_AROUND_DATA { FighterID = { "totem" } });
        // This wait is the check that the actor has left the scene.
        game.RunUntil(() => Game.Scene.PlayerManager!.GetRecipient("totem") is null);
    }

    [Fact]
    public void A_blessing_stands_a_lantern_ward_at_the_priests_feet_until_it_ends()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 15, career: 4);
        game.DrawWeapon();
        // Fetched once and read throughout, so the test relies on the manager changing this same
        // collection as wards come and go.
        var wards = Game.Scene.GetComponent<SceneBuffManager>()!.SceneBuffs;

        game.Cast(40401);
        game.RunUntil(() => wards.Count == 1);
        var ward = wards.Values.Single();
        game.RunUntil(() => ward.Root!.GetInChildren<Renderer>() is { IsRunning: true });
        Assert.Equal((9009, Hero), (ward.sceneBuffInfo!.ModelID, ward.Master));
        // Has to be checked before the walk below, which takes the hero 2.5 units away while the
        // ward stays.
        Assert.True(Vector2.Distance(Util.GetVector2(ward.Position), game.HeroPoint) < 0.5f);
        game.WalkTo(game.HeroPoint + new Vector2(-2, 1.5f));
        game.Screenshot("lantern-ward");

        game.RunFor(8);
        Assert.Single(wards);
        game.RunUntil(() => wards.Count == 0);
    }

    /// <summary>
    /// Three volumes lie in a row on the hero's way: one gives the buff, one would remove it but is
    /// meant for monsters, and one removes it from players.
    /// </summary>
    [Fact]
    public void A_buff_trigger_for_the_heros_layer_gives_it_a_buff_and_another_takes_it_away()
    {
        using var game = TestGame.EnterWorld();
        SceneObject Trigger(float east, bool isAdd, SceneLayer layer)
        {
            // Placed relative to where the hero stands at the call, so all three have to be made
            // before he walks.
            var volume = new SceneObject("Trigger") { Position = Hero.Position + new Vector3(east, 0, 0) };
            volume.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1, 4, 4) });
            volume.Add(
                new AddRemoveBuffTrigger
                {
                    BuffID = BuffIds.Chilled,
                    IsADD = isAdd,
                    layer = layer,
                }
            );
            return volume;
        }

        Trigger(2, isAdd: true, SceneLayer.Player);
        Trigger(3, isAdd: false, SceneLayer.Monster);
        Trigger(6, isAdd: false, SceneLayer.Player);
        // Stops at 4, past the volumes at 2 and 3 but short of the one at 6. Still being chilled
        // shows that the monster volume ignored him.
        game.WalkTo(game.HeroPoint + new Vector2(4, 0));
        Assert.True(Hero.ContainsBuff(BuffIds.Chilled));

        // HeroPoint is read again, so this ends 7 from the start, beyond the volume at 6.
        game.WalkTo(game.HeroPoint + new Vector2(3, 0));
        Assert.False(Hero.ContainsBuff(BuffIds.Chilled));
    }

    /// <summary>
    /// The tip needs both the clan battle and a buff other than 0; the second and third cases each
    /// lack one of these.
    /// </summary>
    [Theory]
    [InlineData(BattleType.BATLE_TYPE_PVP_CLAN, BuffIds.BattleCry, true)]
    [InlineData(BattleType.BATLE_TYPE_PVP_CLAN, 0, false)]
    [InlineData(BattleType.BATTLE_TYPE_BIG_MAP, BuffIds.BattleCry, false)]
    public void A_gathered_buff_is_announced_only_in_the_clan_battle(BattleType battle, int buffId, bool isAnnounced)
    {
        using var game = TestGame.EnterWorld();
        var tips = new List<(bool, int, int)>();
        // The listener must be registered before the push, or the tip would pass unrecorded.
        Game.EventSystem.RegisterEvent("MainTipPad_SetTextTipTwo", new TextTips(tips));
        Game.CharacterInfo.PlayerBattleType = battle;
        // The clan battle and the texts of its buffs are not part of the sample content.
        game.Errors.Ignore($"There is no text copyguide/PvpClanBuffSucc{buffId}.");

        game.Sandbox.Push(new S_GATHER_BUFF { BuffID = buffId });
        game.RunFor(0.2f);

        Assert.Equal(isAnnounced ? [(true, 5, 0)] : [], tips);
    }

    /// <summary>
    /// A buff object gives its buff to a living player within reach and falls; one who has fallen, or stands too far,
    /// neither takes it nor fells it. No map of the sample content lays one, so the test places its own.
    /// </summary>
    [Fact]
    public void A_buff_object_is_taken_only_by_a_living_player_within_reach()
    {
        const int BuffObject = 99014;
        var row = TableWriter
            .Build<Config_scene_monsterContainer>(
                "SCENE_MONSTER_ID MONSTER_ID SCENE_TYPE SCENE_ID MONSTER_TYPE DEATHBUFFID POS",
                $"{BuffObject} 10201 1 102 14 {BuffIds.WindsFavour} 0,0"
            )
            .list[0];
        // The row must be in the server's table before the object is spawned by its id.
        using var game = TestGame.EnterWorld((server, _) => server.Tables.scene_monster.dict[BuffObject] = row);
        using var bryn = game.Join("Bryn");
        var monsters = game.Server.Area<MonsterArea>();
        // Both distances are measured from Bryn, who does the asking: 1 is within reach, 20 is
        // not.
        var near = monsters.Spawn(game.Me.Map!, BuffObject, bryn.Player.Position + new Vector2(1, 0));
        var far = monsters.Spawn(game.Me.Map!, BuffObject, bryn.Player.Position + new Vector2(20, 0));

        // Health is set by hand for the first request and restored before the second, so each
        // refusal has one cause: death for the near object, distance for the far one.
        bryn.Player.Hp = 0;
        bryn.Send(new C_GATHER_BUFF { FighterID = near.FighterId });
        bryn.Player.Hp = bryn.Player.MaxHp;
        bryn.Send(new C_GATHER_BUFF { FighterID = far.FighterId });
        Assert.Empty(bryn.Received<S_GATHER_BUFF>());
        Assert.True(near.IsAlive && far.IsAlive);

        // The same request that was refused before now succeeds; only Bryn's health has changed.
        bryn.Send(new C_GATHER_BUFF { FighterID = near.FighterId });
        Assert.Equal([BuffIds.WindsFavour], bryn.Received<S_GATHER_BUFF>().Select(gathered => gathered.BuffID));
        Assert.False(near.IsAlive);
        Assert.True(bryn.Player.Buffs.Find(BuffIds.WindsFavour) is not null);
    }

    /// <summary>The second text tip of the tip pad: whether it shows, for how long and how it counts.</summary>
    private sealed class TextTips(List<(bool, int, int)> seen) : AEvent<bool, string, int, int>
    {
        /// <summary>
        /// The text is left out of the record, because the sample content has none for these buffs.
        /// </summary>
        public override void Run(bool show, string text, int time, int kind) => seen.Add((show, time, kind));
    }
}
