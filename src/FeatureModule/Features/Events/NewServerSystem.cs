namespace QKHF;

/// <summary>The rules of a new server's events.</summary>
public static partial class NewServerSystem
{
    /// <summary>Records the times at which the levels were first reached.</summary>
    public static void HandleGetUpLevel(S_GET_UP_LEVEL msg)
    {
        foreach (var entry in msg.PlayerUpLevelMsg)
            GameDataManager.NewServerData.SetLevelTime(entry.Level, entry.LevelTime);
    }

    // TODO(Events): refresh the open pad.
    public static void AutoRefreshPad() { }

    // TODO(Events): a support given in a new-server ranking marks its row and the ranking, and tells the pad.
    public static void SRankSupportHandler(S_RANK_SUPPORT msg) { }
}
