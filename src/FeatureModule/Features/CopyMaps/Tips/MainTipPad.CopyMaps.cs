namespace QKHF;

// The copy maps' tips on the main tip pad: the items of a cleared guild-boss copy, and the on-hook floor choice.
public sealed partial class MainTipPad
{
    private MainCopyClearItemTip? copyClearTip;

    private MainCopyClearItemTip CopyClearTip => copyClearTip ??= new(view.CopyClearItemTip);

    private OnhookSelectFloorTip FloorTip => field ??= new(view.OnhookSelectFloorTip);

    public void OpenCopyClearItemTip() => CopyClearTip.Open();

    public void OpenSelectFloorTip() => FloorTip.Show();

    private void UpdateCopyMapTipsLF() => copyClearTip?.Update();
}

[Event(EventNames.MainTipsPad_CopyClearItemTip)]
public sealed class MainTipsPad_CopyClearItemTip : AEvent
{
    public override void Run() => MainTipPad.Active?.OpenCopyClearItemTip();
}

[Event(EventNames.MainTipPad_SetOpenSelectFloorTip)]
public sealed class MainTipPad_SetOpenSelectFloorTip : AEvent
{
    public override void Run() => MainTipPad.Active?.OpenSelectFloorTip();
}
