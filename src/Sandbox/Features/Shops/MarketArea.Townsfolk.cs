namespace Lanternfall.Sandbox;

// The simulated players keep a few stalls, so that the market is never empty: potions and tonics, and a weapon and a
// body armour of each career and a helm, which a new player finds on the market's first page. The gear is of level 10
// and priced half-way; the forge's automatic buying takes the cheapest offers first, so a piece that players put up for
// less comes before it. Their listings are kept, bought and refused as any other; whatever of theirs is not on sale
// when the server starts, bought or run out, they put up again.
public sealed partial class MarketArea
{
    /// <summary>Who of the village sells what, and how many at once.</summary>
    private static readonly (int Seller, int ItemId, int Count)[] TownsfolkStalls =
    [
        (0, 112103, 10),
        (1, 112002, 20),
        (2, 112104, 5),
        (3, 112005, 3),
        (3, 6020104, 1),
        (4, 6011104, 1),
        (4, 6031104, 1),
        (5, 6012104, 1),
        (5, 6032104, 1),
        (6, 6013104, 1),
        (6, 6033104, 1),
        (7, 6014104, 1),
        (7, 6034104, 1),
    ];

    private void StockTownsfolkStalls()
    {
        foreach (var (seller, itemId, count) in TownsfolkStalls)
        {
            var sellerId = TownsfolkArea.IdOf(seller);
            Book.Listings.RemoveAll(listing =>
                listing.SellerId == sellerId && listing.Stack.ItemID == itemId && listing.State != OnSale
            );
            if (
                Book.Listings.Exists(listing => listing.SellerId == sellerId && listing.Stack.ItemID == itemId)
                || !Server.Tables.item.dict.TryGetValue(itemId, out var row)
            )
                continue;

            // Half-way between the least and the most price that the item may be listed for.
            var total = ((long)row.MIN_DIAMOND_PRICE + row.MAX_DIAMOND_PRICE) * count / 2;
            // Made as any piece is, so that a buyer gets the extra attributes he was shown; it lies in the seller's
            // first cell, as a stack taken from a bag would, since a piece without a cell shows only what it might roll.
            var stack = Items.Made(new Goods(itemId, count));
            (stack.PlayerBackpackID, stack.PlayerID, stack.ItemIndex, stack.IsBinding) = (
                Server.Accounts.NewId(),
                sellerId,
                1,
                0
            );
            Book.Listings.Add(
                new Listing
                {
                    TradeId = ++Book.LastTradeId,
                    SellerId = sellerId,
                    Stack = stack,
                    Total = (int)total,
                    State = OnSale,
                    Until = Now + ListingMilliseconds,
                }
            );
        }
    }
}
