using System.Globalization;
using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

/// <summary>The single arena: climbing the ladder against robots, the log with its counter-attack, and the rewards.</summary>
public sealed class ArenaScenarios
{
    private const int ArenaMap = 8200;

    /// <summary>The inner edge of a titled window's frame, in pixels at 1280 by 720.</summary>
    private const float WindowRim = 12;

    /// <summary>A level-35 player in the village, with this many simulated players about to take places.</summary>
    private static TestGame AmongTownsfolk(int simulatedPlayers)
    {
        var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { SimulatedPlayers = simulatedPlayers }
        );
        game.CloseLoginOffers();
        return game;
    }

    /// <summary>Challenges the opponent of a card, beats his stand-in, and leaves the arena from the end pad.</summary>
    private static void WinChallenge(TestGame game, UiDriver pad, int card)
    {
        pad.Click($"playerList/{card}/challengeBtn");
        game.WaitForMap(ArenaMap);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Stands is not null));
        game.Pad("CopyMapEndPad").WaitFor("You won the duel!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
    }

    [Fact]
    public void A_player_climbs_three_places_answers_a_defence_and_takes_the_rewards()
    {
        using var game = AmongTownsfolk(4);
        var arena = game.Server.Area<ArenaArea>();
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();

        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        pad.WaitFor("Other opponents");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        var start = ladder.RankOf(ladder.OfPlayer(game.Me.Id)!);
        Assert.True(start > ArenaArea.Robots);
        pad.WaitFor("Varrick the Bold");
        game.RunFor(1);
        game.Shots("arena");

        for (var climb = 1; climb <= 3; climb++)
        {
            // The offered places stand in ladder order: the last card is the nearest above, and beating it takes it.
            game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
            Assert.Equal(start - climb, GameDataManager.singlePvpData.arenaData.ArenaList[2].ArenaRankIdx);
            pad.Click("playerList/2/challengeBtn");
            game.WaitForMap(ArenaMap);
            var splash = game.Pad("PvpVsPad");
            if (climb == 1)
            {
                // The splash shows who fights whom, with their arena points.
                var opponent = GameDataManager.singlePvpData.arenaBattleData.targetArena.Name;
                Assert.NotEmpty(opponent);
                splash.WaitFor(game.Me.Name).WaitFor(opponent).WaitFor("points");
                // The menu opened to reach the battles window fades out in its fold, not left standing behind.
                game.RunFor(0.3f);
                Assert.False(
                    game.Pad("MainPad").IsShown("RightDownMenuComponent"),
                    "the menu stands behind the splash"
                );
                game.Screenshot("arena-vs");

                // In the fight the opponents cannot be changed: the server holds to it too.
                var offeredBefore = game.Me.ArenaOffered.ToList();
                CServicesPvp.SendPlayerPvpInfoMsg(3, 0);
                game.RunUntil(() =>
                    game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.AlreadyFighting)
                );
                Assert.Equal(offeredBefore, game.Me.ArenaOffered);
            }
            game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
            var standIn = game.Me.Map!.Monsters.Single(monster => monster.Stands is not null);
            game.RunUntil(() => game.Me.Hp < game.Me.MaxHp, seconds: 30);
            game.Beat(standIn);
            var end = game.Pad("CopyMapEndPad").WaitFor("You won the duel!");
            if (climb == 1)
                game.Shots("arena-won");
            end.Click("quitBtn");
            game.WaitForMap(TestGame.Village);
            Assert.Equal(start - climb, ladder.RankOf(ladder.OfPlayer(game.Me.Id)!));
            game.OpenBattles();
            pad = game.Pad("SinglePvpPad");
        }

        Assert.Equal(3 * 25, game.Me.ArenaPoints);

        // The third win left a box at the beaten place: it opens once, and the place can be challenged again.
        Assert.Equal(401, game.Me.ArenaBoxes[3]);
        game.RunUntil(() => pad.IsShown("playerList/2/boxIcon"));
        game.Shots("arena-box");
        pad.Click("playerList/2/openBoxBtn");
        game.RunUntil(() => game.Me.ArenaBoxes.Count == 0, seconds: 5);
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
        game.RunUntil(() => pad.IsShown("playerList/2/challengeBtn"));

        // A ladder row is liked once; the server refuses a second like.
        var liked = ladder.Places[0];
        pad.Click("rankList/0/zanBtn");
        game.RunUntil(() => liked.Likes == 1);
        game.Pad("MainTipPad").WaitFor("You liked them.");
        pad.WaitFor("1");
        pad.Click("rankList/0/zanBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.AlreadyLiked));

        // The friends' ladder holds the player's own row, whose like the server refuses in so many words.
        pad.Click("togFriendRank");
        pad.WaitFor(game.Me.Name).Click("rankList/0/zanBtn");
        game.Pad("MainTipPad").WaitFor("You cannot like yourself.");
        Assert.Equal(0, ladder.OfPlayer(game.Me.Id)!.Likes);
        pad.Click("togServerRank");

        // Another player's like reaches the own card when the ladder is next shown, as it reaches the own row.
        var own = ladder.OfPlayer(game.Me.Id)!;
        Assert.Equal("0", pad.Text("myZan"));
        using (var bryn = game.Join("Bryn", player => player.Level = 35))
        {
            bryn.Send(new C_PLAYER_ARENA_PTAWD { Type = 2, ID = own.Id });
            game.RunUntil(() => own.Likes == 1);
        }
        GUIManager.Instance.ClosePad("SinglePvpPad");
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad");
        game.RunUntil(() => pad.Text("myZan") == "1");

        // Without challenges left (the free ones and the box's ticket) a challenge offers a ticket instead, and the
        // server refuses one sent anyway.
        game.Me.ArenaUsed = 6;
        GameDataManager.singlePvpData.arenaData.PlayerArenaInfo.ArenaCnt = 6;
        pad.Click("playerList/0/challengeBtn");
        game.Pad("ToolPad").WaitFor("Arena Ticket");
        var offered = GameDataManager.singlePvpData.arenaData.ArenaList[0];
        CServicesPvp.SendEnterArena(1, offered.ID, 0, 1, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.NoChallengesLeft)
        );
        game.Me.ArenaUsed = 0;
        GameDataManager.singlePvpData.arenaData.PlayerArenaInfo.ArenaCnt = 0;
        GUIManager.Instance.ClosePad("ToolPad");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.PlayerArenaInfo.ArenaRankIdx == start - 3);

        // A simulated player beat the player's place meanwhile: the log offers to answer it, once.
        game.RunUntil(() => game.Server.Area<TownsfolkArea>().Players.Any(townsman => townsman.Level >= 20));
        var townsman = game.Server.Area<TownsfolkArea>().Players.First(townsman => townsman.Level >= 20);
        game.RunUntil(() => ladder.OfPlayer(townsman.Id) is not null);
        PlayerArenaLogMessage defence;
        do defence = arena.SimulatedChallenge(townsman, game.Me);
        while (defence.Type != 1);
        var pointsBefore = game.Me.ArenaPoints;
        pad.Click("logBtn");
        var log = pad.In("LogComponent").WaitFor($"{townsman.Name} challenged you and won.");
        game.Shots("arena-log");
        log.ClickText("Counter-attack");
        game.Pad("ToolPad").ClickText("Confirm");
        game.WaitForMap(ArenaMap);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);

        // The stand-in fells the player outright: left to the fight, who strikes first depends on the frame.
        var counter = game.Me.Map!.Monsters.Single(monster => monster.Stands is not null);
        game.Server.Area<DeathArea>().Kill(game.Me, counter);
        // The death names whom the player fell to: the townsman, not the stand-in's placement. The duel offers no
        // revival, as the server ends the fight: the end pad follows, and no death pad.
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PLAYER_DEAD>().Any(death => death.AtkName == townsman.Name));
        game.Pad("CopyMapEndPad").WaitFor("You lost the duel.");
        Assert.False(game.IsShowing("PlayerDeadPad"));
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        Assert.Equal(1, defence.Counterattack);

        // A lost challenge costs no points, as its line in the log says ("No change").
        Assert.Equal(pointsBefore, game.Me.ArenaPoints);
        var lost = GameDataManager.singlePvpData.arenaBattleResultData.resultData;
        Assert.Equal((2, lost.AttackerIdxLast), (lost.Type, lost.AttackerIdx));
        CServicesPvp.SendEnterArena(4, 0, defence.AttackerID, 0, defence.ID);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.NotAnsweredDefence)
        );

        // The point rewards reached are taken once; the day's rank reward comes by mail once.
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad");
        pad.Click("pointRewardBtn");
        var rewards = pad.In("RewardComponent").WaitFor("Point rewards").WaitFor("50 points");
        game.Shots("arena-point-rewards");
        rewards.Click("pointRewardList/0/getRewardBtn");
        game.RunUntil(() => game.Me.ArenaPointRewards.Count == 1);
        CServicesPvp.SendPvpPtAwd(3, game.Me.ArenaPointRewards[0]);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.AlreadyTaken));
        rewards.Click("closeBtn");
        pad.Click("rewardBtn");
        pad.In("RewardComponent").WaitFor("Rank rewards").WaitFor("Places 21 and below");
        game.Shots("arena-rank-rewards");
        var mails = game.Me.Mails.Count;
        Assert.True(arena.GiveRankReward(game.Me, 1));
        Assert.False(arena.GiveRankReward(game.Me, 1));
        Assert.Equal(mails + 1, game.Me.Mails.Count);
    }

    /// <summary>
    /// A world boss's damage rank, with its call for the guild, stays on the map where it was fought: the duel shows
    /// its own guide, the quit and the clock.
    /// </summary>
    [Fact]
    public void A_world_boss_s_ranking_is_not_carried_into_the_arena()
    {
        using var game = WorldBossScenarios.RankedAtThornwing();
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        Assert.Equal(GuideButtonType.Controller_13, GameDataManager.copyMapData.GuideButtonType);
        pad.Click("playerList/2/challengeBtn");
        game.WaitForMap(ArenaMap);
        game.RunFor(1);

        Assert.Equal(GuideButtonType.Controller_1, GameDataManager.copyMapData.GuideButtonType);
        Assert.False(game.Pad("MainPad").IsShown("copyGuide_8"), "the world boss's rank stands in the arena");
    }

    /// <summary>
    /// The duel's clock waits for the versus screen and then counts the arena's 90 seconds; its quit asks first, and a
    /// confirmed quit gives the fight up as a loss, once, while a cancelled one leaves it on.
    /// </summary>
    [Fact]
    public void Leaving_a_duel_asks_first_and_counts_as_a_lost_fight()
    {
        using var game = AmongTownsfolk(0);
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();
        game.OpenBattles();
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        game.Pad("SinglePvpPad").Click("playerList/2/challengeBtn");
        game.WaitForMap(ArenaMap);
        var opponent = GameDataManager.singlePvpData.arenaBattleData.targetArena;
        var main = game.Pad("MainPad");
        var clock = main.In("child_RightQuitAndTime");

        // Behind the splash the clock stands still: the fight has not begun.
        game.Pad("PvpVsPad").WaitFor(opponent.Name);
        game.RunUntil(() => clock.Text("overTime") == "--:--");
        Assert.False(GameDataManager.copyMapData.isEnterConfirm);
        game.RunUntil(() => GameDataManager.copyMapData.isEnterConfirm, seconds: 20);
        Assert.Equal(
            [ArenaArea.DuelInstance],
            game.Sandbox.Requests.OfType<C_ENTER_INSTANCE_CONFIRM>().Select(sent => sent.InstanceID)
        );
        game.RunUntil(() => clock.Text("overTime") is "01:30" or "01:29");
        // The splash's end starts auto-battle, which the duel allows.
        game.RunUntil(() => Game.Scene.IsAutoGame);
        // The player stands back, so that the fight is still on when he leaves it.
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        main.WaitFor("Arena Duel");
        game.Shots("arena-duel");

        // Cancelled, the quit leaves the fight on.
        main.Click("child_RightQuitAndTime/quitmapBtn");
        var dialog = game.Pad("ToolPad").WaitFor("Leave the duel? It counts as a loss.");
        game.Shots("arena-duel-quit");
        dialog.Click("ToolDialogTip/cancelBtn");
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Requests.OfType<C_PLAYER_LOSE_ARENA>());
        Assert.Equal(ArenaMap, game.Me.MapId);
        Assert.False(game.IsShowing("CopyMapEndPad"));

        // Confirmed, it gives the fight up: lost, in the log, at no cost in points.
        main.Click("child_RightQuitAndTime/quitmapBtn");
        game.Pad("ToolPad").WaitFor("Leave the duel? It counts as a loss.").Click("ToolDialogTip/sureBtn");
        game.Pad("CopyMapEndPad").WaitFor("You lost the duel.");
        Assert.Equal(opponent.ID, Assert.Single(game.Sandbox.Requests.OfType<C_PLAYER_LOSE_ARENA>()).Id);
        var entry = ladder.Log.Last(line => line.AttackerID == game.Me.Id);
        Assert.Equal((2, opponent.Name), (entry.Type, entry.DefenderName));
        Assert.Equal(0, game.Me.ArenaPoints);
        Assert.Equal(1, game.Me.ArenaUsed);
        game.Pad("CopyMapEndPad").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.RunUntil(() => GameDataManager.copyMapData.GuideButtonType == GuideButtonType.Default);

        // The ring is opened by a challenge alone: asked for as a copy map, it is refused.
        CServicesInstance.SendEnterInstance(ArenaArea.DuelInstance, 0);
        game.RunUntil(() =>
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == CopyMapArea.NoSuchCopyMap)
        );
        game.RunFor(1);
        Assert.Equal(TestGame.Village, game.Me.MapId);
    }

    /// <summary>A robot's card figure, and its stand-in in the fight, carries the weapon of its career.</summary>
    [Fact]
    public void A_robot_opponent_is_armed_for_its_career_on_its_card_and_in_the_fight()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        pad.WaitFor(GameDataManager.singlePvpData.arenaData.ArenaList[0].Name);
        game.Shots("arena-robots");
        foreach (var robot in GameDataManager.singlePvpData.arenaData.ArenaList)
        {
            Assert.NotEqual(0, robot.RobotID);
            var weapon = robot
                .EquipIDList.Select(id => game.Server.Items.Row(id))
                .Single(row => row.SUB_TYPE == ItemSubType.RightWeapon);
            Assert.Equal(robot.Career, weapon.CAREER);
            var look = new ModelEquipInfo { Job = robot.Career, Sex = robot.Sex };
            look.CheckEqpFashion(robot.EquipIDList, robot.FashionIDList);
            Assert.Equal(weapon.STYLE, look.RightWeaponStyle);
        }

        var challenged = GameDataManager.singlePvpData.arenaData.ArenaList[2];
        pad.Click("playerList/2/challengeBtn");
        game.WaitForMap(ArenaMap);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        var standIn = game.Me.Map!.Monsters.Single(monster => monster.Stands is not null);
        Assert.Equal(challenged.EquipIDList, standIn.Stands!.Facade!.PlayerFacadeMsg.EquipIDList);
    }

    [Fact]
    public void A_character_offered_as_an_opponent_shows_his_transfer_career_and_worn_frame_to_the_end_of_the_fight()
    {
        const int Frame = 2002;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var arena = game.Server.Area<ArenaArea>();
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();

        // A transferred character who beat the player's place stands just above him, and is offered as the last card.
        using var bryn = game.Join("Bryn", player => player.Heads.Frame = Frame, veteran: true);
        arena.EntryOf(bryn.Player);
        arena.Resolve(bryn.Player, arena.EntryOf(game.Me), won: true);
        game.Me.ArenaOffered.Clear();
        CServicesPvp.SendPlayerPvpInfoMsg(1, 0);
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Any(p => p.PlayerID == bryn.Player.Id));
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Bryn");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        var card = GameDataManager.singlePvpData.arenaData.ArenaList[2];
        Assert.Equal(
            (bryn.Player.Id, bryn.Player.TransferCareer, bryn.Player.TransferStage, Frame),
            (card.PlayerID, card.ZzCareer, card.ZzLevel, card.WearHeadShowFramID)
        );
        Assert.NotEqual(0, card.ZzCareer);
        game.Shots("arena-character-opponent");

        // The fight's heads wear his frame, on the way in and on the result.
        pad.Click("playerList/2/challengeBtn");
        game.WaitForMap(ArenaMap);
        Assert.Equal(Frame, GameDataManager.singlePvpData.arenaBattleData.headInfo.headframe);
        game.RunUntil(() => game.Me.Map!.Monsters.Any(monster => monster.Stands is not null), seconds: 20);
        game.Beat(game.Me.Map!.Monsters.Single(monster => monster.Stands is not null));
        game.Pad("CopyMapEndPad").WaitFor("You won the duel!");
        Assert.Equal(Frame, GameDataManager.singlePvpData.arenaBattleResultData.headInfo.headframe);
        Assert.Equal(1, ladder.RankOf(ladder.OfPlayer(game.Me.Id)!) - ArenaArea.Robots);
    }

    /// <summary>Bryn's place was taken under his old name; he renames himself and does not come to the arena again.</summary>
    [Fact]
    public void A_renamed_character_goes_by_his_new_name_on_the_ladder_before_he_opens_the_arena_again()
    {
        const int RenameScroll = 121001;
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var arena = game.Server.Area<ArenaArea>();
        using var bryn = game.Join("Bryn", player => player.Level = 35);
        arena.Resolve(bryn.Player, arena.EntryOf(game.Me), won: true);
        game.Server.Items.Give(bryn.Player, RenameScroll);
        bryn.Send(new C_MODIFY_PLAYER_NAME { Name = "Brightwater" });
        game.RunUntil(() => bryn.Player.Name == "Brightwater");

        game.Me.ArenaOffered.Clear();
        CServicesPvp.SendPlayerPvpInfoMsg(1, 0);
        var list = GameDataManager.singlePvpData.arenaData;
        game.RunUntil(() => list.ArenaList.Any(place => place.PlayerID == bryn.Player.Id));
        game.OpenBattles();
        game.Pad("SinglePvpPad").WaitFor("Brightwater");
        Assert.Equal("Brightwater", list.ArenaList.Single(place => place.PlayerID == bryn.Player.Id).Name);
    }

    [Fact]
    public void Forged_challenges_and_claims_are_refused_and_change_nothing()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();
        game.RunUntil(() => game.Me.ArenaOffered.Count == 3);
        var own = ladder.OfPlayer(game.Me.Id)!;

        // Other opponents once a minute, as the change button waits: a change asked for sooner changes nothing.
        int Changes() => game.Sandbox.Sent.OfType<S_PLAYER_ARENA_INFO>().Count(answer => answer.Type == 3);
        Requests.Send(new C_PLAYER_ARENA_INFO { Type = 3 });
        game.RunUntil(() => Changes() == 1);
        var changed = game.Me.ArenaOffered.ToList();
        game.SendRefused(new C_PLAYER_ARENA_INFO { Type = 3 }, ArenaArea.ChangeWaiting);
        Assert.Equal(1, Changes());
        Assert.Equal(changed, game.Me.ArenaOffered);
        game.Server.Advance(60);
        Requests.Send(new C_PLAYER_ARENA_INFO { Type = 3 });
        game.RunUntil(() => Changes() == 2);
        var offered = game.Me.ArenaOffered.ToList();

        // Only an offered place, at its own slot, with no box waiting there, is challenged.
        void Challenge(int id, int slot, int code) =>
            game.SendRefused(
                new C_PLAYER_ENTER_ARENA
                {
                    Type = 1,
                    Id = id,
                    Idx = slot,
                },
                code
            );
        Challenge(ladder.Places[0].Id, 1, ArenaArea.NotOffered);
        Challenge(offered[0], 2, ArenaArea.NotOffered);
        Challenge(offered[0], 4, ArenaArea.NotOffered);
        game.Me.ArenaBoxes[1] = 401;
        Challenge(offered[0], 1, ArenaArea.BoxWaiting);
        game.Me.ArenaBoxes.Clear();

        // Rewards: a box waiting nowhere, a point reward not reached or of another kind, a like of one's own place.
        game.SendRefused(new C_PLAYER_ARENA_PTAWD { Type = 1, ID = 401 }, ArenaArea.NoSuchReward);
        game.SendRefused(new C_PLAYER_ARENA_PTAWD { Type = 3, ID = 505 }, ArenaArea.NotReached);
        game.SendRefused(new C_PLAYER_ARENA_PTAWD { Type = 3, ID = 101 }, ArenaArea.NoSuchReward);
        game.SendRefused(new C_PLAYER_ARENA_PTAWD { Type = 2, ID = own.Id }, ArenaArea.LikesSelf);
        Assert.Empty(game.Me.ArenaPointRewards);
        Assert.Equal(0, own.Likes);
        Assert.Equal(0, game.Me.ArenaUsed);

        // A second challenge from inside a fight.
        Requests.Send(
            new C_PLAYER_ENTER_ARENA
            {
                Type = 1,
                Id = offered[2],
                Idx = 3,
            }
        );
        game.WaitForMap(ArenaMap);
        Challenge(offered[1], 2, ArenaArea.AlreadyFighting);
        Assert.Equal(1, game.Me.ArenaUsed);

        // Below the arena's level only the record is told, and the rest is refused.
        using var novice = game.Join("Pip", player => player.Level = 5);
        novice.Send(new C_PLAYER_ARENA_INFO { Type = 3 });
        novice.Send(new C_PLAYER_ARENA_RANK { Type = 1, Page = 1 });
        novice.Send(new C_PLAYER_ARENA_PTAWD { Type = 3, ID = 501 });
        Assert.Equal(3, novice.Received<S_EXCEPTION_MSG>().Count(no => no.Code == ArenaArea.TooLow));
        Assert.Empty(novice.Received<S_PLAYER_ARENA_RANK>());
        Assert.Empty(novice.Player.ArenaPointRewards);
        Assert.Null(ladder.OfPlayer(novice.Player.Id));
    }

    [Fact]
    public void The_day_s_settlement_mails_each_place_its_reward_once_also_to_a_character_away()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => player.Level = 35,
            configure: options => options with { StartTime = options.StartTime.AddHours(9).AddSeconds(-20) }
        );
        game.CloseLoginOffers();
        var bryn = game.Join("Bryn", player => player.Level = 35);
        game.Server.Area<ArenaArea>().EntryOf(bryn.Player);
        bryn.Dispose();
        game.RunUntil(() => bryn.Player.Session is null);
        Assert.DoesNotContain(bryn.Player.Mails, mail => mail.Theme == "The arena's daily reward");

        // At 21:00 both places are rewarded, the one away included; the next minutes give nothing more.
        game.RunUntil(() => game.Me.Mails.Any(mail => mail.Theme == "The arena's daily reward"), seconds: 40);
        Assert.Single(bryn.Player.Mails, mail => mail.Theme == "The arena's daily reward");
        game.RunFor(5);
        Assert.Single(game.Me.Mails, mail => mail.Theme == "The arena's daily reward");
    }

    [Fact]
    public void A_third_win_while_a_box_waits_leaves_no_second_box_that_opening_the_first_would_take_with_it()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 35;
                (player.ArenaWins, player.ArenaAttacks) = (5, 5);
                player.ArenaBoxes[3] = 401;
            }
        );
        game.CloseLoginOffers();
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        game.RunUntil(() => pad.IsShown("playerList/2/openBoxBtn"));

        // The sixth win, on the first card, while the third card's box waits.
        WinChallenge(game, pad, 0);
        Assert.Equal((6, 401), (game.Me.ArenaWins, Assert.Single(game.Me.ArenaBoxes).Value));

        // The one box opens for its reward, and every card can be challenged again.
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad");
        game.RunUntil(() => pad.IsShown("playerList/0/challengeBtn") && pad.IsShown("playerList/2/openBoxBtn"));
        var tickets = game.Server.Items.Count(game.Me, 160801);
        pad.Click("playerList/2/openBoxBtn");
        game.RunUntil(() => game.Me.ArenaBoxes.Count == 0, seconds: 5);
        Assert.Equal(tickets + 1, game.Server.Items.Count(game.Me, 160801));
        game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
    }

    [Fact]
    public void A_settlement_the_server_was_down_for_mails_the_places_their_reward_when_it_comes_up_once()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();
        var arena = game.Server.Area<ArenaArea>();
        game.RunUntil(() => game.Server.Accounts.Shared<ArenaLadder>().OfPlayer(game.Me.Id) is not null);
        var place = game.Server.Accounts.Shared<ArenaLadder>().RankOf(arena.EntryOf(game.Me));

        // The server stops at noon, before the 21:00 count, and comes back at noon of the next day.
        using var restarted = game.RestartServerAfter(TimeSpan.FromDays(1));
        var me = restarted.FindPlayer(game.Me.Id)!;
        var reward = Assert.Single(me.Mails, mail => mail.Theme == "The arena's daily reward");
        Assert.StartsWith($"You held place {place} of the arena at the count of", reward.Content);

        // Its own count at 21:00 gives that day's reward, and no more.
        restarted.Advance(9 * 3600);
        Assert.Equal(2, me.Mails.Count(mail => mail.Theme == "The arena's daily reward"));
        restarted.Advance(60);
        Assert.Equal(2, me.Mails.Count(mail => mail.Theme == "The arena's daily reward"));
    }

    /// <summary>The letter of the day's place holds that place's gold and honour, as the mailbox shows and gives them.</summary>
    [Fact]
    public void The_daily_rank_reward_letter_gives_the_place_s_gold_and_honour()
    {
        using var game = AmongTownsfolk(0);
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();
        game.RunUntil(() => ladder.OfPlayer(game.Me.Id) is not null);
        Assert.True(ladder.RankOf(ladder.OfPlayer(game.Me.Id)!) > ArenaArea.Robots);
        var (gold, honour) = (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.Honor));
        Assert.True(game.Server.Area<ArenaArea>().GiveRankReward(game.Me, (int)(game.Server.Now / 86_400_000)));

        GameHelper.ExecuteUrl("<a href='openui_SocialPad_0'></a>");
        var pad = game.Pad("SocialPad").WaitFor("The arena's daily reward");
        pad.ClickText("The arena's daily reward");
        pad.WaitFor("of the arena at today's count.");
        game.RunUntil(() => pad.Find<ListView>("ItemList").Count == 2);
        game.Shots("arena-rank-reward-letter");
        pad.Click("Receive");
        game.RunUntil(() => game.Me.Balance(Currency.Gold) > gold);
        Assert.Equal((gold + 5000, honour + 3), (game.Me.Balance(Currency.Gold), game.Me.Balance(Currency.Honor)));
        game.RunUntil(() => GameHelper.GetMoneyNumByCurrencyId(18) == honour + 3);
    }

    [Fact]
    public void The_fight_log_keeps_what_each_character_can_read_and_goes_on_from_an_old_ladder_s_largest_id()
    {
        using var game = AmongTownsfolk(2);
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();
        game.RunUntil(() => ladder.OfPlayer(game.Me.Id) is not null);
        var townsman = game.Server.Area<TownsfolkArea>().Players.First();

        // A ladder saved before its log kept a next id: twenty-five defences of the player, even ids 2 to 50.
        ladder.NextLogId = 0;
        ladder.Log =
        [
            .. Enumerable
                .Range(1, 25)
                .Select(i => new PlayerArenaLogMessage
                {
                    ID = 2 * i,
                    Type = 2,
                    AttackerID = townsman.Id,
                    DefenderPlayerID = game.Me.Id,
                }),
        ];
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(1));
        var log = restarted.Accounts.Shared<ArenaLadder>();
        Assert.Equal((25, 0), (log.Log.Count, log.NextLogId));

        // The next fight goes on from the largest saved id, and the log keeps the last twenty of each side: what
        // neither can read any more is dropped.
        var fight = restarted
            .Area<ArenaArea>()
            .SimulatedChallenge(restarted.FindPlayer(townsman.Id)!, restarted.FindPlayer(game.Me.Id)!);
        Assert.Equal((51, 52), (fight.ID, log.NextLogId));
        Assert.Equal([.. Enumerable.Range(7, 19).Select(i => 2 * i), 51], log.Log.Select(entry => entry.ID));
    }

    [Fact]
    public void A_place_challenged_while_its_character_is_away_keeps_his_strength_as_he_left_it()
    {
        using var game = AmongTownsfolk(2);
        game.RunUntil(() => game.Server.Accounts.Shared<ArenaLadder>().OfPlayer(game.Me.Id) is not null);
        var left = game.Server.Accounts.Shared<ArenaLadder>().OfPlayer(game.Me.Id)!;
        var (combat, health, attack) = (left.Combat, left.MaxHp, left.Attack);
        Assert.True(combat > 0 && health > 0 && attack > 0);

        // The server comes back without him; a simulated player challenges his place meanwhile.
        using var restarted = game.RestartServerAfter(TimeSpan.FromMinutes(10));
        restarted.Advance(5);
        var me = restarted.FindPlayer(game.Me.Id)!;
        var townsman = restarted.Area<TownsfolkArea>().Players.First();
        restarted.Area<ArenaArea>().SimulatedChallenge(townsman, me);

        // His place is fought, and offered to others, at the strength he had, not as a character of no strength.
        var place = restarted.Accounts.Shared<ArenaLadder>().OfPlayer(me.Id)!;
        Assert.Equal((combat, health, attack), (place.Combat, place.MaxHp, place.Attack));
    }

    [Fact]
    public void Now_and_then_a_simulated_player_challenges_the_player_s_place_which_the_log_offers_to_answer()
    {
        using var game = AmongTownsfolk(4);
        var ladder = game.Server.Accounts.Shared<ArenaLadder>();
        var townsfolk = game.Server.Area<TownsfolkArea>().Players.Select(townsman => townsman.Id).ToHashSet();
        game.RunUntil(() => ladder.OfPlayer(game.Me.Id) is not null);
        game.RunUntil(() => ladder.Places.Count(place => townsfolk.Contains(place.PlayerId)) == 2);

        // The player has climbed above the townsfolk: a quarter of an hour on, one of them has challenged his place.
        var own = ladder.OfPlayer(game.Me.Id)!;
        ladder.Places.Remove(own);
        ladder.Places.Insert(ArenaArea.Robots - 1, own);
        game.RunFor(1);
        Assert.DoesNotContain(ladder.Log, log => log.DefenderPlayerID == game.Me.Id);
        game.Server.Advance(15 * 60 + 5);
        game.RunUntil(() => ladder.Log.Any(log => log.DefenderPlayerID == game.Me.Id));
        var defence = ladder.Log.Single(log => log.DefenderPlayerID == game.Me.Id);
        Assert.Contains(defence.AttackerID, townsfolk);
        Assert.Equal(1, game.Me.ArenaDefences);

        // His own card follows at once: the place he holds now, and the defence among his statistics.
        var record = GameDataManager.singlePvpData.arenaData;
        game.RunUntil(() => record.PlayerArenaInfo.AllDefCnt == 1);
        Assert.Equal(ladder.RankOf(own), record.PlayerArenaInfo.ArenaRankIdx);
        Assert.Equal(3, record.ArenaList.Count);

        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        pad.Click("logBtn");
        var outcome = defence.Type == 1 ? "won" : "lost";
        pad.In("LogComponent").WaitFor($"{defence.AttackerName} challenged you and {outcome}.");
        game.Shots("arena-log-defence");
    }

    [Fact]
    public void Sweeping_the_arena_asks_for_the_VIP_power_and_a_fight_first_and_the_server_holds_to_both()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 35);
        game.CloseLoginOffers();

        // Without the VIP power the sweep button offers the VIP ranks; a sweep sent anyway is refused.
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        pad.Click("quickSweepBtn");
        game.Pad("ToolPad").WaitFor("Sweeping the arena is a power of VIP ranks.");
        game.Shots("arena-sweep-vip");
        GUIManager.Instance.ClosePad("ToolPad");
        CServicesPvp.SendPlayerPvpInfoMsg(5, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.NoSweepRight));
        Assert.Equal(0, game.Me.ArenaPoints);

        // With it, a player who never fought there is told to fight once, and the server refuses him as well.
        game.Me.PaidDiamonds = 300;
        game.SignInAgain();
        game.CloseLoginOffers();
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        pad.Click("quickSweepBtn");
        game.Pad("MainTipPad").WaitFor("Fight once in the arena before you sweep it.");
        CServicesPvp.SendPlayerPvpInfoMsg(5, 1);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == ArenaArea.NeverAttacked));

        // After a fight the sweep counts the chosen challenges as won ones.
        game.Me.ArenaAttacks = 1;
        GameDataManager.singlePvpData.arenaData.PlayerArenaInfo.AllAtkCnt = 1;
        var left = game.Server.Area<ArenaArea>().ChallengesLeft(game.Me);
        pad.Click("quickSweepBtn");
        var picker = game.Pad("ToolPad").In("SweepCom").WaitFor("Sweep the arena as won fights?");
        game.Shots("arena-sweep");
        // The line that tells what a sweep spends and the number's buttons stand inside the window, clear of its rim.
        var window = picker.Root.StageBounds.Grown(-WindowRim);
        foreach (var part in new[] { "ins", "minusBtn", "numberTextValue", "addBtn" })
        {
            var bounds = picker.Find(part).StageBounds;
            Assert.True(
                bounds.X >= window.X && bounds.Right <= window.Right,
                $"{part} at {bounds.X}-{bounds.Right} stands outside the window's inside at {window.X}-{window.Right}"
            );
        }
        picker.Click("sureBtn");
        game.RunUntil(() => game.Me.ArenaPoints == 25 * left);
        Assert.Equal(0, game.Server.Area<ArenaArea>().ChallengesLeft(game.Me));

        // The tip tells the points gained and the place held, which a sweep does not change.
        var place = game
            .Server.Accounts.Shared<ArenaLadder>()
            .RankOf(game.Server.Accounts.Shared<ArenaLadder>().OfPlayer(game.Me.Id)!);
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        tips.In("ItemBigTips").WaitFor($"Points +{25 * left}").WaitFor($"Place {place}");

        // The points swept reach the rewards of 50 and 100 points, which can be taken at once.
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
        pad.Click("pointRewardBtn");
        var rewards = pad.In("RewardComponent").WaitFor("100 points");
        Assert.True(rewards.IsShown("pointRewardList/2/getRewardBtn"), "the reward of 100 points waits for a fight");
        Assert.False(rewards.IsShown("pointRewardList/3/getRewardBtn"));
        rewards.Click("pointRewardList/2/getRewardBtn");
        game.RunUntil(() => game.Me.ArenaPointRewards.Count == 1);
    }

    [Fact]
    public void Challenges_are_bought_from_their_count_the_purchase_offering_what_is_left_of_the_day_s_ten()
    {
        using var game = TestGame.EnterWorld(
            (_, player) => (player.Level, player.Wallet[Currency.BoundDiamond]) = (35, 300)
        );
        game.CloseLoginOffers();
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        var free = game.Server.Tables.Constant(ArenaArea.FreeChallengesConstant);
        game.RunUntil(() => pad.Text("addNumBtn") == free.ToString(CultureInfo.InvariantCulture));

        // The purchase opens at the most the day still sells, priced at the ticket's twenty bound diamonds each.
        pad.Click("addNumBtn");
        var buy = game.Pad("ToolPad").WaitFor("Quick Purchase").WaitFor("Arena Ticket").WaitFor("You can buy 10 more.");
        Assert.Equal("10", buy.Text("numberTextValue"));
        Assert.Equal("200", buy.Text("totalTextValue"));
        game.Shots("arena-buy");
        buy.ClickText("Confirm");
        game.RunUntil(() => game.Server.Items.Count(game.Me, 160801) == 10);
        Assert.Equal(100, game.Me.Balance(Currency.BoundDiamond));
        game.RunUntil(() => pad.Text("addNumBtn") == (free + 10).ToString(CultureInfo.InvariantCulture));

        // The day's ten are bought: the server sells no eleventh.
        game.SendRefused(
            new C_SHOP_BUY
            {
                ShopID = 2701,
                Num = 1,
                Type = 14,
            },
            ShopRefusals.LimitReached
        );
        Assert.Equal(10, game.Server.Items.Count(game.Me, 160801));
    }

    [Fact]
    public void The_arena_s_shop_and_pet_help_buttons_lead_to_the_arena_shop_and_the_pets()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                player.Level = 35;
                server.Area<PetArea>().Give(player, Pup);
            }
        );
        game.CloseLoginOffers();

        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        pad.Click("singleShop");
        game.Pad("TokenPad").WaitFor("Honour Goods");
        game.Shots("arena-shop");

        // The shop opens over the arena, which is there again once the shop is closed.
        game.AssertArenaShopOpens(0, "Honour Goods");
        game.RunUntil(() => PadDataManager.PadPetData.HasSamePet(Pup));
        game.Pad("SinglePvpPad").WaitFor("Other opponents").Click("petzzBtn");
        game.Pad("Pet2Pad");
    }

    /// <summary>
    /// The arena pays honour, the arena shop's currency: a won fight makes up what a row of its goods costs, and
    /// before it the shop and the server both refuse the exchange.
    /// </summary>
    [Fact]
    public void Honour_won_in_a_fight_buys_the_arena_shop_s_goods_which_are_refused_while_it_is_short()
    {
        const int HonourPotions = 10401;
        const int Potion = 112103;
        using var game = TestGame.EnterWorld((_, player) => (player.Level, player.Wallet[Currency.Honor]) = (35, 28));
        game.CloseLoginOffers();

        // 28 honour, 30 short of the first goods: the shop says so, and an exchange asked for by hand is refused.
        game.OpenBattles();
        game.Pad("SinglePvpPad").WaitFor("Other opponents").Click("singleShop");
        var shop = game.Pad("TokenPad").WaitFor("Honour Goods").Click("ItemUiList/0").Click("BuysBtn");
        game.Pad("MainTipPad").WaitFor("You do not have enough for that.");
        Assert.False(game.IsShowing("ToolPad"));
        CServicesShop.SendShopExchange(HonourPotions, 1);
        game.Pad("MainTipPad").WaitFor("You do not have enough honour.");
        Assert.Equal((28, 0), (game.Me.Balance(Currency.Honor), ItemHelper.GetItemCount(Potion)));
        GUIManager.Instance.ClosePad("TokenPad");

        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        WinChallenge(game, pad, 2);
        game.RunUntil(() => GameHelper.GetMoneyNumByCurrencyId(18) == 30);
        Assert.Equal(30, game.Me.Balance(Currency.Honor));

        // The win's honour pays for the goods at the shop's own price.
        GameHelper.ExecuteUrl("openui_TokenPad_4_0");
        shop = game.Pad("TokenPad").WaitFor("Honour Goods").Click("ItemUiList/0").Click("BuysBtn");
        game.Pad("ToolPad").WaitFor("Pay 30").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => ItemHelper.GetItemCount(Potion) == 5);
        Assert.Equal(0, game.Me.Balance(Currency.Honor));
        game.RunUntil(() => GameHelper.GetMoneyNumByCurrencyId(18) == 0);
        game.Shots("arena-shop-bought");
    }

    [Fact]
    public void The_day_s_free_challenges_come_back_the_next_day_on_the_open_page_and_at_the_server()
    {
        using var game = AmongTownsfolk(0);
        var free = game.Server.Tables.Constant(ArenaArea.FreeChallengesConstant);
        game.Me.ArenaUsed = free;
        CServicesPvp.SendPlayerPvpInfoMsg(1, 0);
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.PlayerArenaInfo.ArenaCnt == free);
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        game.RunUntil(() => pad.Text("addNumBtn") == "0");

        // A day on, past the morning refresh, the page open all the while counts the day's free challenges again.
        game.Server.Advance(24 * 3600);
        APP.Instance.timer.SetServerTime(game.Server.Now);
        game.RunUntil(() => game.Me.LastDay == game.Server.Area<CalendarArea>().Today);
        game.RunUntil(() => pad.Text("addNumBtn") == free.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(0, game.Me.ArenaUsed);

        // And the server lets one be spent.
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        pad.Click("playerList/2/challengeBtn");
        game.WaitForMap(ArenaMap);
        Assert.Equal(1, game.Me.ArenaUsed);
    }

    [Fact]
    public void Other_opponents_are_offered_once_a_minute_the_button_counting_down_the_wait_between()
    {
        using var game = AmongTownsfolk(0);
        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        int Asked() => game.Sandbox.Requests.OfType<C_PLAYER_ARENA_INFO>().Count(request => request.Type == 3);
        void Pass(int seconds)
        {
            game.Server.Advance(seconds);
            APP.Instance.timer.SetServerTime(game.Server.Now);
            game.RunFor(1.5f);
        }

        pad.Click("ChangeNextBtn");
        game.Pad("MainTipPad").WaitFor("New opponents are offered.");
        Assert.Equal(1, Asked());
        game.RunUntil(() => pad.Text("ChangeNextBtn") is "60s" or "59s");

        // Within the minute the button counts down and a click asks for nothing.
        Pass(20);
        Assert.Matches("^(40|39|38)s$", pad.Text("ChangeNextBtn"));
        pad.Click("ChangeNextBtn");
        game.RunFor(1);
        Assert.Equal(1, Asked());

        // Closed and opened again, the window takes the wait up where it was.
        GUIManager.Instance.ClosePad("SinglePvpPad");
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad");
        game.RunUntil(() => pad.Text("ChangeNextBtn") is "39s" or "38s" or "37s");

        // Once it is over the label comes back, and the next click is answered with other opponents.
        Pass(41);
        game.RunUntil(() => pad.Text("ChangeNextBtn") == "Other opponents");
        pad.Click("ChangeNextBtn");
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_PLAYER_ARENA_INFO>().Count(answer => answer.Type == 3) == 2);
        Assert.Equal(2, Asked());
        Assert.DoesNotContain(
            game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>(),
            refusal => refusal.Code == ArenaArea.ChangeWaiting
        );

        // In a fight the button says the opponents stay, and asks for nothing.
        Pass(61);
        game.RunUntil(() => pad.Text("ChangeNextBtn") == "Other opponents");
        pad.Click("playerList/2/challengeBtn");
        game.WaitForMap(ArenaMap);
        game.RunUntil(() => GUIManager.Instance.GetShowingPad<QKHF.PvpVsPad>() is null, seconds: 20);
        game.OpenBattles();
        pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        pad.Click("ChangeNextBtn");
        game.Pad("MainTipPad").WaitFor("The opponents cannot be changed during a fight.");
        Assert.Equal(2, Asked());
    }

    [Fact]
    public void A_player_who_passes_the_arena_s_level_in_one_gain_finds_his_opponents_offered()
    {
        using var game = TestGame.EnterWorld((_, player) => player.Level = 19);
        game.CloseLoginOffers();
        var characters = game.Server.Area<CharacterArea>();
        var twoLevels = characters.ExpToLevelUp(game.Me);
        game.Me.Level++;
        twoLevels += characters.ExpToLevelUp(game.Me);
        game.Me.Level--;
        characters.GiveExp(game.Me, twoLevels);
        game.RunUntil(() => PadDataManager.characterInfo.level == 21);

        game.OpenBattles();
        var pad = game.Pad("SinglePvpPad").WaitFor("Other opponents");
        game.RunUntil(() => GameDataManager.singlePvpData.arenaData.ArenaList.Count == 3);
        pad.WaitFor("Challenge");
    }
}
