namespace QK;

/// <summary>One thing that fishing can yield.</summary>
public sealed class FishingRewardData
{
    public int type;
    public int itemID;
    public int num;
    public int bnd;
}
