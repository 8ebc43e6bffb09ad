namespace com.game.data.bean;

/// <summary>One escort car: its monster, type, item cost, experience, gold and name.</summary>
[Table(Field = "BiaoCheContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_guild_biaoche : Bean<Config_guild_biaoche>
{
    public partial int ID { get; }
    public partial int MON_ID { get; }
    public partial int TYPE { get; }
    public partial string ITEM_COST { get; }
    public partial int EXP { get; }
    public partial int GOLD { get; }
    public partial string NAME { get; }
}
