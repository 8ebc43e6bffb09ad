using System.Numerics;
using Lanternfall.Engine;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class TalkScenarios
{
    private const string FirstRow = "MainGuide/taskComponent/taskList/taskList_0";

    private static TaskData Tasks => GameDataManager.taskData;

    [Fact]
    public void Tapping_the_tracker_walks_to_the_elder_whose_talk_hands_the_task_in()
    {
        // The treasure chapters are taken, so that the elder's is the one model that a window shows.
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2]);
        var main = game.Pad("MainPad");
        main.WaitFor("The Guttering Lanterns");
        game.Screenshot("task-tracker");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");

        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Elder Maudlin");
        Assert.Contains("they have burned for three hundred years", talk.Text("leftTalkDescTF"));
        game.RunFor(1);
        // The speaker stands where the task panel is: the panel steps back while the talk shows.
        Assert.False(main.IsShown("MainGuide/LeftGuidePanel"));
        // The speaker faces the viewer, turned a little towards where the hero will stand.
        var elder = Assert.Single(Scenes.FindAll<Animator>(), animator => animator.Object.Parent?.Name == "model_root");
        Assert.True(Vector3.Transform(Vector3.UnitZ, elder.Object.LocalRotation).Z < -0.8f);
        game.ScreenshotBothSizes("npc-dialogue");
        talk.Click("bgShade");
        talk.WaitFor(Game.CharacterInfo.name);
        Assert.Equal("What is making them fade?", talk.Text("rightTalkDescTF"));
        talk.Click("bgShade");
        talk.WaitFor("Arm yourself");
        game.RunFor(1);
        game.ScreenshotBothSizes("npc-dialogue-rewards");
        talk.Click("bgShade");
        game.RunUntil(() => Tasks.GetTaskData(Smith) is not null);
        Assert.False(game.IsShowing("NpcDialoguePad"));
        Assert.Contains(Elder, game.Me.FinishedTasks);
        main.WaitFor("Arms for the Road");
        Assert.True(main.IsShown("MainGuide/LeftGuidePanel/taskComponent"));
    }

    /// <summary>
    /// A player taps through a talk in quick taps, over the chat strip that lies under its panel: the tap just after the
    /// one that closes a greeting, or hands the task in, opens nothing; a moment later the strip opens the chat as ever.
    /// </summary>
    [Fact]
    public void A_tap_just_after_the_last_line_is_part_of_the_talk_and_not_a_tap_on_the_chat_beneath()
    {
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2]);
        var main = game.Pad("MainPad");
        var strip = main.Find("chatStrip");
        main.WaitFor("The Guttering Lanterns");
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1008);
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Boars in the turnips again");
        Assert.True(talk.Find("bgShade").StageBounds.Contains(strip.StageCentre));
        talk.Click("bgShade");
        Assert.False(game.IsShowing("NpcDialoguePad"));
        game.ClickAt(strip.StageCentre);
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("TalkingPad"));
        main.Click("chatStrip");
        game.RunUntil(() => game.IsShowing("TalkingPad"));
        GUIManager.Instance.ClosePad("TalkingPad");
        game.RunUntil(() => !game.IsShowing("TalkingPad"));

        main.Click(FirstRow);
        talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Elder Maudlin").Click("bgShade").Click("bgShade").WaitFor("Arm yourself");
        talk.Click("bgShade");
        Assert.False(game.IsShowing("NpcDialoguePad"));
        game.RunFor(0.2f);
        game.ClickAt(strip.StageCentre);
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("TalkingPad"));
        Assert.Contains(Elder, game.Me.FinishedTasks);
    }

    /// <summary>
    /// A thumb put on the stick in the moment after a talk's last tap, and pushed, walks the hero as soon as the moment
    /// is over, where he stood still until the thumb was lifted and put down again; a press held across that moment on
    /// the chat strip still opens nothing.
    /// </summary>
    [Fact]
    public void A_press_held_past_the_moment_after_a_talk_pushes_the_stick_and_clicks_nothing()
    {
        using var game = TestGame.EnterWorld((_, me) => me.TreasureChapters = [1, 2]);
        var main = game.Pad("MainPad");
        main.WaitFor("The Guttering Lanterns");
        var (stick, strip) = (main.Find("joystick_center").StageCentre, main.Find("chatStrip").StageCentre);

        EndATalk();
        var start = game.HeroPoint;
        game.PressAt(stick);
        InputFeed.MovePointer((stick + new Vector2(0, -50)) * Stage.Current.PixelScale);
        game.RunFor(1.5f);
        Assert.True(SystemManager.IsJoyStickMoving);
        Assert.True(Vector2.Distance(start, game.HeroPoint) > 2, "the hero stood still with the stick pushed");
        game.Release();
        game.Step(2);
        Assert.False(SystemManager.IsJoyStickMoving);

        EndATalk();
        game.PressAt(strip);
        game.RunFor(0.8f);
        game.Release();
        game.RunFor(0.5f);
        Assert.False(game.IsShowing("TalkingPad"));

        void EndATalk()
        {
            Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1008);
            var talk = game.Pad("NpcDialoguePad").WaitFor("Boars in the turnips again");
            talk.Click("bgShade");
            Assert.False(game.IsShowing("NpcDialoguePad"));
            game.RunFor(0.2f);
            Assert.True(Stage.Current.ArePressesHeld);
        }
    }

    [Fact]
    public void Tapping_the_crypt_boss_task_in_the_village_enters_the_crypt_and_hands_the_task_in_after_the_boss()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 50;
                StoryScenarios.StartAt(server, me, AshenKing);
            }
        );
        var main = game.Pad("MainPad");
        main.WaitFor("The Ashen King");
        main.Click("MainGuide/taskComponent/taskList/taskList_0");

        game.WaitForMap(Crypt.Map);
        // Inside, auto-battle takes over and fights hall after hall up to the king; his death readies the task, which
        // hands itself in. The crypt stays open for its end pad, whose count-down takes the hero back.
        game.RunUntil(() => GameDataManager.copyMapData.InsBattleData?.monSeq >= 2, seconds: 120);
        game.Screenshot("crypt-task-fight");
        game.RunUntil(
            () => game.Me.FinishedTasks.Contains(AshenKing) && Tasks.GetTaskData(AshenKing) is null,
            seconds: 300
        );
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.Equal(Crypt.Map, Game.CurrentMapInfo.CurrentMapID);
        game.Screenshot("crypt-task-end");
        game.WaitForMap(TestGame.Village);
    }

    [Fact]
    public void The_warden_opens_the_crypt_and_the_boss_task_says_it_goes_down_there_before_a_tap_takes_the_hero_in()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 50;
                StoryScenarios.StartAt(server, me, CryptBelow);
            }
        );
        var main = game.Pad("MainPad");
        main.WaitFor("The Crypt Below");
        main.Click(FirstRow);
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Warden Ashby");
        while (game.IsShowing("NpcDialoguePad"))
        {
            talk.Click("bgShade");
            game.RunFor(0.5f);
        }

        // The word comes before any map change: the next task points at itself and says where it leads.
        game.RunUntil(() => Tasks.GetTaskData(AshenKing) is not null);
        var guide = game.Pad("GuidePad").WaitFor("down into the Sunken Crypt");
        main.WaitFor("Enter the crypt and defeat The Ashen King");
        Assert.Equal(TestGame.Village, Game.CurrentMapInfo.CurrentMapID);
        game.RunFor(1);
        game.Screenshot("crypt-task-word");

        main.Click(FirstRow);
        game.WaitForMap(Crypt.Map);
        Assert.False(game.IsShowing("GuidePad"));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(99)]
    public void A_leaders_talk_step_that_the_talk_lacks_ends_it_without_harm(int step)
    {
        using var game = TestGame.EnterWorld();
        game.Pad("MainPad").WaitFor("The Guttering Lanterns");

        game.Sandbox.Push(new S_TEAM_NPC_TALK { NpcID = 1001, Step = step });
        game.RunFor(1);
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1001);
        game.Pad("NpcDialoguePad").WaitFor("three hundred years");
    }

    [Fact]
    public void An_npc_without_a_task_shows_its_greeting_and_buttons_and_the_timer_stops_with_the_talk()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Tasks.TrackDataList.Count > 0);
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1008);
        var talk = game.Pad("NpcDialoguePad");
        talk.WaitFor("Boars in the turnips again");
        Assert.Equal("Farewell", talk.Text("taskUiList/0/taskDescTF"));
        talk.Click("taskUiList/0");
        game.RunUntil(() => !game.IsShowing("NpcDialoguePad"));

        // A talk that advances by itself is closed early: its timer must not run on into the next talk.
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1001);
        game.Pad("NpcDialoguePad").WaitFor("three hundred years");
        GUIManager.Instance.ClosePad("NpcDialoguePad");
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1008);
        game.Pad("NpcDialoguePad").WaitFor("Boars in the turnips again");
        game.RunFor(25);
        Assert.True(game.IsShowing("NpcDialoguePad"));
        Assert.NotNull(Tasks.GetTaskData(Elder));
    }

    [Fact]
    public void A_talk_on_the_way_to_an_npc_gives_way_to_his_talk_which_hands_in_his_task_and_not_the_first_one()
    {
        const int ElderNpc = 1001;
        const int Errand = 30004;
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        game.RunUntil(() => Tasks.GetTrackDataByID(Errand) is not null);
        game.Server.Items.Give(game.Me, 112102);
        game.RunUntil(() => Tasks.GetTaskDataByID(Errand, true)?.SubmitState == TaskConst.SUBMIT_STATE_YES);
        var elder = Game.Scene.GetComponent<NpcManager>()!.GetNpcByNpcId(ElderNpc)!.Root!;
        var facing = elder.Rotation;

        // The errand walks the hero to Tull; on the way he talks to the elder, whose story task is ready.
        var row = $"taskList/{Tasks.TrackDataList.FindIndex(entry => entry.TaskId == Errand)}";
        var main = game.Pad("MainPad");
        main.In("MainGuide/taskComponent").Click(row);
        game.RunFor(0.5f);
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", ElderNpc);
        var talk = game.Pad("NpcDialoguePad").WaitFor("Elder Maudlin");
        talk.WaitFor("Farmer Tull");
        Assert.Equal(facing, elder.Rotation);

        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            talk.Click("bgShade");
            game.RunFor(0.5f);
        }

        Assert.True(main.IsShown("TaskPutinComponent"));
        game.RunFor(1);
        Assert.DoesNotContain(Elder, game.Me.FinishedTasks);
        Assert.NotNull(Tasks.GetTaskData(Elder));
    }

    [Fact]
    public void The_npc_of_a_leaders_talk_turns_back_when_it_ends_however_many_steps_the_member_was_shown()
    {
        using var game = TestGame.EnterWorld();
        using var bryn = game.Join("Bryn");
        TeamTaskScenarios.JoinHisTeam(game, bryn);
        game.RunUntil(() => GameDataManager.teamPadData.TeamPlayerNumber() == 2);
        var elder = Game.Scene.GetComponent<NpcManager>()!.GetNpcByNpcId(1001)!.Root!;
        var facing = elder.Rotation;

        bryn.Send(new C_TEAM_NPC_TALK { NpcID = 1001, Step = 0 });
        var talk = game.Pad("NpcDialoguePad").WaitFor("three hundred years");
        game.RunFor(1);
        bryn.Send(new C_TEAM_NPC_TALK { NpcID = 1001, Step = 1 });
        talk.WaitFor("What is making them fade?");
        game.RunFor(1);
        bryn.Send(new C_TEAM_NPC_TALK { NpcID = 1001, Step = QKHF.NpcDialoguePad.TeamNpcTalkTag });
        game.RunUntil(() => !game.IsShowing("NpcDialoguePad"));
        Assert.Equal(facing, elder.Rotation);
    }

    [Fact]
    public void The_storekeepers_storehouse_button_opens_the_storehouse()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() => Tasks.TrackDataList.Count > 0);
        Game.EventSystem.Run("NpcDialoguePad_OpenNPCFunOne", 1005);
        game.Pad("NpcDialoguePad").WaitFor("a stout chest").ClickText("Open the storehouse");

        game.RunUntil(() => game.IsShowing("BagPad"));
        game.RunFor(0.2f);
        Assert.True(GUIManager.Instance.GetShowingPad<QKHF.BagPad>()!.IsStoreHouseOpen);
    }
}
