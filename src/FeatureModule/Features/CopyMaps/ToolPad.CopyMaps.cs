/*
 * Connects four events to the boxes of the tool pad that deal with entering, sweeping and rewards.
 * Each event class passes ToolPad.Request a callback, which calls the matching Set method on the
 * pad it is given. That method turns to the box's page and then hands the data to the box.
 */
namespace QKHF;

// The boxes for entering and sweeping copy maps.
public sealed partial class ToolPad
{
    /// <summary>
    /// The box is built on first use and then kept, so its state lasts from one showing to the next
    /// on the same pad.
    /// </summary>
    private ToolEnterCopyUseItem EnterCopyUseItemTool => field ??= new(this, view.ToolEnterCopyUseItemView);

    private ToolCopySweepTip CopySweepTool => field ??= new(this, view.ToolCopySweepTipView);

    private ToolSweepCom SweepTool => field ??= new(this, view.SweepComView);

    private ToolHjRewardTip HjRewardTool => field ??= new(this, view.ToolHjRewardTipView);

    public void SetEnterCopyUseItemTip(EnterCopyUseItemInfo? info)
    {
        Turn(ToolPage.EnterCopyUseItem);
        EnterCopyUseItemTool.SetEnterCopyUseItemTip(info);
    }

    public void SetCopySweepTip(ToolCopySweepInfo? info)
    {
        Turn(ToolPage.CopySweep);
        CopySweepTool.SetCopySweepTip(info);
    }

    public void SetSweepInfo(SweepInfo? info)
    {
        Turn(ToolPage.Sweep);
        SweepTool.SetSweepInfo(info);
    }

    public void SetHjRewardTip()
    {
        // The event brings no data for this box, so InitData runs at each showing in place of a
        // setter with an argument.
        Turn(ToolPage.HjReward);
        HjRewardTool.InitData();
    }
}

[Event(EventNames.ToolPad_ShowTip_EnterCopyUseItemTip)]
public sealed class ToolPad_ShowTip_EnterCopyUseItemTip : AEvent<EnterCopyUseItemInfo>
{
    public override void Run(EnterCopyUseItemInfo info) =>
        ToolPad.Request(pad => pad.SetEnterCopyUseItemTip(info), backdrop: true);
}

[Event(EventNames.ToolPad_ShowTip_CopySweep)]
public sealed class ToolPad_ShowTip_CopySweep : AEvent<ToolCopySweepInfo>
{
    /// <summary>
    /// Unlike the other three requests, this one leaves the backdrop argument at its default.
    /// </summary>
    public override void Run(ToolCopySweepInfo info) => ToolPad.Request(pad => pad.SetCopySweepTip(info));
}

[Event(EventNames.ToolPad_ShowTip_SetSweepCom)]
public sealed class ToolPad_ShowTip_SetSweepCom : AEvent<SweepInfo>
{
    public override void Run(SweepInfo info) => ToolPad.Request(pad => pad.SetSweepInfo(info), backdrop: true);
}

[Event(EventNames.ToolPad_ShowTip_HjRewardTip)]
public sealed class ToolPad_ShowTip_HjRewardTip : AEvent
{
    public override void Run() => ToolPad.Request(pad => pad.SetHjRewardTip(), backdrop: true);
}
