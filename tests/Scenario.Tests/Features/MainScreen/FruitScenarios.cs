namespace Lanternfall.Scenario.Tests;

public sealed class FruitScenarios
{
    private const int Mightfruit = 123002;

    [Fact]
    public void A_fruit_is_eaten_from_the_character_sheet_and_counted()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, Mightfruit, 2));
        // The starter bag is offered on the card first; what matters here are the pieces given below.
        game.CloseLoginOffers();
        var sheet = game.Open("BagPad").Tab("TabPad_Role").Click("upTogList/2");
        Assert.Equal("+0", sheet.Text("list/1/num"));
        game.Screenshot("role-fruits");

        // None of the first kind is held.
        sheet.Click("list/0");
        game.Screen.WaitFor("You have no fruit of this kind.");

        var attack = PadDataManager.characterInfo.GetAttByName(3);
        sheet.Click("list/1");
        game.Pad("MainTipPad").Click("UseBtn");
        game.RunUntil(() => PadDataManager.characterInfo.RoleFruitNumber.GetValueOrDefault(2) == 1);
        game.Screen.WaitFor("+20");
        Assert.Equal(1, game.Me.FruitsEaten[2]);
        Assert.Equal(1, ItemHelper.GetItemCount(Mightfruit));
        // The page that stays open counts the fruit at once, and so does the page shown again.
        game.RunUntil(() => sheet.Text("list/1/num") == "+1");
        sheet.Click("upTogList/0").Click("upTogList/2");
        Assert.Equal("+1", sheet.Text("list/1/num"));
        game.RunUntil(() => PadDataManager.characterInfo.GetAttByName(3) >= attack + 20);
    }
}
