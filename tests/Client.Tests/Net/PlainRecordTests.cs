/*
 * Checks the starting values of plain records: markers for absence that differ from zero, and a
 * nested card that each record must own.
 */
namespace Lanternfall.Client.Tests.Net;

public class PlainRecordTests
{
    [Fact]
    public void Fields_that_mark_absence_do_not_start_at_zero()
    {
        var mission = new misacept();
        uint[] counters = [mission.kp, mission.pzkp, mission.pzckp, mission.fintm, mission.mis_skil];

        Assert.All(counters, counter => Assert.Equal(4294967295, counter));
        Assert.Equal(-9999999, new msg_state_par().end_tm);
        Assert.Equal(-1, new msg_eqp_forge_failed().flvl);
    }

    [Fact]
    public void Each_redeemed_card_starts_with_an_empty_card_of_its_own()
    {
        // This record is filled and dropped; a shared card would carry "taken" into the next.
        new msg_fetched_cards().cards.cards.Add("taken");

        var card = new msg_fetched_cards().cards;

        Assert.Empty(card.cards);
        Assert.Equal("", card.lasttm);
    }
}
