/*
 * Each handler passes its message unchanged to the ShuraSystem method that shares its name; none
 * keeps state or decides anything, so a change in behaviour belongs there and a new answer needs
 * both a class here and a method there.
 */
using QKHF;

namespace NetSocket.Handler;

// The weapon tools' and weapon souls' answers, each handed to the shura system on the main thread.

public sealed class SGetPlayerXiuluoInfoHandler : Handler<S_GET_PLAYER_XIULUO_INFO>
{
    public override void action() => ShuraSystem.SGetPlayerXiuluoInfoHandler(Msg);
}

public sealed class SGetPlayerXiuluoQihunHandler : Handler<S_GET_PLAYER_XIULUO_QIHUN>
{
    public override void action() => ShuraSystem.SGetPlayerXiuluoQihunHandler(Msg);
}

public sealed class SXiuluoBesetHandler : Handler<S_XIULUO_BESET>
{
    public override void action() => ShuraSystem.SXiuluoBesetHandler(Msg);
}

/// <summary>
/// This answer changes no stored shura data: ShuraSystem shows a tip and refreshes the tool pad.
/// </summary>
public sealed class SXiuluoDecomposeHandler : Handler<S_XIULUO_DECOMPOSE>
{
    public override void action() => ShuraSystem.SXiuluoDecomposeHandler(Msg);
}

public sealed class SXiuluoLockHandler : Handler<S_XIULUO_LOCK>
{
    public override void action() => ShuraSystem.SXiuluoLockHandler(Msg);
}

public sealed class SXiuluoQihunHandler : Handler<S_XIULUO_QIHUN>
{
    public override void action() => ShuraSystem.SXiuluoQihunHandler(Msg);
}

public sealed class SXiuluoStrongHandler : Handler<S_XIULUO_STRONG>
{
    public override void action() => ShuraSystem.SXiuluoStrongHandler(Msg);
}
