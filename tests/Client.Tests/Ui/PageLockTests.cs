/*
 * Checks the table rules that lock or hide a button until the player's level, the server's day or
 * an extra type allows it. OpenWithRule builds a table of one rule for the garden's grow button,
 * loads it, sets the level and only then opens the pad. Help reaches the open pad's component,
 * which applies the rules again after a change.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests;

public sealed class PageLockTests : PadBench
{
    /// <summary>
    /// In seconds; the timer takes milliseconds, hence the factor of 1000.
    /// </summary>
    private const long ServerOpening = 1_700_000_000;

    private static UIHelpCompoent Help => Pads.GetActivePad("SampleGarden")!.HelpCompoent!;

    [Fact]
    public void A_locked_button_is_marked_once_and_opens_at_its_level()
    {
        var grow = OpenWithRule("TYPE LEVEL", "2 30", level: 29).Find("grow");
        // A second pass over a locked button must not put the lock mark before its text again.
        Help.RefreshPad();
        Assert.Equal((GUIConst.PKG_LOCK + "Grow", 30), (grow.Text, grow.Data));

        PadDataManager.characterInfo.level = 30;
        Help.RefreshPad();
        Assert.Equal("Grow", grow.Text);
        Assert.False(grow.Clicked.HasListeners);
    }

    [Theory]
    [InlineData("LEVEL", "40", true)]
    [InlineData("LEVEL", "41", false)]
    [InlineData("ZZ_LEVEL", "1", false)]
    [InlineData("PARAM", "5", false)]
    [InlineData("TIME", "0,3", true)]
    [InlineData("TIME", "0,1", false)]
    public void A_rule_hides_its_widget_at_level_40_on_the_servers_third_day(string column, string value, bool shown)
    {
        APP.Instance.timer.ServerOpenTime = ServerOpening * 1000;
        // Two whole days after opening is the third day, which lies within 0,3 but past 0,1.
        APP.Instance.timer.SetServerTime((ServerOpening + 2 * TimeSpan.SecondsPerDay) * 1000);
        Assert.Equal(shown, OpenWithRule(column, value, level: 40).IsShown("grow"));
    }

    [Fact]
    public void Extra_rules_give_each_type_its_own_level()
    {
        // Pairs of type and level: at level 45, type 3 meets its 40 and type 4 misses its 50.
        var garden = OpenWithRule("PARAM", "3,40;4,50", level: 45);
        Help.SetExObjShow(4);
        Assert.False(garden.IsShown("grow"));
        Help.SetExObjShow(3);
        Assert.True(garden.IsShown("grow"));
    }

    /// <summary>
    /// Both strings are split by spaces and continue the fixed columns, so they need the same
    /// number of entries.
    /// </summary>
    private UiDriver OpenWithRule(string columns, string values, uint level)
    {
        LoadConfigManager.PageopenContainer = TableWriter.Build<Config_pageopenContainer>(
            $"PAD ROUTE {columns}",
            $"SampleGarden herbs/grow {values}"
        );
        GameDataManager.PageOpenData.InitData();
        PadDataManager.characterInfo.level = level;
        return Engine.Open("SampleGarden");
    }
}
