namespace QK;

/// <summary>One floor of the guild tower: its boss, its rewards, and who holds it.</summary>
public sealed class ClanBossInfo
{
    public int instance_id;
    public string Name = "";
    public int level;
    public string bossHead = "";
    public int style;
    public int floor;
    public List<string> baseReward = [];
    public List<List<int>> firstReward = [];
    public List<string> rewards = [];
    public long playerID;
    public string playerName = "";
    public int isDiyHead;
    public int pastCount;
    public int race;
    public int carr;
    public int sex;
    public int headFrameID;
    public long headID;
    public bool isDie;
    public bool isLock;
}
