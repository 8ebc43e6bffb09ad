using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class TeamTaskScenarios
{
    private const int PackHunt = 30003;
    private const int CaptainBryn = 1007;

    private static TaskData Tasks => GameDataManager.taskData;

    private static TeamData Teams => GameDataManager.teamPadData;

    [Fact]
    public void A_team_of_the_task_goal_hunts_together_earns_its_bonus_and_counts_a_shared_hunt_once()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        game.Actor(bryn.Player.FighterId);
        JoinHisTeam(game, bryn);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);

        // Both members are given the team's hunt; the leader's kills count for the member beside him.
        game.RunUntil(() => Tasks.GetTaskDataByID(PackHunt, true) is not null);
        Assert.Contains(bryn.Received<S_ACCEPT_DAILY_TASK>(), accepted => accepted.PlayerTask.TaskID == PackHunt);
        Assert.Contains("[Team]", Tasks.GetTrackDataByID(PackHunt)!.Content);
        Assert.Contains("(0/10)", Tasks.GetTrackDataByID(PackHunt)!.Content);
        for (var kill = 0; kill < 5; kill++)
            game.Beat(game.SpawnMonster(Toadstool), bryn.Player);
        game.RunUntil(() => Tasks.GetTaskDataByID(PackHunt, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);

        // The captain takes it in: a team of two earns 5% more, and both hear the team's count. Bryn stands by the
        // player, wherever the hunt has left him, so that the team is together at the hand-in.
        bryn.Player.Position = game.Me.Position + new Vector2(1, 0);
        var exp = game.Me.Exp;
        // The hunt is the only thing waiting at the captain, so the talk opens straight on its hand-in.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", CaptainBryn);
        var talk = game.Pad("NpcDialoguePad").WaitFor("That sweep held them back.");
        game.Shots("team-task-talk");
        talk.Click("bgShade").WaitFor("We will be back with the next.").Click("bgShade");
        game.RunUntil(() => game.Me.TeamTasksToday == 1);
        Assert.Equal(1050, game.Me.Exp - exp);
        Assert.Equal(1, game.Me.Active.Joined[ActivePointsArea.TeamTasksActivity]);
        game.RunUntil(() => Teams.CurrentTeamData.TeamTaskCurrentCount == 1);
        Assert.Equal(1, Assert.Single(bryn.Received<S_SYN_TEAM_TASK_NUM>()).Num);
        game.Screen.WaitFor("A team of 2 earns 5% more from team tasks.");
        game.RunUntil(() => GameDataManager.taskData.TeamTaskNum == 1);

        // Bryn hands in his own copy of the same hunt: it was one hunt of the team, which still counts one.
        bryn.Player.Tasks.Single(held => held.TaskId == PackHunt).SubmitState = TaskArea.Ready;
        bryn.Send(new C_SUBMIT_DAILY_TASK { TaskID = PackHunt, Finish = 1 });
        game.RunUntil(() => bryn.Received<S_SYN_TEAM_TASK_NUM>().Count == 2);
        Assert.Equal(1, bryn.Player.TeamTasksToday);
        Assert.All(bryn.Received<S_SYN_TEAM_TASK_NUM>(), count => Assert.Equal(1, count.Num));
        game.RunFor(1);
        Assert.Equal(1, Teams.CurrentTeamData.TeamTaskCurrentCount);

        // The next sweep is handed out again, and shows the team's count.
        game.RunUntil(() => Tasks.GetTrackDataByID(PackHunt)?.Content.Contains("(1/10)") == true);
        game.Shots("team-task-track");

        // In the task pad it joins the daily folder under the shared name of a kind without its own.
        var pad = game.Open("TaskPad").WaitFor("Daily Errands");
        Assert.Contains("Daily Errand", pad.TextBounds().Select(text => text.Text));
        game.Shots("team-task-pad");
        GUIManager.Instance.ClosePad("TaskPad");
        game.RunUntil(() => !game.IsShowing("TaskPad"));

        // Nor while a member stands far off: the server keeps the rule that the talk shows, and nothing is paid.
        var task = game.Me.Tasks.Find(held => held.TaskId == PackHunt)!;
        task.SubmitState = TaskArea.Ready;
        bryn.Player.Position = game.Me.Position + new Vector2(30, 0);
        Requests.Send(new C_SUBMIT_DAILY_TASK { TaskID = PackHunt, Finish = 1 });
        game.Screen.WaitFor("The whole team must stand close to hand in the team task.");
        Assert.Equal(1, game.Me.TeamTasksToday);
        Assert.Contains(game.Me.Tasks, held => held.TaskId == PackHunt);

        // At five the day turns: yesterday's hunt counts no more, for the members nor on the team's track.
        foreach (var member in new[] { game.Me, bryn.Player })
            game.Server.Area<TeamTaskArea>().OnNewDay(member);
        game.RunUntil(() => Tasks.GetTrackDataByID(PackHunt)?.Content.Contains("(0/10)") == true);
        Assert.Equal(0, Teams.CurrentTeamData.TeamTaskCurrentCount);
        Assert.Equal(0, bryn.Received<S_SYN_TEAM_TASK_NUM>()[^1].Num);

        // Out of the team it cannot be handed in.
        Requests.Send(new C_LEAVE_TEAM());
        game.RunUntil(() => !Teams.SelfHasTeam);
        Requests.Send(new C_SUBMIT_DAILY_TASK { TaskID = PackHunt, Finish = 1 });
        game.Screen.WaitFor("Hand in the team task together with your team.");
        Assert.Equal(0, game.Me.TeamTasksToday);
    }

    [Fact]
    public void Go_on_the_team_hunt_walks_the_member_to_its_toadstools_and_his_kills_count()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        JoinHisTeam(game, bryn);
        game.RunUntil(() => Tasks.GetTaskDataByID(PackHunt, true) is not null);

        Game.EventSystem.Run("OnMain_OnClickMenuApp", 16);
        // The hunt is the daily folder's last cell, titled as the tasks of a kind without names of their own are.
        var pad = game.Pad("TaskPad")
            .WaitFor("Daily Errand")
            .ClickText("Daily Errand")
            .WaitFor("Captain Bryn wants a team");
        game.ScreenshotBothSizes("team-task-pad");
        pad.Click("goBtn");
        game.RunUntil(() => game.Me.MapId == Wilds && game.IsInWorld, seconds: 60);
        game.RunUntil(() => game.Me.Tasks.Single(task => task.TaskId == PackHunt).Track[^1] > 0, seconds: 90);
    }

    /// <summary>Bryn forms a team of the task's goal and the player takes his invitation.</summary>
    [Fact]
    public void Go_to_task_on_the_team_page_opened_from_the_activity_hall_sets_out_on_the_main_screen()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        TakeHimIntoMyTeam(game, bryn);
        game.RunUntil(() => Tasks.GetTaskDataByID(PackHunt, true) is not null);

        // The hall's team tasks open the team's page over the hall, where the leader sets out on the hunt.
        var hall = ActivityHallScenarios.OpenHall(game);
        var row = GameDataManager.activitiesData.recommend.FindIndex(data =>
            data.cfg.ACTIVITY_ID == ActivePointsArea.TeamTasksActivity
        );
        hall.Click($"ActivityItemList/{row}/go");
        var team = game.Pad("TeamPad").WaitFor("Bryn").WaitFor("Go to task");
        game.ScreenshotBothSizes("team-task-go-over-hall");
        team.ClickText("Go to task");
        game.RunUntil(() => game.IsShowing("MainPad"));
        game.RunFor(1);
        Assert.Equal(TestGame.Village, game.Me.MapId);
        Assert.False(game.IsShowing("ActivityPad"));
        Assert.False(game.IsShowing("TeamPad"));
        game.ScreenshotBothSizes("team-task-set-out");
        game.RunUntil(() => game.Me.MapId == Wilds && game.IsInWorld, seconds: 60);
    }

    [Fact]
    public void Go_to_task_without_a_hunt_held_walks_the_leader_to_the_captain_who_sets_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20);
        game.Me.TeamTasksToday = int.Parse(
            game.Sandbox.Server.Tables.ConstantExt(304),
            System.Globalization.CultureInfo.InvariantCulture
        );
        using var bryn = game.Join("Bryn", player => player.Level = 20);
        TakeHimIntoMyTeam(game, bryn);
        game.RunUntil(() => Teams.TeamPlayerNumber() == 2);

        // The day's hunts all handed in, no hunt is held: the team page's button leads to the captain instead.
        GameHelper.ExecuteUrl("openui_TeamPad_4001");
        game.Pad("TeamPad").WaitFor("Bryn").ClickText("Go to task");
        game.RunUntil(() => game.IsShowing("NpcDialoguePad"), seconds: 60);
        game.Pad("NpcDialoguePad").WaitFor("Captain Bryn");
        Assert.Null(Tasks.GetTaskDataByID(PackHunt, true));
    }

    private static void TakeHimIntoMyTeam(TestGame game, TestPeer bryn)
    {
        game.Actor(bryn.Player.FighterId);
        Requests.Send(new C_CREATE_TEAM { Type = TeamTaskArea.TeamTaskTarget });
        game.RunUntil(() => Teams.SelfHasTeam && Teams.IsLeader);
        Requests.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = bryn.Player.Id });
        game.RunUntil(() => bryn.Received<S_SOME_BODY_INVITE_JOIN>().Count > 0);
        bryn.Send(new C_AGREE_INVITE_TEAM { InvitePlayerID = game.Me.Id });
    }

    /// <summary>Bryn forms a team and the player takes his invitation by its tip.</summary>
    internal static void JoinHisTeam(TestGame game, TestPeer bryn)
    {
        bryn.Send(new C_CREATE_TEAM { Type = TeamTaskArea.TeamTaskTarget });
        bryn.Send(new C_INVITE_JOIN_TEAM { InviteePlayerID = game.Me.Id });
        game.Pad("MainTipPad").WaitFor("Bryn invites you to a team.").Click("yesBtn");
    }
}
