/*
 * Passes each received message, unchanged, to one static method of FriendSystem, which changes the
 * shared friend data. The handlers hold no state and check nothing themselves, so empty lists and
 * missing player records are dealt with in FriendSystem.
 */
using QKHF;

namespace NetSocket.Handler;

// The server's messages about relations and private chat.

public sealed class SRelationGetListHandler : Handler<S_RELATION_GET_LIST>
{
    public override void action() => FriendSystem.SetAllFriends(Msg);
}

public sealed class SRelationDeleteHandler : Handler<S_RELATION_DELETE>
{
    public override void action() => FriendSystem.OnRelationDelete(Msg);
}

public sealed class SRelationSynAddHandler : Handler<S_RELATION_SYN_ADD>
{
    public override void action() => FriendSystem.OnAddFriends(Msg);
}

public sealed class SRelationRecommendFriendHandler : Handler<S_RELATION_RECOMMEND_FRIEND>
{
    public override void action() => FriendSystem.SetRecommendFriend(Msg);
}

public sealed class SRelationNoticeAddHandler : Handler<S_RELATION_NOTICE_ADD>
{
    public override void action() => FriendSystem.OnOtherAddMe(Msg);
}

public sealed class SRelationChatHandler : Handler<S_RELATION_CHAT>
{
    public override void action() => FriendSystem.SaveChatData(Msg);
}

public sealed class SRelationSearchHandler : Handler<S_RELATION_FRIEND_SEARCH>
{
    public override void action() => FriendSystem.SearchFriendsList(Msg);
}

/// <summary>
/// Ends in a plain update of the friend data by type and mate id; unlike the others here, the
/// FriendSystem method behind it raises no event itself.
/// </summary>
public sealed class SMarryMateOnlineHandler : Handler<S_MARRY_ONLINE>
{
    public override void action() => FriendSystem.UpdateMateOnlineInfo(Msg);
}
