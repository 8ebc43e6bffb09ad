namespace com.game.data.bean;

/// <summary>How a released skill deals its damage; one row per base skill.</summary>
[Table(Field = "SkillDamageTrigger")]
[Index("dict", KeyRule.Unique, nameof(BASESKILLID))]
public sealed partial class Config_skill_damagetrigger : Bean<Config_skill_damagetrigger>
{
    public partial int BASESKILLID { get; }
    public partial int SKILLDAMAGETYPE { get; }
    public partial int DMGPARAM1 { get; }
    public partial int DMGPARAM2 { get; }
    public partial int DMGPARAM3 { get; }
    public partial int DMGPARAM4 { get; }
    public partial int DMGPARAM5 { get; }
}
