/*
 * Indexes fashion pieces by ID under the unique rule; sex, career and type are plain columns
 * outside the key, so selecting by them means filtering rows.
 */
namespace com.game.data.bean;

/// <summary>One fashion piece.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_fashion : Bean<Config_fashion>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int SUB_TYPE { get; }
    public partial int SEX { get; }
    public partial int CAREER { get; }
    public partial int ZZ_CAREER { get; }
    /// <summary>
    /// Already nested int lists, as is PRO, so callers read numbers by position instead of
    /// splitting text.
    /// </summary>
    public partial List<List<int>> COST_ITEM { get; }
    public partial int STYLE { get; }
    public partial int LEVEL { get; }
    public partial List<List<int>> PRO { get; }
    public partial int COST_MONEY { get; }
    public partial int ITEM_SHOW { get; }
    public partial int FASHION_SHOW { get; }
    public partial int IDX { get; }
}
