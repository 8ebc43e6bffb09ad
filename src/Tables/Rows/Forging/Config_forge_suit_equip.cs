namespace com.game.data.bean;

/// <summary>
/// One piece of a forged suit at a suit level: its position and slot, the level range, what it needs of other suit
/// pieces and jewelry, whether it is jewelry or the best grade, and its costs.
/// </summary>
[Table(Field = "ForgeSuitContainer")]
[Index("SuitDic", KeyRule.FirstWins, nameof(SUIT_LEVEL), nameof(IS_BEST), nameof(POS))]
public sealed partial class Config_forge_suit_equip : Bean<Config_forge_suit_equip>
{
    public partial int SUIT_ID { get; }
    public partial int SUIT_LEVEL { get; }
    public partial int SUIT_SUBTYPE { get; }
    public partial int IDX { get; }
    public partial int POS { get; }
    public partial int MIN_LEVEL { get; }
    public partial int MAX_LEVEL { get; }
    public partial int NEED_SUIT_SUBTYPE { get; }
    public partial int NEED_SUIT_CNT { get; }
    public partial int NEED_SUIT_JEWELRY_CNT { get; }
    public partial int IS_JEWELRY { get; }
    public partial int IS_BEST { get; }
    public partial string COST_ITEM { get; }
    public partial string COST_ITEM_1 { get; }
    public partial string PARAMS { get; }
}
