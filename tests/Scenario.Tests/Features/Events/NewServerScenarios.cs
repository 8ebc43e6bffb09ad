using System.Text.RegularExpressions;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The new server's opening week: its rookie races, volunteer targets and popularity offers.</summary>
public sealed class NewServerScenarios
{
    private const int LevelRace = 10;
    private const int ForgingStone = 160001;
    private const int DrakeWhistle = 181004;
    private const int DrakeEgg = 170004;
    private const int Potion = 112102;
    private const long Day = 24 * 3_600_000L;

    /// <summary>Opens an event from its button in the activity hall, once it shows.</summary>
    public static UiDriver OpenApp(TestGame game, string button)
    {
        var hall = game.IsShowing("ActivityPad") ? game.Pad("ActivityPad") : ActivityHallScenarios.OpenHall(game);
        game.RunUntil(() => hall.IsShown(button));
        return hall.Click(button);
    }

    [Fact]
    public void A_race_whose_best_falls_short_of_its_first_tier_takes_no_support()
    {
        using var game = TestGame.EnterWorld();
        game.Errors.Ignore("ERRCODE:");
        // Level 12 is short of the 15 of the first place: Bryn leads the race in its second place.
        var bryn = game.AddCharacter("bryn", "Bryn");
        bryn.Level = 12;
        var before = game.Sandbox.Sent.Count;
        CServicesRank.SendRankSupportMessage(bryn.Id, LevelRace);
        game.RunUntil(() => game.Sandbox.Sent.Skip(before).Any(sent => sent is S_RANK_SUPPORT or S_EXCEPTION_MSG));
        var answer = game.Sandbox.Sent.Skip(before).First(sent => sent is S_RANK_SUPPORT or S_EXCEPTION_MSG);
        Assert.Equal(RankingRefusals.NotFirstOfRace, (answer as S_EXCEPTION_MSG)?.Code);
        Assert.Equal(0, bryn.SupportsReceived.GetValueOrDefault(LevelRace));
        Assert.Empty(game.Me.RankSupports.GetValueOrDefault(LevelRace) ?? []);
    }

    [Fact]
    public void The_level_race_ranks_the_realm_takes_one_support_and_mails_each_place_its_reward_once()
    {
        Player bryn = null!,
            cora = null!;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 12;
                player.LevelTimes[12] = (int)(server.Now / 1000) - 600;
            }
        );
        bryn = game.AddCharacter("bryn", "Bryn");
        bryn.Level = 18;
        cora = game.AddCharacter("cora", "Cora");
        cora.Level = 12;
        cora.LevelTimes[12] = (int)(game.Server.Now / 1000) - 60;

        OpenApp(game, "NewServerBtn");
        var pad = game.Pad("NewServerPad").WaitFor("Places 2 to 3");
        pad.WaitFor("Bryn");
        pad.WaitFor("Level race\n02:16:");

        // The power race opens on the server's second day: its toggle is locked and keeps the level race chosen.
        pad.Click("LeftToggle1/1");
        game.Pad("MainTipPad").WaitFor("This race opens on day 2 of the server.");
        Assert.True(pad.Find<Button>("LeftToggle1/0").Selected);
        game.RunUntil(() => pad.Text("rank") == "2");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_SHOW_PLAYER_INFO>().Any(card => card.PlayerMsg.PlayerID == bryn.Id)
        );
        game.RunFor(1);
        game.Screenshot("new-server-rookie");
        // The first tier is place 1 alone: it names Bryn only; the player, second, and Cora hold the next tier.
        Assert.Equal("Bryn", pad.Text("rookieUiList/0/playerName"));
        // Its holder is named on its row, so it has no list of holders to open, which would read as held by nobody.
        Assert.False(pad.IsShown("rookieUiList/0/instructions"));
        Assert.True(pad.IsShown("rookieUiList/1/instructions"));
        Assert.Equal(
            [game.Me.Id, cora.Id],
            ((List<BaseRankMsg>)pad.Find("rookieUiList/1/instructions").Data!).Select(rank => rank.PlayerID)
        );

        // The race takes a support only for its first: one sent by hand for Cora, third, is refused and spends none.
        CServicesRank.SendRankSupportMessage(cora.Id, LevelRace);
        game.Pad("MainTipPad").WaitFor("Only the first of a race can be supported.");
        Assert.Equal(0, cora.SupportsReceived.GetValueOrDefault(LevelRace));

        // One support, for the first of the race; a second is refused by both ends.
        pad.Click("supportBtn");
        pad.WaitFor("Supported once");
        pad.Click("supportBtn");
        game.Pad("MainTipPad").WaitFor("You have given your support in this race already.");
        var before = game.Sandbox.Sent.Count;
        CServicesRank.SendRankSupportMessage(cora.Id, LevelRace);
        game.RunUntil(() => game.Sandbox.Sent.Skip(before).OfType<S_EXCEPTION_MSG>().Any());
        Assert.Equal(1, bryn.SupportsReceived.GetValueOrDefault(LevelRace));
        Assert.Equal(0, cora.SupportsReceived.GetValueOrDefault(LevelRace));

        // The support is the race's, not the day's: on the race's second day it is still spent.
        var day = game.Me.LastDay;
        game.Server.Advance(24 * 3600);
        game.RunUntil(() => game.Me.LastDay == day + 1);
        before = game.Sandbox.Sent.Count;
        CServicesRank.SendRankSupportMessage(bryn.Id, LevelRace);
        game.RunUntil(() => game.Sandbox.Sent.Skip(before).OfType<S_EXCEPTION_MSG>().Any());
        Assert.Equal(1, bryn.SupportsReceived.GetValueOrDefault(LevelRace));
        game.RunUntil(() => GameDataManager.NewServerData.IsSupportCurRank);

        // The full ranking: Bryn first, then the player, who reached level 12 before Cora.
        pad.Click("frist_rank");
        game.RunUntil(() => pad.IsShown("RankPad"));
        Assert.Equal("Bryn", pad.Text("RankPad/list_right_Up/0/PlayerName"));
        Assert.Equal("Rowan", pad.Text("RankPad/list_right_Up/1/PlayerName"));
        Assert.Equal("Cora", pad.Text("RankPad/list_right_Up/2/PlayerName"));
        // Each of the first three sits in the middle of its card, with no empty half below it.
        var card = pad.Find("RankPad/list_right_Up/0").StageBounds;
        var head = pad.Find("RankPad/list_right_Up/0/HeadIconItem").StageBounds;
        Assert.InRange((head.Y - card.Y) - (card.Bottom - head.Bottom), -12, 12);
        game.ScreenshotBothSizes("new-server-ranking");

        // Drawn again with one of the three, the places left empty forget who stood there: a tap asks for nobody.
        var ranking = GUIManager.Instance.GetShowingPad<QKHF.NewServerPad>()!.NewServerRankPad;
        ranking.SetRightUpList([.. GameDataManager.NewServerData.GetRankData().Take(1)], 1, LevelRace);
        var asked = game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>().Count();
        pad.Click("RankPad/list_right_Up/2/HitShape");
        game.RunFor(0.5f);
        Assert.Equal(asked, game.Sandbox.Requests.OfType<C_SELECT_BASE_PLAYER>().Count());
        pad.Click("RankPad/CloseBtn");

        // Places 4 to 10 have nobody yet, and their list says so in the race's own words.
        pad.Click("rookieUiList/2/instructions");
        pad.WaitFor("Nobody holds a place here yet.");
        pad.Click("RankPlayerInfoTip/OnClose");

        // The race ends after its third day (two more from its second): every place gets its tier's reward by mail,
        // once.
        game.Server.Accounts.Shared<CalendarArea.Opening>().Time -= 2 * Day;
        game.RunUntil(() => game.Me.Mails.Any(mail => mail.Theme == "Rookie race"));
        game.RunFor(3);
        Assert.Single(
            game.Me.Mails,
            mail => mail.Theme == "Rookie race" && mail.Attachment.Contains($",{ForgingStone},6,")
        );
        Assert.Single(bryn.Mails, mail => mail.Theme == "Rookie race" && mail.Attachment.Contains($",{DrakeWhistle},"));
        Assert.Single(cora.Mails, mail => mail.Theme == "Rookie race");

        // The reward is taken from the letter once.
        pad.Click("return");
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var mail = game.Pad("SocialPad").WaitFor("Rookie race");
        var letter = GameDataManager.mailData.MailList.FindIndex(item => item.BaseData.Theme == "Rookie race");
        mail.Click($"MailList/{letter}").Click("Receive");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ForgingStone) == stones + 6);
        CServicesMail.SendReceiveAttachemntByIds(GameDataManager.mailData.MailList[letter].BaseData.MailInboxID);
        game.RunFor(1);
        Assert.Equal(stones + 6, game.Server.Items.Count(game.Me, ForgingStone));
    }

    [Fact]
    public void A_race_where_nobody_reaches_the_first_tier_mails_the_best_the_reward_of_the_place_shown()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 12;
                player.LevelTimes[12] = (int)(server.Now / 1000) - 600;
            }
        );
        var cora = game.AddCharacter("cora", "Cora");
        cora.Level = 11;

        // Level 12 is short of the first place's 15: the best of the realm comes in second.
        OpenApp(game, "NewServerBtn");
        var pad = game.Pad("NewServerPad").WaitFor("Places 2 to 3");
        game.RunUntil(() => pad.Text("rank") == "2");

        game.Server.Accounts.Shared<CalendarArea.Opening>().Time -= 3 * Day;
        game.RunUntil(() => cora.Mails.Any(mail => mail.Theme == "Rookie race"));
        game.RunFor(1);
        var mine = Assert.Single(game.Me.Mails, mail => mail.Theme == "Rookie race");
        Assert.Contains($",{ForgingStone},6,", mine.Attachment);
        Assert.Contains("place 2", mine.Content);
        Assert.Contains("place 3", Assert.Single(cora.Mails, mail => mail.Theme == "Rookie race").Content);
    }

    /// <summary>
    /// A server that ran while the race did and was down on the day its results show pays the race when it runs again,
    /// once; one that never ran before the race ended pays nothing.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_race_ended_while_the_server_was_down_is_paid_when_it_runs_again(bool ranDuringTheRace)
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 12;
                if (ranDuringTheRace)
                    return;
                // A server saved before the races were run: it comes up well after them, having run none.
                server.Accounts.Shared<CalendarArea.Opening>().Time -= 6 * Day;
                server.Accounts.Shared<NewServerArea.RacesPaid>().Running.Clear();
            }
        );
        var cora = game.AddCharacter("cora", "Cora");
        cora.Level = 11;
        if (ranDuringTheRace)
        {
            game.RunFor(2);
            // Down through the race's last day and the day its results showed: up again two days after.
            game.Server.Accounts.Shared<CalendarArea.Opening>().Time -= 5 * Day;
        }

        game.RunFor(3);
        int Letters(Player player) => player.Mails.Count(mail => mail.Theme == "Rookie race");
        var (mine, hers) = (Letters(game.Me), Letters(cora));
        Assert.Equal(ranDuringTheRace, mine > 0);
        Assert.Equal(ranDuringTheRace, hers > 0);
        game.RunFor(3);
        Assert.Equal((mine, hers), (Letters(game.Me), Letters(cora)));
    }

    /// <summary>
    /// The rookie tab's free gift, once a day while the tab shows: on the races' days and on the day after the last
    /// race, when its results show; the next day the tab and its gift are gone.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    public void The_rookie_tab_s_free_gift_is_taken_once_a_day_while_the_tab_shows(int daysLater, bool shown)
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 12;
                server.Advance(daysLater * 86_400);
            }
        );
        var gift = LoadConfigManager.GetCommonConstant(RookieGiftConstant);
        game.RunUntil(() => GameDataManager.NewServerData.NewPeopleKingData.Count > 0);
        Assert.Equal(shown, GameDataManager.NewServerData.GetActivityIsOpen(NewServerData.RookieKind));
        if (!shown)
        {
            game.Refused("That event is not running.", () => CservicesRebateHall.SendReceiveDayPayReward(gift, 6));
            return;
        }

        OpenApp(game, "NewServerBtn");
        var pad = game.Pad("NewServerPad").WaitFor("Free gift of the day");
        // The day's gift waiting lights the rookie tab as well as its button; taking it puts both out.
        game.RunUntil(() => pad.IsShown("tabs/TabPad_RookiePad/red"));
        Assert.True(pad.IsShown("Award/red"));
        var before = game.Server.Items.Count(game.Me, ForgingStone);
        pad.Click("Award");
        game.RunUntil(() => !GameDataManager.NewServerData.FreeGiftPackRed);
        game.RunUntil(() => !pad.IsShown("tabs/TabPad_RookiePad/red"));
        Assert.Equal(before + 1, game.Server.Items.Count(game.Me, ForgingStone));
        game.Refused("You have taken that already.", () => CservicesRebateHall.SendReceiveDayPayReward(gift, 6));
    }

    private const int RookieGiftConstant = 2709;

    [Fact]
    public void Volunteer_targets_are_taken_once_when_reached_and_the_king_card_after_all_its_tasks()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 12);
        OpenApp(game, "NewServerBtn");
        var pad = game.Pad("NewServerPad");
        pad.Tab("TabPad_VolunteerPad").WaitFor("Reach level 5");
        // The time left reads as days, hours, minutes and seconds, two digits each.
        Assert.Contains(pad.Texts(), text => Regex.IsMatch(text, @"^Ends in \d\d:\d\d:\d\d:\d\d$"));
        game.Screenshot("new-server-targets");

        var potions = game.Server.Items.Count(game.Me, Potion);
        pad.Click("VolunteerList/0/GetBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Potion) == potions + 5);
        pad.WaitFor("Taken");

        // A repeat and a target not reached are refused whatever the client sends.
        CServicesOpenActivity.SendReceiveOpenActReward(300501);
        game.Pad("MainTipPad").WaitFor("You have taken that already.");
        CServicesOpenActivity.SendReceiveOpenActReward(300503);
        game.Pad("MainTipPad").WaitFor("That target is not reached yet.");
        Assert.Equal(potions + 5, game.Server.Items.Count(game.Me, Potion));

        // The king card opens once its three tasks are taken.
        pad.Click("550").WaitFor("Reach level 5");
        CServicesOpenActivity.SendReceiveGift(550);
        game.Pad("MainTipPad").WaitFor("Take every task of the king card first.");
        for (var task = 0; task < 3; task++)
        {
            var taken = game.Me.OpenActivitiesTaken.Count;
            pad.Click("VolunteerList/0/GetBtn");
            game.RunUntil(() => game.Me.OpenActivitiesTaken.Count == taken + 1);
        }

        var whistles = game.Server.Items.Count(game.Me, DrakeWhistle);
        var (health, attack) = (game.Me.MaxHp, game.Me.Attributes[Stat.Attack]);
        var heroHealth = Game.Scene.MainPlayerEntity!.MaxHp;
        pad.Click("specailBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DrakeWhistle) == whistles + 1);
        game.RunUntil(() => GameDataManager.NewServerData.KingCardState == 1);
        // The card's lasting bonuses, as its tip lists them: health +300 and attack +30, told to the client.
        Assert.Equal((health + 300, attack + 30), (game.Me.MaxHp, game.Me.Attributes[Stat.Attack]));
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.MaxHp == heroHealth + 300);
        game.Screenshot("new-server-king-card");
        pad.Click("specailBtn");
        game.RunUntil(() => pad.IsShown("SpecailTip"));
        CServicesOpenActivity.SendReceiveGift(550);
        game.Pad("MainTipPad").WaitFor("You have taken that already.");

        // The daily visitor's gift, once a day.
        var shade = pad.Find<Widget>("SpecailTip/BgCloseBtn").StageBounds;
        game.ClickAt(new Vector2(shade.X + 10, shade.Y + 10));
        game.RunUntil(() => !pad.IsShown("SpecailTip"));
        pad.Click("560").WaitFor("Days played: 1");
        pad.Click("GetAwardBtn");
        game.RunUntil(() => GameDataManager.NewServerData.GetGiftState(560) == 1);
        pad.Click("GetAwardBtn");
        game.RunUntil(() => pad.IsShown("NormalTip"));
        Assert.Single(game.Sandbox.Requests.OfType<C_RECEIVE_GIFT>(), sent => sent.Type == 560);

        // The king card comes back with the character, and its bonuses with it.
        game.SignInAgain();
        game.RunUntil(() => GameDataManager.NewServerData.KingCardState == 1);
        Assert.Equal(health + 300, game.Me.MaxHp);
    }

    [Fact]
    public void A_target_reached_in_play_or_on_a_new_day_can_be_taken_at_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 4);
        OpenApp(game, "NewServerBtn");
        var pad = game.Pad("NewServerPad");
        pad.Tab("TabPad_VolunteerPad");
        pad.Click("510").WaitFor("4/5");
        Assert.False(pad.Find<Button>("VolunteerList/0/GetBtn").Enabled);

        // Level 5 comes with a kill; the tab shows the target reached and takes the claim.
        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        pad.WaitFor("5/5");
        var potions = game.Server.Items.Count(game.Me, Potion);
        pad.Click("VolunteerList/0/GetBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Potion) == potions + 5);

        // A second day of play counts at the daily reset, which brings the pad back to its first tab.
        pad.Click("560").WaitFor("1/2");
        game.Server.Advance(24 * 3600);
        pad.WaitFor("Level race");
        pad.Tab("TabPad_VolunteerPad");
        pad.Click("560").WaitFor("2/2");
    }

    [Fact]
    public void Popularity_offers_are_bought_once_and_a_zero_price_offer_gives_its_price_back()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 12;
                player.Give(Currency.Diamond, 500);
            }
        );
        OpenApp(game, "NewServerBtn");
        var pad = game.Pad("NewServerPad");
        pad.Tab("TabPad_PopularityPad").WaitFor("Buy");
        pad.WaitFor("Ends in 06:");
        game.RunFor(1);
        game.Screenshot("new-server-offers");

        // The drake egg, in the shop for 88 bound diamonds, once.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        pad.Click("BuyBtn");
        game.Pad("ToolPad").WaitFor("Buy this offer for 88 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DrakeEgg) == 1);
        game.RunUntil(() => !pad.Find<Button>("BuyBtn").Enabled);
        CServicesShop.SendShopBuy(54001, 1, (int)Currency.BoundDiamond, 0, 0);
        game.RunFor(1);
        Assert.Equal(1, game.Server.Items.Count(game.Me, DrakeEgg));
        Assert.Equal(Math.Max(0, bound - 88), game.Me.Balance(Currency.BoundDiamond));

        // The free gift of the day, once: its dot shows on the award, on the Offers tab and on the first offer until
        // it is taken.
        game.RunUntil(() => pad.IsShown("Award/red"));
        Assert.True(pad.IsShown("TabPad_PopularityPad/red"));
        bool OfferDot() =>
            pad.Find<ListView>("LeftToggle")
                .Children.OfType<Button>()
                .Any(toggle => toggle.Child("Red")!.IsShownOnStage);
        Assert.True(OfferDot());
        var potions = game.Server.Items.Count(game.Me, Potion);
        pad.Click("Award");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Potion) == potions + 2);
        game.RunUntil(() => !pad.IsShown("Award/red") && !pad.IsShown("TabPad_PopularityPad/red"));
        game.RunFor(3);
        Assert.False(OfferDot());
        pad.Click("Award");
        game.Pad("MainTipPad").WaitFor("You have taken today's gift already.");
        pad.Click("return");
        game.RunUntil(() => game.IsShowing("ActivityPad"));

        // The drake for nothing: 328 diamonds now, back by mail after seven days.
        OpenApp(game, "ZeroYuanBtn");
        var zero = game.Pad("ZeroYuanPurchasePad").WaitFor("Buy");
        game.RunFor(1);
        game.Screenshot("zero-yuan");
        zero.Click("BuyBtn");
        game.Pad("ToolPad").WaitFor("come back to you by mail after 7 days").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, DrakeWhistle) == 1);
        Assert.Equal(500 - 328, game.Me.Balance(Currency.Diamond));
        CServicesOpenActivity.SendReceiveOpenActReward(200370);
        game.Pad("MainTipPad").WaitFor("You have taken that already.");

        game.Me.ZeroYuanReturns[200370] = game.Server.Area<CalendarArea>().Today;
        game.RunUntil(() => game.Me.Mails.Any(mail => mail.Attachment.EndsWith(",328,0", StringComparison.Ordinal)));
        Assert.Empty(game.Me.ZeroYuanReturns);
    }
}

/// <summary>The topic event: its official gifts, the crazy charge and the rebuild's ranking.</summary>
public sealed class TopicActiveScenarios
{
    private const int Potion = 112102;
    private const int ForgingStone = 160001;

    [Fact]
    public void A_crazy_charge_step_charged_for_during_the_topic_event_is_not_taken_after_it()
    {
        const int Day = 24 * 3600 * 1000;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 12;
                player.TopicPaid = 120;
                server.Accounts.Shared<CalendarArea.Opening>().Time = server.Now - 8L * Day;
            }
        );
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        game.SendRefused(new C_GET_LEICHONG_REWARD { Num = 5461 }, EventRefusals.NotOpen);
        Assert.Equal(stones, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.DoesNotContain(5461, game.Me.RewardTiers);
    }

    [Fact]
    public void A_topic_window_left_open_past_the_event_s_end_shows_no_time_left_and_gives_nothing()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 12);
        var pad = game.Open("TopicActivePad").WaitFor("Ends in 6d");
        pad.Click("btnCrazy").WaitFor("Charge 60 diamonds");

        // The event's end passes while the window and its crazy charge page are open: their clocks stop at zero
        // instead of counting the time since, and the day's free gift is refused.
        var end = QKHF.TopicActiveTime.EndSeconds();
        game.Server.Advance(end - APP.Instance.timer.GetServerSeconds() + 30);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunFor(3);
        Assert.Equal("Ends in 00:00:00", pad.Text("txtTime"));
        Assert.Equal("Ends in 00:00:00", pad.Text("padCrazy/txtCrazyTime"));
        game.RunFor(2);
        Assert.Equal("Ends in 00:00:00", pad.Text("txtTime"));

        var potions = game.Server.Items.Count(game.Me, Potion);
        pad.Click("padCrazy/btnClose").Click("btnOfficial").WaitFor("Free gift");
        pad.Click("padOfficial/listDailyCom/0/btnMoneyBuy");
        game.Pad("MainTipPad").WaitFor("That event is not running.");
        Assert.Equal(potions, game.Server.Items.Count(game.Me, Potion));
    }

    [Fact]
    public void The_official_gifts_and_the_crazy_charge_give_once_and_the_rebuild_ranks_the_funds()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 12;
                player.Give(Currency.HomelandGold, 600);
            }
        );
        game.AddCharacter("bryn", "Bryn").Give(Currency.HomelandGold, 250);
        NewServerScenarios.OpenApp(game, "TopicBtn");
        var pad = game.Pad("TopicActivePad").WaitFor("Ends in");
        game.Screenshot("topic");

        // The free gift of the day, once.
        pad.Click("btnOfficial").WaitFor("Free gift");
        game.Screenshot("topic-official");
        var potions = game.Server.Items.Count(game.Me, Potion);
        pad.Click("padOfficial/listDailyCom/0/btnMoneyBuy");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Potion) == potions + 2);
        game.RunUntil(() => PadDataManager.characterInfo.TopicBuyDic.GetValueOrDefault(3000) == 1);
        CServicesWelfareHall.SendReceiveFreeReward(5);
        game.Pad("MainTipPad").WaitFor("You have taken that already.");
        Assert.Equal(potions + 2, game.Server.Items.Count(game.Me, Potion));

        // A paid bundle through the store counts for the crazy charge, whose first step is then claimed once.
        var bundle = Enumerable
            .Range(0, 4)
            .First(i => pad.Text($"padOfficial/listDailyCom/{i}/txtTitle") == "Forager's bundle");
        pad.Click($"padOfficial/listDailyCom/{bundle}/btnMoneyBuy");
        game.Pad("ToolPad").WaitFor("Forager's Bundle").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => PadDataManager.characterInfo.ActivityPayDiamond == 120);
        Assert.Equal(1, game.Me.TopicBuys[3001]);
        pad.Click("padOfficial/btnClose").Click("btnCrazy").WaitFor("Charge 60 diamonds");
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        pad.Click("padCrazy/listLeichong/0/btnGetReward");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ForgingStone) == stones + 3);
        game.RunUntil(() => pad.IsShown("padCrazy/listLeichong/2/imgAwdState2"));
        game.Screenshot("topic-crazy");
        CServicesHaoli.SendGetLeiChongReward(5461);
        CServicesHaoli.SendGetLeiChongReward(5462);
        game.RunFor(1);
        Assert.Equal(stones + 3, game.Server.Items.Count(game.Me, ForgingStone));

        // The rebuild's ranking: 600 funds reach the second tier.
        pad.Click("padCrazy/btnClose").Click("btnPaihangbang");
        game.RunUntil(() => pad.IsShown("padRebuild/listRank/0"));
        Assert.Equal(GUIHelper.GetCommonUrl("Rank1"), pad.Find<ImageLoader>("padRebuild/listRank/0/loadRank").Url);
        pad.WaitFor("My place: 2");
        game.Screenshot("topic-ranking");

        // The town's funds are what every character holds of them.
        pad.Click("padRebuild/listRightTog/0");
        Assert.Equal("850", pad.Text("padRebuild/txtDonateValue"));
        Assert.Equal("600", pad.Text("padRebuild/txtDoanteMy"));
        game.ScreenshotBothSizes("topic-give");
        pad.Click("padRebuild/btnClose").Click("btnNiudan").WaitFor("To the draws");

        // The crazy charge's button leads to the mall's top-ups, the draw's to the activities and the rebuild's to
        // the mall's funds, and each time the event's window gives way.
        pad.Click("padNiudan/btnClose");
        foreach (
            var (page, button, place) in new[]
            {
                ("btnCrazy", "padCrazy/btnCharge", "ShoppingMallPad"),
                ("btnNiudan", "padNiudan/btnGoLink", "ActivityPad"),
                ("btnRebuild", "padRebuild/btnGoLink", "ShoppingMallPad"),
            }
        )
        {
            (game.IsShowing("TopicActivePad") ? pad : game.Open("TopicActivePad"))
                .WaitFor("Ends in")
                .Click(page)
                .Click(button);
            game.RunUntil(() => game.IsShowing(place) && !game.IsShowing("TopicActivePad"), seconds: 3);
            GUIManager.Instance.ClosePad(place);
            game.RunUntil(() => !game.IsShowing(place));
        }
    }

    [Fact]
    public void The_best_givers_get_the_ranking_s_rewards_by_mail_once_the_week_is_over()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 12;
                player.Give(Currency.HomelandGold, 600);
            }
        );
        var bryn = game.AddCharacter("bryn", "Bryn");
        bryn.Give(Currency.HomelandGold, 250);
        var cora = game.AddCharacter("cora", "Cora");
        cora.Give(Currency.HomelandGold, 50);

        // Nobody reaches the first place's 1000: 600 comes in second, 250 fourth, 50 places nowhere.
        game.Server.Accounts.Shared<CalendarArea.Opening>().Time -= 7 * 24 * 3_600_000L;
        game.RunUntil(() => bryn.Mails.Any(mail => mail.Theme == "Town rebuild"));
        game.RunFor(3);
        var mine = Assert.Single(game.Me.Mails, mail => mail.Theme == "Town rebuild");
        Assert.Contains("place 2", mine.Content);
        Assert.Contains("place 4", Assert.Single(bryn.Mails, mail => mail.Theme == "Town rebuild").Content);
        Assert.DoesNotContain(cora.Mails, mail => mail.Theme == "Town rebuild");
        Assert.NotEqual(Assert.Single(bryn.Mails, mail => mail.Theme == "Town rebuild").Attachment, mine.Attachment);
    }

    [Theory]
    [InlineData(0), InlineData(3)]
    public void The_official_page_s_one_yuan_offer_gives_the_five_items_it_shows(int daysIn)
    {
        // On the character's first three days the event sells its own package, from the fourth the daily sale's.
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Advance(daysIn * 86_400);
                player.Level = 12;
            }
        );
        NewServerScenarios.OpenApp(game, "TopicBtn");
        var pad = game.Pad("TopicActivePad").WaitFor("Ends in");
        pad.Click("btnOfficial").WaitFor("Free gift");
        game.ScreenshotBothSizes("topic-one-yuan");
        var shown = ItemHelper.GetRechargeInfo(LoadConfigManager.CommonRewardContainer.dict[1200010].REWARD);
        Assert.Equal(5, shown.Count);
        var before = shown.Select(item => game.Server.Items.Count(game.Me, item.ItemId)).ToList();

        pad.Click("padOfficial/btnBuyOneMoney");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => pad.Find<Button>("padOfficial/btnBuyOneMoney").Greyed);
        for (var i = 0; i < shown.Count; i++)
            Assert.Equal(before[i] + shown[i].Num, game.Server.Items.Count(game.Me, shown[i].ItemId));

        // Once a day: a second purchase is refused and nothing more is given.
        var product = SystemManager.database!.GetRechargeRewardId(1200)!;
        game.Server.Items.Give(game.Me, QKHF.HotFixGameConst.DaijinquanItemId, 1);
        game.Refused(
            "You have already claimed that gift.",
            () => CServicesWelfareHall.SendWelfareHallSign(product.id + 1000)
        );
        for (var i = 0; i < shown.Count; i++)
            Assert.Equal(before[i] + shown[i].Num, game.Server.Items.Count(game.Me, shown[i].ItemId));
    }

    [Theory]
    [InlineData(true), InlineData(false)]
    public void The_half_price_rows_ask_what_the_shop_takes_and_the_bundles_read_their_own_currency(bool offerWeek)
    {
        const int bound = 100;
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 12;
                player.Take(Currency.BoundDiamond, player.Balance(Currency.BoundDiamond));
                player.Give(Currency.BoundDiamond, bound);
                if (!offerWeek)
                    server.Accounts.Shared<CalendarArea.Opening>().Time -= 8 * 24 * 3_600_000L;
            }
        );
        // Past the first week the event may be over: the row's box is then opened as any other caller opens it.
        UiDriver tools;
        if (offerWeek)
        {
            NewServerScenarios.OpenApp(game, "TopicBtn");
            var pad = game.Pad("TopicActivePad").WaitFor("Ends in");
            pad.Click("btnOfficial").WaitFor("Free gift");
            var titles = Enumerable.Range(1, 3).Select(i => pad.Text($"padOfficial/listDailyCom/{i}/btnMoneyBuy"));
            Assert.Equal(["USD 1.99", "USD 4.99", "USD 9.99"], titles.Order());
            Assert.Equal("Usually 40", pad.Text("padOfficial/listBaiyiCom/0/txtPrice"));
            Assert.EndsWith(" 20", pad.Text("padOfficial/listBaiyiCom/0/btnMoneyBuy"));
            game.AtBothSizes(() => game.Screenshot($"topic-official-prices-{Display.Width}"));
            pad.Click("padOfficial/listBaiyiCom/0/btnMoneyBuy");
            tools = game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Forging Stone");
        }
        else
        {
            GameHelper.ShowTip_QuickBuyItem(TopicStoneRow, true, false, 1);
            tools = game.Pad("ToolPad").In("ToolQuicklyBuyTip").WaitFor("Forging Stone");
        }

        var price = offerWeek ? 20 : 40;
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        Assert.Equal($"{price}", tools.Text("totalTextValue"));
        if (offerWeek)
            game.AtBothSizes(() => game.Screenshot($"topic-half-price-box-{Display.Width}"));
        tools.Click("addBtn");
        Assert.Equal($"{2 * price}", tools.Text("totalTextValue"));
        tools.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ForgingStone) == stones + 2);
        Assert.Equal(bound - 2 * price, game.Me.Balance(Currency.BoundDiamond));
    }

    private const int TopicStoneRow = 54002;
}

/// <summary>Every screen of the events at both window sizes.</summary>
public sealed class EventScreenScenarios
{
    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_opening_week_the_free_offers_and_the_topic_event_fit_both_window_sizes(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 12;
                player.Give(Currency.HomelandGold, 600);
            }
        );
        var bryn = game.AddCharacter("bryn", "Bryn");
        bryn.Level = 18;
        Display.Resize(width, height);
        game.RunFor(1);
        var hall = ActivityHallScenarios.OpenHall(game);
        game.RunUntil(() => hall.IsShown("NewServerBtn") && hall.IsShown("ZeroYuanBtn") && hall.IsShown("TopicBtn"));
        game.Screenshot($"events-hall-{width}");

        var pad = game.Open("NewServerPad").WaitFor("Places 2 to 3");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_SHOW_PLAYER_INFO>().Any());
        game.RunFor(1);
        game.Screenshot($"events-rookie-{width}");
        pad.Click("frist_rank");
        game.RunFor(1);
        game.Screenshot($"events-ranking-{width}");
        // The heads stand between the first three and the striped rows, over the columns of the rows and the own row.
        var (head, own) = (
            pad.Find("RankPad/ChangeValue").StageBounds,
            pad.Find("RankPad/ownItem/ChangeValue").StageBounds
        );
        Assert.InRange(head.X - own.X, -2, 2);
        var podium = pad.Find("RankPad/list_right_Up").StageBounds;
        Assert.True(
            head.Y >= podium.Y + podium.Height,
            $"heads at {head.Y}, first three down to {podium.Y + podium.Height}"
        );
        pad.Click("RankPad/CloseBtn").Click("rookieUiList/1/instructions");
        game.RunFor(1);
        game.Screenshot($"events-tier-{width}");
        pad.Click("RankPlayerInfoTip/OnClose").Click("vsBtn");
        game.RunFor(1);
        game.Screenshot($"events-compare-{width}");
        pad.Click("CombatDesc/closeBtn").Tab("TabPad_PopularityPad").WaitFor("Buy");
        game.RunFor(1);
        game.Screenshot($"events-offers-{width}");
        pad.Click("LeftToggle/1");
        game.RunFor(1);
        game.Screenshot($"events-offers-wolf-{width}");
        pad.Tab("TabPad_VolunteerPad").Click("550").WaitFor("Reach level 5");
        game.Screenshot($"events-king-card-{width}");
        pad.Click("specailBtn");
        game.RunFor(1);
        game.Screenshot($"events-king-card-tip-{width}");
        pad.Click("return");

        var zero = game.Open("ZeroYuanPurchasePad").WaitFor("Buy");
        game.RunFor(1);
        game.Screenshot($"events-zero-yuan-{width}");
        zero.Click("LeftToggle/1");
        game.RunFor(1);
        game.Screenshot($"events-zero-yuan-outfit-{width}");
        game.Pad("ZeroYuanPurchasePad").Click("return");

        var topic = game.Open("TopicActivePad").WaitFor("Ends in");
        game.Screenshot($"events-topic-{width}");
        foreach (
            var (button, page, close) in new[]
            {
                ("btnOfficial", "official", "padOfficial/btnClose"),
                ("btnRebuild", "rebuild", "padRebuild/btnClose"),
                ("btnPaihangbang", "rebuild-ranking", "padRebuild/btnClose"),
                ("btnCrazy", "crazy", "padCrazy/btnClose"),
                ("btnNiudan", "draw", "padNiudan/btnClose"),
            }
        )
        {
            topic.Click(button);
            game.RunFor(1);
            game.Screenshot($"events-topic-{page}-{width}");
            if (page == "rebuild-ranking")
            {
                // A row's rewards stay inside its stripe.
                var row = topic.Find("padRebuild/listRank/0").StageBounds;
                var reward = topic.Find("padRebuild/listRank/0/listRankReward/0").StageBounds;
                Assert.True(
                    reward.Y >= row.Y && reward.Y + reward.Height <= row.Y + row.Height,
                    $"reward {reward.Y}+{reward.Height} in row {row.Y}+{row.Height}"
                );
            }
            topic.Click(close);
        }
    }
}
