/// <summary>Look-ups in the slot table. The first row that matches answers.</summary>
public static class EquipmentConst
{
    /// <summary>The pack that holds what is worn at a server position; the plain bag for an unknown one.</summary>
    public static int GetLocationByPos(int pos) =>
        Slot(row => row.POS == pos)?.LOCATION ?? (int)BagConst.BagLocation.LOCATION_BAG;

    public static int GetEquipSvrPosBySubType(int subType) => Slot(row => row.SUB_TYPE == subType)?.POS ?? -1;

    public static int GetLocationBySubType(int subType) => Slot(row => row.SUB_TYPE == subType)?.LOCATION ?? -1;

    public static int GetEquipLocalPosByPos(int pos) => Slot(row => row.POS == pos)?.POS_ID ?? -1;

    /// <summary>The server position of one of the client's slots.</summary>
    public static int GetEquiptypeByClientPos(int localPos) => Slot(row => row.POS_ID == localPos)?.POS ?? 0;

    internal static Config_pos? Slot(Func<Config_pos, bool> matches) =>
        LoadConfigManager.PosContainer.list.FirstOrDefault(matches);
}
