namespace com.game.data.bean;

/// <summary>
/// One buff or skill that can be bought during a guild battle: the skill type and id, the buff, the money type and
/// price, the picture, <c>GIVE_UP</c>, <c>LOCATION</c> and an event id.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(TYPE))]
public sealed partial class Config_bianconeri_purchase : Bean<Config_bianconeri_purchase>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SKILL_TYPE { get; }
    public partial int SKILL_ID { get; }
    public partial int BUFF_ID { get; }
    public partial string MONEY_TYPE { get; }
    public partial int PURCHASE { get; }
    public partial string PICTURE { get; }
    public partial int GIVE_UP { get; }
    public partial string LOCATION { get; }
    public partial int EVENT_ID { get; }
}
