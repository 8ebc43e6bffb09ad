namespace Lanternfall.Sandbox;

// The simulated players keep a few stalls of potions and tonics, so that the market is never empty; they sell no gear,
// which the forge's automatic buying would take in the place of the pieces that players put up for it. Their listings
// are kept, bought and refused as any other; whatever of theirs is not on sale when the server starts, bought or run
// out, they put up again.
public sealed partial class MarketArea
{
    /// <summary>Who of the village sells what, and how many at once.</summary>
    private static readonly (int Seller, int ItemId, int Count)[] TownsfolkStalls =
    [
        (0, 112103, 10),
        (1, 112002, 20),
        (2, 112104, 5),
        (3, 112005, 3),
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
            Book.Listings.Add(
                new Listing
                {
                    TradeId = ++Book.LastTradeId,
                    SellerId = sellerId,
                    Stack = new PlayerBackpackMsg
                    {
                        PlayerBackpackID = Server.Accounts.NewId(),
                        PlayerID = sellerId,
                        ItemID = itemId,
                        Num = count,
                    },
                    Total = (int)total,
                    State = OnSale,
                    Until = Now + ListingMilliseconds,
                }
            );
        }
    }
}
