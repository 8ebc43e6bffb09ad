/*
 * Describes a weapon-tool cell and classes it by MIN_TYPE, which decides both its place in
 * subTypeDic and the container's sub-type lists.
 */
namespace com.game.data.bean;

/// <summary>One cell of one weapon tool.</summary>
[Table(Field = "ShuraContainer")]
[Index("dic", KeyRule.LastWins, nameof(XIULUO_ID))]
[Index("dic1", KeyRule.LastWins, nameof(TYPE), nameof(MIN_TYPE), nameof(XIULUO_ID))]
[Index("subTypeDic", KeyRule.LastWins, nameof(TYPE), nameof(SUB_TYPE), Where = nameof(IsEquipmentCell))]
public sealed partial class Config_xiuluo : Bean<Config_xiuluo>
{
    public partial int XIULUO_ID { get; }
    public partial int TYPE { get; }
    public partial int GEZI { get; }
    public partial int SUB_TYPE { get; }
    public partial int MIN_TYPE { get; }
    public partial int STONE_OPEN { get; }
    public partial int MODLE { get; }

    /// <summary>
    /// Named as the filter of subTypeDic, so other cells cannot be found there by sub-type.
    /// </summary>
    internal bool IsEquipmentCell => MIN_TYPE == 1;

    /// <summary>
    /// A cell with MIN_TYPE 3, say, is neither kind and adds only to the container's general list.
    /// </summary>
    internal bool IsStoneSocket => MIN_TYPE == 2;
}
