namespace QKHF;

// The copy maps' tips on the main tip pad: the items of a cleared guild-boss copy, and the on-hook floor choice.
public sealed partial class MainTipPad
{
    private MainCopyClearItemTip? copyClearTip;

    private MainCopyClearItemTip CopyClearTip => copyClearTip ??= new(view.CopyClearItemTip);

    private OnhookSelectFloorTip FloorTip => field ??= new(view.OnhookSelectFloorTip);

    public void SetCopyClearTip() => CopyClearTip.Open();

    public void SetOpenSelectFloorTip() => FloorTip.Show();

    public void SetCopyMapSeqTip(bool show, string text, int seconds) => CopyMapSeqTip.Show(show, text, seconds);

    private void UpdateCopyMapTipsLF() => copyClearTip?.Update();
}

[Event(EventNames.MainTipsPad_CopyClearItemTip)]
public sealed class MainTipsPad_CopyClearItemTip : AEvent
{
    public override void Run() => MainTipPad.Active?.SetCopyClearTip();
}

[Event(EventNames.MainTipPad_SetOpenSelectFloorTip)]
public sealed class MainTipPad_SetOpenSelectFloorTip : AEvent
{
    public override void Run() => MainTipPad.Active?.SetOpenSelectFloorTip();
}
