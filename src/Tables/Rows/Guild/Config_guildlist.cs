namespace com.game.data.bean;

/// <summary>
/// One entry of the guild pad: its type, name, items, link, icon, level, activity and notification-dot menu id.
/// </summary>
[Table(Field = "GuildListContainer")]
public sealed partial class Config_guildlist : Bean<Config_guildlist>
{
    public partial int ID { get; }
    public partial int TYPE { get; }
    public partial string NAME { get; }
    public partial string ITEM_INFO { get; }
    public partial int LINK { get; }
    public partial string ICON { get; }
    public partial int LEVEL { get; }
    public partial int ACTIVITY_ID { get; }
    public partial int REDMENUID { get; }
}
