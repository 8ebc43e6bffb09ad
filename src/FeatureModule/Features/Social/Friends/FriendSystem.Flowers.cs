/*
 * Handles the server's answers about flowers and raises the events that redraw the pads. A gift
 * updates the closeness kept for the other player; a received one may also open the tip, and a
 * given one is announced to its receiver as a private line. A log answer replaces the stored log
 * of its type. The data is always stored before the event that shows it is raised.
 */
namespace QKHF;

// Flowers given between friends: the result of a gift, the tip of a large one, and the two logs.
public static partial class FriendSystem
{
    public const int GivenLog = 1;
    public const int ReceivedLog = 2;

    public static void SendGiveRelation(GiveFlowersData gift) => CServicesGiveFlowers.SendGiveRelation(gift);

    public static void SendGetFlowerLog(int type) => CServicesGiveFlowers.SendFlowerLog(type);

    /// <summary>A gift arrived, to this player or from him.</summary>
    public static void OnGiveFlowerBack(S_RELATION_LOVE gift)
    {
        // The closeness belongs to the other side of the gift: the giver when this player is the
        // target, the target otherwise.
        if (gift.TargetID == Character.playerid)
        {
            Data.UpdateCurrentFriendLove(gift.Love, gift.PlayerID);
            Data.UpdateFriendLove(gift.Love, gift.PlayerID);
            OpenFlowersTip(gift);
        }
        else
        {
            // An item without a config row sends no private line, but the closeness is still
            // updated below.
            if (LoadConfigHelper.GetItemConfig(gift.ItemID) is { } item)
            {
                var name = string.Format(
                    ItemParsing.GetItemColorbyQual(item.QUALITY),
                    "[" + GameHelper.GetLanText_ItemName(gift.ItemID) + "]"
                );
                // The coloured, bracketed item name becomes the text of a link that opens the
                // item's tips.
                var link = string.Format(GUIConst.URL_Openui_ItemTips, gift.ItemID, name);
                SendFriendMessage(
                    string.Format(GameHelper.GetLanText("SocialPad", "SendFlowerMsg"), link, gift.TotalNum),
                    gift.TargetID
                );
            }

            Data.UpdateFriendLove(gift.Love, gift.TargetID);
        }

        Raise(EventNames.FlowersPad_UpdateFlowersPad);
        Raise(EventNames.Friend_UpdateFriendPanel);
        Raise(EventNames.Friend_UpdateCurnFriendPanel);
    }

    /// <summary>Tells the player of a gift large enough for its flower.</summary>
    public static void OpenFlowersTip(S_RELATION_LOVE gift)
    {
        if (gift.TargetID != Character.playerid)
            return;

        var row = LoadConfigManager.GiveFlowersContainer?.dict.GetValueOrDefault(gift.ItemID);
        // COST_VALUE is the key of a common constant, not the threshold itself. If that constant
        // were 99, a gift of 98 would return here and one of 99 would open the tip.
        if (row is null || gift.TotalNum < LoadConfigManager.GetCommonConstant(row.COST_VALUE))
            return;

        // Stored before the pad opens, because the event raised from the pad's callback carries no
        // gift.
        Data.SetAcceptFlowersData(gift);
        GUIManager.Instance.ShowPad("FlowersTipPad", _ => Raise(EventNames.FlowersTipPad_UpdateFlowersTip));
    }

    public static void OnGetFlowerLog(S_FLOWER_LOG log)
    {
        switch (log.Type)
        {
            case ReceivedLog:
                // Cleared first, so the answer replaces the log and an empty one leaves it empty.
                // Other types change nothing.
                Data.ClearAcceptFlowerLog();
                foreach (var entry in log.MList)
                    Data.AddAcceptFlowerLog(entry);
                Raise(EventNames.FlowersPad_UpdataAcceptLogList);
                break;
            case GivenLog:
                Data.ClearGivingFlowerLog();
                foreach (var entry in log.MList)
                    Data.AddGivingFlowerLog(entry);
                Raise(EventNames.FlowersPad_UpdataGivingLogList);
                break;
        }
    }
}
