/*
 * Routes soul-stone messages from the server into SoulStoneSystem: the generic argument names the
 * message type, and action passes the received Msg unchanged to one static method. The classes
 * hold no state and make no checks, so branching on a message's Type and raising the refresh
 * events is left to the system.
 */
using QKHF;

namespace NetSocket.Handler;

// The answers about soul stones and the soul-stone copy, each handed to the soul-stone system on the main thread.

public sealed class SSoulStoneDeComposeHandler : Handler<S_SOUL_STONE_DECOMPOSE>
{
    /// <summary>
    /// Besides decomposing, this message answers setting a stone in a slot and taking it off, told
    /// apart by its Type.
    /// </summary>
    public override void action() => SoulStoneSystem.HandlerSoulStoneDeCompose(Msg);
}

public sealed class SSoulStoneLevelUpHandler : Handler<S_SOUL_STONE_LEVELUP>
{
    public override void action() => SoulStoneSystem.HandlerSoulStoneUpLevel(Msg);
}

public sealed class SSoulStoneSoulHomeHandler : Handler<S_SOULBAG_SOULHOME>
{
    public override void action() => SoulStoneSystem.HandlerSoulStoneHome(Msg);
}

public sealed class SSoulStoneSoulHomeOneKeyHandler : Handler<S_SOULBAG_SOULHOME_ONEKEY>
{
    public override void action() => SoulStoneSystem.HandlerSoulStoneOneKeyCollect(Msg);
}

public sealed class SSoulStoneSoulLockMsgHandler : Handler<S_LOCK_SOULITEM>
{
    public override void action() => SoulStoneSystem.HandlerSoulStoneLock(Msg);
}

public sealed class SSynInsMonsRunNumHandler : Handler<S_SYN_INS_MONS_RUN_NUM>
{
    public override void action() => SoulStoneSystem.HandlerSynSoulStoneCopyMonsterRunNum(Msg);
}

public sealed class SDoSoulStoneInsHandler : Handler<S_DO_SOULSTONE_INS>
{
    public override void action() => SoulStoneSystem.HandlerSoulStoneCopy(Msg);
}

public sealed class SSweepSoulStoneHandler : Handler<S_SWEEP_SOULSTONE>
{
    public override void action() => SoulStoneSystem.HandlerSweepSoulStoneCopy(Msg);
}
