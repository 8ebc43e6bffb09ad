/*
 * Shows an inlaid rune beside its next level and sends the request to raise it. The rune must be
 * handed over with SetBagItem before ShowComponent, because showing runs RefreshData, which loads
 * the two config rows and draws both runes, the cost and the attributes from them. While drawing,
 * RefreshBagItem notes a cost that the bag does not cover in MissBagItemObj and MissBagItem.
 * OnUpLevelBtnEvent reads that pair to choose between pointing at the item's source and sending
 * the request. Closing clears all this shared state, so the rune has to be set again before the
 * next showing.
 */
namespace QKHF;

/// <summary>An inlaid rune at its level and the next, what rises, and the runes of its kind that raising it takes.</summary>
public sealed class GloveRunesUpLevelTip : UIComponentBase
{
    private const string Sheet = "glove";
    private const string Colon = ": ";

    private readonly GlovePadViews.GloveRunesUpLevelTip view;
    private BagItem? bagItem;
    private Config_quantao_runes_level? curRuneConfig;
    /// <summary>
    /// Null when the config has no row for the level above; the top-level page, title and texts all
    /// follow from that.
    /// </summary>
    private Config_quantao_runes_level? nextRuneConfig;
    /// <summary>
    /// The item and count that one raise takes, set by RefreshData and handed to GetNeedRuneItem on
    /// the click.
    /// </summary>
    private BagItem? costBagItem;

    public GloveRunesUpLevelTip(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        view = new GlovePadViews.GloveRunesUpLevelTip(self);
        Init();
        view.TopLevelDes.Text = GameHelper.GetLanText(Sheet, "runeuplevel_topleveldes");
        view.UpLevelDes.Text = GameHelper.GetLanText(Sheet, "runeuplevel_upleveldes");
        view.Costdes.Text = GameHelper.GetLanText(Sheet, "runeuplevel_costdes");
        view.Title.Text = GameHelper.GetLanText(Sheet, "gloveruneupleveltipname");
        view.CloseBtn.Clicked.Set(CloseComponent);
        view.UpLevelBtn.Clicked.Set(OnUpLevelBtnEvent);
        Self.Visible = false;
    }

    /// <summary>
    /// The cell that was drawn short, kept so that the source tip can be shown beside it; null
    /// while the cost is covered.
    /// </summary>
    public Widget? MissBagItemObj { get; private set; }

    public BagItem? MissBagItem { get; private set; }

    public void SetBagItem(BagItem item) => bagItem = item;

    public override void ShowComponent()
    {
        base.ShowComponent();
        RefreshData();
    }

    public override void CloseComponent()
    {
        // The base closes first and the state goes after it; from then on RefreshData and the
        // button return early, since bagItem is null.
        base.CloseComponent();
        ResetData();
    }

    public void ResetData()
    {
        (bagItem, curRuneConfig, nextRuneConfig, costBagItem) = (null, null, null, null);
        (MissBagItemObj, MissBagItem) = (null, null);
    }

    /// <summary>Redraws the tip when it is open, as when the bag has changed under it.</summary>
    public void RefreshIfShown()
    {
        if (IsShow())
            RefreshData();
    }

    public void RefreshData()
    {
        if (bagItem is null)
            return;

        // The cells are all drawn anew, so a cost covered since the last drawing is no longer short.
        (MissBagItemObj, MissBagItem) = (null, null);

        view.CurRuneName.Text = bagItem.ItemName;
        view.NextRuneName.Text = bagItem.ItemName;
        curRuneConfig = LoadConfigHelper.GetGloveRunesData(bagItem.ItemId, bagItem.GloveRuneLevel);
        // The lookup is by item and level, so a rune at level 4 asks for the row of level 5.
        nextRuneConfig = LoadConfigHelper.GetGloveRunesData(bagItem.ItemId, bagItem.GloveRuneLevel + 1);
        if (curRuneConfig is not null)
        {
            RefreshBagItem(view.CurRuneItem, Rune(bagItem.GloveRuneLevel));
            if (nextRuneConfig is not null)
                RefreshBagItem(view.NextRuneItem, Rune(bagItem.GloveRuneLevel + 1));
        }

        // Only the first cost entry is used, and it needs at least an id and a count. Without one,
        // as at the top level, the rune itself stands in with a count of 0, which RefreshBagItem
        // draws without numbers and never marks as short.
        costBagItem = nextRuneConfig?.COST_ITEM is [[var id, var count, ..], ..]
            ? BagItem.Of(id, count)
            : BagItem.Of(bagItem.ItemId, 0);
        RefreshBagItem(view.CostItem, costBagItem);
        // Page 1 is the top-level form and page 0 the form with a next level.
        SetTypeCtrl(nextRuneConfig is null ? 1 : 0);
        SetButton(
            GameHelper.GetLanText(
                Sheet,
                nextRuneConfig is null ? "runeuplevel_topleveltitle" : "runeuplevel_upleveltitle"
            )
        );
        FillAttributes();
    }

    private BagItem Rune(int level)
    {
        // The rune itself is shown, not counted: only the cost is.
        var rune = BagItem.Of(bagItem!.ItemId, 0);
        rune.GloveRuneLevel = level;
        return rune;
    }

    private void FillAttributes()
    {
        // Without a current row the list is emptied, and the loop below does nothing.
        var pairs = curRuneConfig?.PRO ?? [];
        view.ProUiList.Count = pairs.Count;
        var gain = 0;
        // Bounded by the cells as well as the pairs, so a list that has made fewer children is not
        // read past its end.
        for (var i = 0; i < pairs.Count && i < view.ProUiList.Children.Count; i++)
        {
            if (pairs[i] is not [var key, var value, ..])
                continue;

            var row = (Panel)view.ProUiList.Children[i];
            var name = AttrHelper.GetAttName(key) + Colon;
            if (nextRuneConfig is not null)
            {
                // The next value is found by its place in the row and not by its key, so both
                // levels must list their attributes in the same order.
                if (nextRuneConfig.PRO.ElementAtOrDefault(i) is not [_, var after, ..])
                    continue;

                row.Child("curPro")?.Text = name + AttrHelper.GetAttStrByKey(key, value);
                row.Child("nextPro")?.Text = name + AttrHelper.GetAttStrByKey(key, after);
            }
            else
            {
                row.Child("curPro")?.Text = name + AttrHelper.GetAttStrByKey(key, value);
                row.Child("nextPro")?.Text = name + GameHelper.GetLanText(Sheet, "runeuplevel_toplevel");
            }
        }

        // The gain is the next row's power less the current one's, say 150 - 120 = 30. At the top
        // level it stays 0, which hides the text.
        if (nextRuneConfig is not null)
            gain = AttrHelper.GetCombatList(nextRuneConfig.PRO) - AttrHelper.GetCombatList(curRuneConfig?.PRO);
        SetNextCombat(gain);
    }

    /// <summary>Shows the item; one with a count shows held/needed, red and remembered when short.</summary>
    public void RefreshBagItem(Widget? cell, BagItem? item)
    {
        if (cell is null || item is null)
            return;

        var shown = new GUIBagItem(cell);
        shown.SetValue(item);
        // A count of 0 means the item is only shown: the number is blanked and the bag is not
        // asked.
        if (item.Num == 0)
        {
            shown.SetSpecialNum("", false, false);
            return;
        }

        // With 3 held and 5 needed the cell reads 3/5 with the 3 in red; with 5 or more held the
        // first number is green.
        var have = ItemHelper.GetItemCount(item.ItemId, 0);
        if (have < item.Num)
        {
            shown.SetSpecialNum(GameHelper.UseTextColor(ProItem.Red, $"{have}") + $"/{item.Num}", showStr: true);
            (MissBagItemObj, MissBagItem) = (cell, item);
        }
        else
        {
            shown.SetSpecialNum(GameHelper.UseTextColor(ProItem.Green, $"{have}") + $"/{item.Num}", showStr: true);
        }
    }

    public void OnUpLevelBtnEvent()
    {
        if (costBagItem is null || bagItem is null)
            return;

        // A short cost ends the click here: the player gets a message and the item's source, and
        // no request is sent.
        if (MissBagItemObj is not null && MissBagItem is not null)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "runeuplevel_itemnotenoughtip");
            MainGame.EventSystem.Run<BagItem, Widget?, bool>(
                EventNames.ItemTipsPad_ShowTipsSource,
                MissBagItem,
                MissBagItemObj,
                true
            );
            return;
        }

        // GetNeedRuneItem picks the ids to spend and also tells whether the player must confirm
        // first; when it returns true the request waits for the dialog.
        var levelled = GameDataManager.GloveData.GetNeedRuneItem(costBagItem, out var ids);
        // Taken before the dialog opens, so the confirmation still sends this glove and slot if
        // the tip has been closed and bagItem cleared meanwhile.
        var (type, pos) = (GameDataManager.GloveData.CurEquipTypeId, bagItem.GloveRunePos);
        if (!levelled)
        {
            CServicesGlove.SendGloveRunesUpLevel(type, pos, ids);
            return;
        }

        GameHelper.ShowTip_Dialog(
            GameHelper.GetLanText(Sheet, "runeuplevel_Dialogtitle"),
            GameHelper.GetLanText(Sheet, "runeuplevel_DialogContent"),
            () => CServicesGlove.SendGloveRunesUpLevel(type, pos, ids)
        );
    }

    public void SetNextCombat(int gain) => GloveCost.SetNextCombat(view.NextCombat, gain);

    /// <summary>
    /// The index is written only when it differs, so redrawing the same state does not set the
    /// controller again.
    /// </summary>
    public void SetTypeCtrl(int page)
    {
        if (view.TypeCtrl.Index != page)
            view.TypeCtrl.Index = page;
    }

    public void SetButton(string title) => view.UpLevelBtn.Text = title;
}
