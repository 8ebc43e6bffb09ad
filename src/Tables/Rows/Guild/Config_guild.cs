namespace com.game.data.bean;

/// <summary>One guild level: the contribution that it takes, the member cap and the cost of the upgrade.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(LEVEL))]
public sealed partial class Config_guild : Bean<Config_guild>
{
    public partial int LEVEL { get; }
    public partial int CONTRIBUTION { get; }
    public partial int MAX_POPULATION { get; }
    public partial string COST_ITEM { get; }
}
