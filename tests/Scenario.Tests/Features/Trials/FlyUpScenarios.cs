using Google.Protobuf;
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class FlyUpScenarios
{
    private const int Gloomfang = 52021;
    private const int GloomfangMap = 5202;
    private const int Ticket = 140201;
    private const int DawnBlade = 231015;

    private static FlyUpTestData Data => GameDataManager.flyUpTestData;

    private static TestGame FlownUp() =>
        TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 45;
                player.FeishengLevel = 3;
                player.Give(Currency.BoundDiamond, 120);
            }
        );

    [Fact]
    public void A_flown_up_guild_member_buys_a_challenge_and_clears_a_fairyland_boss()
    {
        using var game = FlownUp();
        game.JoinTheWardens();
        game.Pad("MainPad").Click("88");
        var tab = game.Pad("FlyUpTestPad").WaitFor("Challenges left today: 2").WaitFor("Lv.70 Gloomfang Elder");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_GET_CROSS_BOSS_HP>().Any(ask => ask.BossID == Gloomfang));
        tab.WaitFor("Players here 0/5");
        game.ShootBoth("flyup-fairyland");

        // The third boss asks for ascension 5: its card is locked and the server refuses it too.
        Requests.Send(new C_CROSS_ENTER { ActID = 312, RoomID = 1 });
        game.Screen.WaitFor("Fly up higher first.");

        tab.Click("AddCountBtn");
        game.Pad("ToolPad").WaitFor("Buy one more challenge for 50 bound diamonds?").Click("ToolDialogTip/sureBtn");
        game.Screen.WaitFor("Added.");
        tab.WaitFor("Challenges left today: 3");
        Assert.Equal(170, game.Me.Balance(Currency.BoundDiamond));

        // Auto challenge's words keep to one line beside the challenge button.
        Stage.Current.UpdateLayout();
        Assert.Single(tab.Find<TextWidget>("AutoChallengBtn/title").StageLines);
        tab.Click("AutoChallengBtn");
        var auto = tab.In("AutoChallengeComponent").WaitFor("Auto Challenge").WaitFor("Thornwing Sovereign");
        game.ShootBoth("flyup-auto-challenge");
        auto.Click("closeBtn");

        tab.Click("GoToBtn");
        game.Pad("ToolPad").WaitFor("Go to this boss's map to challenge it?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(GloomfangMap);
        game.RunUntil(() => Data.IsInFairyland && Data.CurtActBossData?.ActiveId == 311);
        Assert.Equal(1, game.Me.FairylandUsed);
        var guide = game.Pad("MainPad").WaitFor("Fly-up Trials").WaitFor("No rival has come.");
        game.ShootBoth("flyup-fairyland-guide");

        // The guide's reward button shows what the boss drops, which is what its slayer is given below.
        guide.Click("BossRewardBtn");
        var rewards = game.Pad("ToolPad").WaitFor("The boss drops");
        game.RunUntil(() => rewards.Find("ToolHjRewardTip/TopRewardList") is ListView { Count: 3 });
        game.ShootBoth("flyup-fairyland-rewards");
        rewards.Click("ToolHjRewardTip/DownRewardList/0");
        game.RunUntil(() => game.IsShowing("ItemTipsPad"));
        game.ShootBoth("flyup-fairyland-reward-tip");
        GUIManager.Instance.ClosePad("ItemTipsPad");
        rewards.Click("ToolHjRewardTip/closeBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        var gold = game.Me.Balance(Currency.Gold);
        game.BeatAll();
        var end = game.Pad("CopyMapEndPad").WaitFor("The boss has fallen!");
        game.ShootBoth("flyup-fairyland-end");

        // The slayer is given the boss's drops that the end pad lists, once: none of them lies on the ground besides.
        var listed = GameDataManager.copyMapData.BattleResultData.rewardInfo;
        Assert.Equal(gold + listed.Single(line => line[1] == 142101)[2], game.Me.Balance(Currency.Gold));
        Assert.Empty(game.Sandbox.Sent.OfType<S_KILL_MONS_DROP>());
        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        var window = game.Open("FlyUpTestPad", "TabPad_Fairyland").WaitFor("Challenges left today: 2");
        window.WaitFor("Last slain by Rowan");

        // The fallen boss is shown dead, with its kill mark and its revival counting down, not alive and empty.
        Assert.True(window.IsShown("killImage"));
        Assert.Matches(@"Last slain by Rowan · \d+:\d\d · ", window.Text("TopDes"));
    }

    /// <summary>The fairyland's guide shows the other player who came last, with his health, and none once he is gone.</summary>
    [Fact]
    public void Another_player_who_comes_to_the_fairyland_is_the_rival_its_guide_shows_until_he_leaves()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.FeishengLevel) = (45, 3),
            configure: options => options with { SimulatedPlayers = 1 }
        );
        game.JoinTheWardens();
        Requests.Send(new C_CROSS_ENTER { ActID = 311, RoomID = 1 });
        game.WaitForMap(GloomfangMap);
        var guide = game.Pad("MainPad").WaitFor("No rival has come.");

        var townsman = game.Server.Area<TownsfolkArea>().Players.Single();
        var home = townsman.Map!;
        game.Server.Area<MapArea>().Move(townsman, game.Me.Map!);
        game.Screen.WaitFor($"{townsman.Name} is after the boss too.");
        guide.WaitFor(townsman.Name);
        var bar = guide.Find<ProgressBar>("PlayerHpProgress");
        Assert.Equal((double)townsman.MaxHp, bar.Max);
        game.ShootBoth("flyup-fairyland-rival");

        // His wounds show on the bar as they come.
        townsman.Hp = townsman.MaxHp / 2;
        game.RunUntil(() => bar.Value == townsman.MaxHp / 2);

        var fairyland = game.Me.Map!;
        game.Server.Area<MapArea>().Move(townsman, home);
        guide.WaitFor("No rival has come.");
        Assert.Equal(0, Data.CrossDzPlayerMsg.PlayerID);

        // One who comes where another already stands is shown him on arrival.
        game.Server.Area<MapArea>().Move(townsman, fairyland);
        game.Server.Area<MapArea>().Quit(game.Me);
        game.WaitForMap(TestGame.Village);
        Requests.Send(new C_CROSS_ENTER { ActID = 311, RoomID = 1 });
        game.WaitForMap(GloomfangMap);
        game.Screen.WaitFor($"{townsman.Name} is after the boss too.");
        game.RunUntil(() => Data.CrossDzPlayerMsg.PlayerID == townsman.Id);
        game.Pad("MainPad").WaitFor(townsman.Name);
    }

    /// <summary>A guild member slays the fairyland's Gloomfang Elder and goes back to the village.</summary>
    private static void SlayGloomfangAndLeave(TestGame game)
    {
        game.JoinTheWardens();
        Requests.Send(new C_CROSS_ENTER { ActID = 311, RoomID = 1 });
        game.WaitForMap(GloomfangMap);
        game.BeatAll();
        game.Pad("CopyMapEndPad").WaitFor("The boss has fallen!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
    }

    [Fact]
    public void A_fairyland_boss_slain_before_a_sign_in_is_shown_dead_after_it()
    {
        using var game = FlownUp();
        SlayGloomfangAndLeave(game);

        // A client that comes into the game afresh knows of the fall only from the server's list of dead bosses.
        game.SignInAgain();
        var window = game.Open("FlyUpTestPad", "TabPad_Fairyland").WaitFor("Last slain by Rowan");
        game.RunUntil(() => window.IsShown("killImage"));
        Assert.Matches(@"Last slain by Rowan · \d+:\d\d · ", window.Text("TopDes"));
        game.ShootBoth("flyup-fairyland-fallen");
    }

    /// <summary>
    /// The server keeps who last slew a fairyland boss, and when it fell, with its other saves: after a restart the boss
    /// still lies dead until its time to rise, as a world boss does.
    /// </summary>
    [Fact]
    public void A_fairyland_boss_s_fall_and_last_slayer_are_kept_over_a_restart_of_the_server()
    {
        using var game = FlownUp();
        SlayGloomfangAndLeave(game);

        game.SignInAfterRestart();
        var window = game.Open("FlyUpTestPad", "TabPad_Fairyland").WaitFor("Last slain by Rowan");
        game.RunUntil(() => window.IsShown("killImage"));
        Assert.Matches(@"Last slain by Rowan · 0?4:\d\d · ", window.Text("TopDes"));

        // Going in, the player finds it fallen: nothing stands there to be slain again.
        Requests.Send(new C_CROSS_ENTER { ActID = 311, RoomID = 1 });
        game.WaitForMap(GloomfangMap);
        Assert.DoesNotContain(game.Me.Map!.Monsters, monster => monster.IsAlive);
    }

    /// <summary>
    /// With the auto challenge on, a watched fairyland boss is gone to as it stands: after its fall only once it has
    /// risen again, which the server tells everyone as it told them of the fall.
    /// </summary>
    [Fact]
    public void A_watched_fairyland_boss_is_gone_to_again_by_the_auto_challenge_once_it_has_risen()
    {
        using var game = FlownUp();
        game.JoinTheWardens();
        game.Pad("MainPad").Click("88");
        var tab = game.Pad("FlyUpTestPad").WaitFor("Challenges left today: 2");
        tab.Click("AutoChallengBtn");
        var auto = tab.In("AutoChallengeComponent").WaitFor("Gloomfang Elder");
        auto.Click("ItemList/1/watchfulBtn");
        game.RunUntil(() => GameDataManager.crossCopyMapData.WatchBossState.GetValueOrDefault(Gloomfang) == 1);
        auto.Click("watchfulBtn");
        game.WaitForMap(GloomfangMap);
        game.BeatAll();
        game.Pad("CopyMapEndPad").WaitFor("The boss has fallen!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        var deaths = GameDataManager.bossData.monsterDieTime;
        Assert.True(deaths.ContainsKey(Gloomfang));
        game.RunFor(5);
        Assert.Equal((TestGame.Village, 1), (Game.CurrentMapInfo.CurrentMapID, game.Me.FairylandUsed));

        game.RunUntil(() => !deaths.ContainsKey(Gloomfang), seconds: 330);
        game.WaitForMap(GloomfangMap);
        Assert.Equal(2, game.Me.FairylandUsed);
    }

    /// <summary>In the fairyland a fall is followed by a countdown to the safe point; the server refuses a rising on the spot.</summary>
    [Fact]
    public void A_player_who_falls_in_the_fairyland_rises_at_its_safe_point_and_not_where_he_fell()
    {
        using var game = FlownUp();
        game.JoinTheWardens();
        game.Server.Items.Give(game.Me, DeathArea.RevivalItem, 1);
        Requests.Send(new C_CROSS_ENTER { ActID = 311, RoomID = 1 });
        game.WaitForMap(GloomfangMap);
        game.RunUntil(() => Data.IsInFairyland);

        game.Server.Area<DeathArea>().Kill(game.Me, null);
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.IsDead);
        Requests.Send(new C_PLAYER_REVIVAL { RevivalType = DeathArea.OnTheSpot });
        game.Screen.WaitFor("Here you cannot revive where you fell.");
        Assert.False(game.Me.IsAlive);
        Assert.Null(GUIManager.Instance.GetShowingPad<QKHF.PlayerDeadPad>());

        game.RunUntil(() => game.Me.IsAlive, 10);
        Assert.Equal(1L, game.Server.Items.Count(game.Me, DeathArea.RevivalItem));
        Assert.True(Vector2.Distance(game.Me.Position, game.Me.Map!.Spawn) < 0.5f);
    }

    /// <summary>The fairyland tab asks nothing of the server for an entry that its own checks refuse.</summary>
    [Fact]
    public void The_fairyland_tab_refuses_what_it_cannot_enter_and_buys_no_more_than_the_day_allows()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                (player.Level, player.FeishengLevel) = (45, 3);
                player.Give(Currency.BoundDiamond, 200);
            }
        );
        var diamonds = game.Me.Balance(Currency.BoundDiamond);
        var tab = game.Open("FlyUpTestPad", "TabPad_Fairyland").WaitFor("Lv.70 Gloomfang Elder");
        tab.Click("GoToBtn");
        game.Screen.WaitFor("You are in no guild.");
        GUIManager.Instance.ClosePad("FlyUpTestPad");
        game.JoinTheWardens();
        tab = game.Open("FlyUpTestPad", "TabPad_Fairyland").WaitFor("Lv.70 Gloomfang Elder");
        // A boss that asks for a higher ascension is neither entered nor chosen for the merged servers.
        tab.Click("MonstList/2");
        game.RunUntil(() => tab.Text("MonstName") == "Thornwing Sovereign");
        tab.Click("GoToBtn");
        game.Screen.WaitFor("Fly up to ascension level 5 first.");
        tab.Click("HeBingBtn");
        game.RunUntil(() => !tab.Find<Button>("HeBingBtn").Selected);

        // So the boss of its level is entered on its own server, until the merged servers are chosen for it.
        tab.Click("MonstList/1");
        game.RunUntil(() => tab.Text("MonstName") == "Gloomfang Elder");
        tab.Click("GoToBtn");
        game.Pad("ToolPad").WaitFor("Go to this boss's map to challenge it?").Click("ToolDialogTip/cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        tab.Click("HeBingBtn");
        tab.Click("GoToBtn");
        game.Pad("ToolPad")
            .WaitFor("Challenge this boss on the merged servers' map? You have 2 challenges left.")
            .Click("ToolDialogTip/cancelBtn");

        Requests.Send(new C_CREATE_TEAM { Type = 1001 });
        game.RunUntil(() => GameDataManager.teamPadData.SelfHasTeam);
        tab.Click("GoToBtn");
        game.Screen.WaitFor("Leave your team to challenge this boss.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_CROSS_ENTER>());

        for (var left = 3; left <= 5; left++)
        {
            tab.Click("AddCountBtn");
            game.Pad("ToolPad").WaitFor("Buy one more challenge").Click("ToolDialogTip/sureBtn");
            tab.WaitFor($"Challenges left today: {left}");
        }

        tab.Click("AddCountBtn");
        game.Screen.WaitFor("You have bought as many challenges as you may today.");
        Assert.Equal(3, game.Sandbox.Requests.OfType<C_BUY_INS_TIMES>().Count());
        Assert.Equal(diamonds - 150, game.Me.Balance(Currency.BoundDiamond));
    }

    [Fact]
    public void A_fairyland_entry_without_challenges_takes_a_ticket_and_is_refused_without_one()
    {
        using var game = FlownUp();
        game.JoinTheWardens();
        game.Me.FairylandUsed = 2;
        game.Server.Items.Give(game.Me, Ticket, 1);
        Requests.Send(new C_CROSS_ENTER { ActID = 310, RoomID = 1 });
        game.WaitForMap(5201);
        Assert.Equal(0, game.Server.Items.Count(game.Me, Ticket));
        Requests.Send(new C_QUIT_MAP());
        game.WaitForMap(TestGame.Village);

        Requests.Send(new C_CROSS_ENTER { ActID = 310, RoomID = 1 });
        game.Screen.WaitFor("You have no challenges left today.");
    }

    [Fact]
    public void The_fly_up_tower_is_climbed_two_floors_with_three_stars_each_and_the_third_asks_for_more()
    {
        using var game = FlownUp();
        var tab = game.Open("FlyUpTestPad", "TabPad_FlyUpJct").WaitFor("Runs left today: 3").WaitFor("Floor 1");
        game.ShootBoth("flyup-tower");
        // The floor's body piece asks for no fly-up: its cell carries no realm mark.
        Assert.False(tab.Shows("Realm 0"));

        // The first floor's body piece comes to a bag that holds one like it already, and is a gain all the same.
        var gains = EventSpy.On<int, int>("MainTipsPad_SetItemSmallTips");
        game.Server.Items.Give(game.Me, $"1,{DawnBlade},1");
        game.RunUntil(() => gains.Count == 1);

        for (var floor = 1; floor <= 2; floor++)
        {
            tab.Click("EnterBtn");
            game.Pad("ToolPad").WaitFor($"Enter floor {floor} of the tower?").Click("ToolDialogTip/sureBtn");
            game.WaitForMap(5300 + floor);
            game.RunUntil(() => Data.FlyUpTowerMapData.Floor == floor);
            var guide = game.Pad("MainPad").WaitFor($"Fly-up Tower, floor {floor}").WaitFor("SSS");
            if (floor == 1)
                game.ShootBoth("flyup-tower-guide");
            game.BeatAll();
            var end = game.Pad("CopyMapEndPad").WaitFor("Every monster slain");
            Assert.True(end.IsShown("star2"));
            if (floor == 1)
            {
                game.ShootBoth("flyup-tower-end");
                Assert.Equal([1, 1], gains.Where(gain => gain.Item1 == DawnBlade).Select(gain => gain.Item2));
            }
            end.Click("quitBtn");
            game.RunUntil(() => game.Me.MapId == TestGame.Village, 20, $"back from floor {floor}");
            game.WaitForMap(TestGame.Village);
            Assert.Equal(3, game.Me.TowerStars[floor]);
            tab = game.Open("FlyUpTestPad", "TabPad_FlyUpJct");
            game.RunFor(5); // The client lets a quit follow another only after a while.
        }

        game.RunUntil(() => Data.TowerFloor == 2 && Data.GetTowerDataByFloor(2)?.StarNum == 3);
        tab.WaitFor("Runs left today: 1").WaitFor("Floor 3");
        game.ShootBoth("flyup-tower-climbed");
        tab.Click("EnterBtn");
        game.Screen.WaitFor("Fly up to ascension level 4 to enter this floor.");
        Assert.Equal(2, game.Me.TowerRunsUsed);

        // A floor that is not open is refused by the server as well.
        game.Me.FeishengLevel = 9;
        Requests.Send(new C_ENTER_JCT { Ceng = 3 });
        game.WaitForMap(5303);
        Requests.Send(new C_QUIT_MAP());
        game.WaitForMap(TestGame.Village);
        game.Me.TowerStars.Remove(2);
        game.Me.TowerFloor = 1;
        Requests.Send(new C_ENTER_JCT { Ceng = 3 });
        game.Screen.WaitFor("That floor is not open yet.");
    }

    [Fact]
    public void A_floor_of_the_fly_up_tower_cleared_again_gives_the_rewards_its_end_pad_lists()
    {
        const int TowerStone = 130008;
        using var game = FlownUp();

        // Floor 1 again, below the best floor 2: the end pad lists floor 1's rewards, which are those given.
        (game.Me.TowerFloor, game.Me.TowerStars[2]) = (2, 3);
        var before = game.Server.Items.Count(game.Me, TowerStone);
        Requests.Send(new C_ENTER_JCT { Ceng = 1 });
        game.WaitForMap(5301);
        game.BeatAll();
        game.Pad("CopyMapEndPad").WaitFor("Every monster slain");
        Assert.Contains(
            GameDataManager.copyMapData.BattleResultData.rewardInfo,
            entry => entry is [_, TowerStone, 1, ..]
        );
        game.RunUntil(() => game.Server.Items.Count(game.Me, TowerStone) == before + 1, 10, "the floor's rewards");
        game.RunUntil(() => GameDataManager.flyUpTestData.TowerFloor == 2);
    }

    [Fact]
    public void Each_floor_of_the_fly_up_tower_is_graded_in_its_guide_by_its_own_time_limits()
    {
        using var game = FlownUp();
        game.Me.FeishengLevel = 9;
        var warnings = EventSpy.On<bool, string, int, int>(EventNames.MainTipPad_SetTextTip);
        Requests.Send(new C_ENTER_JCT { Ceng = 1 });
        game.WaitForMap(5301);
        game.Pad("MainPad").WaitFor("Within 60 s for SSS");
        game.RunUntil(() => warnings.Exists(tip => tip.Item2 == "Ten seconds left for grade SSS!"), 70);
        Requests.Send(new C_QUIT_MAP());
        game.WaitForMap(TestGame.Village);
        game.RunFor(5);

        // Each run warns of its own best grade, whatever the run before was last warned of.
        warnings.Clear();
        (game.Me.TowerFloor, game.Me.TowerStars[1]) = (1, 3);
        Requests.Send(new C_ENTER_JCT { Ceng = 2 });
        game.WaitForMap(5302);
        game.RunUntil(() => warnings.Exists(tip => tip.Item2 == "Ten seconds left for grade SSS!"), 70);
        Requests.Send(new C_QUIT_MAP());
        game.WaitForMap(TestGame.Village);
        game.RunFor(5);

        // The third floor grants longer than the first: seventy seconds in, its best grade is still in reach.
        (game.Me.TowerFloor, game.Me.TowerStars[2]) = (2, 3);
        Requests.Send(new C_ENTER_JCT { Ceng = 3 });
        game.WaitForMap(5303);
        var guide = game.Pad("MainPad").WaitFor("Within 90 s for SSS");
        game.RunFor(70);
        guide.WaitFor("Within 90 s for SSS");
    }

    [Fact]
    public void Back_from_the_spirit_realm_the_fighting_pet_stands_beside_its_master_before_any_step()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 45;
                player.FeishengLevel = 3;
            },
            veteran: true
        );
        game.JoinTheWardens();
        var hero = Game.Scene.MainPlayerEntity!;
        game.RunUntil(() => hero.Follower?.Pet is not null, 15);
        Requests.Send(new C_CROSS_ENTER { ActID = 320, RoomID = 1 });
        game.WaitForMap(5211);
        game.RunUntil(() => hero.Follower?.Pet is not null, 15);
        game.BeatAll();
        game.Pad("CopyMapEndPad").WaitFor("The boss has fallen!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // The pet's place on the realm's map is not its place in the village: it comes in at its master's side.
        game.RunUntil(() => hero.Follower?.Pet is { ModelRoot.Active: true }, 5);
        Assert.InRange(System.Numerics.Vector3.Distance(hero.Follower!.Pet!.Position, hero.Position), 0, 5);
    }

    [Fact]
    public void A_spirit_realm_boss_is_fought_with_its_own_challenges_bought_apart_and_takes_no_ticket()
    {
        using var game = FlownUp();
        game.JoinTheWardens();
        var tab = game.Open("FlyUpTestPad", "TabPad_LingYu")
            .WaitFor("Challenges left today: 3")
            .WaitFor("Lv.65 Rimefang Stalker");
        Assert.False(tab.IsShown("AutoChallengBtn"));
        game.ShootBoth("flyup-lingyu");

        tab.Click("AddCountBtn");
        game.Pad("ToolPad").WaitFor("Buy one more challenge for 60 bound diamonds?").Click("ToolDialogTip/sureBtn");
        tab.WaitFor("Challenges left today: 4");
        Assert.Equal(
            (1, 0, 160L),
            (game.Me.LingYuBought, game.Me.FairylandBought, game.Me.Balance(Currency.BoundDiamond))
        );

        tab.Click("GoToBtn");
        game.Pad("ToolPad").WaitFor("Go to this boss's map to challenge it?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(5211);
        game.RunUntil(() => Data.CurtActBossData?.ActiveId == 320);
        // The guide's title names the trials, not the fairyland, on the spirit realm's maps too.
        game.Pad("MainPad").WaitFor("Fly-up Trials");
        Assert.Equal((1, 0), (game.Me.LingYuUsed, game.Me.FairylandUsed));
        game.BeatAll();
        game.Pad("CopyMapEndPad").WaitFor("The boss has fallen!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        // With the day's challenges spent a fairyland ticket does not stand in, and the server says so as well.
        game.Me.LingYuUsed = 4;
        game.Server.Items.Give(game.Me, Ticket, 1);
        Requests.Send(new C_CROSS_ENTER { ActID = 320, RoomID = 1 });
        game.Screen.WaitFor("You have no challenges left today.");
        Assert.Equal(1, game.Server.Items.Count(game.Me, Ticket));
    }

    [Fact]
    public void Reaching_the_trials_level_in_play_lights_their_tabs_at_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 39);
        game.RiseALevelAndSeeDotsLight(
            QKHF.FlyUpTestSystem.PadName,
            QKHF.FlyUpTestSystem.FairylandMenu,
            QKHF.FlyUpTestSystem.TowerMenu
        );
    }

    [Fact]
    public void Flying_up_to_the_first_soul_trial_s_level_lights_its_tab_at_once()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 45;
                player.FeishengExp = server.Tables.feisheng.dict[1].COST_XIUWEI;
            }
        );
        bool Lit() =>
            GameDataManager
                .Red.GetPadRedData(QKHF.FlyUpTestSystem.PadName)
                ?.IsMenuRed(QKHF.FlyUpTestSystem.YuanShenMenu) == true;
        game.RunFor(3);
        Assert.False(Lit());

        Requests.Send(new C_FEISHENG());
        game.RunUntil(() => PadDataManager.AscensionData.FeishengLevel == 1);
        game.RunUntil(Lit);
    }

    [Fact]
    public void A_soul_trial_is_beaten_then_swept_with_scrolls_until_its_runs_are_spent()
    {
        const int SweepScroll = 140101;
        using var game = FlownUp();
        var tab = game.Open("FlyUpTestPad", "TabPad_YuanShenTest")
            .WaitFor("Mossveil Oracle")
            .WaitFor("Needs ascension level 3");
        Assert.Equal("Sweep scrolls: 0/1", tab.Text("Saodangpiao"));
        Assert.False(tab.IsShown("SaoDangBtn"));
        game.ShootBoth("flyup-soul-trials");

        // The third asks for ascension 6: its card is locked, and the server refuses it too.
        Requests.Send(new C_ENTER_INSTANCE { InstanceID = 33201 });
        game.Screen.WaitFor("Fly up higher first.");

        tab.Click("GoToBtn");
        game.Pad("ToolPad").WaitFor("Enter this soul trial?").Click("ToolDialogTip/sureBtn");
        game.WaitForMap(5222);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.IsAlive));
        game.BeatAll();
        game.Pad("CopyMapEndPad").WaitFor("Victory").Click("quitBtn");
        game.WaitForMap(TestGame.Village);

        tab = game.Open("FlyUpTestPad", "TabPad_YuanShenTest");
        tab.WaitFor("Beaten");
        tab.Click("SaoDangBtn");
        game.Screen.WaitFor("You have no sweep scroll.");
        game.Pad("ToolPad").Click("ToolQuicklyBuyTip/cancelBtn");

        game.Server.Items.Give(game.Me, SweepScroll, 2);
        tab.WaitFor("Sweep scrolls: 2/1");
        game.ShootBoth("flyup-soul-trial-beaten");
        tab.Click("SaoDangBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, SweepScroll) == 1);
        tab.WaitFor("No runs left");
        Assert.False(tab.IsShown("SaoDangBtn"));
        Assert.Single(game.Sandbox.Requests.OfType<C_INSTANCE_SWEEP>());
    }

    /// <summary>
    /// What the pads check before they send, the server checks again: a forged entry, purchase or tower run is turned
    /// down with the reason the client shows, and costs nothing.
    /// </summary>
    [Fact]
    public void Fly_up_requests_that_the_pads_would_not_send_are_refused_and_take_nothing()
    {
        using var game = FlownUp();
        using var bryn = game.Join(
            "Bryn",
            player =>
            {
                (player.Level, player.FeishengLevel) = (45, 3);
                player.Give(Currency.BoundDiamond, 500);
            }
        );
        void Refused(IMessage request, int code) => Assert.Equal(code, bryn.Refusal(request));

        var enter = new C_CROSS_ENTER { ActID = 310, RoomID = 1 };
        Refused(enter, TrialRefusals.NeedsGuild);
        var wardens = game.Server.Area<GuildArea>().Guilds.First(guild => guild.Name == GuildArea.SimulatedGuildName);
        bryn.Send(new C_GUILD_JOIN { GuildID = wardens.Id });
        Assert.NotNull(game.Server.Area<GuildArea>().GuildOf(bryn.Player));
        bryn.Send(new C_CREATE_TEAM { Type = TeamArea.DefaultTarget });
        Refused(enter, TrialRefusals.NotAlone);
        bryn.Send(new C_LEAVE_TEAM());

        // The day's purchases spent, one more is not sold, and nothing is paid.
        bryn.Player.FairylandBought = 3;
        var purse = bryn.Player.Balance(Currency.BoundDiamond);
        Refused(new C_BUY_INS_TIMES { Type = FlyUpArea.FairylandEntries }, TrialRefusals.NoPurchasesLeft);
        Assert.Equal(purse, bryn.Player.Balance(Currency.BoundDiamond));

        // The tower: a floor that does not exist, one not open yet, and any once the day's runs are spent.
        Refused(new C_ENTER_JCT { Ceng = 99 }, TrialRefusals.NoSuchTrial);
        Refused(new C_ENTER_JCT { Ceng = 2 }, TrialRefusals.FloorLocked);
        bryn.Player.TowerRunsUsed = 3;
        Refused(new C_ENTER_JCT { Ceng = 1 }, TrialRefusals.NoChallengesLeft);

        // From the fairyland's map, no tower run starts.
        bryn.Player.TowerRunsUsed = 0;
        bryn.Send(enter);
        game.RunUntil(() => bryn.Player.MapId == 5201);
        Refused(new C_ENTER_JCT { Ceng = 1 }, TrialRefusals.InsideAlready);
        Assert.Equal((1, 3, 0), (bryn.Player.FairylandUsed, bryn.Player.FairylandBought, bryn.Player.TowerRunsUsed));
        Assert.Equal(5201, bryn.Player.MapId);
    }
}
