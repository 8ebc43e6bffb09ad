namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapToolTests : IDisposable
{
    private readonly TestEngine game = TestEngine.WithUi();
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

        Game.EventSystem.Run("ToolPad_ShowTip_EnterCopyUseItemTip", info);
        Tools.In("ToolEnterCopyUseItem").Click("sureBtn");
        Assert.Equal(["enter"], calls);
    }

    [Fact]
    public void The_sweep_picker_stays_between_one_and_its_most()
    {
        GameHelper.ShowTip_SetSweepCom("", "Sweep {0} times?", "", 1, 2, n => calls.Add($"sweep {n}"), null, "", "");
        var picker = Tools.In("SweepCom").WaitFor("Sweep 1 times?");
        picker.Click("minusBtn").Click("addBtn").Click("addBtn").WaitFor("Sweep 2 times?");
        picker.Click("sureBtn");
        Assert.Equal(["sweep 2"], calls);
    }
}
