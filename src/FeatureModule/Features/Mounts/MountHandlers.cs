/*
 * Routes the server's mount messages into the client's mount logic. Each handler is tied to one
 * message type, and its action passes the received Msg on unchanged, keeping no state and checking
 * nothing itself. Most call a MountSystem method directly, so a change to what an answer does
 * belongs there.
 */
using QKHF;

namespace NetSocket.Handler;

// The mount answers of the server, each handed to the mount system on the main thread.

public sealed class SMountOperationHandler : Handler<S_MOUNT_OPERATION>
{
    /// <summary>
    /// Raised as an event instead of a direct call, so whatever is registered under MountOperation
    /// reacts, and its handler is found by that event name.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.MountOperation, Msg);
}

public sealed class SGetMountInitHandler : Handler<S_MOUNT_INIT>
{
    public override void action() => MountSystem.InitSelfMountInfo(Msg);
}

public sealed class SActiveMountHandler : Handler<S_MOUNT_ACTIVATE>
{
    public override void action() => MountSystem.OnActiveMount(Msg);
}

public sealed class SEquipMountHandler : Handler<S_MOUNT_USED>
{
    public override void action() => MountSystem.EquipMount(Msg);
}

public sealed class SGetUpStarMountHandler : Handler<S_MOUNT_UPGRADE_STAR>
{
    public override void action() => MountSystem.OnMountUpStarRes(Msg);
}

public sealed class SGetMountTransformHandler : Handler<S_MOUNT_TRANSFORMATION>
{
    public override void action() => MountSystem.OnTransfromStarRes(Msg);
}

public sealed class SGetWashMountHandler : Handler<S_MOUNT_RECOMBINE>
{
    public override void action() => MountSystem.OnWashMountRes(Msg);
}

public sealed class SMountDeleteHandler : Handler<S_MOUNT_RECOMBINE_CLOSE_PRO>
{
    public override void action() => MountSystem.MountDeleteRes(Msg);
}

public sealed class SGetMountEquipFunHandler : Handler<S_MOUNT_EQUIP_FUN>
{
    public override void action() => MountSystem.GetMountEquipFun(Msg);
}
