/*
 * Works on clones of the rune bag, so a choice can be undone without touching the real counts.
 * ShowComponent clones the bag and draws the cost; OnClickBagItem moves one piece to the chosen
 * runes, and a click on a chosen cell moves it back. Either move ends in Redraw, which adds up the
 * chosen runes' worth and looks up what that sum may bring. One clone can stand in both lists as
 * the same object, its Num counting the pieces still in the bag's list. OnWishBtn checks number
 * and cost, then sends the backpack ids.
 */
namespace QKHF;

/// <summary>
/// The rune wish: three to six runes chosen from the bag are given up, and the sum of their worth names the runes that
/// the wish may bring; the wish burns a candle. Chosen runes leave the bag's list until they are given back.
/// </summary>
public sealed class GloveRuneWishTip : UIComponentBase
{
    private const string Sheet = "glove";
    private const string RuneSheet = "glove_rune";
    private const int MostRunes = 6;
    private const int FewestRunes = 3;
    /// <summary>
    /// Key of the constant list that starts with the cost item's id and its count.
    /// </summary>
    private const int WishCostKey = 8;

    private readonly GlovePadViews.GloveRuneWishTip view;
    private readonly List<BagItem> _consumeRuneItems = new(10);
    private readonly List<BagItem> _obtainRuneItems = new(10);
    private List<BagItem>? _showBagList;
    private readonly List<long> _tempIds = new(10);

    public GloveRuneWishTip(Widget self, GUIPadBase pad)
        : base((Panel)self, pad)
    {
        view = new GlovePadViews.GloveRuneWishTip(self);
        Init();
        view.Title.Text = GameHelper.GetLanText(Sheet, "runewishTipTitle");
        SetConsumeRuneDes(GameHelper.GetLanText(Sheet, "extraConsumeRuneDes"));
        SetObtainRuneDes(GameHelper.GetLanText(Sheet, "obtainRuneDes"));
        SetWishBtnTitle(GameHelper.GetLanText(Sheet, "wishbtntitle"));
        SetCloseBtnTitle(GameHelper.GetLanText(Sheet, "closewishbtntitle"));
        view.WishBtn.Clicked.Set(OnWishBtn);
        Self.Visible = false;
    }

    /// <summary>
    /// Hands out the live list, so a caller's changes alter what can be chosen.
    /// </summary>
    public List<BagItem> ShowBagItemsList => _showBagList ??= [];

    public IReadOnlyList<BagItem> ConsumeRuneItems => _consumeRuneItems;

    public IReadOnlyList<BagItem> ObtainRuneItems => _obtainRuneItems;

    public override void ShowComponent()
    {
        base.ShowComponent();
        InitUiList();
        SetBagList();
        SetCostList();
        SetDes(GameHelper.GetLanText(Sheet, "runewish_wishdes"));
    }

    /// <summary>The chosen runes go back to the bag's list.</summary>
    public override void CloseComponent()
    {
        base.CloseComponent();
        // A stack of 3 chosen in full left the list with Num 1. Its first return adds it again at
        // 1, and the next two raise it to 2 and 3. No sorting is needed, as ShowComponent clones
        // the bag anew.
        foreach (var item in _consumeRuneItems)
        {
            if (ShowBagItemsList.Contains(item))
                item.Num++;
            else
                ShowBagItemsList.Add(item);
        }

        ClearData();
    }

    public void SetOnClickRuneWishCloseBtnEvent(Action callback)
    {
        // Neither button closes the tip by itself; the callback has to do it.
        view.CloseBtn.Clicked.Set(callback);
        view.CloseRuneWishBtn.Clicked.Set(callback);
    }

    /// <summary>
    /// Copies of the rune bag's stacks: choosing a rune counts it off the copy, so the bag itself keeps its counts until
    /// the wish is made.
    /// </summary>
    public void SetBagList()
    {
        ShowBagItemsList.Clear();
        // Fresh clones carry full counts and know nothing of runes already chosen, so the chosen
        // list should be empty by then; CloseComponent and ClearData empty it.
        ShowBagItemsList.AddRange(TabPad_GloveRunesPad.SortedBag().Select(item => item.CloneBagItem()));
    }

    public void RefreshBagList() => SetBagList();

    public void ClearData()
    {
        _consumeRuneItems.Clear();
        _obtainRuneItems.Clear();
    }

    public void InitUiList()
    {
        // Blanks the cells directly, because RefreshConsumeRuneUiListData would also raise the
        // bag's refresh event.
        foreach (var cell in view.ConsumeRuneUiList.Children.Concat(view.ObtainRuneUiList.Children))
            new GUIBagItem(cell).SetValue(null);
    }

    public void SetCostList()
    {
        // With fewer than two numbers in the constant, the cost display stays as it was.
        if (ConstantText.ExtList(WishCostKey) is not [var itemId, var count, ..])
            return;

        var cost = BagItem.Of(itemId, count);
        SetCostItemName(cost.GetItemName());
        var have = ItemHelper.GetItemCount(itemId, 0);
        SetCostItemCount(
            GameHelper.UseTextColor(
                have < count ? ProItem.Red : ProItem.Green,
                string.Format(GameHelper.GetLanText(Sheet, "runewishtipcostitemcount"), have, count)
            )
        );
        GloveCost.Draw(view.CostList, [cost], false);
    }

    public void OnClickBagItem(BagItem? item)
    {
        // Tested before the item, so with six runes chosen the limit is told even for a click on
        // an empty cell.
        if (_consumeRuneItems.Count >= MostRunes)
        {
            GameHelper.ShowTip_OperationTips(RuneSheet, "consumeItemMoreThanSix");
            return;
        }

        if (item?.ItemConfig is not { } row)
            return;

        // The worth of the runes adds up to the lookup key in SetObtainList, so a rune worth less
        // than 1 has nothing to give.
        if (row.EFFECT_VALUE < 1)
        {
            GameHelper.ShowTip_OperationTips(RuneSheet, "cantcompose");
            return;
        }

        if (ShowBagItemsList.Contains(item))
        {
            // Num does not fall to 0; the last piece leaves the list instead. A stack of 2 goes to
            // 1 on the first choice and is removed on the second, while the chosen list then holds
            // the same object twice.
            if (item.Num > 1)
                item.Num--;
            else
                ShowBagItemsList.Remove(item);
        }

        _consumeRuneItems.Add(item);
        Redraw();
    }

    private void Redraw()
    {
        RefreshConsumeRuneUiListData();
        // Must come before the obtainable cells are drawn, or they would show the result of the
        // previous choice.
        SetObtainList();
        RefreshObtainRuneUiListData();
    }

    public void RefreshConsumeRuneUiListData()
    {
        var cells = view.ConsumeRuneUiList.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = new GUIBagItem(cells[i]);
            cell.SetValue(_consumeRuneItems.ElementAtOrDefault(i));
            cell.SetSpecialNum("", false, false);
            // OnClickConsumeCell reads this position back to find the rune.
            cells[i].Data = i;
            cells[i].Clicked.Set(OnClickConsumeCell);
        }

        // A choice also changes the bag's list, so the runes tab is asked to refresh its bag; the
        // handler acts only while that tab shows.
        MainGame.EventSystem.Run(EventNames.GlovePad_RefreshRunesBagItem);
    }

    private void SetObtainList()
    {
        // Emptied before the checks, so that too few runes or a sum without a row shows nothing
        // instead of the last result.
        _obtainRuneItems.Clear();
        // Three runes worth 2, 3 and 4 give the key 9, and the row under 9 names the runes.
        var key = _consumeRuneItems.Sum(item => item.ItemConfig?.EFFECT_VALUE ?? 0);
        if (
            _consumeRuneItems.Count < FewestRunes
            || LoadConfigManager.GloveHCContainer?.dict.GetValueOrDefault(key) is not { TARGET_INFO.Length: > 0 } row
        )
            return;

        // Entries are parted by semicolons and the first comma field is the item id: 11,1;12,1
        // gives items 11 and 12.
        foreach (var entry in row.TARGET_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries))
            _obtainRuneItems.Add(BagItem.Of(entry.Split(',')[0].ToInt()));
    }

    public void RefreshObtainRuneUiListData()
    {
        var cells = view.ObtainRuneUiList.Children;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = new GUIBagItem(cells[i]);
            var item = _obtainRuneItems.ElementAtOrDefault(i);
            cell.SetValue(item);
            cells[i].Data = i;
            // The item belongs to this pass of the loop, so each handler keeps its own rune; that
            // of an empty cell does nothing.
            cells[i]
                .Clicked.Set(click =>
                {
                    if (item is not null)
                        MainGame.EventSystem.Run<BagItem, Widget?>(
                            EventNames.ItemTipsPad_ShowTips,
                            item,
                            click.Sender as Widget
                        );
                });
        }
    }

    /// <summary>Gives one chosen rune back to the bag's list, at its sorted place.</summary>
    private void OnClickConsumeCell(UiEvent click)
    {
        // An empty cell's position lies past the chosen runes and finds none, so only the redraw
        // follows.
        if ((click.Sender as Widget)?.Data is int index && _consumeRuneItems.ElementAtOrDefault(index) is { } item)
        {
            if (ShowBagItemsList.Contains(item))
                item.Num++;
            else
                ShowBagItemsList.Add(item);
            // ToList must run the query before the list is cleared; left lazy, it would read an
            // empty list.
            var sorted = ShowBagItemsList
                .OrderByDescending(entry => entry.GloveRuneProScore(1))
                .ThenByDescending(entry => entry.ItemConfig?.QUALITY ?? 0)
                .ToList();
            ShowBagItemsList.Clear();
            ShowBagItemsList.AddRange(sorted);
            // Takes out one entry only: a stack chosen twice stays chosen once.
            _consumeRuneItems.Remove(item);
        }

        Redraw();
    }

    private void OnWishBtn()
    {
        if (_consumeRuneItems.Count < FewestRunes)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "wishtip_wishconsume");
            return;
        }

        if (!GloveCost.Covered())
            return;

        _tempIds.Clear();
        // A stack chosen more than once sends its id as often: stack 7 twice and stack 9 once give
        // 7, 7, 9.
        _tempIds.AddRange(_consumeRuneItems.Select(item => item.PlayerBackpackID));
        CServicesGlove.SendGloveSynThetize(_tempIds);
    }

    public void SetDes(string text) => view.Des.Text = text;

    public void SetWishBtnTitle(string text) => view.WishBtn.Text = text;

    public void SetCloseBtnTitle(string text) => view.CloseRuneWishBtn.Text = text;

    public void SetConsumeRuneDes(string text) => view.ConsumeRuneDes.Text = text;

    public void SetObtainRuneDes(string text) => view.ObtainRuneDes.Text = text;

    public void SetCostItemName(string text) => view.CostItemName.Text = text;

    public void SetCostItemCount(string text) => view.CostItemCount.Text = text;
}
