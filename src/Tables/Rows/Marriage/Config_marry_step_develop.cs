namespace com.game.data.bean;

/// <summary>
/// One developing item of a love sign: the sign <c>STEP_ID</c>, the item, its slot <c>IDX</c>, the attributes that
/// each use adds and the most uses.
/// </summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_marry_step_develop : Bean<Config_marry_step_develop>
{
    public partial int ID { get; }
    public partial int STEP_ID { get; }
    public partial int ITEM_ID { get; }
    public partial int IDX { get; }
    public partial string PRO { get; }
    public partial int MAX_NUM { get; }
}
