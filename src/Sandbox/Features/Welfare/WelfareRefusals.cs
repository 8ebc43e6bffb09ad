/*
 * Numbers the reasons a request is turned down: the hall's handlers pass one to Refusal.Unless or
 * a thrown Refusal, and the two classes' values do not overlap, so same-named reasons stay
 * distinct.
 */
namespace Lanternfall.Sandbox;

/// <summary>The refusals of VIP and the prize centre.</summary>
public static class WelfareRefusals
{
    public const int NoSuchVipLevel = 4501;
    public const int VipTooLow = 4502;
    public const int BoxBought = 4503;
    public const int FreeGiftTaken = 4504;
    public const int NoSuchReward = 4505;
    public const int NoSuchGift = 4506;
    public const int NoneLeft = 4507;
    public const int CardNotRunning = 4508;
    public const int NotReached = 4509;
    public const int Taken = 4510;
    public const int GoldManualNeeded = 4511;
    public const int ManualFull = 4512;
    public const int PlanNotJoined = 4513;
    public const int PlanJoined = 4514;
    public const int NotForSale = 4515;
}

/// <summary>The refusals of the welfare hall, the login gifts, the seven-day targets and the questionnaire.</summary>
public static class WelfareHallRefusals
{
    public const int SignedToday = 4520;
    /// <summary>
    /// Also covers a day that is not the first unsigned slot. With today's sign open on the 5th and
    /// four signed, 4 + 1 &lt; 5 fails, so nothing is missed.
    /// </summary>
    public const int NoMissedDay = 4521;
    public const int DayNotSigned = 4522;
    public const int SignRewardTaken = 4523;
    public const int TooFewSignedDays = 4524;
    public const int NoSuchReward = 4525;
    /// <summary>
    /// A second take of a level reward with a price buys its extra instead; this answers once that
    /// is bought.
    /// </summary>
    public const int RewardTaken = 4526;
    public const int NotReached = 4527;
    public const int OfferOver = 4528;
    public const int TicketClosed = 4529;
    public const int GroupRewardTaken = 4530;
    /// <summary>
    /// Raised too when the gift's FRONT_ID matches no row.
    /// </summary>
    public const int NeedsEarlierGift = 4531;
    public const int TargetNotDone = 4532;
    public const int ScoreTooLow = 4533;
    public const int QuestionnaireTaken = 4534;
    public const int AnswersMissing = 4535;
    public const int FeedbackTooLong = 4536;
    public const int EarlierTargetFirst = 4537;
}
