namespace QKHF;

// The boxes for using items.
// TODO(Items): SetUseItemTip (ToolPage.UseItem) and SetUseSelectItemTip (UseSelectItem), with the backdrop, and their events.
public sealed partial class ToolPad;
