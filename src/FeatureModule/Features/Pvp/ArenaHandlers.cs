/*
 * Routes the single arena's server messages: each handler passes its received Msg to one static
 * method of SinglePvpSystem, keeping no state and checking nothing itself.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages of the single arena.

public sealed class SGetPvpPlayerInitHandler : Handler<S_PLAYER_ARENA_INFO>
{
    public override void action() => SinglePvpSystem.PlayerArenaInfoHandler(Msg);
}

public sealed class SGetPvpLogHandler : Handler<S_PLAYER_ARENA_LOG>
{
    public override void action() => SinglePvpSystem.PlayerArenaLogHandler(Msg);
}

public sealed class SGetPvpDoneHandler : Handler<S_PLAYER_ARENA_WIN_OR_LOSE>
{
    public override void action() => SinglePvpSystem.PlayerArenaWinOrLoseHandler(Msg);
}

/// <summary>
/// The method called is named for entering, but this serves the PTAWD message; S_PLAYER_ENTER_ARENA
/// has its own handler below.
/// </summary>
public sealed class SGetPvpPtAwdHandler : Handler<S_PLAYER_ARENA_PTAWD>
{
    public override void action() => SinglePvpSystem.PlayerEnterPtawdHandler(Msg);
}

public sealed class SPlayerEnterArenaHandler : Handler<S_PLAYER_ENTER_ARENA>
{
    public override void action() => SinglePvpSystem.PlayerEnterArenaHandler(Msg);
}

public sealed class SgetPvpRankHandler : Handler<S_PLAYER_ARENA_RANK>
{
    public override void action() => SinglePvpSystem.PlayerArenaRankHandler(Msg);
}
