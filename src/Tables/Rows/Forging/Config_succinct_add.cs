namespace com.game.data.bean;

/// <summary>
/// One refining add-on level of a type and position: the experience it needs, its rate and its costs.
/// </summary>
[Table]
[Index("DicType", KeyRule.FirstWins, nameof(TYPE), nameof(LEVEL))]
[Index("Dict", KeyRule.Grouped, nameof(TYPE), nameof(POS))]
public sealed partial class Config_succinct_add : Bean<Config_succinct_add>
{
    public partial int SUCCINCT_ADD_ID { get; }
    public partial int LEVEL { get; }
    public partial int EXP { get; }
    public partial int TYPE { get; }
    public partial int POS { get; }
    public partial int RATE { get; }
    public partial string COST_ITEM { get; }
    public partial int COST_MONEY { get; }
    public partial string ADD_EXP_ITEM { get; }
}
