using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class GoldEggScenarios
{
    private const int Hammer = 120006;
    private const int PetalStepsModel = 9701;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    private static AppRecord Record(TestGame game) => game.Me.BackStageApps[BackStageCatalog.GoldenEggsApp];

    [Fact]
    public void A_big_reward_is_chosen_first_then_an_egg_is_smashed_after_its_clip_and_then_all_the_rest()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Items.Give(player, Hammer, 1);
                player.Give(Currency.Diamond, 300);
            }
        );
        game.RunUntil(() => Store.EggState.Count == 8 && Store.eggsGoldenItemAwdMsg.Count == 3);
        var pad = game.Open("GoldEggPad").WaitFor("Smash one").WaitFor("Luck:");

        // The activity's end is counted down at the top; no free smash is on its way, so none under "Smash one".
        Assert.StartsWith("Ends in: ", pad.Text("actTime"));
        Assert.Equal("", pad.Text("timer"));

        // With no big reward chosen, its cell shows a plus; smashing asks for one and leads to the preview.
        Assert.True(pad.IsShown("rightItem/specialIcon"));
        pad.Click("leftBtn");
        game.Pad("ToolPad").WaitFor("Choose the big reward you play for first.").Click("ToolDialogTip/sureBtn");
        var preview = pad.In("rewardViewPage").WaitFor("Sky Drake Whistle").WaitFor("Needs 60 luck");
        // Each row tells its worth in diamonds, as the preview under the model does.
        Assert.Equal("Worth 1280", preview.Text("list/0/price") + " " + preview.Text("list/0/priceValue"));
        Assert.EndsWith("crystal", preview.Find<ImageWidget>("list/0/priceIcon").Url);
        game.ScreenshotBothSizes("golden-eggs-preview");

        // A fashion among the big rewards is shown on the player's own figure: the hairstyle and the footprints worn.
        preview.Click("list/2").WaitFor("Needs 80 luck");
        game.WaitForModel(PetalStepsModel);
        game.ScreenshotBothSizes("golden-eggs-preview-fashion");
        preview.Click("list/0").WaitFor("Needs 60 luck");
        preview.Click("makeSureBtn");
        game.Pad("ToolPad").WaitFor("Play for this reward?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.CurSelectGoldenEggsIdx == 3);
        pad.WaitFor("Playing for");
        Assert.Equal(3, Record(game).Choice);
        game.ScreenshotBothSizes("golden-eggs");

        // One egg, paid with the hammer: the smash goes out once its clip has played.
        pad.Click("list/0/btn");
        game.Pad("ToolPad").WaitFor("Iron Ore ×1").Click("ToolDialogTip/sureBtn");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_GOLDEN_EGGS>(), asked => asked.Type == 1);
        game.RunUntil(() => Store.EggState[1] == 3);
        var smash = Assert.Single(game.Sandbox.Requests.OfType<C_DO_GOLDEN_EGGS>(), asked => asked.Type == 1);
        Assert.Equal([1], smash.Index);
        game.CloseRewards();
        Assert.False(pad.Find<Widget>("list/0/btn").Touchable);

        // The other seven at thirty diamonds each.
        var purse = game.Me.Purse();
        pad.Click("rightBtn");
        game.Pad("ToolPad").WaitFor("Smash all the eggs for 210").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.DoEggsCnt == 8);
        Assert.Equal(purse - 210, game.Me.Purse());
        game.CloseRewards();
    }

    [Fact]
    public void The_chosen_big_reward_is_won_when_the_luck_reaches_what_its_preview_says_it_needs_and_the_next_is_asked_for()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Hammer, 2));
        game.RunUntil(() => Store.EggState.Count == 8 && Store.eggsGoldenItemAwdMsg.Count == 3);
        // Playing for the dusk dye, which needs 40 of the 100 luck; one more smash brings the luck to it.
        var record = Record(game);
        (record.Choice, record.Lucky) = (4, 30);
        CServicesBackStageApp.SendGetAppGoldenEggsInfo(BackStageCatalog.GoldenEggsApp);
        game.RunUntil(() => Store.CurSelectGoldenEggsIdx == 4 && Store.CurrEggsLucky == 30);
        var pad = game.Open("GoldEggPad").WaitFor("Playing for");
        pad.Click("previewBtn");
        // The preview promises the prize at the luck it needs, not at a full bar, and so does the help.
        var preview = pad.In("rewardViewPage").WaitFor("Needs 40 luck");
        Assert.Equal("Luck bar holds up to 100", preview.Text("luckValue"));
        Assert.Equal("Reach the luck a reward needs to win it.", preview.Text("tip"));
        Assert.DoesNotContain("full bar", GameHelper.GetLanText("LuckyEgg", "HelpContent"));
        preview.Click("closeBtn");

        pad.Click("list/0/btn");
        game.Pad("ToolPad").WaitFor("Iron Ore ×1").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.EggState[1] == 3);
        Assert.Contains(-4, record.Taken);
        Assert.Equal(0, record.Lucky);
        // Won, the prize is no longer played for: the answer is a golden smash's, and the pad asks for the next choice.
        Assert.Contains(4, Assert.Single(game.Sandbox.Sent.OfType<S_DO_GOLDEN_EGGS>(), sent => sent.Type == 2).Items);
        Assert.Equal(0, record.Choice);
        game.RunUntil(() => Store.CurSelectGoldenEggsIdx == 0);
        game.CloseRewards();
        Assert.True(pad.IsShown("rightItem/specialIcon"));
        game.ScreenshotBothSizes("golden-eggs-choice-won");
        pad.Click("leftBtn");
        game.Pad("ToolPad").WaitFor("Choose the big reward you play for first.").Click("ToolDialogTip/cancelBtn");

        // The last golden prize won stays the choice, and the pad tells that the eggs have nothing left to give.
        (record.Choice, record.Lucky) = (5, 70);
        record.Taken.Add(-3);
        CServicesBackStageApp.SendGetAppGoldenEggsInfo(BackStageCatalog.GoldenEggsApp);
        game.RunUntil(() => Store.CurSelectGoldenEggsIdx == 5 && Store.goldenEggsBestAwdState.Count == 2);
        pad.Click("list/1/btn");
        game.Pad("ToolPad").WaitFor("Iron Ore ×1").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => Store.goldenEggsBestAwdState.Count == 3);
        Assert.Equal(5, record.Choice);
        game.CloseRewards();
        Assert.Equal(5, Store.CurSelectGoldenEggsIdx);
        pad.Click("leftBtn");
        game.Screen.WaitFor("Every golden prize has been won: the eggs have nothing left to give.");
    }

    [Fact]
    public void A_big_reward_whose_text_gives_no_item_shows_an_empty_row_and_not_the_last_one_drawn_there()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.EggState.Count == 8 && Store.eggsGoldenItemAwdMsg.Count == 3);
        var pad = game.Open("GoldEggPad").Click("previewBtn");
        var preview = pad.In("rewardViewPage").WaitFor("Sky Drake Whistle");
        Assert.True(preview.IsShown("list/0/item/icon"));

        // The server lists the first big reward again with a reward the client cannot read.
        var first = (GoldenEggsAwdMsg)preview.Find<Widget>("list/0").Data!;
        first.Reward = "";
        preview.Click("closeBtn");
        pad.Click("previewBtn");
        preview.WaitFor("Needs 60 luck");
        Assert.Equal(("", false), (preview.Text("list/0/title"), preview.IsShown("list/0/item/icon")));
        Assert.Equal("Needs 60 luck", preview.Text("list/0/title2"));
        game.ScreenshotBothSizes("golden-eggs-preview-unreadable-reward");
    }

    [Fact]
    public void The_smash_rewards_are_claimed_once_reached_and_the_rest_wait()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.EggAppId == BackStageCatalog.GoldenEggsApp);
        Record(game).Count = 4;
        CServicesBackStageApp.SendGetAppGoldenEggsInfo(BackStageCatalog.GoldenEggsApp);
        game.RunUntil(() => Store.DoEggsCnt == 4 && Store._eggsCntAwdList.Count == 2);
        var pad = game.Open("GoldEggPad").Click("funBtn");
        var page = pad.In("rewardListPage").WaitFor("Smash 3 eggs (3/3)").WaitFor("Smash 8 eggs (4/8)");
        game.ScreenshotBothSizes("golden-eggs-rewards");

        page.Click("rightList/1/getBtnGrey");
        page.Click("rightList/0/getBtn");
        game.RunUntil(() => Record(game).Taken.Contains(3));
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_GOLDEN_EGGS>(), asked => asked.Type == 3);
        page.WaitFor("Taken").Click("closeBtn");

        // The ranking of smashes, on the page the fireworks share.
        pad.Click("rankBtn");
        pad.In("rankPage").WaitFor("Your place:").WaitFor("Ranking");
        game.Screenshot("golden-eggs-ranking");
    }

    [Fact]
    public void Two_smash_rewards_tapped_before_an_answer_are_taken_one_after_the_other_and_both_read_taken()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Store.EggAppId == BackStageCatalog.GoldenEggsApp);
        Record(game).Count = 8;
        CServicesBackStageApp.SendGetAppGoldenEggsInfo(BackStageCatalog.GoldenEggsApp);
        game.RunUntil(() => Store.DoEggsCnt == 8 && Store._eggsCntAwdList.Count == 2);
        var page = game.Open("GoldEggPad").Click("funBtn").In("rewardListPage").WaitFor("Smash 8 eggs (8/8)");

        // Both tapped within one frame, as on a slow line: the answer names no count, so the second waits.
        page.Find("rightList/0/getBtn").Click();
        page.Find("rightList/1/getBtn").Click();
        game.RunUntil(() => Store.eggsCntAwdState.ContainsKey(3));
        Assert.Single(game.Sandbox.Requests.OfType<C_DO_GOLDEN_EGGS>(), asked => asked.Type == 3);
        page.Click("rightList/0/getBtn");
        game.RunUntil(() => Store.eggsCntAwdState.ContainsKey(8));
        Assert.Equal([3, 8], Record(game).Taken.Order());
        Assert.Equal([3, 8], Store.eggsCntAwdState.Keys.Order());
        Assert.Empty(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>());
    }

    [Fact]
    public void An_egg_sent_by_hand_waits_for_a_big_reward_and_is_paid_only_in_the_ways_its_activity_prices()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Items.Give(player, Hammer, 2);
                player.Give(Currency.Diamond, 300);
                player.Give(Currency.BoundDiamond, 300);
            }
        );
        game.RunUntil(() => Store.EggAppId == BackStageCatalog.GoldenEggsApp);
        var (diamonds, bound) = (game.Me.Balance(Currency.Diamond), game.Me.Balance(Currency.BoundDiamond));

        // No big reward is chosen yet: the egg stays whole and its hammer in the bag, as the pad asks for one first.
        game.Refused(
            "Choose the big reward you play for first.",
            () => CServicesBackStageApp.SendDoGoldenEggs(1, [1], 1, BackStageCatalog.GoldenEggsApp, 2)
        );
        Assert.Equal(
            (2L, 0, 1),
            (game.Server.Items.Count(game.Me, Hammer), Record(game).Count, Record(game).States[1])
        );
        Requests.Send(
            new C_DO_GOLDEN_EGGS
            {
                Type = 5,
                AppID = BackStageCatalog.GoldenEggsApp,
                Index = { 3 },
            }
        );
        game.RunUntil(() => Record(game).Choice == 3);

        var refused = 0;
        void Refused(int egg, int costType)
        {
            Requests.Send(
                new C_DO_GOLDEN_EGGS
                {
                    Type = 1,
                    AppID = BackStageCatalog.GoldenEggsApp,
                    Index = { egg },
                    CostType = costType,
                }
            );
            refused++;
            game.RunUntil(() =>
                game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(sent => sent.Code == ActivityRefusals.NotPriced)
                == refused
            );
        }

        // The sample's eggs take the hammer, or diamonds with bound ones: no other cost type pays for them.
        Refused(1, 0);
        Refused(1, 7);

        // Eggs of kind 1 are paid in diamonds alone: bound diamonds and the hammer pay for none of them.
        var apps = game.Server.Area<BackStageArea>().Apps;
        var eggs = apps.FindIndex(app => app.Id == BackStageCatalog.GoldenEggsApp);
        apps[eggs] = apps[eggs] with { ParamType = 1 };
        Refused(1, 1);
        Refused(1, 2);
        Assert.Equal((diamonds, bound), (game.Me.Balance(Currency.Diamond), game.Me.Balance(Currency.BoundDiamond)));
        Assert.Equal(2, game.Server.Items.Count(game.Me, Hammer));
        Assert.Equal(0, Record(game).Count);

        Requests.Send(
            new C_DO_GOLDEN_EGGS
            {
                Type = 1,
                AppID = BackStageCatalog.GoldenEggsApp,
                Index = { 1 },
                CostType = 0,
            }
        );
        game.RunUntil(() => Record(game).Count == 1);
        Assert.Equal(
            (diamonds - 30, bound),
            (game.Me.Balance(Currency.Diamond), game.Me.Balance(Currency.BoundDiamond))
        );
    }

    [Fact]
    public void When_the_runs_of_the_eggs_the_fireworks_and_the_lottery_end_their_ranked_places_are_paid_by_mail_once()
    {
        using var game = TestGame.EnterWorld();
        var (me, rival) = (game.Me, game.AddCharacter("isolde", "Isolde", career: 2));
        long Run(int app) => game.Server.Area<BackStageArea>().App(app)!.Window().Start;
        void Count(Player who, int app, int count) =>
            who.BackStageApps[app] = new AppRecord { Run = Run(app), Count = count };
        void Draw(Player who, int draws) =>
            who.Lotteries[BackStageCatalog.LotteryApp] = new LotteryRecord
            {
                Run = Run(BackStageCatalog.LotteryApp),
                Draws = draws,
            };
        Count(me, BackStageCatalog.GoldenEggsApp, 5);
        Count(rival, BackStageCatalog.GoldenEggsApp, 9);
        Count(me, BackStageCatalog.FireworksApp, 4);
        Draw(me, 12);
        Draw(rival, 3);
        List<MailInboxMsg> Rewards(string name) =>
            game
                .Server.Accounts.Characters.Single(player => player.Name == name)
                .Mails.FindAll(mail => mail.Theme == "Ranking reward");
        game.RunFor(1);
        Assert.Empty(Rewards(game.Me.Name));

        var end = game.Server.Area<BackStageArea>().App(BackStageCatalog.GoldenEggsApp)!.Window().End;
        game.Server.Advance((end - game.Server.Now) / 1000f + 1);
        game.RunUntil(() => Rewards(game.Me.Name).Count == 3);

        // The places and the bands the rankings showed: Isolde smashed more eggs, the player let off the only
        // fireworks and drew the most.
        (string Name, string Ranking, int Place, string Reward)[] paid =
        [
            ("Isolde", "golden eggs' ranking", 1, ",120012,2,"),
            (game.Me.Name, "golden eggs' ranking", 2, ",120012,2,"),
            (game.Me.Name, "fireworks' ranking", 1, ",120012,2,"),
            (game.Me.Name, "lottery's ranking", 1, ",120012,3,"),
            ("Isolde", "lottery's ranking", 2, ",120012,1,"),
        ];
        foreach (var (name, ranking, place, reward) in paid)
        {
            var mail = Assert.Single(Rewards(name), mail => mail.Content.Contains(ranking));
            Assert.Contains($"place {place}.", mail.Content);
            Assert.Contains(reward, mail.Attachment);
        }
        Assert.Equal(2, Rewards("Isolde").Count);
        game.RunUntil(() =>
            GameDataManager.mailData.MailList.Count(mail => mail.BaseData.Theme == "Ranking reward") == 3
        );

        // Paid once: the next runs have nothing to pay for what was done in these.
        game.Server.Advance(60);
        game.RunFor(1);
        Assert.Equal(3, Rewards(game.Me.Name).Count);
    }
}
