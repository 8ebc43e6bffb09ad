namespace com.game.data.bean;

/// <summary>One level of one further skill, read by the mount feature.</summary>
[Table(Field = "PetSkillContainer")]
[Index("dict", KeyRule.Unique, nameof(SKILL_ID))]
public sealed partial class Config_other_skill : Bean<Config_other_skill>
{
    public partial int SKILL_ID { get; }
    public partial int BASE_SKILL_ID { get; }
    public partial int SKILL_LEVEL { get; }
    public partial int OTHER_ID { get; }
    public partial int OTHER_TYPE { get; }
    public partial int OTHER_PARAM { get; }
    public partial string OTHER_NEED_PARAM { get; }
}
