using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The copy-map window's single copies: choosing a mode, entering and clearing it, and the level's refusals.</summary>
public sealed class SingleCopyScenarios
{
    private const int NormalVault = 24001;
    private const int HardVault = 24002;
    private const int NightmareVault = 24003;
    private const int VaultMap = 3101;

    [Fact]
    public void A_player_picks_the_hardest_mode_in_reach_and_clears_it()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 35);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapSingle");

        // The highest mode the level reaches is chosen, with its requirements and the day's entries.
        window
            .WaitFor("The Lantern Vaults")
            .WaitFor("Deeper vaults and harder sentinels")
            .WaitFor("Entries left today: 2");
        Assert.Equal(1, window.Find<ListView>("modeBtnList").SelectedIndex);
        Assert.Equal("Heroic", window.Text("modeBtnList/1/title"));
        Assert.Contains("Level: 30", window.Find<RichText>("openLevel").PlainText);
        game.ShootBoth("single-copies");

        // A mode above the level may be looked at, and the server refuses it.
        window.Click("modeBtnList/2").WaitFor("The ember vault");
        Assert.Contains("Level: 45", window.Find<RichText>("openLevel").PlainText);
        CServicesInstance.SendEnterInstance(NightmareVault, 0);
        game.RunUntil(() => game.Sandbox.Sent.OfType<S_EXCEPTION_MSG>().Any(no => no.Code == CopyMapArea.TooLow));

        // The hard mode is entered and cleared, which spends an entry.
        window.Click("modeBtnList/1").WaitFor("Deeper vaults");
        window.Click("enterBtn");
        game.WaitForMap(VaultMap);
        Assert.Equal(HardVault, GameDataManager.copyMapData.CurrentInstanceID);

        // Inside, the guide names the mode by the word its button showed.
        game.Pad("MainPad").In("copyGuide_1").WaitFor("The Lantern Vaults · Heroic");
        for (var wave = 0; wave < 3; wave++)
            game.ClearWave();
        game.Pad("CopyMapEndPad").WaitFor("The copy map is cleared!").Click("quitBtn");
        game.WaitForMap(TestGame.Village);
        game.Open("CopyMapPad", "TabPad_CopyMapSingle").WaitFor("Entries left today: 1");
    }

    [Fact]
    public void The_guide_of_the_nightmare_vault_names_its_mode()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 45);
        CServicesInstance.SendEnterInstance(NightmareVault, 0);
        game.WaitForMap(3103);
        game.Pad("MainPad").In("copyGuide_1").WaitFor("The Lantern Vaults · Nightmare");
    }

    [Fact]
    public void Auto_battle_walks_on_from_hall_to_hall_of_the_vault()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 12);
        CServicesInstance.SendEnterInstance(NormalVault, 0);
        game.WaitForMap(VaultMap);
        game.RunUntil(() => Game.Scene.IsAutoGame, seconds: 5);
        game.ClearWave();

        // The second hall lies out of sight of the first: auto-battle goes there by the vault's points.
        var run = game.Run()!;
        float Nearest() =>
            run.Alive.Min(monster => System.Numerics.Vector2.Distance(monster.Position, game.Me.Position));
        game.RunUntil(() => run.Alive.Count > 0);
        var far = Nearest();
        game.RunUntil(() => Nearest() < far / 3, seconds: 20);
    }

    [Fact]
    public void A_player_below_the_first_copy_is_told_and_nothing_is_chosen()
    {
        using var game = TestGame.EnterWorld((_, me) => me.Level = 5);
        var window = game.Open("CopyMapPad", "TabPad_CopyMapSingle");
        game.Pad("MainTipPad").WaitFor("This copy map is not open to you yet.");
        window.WaitFor("The Lantern Vaults");
        Assert.Equal(-1, window.Find<ListView>("mapList").SelectedIndex);
        Assert.True(window.IsShown("mapList/0/lock"));
    }
}
