namespace com.game.data.bean;

/// <summary>
/// One article of the server lottery's exchange shop: the reward, the cost in items and in lottery points
/// (<c>COST_INTEGRAL</c>), the count allowed and the broadcast flag.
/// </summary>
[Table(Field = "SeverLuckDrawExchangeContainer")]
public sealed partial class Config_s_luck_draw_exchange : Bean<Config_s_luck_draw_exchange>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int EXCHANGE_ID { get; }
    public partial int IDX { get; }
    public partial string REWARD { get; }
    public partial string COST_ITEM { get; }
    public partial int COST_INTEGRAL { get; }
    public partial int CNT { get; }
    public partial int BROAD_CAST { get; }
}
