namespace Lanternfall.Sandbox;

/// <summary>The refusals of the recharge offers; the client shows the text of each code.</summary>
public static class RechargeRefusals
{
    public const int NotPaid = 4401;
    public const int AlreadyClaimed = 4402;
    public const int NotYet = 4403;
    public const int NotEnoughTopUp = 4404;
    public const int OfferOver = 4405;
    public const int NoSuchOffer = 4406;
    public const int NotEnoughDays = 4407;
    public const int NoSpin = 4408;
    public const int DrawPending = 4409;
    public const int NotReached = 4410;
    public const int NotToday = 4411;
    public const int TooFewDays = 4412;
}
