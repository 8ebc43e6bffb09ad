/*
 * Checks the daily gift window, PeopleGiftPad, and the newcomer bundles of NewPeopleGiftPad: how
 * often a gift can be taken, what it gives on which day of the character, where a used-up gift
 * goes and when the window closes. Two scenarios put their own rows into the tables and must do so
 * on both sides, because the server and the client read separate copies. The server's rows are
 * changed in the EnterWorld callback, the client's by WithClientEntry, which restores them after
 * play.
 */
using com.game.data.bean;
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class PeopleGiftScenarios
{
    [Fact]
    public void The_day_s_gift_bags_are_taken_free_or_bought_with_diamonds_up_to_their_limit()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                player.Give(Currency.Diamond, 200);
            }
        );
        var pad = OpenGifts(game);
        game.Screenshot("people-gifts");

        // The weekly and monthly tabs wait for the character's later days.
        Assert.False(pad.IsShown("TopTogUiList/1"));

        // The balance is read once the character is in the world, so the purchase is checked as a
        // difference of 60, whatever was held before.
        var diamonds = game.Me.Balance(Currency.Diamond);
        pad.Click("GiftUiList/0/funBtn");
        pad.WaitFor("Left: 0");

        // A gift taken to its limit goes behind the others.
        Assert.False(pad.Find<Button>("GiftUiList/1/funBtn").Enabled);
        // The free gift has moved to row 1, so the same path now leads to the next gift, the one
        // sold for 60 diamonds.
        pad.Click("GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == diamonds - 60);
        game.Screenshot("people-gifts-bought");
    }

    [Fact]
    public void A_gift_gives_and_allows_what_the_window_of_the_character_s_day_holds()
    {
        // A row's REQUIREMENT_STR holds the first day, the last day and the number of gifts:
        // "1,1,1" allows one on day 1 only, "2,999,2" two a day from day 2 to day 999.
        const int DailyGiftType = 9301;
        // The day's free gift: on the first day of the character one gift of the table's, from the second day on two
        // of another reward a day.
        var windows = TableWriter
            .Build<Config_common_rewardContainer>(
                "REWARD_ID REWARD_TYPE REQUIREMENT_STR REWARD",
                "93011 9301 1,1,1 0,1,10000;1,140001,1",
                "93012 9301 2,999,2 0,1,777"
            )
            .list;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 10;
                // The table's own rows of this type go first, so that only the two windows above
                // can match a day.
                server.Tables.common_reward.list.RemoveAll(row => row.REWARD_TYPE == DailyGiftType);
                server.Tables.common_reward.list.AddRange(windows);
            }
        );
        // The client groups these rows by type, so the whole list is swapped as one entry.
        var client = LoadConfigManager.CommonRewardContainer.TypeDic;
        WithClientEntry(
            () => client[DailyGiftType],
            entry => client[DailyGiftType] = entry,
            windows,
            () =>
            {
                // The next day the gifts are drawn afresh from the table.
                game.Server.Advance(86400f);
                // This comes after the clock has moved, so that the day it skips is the new one.
                game.SkipGreetingToday(game.Me.Id);
                game.SignInAgain();
                WelfareHallScenarios.CloseGreetings(game);
                game.Errors.Ignore("giftbagitemtitle1_201_2");
                var pad = OpenGifts(game);
                // Two left shows that the second window is in force; the first would allow one.
                game.RunUntil(() => pad.Text("GiftUiList/0/tip") == "Left: 2");

                var gold = game.Me.Balance(Currency.Gold);
                pad.Click("GiftUiList/0/funBtn");
                // The count has to fall before the next click, so that the second claim follows
                // the answer to the first.
                game.RunUntil(() => pad.Text("GiftUiList/0/tip") == "Left: 1");
                pad.Click("GiftUiList/0/funBtn");
                game.RunUntil(() => game.Me.Balance(Currency.Gold) == gold + 2 * 777);
                // The third claim is sent past the window's button, which shows that the server
                // keeps the limit of two itself. The gold stays at 2 * 777 = 1554 above the start.
                game.Refused("None are left today.", () => CServicesVip.SendReceivePayActivityReward(201, 0));
                Assert.Equal(gold + 2 * 777, game.Me.Balance(Currency.Gold));
            }
        );
    }

    [Fact]
    public void A_gift_with_rewards_in_turn_gives_the_list_of_the_character_s_day()
    {
        // The day's free gift with two lists of rewards in turn: the second on the odd days of the character.
        var row = TableWriter
            .Build<Config_pay_activityContainer>(
                "PAY_ACTIVITY_ID TYPE REQUIREMENT LEVEL REWARD_INFO SAVE_TYPE SOURCE",
                "201 2 1,0 1 0,1,111|0,1,222 0 1"
            )
            .list[0];
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 10;
                var rows = server.Tables.pay_activity.list;
                // The row is replaced in its place. If the table had no gift 201, FindIndex would
                // give -1 and the indexer would throw, so the scenario cannot run on an unchanged
                // table.
                rows[rows.FindIndex(gift => gift.PAY_ACTIVITY_ID == row.PAY_ACTIVITY_ID)] = row;
            }
        );
        var client = LoadConfigManager.PayActivityContainer.dict[row.TYPE];
        var at = client.FindIndex(gift => gift.PAY_ACTIVITY_ID == row.PAY_ACTIVITY_ID);
        WithClientEntry(
            () => client[at],
            entry => client[at] = entry,
            row,
            () =>
            {
                game.Errors.Ignore("giftbagitemtitle_201_1");
                var pad = OpenGifts(game);
                var gold = game.Me.Balance(Currency.Gold);
                pad.Click("GiftUiList/0/funBtn");
                // The gift is used up after one claim and drops behind the next, so its count is
                // read from row 1.
                game.RunUntil(() => pad.Text("GiftUiList/1/tip") == "Left: 0");
                // A new character is on day 1, an odd day, so the second list is given: 222 and
                // not 111.
                Assert.Equal(gold + 222, game.Me.Balance(Currency.Gold));
            }
        );
    }

    [Fact]
    public void The_gift_window_closes_when_the_day_of_its_gifts_is_over()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        OpenGifts(game);
        // The end is read while the first day still runs, to be compared with the client's clock
        // after the jump.
        var end = GameDataManager.AcceptPrizeData.GetTodayEndTime();
        game.RunFor(2);
        Assert.True(game.IsShowing("PeopleGiftPad"));

        // A full day passes the end at whatever hour the game began. The client's clock follows
        // later, so the three seconds for closing are counted only once it is past the end.
        game.Server.Advance(86_400);
        game.RunUntil(() => APP.Instance.timer.GetServerSeconds() > end);
        game.RunUntil(() => !game.IsShowing("PeopleGiftPad"), seconds: 3);
    }

    [Fact]
    public void A_newcomer_bundle_bought_in_its_own_window_is_shown_bought_out_behind_the_one_on_offer()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        PaymentScenarios.CaptureOrders(game);
        var pad = game.Open("NewPeopleGiftPad").WaitFor("Newcomer's Bundle");
        Assert.Equal("Newcomer's Bundle", pad.Text("GiftUiList/0/title"));

        pad.Click("GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy Newcomer's Bundle for USD 0.99?").Click("ToolDialogTip/sureBtn");
        // The bought bundle drops from row 0 to row 1 with its button off, while row 0 now holds a
        // bundle that can still be bought.
        game.RunUntil(() => !pad.Find<Button>("GiftUiList/1/funBtn").Enabled);
        Assert.Equal("Newcomer's Bundle", pad.Text("GiftUiList/1/title"));
        Assert.True(pad.Find<Button>("GiftUiList/0/funBtn").Enabled);
        game.ScreenshotBothSizes("new-people-gifts-bought");
    }

    private static UiDriver OpenGifts(TestGame game)
    {
        // The window is opened by its link and not through the menu; the text waited for shows
        // that it has been drawn.
        GameHelper.ExecuteUrl("openui_PeopleGiftPad");
        return game.Pad("PeopleGiftPad").WaitFor("New gifts in");
    }

    /// <summary>Plays with an entry of the client's tables put in for this game only.</summary>
    private static void WithClientEntry<T>(Func<T> read, Action<T> write, T entry, Action play)
    {
        // The old entry is read before the new one is written, so read and write must name the
        // same place. Passing them as functions lets one helper serve a dictionary's entry and a
        // list's element.
        var kept = read();
        write(entry);
        try
        {
            play();
        }
        finally
        {
            // The old entry returns even when a check in play throws, so the change does not reach
            // later scenarios.
            write(kept);
        }
    }
}
