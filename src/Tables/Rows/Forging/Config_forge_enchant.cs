namespace com.game.data.bean;

/// <summary>
/// One soul-addition level of a slot (<c>IDX</c>) of an equipment position: attributes, cost, the skill it builds on,
/// and the building and tail levels it needs.
/// </summary>
[Table(Field = "ForgeEchantContainer")]
[Index("ForgeSoulDic", KeyRule.Grouped, nameof(POS), nameof(IDX))]
public sealed partial class Config_forge_enchant : Bean<Config_forge_enchant>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int POS { get; }
    public partial int IDX { get; }
    public partial int LEVEL { get; }
    public partial string PRO { get; }
    public partial string COST_ITEM { get; }
    public partial int BASE_SKILL_ID { get; }
    public partial string VALUE { get; }
    public partial int NEED_COMPOSE_LEVEL { get; }
    public partial string PARAMS { get; }
    public partial int NEED_TAIL_LEVLE { get; }
}
