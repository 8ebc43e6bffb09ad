using System.Numerics;

namespace Lanternfall.Scenario.Tests;

/// <summary>The steps that the draws' scenarios share.</summary>
internal static class DrawSteps
{
    /// <summary>Taps away the box of won items below its close text, where no draw window lies under it.</summary>
    public static void CloseRewards(this TestGame game)
    {
        var tips = game.Pad("MainTipPad").WaitFor("Tap anywhere to close");
        game.ClickAt(tips.Find("ItemBigTips/close").StageCentre + new Vector2(0, 250));
        game.RunUntil(() => !tips.Shows("Tap anywhere to close"));
    }

    /// <summary>The diamonds and bound diamonds of a character.</summary>
    public static long Purse(this Lanternfall.Sandbox.Player player) =>
        player.Balance(Lanternfall.Sandbox.Currency.Diamond)
        + player.Balance(Lanternfall.Sandbox.Currency.BoundDiamond);
}
