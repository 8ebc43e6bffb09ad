/*
 * Turns global events into work for the tool pad. Handlers that show something pass
 * ToolPad.Request a callback, and the callback gives the event's values to one setter of the pad.
 * Nullable payloads reach those setters unchanged, so null has to be dealt with there. The
 * backdrop argument is true for the dialogs and the secondary frame, false for the number
 * keyboards, and left to its default for help and cost tips. The closing handlers bypass Request
 * and act on the active pad.
 */
namespace QKHF;

// The requests for the tool pad's general tools.

[Event(EventNames.ToolPad_ShowTip_Dialog)]
public sealed class ToolPad_Dialog : AEvent<ToolDialogInfo?>
{
    public override void Run(ToolDialogInfo? info) => ToolPad.Request(pad => pad.SetDialongTip(info), backdrop: true);
}

[Event(EventNames.ToolPad_ShowTip_Dialog3)]
public sealed class ToolPad_ShowTip_Dialog3 : AEvent<ToolDialogInfo3?>
{
    public override void Run(ToolDialogInfo3? info) => ToolPad.Request(pad => pad.SetDialongTip3(info), backdrop: true);
}

[Event(EventNames.ToolPad_ShowTip_HelpTips)]
public sealed class ToolPad_HelpTips : AEvent<Widget?, string, string?, TextAlignment>
{
    public override void Run(Widget? target, string text, string? title, TextAlignment align) =>
        ToolPad.Request(pad => pad.SetHelpTip(target, text, title, align));
}

[Event(EventNames.ToolPad_ShowTip_AutomaticallyHeightHelpTip)]
public sealed class ToolPad_AutomaticallyHeightHelpTip : AEvent<Widget?, string, string?, TextAlignment>
{
    public override void Run(Widget? target, string text, string? title, TextAlignment align) =>
        ToolPad.Request(pad => pad.SetAutomaticallyHeightHelpTip(target, text, title, align));
}

[Event(EventNames.ToolPad_ShowTip_CostTip)]
public sealed class ToolPad_CostTip : AEvent<ToolCostInfo?, bool>
{
    public override void Run(ToolCostInfo? info, bool open)
    {
        // With open false the cost goes straight to a pad that is already showing, and is dropped
        // if there is none, so refreshing a cost does not request the pad.
        if (open)
            ToolPad.Request(pad => pad.SetCostTip(info));
        else
            GUIManager.Instance.GetShowingPad<ToolPad>()?.SetCostTip(info);
    }
}

[Event(EventNames.ToolPad_ShowTip_NumKeyBoardTip)]
public sealed class ToolPad_NumKeyBoardTip : AEvent<Widget?, Widget, NumKeyBoard>
{
    /// <summary>
    /// The field widget is passed on beside the target here; the second keyboard's handler has a
    /// target and a request but no field.
    /// </summary>
    public override void Run(Widget? target, Widget field, NumKeyBoard request) =>
        ToolPad.Request(pad => pad.SetNumKeyBoardTip(target, field, request), backdrop: false);
}

[Event(EventNames.ToolPad_ShowTip_NumKeyBoardTipTwo)]
public sealed class ToolPad_NumKeyBoardTipTwo : AEvent<Widget?, NumKeyBoard>
{
    public override void Run(Widget? target, NumKeyBoard request) =>
        ToolPad.Request(pad => pad.SetNumKeyBoardTipTwo(target, request), backdrop: false);
}

[Event(EventNames.ToolPad_SecondaryFrame)]
public sealed class Tool_SecondaryFrame : AEvent<SecondaryFrame?>
{
    public override void Run(SecondaryFrame? frame) =>
        ToolPad.Request(pad => pad.ShowSendaryFrame(frame), backdrop: true);
}

[Event(EventNames.ToolPad_ClosePad)]
public sealed class ToolPad_ClosePad : AEvent
{
    /// <summary>
    /// With no active pad the null-conditional call does nothing, so a repeated close request does
    /// no harm.
    /// </summary>
    public override void Run() => GUIManager.Instance.GetActivePad<ToolPad>()?.Close();
}

[Event(EventNames.OnCloseToolPad)]
public sealed class ToolPad_OnCloseToolPad : AEvent
{
    public override void Run() => GUIManager.Instance.GetActivePad<ToolPad>()?.Close();
}
