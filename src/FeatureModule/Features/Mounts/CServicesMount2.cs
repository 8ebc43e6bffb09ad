namespace QKHF;

/// <summary>The arguments of a mount level, step, strengthening or equipment request.</summary>
public sealed class MountEquipMsg
{
    public int Type;
    public int MountId;

    /// <summary>An item id, then its count.</summary>
    public List<int> useItemMap = [];
    public int Idx;
    public long playerBackpackID;
    public int EquipId;
}

/// <summary>The mount request that the feature module sends itself.</summary>
public static class CServicesMount2
{
    /// <param name="msg">Of its item list only the first pair is sent.</param>
    public static void SendMountEquipFun(MountEquipMsg msg)
    {
        var request = new C_MOUNT_EQUIP_FUN { Type = msg.Type, MountID = msg.MountId };
        if (msg.useItemMap is [var item, var count, ..])
            request.UseItemMap.Add(new IntIntMapMsg { Key = item, Value = count });
        request.Idx = msg.Idx;
        request.PlayerBackpackID = msg.playerBackpackID;
        request.EquipID = msg.EquipId;
        HotFixMessage.Send(request);
    }
}
