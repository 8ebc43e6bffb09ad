// TODO(Combat): its other values, and its pool.
/// <summary>One blow, as it is shown.</summary>
public sealed partial class DelayDamageInfo
{
    public string TargetFighterID = "";
    public string FromFighterID = "";
    public long Dmg;
    public long Hp;
    public int AtkType;
    public int HdDmg;
}
