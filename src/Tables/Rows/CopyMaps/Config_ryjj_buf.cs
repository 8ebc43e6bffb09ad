namespace com.game.data.bean;

/// <summary>A buff id of a group, with a text column <c>QIYUE_ID</c>.</summary>
[Table]
public sealed partial class Config_ryjj_buf : Bean<Config_ryjj_buf>
{
    public partial int GROUP_ID { get; }
    public partial int BUFFID { get; }
    public partial string QIYUE_ID { get; }
}
