namespace com.game.data.bean;

/// <summary>
/// One paid buff of the goddess-guarding copy map: its buff, type, cooldown, the kind and amount of the payment, and
/// its icon.
/// </summary>
[Table(Field = "GuildShowWeiPayContainer")]
[Index("dict", KeyRule.LastWins, nameof(ID))]
public sealed partial class Config_guild_shouwei_pay : Bean<Config_guild_shouwei_pay>
{
    public partial int ID { get; }
    public partial string BUFF_ID { get; }
    public partial int TYPE { get; }
    public partial int PAY_CD { get; }
    public partial int PAY_TYPE { get; }
    public partial int PAY__NUM { get; }
    public partial string ICON { get; }
}
