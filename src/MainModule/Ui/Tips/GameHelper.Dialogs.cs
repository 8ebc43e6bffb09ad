/*
 * Fills a ToolDialogInfo from the caller's arguments and raises ToolPad_ShowTip_Dialog with it.
 * The methods return nothing: the player's answer arrives through the callbacks stored in that
 * object. The public variants differ in the fields they set and meet in Ask, which adds the title,
 * the text, the alignment and the cancel action. Only ShowTip_Dialog_YBReplace may skip the dialog
 * and run the sure action directly.
 */
namespace QK;

// Asking the player a question. The text is centred, and cancel closes the dialog when it has nothing else to do.
public static partial class GameHelper
{
    /// <summary>
    /// Passing false for isShowCancel only sets the button flag; Ask still fills in a cancel
    /// action.
    /// </summary>
    public static void ShowTip_Dialog(
        string? title,
        string? content,
        Action? sure,
        Action? cancel = null,
        bool isShowCancel = true
    ) => Ask(title, content, cancel, new() { SureCallBack0 = sure, isShowCancelBtn = isShowCancel });

    /// <summary>
    /// All eight arguments are required, which keeps these calls apart from the shorter overload.
    /// </summary>
    public static void ShowTip_Dialog(
        string? title,
        string? content,
        List<BagItem>? items,
        Action? sure,
        Action? cancel,
        bool isShowCancel,
        bool isShowCost,
        VerticalAlignment VertType
    ) =>
        Ask(
            title,
            content,
            cancel,
            new()
            {
                ShowItem = items,
                SureCallBack0 = sure,
                isShowCancelBtn = isShowCancel,
                VertType = VertType,
                isShowCost = isShowCost,
            }
        );

    /// <summary>
    /// VertType stands before the callbacks here but last in the overload it calls, so keep the
    /// order in mind when moving a call from one to the other.
    /// </summary>
    public static void ShowTip_Dialog_ItemShow(
        string? title,
        string? content,
        List<BagItem>? items,
        VerticalAlignment VertType,
        Action? sure,
        Action? cancel = null,
        bool isShowCost = true
    ) => ShowTip_Dialog(title, content, items, sure, cancel, isShowCancel: true, isShowCost, VertType);

    /// <summary>
    /// The sure action receives the UiEvent and therefore goes into SureCallBack, while cancel
    /// takes no argument and goes through Ask. The cancel button flag is not set, so the default of
    /// ToolDialogInfo decides.
    /// </summary>
    public static void ShowTip_Dialog_ItemShowNew(
        string? title,
        string? content,
        List<BagItem>? items,
        VerticalAlignment VertType,
        Action<UiEvent>? sure,
        Action? cancel,
        bool CanCloseFather,
        bool isShowCost
    ) =>
        Ask(
            title,
            content,
            cancel,
            new()
            {
                SureCallBack = sure,
                ShowItem = items,
                VertType = VertType,
                CanCloseFather = CanCloseFather,
                isShowCost = isShowCost,
            }
        );

    /// <summary>
    /// Fixes what the longer variant leaves open: no button texts of its own, and a visible cancel
    /// button.
    /// </summary>
    public static void ShowTip_Dialog_TickBox(
        string? title,
        string? content,
        string? tickDes,
        Action? tickBox,
        VerticalAlignment VertType,
        Action? sure,
        Action? cancel = null,
        int tickState = 0
    ) =>
        ShowTip_Dialog_TickBoxNew(
            title,
            content,
            tickDes,
            tickBox,
            VertType,
            sure,
            cancel,
            tickState,
            null,
            null,
            true
        );

    /// <summary>
    /// The tick has its own callback, separate from sure, so a caller that must remember the tick
    /// has to store it there, as ShowTip_Dialog_YBReplace does.
    /// </summary>
    public static void ShowTip_Dialog_TickBoxNew(
        string? title,
        string? content,
        string? tickDes,
        Action? tickBox,
        VerticalAlignment VertType,
        Action? sure,
        Action? cancel,
        int tickState,
        string? sureTex,
        string? cancelTex,
        bool showCancelBtn
    ) =>
        Ask(
            title,
            content,
            cancel,
            new()
            {
                TickDes = tickDes,
                SureCallBack0 = sure,
                TickBoxCallBack0 = tickBox,
                VertType = VertType,
                TickState = tickState,
                SureTxt = sureTex,
                CancelTxt = cancelTex,
                isShowCancelBtn = showCancelBtn,
            }
        );

    /// <summary>A question that answers itself with sure at a server second.</summary>
    public static void ShowTip_Dialog_EndTime(
        string? title,
        string? content,
        Action? sure,
        Action? cancel,
        int endTime,
        string? suretex = null,
        string? canceltex = null
    ) =>
        Ask(
            title,
            content,
            cancel,
            new()
            {
                SureTxt = suretex,
                CancelTxt = canceltex,
                SureCallBack0 = sure,
                SureEndTime = endTime,
            }
        );

    /// <summary>
    /// Adding the delegates runs the caller's cancel first and then closes the pad; with a null
    /// cancel the sum is just CloseToolPad. In the variants that hand cancel to Ask unchanged, a
    /// given action replaces the closing instead. If cancel throws, the closing step is not
    /// reached.
    /// </summary>
    public static void ShowTip_Dialog_NoParam(
        string? title,
        string? content,
        Action? sure,
        Action? cancel = null,
        string? sureBtnName = null,
        string? cancelBtnName = null
    ) =>
        Ask(
            title,
            content,
            cancel + CloseToolPad,
            new()
            {
                SureCallBack0 = sure,
                SureTxt = sureBtnName,
                CancelTxt = cancelBtnName,
            }
        );

    /// <summary>
    /// Both callbacks take the UiEvent, so cancel is stored directly and Ask gets null for its own
    /// parameter. With no cancel given, Ask falls back to closing the pad; with one given, that
    /// action has to close it if it should close.
    /// </summary>
    public static void ShowTip_Dialog_Param(
        string? title,
        string? content,
        Action<UiEvent>? sure,
        Action<UiEvent>? cancel = null,
        string? sureBtnName = null,
        string? cancelBtnName = null
    ) =>
        Ask(
            title,
            content,
            null,
            new()
            {
                SureCallBack = sure,
                CancelCallBack = cancel,
                SureTxt = sureBtnName,
                CancelTxt = cancelBtnName,
            }
        );

    /// <summary>Asks before ingots make up for missing bound ones, unless the player has ticked the question off.</summary>
    public static void ShowTip_Dialog_YBReplace(Action sure)
    {
        // False means that the question is switched off, so the action runs at once and no dialog
        // appears.
        if (!GameDataManager._shopData.LocalUseYbReplace)
        {
            sure();
            return;
        }

        // The tick callback flips the flag each time it runs: true becomes false, and a second
        // tick makes it true again. The sure action does not touch the flag.
        Ask(
            null,
            GetLanText("common", "ybReplaceTip"),
            null,
            new()
            {
                TickDes = GetLanText("common", "ybReplaceTick"),
                SureCallBack0 = sure,
                TickBoxCallBack0 = () => GameDataManager._shopData.LocalUseYbReplace ^= true,
            }
        );
    }

    /// <summary>
    /// Completes the given object in place, overwriting its title, content and alignment.
    /// </summary>
    private static void Ask(string? title, string? content, Action? cancel, ToolDialogInfo dialog)
    {
        dialog.Title = title;
        dialog.Content = content;
        dialog.alignType = TextAlignment.Center;
        // A cancel action that takes the UiEvent has priority: when it is set, the cancel
        // parameter is ignored and CancelCallBack0 stays as it was.
        if (dialog.CancelCallBack is null)
            dialog.CancelCallBack0 = cancel ?? CloseToolPad;
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_Dialog, dialog);
    }

    private static void CloseToolPad() => GUIManager.Instance.ClosePad("ToolPad");
}
