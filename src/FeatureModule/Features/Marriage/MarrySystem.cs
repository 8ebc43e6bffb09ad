namespace QKHF;

/// <summary>The rules of marriage.</summary>
public static partial class MarrySystem
{
    // TODO(Marriage): the daily reset.
    public static void ClearBuyCnt() { }
}
