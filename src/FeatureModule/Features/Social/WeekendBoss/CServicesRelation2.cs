/*
 * Wraps each client message about the weekend boss link in a static method that builds it and
 * sends it at once. Nothing is checked or stored here: the conditions are tested in FriendSystem,
 * whose handlers also take the server's answers.
 */
namespace QKHF;

/// <summary>Sends the requests of the weekend boss's link with a friend.</summary>
public static class CServicesRelation2
{
    public static void SendGetWeekendBossRelation() => HotFixMessage.Send(new C_GET_WEEKENDBOSS_RELATION());

    public static void SendGetWeekendBossRelationApply() => HotFixMessage.Send(new C_GET_WEEKENDBOSS_RELATION_APPLY());

    public static void SendWeekendBossRelationApply(long friendId) =>
        HotFixMessage.Send(new C_WEEKENDBOSS_RELATION_APPLY { FriendPlayerID = friendId });

    /// <summary>
    /// The state is 1 to agree and 0 to refuse, as in FriendSystem's constants.
    /// </summary>
    public static void SendWeekendBossRelationApplyDeal(long friendId, int state) =>
        HotFixMessage.Send(new C_WEEKENDBOSS_RELATION_APPLY_DEAL { FriendPlayerID = friendId, State = state });

    public static void SendWeekendBossLinkRemove() => HotFixMessage.Send(new C_WEEKENDBOSS_LINK_REMOVE());

    public static void SendGetWeekendBossWinners() => HotFixMessage.Send(new C_GET_WEEKENDBOSS_WINNERS());
}
