/*
 * Row of a consumption activity, placed by TYPE, DAY and IDX. No index is declared, so finding a
 * step means searching the rows.
 */
namespace com.game.data.bean;

/// <summary>One daily step of a server-configured consumption activity.</summary>
[Table]
public sealed partial class Config_s_cost : Bean<Config_s_cost>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial int DAY { get; }
    public partial int IDX { get; }
    public partial int RECHARGE { get; }
    public partial string REWARD { get; }
    public partial string PARAM { get; }
}
