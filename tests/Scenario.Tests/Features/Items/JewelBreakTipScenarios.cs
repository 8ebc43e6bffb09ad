/*
 * Runs the item-tip event for a worn sword against a small in-memory break table, then reads the
 * pad's texts to check which break row supplies the attributes.
 */
using Lanternfall.Tables;

namespace Lanternfall.Scenario.Tests;

public sealed class JewelBreakTipScenarios
{
    private const int GreatSword = 6011015;

    [Fact]
    public void The_tip_of_a_worn_piece_lists_the_attributes_of_its_break_last()
    {
        using var game = TestGame.EnterWorld();
        // PRO holds attribute,value pairs split by semicolons: 1,260;3,40 on the level 2 row is
        // what appears as Health 260 and Attack 40.
        QKHF.LoadConfigManagerHF.JewelryBreakContainer = TableWriter.Build<Config_jewelry_tupoContainer>(
            "POS LEVEL NEED_LEVEL NEED_GRADE PRO",
            "1 1 1 0 1,120",
            "1 2 1 0 1,260;3,40",
            "1 3 99 0 1,500"
        );
        // Key 9 carries the break level of position 1, the same position the sword takes below.
        GameDataManager.BuildEquip.GetPosInfo(1).ExtralDataMap.Add(new ExtralDataMapMsg { Key = 9, Value = 3 });
        var sword = BagItem.Of(GreatSword);
        (sword.ItemIndex, sword.Location) = (1, BagConst.BagLocation.LOCATION_EQUIP);

        Game.EventSystem.Run<BagItem, Widget?>("ItemTipsPad_ShowTips", sword, null);

        var tip = game.Pad("ItemTipsPad").WaitFor("Jewelry break");
        game.Screenshot("equipment-tip-jewel-break");
        // Break level 3 needs a higher character, so the tip shows level 2, after every other section.
        var texts = tip.Texts();
        var section = texts[texts.IndexOf("Jewelry break")..];
        Assert.Equal(["Jewelry break", "Health", "260", "Attack", "40"], section[..5]);
        // 500 occurs only in the level 3 row, so its absence shows that row was not used.
        Assert.DoesNotContain("500", texts);
    }
}
