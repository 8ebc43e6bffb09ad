namespace com.game.data.bean;

/// <summary>One gem polishing level: its cost, the attributes it adds and the polishing degree.</summary>
[Table(Field = "StoneCuiQuContainer")]
[Index("dict", KeyRule.Unique, nameof(LEVEL))]
public sealed partial class Config_stone_cuiqu : Bean<Config_stone_cuiqu>
{
    public partial int LEVEL { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
    public partial int POLISHING_DEGREE { get; }
}
