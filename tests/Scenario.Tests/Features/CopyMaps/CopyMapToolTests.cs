/*
 * Drives three confirmation dialogs of the ToolPad through their buttons and reads back what each
 * one shows and hands to its callback. Each test opens its dialog directly, by a UI event or a
 * GameHelper call, so no copy map has to be entered first. The callbacks append to a shared list,
 * which is compared whole: a wrong number, a missing call and a repeated call all fail.
 */
namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapToolTests : IDisposable
{
    private readonly TestEngine game = TestEngine.WithUi();
    /// <summary>
    /// xUnit builds a new instance for each test, so this starts empty every time.
    /// </summary>
    private readonly List<string> calls = [];

    private UiDriver Tools => game.Pad("ToolPad");

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_ticket_question_shows_the_shortfall_in_red_and_runs_its_action_once()
    {
        var info = new EnterCopyUseItemInfo
        {
            ItemId = 140101,
            NeedNum = 3,
            HaveNum = 1,
            NeedYb = 40,
            SureAction = () => calls.Add("enter"),
        };
        Game.EventSystem.Run("ToolPad_ShowTip_EnterCopyUseItemTip", info);
        var tip = Tools.In("ToolEnterCopyUseItem").WaitFor("Crypt Sweep Scroll");
        Assert.Contains("[color=#E62E1B]1/3[/color]", tip.Find("itemNameCount").Text);
        tip.WaitFor("made up with 40 diamonds");
        game.Screenshot("copymap-ticket");
        tip.Click("sureBtn");

        // The same info object is shown again after its action has run; confirming it a second
        // time must add no further "enter".
        Game.EventSystem.Run("ToolPad_ShowTip_EnterCopyUseItemTip", info);
        Tools.In("ToolEnterCopyUseItem").Click("sureBtn");
        Assert.Equal(["enter"], calls);
    }

    [Fact]
    public void The_sweep_picker_stays_between_one_and_its_most()
    {
        GameHelper.ShowTip_SetSweepCom("", "Sweep {0} times?", "", 1, 2, n => calls.Add($"sweep {n}"), null, "", "");
        var picker = Tools.In("SweepCom").WaitFor("Sweep 1 times?");
        // The count starts at 1, and of the two additions the second meets the most, 2, and leaves
        // it there.
        picker.Click("minusBtn").Click("addBtn").Click("addBtn").WaitFor("Sweep 2 times?");
        picker.Click("sureBtn");
        Assert.Equal(["sweep 2"], calls);
    }

    [Fact]
    public void The_boss_sweep_counts_only_what_the_diamonds_pay_for_and_hands_both_numbers_on()
    {
        (PadDataManager.characterInfo.bndyb, PadDataManager.characterInfo.yb) = (25, 10);
        // Bound and unbound diamonds count together: 25 + 10 = 35, which at 10 a boss pays for 3
        // and leaves 5 over.
        GameHelper.ShowTip_CopySweepTip(
            "Sweep the hollow",
            "Each extra boss costs bound diamonds.",
            BagItem.Of(140101, 1),
            BagItem.Of(GameHelper.GetCurrencyItemId(14)),
            10,
            (affordable, chosen) => calls.Add($"{affordable} {chosen}")
        );
        var tip = Tools.In("ToolCopySweepTip").WaitFor("Sweep the hollow");
        Assert.Equal("1", tip.Text("num"));
        Assert.Equal("10", tip.Text("costItem2/count"));
        tip.Click("addBtn").Click("addBtn").Click("addBtn").Click("addBtn");
        Assert.Equal("3", tip.Text("num"));
        Assert.Equal("30", tip.Text("costItem2/count"));
        game.ScreenshotBothSizes("copymap-boss-sweep");
        // One click more than the count of 3: this dialog goes down to 0, where the sweep picker
        // stops at 1.
        tip.Click("reductionBtn").Click("reductionBtn").Click("reductionBtn").Click("reductionBtn");
        // The price and the ticket's count show whatever they are, a single ticket and no price included.
        Assert.Equal("0", tip.Text("num"));
        Assert.Equal("0", tip.Text("costItem2/count"));
        Assert.Equal("1", tip.Text("costItem/count"));
        // From 0, one click on addBtnMore goes straight to the affordable 3, so both numbers
        // handed on are 3.
        tip.Click("addBtnMore").Click("makeSureBtn");
        Assert.Equal(["3 3"], calls);
    }
}
