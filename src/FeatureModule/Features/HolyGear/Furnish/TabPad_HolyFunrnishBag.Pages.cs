namespace QKHF;

// The four work pages of the holy-furnishing tab and the slot row they share.
public sealed partial class TabPad_HolyFunrnishBag
{
    private void BindPages() { }

    public void OnClickStrong() => view.State.Index = StrongPage;

    private void OnClickRefinery() => view.State.Index = RefineryPage;

    private void OnClickJewelry() => view.State.Index = JewelryPage;

    private void OnClickHuancai() => view.State.Index = HuancaiPage;

    private void OnClickTopValuChange()
    {
        view.ZzList.ScrollToIndex(0);
        view.ZzList.SelectedIndex = 0;
        ResetTog(null, 0);
        ClearAllEvent();
        switch (Page)
        {
            case StrongPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "HolyFurnishStrong");
                SetEquipList();
                break;
            case RefineryPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "Refinery");
                SetEquipList();
                break;
            case JewelryPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishStrong", "Jewelry");
                SetEquipList();
                break;
            case HuancaiPage:
                view.PageTitle.Text = GameHelper.GetLanText("TabPad_HolyFunrnishHuancai", "Huancai");
                SetEquipListRed();
                break;
        }

        RefreshRed();
    }

    private void ResetPageTog(UiEvent? context, int index)
    {
        if (Page is StrongPage or RefineryPage or JewelryPage)
            SetEquipList();
        else if (Page == HuancaiPage)
            SetEquipListRed();
    }

    /// <summary>Frees the slot row of every page's click handlers.</summary>
    private void ClearAllEvent()
    {
        foreach (var item in EquipItems)
            item.Button.Clicked.Clear();
    }

    /// <summary>The slot row for strengthening: the worn pieces of the chosen grade, or its eight empty positions.</summary>
    public void SetEquipList() => FillSlots(Data.GetShowHolyEquip(SelectedZz + BaseGrade));

    /// <summary>The slot row for recolouring: the worn pieces of the chosen grade that have or had another colour.</summary>
    public void SetEquipListRed() =>
        FillSlots(HotFixGameData.AddData.GetShowCanHuanCaiHolyEquip(SelectedZz + BaseGrade));

    private void FillSlots(List<BagItem> pieces)
    {
        var grade = SelectedZz + BaseGrade;
        foreach (var (i, slot) in EquipItems.Index())
        {
            if (i >= MaxItemCnt)
            {
                slot.Self.Visible = false;
                continue;
            }

            if (pieces.FirstOrDefault(piece => piece.ItemIndex % 10 == i + 1) is { } piece)
            {
                slot.SetName($"{piece.ItemIndex}");
                slot.SetShowItem(piece, IntensifyItem.HolyStrengthenMode);
                slot.SetData(piece.PlayerBackpackID);
                slot.Self.Visible = true;
                slot.SetOnClickEvent(OnClickPosEquip);
            }
            else
            {
                slot.SetName("0");
                slot.Self.Data = Data.GetPos(grade, i);
                slot.SetHolyEmptyItem(i + 1, IntensifyItem.HolyEmptyMode);
                slot.SetOnClickEvent(OnClickEmptyEquip);
                slot.Self.Visible = pieces.Count == 0;
            }
        }

        view.IntensifyItemList.ScrollToIndex(0);
    }

    private void OnClickEmptyEquip(UiEvent click) { }

    private void OnClickPosEquip(UiEvent click) { }

    private void SetPageRed(Dictionary<int, List<long>>? data) { }

    private void UpdatePagesLF() { }

    public void RefreshPages() { }

    public void RefreshRefinery() { }

    public void RefreshRefinery(int key, int value) { }

    public void RefreshJewelryPad() { }

    public void RunPendingLock() { }

    private void OnClickCloseBtn()
    {
        if (Page == BagPage)
            return;

        var recolour = Page == HuancaiPage;
        view.State.Index = BagPage;
        if (recolour)
            holyFurnishCom.SetHolyEquipment(0);
    }
}
