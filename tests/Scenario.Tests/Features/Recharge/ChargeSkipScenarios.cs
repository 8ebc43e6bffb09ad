using System.Globalization;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class ChargeSkipScenarios
{
    [Fact]
    public void The_first_charge_s_advert_stays_unseen_until_the_player_pays_and_the_gift_bags_advert_comes_after()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        var tips = game.Pad("MainTipPad");
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
        game.Screenshot("charge-skip-first-pay");
        // It comes as the player fights his way up: it lies over none of the buttons he fights with.
        var main = game.Pad("MainPad");
        game.AtBothSizes(() =>
        {
            var card = tips.Find("CharegeSkipComponent").StageBounds;
            foreach (var button in FightButtons(main).Where(button => button.StageBounds.Overlaps(card)))
                Assert.Fail($"the advert {card} at {Stage.Current.Size} lies over {button.Name} {button.StageBounds}");
            game.Screenshot($"charge-skip-first-pay-{Display.Width}");
        });
        // It stands clear of the task list, and waits unseen under a window opened meanwhile, as it was once closed.
        var tasks = main.Find("LeftGuidePanel").StageBounds;
        Assert.False(tips.Find("CharegeSkipComponent").StageBounds.Overlaps(tasks), "the advert lies over the tasks");
        game.Open("BagPad");
        game.RunUntil(() => !tips.IsShown("CharegeSkipComponent"));
        game.Screenshot("charge-skip-under-bag");
        GUIManager.Instance.ClosePad("BagPad");
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
        tips.Click("CharegeSkipComponent/CloseBtn");
        game.RunFor(0.5f);
        Assert.False(tips.IsShown("CharegeSkipComponent"));

        // A player who has not paid has not seen it for good.
        var key = $"{game.Me.Id}_chargeSkipShow_1";
        Assert.False(GameDataManager.mainTipData.GetBool(key));

        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.totalPayDiamond == 60);
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        // The payment pops up the gift bags it opened, over the advert.
        game.Pad("LimitTimeGiftBagPad").WaitFor("Dawn Traveller's Bag");
        GUIManager.Instance.ClosePad("LimitTimeGiftBagPad");

        // After the payment the gift bags' advert comes and leads to them; closed, it is seen for good.
        tips.In("CharegeSkipComponent").WaitFor("Gift bags for a short while");
        game.Screenshot("charge-skip-gift-bags");
        tips.Click("CharegeSkipComponent/CheckBtn");
        game.Pad("LimitTimeGiftBagPad").WaitFor("Dawn Traveller's Bag");
        Assert.False(tips.IsShown("CharegeSkipComponent"));
        Assert.True(GameDataManager.mainTipData.GetBool($"{game.Me.Id}_chargeSkipShow_2"));
    }

    [Fact]
    public void Closing_the_advert_another_waits_for_brings_that_one_in_even_with_a_second_advert_queued()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);

        // Two adverts at level 11, and a third that waits until the first has been seen. The first has no words or
        // picture of its own.
        game.Errors.Ignore("ChargeSkipComponent_");
        game.Errors.Ignore("ui://MainTipPad/(0)");
        LoadConfigManager.GiftBagPushContainer = TableWriter.Build<Config_giftbag_pushContainer>(
            "ID PUSH_LEVEL REQID LINK REWARD_INFO",
            "3 11 0 44102 4406",
            "1 11 0 44101 4401",
            "2 11 3 44102 4406"
        );
        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => GameDataManager.mainTipData.GetGiftBagPushList() is [3, 1]);
        Assert.True(tips.IsShown("CharegeSkipComponent"));

        // Closed, the first is seen; the one queued behind it shows, and then the one that waited for it.
        tips.Click("CharegeSkipComponent/CloseBtn");
        tips.In("CharegeSkipComponent").WaitFor("Gift bags for a short while");
        Assert.True(GameDataManager.mainTipData.GetBool($"{game.Me.Id}_chargeSkipShow_3"));
        Assert.Equal([1, 2], GameDataManager.mainTipData.GetGiftBagPushList());
        game.ScreenshotBothSizes("charge-skip-waiting-push");

        tips.Click("CharegeSkipComponent/CloseBtn");
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
    }

    [Fact]
    public void A_closed_advert_is_seen_for_the_day_or_for_good_as_its_kind_says()
    {
        using var game = TestGame.EnterWorld();
        game.Errors.Ignore("ChargeSkipComponent_");
        game.Errors.Ignore("ui://MainTipPad/(0)");
        // A daily login advert; a login advert; adverts that come back until their end, which has passed, has not
        // come, or is not a whole time. None of them is offered by the check at this level.
        LoadConfigManager.GiftBagPushContainer = TableWriter.Build<Config_giftbag_pushContainer>(
            "ID LOGIN_PUSH REPEATE_PUSH PUSH_ENDTIME PUSH_LEVEL REWARD_INFO",
            "7 2 0 - 99 4401",
            "8 1 0 - 99 4401",
            "9 0 1 2000,1,1,0,0,0 99 4401",
            "10 0 1 2999,1,1,0,0,0 99 4401",
            "11 0 1 2000,1 99 4401",
            "12 1 0 - 99 4401"
        );
        var tips = game.Pad("MainTipPad");
        var today = APP.Instance.timer.GetServerTime().ToString("d", CultureInfo.InvariantCulture);
        foreach (
            var (id, forTheDay, forGood) in new[]
            {
                (7, true, true),
                (8, false, true),
                (9, false, true),
                (10, false, false),
                (11, false, false),
            }
        )
        {
            Game.EventSystem.Run(EventNames.MainTipPad_SetChargeSkip1Com, id);
            game.RunUntil(() => tips.IsShown("CharegeSkipComponent"));
            tips.Click("CharegeSkipComponent/CloseBtn");
            game.RunUntil(() => !tips.IsShown("CharegeSkipComponent"));
            var key = $"{game.Me.Id}_chargeSkipShow_{id}";
            Assert.Equal(forTheDay, GameDataManager.mainTipData.GetBool($"{key}_{today}"));
            Assert.Equal(forGood, GameDataManager.mainTipData.GetBool(key));
        }

        // A recharge prompt over a queued advert records nothing; closed, it gives the advert back, still unseen.
        var tipsData = GameDataManager.mainTipData;
        tipsData.AddGiftBagPushItem(12);
        Game.EventSystem.Run(EventNames.MainTipPad_SetChargeSkip1Com, 12);
        Game.EventSystem.Run(
            EventNames.MainTipPad_SetChargeSkipCom,
            new MainTipData.SkipChargeData { id = 12, rewardid = 4401 }
        );
        tips.Click("CharegeSkipComponent/CloseBtn");
        game.RunFor(0.5f);
        Assert.True(tips.IsShown("CharegeSkipComponent"));
        Assert.Equal([12], tipsData.GetGiftBagPushList());
        Assert.False(tipsData.GetBool($"{game.Me.Id}_chargeSkipShow_12"));
        tips.Click("CharegeSkipComponent/CloseBtn");
        game.RunUntil(() => !tips.IsShown("CharegeSkipComponent"));
        Assert.True(tipsData.GetBool($"{game.Me.Id}_chargeSkipShow_12"));
    }

    /// <summary>The shown buttons of the skills' arc, the buttons over it, the fight's buttons beside it and the stick.</summary>
    private static IEnumerable<Widget> FightButtons(UiDriver main) =>
        new[] { "skillReleaseUIComponent", "CommonOperateComponent", "downSkillCom", "onHook", "BloodBottle" }
            .Where(main.IsShown)
            .SelectMany(name => main.Find(name).ShownButtons())
            .Append(main.Find("joystick_touch"));
}
