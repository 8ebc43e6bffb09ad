using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The guild's ancient trial: its bosses challenged, a fallen one revived, their rewards, and its shop.</summary>
public sealed class AncientTrialScenarios
{
    private const int Chips = 120006;
    private const int Coupon = 190001;
    private const int Tonic = 112102;
    private const int TrialHall = 4101;

    private static UiDriver OpenTrial(TestGame game)
    {
        game.CloseLoginOffers();
        game.JoinTheWardens();
        return ReopenTrial(game);
    }

    private static UiDriver ReopenTrial(TestGame game)
    {
        GameHelper.ExecuteUrl("openui_ClanPad");
        var entry = GameDataManager.newClanData.GetGuildListCofByType(2).FindIndex(row => row.ID == 15);
        game.Pad("ClanPad").ClickText("Activities").WaitFor("Ancient trial").Click($"activeList/{entry}/openActiveBtn");
        return game.Pad("TrialPad").WaitFor("Choose a trial boss").WaitFor("Health 100%");
    }

    private static AncientTrialArea.GuildTrial GuildTrial(TestGame game) =>
        game.Server.Accounts.Shared<AncientTrialArea.Trials>().ByGuild[
            game.Server.Area<GuildArea>().GuildOf(game.Me)!.Id
        ];

    private static List<int> Refused(TestGame game) =>
        [.. game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Select(refusal => refusal.Code)];

    [Fact]
    public void A_member_challenges_a_trial_boss_revives_a_fallen_one_and_looks_at_the_rewards()
    {
        using var game = TestGame.EnterWorld();
        var pad = OpenTrial(game).WaitFor("Challenges today: 0/3");
        game.ShootBoth("trial-bosses");

        // Nothing is asked for before a boss is picked.
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);
        pad.Click("challenge");
        game.RunFor(0.3f);
        Assert.Contains("Choose a boss to challenge first.", tips);
        Assert.Empty(game.Sandbox.Requests.OfType<C_ENTER_GUILD_BOSS_TWO>());

        pad.Click("boss0/selectBtn").Click("challenge");
        game.RunUntil(() => game.Me.Daily.GuildBossNum == 1);
        Assert.Equal(100, game.Me.TrialPoints);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Chips));

        // The challenge takes the member to the boss's hall, where every blow comes off the health the guild shares,
        // and the one who fells it wins its kill rewards; the fight's end sends the member back.
        game.WaitForMap(TrialHall);
        var arrived = (int)(game.Server.Now / 1000);
        // The fight's banner rises, stays a moment to be read, and fades before the fight goes on by itself.
        game.Pad("CopyStartEffPad").WaitFor("The trial begins!");
        game.ShootBoth("trial-banner");
        Assert.True(game.IsShowing("CopyStartEffPad"));
        game.RunUntil(() => !game.IsShowing("CopyStartEffPad"), seconds: 3);
        game.RunUntil(() => GameDataManager.copyMapData.guideBossTwoData.yzID == 1);
        // The guide's rewards stand below its text and within the guide; what does not fit its width scrolls.
        var guide = game.Pad("MainPad").In("copyGuide_4");
        game.RunUntil(() => guide.IsShown("guideRewardList/0"));
        game.AtBothSizes(() =>
        {
            var (text, panel) = (guide.Find("guideDes").StageBounds, guide.Root.StageBounds);
            var rewards = guide.Find<ListView>("guideRewardList");
            Assert.True(
                rewards.StageBounds.Right <= panel.Right,
                $"at {Display.Width}: the rewards run out of {panel}"
            );
            // Four rewards stand whole across the guide before the row has to scroll.
            Assert.True(rewards.Count >= 4);
            for (var i = 0; i < 4; i++)
                Assert.True(
                    rewards.CellAt(i)!.StageBounds.Right <= rewards.StageBounds.Right,
                    $"at {Display.Width}: reward {i} is cut at the guide's edge"
                );
            for (var i = 0; i < rewards.Count; i++)
            {
                var cell = rewards.CellAt(i)!.StageBounds;
                Assert.True(cell.Top >= text.Bottom, $"at {Display.Width}: reward {i} {cell} lies on the text {text}");
                Assert.True(cell.Bottom <= panel.Bottom, $"at {Display.Width}: reward {i} {cell} runs out of {panel}");
            }
        });
        game.ShootBoth("trial-fight");
        var left = GameDataManager.copyMapData.guideBossTwoData.endTime - arrived;
        Assert.InRange(left, AncientTrialArea.FightSeconds - 3, AncientTrialArea.FightSeconds);
        var fight = game.Server.Area<AncientTrialArea>().FightOn(game.Me.Map)!;
        var full = fight.Boss.Hp;
        game.Server.Area<CombatArea>().Hurt(fight.Boss, full / 2, game.Me);
        game.RunUntil(() => GuildTrial(game).Health[1] == full - full / 2);
        game.Server.Area<CombatArea>().Hurt(fight.Boss, fight.Boss.Hp, game.Me);
        game.RunUntil(() => game.Server.Items.Count(game.Me, Coupon) == 1);
        Assert.Equal(0, GuildTrial(game).Health[1]);
        // The fallen boss drops what its reward page shows as possible drops.
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_KILL_MONS_DROP>().SelectMany(drop => drop.DropList).Any(item => item.Id == Tonic)
        );

        // The end pad shows the challenge's and the kill's rewards with the score, and the guild hears how much of
        // the boss's health the fight took.
        var end = game.Pad("CopyMapEndPad").WaitFor("Trial points: 100").WaitFor("Score: 7200");
        Assert.Equal(4, end.Find<ListView>("rewardList").Count);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Any(line => line.ChatType == 2));
        var told = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Single(line => line.ChatType == 2).Content;
        Assert.Contains("took 100.0% of its health, earning 100 trial points", told);
        game.ShootBoth("trial-end");
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        pad = ReopenTrial(game).WaitFor("Challenges today: 1/3");

        // A fallen boss cannot be challenged until a member revives it for the guild.
        GuildTrial(game).Health[2] = 0;
        CServicesGuild.SendGetGuildBossInfoTwo();
        pad.WaitFor("Fallen");
        // The fallen bosses' figures stand as tall as the living one's beside them.
        game.AtBothSizes(() =>
        {
            var (fallen, standing) = (pad.Find("boss1/bossGraph").StageBounds, pad.Find("boss2/bossGraph").StageBounds);
            Assert.True(
                Math.Abs(fallen.Height - standing.Height) <= 1,
                $"at {Display.Width}: {fallen} beside {standing}"
            );
        });
        Requests.Send(new C_ENTER_GUILD_BOSS_TWO { YzID = 2 });
        game.RunUntil(() => Refused(game).Contains(TrialRefusals.TrialBossFallen));
        pad.Click("boss1/resurgence");
        game.RunUntil(() => !GuildTrial(game).Health.ContainsKey(2));
        game.RunUntil(() => game.Pad("MainTipPad").Shows("The boss has risen again."));
        // The guild hears which boss stands again.
        game.RunUntil(() =>
            game
                .Sandbox.Requests.OfType<C_SEND_CHAT>()
                .Any(line => line.ChatType == 2 && line.Content.Contains("The Veteran trial boss has risen again"))
        );
        game.RunUntil(() => !pad.IsShown("boss1/die"));

        pad.Click("boss2/boxBtn").WaitFor("Challenge rewards").WaitFor("Possible drops");
        game.ShootBoth("trial-rewards");
        pad.Click("TrialReward/onClosePad").WaitFor("Choose a trial boss");

        // The daily reset gives the day's challenges back to the window that is open.
        game.Me.LastDay--;
        pad.WaitFor("Challenges today: 0/3");
    }

    [Fact]
    public void Trial_points_buy_goods_within_the_guild_stock_and_the_daily_limit_and_the_log_tells_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.TrialPoints = 320);
        var pad = OpenTrial(game);
        pad.Click("TrialSelect/shop").WaitFor("Trial shop").WaitFor("320").WaitFor("Stock: 10/10");
        game.ShootBoth("trial-shop");

        // The box's long title has the whole width of its frame, the flourishes making way for it.
        pad.Click("goods9004/convertBtn");
        var box = game.Pad("ToolPad").In("ToolCommodityBuyCom").WaitFor("Exchange for Hearty Health Potion");
        game.AtBothSizes(() =>
        {
            Assert.False(box.Find<TextWidget>("title").IsCut, "the title is cut");
            game.Screenshot($"trial-shop-box-{Display.Width}");
        });
        box.Click("cancelBtn");
        game.RunUntil(() => !box.IsShown("title"));

        pad.Click("goods9001/convertBtn");
        game.Pad("ToolPad").Click("ToolCommodityBuyCom/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Coupon) == 1);
        Assert.Equal(120, game.Me.TrialPoints);
        pad.WaitFor("Stock: 9/10").WaitFor("Today: 1/2");

        // 120 points do not buy goods of 300: the client says so and asks nothing.
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);
        pad.Click("goods9003/convertBtn");
        game.RunFor(0.3f);
        Assert.Contains("Not enough trial points.", tips);
        Assert.Single(game.Sandbox.Requests.OfType<C_SHOP_EXCHANGE>());

        // They buy goods of 120, the last of them spent.
        pad.Click("goods9002/convertBtn");
        game.Pad("ToolPad").Click("ToolCommodityBuyCom/sureBtn");
        game.RunUntil(() => game.Me.TrialPoints == 0);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_SHOP_EXCHANGE>().Count());

        pad.Click("integralBtn").WaitFor($"bought Wardrobe Coupon ×1");
        game.ShootBoth("trial-shop-log");
    }

    [Fact]
    public void The_morning_refresh_tells_a_player_without_a_guild_his_trial_points_and_turns_down_nothing()
    {
        // His points stay his after he left his guild; the morning's question for the shop is the client's own.
        using var game = TestGame.EnterWorld((_, me) => me.TrialPoints = 120);
        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);
        game.Me.LastDay--;
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_GUILD_SHOP_POINT>().Any());
        game.RunUntil(() => GameDataManager.newClanData.BossShopScore == 120);
        // The goods at their full stock: none sold by a guild he is not in.
        var goods = game.Sandbox.Sent.OfType<S_GET_GUILD_SHOP_POINT>().Last().GuildShopPointMsgList;
        Assert.NotEmpty(goods);
        Assert.All(goods, entry => Assert.Equal(0, entry.NewNum));
        Assert.DoesNotContain(GuildRefusals.NotInGuild, Refused(game));
        Assert.DoesNotContain("You are not in a guild.", tips);
    }

    [Fact]
    public void A_vip_level_that_adds_a_challenge_lets_the_member_challenge_as_often_as_the_pad_says()
    {
        // VIP level 3 adds one challenge to the three of every member.
        using var game = TestGame.EnterWorld((_, me) => me.PaidDiamonds = 900);
        game.CloseLoginOffers();
        game.JoinTheWardens();
        game.Me.Daily.GuildBossNum = 4;
        game.Me.SendProperty(AncientTrialArea.UsedProperty, 4);
        var pad = ReopenTrial(game).WaitFor("Challenges today: 4/4");
        pad.Click("boss0/selectBtn").Click("challenge");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You have no challenges left today."));
        Assert.Equal(4, game.Me.Daily.GuildBossNum);

        game.Me.Daily.GuildBossNum = 3;
        game.Me.SendProperty(AncientTrialArea.UsedProperty, 3);
        pad.Click("onClosePad");
        pad = ReopenTrial(game).WaitFor("Challenges today: 3/4");
        pad.Click("boss0/selectBtn").Click("challenge");
        game.WaitForMap(TrialHall);
        Assert.Equal(4, game.Me.Daily.GuildBossNum);
    }

    /// <summary>The boss stands at the far end of its hall, out of the search around the way in.</summary>
    [Fact]
    public void Fighting_by_itself_in_the_trial_s_hall_goes_to_its_boss_at_the_far_end()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 50);
        OpenTrial(game).Click("boss0/selectBtn").Click("challenge");
        game.WaitForMap(TrialHall);
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 10);
        var fight = game.Server.Area<AncientTrialArea>().FightOn(game.Me.Map)!;
        var full = fight.Boss.MaxHp;
        game.RunUntil(() => fight.Boss.Hp < full, seconds: 40);
    }

    [Fact]
    public void The_server_refuses_a_trial_to_those_outside_a_guild_and_beyond_the_day()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_GET_GUILD_BOSS_INFO());
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count >= 1);
        Assert.Equal(GuildRefusals.NotInGuild, bryn.Received<S_EXCEPTION_MSG>()[0].Code);

        game.CloseLoginOffers();
        game.JoinTheWardens();
        game.Me.Daily.GuildBossNum = 3;
        Requests.Send(new C_ENTER_GUILD_BOSS_TWO { YzID = 1 });
        Requests.Send(new C_RELIVE_MONSTER { YzID = 1 });
        Requests.Send(new C_SHOP_EXCHANGE { ShopID = 9001, Num = 1 });
        game.RunUntil(() => Refused(game).Count >= 3);
        Assert.Equal(
            [TrialRefusals.NoChallengesLeft, TrialRefusals.TrialBossAlive, TrialRefusals.NotEnoughTrialPoints],
            Refused(game).TakeLast(3).ToList()
        );
    }

    [Fact]
    public void Two_members_fighting_one_boss_see_its_health_go_down_share_its_fall_and_only_the_felling_blow_wins()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var pad = OpenTrial(game);
        bryn.Send(new C_GUILD_JOIN { GuildID = game.Server.Area<GuildArea>().GuildOf(game.Me)!.Id });
        bryn.Send(new C_ENTER_GUILD_BOSS_TWO { YzID = 1 });
        var trials = game.Server.Area<AncientTrialArea>();
        game.RunUntil(() => trials.FightOn(bryn.Player.Map) is not null);
        pad.Click("boss0/selectBtn").Click("challenge");
        game.WaitForMap(TrialHall);
        var (mine, his) = (trials.FightOn(game.Me.Map)!, trials.FightOn(bryn.Player.Map)!);
        Assert.NotSame(mine, his);

        // Bryn takes half of the health the guild shares, which the player sees his own hall's boss lose; the other
        // half, struck in the player's hall, fells the boss.
        var combat = game.Server.Area<CombatArea>();
        var full = mine.Boss.Hp;
        long Shown() => Game.Scene.PlayerManager?.GetRecipient(mine.Boss.FighterId)?.CurrentHp ?? -1;
        game.RunUntil(() => Shown() == full);
        combat.Hurt(his.Boss, full / 2, bryn.Player);
        game.RunUntil(() => Shown() == full - full / 2);
        combat.Hurt(mine.Boss, full - full / 2, game.Me);
        game.RunUntil(() => game.Server.Items.Count(game.Me, Coupon) == 1);
        Assert.Equal(0, GuildTrial(game).Health[1]);
        Assert.True(mine.Over);

        // Bryn's fight is over with the boss: it is no longer there to fell a second time.
        Assert.True(his.Over);
        Assert.False(his.Boss.IsAlive && bryn.Player.Map!.Monsters.Contains(his.Boss));
        var result = Assert.Single(bryn.Received<S_BATTLE_RESULT>()).ResultMsg;
        Assert.Equal((0, 0), (result.IsWin, result.KillState));
        Assert.Equal(0, game.Server.Items.Count(bryn.Player, Coupon));
    }
}
