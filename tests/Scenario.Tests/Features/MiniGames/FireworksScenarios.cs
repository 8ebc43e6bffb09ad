using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>Fireworks and drift bottles: setting off for crystals, the exchange, the ranking and the daily limit.</summary>
public sealed class FireworksScenarios
{
    private const int IronOre = 120006;
    private const int Potion = 112104;
    private const int SupplyCrate = 130005;
    private const int FireworksType = 4;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;
    private static QKHF.HotFixBackStageAppData Store2 => QKHF.HotFixGameData.HotFixBackStageAppData;

    private static TestGame Start() =>
        TestGame.EnterWorld(
            (server, me) =>
            {
                me.Wallet[Currency.Diamond] = 500;
                server.Items.Give(me, IronOre, 12);
            }
        );

    [Fact]
    public void Fireworks_are_set_off_for_crystals_and_their_sparks_buy_goods_until_the_day_s_limit()
    {
        using var game = Start();
        game.RunUntil(() => Store.FireWorkAppId > 0 && Store.fireworksItemComposes.Count > 0);
        ActivityHallScenarios.OpenHall(game).Click("FireWorkBtn");
        var pad = game.Pad("FireWorkPad").WaitFor("Set off 10");
        game.ScreenshotBothSizes("fireworks");
        // Each of the six prize cells shows a prize: none stands empty.
        Assert.All(
            Enumerable.Range(0, 6),
            cell => Assert.NotEqual("", pad.Find<ImageLoader>($"item{cell}/cell/icon").Url)
        );

        pad.Click("ten");
        game.Pad("ToolPad").WaitFor("Spend 100 diamonds for 10?").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        Assert.Equal(400, game.Me.Balance(Currency.Diamond));
        Assert.Equal(10, game.Me.AppUsesToday[FireworksType]);

        game.Server.Items.Give(game.Me, IronOre, 2);
        game.RunUntil(() => ItemHelper.GetItemCount(IronOre) == game.Server.Items.Count(game.Me, IronOre));
        pad.Click("exchangeBtn");
        pad.WaitFor("Left: 3");
        game.ScreenshotBothSizes("fireworks-exchange");
        // The goods stand in their order, whatever order they came in: the crate, sold without limit, shows none, and
        // the whistle, dearer than the sparks held, is greyed.
        Assert.Equal(
            ["Greater Health Potion", "Supply Crate", "Dusk Wolf Whistle"],
            Enumerable.Range(0, 3).Select(row => pad.Text($"list/{row}/itemName"))
        );
        Assert.DoesNotContain("Left", pad.Text("list/1"));
        Assert.Contains("Left: 1", pad.Text("list/2"));
        Assert.True(pad.IsShown("list/2/greyBtn"));
        // A crate for two sparks, and the crates are no fewer for it.
        var (ore, crates) = (game.Server.Items.Count(game.Me, IronOre), game.Server.Items.Count(game.Me, SupplyCrate));
        pad.Click("list/1/btn");
        game.RunUntil(() => pad.Text("exchangePage/number") == $"{ore - 2}");
        Assert.Equal(crates + 1, game.Server.Items.Count(game.Me, SupplyCrate));
        Assert.DoesNotContain("Left", pad.Text("list/1"));
        Assert.True(pad.IsShown("list/1/btn"));
        var potions = game.Server.Items.Count(game.Me, Potion);
        foreach (var left in (int[])[2, 1, 0])
        {
            pad.Click("list/0/btn");
            pad.In("list/0").WaitFor($"Left: {left}");
        }

        Assert.Equal(potions + 3, game.Server.Items.Count(game.Me, Potion));
        pad.Click("list/0/greyBtn");
        game.Pad("MainTipPad").WaitFor("You have made this exchange as often as you");
        game.Refused(
            "That exchange is sold out.",
            () => CServicesBackStageApp.SendDoFireworks(2, 1, 1, Store.FireWorkAppId)
        );
        pad.Click("exchangePage/backBtn");

        // The ten set off since the pad opened have put the player on the ranking.
        pad.Click("rankBtn");
        pad.WaitFor("Your place: 1");
        // A place's reward cells stand within its line, clear of the lines above and below.
        var (line, reward) = (pad.Find("rankPage/list/0").StageBounds, pad.Find("rankPage/list/0/list/0").StageBounds);
        Assert.True(reward.Y >= line.Y && reward.Bottom <= line.Bottom, $"{reward} out of {line}");
        game.ScreenshotBothSizes("fireworks-ranking");
        pad.Click("closeBtn");

        // Ten more with five left of the day's hundred are refused, and take nothing.
        game.Me.AppUsesToday[FireworksType] = 95;
        var purse = game.Me.Purse();
        game.Refused(
            "That is more fireworks than you may still set off today.",
            () => CServicesBackStageApp.SendDoFireworks(1, 10, 0, Store.FireWorkAppId)
        );
        Assert.Equal((95, purse), (game.Me.AppUsesToday[FireworksType], game.Me.Purse()));

        game.Me.AppUsesToday[FireworksType] = 100;
        MonopolyArea.SendCounts(game.Me);
        game.RunUntil(() => Store.GetAppTimeDailyTimes(FireworksType) == 100);
        pad.Click("one");
        game.Pad("MainTipPad").WaitFor("You have set off all the fireworks you may today.");
        game.Refused(
            "You have set off all the fireworks you may today.",
            () => CServicesBackStageApp.SendDoFireworks(1, 1, 0, Store.FireWorkAppId)
        );
    }

    /// <summary>A prize that lists a fashion dresses the player's figure in it, its footprints under his feet.</summary>
    [Fact]
    public void A_fashion_prize_shows_its_footprints_under_the_previewed_figure()
    {
        const int PetalStepsItem = 190601;
        const int PetalStepsModel = 9701;
        using var game = Start();
        game.RunUntil(() => Store.FireWorkAppId > 0 && Store.fireworksItems.Count > 0);
        Store.fireworksItems[2].Param = $"1,{PetalStepsItem},1";
        ActivityHallScenarios.OpenHall(game).Click("FireWorkBtn");
        game.Pad("FireWorkPad").WaitFor("Set off 10");
        game.WaitForModel(PetalStepsModel);
    }

    [Fact]
    public void A_name_hidden_on_the_fireworks_ranking_stays_hidden_in_every_later_ranking()
    {
        using var game = Start();
        // The ranking the schedule asks for at sign-in shows the name.
        game.RunUntil(() => Store.FireWorkAppId > 0 && Store2.FireWorkRank.ShowName);
        var app = game.Server.Area<BackStageArea>().App(BackStageCatalog.FireworksApp)!;
        var rival = game.AddCharacter("isolde", "Isolde", career: 2);
        game.Me.BackStageApps[app.Id] = new AppRecord { Run = app.Window().Start, Count = 4 };
        rival.BackStageApps[app.Id] = new AppRecord { Run = app.Window().Start, Count = 9 };
        rival.HiddenOnRanks.Add(app.Id);

        // No button of the pad hides the name: the switch is sent by hand, and its answer says it is hidden.
        HotFixMessage.Send(
            new C_GET_APP_RANK_INFO
            {
                Type = 4,
                AppID = app.Id,
                IsShow = 1,
            }
        );
        game.RunUntil(() => !Store2.FireWorkRank.ShowName);

        // The ranking asked for again keeps the switch, and the rival who hid the name is listed without it.
        Store2.FireWorkRank.Rank.Clear();
        QKHF.CServicesBackStageApp2.SendGetAppFireworksRank(app.Id, 3);
        game.RunUntil(() => Store2.FireWorkRank.Rank.Count == 2);
        Assert.Equal(
            [(1, "", 1), (2, game.Me.Name, 1)],
            Store2.FireWorkRank.Rank.Select(entry => (entry.Idx, entry.Name, entry.IsShow))
        );
        Assert.False(Store2.FireWorkRank.ShowName);
    }

    [Fact]
    public void Fireworks_priced_in_an_item_take_one_item_each_and_no_diamonds()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Wallet[Currency.Diamond] = 500;
                server.Items.Give(me, IronOre, 12);
                var apps = server.Area<BackStageArea>().Apps;
                var fireworks = apps.FindIndex(app => app.Id == BackStageCatalog.FireworksApp);
                apps[fireworks] = apps[fireworks] with { ParamType = 3, Param = IronOre };
            }
        );
        game.RunUntil(() => Store.FireWorkAppId > 0 && Store.fireworksItemComposes.Count > 0);
        ActivityHallScenarios.OpenHall(game).Click("FireWorkBtn");
        var pad = game.Pad("FireWorkPad").WaitFor("Set off 10");
        pad.Click("ten");
        game.Pad("ToolPad").WaitFor("Use 10 × ").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        Assert.Equal(500, game.Me.Balance(Currency.Diamond));
        Assert.Equal(2, game.Server.Items.Count(game.Me, IronOre) - WonOre(game));
        Assert.Equal(10, game.Me.AppUsesToday[FireworksType]);

        // One more than the ore held is refused, and takes nothing.
        var (ore, purse) = (game.Server.Items.Count(game.Me, IronOre), game.Me.Purse());
        game.Refused(
            "You do not have enough of the items needed.",
            () => CServicesBackStageApp.SendDoFireworks(1, (int)ore + 1, 0, Store.FireWorkAppId)
        );
        Assert.Equal(
            (10, ore, purse),
            (game.Me.AppUsesToday[FireworksType], game.Server.Items.Count(game.Me, IronOre), game.Me.Purse())
        );
    }

    /// <summary>The ore that the set-offs won: a prize of the fireworks is two of it.</summary>
    private static int WonOre(TestGame game) =>
        game.Sandbox.Sent.OfType<S_DO_FIREWORKS>()
            .SelectMany(answer => answer.Items)
            .Count(reward => reward == "1,120006,2") * 2;

    /// <summary>
    /// The exchange counts are told entry by entry and kept by the client until told again: when the fireworks' week
    /// gives way to the drift bottles' while the player is in the game, the bottles' exchange starts from none made.
    /// </summary>
    [Fact]
    public void The_drift_bottles_taking_over_from_the_fireworks_start_their_exchange_afresh()
    {
        const int Entry = 1;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                var fireworks = server.Area<BackStageArea>().App(BackStageCatalog.FireworksApp)!;
                me.BackStageApps[fireworks.Id] = new AppRecord
                {
                    Run = fireworks.Window().Start,
                    Used = { [Entry] = 3 },
                };
            }
        );
        game.RunUntil(() => Store.fireworksItemsState.GetValueOrDefault(Entry) == 3);

        var end = game.Server.Area<BackStageArea>().App(BackStageCatalog.FireworksApp)!.Window().End;
        game.Server.Advance((end - game.Server.Now) / 1000f + 60);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => Store.FireWorkAppId == BackStageCatalog.DriftBottleApp);
        game.RunFor(2);
        Assert.Equal(0, Store.fireworksItemsState.GetValueOrDefault(Entry));

        var pad = game.Open("DriftBottlePad").WaitFor("Cast 1");
        pad.Click("exchangeBtn");
        pad.WaitFor("Left: 3");
    }

    /// <summary>
    /// The client keeps one fireworks activity, shown on the fireworks pad or, in its bottle shape, on the drift-bottle
    /// pad: the two take turns by the week, and each pad sets off in the activity it shows.
    /// </summary>
    [Theory]
    [InlineData(0, "FireWorkBtn", "FireWorkPad", "Set off 1", BackStageCatalog.FireworksApp)]
    [InlineData(1, "DriftBottleBtn", "DriftBottlePad", "Cast 1", BackStageCatalog.DriftBottleApp)]
    public void Fireworks_and_drift_bottles_take_turns_by_the_week_and_each_pad_plays_its_own(
        int week,
        string button,
        string padName,
        string oneButton,
        int app
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Wallet[Currency.Diamond] = 500;
                // Ten minutes into the week, when the activities that open after the start have opened.
                server.Advance(week * 7 * 86_400 + 600);
            }
        );
        game.RunUntil(() => Store.FireWorkAppId == app && Store.fireworksItemComposes.Count > 0);
        game.RunFor(2);
        Assert.Equal(app, Store.FireWorkAppId);

        var hall = ActivityHallScenarios.OpenHall(game);
        Assert.False(hall.IsShown(week == 0 ? "DriftBottleBtn" : "FireWorkBtn"));
        hall.Click(button);
        var pad = game.Pad(padName).WaitFor(oneButton);
        if (week == 1)
            game.ScreenshotBothSizes("drift-bottles");
        pad.Click("one");
        game.Pad("ToolPad").WaitFor("Spend 10 diamonds for 1?").Click("ToolDialogTip/sureBtn");
        game.TapRewardsAway();
        Assert.Equal(490, game.Me.Balance(Currency.Diamond));
        Assert.Equal(1, game.Me.BackStageApps[app].Count);
    }
}
