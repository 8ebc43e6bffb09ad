namespace com.game.data.bean;

/// <summary>
/// One wash level of one mount: the attribute group, the experience and character levels that it needs,
/// <c>ZZ_LEVEL</c>, its cost, the experience that one wash adds, the wash counts and the cost of a wash.
/// </summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(MOUNT_ID))]
public sealed partial class Config_mount_recombine : Bean<Config_mount_recombine>
{
    public partial int REC_ID { get; }
    public partial int MOUNT_ID { get; }
    public partial int REC_LEVEL { get; }
    public partial int REC_PRO_GROUP { get; }
    public partial int NEED_EXP { get; }
    public partial int NEED_LEVEL { get; }
    public partial int ZZ_LEVEL { get; }
    public partial List<List<int>> COST_ITEM { get; }
    public partial int ADD_EXP { get; }
    public partial int REC_NUM { get; }
    public partial int REC_NUM_MAX { get; }
    public partial string REC_COST_ITEM { get; }
}
