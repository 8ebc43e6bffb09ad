using Com.Message;

namespace Lanternfall.Client.Tests.Features.CopyMaps;

/// <summary>The end of a stay on a sacred vessel's grounds keeps the outcome the server told.</summary>
public sealed class GroundEndTests : IDisposable
{
    private const int VesselScene = 7301;

    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_vessels_end_pad_is_given_the_outcome_of_the_stay(int isWin, bool won)
    {
        // The pads are not built here: the end pad's opening is not what is looked at.
        engine.Errors.Ignore("CopyMapEndPad");
        engine.Errors.Ignore("ToolPad");
        var cross = GameDataManager.crossCopyMapData = new CrossCopyMapData();
        cross.SacredVesselSceneIds.Add(VesselScene);
        Game.CurrentMapInfo.CurrentMapID = VesselScene;
        var copies = GameDataManager.copyMapData = new NewCopyMapData();
        copies.BattleResultData.isWin = !won;
        PadDataManager.characterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_ZLDT;

        QKHF.CopyMapSystem.SetBattleResult(
            new S_BATTLE_RESULT
            {
                ResultMsg = new BattleResultMsg { IsWin = isWin, BattleType = 3 },
            }
        );
        engine.RunFor(16);
        FrameTimerHeap.Tick();

        Assert.Equal(won, copies.BattleResultData.isWin);
        Assert.True(copies.CopyEndQuitTime > 0);
    }
}
