/*
 * Drives the loading screen through GUIHelper's static calls and checks when its queued actions
 * run. Both tests queue step and over actions, move the progress and then let game time pass,
 * because the bar and its actions advance only as frames run.
 */
namespace Lanternfall.Client.Tests;

public sealed class LoadingPadTests
{
    [Fact]
    public void The_bar_only_moves_on_and_its_actions_run_once_in_order()
    {
        using var game = TestEngine.WithUi();
        List<string> ran = [];
        GUIHelper.UpdateLoadingStep(84, 100);
        var bar = game.Pad("LoadingPad").Find<ProgressBar>("ProgressBar");
        GUIHelper.AddLoadingStepAction(() => ran.Add("step"), 95);
        GUIHelper.AddLoadingOverAction(() => ran.Add("first"));
        GUIHelper.AddLoadingOverAction(() => ran.Add("second"));
        game.RunFor(1);
        // 60 is behind the 84 already reached, so the bar has to stay at 84.
        GUIHelper.UpdateLoadingStep(60, 100);
        game.RunFor(1.1f);
        game.Screenshot("loading");
        Assert.Equal(84, bar.Value, 2);
        Assert.Empty(ran);

        // With the switch on, the 0 of 0 update ends the loading within the 0.4 seconds run below.
        // The step action waiting at 95 must still come before both over actions.
        Game.EventSystem.Run("Loading_EnableProgressQuickEndDuration", true);
        GUIHelper.UpdateLoadingStep(0, 0);
        Game.EventSystem.Run("Loading_EnableProgressQuickEndDuration", false);
        game.RunFor(0.4f);
        Assert.False(GUIHelper.IsLoadingShow());
        Assert.Equal(["step", "first", "second"], ran);
    }

    [Fact]
    public void Closing_it_early_ends_the_loading_and_the_next_starts_afresh()
    {
        using var game = TestEngine.WithUi();
        List<string> ran = [];
        game.Open("LoadingPad");
        GUIHelper.UpdateLoadingStep(1, 1);
        GUIHelper.AddLoadingStepAction(() => ran.Add("step"), 90);
        GUIHelper.AddLoadingOverAction(() => ran.Add("over"));
        GUIManager.Instance.ClosePad("LoadingPad");

        // The new loading passes 90, which would run the old step action if it had outlived the
        // close.
        GUIHelper.UpdateLoadingStep(95, 100);
        game.RunFor(3);
        Assert.True(GUIHelper.IsLoadingShow());
        Assert.Equal(["over"], ran);
    }
}
