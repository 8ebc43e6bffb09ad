using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The end of the matched battles' seasons: the places settled by the calendar, their letters once, a new season.</summary>
public sealed class SeasonEndScenarios
{
    private const int OneOnOne = MatchedArea.OneOnOne;
    private const int Ghosts = MatchedArea.Ghosts;
    private const int Heroes = MatchedArea.HeroPk;
    private const int Threes = MatchedArea.Threes;
    private const int Shifting = MatchedArea.TransThrees;
    private const int Charter = 120050;
    private const int SeasonLength = 2_419_200;
    private const int EntryTarget = 30;
    private const int MeritReward = 70701;
    private const int GhostBox = 140101;
    private const int ClanPointReward = 61611;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    /// <summary>What a letter encloses for the rewards of these common-reward rows.</summary>
    private static string Enclosed(TestGame game, params int[] ids) =>
        MailArea.Attachment(
            ids.SelectMany(id => game.Server.Items.Rewards(game.Me, game.Server.Tables.common_reward.dict[id].REWARD))
        );

    private static List<MailInboxMsg> SeasonLetters(Player player) =>
        [.. player.Mails.Where(mail => mail.Theme.EndsWith("the season's reward", StringComparison.Ordinal))];

    /// <summary>The one letter of a mode's season, with its text and what it encloses.</summary>
    private static void AssertLetter(
        TestGame game,
        List<MailInboxMsg> letters,
        string mode,
        string text,
        params int[] rewards
    )
    {
        var letter = Assert.Single(letters, mail => mail.Theme.StartsWith(mode, StringComparison.Ordinal));
        Assert.Contains(text, letter.Content, StringComparison.Ordinal);
        Assert.Equal(Enclosed(game, rewards), letter.Attachment);
    }

    /// <summary>Lets the server's clock run to a minute past the end of the season of a mode, and tells the client.</summary>
    private static int RunToSeasonEnd(TestGame game, int type)
    {
        var season = game.Server.Area<MatchedArea>().SeasonOf(type);
        var end = (long)MatchedArea.SeasonsOpened + (long)season * SeasonLength;
        game.Server.Advance(end - game.Server.Now / 1000 + 60);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunUntil(() => Pvp.GetCurPvpSeason(OneOnOne) == season + 1);
        return season;
    }

    /// <summary>A character of another account who played the season too.</summary>
    private static Player Rival(TestGame game, string name, Action<Player> played)
    {
        var rival = game.AddCharacter(name.ToLowerInvariant(), name, veteran: true);
        foreach (var type in new[] { OneOnOne, Threes, Shifting, Ghosts, Heroes })
            rival.PvpSeason[type] = game.Server.Area<MatchedArea>().SeasonOf(type);
        played(rival);
        return rival;
    }

    [Fact]
    public void At_the_season_s_end_the_veteran_is_mailed_the_hero_s_and_the_ghost_tower_s_rewards_once()
    {
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 35;
                (me.PvpPoints[OneOnOne], me.PvpSeasonFights[OneOnOne]) = (1500, EntryTarget);
                (me.PvpPoints[Ghosts], me.PvpSeasonFights[Ghosts]) = (300, 6);
                (me.PvpPoints[Heroes], me.PvpSeasonFights[Heroes]) = (160, 2);
                me.PvpScoreRewardsTaken.Add(140101);
            }
        );
        game.CloseLoginOffers();

        // Bryn won more ghost points; Cora more one-on-one points, but short of the season's fights.
        var bryn = Rival(game, "Bryn", rival => (rival.PvpPoints[Ghosts], rival.PvpSeasonFights[Ghosts]) = (420, 8));
        var cora = Rival(
            game,
            "Cora",
            rival => (rival.PvpPoints[OneOnOne], rival.PvpSeasonFights[OneOnOne]) = (1700, EntryTarget - 1)
        );

        // Before the end: the veteran is the field's hero, and the one-on-one page shows the season running.
        var pad = game.OpenBattlesAt(3, "Hero of the field: ");
        pad.Click("LeftTog/2");
        var season = game.Server.Area<MatchedArea>().SeasonOf(OneOnOne);
        pad.WaitFor($"S{season}");
        GUIManager.Instance.ClosePad("SinglePvpPad");

        // The calendar ends the season: each place's letter, by the season's points of the mode.
        RunToSeasonEnd(game, OneOnOne);
        game.RunUntil(() => SeasonLetters(game.Me).Count == 3);
        var letters = SeasonLetters(game.Me);
        AssertLetter(game, letters, "The hero duel", "You ended it as the field's hero.", 1410070);
        AssertLetter(
            game,
            letters,
            "The ghost tower",
            $"Season {season} of the ghost tower has ended. You held place 2.",
            140202
        );
        AssertLetter(
            game,
            letters,
            "One on one",
            "You held place 2. Here is the reward of the stage you reached.",
            71002,
            71005
        );
        Assert.Equal(Enclosed(game, 140201), Assert.Single(SeasonLetters(bryn)).Attachment);
        Assert.Empty(SeasonLetters(cora));

        // The new season starts the points, the fights and the season's boxes afresh, the rivals' too.
        Assert.DoesNotContain(game.Me.PvpPoints, pair => pair.Value > 0);
        Assert.Empty(game.Me.PvpSeasonFights);
        Assert.DoesNotContain(140101, game.Me.PvpScoreRewardsTaken);
        Assert.Equal(0, bryn.PvpPoints.GetValueOrDefault(Ghosts));
        Assert.Equal(season + 1, cora.PvpSeason[OneOnOne]);

        // The letter in the mailbox gives its reward once.
        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var mailbox = game.Pad("SocialPad").WaitFor("The hero duel: the season's reward");
        var hero = GameDataManager.mailData.MailList.FindIndex(mail => mail.BaseData.Theme.StartsWith("The hero duel"));
        mailbox.Click($"MailList/{hero}");
        mailbox.WaitFor("You ended it as the field's hero.");
        game.RunFor(3);
        game.Shots("season-end-mail");
        var medals = game.Me.Balance(Currency.HeroMedal);
        mailbox.Click("Receive");
        game.RunUntil(() => game.Me.Balance(Currency.HeroMedal) == medals + 500);
        GUIManager.Instance.ClosePad("SocialPad");

        // The pages: nobody is the field's hero yet, and the season's window counts to the next end.
        pad = game.OpenBattlesAt(3, "No hero has risen yet.");
        game.Shots("season-end-hero");
        pad.Click("LeftTog/2");
        pad.WaitFor($"S{season + 1}");
        pad.Click("topFive/lookRank");
        var window = game.Pad("Pvp1V1RankInfoPad").WaitFor("Nobody is ranked yet.");
        window.Click("targetTog");
        var nextEnd = DateTimeOffset.FromUnixTimeSeconds(MatchedArea.SeasonsOpened + (season + 1L) * SeasonLength);
        window.WaitFor($"Season ends {nextEnd:yyyy/MM/dd  HH:mm}");
        game.Shots("season-end-window");

        // A season is rewarded once: a later hour of the new season or the next login brings nothing more.
        game.Server.Advance(3600);
        game.SignInAgain();
        game.WaitForWorld();
        Assert.Equal(3, SeasonLetters(game.Me).Count);
        Assert.Single(SeasonLetters(bryn));
    }

    [Fact]
    public void The_fixed_team_the_shifting_threes_and_the_guild_are_rewarded_by_their_places_once()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                server.Items.Give(me, Charter, 1);
                (me.PvpPoints[Threes], me.PvpSeasonFights[Threes]) = (700, EntryTarget);
                me.PvpSeasonFights[Shifting] = EntryTarget;
                me.ClanBattlePoints = 600;
                me.ClanPointRewardsTaken.Add(61611);
            },
            veteran: true
        );
        game.CloseLoginOffers();
        Requests.Send(new C_GUILD_CREATE { GuildName = "Emberhold" });
        game.RunUntil(() => PadDataManager.characterInfo.HasGuild && game.IsShowing("ClanPad"));
        GUIManager.Instance.ClosePad("ClanPad");

        // The veteran's fixed team leads the teams, with the points of the gold stage; Bryn, its other member, fought
        // too few rounds. The sandbox's guild won more clan battle points than the veteran's.
        var bryn = Rival(game, "Bryn", rival => rival.PvpSeasonFights[Threes] = 3);
        // Cora fought the season's rounds in groups of the day, with no fixed team: no place, the stage of her points.
        var cora = Rival(
            game,
            "Cora",
            rival => (rival.PvpPoints[Threes], rival.PvpSeasonFights[Threes]) = (700, EntryTarget)
        );
        game.Server.Accounts.Shared<PvpTeamBook>()
            .Teams.Add(
                new PvpTeam
                {
                    Id = game.Server.Accounts.NewId(),
                    Name = "Ashen Three",
                    Members = [game.Me.Id, bryn.Id],
                    Points = 700,
                }
            );
        var guilds = game.Server.Area<GuildArea>();
        var records = game.Server.Accounts.Shared<ClanBattleRecords>();
        records.SeasonPoints[guilds.GuildOf(game.Me)!.Id] = 900;
        records.SeasonPoints[guilds.Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName).Id] = 1200;

        // A save kept before the seasons were settled has no record of the threes': the characters' own season counts.
        game.Server.Accounts.Shared<SeasonBook>().Running.Remove(Threes);
        game.Server.Accounts.Shared<SeasonBook>().Running.Remove(Shifting);
        var season = RunToSeasonEnd(game, Threes);
        game.RunUntil(() => SeasonLetters(game.Me).Count == 3);
        var letters = SeasonLetters(game.Me);
        AssertLetter(
            game,
            letters,
            "Three on three",
            "You held place 1. Here is the reward of the stage you reached.",
            71002,
            71005
        );
        AssertLetter(game, letters, "The shifting threes", "You took part in it.", 71004);
        AssertLetter(
            game,
            letters,
            "The clan battle",
            $"Season {season} of the clan battle has ended. Your guild held place 2.",
            61622
        );
        Assert.Empty(SeasonLetters(bryn));
        AssertLetter(
            game,
            SeasonLetters(cora),
            "Three on three",
            "Here is the reward of the stage you reached.",
            71005
        );

        // The new season: the teams, the guilds and the battle points start from nothing.
        Assert.Equal(
            0,
            game.Server.Accounts.Shared<PvpTeamBook>().Teams.Single(team => team.Name == "Ashen Three").Points
        );
        Assert.Empty(records.SeasonPoints);
        Assert.Equal(0, game.Me.ClanBattlePoints);
        Assert.Empty(game.Me.ClanPointRewardsTaken);
        game.RunUntil(() => Pvp.PvpClanPointNum == 0);
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Tab("TabPad_ClanPvpAll").Click("LeftTog/1");
        pad.WaitFor("Enter the battle").WaitFor("No guild has fought this season yet.").WaitFor($"{season + 1}");
        game.Shots("season-end-clan");
        game.SignInAgain();
        Assert.Equal(3, SeasonLetters(game.Me).Count);
    }

    [Fact]
    public void At_midnight_s_season_end_a_player_in_the_game_sees_his_score_rewards_to_take_again()
    {
        // The night before the end of a season, long after the day's refresh: nothing else asks for the rewards again.
        using var game = TestGame.EnterWorld(
            (_, me) =>
            {
                me.Level = 35;
                me.PvpMerit = 60;
                me.ClanBattlePoints = 150;
                me.PvpScoreRewardsTaken.AddRange([MeritReward, GhostBox]);
                me.ClanPointRewardsTaken.Add(ClanPointReward);
            },
            configure: options => options with { StartTime = new DateTime(2026, 3, 22, 23, 50, 0, DateTimeKind.Utc) }
        );
        game.CloseLoginOffers();
        var ghostBoxes = QKHF.HotFixGameData.HotFixCrossMapData.PvpGhostBoxRewardIds;
        game.RunUntil(() => Pvp.PvpGongxunRewardIds.Contains(MeritReward) && ghostBoxes.Contains(GhostBox));
        game.RunUntil(() => Pvp.PvpClanPointRewardIds.Contains(ClanPointReward));

        // The seasons end at midnight: what was taken in the season past may be taken anew, and the pages know it.
        RunToSeasonEnd(game, OneOnOne);
        Assert.Empty(game.Me.PvpScoreRewardsTaken);
        game.RunUntil(() =>
            Pvp.PvpGongxunRewardIds.Count == 0 && ghostBoxes.Count == 0 && Pvp.PvpClanPointRewardIds.Count == 0
        );
    }
}
