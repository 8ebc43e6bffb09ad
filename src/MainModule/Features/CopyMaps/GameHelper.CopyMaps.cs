/*
 * Packs the arguments of three kinds of tip into one info object each and raises it as a tool-pad
 * event through Game.EventSystem. Nothing is drawn or returned here, so a caller learns of the
 * player's choice only through the delegates it passes in.
 */
namespace QK;

// The copy-map tools that features ask the tool pad for: sweeping, and entering with an item.
public static partial class GameHelper
{
    /// <summary>
    /// The delegates and button texts may be null and are handed on as they are; num and max are
    /// not checked against each other here.
    /// </summary>
    public static void ShowTip_SetSweepCom(
        string title,
        string content,
        string ins,
        int num,
        int max,
        Action<int>? sure,
        Action? cancel,
        string? sureBtnName,
        string? cancelBtnName
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_SetSweepCom,
            new SweepInfo
            {
                title = title,
                content = content,
                insTxt = ins,
                num = num,
                max = max,
                sureEvent = sure,
                cancelEvent = cancel,
                sureTxt = sureBtnName,
                cancelTxt = cancelBtnName,
            }
        );

    /// <summary>
    /// Both bag items may be null, and the confirm delegate takes two ints, unlike the single int
    /// of the sweep tip above.
    /// </summary>
    public static void ShowTip_CopySweepTip(
        string title,
        string tip,
        BagItem? bagItem,
        BagItem? bagItem2,
        int buyOneNeedMoney,
        Action<int, int>? SureCallBack2
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_CopySweep,
            new ToolCopySweepInfo
            {
                title = title,
                tip = tip,
                bagItem = bagItem,
                bagItem2 = bagItem2,
                buyOneNeedMoney = buyOneNeedMoney,
                SureCallBack2 = SureCallBack2,
            }
        );

    /// <summary>
    /// The caller gives only the needed amount; HaveNum is counted here, at the moment of the call,
    /// so it does not follow later changes in the item count.
    /// </summary>
    public static void ShowTip_EnterCopyUseItemTip(
        int itemId,
        int needNum,
        int needYb,
        Action? sureAction,
        string? sureName
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_EnterCopyUseItemTip,
            new EnterCopyUseItemInfo
            {
                ItemId = itemId,
                NeedNum = needNum,
                NeedYb = needYb,
                HaveNum = ItemHelper.GetItemCount(itemId, 0),
                SureAction = sureAction,
                SureTxt = sureName,
            }
        );
}
