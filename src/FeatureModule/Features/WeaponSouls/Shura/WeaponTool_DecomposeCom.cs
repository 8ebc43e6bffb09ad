/*
 * Lists the bag's tools that may be broken up and sends the chosen ones. SelectDecomposeEquipInfo
 * is the way in: it forgets earlier taps, collects the ids to protect and picks the default
 * quality, after which OnChangeQuality refills baglist and the yield. The choice is stored in
 * reverse: ignoreLis holds the tools tapped off, and every other listed tool is chosen. The ticks,
 * the yield and the request all read these two lists, which keeps them in agreement.
 */
namespace QKHF;

/// <summary>
/// Decomposing: the shura bag's tools up to a quality, all chosen until tapped, and the exquisite soul they yield.
/// Tools that would improve a slot of the type are never offered. Every listed tool has a cell of its own, so none is
/// destroyed unseen.
/// </summary>
public sealed class WeaponTool_DecomposeCom : WeaponTool_ChildCom
{
    private const string Sheet = "TabPad_WeaponTool";
    /// <summary>
    /// The smallest number of cells shown: five rows of eight.
    /// </summary>
    private const int Cells = 40;
    private const int Row = 8;
    private const int TopQuality = 5;
    private static readonly int[] Qualities = [3, 4, 5];

    private readonly ListView _itemUiList;
    private readonly ComboBox _overview;
    private readonly Button _quickDecomposeBtn;
    private readonly Button _ins;
    private readonly TextWidget _num;
    private readonly List<BagItem> baglist = [];
    /// <summary>
    /// Backpack ids of the tools that could be worn in the type's slots; SetBagItems leaves them
    /// out.
    /// </summary>
    private readonly List<long> cacheOneKeyWearInfo = [];
    private readonly List<long> ignoreLis = [];
    private readonly List<long> cacheIdList = [];
    private int selectedQual = 4;

    public int curSelectShuraType { get; private set; } = -1;

    public IReadOnlyList<BagItem> Listed => baglist;

    private static ShuraData Data => GameDataManager.ShuraData;

    public WeaponTool_DecomposeCom(Panel self)
        : base(self)
    {
        _itemUiList = self.Find("ItemUiList") as ListView ?? new ListView();
        _overview = self.Find("Overview") as ComboBox ?? new ComboBox();
        _quickDecomposeBtn = self.Find("quickDecomposeBtn") as Button ?? new Button();
        _ins = self.Find("ins") as Button ?? new Button();
        _num = self.Find("num") as TextWidget ?? new TextWidget();
        _itemUiList.Renderer = (index, cell) => RenderCell(index, (Panel)cell);
        _itemUiList.Count = Cells;
        _overview.Changed.Add(OnChangeQuality);
        _ins.Clicked.Set(() =>
            GameHelper.ShowTip_HelpTips(
                _ins,
                GameHelper.GetLanText(Sheet, "DecomposeCom_helpTipdes"),
                GameHelper.GetLanText(Sheet, "DecomposeCom_helpTipTitledes")
            )
        );
        _quickDecomposeBtn.Clicked.Set(OnClickDecompose);
        (self.Find("icon") as Button)?.Clicked.Set(() =>
            MainGame.EventSystem.Run<BagItem, Widget>(
                EventNames.ItemTipsPad_ShowTips,
                BagItem.Create(0, Data.ExquisiteSoulItemId),
                self.Find("icon")!
            )
        );
        _overview.Options =
        [
            .. Enumerable
                .Range(0, Qualities.Length)
                .Select(i => GameHelper.GetLanText(Sheet, "DecomposeCom_weaponquality_" + i)),
        ];
        // Parallel to Options: index 1 has the value "4".
        _overview.Values =
        [
            .. Qualities.Select(quality => quality.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        ];
        _quickDecomposeBtn.Text = GameHelper.GetLanText(Sheet, "DecomposeCom_quickDecomposeBtn");
        (self.Find("decomposeTxt") as TextWidget)?.Text = GameHelper.GetLanText(Sheet, "DecomposeCom_decomposeTxt");
    }

    public void SelectDecomposeEquipInfo(int type)
    {
        // Stored before the early return, so RefreshDecomposeCom repeats the call for the same
        // type.
        curSelectShuraType = type;
        // Each call, a refresh included, starts again with every listed tool chosen.
        ignoreLis.Clear();
        if (LoadConfigManager.ShuraContainer?.dic1.GetValueOrDefault(type)?.GetValueOrDefault(1) is not { } slots)
            return;
        cacheOneKeyWearInfo.Clear();
        foreach (var slot in slots.Keys)
            cacheOneKeyWearInfo.AddRange(Data.GetCanWearPlayerbackpackId(slot).CacheCanWearItem);
        _overview.SelectedIndex = 1;
        // Called directly because index 1 may already be selected, and the list has to be rebuilt
        // for the new type anyway.
        OnChangeQuality();
    }

    public void RefreshDecomposeCom() => SelectDecomposeEquipInfo(curSelectShuraType);

    private void OnChangeQuality()
    {
        // Falls back to 4, the default quality, when the box has no value.
        selectedQual = (_overview.Value ?? "4").ToInt();
        _overview.Title = _overview.Options.ElementAtOrDefault(_overview.SelectedIndex) ?? "";
        SetBagItems();
        SetExquisiteSoulNum();
    }

    private void SetBagItems()
    {
        baglist.Clear();
        foreach (var item in Data.ShuraBagItemPackIndexs.Values)
        {
            if (item?.ItemConfig is not { } row)
                continue;
            if (
                !EquipConst.bAsuraEquip(row.TYPE, row.SUB_TYPE) && !EquipConst.bAsuraSpDecompose(row.TYPE, row.SUB_TYPE)
            )
                continue;
            // The chosen quality is an upper limit and is itself included: 4 lists qualities up to
            // 4.
            if (row.EFFECT_VALUE < 1 || row.QUALITY > selectedQual)
                continue;
            // A quality 5 tool whose EFFECT_VALUE1 is above 1 is left out even when quality 5 is
            // chosen.
            if (row.QUALITY == TopQuality && row.EFFECT_VALUE1 > 1)
                continue;
            if (cacheOneKeyWearInfo.Contains(item.PlayerBackpackID))
                continue;
            item.posType = PositionType.ShuraBag;
            baglist.Add(item);
        }

        // At least the fixed cells, and whole rows beyond them for a longer list.
        var count = Math.Max(Cells, (baglist.Count + Row - 1) / Row * Row);
        // With 41 tools, (41 + 7) / 8 * 8 gives 48 cells. When the count stays the same, a refresh
        // is needed to show the new content.
        if (_itemUiList.Count != count)
            _itemUiList.Count = count;
        else
            _itemUiList.Refresh();
    }

    /// <summary>
    /// Counts only the tools not tapped off, so it has to run again after each tap and each refill.
    /// </summary>
    private void SetExquisiteSoulNum() =>
        _num.Text = "+" + Data.GetExquisiteSoulNum(baglist.Where(item => !ignoreLis.Contains(item.PlayerBackpackID)));

    private void RenderCell(int index, Panel cell)
    {
        // Keeps the index in the name, from which the tap handler reads it.
        cell.Name = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var binder = new GUIBagItem(cell);
        if (baglist.ElementAtOrDefault(index) is not { } item)
        {
            FashengBag.ShowEmpty(binder);
            return;
        }

        binder.SetValue(item, holdaction: true);
        binder.SetItemGrey();
        binder.SetSelectModel(true);
        binder.SetSelect(!ignoreLis.Contains(item.PlayerBackpackID));
        binder.ActionOnClick = _ => OnTap(cell.Name.ToInt());
        binder.SetTouch(
            () => MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, cell),
            () => MainGame.EventSystem.Run(EventNames.ItemTipsPad_HideAddPointTips)
        );
    }

    private void OnTap(int index)
    {
        if (baglist.ElementAtOrDefault(index) is { } item)
        {
            // Remove returns true when the tool was tapped off, which chooses it again; otherwise
            // Add taps it off.
            if (!ignoreLis.Remove(item.PlayerBackpackID))
                ignoreLis.Add(item.PlayerBackpackID);
            _itemUiList.Refresh();
        }

        SetExquisiteSoulNum();
    }

    private void OnClickDecompose()
    {
        if (baglist.Count == 0)
        {
            GameHelper.ShowTip_OperationTips(Sheet, "DecomposeCom_nodecomposeweapon");
            return;
        }

        GameHelper.ShowTip_Dialog(
            "",
            GameHelper.GetLanText(Sheet, "DecomposeCom_DecomposeTip"),
            () =>
            {
                // The ids are gathered on confirmation, not when the dialog opens, so they match
                // the lists as they stand then.
                cacheIdList.Clear();
                cacheIdList.AddRange(
                    baglist.Select(item => item.PlayerBackpackID).Where(id => !ignoreLis.Contains(id))
                );
                CServicesShura.SendXiuluoDecompose(cacheIdList);
            }
        );
    }
}
