/*
 * Connects game events with the item tips pad. Each event that shows a tip wraps its arguments in
 * a delegate and gives it to ItemTips.Show, which runs it at once on a live pad or after the pad
 * has loaded. The events that hide the tip or leave the map act on the active pad directly and
 * never load one.
 */
namespace QKHF;

/// <summary>Shows the tips pad, loading it first if need be, and then hands it the tip.</summary>
internal static class ItemTips
{
    public static void Show(Action<ItemTipsPad> apply, Action<ItemTipsPad>? later = null)
    {
        // A pad that is still valid is reused even when hidden. In this branch only apply runs;
        // later is ignored.
        if (ItemTipsPad.Active is { IsValid: true } pad)
        {
            // Shown before apply runs, because the pad's OnShow makes the background visible again
            // and would undo a HideBackground done by apply.
            if (!pad.IsShowing)
                pad.Show();
            apply(pad);
            return;
        }

        // The arguments stay captured in the delegates until loading is done. A pad of another
        // type is ignored, so no tip is filled then.
        GUIManager.Instance.ShowPad(
            GUIConst.PadName_ItemTipsPad,
            shown =>
            {
                if (shown is ItemTipsPad tips)
                    apply(tips);
            },
            later is null
                ? null
                : shown =>
                {
                    if (shown is ItemTipsPad tips)
                        later(tips);
                }
        );
    }
}

[Event(EventNames.ItemTipsPad_ShowTips)]
public sealed class ItemTipsPad_ShowTips : AEvent<BagItem, Widget?>
{
    public override void Run(BagItem item, Widget? target) => ItemTips.Show(pad => pad.ShowTips(item, target, false));
}

[Event(EventNames.ItemTipsPad_ShowTipsSource)]
public sealed class ItemTipsPad_ShowTipsSource : AEvent<BagItem, Widget?, bool>
{
    public override void Run(BagItem item, Widget? target, bool isShowSource) =>
        ItemTips.Show(pad => pad.ShowTips(item, target, isShowSource));
}

[Event(EventNames.ItemTipsPad_ShowPureTips)]
public sealed class ItemTipsPad_ShowPureTips : AEvent<BagItem, Vector2, bool>
{
    public override void Run(BagItem item, Vector2 position, bool hideBackground) =>
        ItemTips.Show(
            pad =>
            {
                pad.ShowPureTips(item, position);
                // Comes after the tip is filled. It lasts until the pad is next shown or hidden,
                // as both make the background visible again.
                if (hideBackground)
                    pad.HideBackground();
            },
            pad => pad.ShowPureTips(item, position)
        );
}

[Event(EventNames.ItemTipsPad_ShowSmipleTips)]
public sealed class ItemTipsPad_ShowSmipleTips : AEvent<NoticeItemInfo>
{
    public override void Run(NoticeItemInfo notice) => ItemTips.Show(pad => pad.SetSimpleTip(notice));
}

[Event(EventNames.ItemTipsPad_ShowOtherPlayerEquip)]
public sealed class ItemTipsPad_ShowOtherPlayerEquip : AEvent<BagItem, Widget?>
{
    /// <summary>
    /// The zero vector stands for no position, so the tip is placed by the target widget or by the
    /// layout.
    /// </summary>
    public override void Run(BagItem item, Widget? target) =>
        ItemTips.Show(pad => pad.ShowOtherPlayerEquip(item, target, Vector2.Zero));
}

[Event(EventNames.ItemTipsPad_ShowOtherPlayerEquip2)]
public sealed class ItemTipsPad_ShowOtherPlayerEquip2 : AEvent<BagItem, Vector2, bool>
{
    public override void Run(BagItem item, Vector2 position, bool hideBackground) =>
        ItemTips.Show(pad =>
        {
            // No target is given here: the position decides, and the zero vector leaves the tip
            // where the layout stands it.
            pad.ShowOtherPlayerEquip(item, null, position);
            if (hideBackground)
                pad.HideBackground();
        });
}

[Event(EventNames.ItemTipsPad_ShowOtherPlayerEquipOlnyBase)]
public sealed class ItemTipsPad_ShowOtherPlayerEquipOlnyBase : AEvent<BagItem, Vector2, bool>
{
    public override void Run(BagItem item, Vector2 position, bool hideBackground) =>
        ItemTips.Show(pad =>
        {
            pad.ShowOtherPlayerEquipOnlyBase(item, null, position);
            if (hideBackground)
                pad.HideBackground();
        });
}

[Event(EventNames.ItemTipsPad_HideAddPointTips)]
public sealed class ItemTipsPad_HideItemTipsTips : AEvent
{
    public override void Run()
    {
        // Asks for a showing pad, so a hidden one is not closed a second time.
        if (ItemTipsPad.Active is { IsValid: true, IsShowing: true } pad)
            pad.CloseThis();
    }
}

[Event(EventNames.Common_OnQuitMapScene)]
public sealed class ItemTipsPad_OnQuitMapScene : AEvent
{
    public override void Run()
    {
        // A hidden pad qualifies here as well, because it can outlive its last tip and would
        // otherwise be passed over when the map is left.
        if (ItemTipsPad.Active is not { IsValid: true } pad)
            return;

        pad.CloseThis();
        pad.Dispose();
    }
}
