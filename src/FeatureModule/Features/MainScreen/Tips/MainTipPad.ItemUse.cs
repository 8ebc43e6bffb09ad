namespace QKHF;

// The quick-use card of new items.
public sealed partial class MainTipPad
{
    private const int MagicArrayType = (int)EquipConst.EquipType.EQUIP_TYPE_MAGICARRAY;

    /// <summary>Stage pixels between the card and the copy map's widgets over it.</summary>
    private const float ItemUseGap = 8;

    /// <summary>
    /// How far the card can go down and stay a gap above the highest skill button, on a stage of the design height
    /// (the shortest there is): that button's top is 426 and the card's bottom, with a name on two lines, 369.
    /// </summary>
    private const float ItemUseRoom = 426 - ItemUseGap - 369;

    /// <summary>Over the bag nothing of the main screen shows, so the card may go down to the bag's tab bar (656).</summary>
    private const float ItemUseRoomOverFruits = 656 - ItemUseGap - 369;

    private MainItemUseTips itemUseTip = null!;

    public MainItemUseTips ItemUseTip => itemUseTip;

    private void CreateItemUseTip() => itemUseTip = new(view.ItemuseTipView);

    /// <summary>Queues the new items; the card shows when any of them gave it something to show.</summary>
    public void ShowRightBottonTip(List<BagItem>? items)
    {
        if (items is not { Count: > 0 })
            return;

        var toShow = false;
        foreach (var item in items)
        {
            if (itemUseTip.ItemList.Contains(item) || item.ItemConfig is not { } row || row.TYPE == MagicArrayType)
                continue;
            toShow |= itemUseTip.AddItemCache(item);
        }

        if (toShow)
            itemUseTip.SetShowData();
    }

    public void CloseItemUseTip() => itemUseTip.Dispose();

    /// <summary>
    /// The card belongs to the main screen, so it waits under the windows and pads that cover it (an NPC's talk, whose
    /// choices stand where the card is, the menu folded out beside the bag, the list of the day's activities dropped
    /// down from its button, the map's list of lines dropped down under its caption, the list of what can grow beside
    /// its button, the maps, the other menus, the bag), and
    /// shows again when they close. Over the character sheet's fruits it shows, below their rows, since a fruit is
    /// eaten through the card. In a copy map it makes way for the copy's own widgets at the right (its time and its
    /// quit button): it goes down under them, or waits while they leave it no room above the skills and the
    /// transformation button of a worn form. A question over a
    /// shaded screen (such as leaving a copy map) shades the card as well, so the card waits under it too, as under a
    /// pop-up window of the tool layer (a pet just hatched from an egg), under the call to an activity that has
    /// begun, under a story's caption on the darkened screen, under the card of a new chapter, whose tap area lies over
    /// the whole screen, and under a guide's step that holds every tap but its target's, which would leave the card's
    /// button dead while its count ran out and took the item off it. Under a box
    /// of rewards just received it stays in sight, shaded with the screen, and only its count waits.
    /// </summary>
    private void UpdateItemUseCover()
    {
        var screens = GUIManager.Instance;
        var fruits = FruitsBottom(screens);
        itemUseTip.SetCovered(IsMainScreenCardCovered(screens) || screens.IsMainScreenCovered() && fruits is null);
        itemUseTip.CountdownHeld = itemBigTips.Self.Visible;
        if (fruits is not null)
            itemUseTip.KeepBelow(fruits, ItemUseGap, ItemUseRoomOverFruits);
        else
            itemUseTip.KeepBelow(
                MainCopyGuide.Active?.RightWidgetsBottom,
                ItemUseGap,
                ItemUseRoom,
                SkillArea.Find()?.TransformButtonTop
            );
    }

    /// <summary>
    /// Whether something over the main screen, short of a window, covers the cards that wait there to be answered: a
    /// talk, a menu or list folded out, a question or pop-up that shades the screen, the call to an activity, a story
    /// caption on the darkened screen, which reads alone, a new chapter's card, which takes every tap until it closes,
    /// a guide's forced step, or the trial's skills on their shade,
    /// which stands under the main screen so that the skills fly to its bar, and whose edge the card would lie over.
    /// </summary>
    private bool IsMainScreenCardCovered(GUIManager screens) =>
        screens.GetShowingPad<NpcDialoguePad>() is not null
        || MenuOf.Menus?.IsMenuOpen == true
        || MainPad.Active?.Slot<DailyActivityTipComponent>(eMainPadType.DailyActivityTipComponent)?.IsShow() == true
        || MainPad.Active?.Slot<MapRouteComponent>(eMainPadType.MapRouteComponent)?.IsShow() == true
        || MainPad.Active?.Slot<RiseComponet>(eMainPadType.RiseComponent)?.Self.IsShownOnStage == true
        || screens.GetShowingPad<ToolPad>() is { ShadesScreen: true }
        || activeOpenTip.Self.Visible
        || screens.IsToolLayerShaded()
        || screens.GetShowingPad<BlackScreenBGTipPad>() is { IsCaptionShown: true }
        || screens.GetShowingPad<ChapterEndTipPad>() is not null
        || screens.GetShowingPad<TransferSkillPad>() is not null
        || PadDataManager.GuideData.IsGuiding;

    /// <summary>Where the sheet's fruit rows end, while they show uncovered in the bag.</summary>
    private static float? FruitsBottom(GUIManager screens) =>
        screens.GetShowingPad<BagPad>() is { } bag && !screens.IsCovered(bag) ? RoleSheet.Showing?.FruitsBottom : null;
}

/// <summary>The one notice that waits for the pad, and for the loading screen to go, rather than being dropped.</summary>
[Event(EventNames.MainTipPad_ItemUseTips)]
public sealed class MainTipPad_ItemUseTips : AEvent<List<BagItem>, bool>
{
    public override void Run(List<BagItem> items, bool _)
    {
        if (MainTipPad.Active is { } pad && !GUIHelper.IsLoadingShow())
            pad.ShowRightBottonTip(items);
        else
            GUIManager.Instance.StartRoutine(WaitForPad([.. items]));
    }

    private static IEnumerator WaitForPad(List<BagItem> items)
    {
        while (MainTipPad.Active is null || GUIHelper.IsLoadingShow())
            yield return null;
        MainTipPad.Active.ShowRightBottonTip(items);
    }
}

[Event(EventNames.OnPutOnEquipment)]
public sealed class MainTipPad_OnPutOnEquipment : AEvent<BagItem, int>
{
    public override void Run(BagItem piece, int pos) => MainTipPad.Active?.ItemUseTip.OnEquipmentChanged();
}

[Event(EventNames.MainTipPad_CloseItemUseTips)]
public sealed class MainTipPad_CloseItemUseTips : AEvent
{
    public override void Run()
    {
        if (MainTipPad.Active is { IsShowing: true } pad)
            pad.CloseItemUseTip();
    }
}
