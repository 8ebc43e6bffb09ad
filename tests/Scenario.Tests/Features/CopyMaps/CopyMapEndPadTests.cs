namespace Lanternfall.Scenario.Tests;

/// <summary>The result window on its own, over a bare screen, filled as the copy-map system fills it.</summary>
public sealed class CopyMapEndPadTests : IDisposable
{
    private const int OneOnOne = 21;
    private const int HeroDuel = 40;

    private readonly TestEngine game = TestEngine.WithUi();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The fights lost on a page that offers ways to grow stronger fill that offer, where it stood empty under its
    /// heading.
    /// </summary>
    [Theory]
    [InlineData(OneOnOne)]
    [InlineData(HeroDuel)]
    public void A_lost_fight_offers_its_ways_to_grow_stronger(int battle)
    {
        var me = PadDataManager.characterInfo;
        (me.level, me.PlayerBattleType) = (35, (BattleType)battle);
        var data = GameDataManager.copyMapData;
        data.BattleResultData = new BattleResultData { isWin = false };
        data.CopyEndQuitTime = APP.Instance.timer.GetServerSeconds() + 10;
        var expected = data.GetAddPowerIconData(1).Count;
        Assert.True(expected > 0);

        GUIManager.Instance.ShowPad("CopyMapEndPad");
        var end = game.Pad("CopyMapEndPad").WaitFor("Grow stronger to win next time");
        Assert.Equal(expected, end.Find<ListView>("appList").Count);
        Assert.True(end.IsShown("appList/0"));
        GUIManager.Instance.ClosePad("CopyMapEndPad");
    }
}
