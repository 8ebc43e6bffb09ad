/*
 * Runs one scenario against a sandbox game: it waits for the draws' activities to open, checks the
 * hall's buttons before and after the egg hunt starts, then enters each draw in turn. Hall and
 * draw windows are driven through the shared GUIManager, so a window left open carries over into
 * the next step.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The draws open from the activity hall, each from its own button while its activity runs.</summary>
public sealed class DrawEntryScenarios
{
    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    [Fact]
    public void Each_draw_opens_from_its_button_in_the_hall_and_the_egg_hunt_shows_once_it_opens()
    {
        using var game = TestGame.EnterWorld();
        game.RunUntil(() =>
            PadDataManager.ServerLotteryData.ActIsOpen(0)
            && Store.ActIsOpen((int)BackStageAppType.APP_TYPE_GOLDEN_EGGS, -1)
            && Store.ActIsOpen((int)BackStageAppType.APP_TYPE_LUCK_DRAW, -1)
        );

        // The egg hunt opens a little after the server starts: until then the hall has no button for it.
        var hall = ActivityHallScenarios.OpenHall(game);
        // The button's name doubles as the assertion message, so a failure tells which one is
        // missing.
        foreach (var button in (string[])["ServerLotteryBtn", "LuckyBoardBtn", "GoldEggBtn", "GoldShovelBtn"])
            Assert.True(hall.IsShown(button), button);
        Assert.False(hall.IsShown("ServerEggBtn"));
        GUIManager.Instance.ClosePad("ActivityPad");

        // Running past the opening time is not enough alone: the wait below holds until the
        // client's own data reports activity 34 open.
        game.RunFor(BackStageCatalog.SecondLotteryOpensAfter + 5);
        game.RunUntil(() => Store.ActIsOpen(34, -1));
        hall = ActivityHallScenarios.OpenHall(game);
        Assert.True(hall.IsShown("ServerEggBtn"));
        game.ScreenshotBothSizes("activity-hall-draws");

        (string Button, string Pad, string Text)[] entries =
        [
            ("ServerLotteryBtn", "ServerLotteryPad", "Star Wheel"),
            ("LuckyBoardBtn", "LotteryPad", "Free draw"),
            ("GoldEggBtn", "GoldEggPad", "Smash one"),
            ("ServerEggBtn", "ServerEggPad", "Draws made: 0"),
            ("GoldShovelBtn", "GoldShovelPad", "Dig (1)"),
        ];
        foreach (var (button, pad, text) in entries)
        {
            // The first pass finds the hall still open from the screenshot; later passes reopen it
            // only if entering a draw closed it.
            if (GUIManager.Instance.GetActivePad("ActivityPad") is not { IsShowing: true })
                hall = ActivityHallScenarios.OpenHall(game);
            hall.Click(button);
            game.Pad(pad).WaitFor(text);
            GUIManager.Instance.ClosePad(pad);
            game.RunFor(0.5f);
        }
    }
}
