/*
 * Lets the player pick transform equipment to break down and previews the return before the
 * request is sent. OnSubShow fills the quality box and runs OnChangeComboBox, which rebuilds
 * baglist for that quality, ticks every piece in it and recomputes the return. A click on a cell
 * toggles one id in currentSelect and recomputes. The preview is worked out here from the
 * configuration tables, while the request carries only the ticked ids.
 */
namespace QKHF;

/// <summary>Decomposing pieces of the bag: up to a quality, all picked at first, with what they give back.</summary>
public sealed class TransfigurationDeCompose(Panel self) : UIComponentBase(self)
{
    /// <summary>
    /// Fixed number of cells in the grid and the limit shown in the counter; cells past the end of
    /// baglist are drawn empty.
    /// </summary>
    private const int _rowMax = 120;
    private const int BaseReturnItem = 241015;
    private const int MoneyItem = 1;
    private const int Previews = 6;
    /// <summary>
    /// Feeds both the labels and the values of the combo box, so one position means the same
    /// quality in both.
    /// </summary>
    private static readonly int[] Qualities = [2, 3, 4, 5, 6, 7];

    /// <summary>
    /// Holds backpack ids rather than items, so ticks survive BuildList replacing baglist on each
    /// redraw.
    /// </summary>
    private readonly List<long> currentSelect = [];
    /// <summary>
    /// Rebuilt from nothing by CalculateDecomposeObtail; its order is the order of the preview
    /// cells.
    /// </summary>
    private readonly List<BagItem> _ecomposeObtailCost = [];
    private List<BagItem> baglist = [];
    private int selectedQualType = 2;

    private static TransfigurationData Data => GameDataManager.transfigurationData;

    private ListView? LeftList => Self.Child<ListView>("leftList");

    private ComboBox? Combo => Self.Child<ComboBox>("QualityComboBox");

    /// <summary>A piece of transform equipment in its pack, of the quality chosen or below.</summary>
    public bool IsCanDisplay(BagItem item) =>
        item.ItemConfig is { SUB_TYPE: TransfigurationData.EquipSubType } row
        && item.Location == BagConst.BagLocation.LOCATION_TRANSFROM_EQUIP
        && row.QUALITY <= selectedQualType;

    public void OnSubShow()
    {
        OnShow();
        LeftList?.Count = _rowMax;
        BuildList();
        if (Combo is { } combo)
        {
            combo.Options = [.. Qualities.Select(quality => GameHelper.GetLanText("Market", $"Quality_{quality}"))];
            combo.Values = [.. Qualities.Select(quality => $"{quality}")];
            // Position 2 in Qualities is quality 4, so the page opens on pieces of quality 4 and
            // below.
            combo.SelectedIndex = 2;
        }

        // Called directly so that the list, the ticks and the preview are set up on every show,
        // even without a change by the player.
        OnChangeComboBox();
    }

    public void OnClose() => OnHide();

    protected override void Init_BindingComponent()
    {
        Self.Child("title")?.Text = GameHelper.GetLanText("FuYinFenJie", "textdes3");
        Self.Child("btn")?.Text = GameHelper.GetLanText("FuYin", "DesText3");
        Self.Child("tip")?.Text = GameHelper.GetLanText(TransfigurationSystem.PadName, "DecomposeCanGet");
        LeftList?.Renderer = RenderCell;
    }

    protected override void InitEvent()
    {
        Self.Child("closeBtn")?.Clicked.Set(OnClose);
        Self.Child("btn")?.Clicked.Set(OnClickSendMsg);
        Combo?.Changed.Add(OnChangeComboBox);
    }

    /// <summary>
    /// Best quality first, then the highest ItemIndex. IsCanDisplay rejects an item without a
    /// configuration row, which is what lets the ordering read ItemConfig without a null check.
    /// </summary>
    private void BuildList() =>
        baglist = [
            .. Data
                .TransformEquipIndexs.Values.Where(IsCanDisplay)
                .OrderByDescending(item => item.ItemConfig!.QUALITY)
                .ThenByDescending(item => item.ItemIndex),
        ];

    private void OnChangeComboBox()
    {
        // A missing combo box, or a value that is not above 0, keeps the quality chosen before.
        selectedQualType = Combo?.Value?.ToInt() is > 0 and var quality ? quality : selectedQualType;
        Combo?.Text =
            GameHelper.GetLanText("Market", $"Quality_{selectedQualType}")
            + GameHelper.GetLanText("soulstone", "soulstonequaltypeother");
        Redraw();
        // Changing the quality drops ticks made by hand and picks the whole new list. This has to
        // follow Redraw, which rebuilds baglist for the new quality.
        currentSelect.Clear();
        currentSelect.AddRange(baglist.Select(item => item.PlayerBackpackID));
        CalculateDecomposeObtail();
        // Redraw refreshed the cells while the old ticks were still in place, so they are drawn
        // again with the new ones.
        LeftList?.Refresh();
    }

    private void Redraw()
    {
        BuildList();
        LeftList?.Refresh();
        Self.Child("count")?.Text = $"{baglist.Count}/{_rowMax}";
    }

    private void RenderCell(int index, Panel cell)
    {
        cell.Name = $"{index}";
        var view = new GUIBagItem(cell);
        // A cell may have shown a piece earlier, so the empty branch resets the picture, stars and
        // tick, and replaces the click handler with one that does nothing.
        if (baglist.ElementAtOrDefault(index) is not { } item)
        {
            view.SetValue(null);
            view.SetBg("qual_empty");
            view.SetHolyEquipStar(0);
            view.SetSelectModel(false);
            view.SetSelect(false);
            cell.Clicked.Set(() => { });
            return;
        }

        view.SetValue(item.CloneBagItem());
        view.SetSelectModel(true);
        // The tick sits in the middle, where it leaves the strengthen level in its corner readable.
        view.SetSelectPos(3);
        view.SetSelect(currentSelect.Contains(item.PlayerBackpackID));
        cell.Clicked.Set(() =>
        {
            // Remove returns false when the id was not ticked, so this one test switches the tick
            // either way.
            if (!currentSelect.Remove(item.PlayerBackpackID))
                currentSelect.Add(item.PlayerBackpackID);
            Redraw();
            CalculateDecomposeObtail();
        });
    }

    /// <summary>What the picked pieces give back: shards, the strengthening paid, and stones and gold for refine values.</summary>
    private void CalculateDecomposeObtail()
    {
        // Starts over on each call, because AddToList adds to what is already there and a second
        // run would otherwise double the amounts.
        _ecomposeObtailCost.Clear();
        foreach (var item in baglist.Where(item => currentSelect.Contains(item.PlayerBackpackID)))
        {
            if (item.ItemConfig?.EFFECT_VALUE2.ToInt() is > 0 and var shards)
                AddToList(BaseReturnItem, shards);
            // Strengthening costs add up over the levels: a piece at level 3 gives back the costs
            // of its rows for levels 1, 2 and 3, not just the last one.
            foreach (
                var level in StrongRows(item.ItemId).Where(level => level.STRONG_LEVEL <= item.TransfromStrongLevel)
            )
            {
                // Each cost is an item id followed by a count; an entry with fewer than two
                // numbers is skipped.
                foreach (var pair in level.COST_ITEM.Where(pair => pair.Count >= 2))
                    AddToList(pair[0], pair[1]);
            }

            AddRefineReturn(item);
        }

        for (var i = 0; i < Previews; i++)
        {
            if (Self.Find($"{i}") is not Panel cell)
                continue;
            // Preview cells beyond the entries are hidden, so a shorter result leaves nothing
            // behind from the last one. Entries past the sixth have no cell.
            cell.Visible = i < _ecomposeObtailCost.Count;
            if (i < _ecomposeObtailCost.Count)
            {
                var view = new GUIBagItem(cell);
                view.SetValue(_ecomposeObtailCost[i]);
                view.SetCount(ItemHelper.GetSuitBagItemNum(_ecomposeObtailCost[i].Num));
            }
        }
    }

    private static List<Config_transform_equip_strong> StrongRows(int itemId) =>
        [.. LoadConfigManager.TransformEquipStrongContainer.list.Where(row => row.ITEM_ID == itemId)];

    /// <summary>The refine values come back as stones, the largest first, and their gold beside.</summary>
    private void AddRefineReturn(BagItem item)
    {
        // Without a strengthen level there is no row to read REFINE_ID from, and without refine
        // values there is nothing to convert.
        if (item.TransfromStrongLevel < 1 || item.TransfromSecondProAdd.Count == 0)
            return;
        var level = StrongRows(item.ItemId).LastOrDefault(row => row.STRONG_LEVEL == item.TransfromStrongLevel);
        // REFINE_ID is a list of pairs, and the pair starting with 1 names the refine group:
        // "1,30;2,40" gives 30. No such pair gives 0.
        var refineId =
            (level?.REFINE_ID ?? "")
                .Split(';')
                .Select(part => part.Split(','))
                .FirstOrDefault(parts => parts.Length >= 2 && parts[0] == "1")
                ?[1].ToInt()
            ?? 0;
        var rows = LoadConfigManager
            .TransformEquipRefineContainer.list.Where(row => row.REFINE_ID == refineId)
            .ToList();
        // The values of rows 1 and 2 are pooled and turned into stones as one sum.
        var rest = item.TransfromSecondProAdd.Where(pair => pair.Key is 1 or 2).Sum(pair => pair.Value);
        var money = rows.LastOrDefault()?.COST_MONEY ?? 0;
        var stones =
            rows.FirstOrDefault(row => row.COST_ITEM.Count > 0)?.COST_ITEM.Select(pair => pair[0]).ToList() ?? [];
        var total = 0;
        List<(int Item, int Count)> recorded = [];
        // Walks the stones from the end, so the table must list them from small to large. With
        // values 1, 10 and 100 and a sum of 234 it records 2, 3 and 4 stones, the largest first. A
        // remainder too small for any stone is dropped.
        for (var i = stones.Count - 1; i >= 0 && rest >= 1; i--)
        {
            var value = LoadConfigHelper.GetItemConfig(stones[i])?.EFFECT_VALUE ?? 0;
            // A stone without a positive value is passed over, which also keeps the division below
            // from dividing by zero.
            if (value < 1)
                continue;
            recorded.Add((stones[i], rest / value));
            rest %= value;
        }

        foreach (var (stone, count) in recorded)
        {
            AddToList(stone, count);
            total += count;
        }

        // Gold is charged per stone: the 9 stones of a sum of 234 give nine times COST_MONEY of
        // the group's last row.
        _ecomposeObtailCost.Add(BagItem.Of(MoneyItem, money * total));
    }

    private void AddToList(int itemId, int count)
    {
        // Raises the entry already held for the item, so several pieces returning the same shards
        // or stones share one preview cell.
        if (_ecomposeObtailCost.Find(item => item.ItemId == itemId) is { } held)
            held.Num += count;
        else
            _ecomposeObtailCost.Add(BagItem.Of(itemId, count));
    }

    private void OnClickSendMsg()
    {
        if (currentSelect.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(TransfigurationSystem.PadName, "DecomposeErrorTip");
            return;
        }

        GameHelper.ShowTip_Dialog(
            "",
            GameHelper.GetLanText(TransfigurationSystem.PadName, "DecomposeEquipTip"),
            () =>
            {
                // Runs only on confirmation and reads currentSelect at that moment, not when the
                // dialog was opened.
                CServicesTransform2.SendTransformEquipDecompose(1, currentSelect);
                OnHide();
            }
        );
    }
}
