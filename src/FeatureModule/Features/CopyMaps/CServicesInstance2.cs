namespace QKHF;

/// <summary>Sends the feature module's requests of the holy-seal and sacred-vessel copies, and a map-object query.</summary>
public static class CServicesInstance2
{
    /// <param name="hbCount">How many entries are spent at once.</param>
    public static void SendEnterZLDT(int zldtid, int hbCount) =>
        HotFixMessage.Send(new C_ENTER_ZLDT2 { ZldtID = zldtid, Hebing = hbCount });

    public static void SendGetLuckBossNum(int zldtID) =>
        HotFixMessage.Send(new C_GET_SHENGQI_LUCKYBOSS_NUM { ZldtID = zldtID });

    public static void SendZldtSweep(int sceneMonId) =>
        HotFixMessage.Send(new C_SWEEP_ZLDT { SceneMonsterID = sceneMonId });

    public static void SendMapObjectInfo(int mapID) => HotFixMessage.Send(new C_MAPOBJECT_INFO { MapID = mapID });
}
