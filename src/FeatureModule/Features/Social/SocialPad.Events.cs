/*
 * Connects named events to the friend and mail systems and to the social pad, so that those who
 * raise an event need not know who handles it. The handlers go two ways. Requests such as
 * Friend_SendRelationAdd or Mail_Delete call static methods of FriendSystem or MailSystem and need
 * no open pad. Answers such as Friend_UpdateFriendPanel look up the active SocialPad and do
 * nothing when there is none, so an update raised then is not kept for later.
 */
namespace QKHF;

// The events through which pads ask the friend and mail systems, and through which their answers reach the social pad.

[Event(EventNames.Friend_SendRelationGetList)]
public sealed class TabPad_Friend_SendRelationGetList : AEvent
{
    public override void Run() => FriendSystem.SendRelationGetList();
}

[Event(EventNames.Friend_SendRelationRecommendFriend)]
public sealed class TabPad_Friend_SendRelationRecommendFriend : AEvent
{
    public override void Run() => FriendSystem.SendRelationRecommendFriend();
}

[Event(EventNames.Friend_SendRelationSearchFriend)]
public sealed class TabPad_Friend_SendRelationSearchFriend : AEvent<string>
{
    public override void Run(string name) => FriendSystem.SendRelationSearchFriend(name);
}

/// <summary>
/// Run takes its values in the order of the type arguments, here the relation type and then the
/// player's id, so whoever raises the event must pass them in that order.
/// </summary>
[Event(EventNames.Friend_SendRelationAdd)]
public sealed class TabPad_Friend_SendRelationAdd : AEvent<int, long>
{
    public override void Run(int type, long playerId) => FriendSystem.SendRelationAdd(type, playerId);
}

[Event(EventNames.Friend_SendRelationDelete)]
public sealed class TabPad_Friend_SendRelationDelete : AEvent<int, long>
{
    public override void Run(int type, long playerId) => FriendSystem.SendRelationDelete(type, playerId);
}

[Event(EventNames.Friend_SendFriendMessage)]
public sealed class TabPad_Friend_SendFriendMessage : AEvent<string, long>
{
    public override void Run(string text, long playerId) => FriendSystem.SendFriendMessage(text, playerId);
}

/// <summary>
/// The event carries the player data type as a plain int, and it is cast back here without a range
/// check. The raiser has to pass a number that PlayerDataType defines. The record may be null and
/// is handed on as it is.
/// </summary>
[Event(EventNames.Friend_OpenQuickchat)]
public sealed class TabPad_Friend_Quickchat : AEvent<object?, int>
{
    public override void Run(object? record, int type) => FriendSystem.SetTalkPlayer(record, (PlayerDataType)type);
}

/// <summary>Runs an action on the friend tab while the social pad is loaded.</summary>
public abstract class FriendTabEvent : AEvent
{
    /// <summary>
    /// Looked up anew at each use rather than stored, so a handler does not hold on to a pad that
    /// has since closed. It is null without an active pad, and the handlers' calls through it are
    /// then skipped.
    /// </summary>
    protected static FriendComponent? Tab => GUIManager.Instance.GetActivePad<SocialPad>()?.subFriend;
}

[Event(EventNames.Friend_UpdateFriendPanel)]
public sealed class TabPad_Friend_UpdateFriendPanel : FriendTabEvent
{
    public override void Run() => Tab?.UpdateFriendPanel();
}

[Event(EventNames.Friend_UpdateCurnFriendPanel)]
public sealed class TabPad_Friend_UpdateCurnFriendPanel : FriendTabEvent
{
    public override void Run() => Tab?.UpdateCurnFriendPanel();
}

[Event(EventNames.TabPad_Friend_RefreshMsgList)]
public sealed class TabPad_Friend_RefreshMsgList : FriendTabEvent
{
    public override void Run() => Tab?.RefreshMsgList();
}

[Event(EventNames.TabPad_Friend_UpdateAddFriendData)]
public sealed class TabPad_Friend_UpdateAddFriendData : FriendTabEvent
{
    public override void Run() => Tab?.UpdateAddFriendData();
}

[Event(EventNames.TabPad_Friend_UpdateSearchData)]
public sealed class TabPad_Friend_UpdateSearchData : FriendTabEvent
{
    public override void Run() => Tab?.UpdateSearchData();
}

/// <summary>
/// Handlers whose event carries values derive from a generic AEvent and so cannot use
/// FriendTabEvent.Tab. They repeat the lookup, and a missing pad ends the whole chain, the call on
/// subFriend included.
/// </summary>
[Event(EventNames.TabPad_Friend_OnOtherAddMeTip)]
public sealed class TabPad_Friend_OnOtherAddMeTip : AEvent<msg_buddy>
{
    public override void Run(msg_buddy buddy) =>
        GUIManager.Instance.GetActivePad<SocialPad>()?.subFriend.OnOtherAddMeTip(buddy);
}

[Event(EventNames.TabPad_Friend_SelectFrend)]
public sealed class TabPad_Friend_SelectFrend : AEvent<int, long>
{
    public override void Run(int group, long playerId) =>
        GUIManager.Instance.GetActivePad<SocialPad>()?.subFriend.SelectFrend(group, playerId);
}

/// <summary>
/// Unlike SelectFrend, this one passes only the player's id, without a group.
/// </summary>
[Event(EventNames.TabPad_Friend_SelectCurnFrend)]
public sealed class TabPad_Friend_SelectCurnFrend : AEvent<long>
{
    public override void Run(long playerId) =>
        GUIManager.Instance.GetActivePad<SocialPad>()?.subFriend.SelectCurnFrend(playerId);
}

/// <summary>
/// Only refreshes the message list for that player on the open tab. The request to delete a friend
/// goes through Friend_SendRelationDelete.
/// </summary>
[Event(EventNames.TabPad_Friend_DeleteFirend)]
public sealed class TabPad_Friend_DeleteFirend : AEvent<long>
{
    public override void Run(long playerId) =>
        GUIManager.Instance.GetActivePad<SocialPad>()?.subFriend.RefreshMsgListState(playerId);
}

[Event(EventNames.OnUpdateSocialInputText)]
public sealed class TabPad_Friend_OnUpdateSocialInputText : AEvent<int, string, string>
{
    public override void Run(int type, string link, string shown) =>
        GUIManager.Instance.GetActivePad<SocialPad>()?.subFriend.OnUpdateInputText(type, link, shown);
}

/// <summary>
/// Goes to the pad itself, not to its friend tab, since it changes which of the pad's tabs is
/// chosen.
/// </summary>
[Event(EventNames.Friend_ChangeTogIndex)]
public sealed class Friend_ChangeTogIndex : AEvent<int>
{
    public override void Run(int tab) => GUIManager.Instance.GetActivePad<SocialPad>()?.ChangeTogIndex(tab);
}

/// <summary>
/// Both selections are static and would outlive the pad and the map. They are set back to 0 here,
/// whether or not the pad is open.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class SocialPad_OnQuitMapScene : AEvent
{
    public override void Run() => FriendData.CurSelectTalkFriendId = FriendComponent.OldSelectFriendTogIndex = 0;
}

/// <summary>
/// The mail view is redrawn only while the pad is active.
/// </summary>
[Event(EventNames.Mail_OnMailDataChanged)]
public sealed class TabPad_Mail_Mail_OnMailDataChanged : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<SocialPad>()?.UpdateMailInfo();
}

/// <summary>
/// Takes a list, so several mails can be marked in one call, while receiving an attachment or
/// deleting names a single id.
/// </summary>
[Event(EventNames.Mail_MarkRead)]
public sealed class MailSystem_Mail_MarkRead : AEvent<List<int>>
{
    public override void Run(List<int> ids) => MailSystem.MarkRead(ids);
}

[Event(EventNames.Mail_ReceiveAttachment)]
public sealed class TabPad_Mail_Mail_ReceiveAttachment : AEvent<int>
{
    public override void Run(int id) => MailSystem.ReceiveAttachment(id);
}

[Event(EventNames.Mail_Delete)]
public sealed class TabPad_Mail_Mail_Delete : AEvent<int>
{
    public override void Run(int id) => MailSystem.DeleteMail(id);
}

/// <summary>
/// The flag chooses which group of mails is meant, official or not, so clearing both groups takes
/// two events.
/// </summary>
[Event(EventNames.Mail_DeleteAll)]
public sealed class TabPad_Mail_Mail_DeleteAll : AEvent<bool>
{
    public override void Run(bool official) => MailSystem.DeleteAllMails(official);
}

[Event(EventNames.Mail_ReceiveAllAttachment)]
public sealed class TabPad_Mail_Mail_ReceiveAllAttachment : AEvent<bool>
{
    public override void Run(bool official) => MailSystem.ReceiveAllAttachment(official);
}

/// <summary>
/// Only the second value decides: (true, false) does nothing, while (false, true) calls
/// OnGetNewMail. Whether the mail is official is not passed on.
/// </summary>
[Event(EventNames.Mail_OnGetNew)]
public sealed class TabPad_Mail_Mail_OnGetNew : AEvent<bool, bool>
{
    public override void Run(bool official, bool isNew)
    {
        if (isNew)
            MailSystem.OnGetNewMail();
    }
}
