namespace QK;

// TODO(Rankings): the feature's state and rules.
/// <summary>Holds rankings, supports and player styles.</summary>
public partial class RankData
{
    // TODO(Rankings): fill the rank kinds from the tables.
    public void InitRankData() { }

    // TODO(Rankings): the rankings' closing times.
    public void InitServerTime() { }
}
