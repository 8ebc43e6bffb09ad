namespace QKHF;

// The welcome to a guild.
// TODO(Guild): SetAddClanSuccTip, which gives ToolAddClanSuccComponent its CallBack (ToolPage.GuildJoined).
public sealed partial class ToolPad;
