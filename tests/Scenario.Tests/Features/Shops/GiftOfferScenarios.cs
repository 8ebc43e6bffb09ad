using Lanternfall.Sandbox;
using static Lanternfall.Harness.SampleIds;

namespace Lanternfall.Scenario.Tests;

public sealed class GiftOfferScenarios
{
    private const int StoneGift = 2369;
    private const int FoxFragment = 171001;
    private const int RoomLantern = 172002;
    private const int Chalice = 1;

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void A_short_forging_stone_offers_its_gift_which_is_refused_without_diamonds_bought_once_and_not_offered_again(
        int width,
        int height
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 20;
                me.Take(Currency.BoundDiamond, me.Balance(Currency.BoundDiamond));
                me.Take(Currency.Diamond, me.Balance(Currency.Diamond));
            },
            giftOffers: true
        );
        Display.Resize(width, height);
        game.Open("BuildEquipPad").Tab("TabPad_IntensityPad").WaitFor("Strengthened +0");

        // The gift shows its full and its halved price, and the time the offer has left.
        var gift = game.Pad("ToolPad").In("ToolQuicklyBuyTipGift").WaitFor("Forging Stone");
        Assert.Equal("10", gift.Text("totalTextValue"));
        Assert.Equal("5", gift.Text("giftTextValue"));
        gift.WaitFor(" left");
        game.Screenshot($"gift-offer-forging-stone-{width}");

        // Without bound diamonds or diamonds the gift says so and asks nothing of the server.
        gift.Click("sureBtn");
        game.Screen.WaitFor("You do not have enough bound diamonds or diamonds.");
        Assert.Empty(game.Sandbox.Requests.OfType<C_SHOP_BUY>());
        gift.Click("cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));

        // With them, the next offer buys one stone at the halved price, and the strengthening can go on.
        game.Me.Give(Currency.BoundDiamond, 8);
        game.RunUntil(() => Game.CharacterInfo.bndyb == 8);
        GUIManager.Instance.ClosePad("BuildEquipPad");
        var pad = game.Open("BuildEquipPad");
        game.Pad("ToolPad").In("ToolQuicklyBuyTipGift").WaitFor("Forging Stone").Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, ForgingStone) == 1);
        Assert.Equal(3, game.Me.Balance(Currency.BoundDiamond));
        Assert.Equal(1, game.Me.ShopPurchases[StoneGift].Count);
        Assert.Single(game.Sandbox.Requests.OfType<C_SHOP_BUY>(), sent => sent.ShopID == StoneGift && sent.Num == 1);

        // Once bought, the gift is not offered again, though the next grade lacks a stone once more.
        pad.WaitFor("1/1").Click("IntensifyBtn");
        pad.WaitFor("Strengthened +1");
        game.RunFor(1);
        Assert.False(game.IsShowing("ToolPad"));

        // The server sells it once for each character, whatever the client asks.
        game.Me.Give(Currency.BoundDiamond, 100);
        NetSocket.Requests.Send(
            new C_SHOP_BUY
            {
                ShopID = StoneGift,
                Num = 1,
                Type = (int)Currency.BoundDiamond,
            }
        );
        game.RunFor(1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, ForgingStone));
        Assert.Equal(103, game.Me.Balance(Currency.BoundDiamond));
    }

    [Theory]
    [InlineData(1280, 720), InlineData(1024, 600)]
    public void An_open_room_that_no_pet_can_fill_offers_the_egg_gift_until_it_is_bought(int width, int height)
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 40;
                server.Area<PetArea>().Give(me, Pup);
                me.Take(Currency.Diamond, me.Balance(Currency.Diamond));
                me.Take(Currency.BoundDiamond, me.Balance(Currency.BoundDiamond) - 100);
            },
            giftOffers: true
        );
        Display.Resize(width, height);
        game.RunUntil(() => PadDataManager.PadPetData.HasSamePet(Pup));
        var pad = game.Open("Pet2Pad");
        game.RunFor(0.5f);

        // The pup has not grown far enough for a room, so the rooms offer the egg of a pet that has.
        pad.Tab("TabPad_PetBoxs");
        var gift = game.Pad("ToolPad").In("ToolQuicklyBuyTipGift").WaitFor("Ember Fox Egg");
        Assert.Equal(("120", "60"), (gift.Text("totalTextValue"), gift.Text("giftTextValue")));
        game.Screenshot($"gift-offer-pet-room-{width}");
        gift.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, FoxEgg) == 1);
        Assert.Equal(40, game.Me.Balance(Currency.BoundDiamond));

        // Bought, it is not offered again when the rooms show once more.
        pad.Tab("TabPad_PetBase2");
        game.RunFor(0.3f);
        pad.Tab("TabPad_PetBoxs");
        game.RunFor(1);
        Assert.False(game.IsShowing("ToolPad"));
        Assert.Single(game.Sandbox.Requests.OfType<C_SHOP_BUY>());
    }

    /// <summary>A fox at the top of its first life, with bound diamonds, whose rebirth lacks one lantern.</summary>
    private static TestGame FoxAtItsRebirthALanternShort()
    {
        var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = 40;
                me.Give(Currency.BoundDiamond, 100);
                server.Area<PetArea>().Give(me, Fox);
                me.Pets.Single(pet => pet.Kind == Fox).Level = 30;
                server.Items.Give(me, FoxFragment, 5);
                server.Items.Give(me, RoomLantern, 1);
            },
            giftOffers: true
        );
        game.RunUntil(() => PadDataManager.PadPetData.HasSamePet(Fox));
        return game;
    }

    [Fact]
    public void A_pet_short_of_a_room_lantern_for_its_rebirth_offers_the_lantern_gift_once_and_is_reborn_with_it()
    {
        using var game = FoxAtItsRebirthALanternShort();
        var bound = game.Me.Balance(Currency.BoundDiamond);

        // At the top of its first life the fox's level page asks for its rebirth: one lantern short.
        var pad = game.Open("Pet2Pad").Click("upTogList/1").WaitFor("Room Lantern").WaitFor("1/2");
        var gift = game.Pad("ToolPad").In("ToolQuicklyBuyTipGift").WaitFor("Room Lantern");
        Assert.Equal(("20", "10"), (gift.Text("totalTextValue"), gift.Text("giftTextValue")));
        game.ScreenshotBothSizes("gift-offer-pet-rebirth");
        gift.Click("sureBtn");
        game.RunUntil(() => game.Server.Items.Count(game.Me, RoomLantern) == 2);
        Assert.Equal(bound - 10, game.Me.Balance(Currency.BoundDiamond));
        pad.WaitFor("2/2");

        // Bought once, the gift is not offered again; the rebirth takes the cost.
        pad.Click("upTogList/0").Click("upTogList/1");
        game.RunFor(1);
        Assert.False(game.IsShowing("ToolPad"));
        pad.Click("transformBtn");
        game.RunUntil(() => game.Me.Pets.Single(pet => pet.Kind == Fox).Rebirth == 1);
        Assert.Equal(0, game.Server.Items.Count(game.Me, RoomLantern));
        Assert.Equal(0, game.Server.Items.Count(game.Me, FoxFragment));
        Assert.Single(game.Sandbox.Requests.OfType<C_SHOP_BUY>());
        game.ScreenshotBothSizes("gift-offer-pet-reborn");
    }

    [Fact]
    public void A_closed_pet_window_offers_nothing_when_something_is_bought_elsewhere()
    {
        const int Charm = 2071;
        using var game = FoxAtItsRebirthALanternShort();

        // The fox's rebirth lacks a lantern: its page offers the lantern's gift, which is turned down.
        var pad = game.Open("Pet2Pad").Click("upTogList/1").WaitFor("1/2");
        game.Pad("ToolPad").In("ToolQuicklyBuyTipGift").WaitFor("Room Lantern").Click("cancelBtn");
        game.RunUntil(() => !game.IsShowing("ToolPad"));
        pad.Click("return");
        game.RunUntil(() => !game.IsShowing("Pet2Pad"));

        // A purchase made after the window has closed is not followed by the pet window's offer.
        var bound = game.Me.Balance(Currency.BoundDiamond);
        NetSocket.Requests.Send(
            new C_SHOP_BUY
            {
                ShopID = Charm,
                Num = 1,
                Type = (int)Currency.BoundDiamond,
            }
        );
        game.RunUntil(() => game.Me.Balance(Currency.BoundDiamond) < bound);
        game.RunFor(1);
        Assert.False(game.IsShowing("ToolPad"));
    }

    /// <summary>Each screen that lacks a gift's goods offers the row for the character's level, and buys it.</summary>
    [Theory]
    [InlineData("strengthen", 60, 2386, "Forging Stone")]
    [InlineData("compose", 25, 2215, "Tempering Ore")]
    [InlineData("compose", 45, 2379, "Tempering Ore")]
    [InlineData("holy", 30, 2389, "Holy Ember")]
    [InlineData("pet star", 30, 2210, "Summoning Charm")]
    [InlineData("balloon", 30, 2384, "Ball Polish")]
    public void A_screen_short_of_a_gifts_goods_offers_the_gift_of_its_level(
        string screen,
        int level,
        int shopId,
        string goods
    )
    {
        using var game = TestGame.EnterWorld(
            (server, me) =>
            {
                me.Level = level;
                me.Give(Currency.BoundDiamond, 100);
                // The forge opens on its strengthening, whose own gift would come first.
                if (screen == "compose")
                    me.ShopPurchases[StoneGift] = new PurchaseCount { Count = 1 };
                if (screen == "pet star")
                    server.Area<PetArea>().Give(me, Pup);
                if (screen == "holy")
                    me.HolyPieces[Chalice] = new HolyPiece { Level = 4 };
            },
            giftOffers: true
        );
        _ = screen switch
        {
            "strengthen" => game.Open("BuildEquipPad"),
            "compose" => game.Open("BuildEquipPad").Tab("TabPad_EquipCompose"),
            "pet star" => game.Open("Pet2Pad").Click("upTogList/2"),
            "balloon" => game.Open("BalloonPad"),
            _ => game.Open("HolyEquipPad"),
        };
        game.Pad("ToolPad").In("ToolQuicklyBuyTipGift").WaitFor(goods).Click("sureBtn");
        game.RunUntil(() => game.Me.ShopPurchases.ContainsKey(shopId));
        Assert.Equal(shopId, game.Sandbox.Requests.OfType<C_SHOP_BUY>().Single().ShopID);
    }
}
