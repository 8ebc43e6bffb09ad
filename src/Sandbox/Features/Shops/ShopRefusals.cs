/*
 * Holds plain integer codes with no logic, running without a gap from 2601 to 2624, each number
 * used once. A changed number would make the client show another text, so a new refusal needs an
 * unused number rather than a shift of the others. As constants they are compiled into their
 * callers, which must be rebuilt after a change.
 */
namespace Lanternfall.Sandbox;

/// <summary>The refusals of the shops, the market and the auction; the client shows the text of each code.</summary>
public static class ShopRefusals
{
    public const int NotOnSale = 2601;
    public const int LimitReached = 2602;
    public const int ListingGone = 2603;
    public const int OwnListing = 2604;
    public const int StallsFull = 2605;
    public const int PriceNotAllowed = 2606;
    public const int NotTradable = 2607;
    public const int BidTooLow = 2608;
    public const int LotGone = 2609;
    public const int NoFixedPrice = 2610;
    public const int NothingToCollect = 2611;
    public const int NoSuchPlayer = 2612;
    public const int BadAmount = 2613;
    public const int LevelTooLow = 2614;
    public const int OutOfStock = 2615;
    public const int AuctionClosed = 2616;
    public const int OwnRequest = 2617;
    public const int TooFewToFill = 2618;
    public const int NotAFriend = 2619;
    public const int BiddingNotOpen = 2620;
    public const int NotAGift = 2621;
    public const int RaiseTooSmall = 2622;
    public const int TransferTooLow = 2623;
    public const int LockedListing = 2624;
}
