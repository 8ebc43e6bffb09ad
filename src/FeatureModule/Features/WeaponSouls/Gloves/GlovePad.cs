/*
 * Runs the glove window and answers the glove events raised by other code. On show the pad ties
 * red dots to its tabs, refreshes them and hooks the quick-buy callback; on hide it disposes its
 * tabs and unhooks that callback. RefreshCostList leaves a short item behind, and IsItemAdequate,
 * ShowItemIsNotAdequateTip and ShowItemSource answer from it, so a list must be drawn before they
 * are asked. The event classes keep no state: each finds the open pad through Active or Showing,
 * passes the call on, and does nothing when there is none.
 */
namespace QKHF;

/// <summary>
/// The glove pad: upgrade and forging, talents and runes of the worn glove, each a tab of the full frame. It draws the
/// cost lists of its tabs and tips, remembers the item found short, answers whether a cost is covered and opens the
/// short item's sources.
/// </summary>
public sealed class GlovePad : GUIPadBase
{
    public const string Name = "GlovePad";
    private const string Sheet = "glove";
    /// <summary>
    /// Cells of this item show no count, yet whether it is short is tested as for other items.
    /// </summary>
    private const int NoCountItem = 222914;
    private const string Red = "E62E1B";

    public static readonly int[] UpGradeRedIds = [14601, 14602];
    public static readonly int[] TalentRedIds = [14604];
    /// <summary>
    /// The first id must stay first: GloveRuneWordTip reads RunesRedIds[0] to learn which pages
    /// want a red dot.
    /// </summary>
    public static readonly int[] RunesRedIds = [14605, 14603, 14606];

    private Controller? _mainTab;
    /// <summary>
    /// Set once the dots are bound, so that showing the pad again does not bind the same ids a
    /// second time.
    /// </summary>
    private bool redsBound;

    public TabPad_GloveUpGradePad? TabPad_GloveUpGradePad { get; set; }

    public TabPad_GloveTalentPad? TabPad_GloveTalentPad { get; set; }

    public TabPad_GloveRunesPad? TabPad_GloveRunesPad { get; set; }

    /// <summary>The cost item found short by the last cost list drawn; it is only ever replaced.</summary>
    public BagItem? MissBagItem { get; private set; }

    /// <summary>The cell of the short item; null when nothing is short.</summary>
    public Widget? MissBagItemObj { get; private set; }

    public override void Awake()
    {
        base.Awake();
        _mainTab = Content.Controller("maintab");
        _mainTab?.Changed.Add(OnTabChanged);
    }

    private static void OnTabChanged() { }

    public override void OnShow()
    {
        base.OnShow();
        BindAllRed();
        SetAllServiceRed();
        // Held counts change after a quick buy, so the costs are redrawn through this callback
        // while the pad shows; OnHide clears it again.
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(OnQuickBuy);
    }

    /// <summary>
    /// Goes through an event instead of a pad reference, so it reaches the pad that is active when
    /// the callback runs, or none.
    /// </summary>
    private static void OnQuickBuy() => MainGame.EventSystem.Run(EventNames.GlovePad_RefreshSetCostList);

    /// <summary>Once a pad: each tab's dot lights for its tab's red ids.</summary>
    public void BindAllRed()
    {
        // Without a frame or its red list nothing is marked as bound, so the next OnShow tries
        // again.
        if (redsBound || Frame is not { RedList: { } reds })
            return;

        redsBound = true;
        // A group's position here is its dot's position in the frame's red list, so both must keep
        // one order; a tab without a dot is skipped.
        int[][] groups = [UpGradeRedIds, TalentRedIds, RunesRedIds];
        for (var tab = 0; tab < groups.Length; tab++)
        {
            if (reds.ElementAtOrDefault(tab) is not { } dot)
                continue;

            // Several ids can share one dot: that of the upgrade tab is bound to both 14601 and
            // 14602.
            foreach (var id in groups[tab])
                BindRed(id, dot);
        }
    }

    public override void SetAllServiceRed()
    {
        base.SetAllServiceRed();
        TabPad_GloveTalentPad?.SetTalentRed();
        TabPad_GloveRunesPad?.SetRed();
        TabPad_GloveUpGradePad?.SetRed();
        TabPad_GloveUpGradePad?.SetReturnBtnRed();
    }

    public override void OnHide()
    {
        // Dispose is also reached from OnDestroy and from the scene-quit event, so the tabs' own
        // Dispose must bear being called more than once.
        Dispose();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        base.OnHide();
    }

    public override void OnDestroy()
    {
        base.OnDestroy();
        Dispose();
    }

    /// <summary>Lets go of the tabs' models.</summary>
    public void Dispose()
    {
        TabPad_GloveUpGradePad?.Dispose();
        TabPad_GloveRunesPad?.Dispose();
    }

    public void RefreshSetCostList()
    {
        TabPad_GloveUpGradePad?.RefreshSetCostList();
        TabPad_GloveRunesPad?.RefreshSetCostList();
    }

    /// <summary>
    /// Draws cost items with the held and needed counts, red where short; the last short one is remembered. With the
    /// extra title they are experience items: each shows what it adds, and one that is held is used by a click.
    /// </summary>
    public void RefreshCostList(ListView list, List<BagItem> items, bool useExtraTitle)
    {
        // The list can keep more cells than there are items, so the loop runs over the cells and
        // hides the surplus.
        list.Count = items.Count;
        // Cleared for each drawing, so the answer about shortage speaks for the last list alone.
        // MissBagItem keeps its old value, which is why the cell is the mark to test.
        MissBagItemObj = null;
        for (var i = 0; i < list.Children.Count; i++)
        {
            var cell = list.Children[i];
            if (i >= items.Count)
            {
                cell.Visible = false;
                continue;
            }

            cell.Visible = true;
            var item = items[i];
            var shown = new GUIBagItem(cell);
            shown.SetValue(item);
            var have = ItemHelper.GetItemCount(item.ItemId, 0);
            string text;
            bool short_;
            if (useExtraTitle)
            {
                // Num is here the experience one item gives, not a needed amount, and holding a
                // single one is enough. With Num 100 and 3 held, the title is filled with 100, the
                // text is 3 and the item is not short.
                shown.SetExtraTitle(string.Format(GameHelper.GetLanText(Sheet, "upGradeExpAdd"), item.Num));
                text = item.ItemId == NoCountItem ? "" : $"{have}";
                short_ = have < 1;
                if (!short_)
                {
                    // The click event carries only the cell, so the item's index travels on it.
                    cell.Data = item.ItemIndex;
                    cell.Clicked.Set(OnClickExpItem);
                }
            }
            else
            {
                // Num is the needed amount here: 3 held of 5 needed is short, 5 of 5 is not.
                // GetSuitBagItemNum shapes the held count for display only; the test below uses
                // the raw count.
                text = item.ItemId == NoCountItem ? "" : $"{ItemHelper.GetSuitBagItemNum(have)}/{item.Num}";
                short_ = have < item.Num;
            }

            if (short_)
            {
                // A later short item overwrites an earlier one: when the first and third of three
                // items are short, the third is kept.
                text = GameHelper.UseTextColor(Red, text);
                (MissBagItem, MissBagItemObj) = (item, cell);
            }

            // An experience item the player has none of shows its red 0, which the count rule would otherwise drop.
            shown.SetSpecialNum(text, useExtraTitle, useExtraTitle && short_);
        }
    }

    private static void OnClickExpItem(UiEvent click) =>
        MainGame.EventSystem.Run(EventNames.GlovePad_UpdateGradeOnClickCostItem, click);

    /// <summary>
    /// Reads only the mark left by the last drawing, so it is true before any list was drawn, and a
    /// count that changed since is not seen until the list is drawn again.
    /// </summary>
    public bool IsItemAdequate() => MissBagItemObj is null;

    /// <summary>Tells of a short item, then answers at once whether nothing is short.</summary>
    public void ShowItemIsNotAdequateTip(Action<bool> callback)
    {
        if (MissBagItemObj is not null)
            GameHelper.ShowTip_OperationTips(Sheet, "insufficientProps");
        callback(MissBagItemObj is null);
    }

    /// <summary>Opens the short item's sources, when its row names any.</summary>
    public void ShowItemSource()
    {
        // Nothing happens when no item is short, when the item table is not loaded, or when the
        // item has no row or an empty source text.
        if (
            MissBagItemObj is { } cell
            && MissBagItem is { } item
            && LoadConfigManager.ItemContainer?.dict.GetValueOrDefault(item.ItemId) is { ITEM_SOURCE.Length: > 0 }
        )
            MainGame.EventSystem.Run<BagItem, Widget?, bool>(EventNames.ItemTipsPad_ShowTipsSource, item, cell, true);
    }

    /// <summary>Chooses the frame's first visible tab again, or closes the pad without one.</summary>
    public void RefreshFullMainFrame(bool isOnShow)
    {
        if (Frame?.GetTabsChild() is not { } tab)
        {
            Close();
            return;
        }

        // Clicking the tab takes the same path as the player's own choice of it, so its click
        // handlers run too.
        tab.Click();
    }

    internal static GlovePad? Active() => GUIManager.Instance.GetActivePad<GlovePad>();

    /// <summary>The tab while it shows in the open pad.</summary>
    internal static T? Showing<T>(Func<GlovePad, T?> tab)
        where T : GUIPadBase => Active() is { } pad && tab(pad) is { IsShowing: true } shown ? shown : null;
}

/// <summary>
/// Lets the tabs' models go when the map scene is quit, without closing the pad.
/// </summary>
[Event(EventNames.Common_OnQuitMapScene)]
public sealed class GlovePad_Common_OnQuitMapScene : AEvent
{
    public override void Run() => GlovePad.Active()?.Dispose();
}

[Event(EventNames.GlovePad_OpenRunesUpLevelTip)]
public sealed class GlovePad_OpenRunesUpLevelTip : AEvent<BagItem>
{
    public override void Run(BagItem item) =>
        GlovePad.Showing(pad => pad.TabPad_GloveRunesPad)?.ShowRunesUpLevelTip(item);
}

[Event(EventNames.GlovePad_RefreshCostItemList)]
public sealed class GlovePad_RefreshCostItemList : AEvent<ListView, List<BagItem>, bool>
{
    /// <summary>
    /// Lets code without a pad reference use the pad's cost drawing; the short item is then
    /// remembered on the active pad.
    /// </summary>
    public override void Run(ListView list, List<BagItem> items, bool useExtraTitle) =>
        GlovePad.Active()?.RefreshCostList(list, items, useExtraTitle);
}

[Event(EventNames.GlovePad_RefreshRuneWishTipData)]
public sealed class GlovePad_RefreshRuneWishTipData : AEvent
{
    public override void Run() => GlovePad.Showing(pad => pad.TabPad_GloveRunesPad)?.RefreshWishTipData();
}

/// <summary>
/// Answers the same event as the wish handler above, so one raise refreshes both the wish and the
/// word data of the runes tab.
/// </summary>
[Event(EventNames.GlovePad_RefreshRuneWishTipData)]
public sealed class GlovePad_RefreshRuneWordTipData : AEvent
{
    public override void Run() => GlovePad.Showing(pad => pad.TabPad_GloveRunesPad)?.RefreshWordTipData();
}

[Event(EventNames.GlovePad_RefreshRunesBagItem)]
public sealed class GlovePad_RefreshRunesBagItem : AEvent
{
    public override void Run() => GlovePad.Showing(pad => pad.TabPad_GloveRunesPad)?.RefreshRunesBag();
}

[Event(EventNames.GlovePad_RefreshRunesUpLevelTip)]
public sealed class GlovePad_RefreshRunesUpLevelTip : AEvent<int>
{
    public override void Run(int position) =>
        GlovePad.Showing(pad => pad.TabPad_GloveRunesPad)?.RefreshGloveRunesUpLevelTipData(position);
}

[Event(EventNames.GlovePad_RefreshSetCostList)]
public sealed class GlovePad_RefreshSetCostList : AEvent
{
    public override void Run() => GlovePad.Active()?.RefreshSetCostList();
}

[Event(EventNames.GlovePad_RefreshTalentData)]
public sealed class GlovePad_RefreshTalentData : AEvent<int>
{
    public override void Run(int type) => GlovePad.Showing(pad => pad.TabPad_GloveTalentPad)?.RefreshData(type);
}

[Event(EventNames.GlovePad_RefreshTalentRightData)]
public sealed class GlovePad_RefreshTalentRightData : AEvent<GloveTalentMsg>
{
    public override void Run(GloveTalentMsg talent) =>
        GlovePad.Showing(pad => pad.TabPad_GloveTalentPad)?.RefreshTalentRightData(talent);
}

[Event(EventNames.GlovePad_ShowItemIsNotAdequateTip)]
public sealed class GlovePad_ShowItemIsNotAdequateTip : AEvent<Action<bool>>
{
    /// <summary>
    /// Without an active pad the callback is not run at all, so a caller must not wait for an
    /// answer.
    /// </summary>
    public override void Run(Action<bool> callback) => GlovePad.Active()?.ShowItemIsNotAdequateTip(callback);
}

[Event(EventNames.GlovePad_ShowItemSource)]
public sealed class GlovePad_ShowItemSource : AEvent
{
    public override void Run() => GlovePad.Active()?.ShowItemSource();
}

[Event(EventNames.GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData)]
public sealed class GlovePad_TabPadGloveRunesPadRefreshEquipRunesListData : AEvent
{
    /// <summary>
    /// Asks Active and not Showing, so the runes tab is refreshed even while another tab is in
    /// front; the page tag handler below does the same.
    /// </summary>
    public override void Run() => GlovePad.Active()?.TabPad_GloveRunesPad?.RefreshEquipGloveRunesUiListData();
}

[Event(EventNames.GlovePad_TabPadGloveRunesPadRefreshOpenPageTopTagData)]
public sealed class GlovePad_TabPadGloveRunesPadRefreshOpenPageTopTagData : AEvent<int>
{
    public override void Run(int page) => GlovePad.Active()?.TabPad_GloveRunesPad?.RefreshOpenPageTopTagData(page);
}

[Event(EventNames.GlovePad_TabPadGloveUpGradePadPlayExpSuccess)]
public sealed class GlovePad_TabPadGloveUpGradePadPlayExpSuccess : AEvent
{
    /// <summary>
    /// A tab that is no longer valid is turned into null by the selector, before Showing reads its
    /// IsShowing.
    /// </summary>
    public override void Run() =>
        GlovePad.Showing(pad => pad.TabPad_GloveUpGradePad is { IsValid: true } tab ? tab : null)?.PlayExpSuccessClip();
}

[Event(EventNames.GlovePad_TabPadGloveUpGradePadRefreshComData)]
public sealed class GlovePad_TabPadGloveUpGradePadRefreshComData : AEvent<int>
{
    public override void Run(int tag) => GlovePad.Showing(pad => pad.TabPad_GloveUpGradePad)?.RefreshComData(tag);
}

[Event(EventNames.GlovePad_TabPadGloveUpGradePadRefreshModel)]
public sealed class GlovePad_TabPadGloveUpGradePadRefreshModel : AEvent
{
    public override void Run() =>
        GlovePad
            .Showing(pad => pad.TabPad_GloveUpGradePad is { IsValid: true } tab ? tab : null)
            ?.RefreshGloveModelData();
}

[Event(EventNames.GlovePad_UpdateGradeOnClickCostItem)]
public sealed class GlovePad_UpdateGradeOnClickCostItem : AEvent<UiEvent>
{
    /// <summary>
    /// End of the path that begins with a click on a held experience item in RefreshCostList: the
    /// event brings the click back to the active pad's upgrade tab.
    /// </summary>
    public override void Run(UiEvent click) =>
        GlovePad.Active()?.TabPad_GloveUpGradePad?.OnClickUpGradeCostItemEvent(click);
}
