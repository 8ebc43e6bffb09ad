/*
 * Checks two rules of the forge store against small tables made in the constructor: when a slot's
 * compose level may rise, and how many gem holes it has open. xUnit builds a new instance for each
 * case, so the store starts fresh, but the character is shared static state. Each test therefore
 * sets the character's level before it asks the store, and Dispose puts the old one back.
 */
using Lanternfall.Tables;

namespace Lanternfall.Client.Tests.Features.Forging;

public sealed class ComposeAndHoleRulesTests : IDisposable
{
    private const int Pos = 2;

    /// <summary>An item the player does not hold.</summary>
    private const int Ore = 987654;

    private readonly TestEngine engine = TestEngine.WithConfig();
    private readonly BuildEquipData store = new();
    private readonly uint level = PadDataManager.characterInfo.level;

    public ComposeAndHoleRulesTests()
    {
        LoadConfigManager.ForgeComposeContainer = TableWriter.Build<Config_forge_composeContainer>(
            "POS LEVEL NEED_LEVEL HOLE",
            "2 1 1 1",
            "2 2 40 1",
            "2 3 50 2"
        );
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>("ITEM_ID TYPE", "987654 1");
        LoadConfigManager.BesetContainer = TableWriter.Build<Config_besetContainer>(
            "POS HOLE_NEED_LEVEL",
            "2 0,1;1,30;2,60"
        );
    }

    public void Dispose()
    {
        PadDataManager.characterInfo.level = level;
        engine.Dispose();
    }

    /// <summary>
    /// From level 1 the row of level 2 decides, with its NEED_LEVEL of 40: 45 passes and 39 does
    /// not. Level 3 has no row above it, so the answer is no with an empty tip. Missing materials
    /// are reported ahead of either reason.
    /// </summary>
    [Theory]
    [InlineData(1, 45, true, true, "")]
    [InlineData(1, 39, true, false, "Reach level 40 first.")]
    [InlineData(1, 39, false, false, "You do not have enough materials.")]
    [InlineData(3, 99, true, false, "")]
    [InlineData(3, 99, false, false, "You do not have enough materials.")]
    public void A_compose_level_up_needs_the_next_levels_character_level_and_the_materials_before_all(
        int composeLevel,
        uint characterLevel,
        bool hasItems,
        bool canUp,
        string why
    )
    {
        PadDataManager.characterInfo.level = characterLevel;
        // The list names what is lacking, so null means the materials suffice.
        Assert.Equal(
            canUp,
            store.LevePosCanUp(Pos, composeLevel, hasItems ? null : [BagItem.Of(Ore, 3)], out _, out var tip)
        );
        Assert.Equal(why, tip);
    }

    [Fact]
    public void The_holes_open_are_the_levels_or_the_servers_whichever_gives_more()
    {
        PadDataManager.characterInfo.level = 45;
        // At 45 the holes that need 1 and 30 are open; the one that needs 60 is not.
        Assert.Equal(2, store.SetClientOpenHoleNum(Pos));

        // One gem in the text alone counts no hole; the server's count stands.
        store.EquipPosData[Pos] = new playerPosInfoMsg
        {
            Pos = Pos,
            Beset = "91,0",
            HoleNum = 2,
        };
        Assert.Equal(2, store.GetServerOpenHoleNum(Pos, out var inlaid));
        Assert.Equal(1, inlaid);

        // Four entries make four holes, more than the two the level gives; only 91 and 92 are
        // gems, so two are inlaid.
        store.EquipPosData[Pos] = new playerPosInfoMsg { Pos = Pos, Beset = "91,0;0,0;92,1;0,0" };
        store.SetOpenHoleAndInlayGemNum(Pos, out var open, out inlaid);
        Assert.Equal((4, 2), (open, inlaid));
    }
}
