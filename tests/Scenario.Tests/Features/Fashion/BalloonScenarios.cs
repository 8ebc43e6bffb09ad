using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The balloon: raising its balls, awakening it and wearing it where others see it, and blessing its balls.</summary>
public sealed class BalloonScenarios
{
    private const int BlessingCharm = 227301;
    private const int WardingCharm = 227302;
    private const int BlessingDew = 227303;
    private const int BallPolish = 227304;
    private const int StageCrystal = 227305;

    private static BalloonData Balloons => GameDataManager.BalloonData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void A_blessing_raises_the_base_attributes_of_the_worn_weapon_by_its_thousandths()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var me = game.Me;
        var weapon = me
            .WornItemIds.Select(game.Server.Items.Row)
            .Single(row => row.SUB_TYPE == ItemSubType.RightWeapon);
        var attack = weapon.PRO![0].Where(pair => pair[0] is Stat.Attack or Stat.AllAttack).Sum(pair => pair[1]);
        var before = me.Attributes[Stat.Attack];

        // Ball 1 at blessing 10 and upgrade 0: a tenth more of the weapon's base attack, and no share of an upgrade.
        me.Balloon.BlessLevels[0] = 10;
        game.Server.Area<CharacterArea>().Refresh(me);

        Assert.True(attack >= 10, $"the weapon's base attack is {attack}");
        Assert.Equal(before + attack * 100 / 1000, me.Attributes[Stat.Attack]);
    }

    [Fact]
    public void A_ball_is_raised_the_balloon_awakened_worn_where_another_sees_it_and_taken_off()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, BallPolish, 10);
                server.Items.Give(me, StageCrystal, 3);
                me.Balloon.Essence = 100;
                me.Wallet[Currency.SpiritEnergy] = 350;
            }
        );
        using var bryn = game.Join("Bryn");
        game.Actor(bryn.Player.FighterId);

        // The server lights the upgrade of every ball that the polish and essence pay for, and no blessing.
        game.RunUntil(() => GameDataManager.Red.GetPadRedData("BalloonPad")?.IsMenuRed(14301) == true);
        Assert.Equal(8, GameDataManager.Red.GetPadRedData("BalloonPad")!.Data[14301].Count);
        Assert.False(GameDataManager.Red.GetPadRedData("BalloonPad")!.IsMenuRed(14302));

        game.CloseLoginOffers();
        // The wardrobe opens the balloon.
        game.Open("FashionPad").Click("balloonBtn");
        var pad = game.Pad("BalloonPad").WaitFor("Ball of Might, level 0").WaitFor("Locked");
        Assert.True(pad.Shows("Crimson Balloon"));

        // Level 1 and 2 ask for no stage; level 3 does, and the client says so without asking.
        pad.Click("FunctionBtn");
        game.RunUntil(() => game.Me.Balloon.BallLevels[0] == 1);
        pad.WaitFor("Ball of Might, level 1");
        pad.Click("FunctionBtn");
        game.RunUntil(() => Balloons._currentBallIDAndLevels.GetValueOrDefault(1) == 2);
        pad.WaitFor("Needs balloon stage 0/1");
        game.ScreenshotBothSizes("balloon-balls");
        pad.Click("FunctionBtn");
        game.RunFor(0.3f);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_WING_BOLL_UPGRADE>().Count());
        game.RunUntil(() => game.Pad("MainTipPad").Shows("Raise the balloon to stage 1 first."));

        // A locked balloon cannot be worn.
        pad.Click("DressBtn");
        game.RunFor(0.3f);
        Assert.Empty(game.Sandbox.Requests.OfType<C_WING_WEAR>());

        // The stage-up wears the balloon that comes with it; both clients see it over the hero's back.
        pad.Click("TagList/2").WaitFor("Awaken");
        game.Screenshot("balloon-stage");
        pad.Click("FunctionBtn");
        game.RunUntil(() => Balloons.CurEquipBalloon == 1);
        Assert.Equal(1, game.Me.Balloon.Stage);
        Assert.Equal(1, game.Me.Balloon.Worn);
        Assert.Equal(250, game.Me.Balance(Currency.SpiritEnergy));
        game.RunUntil(() => Fighters.Wears(Hero, "balloon_red"));
        game.RunUntil(() => bryn.Received<S_WING_WEAR>().Exists(worn => worn.WingType == 1));
        pad.WaitFor("Take off");
        game.ScreenshotBothSizes("balloon-worn");

        // A second stage asks for every ball at level 1: refused on the client, nothing sent.
        pad.Click("FunctionBtn");
        game.RunFor(0.3f);
        Assert.Single(game.Sandbox.Requests.OfType<C_WING_UPLEVEL>());
        game.RunUntil(() => game.Pad("MainTipPad").Shows("their levels add up to 2"));

        pad.Click("MenuBtn").WaitFor("Balloon bonuses").WaitFor("Health");
        game.ScreenshotBothSizes("balloon-bonuses");
        pad.Click("closebtn");

        // A locked type is previewed; the worn one stays chosen, and the wear button still offers to take it off.
        pad.Click("LeftBalloonUiList/1");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("Unlocked at stage"));
        Assert.True(pad.Shows("Take off"));
        Assert.False(pad.Shows("Wear"));
        game.ScreenshotBothSizes("balloon-locked-preview");

        pad.Click("DressBtn");
        game.RunUntil(() => Balloons.CurEquipBalloon == 0);
        Assert.Equal(1, Balloons.PreEquipBalloon);
        game.RunUntil(() => !Fighters.Wears(Hero, "balloon_red"));
        game.RunUntil(() => bryn.Received<S_WING_WEAR>().Exists(worn => worn.WingType == 0));
    }

    [Fact]
    public void The_balloon_chosen_keeps_its_name_over_its_figure_from_tab_to_tab_worn_or_not()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Balloon.Stage = 2;
                me.Balloon.Worn = 1;
            }
        );
        var pad = game.Open("BalloonPad");
        game.RunUntil(() => pad.Find("BalloonName").Text == "Crimson Balloon");

        // The second balloon is chosen over the one worn: its name stays over it on the other tabs.
        pad.Click("LeftBalloonUiList/1");
        game.RunUntil(() => pad.Find("BalloonName").Text == "Festival Lantern");
        pad.Click("TagList/1").WaitFor("Ball of Might blessing");
        Assert.Equal("Festival Lantern", pad.Find("BalloonName").Text);
        pad.Click("TagList/0").WaitFor("Ball of Might, level 0");
        Assert.Equal("Festival Lantern", pad.Find("BalloonName").Text);

        // Taken off, nothing is worn: the name is still that of the balloon chosen.
        pad.Click("LeftBalloonUiList/0");
        pad.WaitFor("Take off").Click("DressBtn");
        game.RunUntil(() => Balloons.CurEquipBalloon == 0);
        // The balloon taken off still stands in the middle, ready to be worn again.
        pad.WaitFor("Wear");
        var centre = GUIManager.Instance.GetActivePad<QKHF.BalloonPad>()!.CenterCom.m_model;
        game.RunUntil(() => centre._renderImage?.modelRoot.Children.Count > 0);
        Assert.Equal("Crimson Balloon", pad.Find("BalloonName").Text);
        pad.Click("LeftBalloonUiList/1");
        pad.Click("TagList/2").WaitFor("Stage 2");
        Assert.Equal("Festival Lantern", pad.Find("BalloonName").Text);
    }

    [Fact]
    public void The_polish_offer_of_once_a_character_is_not_offered_again_once_bought()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.BoundDiamond] = 100, giftOffers: true);
        game.CloseLoginOffers();

        // The upgrade lacks both polish and essence: the polish is offered at half its price.
        var pad = game.Open("BalloonPad").WaitFor("Ball of Might, level 0");
        var tools = game.Pad("ToolPad").WaitFor("Limited Offer");
        tools.Click("ToolQuicklyBuyTipGift/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(BallPolish) == 1);
        Assert.Equal(95, game.Me.Wallet[Currency.BoundDiamond]);

        // The essence is still short, but the offer is spent: the purchase's answer redraws the costs without it.
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("ToolPad") && tools.Shows("Limited Offer"), "the spent offer is made again");
        Assert.True(pad.Shows("0/10"));
        Assert.Single(game.Sandbox.Requests.OfType<C_SHOP_BUY>());
    }

    [Fact]
    public void The_character_list_shows_the_balloon_that_the_character_wears()
    {
        using var game = TestGame.AtLogin();
        var rowan = game.AddCharacter(TestGame.AccountName, "Rowan");
        (rowan.Balloon.Stage, rowan.Balloon.Worn) = (2, 2);
        var plain = game.AddCharacter(TestGame.AccountName, "Wren");

        game.SignIn().WaitFor("Rowan");
        var (listed, other) = (SystemManager.instance.mCharList[0], SystemManager.instance.mCharList[1]);
        var look = LoadConfigManager.WingShowContainer.GetWingData(2)!.MODEL_ID;
        Assert.NotEqual(0, look);
        Assert.Equal((look, 0), (listed.Look.WingsStyle, other.Look.WingsStyle));
        game.RunFor(1);
        game.ScreenshotBothSizes("login-choose-balloon");
    }

    [Fact]
    public void Spirit_energy_and_balloon_essence_are_bought_from_their_tips_in_batches()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, StageCrystal, 3);
                me.Wallet[Currency.BoundDiamond] = 25;
                me.Wallet[Currency.Diamond] = 30;
            }
        );
        game.CloseLoginOffers();
        game.Open("FashionPad").Click("balloonBtn");
        var pad = game.Pad("BalloonPad").WaitFor("Ball of Might, level 0");
        pad.Click("TagList/2").WaitFor("Awaken");

        // The stage's Spirit Energy cell leads to its purchase: ten for ten bound diamonds a batch.
        pad.Click("CostList/1");
        var tip = game.Pad("ItemTipsPad").In("itemTip");
        tip.ClickText("Where to get");
        tip.ClickText("Buy Spirit Energy");
        var tools = game.Pad("ToolPad").WaitFor("10 Spirit Energy");
        tools.Click("ToolQuicklyBuyTipNoDes/addBtn").WaitFor("20 Spirit Energy");
        game.ScreenshotBothSizes("balloon-buy-energy");
        tools.Click("ToolQuicklyBuyTipNoDes/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.SpiritEnergy) == 20);
        Assert.Equal((5L, 30L), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));

        // Essence is paid in diamonds: one batch of a hundred for twenty, and a second batch is more than is left,
        // also when the request asks to pay it with the bound diamonds that are left.
        game.Sandbox.Requests.Clear();
        var essence = new C_BUY_CONSTANT
        {
            Type = 61,
            Num = 1,
            Currency = 1,
        };
        Requests.Send(essence);
        game.RunUntil(() => game.Me.Balloon.Essence == 100);
        game.Me.Wallet[Currency.BoundDiamond] = 25;
        Requests.Send(essence);
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You do not have enough diamonds."));
        Requests.Send(new C_BUY_CONSTANT { Type = 61, Num = 1 });
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BUY_CONSTANT>().Count() == 3);
        game.RunFor(0.3f);
        Assert.Equal(
            (100, 10L, 25L),
            (game.Me.Balloon.Essence, game.Me.Balance(Currency.Diamond), game.Me.Balance(Currency.BoundDiamond))
        );

        // A kind without a price is not for sale.
        Requests.Send(new C_BUY_CONSTANT { Type = 5, Num = 1 });
        game.RunUntil(() => game.Pad("MainTipPad").Shows("That is not on sale."));
    }

    [Fact]
    public void Essence_held_at_sign_in_is_no_news_and_essence_bought_is_told()
    {
        List<string> tips = [];
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Balloon.Essence = 100;
                me.Wallet[Currency.Diamond] = 30;
                tips = EventSpy.On<string>("MainTipPad_OperationTips");
            }
        );
        Assert.Equal(100, Game.CharacterInfo.WingEnergy);
        Assert.DoesNotContain(tips, tip => tip.StartsWith("Balloon energy"));

        Requests.Send(
            new C_BUY_CONSTANT
            {
                Type = BalloonArea.EssenceProperty,
                Num = 1,
                Currency = 1,
            }
        );
        game.RunUntil(() => tips.Contains("Balloon energy +100"));
        Assert.Equal(200, Game.CharacterInfo.WingEnergy);
    }

    [Fact]
    public void Essence_bought_for_the_balls_lights_their_upgrade_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, BallPolish, 10);
                me.Wallet[Currency.Diamond] = 30;
            }
        );
        game.CloseLoginOffers();
        var dots = () => GameDataManager.Red.GetPadRedData("BalloonPad")?.Data.GetValueOrDefault(14301);
        game.Open("FashionPad").Click("balloonBtn");
        var pad = game.Pad("BalloonPad").WaitFor("Ball of Might, level 0");
        game.RunFor(0.5f);
        Assert.Empty(dots() ?? []);

        // The upgrade's essence cell leads to its purchase; the polish was there, so every ball may now be raised.
        pad.Click("CostList/1");
        var tip = game.Pad("ItemTipsPad").In("itemTip");
        tip.ClickText("Where to get");
        tip.ClickText("Buy Balloon Essence");
        game.Pad("ToolPad").WaitFor("100 Balloon Essence").Click("ToolQuicklyBuyTipNoDes/sureBtn");
        game.RunUntil(() => game.Me.Balloon.Essence == 100);
        game.RunUntil(() => dots()?.Count == BalloonArea.Balls);
    }

    [Fact]
    public void The_awakening_dot_follows_spirit_energy_spent_and_gained_elsewhere()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, StageCrystal, 1);
                me.Wallet[Currency.SpiritEnergy] = 100;
            }
        );
        int Lit() => GameDataManager.Red.GetPadRedData("BalloonPad")?.Data.GetValueOrDefault(14303)?.Count ?? 0;
        game.RunUntil(() => Lit() == 1);

        // Another feature, such as a heart method, spends the energy that the first stage asks.
        game.Me.Take(Currency.SpiritEnergy, 50);
        game.RunUntil(() => Lit() == 0);
        game.Me.Give(Currency.SpiritEnergy, 50);
        game.RunUntil(() => Lit() == 1);
    }

    [Fact]
    public void The_server_refuses_a_balloon_that_is_not_unlocked_and_a_ball_that_is_not_there()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        bryn.Send(new C_WING_WEAR { PreWingType = 2 });
        bryn.Send(new C_WING_BOLL_UPGRADE { Id = 9 });
        bryn.Send(new C_WING_UPLEVEL());
        game.RunUntil(() => bryn.Received<S_EXCEPTION_MSG>().Count >= 3);
        Assert.Equal(
            [FashionRefusals.BalloonLocked, FashionRefusals.NoSuchBall, ItemRefusals.NotEnough],
            bryn.Received<S_EXCEPTION_MSG>().Select(refusal => refusal.Code).Take(3).ToList()
        );
        Assert.Equal(0, bryn.Player.Balloon.Worn);
        Assert.Empty(bryn.Received<S_WING_WEAR>());
    }

    [Fact]
    public void A_blessing_with_a_charm_takes_and_the_rate_and_protection_show()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, BlessingDew, 3);
                server.Items.Give(me, BlessingCharm, 1);
                server.Items.Give(me, WardingCharm, 1);
                me.Balloon.Stage = 1;
                me.Balloon.BallLevels[0] = 2;
            }
        );
        var pad = game.Open("BalloonPad");
        // The blessing's first bonus is a share of what the ball's upgrade gives, shown as such, not as attack.
        pad.Click("TagList/1").WaitFor("Ball of Might blessing").WaitFor("Success chance 93%");
        pad.WaitFor("Might ball bonus:").WaitFor("3%");
        // The level's second attribute stands under its first, the level said once.
        Assert.Equal(
            pad.Find("ProUiList/0/attName").StageBounds.Left,
            pad.Find("ProUiList/1/attName").StageBounds.Left
        );
        Assert.False(pad.Shows("Attack:"), "the share reads as a flat attack bonus");
        pad.Click("AddBtn").WaitFor("Success chance 100%");
        pad.Click("AddBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("You have no more Blessing Charms to add."));
        pad.Click("CheckBox").WaitFor("A failure keeps the level.");
        game.ScreenshotBothSizes("balloon-bless");

        var tips = EventSpy.On<string>(EventNames.MainTipPad_OperationTips);
        pad.Click("FunctionBtn");
        game.RunUntil(() => Balloons._currentBallIDAndBlessLvls.GetValueOrDefault(1) == 1);
        Assert.Contains("The blessing takes!", tips);
        Assert.Contains(
            game.Sandbox.Requests.OfType<C_WING_BOLL_BLESS>(),
            sent => sent is { Id: 1, Num: 1, Protect: true }
        );
        Assert.Equal(0, game.Server.Items.Count(game.Me, BlessingCharm));
        Assert.Equal(1, game.Server.Items.Count(game.Me, WardingCharm));
        pad.WaitFor("Next (level 2)");
        // The balls show their blessing levels on this tab, also once the server's new levels have come in.
        game.RunFor(0.5f);
        Assert.Equal("1", pad.Find("ProBtn1/level").Text);

        // A ball is blessed after the one before it; the tip says so, and the server refuses one tried out of turn
        // and takes nothing for it.
        pad.Click("ProBtn3").WaitFor("Bless the Ball of Guard first (to level 1).");
        pad.Click("FunctionBtn");
        game.RunUntil(() => game.Pad("MainTipPad").Shows("Bless the ball before this one to a higher level first."));
        Assert.Equal(0, game.Me.Balloon.BlessLevels[2]);
        Assert.Equal(2, game.Server.Items.Count(game.Me, BlessingDew));
    }

    /// <summary>
    /// The pad adds charms only until the chance is certain. A blessing that asks for more spends only those: the first
    /// ball's 93% needs one.
    /// </summary>
    [Fact]
    public void A_blessing_asking_for_more_charms_than_a_certain_chance_needs_spends_only_those()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                game.Server.Items.Give(player, BlessingDew, 1);
                game.Server.Items.Give(player, BlessingCharm, 6);
                (player.Balloon.Stage, player.Balloon.BallLevels[0]) = (1, 2);
            }
        );
        bryn.Send(new C_WING_BOLL_BLESS { Id = 1, Num = 5 });
        game.RunUntil(() => bryn.Received<S_WING_BOLL_BLESS>().Count == 1);
        Assert.Equal(1, bryn.Player.Balloon.BlessLevels[0]);
        Assert.Equal(
            (5, 0),
            (game.Server.Items.Count(bryn.Player, BlessingCharm), game.Server.Items.Count(bryn.Player, BlessingDew))
        );
    }

    [Fact]
    public void The_blessing_s_dew_is_bought_in_the_mall_s_materials_and_from_the_blessing_that_lacks_it()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Wallet[Currency.Diamond] = 20;
                me.Balloon.Stage = 1;
            }
        );
        var mall = game.Open("ShoppingMallPad");
        mall.Click("upList/2").ClickText("Blessing Dew");
        game.ScreenshotBothSizes("balloon-mall-materials");
        mall.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, BlessingDew) == 1);
        Assert.Equal(20 - 5, game.Me.Balance(Currency.Diamond));
        mall.Click("return");

        // Without dew, the blessing points to the mall's quick purchase.
        game.Server.Items.Take(game.Me, BlessingDew);
        game.RunUntil(() => ItemHelper.GetItemCount(BlessingDew) == 0);
        var pad = game.Open("BalloonPad");
        pad.Click("TagList/1").WaitFor("Ball of Might blessing").WaitFor("0/1");
        pad.Click("FunctionBtn");
        var buy = game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Blessing Dew");
        buy.WaitFor("Sold in the Diamond Mall's materials.");
        game.ScreenshotBothSizes("balloon-bless-buy-dew");
        buy.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, BlessingDew) == 1);
        Assert.Equal(20 - 2 * 5, game.Me.Balance(Currency.Diamond));
    }
}
