/*
 * Passes server messages on in a single line per handler and keeps no state. The arrival goes out
 * as the OnCrossEnter event, which CrossPinnacleSystem's nested listener picks up, while the other
 * messages are handed straight to a static method of CrossPinnacleSystem with Msg as the argument.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about the maps of the cross-server activities.

/// <summary>The arrival on a cross activity's map, which each activity hears through "OnCrossEnter".</summary>
public sealed class SCrossEnterHandler : Handler<S_CROSS_ENTER>
{
    /// <summary>
    /// CrossPinnacleSystem_CrossEnter listens under this name with S_CROSS_ENTER as its argument
    /// type, so the event name and the type have to change together on both sides.
    /// </summary>
    public override void action() => MainGame.EventSystem.Run(EventNames.OnCrossEnter, Msg);
}

public sealed class SCrossBossGetPlayerNumHandler : Handler<S_CROSS_BOSS_GET_PLAYER_NUM>
{
    public override void action() => CrossPinnacleSystem.HandleCrossBossGetPlayerNum(Msg);
}

public sealed class SRevivleCrossmjBossHandler : Handler<S_REVIVLE_CROSSMJ_BOSS>
{
    public override void action() => CrossPinnacleSystem.SRevivleCrossmjBossHandler(Msg);
}

public sealed class SSynCrossSingleInfoHandler : Handler<S_SYN_CROSS_SINGLE_INFO>
{
    public override void action() => CrossPinnacleSystem.HandleSynCrossSingleInfo(Msg);
}

public sealed class SSynCrossSinglePlayerHandler : Handler<S_SYN_CROSS_SINGLE_PLAYER>
{
    public override void action() => CrossPinnacleSystem.HandleSynCrossSinglePlayer(Msg);
}

public sealed class SCrossSingleGetRankHandler : Handler<S_CROSS_SINGLE_GET_RANK>
{
    public override void action() => CrossPinnacleSystem.HandleCrossSingleGetRank(Msg);
}

public sealed class SGetCrossSingleFirstHandler : Handler<S_GET_CROSS_SINGLE_FIRST>
{
    public override void action() => CrossPinnacleSystem.HandleCrossSingleFirst(Msg);
}
