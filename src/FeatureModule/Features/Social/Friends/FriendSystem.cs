/*
 * Turns the server's relation messages into entries of the shared FriendData, then raises events
 * so that the pads redraw from it. Relation type 1 is a friend, 2 a blocked player, 4 an enemy and
 * 5 a request. One player can stand in several lists at once, such as friends and recent chat
 * partners, so a change often has to reach more than one of them. Requests go out through
 * CServicesRelation and change no list here; the lists change when the answer arrives. Lists are
 * changed first, then sorted, and the events come last.
 */
namespace QKHF;

/// <summary>The kinds of record from which a quick chat takes its player.</summary>
public enum PlayerDataType
{
    /// <summary>
    /// Goes with a GuildListMsgData record, of which the guild's chairman is taken.
    /// </summary>
    Type_GuildListMsgData = 0,
    /// <summary>
    /// Goes with a GuildPlayerMsg record, the only one whose fields are copied one by one.
    /// </summary>
    Type_GuildPlayerMsg = 1,
    Type_BasePlayerMsg = 2,
}

/// <summary>Keeps the relations in step with the server, and files private lines with their saved histories.</summary>
public static partial class FriendSystem
{
    /// <summary>
    /// The key under which the common constants hold the friend limit, not the limit itself.
    /// </summary>
    private const int FriendLimitConstant = 2449;
    private const int FriendTab = 1;
    private const int UserNameKey = 1;

    /// <summary>The player last chosen for a quick chat.</summary>
    public static msg_buddy stranger = new();

    private static FriendData Data => GameDataManager.friendData;

    private static MainRoleAttributeInfo Character => PadDataManager.characterInfo;

    private static void Raise([EventName] string eventId) => MainGame.EventSystem.Run(eventId);

    private static void Tip(string key) =>
        GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("SocialPad", key));

    public static void SendRelationGetList() => CServicesRelation.SendRelationGetList();

    public static void SendRelationRecommendFriend() => CServicesRelation.SendRelationRecommendFriend();

    public static void SendRelationAdd(int type, long playerId) => CServicesRelation.SendRelationAdd(type, playerId);

    public static void SendRelationDelete(int type, long playerId) =>
        CServicesRelation.SendRelationDelete(type, playerId);

    /// <summary>
    /// A null or empty name sends nothing.
    /// </summary>
    public static void SendRelationSearchFriend(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            CServicesRelation.SendRelationSearchFriend(name);
    }

    /// <summary>Sends a private line, when the cool-down of private chat lets it.</summary>
    public static void SendFriendMessage(string text, long playerId)
    {
        // When the check fails the line is dropped, not queued, and the caller is not told.
        if (GameDataManager.talkData.CheckSendMsgTime(ChatType.PrivateMsg))
            CServicesRelation.SendContent(text, playerId);
    }

    /// <summary>
    /// Builds a list entry from a relation record. A missing PlayerMsg is replaced by an empty one,
    /// so the caller gets an entry, never null, but without the player's own details.
    /// </summary>
    public static msg_buddy Entry(PlayerRelationMsg relation)
    {
        var buddy = msg_buddy.From(relation.PlayerMsg ?? new BasePlayerMsg());
        buddy.online = relation.Online;
        buddy.onlineTime = 0;
        buddy.type = (uint)relation.Type;
        buddy.timeStamp = relation.Contact;
        buddy.AddTime = relation.AddRelationTime;
        buddy.warId = relation.PlayerMsg?.WarBandID ?? 0;
        buddy.love = relation.Love;
        buddy.hatred = relation.Hatred;
        buddy.flag = relation.Flag;
        buddy.stageId = relation.StageId;
        buddy.MarryId = relation.PlayerMsg?.MarryID ?? 0;
        buddy.vipLevel = relation.PlayerMsg?.VipLevel ?? 0;
        // Zero means that the badge may be shown. A missing PlayerMsg compares null with 0, which
        // is false and hides it.
        buddy.vipShow = relation.PlayerMsg?.VipShow == 0;
        // Takes the first extra value stored under the user-name key, or an empty string when
        // there is none.
        buddy.UserName = relation.ExtralDataMap.FirstOrDefault(extra => extra.Key == UserNameKey)?.StrValue ?? "";
        return buddy;
    }

    /// <summary>The whole relation list.</summary>
    public static void SetAllFriends(S_RELATION_GET_LIST msg)
    {
        // The message holds the complete list, so the old data goes first; otherwise relations
        // that have ended would stay.
        Data.ClearAllData();
        foreach (var relation in msg.MsgList)
        {
            var buddy = Entry(relation);
            switch (relation.Type)
            {
                case 1:
                    Data.AddFriend(buddy);
                    break;
                case 2:
                    Data.AddBadFriend(buddy);
                    break;
                case 4:
                    Data.AddEnemyFriend(buddy);
                    break;
                case 5:
                    // The red mark is set before ReplaceRecent, which takes it off again when the
                    // asker is also a recent chat partner.
                    buddy.red = true;
                    AddRequest(buddy);
                    break;
            }

            // Runs for every relation, also for a type that the switch does not file.
            ReplaceRecent(buddy);
        }

        if (msg.MsgList.Count > 0)
            Data.FriendSort();
        // Raised for an empty list too, so that the panels drop rows they drew earlier.
        Raise(EventNames.Friend_UpdateCurnFriendPanel);
        Raise(EventNames.Friend_UpdateFriendPanel);
        Raise(EventNames.OnPvpTeamWindowRefreshApplyList);
        Raise(EventNames.OnCopyMapRefreshLinkFriend);
    }

    /// <summary>
    /// Puts a new request at the front. A second request from the same player is ignored and the
    /// first entry stays.
    /// </summary>
    private static void AddRequest(msg_buddy buddy)
    {
        if (!Data.buddy_askfriend_list.Exists(asked => asked.fcid == buddy.fcid))
            Data.buddy_askfriend_list.Insert(0, buddy);
    }

    private static void ReplaceRecent(msg_buddy buddy)
    {
        var recent = Data.buddy_currentfriend_list;
        for (var i = 0; i < recent.Count; i++)
        {
            if (recent[i].fcid != buddy.fcid)
                continue;

            // The recent list now holds the same object as the relation list, so later changes to
            // one show in the other; that includes the red mark cleared on the next line.
            recent[i] = buddy;
            buddy.red = false;
        }
    }

    /// <summary>New relations, such as a friend who accepted.</summary>
    public static void OnAddFriends(S_RELATION_SYN_ADD msg)
    {
        if (msg.PlayerRelationList.Count == 0)
            return;

        foreach (var relation in msg.PlayerRelationList)
        {
            var buddy = Entry(relation);
            // Entry has copied the contact time, stage and VIP values from the relation; a newly
            // added one starts without them.
            buddy.timeStamp = 0;
            buddy.stageId = buddy.vipLevel = 0;
            buddy.vipShow = false;
            buddy.isFriend = true;
            var id = buddy.fcid;
            switch (relation.Type)
            {
                case 1:
                    Data.AddFriend(buddy);
                    // A new friend can be neither blocked nor still asking, so he leaves both
                    // lists.
                    RemoveFirst(Data.buddy_badFriend_list, id);
                    RemoveFirst(Data.buddy_askfriend_list, id);
                    // Suggested and found players stay in their lists and are only marked as
                    // friends, which lets their rows show it.
                    Data.AskAndRecommendById(id)?.isFriend = true;
                    Data.SearchById(id)?.isFriend = true;
                    break;
                case 2:
                    Data.AddBadFriend(buddy);
                    // Blocking takes the player out of the friends, while an entry among the
                    // recent partners stays.
                    RemoveFirst(Data.buddy_friend_list, id);
                    break;
                case 4:
                    // A known enemy is replaced in place without a tip; only a new one is
                    // announced and added.
                    var index = Data.buddy_enemy_list.FindIndex(enemy => enemy.fcid == id);
                    if (index >= 0)
                        Data.buddy_enemy_list[index] = buddy;
                    else
                    {
                        Tip("addEnemyTip");
                        Data.AddEnemyFriend(buddy);
                    }
                    break;
            }
        }

        // Sorting and redrawing wait until the whole batch is filed, so they run once per message.
        Data.FriendSort();
        Raise(EventNames.TabPad_Friend_UpdateAddFriendData);
        Raise(EventNames.Friend_UpdateFriendPanel);
        Raise(EventNames.HelpFightingPad_Refresh);
    }

    /// <summary>
    /// Removes the first entry with this id and does nothing when there is none, so callers need
    /// not check first.
    /// </summary>
    private static void RemoveFirst(List<msg_buddy> list, long id)
    {
        var index = list.FindIndex(buddy => buddy.fcid == id);
        if (index >= 0)
            list.RemoveAt(index);
    }

    public static void OnRelationDelete(S_RELATION_DELETE msg)
    {
        switch (msg.Type)
        {
            case 4:
                RemoveFirst(Data.buddy_enemy_list, msg.PlayerID);
                break;
            case 2:
                RemoveFirst(Data.buddy_badFriend_list, msg.PlayerID);
                break;
            // Ending a friendship also removes the player from the recent partners, which the
            // other two types leave alone.
            case 1:
                RemoveFirst(Data.buddy_friend_list, msg.PlayerID);
                RemoveFirst(Data.buddy_currentfriend_list, msg.PlayerID);
                break;
        }

        Data.FriendSort();
        Raise(EventNames.Friend_UpdateFriendPanel);
        Raise(EventNames.Friend_UpdateCurnFriendPanel);
        // Carries the id of the removed player, unlike the two panel events before it.
        MainGame.EventSystem.Run(EventNames.TabPad_Friend_DeleteFirend, msg.PlayerID);
        Tip("DelFriendSucc");
    }

    public static void SetRecommendFriend(S_RELATION_RECOMMEND_FRIEND msg)
    {
        Data.CleaRecommendData();
        Data.CleaAskAndRecommendData();
        foreach (var player in msg.PlayerMsgList)
        {
            var buddy = msg_buddy.From(player);
            buddy.isSystemRecommended = true;
            Data.AddRecommendFriend(buddy);
        }

        // Needed because the joined list was emptied above and must again hold the pending
        // requests as well as the new suggestions.
        RebuildAskAndRecommend();
        Raise(EventNames.TabPad_Friend_UpdateAddFriendData);
    }

    /// <summary>
    /// The joined list is derived from the other two, with requests ahead of suggestions. Call this
    /// after changing either; clearing first keeps entries from appearing twice.
    /// </summary>
    private static void RebuildAskAndRecommend()
    {
        Data.CleaAskAndRecommendData();
        Data.AddAskAndRecommendFriend(Data.buddy_askfriend_list);
        Data.AddAskAndRecommendFriend(Data.buddy_recommend_list);
    }

    /// <summary>Someone asks for friendship, or a friend has added the player back.</summary>
    public static void OnOtherAddMe(S_RELATION_NOTICE_ADD msg)
    {
        // At the limit either kind of notice is ignored: with a limit of 100, the 100th friend
        // closes the door, while 99 still lets a notice in.
        if (
            Data.buddy_friend_list.Count >= LoadConfigManager.GetCommonConstant(FriendLimitConstant)
            || msg.PlayerMsg is null
        )
            return;

        var buddy = msg_buddy.From(msg.PlayerMsg);
        buddy.MarryId = msg.PlayerMsg.MarryID;
        buddy.online = 1;
        // The same type that a request has in the full relation list.
        buddy.type = 5;
        buddy.red = true;
        // Type 1 is a request. It is filed even if the player ignores the dialog, and a repeated
        // request shows the dialog again although AddRequest keeps only one entry.
        if (msg.Type == 1)
        {
            Data.CleaAskAndRecommendData();
            AddRequest(buddy);
            // The name is escaped so that markup in it is not carried out in the dialog. The first
            // callback asks the server to add the player as a friend; the second does nothing, so
            // the request stays listed.
            GameHelper.ShowTip_Dialog(
                GameHelper.GetLanText("SocialPad", "otherAddMeTipTitle"),
                string.Format(GameHelper.GetLanText("SocialPad", "otherAddMeTipDes"), Markup.Escape(buddy.name)),
                () => SendRelationAdd(1, buddy.fcid),
                () => { },
                true
            );
            MainGame.EventSystem.Run(EventNames.TabPad_Friend_OnOtherAddMeTip, buddy);
            RebuildAskAndRecommend();
            return;
        }

        if (msg.Type != 2)
            return;

        // Type 2 means that the friend has added the player back, and flag 1 records it. A player
        // who is not in the friend list is not added.
        if (Data.CheckFriendData(buddy.fcid) is { } friend)
        {
            (friend.flag, friend.type) = (1, 1);
            // The recent list may hold a different object for the same player, so the flag is set
            // there separately.
            if (Data.buddy_currentfriend_list.Find(recent => recent.fcid == buddy.fcid) is { } recent)
            {
                recent.flag = 1;
                Raise(EventNames.Friend_UpdateCurnFriendPanel);
            }
        }

        Raise(EventNames.Friend_UpdateFriendPanel);
    }

    public static void SearchFriendsList(S_RELATION_FRIEND_SEARCH msg)
    {
        // Each answer replaces the last results.
        Data.buddy_search_list.Clear();
        foreach (var player in msg.PlayerMsg)
        {
            // Players who are friends already are left out, so the result can be empty even if the
            // server found someone. The event is raised all the same.
            if (Data.CheckIsFriend(player.PlayerID))
                continue;

            var buddy = msg_buddy.From(player);
            buddy.MarryId = player.MarryID;
            buddy.online = 1;
            Data.AddSearchFriend(buddy);
        }

        Raise(EventNames.TabPad_Friend_UpdateSearchData);
    }

    /// <summary>Files one private line, received or the echo of the player's own, in its conversation's history.</summary>
    public static void SaveChatData(S_RELATION_CHAT msg)
    {
        var player = msg.PlayerMsg ?? new BasePlayerMsg();
        var sender = msg_buddy.From(player);
        // The id comes from the message itself, so it is right even when PlayerMsg is missing and
        // the card is empty.
        sender.fcid = msg.SendPlayerID;
        sender.MarryId = player.MarryID;
        sender.online = msg.Online;

        // The server's milliseconds are cut to whole seconds: 1700000000999 becomes 1700000000.
        // The content passes the word filter first, if the database is loaded, and then the markup
        // step.
        var line = new TalkMessage
        {
            MessageType = (int)ChatType.PrivateMsg,
            SenderId = msg.SendPlayerID,
            time = (int)(APP.Instance.timer.GetServerMilliseconds() / 1000),
            HeadFrameID = player.WearHeadShowFramID,
            HeadID = player.WearHeadShowID,
            SenderName = player.Name,
            Lvl = player.Level,
            Carr = player.Career,
            Sex = player.Gender,
            Race = player.Race,
            SenderVipLevel = player.VipLevel,
            BubbleID = msg.BubbleID,
            // A private line is a player's text, as a channel's line is: only the markup that chat writes works.
            Condition = ChatMarkup.ForPlayer(SystemManager.database?.ShieldString(msg.Content) ?? msg.Content),
        };
        var fromMe = msg.SendPlayerID == Character.cid;
        // Both directions of a conversation share one history, filed under the other player. If
        // this player is 10, a line from 10 to 20 and one from 20 to 10 both go under 20.
        var partner = fromMe ? msg.ReceivePlayerID : msg.SendPlayerID;
        Data.SaveFriendMsg(FriendData.ChatKey(partner), line);

        // Counts as seen only when the pad is showing and this very sender is the chosen partner.
        // The player's own echo never counts as unread.
        var showsThisChat =
            GUIManager.Instance.GetActivePad("SocialPad") is { IsShowing: true }
            && FriendData.CurSelectTalkFriendId == msg.SendPlayerID;
        if (!fromMe && !showsThisChat)
        {
            Data.SaveFriendNewMsg(msg.SendPlayerID);
            Raise(EventNames.MainPadDown_UpdateFriendNewMsg);
        }

        // On an echo, sender describes this player himself and not the partner; UpdateCurrentList
        // refuses such an entry. The sort comes after, as it must see the changed list.
        UpdateCurrentList(partner, sender);
        Data.CurFriendSort();
        Raise(EventNames.Friend_UpdateFriendPanel);
        Raise(EventNames.TabPad_Friend_RefreshMsgList);
        Raise(EventNames.Friend_UpdateCurnFriendPanel);
    }

    /// <summary>Puts the partner of a private line at the front of the recent partners.</summary>
    public static void UpdateCurrentList(long partnerId, msg_buddy? entry)
    {
        if (Data.buddy_currentfriend_list.Find(recent => recent.fcid == partnerId) is { } known)
        {
            // A known partner only gets a new contact time; his place in the list is left to the
            // CurFriendSort that the caller runs.
            known.timeStamp = APP.Instance.timer.GetServerSeconds();
            return;
        }

        // An entry that the data already holds is preferred to the one built from the message, so
        // that the lists share one object.
        var chosen = Data.GetBuddyById(partnerId);
        if (chosen is null)
        {
            // With no known entry and none that describes the partner, nothing is added; otherwise
            // the player would appear among his own chat partners.
            if (entry is null || entry.fcid == Character.cid)
                return;
            chosen = entry;
        }

        Data.buddy_currentfriend_list.Insert(0, chosen);
    }

    public static void UpdateMateOnlineInfo(S_MARRY_ONLINE msg) => Data.UpdateFriendOnLine(msg.Type, msg.MateID);

    /// <summary>Opens a private chat with a player from a guild list or a card.</summary>
    public static void SetTalkPlayer(object? record, PlayerDataType type)
    {
        // The record must match its type. A mismatch, a null record or a guild without a
        // chairman's card gives null, and the method returns with nothing changed.
        msg_buddy? buddy = (type, record) switch
        {
            (PlayerDataType.Type_BasePlayerMsg, BasePlayerMsg player) => FromCard(player),
            (PlayerDataType.Type_GuildListMsgData, GuildListMsgData { guildMsg.ChairmanPlayerMsg: { } chairman }) =>
                FromCard(chairman),
            (PlayerDataType.Type_GuildPlayerMsg, GuildPlayerMsg member) => new msg_buddy
            {
                fcid = member.PlayerID,
                name = member.PlayerName,
                lvl = (uint)member.PlayerLevel,
                carr = (uint)member.Career,
                sex = (uint)member.Sex,
                race = member.Race,
                camp = (uint)member.Camp,
                online = member.OnlineTime == 0 ? 1 : 0,
                TeamNum = 0,
                Combat = member.Combat,
                havecustomhead = member.PlayerCustomHeadShow == 1,
                headicon = member.WearHeadShowID,
                headframe = member.WearHeadShowFramID,
                RelamID = member.RelamID,
            },
            _ => null,
        };
        if (buddy is null)
            return;

        stranger = buddy;
        AddCurrentPlayerInfo(stranger);
        // A local copy, so the callback below selects this player even if stranger has been
        // replaced by the time it runs.
        var chosen = stranger.fcid;
        // A friend tab that shows only after the link opens its pad takes the partner up as it shows.
        (FriendData.CurSelectTalkFriendId, FriendComponent.OldSelectFriendTogIndex) = (chosen, 0);
        // Opens the social pad on its friend tab through a link; the callback then selects the
        // partner, for a tab that is already there to hear the event.
        MainGame.EventSystem.Run<string, object?, Action?>(
            EventNames.URLTrigger_ExecuteAction,
            string.Format(GUIConst.URL_Openui_Pad_Parm, "SocialPad", FriendTab),
            null,
            () => MainGame.EventSystem.Run(EventNames.TabPad_Friend_SelectCurnFrend, chosen)
        );
    }

    /// <summary>
    /// Adds the online state and the marriage id, which are set separately after msg_buddy.From.
    /// </summary>
    private static msg_buddy FromCard(BasePlayerMsg player)
    {
        var buddy = msg_buddy.From(player);
        buddy.online = player.Online;
        buddy.MarryId = player.MarryID;
        return buddy;
    }

    /// <summary>
    /// Makes sure that the player is among the recent partners: a known one gets the current time,
    /// a new one goes in at the front, using the entry the data already holds if there is one. The
    /// sort then settles the order.
    /// </summary>
    public static void AddCurrentPlayerInfo(msg_buddy buddy)
    {
        if (Data.buddy_currentfriend_list.Find(recent => recent.fcid == buddy.fcid) is { } known)
            known.timeStamp = APP.Instance.timer.GetServerSeconds();
        else
            Data.buddy_currentfriend_list.Insert(0, Data.GetBuddyById(buddy.fcid) ?? buddy);
        Data.CurFriendSort();
    }
}
