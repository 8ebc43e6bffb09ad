using static NetSocket.Requests;

/// <summary>The requests about a server merge.</summary>
public static partial class CServicesMerge
{
    /// <summary>Asks for the merged server's login, recharge and spending activities; the client sends kind 1.</summary>
    public static void GetMergeInfo(int type) => Send(new C_HEFU_ACTIVITY_INFO { Type = type });

    /// <summary>Claims a merged server's award; the client offers no way to it yet.</summary>
    public static void GetMergeAwd(int id, int type) => Send(new C_GET_HEFU_ACTIVITY_AWD { Id = id, Type = type });
}
