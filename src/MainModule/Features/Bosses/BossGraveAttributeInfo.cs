/// <summary>The record of a boss's grave: the boss, its name and the server second at which it rises again.</summary>
public sealed class BossGraveAttributeInfo : BaseAttributeInfo
{
    public long ReviveTime;
    public int MonsterId;
    public string MonsterName = "";

    public BossGraveAttributeInfo() => ResetBase();
}
