/// <summary>Sends the requests of the guild.</summary>
public static partial class CServicesGuild
{
    // TODO(Guild): send the request.
    public static void SendEnterGuildFief() { }

    // TODO(Guild): send the request.
    public static void SendGuildJoin(long guildId) { }

    // TODO(Guild): send the request.
    public static void SendEndYaBiao(int npcId) { }

    // TODO(Guild): send these.
    public static void SendGetRewardYaBiao() { }

    public static void SendGetGuildShopPoint() { }
}
