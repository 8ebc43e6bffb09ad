namespace com.game.data.bean;

/// <summary>
/// One level of an ascension domain: its improvement type and minor type, domain level and experience, cost items,
/// attributes, model and skills.
/// </summary>
[Table]
public sealed partial class Config_field : Bean<Config_field>
{
    public partial int IMPROVE_TYPE { get; }
    public partial int MIN_TYPE { get; }
    public partial int FIELD_LEVEL { get; }
    public partial int FIELD_EXP { get; }
    public partial string COST_ITEM { get; }
    public partial string PRO { get; }
    public partial int MODEL_ID { get; }
    public partial string SKILL_ID { get; }
}
