namespace QK;

// Short questions about the guild.
public static partial class GameHelper
{
    private const int GuildStationMap = 8400;

    public static bool IsCurGuildStationMap() => Game.CurrentMapInfo.CurrentMapID == GuildStationMap;
}
