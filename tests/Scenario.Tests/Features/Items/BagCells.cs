using Lanternfall.Sandbox;
using Lanternfall.Tables;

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

    /// <summary>
    /// With the cells that may be bought cut to 44 (constant 2470 at 256) and cell 44 priced 7 bound diamonds, on both
    /// sides, from 43 cells: opens the bag (<paramref name="open"/>), taps the grid's cell 45, past the limit, and buys
    /// through its question (<paramref name="question"/>), which must name the 7 that the server then takes, waiting
    /// for the bag's count (<paramref name="used"/>/43, then /44).
    /// </summary>
    public static void BuyPastTheLimit(TestGame game, Func<UiDriver> open, string grid, string question, string used)
    {
        var unbuyable = TableWriter.Build<Config_common_constantContainer>("KEY VALUE", "2470 256").dict[2470];
        var limitCell = TableWriter.Build<Config_bag_openContainer>("LOCATION CELL_INDEX DIAMOND", "1 44 7").list[0];
        game.Server.Tables.common_constant.dict[2470] = unbuyable;
        game.Server.Tables.bag_open.list.Insert(0, limitCell);
        var shipped = LoadConfigManager.CommonConstantContainer!.dict[2470];
        LoadConfigManager.CommonConstantContainer.dict[2470] = unbuyable;
        LoadConfigManager.NormalBagOpenContainer[44] = limitCell;
        try
        {
            var tab = open().WaitFor($"{used}/43");
            var diamonds = game.Me.Balance(Currency.BoundDiamond);
            tab.Click($"{grid}/44");
            game.Pad("ToolPad").WaitFor(question).Click("ToolDialogTip/sureBtn");
            tab.WaitFor($"{used}/44");
            Assert.Equal(diamonds - 7, game.Me.Balance(Currency.BoundDiamond));
        }
        finally
        {
            LoadConfigManager.CommonConstantContainer.dict[2470] = shipped;
            LoadConfigManager.NormalBagOpenContainer.Remove(44);
        }
    }
}
