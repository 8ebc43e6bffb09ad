namespace QKHF;

/// <summary>
/// The state of the cross-server maps: here the on-hook floors that the player climbs and the gatherings of the boss
/// rooms; the rooms' windows, the kill rewards and the many-player battles are in the other parts.
/// </summary>
public sealed partial class HotFixCrossMapData
{
    /// <summary>The sacred vessel's grounds of this server, listed last, beneath the first groups of the tab.</summary>
    public const int LocalMapCount = 2;

    /// <summary>Gatherings done in the cross boss map, by monster id.</summary>
    public Dictionary<int, int> CrossBossGatherCnt = [];

    /// <summary>The floor of the on-hook map the player is on; set on arrival.</summary>
    public int OnhookCurnEnterFloorNum;

    /// <summary>The best floor cleared.</summary>
    public int OnhookFloorNum;

    public int OnhookFloorKillMonNum;

    /// <summary>1 when the player asked to move on by itself.</summary>
    public int OnhookFloorGotoState;

    /// <summary>A floor chosen in the on-hook tab; 0 when none.</summary>
    public int SelectOnhookFloorNum;

    /// <summary>Key 0 the money limit; keys 1 to n the drop limits in order.</summary>
    public Dictionary<int, int> OnhookDropNum = [];

    private static int FloorCount => LoadConfigManagerHF.MapLevelRewardContainer?.list.Count ?? 0;

    public bool CheckOnhookAutoNext =>
        OnhookFloorNum < FloorCount
        && OnhookFloorGotoState == 1
        && OnhookCurnEnterFloorNum != 0
        && OnhookCurnEnterFloorNum == OnhookFloorNum;

    public bool CheckOnhookSelect =>
        SelectOnhookFloorNum != 0 && SelectOnhookFloorNum < FloorCount && SelectOnhookFloorNum <= OnhookFloorNum;
}
