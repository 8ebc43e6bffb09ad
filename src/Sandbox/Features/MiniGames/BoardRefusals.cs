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
}
