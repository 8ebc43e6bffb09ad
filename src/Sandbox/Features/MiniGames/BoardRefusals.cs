namespace Lanternfall.Sandbox;

/// <summary>The refusals of the dice boards, fishing and the other mini-games; the client shows the text of each code.</summary>
public static class MiniGameRefusals
{
    public const int BoardClosed = 4651;
    public const int NoSuchLevel = 4652;
    public const int NotThisRound = 4653;
    public const int LevelFinished = 4654;
    public const int NoRolls = 4655;
    public const int BoxOutOfTurn = 4656;
    public const int RoundNotFinished = 4657;
    public const int NoBuysLeft = 4658;
    public const int BadAction = 4659;
    public const int NoFishingSpot = 4660;
    public const int NoRod = 4661;
    public const int NoTurnsLeft = 4662;
    public const int LineOut = 4663;
    public const int NoCast = 4664;
    public const int TooEarly = 4665;
    public const int NoSuchBait = 4666;
    public const int FireworksDone = 4667;
    public const int NoSuchTreasure = 4668;
    public const int TreasureTaken = 4669;
    public const int TreasureNotReached = 4670;
    public const int FireworksOverLimit = 4671;
    public const int TreasureLocked = 4672;
}
