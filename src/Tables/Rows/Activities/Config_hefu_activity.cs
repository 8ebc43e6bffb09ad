namespace com.game.data.bean;

/// <summary>
/// One entry of a server-merge activity, with its time span, index, recharge amount, model, reward and parameters,
/// broadcast flag and display span.
/// </summary>
[Table(Field = "MergeActivityContainer")]
public sealed partial class Config_hefu_activity : Bean<Config_hefu_activity>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int START { get; }
    public partial int END { get; }
    public partial int IDX { get; }
    public partial int RECHARGE { get; }
    public partial int MODEL_ID { get; }
    public partial string REWARD { get; }
    public partial string PARAM { get; }
    public partial string PARAM1 { get; }
    public partial int BROAD_CAST { get; }
    public partial int SHOW_START { get; }
    public partial int SHOW_END { get; }
}
