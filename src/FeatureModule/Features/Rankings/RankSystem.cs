namespace QKHF;

/// <summary>Stores a ranking answer and tells the ranking pad.</summary>
public static class RankSystem
{
    private static RankData Data => GameDataManager.rankData;

    /// <summary>The place passed for an answer that holds no own row.</summary>
    public const int NoOwnRow = -1;

    /// <summary>
    /// Keeps the rows and tells the pad the own place and value. An answer without the own row still reaches the pad,
    /// which then shows the list without it, rather than waiting for ever.
    /// </summary>
    public static void GetRankDataResult(S_GET_RANK msg)
    {
        Data.CurrentRankType = (RankType)msg.Type;
        Data.rankList.Clear();
        Data.rankList.AddRange(msg.Rank);
        var own = msg.SelfRank;
        MainGame.EventSystem.Run(EventNames.OnRefreshRankData, own?.Rank ?? NoOwnRow, own?.Value ?? 0L);
    }
}

public sealed class SGetRankHandler : Handler<S_GET_RANK>
{
    public override void action()
    {
        RankSystem.GetRankDataResult(Msg);
        if (Msg.Type == RankData.PetTowerRank)
            PetTowerSystem.SetRank();
    }
}
