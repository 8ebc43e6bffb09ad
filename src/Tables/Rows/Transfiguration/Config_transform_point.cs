/*
 * Models the talent points of a form, at most one row per TRANSFORM_ID; the index is named `Dic`,
 * and its capital matters because C# names are case-sensitive.
 */
namespace com.game.data.bean;

/// <summary>The talent points of one transform form.</summary>
[Table]
[Index("Dic", KeyRule.Unique, nameof(TRANSFORM_ID))]
public sealed partial class Config_transform_point : Bean<Config_transform_point>
{
    public partial int TRANSFORM_ID { get; }
    public partial int MAX_NUM { get; }
    public partial int FREE_NUM { get; }
    public partial string COST_ITEM { get; }
    public partial int COST_MONEY { get; }
}
