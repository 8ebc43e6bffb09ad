using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

/// <summary>The pet eggs: the free draw, a paid single draw and ten draws, each shown, and what is refused.</summary>
public sealed class PetDrawScenarios
{
    private const int Charm = 173001;

    private static PetData Pets => PadDataManager.PadPetData;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_player_draws_free_then_one_then_ten_and_sees_each_result(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Items.Give(me, Charm, 11);
            }
        );
        Display.Resize(width, height);
        var egg = game.Open("PetEggPad");
        game.RunFor(0.5f);
        Assert.True(egg.IsShown("leftBtn/red"));
        // A free draw costs nothing, and the button says so in place of its charm.
        Assert.Equal((true, false), (egg.IsShown("leftBtn/freeCost"), egg.IsShown("leftBtn/title1")));
        game.Screenshot($"pet-{width}-eggs");

        // A prize of the eggs pressed shows its tip, and is no choice made: it keeps no chosen mark after.
        var prize = LoadConfigManager
            .PetDrawContainer!.list.Where(row => row.TYPE == 1)
            .ToList()
            .FindIndex(row => row.PET_ID > 0);
        egg.Click($"poolList/{prize}");
        game.Pad("ToolPetShowTipPad").Click("OnClosePad");
        Assert.False(egg.Find<Button>($"poolList/{prize}").Selected);

        // While luck rewards are left the player aims the meter first: here at the drake, row 1 of the luck table.
        egg.Click("selectPet");
        game.RunFor(0.3f);
        egg.Click("petEggGift/list/0");
        game.RunUntil(() => Pets.SelectLuckyId == 1);
        game.Screenshot($"pet-{width}-egg-luck");
        egg.Click("petEggGift/closeBtn");

        // The free draw is used first, whatever charms are held, and spends none.
        egg.Click("leftBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PET_DRAW>().Any());
        Assert.Equal(0, game.Sandbox.Requests.OfType<C_PET_DRAW>().Single().Type);
        SeeResults(game, 1, width);
        Assert.Equal(11, ItemHelper.GetItemCount(Charm));
        Assert.False(egg.IsShown("leftBtn/red"));
        Assert.Equal((false, true), (egg.IsShown("leftBtn/freeCost"), egg.IsShown("leftBtn/title1")));

        // A second single draw spends a charm.
        egg.Click("leftBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PET_DRAW>().Count() == 2);
        Assert.Equal(1, game.Sandbox.Requests.OfType<C_PET_DRAW>().Last().Type);
        SeeResults(game, 1, width);
        Assert.Equal(10, ItemHelper.GetItemCount(Charm));

        egg.Click("rightBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_PET_DRAW>().Count() == 3);
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_PET_DRAW>().Last().Type);
        SeeResults(game, 10, width);
        Assert.Equal(0, ItemHelper.GetItemCount(Charm));
        Assert.Equal(12, Pets.DrawCount);
        Assert.Equal(12, Pets.WeekDrawCnt);

        // What the server rolled is what the client keeps: every new pet joined the collection on both sides.
        Assert.Equal(game.Me.Pets.Select(pet => pet.Id).Order(), Pets.PetInfos.Select(pet => pet.Id).Order());

        // Without charms ten draws are refused here and never asked for; the server refuses a second free draw.
        egg.Click("rightBtn");
        game.Pad("MainTipPad").WaitFor("Ten draws need ten Summoning Charms.");
        Assert.Equal(3, game.Sandbox.Requests.OfType<C_PET_DRAW>().Count());
        CServicesPet.GetPetDrawMsg(0, 0);
        game.Pad("MainTipPad").WaitFor("The free draw is not ready yet.");
        Assert.Equal(12, game.Me.PetDrawCount);

        // The refused ten draws offered the charm for bound diamonds; one is bought from that tip.
        var tools = game.Pad("ToolPad");
        tools.Click("ToolQuicklyBuyTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Charm) == 1);
        Assert.Equal(100 - 20, game.Me.Balance(Currency.BoundDiamond));

        // Ten draws this week reach the first weekly reward, which is taken once.
        egg.Click("rewardBtn");
        game.RunFor(0.3f);
        game.Screenshot($"pet-{width}-egg-rates");
        egg.Click("rewardListPage/rightList/0/getBtn");
        game.RunUntil(() => Pets.WeekDrawRewardIdx is [1, ..]);
        var rows = egg.Find<ListView>("rewardListPage/rightList").Children;
        Assert.Equal(2, ((Panel)rows.Single(row => row.Data is 0)).Controller("state")!.Index);
        Assert.Equal(1, ((Panel)rows.Single(row => row.Data is 1)).Controller("state")!.Index);
        game.Screenshot($"pet-{width}-egg-week");

        // Its window closes back onto the eggs.
        var tips = game.Pad("MainTipPad");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.IsShown("ItemBigTips"));
        egg.Click("rewardListPage/closeBtn");
        game.RunFor(0.3f);
        Assert.False(egg.IsShown("rewardListPage"));
    }

    /// <summary>Steps through the showcase of rare pets, checks the list, and closes it.</summary>
    private static void SeeResults(TestGame game, int count, int width, bool again = false)
    {
        game.RunUntil(() => game.IsShowing("PetShowPad") && Pets.lotteryDrawMsgs.Count == count);
        game.RunFor(0.5f);
        var show = game.Pad("PetShowPad");
        var rare = PetData.GetNeedShowPet(Pets.lotteryDrawMsgs).Count;
        for (var i = 0; i < rare; i++)
        {
            Assert.True(show.IsShown("showPet"));
            if (i == 0)
                game.Screenshot($"pet-{width}-show-{count}");
            show.Click("sureBtn");
            game.RunFor(0.3f);
        }

        Assert.True(show.IsShown("toolGetPet"));
        game.Screenshot($"pet-{width}-draw-list-{count}");
        show.Click(again ? "toolGetPet/againBtn" : "toolGetPet/sureBtn2");
        game.RunUntil(() => !game.IsShowing("PetShowPad"));
    }

    [Fact]
    public void A_ten_draw_that_fills_the_collection_gives_fragments_for_the_pets_beyond_it()
    {
        // Ninety-eight pets of one kind: the collection takes one more, as the client counts it, and no second.
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.Pets.AddRange(
                    Enumerable.Range(0, 98).Select(_ => new OwnedPet { Id = server.Accounts.NewId(), Kind = 7001 })
                );
                server.Items.Give(me, Charm, 10);
            }
        );
        game.RunUntil(() => Pets.PetInfos.Count == 98);
        CServicesPet.GetPetDrawMsg(2, PadDataManager.bagPacks.GetItemPackBackId(Charm));
        game.RunUntil(() => game.Me.PetDrawCount == 10);
        game.RunFor(1);
        Assert.Equal(99, game.Me.Pets.Count);
        Assert.Equal(99, Pets.PetInfos.Count);
    }

    /// <summary>A character of level 20 given the three luck rewards of the month so many months ago.</summary>
    private static void AllLuckGiven(SandboxServer server, Player me, int monthsAgo)
    {
        me.Level = 20;
        var now = DateTimeOffset.FromUnixTimeMilliseconds(server.Now);
        (me.PetLuckCount, me.PetLuckMonth) = (3, now.Year * 12 + now.Month - 1 - monthsAgo);
    }

    /// <summary>
    /// The luck rewards are counted by the month: three given last month, the most there are, leave this month's
    /// three to come, and a draw that fills the meter gives the chosen one.
    /// </summary>
    [Fact]
    public void Luck_rewards_used_up_last_month_are_given_again_this_month()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                AllLuckGiven(server, me, monthsAgo: 1);
                (me.PetLuckValue, me.PetLuckChoice) = (29, 1);
            }
        );
        game.RunUntil(() => Pets.SelectLuckyId == 1);
        Assert.Equal(0, Pets.LuckyCnt);

        game.Open("PetEggPad").Click("leftBtn");
        game.RunUntil(() => game.Me.PetDrawCount == 1);
        Assert.Equal((1, 0), (game.Me.PetLuckCount, game.Me.PetLuckValue));
        Assert.Equal(1, game.Sandbox.Sent.OfType<S_PET_LUCKY_FUN>().Count(luck => luck.Type == 1));
        game.RunUntil(() => Pets.LuckyCnt == 1);
    }

    /// <summary>
    /// A luck grant of several items shows them all after the next draw's results; an entry that is not two numbers is
    /// skipped.
    /// </summary>
    [Fact]
    public void A_luck_grant_of_several_items_shows_each_of_them_after_the_next_draw()
    {
        const int DrakeShard = 171004;
        // The meter is aimed, so the draw is not held up for a choice.
        using var game = TestGame.EnterWorld((server, me) => (me.Level, me.PetLuckChoice) = (20, 1));
        game.RunUntil(() => Pets.SelectLuckyId == 1);
        game.Me.Send(
            new S_PET_LUCKY_FUN
            {
                Type = 1,
                LuckyLevel = 1,
                LuckyCnt = 1,
                SelectLuckyID = 1,
                ItemID = $"{DrakeShard},20;x,3;7;{Charm},2",
            }
        );
        game.RunUntil(() => Pets.LuckAct is not null);

        game.Open("PetEggPad").Click("leftBtn");
        game.RunUntil(() => game.IsShowing("PetShowPad") && Pets.lotteryDrawMsgs.Count == 1);
        game.RunFor(0.5f);
        var show = game.Pad("PetShowPad");
        if (show.IsShown("showPet"))
            show.Click("sureBtn");
        game.RunUntil(() => show.IsShown("toolGetPet"));

        // The list's next button shows the grant in its place: both items, and nothing for the broken entries.
        show.Click("toolGetPet/againBtn");
        game.RunFor(0.5f);
        show = game.Pad("PetShowPad").WaitFor("Jade Drake Fragment").WaitFor("Summoning Charm");
        game.ScreenshotBothSizes("pet-luck-items");
        Assert.Null(Pets.LuckAct);
        Assert.Equal(2, show.Texts().Count(text => text is "Jade Drake Fragment" or "Summoning Charm"));
    }

    /// <summary>
    /// A luck reward aimed at last month that this month does not offer is let go at the month's turn, at sign-in or
    /// at the morning refresh, so the egg pad asks for a new aim; one still offered stays aimed at.
    /// </summary>
    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 9)]
    public void A_luck_reward_this_month_does_not_offer_is_let_go_when_the_month_turns(bool lastMonthOnly, int aim)
    {
        var month = 0;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var now = DateTimeOffset.FromUnixTimeMilliseconds(server.Now);
                month = now.Year * 12 + now.Month - 1;
                var last = now.AddMonths(-1).Month;
                var months = lastMonthOnly ? $"{last} {last}" : "1 12";
                server.Tables.pet_lucky.list.AddRange(
                    TableWriter
                        .Build<Config_pet_luckyContainer>(
                            "ID TYPE MONTH_START MONTH_END ITEM_ID PET_ID",
                            $"9 2 {months} 171004,20 0"
                        )
                        .list
                );
                AllLuckGiven(server, me, monthsAgo: 1);
                (me.PetLuckValue, me.PetLuckChoice) = (29, 9);
            }
        );
        game.RunUntil(() => Pets.LuckyCnt == 0);
        game.RunFor(0.5f);
        Assert.Equal((aim, aim), (Pets.SelectLuckyId, game.Me.PetLuckChoice));

        // The same at the morning refresh that opens a month, for a character in the game.
        game.Me.PetLuckChoice = 9;
        game.Me.PetLuckMonth--;
        game.Me.LastDay--;
        game.RunUntil(() => game.Me.PetLuckMonth == month);
        game.RunFor(0.5f);
        Assert.Equal(aim, game.Me.PetLuckChoice);
        Assert.Equal(aim, game.Sandbox.Sent.OfType<S_PET_LUCKY_FUN>().Last().SelectLuckyID);
    }

    /// <summary>A character in the game when the morning refresh opens a new month is told its luck rewards anew.</summary>
    [Fact]
    public void A_new_month_s_morning_tells_a_character_in_the_game_its_luck_rewards_anew()
    {
        using var game = TestGame.EnterWorld((server, me) => AllLuckGiven(server, me, monthsAgo: 0));
        game.RunUntil(() => Pets.LuckyCnt == 3);

        // The last sign-in was last month; the day turns while the character plays.
        game.Me.PetLuckMonth--;
        game.Me.LastDay--;
        game.RunUntil(() => Pets.LuckyCnt == 0);
        Assert.Equal(0, game.Me.PetLuckCount);
    }

    /// <summary>
    /// Below the eggs' level the client does not open them; the server keeps the same rule: a draw or a luck choice
    /// sent anyway is refused and spends nothing.
    /// </summary>
    [Fact]
    public void A_character_below_the_eggs_level_is_refused_draws_and_the_luck_choice_by_the_server_too()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 9;
                server.Items.Give(me, Charm, 10);
            }
        );
        CServicesPet.GetPetDrawMsg(0, 0);
        CServicesPet.GetPetDrawMsg(2, PadDataManager.bagPacks.GetItemPackBackId(Charm));
        CServicesPet.SendPetLuckFun(2, 1);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == PetRefusals.DrawsClosed) == 3
        );
        game.Pad("MainTipPad").WaitFor("The pet egg draw has not opened yet.");
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_DRAW>());
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_LUCKY_FUN>());
        Assert.Equal((0, 0, 0), (game.Me.PetDrawCount, game.Me.PetLastFreeDraw, game.Me.PetLuckChoice));
        Assert.Equal(10, ItemHelper.GetItemCount(Charm));
        Assert.Empty(game.Me.Pets);
    }

    /// <summary>Eggs without prizes are refused before they are paid for: neither the charm nor the free draw goes.</summary>
    [Fact]
    public void A_draw_with_no_prizes_to_give_is_refused_and_spends_nothing()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Items.Give(me, Charm, 1);
                server.Tables.pet_draw.list.Clear();
            }
        );
        CServicesPet.GetPetDrawMsg(0, 0);
        CServicesPet.GetPetDrawMsg(1, PadDataManager.bagPacks.GetItemPackBackId(Charm));
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == PetRefusals.NoSuchDraw) == 2
        );
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_DRAW>());
        Assert.Equal(
            (1, 0, 0),
            (game.Server.Items.Count(game.Me, Charm), game.Me.PetLastFreeDraw, game.Me.PetAdvanceDraws)
        );
    }

    /// <summary>
    /// The client refuses a draw that would bring the day's count to the cap; the server keeps the same bound, so that
    /// a draw sent anyway is refused and spends nothing, while one below it is still drawn.
    /// </summary>
    [Fact]
    public void A_draw_that_would_reach_the_day_s_cap_is_refused_by_the_server_too()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Items.Give(me, Charm, 11);
            }
        );
        game.Me.Daily.PetDrawCount = 99;
        var stack = PadDataManager.bagPacks.GetItemPackBackId(Charm);
        CServicesPet.GetPetDrawMsg(1, stack);
        game.Pad("MainTipPad").WaitFor("You have drawn as often as you can today.");
        game.Me.Daily.PetDrawCount = 90;
        CServicesPet.GetPetDrawMsg(2, stack);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == PetRefusals.DrawsUsedUp) == 2
        );
        Assert.Empty(game.Sandbox.Sent.OfType<S_PET_DRAW>());
        Assert.Equal(11, game.Server.Items.Count(game.Me, Charm));

        game.Me.Daily.PetDrawCount = 98;
        CServicesPet.GetPetDrawMsg(1, stack);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PET_DRAW>().Any());
        Assert.Equal((99, 10), (game.Me.Daily.PetDrawCount, game.Server.Items.Count(game.Me, Charm)));
    }

    /// <summary>
    /// The drake won by the luck meter finds the two drake shards of its next star already in the bag: its star dot
    /// lights at once, without waiting for the bag to change again.
    /// </summary>
    [Fact]
    public void A_pet_won_by_the_luck_meter_whose_next_star_the_bag_pays_lights_its_star_dot_at_once()
    {
        const int Drake = 7004;
        const int DrakeShard = 171004;
        const int StarDot = 10115;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                (me.PetLuckValue, me.PetLuckChoice) = (29, 1);
                server.Items.Give(me, DrakeShard, 2);
            }
        );
        game.RunUntil(() => Pets.SelectLuckyId == 1);

        game.Open("PetEggPad").Click("leftBtn");
        game.RunUntil(() => Pets.GetPetInfoByPetId(Drake) is { Id: > 0 });
        var drake = Pets.GetPetInfoByPetId(Drake)!;
        game.RunUntil(() =>
            GameDataManager.Red.GetPadRedData("Pet2Pad")?.Data.GetValueOrDefault(StarDot)?.Contains(drake.Id) == true
        );
    }

    /// <summary>
    /// Companion tokens are used from the bag: five are exchanged for a pup or a slime, shown as a draw's result, and the
    /// day's draws stay as they were. Too few tokens are refused on the tip; a stack that is no token, sent anyway, is
    /// refused by the server and spends nothing.
    /// </summary>
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void Companion_tokens_from_the_bag_are_exchanged_for_a_pet_and_too_few_are_refused(int width, int height)
    {
        const int Token = 176001;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                server.Items.Give(me, Token, 6);
                server.Items.Give(me, Charm, 1);
            }
        );
        Display.Resize(width, height);
        var bag = game.Open("BagPad");
        UseFromBag(game, bag, Token);
        var dialog = game.Pad("ToolPad").WaitFor("Exchange 5 Companion Tokens for a pup or a slime?");
        game.Screenshot($"pet-{width}-token-ask");
        dialog.Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.IsShowing("PetShowPad") && Pets.lotteryDrawMsgs.Count == 1);
        game.RunFor(0.5f);
        game.Screenshot($"pet-{width}-token-pet");

        var request = game.Sandbox.Requests.OfType<C_PET_DRAW>().Single();
        Assert.Equal(3, request.Type);
        var won = Assert.Single(game.Me.Pets);
        Assert.Contains(won.Kind, new[] { 7002, 7005 });
        Assert.Equal(won.Id, Assert.Single(Pets.PetInfos).Id);
        Assert.Equal((1L, 0, 0), (game.Server.Items.Count(game.Me, Token), game.Me.PetDrawCount, Pets.DailyDrawCount));
        game.RunUntil(() => ItemHelper.GetItemCount(Token) == 1);
        SeeResults(game, 1, width, again: true);

        // "Draw again" after an exchange brings the player to the eggs, where he draws.
        game.Pad("PetEggPad");
        Assert.Single(game.Sandbox.Requests.OfType<C_PET_DRAW>());
        GUIManager.Instance.ClosePad("PetEggPad");
        game.Pad("BagPad");

        // One token left is too few: the tip refuses it and nothing is asked for.
        UseFromBag(game, bag, Token);
        game.Pad("ToolPad").WaitFor("Exchange 5 Companion Tokens").Click("ToolDialogTip/sureBtn");
        game.Pad("MainTipPad").WaitFor("You do not have enough of these.");
        Assert.Single(game.Sandbox.Requests.OfType<C_PET_DRAW>());

        // The server takes its own count and its own item: a charm's stack sent as a token is no exchange.
        CServicesPet.GetPetDrawMsg(3, PadDataManager.bagPacks.GetItemPackBackId(Charm));
        CServicesPet.GetPetDrawMsg(3, PadDataManager.bagPacks.GetItemPackBackId(Token));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() == 2);
        Assert.Equal(
            [PetRefusals.NoSuchDraw, ItemRefusals.NotEnough],
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Select(no => no.Code)
        );
        Assert.Single(game.Sandbox.Sent.OfType<S_PET_DRAW>());
        Assert.Equal((1L, 1L), (game.Server.Items.Count(game.Me, Token), game.Server.Items.Count(game.Me, Charm)));
        Assert.Single(game.Me.Pets);
    }

    /// <summary>Finds the item in the bag's list and uses it from its tip.</summary>
    private static void UseFromBag(TestGame game, UiDriver bag, int itemId)
    {
        var index = PadDataManager
            .bagPacks.GetBagListByIndex(BagPacks.AllTab)
            .ToList()
            .FindIndex(item => item.ItemId == itemId);
        Assert.True(index >= 0, $"{itemId} is not in the bag");
        bag.Find<ListView>("bagList").ScrollToIndex(index, false, true);
        bag.Click($"bagList/{index}");
        game.RunFor(0.3f);
        game.Pad("ItemTipsPad").ClickText("Use");
    }

    /// <summary>Ten results of the longest fragment name stand whole under their cells at both window sizes.</summary>
    [Fact]
    public void Ten_results_show_the_longest_fragment_name_whole()
    {
        const int BlossomSlimeFragment = 171005;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        var items = Enumerable
            .Range(0, 10)
            .Select(_ => ItemHelper.CreatSpecialItemBi(BlossomSlimeFragment, 10))
            .ToList();
        GUIManager.Instance.ShowPad<QKHF.PetShowPad>(pad => pad.SetNomalPet(null, items, null));
        var list = game.Pad("PetShowPad").WaitFor("Blossom Slime Fragment").Find<Widget>("toolGetPet");
        game.ScreenshotBothSizes("pet-draw-ten-long-names");
        game.AtBothSizes(() => Assert.Empty(ScreenFaults.CutTexts(list)));
    }
}
