namespace com.game.data.bean;

/// <summary>
/// One prize of the server lottery: the lottery type, the prize's index, the item, its rate, broadcast flag, luck
/// rate and display flag.
/// </summary>
[Table(Field = "ServerLuckDrawContainer")]
public sealed partial class Config_s_luck_draw : Bean<Config_s_luck_draw>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int IDX { get; }
    public partial string ITEM { get; }
    public partial int RATE { get; }
    public partial int BROAD_CAST { get; }
    public partial int LUCK_RATE { get; }
    public partial int IS_SHOW { get; }
}
