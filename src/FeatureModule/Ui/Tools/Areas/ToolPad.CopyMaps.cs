namespace QKHF;

// The boxes for entering and sweeping copy maps.
// TODO(CopyMaps): SetEnterCopyUseItemTip (ToolPage.EnterCopyUseItem), SetSweepInfo (Sweep) and SetHjRewardTip (HjReward)
// with the backdrop, and SetCopySweepTip (CopySweep), with their events.
public sealed partial class ToolPad;
