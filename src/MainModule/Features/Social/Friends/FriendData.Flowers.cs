/*
 * Works out closeness levels from the flower table and keeps the latest gift received along with
 * two flower logs. The giver's name comes from the relation lists through GetBuddyById, so those
 * must be filled before a gift is stored.
 */
namespace QK;

// The flowers given between friends, and the closeness levels that they reach.
public partial class FriendData
{
    public AcceptFlowersData _AcceptFlowersData = new();
    public List<MarryFlowerLogMsg> _AcceptFlowerLog = [];
    public List<MarryFlowerLogMsg> _GivingFlowerLog = [];

    /// <summary>The closeness level of an amount of intimacy; above the last band, the top level.</summary>
    public int GetFlowersLevelByNum(int intimacy)
    {
        var bands = LoadConfigManager.FlowersContainer?.list ?? [];
        foreach (var band in bands)
        {
            // Both ends count as inside, and the first matching row wins.
            if (intimacy >= band.MIN_INTIMACY && intimacy <= band.MAX_INTIMACY)
                return band.LEVEL;
        }

        // Relies on the last row being the highest band: if it ended at 999, 1000 would still give
        // its level. An empty table, or an amount below or between the bands, gives 0.
        return bands.Count > 0 && intimacy > bands[^1].MAX_INTIMACY ? bands[^1].LEVEL : 0;
    }

    /// <summary>
    /// Gives 0 when the table or the level is missing.
    /// </summary>
    public int GetFlowerMaxNumByLevel(int level) =>
        LoadConfigManager.FlowersContainer?.list.Find(band => band.LEVEL == level)?.MAX_INTIMACY ?? 0;

    public AcceptFlowersData AcceptFlowersData => _AcceptFlowersData;

    public void SetAcceptFlowersData(S_RELATION_LOVE gift)
    {
        // The one shared object is overwritten, so a holder of an earlier gift sees the new
        // values.
        _AcceptFlowersData.playerId = gift.PlayerID;
        // The name is empty when the giver is in none of the lists searched.
        _AcceptFlowersData.playerName = GetBuddyById(gift.PlayerID)?.name ?? "";
        _AcceptFlowersData.itemID = gift.ItemID;
        _AcceptFlowersData.TotalNum = gift.TotalNum;
        _AcceptFlowersData.LoveAdd = gift.LoveAdd;
        _AcceptFlowersData.CharmAdd = gift.CharmAdd;
    }

    public List<MarryFlowerLogMsg> AcceptFlowerLog => _AcceptFlowerLog;

    public List<MarryFlowerLogMsg> GivingFlowerLog => _GivingFlowerLog;

    public void AddAcceptFlowerLog(MarryFlowerLogMsg log) => _AcceptFlowerLog.Add(log);

    public void AddGivingFlowerLog(MarryFlowerLogMsg log) => _GivingFlowerLog.Add(log);

    public void ClearAcceptFlowerLog() => _AcceptFlowerLog.Clear();

    public void ClearGivingFlowerLog() => _GivingFlowerLog.Clear();
}
