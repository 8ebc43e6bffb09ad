/*
 * Holds four of the festival pad's pages, with the helpers that fill their rows: exchange, double
 * experience, double instance and option gifts. The pad calls a page's SetPage when its tab is
 * chosen; this shows the page, then fills it from the app message, the store or, for double
 * experience, the type alone. The exchange and option gift lists draw through a renderer that
 * points one shared filler at each cell in turn, while the double instance page keeps an item
 * object per row. In those two lists the data fields must be loaded before the list's count is
 * set, because the renderer reads them. Later refreshes reach the exchange and option gift pages
 * through the pad and reload from the store.
 */
using System.Globalization;

namespace QKHF;

/// <summary>The festival exchange: up to two cost items into one reward, each recipe so many times.</summary>
public sealed class FestivalExchangePage(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Added to the id of a used-up recipe to sort it behind the open ones, which holds while ids
    /// stay below this number: used-up recipe 7 sorts as 100007, after open recipe 12.
    /// </summary>
    private const int UsedUp = 100000;

    private FestivalPadViews.ExchangePage view = null!;
    private readonly FestivalExchangeItem row = new();
    private List<CommonComposeMsg> list = [];

    /// <summary>
    /// The app last set, null before the first SetPage. It stays after the page is hidden, so it
    /// does not tell whether the page is showing.
    /// </summary>
    public AppTimesMsg? _actData { get; private set; }

    public int? CurrentAppId => _actData?.AppID;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new FestivalPadViews.ExchangePage(Self);
        view.List.Renderer = Render;
    }

    public void SetPage(AppTimesMsg app)
    {
        OnShow();
        // Must be set before RefreshItem, which returns at once when the id it gets is not that of
        // the current app.
        _actData = app;
        RefreshItem(app.AppID);
        view.List.Scroller.ScrollToStart();
    }

    /// <summary>The recipes with exchanges left by id, then the used-up ones by id.</summary>
    public void RefreshItem(int appId)
    {
        if (_actData?.AppID != appId)
            return;
        list = Store.commonComposeList.GetValueOrDefault(appId) ?? [];
        // Sorts in place, so the list held by the store is itself reordered. An app without
        // recipes gets a new empty list instead, and the view shows no rows.
        list.Sort((a, b) => GetSortIndex(a, appId).CompareTo(GetSortIndex(b, appId)));
        view.List.Count = list.Count;
    }

    /// <summary>
    /// Exchanges made so far, 0 without a record and never above the limit, so what is left cannot
    /// fall below zero: a limit of 5 with 7 recorded counts as 5 done and 0 left.
    /// </summary>
    public static int Done(CommonComposeMsg recipe, int appId) =>
        Math.Min(Store.composeState.GetValueOrDefault(appId)?.GetValueOrDefault(recipe.Id) ?? 0, recipe.LimitCnt);

    public static int GetSortIndex(CommonComposeMsg recipe, int appId) =>
        recipe.LimitCnt - Done(recipe, appId) > 0 ? recipe.Id : recipe.Id + UsedUp;

    /// <summary>
    /// Hides a cell whose index lies outside the current list, or which is drawn before an app is
    /// set.
    /// </summary>
    private void Render(int index, Widget cell)
    {
        if (list.ElementAtOrDefault(index) is not { } recipe || _actData is not { } app)
        {
            cell.Visible = false;
            return;
        }
        cell.Visible = true;
        row.SetInfo((Panel)cell, recipe, app.AppID);
    }
}

/// <summary>Fills one festival recipe: its first two costs, owned over needed, its reward, and what is left.</summary>
public sealed class FestivalExchangeItem
{
    private const int CostCells = 2;

    private readonly GUIBagItem[] costs = [new(), new()];
    private readonly GUIBagItem result = new();

    public Panel Self { get; private set; } = null!;
    public int _appId { get; private set; }
    public CommonComposeMsg? _commonComposeMsg { get; private set; }
    public int LeftCnt { get; private set; }
    public int equalIndex { get; private set; }

    /// <summary>
    /// Points the filler at a row and fills it. CostItem is read as "id,count" pairs split by
    /// semicolons: "101,5;102,3" fills cost0 with item 101, needing 5, and cost1 with item 102,
    /// needing 3.
    /// </summary>
    public void SetInfo(Panel row, CommonComposeMsg recipe, int appId)
    {
        (Self, _appId, _commonComposeMsg) = (row, appId, recipe);
        Self.Name = $"{recipe.Id}";
        var getBtn = Self.Child<Button>("getBtn");
        // The button carries its own recipe, because the filler's fields change with the next row
        // drawn.
        getBtn?.Data = recipe;
        getBtn?.Clicked.Set(OnClickExchange);
        equalIndex = 0;
        // Cells are reused, so both costs are hidden first; a recipe with one cost would otherwise
        // still show the second cost of the recipe drawn there before.
        for (var i = 0; i < CostCells; i++)
            Self.Find($"list/cost{i}")?.Visible = false;
        foreach (var part in recipe.CostItem.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // equalIndex counts only the costs filled, so a malformed pair is skipped without
            // leaving a gap, and costs beyond the second are not shown.
            if (equalIndex >= CostCells || Self.Find($"list/cost{equalIndex}") is not { } cell)
                break;
            var pair = part.Split(',');
            if (
                pair.Length < 2
                || !int.TryParse(pair[0], CultureInfo.InvariantCulture, out var id)
                || !int.TryParse(pair[1], CultureInfo.InvariantCulture, out var count)
            )
                continue;
            cell.Visible = true;
            costs[equalIndex].Init(cell);
            costs[equalIndex].SetValue(id);
            costs[equalIndex].SetSpecialNum(UIUtility.GetOwnItemStr(id, count, "/"), showStr: true);
            equalIndex++;
        }
        if (
            recipe.Reward != ""
            && ItemHelper.GetFirstRechargeInfo(recipe.Reward) is { } reward
            && Self.Child("result") is { } cell2
        )
        {
            result.Init(cell2);
            result.SetBagItemValue(reward);
            Self.Child("itemName")?.Text = GameHelper.GetLanText("ItemName", reward.ItemId);
        }
        // One cost gives page 0 and two give page 1; a recipe without a readable cost is held at
        // page 0 too.
        Self.Controller("countC")?.Index = Math.Max(0, equalIndex - 1);
        RefreshItem();
    }

    /// <summary>
    /// Counts the exchanges left again and writes them on both buttons; the state controller goes
    /// to page 1 once none is left.
    /// </summary>
    public void RefreshItem()
    {
        if (_commonComposeMsg is not { } recipe)
            return;
        LeftCnt = recipe.LimitCnt - FestivalExchangePage.Done(recipe, _appId);
        var text =
            $"{GameHelper.GetLanText(FestivalPad.Sheet, "CanExchange")}{LeftCnt}{GameHelper.GetLanText("copyend", "times")}";
        Self.Child<Button>("getBtn")?.Title = text;
        Self.Child<Button>("getBtnGrey")?.Title = text;
        Self.Controller("state")?.Index = LeftCnt < 1 ? 1 : 0;
    }

    /// <summary>
    /// Sends while the clicked recipe has exchanges left; what is held is the server's to check. One filler draws every
    /// row, so the count is the clicked recipe's own, not the row drawn last.
    /// </summary>
    private void OnClickExchange(UiEvent click)
    {
        // The app id may come from the shared filler, since the page draws its rows for one app at
        // a time.
        if (
            click.Sender is Button { Data: CommonComposeMsg recipe }
            && recipe.LimitCnt - FestivalExchangePage.Done(recipe, _appId) > 0
        )
            CServicesBackStageApp.SendDoCommonCompose(recipe.Id, _appId);
    }
}

/// <summary>The festival's double experience: the pictures of its kind.</summary>
public sealed class FestivalDoubleExpPage(Panel self) : UIComponentBase(self)
{
    public void SetPage(int type)
    {
        OnShow();
        // The two kinds of double time differ only in their pictures. Any other type gives empty
        // names and leaves the pictures already there.
        var (bg, text) = type switch
        {
            HotFixExtraData.APP_TYPE_BS_DOUBLE_TIME => ("doubleBsExpDown", "bt33"),
            (int)BackStageAppType.APP_TYPE_DOUBLE_TIME => ("doubleExpDown", "doubleexp"),
            _ => ("", ""),
        };
        if (bg == "")
            return;
        Self.Child<ImageLoader>("bg")?.Url = GUIHelper.GetPackageUrl("FestivalPad", bg);
        Self.Child<ImageLoader>("textBg")?.Url = GUIHelper.GetPackageUrl("FestivalPad", text);
    }
}

/// <summary>The festival's double instance: the copies whose rewards are doubled, with entries left and a way there.</summary>
public sealed class FestivalDoubleInstancePage(Panel self) : UIComponentBase(self)
{
    private FestivalPadViews.DoubleInstancePage view = null!;
    private string[] _instancesIds = [];
    private readonly List<FestivalDoubleInstanceItem> _items = [];

    protected override void Init_BindingComponent() => view = new FestivalPadViews.DoubleInstancePage(Self);

    /// <summary>
    /// Params is read as "mini,type" pairs split by semicolons: "1,2;1,3" gives two rows. Rows are
    /// only ever added; those beyond the number of pairs are hidden.
    /// </summary>
    public void SetPage(AppTimesMsg app)
    {
        OnShow();
        _instancesIds = app.Params.Split(';', StringSplitOptions.RemoveEmptyEntries);
        while (view.List.Children.Count < _instancesIds.Length)
            view.List.AddCell();
        // Keeps item k tied to list cell k. It runs up to the number of cells, not of pairs, so
        // cells that the list already had get an item and can be hidden as well.
        while (_items.Count < view.List.Children.Count)
            _items.Add(new FestivalDoubleInstanceItem((Panel)view.List.Children[_items.Count]));
        for (var j = 0; j < _items.Count; j++)
        {
            _items[j].Self.Visible = j < _instancesIds.Length;
            // Fields after the second are ignored, and an entry with fewer than two leaves its
            // row's content unchanged. Both fields must be whole numbers, since int.Parse throws
            // on anything else.
            if (j < _instancesIds.Length && _instancesIds[j].Split(',') is [var mini, var type, ..])
                _items[j]
                    .Set(int.Parse(mini, CultureInfo.InvariantCulture), int.Parse(type, CultureInfo.InvariantCulture));
        }
        view.List.Scroller.ScrollToStart();
    }
}

/// <summary>One doubled copy: its name, the entries left and the way to it.</summary>
public sealed class FestivalDoubleInstanceItem
{
    /// <summary>
    /// The page of the row's state controller for a copy without entries left.
    /// </summary>
    private const int NoneLeft = 2;

    /// <summary>
    /// Title and click handler are set once for the life of the row. The handler reads _type when
    /// clicked, so Set can give the row another copy without binding again.
    /// </summary>
    public FestivalDoubleInstanceItem(Panel row)
    {
        Self = row;
        Self.Child<Button>("getBtn")?.Title = GameHelper.GetLanText("common", "goto");
        Self.Child<Button>("getBtn")?.Clicked.Set(OnClickGo);
    }

    public Panel Self { get; }
    public int _miniType { get; private set; }
    public int _type { get; private set; }

    /// <summary>
    /// Asks the copy data for the entries left. With 0 left the number takes the colour e30000 and
    /// the state goes to NoneLeft; with 1 or more it takes 049c00 and state 0.
    /// </summary>
    public void Set(int miniType, int type)
    {
        (_miniType, _type) = (miniType, type);
        Self.Child("title")?.Text = GameHelper.GetLanText("copymap", $"type_{type}");
        var left = GameDataManager.copyMapData.GetInsTimes(miniType, type);
        Self.Child("left")?.Text =
            GameHelper.GetLanText("common", "leftcnt")
            + GameHelper.UseTextColor(left > 0 ? "049c00" : "e30000", $"{left}");
        Self.Controller("state")?.Index = left < 1 ? NoneLeft : 0;
    }

    /// <summary>The link of the copy's type followed by 996.</summary>
    private void OnClickGo()
    {
        // A row that was never set has type 0 and does nothing. The digits are joined, not added:
        // type 12 runs link 12996.
        if (_type >= 1)
            MainGame.EventSystem.Run<int, object?>(
                EventNames.URLTrigger_ExecuteId,
                int.Parse($"{_type}996", CultureInfo.InvariantCulture),
                null
            );
    }
}

/// <summary>The festival's option gifts: a row a package, and the chooser of the slot picked.</summary>
public sealed class FestivalOptionGiftPage(Panel self) : UIComponentBase(self)
{
    private FestivalPadViews.OptionGiftPage view = null!;
    private readonly FestivalOptionGiftLeftItem row = new();
    /// <summary>
    /// This list and the player's records are loaded together from the store and read by Render, so
    /// both have to be fresh before the row count is set.
    /// </summary>
    private List<OptionPackageMsg>? _cacheList;
    private Dictionary<int, PlayerOptionPackageMsg>? _playerOptionCache;

    public AppTimesMsg? _curAct { get; private set; }

    public FestivalOptionGiftBag Chooser { get; private set; } = null!;

    private static BackStageAppData Store => PadDataManager.BackStageAppData;

    protected override void Init_BindingComponent()
    {
        view = new FestivalPadViews.OptionGiftPage(Self);
        view.Left.Renderer = Render;
        Chooser = new FestivalOptionGiftBag((Panel)view.Right);
        Chooser.Init();
        // The click goes out as an event instead of straight to the chooser; the handler finds the
        // showing pad, which calls ShowRightItem here.
        row.SlotClicked = (slot, packageId, appId) =>
            MainGame.EventSystem.Run(EventNames.OptionPackPage_SelectItem, slot, packageId, appId);
    }

    public void SetPage(AppTimesMsg app)
    {
        OnShow();
        _curAct = app;
        SetOptionGift();
    }

    /// <summary>
    /// Fills the page from the start for a newly set app: the list goes back to its top and the
    /// chooser is cleared, as its last slot may belong to another app.
    /// </summary>
    public void SetOptionGift()
    {
        if (_curAct is not { } app)
            return;
        _cacheList = Store.GetOptionPackList(app.AppID);
        _playerOptionCache = Store.GetPlayerOptionPackList(app.AppID);
        view.Left.Count = _cacheList?.Count ?? 0;
        view.Left.Scroller.ScrollToStart();
        Chooser.ClearRight();
    }

    private void Render(int index, Widget cell)
    {
        if (_curAct is not { } app)
            return;
        row.BindCom((Panel)cell);
        row.SetItem(_cacheList?.ElementAtOrDefault(index), _playerOptionCache, app.AppID);
    }

    /// <summary>
    /// The slot runs from 1 to 3 and selects the candidates whose idx divided by 100 equals it:
    /// slot 2 takes 201 and 202 and lists them as 1 and 2.
    /// </summary>
    public void ShowRightItem(int slot, int packageId, int appId) => Chooser.SetPackBag(slot, packageId, appId);

    /// <summary>
    /// Reloads after a change but, unlike SetOptionGift, neither scrolls nor clears the chooser, so
    /// the player stays at the slot being filled.
    /// </summary>
    public void RefreshSelectItem(int packageId)
    {
        if (_curAct is not { } app)
            return;
        _cacheList = Store.GetOptionPackList(app.AppID);
        _playerOptionCache = Store.GetPlayerOptionPackList(app.AppID);
        view.Left.Count = _cacheList?.Count ?? 0;
        Chooser.RefreshBag();
    }
}
