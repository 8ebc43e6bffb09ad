namespace QK;

/// <summary>The boss on the main screen's health panel.</summary>
public partial class BossHpData
{
    public int MonsterID;
    public int SceneMonsterID;
    public string bossFighterID = "";
    public string name = "";
    public string headName = "";
    public long hp;
    public long maxHp;
    public int lvl;
    public int hpNumber;
    public int needItemNum;
}
