/*
 * Checks the VIP rules of VipData: what a level grants, what a missing level answers, and which
 * gift boxes count as bought. ThreeLevels fills the shared config containers first and only then
 * builds the VipData that reads them. The current level comes from the static Game.CharacterInfo,
 * which the level test sets and Dispose puts back.
 */
using static Lanternfall.Tables.TableWriter;

namespace Lanternfall.Client.Tests.Features.Welfare;

public sealed class VipDataTests : IDisposable
{
    private readonly TestEngine engine = TestEngine.WithConfig();

    public void Dispose()
    {
        // The character is static state that outlives this instance, so a level left here would
        // reach later tests.
        Game.CharacterInfo.viplvl = 0;
        engine.Dispose();
    }

    /// <summary>Three levels from the list of key 393; level 2 of the VIP table grants fly shoes and arena sweeps.</summary>
    private static VipData ThreeLevels()
    {
        // A list holds one number per level, starting at level 1: level 2 takes the second entry,
        // so key 393 gives 6 donations, 406 gives 2 entries and 435 gives 5.
        LoadConfigManager.CommonConstantExtContainer = Build<Config_common_constant_extContainer>(
            "KEY VALUE",
            "393 5,6,7",
            "406 1,2,3",
            "435 4,5,6",
            "403 0,2,2"
        );
        LoadConfigManager.vipContainer = Build<Config_vipContainer>("VIP_LEVEL VIP_EXP PRIVILEGE", "2 300 2,3");
        return new VipData();
    }

    [Theory]
    [InlineData(0, 0, 0, 0, false)]
    [InlineData(1, 5, 1, 4, false)]
    [InlineData(2, 6, 2, 5, true)]
    [InlineData(4, 0, 0, 0, false)]
    public void A_level_answers_from_its_column_and_a_level_beyond_the_table_answers_nothing(
        int level,
        int donations,
        int expEntries,
        int mineEntries,
        bool flies
    )
    {
        var vip = ThreeLevels();
        Game.CharacterInfo.viplvl = level;

        Assert.Equal(donations, vip.GetCurVipPowerInfo().FreeDonateCount);
        Assert.Equal(expEntries, vip.GetCurVipBuyInsCount(200));
        Assert.Equal(mineEntries, vip.GetCurVipBuyInsCount(3));
        Assert.Equal(0, vip.GetCurVipBuyInsCount(1));
        // Privileges come from the VIP table, not from the lists. Only level 2 has a row there, so
        // level 1 has counts but no powers.
        Assert.Equal(flies, vip.IsHaveVipPower(eVipPower.flyShoe));
        Assert.Equal(flies, vip.IsHaveVipPower(eVipPower.arenaSweep));
        Assert.False(vip.IsHaveVipPower(eVipPower.upLoadHead));
    }

    [Fact]
    public void A_missing_level_gives_a_fresh_empty_record_that_changes_nothing_when_written()
    {
        var vip = ThreeLevels();

        vip.GetVipPowerInfo(9).FreeDonateCount = 50;

        Assert.Equal(0, vip.GetVipPowerInfo(9).FreeDonateCount);
        Assert.Null(vip.GetVipPowerInfo(0).OtherPower);
        Assert.Null(vip.GetVipPowerInfo(1).OtherPower);
    }

    [Fact]
    public void The_bought_boxes_are_replaced_by_a_list_and_kept_without_one()
    {
        var vip = new VipData();

        // The second list replaces the first, so box 1 is no longer bought; null leaves 3 and 5 in
        // place.
        vip.UpdateHaveBuyVipReward([1, 2, 4]);
        vip.UpdateHaveBuyVipReward([3, 5]);
        vip.UpdateHaveBuyVipReward(null);

        Assert.Equal([3, 5], vip.alreadyBuyVipGiftBag);
        Assert.True(vip.CheckVipGiftBagIsBuy(5));
        Assert.False(vip.CheckVipGiftBagIsBuy(1));
        vip.flag = 2;
        Assert.False(vip.IsGetVipFreeGift());
    }
}
