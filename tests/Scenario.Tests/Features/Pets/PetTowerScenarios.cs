/*
 * Plays the pet tower through the game's own pads against a sandbox server: floors, the search and
 * its box, friends, and the race of the climbers. A scenario prepares the server's player, clicks
 * through the pads, then compares two sides: game.Me is the player as the server holds it, while
 * Pets and ItemHelper answer from what the client has been told. The client learns of a change by
 * a message, so its side is waited for with RunUntil before it is read, and a field written
 * straight into game.Me is followed by a pushed message where the client must know it.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The pet tower: floors climbed beside the fighting pet, the search collected, and what is refused.</summary>
public sealed class PetTowerScenarios
{
    /// <summary>
    /// The map of floor one, with the second floor's map one higher. It is not the number by which
    /// a floor is entered: CopyMapArea.Enter takes 77001 for the same floor.
    /// </summary>
    internal const int FirstFloorMap = 7701;
    private const int Treat = 172001;
    private const int EnergyItem = 174001;

    private static PetData Pets => PadDataManager.PadPetData;

    /// <summary>Wins the floor that the player stands in, and waits for the result.</summary>
    internal static UiDriver Win(TestGame game, int map)
    {
        // The arrival must be waited for first: the loop below ends on a missing run as well as on
        // a finished one, so asked too early it could clear no wave at all.
        game.WaitForMap(map);
        while (game.Run() is { IsOver: false })
            game.ClearWave();
        // The result pad is handed back open, since the caller chooses between going on to the
        // next floor and leaving for the village.
        return game.Pad("CopyMapEndPad").WaitFor("Victory");
    }

    /// <summary>Waits for the tip of what was gained, and closes it.</summary>
    private static void Dismiss(TestGame game)
    {
        // Waits for the tip to appear before clicking and to vanish afterwards. Without the second
        // wait, the next call in a series could take the old tip for the new one.
        var tips = game.Pad("MainTipPad");
        game.RunUntil(() => tips.IsShown("CommonSuccItemTip"));
        tips.Click("CommonSuccItemTip/GoBtn");
        game.RunUntil(() => !tips.IsShown("CommonSuccItemTip"));
    }

    /// <summary>
    /// The same open tab is read twice, eight seconds apart, so the change of title and the red
    /// mark must come without a click or a reopening.
    /// </summary>
    [Fact]
    public void The_box_turns_to_collect_while_the_tab_stays_open()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        game.Me.PetTowerStage = 1;
        // The server's clock counts milliseconds and the search's start is kept in seconds, hence
        // the division. A start 700 seconds back leaves the box still searching when the tab
        // opens, yet close enough to its turn for the eight seconds below.
        game.Me.PetSearchSince = (int)(game.Server.Now / 1000) - 700;
        // The start was written on the server's side only, so the client is told by hand. The
        // message carries milliseconds, while the client's LastGetRewardTime is compared in
        // seconds on the next line.
        game.Sandbox.Push(new S_PET_STAGE_INFO { StageId = 1, StageGetRewardTime = game.Me.PetSearchSince * 1000L });
        game.RunUntil(() => Pets.LastGetRewardTime == game.Me.PetSearchSince);

        var tab = game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Ember Vaults");
        Assert.Equal("Searching…", tab.Text("awardBtn/title"));
        Assert.False(tab.IsShown("awardBtn/red"));
        game.RunFor(8);
        Assert.Equal("Collect", tab.Text("awardBtn/title"));
        Assert.True(tab.IsShown("awardBtn/red"));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_player_climbs_two_floors_beside_the_pet_and_collects_what_the_search_found(int width, int height)
    {
        // One long run whose steps build on each other: the two floors won set the yields of the
        // search, the collection empties the box, and the restart at the end checks what all of it
        // left behind.
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        Display.Resize(width, height);
        // The floor chosen is named as the copy map's guide names it, and so are the floors of the map.
        var tab = game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Ember Vaults Floor 1").WaitFor("Floor 10");
        game.RunFor(0.5f);
        game.Screenshot($"pettower-{width}-first");
        // Gold and treats are read before the first floor, so the sums further down cover both
        // floors together: 240 + 280 = 520 gold and two treats.
        var gold = game.Me.Balance(Currency.Gold);
        var treats = ItemHelper.GetItemCount(Treat);

        // The first floor, then the second from the result's own button.
        tab.Click("enterBtn");
        var result = Win(game, FirstFloorMap);
        // The server's win reaches the client as a message of its own, so the client's stage is
        // waited for before the picture and the step to the next floor.
        game.RunUntil(() => Pets.PetTowerStageId == 1);
        game.Screenshot($"pettower-{width}-won");
        result.Click("enterNextBtn");
        Win(game, FirstFloorMap + 1).Click("quitBtn2");
        game.WaitForMap(TestGame.Village);
        Assert.Equal(2, game.Me.PetTowerStage);
        Assert.Equal(gold + 240 + 280, game.Me.Balance(Currency.Gold));
        // Gold is read from the server's player and can be asserted at once; the treats are
        // counted on the client's side and need a wait.
        game.RunUntil(() => ItemHelper.GetItemCount(Treat) == treats + 2);

        // A cleared floor is not fought again: only the next may be entered.
        var refusal = Assert.Throws<Refusal>(() => game.Server.Area<CopyMapArea>().Enter(game.Me, 77001));
        // The server's area is called directly, past the tab, so the refusal arrives as an
        // exception in the test instead of a tip. With stage 2 reached, floor one is already
        // behind the player.
        Assert.Equal(PetRefusals.NotNextFloor, refusal.Code);

        // An hour later the box holds an hour of the second floor's yields.
        game.Me.PetSearchSince -= 3600;
        // Moving the start back 3600 seconds makes an hour pass for the search alone, without
        // advancing the server's clock. The client must hear of it, or its box would still count
        // from the old start.
        game.Sandbox.Push(new S_PET_STAGE_INFO { StageId = 2, StageGetRewardTime = game.Me.PetSearchSince * 1000L });
        game.RunUntil(() => Pets.LastGetRewardTime == game.Me.PetSearchSince);
        tab = game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Floor 3");
        game.RunUntil(() => Pets.SearchItem is { Count: > 0 });
        game.RunFor(0.5f);
        game.Screenshot($"pettower-{width}-search");
        // Both counts are taken anew, because the two floors have already added to them.
        gold = game.Me.Balance(Currency.Gold);
        treats = ItemHelper.GetItemCount(Treat);
        tab.Click("awardBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) > gold);
        // The hour brings exactly 360 gold; the moments that run between setting the start back
        // and the click add nothing to it.
        Assert.Equal(gold + 6 * 60, game.Me.Balance(Currency.Gold));
        game.RunUntil(() => ItemHelper.GetItemCount(Treat) == treats + 1);
        // Client and server must agree on the new start of the search before the box is clicked
        // again, since the same button collects or merely shows depending on how long the search
        // has run.
        game.RunUntil(() => Pets.LastGetRewardTime == game.Me.PetSearchSince);
        Dismiss(game);

        // Right after a collection the box only shows what it will find.
        tab.Click("awardBtn");
        var box = tab.In("RewardShow").WaitFor("Found here");
        game.RunFor(0.3f);
        game.Screenshot($"pettower-{width}-box");
        // The single request is the earlier collection, which proves that the second click on the
        // box sent none.
        Assert.Single(game.Sandbox.Requests.OfType<C_PET_STAGE_GET_REWARD>());
        box.Click("closeBtn");

        // The first-finish rewards of both maps, from a floor's gift.
        tab.Click("middleList/0/4/funBtn");
        var great = tab.In("greatShow").WaitFor("First-clear rewards");
        game.RunFor(0.3f);
        game.Screenshot($"pettower-{width}-firstclear");
        great.Click("closeBtn");
        tab.WaitFor("Climb");

        // The account keeps the floor climbed and the search's start through a restart of the server.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(5));
        var saved = restarted.FindPlayer(game.Me.Id)!;
        Assert.Equal(2, saved.PetTowerStage);
        // The start is kept as a moment and not as a time elapsed, so the five minutes around the
        // restart leave it unchanged.
        Assert.Equal(game.Me.PetSearchSince, saved.PetSearchSince);
    }

    [Fact]
    public void A_floor_fights_by_itself_from_the_moment_the_hero_arrives()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Ember Vaults Floor 1").Click("enterBtn");
        game.WaitForMap(FirstFloorMap);

        // Auto-battle starts on arrival, and the hero clears the floor with no hand on the controls.
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 5);
        // Unlike Win, this never calls ClearWave: the stage can reach 1 only if the hero wins the
        // fight alone, so the wait is given a long limit.
        game.RunUntil(() => game.Me.PetTowerStage == 1, seconds: 90);
        game.Pad("CopyMapEndPad").WaitFor("Victory");
    }

    [Fact]
    public void The_fast_searches_are_free_once_a_day_then_cost_diamonds_by_the_tier_until_they_run_out()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 20;
                me.PetTowerStage = 4;
                // The ten paid searches cost 3 × 20 + 3 × 40 + 4 × 60 = 420, so 580 diamonds are
                // left at the end. The refusal of the eleventh therefore comes from the day's
                // limit and not from an empty purse.
                me.Wallet[Currency.Diamond] = 1000;
            },
            veteran: true
        );
        var tab = game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Floor 5").WaitFor("Fast search");
        var energy = game.Me.PetEnergy;
        void FastSearch() => tab.Click("fastBtn");

        // The free and the paid search both name the length of one search the same way.
        const string Finds = "It finds at once what the search finds in 2 hours.";
        FastSearch();
        game.Pad("ToolPad").WaitFor($"Search fast for free? {Finds}").ClickText("Confirm");
        game.RunUntil(() => Pets.PetStageFreeNum == 1);
        Dismiss(game);
        Assert.Equal(1000, game.Me.Balance(Currency.Diamond));

        // The tiers of the table: three at 20, three at 40, four at 60, then none.
        int[] prices = [20, 20, 20, 40, 40, 40, 60, 60, 60, 60];
        var spent = 0;
        foreach (var price in prices)
        {
            FastSearch();
            game.Pad("ToolPad").WaitFor($"Search fast for {price} diamonds? {Finds}").ClickText("Confirm");
            spent += price;
            // Checks each price as it is paid: after the fourth search, for example, spent is 20 +
            // 20 + 20 + 40 = 100 and the balance must come to exactly 900.
            game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 1000 - spent);
            Dismiss(game);
        }

        FastSearch();
        game.Pad("MainTipPad").WaitFor("You have made as many fast searches as you can today.");
        // As many paid requests as prices means that the last click was stopped by the client and
        // never reached the server.
        Assert.Equal(prices.Length, game.Sandbox.Requests.OfType<C_PET_FAST_SEARCH>().Count(r => r.Type == 1));

        // The fourth floor finds pet energy too, which fills the errands' energy up to its cap.
        Assert.True(game.Me.PetEnergy >= energy);
        Assert.Equal(game.Me.PetEnergy, Pets.PetEnergy);

        // The server keeps to its own tiers whatever the client asks, and a second free search is refused too.
        CServicesPet.GAddPetStageReward(1);
        // These calls go past the tab and its checks, a paid search first and then a free one, so
        // it is the server that has to refuse them. The balance below shows that neither took a
        // diamond.
        CServicesPet.GAddPetStageReward(0);
        game.Screen.WaitFor("You have taken today's free fast search.");
        Assert.Equal(1000 - spent, game.Me.Balance(Currency.Diamond));
    }

    [Fact]
    public void A_friend_stands_on_the_floor_it_has_reached_and_a_floor_without_friends_says_so()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            veteran: true,
            configure: options => options with { SimulatedPlayers = 1 }
        );
        game.RunUntil(() => game.Server.Players.Count >= 2);
        var friend = game.Server.Players.First(player => player.Id != game.Me.Id);
        friend.PetTowerStage = 3;
        // A name is shown as it was written, brackets and all.
        friend.Name = $"[b]{friend.Name}[/b]";
        // The friendship is written into the server's player only; the client has to ask for its
        // list and receive it before the tab can place the friend on a floor.
        game.Me.Relations.Add(new Relation { PlayerId = friend.Id, Type = Relation.Friend });
        CServicesRelation.SendRelationGetList();
        game.RunUntil(() => GameDataManager.friendData.GetFriendList(0) is { Count: > 0 });

        var tab = game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Ember Vaults");
        // Floors are counted from zero in the list: the friend's third floor is entry 2, and entry
        // 1, the second floor, must stay without an icon.
        game.RunUntil(() => tab.IsShown("middleList/0/2/headIcon"));
        Assert.False(tab.IsShown("middleList/0/1/headIcon"));
        tab.Click("middleList/0/2/headIcon");
        tab.In("friend").WaitFor(friend.Name);
        game.Screenshot("pettower-friend");
        tab.Click("friend/closeBtn");

        // A floor without friends shows no icon to click, so the event is raised directly, for
        // floor 5 while the only friend stands on floor 3.
        Game.EventSystem.Run(EventNames.OnPetTower_ClickFun, PetTowerClickFun.OpenFriend, (object)5);
        game.Pad("MainTipPad").WaitFor("None of your friends stands on this floor.");
    }

    [Fact]
    public void Without_a_fighting_pet_or_a_cleared_floor_the_tower_refuses()
    {
        // Entered without the veteran's setup, so the player has neither a cleared floor nor a
        // fighting pet, and each button meets its own refusal.
        using var game = TestGame.EnterWorld();
        var tab = game.Open("CopyMapPad", "TabPad_PetTower").WaitFor("Ember Vaults");
        tab.Click("awardBtn");
        game.Pad("MainTipPad").WaitFor("Clear a floor of the pet tower first.");
        tab.Click("enterBtn");
        game.Screen.WaitFor("Put a pet in the star array to fight beside you in the pet tower.");
        Assert.Null(game.Me.Map?.CopyRun);
        // The box was refused by the client itself: no request for a reward left it.
        Assert.Empty(game.Sandbox.Requests.OfType<C_PET_STAGE_GET_REWARD>());
    }
}

/// <summary>The pet tower's race: the climbers ranked by the floor reached, supports, and the progress rewards.</summary>
public sealed class PetTowerRankScenarios
{
    private const int Treat = 172001;

    [Fact]
    public void The_village_s_climbers_fill_the_race_where_no_player_has_climbed()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            veteran: true,
            configure: options => options with { SimulatedPlayers = 3 }
        );
        game.CloseLoginOffers();
        game.RunUntil(() => game.Server.Players.Count >= 4);
        // The simulated players bring floors of their own that the test does not fix, so the
        // expected first is looked up here and not written down.
        var best = game.Server.Players.Where(player => player.Id != game.Me.Id).MaxBy(player => player.PetTowerStage)!;
        Assert.True(best.PetTowerStage > 0);

        game.Pad("MainPad").Click("132");
        var pad = game.Pad("PetTowerRankPad").WaitFor($"Today's first: {best.Name}");
        // Only the end of the text is compared, since the name before the floor depends on how
        // high that climber has come.
        Assert.EndsWith($" Floor {best.PetTowerStage}", pad.Text("player0/stageName"));
        Assert.True(pad.IsShown("player2/stageName"));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_race_ranks_the_climbers_by_floor_and_takes_one_support_of_each_and_a_reward_once(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 20;
                me.PetTowerStage = 5;
            },
            veteran: true,
            configure: options => options with { SimulatedPlayers = 3 }
        );
        game.CloseLoginOffers();
        game.RunUntil(() => game.Server.Players.Count >= 4);
        // The floors 12, 7 and 0 beside the player's own 5 make the order known: others[0],
        // others[1], then the player as player2. The one at floor zero is not ranked.
        var others = game.Server.Players.Where(player => player.Id != game.Me.Id).ToList();
        (others[0].PetTowerStage, others[1].PetTowerStage, others[2].PetTowerStage) = (12, 7, 0);
        // Yesterday's first is stored as an id and a name joined by a comma, together with the day
        // it belongs to, which is set to today before the pad asks for it.
        var kings = game.Server.Accounts.Shared<RankingArea.TowerKings>();
        (kings.Day, kings.Yesterday) = (game.Server.Area<CalendarArea>().Today, $"{others[1].Id},{others[1].Name}");
        Display.Resize(width, height);
        game.RunFor(0.5f);
        game.Screenshot($"pettower-{width}-main");
        game.Pad("MainPad").Click("132");
        var pad = game.Pad("PetTowerRankPad").WaitFor($"Today's first: {others[0].Name}");
        pad.WaitFor($"Yesterday's first: {others[1].Name}");
        Assert.Equal("Ember Vaults Floor 12", pad.Text("player0/stageName"));
        Assert.Equal($"LV.{game.Me.Level} {game.Me.Name}", pad.Text("player2/level"));
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_SELECT_PLAYER_FACADE>().Any(r => r.From == 101));
        game.RunFor(1);
        game.Screenshot($"pettower-{width}-race");

        // A support counts once, and earns the supporter the race's experience; oneself cannot be supported.
        var (level, exp) = (game.Me.Level, game.Me.Exp);
        pad.Click("player0/supportBtn");
        game.Pad("MainTipPad").WaitFor("Your support earned you 1000 experience.");
        // The 1000 experience may carry the player over a level, after which Exp can no longer be
        // compared with its old value, so either outcome counts.
        Assert.True(game.Me.Level > level || game.Me.Exp == exp + 1000);
        game.RunUntil(() => others[0].SupportsReceived.GetValueOrDefault(8) == 1);
        game.RunUntil(() => pad.Text("player0/supportBtn") == "1");
        Assert.False(pad.Find<Widget>("player0/supportBtn").Touchable);
        pad.Click("player2/supportBtn");
        game.Pad("MainTipPad").WaitFor("You cannot support yourself.");
        // One request in all: supporting oneself was refused by the client before anything was
        // sent.
        Assert.Single(game.Sandbox.Requests.OfType<C_RANK_SUPPORT>());

        // The whole list, and the unranked third is not in it.
        pad.Click("rankBtn");
        var list = pad.In("rankPage").WaitFor(others[1].Name);
        // Rows are counted from zero, so the three ranked climbers fill rows 0 to 2, and a row 3
        // could only be the one at floor zero.
        Assert.False(list.IsShown("list/3"));
        game.RunFor(0.3f);
        game.Screenshot($"pettower-{width}-race-list");
        list.Click("closeBtn");

        // The fifth floor's progress reward is taken once; the others lie ahead.
        var treats = ItemHelper.GetItemCount(Treat);
        pad.Click("awardBtn");
        var rewards = pad.In("rewardPage").WaitFor("Ember Vaults Floor 5");
        game.RunFor(0.3f);
        game.Screenshot($"pettower-{width}-race-rewards");
        rewards.Click("list/0/getBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Treat) == treats + 3);
        Assert.Equal([5], game.Me.PetStageRewards);
        // Sent past the pad so that the server has to judge: the reward of floor 5 is already
        // taken, and floor 10 lies beyond the fifth floor reached.
        CServicesPet.GetStageReward(2, 5);
        CServicesPet.GetStageReward(2, 10);
        foreach (var code in new[] { PetRefusals.ProgressRewardTaken, PetRefusals.NoProgressReward })
            game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refusal => refusal.Code == code));
        Assert.Equal([5], game.Me.PetStageRewards);
        // The restarted server is opened only to read the saved player and is disposed at the end
        // of this statement; the steps after it go on in the first game.
        using (var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(5)))
            Assert.Equal([5], restarted.FindPlayer(game.Me.Id)!.PetStageRewards);

        // "Climb" opens the tower's floors, and the race gives way to them rather than stay over them.
        game.Pad("MainTipPad").Click("CommonSuccItemTip/GoBtn");
        pad.Click("rewardPage/closeBtn").Click("joinBtn");
        game.RunUntil(() => game.IsShowing("CopyMapPad") && !game.IsShowing("PetTowerRankPad"));
        game.RunFor(0.5f);
        game.Screenshot($"pettower-{width}-race-climb");
    }

    [Fact]
    public void When_the_race_ends_its_first_is_sent_the_prize_title_that_the_pad_shows_once()
    {
        const int Day = 24 * 3600;
        const int ChampionCard = 191004;
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.PetTowerStage) = (20, 5), veteran: true);
        game.CloseLoginOffers();
        // A second climber on a lower floor, who must receive no letter when the prize goes to the
        // first.
        using var bryn = game.Join("Bryn", player => (player.Level, player.PetTowerStage) = (20, 3));
        static List<MailInboxMsg> PrizeLetters(Player player) =>
            [.. player.Mails.Where(mail => mail.Theme == "The pet tower race is over")];

        // The pad shows the prize; the race ends two hours before the midnight that closes its seventh day.
        game.Open("PetTowerRankPad").WaitFor("Tower Champion");
        var opened = game.Server.Area<CalendarArea>().OpenedAt / 1000;
        // Stops at 21:00 on the seventh day, an hour before the end. Opened at 10:00, for example,
        // opened % Day is 36000, and 604800 - 36000 - 10800 = 558000 seconds, or six days and
        // eleven hours.
        game.Server.Advance(Day * 7 - opened % Day - 3 * 3600);
        game.RunFor(0.5f);
        Assert.Empty(PrizeLetters(game.Me));

        game.Server.Advance(3600);
        game.RunUntil(() => PrizeLetters(game.Me).Count > 0);
        Assert.Equal(
            MailArea.Attachment([new Goods(ChampionCard, 1, Bound: true)]),
            Assert.Single(PrizeLetters(game.Me)).Attachment
        );
        // Another day passes to show that the prize is sent once and not again with each new day.
        game.Server.Advance(Day);
        game.RunFor(0.5f);
        Assert.Single(PrizeLetters(game.Me));
        Assert.Empty(PrizeLetters(bryn.Player));
    }

    [Fact]
    public void Yesterday_s_first_is_an_id_and_a_name_or_a_name_alone_and_nobody_for_anything_else()
    {
        using var game = TestGame.EnterWorld((_, me) => (me.Level, me.PetTowerStage) = (20, 5), veteran: true);
        game.CloseLoginOffers();
        var pad = game.Open("PetTowerRankPad").WaitFor("Yesterday's first: None");
        foreach (
            var (sent, shown) in new[]
            {
                ("Wenna", "Wenna"),
                ("4,Wenna,Bryn", "None"),
                ("5,Cara", "Cara"),
                ("", "None"),
            }
        )
        {
            // Each case expects another text than the one shown before it (None, Wenna, None,
            // Cara, None), so no wait can be met by what an earlier message left on the pad.
            game.Sandbox.Push(new S_GET_RANK_SUPPORT { FunType = 1, YesterdayName = sent });
            pad.WaitFor($"Yesterday's first: {shown}");
        }
    }

    /// <summary>The race shows its first three as figures with their support buttons; the fourth is not supported.</summary>
    [Fact]
    public void Below_the_level_at_which_the_race_opens_nobody_is_supported_and_no_progress_reward_is_taken()
    {
        // The floor reached and the target's higher floor would allow both a support and the fifth
        // floor's reward, so level 11 is all that stands in the way.
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.PetTowerStage) = (11, 5),
            configure: options => options with { SimulatedPlayers = 1 }
        );
        game.RunUntil(() => game.Server.Players.Count >= 2);
        var other = game.Server.Players.First(player => player.Id != game.Me.Id);
        other.PetTowerStage = 7;
        var (level, exp) = (game.Me.Level, game.Me.Exp);
        // The messages are sent directly, so the rule is checked on the server whatever the
        // client's pads would allow.
        game.SendRefused(
            new C_RANK_SUPPORT { TargetPlayerID = other.Id, Type = RankingArea.PetTowerRanking },
            RankingRefusals.TowerRankingClosed
        );
        game.SendRefused(new C_PET_STAGE_GET_REWARD { Type = 2, StageID = 5 }, PetRefusals.TowerRankingClosed);
        Assert.Equal((level, exp), (game.Me.Level, game.Me.Exp));
        Assert.Equal(0, other.SupportsReceived.GetValueOrDefault(RankingArea.PetTowerRanking));
        Assert.Empty(game.Me.PetStageRewards);

        // At the race's level both go through.
        game.Me.Level = 12;
        // The same two requests as above, now at level 12: only the level has changed, so it alone
        // decides.
        CServicesRank.SendRankSupportMessage(other.Id, RankingArea.PetTowerRanking);
        CServicesPet.GetStageReward(2, 5);
        game.RunUntil(() =>
            other.SupportsReceived.GetValueOrDefault(RankingArea.PetTowerRanking) == 1
            && game.Me.PetStageRewards.Contains(5)
        );
    }

    [Fact]
    public void Only_the_first_three_of_the_race_are_supported()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => (me.Level, me.PetTowerStage) = (20, 5),
            configure: options => options with { SimulatedPlayers = 4 }
        );
        game.RunUntil(() => game.Server.Players.Count >= 5);
        game.Errors.Ignore("ERRCODE:");
        var others = game.Server.Players.Where(player => player.Id != game.Me.Id).ToList();
        // Gives the others the floors 12, 11, 10 and 9, all above the player's 5. So others[2] is
        // third, the last who may be supported, and others[3] is fourth.
        for (var i = 0; i < others.Count; i++)
            others[i].PetTowerStage = 12 - i;
        foreach (var (target, code) in new[] { (others[3], RankingRefusals.NotAmongTheFirst), (others[2], 0) })
        {
            // Only messages sent after this count are searched; otherwise the second round would
            // take the first round's refusal for its own answer.
            var before = game.Sandbox.Sent.Count;
            CServicesRank.SendRankSupportMessage(target.Id, RankingArea.PetTowerRanking);
            game.RunUntil(() => game.Sandbox.Sent.Skip(before).Any(sent => sent is S_RANK_SUPPORT or S_EXCEPTION_MSG));
            var answer = game.Sandbox.Sent.Skip(before).First(sent => sent is S_RANK_SUPPORT or S_EXCEPTION_MSG);
            // An accepted support has no exception message and so yields 0, the code paired with
            // the third climber above.
            Assert.Equal(code, (answer as S_EXCEPTION_MSG)?.Code ?? 0);
        }

        Assert.Equal([others[2].Id], game.Me.RankSupports[RankingArea.PetTowerRanking]);
        Assert.Equal(0, others[3].SupportsReceived.GetValueOrDefault(RankingArea.PetTowerRanking));
    }
}
