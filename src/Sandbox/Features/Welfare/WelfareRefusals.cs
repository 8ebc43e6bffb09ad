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
