/// <summary>The requests about login rewards.</summary>
public static partial class CServicesLoginReward
{
    // TODO(Welfare): send this.
    public static void SendGetLoginRewardInfo() { }
}
