using Com.Message;
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.CopyMaps;

/// <summary>A won copy map waits fifteen seconds at most for its drops to be picked up before its end pad opens.</summary>
public sealed class DropWaitTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    private static void Win()
    {
        QKHF.CopyMapSystem.SetBattleResult(
            new S_BATTLE_RESULT
            {
                ResultMsg = new BattleResultMsg { IsWin = 1, BattleType = 2 },
            }
        );
    }

    private void Wait(float seconds)
    {
        engine.RunFor(seconds);
        FrameTimerHeap.Tick();
    }

    [Fact]
    public void The_wait_of_a_run_left_early_does_not_cut_short_the_wait_of_the_next()
    {
        // The pads are not built here: the end pad's opening shows as the wait being over.
        engine.Errors.Ignore("CopyMapEndPad");
        LoadConfigManager.InstanceContainer = Build<Config_instanceContainer>(
            "INSTANCE_ID TYPE MAP_ID",
            "30101 1 3101",
            "30102 1 3101"
        );
        var copies = GameDataManager.copyMapData = new NewCopyMapData();
        PadDataManager.characterInfo.PlayerBattleType = BattleType.BATTLE_TYPE_SINGLE_INS;
        copies.CurrentInstanceID = 30101;
        Win();
        Assert.True(QKHF.CopyMapSystem.isBattleResult);

        // Its loot picked up at once, the first run's end opens, and the player is in the next run 10 s later.
        Wait(1);
        QKHF.CopyMapSystem.OpenCopyEnd();
        Wait(9);
        (copies.CurrentInstanceID, copies.InsBattleData) = (30102, null);
        Win();

        Wait(6);
        Assert.True(QKHF.CopyMapSystem.isBattleResult);
        Wait(10);
        Assert.False(QKHF.CopyMapSystem.isBattleResult);
    }
}
