namespace com.game.data.bean;

/// <summary>
/// One emoji of the emoji pad, with its source, unlocking condition (<c>TIAO_JIAN</c>), cool-down and speed.
/// </summary>
[Table]
public sealed partial class Config_biaoqing : Bean<Config_biaoqing>
{
    public partial int ID { get; }
    public partial int SOURCE { get; }
    public partial int TIAO_JIAN { get; }
    public partial int CD_TIME { get; }
    public partial int SPEED { get; }
}
