/// <summary>One ranking of a back-stage app: its reward bands, its ranked players and the player's name switch.</summary>
public sealed class AppRankModel
{
    public List<AppRankAwdMsg> Awd = [];
    public List<AppRankMsg> Rank = [];

    /// <summary>Whether the player's name shows on this ranking: the negation of the server's hiding flag.</summary>
    public bool ShowName;

    /// <summary>The last hiding flag of the own-server and the all-server ranking; -1 before the first answer.</summary>
    public int OneServerShowName = -1;
    public int AllServerShowName = -1;

    /// <summary>How many rows the ranking lists.</summary>
    public int ShowCnt;

    /// <summary>Orders the ranked players by place; players of one place keep their order.</summary>
    public void RankSort()
    {
        var sorted = Rank.OrderBy(entry => entry.Idx).ToList();
        Rank.Clear();
        Rank.AddRange(sorted);
    }

    public AppRankAwdMsg? GetAppRankAwd(int index) => Awd.Find(band => band.StartIdx <= index && index <= band.EndIdx);

    public AppRankMsg? GetAppRankInfo(int index) => Rank.Find(entry => entry.Idx == index);

    public void Dispose()
    {
        Awd.Clear();
        Rank.Clear();
    }
}
