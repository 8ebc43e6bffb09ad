namespace QKHF;

/// <summary>Loose state of the player that belongs to no data object of the main module.</summary>
public sealed partial class HotFixAddData
{
    /// <summary>Set when a reconnection has stopped auto-play, which is to go on afterwards.</summary>
    public static bool AutoGameOnReconnectSucc;

    // TODO(HotFix): the world bosses of each map.
    public void InitWorldBossNew() { }

    // TODO(Pvp): keep the amount that the server reports.
    public int HeroPk_Gold;
}
