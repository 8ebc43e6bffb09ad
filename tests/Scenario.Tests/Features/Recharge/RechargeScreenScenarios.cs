/*
 * Drives the recharge windows through the sandbox client as a player would, checking that they
 * open, show their texts and lay out properly. The first scenario is one long walk: it seeds a
 * paying character, then opens, captures and closes one window after another, so each step relies
 * on the previous window being closed. The second opens a single window on an unpaid character and
 * compares two readings of its countdown.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The recharge offers' windows and their main-screen apps at both window sizes.</summary>
public sealed class RechargeScreenScenarios
{
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_offers_and_their_apps_fit_both_window_sizes(int width, int height)
    {
        // The purchase is written straight into the player's state, with the total, today's sum,
        // the first payment time and the pack count all agreeing on one 60-diamond top-up made
        // today. Change them together, since the offers opened below are expected to reflect that
        // payment.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 20;
                player.PaidDiamonds = 60;
                player.PaidToday = 60;
                player.FirstPaidAt = server.Now / 1000;
                player.DiamondPacks[60] = 1;
                player.Give(Currency.Diamond, 500);
            }
        );
        Display.Resize(width, height);
        // No purchase runs in this scenario, so the server's recharge hook is called by hand to
        // bring up the gift bag window.
        game.Server.Area<LimitTimeGiftBagArea>().OnRecharged(game.Me, 0);
        var bags = game.Pad("LimitTimeGiftBagPad").WaitFor("Dawn Traveller's Bag");
        // The width in each capture's name keeps the two runs from overwriting each other, so
        // window sizes added above need distinct widths.
        game.Screenshot($"gift-bags-{width}");
        bags.Click("OnClosePad");

        game.RunFor(1);
        var main = game.Pad("MainPad").Click("menuBtn");
        game.RunFor(0.5f);
        Assert.True(main.IsShown("RightDownMenuComponent/74") && main.IsShown("RightDownMenuComponent/0"));
        // The first charge's app says what the gift of its day holds.
        Assert.Equal("A mount", main.Text("RightDownMenuComponent/74/describe"));
        game.Screenshot($"recharge-apps-{width}");
        main.Click("RightDownMenuComponent/74");
        var pad = game.Pad("FirstChargePad").WaitFor("Claim");
        game.RunFor(2);
        game.Screenshot($"first-charge-{width}");
        pad.Click("RewardChange2").WaitFor("Top up today for another gift");
        game.RunFor(2);
        game.Screenshot($"first-charge-top-up-{width}");
        pad.Click("OnClosePad");

        // The menu is opened again through menuBtn before each app is clicked.
        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/0");
        game.Pad("DailyChargePad").WaitFor("Daily box");
        game.Screenshot($"daily-charge-{width}");
        game.Pad("DailyChargePad").Click("CloseButtonTwo");

        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/83");
        game.Pad("AvatarSalePad").WaitFor("Dragonscale Outfit");
        game.RunFor(2);
        game.Screenshot($"avatar-sale-{width}");
        game.Pad("AvatarSalePad").Click("OnClosePad");

        game.Pad("MainPad").Click("menuBtn").Click("RightDownMenuComponent/33");
        game.Pad("RechargeBackPad").WaitFor("Recharge 60 diamonds");
        game.Screenshot($"recharge-back-{width}");
        game.Pad("RechargeBackPad").Click("OnClosePad");

        // The two gift windows are opened directly rather than through a main-screen app.
        game.Open("PeopleGiftPad").WaitFor("New gifts in");
        game.Screenshot($"people-gifts-{width}");
        game.Pad("PeopleGiftPad").Click("OnClosePad");
        game.Open("NewPeopleGiftPad");
        game.RunFor(1);
        game.Screenshot($"new-people-gifts-{width}");
        game.Pad("NewPeopleGiftPad").Click("OnClosePad");

        var mall = game.Open("ShoppingMallPad").Tab("TabPad_RechargePad");
        mall.WaitFor("USD 0.99");
        game.Screenshot($"recharge-tab-{width}");
        // The best-value ribbon stands above the pack's picture and hides none of it.
        Assert.True(mall.IsShown("DiamondBagList/3/tip"));
        // Both rectangles are in stage coordinates, so they can be compared directly.
        Assert.False(
            mall.Find("DiamondBagList/3/tip").StageBounds.Overlaps(mall.Find("DiamondBagList/3/Icon").StageBounds)
        );
        mall.Click("checkPowerBtn").WaitFor("VIP 1 powers");
        game.Screenshot($"vip-page-{width}");
    }

    [Theory]
    [InlineData("FirstChargePad", "lastTime"), InlineData("DailyChargePad", "BottomTitle")]
    public void A_window_s_countdown_runs_down_second_by_second(string padName, string countdown)
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        var pad = game.Open(padName);
        game.RunFor(0.5f);
        var shown = pad.Text(countdown);
        // Requiring a digit first stops an empty or purely verbal label from passing as a
        // countdown.
        Assert.Matches(@"\d", shown);

        // Two seconds cross at least one whole-second step, wherever within a second the first
        // reading fell.
        game.RunFor(2);
        Assert.NotEqual(shown, pad.Text(countdown));
    }
}
