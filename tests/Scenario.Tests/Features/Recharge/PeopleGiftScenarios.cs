using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class PeopleGiftScenarios
{
    [Fact]
    public void The_day_s_gift_bags_are_taken_free_or_bought_with_diamonds_up_to_their_limit()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                player.Level = 10;
                player.Give(Currency.Diamond, 200);
            }
        );
        GameHelper.ExecuteUrl("openui_PeopleGiftPad");
        var pad = game.Pad("PeopleGiftPad").WaitFor("New gifts in");
        game.Screenshot("people-gifts");

        // The weekly and monthly tabs wait for the character's later days.
        Assert.False(pad.IsShown("TopTogUiList/1"));

        var diamonds = game.Me.Balance(Currency.Diamond);
        pad.Click("GiftUiList/0/funBtn");
        pad.WaitFor("Left: 0");

        // A gift taken to its limit goes behind the others.
        Assert.False(pad.Find<Button>("GiftUiList/1/funBtn").Enabled);
        pad.Click("GiftUiList/0/funBtn");
        game.Pad("ToolPad").WaitFor("Buy this gift for 60").Click("ToolDialogTip/sureBtn");
        game.RunUntil(() => game.Me.Balance(Currency.Diamond) == diamonds - 60);
        game.Screenshot("people-gifts-bought");
    }
}
