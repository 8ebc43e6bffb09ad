/*
 * Checks the seal system end to end: requests go out through the client's services, and the
 * results are read both from the client's seal tables and from the server's player. Each scenario
 * enters its own world and waits with RunUntil before asserting, since answers arrive only as the
 * game runs. The steps within a scenario build on one another, so balances, item counts and worn
 * seals carry over from step to step. The last scenario collects the server's refusals before it
 * swaps a worn seal.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class SealRuleScenarios
{
    private const int ThunderWeapon = 110701;
    private const int GaleWeapon = 110501;
    private const int GaleTail = 110510;
    private const int WornHelm = 110302;
    private const int Shard = 111010;
    private const int Ink = 111020;
    private const int SoulOfIce = 111003;

    private static FuyinData Seals => GameDataManager.FuyinData;

    /// <summary>
    /// First throws when no bagged item has this id, so look an item up while it is still in the
    /// bag and keep the reference if a later step moves or consumes it.
    /// </summary>
    private static BagItem InBag(int itemId) =>
        Seals.FuyinBagItemPackIndexs.Values.First(item => item.ItemId == itemId);

    /// <summary>
    /// Searches only the worn table; a seal that has gone back to the bag is no longer found here.
    /// </summary>
    private static BagItem Worn(int itemId) =>
        Seals.FuyinEquipmentPackIndexs.Values.First(item => item.ItemId == itemId);

    [Fact]
    public void The_veterans_seals_arrive_worn_and_bagged_and_the_server_charges_for_decomposing_strengthening_and_marks()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        var me = game.Me;
        var essence = me.Balance(Currency.SealEssence);
        // Waits until the client's essence matches the server's balance, because every later sum
        // is counted from that starting figure.
        game.RunUntil(() => Seals.FuyinEquipmentPackIndexs.Count == 6 && Seals.shengyuanNum == essence);
        Assert.Equal(15, Seals.FuyinBagItemPackIndexs.Count);
        Assert.Equal(1001, Worn(ThunderWeapon).ItemIndex);

        // The seal tab's dot is worked out from what the sign-in brings, before anything changes.
        game.RunUntil(() =>
            GameDataManager.Red.GetPadRedData(QKHF.FuyinSystem.HolyFurnishPadName)?.IsMenuRed(QKHF.FuyinSystem.SealMenu)
            == true
        );
        Assert.True(Seals.CheckRed());

        // Decomposing gives each piece's essence times its count; the shards are twelve of five.
        var shard = InBag(Shard);
        CServicesBuildEquip.SendFuYinDescompose(
            new() { [InBag(WornHelm).PlayerBackpackID] = 0, [shard.PlayerBackpackID] = 0 }
        );
        // The helm gives 6 and the shards 12 × 5 = 60, so the balance rises by 66.
        game.RunUntil(() => Seals.shengyuanNum == essence + 6 + 60);
        Assert.DoesNotContain(Seals.FuyinBagItemPackIndexs.Values, item => item.ItemId is WornHelm or Shard);
        Assert.Equal(essence + 66, me.Balance(Currency.SealEssence));

        // Strengthening once buys what the next level still needs: 30 experience, five points.
        CServicesBlackSmith.SendBlacksmithStrong(1001, 1, 1);
        game.RunUntil(() => Seals.GetFuyinPosInfoByPos(1001).StrongLevel == 1);
        // 66 gained less the 5 points spent leaves 61 above the start.
        Assert.Equal(essence + 61, Seals.shengyuanNum);
        Assert.Equal((1, 0), (me.SealSlots[1001].StrongLevel, me.SealSlots[1001].StrongExp));

        // A quality-7 seal takes its mark for two inks; taking it apart gives them back. The mark adds what its tip
        // says, 5% attack and 3% health, to the attributes that count hundredths of a percent.
        var (attack, health) = (me.Attributes[Stat.AttackBonus], me.Attributes[Stat.HealthBonus]);
        CServiceFuyin.SendFuyinMark(1);
        // A seal without an entry reads as 0, the same as an unmarked one, so the wait also holds
        // before the table has a row for it.
        game.RunUntil(() => Seals.FuyinMarkPackIndexs.GetValueOrDefault(Worn(ThunderWeapon).PlayerBackpackID) != 0);
        Assert.Equal(4, game.Server.Items.Count(me, Ink));
        // In hundredths of a percent, 5% is 500 and 3% is 300.
        Assert.Equal((attack + 500, health + 300), (me.Attributes[Stat.AttackBonus], me.Attributes[Stat.HealthBonus]));
        Assert.NotEmpty(Seals.GetMarkProProDic());
        // Must run while the mark is still on; the next step takes it off.
        game.Refused("That seal is engraved already.", () => CServiceFuyin.SendFuyinMark(1));

        CServicesBuildEquip.SendFuYinMarkChaiJie(Worn(ThunderWeapon).PlayerBackpackID);
        game.RunUntil(() => Seals.FuyinMarkPackIndexs.GetValueOrDefault(Worn(ThunderWeapon).PlayerBackpackID) == 0);
        // The mark is watched on the client but the ink on the server, so each needs its own wait:
        // 4 left plus 2 returned makes 6.
        game.RunUntil(() => game.Server.Items.Count(me, Ink) == 6);
        Assert.Equal((attack, health), (me.Attributes[Stat.AttackBonus], me.Attributes[Stat.HealthBonus]));

        // A shenghun item is used up to its limit, and its uses come back as a property.
        var soul = InBag(SoulOfIce);
        CServiceFuyin.SendUseShenghun(soul.PlayerBackpackID, 1);
        game.RunUntil(() => Seals.ShenghunUseTime.GetValueOrDefault(SoulOfIce) == 1);
        Assert.Equal(1, me.ShenghunUses[SoulOfIce]);
    }

    [Fact]
    public void The_seal_tabs_dot_lights_for_a_mark_that_the_bag_pays_for_once_the_character_reaches_level_90_in_play()
    {
        using var game = TestGame.EnterWorld(
            (server, player) =>
            {
                (player.Level, player.TransferStage) = (89, 4);
                // Single insists that the gift is one item, which is then placed directly in
                // position 1001 without a put-on request.
                var seal = server.Items.Give(player, ThunderWeapon).Single();
                (seal.Location, seal.ItemIndex) = (SealArea.SealWorn, 1001);
                // Two inks are exactly the price of one mark on this seal.
                server.Items.Give(player, Ink, 2);
            }
        );
        // The worn seal has to reach the client before the level rises, or the dot would have
        // nothing to mark.
        game.RunUntil(() => Seals.FuyinEquipmentPackIndexs.Count == 1);
        game.RiseALevelAndSeeDotsLight(QKHF.FuyinSystem.HolyFurnishPadName, QKHF.FuyinSystem.SealMenu);
    }

    [Fact]
    public void The_server_turns_down_seals_that_are_locked_marked_or_used_up_and_positions_without_a_seal()
    {
        // Three earlier uses already reach the item's limit, so the one asked for below is
        // refused.
        using var game = TestGame.EnterWorld((_, player) => player.ShenghunUses[SoulOfIce] = 3, veteran: true);
        game.RunUntil(() => Seals.FuyinEquipmentPackIndexs.Count == 6);

        // The tail position opens at level 60: the tip refuses without asking, the server too.
        var tail = InBag(GaleTail);
        var sent = game.Sandbox.Requests.OfType<C_EQUIPMENT_PUT_ON>().Count();
        QKHF.ItemTipsSystem.PutOnEquip(tail);
        game.Screen.WaitFor("That seal position is not open at your level yet.");
        // The message has appeared by now, so an unchanged count shows that the client stopped the
        // request itself.
        Assert.Equal(sent, game.Sandbox.Requests.OfType<C_EQUIPMENT_PUT_ON>().Count());
        // Sends the request directly, past the tip's own check, so that the server has to refuse
        // it.
        game.Refused(
            "That seal position is not open at your level yet.",
            () => CServicesEquipment.SendEquipmentPutOn(tail.PlayerBackpackID, 9)
        );

        game.Refused(
            "That shenghun item is used up.",
            () => CServiceFuyin.SendUseShenghun(InBag(SoulOfIce).PlayerBackpackID, 1)
        );
        game.Refused("That seal cannot be engraved.", () => CServiceFuyin.SendFuyinMark(3));
        game.Refused("No seal is worn in that position.", () => CServicesBlackSmith.SendBlacksmithStrong(1009, 1, 1));
        game.Refused(
            "That seal carries no mark.",
            () => CServicesBuildEquip.SendFuYinMarkChaiJie(InBag(GaleWeapon).PlayerBackpackID)
        );

        // Putting on swaps the worn seal into the cell that the new one leaves.
        var gale = InBag(GaleWeapon);
        var thunder = Worn(ThunderWeapon);
        // Copied before the swap, because the same item object takes index 1001 once it is worn.
        var cell = gale.ItemIndex;
        QKHF.ItemTipsSystem.PutOnEquip(gale);
        game.RunUntil(() => Seals.FuyinEquipmentPackIndexs.ContainsKey(gale.PlayerBackpackID));
        Assert.Equal(1001, gale.ItemIndex);
        // The swapped-out seal keeps its backpack id, so it is found under that key in the bag
        // table.
        Assert.Equal(cell, Seals.FuyinBagItemPackIndexs[thunder.PlayerBackpackID].ItemIndex);
        Assert.Equal(PositionType.SignetBag, thunder.posType);
    }
}
