/*
 * Follows a stage-up through the balloon list. The test replaces both wing tables, builds the list
 * for stage 1, hands the server's answer to the system's handler, and reads the item states before
 * and after.
 */
using QKHF;
using static Lanternfall.Tables.TableWriter;
using static QK.BalloonItemCurrentState;

namespace Lanternfall.Client.Tests.Features.Fashion;

public sealed class BalloonDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_stage_up_unlocks_every_type_of_the_new_stage_in_the_list_and_keeps_the_worn_one()
    {
        // Stage 2 lists types 1, 2 and 3, which match show rows 1 to 3. Row 4 is listed by neither
        // stage, so it stays NotActive throughout.
        LoadConfigManager.WingContainer = Build<Config_wingContainer>(
            "LEVEL WING_TYPE MODEL_ID",
            "1 1 501",
            "2 1,2,3 502"
        );
        LoadConfigManager.WingShowContainer = Build<Config_wing_showContainer>(
            "ID MODEL_ID CONDITION",
            "1 501 1",
            "2 502 2",
            "3 503 2",
            "4 504 3"
        );
        // The handler is given no store, so the instance under test must be the one held in
        // GameDataManager.
        var balloon = GameDataManager.BalloonData = new BalloonData { CurBalloonLevel = 1, CurEquipBalloon = 1 };
        balloon.InitBalloonItemData();
        Assert.Equal([Wearing, NotActive, NotActive, NotActive], States());

        // The new stage lists two more types; the one put on by itself comes with its wear answer.
        BalloonSystem.HandleBaloonlUpLevel(new S_WING_UPLEVEL { Level = 2 });
        Assert.Equal([Wearing, Activated, Activated, NotActive], States());

        List<BalloonItemCurrentState> States() =>
            [.. balloon.balloonItemDatas.Select(e => e.BalloonItemCurrentStateType)];
    }
}
