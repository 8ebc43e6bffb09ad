/*
 * Runs a client against a sandbox server and checks what the client knows of its own character:
 * level, balances, attributes, day counters and the drawn weapon. Most tests enter the world,
 * change the server's side through game.Me, an area or a pushed message, and then run frames until
 * Role, the client's copy, shows the new value. That wait is needed because a change reaches the
 * client only while the game runs. Event spies must be attached before the change whose events
 * they are to record. Where a test proves that nothing happened, it runs on for a moment or waits
 * for a later change first.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public class CharacterScenarios
{
    /// <summary>
    /// Read through Game.CharacterInfo at each use, so after a change of character it shows the one
    /// now played.
    /// </summary>
    private static MainRoleAttributeInfo Role => Game.CharacterInfo;

    [Fact]
    public void Login_brings_the_character_and_experience_raises_its_level_and_attributes()
    {
        using var game = TestGame.EnterWorld();
        Assert.Equal((game.Me.Name, 1u, 100, 2000), (Role.name, Role.level, Role.Max_exp, Role.gold));
        // Taken before any gain, as the later checks are relative: attack and combat value must
        // rise above these.
        var (attack, power) = (Role.ATK, Role.combpt);
        var tips = EventSpy.On<EventData_MainExpTipsPad_ExpTip>("MainExpTipsPad_ExpTip");
        var characters = game.Server.Area<CharacterArea>();

        characters.GiveExp(game.Me, 40);
        game.RunUntil(() => Role.Exp == 40);
        Assert.Equal("+40", Assert.Single(tips).Value);

        characters.GiveExp(game.Me, 300);
        // Waits on the combat value because the attributes are checked next, and the level alone
        // would not show that they had arrived.
        game.RunUntil(() => Role.combpt > power);
        // The gains sum to 340: level 1 takes 100 and level 2 takes 210, which leaves 30 at level
        // 3. originalCombpt must hold the combat value from before the rise.
        Assert.Equal(
            (3u, 30, characters.ExpToLevelUp(game.Me), power),
            (Role.level, Role.Exp, Role.Max_exp, Role.originalCombpt)
        );
        Assert.True(Role.ATK > attack);
        Assert.Equal((game.Me.MaxHp, Role.ATK), (Role.Max_HP, Role.GetAttByName(Stat.Attack)));
    }

    [Fact]
    public void A_gain_that_raises_the_level_is_shown_whole()
    {
        using var game = TestGame.EnterWorld();
        var raised = EventSpy.On<EventData_MainExpTipsPad_ExpTip>("MainExpTipsPad_ExpTip");
        var characters = game.Server.Area<CharacterArea>();
        List<string> tips = [];
        // Gives experience and records the one tip it brings. The wait compares the two lists'
        // lengths, so it relies on one tip per gain: a surplus tip would end the next wait at once
        // and put a wrong text into the final comparison.
        void Gain(long amount)
        {
            characters.GiveExp(game.Me, amount);
            game.RunUntil(() => raised.Count > tips.Count);
            tips.Add(raised[^1].Value);
        }

        Gain(10);
        // Over one level into the next but one, where less stands than stood before: no fall, but all 300.
        Gain(300);
        // 10 + 300 fills level 1 (100) and level 2 (210) exactly, so level 3 stands at 0, below
        // the 10 held before the gain. Subtracting old from new experience would give -10 here
        // instead of 300.
        Assert.Equal(3u, Role.level);
        Assert.True(Role.Exp < 10);

        // Exactly to the end of a level: the new one starts at nothing, and the gain is the rest of the old one.
        var rest = Role.Max_exp - Role.Exp;
        Gain(rest);
        Assert.Equal((4u, 0L), (Role.level, Role.Exp));

        Gain(25);
        Assert.Equal(["+10", "+300", $"+{rest}", "+25"], tips);
    }

    [Fact]
    public void Experience_spent_down_to_nothing_shows_no_gain()
    {
        // Level and experience are set before the login, so the 500 is a starting balance and not
        // a gain.
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.Exp) = (10, 500));
        game.RunUntil(() => Role.Exp == 500);
        var tips = EventSpy.On<EventData_MainExpTipsPad_ExpTip>("MainExpTipsPad_ExpTip");

        game.Server.Area<CharacterArea>().TakeExp(game.Me, 500);
        game.RunUntil(() => Role.Exp == 0);
        // Time for a late tip to appear; without it the empty list would prove little.
        game.RunFor(0.2f);
        Assert.Empty(tips);
        Assert.Equal(10u, Role.level);
    }

    [Fact]
    public void Experience_stops_at_the_level_cap_of_the_transfer_stage_and_waits_for_the_next()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 58);
        var characters = game.Server.Area<CharacterArea>();
        // The client's own cap for this transfer stage; the server must stop at the same level.
        Assert.Equal(60, LoadConfigHelper.GetGetCurMaxLevel());

        characters.GiveExp(game.Me, 10_000_000);
        game.RunUntil(() => Role.level == 60);
        // At the cap the experience is held at one full level's worth, and the rest of the ten
        // million does not raise the level.
        Assert.Equal((60, characters.ExpToLevelUp(game.Me)), (game.Me.Level, game.Me.Exp));
        // Runs on to show that a full bar does not make the client step past level 60 by itself.
        game.RunFor(0.5f);
        Assert.Equal((60u, Role.Max_exp), (Role.level, Role.Exp));

        game.Me.TransferStage = 2;
        // The bar is already full, so a single point is enough to set off the level-up once the
        // stage allows it.
        characters.GiveExp(game.Me, 1);
        game.RunUntil(() => Role.level > 60);
        Assert.Equal(Role.level, (uint)game.Me.Level);
    }

    [Theory]
    [InlineData(1), InlineData(2), InlineData(4)]
    public void A_drawn_weapon_is_carried_point_up_while_its_bearer_runs(int career)
    {
        using var game = TestGame.EnterWorld(career: career);
        var hero = Game.Scene.MainPlayerEntity!;
        game.DrawWeapon();
        var hand = hero.ModelRoot!.SelfAndDescendants().First(part => part.Name == Const.EquipRightHand);
        var animator = hero.ModelRoot.GetInChildren<Animator>()!;
        // 1 is the greatest height a unit vector can have, so a sampled frame can only lower it.
        var lowest = 1f;
        var hasArrived = false;

        hero.SendMsg<Vector2, Action>(
            LocomotorComponentMsg.MoveToTarget,
            game.HeroPoint + new Vector2(6, 0),
            () => hasArrived = true
        );
        // Once into its stride: the first frames fade from standing to running.
        var runningFrames = 0;
        // The condition doubles as a sampler: it measures the weapon while waiting for the
        // arrival. Only frames with a speed above 0.9 are counted, and the eleventh of them is the
        // first one measured.
        game.RunUntil(() =>
        {
            if (animator.FloatOf(AnimatorDefines.ParamHash_Speed) > 0.9f && ++runningFrames > 10)
                lowest = Math.Min(
                    lowest,
                    Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitY, hand.WorldMatrix)).Y
                );
            return hasArrived;
        });

        Assert.True(hero.IsInBattleState);
        // The hand's Y axis is turned into world space and normalized, so its Y is 1 when upright
        // and 0 when level. 0.3 is about 17 degrees above level.
        Assert.True(lowest > 0.3f, $"The weapon's point sank to {lowest:0.00} of straight up.");
    }

    [Fact]
    public void A_level_counts_only_when_experience_comes_with_it()
    {
        using var game = TestGame.EnterWorld();
        game.Sandbox.Push(Properties((21, 7)));
        // Key 21 carries the level and key 2 the experience. Once the 12 shows, the earlier push
        // has been handled too, so a level still at 1 means that the 7 was dropped and not merely
        // late.
        game.Sandbox.Push(Properties((2, 12)));
        game.RunUntil(() => Role.Exp == 12);
        Assert.Equal(1u, Role.level);

        // Both keys in one message, experience first: now the level is taken over.
        game.Sandbox.Push(Properties((2, 13), (21, 5)));
        game.RunUntil(() => Role.Exp == 13);
        Assert.Equal(5u, Role.level);

        static S_SYN_PROPERTY Properties(params (int Key, long Value)[] entries) =>
            new()
            {
                MapMsg = { entries.Select(entry => new IntLongStringMsg { Key = entry.Key, Value = entry.Value }) },
            };
    }

    [Fact]
    public void Balances_follow_the_server_beyond_32_bits_and_a_lack_is_refused_in_words()
    {
        using var game = TestGame.EnterWorld();
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        game.Me.Give(Currency.Diamond, 50);
        game.Me.Give(Currency.HeroMedal, 7);
        // Bound diamonds run out first: 100 of the 120 come from them and the other 20 from the
        // plain diamonds. That leaves 50 - 20 = 30, to which the next gift adds 2^32.
        game.Me.Take(Currency.BoundDiamond, 120);
        game.Me.Give(Currency.Diamond, 1L << 32);
        game.RunUntil(() => Role.yb == (1L << 32) + 30);

        Assert.Equal((0, 20, 7), (Role.bndyb, Role.CostDiamond, QKHF.HotFixGameData.AddData.HeroPk_Gold));
        // The event carries an int, so the gain of 2^32 is shown as int.MaxValue while the balance
        // itself stays exact. The payment adds no entry.
        Assert.Equal([50, 7, int.MaxValue], gains.Select(gain => gain.Item2));

        // The character starts with 2000 gold, so this is one too many. The call is made outside a
        // client request, so the test itself passes the refusal's code on to the client.
        var refusal = Assert.Throws<Refusal>(() => game.Me.Take(Currency.Gold, 2001));
        game.Sandbox.Push(new S_EXCEPTION_MSG { Code = refusal.Code });
        game.Pad("MainTipPad").WaitFor("You do not have enough gold.");
    }

    [Fact]
    public void Balances_that_come_after_the_login_data_are_no_gain_and_the_next_character_starts_without_them()
    {
        List<(int Item, int Count)> gains = [];
        List<string> tips = [];
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                (me.Wallet[Currency.PurpleDiamond], me.Wallet[Currency.RedDiamond]) = (40, 50);
                (me.Wallet[Currency.HeroMedal], me.Wallet[Currency.Prestige]) = (60, 70);
                // Attached inside the setup, before the login runs; a spy attached after
                // EnterWorld returns would miss what the login raised.
                gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
                tips = EventSpy.On<string>("MainTipPad_OperationTips");
            }
        );
        game.RunUntil(() => Role.prestige == 70);
        Assert.Equal((40L, 50L, 60), (Role.purpleDiamond, Role.redDiamond, QKHF.HotFixGameData.AddData.HeroPk_Gold));
        Assert.Empty(gains);
        Assert.DoesNotContain(tips, tip => tip.StartsWith("Prestige"));

        // Gains in play are told.
        game.Me.Give(Currency.Prestige, 5);
        game.Me.Give(Currency.PurpleDiamond, 3);
        // The two are told differently: prestige as a text tip, purple diamonds as an item line
        // with a count.
        game.RunUntil(() => tips.Contains("Prestige +5") && gains.Count == 1);
        Assert.Equal(3, gains[0].Count);

        // The next character has none, and its first gain is one.
        game.AddCharacter(TestGame.AccountName, "Fern");
        // Index 1 is the character just added. The spies stay attached, so the last wait still
        // sees its tips.
        game.PlayCharacter(1);
        Assert.Equal((0L, 0L, 0), (Role.purpleDiamond, Role.redDiamond, Role.prestige));
        // A first gain from zero must be told, and not be taken for a balance that arrives with
        // the login.
        game.Me.Give(Currency.Prestige, 2);
        game.RunUntil(() => tips.Contains("Prestige +2"));
    }

    [Fact]
    public void The_next_character_played_keeps_nothing_of_the_feature_modules_state_of_the_last()
    {
        const int HeroMedals = 23;
        var skill = 0;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                skill = server.Tables.skill_pro.list[0].BASE_ID;
                me.SkillPro[skill] = 2;
                me.Wallet[Currency.HeroMedal] = 7;
            }
        );
        game.AddCharacter(TestGame.AccountName, "Fern");
        var state = QKHF.HotFixGameData.AddData;
        Assert.Equal((7L, 2), (GameHelper.GetMoneyNumByCurrencyId(HeroMedals), state.GetFakerSkillProLevel(skill)));

        game.PlayCharacter(1);
        Assert.Equal("Fern", Role.name);
        // Read again after the change, so that the check looks at the state now in use and not at
        // a reference taken while the first character played.
        state = QKHF.HotFixGameData.AddData;
        // -1 stands for a skill without a record, unlike the 2 of the last character.
        Assert.Equal((0L, -1), (GameHelper.GetMoneyNumByCurrencyId(HeroMedals), state.GetFakerSkillProLevel(skill)));
    }

    [Fact]
    public void Only_a_gold_gain_above_the_silent_limit_brings_a_gain_line()
    {
        using var game = TestGame.EnterWorld();
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        var dots = EventSpy.On<List<int>>("AscensionSystem_InitClientPedRed");
        var tips = game.Pad("MainTipPad");
        // Looks at all three line slots, since the text may stand in any of them.
        bool Shown(string text) =>
            Enumerable
                .Range(0, 3)
                .Select(k => tips.Find($"ItemSmallTips/item0{k}"))
                .Any(label => label.Visible && label.Text.Contains(text));

        var start = Role.gold;
        game.Me.Give(Currency.Gold, 100);
        game.RunUntil(() => Role.gold == start + 100);
        // The balance can be right before a line is drawn, so a little more time is given before
        // its absence is checked.
        game.RunFor(0.3f);
        Assert.Empty(gains);
        Assert.False(Shown("100"), "a gain of the limit itself stays silent");

        game.Me.Give(Currency.Gold, 101);
        game.RunUntil(() => Role.gold == start + 201);
        game.RunFor(0.3f);
        Assert.Equal([101], gains.Select(gain => gain.Item2));
        Assert.True(Shown("101"), "one more than the limit shows its line");

        // A loss is never announced, yet the ascension dot that gold may light is looked at again.
        var looks = dots.Count;
        game.Me.Take(Currency.Gold, 150);
        // 201 - 150 leaves 51 above the start. The gain list must still hold only the 101.
        game.RunUntil(() => Role.gold == start + 51);
        Assert.Single(gains);
        Assert.Equal(looks + 1, dots.Count);
    }

    [Fact]
    public void Only_some_properties_are_announced()
    {
        using var game = TestGame.EnterWorld();
        var keyed = EventSpy.On<EventData_OnMainRolePropertyChanged>("OnMainRolePropertyChanged");
        var fighting = EventSpy.On<int>("OnMainRoleFighterPropertyChanged");
        // 410 and 265 are sent twice with the same value to show that a repeat without a change is
        // not announced.
        foreach (var key in (int[])[36, 410, 410, 265, 265, 9999, 32, 95, 317])
            game.Me.SendProperty(key, 4);
        int[] attributes = [Stat.Attack, Stat.Health, Stat.Speed];
        game.Sandbox.Push(
            new S_SYN_FIGHTER_PROPERTY
            {
                MapMsg = { attributes.Select(key => new IntLongMapMsg { Key = key, Value = 200 }) },
            }
        );
        // The fighter message is pushed last, so its attack value also tells that the properties
        // before it have been handled.
        game.RunUntil(() => Role.ATK == 200);

        Assert.Equal([410, 265, 32, 95], keyed.Select(change => change.Data.Key));
        // Attack is taken over but raises no event; only health and speed do.
        Assert.Equal([Stat.Health, Stat.Speed], fighting);
        // Values are stored whether announced or not, and a speed of 200 becomes 8 on the move
        // agent.
        Assert.Equal((4, 200, 8f), (Role.TailLevel, Role.HP, Game.Scene.MainPlayerEntity!.MoveAgent!.Speed));
    }

    [Fact]
    public void The_daily_reset_empties_the_day_s_counters()
    {
        using var game = TestGame.EnterWorld();
        game.Me.Daily.RevivalTimes = 2;
        game.Me.SendDailyData();
        game.RunUntil(() => Role.RevivalTime == 2);
        // Set on the client directly, because the server's daily record does not carry this count.
        Role.MarryCopyBuyCnt = 3;

        // Puts the player's last day one back, so the server finds that a new day has begun and
        // resets him.
        game.Me.LastDay--;
        game.RunUntil(() => Role.RevivalTime == 0);
        // The client must ask for the new record once, not once per message of the reset.
        Assert.Single(game.Sandbox.Requests.OfType<C_REQ_DAILY_DATA>());
        // The counts that the day's record does not carry are cleared by their own message.
        Assert.Single(game.Sandbox.Sent.OfType<S_SYN_PLAYER_DAILY_DATA_RESET>());
        Assert.Equal(0, Role.MarryCopyBuyCnt);

        // The morning refresh also asks what the day's activities and copies have been used for.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_WELFARE_HALL_RESOURCE_INFO>().Any());
        var server = game.Sandbox.Server;
        var copy = server.Tables.instance.list[0];
        server.Area<ActivePointsArea>().Join(game.Me, ActivePointsArea.CryptActivity);
        game.Me.CopyEntries[copy.TYPE] = new CopyEntries { Used = 1, Bought = 2 };
        Requests.Send(new C_WELFARE_HALL_RESOURCE_INFO());
        // The refresh brought the first answer, so the second is the one to this request.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_WELFARE_HALL_RESOURCE_INFO>().Count() == 2);
        var used = game.Sandbox.Sent.OfType<S_WELFARE_HALL_RESOURCE_INFO>().Last();
        Assert.Equal(server.Area<ActivePointsArea>().TodayPoints(game.Me), used.DailyActivityTimes);
        Assert.True(used.DailyActivityTimes > 0);
        var entry = used.InstanceDayTimes.Single();
        // One entry used, and the total is the table's daily allowance plus the 2 bought.
        Assert.Equal((copy.TYPE, 1, copy.TIMES + 2), (entry.Type, entry.EnterNum, entry.TotalNum));
    }

    [Fact]
    public void A_day_begun_at_the_login_comes_in_the_login_record_with_nothing_pushed_before_it()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                // Set before the login, so the change of day falls into the login itself: the
                // revivals go to 0 and the login days from 4 to 5.
                player.LastDay = server.Area<CalendarArea>().Today - 1;
                player.Daily.RevivalTimes = 2;
                player.LoginDays = 4;
            }
        );
        // Before the record only the answer to the login and the heartbeat.
        var before = game.Sandbox.Sent.TakeWhile(message => message is not S_USER_REQUEST_DATA_NEW);
        Assert.DoesNotContain(before, message => message is not (S_USER_LOGIN_NEW or S_HEARTBEAT_CHECK));
        Assert.Equal(0, Role.RevivalTime);
        Assert.Equal(5, game.Me.LoginDays);
    }

    [Fact]
    public void A_character_on_an_unknown_map_is_sent_back_to_the_login_with_a_message()
    {
        // Stops at the login because the map table must be emptied before the character enters.
        using var game = TestGame.AtLogin();
        game.AddCharacter(TestGame.AccountName, "Wren");
        // With no maps left in the client's configuration, whichever map the character stands on
        // is unknown.
        LoadConfigManager.MapContainer.dict.Clear();
        game.SignIn().Click("enterBtn");
        game.RunUntil(() => Game.GameStepManager.CurGameStepState == eGameStepState.Login);

        game.Pad("LoginPad").WaitFor("Please update the game.");
    }
}
