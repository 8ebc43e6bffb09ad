using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>
/// The soul infusion page of the compose tab: the weapon slot's first soul box rises a level for its crystals; the
/// second is closed until the slot is composed, and says so; once open it waits for the first box's level.
/// </summary>
public sealed class SoulInfusionScenarios
{
    private const int Weapon = 1;
    private const int SoulCrystal = 170901;

    [Fact]
    public void A_soul_box_rises_for_its_crystals_and_the_next_waits_for_the_compose_level_and_the_box_before_it()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var pad = game.Open("BuildEquipPad").Tab("TabPad_EquipCompose");
        pad.Click("doubleLeftList/1");
        pad.WaitFor("Flame soul").WaitFor("Attack +12").WaitFor("Infuse");

        pad.Click("useBtn");
        game.RunUntil(() => game.Me.ForgeSlot(Weapon).EnchantMap.Any(soul => soul.Idx == 1 && soul.Value == 1));
        pad.WaitFor("LV.1 Flame soul").WaitFor("Attack +24");
        Assert.Equal(19, game.Server.Items.Count(game.Me, SoulCrystal));
        game.RunFor(0.5f);
        MountShots.AtBothSizes(game, "soul-infusion");

        // The life box opens at compose level 1.
        pad.Click("list/1");
        game.Screen.WaitFor("Opens at Composed +1");
        Assert.DoesNotContain(
            game.Sandbox.Requests.OfType<C_BLACKSMITH_COMPOSE_ENCHANT>(),
            request => request.Idx == 2
        );
    }
}
