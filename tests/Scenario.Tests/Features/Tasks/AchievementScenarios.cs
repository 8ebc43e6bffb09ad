using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class AchievementScenarios
{
    private const int FirstSteps = 101;
    private const int FindingYourFeet = 102;
    private const int SharperSteel = 111;

    private static AchievementData Data => GameDataManager.AchievementData;

    [Fact]
    public void A_reached_achievement_is_claimed_once_on_the_pad_and_its_chain_moves_on()
    {
        const int EarlierPoints = 30;
        using var game = TestGame.EnterWorld((_, player) => player.Wallet[Currency.AchievementPoint] = EarlierPoints);
        game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
        Assert.Equal(EarlierPoints, GameHelper.GetMoneyNumByCurrencyId(MoneyType.AchievementPoint));
        Assert.Empty(Data.redDic);

        game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
        game.RunUntil(() => Data.redDic.Count > 0);
        Assert.Equal([1], Data.redDic[0]);
        Assert.Equal(FirstSteps, Data.achievementTypeList[1]);

        var pad = game.Open("AchievementPad");
        pad.WaitFor("First Steps");
        game.RunFor(0.5f);
        game.Screenshot("achievement-pad");
        // The row counts once, beside its bar; its description says only the target.
        var row = pad.In("childProcessPage/itemUiList/0");
        Assert.Equal("Reach level 5.", row.Text("title2"));
        Assert.Single(row.Texts(), text => text.Contains("5/5"));
        // The first reward is the achievement's points, shown on their own token; the gold comes after.
        var rewards = pad.In("childProcessPage/itemUiList/0/itemUiList");
        Assert.Equal(("10", "500"), (rewards.Text("0/count"), rewards.Text("1/count")));
        Assert.Equal(("achievement_point", "gold"), (Icon(rewards.Find("0/icon")), Icon(rewards.Find("1/icon"))));
        var (gold, points) = (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.AchievementPoint));
        pad.ClickText("Claim");
        game.RunUntil(() => Data.achievementList[FirstSteps].AwardState == 1);
        Assert.Equal(
            (gold + 500, points + 10),
            (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.AchievementPoint))
        );
        game.RunUntil(() => GameHelper.GetMoneyNumByCurrencyId(MoneyType.AchievementPoint) == EarlierPoints + 10);
        // The token's tip counts what the player owns from the same balance.
        Assert.Equal(
            EarlierPoints + 10,
            ItemHelper.GetItemCount(GameHelper.GetCurrencyItemId(MoneyType.AchievementPoint))
        );
        Assert.Equal(FindingYourFeet, Data.achievementTypeList[1]);
        pad.WaitFor("Finding Your Feet");
        Assert.Empty(Data.redDic);

        // A second claim is answered as claimed, and gives nothing again.
        var answers = game.Sandbox.Sent.OfType<S_RECEIVE_ACHIEVEMENT_REWARD>().Count();
        CServicesAchievement.GetAchievementAward(FirstSteps);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_RECEIVE_ACHIEVEMENT_REWARD>().Count() > answers);
        Assert.Equal(1, game.Sandbox.Sent.OfType<S_RECEIVE_ACHIEVEMENT_REWARD>().Last().Succ);
        Assert.Equal(1, Data.achievementList[FirstSteps].AwardState);
        Assert.Equal(gold + 500, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_chain_is_claimed_a_step_at_a_time_at_the_server()
    {
        const int SeasonedTraveller = 103;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        game.RunUntil(() => Data.achievementList.ContainsKey(SeasonedTraveller));
        Assert.True(AchievementData.IsClaimable(Data.achievementList[FindingYourFeet]));

        // A later step, reached too, is not given while the step before it waits: a request for it is refused.
        var gold = game.Me.Balance(Currency.Gold);
        game.Refused(
            "Claim the earlier feats of this chain first.",
            () => CServicesAchievement.GetAchievementAward(FindingYourFeet)
        );
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));

        // Taken in order, each step pays once and the chain moves on to the next.
        foreach (var (step, pay) in new[] { (FirstSteps, 500), (FindingYourFeet, 1500), (SeasonedTraveller, 3000) })
        {
            CServicesAchievement.GetAchievementAward(step);
            game.RunUntil(() => Data.achievementList[step].AwardState == 1);
            gold += pay;
            Assert.Equal(gold, game.Me.Balance(Currency.Gold));
        }

        // The chain's last step, taken, stays its step: after the server's next report too, the pad lists it, and not
        // the first step again.
        Assert.Equal(SeasonedTraveller, Data.achievementTypeList[1]);
        var reports = game.Sandbox.Sent.OfType<S_GET_ACHIEVEMENT_DATA>().Count();
        var pad = game.Open("AchievementPad");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_ACHIEVEMENT_DATA>().Count() > reports);
        game.RunFor(0.5f);
        Assert.Equal(SeasonedTraveller, Data.achievementTypeList[1]);
        pad.ClickText("Levels");
        pad.WaitFor("Seasoned Traveller");
        Assert.False(pad.Shows("First Steps"));

        // The taken step may be shared: its button stands clear of the done mark.
        game.AtBothSizes(() =>
        {
            var row = pad.In("childProcessPage/itemUiList/0");
            Assert.True(row.IsShown("shareBtn"));
            Assert.False(row.Find("shareBtn").StageBounds.Overlaps(row.Find("doneMark").StageBounds));
        });
    }

    /// <summary>
    /// A claim moves the page on to the chain's next step, whose Claim stands where the first one was: the second tap
    /// of a double tap lands on nothing, and only a tap once the page has settled claims that step.
    /// </summary>
    [Fact]
    public void A_double_tap_on_claim_claims_one_feat()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 20);
        var pad = game.Open("AchievementPad").WaitFor("First Steps");
        game.RunFor(0.5f);
        var claim = pad.Find("childProcessPage/itemUiList/0/receiveStateWind/receiveBtn").StageCentre;
        var gold = game.Me.Balance(Currency.Gold);

        game.ClickAt(claim);
        game.RunUntil(() => pad.Shows("Finding Your Feet"));
        game.RunFor(0.15f);
        game.ClickAt(claim);
        game.RunFor(1);
        Assert.Single(game.Sandbox.Requests.OfType<C_RECEIVE_ACHIEVEMENT_REWARD>());
        Assert.Equal(gold + 500, game.Me.Balance(Currency.Gold));
        Assert.False(game.Me.Achievements[FindingYourFeet].Taken);
        game.ShootBoth("achievement-after-double-tap");

        game.ClickAt(claim);
        game.RunUntil(() => game.Me.Achievements[FindingYourFeet].Taken);
        pad.WaitFor("Seasoned Traveller");
    }

    [Fact]
    public void A_feat_listed_from_a_higher_level_is_not_given_below_it()
    {
        const int FestivalChampion = 212;
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 5;
                player.Achievements[FestivalChampion] = new AchievementRecord { Count = 1 };
            }
        );
        var gold = game.Me.Balance(Currency.Gold);
        game.Refused(
            "That feat opens at a higher level.",
            () => CServicesAchievement.GetAchievementAward(FestivalChampion)
        );
        Assert.False(game.Me.Achievements[FestivalChampion].Taken);
        Assert.Equal(gold, game.Me.Balance(Currency.Gold));

        game.Me.Level = 10;
        CServicesAchievement.GetAchievementAward(FestivalChampion);
        game.RunUntil(() => game.Me.Achievements[FestivalChampion].Taken);
        Assert.Equal(gold + 3000, game.Me.Balance(Currency.Gold));
    }

    [Fact]
    public void A_feat_reached_below_its_level_raises_no_card_and_is_claimed_on_the_pad_from_that_level()
    {
        const int FestivalChampion = 212;
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 9;
                // The first chain is claimed, so the champion is the only feat to claim at level 10.
                foreach (var step in new[] { FirstSteps, FindingYourFeet })
                    player.Achievements[step] = new AchievementRecord { Count = 10, Taken = true };
                player.Achievements[FestivalChampion] = new AchievementRecord();
            }
        );
        game.RunUntil(() => Data.achievementList.ContainsKey(FestivalChampion));
        var tips = EventSpy.On<AchievementTipData>("MainTipPad_AchievementTips");

        // The boss falls at level 9: the record turns reached, but no card offers a claim the server would refuse.
        game.Me.Achievements[FestivalChampion].Count = 1;
        game.Me.Send(
            new S_GET_ACHIEVEMENT_DATA
            {
                AchievementMsgList =
                {
                    new achievementMsg { AimId = FestivalChampion, TrackInfo = { 1, 1 } },
                },
            }
        );
        game.RunUntil(() => AchievementData.IsReached(Data.achievementList[FestivalChampion]));
        game.RunFor(1);
        Assert.Empty(tips);
        Assert.False(game.Pad("MainTipPad").Shows("Festival Champion"));
        Assert.Empty(Data.redDic);

        // At level 10 the dot lights and the pad opens on the feat with its claim.
        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        game.RunUntil(() => Data.redDic.Count > 0);
        Assert.Equal([2], Data.redDic[1]);
        var gold = game.Me.Balance(Currency.Gold);
        var pad = game.Open("AchievementPad");
        pad.WaitFor("Festival Champion");
        pad.ClickText("Claim");
        game.RunUntil(() => Data.achievementList[FestivalChampion].AwardState == 1);
        Assert.True(game.Me.Achievements[FestivalChampion].Taken);
        Assert.Equal(gold + 3000, game.Me.Balance(Currency.Gold));
        Assert.Empty(tips);
    }

    [Fact]
    public void An_achievement_of_the_gear_worn_stays_reached_and_counted_once_the_piece_comes_off()
    {
        const int FineGear = 112;
        const int FineSword = 6011603;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 60);
        game.RunUntil(() => Data.achievementList.ContainsKey(FineGear));
        Assert.False(AchievementData.IsReached(Data.achievementList[FineGear]));

        var sword = game.Server.Items.Give(game.Me, FineSword)[0];
        Requests.Send(new C_EQUIPMENT_PUT_ON { PlayerBackpackID = sword.PlayerBackpackID, Location = sword.Location });
        game.RunUntil(() => AchievementData.IsClaimable(Data.achievementList[FineGear]));
        CServicesAchievement.GetAchievementAward(FineGear);
        game.RunUntil(() => Data.achievementList[FineGear].AwardState == 1);

        Requests.Send(
            new C_EQUIPMENT_PUT_DOWN { PlayerBackpackID = sword.PlayerBackpackID, Location = sword.Location }
        );
        game.RunUntil(() => !game.Me.WornItemIds.Contains(FineSword));
        game.RunFor(1);
        Assert.True(AchievementData.IsReached(Data.achievementList[FineGear]));

        // The pad counts its points among those gathered, and the recent list still holds it.
        var pad = game.Open("AchievementPad").WaitFor("First Steps");
        Assert.Equal("20", pad.Text("overview/number"));
        pad.ClickText("Overview").ClickText("Recent").WaitFor("Armed to the Teeth");
        game.ScreenshotBothSizes("achievement-recent-gear-off");
    }

    [Fact]
    public void The_filter_opens_over_the_list_and_a_share_goes_to_the_guild_but_not_the_team_and_waits()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
        var pad = game.Open("AchievementPad").WaitFor("First Steps");
        pad.ClickText("Claim");
        game.RunUntil(() => Data.achievementList[FirstSteps].AwardState == 1);

        // The filter's menu opens over the rows, and its choices can be pressed.
        pad.Click("overview/overviewChild2/btn0");
        game.ScreenshotBothSizes("achievement-filter-menu");
        pad.Click("overview/overviewChild2/menu/btn3").WaitFor("Finding Your Feet");
        Assert.False(pad.IsShown("overview/overviewChild2/menu"));

        // A share of a taken reward offers four channels; the team is always refused, and says so to one in a team.
        Requests.Send(new C_CREATE_TEAM());
        game.RunUntil(() => GameDataManager.teamPadData.SelfHasTeam);
        Game.EventSystem.Run(
            "OnAchievementPad_ShowShareChannelWind",
            new QKHF.Achievement_Share
            {
                chatContent = "First Steps",
                bigIndex = 1,
                childIndex = 1,
            }
        );
        pad.WaitFor("Team").WaitFor("Guild").WaitFor("World").WaitFor("Cross-server");
        game.ScreenshotBothSizes("achievement-share");
        pad.Click("shareWind/btnUiList/0");
        game.Screen.WaitFor("Feats are not shared in team chat.");
        Assert.False(pad.IsShown("shareWind"));

        // In a guild, the guild channel carries the link that reopens the pad on the category, as guild chat.
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        Requests.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        game.RunUntil(() => GameDataManager.newClanData.HasClan);
        game.RunUntil(() => game.IsShowing("ClanPad"));
        GUIManager.Instance.ClosePad("ClanPad");
        game.RunUntil(() => !game.IsShowing("ClanPad"));
        pad = game.Open("AchievementPad");
        var share = new QKHF.Achievement_Share
        {
            chatContent = "First Steps",
            bigIndex = 1,
            childIndex = 1,
        };
        Game.EventSystem.Run("OnAchievementPad_ShowShareChannelWind", share);
        pad.Click("shareWind/btnUiList/1");
        game.Screen.WaitFor("Shared with your guild.");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SEND_CHAT>().Any());
        var line = game.Sandbox.Requests.OfType<C_SEND_CHAT>().Single();
        Assert.Equal((int)ChatType.Clan, line.ChatType);
        Assert.Contains("openui_AchievementPad_1_1", line.Content);

        // A second share within half a minute waits, and the window stays open.
        Game.EventSystem.Run("OnAchievementPad_ShowShareChannelWind", share);
        pad.Click("shareWind/btnUiList/1");
        game.Screen.WaitFor("You can share again in");
        Assert.True(pad.IsShown("shareWind"));
        Assert.Single(game.Sandbox.Requests.OfType<C_SEND_CHAT>());
    }

    [Fact]
    public void A_data_refresh_brings_the_pad_back_to_the_claimable_category_with_every_row_shown()
    {
        using var game = TestGame.EnterWorld();
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
        var pad = game.Open("AchievementPad").WaitFor("First Steps");

        // The player looks at another category, its rows not yet reached, with the filter's menu left open.
        pad.ClickText("Gear").Click("overview/overviewChild2/btn0").Click("overview/overviewChild2/menu/btn3");
        pad.Click("overview/overviewChild2/btn0");
        Assert.True(pad.IsShown("overview/overviewChild2/menu"));
        Assert.False(pad.Shows("First Steps"));

        // The records come again: the pad moves to the category that can be claimed as a tap on it would, every row
        // shown again and the menu closed, so that the claim is not hidden behind the filter left over.
        var replies = game.Sandbox.Sent.OfType<S_GET_ACHIEVEMENT_DATA>().Count();
        CServicesAchievement.GetAchievementData();
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_GET_ACHIEVEMENT_DATA>().Count() > replies);
        pad.WaitFor("First Steps");
        Assert.Equal("All", pad.Text("overview/overviewChild2/btn0"));
        Assert.False(pad.IsShown("overview/overviewChild2/menu"));
    }

    /// <summary>
    /// The card of a reached achievement stands where no control of the fight is under it, and clear of the line that
    /// answers what the player tried, at the sizes of a laptop and of a small netbook.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 600)]
    public void The_card_of_a_reached_achievement_covers_no_button_and_meets_no_operation_line(int width, int height)
    {
        using var game = TestGame.EnterWorld();
        Display.Resize(width, height);
        try
        {
            game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
            game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
            var tips = game.Pad("MainTipPad").WaitFor("First Steps");
            GameHelper.ShowTip_OperationTips("Common", "InInstanceCantQuit");
            var card = tips.Find("AchievementTip");
            var line = tips.Find("OperationTips/money");
            for (var frame = 0; frame < 60 && line.IsShownOnStage; frame++)
            {
                Assert.False(
                    card.StageBounds.Overlaps(line.StageBounds),
                    $"The card {card.StageBounds} meets the line {line.StageBounds}"
                );
                if (frame == 5)
                    game.Screenshot($"achievement-card-{width}x{height}");
                game.Step();
            }

            var bounds = card.StageBounds;
            card.Visible = false;
            for (var y = bounds.Top + 1; y < bounds.Bottom; y += 8)
            for (var x = bounds.Left + 1; x < bounds.Right; x += 8)
            {
                var hit = Stage.Current.WidgetAt(new(x, y));
                Assert.True(hit is null, $"The card lies over {hit} at ({x}, {y})");
            }

            card.Visible = true;
        }
        finally
        {
            Display.Resize(Display.DefaultWidth, Display.DefaultHeight);
        }
    }

    [Fact]
    public void The_first_top_up_advert_waits_while_the_card_of_a_reached_achievement_stands_over_it()
    {
        // The advert comes at level 11, and a card as the next feat is reached.
        using var game = TestGame.EnterWorld((_, player) => player.Level = 10);
        var characters = game.Server.Area<CharacterArea>();
        characters.GiveExp(game.Me, characters.ExpToLevelUp(game.Me));
        var tips = game.Pad("MainTipPad");
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
        var feat = LoadConfigManager.AchievementContainer.dict[FirstSteps];
        Game.EventSystem.Run(EventNames.MainTipPad_AchievementTips, new AchievementTipData(feat));
        tips.WaitFor("First Steps");
        game.RunFor(0.3f);
        var (card, advert) = (tips.Find("AchievementTip"), tips.Find("CharegeSkipComponent"));
        Assert.True(card.StageBounds.Overlaps(advert.StageBounds));
        Assert.False(tips.IsShown("CharegeSkipComponent"), "the card stands over the advert's title");
        game.ScreenshotBothSizes("achievement-card-over-advert");

        // The card fades out after its three seconds.
        game.RunUntil(() => card.Alpha == 0, seconds: 10);
        tips.In("CharegeSkipComponent").WaitFor("A mount for your first top-up");
    }

    [Fact]
    public void The_card_waits_under_a_window_and_shows_whole_once_it_closes()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
        GUIManager.Instance.ShowPad("TaskPad");
        game.RunUntil(() => game.IsShowing("TaskPad"));
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
        game.RunUntil(() => Data.redDic.Count > 0);
        game.RunFor(5);
        var card = game.Pad("MainTipPad").Find("AchievementTip");
        Assert.False(card.IsShownOnStage);

        GUIManager.Instance.ClosePad("TaskPad");
        game.Pad("MainTipPad").WaitFor("First Steps");
        // Its three seconds start when it is seen.
        game.RunFor(2);
        Assert.True(card.IsShownOnStage);
        game.Pad("MainTipPad").Click("AchievementTip/receiveBtn");
        game.RunUntil(() => Data.redDic.Count == 0 || !Data.redDic[0].Contains(1));
    }

    /// <summary>
    /// A new chapter's card takes every tap until it closes, so the card of a feat reached meanwhile would stand beside
    /// it with a dead claim button while its seconds ran out: it waits, and shows once the chapter's card has gone.
    /// </summary>
    [Fact]
    public void The_card_waits_under_a_new_chapter_s_card_and_is_claimed_after_it()
    {
        const int Gate = 10005;
        const int GateGuard = 1007;
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Gate));
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(Gate) is not null);
        game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
        game.StandByNpc(GateGuard);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Gate);
        game.Pad("ChapterEndTipPad").WaitFor("Amberwild");
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
        game.RunUntil(() => Data.redDic.Count > 0);
        game.RunFor(1);
        Assert.True(game.IsShowing("ChapterEndTipPad"));
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.Find("AchievementTip").IsShownOnStage, "the card stands beside the chapter's card");

        game.RunUntil(() => !game.IsShowing("ChapterEndTipPad"), seconds: 12);
        tips.WaitFor("First Steps");
        tips.Click("AchievementTip/receiveBtn");
        game.RunUntil(() => Data.achievementList[FirstSteps].AwardState == 1);
    }

    /// <summary>
    /// A guide's step takes every tap but its target's, so the card of a feat reached meanwhile waits under it, and
    /// its claim works once the step has been followed.
    /// </summary>
    [Fact]
    public void The_card_waits_under_a_guide_that_holds_the_screen_and_is_claimed_after_it()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
        game.RunUntil(() => GameDataManager.taskData.TrackDataList.Count > 0);
        Game.EventSystem.Run("TaskSystem_SubmitTask", Lanternfall.Harness.SampleIds.Elder);
        game.Pad("GuidePad").WaitFor("Your current task");
        game.Server.Area<CharacterArea>().GiveExp(game.Me, 2000);
        game.RunUntil(() => Data.redDic.Count > 0);
        game.RunFor(5);
        Assert.True(PadDataManager.GuideData.IsGuiding);
        var tips = game.Pad("MainTipPad");
        Assert.False(tips.Find("AchievementTip").IsShownOnStage, "the card stands over the guide's shade");
        game.ScreenshotBothSizes("achievement-card-under-guide");

        game.Pad("MainPad").Click("MainGuide/taskComponent/taskList/taskList_0");
        game.RunUntil(() => !PadDataManager.GuideData.IsGuiding);
        tips.WaitFor("First Steps");
        tips.Click("AchievementTip/receiveBtn");
        game.RunUntil(() => Data.achievementList[FirstSteps].AwardState == 1);
        Assert.Equal(
            [FirstSteps],
            game.Sandbox.Requests.OfType<C_RECEIVE_ACHIEVEMENT_REWARD>().Select(claim => claim.AimID)
        );
    }

    [Fact]
    public void Only_a_known_record_that_turns_reached_raises_a_tip()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
        Data.tipDic.Clear();
        var tips = EventSpy.On<AchievementTipData>("MainTipPad_AchievementTips");
        AchievementMsg(FirstSteps, 5, 9);
        AchievementMsg(FindingYourFeet, 10, 3);
        AchievementMsg(FindingYourFeet, 10, 10);
        AchievementMsg(FindingYourFeet, 10, 12);
        Assert.Equal([FindingYourFeet], tips.Select(tip => tip.AIM_ID));
        Assert.Equal("Reach level 10.", tips.Single().title2);
    }

    [Fact]
    public void Two_cards_queue_by_id_and_a_claim_on_the_first_shows_the_next()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Data.achievementList.ContainsKey(FirstSteps));
        var rows = LoadConfigManager.AchievementContainer.dict;
        Game.EventSystem.Run(EventNames.MainTipPad_AchievementTips, new AchievementTipData(rows[SharperSteel]));
        Game.EventSystem.Run(EventNames.MainTipPad_AchievementTips, new AchievementTipData(rows[FirstSteps]));
        // The same feat queued again changes nothing.
        Game.EventSystem.Run(EventNames.MainTipPad_AchievementTips, new AchievementTipData(rows[FirstSteps]));
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("First Steps");
        Assert.False(tips.Shows("Sharper Steel"));

        game.RunFor(1);
        tips.Click("AchievementTip/receiveBtn");
        game.RunUntil(() => tips.Shows("Sharper Steel"), seconds: 3);
        Assert.Equal(
            [FirstSteps],
            game.Sandbox.Requests.OfType<C_RECEIVE_ACHIEVEMENT_REWARD>().Select(claim => claim.AimID)
        );
    }

    private static void AchievementMsg(int id, int target, int progress) =>
        Data.SetAchievementList([new achievementMsg { AimId = id, TrackInfo = { target, progress } }]);

    private static string Icon(Widget loader) => ((ImageLoader)loader).Url.Split('/')[^1];
}
