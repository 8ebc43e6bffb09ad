namespace com.game.data.bean;

/// <summary>The money and items that one intensity level of equipment costs.</summary>
[Table(Field = "LevelUpCostContainer")]
public sealed partial class Config_levelup_cost : Bean<Config_levelup_cost>
{
    public partial int LEVEL { get; }
    public partial int COST_MONEY { get; }
    public partial List<List<int>> COST_ITEM { get; }
}
