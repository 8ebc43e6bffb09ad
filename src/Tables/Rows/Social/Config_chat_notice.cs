namespace com.game.data.bean;

/// <summary>One kind of horn (loudspeaker) message, with its two icons, showing time, count and VIP level.</summary>
[Table]
[Index("dict", KeyRule.Unique, nameof(ID))]
public sealed partial class Config_chat_notice : Bean<Config_chat_notice>
{
    public partial int ID { get; }
    public partial string ICON1 { get; }
    public partial string ICON2 { get; }
    public partial int TIME { get; }
    public partial int NUM { get; }
    public partial int VIP_LEVEL { get; }
}
