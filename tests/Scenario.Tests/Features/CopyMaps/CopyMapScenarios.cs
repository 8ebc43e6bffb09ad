using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class CopyMapScenarios
{
    private const int OldBone = 120008;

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

    [Fact]
    public void Clearing_the_crypt_rewards_once_shows_the_end_pad_and_leaving_leads_back()
    {
        using var game = TestGame.EnterWorld();
        var (bones, gold) = (ItemHelper.GetItemCount(OldBone), game.Me.Balance(Currency.Gold));
        CServicesInstance.SendEnterInstance(Crypt.Normal, 0);
        game.WaitForMap(Crypt.Map);
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();

        var end = game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!");
        Assert.True(end.IsShown("rewardList") && !end.IsShown("appList"));
        Assert.Equal(bones + 3, ItemHelper.GetItemCount(OldBone));
        Assert.True(game.Me.Balance(Currency.Gold) >= gold + 300);
        game.RunFor(1);
        game.Screenshot("crypt-end");

        end.Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        Assert.Equal(GuidePanelType.Task, Crypt.Guide.CurrentPanelType);
        Assert.Equal(bones + 3, ItemHelper.GetItemCount(OldBone));
        Assert.Equal(1, game.Me.CopyLog[Crypt.Normal]);
    }
}
