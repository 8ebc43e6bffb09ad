using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class LotteryScenarios
{
    private const int IronOre = 120006;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static LotteryRecord Record(TestGame game) => game.Me.Lotteries[BackStageCatalog.LotteryApp];

    [Fact]
    public void The_free_draw_spins_the_board_then_ten_paid_draws_reach_the_count_rewards()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Give(Currency.Diamond, 250);
                server.Items.Give(player, IronOre, 3);
            }
        );
        game.RunUntil(() => Store.LottyAwdData.Count == LotteryArea.Prizes.Count);
        var pad = game.Open("LotteryPad").WaitFor("Free draw").WaitFor("Draws made: 0");
        game.ScreenshotBothSizes("lottery");

        // The free draw spins four to seven seconds and goes out at the first step past half of it.
        pad.Click("oneBtn");
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>());
        Assert.True(pad.IsShown("select"));
        game.Screenshot("lottery-spinning");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Any(), seconds: 8);
        Assert.Equal(6, Assert.Single(game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>()).Type);
        game.CloseRewards();
        Assert.False(pad.IsShown("select"));
        Assert.Equal(1, Record(game).Draws);

        // The two many-draw buttons share one price format; each says how many draws it makes.
        pad.WaitFor("Draws made: 1");
        game.ScreenshotBothSizes("lottery-paid");
        Assert.Equal("Draw ×1 20", pad.Text("oneBtn"));
        Assert.Equal("Draw ×10 200", pad.Text("tenBtn"));
        Assert.Equal("Draw ×50 1000", pad.Text("fiftyBtn"));

        // Ten paid draws with the spin skipped: twenty diamonds each, asked first.
        pad.Click("aniBtn").Click("tenBtn");
        game.Pad("ToolPad").WaitFor("on 10 draws?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Record(game).Draws == 11);
        Assert.Equal(50, game.Me.Balance(Currency.Diamond));
        game.CloseRewards();

        // The five and ten rewards are reached; the twenty is not, and its claim sends nothing.
        pad.WaitFor("Draws made: 11");
        Assert.True(pad.Find<Widget>("rightList/1/getBtn").Enabled);
        Assert.False(pad.Find<Widget>("rightList/2/getBtn").Enabled);
        pad.Click("rightList/0/getBtn");
        game.RunUntil(() => Record(game).TakenCounts.Contains(5));
        game.CloseRewards();
        game.RunUntil(() => !Store.LottyCntAwdState[5]);
        var asked = game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Count();
        Game.EventSystem.Run(EventNames.LotterySystem_SendGetCntRewardMsg, 20, BackStageCatalog.LotteryApp);
        game.RunFor(1);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Count());
    }

    [Fact]
    public void A_fifty_pressed_while_ten_draws_spin_is_refused_and_the_spin_buys_the_ten_confirmed()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 2000));
        game.RunUntil(() => Store.LottyAwdData.Count == LotteryArea.Prizes.Count);
        var pad = game.Open("LotteryPad").WaitFor("Free draw");
        pad.Click("aniBtn").Click("oneBtn");
        game.RunUntil(() => Record(game).Draws == 1);
        game.CloseRewards();

        pad.WaitFor("Draws made: 1").Click("aniBtn").Click("tenBtn");
        game.Pad("ToolPad").WaitFor("on 10 draws?").Click("ToolDialogTip/sureBtn");
        game.RunFor(0.3f);
        Assert.True(pad.IsShown("select"));
        pad.Click("fiftyBtn");
        game.Pad("MainTipPad").WaitFor("Wait for the wheel to stop first.");
        game.RunUntil(() => Record(game).Draws > 1, seconds: 4);
        Assert.Equal(10, game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Last().Cnt);
        Assert.Equal(11, Record(game).Draws);
        Assert.Equal(1800, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void Diamonds_gained_in_play_that_pay_a_draw_light_the_lottery_s_dot()
    {
        const int PaidDrawMenu = 13801;
        using var game = TestGame.EnterWorld();
        bool Lit() => GameDataManager.Red.GetPadRedData("LotteryPad")?.IsMenuRed(PaidDrawMenu) == true;
        game.RunUntil(() => Store.LotteryAppId > 0);
        game.RunFor(3);
        Assert.False(Lit());

        game.Me.Give(Currency.Diamond, 20);
        game.RunUntil(Lit);
    }

    [Fact]
    public void A_draw_whose_answer_is_slow_is_walked_to_and_one_that_never_comes_shows_no_prizes()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.LottyAwdData.Count == LotteryArea.Prizes.Count);
        var pad = game.Open("LotteryPad").WaitFor("Free draw");
        var tips = game.Pad("MainTipPad");

        // The link is mute through the whole spin and the wait after it: the frame stops and shows no prizes.
        const float LongestSpin = 7.2f;
        const float AnswerWait = 4;
        game.Sandbox.ClientPeer!.IsStalled = true;
        pad.Click("oneBtn");
        game.RunFor(LongestSpin + AnswerWait + 0.5f);
        Assert.False(pad.IsShown("select"));
        Assert.False(tips.Shows("Tap anywhere to close"));
        game.Sandbox.ClientPeer!.IsStalled = false;
        Assert.Equal(0, game.Me.Lotteries.GetValueOrDefault(BackStageCatalog.LotteryApp)?.Draws ?? 0);

        // The next draw's answer comes after its spin: the frame walks on until it does, then stops on the prize.
        game.Sandbox.ClientPeer!.IsStalled = true;
        pad.Click("oneBtn");
        game.RunFor(LongestSpin + 0.1f);
        Assert.True(pad.IsShown("select"));
        game.Sandbox.ClientPeer!.IsStalled = false;
        CServicesBackStageApp.SendDoLuckDraw(6, 0, 0, BackStageCatalog.LotteryApp, false);
        game.CloseRewards();
        Assert.Equal(1, Record(game).Draws);
        Assert.False(pad.IsShown("select"));
        Assert.Empty(Store.PurposeList);
    }

    [Fact]
    public void A_reached_count_reward_is_taken_from_its_item_and_a_taken_one_shows_the_item()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
                player.Lotteries[BackStageCatalog.LotteryApp] = new LotteryRecord
                {
                    Run = server.Area<BackStageArea>().Running(BackStageCatalog.LotteryApp, 1)!.Window().Start,
                    Draws = 10,
                }
        );
        game.RunUntil(() => Store.LottyAwdData.Count == LotteryArea.Prizes.Count);
        var pad = game.Open("LotteryPad").WaitFor("Draws made: 10");

        // The sparkle of a reward ready to take stands beside its button, not over the button's word.
        game.ScreenshotBothSizes("lottery-count-rewards");
        game.AtBothSizes(() =>
        {
            var sparkle = pad.Find("rightList/0/eff");
            Assert.True(sparkle.IsShownOnStage);
            var word = pad.Find("rightList/0/getBtn/title").StageBounds;
            Assert.False(sparkle.StageBounds.Overlaps(word), $"the sparkle {sparkle.StageBounds} lies on {word}");
        });

        pad.Click("rightList/0/item");
        game.RunUntil(() => Record(game).TakenCounts.Contains(5));
        Assert.False(game.IsShowing("ItemTipsPad"));
        game.CloseRewards();

        // The taken reward goes to the end of the list; its item now only shows what it is.
        game.RunUntil(() => pad.IsShown("rightList/2/got"));
        var asked = game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Count();
        pad.Click("rightList/2/item");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Count());
        GUIManager.Instance.ClosePad("ItemTipsPad");

        // A reward out of reach shows its item beside its own row, not beside the row drawn last.
        pad.Click("rightList/1/item");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        game.RunFor(0.5f);
        AssertTipBeside(game, pad.Find("rightList/1/item"), pad.Find("rightList/2/item"));
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_DO_LUCK_DRAW>().Count());
    }

    /// <summary>The item tip stands nearer the cell tapped than the other cell.</summary>
    private static void AssertTipBeside(TestGame game, Widget tapped, Widget other)
    {
        var tip = game.Pad("ItemTipsPad").Find("itemTip").StageBounds;
        float Gap(Rect cell) => Math.Min(Math.Abs(tip.Top - cell.Bottom), Math.Abs(tip.Bottom - cell.Top));
        var (near, far) = (tapped.StageBounds, other.StageBounds);
        Assert.True(Gap(near) < Gap(far), $"the tip {tip} stands by {far}, not by the cell tapped, {near}");
    }

    [Fact]
    public void The_exchange_takes_coins_and_refuses_a_row_it_cannot_pay_and_the_ranking_lists_the_drawers()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, IronOre, 3));
        using var bryn = game.Join("Bryn");
        // The ranking shows a drawer's name as it was written, brackets and all.
        bryn.Player.Name = "[b]Bryn[/b]";
        bryn.Player.Lotteries[BackStageCatalog.LotteryApp] = new LotteryRecord
        {
            Run = game.Server.Area<BackStageArea>().Running(BackStageCatalog.LotteryApp, 1)!.Window().Start,
            Draws = 30,
        };
        game.RunUntil(() => Store.ExchangeItem.Count == LotteryArea.Exchange.Count);
        var pad = game.Open("LotteryPad").WaitFor("Free draw");

        // Three ores pay for the first row, so the exchange is lit; the one left after it pays for none.
        game.RunUntil(() => pad.IsShown("exchangeBtn/red"), description: "the exchange's dot");
        pad.Click("exchangeBtn");
        var page = pad.In("exchangePage").WaitFor("Greater Health Potion");
        Assert.Equal("3", page.Text("number"));
        game.ScreenshotBothSizes("lottery-exchange");
        page.Click("list/1/btn");
        game.Screen.WaitFor("You do not have enough to exchange.");
        page.Click("list/0/btn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, IronOre) == 1);
        game.CloseRewards();
        page.WaitFor("Left: 4");
        game.RunUntil(() => !pad.IsShown("exchangeBtn/red"), description: "the exchange's dot put out");

        // The price's tip opens beside the row tapped, not beside the row drawn last.
        page.Click("list/0/icon");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        game.RunFor(0.5f);
        AssertTipBeside(game, page.Find("list/0/icon"), page.Find("list/3/icon"));
        GUIManager.Instance.ClosePad("ItemTipsPad");
        page.Click("closeBtn");

        pad.Click("rankBtn");
        var rank = pad.In("rankPage").WaitFor("[b]Bryn[/b]").WaitFor("Your place: not ranked");
        game.ScreenshotBothSizes("lottery-ranking");
        Assert.Equal("[b]Bryn[/b]", rank.Text("list/0/playerName"));
        Assert.Equal("30", rank.Text("list/0/cnt"));
        Assert.Equal("Lantern Vale", rank.Text("list/0/area"));
    }

    /// <summary>
    /// A board paid in bound diamonds shows, beside its price, the bound diamonds held with the diamonds that make them
    /// up, as its draw's check counts them.
    /// </summary>
    [Fact]
    public void A_board_priced_in_bound_diamonds_shows_those_held_and_the_diamonds_that_make_them_up()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Give(Currency.BoundDiamond, 200);
                player.Give(Currency.Diamond, 30);
                var apps = server.Area<BackStageArea>().Apps;
                var lottery = apps.FindIndex(app => app.Id == BackStageCatalog.LotteryApp);
                apps[lottery] = apps[lottery] with { ParamType = 2 };
            }
        );
        game.RunUntil(() => Store.LottyAwdData.Count == LotteryArea.Prizes.Count);
        var pad = game.Open("LotteryPad").WaitFor("Draws made: 0");
        Assert.Equal($"{game.Me.Balance(Currency.BoundDiamond) + game.Me.Balance(Currency.Diamond)}", pad.Text("cost"));
    }

    [Fact]
    public void A_lottery_of_a_cost_kind_without_a_price_draws_nothing()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Give(Currency.Diamond, 300));
        var diamonds = game.Me.Balance(Currency.Diamond);
        var apps = game.Server.Area<BackStageArea>().Apps;
        var lottery = apps.FindIndex(app => app.Id == BackStageCatalog.LotteryApp);
        apps[lottery] = apps[lottery] with { ParamType = 9 };

        Requests.Send(
            new C_DO_LUCK_DRAW
            {
                Type = 2,
                Cnt = 10,
                AppID = BackStageCatalog.LotteryApp,
            }
        );
        game.Screen.WaitFor("That cannot be paid for that way.");
        Assert.Equal(diamonds, game.Me.Balance(Currency.Diamond));
        Assert.False(game.Me.Lotteries.TryGetValue(BackStageCatalog.LotteryApp, out var record) && record.Draws > 0);
    }
}
