/*
 * Keeps two lists in step: baglist, the pieces that pass the quality and score filter, and
 * currentSelect, the ids of those ticked. Opening the panel or changing the quality rebuilds the
 * first and ticks everything in it; a click on a cell toggles one id. Each such change ends in
 * CalculateDecomposeObtail, which turns the ticked ids into the two totals. OnClickDecompose sends
 * those stored totals along with the ids, so they have to be recalculated after every change of
 * selection.
 */
using System.Globalization;

namespace QKHF;

/// <summary>
/// The panel that decomposes body pieces: the bag pieces no better than those worn in their place, up to a chosen
/// quality, all chosen at first; quality 5 and below yields purple jade, above it red crystal.
/// </summary>
public sealed class AscensionDecompose(Panel self, GUIPadBase? pad = null) : UIComponentBase(self, pad)
{
    /// <summary>
    /// The grid has 200 cells however many pieces are listed, so a cell's index can lie beyond the
    /// end of baglist.
    /// </summary>
    private const int Cells = 200;
    private const int JadeQuality = 5;
    /// <summary>
    /// Supplies both the options and the values of the combo box, so an option's position and its
    /// quality always agree.
    /// </summary>
    private static readonly int[] Qualities = [3, 4, 5, 6];

    private ListView _itemList = null!;
    private Button _tickBtn = null!;
    private ComboBox _qualComb = null!;
    private TextWidget _get = null!;
    private TextWidget _get2 = null!;
    private readonly List<BagItem> baglist = [];
    /// <summary>
    /// Holds PlayerBackpackID values rather than list positions, so a tick belongs to its piece and
    /// not to a cell.
    /// </summary>
    private readonly List<long> currentSelect = [];
    private int selectedQualType = 1;
    private int moreThen5;
    private int less5;

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string T(string key) => GameHelper.GetLanText("Feisheng", key);

    protected override void Init_BindingComponent()
    {
        Self.Child<Button>("closeBtn")!.Clicked.Set(OnClickClose);
        Self.Child<TextWidget>("title")!.Text = T("FashengDecompose");
        _itemList = Self.Child<ListView>("itemList")!;
        _itemList.Renderer = RenderListItem;
        _tickBtn = Self.Child<Button>("tickBtn")!;
        _tickBtn.Title = T("AutoDecompose");
        _tickBtn.Clicked.Set(OnClickAuto);
        _qualComb = Self.Child<ComboBox>("qualComb")!;
        Self.Child<Button>("question")!.Title = T("DecomposeHelp");
        var decompose = Self.Child<Button>("decomposeBtn")!;
        decompose.Title = T("FashengDecompose");
        decompose.Clicked.Set(OnClickDecompose);
        Self.Child<TextWidget>("tip")!.Text = T("DecomposeGet");
        _get = Self.Child<TextWidget>("get")!;
        _get2 = Self.Child<TextWidget>("get2")!;
        _get.Clicked.Set(() => OnClickCost(1, _get));
        _get2.Clicked.Set(() => OnClickCost(2, _get2));
        _qualComb.Options =
        [
            .. Qualities.Select(quality =>
                GameHelper.GetLanText("Market", "Quality_" + quality.ToString(CultureInfo.InvariantCulture))
                + T("Yixia")
            ),
        ];
        _qualComb.Values = [.. Qualities.Select(quality => quality.ToString(CultureInfo.InvariantCulture))];
        _qualComb.Changed.Add(OnChangeQualityComboBox);
        // Position 3 is quality 6, the widest filter. The handler is then called directly, so the
        // list and totals are filled without relying on the assignment to raise Changed.
        _qualComb.SelectedIndex = 3;
        OnChangeQualityComboBox();
    }

    private void OnChangeQualityComboBox()
    {
        selectedQualType = (_qualComb.Value ?? "6").ToInt();
        _qualComb.Title = _qualComb.Options.ElementAtOrDefault(_qualComb.SelectedIndex) ?? "";
        RefreshAllItem();
        CalculateDecomposeObtail();
    }

    public void OpenDecompose()
    {
        Self.Visible = true;
        _tickBtn.Selected = Data.AutoDecompose;
        RefreshBagList();
        _itemList.ScrollToIndex(0);
        SetCurSelectList();
        ResetCount();
        CalculateDecomposeObtail();
    }

    /// <summary>
    /// Unlike OpenDecompose, this leaves nothing ticked, so both totals return to 0 and the player
    /// chooses afresh from the rebuilt list.
    /// </summary>
    public void RefreshDecompose()
    {
        currentSelect.Clear();
        RefreshBagList();
        ResetCount();
        CalculateDecomposeObtail();
    }

    private void RefreshAllItem()
    {
        RefreshBagList();
        _itemList.Refresh();
        _itemList.ScrollToIndex(0);
        // Selection comes before ResetCount, because the refresh there draws each tick from
        // currentSelect.
        SetCurSelectList();
        ResetCount();
    }

    private void RefreshBagList()
    {
        baglist.Clear();
        InitBagList();
    }

    /// <summary>The bag pieces up to the quality that score no more than the piece worn in their place.</summary>
    private void InitBagList()
    {
        foreach (var item in Data.FeishengBagItemPackIndexs.Values)
        {
            if (item.ItemConfig is not { } row || row.QUALITY > selectedQualType)
                continue;
            // Pieces belong to the same place when their SUB_TYPE is equal; the first worn match
            // is the one compared.
            var worn = Data.FeishengEquipmentPackIndexs.Values.FirstOrDefault(piece =>
                piece.ItemConfig?.SUB_TYPE == row.SUB_TYPE
            );
            // A piece with nothing worn in its place is left out, and a tie is listed: against a
            // worn score of 100, a piece scoring 100 appears and one scoring 101 does not.
            if (worn is not null && worn.GetBaseEquipScore() >= item.GetBaseEquipScore())
                baglist.Add(item);
        }
    }

    private void SetCurSelectList()
    {
        currentSelect.Clear();
        currentSelect.AddRange(baglist.Select(item => item.PlayerBackpackID));
    }

    private void ResetCount()
    {
        _itemList.Count = Cells;
        _itemList.Refresh();
    }

    private void RenderListItem(int index, Panel cell) =>
        FashengBag.RenderCell(
            cell,
            index,
            baglist,
            (binder, item) =>
            {
                binder.SetSelectModel(true);
                binder.SetSelect(currentSelect.Contains(item.PlayerBackpackID));
                binder.ActionOnClick = _ => OnClickShowTip(index);
            }
        );

    private void OnClickShowTip(int index)
    {
        // A click on an empty cell finds no piece at that index and does nothing.
        if (baglist.ElementAtOrDefault(index) is not { ItemConfig: not null } item)
            return;
        // Remove returns false when the id was not ticked, so one call both unticks and tells
        // whether to tick.
        if (!currentSelect.Remove(item.PlayerBackpackID))
            currentSelect.Add(item.PlayerBackpackID);
        _itemList.Refresh();
        CalculateDecomposeObtail();
    }

    private void CalculateDecomposeObtail()
    {
        (moreThen5, less5) = (0, 0);
        foreach (var id in currentSelect)
        {
            // Pieces are looked up in the bag again by id, and an id no longer there adds nothing.
            if (Data.FeishengBagItemPackIndexs.GetValueOrDefault(id) is not { ItemConfig: { } row } item)
                continue;
            // The yield counts the whole stack: an EFFECT_VALUE of 10 and a Num of 3 add 30, to
            // less5 at quality 5 or to moreThen5 at quality 6.
            var yield = row.EFFECT_VALUE * item.Num;
            if (row.QUALITY > JadeQuality)
                moreThen5 += yield;
            else
                less5 += yield;
        }

        _get.Text = string.Format(CultureInfo.InvariantCulture, T("DecomposeGetExp"), less5);
        _get2.Text = string.Format(CultureInfo.InvariantCulture, T("DecomposeGetExp2"), moreThen5);
    }

    private static void OnClickCost(int index, Widget at)
    {
        // The tips use positions 1 and 2 of FeishengItemId, so that list needs at least three
        // entries.
        var item = BagItem.Of(Game.GameConst.FeishengItemId[index], 1);
        MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, at);
    }

    private void OnClickDecompose()
    {
        if (currentSelect.Count == 0)
        {
            GameHelper.ShowTip_OperationTips("Feisheng", "NoSelect");
            return;
        }

        // The ids go out as a copy, since currentSelect is cleared and refilled in place by later
        // refreshes.
        MainGame.EventSystem.Run(EventNames.AscensionPad_SendDecomposeMsg, less5, moreThen5, currentSelect.ToList());
    }

    private void OnClickAuto() => Preferences.SetInt(AscensionData.AutoDecomposeKey, _tickBtn.Selected ? 0 : 1);

    private void OnClickClose() => Self.Visible = false;
}
