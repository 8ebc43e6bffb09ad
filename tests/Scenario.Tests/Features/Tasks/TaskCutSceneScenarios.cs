/*
 * Plays one hand-in from end to end: Tull's hunt is refused from another map, goes through by his
 * talk, and the task that follows starts a plot scene. The test acts through the event system and
 * the pads, then reads the outcome from the client's task data, the server's record of the hero
 * and the timeline manager. The captions have to be awaited in the order in which the scene shows
 * them.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The cut-scene that a task brings when it is given.</summary>
public sealed class TaskCutSceneScenarios
{
    private const int Scout = 10007;
    private const int TullsTurnips = 20001;
    private const int LeaningPost = 20002;
    private const int Tull = 1008;
    private const int Wilderness = 102;

    private static TimelineManager Manager => TimelineManager.Instance!;

    [Fact]
    public void Tulls_turnips_handed_in_at_his_side_show_the_leaning_post_down_his_lane_and_gives_the_hero_back()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                StoryScenarios.StartAt(server, me, Scout);
                me.Tasks.Add(StoryScenarios.TullsBoarsBeaten());
            }
        );
        game.CloseLoginOffers();
        game.RunUntil(() => GameDataManager.taskData.GetTaskData(TullsTurnips) is not null);
        // With no plot running here, the later wait for IsPlotIng can only be met by a scene that
        // starts after this point.
        Assert.False(Manager.IsPlotIng);

        // The hunt is handed in to the farmer: from the wilderness, where the boars were beaten, he cannot hear it.
        game.TravelTo(Wilderness);
        game.Refused(
            "Go to the one you must talk to first.",
            () => Game.EventSystem.Run(EventNames.TaskSystem_SubmitTask, TullsTurnips)
        );
        // The refusal's words alone would not prove that the server left the hunt unfinished, so
        // its own list is checked too.
        Assert.DoesNotContain(TullsTurnips, game.Me.FinishedTasks);

        // His talk hands his turnips in, and the task that follows shows where the post stands.
        game.StandByNpc(Tull);
        Game.EventSystem.Run(EventNames.NpcDialoguePad_OpenNPCFunOne, Tull);
        var talk = game.Pad("NpcDialoguePad").WaitFor("Tull");
        // The cap of ten taps, half a second apart, makes a talk that will not close fail at a
        // later wait instead of looping for ever.
        for (var tap = 0; tap < 10 && game.IsShowing("NpcDialoguePad"); tap++)
        {
            talk.Click("bgShade");
            game.RunFor(0.5f);
        }

        game.RunUntil(() => GameDataManager.taskData.GetTaskData(LeaningPost) is not null);
        game.RunUntil(() => Manager.IsPlotIng);
        var pad = game.Pad("TimelinePad");
        pad.WaitFor("That post down the lane... it leans like a drunkard.");
        game.Screenshot("task-cutscene-1-lane");
        // This pause must end before the next caption has come and gone, since the wait below
        // looks for it on the pad.
        game.RunFor(2.2f);
        game.Screenshot("task-cutscene-2-glide");
        pad.WaitFor("The Leaning Post");
        game.RunFor(0.8f);
        game.Screenshot("task-cutscene-3-post");
        pad.WaitFor("The boars knocked it askew in their rampage, and now its lantern gutters.");
        game.ScreenshotBothSizes("task-cutscene-4-words");
        pad.WaitFor("I will go and look at it before it falls.");
        Assert.Equal(Game.CharacterInfo.name, pad.Text("pname"));
        game.RunUntil(() => !Manager.IsPlotIng, seconds: 20);

        Assert.False(game.IsShowing("TimelinePad"));
        Assert.True(game.IsShowing("MainTipPad"));
        game.Pad("MainPad").WaitFor("The Leaning Lantern Post");
    }
}
