/*
 * Models one level of a group per row without declaring an index; GROUP_ID alone is not enough to
 * pick a row, since GROUP_LEVEL varies within it.
 */
namespace com.game.data.bean;

/// <summary>One level of a transform group.</summary>
[Table]
public sealed partial class Config_transform_up : Bean<Config_transform_up>
{
    public partial int GROUP_ID { get; }
    public partial int GROUP_LEVEL { get; }
    public partial int CHARACTER_LEVEL { get; }
    public partial int COST_NUM { get; }
    public partial string ITEM_EXP { get; }
    public partial string GEN_PRO { get; }
}
