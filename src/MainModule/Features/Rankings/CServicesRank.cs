/// <summary>The requests about rankings.</summary>
public static partial class CServicesRank
{
    // TODO(Rankings): send this.
    public static void GetRankSupportInfo(int type, List<int> rankTypes) { }
}
