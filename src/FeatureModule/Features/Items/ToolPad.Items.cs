/*
 * Connects two use-item events to the tool pad: each handler passes ToolPad.Request a callback
 * that turns to the matching page and hands the info to that page's box, which is built on first
 * access.
 */
namespace QKHF;

// The boxes for using items.
public sealed partial class ToolPad
{
    private ToolUseItem UseItemTool => field ??= new(this, view.ToolUseItemView);

    private ToolUseSelectItem UseSelectItemTool => field ??= new(this, view.ToolUseSelectItemView);

    public void SetUseItemTip(UseItemInfo? info)
    {
        // The page turns even for a null info, and the box then keeps its previous request.
        Turn(ToolPage.UseItem);
        UseItemTool.SetUseItemTip(info);
    }

    public void SetUseSelectItemTip(UseItemInfo? info)
    {
        Turn(ToolPage.UseSelectItem);
        UseSelectItemTool.SetUseItemTip(info);
    }
}

[Event(EventNames.ToolPad_ShowTip_UseItemTip)]
public sealed class ToolPad_UseItemTip : AEvent<UseItemInfo>
{
    public override void Run(UseItemInfo info) => ToolPad.Request(pad => pad.SetUseItemTip(info), backdrop: true);
}

[Event(EventNames.ToolPad_ShowTip_UseSelectItemTip)]
public sealed class ToolPad_UseSelectITemTip : AEvent<UseItemInfo>
{
    public override void Run(UseItemInfo info) => ToolPad.Request(pad => pad.SetUseSelectItemTip(info), backdrop: true);
}
