using static NetSocket.Requests;

/// <summary>The requests about mounts.</summary>
public static partial class CServicesMount
{
    public static void SendInitMountMsg() => Send(new C_MOUNT_INIT());

    public static void SendActiveMountMsg(int id) => Send(new C_MOUNT_ACTIVATE { MountID = id });

    /// <summary>The starter mount chosen: 1 for the first choice, 2 for the second.</summary>
    public static void SendMouneSelect(int mountID) => Send(new C_MOUNT_ACTIVATE { MountID = mountID });

    public static void SendUpStarMountMsg(int id) => Send(new C_MOUNT_UPGRADE_STAR { MountID = id });

    /// <param name="type">1 unlocks a look, 2 puts it in use (<paramref name="changeId"/> 0 for the mount's own).</param>
    public static void SendTransferMountMsg(int type, int id, int changeId) =>
        Send(
            new C_MOUNT_TRANSFORMATION
            {
                Type = type,
                MountID = id,
                ChangeID = changeId,
            }
        );

    /// <param name="type">1 wash, 2 save the result, 3 open a slot, 4 add wash experience.</param>
    public static void SendWashMountMsg(int type, int id, List<recProValue>? lockidList, int con)
    {
        var msg = new C_MOUNT_RECOMBINE
        {
            Type = type,
            ID = id,
            Con = con,
        };
        msg.LockIdx.AddRange(lockidList ?? []);
        Send(msg);
    }

    /// <summary>Puts a mount in use, or none with 0.</summary>
    public static void SendEquipMount(int mountId) => Send(new C_MOUNT_USED { MountID = mountId });

    /// <param name="type">1 deletes the attributes, 2 restores them.</param>
    public static void SendMountDeleteAtt(int id, int type, List<int> proId)
    {
        var msg = new C_MOUNT_RECOMBINE_CLOSE_PRO { Type = type, ID = id };
        msg.ProID.AddRange(proId);
        Send(msg);
    }
}
