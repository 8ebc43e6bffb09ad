/*
 * Lets the player pick bag items that raise a compose's chance and hands the picks back through an
 * event. ShowPage takes the request, filters the bag into _suitItems and gives each entry a string
 * flag. Flags, not items, are what _indexList stores, what row names carry and what a click
 * toggles; Material turns a flag back into its item for the rate sum and for the answer. The
 * confirm and close buttons both end in SendSelectComplete, so leaving by either one keeps the
 * picks.
 */
namespace QKHF;

/// <summary>
/// Chooses what raises a compose's chance: spare pieces from the bag that fit the slot's rate rows, and tempering
/// charms one by one; without any it lists where pieces are found.
/// </summary>
public sealed class Compose_SelectPage(Panel self, GUIPadBase pad) : UIComponentBase(self, pad)
{
    private const int ObtainPlaceType = 2;

    // The light green of the dark panels does not read on parchment; the panels' green does.
    private const string Bright = "4b9647";

    private BuildEquipPadViews.ComposeSelectPage view = null!;
    private readonly GUIBagItem cell = new();
    private List<Config_forge_compose_rate> _cahes = [];
    /// <summary>
    /// Charms come first, then pieces; a row's index in the list is an index into this.
    /// </summary>
    private readonly List<BagItem> _suitItems = [];
    /// <summary>
    /// Flags of the picks in the order made. They outlive closing the page and are dropped together
    /// only when ShowPage gets an empty Last.
    /// </summary>
    private readonly List<string> _indexList = [];
    private List<BagItem> _last = [];
    /// <summary>
    /// Rates are held in tenths of a percent: 455 means 45.5%, and 1000 means certain.
    /// </summary>
    private int _baseRate;
    private int _add;
    private int rateValue;
    private int _needMaxNums;
    private int minLevel;
    private List<Config_getexp> _noEupData = [];

    private static string Text(string key) => GameHelper.GetLanText("BuildEquip", key);

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.ComposeSelectPage(Self);
        view.SureBtn.Text = GameHelper.GetLanText("common", "confirm");
        view.SureBtn.Clicked.Set(SendSelectComplete);
        view.CloseBtn.Clicked.Set(SendSelectComplete);
        view.List.Renderer = RenderItem;
        view.NoEupList.Renderer = RenderPlace;
    }

    /// <summary>A material's flag: its stack, and for a charm the unit of the stack.</summary>
    private static string Flag(BagItem item, int unit = 0) =>
        unit > 0 ? $"{item.PlayerBackpackID}_{unit}" : $"{item.PlayerBackpackID}";

    /// <summary>
    /// Filled in step with _suitItems, so a lookup for an item of that list finds its flag.
    /// </summary>
    private readonly Dictionary<BagItem, string> flags = [];

    public void ShowPage(EquipAddRateInfo info)
    {
        _last = info.Last;
        _baseRate = info.Rate;
        ShowComponent();
        view.List.Scroller.ScrollToStart();
        // With no earlier picks handed in, flags left from a previous showing must not count
        // towards this compose.
        if (_last.Count == 0)
            _indexList.Clear();
        _needMaxNums = info.MaxItemCnt;
        // Must be set before CollectCandidates, which tests each piece against these rows. A
        // missing table gives an empty list, which leaves charms as the only candidates.
        _cahes =
            LoadConfigManager.ForgeComposeRateContainer?.list.FindAll(row =>
                row.LEVEL == info.Level && row.POS == info.Pos
            ) ?? [];
        CollectCandidates(info);
        _noEupData =
            LoadConfigManager.getexpContainer?.list.FindAll(row =>
                row.TYPE == ObtainPlaceType
                && row.MIN_LEVEL <= Game.CharacterInfo.level
                && Game.CharacterInfo.level <= row.MAX_LEVEL
            ) ?? [];
        // The 999 is not shown: without rows SetLayout picks the charm tip, which takes no level.
        minLevel = _cahes.Count == 0 ? 999 : _cahes.Min(row => row.MIN_LEVEL);
        RefreshCount();
        RefreshRate();
        SetLayout();
    }

    private void CollectCandidates(EquipAddRateInfo info)
    {
        _suitItems.Clear();
        flags.Clear();
        var bag = PadDataManager.bagPacks.BagItemPackIndexs.Values.ToList();
        // Quality outweighs grade in the order while grades stay below 100: quality 5 grade 3
        // sorts as 503, ahead of quality 4 grade 50 at 450.
        var equipment = bag.Where(item =>
                item.ItemConfig is { } row
                && info.SubTypes.Contains(row.SUB_TYPE)
                && row.CAREER == Game.CharacterInfo.CAREER
                && _cahes.Any(rate => Fits(rate, row))
            )
            .OrderByDescending(item => item.ItemConfig!.QUALITY * 100 + item.ItemConfig.GRADE);
        // A charm qualifies by its EFFECT_VALUE1 reaching the compose level and needs no rate row;
        // those that add most come first.
        var charms = bag.Where(item =>
                item.ItemConfig is { SUB_TYPE: Config_itemContainer.ComposeRateSubType } row
                && row.EFFECT_VALUE1 >= info.Level
            )
            .OrderByDescending(item => item.ItemConfig!.EFFECT_VALUE);
        foreach (var stack in charms)
        {
            // Each unit becomes its own row so that it can be picked alone: a stack of 3 with id
            // 50 gives the flags 50_1, 50_2 and 50_3. The clone's count is set to 1, which leaves
            // the bag's stack as it was.
            for (var unit = 1; unit <= stack.Num; unit++)
            {
                var copy = stack.CloneBagItem();
                copy.Num = 1;
                _suitItems.Add(copy);
                flags[copy] = Flag(stack, unit);
            }
        }

        foreach (var piece in equipment)
        {
            _suitItems.Add(piece);
            flags[piece] = Flag(piece);
        }
    }

    /// <summary>
    /// Both ends of each range count as inside, and level, quality and star must all match. The
    /// candidate filter and the rate sum share this test, so a listed piece has at least one row to
    /// add.
    /// </summary>
    private static bool Fits(Config_forge_compose_rate rate, Config_item row) =>
        rate.MIN_LEVEL <= row.LEVEL
        && row.LEVEL <= rate.MAX_LEVEL
        && rate.MIN_QUALITY <= row.QUALITY
        && row.QUALITY <= rate.MAX_QUALITY
        && rate.MIN_STAR <= row.STAR_LEVEL
        && row.STAR_LEVEL <= rate.MAX_STAR;

    /// <summary>
    /// Runs last in ShowPage, because it needs the candidates, the places and minLevel. Either the
    /// material list or the list of places is visible, never both.
    /// </summary>
    private void SetLayout()
    {
        var empty = _suitItems.Count == 0;
        view.List.Visible = view.Title.Visible = view.Rate.Visible = view.RateLabel.Visible = !empty;
        view.SelectTip.Visible = !empty;
        view.Hint.Visible = view.NoEupList.Visible = empty;
        if (empty)
        {
            view.Tip2.Text = "";
            view.Tip.Text = Text("NoEquipTip");
            view.Hint.Text = Text("NoEquipHint");
            view.NoEupList.Count = _noEupData.Count;
            return;
        }

        view.List.Count = _suitItems.Count;
        // Without rate rows no spare piece fits: only the charms can raise the chance.
        view.SelectTip.Text =
            _cahes.Count == 0 ? Text("SelectCharmTip") : string.Format(Text("SelectEquipTip"), minLevel);
        view.Tip2.Text = Text("NoEquipTip2");
        view.Tip.Text = "";
    }

    private void RenderItem(int index, Panel row)
    {
        if (_suitItems.ElementAtOrDefault(index) is not { } item)
            return;

        var flag = flags[item];
        // OnClickItem knows the clicked row only by this name.
        row.Name = flag;
        cell.Init(row);
        cell.SetValue(item);
        row.Controller("selectC")?.Index = 1;
        row.Controller("selectPos")?.Index = 1;
        // Brings back the picks handed in by the caller; the second test stops a row that is drawn
        // again from adding its flag twice.
        if (_last.Contains(item) && !_indexList.Contains(flag))
            _indexList.Add(flag);
        ((Button)row).Selected = _indexList.Contains(flag);
        cell.SetOnClickAction(OnClickItem);
    }

    private void OnClickItem(UiEvent click)
    {
        if (view.List.CellAt(view.List.IndexOfCell(click.Sender as Widget)) is not Button row)
            return;

        var flag = row.Name;
        // Taking a pick back is tried first, so it still works when the count or the chance is
        // full.
        if (_indexList.Remove(flag))
        {
            row.Selected = false;
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
        }
        else if (_baseRate + _add > 999 && _indexList.Count < _needMaxNums)
        {
            // Refused because the chance is already certain: base 600 plus 400 gives 1000 and
            // stops here, while 999 still lets one more in.
            row.Selected = false;
            GameHelper.ShowTip_OperationTips("BuildEquip", "SelectRateIsMax");
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
        }
        else if (_indexList.Count < _needMaxNums)
        {
            _indexList.Add(flag);
            row.Selected = true;
            // Cuts the unit off a charm's flag, so 50_2 becomes 50; a piece's flag has no
            // underscore and stays whole.
            var stack = flag.Split('_')[0];
            if (_suitItems.FirstOrDefault(item => $"{item.PlayerBackpackID}" == stack) is { } shown)
                MainGame.EventSystem.Run(
                    EventNames.ItemTipsPad_ShowPureTips,
                    shown,
                    view.Pos.LocalToStage(default),
                    true
                );
        }
        else
        {
            // Reached when the picks already number _needMaxNums, which includes a limit of 0.
            row.Selected = false;
            GameHelper.ShowTip_OperationTips("BuildEquip", "SelectMax");
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
        }

        RefreshCount();
        RefreshRate();
    }

    private void RefreshCount() =>
        view.Title.Text = string.Format(
            Text("SelectTitle"),
            GameHelper.UseTextColor(Bright, $"{_indexList.Count}/{_needMaxNums}")
        );

    /// <summary>
    /// What the chosen materials add: a charm its value, a piece the rate of every row it fits. A charm's value is its
    /// own, so it counts where the level has no rows for pieces, as the forge counts it.
    /// </summary>
    private void RefreshRate()
    {
        // Summed afresh from the flags each time, so picking and unpicking cannot make the total
        // drift.
        _add = 0;
        foreach (var flag in _indexList)
        {
            if (Material(flag)?.ItemConfig is not { } row)
                continue;

            // A piece that fits two rows of 30 and 50 adds 80.
            _add +=
                row.SUB_TYPE == Config_itemContainer.ComposeRateSubType
                    ? row.EFFECT_VALUE
                    : _cahes.Where(rate => Fits(rate, row)).Sum(rate => rate.RATE);
        }

        rateValue = Math.Min((_baseRate + _add) / 10, 100);
        // Whole-number division drops the tenths, so 455 reads 45%; the base and the added part
        // are cut separately.
        var text = $"{_baseRate / 10}%";
        if (_add >= 1)
            text += "+" + GameHelper.UseTextColor(Bright, $"{_add / 10}%");
        view.Rate.Text = text;
    }

    /// <summary>
    /// Gives null for a flag whose item is not among the current candidates; callers skip it.
    /// </summary>
    private BagItem? Material(string flag) => _suitItems.FirstOrDefault(item => flags[item] == flag);

    private void RenderPlace(int index, Panel row)
    {
        if (_noEupData.ElementAtOrDefault(index) is not { } place)
            return;

        row.Child<ImageLoader>("icon")!.Url = GUIHelper.GetMainPadIconUrl(place.ICONNAME);
        row.Child("name")!.Text = GameHelper.GetLanText("common", "business");
        row.Child("isShow")!.Visible = place.RECOMMEND == 1;
        ((Button)row).Clicked.Set(() =>
            MainGame.EventSystem.Run<int, object?>(EventNames.URLTrigger_ExecuteId, place.OPENLINKID, null)
        );
    }

    /// <summary>The chosen materials, in the order chosen, go back to the compose page.</summary>
    private void SendSelectComplete()
    {
        // OfType drops the nulls from flags that no longer match a candidate.
        List<BagItem> chosen = [.. _indexList.Select(Material).OfType<BagItem>()];
        // _add is the sum from the last RefreshRate, still in tenths of a percent and without the
        // base rate.
        MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_SelectComposeComplete, chosen, _add);
        MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips);
        Close();
    }

    /// <summary>
    /// Hides the page without sending the picks or clearing _indexList; SendSelectComplete is the
    /// way out that reports them.
    /// </summary>
    public void Close() => CloseComponent();
}
