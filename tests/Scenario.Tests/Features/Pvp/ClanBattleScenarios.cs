using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The clan battle: a guild signed up by its member's entry, a round fought for points, the city taken, its rewards.</summary>
public sealed class ClanBattleScenarios
{
    private const int Field = 8320;
    private const int Warden = 83201;
    private const int Charter = 120050;
    private const int FirstPointReward = 61611;
    private const int SecondPointReward = 61612;
    private const int ThirdPointReward = 61613;
    private const int LeaderReward = 61601;
    private const int Frame = 2002;
    private const int FuryShrine = 83202;
    private const int FuryBuff = 32017;

    private static ManyPeoplePvpData Pvp => GameDataManager.manyPeoplePvpData;

    private static void WaitForRefusal(TestGame game, int code) =>
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(refused => refused.Code == code));

    private static UiDriver OpenClanBattle(TestGame game)
    {
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Tab("TabPad_ClanPvpAll").Click("LeftTog/1");
        return pad.WaitFor("Enter the battle");
    }

    [Fact]
    public void A_guild_signs_up_fights_a_round_takes_the_city_and_its_rewards_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Items.Give(player, Charter, 1);
                player.Heads.Frame = Frame;
            },
            veteran: true
        );
        game.CloseLoginOffers();
        Requests.Send(new C_GUILD_CREATE { GuildName = "Emberhold" });
        game.RunUntil(() => PadDataManager.characterInfo.HasGuild && game.IsShowing("ClanPad"));
        game.Pad("ClanPad").Click("return");
        var guild = game.Server.Area<GuildArea>().GuildOf(game.Me)!;

        // No guild holds the city yet: the day's position reward is out of reach.
        var pad = OpenClanBattle(game);
        pad.WaitFor("No guild holds the city yet.")
            .WaitFor("Not reached")
            .WaitFor("No guild has fought this season yet.");
        // The note stands alone in the top guilds' card, with no empty list above it.
        Assert.False(pad.IsShown("rankList"));
        Assert.False(pad.Find<Button>("getRewardBtn").Enabled);
        game.Shots("clan-battle");

        // The member's entry signs his guild up beside the sandbox's own; the guide ranks the two.
        var showLevel = GameDataManager.systemSetData.GetData(SystemSetData.ShowLevelName);
        pad.Click("enterBtn");
        game.WaitForMap(Field);
        game.Pad("ToolPad").WaitFor("Lower the display level").Click("ToolDialogTip/sureBtn");
        Assert.Equal("1", GameDataManager.systemSetData.GetData(SystemSetData.ShowLevelName));
        var guide = game.Pad("MainPad").In("copyGuide_21");
        guide.WaitFor("Emberhold").WaitFor(GuildArea.SimulatedGuildName);
        // Each guild's row names its home server under it.
        var home = $"[{SystemManager.GetServerData(AccountService.ServerNumber)!.siteName}]";
        Assert.All(
            Enumerable.Range(0, 2),
            row => Assert.EndsWith($"\n{home}", guide.Text($"SingleList/{row}/playerName"))
        );
        Assert.Equal(ManyPeoplePvpData.ClanActivity, Pvp.CurnInCrossActivitId);

        // Blows on the warden win the guild points and the player battle points; felling it wins a bonus.
        var warden = game.MonsterAt(Warden);
        game.Server.Area<MapArea>().Move(game.Me, warden.Map, warden.Position + new Vector2(2, 0));
        game.RunFor(1);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = game.Actor(warden.FighterId);
        game.Server.Area<CombatArea>().Hurt(warden, 30_000, game.Me);
        game.RunUntil(() => Pvp.PvpClanPointNum == 300);
        game.RunUntil(() => QKHF.HotFixGameData.AddData.GetMyGuildRankInfo().Point == 300);
        // The warden's health bar names the guild that has hurt it most.
        game.Pad("MainPad").WaitFor("Held by Emberhold");
        game.Shots("clan-battle-guide");
        guide.Click("UnionBtn").WaitFor("Rowan");
        game.Server.Area<CombatArea>().Hurt(warden, warden.Hp, game.Me);
        game.RunUntil(() => Pvp.PvpClanPointNum == 1100);

        // The felled warden leaves, where it stood, a way back to the field's gate.
        game.RunUntil(() => GameDataManager.bossData.GuildMonsterDic.ContainsKey(Warden));
        Assert.Contains(
            Game.TerrainWorldManager.TerrainEffectMgr.SceneEffectList,
            effect => effect.EffectType == eSceneEffectType.HomeDelivery
        );
        game.Shots("clan-battle-home-entry");

        // The point rewards are taken once each, as far as the points reach; the city's reward waits for the city.
        CservicesDailyActivity.SendGeGuildPvpRewardReward(FirstPointReward);
        game.RunUntil(() => Pvp.PvpClanPointRewardIds.Contains(FirstPointReward));
        CservicesDailyActivity.SendGeGuildPvpRewardReward(FirstPointReward);
        WaitForRefusal(game, ClanBattleRefusals.Taken);
        CservicesDailyActivity.SendGeGuildPvpRewardReward(LeaderReward);
        WaitForRefusal(game, ClanBattleRefusals.NotHolder);
        CservicesDailyActivity.SendGeGuildPvpRewardReward(ThirdPointReward);
        WaitForRefusal(game, ClanBattleRefusals.NotReached);

        // The round ends with the guild ahead: it holds the city, and the field sends its players home.
        game.RunUntil(() => game.IsShowing("CopyMapEndPad"), seconds: 150);
        game.Pad("CopyMapEndPad").WaitFor("The city is held by").WaitFor("Emberhold");
        game.Shots("clan-battle-end");
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.RunUntil(() => game.Me.Map is { IsOpenWorld: true });
        Assert.Equal(guild.Id, game.Server.Accounts.Shared<ClanBattleRecords>().CityGuildId);
        // Leaving the field gives back the display level that the entry lowered.
        Assert.Equal(showLevel, GameDataManager.systemSetData.GetData(SystemSetData.ShowLevelName));

        // The leader of the holding guild takes the day's reward once; the ranking lists the guilds of the season.
        pad = OpenClanBattle(game);
        // The round's kills, at the week's double experience, may have raised him a level.
        pad.WaitFor($"Emberhold, whose leader is Lv.{game.Me.Level} Rowan").WaitFor("Take the day's reward");
        // The leader's figure wears the career he was transferred to, as the owner's answer names it.
        Assert.Equal((game.Me.Career, game.Me.TransferCareer), (Pvp.CityOwnerData.Carr, Pvp.CityOwnerData.ZzCareer));
        Assert.NotEqual(0, game.Me.TransferCareer);
        game.RunUntil(() => Pvp.PvpRankClanData.RankList.Count == 2);
        game.RunUntil(() => pad.IsShown("rankList/1"));
        // The guild's row wears its leader's head: his race's face and the frame he has on.
        var own = Pvp.PvpRankClanData.RankList.Single(row => row.GuildID == guild.Id);
        Assert.Equal((game.Me.Race, Frame), (own.Race, own.WearHeadShowFramID));
        game.Shots("clan-battle-held");
        var crystals = game.Server.Items.Count(game.Me, 120012);
        pad.Click("getRewardBtn");
        game.RunUntil(() => Pvp.ClanPosRewardState);
        pad.WaitFor("Taken");
        Assert.Equal(crystals + 3, game.Server.Items.Count(game.Me, 120012));
        CservicesDailyActivity.SendGeGuildPvpRewardReward(LeaderReward);
        WaitForRefusal(game, ClanBattleRefusals.Taken);

        // The season window ranks the guilds and takes the point reward that the points reached.
        pad.Click("rewardBtn");
        var ranks = game.Pad("PvpClanRankInfoPad").WaitFor(GuildArea.SimulatedGuildName);
        ranks.WaitFor("Your guild's place: 1").WaitFor("Your guild's points: 1100");
        game.Shots("clan-battle-ranking");
        ranks.Click("targetTog").WaitFor("The guilds are rewarded by their place");
        ranks.Click("rewardTog").WaitFor("Your battle points: 1100");
        Assert.True(ranks.IsShown("rewardTog/red"));
        game.Shots("clan-battle-point-rewards");
        ranks.Click("PvpClanPointRewardComponent/rankList/0/getRewardBtn");
        game.RunUntil(() => Pvp.PvpClanPointRewardIds.Contains(SecondPointReward));
        game.RunUntil(() => !ranks.IsShown("rewardTog/red"));

        // Outside its hours the battle is closed, whatever the client sends.
        CServicesCross.SendCrossEnter(ManyPeoplePvpData.ClanActivity, 1);
        WaitForRefusal(game, ClanBattleRefusals.Closed);
    }

    [Fact]
    public void Without_a_guild_the_page_leads_to_joining_one_and_out_of_hours_its_entry_stays_on_the_page()
    {
        using var game = TestGame.EnterWorld(
            veteran: true,
            configure: options => options with { StartTime = options.StartTime.AddHours(-3) }
        );
        game.CloseLoginOffers();

        // Without a guild the way to join one stands in place of the way in, and the day's reward is out of reach.
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.Tab("TabPad_ClanPvpAll").Click("LeftTog/1");
        pad.WaitFor("Join a guild").WaitFor("Not reached");
        Assert.False(pad.IsShown("enterBtn"));
        game.Shots("clan-battle-no-guild");
        pad.Click("addClanBtn");
        game.Pad("ClanCreatPad").WaitFor(GuildArea.SimulatedGuildName).Click("applyBtn");
        game.RunUntil(() => GameDataManager.newClanData.HasClan);
        // The page follows the guild at once, beneath the welcome, rather than when it is shown again.
        pad.WaitFor("Enter the battle");
        Assert.False(pad.IsShown("addClanBtn"));
        game.Shots("clan-battle-joined");
        Game.EventSystem.Run("OnMainPad_JoystickMoveStart");
        game.Pad("ToolPad").WaitFor("Welcome to the guild!").Click("ToolCreatSuccComponent");
        game.Pad("ClanPad").Click("return");

        // Back on the battles window, the member sees the way in; before the battle's hours it says so and asks the
        // server nothing.
        pad = game.Pad("SinglePvpPad");
        pad.Tab("TabPad_ClanPvpAll").Click("LeftTog/1");
        pad.WaitFor("Enter the battle");
        Assert.False(pad.IsShown("addClanBtn"));
        pad.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("That match is not open now.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CROSS_ENTER>());
    }

    /// <summary>Joins the guild whose members the server plays, and comes back from its window.</summary>
    private static Guild JoinTheServersGuild(TestGame game)
    {
        var guild = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        Requests.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => PadDataManager.characterInfo.HasGuild && game.IsShowing("ClanPad"));
        game.Pad("ClanPad").Click("return");
        return guild;
    }

    [Fact]
    public void A_city_held_by_the_guild_the_server_plays_shows_its_leader_as_his_card_does()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var guild = JoinTheServersGuild(game);
        game.Server.Accounts.Shared<ClanBattleRecords>().CityGuildId = guild.Id;

        // The leader is a member whom the server plays: the owner's answer gives his look, so his figure stands.
        var leader = guild.Leader;
        OpenClanBattle(game).WaitFor($"whose leader is Lv.{leader.Level} {leader.Name}");
        game.RunUntil(() => Pvp.CityOwnerData.FacadeInfo is not null);
        Assert.Equal((leader.Career, leader.Gender), (Pvp.CityOwnerData.Carr, Pvp.CityOwnerData.Sex));
        game.Shots("clan-battle-held-by-the-server-s-guild");
        // The line naming the holder, three lines long at both sizes, stands above his figure, not over his head.
        var page = game.Pad("SinglePvpPad").In("CrossClanPvpComponent");
        game.AtBothSizes(() =>
            Assert.True(page.Find("holderBand").StageBounds.Bottom <= page.Find("mode").StageBounds.Top)
        );
    }

    [Fact]
    public void Past_midnight_the_page_gives_the_hours_of_today_s_round_and_the_server_opens_it_then()
    {
        using var game = TestGame.EnterWorld(
            veteran: true,
            configure: options => options with { StartTime = options.StartTime.AddHours(15) }
        );
        game.CloseLoginOffers();
        JoinTheServersGuild(game);

        // At three in the morning, before the day's refresh hour, the round of this calendar day is still to come: its
        // way in is grey, its label without an outline.
        var pad = OpenClanBattle(game).WaitFor("Opens 11:58–12:02 today.");
        Assert.True(pad.Find("enterBtn").Greyed);
        Assert.Equal(0, pad.Find<TextWidget>("enterBtn/title").Stroke);
        pad.Click("enterBtn");
        game.Pad("MainTipPad").WaitFor("That match is not open now.");

        // At those hours the line counts the round down and the way in takes the player onto the field, where the
        // round is on.
        game.Server.Advance(9 * 3600);
        Requests.Send(new C_HEARTBEAT_CHECK());
        pad.WaitFor("Ends in 00:0");
        Assert.False(pad.Find("enterBtn").Greyed);
        Assert.Equal(2, pad.Find<TextWidget>("enterBtn/title").Stroke);
        pad.Click("enterBtn");
        game.WaitForMap(Field);
        game.Pad("MainTipPad").WaitFor("The guild battle is on: strike the city's warden for your guild!");
    }

    [Fact]
    public void A_fighter_gathers_a_shrine_of_the_field_for_its_buff_and_the_shrine_rises_again()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        FoundAGuildAndEnterTheField(game);

        // Running over the shrine of fury takes its buff, told over the field, and the shrine falls.
        var shrine = game.MonsterAt(FuryShrine);
        game.Server.Area<MapArea>().Move(game.Me, shrine.Map, shrine.Position - new Vector2(8, 0));
        game.Actor(shrine.FighterId);
        game.Shots("clan-battle-shrine-standing");
        game.WalkTo(shrine.Position + new Vector2(8, 0));
        game.Pad("MainTipPad").WaitFor("The Shrine of Fury fills you: attack +15% for a minute.");
        game.RunUntil(() => GameDataManager.mainBuffData.BuffSkillList.Exists(buff => buff.BuffId == FuryBuff));
        Assert.NotNull(game.Me.Buffs.Find(FuryBuff));
        Assert.False(shrine.IsAlive);
        game.Shots("clan-battle-shrine");

        // It rises again in its place for the next to take.
        game.RunUntil(() => shrine.IsAlive, seconds: 60);
        game.RunUntil(() =>
            Game.Scene.PlayerManager?.GetRecipient(shrine.FighterId) is MonsterEntity { IsDead: false }
        );
    }

    [Fact]
    public void The_field_s_guide_shows_guild_and_player_names_as_they_were_written()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        var guild = FoundAGuildAndEnterTheField(game);
        var rival = game.Server.Area<GuildArea>().Guilds.Single(other => other.Name == GuildArea.SimulatedGuildName);
        (rival.Name, guild.Name, game.Me.Name) = ("[b]Night[/b] Watch", "[i]Ember[/i]", "[u]Rowan[/u]");
        PadDataManager.characterInfo.GuildName = guild.Name;

        // Blows on the warden rank the guilds and the strikers, by the names the server sends.
        StrikeTheWarden(game);
        var guide = game.Pad("MainPad").In("copyGuide_21");
        guide.WaitFor("[b]Night[/b] Watch").WaitFor("[i]Ember[/i]");
        guide.Click("UnionBtn").WaitFor("[u]Rowan[/u]");
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_field_s_guide_ends_above_the_joystick_with_its_battle_skills_button_whole(int width, int height)
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        Display.Resize(width, height);
        FoundAGuildAndEnterTheField(game);
        StrikeTheWarden(game);
        var main = game.Pad("MainPad");
        main.In("copyGuide_21").WaitFor(GuildArea.SimulatedGuildName);
        game.Step(2);

        var guide = main.Find("copyGuide_21").StageBounds;
        var button = main.Find("copyGuide_21/clanPvpBuyBtn").StageBounds;
        Assert.True(guide.Bottom < main.Find("joystick_center").StageBounds.Top, $"{guide} over the joystick");
        Assert.Equal(button, button.Intersect(guide));
    }

    [Fact]
    public void The_guide_s_own_damage_line_stays_the_player_s_damage_once_the_warden_is_down()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        FoundAGuildAndEnterTheField(game);
        StrikeTheWarden(game);
        var guide = game.Pad("MainPad").In("copyGuide_21");
        guide.Click("UnionBtn").WaitFor("Rowan");
        string OwnDamage() => ItemHelper.GetSuitBagItemNum(GameDataManager.bossData.GetMyBossDmgRank().Dmg);
        game.RunUntil(() => guide.Text("MyPoint") == OwnDamage());

        // Felled, the warden's bar is gone; the guilds' page shows the guild's points, and back on the strikers'
        // page the own line is his damage again, not those points.
        guide.Click("SingleBtn");
        FellTheWarden(game);
        string GuildPoints() =>
            QKHF
                .HotFixGameData.AddData.GetMyGuildRankInfo()
                .Point.ToString(System.Globalization.CultureInfo.InvariantCulture);
        game.RunUntil(() => GuildPoints() != "300" && guide.Text("MyPoint") == GuildPoints());
        Assert.NotEqual(
            GameDataManager.bossData.monsterID,
            GameDataManager.mainBossHpData.MainBossHpInfo.SceneMonsterID
        );
        guide.Click("UnionBtn");
        game.RunUntil(() => guide.Text("MyName") == "Your damage to the warden");
        Assert.Equal(OwnDamage(), guide.Text("MyPoint"));
        Assert.NotEqual(GuildPoints(), guide.Text("MyPoint"));
    }

    /// <summary>The player stands by the warden, aims at it and strikes it for 30000, so that the ranks arrive.</summary>
    private static void StrikeTheWarden(TestGame game)
    {
        var warden = game.MonsterAt(Warden);
        game.Server.Area<MapArea>().Move(game.Me, warden.Map, warden.Position + new Vector2(2, 0));
        game.RunFor(1);
        Game.Scene.MainPlayerEntity!.Skillmgrtarget = game.Actor(warden.FighterId);
        game.Server.Area<CombatArea>().Hurt(warden, 30_000, game.Me);
    }

    /// <summary>The player founds the guild Emberhold and enters the round's field, taking the lower display level.</summary>
    private static Lanternfall.Sandbox.Guild FoundAGuildAndEnterTheField(TestGame game)
    {
        game.CloseLoginOffers();
        Requests.Send(new C_GUILD_CREATE { GuildName = "Emberhold" });
        game.RunUntil(() => PadDataManager.characterInfo.HasGuild && game.IsShowing("ClanPad"));
        game.Pad("ClanPad").Click("return");
        OpenClanBattle(game).Click("enterBtn");
        game.WaitForMap(Field);
        game.Pad("ToolPad").WaitFor("Lower the display level").Click("ToolDialogTip/sureBtn");
        return game.Server.Area<GuildArea>().GuildOf(game.Me)!;
    }

    /// <summary>
    /// A newly founded guild's leader enters the round and fells the warden, whose 1100 points his guild then holds.
    /// </summary>
    private static Lanternfall.Sandbox.Guild FoundAGuildAndTakeTheWarden(TestGame game)
    {
        var guild = FoundAGuildAndEnterTheField(game);
        var warden = game.MonsterAt(Warden);
        game.Server.Area<CombatArea>().Hurt(warden, warden.Hp, game.Me);
        game.RunUntil(() => Pvp.PvpClanPointNum == 1100);
        return guild;
    }

    [Fact]
    public void A_round_fought_before_the_server_stopped_gives_its_city_when_the_server_comes_back_after_its_hours()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        var guild = FoundAGuildAndTakeTheWarden(game);

        // The server stops while the round runs, and comes back on the same saves once its hours are over.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(10));
        var records = restarted.Accounts.Shared<ClanBattleRecords>();
        Assert.Equal(guild.Id, records.CityGuildId);
        Assert.Equal(1100, records.SeasonPoints[guild.Id]);
        Assert.True(records.Round!.Done);
    }

    [Fact]
    public void A_round_fought_before_the_server_stopped_counts_in_its_season_that_ended_while_it_was_down()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        var guild = FoundAGuildAndTakeTheWarden(game);

        // The server stops during the round and comes back after the end of the clan battle's season.
        var season = game.Server.Area<MatchedArea>().SeasonOf(ClanBattleArea.ClanRanking);
        game.Server.Accounts.Save();
        var seasonEnd = (long)MatchedArea.SeasonsOpened + season * 2_419_200L;
        var afterIt = game.Server.Options with { StartTime = DateTimeOffset.FromUnixTimeSeconds(seasonEnd + 600) };
        using var restarted = new SandboxServer(afterIt);
        restarted.Advance(1);

        // The round counted in its own season: the guild held its first place, and the new season starts empty.
        var me = restarted.FindPlayer(game.Me.Id)!;
        var letter = Assert.Single(me.Mails, mail => mail.Theme == "The clan battle: the season's reward");
        Assert.Contains($"Season {season} of the clan battle has ended. Your guild held place 1.", letter.Content);
        var records = restarted.Accounts.Shared<ClanBattleRecords>();
        Assert.Equal(guild.Id, records.CityGuildId);
        Assert.Empty(records.SeasonPoints);
    }

    [Fact]
    public void An_officer_of_the_guild_that_holds_the_city_takes_the_day_s_reward_of_his_place()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        using var bryn = game.Join("Bryn", veteran: true);
        game.Server.Items.Give(bryn.Player, Charter, 1);
        bryn.Send(new C_GUILD_CREATE { GuildName = "Emberhold" });
        var guilds = game.Server.Area<GuildArea>();
        game.RunUntil(() => guilds.GuildOf(bryn.Player) is not null);
        var guild = guilds.GuildOf(bryn.Player)!;
        guild.AutoAgree = 1;
        Requests.Send(new C_GUILD_JOIN { GuildID = guild.Id });
        game.RunUntil(() => GameDataManager.newClanData.HasClan && game.IsShowing("ClanPad"));
        game.Pad("ClanPad").Click("return");

        // Bryn names the player his right warden, and their guild holds the city after a round won.
        bryn.Send(new C_GUILD_CHANGE_POSITION { PlayerID = game.Me.Id, Position = GuildPositions.RightWarden });
        game.RunUntil(() => GameDataManager.newClanData.GetMeClanPosType() == GuildPositions.RightWarden);
        game.Server.Accounts.Shared<ClanBattleRecords>().CityGuildId = guild.Id;

        // Every place of the guild has its day's reward: the warden's is shown beside the leader's, and taken once.
        var pad = OpenClanBattle(game).WaitFor("Take the day's reward");
        game.RunUntil(() => pad.Find<ListView>("playerRewardList").Count > 0);
        game.Shots("clan-battle-officer");
        pad.Click("getRewardBtn");
        game.RunUntil(() => Pvp.ClanPosRewardState);
        pad.WaitFor("Taken");
        Assert.Equal(ClanBattleArea.PositionRewardFlag, game.Me.Daily.Flag & ClanBattleArea.PositionRewardFlag);

        // A day on, past the morning refresh, the page open all the while offers the new day's reward.
        game.Server.Advance(24 * 3600);
        APP.Instance.timer.SetServerTime(game.Server.Now);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        pad.WaitFor("Take the day's reward");
        Assert.True(pad.Find<Button>("getRewardBtn").Enabled);
    }

    /// <summary>A founder of a guild with bound diamonds for the shop, on the field, holding the War Horn bought there.</summary>
    private static TestGame HoldingTheHorn()
    {
        var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Items.Give(player, Charter, 1);
                player.Wallet[Currency.BoundDiamond] = 100;
            },
            veteran: true
        );
        FoundAGuildAndEnterTheField(game);
        CservicesDailyActivity.SendGuildPvpBuff(6, 0);
        game.RunUntil(() => game.Pad("MainPad").IsShown("downSkillCom"));
        return game;
    }

    private static void BackOnTheField(TestGame game)
    {
        CServicesCross.SendCrossEnter(ManyPeoplePvpData.ClanActivity, 1);
        game.WaitForMap(Field);
    }

    /// <summary>Leaves the field for the village, waits a day, and comes to the next day's round.</summary>
    private static void OnTheNextDaysField(TestGame game)
    {
        QKHF.CopyMapSystem.SendQuitMap();
        game.WaitForMap(TestGame.Village);
        game.Server.Advance(24 * 3600);
        Requests.Send(new C_HEARTBEAT_CHECK());
        game.RunFor(1);
        BackOnTheField(game);
    }

    [Fact]
    public void A_skill_held_from_the_shop_waits_beside_the_bar_again_when_its_owner_comes_back_to_the_field()
    {
        using var game = HoldingTheHorn();
        var town = TestGame.Village;
        var bar = game.Pad("MainPad");

        // Leaving the field closes the list; on the field again the horn waits beside the bar, with no look at the shop.
        QKHF.CopyMapSystem.SendQuitMap();
        game.WaitForMap(town);
        game.RunUntil(() => !bar.IsShown("downSkillCom"));
        BackOnTheField(game);
        game.RunUntil(() => bar.IsShown("downSkillCom"));
        game.ScreenshotBothSizes("clan-battle-held-skill-again");
        bar.Click("downSkillCom/downSkillList/0");
        game.RunUntil(() => game.Me.Buffs.Ids.Contains(32015));
    }

    [Fact]
    public void A_skill_bought_and_not_used_waits_beside_the_bar_after_signing_in_again_and_on_the_next_day_s_field()
    {
        using var game = HoldingTheHorn();
        var bar = game.Pad("MainPad");

        // Signed in again, the horn is still his: back on the field it waits beside the bar, listed once.
        game.SignInAgain();
        BackOnTheField(game);
        game.RunUntil(() => bar.IsShown("downSkillCom"));
        Assert.Single(Pvp.GuildPvpBuySkillCof, row => row.ID == 6);
        Assert.Equal([6], game.Me.HeldClanSkills);

        // The next day's round finds it still held, and a tap uses it there.
        OnTheNextDaysField(game);
        game.RunUntil(() => bar.IsShown("downSkillCom"));
        bar.Click("downSkillCom/downSkillList/0");
        game.RunUntil(() => game.Me.Buffs.Ids.Contains(32015));
        Assert.Empty(game.Me.HeldClanSkills);
        game.RunUntil(() => !bar.IsShown("downSkillCom"));

        // The shop counts this fight's purchases alone: the horn bought in yesterday's is not shown as bought.
        bar.In("copyGuide_21").Click("clanPvpBuyBtn");
        var tips = game.Pad("MainTipPad").WaitFor("War Horn").WaitFor("Bought 0 this fight");
        Assert.False(tips.Shows("Bought 1 this fight"));
    }

    /// <summary>The player steps up to the field's warden and fells it, and his client sees it fall.</summary>
    private static void FellTheWarden(TestGame game)
    {
        var warden = game.MonsterAt(Warden);
        game.Server.Area<MapArea>().Move(game.Me, warden.Map, warden.Position + new Vector2(2, 0));
        game.RunFor(1);
        game.Server.Area<CombatArea>().Hurt(warden, warden.Hp, game.Me);
        game.RunUntil(() => GameDataManager.bossData.GuildMonsterDic.ContainsKey(Warden));
    }

    [Fact]
    public void A_player_who_comes_back_after_the_warden_fell_is_shown_the_way_home()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        var town = Game.CurrentMapInfo.CurrentMapID;
        FoundAGuildAndEnterTheField(game);

        FellTheWarden(game);

        // He goes back to town and comes again, on a client that never saw the warden fall, while it lies dead.
        game.TravelTo(town);
        GameDataManager.bossData.GuildMonsterDic.Clear();
        Assert.DoesNotContain(
            Game.TerrainWorldManager.TerrainEffectMgr.SceneEffectList,
            effect => effect.EffectType == eSceneEffectType.HomeDelivery
        );
        CServicesCross.SendCrossEnter(ManyPeoplePvpData.ClanActivity, 1);
        game.WaitForMap(Field);
        game.RunUntil(() => GameDataManager.bossData.GuildMonsterDic.ContainsKey(Warden));
        game.RunUntil(() =>
            Game.TerrainWorldManager.TerrainEffectMgr.SceneEffectList.Exists(effect =>
                effect.EffectType == eSceneEffectType.HomeDelivery
            )
        );
    }

    [Fact]
    public void The_next_day_s_round_shows_no_way_home_from_a_warden_felled_in_yesterday_s()
    {
        using var game = TestGame.EnterWorld((server, player) => server.Items.Give(player, Charter, 1), veteran: true);
        FoundAGuildAndEnterTheField(game);
        FellTheWarden(game);

        // A day on, the same client comes to the new round, whose warden stands: no way home waits by it.
        OnTheNextDaysField(game);
        game.RunFor(2);
        Assert.True(game.MonsterAt(Warden).IsAlive);
        Assert.False(GameDataManager.bossData.GuildMonsterDic.ContainsKey(Warden));
        Assert.DoesNotContain(
            Game.TerrainWorldManager.TerrainEffectMgr.SceneEffectList,
            effect => effect.EffectType == eSceneEffectType.HomeDelivery
        );

        // Felled in this round, it leaves its way home again.
        FellTheWarden(game);
        Assert.Contains(
            Game.TerrainWorldManager.TerrainEffectMgr.SceneEffectList,
            effect => effect.EffectType == eSceneEffectType.HomeDelivery
        );
    }

    [Fact]
    public void A_stormer_buys_battle_buffs_on_the_field_at_the_tables_price_and_is_refused_when_short()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                server.Items.Give(player, Charter, 1);
                player.Wallet[Currency.BoundDiamond] = 100;
                (player.Wallet[Currency.Diamond], player.Wallet[Currency.Gold]) = (0, 50_000);
            },
            veteran: true
        );
        game.CloseLoginOffers();
        Requests.Send(new C_GUILD_CREATE { GuildName = "Emberhold" });
        game.RunUntil(() => PadDataManager.characterInfo.HasGuild && game.IsShowing("ClanPad"));
        game.Pad("ClanPad").Click("return");

        // Off the field the shop sells nothing, whatever the client sends.
        CservicesDailyActivity.SendGuildPvpBuff(1, 0);
        WaitForRefusal(game, ClanBattleRefusals.BuffsClosed);

        OpenClanBattle(game).Click("enterBtn");
        game.WaitForMap(Field);
        game.Pad("ToolPad").WaitFor("Lower the display level").Click("ToolDialogTip/sureBtn");

        // A guild that does not hold the city is offered the stormers' rows.
        game.Pad("MainPad").In("copyGuide_21").Click("clanPvpBuyBtn");
        var tips = game.Pad("MainTipPad");
        tips.WaitFor("Storm the City: Battle Buffs").WaitFor("Siege Fury").WaitFor("Breaker's Rage");
        Assert.DoesNotContain(32011, game.Me.Buffs.Ids);

        // Bound diamonds pay at once; the buff is on the fighter and the row is greyed.
        tips.Click("ClanPvpBuyBuffTip/buffList/0/buyBtn");
        game.RunUntil(() => game.Me.Buffs.Ids.Contains(32011));
        Assert.Equal(50, game.Me.Balance(Currency.BoundDiamond));
        tips.WaitFor("Bought 1 this fight");
        game.RunUntil(() => !tips.Find<Button>("ClanPvpBuyBuffTip/buffList/0/buyBtn").Enabled);
        game.Shots("clan-battle-buffs");

        // Gold rows never ask first.
        tips.Click("ClanPvpBuyBuffTip/buffList/1/buyBtn");
        game.RunUntil(() => game.Me.Buffs.Ids.Contains(32012));
        Assert.Equal(30_000, game.Me.Balance(Currency.Gold));

        // Too few bound diamonds: the player is asked first, and with no diamonds to make up for them he is refused.
        tips.Click("ClanPvpBuyBuffTip/buffList/2/buyBtn");
        game.Pad("ToolPad").WaitFor("Diamonds make up for the bound diamonds you lack.");
        Assert.False(tips.IsShown("ClanPvpBuyBuffTip"));
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        WaitForRefusal(game, Player.NotEnough + (int)Currency.BoundDiamond);
        Assert.Equal(50, game.Me.Balance(Currency.BoundDiamond));

        // With diamonds the row is bought twice, the count going down, and then no more.
        game.Me.Give(Currency.Diamond, 200);
        game.Pad("MainPad").In("copyGuide_21").Click("clanPvpBuyBtn");
        tips.Click("ClanPvpBuyBuffTip/buffList/2/buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Buffs.Ids.Contains(32013));
        Assert.Equal((0, 170), (game.Me.Balance(Currency.BoundDiamond), game.Me.Balance(Currency.Diamond)));
        game.Pad("MainPad").In("copyGuide_21").Click("clanPvpBuyBtn");
        tips.WaitFor("1 left to buy this fight");
        Assert.True(tips.Find<Button>("ClanPvpBuyBuffTip/buffList/2/buyBtn").Enabled);
        tips.Click("ClanPvpBuyBuffTip/buffList/2/buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == 90);
        game.Pad("MainPad").In("copyGuide_21").Click("clanPvpBuyBtn");
        tips.WaitFor("0 left to buy this fight");
        game.RunUntil(() => !tips.Find<Button>("ClanPvpBuyBuffTip/buffList/2/buyBtn").Enabled);
        CservicesDailyActivity.SendGuildPvpBuff(3, 0);
        WaitForRefusal(game, ClanBattleRefusals.BuffSoldOut);

        // The holders' rows are not sold to stormers.
        CservicesDailyActivity.SendGuildPvpBuff(4, 0);
        WaitForRefusal(game, ClanBattleRefusals.NoSuchBuff);
        Assert.Equal(90, game.Me.Balance(Currency.Diamond));
        tips.Click("ClanPvpBuyBuffTip/closeBtn");
        Assert.False(tips.IsShown("ClanPvpBuyBuffTip"));

        // A skill is held once bought: it waits beside the bar until a tap puts its buff on the fighter, once.
        game.Pad("MainPad").In("copyGuide_21").Click("clanPvpBuyBtn");
        tips.WaitFor("War Horn").Click("ClanPvpBuyBuffTip/buffList/3/buyBtn");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => GameDataManager.manyPeoplePvpData.GuildPvpBuySkillCof.Exists(row => row.ID == 6));
        Assert.Equal(30, game.Me.Balance(Currency.Diamond));
        Assert.DoesNotContain(32015, game.Me.Buffs.Ids);
        var bar = game.Pad("MainPad");
        game.RunUntil(() => bar.IsShown("downSkillCom"));
        game.Shots("clan-battle-held-skill");
        bar.Click("downSkillCom/downSkillList/0");
        game.RunUntil(() => game.Me.Buffs.Ids.Contains(32015));
        game.RunUntil(() => !bar.IsShown("downSkillCom"));
        var refused = game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count();
        CservicesDailyActivity.SendGuildPvpBuff(6, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Count() > refused);
        Assert.Equal(ClanBattleRefusals.NoSuchBuff, game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Last().Code);

        // The fight's buffs hold on its field alone: a move across the field keeps them, leaving it takes them off the
        // fighter, and off the client's list.
        static bool FromTheField(int buffId) => buffId is >= 32011 and <= 32018;
        game.Server.Area<MapArea>().Move(game.Me, game.Me.Map!, game.Me.Position + new Vector2(2, 0));
        game.RunFor(0.5f);
        Assert.Contains(32011, game.Me.Buffs.Ids);
        QKHF.CopyMapSystem.SendQuitMap();
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => !GameDataManager.mainBuffData.BuffSkillList.Exists(buff => FromTheField(buff.BuffId)));
        Assert.DoesNotContain(game.Me.Buffs.Ids, FromTheField);
    }

    [Fact]
    public void The_city_holders_figure_turned_by_a_drag_goes_on_leaning_towards_the_viewer()
    {
        using var game = TestGame.AtLogin();
        var holder = new FirstPlayerData
        {
            GuildId = 10001,
            Name = "Rowan",
            Sex = 1,
            Carr = 1,
            FacadeInfo = new PlayerFacadeMsg(),
        };
        LeaningFigures.AssertTheLeanOutlastsADrag(
            game,
            view =>
                view.SetModel(
                    (image, generator) => QKHF.FirstPlayerFigure.Build(image, generator, holder, showGloves: true)
                )
        );
    }
}
