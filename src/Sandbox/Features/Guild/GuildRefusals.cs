/*
 * Numbers the reasons for turning down a guild request, one distinct value for each reason, with
 * no logic or state of its own. Since the client picks its text by number, a changed value would
 * show the wrong text or none until the client changes with it. The values are compile-time
 * constants, copied into any assembly that uses them, so such an assembly must be rebuilt after a
 * change.
 */
namespace Lanternfall.Sandbox;

/// <summary>The codes with which the guild turns a request down; the client shows the text of each.</summary>
public static class GuildRefusals
{
    public const int AlreadyInGuild = 3101;
    public const int NotInGuild = 3102;
    public const int NoSuchGuild = 3103;
    public const int GuildIsFull = 3104;
    public const int NameTaken = 3105;
    public const int NameNotAllowed = 3106;
    public const int NotAllowed = 3107;
    public const int NoSuchMember = 3108;
    public const int LeaderCannotLeave = 3109;
    public const int TooLow = 3110;
    public const int NoSuchApplication = 3111;
    public const int SeatTaken = 3112;
    public const int NoDonationsLeft = 3113;
    public const int NoSuchDonation = 3114;
    public const int TopLevel = 3115;
    public const int NotEnoughContribution = 3116;
    public const int NoEscortsLeft = 3117;
    public const int AlreadyEscorting = 3118;
    public const int NotEscorting = 3119;
    public const int NotAtNpc = 3120;
    public const int NoSuchLoad = 3121;
    public const int NoSuchCart = 3122;
    public const int CartNotOwned = 3123;
    public const int NotOpenNow = 3124;
    public const int BoxOpened = 3125;
    public const int WrongCode = 3126;
    public const int NoSuchBox = 3127;
    public const int NoticeTooLong = 3128;
    public const int NoMailsLeft = 3129;
    /// <summary>
    /// The numbering jumps here from 3129 to 3161, and no constant in this class uses 3130 to 3160.
    /// Make sure that a number from that gap means nothing else to the client before giving it to a
    /// new reason.
    /// </summary>
    public const int NoSuchTask = 3161;
    public const int NoTasksLeft = 3162;
    public const int TaskUnderWay = 3163;
    public const int NoResetsLeft = 3164;
    public const int AlreadyShared = 3165;
    public const int TooFewStars = 3166;
    public const int FloorLocked = 3167;
    public const int NoSuchFloor = 3168;
    public const int NoQuizRunning = 3169;
    public const int NotAtFief = 3170;
    public const int SameName = 3171;
    public const int AlreadyLeader = 3172;
    public const int LeaderNotAway = 3173;
    public const int HigherOfficerPresent = 3174;
    public const int TooLittleActivity = 3175;
    public const int MailTooSoon = 3176;
    public const int ShrineByCall = 3177;
    public const int NoReloadsLeft = 3178;
    public const int NoBlessingsLeft = 3179;
    public const int InCrossServer = 3180;
    public const int TooFewProtectionPoints = 3181;
    public const int NotYourShrine = 3182;
}
