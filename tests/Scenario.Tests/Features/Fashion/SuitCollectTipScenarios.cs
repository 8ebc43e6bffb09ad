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
        // The suit collection fills no map from pieces to suits by itself; the veteran's worn pieces are of his ember suit.
        // A piece that brings no suit showcase, which would cover the main screen.
        var piece = PadDataManager.bagPacks.EquipmentPackIndexs.Values.First(item =>
            !GameDataManager.SuitShowData.CheckSuitShow(item.ItemConfig?.STYLE ?? 0, out _)
        );
        var suit = (300 + game.Me.Career) * 10 + 1;
        GameDataManager.SuitCollectData.itemId_SuitId_dic[piece.ItemId] = suit;
        // Shown once a player, suit and slot: forget an earlier run's showing on this machine.
        GameHelper.SetString($"{game.Me.Id}_suitshow_{suit}_{piece.Location}", "");

        // As the bag does once the server has put the piece on.
        Game.EventSystem.Run("OnPutOnEquipment", piece, piece.Location);
        game.RunUntil(() => tip.IsShown("SuitColllectTip"));
        tip.WaitFor("A suit within reach");
        Assert.Equal(6, tip.Find<ListView>("SuitColllectTip/itemList").Count);
        MarriageShots.BothSizes(game, "suit-collect-tip");
        game.RunFor(3);
        Assert.False(tip.IsShown("SuitColllectTip"));

        Game.EventSystem.Run("OnPutOnEquipment", piece, piece.Location);
        game.RunFor(0.5f);
        Assert.False(tip.IsShown("SuitColllectTip"));
    }
}
