using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapScenarios
{
    [Fact]
    public void Entering_the_crypt_shows_its_guide_and_each_wave_moves_it_on()
    {
        using var game = TestGame.EnterWorld();
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        game.RunUntil(() => Crypt.Guide.CurrentPanelType == GuidePanelType.Guide_1);
        Assert.Equal(GuideButtonType.Controller_1, Crypt.Guide.CurrentButtonType);
        var guide = game.Pad("MainPad");
        guide.WaitFor("The Sunken Crypt Lv. 1");
        guide.WaitFor("Defeat Crypt Sentinel (0/4)");
        game.RunFor(1);
        game.Screenshot("crypt-guide");

        game.ClearWave();
        guide.WaitFor("Wave (2/3)");
        Assert.Equal(1, game.Me.CopyEntries[21].Used);
    }
}
