/*
 * Keeps two things in step: the card items on offer, in the same order as the list on screen, and
 * the backpack ids of those picked. RefreshInfo rebuilds the offer from the bag and the card table
 * and puts earlier picks back. Item and quality clicks work through the list's selection, from
 * which SetSelectCards derives the ids and the experience total, so it has to run after each
 * change of selection. The start button asks for confirmation before the picked ids are sent.
 */
namespace QKHF;

/// <summary>
/// Turns spare card items into card experience: the card items held for owned cards, picked one by one or by quality,
/// what they are worth, and the request with the picked bag entries. Items of an item-page card stay until the card
/// is at its highest level, since they raise it.
/// </summary>
public sealed class CardDecomposComponent(Panel self) : UIComponentBase(self)
{
    public const int CardItemType = 22000;
    private const int QualityButtons = 5;
    /// <summary>
    /// Counted down by the button index, so the five buttons cover qualities 7 to 3.
    /// </summary>
    private const int HighestQuality = 7;
    private const int SourceItemConstant = 2548;

    private CollectPadViews.DecomposComponent view = null!;
    private string _noSelectItemTip = "";
    private string _tipDecomposDes = "";

    public CollectMainComponent? mainComponent { get; set; }

    /// <summary>
    /// Holds backpack ids, not list indices, so the picks can be found again after cardBagItems is
    /// rebuilt in another order.
    /// </summary>
    public List<long> _plyerBackPackId { get; } = [];

    public List<BagItem> cardBagItems { get; } = [];

    private static CollectData Data => GameDataManager.collectData;

    public void SetMain(CollectMainComponent main) => mainComponent = main;

    protected override void Init_BindingComponent() => view = new CollectPadViews.DecomposComponent(Self);

    protected override void InitEvent()
    {
        view.CardItemList.Renderer = CardItemRenderer;
        view.CardItemList.ItemClicked.Set(SetSelectCards);
        view.CheckBtnList.Renderer = CheckBtnRenderer;
        view.CheckBtnList.ItemClicked.Set(OnClickCheckBtn);
        view.CheckBtnList.Count = QualityButtons;
        view.GetPathBtn.Clicked.Set(OnClickGetPath);
        view.StartDecomposBtn.Clicked.Set(OnClickStartDecompos);
        view.CloseFenjie.Clicked.Set(() => mainComponent?.SetUIType(CollectMainComponent.NoOverlay));
    }

    protected override void InitLanguage()
    {
        view.GetPathBtn.Title = CollectSystem.Text("CardGetPathBtn");
        view.StartDecomposBtn.Title = CollectSystem.Text("startDecomposBtn");
        _noSelectItemTip = CollectSystem.Text("noSelectItemTip");
        _tipDecomposDes = CollectSystem.Text("tipDecomposDes");
    }

    /// <summary>Opens with every item and every quality picked.</summary>
    public override void OnShow()
    {
        base.OnShow();
        RefreshInfo();
        for (var i = 0; i < cardBagItems.Count; i++)
            view.CardItemList.Select(i);
        for (var i = 0; i < QualityButtons; i++)
            view.CheckBtnList.Select(i);
        view.CardItemList.Scroller.ScrollToStart();
        SetSelectCards();
    }

    public override void Refresh()
    {
        base.Refresh();
        RefreshInfo();
    }

    /// <summary>
    /// An item without a config row compares null with the type and is left out.
    /// </summary>
    private static List<BagItem> GetItemByType(int type) =>
        [.. PadDataManager.PadPetData.PetStoneBagItem.Values.Where(item => item.ItemConfig?.TYPE == type)];

    /// <summary>
    /// Lists the card items on offer. The picks follow the bag entries, not the places in the list: an item that the
    /// player left out must not become picked because the items before it were decomposed and it moved up.
    /// </summary>
    private void RefreshInfo()
    {
        // Copied before anything is rebuilt, because SetSelectCards at the end clears
        // _plyerBackPackId and fills it from the new selection.
        HashSet<long> picked = [.. _plyerBackPackId];
        cardBagItems.Clear();
        var items = GetItemByType(CardItemType);
        foreach (var (cardId, rows) in LoadConfigManager.TujianCardContainer?.Dic ?? [])
        {
            // The first row stands for the whole card; a card that is not activated offers
            // nothing.
            if (rows.FirstOrDefault() is not { } card || !Data.CardIsActivatById(cardId))
                continue;
            // A next row means the card can still rise, so its items are held back from the offer.
            if (card.TYPE == CollectSystem.ItemCardPage && Data.GetCardCofById(cardId, next: true) is not null)
                continue;
            cardBagItems.AddRange(items.Where(item => item.ItemConfig?.ITEM_ID == card.HEAD_ICON));
        }

        view.CardItemList.Count = cardBagItems.Count;
        // Old selected indices would point at different items in the rebuilt list, so they go
        // before the picks are restored by id.
        view.CardItemList.ClearSelection();
        for (var i = 0; i < cardBagItems.Count; i++)
            if (picked.Contains(cardBagItems[i].PlayerBackpackID))
                view.CardItemList.Select(i);
        SetSelectCards();
    }

    private void CardItemRenderer(int index, Widget cell)
    {
        if (index < cardBagItems.Count && cell is Panel panel)
            UpdateBagItemShow(panel, cardBagItems[index]);
        cell.Name = $"cardItem{index}";
        // Cells and quality buttons carry their index in Data; OnClickCheckBtn reads it back from
        // there.
        cell.Data = index;
    }

    private static void UpdateBagItemShow(Panel cell, BagItem? item)
    {
        if (item?.ItemConfig is not { } row)
            return;
        cell.Child("bnd")?.Visible = item.IsBinding == 1;
        var icon = GUIHelper.GetAllIconUrl(row.ICON);
        // A missing picture falls back to a general icon.
        cell.Child<ImageLoader>("icon")?.Url = Pictures.Exists(icon) ? icon : GUIHelper.GetAllIconUrl("item_001");
        cell.Child<ImageLoader>("quality")?.Url = GUIHelper.GetCommonUrl(ItemHelper.GetItemQualColorName(row.QUALITY));
        cell.Child("count")?.Text = item.Num > 1 ? $"{item.Num}" : "";
    }

    private static void CheckBtnRenderer(int index, Widget cell)
    {
        cell.Text = CollectSystem.Text($"CheckBtnQuality{index}");
        cell.Name = $"quality{index}";
        cell.Data = index;
    }

    private void OnClickCheckBtn(UiEvent click)
    {
        if (click.Data is not Widget { Data: int index })
            return;
        // The button's present state in the list decides the direction: selected picks its
        // quality, unselected puts it back.
        CheckQualityCards(index, view.CheckBtnList.SelectedIndices.Contains(index));
        SetSelectCards();
    }

    /// <summary>Button i stands for quality 7 − i: its items are picked or put back together.</summary>
    public void CheckQualityCards(int index, bool select)
    {
        // Index 0 gives quality 7 and index 4 gives 3; an index outside the buttons gives 0.
        var quality = index is >= 0 and < QualityButtons ? HighestQuality - index : 0;
        for (var i = 0; i < cardBagItems.Count; i++)
            if (cardBagItems[i].ItemConfig is { } row && row.QUALITY == quality)
                view.CardItemList.Select(i, select);
    }

    private void SetSelectCards()
    {
        _plyerBackPackId.Clear();
        long sum = 0;
        foreach (var index in view.CardItemList.SelectedIndices)
        {
            // A selected index beyond the current items is skipped rather than read.
            if (index >= cardBagItems.Count)
                continue;
            var item = cardBagItems[index];
            _plyerBackPackId.Add(item.PlayerBackpackID);
            // Widened to long before multiplying, so large stacks do not overflow int. A value of
            // 50 with 3 in the stack adds 150.
            sum += (long)(item.ItemConfig?.EFFECT_VALUE ?? 0) * item.Num;
        }

        view.DecomposExp.SetVariable("num", sum);
    }

    private void OnClickStartDecompos()
    {
        if (_plyerBackPackId.Count == 0)
        {
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, _noSelectItemTip);
            return;
        }

        // Only the confirm callback sends; it reads the picks at that moment, so a refresh while
        // the dialog is open changes what goes out.
        GameHelper.ShowTip_Dialog("", _tipDecomposDes, SendDecompos);
    }

    private void SendDecompos() => CServicesPlayer.SendDecomposeHandBook([.. _plyerBackPackId]);

    private void OnClickGetPath()
    {
        var item = BagItem.Create(0, LoadConfigManager.GetCommonConstant(SourceItemConstant));
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTips, item, (Widget)view.GetPathBtn);
    }
}
