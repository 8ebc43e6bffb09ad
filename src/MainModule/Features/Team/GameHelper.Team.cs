/*
 * Packs the details of an assistance tip into one message and raises it as an event, so a feature
 * can request the tip without a reference to the pad that shows it.
 */
namespace QK;

// The assistance tips that features ask the tool pad for.
public static partial class GameHelper
{
    public static void ShowTip_HelpOtherPlayerInfo(
        string playid,
        int itemId,
        int itemNum,
        int rewardid,
        int index,
        string playerName
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_HelpOtherPlayerInfo,
            new HelpOtherPlayerInfo
            {
                Playid = playid,
                ItemId = itemId,
                ItemNum = itemNum,
                Rewardid = rewardid,
                Index = index,
                PlayerName = playerName,
            }
        );
}
