/*
 * Handles the client's side of linking with a friend for the weekend boss: it tests a tap's
 * conditions before sending a request, and stores what the server answers. ApplyLink and
 * RemoveLink change no local state; the partner, pending applications and winners are updated by
 * the message handlers, which raise events so that views can redraw. After an accepted application
 * the partner is not taken from that message: the relation is requested again, and its answer
 * fills it in.
 */
namespace QKHF;

// The weekend boss's link with a friend.
public static partial class FriendSystem
{
    private const int Agree = 1;
    private const int Refuse = 0;

    private static HotFixFriendData Link => HotFixGameData.HotFixFriendData;

    private static string LinkText(string key) => GameHelper.GetLanText("LinkFriendPlayerComponent", key);

    /// <summary>Links are made and removed on every game day but Sunday.</summary>
    public static bool HasLinkTime()
    {
        var now = TimerManager.GetStartTime().AddSeconds(APP.Instance.timer.GetServerSeconds());
        var hour = MainGame.GameConst.RefreshAddHour;
        // Before the refresh hour the previous game day still runs. With a refresh hour of 5,
        // Monday 03:00 counts as Sunday and gives false, while Sunday 03:00 counts as Saturday and
        // gives true.
        var day = hour > 0 && now.Hour < hour ? now.AddDays(-1) : now;
        return day.DayOfWeek != DayOfWeek.Sunday;
    }

    /// <summary>Asks a friend to be the partner, unless something stands in the way.</summary>
    public static void ApplyLink(msg_buddy friend)
    {
        // An offline friend is passed over without a tip; the other obstacles each show their own,
        // and only the first that applies.
        if (friend.online == 0)
            return;

        if (!HasLinkTime())
            GameHelper.ShowTip_OperationTipsText(LinkText("dontLinkDes"));
        else if (Link.ApplyPlayers.Contains(friend.fcid))
            GameHelper.ShowTip_OperationTipsText(LinkText("pleaseWaitDes"));
        else if (Link.LinkFriendMsg.PlayerID != 0)
            GameHelper.ShowTip_OperationTipsText(LinkText("pleaseRemoveCurLinkDes"));
        else
            CServicesRelation2.SendWeekendBossRelationApply(friend.fcid);
    }

    public static void RemoveLink(msg_buddy friend)
    {
        if (!HasLinkTime())
        {
            GameHelper.ShowTip_OperationTipsText(LinkText("dontRemoveLinkDes"));
            return;
        }

        // Only the current partner's row can remove the link; the request goes out once the dialog
        // is confirmed.
        if (friend.fcid != Link.LinkFriendMsg.PlayerID)
            return;

        GameHelper.ShowTip_Dialog(
            "",
            LinkText("removeLinkDes"),
            CServicesRelation2.SendWeekendBossLinkRemove,
            () => { }
        );
    }

    public static void SGetWeekendBossRelationHandler(S_GET_WEEKENDBOSS_RELATION msg)
    {
        // An answer without a partner becomes an empty record, so readers can test PlayerID
        // without a null check.
        Link.LinkFriendMsg = msg.PlayerMsg ?? new BasePlayerMsg();
        Raise(EventNames.OnCopyMapRefreshLinkFriend);
    }

    public static void SWeekendBossRelationApplyHandler(S_WEEKENDBOSS_RELATION_APPLY msg)
    {
        if (msg.IsApplicant != 0)
        {
            // A friend already waited on is drawn as such: a second word of the same call redraws nothing.
            if (!Link.ApplyPlayers.Contains(msg.FriendPlayerID))
            {
                Link.ApplyPlayers.Add(msg.FriendPlayerID);
                Raise(EventNames.OnCopyMapRefreshLinkFriend);
            }

            return;
        }

        // The answers are named on their buttons; the dialog never answers by itself.
        var friend = msg.FriendPlayerID;
        GameHelper.ShowTip_Dialog_EndTime(
            "",
            LinkText("linkTipDes").Replace("{0}", Markup.Escape(msg.FriendName)),
            () => CServicesRelation2.SendWeekendBossRelationApplyDeal(friend, Agree),
            () => CServicesRelation2.SendWeekendBossRelationApplyDeal(friend, Refuse),
            0,
            GameHelper.GetLanText("common", "Agree"),
            GameHelper.GetLanText("common", "Refuse")
        );
    }

    public static void SWeekendBossRelationApplyDealHandler(S_WEEKENDBOSS_RELATION_APPLY_DEAL msg)
    {
        if (msg.State == Agree)
        {
            // Raises no redraw itself: that comes with the answer to this request, when the new
            // partner is stored.
            CServicesRelation2.SendGetWeekendBossRelation();
            Link.ApplyPlayers.Clear();
            GameHelper.ShowTip_OperationTipsText(LinkText("linkSucc"));
            return;
        }

        // Redraws only if the friend really was waited on; the tip below is shown either way.
        if (Link.ApplyPlayers.Remove(msg.FriendPlayerID))
            Raise(EventNames.OnCopyMapRefreshLinkFriend);
        GameHelper.ShowTip_OperationTipsText(LinkText(msg.FriendPlayerID == Character.playerid ? "juJue" : "beijuJue"));
    }

    public static void SWeekendBossLinkRemoveHandler(S_WEEKENDBOSS_LINK_REMOVE msg)
    {
        Link.LinkFriendMsg = new BasePlayerMsg();
        Raise(EventNames.OnCopyMapRefreshLinkFriend);
        GameHelper.ShowTip_Dialog("", LinkText("linkRemove"), null, null, false);
    }

    public static void SGetWeekendBossWinnersHandler(S_GET_WEEKENDBOSS_WINNERS msg)
    {
        // Copied into a new list, which replaces the former winners as a whole.
        Link.WinnersPlayerInfo = [.. msg.PlayerInfo];
        Raise(EventNames.OnLinkFriendRefreshWinners);
    }
}
