/// <summary>The requests about a server merge.</summary>
public static partial class CServicesMerge
{
    // TODO(Events): send this.
    public static void GetMergeInfo(int type) { }
}
