/*
 * Plays the main screen's operate buttons end to end in a sandboxed game: gathering herbs, opening
 * a chest, talking to a villager and running a task operation. Most scenarios enter the world,
 * bring the hero beside a target or raise the event that makes the offer, then click the button
 * and check task data, callbacks or the pad. Client state is read through static managers, so the
 * scenario's TestGame has to be running first. RunUntil waits for a condition, while RunFor
 * catches a bar partway or gives an unwanted effect time to show.
 */
using Lanternfall.Sandbox;
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class OperateButtonScenarios
{
    private const int Moonleaf = 10008;
    private const int WildMoonleaf = 10261;
    private const int Smith = 1004;
    /// <summary>
    /// Path of the button inside MainPad, to which the scenarios append /title, /cd and /icon to
    /// reach its parts. Herbs, chests and bare GatherInfo offers share it, so the title and icon
    /// tell which offer is up.
    /// </summary>
    private const string Gather = "CommonOperateComponent/gatherBtn";

    private static TaskData Tasks => GameDataManager.taskData;

    private static MainPlayerEntity Hero => Game.Scene.MainPlayerEntity!;

    [Fact]
    public void Walking_up_to_a_herb_offers_the_gather_button_whose_bar_hands_the_herb_in()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Moonleaf));
        game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf) is not null);
        var pad = game.Pad("MainPad");
        // The herb starts out of reach, so the check below proves that tracking the task alone
        // does not show the button.
        var herb = game.SpawnMonster(WildMoonleaf, east: 6);
        Assert.False(pad.IsShown(Gather));

        game.WalkTo(herb.Position + new Vector2(-1, 0));
        game.RunUntil(() => pad.IsShown(Gather));
        Assert.Equal("Gather", pad.Text($"{Gather}/title"));
        game.Screenshot("main-gather-button");

        pad.Click(Gather);
        game.RunFor(0.5f);
        Assert.True(GameDataManager.appMenuData.IsGathering);
        var fill = pad.Find<ImageWidget>($"{Gather}/cd").FillAmount;
        // A bar that fills steadily and takes between one and five seconds in all lands in this
        // range after half a second.
        Assert.InRange(fill, 0.1f, 0.5f);
        game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf)?.CurStep == 1);
        Assert.False(GameDataManager.appMenuData.IsGathering);
        Assert.False(pad.IsShown(Gather));

        // The gathered herb lies there until it fades: a step beside it offers it no more.
        game.WalkTo(game.HeroPoint + new Vector2(0, 0.6f));
        game.RunFor(0.5f);
        // The pattern also fails on null, so the herb must still be in the scene: the button is
        // hidden because the herb is dead, not because it is gone.
        Assert.True(Game.Scene.MonsterManager!.GetMonsterByFid(herb.FighterId) is { IsDead: true });
        Assert.False(pad.IsShown(Gather));
    }

    /// <summary>Another player takes the herb first, while the main player stands beside it or is gathering it.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_herb_gathered_by_another_player_is_offered_no_more(bool midway)
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Moonleaf));
        game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf) is not null);
        var pad = game.Pad("MainPad");
        var herb = game.SpawnMonster(WildMoonleaf, east: 6);
        game.WalkTo(herb.Position + new Vector2(-1, 0));
        game.RunUntil(() => pad.IsShown(Gather));
        if (midway)
        {
            pad.Click(Gather);
            // Short enough to leave the bar unfinished, so the other player's request arrives
            // while this gathering is still running.
            game.RunFor(0.3f);
            Assert.True(GameDataManager.appMenuData.IsGathering);
        }

        using var other = game.Join("Wren");
        var sceneMonsterId = herb.Placement.SCENE_MONSTER_ID;
        other.Send(
            new C_START_GATHER_MONSTER
            {
                Type = 1,
                FighterID = herb.FighterId,
                SceneMonsterID = sceneMonsterId,
            }
        );
        // Either outcome counts as taken, since the entity may already have been removed when the
        // condition is polled.
        game.RunUntil(() => Game.Scene.MonsterManager!.GetMonsterByFid(herb.FighterId) is null or { IsDead: true });

        game.RunFor(0.5f);
        Assert.False(pad.IsShown(Gather));
        Assert.False(GameDataManager.appMenuData.IsGathering);
        // Gives a late hand-in from the interrupted bar time to arrive. The task must then still
        // be tracked at step 0, as a null step fails the comparison too.
        game.RunFor(2);
        Assert.Equal(0, Tasks.GetTrackDataByID(Moonleaf)?.CurStep);
    }

    /// <summary>A chest is opened with the gather button of a treasure box, not gathered as a herb is.</summary>
    [Fact]
    public void A_chest_of_the_cove_offers_its_button_to_open_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 20, veteran: true);
        var guide = PirateBoatScenarios.EnterCove(game);
        game.ClearWave();
        guide.WaitFor("Chests opened: 0");
        // Picked only once the wave is cleared and the guide has begun counting chests. The lowest
        // id makes the choice the same on each run.
        var chest = game.Me.Map!.CopyRun!.Alive.MinBy(chest => chest.Placement.SCENE_MONSTER_ID)!;

        var pad = game.Pad("MainPad");
        game.WalkTo(chest.Position + new Vector2(-1, 0));
        game.RunUntil(() => pad.IsShown(Gather));
        Assert.Equal("Open", pad.Text($"{Gather}/title"));
        Assert.EndsWith("baoxiang", pad.Find<ImageLoader>($"{Gather}/icon").Url);
        game.ScreenshotBothSizes("main-open-chest-button");
        pad.Click(Gather);
        guide.WaitFor("Chests opened: 1");
    }

    /// <summary>The wilds' three moonleafs grow a few strides apart.</summary>
    [Fact]
    public void The_three_moonleafs_of_the_wilds_are_gathered_by_hand_one_after_another()
    {
        using var game = TestGame.EnterWorld((server, me) => StoryScenarios.StartAt(server, me, Moonleaf));
        game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf) is not null);
        game.TravelTo(102, new Vector2(95, 86));
        game.RunUntil(() => Moonleafs().Count == 3);
        var pad = game.Pad("MainPad");
        for (var gathered = 1; gathered <= 3; gathered++)
        {
            var herb = Moonleafs()
                .MinBy(plant => Vector2.Distance(game.HeroPoint, new(plant.Position.X, plant.Position.Z)))!;
            game.WalkTo(new Vector2(herb.Position.X - 1, herb.Position.Z));
            game.RunUntil(() => pad.IsShown(Gather), description: $"the gather button for moonleaf {gathered}");
            pad.Click(Gather);
            // The third herb is awaited through FinishedTasks below: should the finished task no
            // longer be tracked, the step would read null and never equal 3.
            if (gathered < 3)
                game.RunUntil(() => Tasks.GetTrackDataByID(Moonleaf)?.CurStep == gathered);
        }

        game.RunUntil(() => game.Me.FinishedTasks.Contains(Moonleaf));

        // Evaluated anew on each call. A plant marked collected is left out even while its entity
        // remains in the scene, so the nearest one is always still to be gathered.
        static List<MonsterEntity> Moonleafs() =>
            [
                .. Game.Scene.MonsterManager!.MonsterControllers.Values.Where(plant =>
                    plant.Moninfo is { SceneMonsterID: WildMoonleaf, Collected: false }
                ),
            ];
    }

    [Fact]
    public void A_gathering_stopped_midway_hands_nothing_in_and_frees_the_feet()
    {
        using var game = TestGame.EnterWorld();
        // Counts completions of both offers below: it must stay 0 after the stopped one and reach
        // 1 after the automatic one.
        var done = 0;
        var offer = new GatherInfo
        {
            allTime = 2,
            type = 2,
            action = () => done++,
        };
        Game.EventSystem.Run("OnMainPad_UpdateGatherInfo", offer);
        var pad = game.Pad("MainPad");
        Assert.Equal("Draw water", pad.Text($"{Gather}/title"));
        pad.Click(Gather);
        game.RunFor(0.5f);
        Assert.True(Hero.ContainsCaiJi);

        // A second offer while gathering is ignored.
        Game.EventSystem.Run("OnMainPad_UpdateGatherInfo", new GatherInfo { allTime = 1, type = 5 });
        Assert.Equal("Draw water", pad.Text($"{Gather}/title"));

        Game.EventSystem.Run("OnMainPad_StopGather");
        // With the half second already spent this makes 3 seconds, past the offer's 2, so a bar
        // that had kept running would have called its action by now.
        game.RunFor(2.5f);
        Assert.Equal(0, done);
        Assert.False(Hero.ContainsCaiJi);
        Assert.False(pad.IsShown(Gather));

        // An offer that starts by itself completes without a press.
        Game.EventSystem.Run(
            "OnMainPad_UpdateGatherInfo",
            new GatherInfo
            {
                allTime = 1,
                isAuto = true,
                action = () => done++,
            }
        );
        game.RunUntil(() => done == 1);
    }

    [Fact]
    public void The_talk_button_shows_beside_a_villager_once_and_opens_the_talk()
    {
        using var game = TestGame.EnterWorld();
        var pad = game.Pad("MainPad");
        var smith = game.Actor("1004");
        game.WalkTo(Util.GetVector2(smith.Position + smith.Forward * 1.5f));
        game.RunUntil(() => pad.IsShown("npcSpeakBtn"));
        game.Screenshot("main-talk-button");

        pad.Click("npcSpeakBtn");
        game.Pad("NpcDialoguePad");
    }

    [Fact]
    public void The_talk_button_shows_again_beside_the_same_villager_after_signing_in_again()
    {
        using var game = TestGame.EnterWorld();
        game.StandByNpc(Smith);
        game.RunUntil(() => game.Pad("MainPad").IsShown("npcSpeakBtn"));

        game.SignInAgain();
        // The hero is not walked up again, so entering beside the smith must be enough. The pad is
        // looked up on each poll, so no handle from the earlier session is used.
        game.RunUntil(() => game.Pad("MainPad").IsShown("npcSpeakBtn"));
    }

    [Fact]
    public void A_task_operation_runs_for_a_second_then_submits_its_task()
    {
        using var game = TestGame.EnterWorld();
        var table = LoadConfigManager.TalkContainer;
        // The talk table is static and would otherwise stay replaced for later scenarios; the old
        // one is put back on leaving the method, even when an assertion fails.
        using var restore = new Restore(() => LoadConfigManager.TalkContainer = table);
        LoadConfigManager.TalkContainer = TableWriter.Build<Config_talkContainer>(
            "TASK_ID OPERATION_ICON OPERATION_ACTION",
            "10003 operate_repair 0",
            "10004 - 0"
        );
        // Listens before the click, so that an early or repeated submission is recorded as well.
        var submitted = EventSpy.On<int>("TaskSystem_SubmitTask");
        var pad = game.Pad("MainPad");

        // A talk row without an operation icon offers nothing.
        Game.EventSystem.Run("MainCommonOperate_TaskOperateBtn", 10004);
        Assert.False(pad.IsShown("operateProgressBar"));

        Game.EventSystem.Run("MainCommonOperate_TaskOperateBtn", 10003);
        Assert.Equal("Sharpen", pad.Text("operateProgressBar/title"));
        pad.Click("operateProgressBar");
        game.RunFor(0.5f);
        Assert.Empty(submitted);
        // Brings the total to 1.2 seconds, just past the one-second operation. The comparison
        // below then demands exactly one submission, of task 10003.
        game.RunFor(0.7f);
        Assert.Equal([10003], submitted);
        Assert.False(pad.IsShown("operateProgressBar"));
    }
}
