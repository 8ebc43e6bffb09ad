/*
 * Follows red dots from their sources to the pads that show them. Server results come in through
 * Receive, local producers raise an event with an update, and property or bag changes mark menus
 * for RedSystem to recalculate. All of these meet in the shared RedData, which is asked whether a
 * pad or menu is red. The constructor sets the tables that tie menus to pads.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests;

public sealed class RedDotTests : PadBench
{
    private const string Garden = "SampleGarden";

    public RedDotTests()
    {
        // The tables have to be in place before InitWithConfig reads them. Menu 1 belongs to two
        // pads and needs level 30, while menu 2 has no level limit. The strengthen table lists
        // menu 1 only.
        LoadConfigManager.systemOpenContainer = TableWriter.Build<Config_systemopenContainer>(
            "MENU_ID PANEL_NAME_PATH LEVEL FOR_CLIENT ITEM_SUBTYPE WEALTH",
            "1 SampleGarden,FirstChargePad 30 1 5 9",
            "2 SampleGarden 0 0 5 9"
        );
        LoadConfigManager.StrengthContainer = TableWriter.Build<Config_strengthenContainer>("MENU_ID", "1");
        Red.InitWithConfig();
    }

    private static RedData Red => GameDataManager.Red;

    /// <summary>
    /// An empty value or a lone zero puts the dot out, but a list of two zeros still lights it.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("0", false)]
    [InlineData("1", true)]
    [InlineData("0,0", true)]
    public void A_server_result_switches_the_dot_of_a_showing_pad(string values, bool lit)
    {
        var garden = Engine.Open(Garden);
        var dot = garden.Find("grow/red");
        Pads.GetActivePad(Garden)!.BindRed(1, dot);
        // Both menus share one dot, so it has to stay lit while either of them is red.
        Pads.GetActivePad(Garden)!.BindRed(2, dot);

        Receive((1, "7"));
        Assert.True(dot.Visible);
        // The empty result for menu 2 must not put out what menu 1 has lit, and menu 99, which is
        // in no table, must not light it.
        Receive((1, values), (2, ""), (99, "1"));
        Assert.Equal(lit, dot.Visible);
    }

    [Theory]
    [InlineData(0L, false)]
    [InlineData(1L, true)]
    public void A_pad_whose_dot_is_put_out_with_zero_is_not_red(long value, bool lit)
    {
        Receive((1, "1"));
        var update = Red.GetTempPadRedData(Garden);
        update.AddMenuRedData(1, value);
        Game.EventSystem.Run("Red_UpdatePadRedData", Garden, update);

        Assert.Equal(lit, Red.IsPadRed(Garden));
    }

    [Fact]
    public void No_update_is_lost_to_a_repeated_value_or_menu()
    {
        Receive((1, "1,2"));
        // Menu 1 comes twice: the later value wins and keeps both of its equal entries. Menu 2,
        // after the repeat, must still be read.
        Receive((1, "5"), (1, "1,1"), (2, "3"));
        Assert.Equal([1, 1], Red.GetPadRedData(Garden)!.Data[1]);
        Assert.True(Red.GetPadRedData(Garden)!.IsMenuRed(2));
    }

    [Fact]
    public void Two_producers_of_one_pad_keep_each_others_menus()
    {
        // Each update carries one menu, so storing it has to merge with the pad's data and not
        // replace it.
        foreach (var menuId in (int[])[1, 2])
        {
            var update = Red.GetTempPadRedData(Garden);
            update.AddMenuRedDataList(menuId, [menuId]);
            Game.EventSystem.Run("Red_UpdatePadRedData", Garden, update);
        }

        var stored = Red.GetPadRedData(Garden)!;
        Assert.True(stored.IsMenuRed(1) && stored.IsMenuRed(2));
    }

    [Fact]
    public void Marks_wait_for_the_next_pass_and_only_requests_are_filtered_by_level()
    {
        var marked = Red.NeedCalcPadRedMenuDatas;
        // Starts the interval, so the pass further down falls inside it and leaves the marks
        // alone.
        RedSystem.UpdateRedCalc();
        marked.AddMenuListData(Garden, [1, 2, 99]);
        // Menu 1 is dropped because the player is below its level 30. The unknown menu 99 has no
        // level to fail and stays.
        Assert.Equal([2, 99], marked.Datas[Garden]);

        RedSystem.OnPropertyChanged(8);
        Assert.Equal([2, 99], marked.Datas[Garden]);
        RedSystem.OnBagChanged();
        // Property 8 is in no row of the table, but 9 is in its WEALTH column. Marks raised by
        // changes skip the level filter, so menu 1 joins at the end, and menu 2 is not added
        // twice.
        RedSystem.OnPropertyChanged(9);
        RedSystem.UpdateRedCalc();
        Assert.Equal([2, 99, 1], marked.Datas[Garden]);

        Engine.RunFor(RedData.CalcRedInterval + 0.1f);
        RedSystem.UpdateRedCalc();
        Assert.False(marked.HasData);
    }

    [Fact]
    public void The_rise_button_counts_listed_menus_until_they_are_dismissed()
    {
        Receive((1, "1"), (2, "1"));
        Red.CalcRiseRedData();
        // Menu 2 is red as well, but it is not in the strengthen table and so does not count.
        var (padName, menuIds) = Assert.Single(Red.RiseRedData);
        Assert.Equal((Garden, 1), (padName, Assert.Single(menuIds)));

        Red.RemoveRiseMenuId(1);
        // The stored data still has menu 1 red, so the dismissal has to hold through a new count.
        Red.CalcRiseRedData();
        Assert.False(Red.HasRiseRedShow());
    }

    private static void Receive(params (int MenuId, string Values)[] entries)
    {
        var result = new S_RED_DOT_RESULT();
        result.RedDotResultMap.AddRange(
            entries.Select(entry => new IntIntStringMsg { Key = entry.MenuId, StrValue = entry.Values })
        );
        new SGetRedResultHandler { Msg = result }.action();
    }
}
