namespace com.game.data.bean;

/// <summary>
/// One star of one love sign: the sign <c>STEP_ID</c>, its <c>STAR</c>, the sign and star that it needs, the cost,
/// the attributes <c>PRO</c>, the icon, the model and the effect.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(STEP_ID))]
public sealed partial class Config_marry_step : Bean<Config_marry_step>
{
    public partial int ID { get; }
    public partial int STEP_ID { get; }
    public partial int STAR { get; }
    public partial int NEED_STEP_ID { get; }
    public partial int NEED_STAR { get; }
    public partial string COST_ITEM { get; }
    public partial List<List<int>> PRO { get; }
    public partial string ICON { get; }
    public partial int MODEL_ID { get; }
    public partial int EFFECT_ID { get; }
}
