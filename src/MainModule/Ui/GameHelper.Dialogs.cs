/*
 * Raises tip events by name: the operation tip looks up its language text by sheet and key first,
 * while the quick-buy request is passed on as it is.
 */
namespace QK;

public static partial class GameHelper
{
    // TODO(Ui): raise "ToolPad_ShowTip_Dialog" with the dialog's record.
    public static void ShowTip_Dialog(string title, string content, Action? sure, Action? cancel, bool isShowCancel) { }

    public static void ShowTip_OperationTips(string sheet, string key) =>
        Game.EventSystem.Run("MainTipPad_OperationTips", GetLanText(sheet, key));

    public static void ShowTip_QuickBuyItemGift(BuyCom request) =>
        Game.EventSystem.Run("ToolPad_ShowTip_QuickBuyGiftCom", request);
}
