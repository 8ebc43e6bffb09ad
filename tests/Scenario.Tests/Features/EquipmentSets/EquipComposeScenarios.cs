using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class EquipComposeScenarios
{
    private const int Weapon = 1;
    private const int TemperingOre = 170601;
    private const int TemperingCharm = 170602;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void The_veteran_composes_the_weapon_slot_and_raises_a_less_than_certain_compose_with_a_charm(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(veteran: true);
        Display.Resize(width, height);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 0").WaitFor("Compose Tier 1").WaitFor("100%");
        game.Screenshot($"forge-compose-{width}");
        var power = game.Me.Attributes[Stat.CombatPower];

        // The first level is certain: the compose goes at once and the slot's row and attributes follow.
        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 1);
        pad.WaitFor("Compose Tier 2").WaitFor("90%");
        game.RunUntil(() => game.Me.Attributes[Stat.CombatPower] > power);
        Assert.Equal(28, game.Server.Items.Count(game.Me, TemperingOre));

        // Below certain the forge offers materials first.
        pad.Click("composeBtn");
        game.Pad("ToolPad").WaitFor("The compose succeeds 90% of the time.").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("Rate materials").WaitFor("Chosen 0/3");
        pad.Click("selectPage/list/0");
        pad.WaitFor("Chosen 1/3").WaitFor("90%+15%");
        pad.Click("selectPage/list/1");
        game.Screen.WaitFor("The chance is already certain.");
        pad.WaitFor("Chosen 1/3");
        game.Screenshot($"forge-compose-materials-{width}");
        pad.Click("sureBtn");
        pad.WaitFor("100%");

        pad.Click("composeBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).ComposeLevel == 2);
        var sent = game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>().Last();
        Assert.Equal([(TemperingCharm, 1)], sent.ExtraItemList.Select(pair => (pair.Key, pair.Value)));
        Assert.Equal(2, game.Server.Items.Count(game.Me, TemperingCharm));
        pad.WaitFor("Compose Tier 3");
    }

    [Fact]
    public void Without_materials_the_selection_says_where_pieces_are_found()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 25;
                me.ForgeSlot(Weapon).ComposeLevel = 1;
                server.Items.Give(me, TemperingOre, 10);
            }
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 2").WaitFor("90%");
        pad.Click("composeBtn");
        game.Pad("ToolPad").WaitFor("The compose succeeds 90% of the time.").Click("ToolDialogTip/sureBtn");
        pad.WaitFor("You hold no pieces or charms that this compose can take.").WaitFor("Hunting grounds");
        game.Screenshot("forge-compose-nomaterials");
        pad.Click("CloseBtn");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>());
    }

    [Fact]
    public void A_compose_level_above_the_characters_level_is_refused_with_the_level_it_needs()
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 5;
                server.Items.Give(me, TemperingOre, 10);
            }
        );
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.WaitFor("Compose Tier 1");
        pad.Click("composeBtn");
        game.Screen.WaitFor("Reach level 10 first.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>());
    }
}
