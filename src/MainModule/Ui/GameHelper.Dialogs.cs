namespace QK;

public static partial class GameHelper
{
    // TODO(Ui): raise "ToolPad_ShowTip_Dialog" with the dialog's record.
    public static void ShowTip_Dialog(string title, string content, Action? sure, Action? cancel, bool isShowCancel) { }
}
