using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The guild party activities are played as party copy maps: the hall's row opens the entry, whose button opens the
/// team pad on the activity's target, and the team's entry leads into the copy map. The test clock stands at Wednesday
/// noon, in the mirage's hours; the adventure runs on Saturday and Sunday evenings.
/// </summary>
public sealed class PartyActivityScenarios
{
    private const int MirageCopy = 30601;
    private const int MirageMap = 3061;
    private const int EmberRoad = 30502;
    private const int EmberRoadMap = 3052;
    private const int Scroll = 140101;

    private static ActivitiesData Data => GameDataManager.activitiesData;

    private static TeamData Teams => GameDataManager.teamPadData;

    private static int Joined(int activity) => Data._ActivityDataDic[activity].joinedCount;

    private static int EntriesLeft(int copyType) => GameDataManager.copyMapData.GetInsTimes(1, copyType);

    /// <summary>Through the entry and its button to the team pad, where the player forms a team of two.</summary>
    private static UiDriver LeadATeam(
        TestGame game,
        TestPeer member,
        int activity,
        int target,
        string entries = "Entries left today: 1"
    )
    {
        var lobby = GoToTheTeamPad(game, activity, target, entries);
        if (Data.ActiveIsOpen(activity))
            game.ScreenshotBothSizes($"party-activity-{activity}-lobby");
        var pad = lobby.Click("creationTeamBtn");
        game.RunUntil(() => Teams.IsLeader && Teams.CurrentTeamData.TeamTargetID == target);
        member.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
        pad.WaitFor("Bryn");
        if (Data.ActiveIsOpen(activity))
            game.ScreenshotBothSizes($"party-activity-{activity}-team");
        return pad;
    }

    /// <summary>
    /// The entry, and its button to the team pad on the activity's target. While the activity is open the entry is
    /// reached from the hall's row; else by its link, as the hall's go is shut.
    /// </summary>
    private static UiDriver GoToTheTeamPad(
        TestGame game,
        int activity,
        int target,
        string entries = "Entries left today: 1"
    )
    {
        if (Data.ActiveIsOpen(activity))
        {
            var hall = ActivityHallScenarios.OpenHall(game);
            hall.Click("Tog_1").WaitFor(GameHelper.GetLanText("ActivityName", activity));
            var row = Data.limit.FindIndex(data => data.cfg.ACTIVITY_ID == activity);
            hall.Click($"ActivityItemList/{row}/go");
        }
        else
            GameHelper.ExecuteUrl($"<a href='openui_ActivityEnterPad_{activity}'></a>");
        var entry = game.Pad("ActivityEnterPad").WaitFor(entries);
        if (Data.ActiveIsOpen(activity))
            game.ScreenshotBothSizes($"party-activity-{activity}-entry");
        entry.Click("goToBtn");
        game.RunUntil(() => game.IsShowing("TeamPad") && Teams.CurrentSelectSrcID == target);
        return game.Pad("TeamPad");
    }

    /// <summary>The leader's entry after the warning for a team of two, and the ready check that both pass.</summary>
    private static void EnterTogether(TestGame game, TestPeer member, UiDriver pad)
    {
        pad.WaitFor("Enter").Click("enterMapBtn");
        game.Pad("ToolPad").WaitFor("Only two of you will go in.").Click("ToolDialogTip/sureBtn");
        PassTheReadyCheck(game, member);
    }

    private static void PassTheReadyCheck(TestGame game, TestPeer member)
    {
        game.Pad("TeamWindowPad").WaitFor("Entering in").Click("sureBtn");
        game.RunUntil(() => Teams.OpenInstanceData.playerId.Contains(game.Me.Id));
        member.Send(new C_AGREE_JOIN_INSTANCE { State = 2 });
    }

    [Theory]
    [InlineData(0.5, 4, 3001, MirageCopy, MirageMap, 2, "The illusion is broken!|Victory")] // Wednesday 12:30
    // Saturday 19:30: the road of level 20, whose end tells the boosts gathered and what the road gave.
    [InlineData(
        72 + 7.5,
        5,
        3502,
        EmberRoad,
        EmberRoadMap,
        3,
        "The road is behind you|Experience boost: 12%|Gold boost: 5%|Item boost: 0%|Monsters defeated: |4800|1400"
    )]
    public void A_party_enters_in_the_activity_s_hours_wins_and_takes_part_and_its_rewards(
        double hoursAfterNoon,
        int activity,
        int target,
        int copy,
        int map,
        int scrolls,
        string won
    )
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            configure: options => options with { StartTime = options.StartTime.AddHours(hoursAfterNoon) }
        );
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        var copyType = LoadConfigHelper.GetInstanceConfig(copy)!.TYPE;
        Assert.Equal(1, EntriesLeft(copyType));
        var pad = LeadATeam(game, bryn, activity, target);
        EnterTogether(game, bryn, pad);

        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == map && game.IsInWorld, seconds: 60);
        Assert.Same(game.Me.Map, bryn.Player.Map);
        Assert.Equal(0, EntriesLeft(copyType));
        Assert.False(game.IsShowing("ActivityEnterPad"));
        game.RunFor(1);
        game.Screenshot($"party-activity-{activity}-in-copy");
        var scrollsBefore = ItemHelper.GetItemCount(Scroll);
        // The road's boosts, in tenths of a percent, as the server grants them on the way.
        if (copy == EmberRoad)
        {
            game.Me.Send(new S_SYN_INSTANCE_EFFECT { ExpAdd = 125, MoneyAdd = 50 });
            // The adventure's bonuses stand at the top, clear of the wheel of skills and of the widgets at the right.
            var main = game.Pad("MainPad").WaitFor("12%");
            Assert.Equal(5, main.Find<ListView>("child_AdventureProgress/proList").Count);
            SkillWheel.AssertClearOf(
                game,
                main,
                "child_AdventureProgress",
                "child_RightQuitAndTime",
                "child_changeTransBuff",
                "copyGuide_1",
                "left",
                "rightUp",
                "mainAppMenuComponent"
            );
            game.ScreenshotBothSizes("party-activity-5-bonuses");
        }
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();

        var end = game.Pad("CopyMapEndPad");
        foreach (var text in won.Split('|'))
            end.WaitFor(text);
        game.ScreenshotBothSizes($"party-activity-{activity}-won");
        game.RunUntil(() => Joined(activity) == 1);
        Assert.Equal(scrollsBefore + scrolls, ItemHelper.GetItemCount(Scroll));
        Assert.Equal(1, bryn.Player.Active.Joined[activity]);

        // The entry says so: no entries are left today.
        GameHelper.ExecuteUrl($"<a href='openui_ActivityEnterPad_{activity}'></a>");
        game.Pad("ActivityEnterPad").WaitFor("Entries left today: 0");
    }

    [Fact]
    public void Past_midnight_the_mirage_hunt_s_entry_gives_today_s_hours_and_counts_them_down_once_they_come()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            configure: options => options with { StartTime = options.StartTime.AddHours(15) }
        );

        // At three in the morning, before the day's refresh hour, the midday hunt is still to come today.
        GameHelper.ExecuteUrl("<a href='openui_ActivityEnterPad_4'></a>");
        var entry = game.Pad("ActivityEnterPad").WaitFor("Opens 12:00–14:00 today.");

        game.Server.Advance(9.5f * 3600);
        Requests.Send(new C_HEARTBEAT_CHECK());
        entry.WaitFor("Ends in 01:");
    }

    [Theory]
    [InlineData(3.0, 4, 3001, MirageCopy, false)] // Wednesday 15:00, after the mirage
    [InlineData(7.5, 5, 3502, EmberRoad, false)] // Wednesday 19:30: the adventure's hours, not its day
    [InlineData(0.5, 4, 3001, MirageCopy, true)] // Wednesday 12:30, with the day's entry spent
    public void A_party_is_refused_outside_the_activity_s_hours_and_without_entries(
        double hoursAfterNoon,
        int activity,
        int target,
        int copy,
        bool entrySpent
    )
    {
        var copyType = copy == MirageCopy ? PartyActivitiesArea.MirageCopy : PartyActivitiesArea.AdventureCopy;
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            configure: options => options with { StartTime = options.StartTime.AddHours(hoursAfterNoon) }
        );
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        if (entrySpent)
        {
            // The day's entry went on an earlier run.
            game.Me.CopyEntries[copyType] = new CopyEntries { Used = 1 };
            game.Me.Send(
                new S_SYN_INS_TIMES
                {
                    PitMsg = new PlayerInsTimesMsg { Type = copyType, Times = 1 },
                }
            );
            game.RunUntil(() => EntriesLeft(copyType) == 0);
            EnterTogether(game, bryn, LeadATeam(game, bryn, activity, target, "Entries left today: 0"));
            game.Screen.WaitFor("You have no entries left today.");
        }
        else
        {
            int NotRunning() =>
                game
                    .Sandbox.Sent.OfType<S_EXCEPTION_MSG>()
                    .Count(refusal => refusal.Code == ActivityRefusals.NotRunning);

            // The team pad forms no team for a closed goal, and the server refuses a team that asks all the same.
            GoToTheTeamPad(game, activity, target).Click("creationTeamBtn");
            game.Pad("ToolPad").WaitFor(GameHelper.GetLanText("teaminfo", $"dontActiveTime_{activity}"));
            game.Screenshot($"party-activity-{activity}-closed");
            game.Pad("ToolPad").Click("ToolDialogTip/sureBtnSingle");
            Assert.False(Teams.SelfHasTeam);
            CServicesTeam.SendCreateTeam(target, 0);
            game.Screen.WaitFor("That activity is not running.");
            game.RunFor(0.5f);
            Assert.Equal(1, NotRunning());
            Assert.Null(game.Me.Team);
            Assert.False(Teams.SelfHasTeam);

            // A team of another goal may not be turned to it either, and when it opens the copy it is kept out at
            // the entry.
            CServicesTeam.SendCreateTeam(0, 0);
            game.RunUntil(() => Teams.IsLeader);
            CServicesTeam.SendChangeTeamInfo(target, 20, 20);
            game.RunUntil(() => NotRunning() == 2);
            Assert.Equal(TeamArea.DefaultTarget, game.Me.Team!.Target);
            bryn.Send(new C_APPLY_JOIN_TEAM { TargetPlayerID = game.Me.Id });
            game.RunUntil(() => Teams.TeamPlayerNumber() == 2);
            CServicesTeam.SendOpenInstance(copy);
            PassTheReadyCheck(game, bryn);
            game.RunUntil(() => NotRunning() == 3);
        }

        game.RunFor(1);
        Assert.Null(game.Me.Map!.CopyRun);
        Assert.False(game.Me.Active.Joined.ContainsKey(activity));
        Assert.Equal(entrySpent ? 1 : 0, game.Me.CopyEntries.GetValueOrDefault(copyType)?.Used ?? 0);
    }

    [Fact]
    public void A_road_of_the_adventure_lost_to_time_still_gives_the_items_that_its_end_pad_lists()
    {
        using var game = TestGame.EnterWorld(
            (_, me) => me.Level = 20,
            configure: options => options with { StartTime = options.StartTime.AddHours(72 + 7.5) }
        );
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        EnterTogether(game, bryn, LeadATeam(game, bryn, PartyActivitiesArea.Adventure, 3502));
        game.RunUntil(() => Game.CurrentMapInfo.CurrentMapID == EmberRoadMap && game.IsInWorld, seconds: 60);
        game.RunFor(1);
        Game.EventSystem.Run("AutoGame_Stop");
        var scrolls = ItemHelper.GetItemCount(Scroll);

        // The road's ten minutes run out with its monsters standing: a loss, whose end still lists the road's items.
        game.Server.Advance(LoadConfigHelper.GetInstanceConfig(EmberRoad)!.DURATION + 1);
        var end = game.Pad("CopyMapEndPad").WaitFor("The road is behind you");
        game.ScreenshotBothSizes("party-activity-adventure-lost");
        var listed = GameDataManager.copyMapData.BattleResultData.rewardInfo;
        Assert.False(GameDataManager.copyMapData.BattleResultData.isWin);
        Assert.Contains(listed, line => line[1] == Scroll);
        game.RunUntil(() => ItemHelper.GetItemCount(Scroll) == scrolls + listed.Find(line => line[1] == Scroll)![2]);
        Assert.False(game.Me.Active.Joined.ContainsKey(PartyActivitiesArea.Adventure));
    }
}
