namespace Lanternfall.Sandbox;

/// <summary>The refusals of the server's activities; the client shows the text of each code.</summary>
public static class ActivityRefusals
{
    public const int NotRunning = 4201;
    public const int NoFreeDraw = 4202;
    public const int BadCount = 4203;
    public const int NotReached = 4204;
    public const int AlreadyClaimed = 4205;
    public const int NoSuchReward = 4206;
    public const int SoldOut = 4207;
    public const int EggNotWhole = 4208;
    public const int NothingLeft = 4209;
    public const int NotPriced = 4210;
    public const int NoBigReward = 4211;
}
