namespace Lanternfall.Scenario.Tests;

/// <summary>A bag of an area whose cells are bought a locked row of five at a time, through a question.</summary>
public static class BagCells
{
    /// <summary>
    /// From 195 cells, taps the locked rows that start at the 200th and the 205th cell and buys each through its
    /// question (<paramref name="question"/> with the cells still to be bought, 55 then 50), waiting after each for the
    /// bag's count (<paramref name="used"/>/200, then /205): past the two hundredth cell the bag still offers a locked
    /// row, and the server sells it.
    /// </summary>
    public static void BuyPastTwoHundred(TestGame game, UiDriver tab, string grid, string question, string used)
    {
        foreach (var (cell, left, cells) in new[] { (199, 55, 200), (204, 50, 205) })
        {
            tab.Click($"{grid}/{cell}");
            game.Pad("ToolPad").WaitFor(string.Format(question, left)).Click("ToolDialogTip/sureBtn");
            tab.WaitFor($"{used}/{cells}");
        }
    }
}
