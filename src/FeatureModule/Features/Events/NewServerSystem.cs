namespace QKHF;

/// <summary>The rules of a new server's events.</summary>
public static partial class NewServerSystem
{
    // TODO(Events): refresh the open pad.
    public static void AutoRefreshPad() { }

    // TODO(Events): a support given in a new-server ranking marks its row and the ranking, and tells the pad.
    public static void SRankSupportHandler(S_RANK_SUPPORT msg) { }
}
