/*
 * Models one star level of a form per row and groups the rows by TRANSFORM_ID, so a lookup in
 * `dict` yields the form's rows together, not a single one.
 */
namespace com.game.data.bean;

/// <summary>One star level of one transform form.</summary>
[Table]
[Index("dict", KeyRule.Grouped, nameof(TRANSFORM_ID))]
public sealed partial class Config_transform : Bean<Config_transform>
{
    public partial int TRANSFORM_ID { get; }
    public partial int TRANSFORM_SEX { get; }
    /// <summary>
    /// Tells the rows of a group apart: a form with star levels 1, 2 and 3 has three rows under one
    /// TRANSFORM_ID, and the caller picks by this value.
    /// </summary>
    public partial int STAR_LEVEL { get; }
    public partial string COST_ITEM { get; }
    public partial int MODEL_SHOW { get; }
    public partial string GEN_PRO { get; }
    public partial int TRANSFORM_EXP { get; }
    public partial int MAX_EXP { get; }
    public partial int FUN_TYPE { get; }
    public partial List<int> TRANSFORMSKILLID { get; }
    public partial string ICON_0 { get; }
    public partial string MAX_AWD { get; }
    public partial string SHULIANDU_ICON { get; }
    public partial int ItemId { get; }
}
