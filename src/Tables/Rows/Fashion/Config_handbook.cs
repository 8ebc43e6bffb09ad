/*
 * Declares no index, unlike most rows that carry an id, so nothing here enforces a unique
 * HANDBOOK_ID or offers a lookup by it; callers have to search the rows.
 */
namespace com.game.data.bean;

/// <summary>One entry of the collection handbook.</summary>
[Table(Field = "HandBookContainer")]
public sealed partial class Config_handbook : Bean<Config_handbook>
{
    public partial int SEX { get; }
    public partial int CAREER { get; }
    public partial int TRANSFER { get; }
    public partial int TYPE { get; }
    public partial int PAGE { get; }
    public partial int HANDBOOK_ID { get; }
    public partial int STAR { get; }
    /// <summary>
    /// Raw text, like REWARD_INFO, which the reader has to parse.
    /// </summary>
    public partial string TASK { get; }
    public partial string REWARD_INFO { get; }
    public partial int PAGE_LEVEL { get; }
    public partial int ITEMID { get; }
    public partial int MODELID { get; }
    public partial int MODEL_TYPE { get; }
    public partial string PET_ICON { get; }
    public partial int REDMENUID { get; }
}
