/*
 * Holds the items picked for breaking down, shows them with their summed energy, and sends their
 * ids to the server once the player confirms. Init must run first, as it builds the view and the
 * two limit lists. Items enter and leave through RefreshList, while ChangeDeleteSelect starts over
 * from the saved limits. The list holds clones, so items are matched by PlayerBackpackID and not
 * by object. The right bag marks its selection separately and has to be told of changes made here.
 */
namespace QKHF;

/// <summary>The page of the bag pad that lists the equipment chosen for breaking down, and sends it off.</summary>
public sealed class BagItemCompose
{
    private const int QualityLimitType = 1;
    private const int HighestOrdinaryQuality = 4;
    private const string QualityPreference = "EquipLimitQuality";
    private const string LevelPreference = "EquipLimitLevel";

    /// <summary>Copies of the chosen items, in the order of choosing.</summary>
    private readonly List<BagItem> items = [];
    private BagPadViews.Decompose view = null!;
    private BagPad _father = null!;
    private List<Config_fenjie> qualityLimits = [];
    private List<Config_fenjie> levelLimits = [];

    private static BagPacks Packs => PadDataManager.bagPacks;

    public void Init(Widget self, BagPad father)
    {
        (view, _father) = (new BagPadViews.Decompose(self), father);
        // Rows of a type other than 1 count as level limits. A box's index later picks the row
        // from these lists, so the options must be built from them in the same order.
        var limits = LoadConfigManager.fenjieContainer.list.ToLookup(row => row.TYPE == QualityLimitType);
        (qualityLimits, levelLimits) = ([.. limits[true]], [.. limits[false]]);
        view.ChooseQuality.Options = [.. qualityLimits.Select(QualityCaption)];
        view.ChooseLevel.Options = [.. levelLimits.Select(Caption)];
        view.BagItemList.Renderer = RenderListItem;
        view.ChooseQuality.Changed.Add(() => OnLimitChange(QualityPreference, view.ChooseQuality));
        view.ChooseLevel.Changed.Add(() => OnLimitChange(LevelPreference, view.ChooseLevel));
        view.ComposeBtn.Clicked.Add(OnClickCompose);
    }

    public void OnShow()
    {
        RefreshList(null);
        view.BagItemList.Scroller?.ScrollToStart();
    }

    /// <summary>Selects afresh by the character's two limits.</summary>
    public void ChangeDeleteSelect()
    {
        InitBox(view.ChooseQuality, QualityPreference, firstUse: 1);
        InitBox(view.ChooseLevel, LevelPreference, firstUse: 0);
        // Items chosen under the former limits would otherwise stay beside the new ones.
        items.Clear();
        _father.RightBag.DeleteSelectBagItem(
            Limit(qualityLimits, view.ChooseQuality),
            Limit(levelLimits, view.ChooseLevel)
        );
        RefreshList(null);
    }

    /// <summary>Adds an item to the selection, or takes it out again if the player picked it a second time.</summary>
    public void RefreshList(BagItem? item, bool isAutomatic = false)
    {
        // RemoveAll both takes the item out and tells whether it was there, so it has to come
        // before the isAutomatic test. A second pick by hand removes one and adds none; an
        // automatic pick removes and adds again, so the item is never listed twice. A null item
        // only redraws.
        if (
            item is not null
            && (items.RemoveAll(chosen => chosen.PlayerBackpackID == item.PlayerBackpackID) == 0 || isAutomatic)
        )
            items.Add(item.CloneBagItem());

        // An automatic selection adds many, and refreshes once at its end.
        if (isAutomatic)
            return;

        // Shows at least as many cells as the bag has open: 3 items with 80 open cells give 80
        // cells, and 95 items give 95.
        ItemGrid.Resize(view.BagItemList, Math.Max(Packs.bagOpenCount, items.Count));
        RefreshSellValue();
    }

    public void KeepOnly(List<long> backpackIds)
    {
        items.RemoveAll(item => !backpackIds.Contains(item.PlayerBackpackID));
        RefreshList(null);
    }

    /// <summary>
    /// No id is in an empty list, so the whole selection goes.
    /// </summary>
    public void ClearDatas() => KeepOnly([]);

    private static string Caption(Config_fenjie row) => GameHelper.GetLanText("ResolveLimit", row.ID);

    // The lowest quality is white, which cannot be read on the light box.
    private static string QualityCaption(Config_fenjie row) =>
        row.VALUE > 1 ? string.Format(ItemParsing.GetItemColorbyQual(row.VALUE), Caption(row)) : Caption(row);

    /// <summary>
    /// Includes the player's id and name, so that characters on one device keep separate limits.
    /// </summary>
    private static string PreferenceKey(string name) =>
        $"{PadDataManager.characterInfo.playerid}{PadDataManager.characterInfo.name}{name}";

    /// <summary>
    /// Keeps a saved index within the options: 7 with five options becomes 4. With no options it
    /// becomes -1, for which Limit returns 0.
    /// </summary>
    private static void InitBox(ComboBox box, string preference, int firstUse) =>
        box.SelectedIndex = Math.Min(Preferences.GetInt(PreferenceKey(preference), firstUse), box.Options.Count - 1);

    private static int Limit(List<Config_fenjie> limits, ComboBox box) =>
        limits.ElementAtOrDefault(box.SelectedIndex)?.VALUE ?? 0;

    /// <summary>
    /// Only chooses the wording of the question. An item counts when its quality is above 4, or
    /// when it is of a listed type and its base score beats the total that the packs give for its
    /// subtype. An item without a configuration does not count.
    /// </summary>
    private static bool IsValuable(BagItem item) =>
        item.ItemConfig switch
        {
            { QUALITY: > HighestOrdinaryQuality } => true,
            {
                TYPE: ItemType.HolyFurnishing
                    or ItemType.Elf
                    or ItemType.Equipment
                    or ItemType.Signet
                    or ItemType.Feisheng
            } row => item.GetBaseEquipScore() > Packs.GetEquipTotalScoreBySubType(row.SUB_TYPE),
            _ => false,
        };

    /// <summary>
    /// Items without a configuration add nothing, and an empty selection shows 0.
    /// </summary>
    private void RefreshSellValue() => view.SellValue.Text = $"{items.Sum(item => item.ItemConfig?.ENERGY)}";

    private void OnLimitChange(string preference, ComboBox box)
    {
        Preferences.SetInt(PreferenceKey(preference), box.SelectedIndex);
        ChangeDeleteSelect();
    }

    /// <summary>
    /// The grid has more cells than there are chosen items; an index past the end gives null, and
    /// the cell stays empty with no click action set here.
    /// </summary>
    private void RenderListItem(int index, Widget widget)
    {
        var cell = ItemGrid.Show(widget, index, items.ElementAtOrDefault(index), Packs.bagOpenCount);
        if (cell.BagItem is not { } item)
            return;

        cell.SetOnClickAction(() => OnClickItem(item));
        ItemGrid.ShowTipWhileHeld(cell);
    }

    private void OnClickItem(BagItem item)
    {
        _father.RightBag.RemoveEquipSelect(item);
        // The clicked item is already in the list, so this call takes it out.
        RefreshList(item);
    }

    private void OnClickCompose()
    {
        if (items.Count == 0)
        {
            GameHelper.ShowTip_OperationTips("Bag", "NoComposeBagItem");
            return;
        }

        // One valuable item among the chosen is enough for the first wording.
        var question = GameHelper.GetLanText("Bag", items.Exists(IsValuable) ? "ComposeHintStr1" : "ComposeHintStr2");
        GameHelper.ShowTip_Dialog("", question, sure: SubmitComposeData);
    }

    private void SubmitComposeData()
    {
        // The ids are copied into a new list before ClearDatas empties the selection. The page
        // clears without waiting for a reply, and the bag's contents are not changed here.
        CServicesBackPack.SendBackPackDecompose(items.ConvertAll(item => item.PlayerBackpackID));
        ClearDatas();
        _father.RightBag.ClearSelection();
        _father.RefreshAllItem(true);
        view.BagItemList.Scroller?.ScrollToStart();
    }
}
