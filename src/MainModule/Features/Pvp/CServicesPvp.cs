/// <summary>The requests about battles between players.</summary>
public static partial class CServicesPvp
{
    // TODO(Pvp): send this.
    public static void SendPlayerPvpInfoMsg(int type, int page) { }
}
