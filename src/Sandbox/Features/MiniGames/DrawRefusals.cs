namespace Lanternfall.Sandbox;

/// <summary>The refusals of the server lotteries; the client shows the text of each code.</summary>
public static class DrawRefusals
{
    public const int DailyLimit = 4681;
    public const int ScoreShort = 4682;
}
