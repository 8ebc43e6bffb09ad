namespace QK;

// TODO(Bosses): the feature's state and rules.
/// <summary>Holds bosses: challenge counts, damage ranks, kills.</summary>
public partial class BossData
{
    // TODO(Bosses): the days, the sizes and yesterday's count of the newcomer bonus.
    public List<int> UpNumDays { get; set; } = [];

    public Dictionary<int, float> UpNumCount { get; set; } = [];

    public int YesterdayNum { get; set; }

    // TODO(Bosses): the world-boss challenges left today, from the server.
    public int worldBossChallCount { get; set; }

    // TODO(Bosses): use the server's counters.
    public int AddWorldBossNum { get; set; }

    public void SaveINSBossInfo(string text) { }

    public void SetWorldBossRecoverCount(long time) { }

    // TODO(Bosses): the help letter being answered.
    public long playerBackpackID { get; set; }

    // TODO(Bosses): the boss being fought, and revivals by the daily schedule.
    public int monsterID;

    public List<int> worldBossSceneID = [];

    public List<int> dreamBossSceneID = [];

    public List<BossDmgRankMsg> BossDmgRankMsg = [];

    // TODO(Bosses): the death times from the boss answers.
    /// <summary>Scene-monster id to the server second at which the boss last died.</summary>
    public Dictionary<int, int> monsterDieTime = [];

    /// <summary>Watches a boss or stops watching it; the choice is kept on this device for the character.</summary>
    public void SaveBossWatch(int sceneMonsterId, bool watched)
    {
        var state = watched ? 1 : 0;
        GameDataManager.crossCopyMapData.WatchBossState[sceneMonsterId] = state;
        Preferences.SetInt($"{PadDataManager.characterInfo.playerid}_{sceneMonsterId}", state);
    }

    public int GetBossReviveTime(Config_scene_monster row, int deadTime) =>
        (int)Math.Max(0, deadTime + row.RELIVE_TIME / 1000 - APP.Instance.timer.GetServerSeconds());

    /// <summary>The player's own line of the boss damage rank.</summary>
    public RankPlayerInfo? MyRankInfo;

    /// <summary>The damage of the players who came to help.</summary>
    public List<HelpPlayerDmgMsg> HelpPlayerDmgMsg = [];
}
