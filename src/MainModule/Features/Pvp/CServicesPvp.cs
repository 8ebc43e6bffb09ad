/// <summary>The requests about battles between players.</summary>
public static partial class CServicesPvp
{
    // TODO(Pvp): send this.
    public static void SendPlayerPvpInfoMsg(int type, int page) { }

    /// <summary>Buys (type 0) or uses (type 1) a skill of the clan battle.</summary>
    public static void SendGuildPvpBuf(int id, int type) => Requests.Send(new C_GUILDPVP_BUF { Id = id, Type = type });
}
