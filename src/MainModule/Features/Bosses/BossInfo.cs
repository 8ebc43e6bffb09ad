namespace QK;

/// <summary>The kinds of boss of the boss window.</summary>
public enum BossCopyType
{
    defaultType = 0,
    single = 1,
    world = 2,
    dream = 3,
}

/// <summary>One boss as the boss window's tabs show it.</summary>
public sealed class BossInfo
{
    public BossCopyType type;

    /// <summary>The scene-monster id as text, by which the tabs look up the name.</summary>
    public string Name = "";

    public int level;
    public int zzLevel;
    public string timeLimit = "";
    public string maxStarNeed = "";
    public string condition = "";
    public List<List<int>> rewards = [];

    /// <summary>Single bosses: the copy map; world and dream bosses: the world-boss row's scene monster.</summary>
    public int instance_id;
    public int style;
    public int sceneMonsterID;
    public string bossHead = "";
    public string uiBossShow = "";

    /// <summary>Seconds between a death and the revival.</summary>
    public int reliveTime;
    public int mapId;
    public int unlockLevel;

    /// <summary>Milliseconds of cool-down after an entry.</summary>
    public int cdTime;
    public int bossGrade;
    public int killMarkType;
}
