namespace Lanternfall.Scenario.Tests;

/// <summary>The mall steps that other features' scenarios share.</summary>
internal static class MallSteps
{
    /// <summary>
    /// Confirms the dialog that asks to go to the mall's top-ups, sees the mall shown with the window that asked
    /// closed (the mall is a full window, which a pop-up stays above), leaves the mall by its back button and comes
    /// back to <paramref name="backTo"/>, the window still closed. Pictures of each step at both sizes.
    /// </summary>
    public static void GoesToTheTopUpsAndBack(
        this TestGame game,
        string window,
        string question,
        string backTo,
        string shot
    )
    {
        game.Pad("ToolPad").WaitFor(question);
        game.ScreenshotBothSizes($"{shot}-asks");
        game.Pad("ToolPad").Click("ToolDialogTip/sureBtn");
        var mall = game.Pad("ShoppingMallPad");
        game.RunUntil(() => game.IsShowing("ShoppingMallPad") && mall.IsShown("DiamondBagList/0/rechargeBtn"));
        Assert.False(game.IsShowing(window));
        Assert.False(game.IsShowing("ToolPad"));
        game.ScreenshotBothSizes($"{shot}-mall");

        mall.Click("FullMainFrame/return");
        game.RunUntil(() => !game.IsShowing("ShoppingMallPad") && game.IsShowing(backTo));
        Assert.False(game.IsShowing(window));
        game.ScreenshotBothSizes($"{shot}-back");
    }
}
