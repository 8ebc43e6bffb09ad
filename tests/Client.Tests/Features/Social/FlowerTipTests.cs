/*
 * Lists one flower in two rows with different counts and checks that a gift between those counts
 * opens no tip. Ten roses pass the first row's 1 but fall short of the last row's 99, so the last
 * row decides.
 */
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.Social;

public sealed class FlowerTipTests : TableFixture
{
    /// <summary>
    /// Both player ids lie above 32 bits (2^32 + 5 and 2^32 + 6), so they fit only in a long.
    /// </summary>
    private const long Me = 4_294_967_301;
    private const long Giver = 4_294_967_302;
    private const int Rose = 150101;

    // The sample's constants: 2917 is 1 flower, 2916 is 99.
    public FlowerTipTests()
    {
        PadDataManager.characterInfo.playerid = Me;
        LoadConfigManager.GiveFlowersContainer = TableWriter.Build<Config_give_flowersContainer>(
            "ID ITEM_ID COST_VALUE",
            "1 150101 2917",
            "2 150101 2916"
        );
    }

    [Fact]
    public void A_flower_listed_twice_is_told_of_from_the_count_of_its_last_row()
    {
        // Ten roses reach the first row's count, not the last row's.
        FriendSystem.OpenFlowersTip(
            new S_RELATION_LOVE
            {
                PlayerID = Giver,
                TargetID = Me,
                ItemID = Rose,
                TotalNum = 10,
            }
        );
        // Lets the engine run on, so a tip that opened with a delay would be seen below.
        Engine.RunFor(1);

        Assert.Equal(0, GameDataManager.friendData.AcceptFlowersData.playerId);
        Assert.Null(GUIManager.Instance.GetActivePad("FlowersTipPad"));
    }
}
