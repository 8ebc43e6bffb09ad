namespace Lanternfall.Sandbox;

/// <summary>The refusals of VIP and the prize centre.</summary>
public static class WelfareRefusals
{
    public const int NoSuchVipLevel = 4501;
    public const int VipTooLow = 4502;
    public const int BoxBought = 4503;
    public const int FreeGiftTaken = 4504;
    public const int NoSuchReward = 4505;
}
