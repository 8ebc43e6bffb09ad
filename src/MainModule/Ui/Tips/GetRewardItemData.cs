namespace QK;

/// <summary>A request for the big reward panel.</summary>
public sealed class GetRewardItemData
{
    public List<BagItem>? items;

    /// <summary>1 when the two numbers are experience and money, 2 when they are the result of a match.</summary>
    public int rewardType;

    public int parm0;
    public int parm1;

    /// <summary>Runs when the panel is closed.</summary>
    public Action? callBack;
}
