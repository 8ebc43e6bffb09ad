using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Ascension;

public sealed class AscensionRedTests : IDisposable
{
    private const int Blade = 100;
    private const int BladeAscent = 101;
    private const int Helm = 102;
    private const int HelmAscent = 103;

    private readonly TestEngine engine = TestEngine.WithClient();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// A worn body piece is dotted for its upgrade only once the fly-up level reaches its next grade's: the blade of
    /// level 1 whose next grade asks for level 3 waits for 3, the helm whose next grade asks for one more than its own
    /// is dotted at 2, and neither without the red crystal.
    /// </summary>
    [Theory]
    [InlineData(1, 100, new long[0])]
    [InlineData(2, 100, new long[] { 2 })]
    [InlineData(3, 100, new long[] { 1, 2 })]
    [InlineData(3, 49, new long[0])]
    public void A_worn_piece_is_dotted_for_its_upgrade_once_the_next_grade_s_fly_up_level_is_reached(
        int flyUpLevel,
        int redCrystal,
        long[] dotted
    )
    {
        LoadConfigManager.PosContainer = TableWriter.Build<Config_posContainer>(
            "POS_ID POS LOCATION",
            [.. Enumerable.Range(1, 10).Select(pos => $"{pos} {pos} {AscensionData.BodyWorn}")]
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID QUALITY EFFECT_VALUE1",
            $"{Blade} 6 1",
            $"{BladeAscent} 7 3",
            $"{Helm} 6 1",
            $"{HelmAscent} 7 2"
        );
        LoadConfigManager.FashenContainer = TableWriter.Build<Config_fashenContainer>(
            "FASHEN_ID ITEM_ID TARGET_ITEM_ID COST_CHIJING",
            $"1 {Blade} {BladeAscent} 50",
            $"2 {Helm} {HelmAscent} 50"
        );
        var data = PadDataManager.AscensionData;
        Wear(data, Blade, backpackId: 1, pos: 1);
        Wear(data, Helm, backpackId: 2, pos: 2);
        (data.FeishengLevel, data.RedCrystal) = (flyUpLevel, redCrystal);

        Assert.Equal(dotted, AscensionSystem.CheckFashengEquipUpGrade().Order());
    }

    private static void Wear(AscensionData data, int itemId, long backpackId, int pos)
    {
        var piece = BagItem.Of(itemId);
        (piece.PlayerBackpackID, piece.ItemIndex) = (backpackId, pos);
        data.FeishengEquipmentPackIndexs[backpackId] = piece;
    }
}
