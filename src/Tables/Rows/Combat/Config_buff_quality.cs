/*
 * Models the quality, icon and background of a buff; when several rows name one BUFF_ID, the index
 * keeps the last.
 */
namespace com.game.data.bean;

/// <summary>The quality look of one buff.</summary>
[Table]
[Index("Dic", KeyRule.LastWins, nameof(BUFF_ID))]
public sealed partial class Config_buff_quality : Bean<Config_buff_quality>
{
    public partial int BUFF_ID { get; }
    public partial int QUALITY { get; }
    public partial string ICON { get; }
    public partial string BG { get; }
}
