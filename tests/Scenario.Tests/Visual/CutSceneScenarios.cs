/*
 * Plays cut-scenes in a running world and checks what starts them, what they hold back while they
 * play and what they leave behind. They start from a walk through an arch, a call to LoadTimeline,
 * a game event or a server broadcast, or from Play, which builds one out of single clips. The
 * tests follow them through the shared TimelineManager, whose IsPlotIng tells whether one is
 * running, and through TimelinePad, which shows the words and buttons. AssertControlIsBack is the
 * common check that one has ended cleanly. Each test has its own game, made with the instance and
 * closed by Dispose.
 */
using System.IO.Compression;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class CutSceneScenarios : IDisposable
{
    private const int AshenKingWakes = 80001;
    /// <summary>
    /// LoadTimeline cannot play this one: the tests use it to see that its end action runs all the
    /// same.
    /// </summary>
    private const int TriggerModel = 80002;
    private const int AshenKingStirs = 80003;

    /// <summary>Where the crypt's last arch spans the way to the Ashen King's hall.</summary>
    private const float CryptArchZ = 101;

    /// <summary>The result that never cuts another cut-scene short.</summary>
    private const int PatientResult = 80025;
    /// <summary>
    /// The name that Play gives to its one object. The clips find their target by it, so both have
    /// to use this constant.
    /// </summary>
    private const string Prop = "prop";
    private const string PadName = "TimelinePad";

    private readonly TestGame game = TestGame.EnterWorld(veteran: true);

    private static TimelineManager Manager => TimelineManager.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Passing_the_last_arch_wakes_the_king_and_control_returns_afterwards()
    {
        WalkThroughArch();
        var pad = game.Pad(PadName);

        pad.WaitFor("That light... it came from our lanterns.");
        Watch(0.6f, "1-hall");
        Assert.True(SoftensTheDistance(Graphics.BuildFrame()));
        Assert.True(Shows(Graphics.BuildFrame(), ShaderKind.Ripple));

        // The cut-scene's lens sees the caverns' mist and shade, as the world's camera does.
        Assert.Equal([ShaderKind.RampFog, ShaderKind.Veil], LooksThrough(Graphics.BuildFrame(), "Lens"));
        // With the camera's effects switched off, the fog and the veil must both vanish from the
        // lens, which proves that they come from there. They are switched on again because the
        // rest of the scene is watched with them.
        CamerasManager.Instance!.PPV.Enabled = false;
        Assert.Empty(LooksThrough(Graphics.BuildFrame(), "Lens"));
        CamerasManager.Instance.PPV.Enabled = true;
        Watch(1.9f, "2-rising");
        pad.WaitFor("The Ashen King");
        Watch(0.8f, "3-title");
        pad.WaitFor("Another moth, come down to warm its wings at my fire.");
        // A speaker other than the player is shown by the talk's emblem, which stands for anyone.
        Assert.Equal("ui://MainTipPad/npcicon", pad.Find<ImageLoader>("dialoguetips/icon").Url);
        // The time is read while a line of dialogue is up. It must be unchanged at the next line,
        // more than a second later, since the director stands still while people talk.
        var heldAt = Manager.TimelineInst!.TimelineDirector!.Time;
        Watch(1, "4-dialogue");
        pad.WaitFor("That flame was lit in Lanternfall. I have come to carry it home.");
        Assert.Equal(Game.CharacterInfo.name, pad.Text("pname"));
        Assert.Equal(heldAt, Manager.TimelineInst.TimelineDirector.Time);
        Watch(1, "5-answer");
        game.RunUntil(() => !pad.IsShown("dialoguetips"));
        Watch(1, "6-blow");

        game.RunUntil(() => !Manager.IsPlotIng);
        AssertControlIsBack();
    }

    [Fact]
    public void The_words_that_monsters_may_start_a_picture_was_taken_and_a_buff_zone_was_entered_are_taken_without_an_answer()
    {
        CServicesInstance.SendMonsterStartAttack();
        CServicesBattle.SendPlayerMessage(Game.CharacterInfo.fighterId);
        // A forged fighter id changes nothing either.
        CServicesBattle.SendPlayerMessage("someone-else");
        Requests.Send(new C_TAKE_PHOTO());
        // The photo request is sent last, so the ones before it can be counted once it has
        // arrived.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_TAKE_PHOTO>().Any());

        // The player's own id and the foreign one both reach the server, hence two.
        Assert.Equal(2, game.Sandbox.Requests.OfType<C_SKY_TOWER_DMG>().Count());
        Assert.Single(game.Sandbox.Requests.OfType<C_MONSTER_START_ATK>());
        Assert.DoesNotContain(game.Sandbox.Warnings, warning => warning.StartsWith("No answer"));
    }

    [Fact]
    public void A_window_open_when_a_cut_scene_starts_or_opened_while_it_plays_is_out_of_sight_and_reach_until_it_ends()
    {
        const string teamWindow = "TeamWindowPad";
        const string card = "PlayerInfoCardPad";
        game.Open(teamWindow);
        // The window is kept from before the cut-scene, so its alpha can be read while it is out
        // of sight.
        var window = GUIManager.Instance.GetActivePad(teamWindow)!.MainWnd!;

        Manager.LoadTimeline(AshenKingWakes, null);
        game.RunUntil(() => game.IsShowing(PadName));
        GUIManager.Instance.ShowPad(card);
        game.RunUntil(() => game.IsShowing(card));
        // Escape must not close a window that the player cannot see.
        game.PressKey(Key.Escape);
        game.RunFor(0.5f);
        Assert.True(game.IsShowing(teamWindow));
        // Hiding works through alpha alone: the window still counts as showing, which lets it
        // return as it was.
        Assert.Equal(0, window.Alpha);
        Assert.Equal(0, GUIManager.Instance.GetActivePad(card)!.MainWnd!.Alpha);

        game.Pad(PadName).Click("jumpbtn");
        AssertControlIsBack();
        Assert.True(game.IsShowing(teamWindow));
        Assert.Equal(1, window.Alpha);
        Assert.Equal(1, GUIManager.Instance.GetActivePad(card)!.MainWnd!.Alpha);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_help_text_left_open_is_put_away_when_a_cut_scene_starts_and_a_question_waits_for_its_answer(
        bool question
    )
    {
        const string text = "How the rebuild counts.";
        if (question)
            GameHelper.ShowTip_Dialog("The rebuild", text, () => { });
        else
            GameHelper.ShowTip_HelpTips(game.Pad("MainPad").Find("MainGuide/taskComponent"), text, "The rebuild");
        // The text has to be up before the cut-scene starts, or the case of the help text would
        // pass without testing anything.
        game.Pad("ToolPad").WaitFor(text);

        Manager.LoadTimeline(AshenKingWakes, null);
        game.RunUntil(() => game.IsShowing(PadName));
        game.RunFor(0.5f);
        // The flag is the expected result as well: a question stays showing and help text is gone.
        // The same check after the end proves that the help text does not come back.
        Assert.Equal(question, game.IsShowing("ToolPad"));
        game.Pad(PadName).Click("jumpbtn");
        AssertControlIsBack();
        Assert.Equal(question, game.IsShowing("ToolPad"));
    }

    [Fact]
    public void The_player_cannot_steer_until_the_cut_scene_is_skipped()
    {
        WalkThroughArch();
        game.RunFor(4);
        var before = game.HeroPoint;
        // The hero's position must stay exactly the same under six frames of joystick input, four
        // seconds into the scene.
        Steer();
        Assert.Equal(before, game.HeroPoint);

        game.Pad(PadName).Click("jumpbtn");

        AssertControlIsBack();
        // Walking back to where the walk to the arch began must not start the cut-scene again.
        game.WalkTo(new Vector2(72, 91));
        Assert.False(Manager.IsPlotIng);
    }

    [Fact]
    public void A_replaced_or_unplayable_cut_scene_leaves_nothing_behind_and_its_end_action_runs()
    {
        List<string> ended = [];

        Manager.LoadTimeline(AshenKingWakes, () => ended.Add("replaced"));
        // No frame runs between the two calls, so the first cut-scene is replaced while it is
        // still being started. Both end actions must run, each once and in the order of the calls.
        Manager.LoadTimeline(TriggerModel, () => ended.Add("unplayable"));
        game.RunFor(1);

        Assert.Equal(["replaced", "unplayable"], ended);
        AssertControlIsBack();
    }

    [Fact]
    public void A_copy_maps_result_follows_its_cut_scene_cuts_another_short_and_is_never_lost()
    {
        List<string> shown = [];
        // Raises the event for a copy map's end and notes the name once the result is allowed to
        // show.
        void Result(int timeline, string name) =>
            Game.EventSystem.Run<int, Action?>(EventNames.OnCheckTimelineByCopyEnd, timeline, () => shown.Add(name));

        Result(AshenKingWakes, "after the cut-scene");
        game.RunUntil(() => Manager.IsPlotIng);
        Assert.Empty(shown);
        Result(PatientResult, "waits");
        Result(TriggerModel, "cuts it short");
        // Only the result that cuts short has joined the first one's; "waits" is not in the list.
        // No frame has run since the calls, so the cut takes effect at once.
        Assert.Equal(["after the cut-scene", "cuts it short"], shown);
        AssertControlIsBack();

        // The same cut-scene is not played twice in a row, but the result still shows.
        Result(AshenKingWakes, "seen already");
        Assert.Equal("seen already", shown[^1]);
        Assert.False(Manager.IsPlotIng);
    }

    [Fact]
    public void What_follows_a_cut_scene_follows_it_once_and_not_every_later_change_of_map()
    {
        const int wakesThenAutoPlay = 80090;
        var row = TableWriter
            .Build<Config_modelshowContainer>(
                "ID RESNAME UIRESNAME FUNNYIDLE",
                $"{wakesThenAutoPlay} ashen_king_wakes ashen_king_wakes 2"
            )
            .list[0];
        // The row is added to the loaded table rather than replacing it, so the other cut-scenes
        // can still be found.
        LoadConfigManager.ModelShowContainer.dict[wakesThenAutoPlay] = row;
        var autoPlays = EventSpy.On(EventNames.AutoGame_Start);

        Manager.LoadTimeline(wakesThenAutoPlay, null);
        game.RunUntil(() => Manager.IsPlotIng);
        Manager.OnTimelineSkip();
        Assert.Single(autoPlays);

        // Auto-play is stopped first, then the map changes twice. A handler left over from the
        // cut-scene would raise the start event again on one of these changes.
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        game.TravelTo(TestGame.Wilderness);
        game.TravelTo(TestGame.Village);
        Assert.Single(autoPlays);
    }

    [Fact]
    public void A_tasks_cut_scene_brings_the_buff_of_the_first_range_that_holds_the_task_and_is_not_played_twice()
    {
        const int task = 150;
        var (power, shield) = (101, 102);
        Game.GameConst.TimelineTask[task] = AshenKingWakes;
        // The ranges are tried in table order and include both ends. Task 150 lies outside 160 to
        // 300 and inside 100 to 150, so it brings buff 101. The range 150 to 150 holds it too but
        // comes later, so 102 must not appear.
        LoadConfigManager.TaskautobuffContainer = TableWriter.Build<Config_taskautobuffContainer>(
            "ACCEPT_TASK_ID SUBMIT_TASK_ID BUFF_ID TYPE_PARAM",
            "160 300 102 0",
            "100 150 101 0",
            "150 150 102 0"
        );
        var buffs = Game.Scene.MainPlayerEntity!._BuffMgr!;

        Game.EventSystem.Run(EventNames.OnCheckTimelineByTask, task);
        game.RunUntil(() => Manager.IsPlotIng);
        Assert.Equal((true, false), (buffs.ContainsBuff(power), buffs.ContainsBuff(shield)));

        Manager.OnTimelineSkip();
        // The buff is taken off by hand, so that a second one from the repeated event would be
        // noticed.
        buffs.RemoveBuff(power, restore: true);
        Game.EventSystem.Run(EventNames.OnCheckTimelineByTask, task);
        game.RunFor(1);
        Assert.False(Manager.IsPlotIng || buffs.ContainsBuff(power));
    }

    [Fact]
    public void A_monster_whose_death_has_a_cut_scene_plays_it_when_it_falls()
    {
        Game.GameConst.TimelineMonsterDie[SampleIds.Boar] = AshenKingWakes;
        var boar = game.SpawnMonster(SampleIds.Boar);
        // The monster's mere arrival must not start what is meant for its death.
        Assert.False(Manager.IsPlotIng);

        game.Beat(boar);

        game.RunUntil(() => game.IsShowing(PadName));
        Assert.Equal(AshenKingWakes, Manager.LastTimeID);
    }

    [Fact]
    public void A_copy_maps_wave_plays_its_cut_scene_then_its_closing_line_and_keeps_its_wall_down()
    {
        var wall = new SceneObject("iron_gate");
        // The gate is listed by the terrain under its name, and the table row below refers to it
        // by that same name.
        new SceneObject("Land").Add(new TerrainWorldConfig { NamedObjects = [wall] });
        // The one row is for instance 7, wave 2: it names the cut-scene, the gate to lower and the
        // closing line.
        LoadConfigManager.SceneMonsterTimelineContainer = TableWriter.Build<Config_scene_monster_timelineContainer>(
            "ID INSTANCEID CURNSEQ TIMELINEID TERRAINOBJECTNAME PUSHDIALOGIDID_END",
            $"1 7 2 {AshenKingWakes} iron_gate {AshenKingWakes}"
        );
        List<int> waves = [];
        void Wave(int wave) =>
            Game.EventSystem.Run<int, int, Action?>(
                EventNames.OnCheckTimelineByMonsterSeq,
                7,
                wave,
                () => waves.Add(wave)
            );

        // Wave 1 comes before the row's wave, so the gate stays up, nothing plays and, as the list
        // of waves shows later, the callback does not run.
        Wave(1);
        game.RunFor(1);
        Assert.True(wall.Active);
        Assert.False(Manager.IsPlotIng);

        Wave(2);
        game.RunUntil(() => game.IsShowing(PadName));
        Assert.False(wall.Active);
        game.Pad(PadName).Click("jumpbtn");
        var tips = game.Pad("MainTipPad").WaitFor("Another moth, come down to warm its wings at my fire.");
        game.RunFor(0.5f);
        Assert.True(tips.Find("TaskDialogueTips").IsShownOnStage);
        game.Screenshot("cutscene-wave-closing-line");
        // The callback ran once, for the wave with a cut-scene, and only after that had been
        // skipped.
        Assert.Equal([2], waves);

        // The gate is raised by hand to show that a wave after the row's own lowers it again,
        // though nothing plays and no callback runs.
        wall.Active = true;
        Wave(3);
        Assert.False(wall.Active);
        Assert.Equal([2], waves);
    }

    [Fact]
    public void The_pads_parts_come_by_their_lists_only_the_backdrop_and_bars_close_and_a_title_types_itself()
    {
        // The scene opens its pad and pauses at once, so what changes on the pad comes from the
        // events below.
        Play(new TimelinePadStartOrEndBehaviour { IsSart = true }, new TimelinePaseOrPlayBehaviour { IsPause = true });
        game.RunUntil(() => game.IsShowing(PadName));
        var pad = game.Pad(PadName);
        var events = Game.EventSystem;
        // The names are filtered in this fixed order, so the comparisons do not depend on the
        // order in which the parts were shown.
        string[] shown() => [.. new[] { "bg", "bgup", "bgdown", "title", "bgheiping" }.Where(pad.IsShown)];

        events.Run(EventNames.OnUIComponentShow, new List<string> { "bg", "bgup", "bgdown", "title" }, false);
        // Both names are in the list, but only the bar goes: a title is not closed this way.
        events.Run(EventNames.OnUIComponentClose, new List<string> { "bgup", "title" });
        game.RunFor(1);
        Assert.Equal(["bg", "bgdown", "title"], shown());

        // The last argument is true here: what was showing and is not in the list goes away. With
        // false, as above, the parts are only added.
        events.Run(EventNames.OnUIComponentShow, new List<string> { "bgheiping", "title" }, true);
        events.Run(EventNames.OnUpdateTitle, "AshenKing", 0.05f);
        Assert.Equal(["title", "bgheiping"], shown());
        Assert.Equal("", pad.Text("title"));
        game.RunFor(0.2f);
        // The title has 14 letters. A fifth of a second in, at least one and at most 13 may stand;
        // a second later it must be complete.
        Assert.InRange(pad.Text("title").Length, 1, "The Ashen King".Length - 1);
        game.RunFor(1);
        Assert.Equal("The Ashen King", pad.Text("title"));
    }

    [Fact]
    public void A_cut_scene_that_ends_while_its_pad_loads_never_shows_the_pad_and_leaves_the_tips_alone()
    {
        var tips = game.Pad("MainTipPad");
        Game.EventSystem.Run(EventNames.MainTipPad_TaskDialogueTips, 10003, 0);
        tips.WaitFor("Go on, put it on.");

        Play(new TimelinePadStartOrEndBehaviour { IsSart = true });
        // The pad has to be caught while it is still loading, since ending the scene at that
        // moment is the case under test.
        game.RunUntil(() => GUIManager.Instance.LoadingPads.Contains(PadName));
        Manager.TimelineEnd();
        var shown = false;
        game.RunUntil(() =>
        {
            // This is gathered at each check, so a pad that flashes up and vanishes again is still
            // noticed. The wait ends only when loading is over and the pad exists.
            shown |= game.IsShowing(PadName);
            return !GUIManager.Instance.LoadingPads.Contains(PadName)
                && GUIManager.Instance.GetActivePad(PadName) is not null;
        });
        game.RunFor(0.5f);
        Assert.False(shown || game.IsShowing(PadName));
        Assert.True(game.IsShowing("MainTipPad"));
        Assert.True(tips.Shows("Go on, put it on."));
    }

    [Fact]
    public void A_waiting_cut_scene_is_skipped_by_its_own_timer_and_not_by_an_earlier_one()
    {
        // The first scene starts a timer and is then ended. If that timer still ran after the 50
        // seconds, it would strike about ten seconds into the second scene.
        Broadcast();
        Manager.TimelineEnd();
        game.RunFor(50);
        // The last id is cleared because the same cut-scene is not played twice in a row.
        Manager.UpdateTimelineID(0);
        Broadcast();
        Manager.TimelinePause();

        // The paused scene must survive 55 seconds from its own start and be gone after 61, so
        // only its own timer can have ended it.
        game.RunFor(55);
        Assert.True(Manager.IsPlotIng);
        game.RunFor(6);
        AssertControlIsBack();
    }

    [Fact]
    public void The_plot_button_resumes_and_skipping_still_does_what_must_be_done_once()
    {
        // The clips hand in stand-in tasks that the player does not hold, which the server refuses.
        game.Errors.Ignore("ERRCODE:2301");
        // The ids of the tasks handed in are gathered here, in order.
        var submitted = EventSpy.On<int>("TaskSystem_SubmitTask");
        var director = Play(
            new TimelinePadStartOrEndBehaviour
            {
                IsSart = true,
                TimeLineName = "outfire",
                IsCallBack = true,
                CallBackShowUiList = ["juqingbtn", "progressbtn"],
            },
            new TimelinePaseOrPlayBehaviour { IsPause = true },
            new BtnAlterListenBehaviour
            {
                At = 0.1f,
                key = "savingpet029a",
                AllTime = 3,
                direction = 2,
            },
            new TimeScaleBehaviour { At = 0.1f },
            new CompleteTaskBehaviour { At = 0.1f, TaskID = -1 },
            new CompleteTaskBehaviour { At = 30, TaskID = -2 }
        );

        var pad = game.Pad(PadName);
        game.RunFor(1);
        Assert.Equal(PlaybackState.Paused, director.State);
        game.Screenshot("cutscene-buttons");
        pad.WaitFor("Put out the fire");
        // The director is paused, and the plot button sets it going again. Time then slows, and by
        // the time the progress button is gone it must run at full speed.
        pad.Click("juqingbtn");
        game.RunUntil(() => Clock.TimeScale < 1);
        game.RunUntil(() => !pad.IsShown("progressbtn"));
        Assert.Equal(1, Clock.TimeScale);
        pad.Click("jumpbtn");

        // The clip for -2 lies at 30 seconds and has not been reached, so the skip has to run it.
        // The one for -1 has already run and must not run twice.
        Assert.Equal([-1, -2], submitted);
    }

    /// <summary>
    /// The crypt's last arch asks the server to wake the Ashen King for everyone in the run, in his wave only. The server
    /// plays a cut-scene only in a copy map that holds its trigger: in the open world, or for a cut-scene or a type that
    /// no trigger of the crypt asks for, it makes nobody watch.
    /// </summary>
    [Fact]
    public void The_crypts_last_arch_wakes_the_king_through_the_server_in_his_wave_and_nothing_else_is_played()
    {
        using var friend = game.Join("Wren");
        // This first request is sent in the open world, where a friend stands by: the server takes
        // it but tells neither player.
        NetSocket.Requests.Send(new C_INSTANCE_BROADCAST { Type = 1, Value = AshenKingStirs });
        game.RunUntil(() => BroadcastsAsked() == 1);
        game.RunFor(1);
        Assert.Empty(friend.Received<S_INSTANCE_BROADCAST>());
        Assert.Empty(game.Sandbox.Sent.OfType<S_INSTANCE_BROADCAST>());

        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        // The arch's own cut-scene too is refused before the arch's wave, and is still played in it.
        foreach (
            var (type, id) in new[]
            {
                (1, PatientResult),
                (1, AshenKingWakes),
                (2, AshenKingStirs),
                (1, AshenKingStirs),
            }
        )
            NetSocket.Requests.Send(new C_INSTANCE_BROADCAST { Type = type, Value = id });
        // One request from the open world and four from the crypt make five. None of them may lead
        // to a broadcast.
        game.RunUntil(() => BroadcastsAsked() == 5);
        game.RunFor(1);
        Assert.Empty(game.Sandbox.Sent.OfType<S_INSTANCE_BROADCAST>());

        // Before his wave the arch lets the player through, and stays.
        game.ClearWave();
        // This walk ends 5 beyond the arch, before the king's wave. The count must stay at five:
        // the arch asks for nothing yet.
        game.WalkTo(new Vector2(72, CryptArchZ + 5));
        Assert.Equal(5, BroadcastsAsked());
        Assert.False(Manager.IsPlotIng);

        game.ClearWave();
        Assert.Equal(3, GameDataManager.copyMapData.InsBattleData!.monSeq);
        // From beyond the arch the hero now walks back through it, in wave 3, and that crossing
        // sends the sixth request.
        Game.Scene.MainPlayerEntity!.SendMsg(LocomotorComponentMsg.MoveToTarget, new Vector2(72, CryptArchZ - 5));
        game.RunUntil(() => BroadcastsAsked() == 6);
        var heard = game.Sandbox.Requests.OfType<C_INSTANCE_BROADCAST>().Last();
        Assert.Equal((1, AshenKingStirs), (heard.Type, heard.Value));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_INSTANCE_BROADCAST>().Any(told => told.PlayerID == game.Me.Id));

        var pad = game.Pad(PadName).WaitFor("The stones are warm here. He is close.");
        game.ScreenshotBothSizes("cutscene-crypt-arch");
        pad.WaitFor("The Ashen King");
        game.ScreenshotBothSizes("cutscene-crypt-title");
        pad.WaitFor("You followed my embers all the way down into my tomb.");
        game.ScreenshotBothSizes("cutscene-crypt-dialogue");
        game.RunUntil(() => !Manager.IsPlotIng, seconds: 60);
        Assert.Equal(6, BroadcastsAsked());
        // Once it has played, no trigger may be left to start it again.
        Assert.Empty(Scenes.FindAll<TimeLineTrigger>());

        // The king is fought at once: auto-play, stopped for the cut-scene, takes the player on.
        game.RunUntil(() => Game.Scene.MainPlayerEntity!.AIMgr!.isUseAI);
    }

    [Fact]
    public void The_crypts_monsters_stand_still_through_the_kings_cut_scene_and_fight_once_it_says_they_may()
    {
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        // Two cleared waves bring the run to its third, the king's.
        game.ClearWave();
        game.ClearWave();
        var run = game.Run()!;
        List<Lanternfall.Sandbox.Monster> wave = [.. run.Alive];
        // Single fails unless the wave holds exactly one monster of this type.
        var boss = wave.Single(monster => monster.Placement.MONSTER_TYPE == 8);

        Game.Scene.MainPlayerEntity!.SendMsg(LocomotorComponentMsg.MoveToTarget, new Vector2(72, CryptArchZ - 5));
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_INSTANCE_BROADCAST>().Any());
        var struckBefore = Strikes().Count();
        var standing = wave.Select(monster => monster.Position).ToList();

        // The hero is led into the hall, where they would see him at once, and none of them moves or strikes.
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_MONSTER_START_ATK>().Any(), seconds: 30);
        Assert.True(Manager.IsPlotIng);
        // A monster is less than 10 away from the hero, so standing still cannot be put down to
        // distance.
        Assert.Contains(run.Alive, monster => Vector2.Distance(game.Me.Position, monster.Position) < 10);
        // The positions are compared exactly with those noted when the broadcast went out, and the
        // count of strikes must not have grown.
        Assert.Equal(standing, wave.Select(monster => monster.Position));
        Assert.Equal(struckBefore, Strikes().Count());

        // The player stands and lets the king come to him.
        game.RunUntil(() => !Manager.IsPlotIng);
        // Auto-play is stopped so that the hero does not go up to the king or fight him; the first
        // strike has to come from the king himself.
        Game.EventSystem.Run(EventNames.AutoGame_Stop);
        var hp = game.Me.Hp;
        game.RunUntil(() => Strikes().Any(strike => strike.AttackID == boss.FighterId), seconds: 20);
        game.RunUntil(() => game.Me.Hp < hp);

        // The sent messages are searched afresh at each call, and only releases by this wave's
        // monsters count, so the hero's own skills do not disturb the comparison.
        IEnumerable<S_SYNC_RELEASE_SKILL> Strikes() =>
            game
                .Sandbox.Sent.OfType<S_SYNC_RELEASE_SKILL>()
                .Where(release => wave.Any(monster => monster.FighterId == release.AttackID));
    }

    [Fact]
    public void Monsters_held_for_a_cut_scene_that_never_says_they_may_start_wait_out_its_clips_and_dialogue()
    {
        using var wren = game.Join("Wren", veteran: true);
        // Wren is driven by plain messages, in the order of entering the instance, then the map,
        // then asking for what is around. Her copy run is read only after that. She sends no word
        // that the monsters may start.
        wren.Send(new C_ENTER_INSTANCE { InstanceID = Crypt.Normal });
        wren.Send(new C_ENTER_MAP { MapID = Crypt.Map });
        wren.Send(new C_REQ_AROUND_DATA());
        var run = wren.Player.Map!.CopyRun!;
        while (run.Wave < 3)
        {
            var wave = run.Wave;
            // The living are copied into a list first, since beating them changes who is alive
            // while the loop runs.
            foreach (var monster in run.Alive.ToList())
                game.Beat(monster, wren.Player);
            // The loop has to wait for the wave to rise, or it would go round again on the old
            // one.
            game.RunUntil(() => run.Wave > wave);
        }

        wren.Send(new C_INSTANCE_BROADCAST { Type = 1, Value = AshenKingStirs });
        var heldFrom = game.Server.Now;
        wren.WalkTo(new Vector2(72, 108));

        // Twelve seconds of clips, and three lines of three seconds in which the dialogue holds them.
        game.RunUntil(() => game.Server.Now - heldFrom >= 20_500, seconds: 30);
        Assert.Empty(wren.Received<S_SYNC_RELEASE_SKILL>());
        game.RunUntil(() => wren.Received<S_SYNC_RELEASE_SKILL>().Any(), seconds: 10);
    }

    /// <summary>
    /// Counts from the start of the test, so the expected figures in a test add up as more requests
    /// are sent.
    /// </summary>
    private int BroadcastsAsked() => game.Sandbox.Requests.OfType<C_INSTANCE_BROADCAST>().Count();

    [Fact]
    public void A_trigger_waits_for_its_own_layer()
    {
        // The gate stands 4 to the side, and its collider reaches 1 to each side of its centre, so
        // the hero is outside it.
        var gate = new SceneObject("Gate") { Position = Game.Scene.MainPlayerEntity!.Position + new Vector3(-4, 0, 0) };
        gate.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(2, 6, 2) });
        gate.Add(new TimeLineTrigger { TimeLineID = AshenKingWakes });
        // This collider sits inside the gate but on the monsters' layer, so the trigger must
        // ignore it.
        new SceneObject("Stray") { Position = gate.Position, Layer = (int)SceneLayer.Monster }.Add<SphereCollider>();
        game.RunFor(1);
        Assert.True(gate.Exists());

        gate.Position = Game.Scene.MainPlayerEntity.Position;

        game.RunUntil(() => Manager.IsPlotIng);
        // The gate is gone once its cut-scene runs, so it cannot start a second time.
        Assert.False(gate.Exists());
    }

    [Fact]
    public void What_a_cut_scene_leaves_in_its_map_embers_and_no_fog_stays_there_and_not_in_the_next()
    {
        Play(
            new PlayParticleBeahviour
            {
                particleName = "ashen_embers",
                Pos = Game.Scene.MainPlayerEntity!.Position + new Vector3(2, 0, 0),
            },
            new AmbientFogBehaviour { IsShow = false },
            new StartOrEndBehaviour { At = 1 }
        );
        game.RunFor(2);
        Assert.False(Manager.IsPlotIng);
        Assert.True(Embers());
        // Both traces outlast the scene, which has ended at its first second; only the change of
        // map below clears them.
        Assert.False(Atmosphere.FogAllowed);

        game.TravelTo(TestGame.Caverns);

        Assert.False(Embers());
        Assert.True(Atmosphere.FogAllowed);

        static bool Embers() => Scenes.FindAll<Behaviour>().Exists(shown => shown.Object.Name.Contains("ashen_embers"));
    }

    [Fact]
    public void A_figure_that_was_shaken_walks_again_once_the_shake_is_over()
    {
        var goal = Game.Scene.MainPlayerEntity!.Position + new Vector3(4, 0, 0);
        // The shake starts at once and the walk at one second. The end lies at 30, so the scene
        // cannot finish and tidy up during the checks.
        var director = Play(
            new CameraSharkBehaviour
            {
                TagerShakeName = Prop,
                Distance = 0.2f,
                Speed = 40,
                ShakeAmount = new Vector3(1, 1, 0),
                ShakeNum = 3,
            },
            new TimeLineObjMoveBehaviour
            {
                At = 1,
                TimelineObjName = Prop,
                MovePos = goal,
                Speed = 4,
            },
            new StartOrEndBehaviour { At = 30 }
        );
        var figure = director.Object.Find(Prop)!;
        var start = figure.Position;
        game.RunFor(0.2f);
        Assert.NotEqual(start, figure.Position);

        // The walk covers 4 at a speed of 4, so it takes from 1 to about 2 seconds. The check
        // comes at 2.2.
        game.RunFor(2);
        Assert.InRange(Vector3.Distance(goal, figure.Position), 0, 0.3f);
    }

    [Fact]
    public void A_player_carried_off_on_a_seat_is_set_down_there_and_the_server_hears_where()
    {
        var hero = Game.Scene.MainPlayerEntity!;
        var director = Play(
            new MainPlayerMountStartOrEndBehaviour { IsTimeStart = true, startMountTranName = Prop },
            new MainPlayerMountStartOrEndBehaviour { At = 1.5f }
        );
        game.RunFor(0.5f);
        var seat = director.Object.Find(Prop)!;
        // The seat is moved 6 aside and 1.5 up while the hero rides on it; the ride ends at 1.5
        // seconds.
        seat.Position += new Vector3(6, 1.5f, 0);
        game.RunFor(2);

        // The hero is set down on the ground below the seat, not at the seat's raised height.
        Assert.Equal(NavMeshHelp.OnGround(seat.Position), hero.Position);
        game.RunUntil(() => Vector2.Distance(game.Me.Position, game.HeroPoint) < 0.1f);
    }

    [Fact]
    public void Skipping_undoes_the_camera_the_seat_and_the_hidden_player()
    {
        var (hero, rig) = (Game.Scene.MainPlayerEntity!, FreeLookCam._instance!);
        // The parent and the camera's angle are noted before the scene changes them, as the state
        // that the skip has to restore.
        var (parent, yaw) = (hero.Root!.Parent, rig.GetAngelY());
        var director = Play(
            new RecordCameraParamsBehaviour { allTime = 0.5f },
            new SetMainCameraParamsBehaviour
            {
                xAngle = 40,
                yAngle = 120,
                dis = 8,
                pivotPos = Vector3.UnitY,
                allTime = 0.5f,
            },
            new ShowMainPlayerBehaviour { isShowMainPlayer = false },
            new MainPlayerMountStartOrEndBehaviour { IsTimeStart = true, startMountTranName = Prop },
            new StartOrEndBehaviour { At = 30 }
        );
        game.RunFor(1);
        Assert.Equal(120, rig.GetAngelY(), 0.1f);
        Assert.True(hero.Root.IsWithin(director.Object));
        Assert.False(IsHeroSeen());

        Manager.OnTimelineSkip();
        game.RunFor(1);

        // The difference of angles is used, so that values on either side of a full turn still
        // count as close.
        Assert.Equal(0, Maths.AngleDifference(yaw, rig.GetAngelY()), 0.1f);
        Assert.Same(parent, hero.Root.Parent);
        Assert.True(IsHeroSeen());
        AssertControlIsBack();

        bool IsHeroSeen() => hero.Root.GetAllInChildren<SkinnedRenderer>().Exists(body => body.IsRunning);
    }

    [Fact]
    public void A_figure_walks_while_the_cut_scene_waits_and_then_a_video_plays()
    {
        var file = AssetbundlePath.PersistABDirPath_IO + "dawn.film";
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using (var film = ZipFile.Open(file, ZipArchiveMode.Create))
        {
            // The film is an archive of pictures, each told apart by its width. 2.png is written
            // before 1.png, yet the checks below expect width 1 first, so the frames have to play
            // in the order of their names and not as stored. The archive is closed before the
            // scene starts.
            foreach (var width in (int[])[2, 1])
            {
                using var frame = film.CreateEntry($"{width}.png").Open();
                frame.Write(new Texture(width, 1).ToPng());
            }
        }

        var goal = Game.Scene.MainPlayerEntity!.Position + new Vector3(4, 0, 0);
        var director = Play(
            new TimelinePadStartOrEndBehaviour { IsSart = true },
            new TimeLineObjMoveBehaviour
            {
                TimelineObjName = Prop,
                MovePos = goal,
                Speed = 2,
                MoveIngIsPauseTimeLine = true,
            },
            new TimelinePadShowUIComponentBehaviour
            {
                At = 0.1f,
                ShowUiComponentNameList = ["video"],
                isUseVideoPlayer = true,
                showVedioplayer = true,
                vedioplayerName = "dawn.film",
                IsPause = true,
            }
        );
        var video = game.Pad(PadName).Find<ImageLoader>("video");

        game.RunUntil(() => video.Texture?.Width == 1);
        // The walk of 4 at a speed of 2 takes two seconds, though the video's clip lies at 0.1.
        // The figure is at its goal when the first picture shows, because the walk holds the
        // scene's time until it is over.
        Assert.InRange(Vector3.Distance(goal, director.Object.Find(Prop)!.Position), 0, 0.3f);
        game.RunUntil(() => video.Texture?.Width == 2);
    }

    /// <summary>Plays clips whose cast is one prop, which stands where the player does.</summary>
    private static TimelinePlayer Play(params List<TimelineClip> clips)
    {
        var root = new SceneObject("Plot");
        var prop = new SceneObject(Prop, root) { Position = Game.Scene.MainPlayerEntity!.Position };
        prop.Add<NavAgent>();
        var director = root.Add(new TimelinePlayer { Tracks = { ["all"] = clips } });
        root.Add(
            new TimelineInstance
            {
                TimelineDirector = director,
                timeGameObjects = [new() { ClipName = Prop, CacheObj = prop }],
            }
        );
        // The finished scene is handed over as if it had just been loaded, so no asset is needed.
        Manager.OnLoadSuccessed(root);
        // The objects were made here, so they are destroyed here when the scene ends;
        // AssertControlIsBack expects no TimelineInstance to be left.
        Manager.TimelineInst!.OnTimelineEndCallBack += () => root.Destroy();
        return director;
    }

    private static bool SoftensTheDistance(DrawList frame) => Shows(frame, ShaderKind.DepthOfField);

    /// <summary>The passes of the scene's looks in the picture of the camera of that name.</summary>
    private static ShaderKind[] LooksThrough(DrawList frame, string camera) =>
        [
            .. Enumerable
                .Range(0, frame.ViewCount)
                .Where(view => frame[view].Camera.Object.Name == camera)
                .SelectMany(view => frame[view].Passes.ToArray())
                .Select(pass => pass.Shader.Kind)
                .Where(kind => kind is ShaderKind.RampFog or ShaderKind.Veil),
        ];

    private static bool Shows(DrawList frame, ShaderKind kind) =>
        Enumerable
            .Range(0, frame.ViewCount)
            .Any(view => frame[view].Passes.ToArray().Any(pass => pass.Shader.Kind == kind));

    /// <summary>
    /// The hero is only sent off, not awaited at his goal: the method returns as soon as the
    /// cut-scene has begun.
    /// </summary>
    private void WalkThroughArch()
    {
        game.TravelTo(TestGame.Caverns, new Vector2(72, 91));
        Game.Scene.MainPlayerEntity!.SendMsg(LocomotorComponentMsg.MoveToTarget, new Vector2(72, 112));
        game.RunUntil(() => Manager.IsPlotIng);
    }

    private void Broadcast()
    {
        // The message comes straight from the server's side, so no trigger or request is needed.
        // The wait then makes sure that the pad is up before the caller goes on.
        game.Sandbox.Push(new S_INSTANCE_BROADCAST { Type = 1, Value = AshenKingWakes });
        game.RunUntil(() => game.IsShowing(PadName));
    }

    private void Watch(float seconds, string shot)
    {
        game.RunFor(seconds);
        game.Screenshot($"cutscene-{shot}");
    }

    private void Steer()
    {
        // The joystick is fed again before each frame, as a held stick would be.
        for (var frame = 0; frame < 6; frame++)
        {
            Game.Scene.MainPlayerEntity!.On_JoystickMove(-Vector2.UnitX);
            game.Step();
        }
    }

    /// <summary>
    /// Steers for real and expects the hero to move, so a call shifts him a little. Beyond that, no
    /// scene may be running, its pad and the camera's lock must be gone, no instance may be left
    /// and the tips must be showing.
    /// </summary>
    private void AssertControlIsBack()
    {
        var before = game.HeroPoint;
        Steer();

        Assert.NotEqual(before, game.HeroPoint);
        Assert.False(Manager.IsPlotIng || game.IsShowing(PadName) || FreeLookCam._instance!.HideTimelineRotate);
        Assert.Empty(Scenes.FindAll<TimelineInstance>());
        Assert.True(game.IsShowing("MainTipPad"));
    }
}
