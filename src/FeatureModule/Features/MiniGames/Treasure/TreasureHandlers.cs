/*
 * Passes three server messages about the secret treasure on to TreasureSystem: each handler gives
 * its received Msg to one method there and keeps no state or logic of its own.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's answers about the secret treasure.

public sealed class SGetPlayerSerectTreasureHandler : Handler<S_GET_PLAYER_SECRET_TREASURE>
{
    public override void action() => TreasureSystem.GetPlayerSerectTreasureRes(Msg);
}

public sealed class SGetPlayerTreasureAwdHandler : Handler<S_GET_PLAYER_SECRET_TREASURE_AWD>
{
    public override void action() => TreasureSystem.SetSinglePlayerSerectTreasureRes(Msg);
}

public sealed class SGetUpdateTreasureHandler : Handler<S_CHANGE_PLAYER_SECRET_TREASURE_FLAG>
{
    public override void action() => TreasureSystem.RefreshPlayerSerectTreasureRes(Msg);
}
