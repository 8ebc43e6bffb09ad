/*
 * Shows one page of collectible cards as a filtered grid beside the details of the chosen card,
 * and sends requests to open or raise it. SetInfo picks the page, ChangeItemList builds the id
 * list for a filter and chooses its first card, and a click on a cell chooses another; both end in
 * RefreshSelectInfo, which reads the level and table rows again and fills the details. The chosen
 * id, the id list and the dot flags, which run parallel to that list, are the shared state.
 * CardItem is a thin writer that the grid's renderer points at one cell after another.
 */
using System.Globalization;
using System.Text;

namespace QKHF;

/// <summary>
/// The cards of one card page, filtered to all, owned or not owned; the chosen card's picture, level and attributes
/// now and at the next level, with the card experience or the items that level costs; and the buttons that open or
/// raise it and open the card targets and the decomposition.
/// </summary>
public sealed class CardComponent(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Pages of the IsOpen controller, chosen in RefreshSelectInfo; 0 stands for a card not owned
    /// yet.
    /// </summary>
    private const int HighestState = 3;
    private const int ItemPageOwned = 2;
    private const int Owned = 1;
    private const string Red = CollectSystem.ShortColour;
    private const string Green = CollectSystem.EnoughColour;

    private CollectPadViews.CardComponent view = null!;
    private GUIBagItem needBagItem = null!;
    /// <summary>
    /// One writer serves the whole grid: Init points it at the cell being drawn, so it must be
    /// called before the setters.
    /// </summary>
    private readonly CardItem cardItem = new();
    private string _maxLevelTip = "";
    private string _cardExp = "";
    private string _noExp = "";
    private string _noItemCount = "";

    public CollectMainComponent? mainComponent { get; set; }

    public List<int> _cardBaseIdList { get; private set; } = [];

    /// <summary>
    /// Menu key to the dots that it lights; SetObjRed walks it.
    /// </summary>
    public Dictionary<int, List<Widget>> RedBindDic { get; } = [];

    public int _page { get; private set; }

    /// <summary>
    /// One flag per entry of _cardBaseIdList, in the same order, so it has to be rebuilt whenever
    /// that list changes.
    /// </summary>
    public List<bool> cardItemReds { get; } = [];

    /// <summary>
    /// Row of the level owned now, null when there is none, as for a card not opened yet.
    /// </summary>
    public Config_tujian_card? _curSelectCardCof { get; private set; }

    public Config_tujian_card? _nextSelectCardCof { get; private set; }

    public int _curnSelectCardId { get; private set; }

    public Config_tujian_card? _tempSelectCardCof { get; private set; }

    private static CollectData Data => GameDataManager.collectData;

    private static string Text(string key) => CollectSystem.Text(key);

    public void SetMain(CollectMainComponent main) => mainComponent = main;

    public override void Init()
    {
        base.Init();
        // Comes after the base call because it looks the dots up through view, which
        // Init_BindingComponent assigns.
        BlindAllRed();
    }

    private void BlindAllRed()
    {
        RedBindDic[CollectSystem.CardOpenMenu] = [Dot(view.OpenCardBtn)];
        RedBindDic[CollectSystem.CardLevelMenu] = [Dot(view.UpStarsBtn)];
        RedBindDic[CollectSystem.CardTargetMenu] = [Dot(view.MubiaoBtn)];
        RedBindDic[CollectSystem.CardDecomposeMenu] = [Dot(view.DecomposBtn)];
    }

    /// <summary>
    /// A button without a dot of its own stands in for it, so lighting then applies to the whole
    /// button.
    /// </summary>
    private static Widget Dot(Button button) => button.Child("red") ?? button;

    protected override void Init_BindingComponent()
    {
        view = new CollectPadViews.CardComponent(Self);
        needBagItem = new GUIBagItem(view.NeedItem);
        CollectModeMenu.Bind(
            view.DropDownListComponentView.DropDownList,
            view.DropDownBtn,
            view.DropDownListComponent,
            view.ShowDropDown,
            ChangeItemList
        );
    }

    protected override void InitEvent()
    {
        view.OpenCardBtn.Clicked.Set(OnClickOpenCardBtn);
        view.DecomposBtn.Clicked.Set(() => mainComponent?.SetUIType(CollectMainComponent.DecomposeOverlay));
        view.UpStarsBtn.Clicked.Set(OnClickUpStarsBtn);
        view.MubiaoBtn.Clicked.Set(() => mainComponent?.SetUIType(CollectMainComponent.TargetOverlay));
        view.ItemList.ItemClicked.Set(OnClickCardItem);
        view.ItemList.Renderer = CardItemRenderer;
    }

    protected override void InitLanguage()
    {
        _noExp = Text("noExp");
        view.DecomposBtn.Title = Text("decomposBtn");
        view.UpStarsBtn.Title = Text("upStarsBtn");
        view.OpenCardBtn.Title = Text("openCardBtn");
        view.MubiaoBtn.Title = Text("mubiaoBtn");
        _maxLevelTip = Text("maxLevelTip");
        _cardExp = Text("cardExp");
        _noItemCount = GameHelper.GetLanText("common", "NoEngoughItem");
    }

    public override void OnShow()
    {
        base.OnShow();
        view.ItemList.Scroller.ScrollToStart();
    }

    /// <summary>
    /// Shows a card page. The page shown before keeps its filter and its chosen card, brought up to date: card items
    /// and the cards' dots may have come while another view of the pad was shown, such as a handbook star's reward.
    /// </summary>
    public void SetInfo(int page)
    {
        // _page starts at 0, so a first call with any other number takes the path below and loads
        // the list.
        if (page == _page)
        {
            Refresh();
            SetAllServiceRed();
            return;
        }

        // Set before the filter runs, because the id lists are fetched for _page.
        _page = page;
        ChangeItemList(0);
    }

    public void SelectFirstMode() => ChangeItemList(0);

    public void ChangeItemList(int mode)
    {
        // 0 lists all cards, 1 the owned and 2 those not owned; any other mode keeps the present
        // list.
        _cardBaseIdList = mode switch
        {
            2 => Data.AllNoActivatCardIds(_page),
            1 => Data.AllActivatCardIds(_page),
            0 => Data.GetAllBaseCardIdsByPage(_page),
            _ => _cardBaseIdList,
        };
        view.DropDownBtn.Title = CollectModeMenu.ModeName(mode);
        // An empty result chooses nothing, so the details go on showing the card chosen before.
        if (_cardBaseIdList.Count > 0)
        {
            view.ItemList.SelectedIndex = 0;
            Choose(_cardBaseIdList[0]);
        }

        // The flags are built from the new list, and the button dots from the newly chosen card,
        // so both come after the choice.
        SetCardRed();
        SetObjRed();
    }

    private void Choose(int cardId)
    {
        _curnSelectCardId = cardId;
        _curSelectCardCof = Data.GetCardCofById(cardId, next: false);
        _nextSelectCardCof = Data.GetCardCofById(cardId, next: true);
        SetSelectCardInfo();
    }

    private void CardItemRenderer(int index, Widget cell)
    {
        if (index >= _cardBaseIdList.Count || cell is not Panel panel)
            return;
        var id = _cardBaseIdList[index];
        var card = Data.GetCardBaseCofById(id);
        var level = Data.GetCardLevelById(id);
        cardItem.Init(panel);
        cardItem.SetIcon(card?.UI_NAME ?? "");
        // The index is checked because the flags are filled separately from the ids; a card
        // without a flag is drawn without a dot.
        cardItem.SetRed(index < cardItemReds.Count && cardItemReds[index]);
        cardItem.SetQuality(card?.QUALITY ?? "");
        cardItem.SetOpen(level > 0);
        cardItem.SetLevel(level);
        panel.Name = $"card{id}";
        // The id travels with the cell, and OnClickCardItem reads it back from there.
        panel.Data = card?.ID ?? id;
    }

    private void OnClickCardItem(UiEvent click)
    {
        // Clicks whose widget carries no integer id are ignored.
        if (click.Data is not Widget { Data: int cardId })
            return;
        Choose(cardId);
        // The open and raise dots depend on the chosen card, so they are worked out again after
        // each choice.
        SetObjRed();
    }

    private void SetSelectCardInfo()
    {
        // A card not owned has no current row, so its picture comes from the next one; at the
        // highest level only the current row exists. With neither, the old picture stays.
        _tempSelectCardCof = _curSelectCardCof ?? _nextSelectCardCof;
        if (_tempSelectCardCof is { } shown)
        {
            view.CurnSelectIcon.Url = GUIHelper.GetCollectUrl(shown.UI_NAME);
            view.CurnSelectIconQuality.Url = GUIHelper.GetCollectUrl(shown.QUALITY);
            view.ModeName.Text = GameHelper.GetLanText_ItemName(shown.HEAD_ICON);
        }

        RefreshSelectInfo();
    }

    private void RefreshSelectInfo()
    {
        var level = Data.GetCardLevelById(_curnSelectCardId);
        // Read again although Choose has just done so, because Refresh also comes here after the
        // level may have changed.
        _curSelectCardCof = Data.GetCardCofById(_curnSelectCardId, next: false);
        _nextSelectCardCof = Data.GetCardCofById(_curnSelectCardId, next: true);
        var next = _nextSelectCardCof;
        // The highest level wins over the page. A card at level 2 with a next level gives 2 on the
        // item page and 1 on another page, and one at level 0 gives 0 on either.
        view.IsOpen.Index =
            next is null ? HighestState
            : _page == CollectSystem.ItemCardPage ? (level >= 1 ? ItemPageOwned : 0)
            : level > 0 ? Owned
            : 0;
        view.ModeStarLv.Text = $"{level}";
        view.CardExpProgress.Visible = next is not null;
        view.ExpDes.Visible = next is not null;
        view.UpStarsBtn.Visible = next is not null;
        view.CompleteImage.Visible = next is null;
        SetAttr(next is null);
        // Everything below reads the next level's cost, which the highest level lacks.
        if (next is null)
            return;
        // The cost is text in the form id,count. For "501,3" with two owned the counter reads 2/3
        // in the colour for too few; with three owned it reads 3/3 in the other, as only fewer
        // than needed counts as short.
        if (!string.IsNullOrEmpty(next.COST_ITEM) && next.COST_ITEM.Split(',') is [var item, var count, ..])
        {
            var itemId = Number(item);
            var need = Number(count);
            needBagItem.SetValue(itemId, 1);
            var own = ItemHelper.GetItemCount(itemId, 0);
            var counted = string.Format(CultureInfo.InvariantCulture, own < need ? Red : Green, $"{own}/{need}");
            view.NeedItemName.Text = GameHelper.GetLanText_ItemName(itemId) + "\n" + counted;
        }

        view.CardExpProgress.Show(Data.CardAllExp, next.EXP);
    }

    /// <summary>
    /// Text that is not a whole number, or is outside the range of int, gives 0 instead of an
    /// exception.
    /// </summary>
    private static int Number(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>
    /// Reads id,value pairs divided by semicolons: "1,100;2,50" becomes (1, 100) and (2, 50). Null
    /// gives an empty list, a trailing semicolon does no harm, and an entry without a comma is
    /// dropped.
    /// </summary>
    private static List<(int Id, int Value)> Attributes(string? pairs) =>
        [
            .. (pairs ?? "")
                .Split(';', StringSplitOptions.RemoveEmptyEntries)
                .Select(entry => entry.Split(','))
                .Where(parts => parts.Length >= 2)
                .Select(parts => (Number(parts[0]), Number(parts[1]))),
        ];

    /// <summary>Four columns: names, values now, arrows, values at the next level; the collection experience last.</summary>
    private void SetAttr(bool atHighest)
    {
        var arrow = $"[img]{GUIHelper.GetCommonUrl("数值提示箭头")}[/img]";
        if (_curSelectCardCof is { } current)
        {
            if (!string.IsNullOrEmpty(current.PRO))
            {
                var attributes = Attributes(current.PRO);
                view.AttrComponentView.AttrName.Text = Lines(
                    attributes.Select(a => AttrHelper.GetAttName(a.Id)),
                    _cardExp
                );
                view.AttrComponentView.CurnAttrNum.Text = Lines(
                    attributes.Select(a => AttrHelper.GetAttStrByKey(a.Id, a.Value)),
                    $"{current.TUJIAN_EXP_SHOW}"
                );
            }

            // Clears the two right columns, which could still hold the next level of a card shown
            // earlier.
            if (atHighest)
            {
                view.AttrComponentView.Arrows.Text = "";
                view.AttrComponentView.NextAttrNum.Text = "";
                return;
            }

            if (_nextSelectCardCof is not { PRO.Length: > 0 } upper)
                return;
            var raised = Attributes(upper.PRO);
            // One arrow per attribute and one more for the collection experience, so the arrows
            // stay level with the values beside them.
            view.AttrComponentView.Arrows.Text = Lines(raised.Select(_ => arrow), arrow);
            view.AttrComponentView.NextAttrNum.Text = Lines(
                raised.Select(a => AttrHelper.GetAttStrByKey(a.Id, a.Value)),
                $"{upper.TUJIAN_EXP_SHOW}"
            );
            return;
        }

        // A card not owned takes its names from the first level and shows 0 for each present
        // value.
        if (_nextSelectCardCof is not { PRO.Length: > 0 } first)
            return;
        var opened = Attributes(first.PRO);
        view.AttrComponentView.AttrName.Text = Lines(opened.Select(a => AttrHelper.GetAttName(a.Id)), _cardExp);
        view.AttrComponentView.CurnAttrNum.Text = Lines(opened.Select(_ => "0"), "0");
        view.AttrComponentView.Arrows.Text = Lines(opened.Select(_ => arrow), arrow);
        view.AttrComponentView.NextAttrNum.Text = Lines(
            opened.Select(a => AttrHelper.GetAttStrByKey(a.Id, a.Value)),
            $"{first.TUJIAN_EXP_SHOW}"
        );
    }

    /// <summary>
    /// Ends every line, the last one included, with a newline. The columns are separate texts, so
    /// they line up only when built from equally many entries: two attributes make three lines in
    /// each.
    /// </summary>
    private static string Lines(IEnumerable<string> lines, string last)
    {
        var text = new StringBuilder();
        foreach (var line in lines.Append(last))
            text.Append(line).Append('\n');
        return text.ToString();
    }

    /// <summary>The server decides whether a card opens; the item's sources are shown when it is short.</summary>
    private void OnClickOpenCardBtn()
    {
        // Called only to show where the item comes from; its answer does not hold back the
        // request.
        CheckNeedItem();
        CServicesCard.SendTujianCardUpgrade(_curnSelectCardId);
    }

    /// <summary>
    /// False only when the item is short and its sources have just been shown. True also covers a
    /// missing or unreadable cost and a short item without a listed source, so it does not prove
    /// that enough is owned.
    /// </summary>
    private bool CheckNeedItem()
    {
        if (
            _nextSelectCardCof is not { COST_ITEM.Length: > 0 } next
            || next.COST_ITEM.Split(',') is not [var item, var count, ..]
        )
            return true;
        var itemId = Number(item);
        if (ItemHelper.GetItemCount(itemId, 0) >= Number(count))
            return true;
        if (LoadConfigManager.ItemContainer.dict.GetValueOrDefault(itemId) is not { ITEM_SOURCE.Length: > 0 })
            return true;
        MainGame.EventSystem.Run(
            EventNames.ItemTipsPad_ShowTipsSource,
            needBagItem.BagItem,
            (Widget)view.NeedItem,
            true
        );
        return false;
    }

    private void OnClickUpStarsBtn()
    {
        // Stays null when a request was sent; otherwise it holds the reason shown to the player at
        // the end.
        string? tip = null;
        if (_nextSelectCardCof is not { } next)
            tip = _maxLevelTip;
        else if (_page == CollectSystem.ItemCardPage)
        {
            // An empty cost counts as met. One that lacks a count falls to the other branch and is
            // refused with the item tip.
            if (
                string.IsNullOrEmpty(next.COST_ITEM)
                || (
                    next.COST_ITEM.Split(',') is [var item, var count, ..]
                    && ItemHelper.GetItemCount(Number(item), 0) >= Number(count)
                )
            )
                CServicesCard.SendTujianCardUpgrade(_curnSelectCardId);
            else
            {
                CheckNeedItem();
                tip = _noItemCount;
            }
        }
        else if (Data.CardAllExp >= next.EXP)
            CServicesCard.SendTujianCardUpgrade(_curnSelectCardId);
        else
            tip = _noExp;

        if (tip is not null)
            MainGame.EventSystem.Run(EventNames.MainTipPad_OperationTips, tip);
    }

    /// <summary>
    /// Redraws the grid and the chosen card's details, but does not build the id list again: a card
    /// opened under the "not owned" filter stays listed until a filter is chosen. Dots are left to
    /// SetAllServiceRed.
    /// </summary>
    public override void Refresh()
    {
        base.Refresh();
        RefreshCard();
        RefreshSelectInfo();
    }

    /// <summary>
    /// The same count is assigned again to have the cells drawn with new levels.
    /// </summary>
    private void RefreshCard() => view.ItemList.Count = _cardBaseIdList.Count;

    public void SetCardRed()
    {
        // Without dot data the old flags stay, and the grid's count is not touched either.
        if (GameDataManager.Red.GetPadRedData(CollectSystem.PadName) is not { } red)
            return;
        cardItemReds.Clear();
        var open = red.Data.GetValueOrDefault(CollectSystem.CardOpenMenu);
        var raise = red.Data.GetValueOrDefault(CollectSystem.CardLevelMenu);
        // A card gets its dot when it can be opened or raised, so an id in either list is enough.
        foreach (var id in _cardBaseIdList)
            cardItemReds.Add(open?.Contains(id) == true || raise?.Contains(id) == true);
        // Assigned last, so that the renderer finds the flags complete.
        view.ItemList.Count = _cardBaseIdList.Count;
    }

    public void SetObjRed()
    {
        if (GameDataManager.Red.GetPadRedData(CollectSystem.PadName) is not { } red)
            return;
        foreach (var (menu, dots) in RedBindDic)
        {
            // A menu missing from the data leaves its dots as they are, while an empty entry puts
            // them out.
            if (!red.Data.TryGetValue(menu, out var entries))
                continue;
            // Open and raise concern the chosen card only: with entries holding 7, the dot is dark
            // while card 5 is chosen and lit once 7 is. Targets and decomposition light up for any
            // entry.
            var lit = menu is CollectSystem.CardOpenMenu or CollectSystem.CardLevelMenu
                ? entries.Contains(_curnSelectCardId)
                : entries.Count > 0;
            dots.ForEach(dot => dot.Visible = lit);
        }
    }

    public void SetAllServiceRed()
    {
        SetCardRed();
        SetObjRed();
    }
}

/// <summary>One card of the grid: its picture, frame, level and dot, greyed while the card is not owned.</summary>
public sealed class CardItem
{
    /// <summary>
    /// The cell being written to. Until Init is called the setters do nothing, and parts that a
    /// cell lacks are passed over.
    /// </summary>
    public Panel? Self { get; private set; }

    public void Init(Panel cell) => Self = cell;

    public void SetRed(bool show) => Self?.Child("red")?.Visible = show;

    public void SetIcon(string name) => Self?.Child<ImageLoader>("icon")?.Url = GUIHelper.GetCollectUrl(name);

    public void SetQuality(string name) => Self?.Child<ImageLoader>("quality")?.Url = GUIHelper.GetCollectUrl(name);

    public void SetOpen(bool open)
    {
        // Greys the parts by name and leaves out the dot, which keeps its colour on a card that is
        // not owned but can be opened.
        foreach (var name in (string[])["icon", "quality", "modeStarLv", "star", "selectbg"])
            Self?.Child(name)?.Greyed = !open;
    }

    public void SetLevel(int level) => Self?.Child("modeStarLv")?.Text = $"{level}";
}
