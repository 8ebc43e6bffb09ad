using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class SuitCollectScenarios
{
    private const int EmberLook = 2603;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_hands_in_his_worn_suit_and_wears_the_look_it_grants(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        // The veteran has made the first transfer, to his career's first branch, whose suits the pad shows.
        var ember = (300 + game.Me.Career) * 10 + 1;
        var radiant = (310 + game.Me.Career) * 10 + 1;
        var pad = game.Open("SuitCollectPad");
        pad.WaitFor("Collected 0/6").WaitFor("2 pieces");
        // The figure beside the pieces wears the look the suit grants, before it is earned.
        game.WaitForModel(EmberLook);
        // The suit he wears has pieces to hand in, and the server marks it; the suit he does not wear is not marked.
        game.RunUntil(() => pad.IsShown($"suit{ember}/red"));
        Assert.False(pad.IsShown($"suit{radiant}/red"));
        game.Screenshot($"suit-collect-{width}");
        // The suit's name stands on one line above its power, beside nothing that would squeeze it onto two.
        var title = pad.Find<TextWidget>("suitName1");
        Assert.Equal("Emberforged Vanguard", title.PlainText);
        Assert.False(title.IsCut);
        var line = pad.Find("subTitle1").StageBounds;
        Assert.True(
            title.StageBounds.Height < 1.5f * line.Height,
            $"the title {title.StageBounds} beside a line {line}"
        );
        var power = game.Me.Attributes[Stat.CombatPower];

        // The six pieces he wears are handed in at once; the sixth grants the suit's look.
        pad.Click("activeBtn");
        game.RunUntil(() => game.Me.CollectedSuits.GetValueOrDefault(ember) == 63);
        pad.WaitFor("Collected 6/6").WaitFor("Complete");
        game.RunUntil(() => !pad.IsShown($"suit{ember}/red"));
        // The finished suit keeps its whole name beside its mark.
        Assert.False(pad.Find<TextWidget>($"suit{ember}/title").IsCut, "the complete suit's name is cut");
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        Assert.Contains(game.Me.Fashions, owned => owned.FashionId == 951);
        game.RunUntil(() => PadDataManager._fasionData.PFdata.PFashionDic.ContainsKey(951));
        // The wardrobe puts a new look on; the dress button, without choosing the suit again, says so, takes it off
        // and puts it on again.
        pad.WaitFor("Take off the look");
        game.Screenshot($"suit-collect-complete-{width}");
        pad.Click("dressBtn");
        game.RunUntil(() => game.Me.Fashions.Exists(owned => owned.FashionId == 951 && owned.State == 1));
        pad.WaitFor("Wear the look");
        pad.Click("dressBtn");
        game.RunUntil(() => game.Me.Fashions.Exists(owned => owned.FashionId == 951 && owned.State == 2));
        pad.WaitFor("Take off the look");

        // A suit not worn has nothing to hand in, and no look yet.
        pad.Click($"suit{radiant}");
        pad.WaitFor("Collected 0/6");
        pad.Click("activeBtn");
        game.Screen.WaitFor("Wear a piece of the suit that is not collected yet.");
        pad.Click("dressBtn");
        game.Screen.WaitFor("Collect all six pieces to earn the suit's look.");
        Assert.Single(game.Sandbox.Requests.OfType<C_FASHION_EQUIP_SUIT>());
    }
}
