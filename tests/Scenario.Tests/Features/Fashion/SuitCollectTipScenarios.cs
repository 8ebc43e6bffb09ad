using Lanternfall.Sandbox;

namespace Lanternfall.Scenario.Tests;

/// <summary>The main screen's card of a suit within reach, shown once when a piece of it is put on.</summary>
public sealed class SuitCollectTipScenarios
{
    [Fact]
    public void A_piece_of_an_open_suit_put_on_shows_the_suits_pieces_once_for_two_seconds()
    {
        using var game = TestGame.EnterWorld(veteran: true);
        game.CloseLoginOffers();
        var tip = game.Pad("MainTipPad");
        // A piece of his ember suit that brings no suit showcase, which would cover the main screen.
        var suit = (300 + game.Me.Career) * 10 + 1;
        var piece = PadDataManager.bagPacks.EquipmentPackIndexs.Values.First(item =>
            GameDataManager.SuitCollectData.SuitOfPiece(item.ItemId) == suit
            && !GameDataManager.SuitShowData.CheckSuitShow(item.ItemConfig?.STYLE ?? 0, out _)
        );
        var (itemId, pos) = (piece.ItemId, piece.ItemIndex);
        // Shown once a player, suit and slot: forget an earlier run's showing on this machine.
        GameHelper.SetString($"{game.Me.Id}_suitshow_{suit}_{pos}", "");

        // Taken off and put on again, the piece brings the card of its suit.
        PutOffAndOn(game, itemId);
        game.RunUntil(() => tip.IsShown("SuitColllectTip"));
        tip.WaitFor("A suit within reach");
        Assert.Equal(6, tip.Find<ListView>("SuitColllectTip/itemUiList").Count);
        game.ScreenshotBothSizes("suit-collect-tip");
        // It slides in, stays two seconds, and slides out.
        game.RunFor(4);
        Assert.False(tip.IsShown("SuitColllectTip"));

        PutOffAndOn(game, itemId);
        game.RunFor(0.5f);
        Assert.False(tip.IsShown("SuitColllectTip"));
    }

    private static void PutOffAndOn(TestGame game, int itemId)
    {
        var packs = PadDataManager.bagPacks;
        CServicesEquipment.SendEquipmentPutDown(packs.GetItemPackBackIdInEquip(itemId), Pack.Worn);
        game.RunUntil(() => packs.GetPlayerBackPackId(itemId) != 0);
        CServicesEquipment.SendEquipmentPutOn(packs.GetPlayerBackPackId(itemId), Pack.Bag);
        game.RunUntil(() => packs.GetItemPackBackIdInEquip(itemId) != 0);
    }
}
