/*
 * Feeds backpack updates for monster drops to SoulStoneSystem and checks the stored stone and the
 * run's drop count. The system works on the global game data, so the fields keep references to the
 * same objects that they assign there.
 */
using Com.Message;
using Lanternfall.Tables;
using QKHF;

namespace Lanternfall.Client.Tests.Features.HolyGear;

/// <summary>Stones that monsters drop reach the soul-stone bag wherever they fall.</summary>
public sealed class SoulStoneDropTests : IDisposable
{
    private const int Flame = 90201;

    private readonly TestEngine engine = TestEngine.WithConfig();
    /// <summary>
    /// Initialisers run in written order, so the engine is set up before these globals are
    /// replaced.
    /// </summary>
    private readonly SoulStoneData data = GameDataManager.SoulStoneData = new SoulStoneData();
    private readonly NewCopyMapData copies = GameDataManager.copyMapData = new NewCopyMapData();

    public SoulStoneDropTests()
    {
        LoadConfigManager.ItemContainer = TableWriter.Build<Config_itemContainer>(
            "ITEM_ID TYPE SUB_TYPE QUALITY EFFECT_VALUE EFFECT_VALUE1",
            "90201 18000 18002 2 5 1"
        );
    }

    public void Dispose() => engine.Dispose();

    private static S_SYN_PLAYER_BACKPACK Dropped(long backpackId, int num) =>
        new()
        {
            From = FromConstant.KILL_MONSTER_DROP,
            BackPackList =
            {
                new PlayerBackpackMsg
                {
                    PlayerBackpackID = backpackId,
                    ItemID = Flame,
                    Num = num,
                    Location = SoulStoneData.BagLocation,
                },
            },
        };

    [Theory]
    [InlineData(null, 0)] // out in the world
    [InlineData(28, 0)] // another copy
    [InlineData(SoulStoneData.CopyType, 2)] // the soul-stone copy counts its run's drops
    public void A_dropped_stone_is_stored_and_counted_only_in_the_soul_stone_copy(int? copyType, int counted)
    {
        // A null type leaves InsBattleData untouched on the fresh copy data, which stands for
        // being in no copy.
        if (copyType is { } type)
            copies.InsBattleData = new InstanceBattleData
            {
                instanceinfo = TableWriter.Build<Config_instanceContainer>("INSTANCE_ID TYPE", $"1 {type}").list[0],
            };

        // Both messages name backpack entry 5 and carry its total, not an increase: 1 and then 2
        // must leave 2 in the bag and a count of 2, not 3.
        SoulStoneSystem.OnUpdateBack(Dropped(5, 1));
        SoulStoneSystem.OnUpdateBack(Dropped(5, 2));

        Assert.Equal(2, data.SoulStoneBagItemPackIndexs[5].Num);
        Assert.Equal(PositionType.SoulStoneBag, data.SoulStoneBagItemPackIndexs[5].posType);
        // Outside the soul-stone copy the item has no entry, which reads as 0 here.
        Assert.Equal(counted, data.CacheBattleDropInfo.GetValueOrDefault(Flame));
    }
}
