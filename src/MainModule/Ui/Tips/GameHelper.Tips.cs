/*
 * Sends tips, help texts, number keyboards and a confirmation frame to the main tip pad, the
 * character builder pad or the tool pad. Simple requests travel as plain event arguments; larger
 * ones are gathered in a MainTipActiveOpenTipInfo, NumKeyBoard or SecondaryFrame, whose callbacks
 * bring the player's input back. The number, order and types of the event arguments are an
 * agreement with the listener, so change both sides together.
 */
namespace QK;

// Short messages, help texts and keyboards. Each only raises the event of the pad that shows it.
public static partial class GameHelper
{
    /// <summary>
    /// Looks the text up by group and key and then takes the same path as free text, so an entry of
    /// the language table is treated as markup too.
    /// </summary>
    public static void ShowTip_OperationTips(string lanTextGroup, string lanTextKey) =>
        ShowTip_OperationTipsText(GetLanText(lanTextGroup, lanTextKey));

    /// <summary>A line that rises over the screen. It is markup: escape what a player wrote.</summary>
    public static void ShowTip_OperationTipsText(string text) =>
        Game.EventSystem.Run(EventNames.MainTipPad_OperationTips, text);

    /// <summary>
    /// The label of the single button is fixed to the common confirm text; a caller can choose only
    /// what the button does. Both rewards and the callback may be null, and are passed on as such.
    /// </summary>
    public static void ShowTip_ActiveOpenTip(
        string title,
        string content,
        List<List<int>>? rewards,
        Action? SureCallBack0
    ) =>
        Game.EventSystem.Run(
            EventNames.MainTipPad_ActiveOpenTipTip,
            new MainTipActiveOpenTipInfo
            {
                title = title,
                content = content,
                rewards = rewards,
                SureCallBack0 = SureCallBack0,
                sureBtnSingleTitle = GetLanText("common", "confirm"),
            }
        );

    /// <summary>
    /// Takes finished text, so a caller with a language key must look it up first, as
    /// ShowTip_OperationTips does for its own tips.
    /// </summary>
    public static void ShowTip_CharacterBuilderTipsText(string text) =>
        Game.EventSystem.Run(EventNames.CharacterBuilderPad_ShowTip, text);

    /// <summary>A scrolling help text beside a button, or in the middle without one.</summary>
    public static void ShowTip_HelpTips(
        Widget? helpBtn,
        string helpTipDes,
        string? helpTipTitle = null,
        TextAlignment align = TextAlignment.Left
    ) => Game.EventSystem.Run(EventNames.ToolPad_ShowTip_HelpTips, helpBtn, helpTipDes, helpTipTitle, align);

    /// <summary>
    /// Takes the same arguments, with the same defaults, as ShowTip_HelpTips and differs only in
    /// the event, so a call can move between the two by changing the name. Keep both signatures in
    /// step.
    /// </summary>
    public static void ShowTip_AutomaticallyHeightHelpTip(
        Widget? helpBtn,
        string helpTipDes,
        string? helpTipTitle = null,
        TextAlignment align = TextAlignment.Left
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_AutomaticallyHeightHelpTip,
            helpBtn,
            helpTipDes,
            helpTipTitle,
            align
        );

    /// <param name="isClick">False only refreshes a tool pad that shows already.</param>
    public static void ShowTip_CostTip(ToolCostInfo toolCostInfo, bool isClick) =>
        Game.EventSystem.Run(EventNames.ToolPad_ShowTip_CostTip, toolCostInfo, isClick);

    /// <summary>Edits the number in the text of <paramref name="num"/>.</summary>
    public static void ShowTip_NumKeyBoardTip(
        Widget? numKey,
        Widget num,
        int minNum,
        int maxNum,
        Action? onchange,
        Action? onclose = null,
        Action? inputAction = null
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_NumKeyBoardTip,
            numKey,
            num,
            new NumKeyBoard
            {
                MinNum = minNum,
                MaxNum = maxNum,
                OnChange = onchange,
                OnClose = onclose,
                InputAction = inputAction,
            }
        );

    /// <summary>Collects up to <paramref name="maxIndex"/> digits as text.</summary>
    public static void ShowTip_NumKeyBoardTipTwo(
        Widget? numKey,
        int minNum,
        int maxNum,
        int maxIndex,
        Action<string>? onchange
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_ShowTip_NumKeyBoardTipTwo,
            numKey,
            new NumKeyBoard
            {
                MinNum = minNum,
                MaxNum = maxNum,
                MaxIndex = maxIndex,
                OnChangeBack = onchange,
            }
        );

    /// <summary>
    /// The callback is declared to take a target and a string. Since data may be null, the action
    /// has to cope with a null target. The list of strings is handed over as the caller's own
    /// object, so changing it afterwards also changes what the frame holds.
    /// </summary>
    public static void ShowTool_SeconddaryFrame(
        string describe,
        string leftvalue,
        string rightvalue,
        List<string> stringList,
        MapDistributionTargetInfo? data,
        string content,
        Action<MapDistributionTargetInfo?, string> sureaction
    ) =>
        Game.EventSystem.Run(
            EventNames.ToolPad_SecondaryFrame,
            new SecondaryFrame
            {
                Describe = describe,
                LeftValuel = leftvalue,
                RightValue = rightvalue,
                RewardList = stringList,
                data = data,
                content = content,
                SureSelectAction = sureaction,
            }
        );

    /// <summary>Does nothing: each tip closes itself.</summary>
    public static void HideAllToolTips() { }
}
