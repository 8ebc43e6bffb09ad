/*
 * Connects the server's weekend boss link messages to the game: each handler passes its received
 * message to the FriendSystem method of the same name. The handlers keep no state and decide
 * nothing, so storing, redrawing and tips belong in FriendSystem. A further message needs its own
 * handler class here and a method there.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about the weekend boss's link with a friend.

public sealed class SGetWeekendBossRelationHandler : Handler<S_GET_WEEKENDBOSS_RELATION>
{
    public override void action() => FriendSystem.SGetWeekendBossRelationHandler(Msg);
}

public sealed class SWeekendBossRelationApplyHandler : Handler<S_WEEKENDBOSS_RELATION_APPLY>
{
    public override void action() => FriendSystem.SWeekendBossRelationApplyHandler(Msg);
}

public sealed class SWeekendBossRelationApplyDealHandler : Handler<S_WEEKENDBOSS_RELATION_APPLY_DEAL>
{
    public override void action() => FriendSystem.SWeekendBossRelationApplyDealHandler(Msg);
}

public sealed class SWeekendBossLinkRemoveHandler : Handler<S_WEEKENDBOSS_LINK_REMOVE>
{
    public override void action() => FriendSystem.SWeekendBossLinkRemoveHandler(Msg);
}

public sealed class SGetWeekendBossWinnersHandler : Handler<S_GET_WEEKENDBOSS_WINNERS>
{
    public override void action() => FriendSystem.SGetWeekendBossWinnersHandler(Msg);
}
