namespace QK;

// The thanks letter being answered: who helped against which boss.
public partial class BossData
{
    public List<BasePlayerMsg> letterPlayers = [];

    public int killMonsterID = -1;
}
