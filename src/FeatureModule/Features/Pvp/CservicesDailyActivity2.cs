namespace QKHF;

/// <summary>The requests of the matched battles that only this module knows.</summary>
public static class CservicesDailyActivity2
{
    /// <summary>Asks who holds the hero duel's seat.</summary>
    public static void SendGetYxjdOwner() => HotFixMessage.Send(new C_GET_YXJD_OWNER());
}
