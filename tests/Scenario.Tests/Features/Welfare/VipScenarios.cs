/*
 * Runs two scenarios through the client and the sandbox server together: gaining a VIP level by
 * payment, and using up what a level grants. Requests go out by clicks, events or direct service
 * calls, and the checks then read both the client's VIP data and the server's player. Each
 * scenario ends by signing in again, to show that the result outlasts the session.
 */
using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

public sealed class VipScenarios
{
    private const int Scout = 1021;
    private const int FreeGiftItem = 140001;

    [Fact]
    public void Paying_for_diamonds_raises_the_VIP_level_whose_fly_shoes_then_carry_the_player_without_a_feather()
    {
        // Every feather is taken away before play starts, so the flight below can only succeed
        // through the VIP power.
        using var game = TestGame.EnterWorld(
            (server, player) => server.Items.Take(player, FreeGiftItem, (int)server.Items.Count(player, FreeGiftItem))
        );
        Assert.Equal(0, PadDataManager.characterInfo.viplvl);
        Assert.False(GameDataManager.VipData.IsHaveVipPower(eVipPower.flyShoe));

        PaymentScenarios.CaptureOrders(game);
        game.Open("ShoppingMallPad").Tab("TabPad_RechargePad").WaitFor("60").Click("DiamondBagList/0/rechargeBtn");
        game.Pad("ToolPad").WaitFor("Buy 60 Diamonds").Click("ToolDialogTip/sureBtn");
        // The level reaches the client some time after the click, so the game has to run until it
        // shows.
        game.RunUntil(() => PadDataManager.characterInfo.viplvl == 1);
        GUIManager.Instance.ClosePad("ShoppingMallPad");
        game.RunFor(1);
        Assert.True(GameDataManager.VipData.IsHaveVipPower(eVipPower.flyShoe));
        Assert.Equal(1, GameDataManager.VipData.GetCurVipPowerInfo().ExpInstanceBuyCount);

        // The level's power: the fly shoes fly with no feather in the bag, and the sandbox takes none.
        Game.EventSystem.Run(
            "OnCheckTaskFlyShoes",
            new TaskFlyData
            {
                NpcID = Scout,
                TaskMapId = TestGame.Wilderness,
                IsTalkToNpc = true,
            },
            true
        );
        Game.EventSystem.Run("SendFlyShoesTransfer");
        game.WaitForMap(TestGame.Wilderness);
        Assert.Equal(0, game.Server.Items.Count(game.Me, FreeGiftItem));

        game.SignInAgain();
        Assert.Equal(1, PadDataManager.characterInfo.viplvl);
    }

    [Fact]
    public void A_VIP_box_sells_once_to_its_level_and_the_free_gift_comes_once_a_day()
    {
        using var game = TestGame.EnterWorld(
            (_, player) =>
            {
                // The paid total sets the VIP level, here 300 for level 2, while the 500 diamonds
                // given next are only money to spend.
                player.PaidDiamonds = 300;
                player.Give(Currency.Diamond, 500);
            }
        );
        Assert.Equal(2, PadDataManager.characterInfo.viplvl);

        CServicesVip.SendBuyVipBox(3);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareRefusals.VipTooLow);

        CServicesVip.SendBuyVipBox(2);
        game.RunUntil(() => GameDataManager.VipData.CheckVipGiftBagIsBuy(2));
        // The level 2 box costs 60: 500 - 60 = 440.
        Assert.Equal(440, game.Me.Balance(Currency.Diamond));
        Assert.Equal(2, game.Server.Items.Count(game.Me, 130008));

        CServicesVip.SendBuyVipBox(2);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareRefusals.BoxBought);
        // An unchanged 440 shows that the refused second purchase took no diamonds.
        Assert.Equal(440, game.Me.Balance(Currency.Diamond));

        // Counted beforehand because the character may already hold feathers; the gift must add
        // exactly two.
        var feathers = game.Server.Items.Count(game.Me, FreeGiftItem);
        CServicesWelfareHall.SendReceiveFreeReward(3);
        game.RunUntil(() => GameDataManager.VipData.IsGetVipFreeGift());
        Assert.Equal(feathers + 2, game.Server.Items.Count(game.Me, FreeGiftItem));
        CServicesWelfareHall.SendReceiveFreeReward(3);
        PrizeCentreScenarios.ExpectRefusal(game, WelfareRefusals.FreeGiftTaken);

        // Both are kept with the character.
        game.SignInAgain();
        Assert.Equal([2], GameDataManager.VipData.alreadyBuyVipGiftBag);
        Assert.True(GameDataManager.VipData.IsGetVipFreeGift());
    }
}
