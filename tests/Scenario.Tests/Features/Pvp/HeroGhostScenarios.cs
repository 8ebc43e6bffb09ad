using System.Text.RegularExpressions;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The hero duel and the ghost tower: their pages, a duel and a round against robots, and the refusals.</summary>
public sealed class HeroGhostScenarios
{
    private const int HeroHall = 8232;
    private const int HeroField = 8233;
    private const int GhostHall = 8230;
    private const int GhostRing = 8231;

    /// <summary>Seconds the client keeps between two requests to leave a map.</summary>
    private const int QuitGap = 5;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    /// <summary>A level-35 player gone from the team battles' page into the ghost tower's hall.</summary>
    private static TestGame InGhostHall()
    {
        var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/2");
        page.Click("enterBtn");
        game.WaitForMap(GhostHall);
        return game;
    }

    /// <summary>From the hall's guide to the ring, with the versus screen over.</summary>
    private static void MatchFromHall(TestGame game, int ring, int fighters)
    {
        game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
        game.Pad("PvpMateWaitPad").WaitFor("Looking for opponents…");
        game.RunUntil(() => Pvp.AllPlayerInfo.Count == fighters, seconds: 8);
        game.WaitForMap(ring);
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is not null, seconds: 10);
        game.Shots($"versus-{fighters}");
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is null, seconds: 10);
    }

    [Fact]
    public void A_player_duels_three_heroes_becomes_the_field_s_hero_takes_a_box_once_and_spends_the_medals_won()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();

        // The page: the window, the entries, the end rewards, nobody on top yet, and the ranking panel.
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Click("LeftTog/3");
        pad.WaitFor("Enter the Field").WaitFor("No hero has risen yet.").WaitFor("Entries left today: 3");
        pad.WaitFor("The season's hero, at its end").WaitFor("A won duel");
        game.Shots("hero-duel");
        pad.Click("rankBtn");
        // With nobody ranked yet, the ranking says that no duel has won points (a lost duel wins none).
        pad.WaitFor("Hero duel ranking");
        var ranking = pad.Find<ListView>("rankPanel/rankList");
        Assert.Equal((0, "Nobody has won duel points this season yet."), (ranking.Count, ranking.EmptyText));
        pad.Click("rankPanel/closeRankReward");

        // The field: three heroes of other lands, ranked in the guide as they score.
        pad.Click("enterBtn");
        game.WaitForMap(HeroHall);
        MatchFromHall(game, HeroField, fighters: 4);
        var guide = game.Pad("MainPad").WaitFor("Hero duel").WaitFor(game.Me.Name);
        // The tip over the game counts down the seconds to the champion's coming.
        var tip = game.Pad("MainTipPad").WaitFor("The champion appears in");
        Assert.Contains(tip.Texts(), text => Regex.IsMatch(text, @"^The champion appears in \d+ s$"));
        game.RunUntil(() => game.Me.Hp < game.Me.MaxHp, seconds: 30);
        AssertStandInsApart(game);
        game.Shots("hero-duel-field");
        var heroes = game.Me.Map!.Monsters.Where(monster => monster.Stands is not null).ToList();
        foreach (var hero in heroes.Take(2))
        {
            game.Beat(hero);
            game.RunFor(0.3f);
        }

        // Two minutes before the end the field's champion steps in beside the last hero.
        game.RunUntil(
            () => game.Me.Map!.Monsters.Count(monster => monster.Stands is not null && monster.IsAlive) == 2,
            seconds: 90
        );
        foreach (
            var standing in game
                .Me.Map!.Monsters.Where(monster => monster.Stands is not null && monster.IsAlive)
                .ToList()
        )
        {
            game.Beat(standing);
            game.RunFor(0.3f);
        }

        // All down: the duel is won, its points (the champion's are many) and the won duel's reward.
        var end = game.Pad("CopyMapEndPad")
            .WaitFor("Victory")
            .WaitFor($"The field is yours! Your duel points: {3 * MatchedArea.KillPoints + 100}");
        Assert.Equal(3 * MatchedArea.KillPoints + 100, game.Me.PvpPoints[MatchedArea.HeroPk]);
        Assert.Equal(1, game.Me.PvpDayFights[MatchedArea.HeroPk]);
        Assert.Equal(3 * MatchedArea.KillPoints + 100, Pvp.AllPlayerInfo.First(p => p.PlayerID == game.Me.Id).Duanwei);
        // Each fall was counted for the camp: four heroes felled by the player, none of his.
        var tally = game.Sandbox.Sent.OfType<S_SYN_KILL_NUM>().ToList();
        Assert.Equal([1, 2, 3, 4], tally.Select(count => count.KillNum));
        Assert.Equal(
            (4, 0, 0, 3 * MatchedArea.KillPoints + 100),
            (tally[^1].MyTotalKillNum, tally[^1].EnemyTotalKillNum, tally[^1].DeadNum, tally[^1].Point)
        );
        game.Shots("hero-duel-won");
        end.Click("quitBtn");
        game.WaitForMap(HeroHall);

        // Back in the world: he is the field's hero, first of the ranking; the first box is reached and taken once.
        game.RunFor(QuitGap);
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad");
        pad.Click("LeftTog/3");
        pad.WaitFor("Hero of the field: ").WaitFor("Entries left today: 2");
        pad.Click("boxesPanel/rewardBox1");
        game.RunUntil(() => game.Me.PvpBoxesTaken.Contains(140401));
        game.RunUntil(() => pad.IsShown("boxesPanel/rewardBox1/isget"));
        game.Shots("hero-duel-hero");
        pad.Click("rankBtn");
        pad.WaitFor(game.Me.Name).WaitFor("160");
        // The first place carries the common badge of the first, not its number.
        Assert.EndsWith("/Rank0", pad.Find<ImageLoader>("rankPanel/rankList/0/rankIndexImg").Url);
        Assert.False(pad.IsShown("rankPanel/rankList/0/rankIndex"));
        game.Shots("hero-duel-ranking");
        CservicesDailyActivity.SendReceivePvpReward(140401);
        CservicesDailyActivity.SendReceivePvpReward(140402);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                .Count(no => no.Code is MatchedArea.AlreadyTaken or MatchedArea.NotReached) == 2
        );

        // The won duel and the box paid hero medals, which the page's shop takes for its hero goods.
        const int RevivalSigil = 145325;
        Assert.Equal(40 + 10, game.Me.Balance(Currency.HeroMedal));
        pad.Click("rankPanel/closeRankReward").ClickText("Hero shop");
        game.Pad("TokenPad").WaitFor("Hero Goods").WaitFor("Revival Sigil").Click("ItemUiList/0").Click("BuysBtn");
        game.Pad("ToolPad").WaitFor("Pay 50 Hero Medals for Revival Sigil ×1?").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(RevivalSigil) == 1);
        Assert.Equal(0, game.Me.Balance(Currency.HeroMedal));
        game.Shots("hero-goods-bought");
    }

    /// <summary>
    /// A world boss's damage rank, with its call for the guild, stays on the map where it was fought: neither a matched
    /// battle's hall nor its ring shows it.
    /// </summary>
    [Theory]
    [InlineData(MatchedArea.HeroActivity, HeroHall, HeroField, 4)]
    [InlineData(ManyPeoplePvpData.ThreesActivity, 8212, 8213, 6)]
    public void A_world_boss_s_ranking_is_not_carried_into_a_matched_battle(
        int activity,
        int hall,
        int ring,
        int fighters
    )
    {
        using var game = WorldBossScenarios.RankedAtThornwing();
        var main = game.Pad("MainPad");
        Assert.Equal(GuideButtonType.Controller_13, GameDataManager.copyMapData.GuideButtonType);

        CServicesCross.SendCrossEnter(activity, 0);
        game.WaitForMap(hall);
        game.RunFor(1);
        Assert.False(main.IsShown("copyGuide_8"), "the world boss's rank stands in the hall");
        MatchFromHall(game, ring, fighters);
        game.RunFor(1);

        Assert.NotEqual(GuideButtonType.Controller_13, GameDataManager.copyMapData.GuideButtonType);
        Assert.False(main.IsShown("copyGuide_8"), "the world boss's rank stands in the ring");
    }

    [Fact]
    public void A_duel_the_clock_ends_goes_to_the_side_with_more_points_so_one_who_struck_no_blow_loses_it()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        CServicesCross.SendCrossEnter(MatchedArea.HeroActivity, 0);
        game.WaitForMap(HeroHall);
        MatchFromHall(game, HeroField, fighters: 4);

        // The heroes stand to the end, with the points of their fighting; the player has none.
        game.Server.Advance(180);
        game.Pad("CopyMapEndPad").WaitFor("Defeat");
        game.Shots("hero-duel-lost");
        var result = game.Sandbox.Sent.OfType<S_BATTLE_RESULT>().Single().ResultMsg;
        Assert.Equal((0, 0), (result.IsWin, result.PvpPoint));
        Assert.True(Pvp.EnemyPlayerInfo.Sum(hero => hero.Duanwei) > 0);
    }

    [Fact]
    public void Each_hall_s_guide_names_its_own_mode_and_not_the_hall_left_before()
    {
        using var game = InGhostHall();
        var guide = game.Pad("MainPad").WaitFor("Find a Match");
        Assert.Equal("Ghost Tower", guide.Text("copyGuide_13/stageLv"));

        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_SinglePvpAll");
        page.Click("LeftTog/3");
        page.Click("enterBtn");
        game.WaitForMap(HeroHall);
        guide = game.Pad("MainPad").WaitFor("Find a Match");
        Assert.Equal("Hero Duel", guide.Text("copyGuide_13/stageLv"));
    }

    [Fact]
    public void A_player_brings_down_the_ghost_towers_and_claims_the_season_s_first_box()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();

        // The page: the window, the season's boxes by rounds, and the places' rewards on two pages.
        game.OpenBattles();
        var page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/2");
        page.WaitFor("Find a Round").WaitFor("Fights: 15").WaitFor("Season places");
        game.AssertTextsClearOfPedestal(page, "CrossGhostComponent");
        game.Shots("ghost-tower");
        page.Click("tog1");
        game.RunUntil(() => page.Find("rankRewardList") is ListView { Count: 3 });
        page.Click("boxList/0");
        page.WaitFor("In this box");
        game.Shots("ghost-tower-box");
        game.ClickAt(page.Find("boxTipPanel/boxTipClose").StageCentre + new Vector2(0, 220));
        game.RunUntil(() => !page.IsShown("boxTipPanel"));
        Assert.Empty(game.Sandbox.Requests.OfType<C_RECEIVE_GONGXUN_REWARD>());

        // The round: eighteen fighters, the other camp's three towers and their guards.
        var honour = game.Me.Balance(Currency.Honor);
        page.Click("enterBtn");
        game.WaitForMap(GhostHall);
        MatchFromHall(game, GhostRing, fighters: 18);
        Assert.Equal(9, Pvp.PlayerInfo.Count);
        var guide = game.Pad("MainPad").WaitFor("Ghost Tower").WaitFor("Standing").WaitFor("Blue");
        game.RunUntil(() => game.Me.Map!.Monsters.Count(monster => monster.Stands is not null) == 3);
        AssertStandInsApart(game);
        game.Shots("ghost-tower-round");
        guide.Click("copyGuide_23/msgBtn");
        var tips = game.Pad("MainTipPad").WaitFor("Ghost Tower places").WaitFor(game.Me.Name);
        game.Shots("ghost-tower-places");
        tips.Click("GhostSenceInfoTip/closeBtn");

        // A tower struck shows its shield falling; all three down win the round.
        var towers = game.Me.Map!.Monsters.Where(monster => monster.Placement.MONSTER_ID == 10002).ToList();
        Assert.Equal(3, towers.Count);
        game.Server.Area<CombatArea>().Hurt(towers[0], 1000, game.Me);
        Assert.Equal(2000, towers[0].Hp);
        game.RunFor(0.5f);
        game.Shots("ghost-tower-struck");
        foreach (var tower in towers)
        {
            game.Beat(tower);
            game.RunFor(0.3f);
        }

        var end = game.Pad("CopyMapEndPad").WaitFor("Your place in the camp: 1").WaitFor("Your points: 150");
        Assert.Contains(
            game.Sandbox.Sent.OfType<S_MONSTER_DEAD2>(),
            dead => dead.SceneMonsterID == 833003 && dead.Opt == 1
        );
        Assert.Equal(1, game.Me.PvpSeasonFights[MatchedArea.Ghosts]);

        // The first place of the camp takes the round's first place reward, 60 honour with it.
        Assert.Equal(honour + 60, game.Me.Balance(Currency.Honor));
        game.Shots("ghost-tower-won");
        end.Click("quitBtn");
        game.WaitForMap(GhostHall);

        // The season's first box is reached by the round, and taken once.
        game.RunFor(QuitGap);
        CServicesMap.SendQuitMap(0);
        game.WaitForMap(TestGame.Village);
        game.OpenBattles();
        page = game.Pad("SinglePvpPad").Tab("TabPad_TeamPvpAll");
        page.Click("LeftTog/2");
        page.Click("boxList/0");
        game.RunUntil(() => game.Me.PvpScoreRewardsTaken.Contains(140101));
        CservicesDailyActivity.SendGetReceiveGongXunReward(140101);
        CservicesDailyActivity.SendGetReceiveGongXunReward(140102);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                .Count(no => no.Code is MatchedArea.AlreadyTaken or MatchedArea.NotReached) == 2
        );
    }

    [Fact]
    public void Out_of_hours_and_without_entries_the_duel_and_the_tower_are_refused()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { StartTime = options.StartTime.AddHours(-3) }
        );
        game.CloseLoginOffers();

        // Before ten the hero duel's button is grey: a tip, and nothing sent; the server refuses a forged entry.
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Click("LeftTog/3");
        pad.WaitFor("Enter the Field");
        pad.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("The hero duel is not open now.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CROSS_ENTER>());
        CServicesCross.SendCrossEnter(MatchedArea.HeroActivity, 0);
        CServicesCross.SendCrossEnter(MatchedArea.GhostActivity, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == MatchedArea.NotOpen) == 2
        );
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    [Fact]
    public void A_player_without_entries_left_is_refused_a_ghost_round()
    {
        using var game = InGhostHall();

        // The day's rounds are spent on the server: the hall's button asks, and the server refuses.
        game.Me.PvpDayFights[MatchedArea.Ghosts] = 3;
        game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
        game.Pad("MainTipPad").WaitFor("You have no entries left today.");
        game.Shots("ghost-tower-no-entries");
        Assert.Contains(game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(), no => no.Code == MatchedArea.NoEntriesLeft);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PvpMateWaitPad>());
    }

    [Fact]
    public void A_player_who_forms_a_party_in_the_ghost_tower_s_hall_is_refused_its_round_and_one_on_one()
    {
        using var game = InGhostHall();

        // The tower and one on one are fought out of any party, as the battles page tells: the server holds to it.
        Requests.Send(new C_CREATE_TEAM { Type = 1001 });
        game.RunUntil(() => game.Me.Team is not null);
        // The hall's button says so as soon as the client knows of the party, and asks nothing; the server refuses the
        // round's application and one on one's door all the same.
        game.RunUntil(() => GameDataManager.teamPadData.SelfHasTeam);
        game.Pad("MainPad").WaitFor("Find a Match").Click("copyGuide_13/enterBtn");
        game.Pad("MainTipPad").WaitFor("Leave your team first: this battle is fought alone.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_PVP_APPLY>());
        CservicesDailyActivity.SendPvpApply(MatchedArea.Ghosts);
        CServicesCross.SendCrossEnter(ManyPeoplePvpData.OneOnOneActivity, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count(no => no.Code == MatchedArea.InTeam) == 2
        );
        game.RunFor(5);
        Assert.Empty(Pvp.AllPlayerInfo);
        Assert.Equal(GhostHall, game.Me.MapId);
    }

    /// <summary>The foes who step in come at the player from their own sides, not onto one spot.</summary>
    private static void AssertStandInsApart(TestGame game)
    {
        var foes = game.Me.Map!.Monsters.Where(monster => monster.Stands is not null).ToList();
        Assert.Equal(3, foes.Count);
        game.RunUntil(() => foes.All(foe => foe.Target == game.Me && !foe.IsWalking), seconds: 10);
        for (var i = 0; i < foes.Count; i++)
        for (var j = i + 1; j < foes.Count; j++)
            Assert.True(
                Vector2.Distance(foes[i].Position, foes[j].Position) >= 3,
                $"stand-ins {i} and {j} stand in one another"
            );
    }
}
