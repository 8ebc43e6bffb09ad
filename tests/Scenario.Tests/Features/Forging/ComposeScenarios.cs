using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class ComposeScenarios
{
    private const int ForgingStone = 160001;
    private const int RefiningCrystal = 160002;
    private const int RemakeScroll = 160004;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_composes_a_batch_of_crystals_and_salvages_old_pieces_into_a_scroll(int width, int height)
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Refining Crystal");
        pad.WaitFor("Refining Crystal");
        var stones = game.Server.Items.Count(game.Me, ForgingStone);
        var crystals = game.Server.Items.Count(game.Me, RefiningCrystal);
        var gold = game.Me.Balance(Currency.Gold);

        pad.Click("addBtn").Click("addBtn");
        Assert.Equal("3", pad.Text("inputNum"));
        pad.Click("minusBtn");
        Assert.Equal("2", pad.Text("inputNum"));
        game.Screenshot($"smithy-compose-{width}");
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RefiningCrystal) == crystals + 2);
        Assert.Equal(stones - 10, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(gold - 4000, game.Me.Balance(Currency.Gold));
        game.Screen.WaitFor("Composed!");

        // Salvage takes worn-out pieces from the bag: "Add all" gives two, which make the scroll certain.
        pad.ClickText("Salvage");
        pad.WaitFor("Pieces given: 0/2");
        pad.Click("onekeyAddBtn");
        pad.WaitFor("Chance: 100%");
        Assert.Equal("Pieces given: 2/2", pad.Texts().First(text => text.StartsWith("Pieces given")));
        game.Screenshot($"smithy-salvage-{width}");
        var pieces = game.Me.ItemsIn(Pack.Bag).Count();
        var scrolls = game.Server.Items.Count(game.Me, RemakeScroll);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RemakeScroll) == scrolls + 1);
        Assert.True(game.Me.ItemsIn(Pack.Bag).Count() < pieces);
    }

    [Fact]
    public void A_batch_beyond_the_materials_is_not_offered_and_a_short_compose_is_refused()
    {
        using var game = TestGame.EnterWorld((server, me) => server.Items.Give(me, ForgingStone, 6));
        var pad = game.Open("BlacksmithPad");
        pad.ClickText("Stones").ClickText("Refining Crystal");
        pad.Click("addBtn");
        game.Screen.WaitFor("You do not have the materials for one more.");
        Assert.Equal("1", pad.Text("inputNum"));
        pad.Click("maxBtn");
        Assert.Equal("1", pad.Text("inputNum"));

        game.Server.Items.Take(game.Me, ForgingStone, 2);
        game.RunFor(1);
        pad.Click("syntheticBtn");
        game.RunUntil(() => game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE>().Any());
        game.Screen.WaitFor("You do not have enough of the items needed.");
        Assert.Equal(0, game.Server.Items.Count(game.Me, RefiningCrystal));
    }
}
