/*
 * Models one level of a transform skill per row, found through `dict` by SKILL_ID, which must
 * differ between levels because the key leaves SKILL_LEVEL out.
 */
namespace com.game.data.bean;

/// <summary>One level of one transform skill.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(SKILL_ID))]
public sealed partial class Config_transform_skill : Bean<Config_transform_skill>
{
    public partial int SKILL_ID { get; }
    /// <summary>
    /// Shared by rows of different levels, so it is no substitute for SKILL_ID in `dict`; a match
    /// on it needs SKILL_LEVEL as well.
    /// </summary>
    public partial int BASE_SKILL { get; }
    public partial int TRANSFORM_ID { get; }
    public partial int SKILL_LEVEL { get; }
    public partial string CONTENT { get; }
    public partial int ADD_BATTLE { get; }
    public partial int SKILL_POINT { get; }
    public partial string POINT_LIMIT { get; }
    public partial string SKILL_ICON { get; }
    public partial int SKILL_POS { get; }
    public partial int SKILL_STAR { get; }
    public partial int SKILL_SELECT { get; }
}
