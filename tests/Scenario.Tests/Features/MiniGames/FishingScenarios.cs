using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>Fishing at the village pond: the rod, the cast, the bar, the catch, and a neighbour fishing beside us.</summary>
public sealed class FishingScenarios
{
    private const int Worm = 186001;
    private const int Perch = 186011;
    private const string Gather = "CommonOperateComponent/gatherBtn";
    private const int Fisher = 1010;

    private static FishingData Fishing => GameDataManager.FishingData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    /// <summary>Where the map's sign of the pond's fisher walks the hero to, on the bank beside him.</summary>
    private static Vector2 Bank(TestGame game)
    {
        var fisher = game.Server.Tables.npc.dict[Fisher];
        return Wire.ToWorld(fisher.TRANSFERPOSX, fisher.TRANSFERPOSY);
    }

    private static UiDriver OpenAtThePond(TestGame game)
    {
        var main = game.Pad("MainPad");
        game.WalkTo(Bank(game));
        game.RunUntil(() => main.IsShown(Gather));
        Assert.Equal("Fish", main.Text($"{Gather}/title"));
        main.Click(Gather);
        return game.Pad("FishingPad").WaitFor("Fished today: 0/10");
    }

    [Fact]
    public void At_the_pond_the_rod_comes_out_the_line_is_cast_and_the_catch_is_given_once_the_bar_is_full()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 2));
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        Assert.Equal("Earthworm\n(Held 2)", pad.Text("BaitUiList/0/title"));
        Assert.Equal(0, GUIManager.Instance.GetShowingPad<QKHF.FishingPad>()!.CurSelectIndex);
        game.ScreenshotBothSizes("fishing-baits");
        var closer = pad.Find<Widget>("CloseBtn");
        var shown = closer.StageCentre;

        pad.Click("FishingBtn");
        game.RunUntil(() => pad.IsShown("fishingProgressBar"));
        game.ScreenshotBothSizes("fishing-line-out");
        // The window stays where it was while the bar runs.
        Assert.Equal(shown, closer.StageCentre);
        game.Refused(
            "Nothing has bitten yet; wait for the bar to fill.",
            () => CServiceFishing.SendDoFishingReward(1, 0, "")
        );

        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DO_FISHING>().Any(answer => answer.Type == 1), seconds: 10);
        var multiple = game.Sandbox.Sent.OfType<S_DO_FISHING>().Single(answer => answer.Type == 1).Multiple;
        game.CloseRewards();
        Assert.Equal(
            (multiple, 1, 1),
            (game.Server.Items.Count(game.Me, Perch), game.Server.Items.Count(game.Me, Worm), game.Me.FishedToday)
        );
        pad.WaitFor("Fished today: 1/10");
        Assert.False(pad.IsShown("fishingProgressBar"));

        game.Refused("Cast your line first.", () => CServiceFishing.SendDoFishingReward(1, 0, ""));
    }

    /// <summary>Without bait the cast points to the material shop, whose worms are bought for gold and fished with.</summary>
    [Fact]
    public void Bait_is_bought_in_the_material_shop_that_a_cast_without_bait_points_to_and_is_fished_with()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Wallet[Currency.Gold] = 200);
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        pad.Click("FishingBtn");
        game.Pad("MainTipPad").WaitFor("You have none of that bait.");

        game.Pad("ItemTipsPad").ClickText("Buy in the material shop");
        var shop = game.Pad("GoldShopPad").WaitFor("Material Shop");
        shop.ClickText("Earthworm").Click("addBtn");
        Assert.Equal("120", shop.Text("totalCost"));
        game.ScreenshotBothSizes("fishing-bait-shop");
        shop.Click("buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, Worm) == 2);
        Assert.Equal(80, game.Me.Balance(Currency.Gold));
        GUIManager.Instance.ClosePad("GoldShopPad");

        // Back at the window, still open under the shop, the worms bought are there to cast.
        Assert.True(game.IsShowing("FishingPad"));
        pad.WaitFor("Earthworm\n(Held 2)");
        pad.Click("FishingBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DO_FISHING>().Any(answer => answer.Type == 1), seconds: 10);
        game.CloseRewards();
        Assert.Equal((1, 1), (game.Server.Items.Count(game.Me, Worm), game.Me.FishedToday));
    }

    /// <summary>A bait's info mark opens its tip and makes it the bait that the window shows and casts.</summary>
    [Fact]
    public void The_bait_whose_info_is_opened_is_the_one_shown_with_its_catches_and_cast()
    {
        const int lure = 186003;
        const int GoldenKoi = 186013;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 2));
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        var baits = pad.Find<ListView>("BaitUiList");
        string FirstCatch() => pad.Find<ImageLoader>("RewardUiList/0/icon").Url;
        static string IconOf(int item) => GUIHelper.GetAllIconUrl(LoadConfigHelper.GetItemConfig(item)!.ICON);
        Assert.Equal((0, IconOf(Perch)), (baits.SelectedIndex, FirstCatch()));

        pad.Click("BaitUiList/2/OnClickTitle");
        game.Pad("ItemTipsPad").WaitFor("Golden Lure").Click("closeBg");
        Assert.Equal((2, IconOf(GoldenKoi)), (baits.SelectedIndex, FirstCatch()));
        pad.Click("FishingBtn");
        game.Pad("MainTipPad").WaitFor("You have none of that bait.");
        game.Pad("ItemTipsPad").WaitFor("Buy in the material shop").Click("closeBg");
        Assert.Equal(0, game.Server.Items.Count(game.Me, lure));

        pad.Click("BaitUiList/0/OnClickTitle");
        game.Pad("ItemTipsPad").WaitFor("Earthworm").Click("closeBg");
        Assert.Equal((0, IconOf(Perch)), (baits.SelectedIndex, FirstCatch()));
        pad.Click("FishingBtn");
        game.RunUntil(() => pad.IsShown("fishingProgressBar"));
    }

    /// <summary>The cast holds the hero on the bank while the line is out; the catch lets him go.</summary>
    [Fact]
    public void Once_the_catch_is_in_the_hero_reels_in_and_may_walk_off_the_bank()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 2));
        CastAtThePond(game);
        Assert.Equal(0, Steer(game), 0.01f);

        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DO_FISHING>().Any(answer => answer.Type == 1), seconds: 10);
        game.CloseRewards();
        game.RunUntil(() => Hero.ObState == ObjectState.Idle);
        Assert.InRange(Steer(game), 4, 8);
    }

    [Fact]
    public void A_hero_carried_to_another_map_with_his_line_out_may_walk_there_and_claims_no_catch_from_it()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 2));
        CastAtThePond(game);
        game.TravelTo(TestGame.Wilderness);
        Assert.False(game.IsShowing("FishingPad"));
        Assert.InRange(Steer(game), 4, 8);

        // The bar the window ran would have been full by now: its line was dropped with the window, not claimed.
        game.RunFor(FishingArea.LineMilliseconds / 1000f);
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_FISHING>(), sent => sent.Type == 1);
        Assert.Equal(2, game.Server.Items.Count(game.Me, Worm));
    }

    private static void CastAtThePond(TestGame game)
    {
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        pad.Click("FishingBtn");
        game.RunUntil(() => pad.IsShown("fishingProgressBar") && Hero.ObState == ObjectState.Fishing);
    }

    /// <summary>How far a second of the key to the left, away from the water, takes the hero.</summary>
    private static float Steer(TestGame game)
    {
        var start = game.HeroPoint;
        InputFeed.SetKey(Key.A, true);
        game.RunFor(1);
        InputFeed.SetKey(Key.A, false);
        game.RunFor(0.5f);
        return Vector2.Distance(start, game.HeroPoint);
    }

    [Fact]
    public void Now_and_then_a_cast_brings_in_the_rare_catch_that_the_pad_lists_after_the_bait_s_common_ones()
    {
        const int SilverCarp = 186012;
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 10));
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        // The worm's list: its two common catches, then its rare one.
        Assert.Equal(3, pad.Find<ListView>("RewardUiList").Count);

        List<S_DO_FISHING> Catches() => [.. game.Sandbox.Sent.OfType<S_DO_FISHING>().Where(answer => answer.Type == 1)];
        for (var cast = 1; !Catches().Exists(answer => answer.Id != 1); cast++)
        {
            Assert.True(cast <= 10, "No cast brought in the rare catch.");
            pad.Click("FishingBtn");
            game.RunUntil(() => Catches().Count == cast, seconds: 10);
            if (Catches()[^1].Id != 1)
                break;
            game.CloseRewards();
        }

        // The rare catch is the worm's rare kind: its silver carp, shown in the reward tip and given, and no perch.
        var rare = Catches()[^1];
        Assert.Equal(4, rare.Id);
        game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.ScreenshotBothSizes("fishing-rare-catch");
        game.CloseRewards();
        var commons = Catches().Where(answer => answer.Id == 1).Sum(answer => answer.Multiple);
        Assert.Equal(rare.Multiple, game.Server.Items.Count(game.Me, SilverCarp));
        Assert.Equal(commons, game.Server.Items.Count(game.Me, Perch));
        Assert.Equal(10 - Catches().Count, game.Server.Items.Count(game.Me, Worm));
    }

    [Fact]
    public void A_catch_claimed_away_from_the_bank_of_its_cast_is_refused_and_takes_no_bait()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 2));
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        pad.Click("FishingBtn");
        game.RunUntil(() => pad.IsShown("fishingProgressBar"));

        // The server finds the character away from the water when the bar fills, as it would find a client that
        // walked off without taking its rod off.
        game.Me.Position = Bank(game) + new Vector2(40, 0);
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_DO_FISHING>().Any(sent => sent.Type == 1), seconds: 10);
        game.Pad("MainTipPad").WaitFor("Stand on the bank of a fishing spot to fish.");
        Assert.Equal(
            (2, 0, 0),
            (game.Server.Items.Count(game.Me, Worm), game.Server.Items.Count(game.Me, Perch), game.Me.FishedToday)
        );
        game.Refused("Cast your line first.", () => CServiceFishing.SendDoFishingReward(1, 0, ""));
    }

    [Fact]
    public void A_claim_that_the_server_s_ticking_clock_reads_a_little_short_of_the_bar_still_brings_the_catch_in()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Worm, 2));
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        pad.Click("FishingBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DO_FISHING>().Any(answer => answer.Action == FishingArea.Cast));
        var cast = game.Server.Now;

        // The server's clock moves on in ticks, so at the claim of a bar run in full it may read a tick short.
        game.RunUntil(() => game.Server.Now - cast >= FishingArea.LineMilliseconds - 150);
        CServiceFishing.SendDoFishingReward(1, 0, "");
        game.RunFor(0.1f);
        Assert.Contains(game.Sandbox.Sent.OfType<S_DO_FISHING>(), answer => answer.Type == 1);
        game.CloseRewards();
        Assert.Equal((1, 1), (game.Server.Items.Count(game.Me, Worm), game.Me.FishedToday));

        // The line is in: the bar's own claim finds none out, and the next cast is taken.
        game.Pad("MainTipPad").WaitFor("Cast your line first.");
        pad.Click("FishingBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_DO_FISHING>().Count(answer => answer.Action == FishingArea.Cast) == 2
        );
    }

    [Fact]
    public void A_catch_refused_for_a_full_bag_brings_the_line_in_so_that_the_next_cast_is_taken()
    {
        const int Sword = 6011011;
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Worm, 2);
                server.Items.Give(me, Sword, me.FreeBagCells);
            }
        );
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        pad.Click("FishingBtn");
        game.Pad("MainTipPad").WaitFor("Your bag is full.");
        Assert.Equal((2, 0), (game.Server.Items.Count(game.Me, Worm), game.Me.FishedToday));
        game.RunUntil(() => !pad.IsShown("fishingProgressBar"));

        // With room made, the next cast is taken and its catch comes in.
        game.Server.Items.Take(game.Me, Sword, 5);
        pad.Click("FishingBtn");
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_DO_FISHING>().Count(answer => answer.Action == FishingArea.Cast) == 2
        );
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_DO_FISHING>().Any(answer => answer.Type == 1), seconds: 10);
        Assert.Equal((1, 1), (game.Server.Items.Count(game.Me, Worm), game.Me.FishedToday));
    }

    [Fact]
    public void Without_bait_or_turns_the_cast_is_refused_and_a_request_for_another_fighter_acts_for_oneself()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        var pad = OpenAtThePond(game);
        game.RunUntil(() => Fishing.IsGenerateFishingRodModel);
        pad.Click("FishingBtn");
        game.Pad("MainTipPad").WaitFor("You have none of that bait.");
        game.Pad("ItemTipsPad").WaitFor("Buy in the material shop").Click("closeBg");

        Fishing.SurplusCount = Fishing.TotalCount;
        pad.Click("FishingBtn");
        game.Pad("MainTipPad").WaitFor("You have fished enough for today.");
        Assert.DoesNotContain(game.Sandbox.Requests.OfType<C_DO_FISHING>(), sent => sent.Action == FishingArea.Cast);

        // Naming the neighbour's fighter, the request still takes the sender's own rod away.
        CServiceFishing.SendPutOnOrPutOff(FishingArea.TakeOff, bryn.Player.FighterId);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_DO_FISHING>().Any(answer => answer.Action == FishingArea.TakeOff)
        );
        Assert.All(
            game.Sandbox.Sent.OfType<S_DO_FISHING>(),
            answer => Assert.Equal(game.Me.FighterId, answer.FighterID)
        );
    }

    [Fact]
    public void A_neighbour_s_rod_and_cast_are_seen_beside_the_pond()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        // The neighbour stands where a player who walks to the bank stops, on its walkable edge.
        game.WalkTo(Bank(game));
        var edge = game.Me.Position;
        game.WalkTo(Bank(game) + new Vector2(0, 2));
        bryn.WalkTo(edge);
        var remotes = Game.Scene.RemotePlayerMgr!;
        game.RunUntil(() => remotes.GetPlayerByFid(bryn.Player.FighterId) is { IsInitial: true });
        var neighbour = remotes.GetPlayerByFid(bryn.Player.FighterId)!;
        // He takes out his rod once he is seen on the bank, as one who has walked there and waited for his bar.
        game.RunUntil(() => Vector2.Distance(new Vector2(neighbour.Position.X, neighbour.Position.Z), edge) < 0.5f);

        bryn.Send(
            new C_DO_FISHING
            {
                Type = 2,
                Action = FishingArea.GoToArea,
                TriggeID = 1,
            }
        );
        bryn.Send(new C_DO_FISHING { Type = 2, Action = FishingArea.PutOn });
        var info = remotes.GetPlayerInfoByFid(bryn.Player.FighterId)!;
        game.RunUntil(() => info.FishingRodModelID == QKHF.FishingSystem.RodModel);
        bryn.Send(
            new C_DO_FISHING
            {
                Type = 2,
                Action = FishingArea.Cast,
                TriggeID = 1,
            }
        );
        game.RunUntil(() => info.FishingAreaTriggerID == 1);
        game.RunUntil(() => neighbour.ObState == ObjectState.Fishing);
        // The rod comes out in the hand once its model has loaded.
        game.RunFor(2);
        game.Screenshot("fishing-neighbour");

        bryn.Send(new C_DO_FISHING { Type = 2, Action = FishingArea.TakeOff });
        game.RunUntil(() => info.FishingRodModelID == 0);
    }
}
