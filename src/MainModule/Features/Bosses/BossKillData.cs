/// <summary>The first kills of the bosses on the server, and the personal rewards the player has claimed.</summary>
public partial class BossKillData
{
    private Dictionary<int, List<Config_first_kill>>? firstKillDic;

    /// <summary>Bosses whose personal reward the player has claimed.</summary>
    public List<int> BossState = [];

    /// <summary>Boss to the player who killed it first; the first one heard stays.</summary>
    public Dictionary<int, BasePlayerMsg> PlayerInfo = [];

    /// <summary>The main screen's first-kill entry shows its dot while this is set.</summary>
    public bool IsAppIconRed { get; set; }

    /// <summary>The rows by tab, in table order.</summary>
    public Dictionary<int, List<Config_first_kill>> FirstKillDic =>
        firstKillDic ??= (LoadConfigManager.FirstKillContainer?.list ?? [])
            .GroupBy(row => row.ACTIVITY_TYPE)
            .ToDictionary(group => group.Key, group => group.ToList());

    public void InitData() => IsAppIconRed = true;

    public void UpdateKillBossRewardState(IEnumerable<int> claimed)
    {
        foreach (var id in claimed)
            AddKillBossRewardState(id);
    }

    public void AddKillBossRewardState(int bossId)
    {
        if (!BossState.Contains(bossId))
            BossState.Add(bossId);
    }

    public void UpdateKillBossPlayerInfo(IEnumerable<BossFirstKillMsg> kills)
    {
        foreach (var kill in kills)
            PlayerInfo.TryAdd(kill.BossID, kill.BasePlayerMsg ?? new BasePlayerMsg());
    }

    /// <summary>A tab's rows: rewards waiting first, then bosses not yet killed, then those done, each by level.</summary>
    public List<Config_first_kill> GetCurBossInfo(int index) =>
        FirstKillDic.TryGetValue(index, out var rows) ? SortConfigList(rows) : [];

    public List<Config_first_kill> SortConfigList(List<Config_first_kill> rows)
    {
        rows.Sort((a, b) => GetSortIndex(a).CompareTo(GetSortIndex(b)));
        return rows;
    }

    public int GetSortIndex(Config_first_kill row) =>
        row.MONSTER_LEVEL
        + (
            !PlayerInfo.ContainsKey(row.MONSTER_ID) ? 20000
            : BossState.Contains(row.MONSTER_ID) ? 30000
            : 10000
        );

    /// <summary>Whether a tab has a first-killed boss whose personal reward is still to claim.</summary>
    public bool CheckRed(int actType) =>
        FirstKillDic.TryGetValue(actType, out var rows)
        && rows.Exists(row =>
            PlayerInfo.ContainsKey(row.MONSTER_ID) && !BossState.Contains(row.MONSTER_ID) && row.GIFT != ""
        );
}
