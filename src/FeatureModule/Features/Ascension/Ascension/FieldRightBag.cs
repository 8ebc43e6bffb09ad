using System.Globalization;

namespace QKHF;

/// <summary>The area bag beside the worn area gear, with its upgrade and strengthen pages for the selected piece.</summary>
public sealed class FieldRightBag(Panel self, Area_Equip father) : UIComponentBase(self)
{
    private const int BagCells = 200;
    private const int TopTogs = 3;

    private AscensionPadViews.FieldRightBag view = null!;
    private FieldItem _leftFieldItem = null!;
    private FieldItem _rightFieldItem = null!;
    private GUIBagItem _costItem = null!;
    private readonly GUIBagItem _selectItem = new();
    private readonly List<NormalBaseAtt> _baseAtts = [];
    private readonly List<Widget> _reds = [];
    private List<BagItem> baglist = [];
    private int _strongCostItemId;

    private static AscensionData Data => PadDataManager.AscensionData;

    private static string F(string key) => GameHelper.GetLanText("field", key);

    public int BagType => view.BagType.Index;

    protected override void Init_BindingComponent()
    {
        view = new AscensionPadViews.FieldRightBag(Self);
        _leftFieldItem = new FieldItem(view.LeftItem);
        _leftFieldItem.Init();
        _rightFieldItem = new FieldItem(view.RightItem);
        _rightFieldItem.Init();
        _costItem = new GUIBagItem(view.CostItem);
        AreaPages.BindAtts(view.AttList, _baseAtts);
        view.Question.Title = F("StrongTip");
        view.MiddleBtn.Title = F("StrongBtnLab");
        view.Tip.Text = F("ComposeTip");
        view.CostTitle.Text = F("StrongCostLab");
        view.Title1.Text = GameHelper.GetLanText("Pet", "Cost") + ":";
        view.BagType.Changed.Add(UpdateData);
        view.SortBtn.Clicked.Set(OnClickSort);
        view.MiddleBtn.Clicked.Set(OnClickStrong);
        for (var i = 0; i < TopTogs; i++)
        {
            var tog = view.UpTogList.Child<Button>($"{i}")!;
            tog.Title = F("UpTogs" + i.ToString(CultureInfo.InvariantCulture));
            _reds.Add(tog.Child("red")!);
        }

        view.BagList.Renderer = RenderListItem;
    }

    public void Open()
    {
        view.BagType.SetSilently(0);
        UpdateData();
    }

    /// <summary>Turns the bag to a page: 0 the pieces, 1 compose, 2 strengthen.</summary>
    public void ShowPage(int page)
    {
        view.BagType.SetSilently(page);
        UpdateData();
    }

    public void UpdateData()
    {
        switch (BagType)
        {
            case 0:
                view.SortBtn.Title = GameHelper.GetLanText("BagPad", "refresh");
                SetBagItems();
                father.SetEquipSelect(-1);
                view.BagList.ScrollToIndex(0);
                father.ClearAllRed();
                break;
            case 1:
                father.Father.SetItemRed();
                view.SortBtn.Title = F("UpTogs1");
                UpdateComposeData();
                break;
            case 2:
                father.Father.SetItemRed();
                UpdateStrongData();
                break;
        }
    }

    public void SetBagItems()
    {
        baglist = [.. Data.FieldBagItemPackIndexs.Values.OrderBy(item => item.ItemIndex)];
        view.BagList.Count = BagCells;
    }

    private void RenderListItem(int index, Widget cell)
    {
        cell.Name = index.ToString(CultureInfo.InvariantCulture);
        _selectItem.Init(cell);
        if (index < baglist.Count)
        {
            var item = baglist[index];
            _selectItem.SetValue(item.CloneBagItem());
            if (item.ItemConfig is { } row && (!ItemFit.Career(row) || PadDataManager.characterInfo.level < row.LEVEL))
                _selectItem.SetItemGrey();
            _selectItem.SetOnClickAction(() => OnClickShowTip(index, cell));
        }
        else
        {
            _selectItem.ClearAllData();
            _selectItem.SetBg("qual_empty");
            _selectItem.SetOnClickAction(() => { });
        }
    }

    private void OnClickShowTip(int index, Widget cell)
    {
        if (baglist.ElementAtOrDefault(index) is { ItemConfig: not null } item)
            MainGame.EventSystem.Run<BagItem, Widget>(EventNames.ItemTipsPad_ShowTips, item, cell);
    }

    private static string Brown(string text) => $"[color=#{UIConst.Font_Brown}]{text}[/color]";

    private static string Grade(int grade) => F("chong" + grade.ToString(CultureInfo.InvariantCulture));

    public void UpdateComposeData()
    {
        if (Data.GetFieldEquipFromBodyByBackId(Data.SelectBackId) is not { ItemConfig: { } row } worn)
            return;
        father.SetEquipSelect(worn.ItemIndex);
        _leftFieldItem.SetItem(worn, Brown(Grade(row.EFFECT_VALUE)));
        if (LoadConfigManager.FashenContainer.dic.GetValueOrDefault(worn.ItemId) is { } fashen)
        {
            view.StrongC.Index = 0;
            var target = BagItem.Of(fashen.TARGET_ITEM_ID, 1);
            _rightFieldItem.SetItem(target, Brown(Grade(target.ItemConfig?.EFFECT_VALUE ?? 0)));
            if (AreaPages.Cost(fashen.COST_ITEM) is not var (item, count))
                return;
            _costItem.SetValue(item, 1);
            view.Cost.Text = AreaPages.Stock(item, count);
            var curMap = AttrHelper.GetAttByList3D(row.PRO);
            ShowPro([.. curMap.Keys], curMap, AttrHelper.GetAttByList3D(target.ItemConfig?.PRO));
        }
        else
        {
            view.StrongC.Index = 1;
            var own = AttrHelper.GetAttByList3D(row.PRO);
            ShowPro([.. own.Keys], own, null);
        }

        view.AttList.ScrollToIndex(0);
    }

    public void UpdateStrongData()
    {
        _strongCostItemId = 0;
        if (Data.GetFieldEquipFromBodyByBackId(Data.SelectBackId) is not { ItemConfig: not null } worn)
            return;
        father.SetEquipSelect(worn.ItemIndex);
        var level = Data.GetStrongLvlByPos(worn.ItemIndex);
        _leftFieldItem.SetItem(worn, Brown("LV." + level.ToString(CultureInfo.InvariantCulture)));
        _rightFieldItem.SetItem(worn, Brown("LV." + (level + 1).ToString(CultureInfo.InvariantCulture)));
        var rows = LoadConfigManager.StrongCostContainer.dict.GetValueOrDefault(worn.ItemIndex) ?? [];
        var next = rows.LastOrDefault(row => row.STRONG_LEVEL == level + 1);
        view.StrongC.Index = next is null ? 1 : 0;
        if (
            next is not null
            && AreaPages.Cost(next.COST_ITEM) is var (item, count)
            && LoadConfigManager.ItemContainer.dict.GetValueOrDefault(item) is { } cost
        )
        {
            view.Tt1.Text =
                string.Format(
                    CultureInfo.InvariantCulture,
                    GameHelper.GetLanText("lingyu", "CostImg"),
                    GUIHelper.GetAllIconUrl(cost.ICON)
                ) + AreaPages.Stock(item, count);
            view.Tt1.Clicked.Set(OnClickCostItem);
            _strongCostItemId = item;
        }

        var cur = rows.LastOrDefault(row => row.STRONG_LEVEL == level);
        if (cur is null && next is null)
            return;
        var nextMap = next is null ? null : AttrHelper.GetAtt(next.PRO);
        var curMap = cur is null ? [] : AttrHelper.GetAtt(cur.PRO);
        ShowPro([.. (nextMap ?? curMap).Keys], curMap, nextMap);
    }

    /// <summary>One row for each key: its current value, beside the next map's where there is one.</summary>
    private void ShowPro(List<int> keys, Dictionary<int, float> cur, Dictionary<int, float>? next)
    {
        for (var i = 0; i < _baseAtts.Count; i++)
        {
            _baseAtts[i].Self.Visible = i < keys.Count;
            if (i >= keys.Count)
                continue;
            var key = keys[i];
            var now = cur.GetValueOrDefault(key).ToString("0.##", CultureInfo.InvariantCulture);
            if (next is null)
                _baseAtts[i].SetStringMax(key, now);
            else
                _baseAtts[i]
                    .SetString(key, now, next.GetValueOrDefault(key).ToString("0.##", CultureInfo.InvariantCulture));
        }
    }

    public Widget? GetRed(int index) => _reds.ElementAtOrDefault(index);

    /// <summary>The bag's own dots are driven by the window; nothing to do per item.</summary>
    public void UpDateRed(List<long>? packIds, List<long>? posIds) { }

    private void OnClickSort()
    {
        if (BagType == 0)
            CServicesBackPack.SendTidyBackPack(AscensionData.FieldBag);
        else if (BagType == 1)
            MainGame.EventSystem.Run(EventNames.AscensionSystem_SendUpGradeMsg);
    }

    private void OnClickCostItem()
    {
        if (_strongCostItemId > 0)
            TabPad_Area.ShowItemTip(_strongCostItemId, view.Tt1);
    }

    private void OnClickStrong()
    {
        if (Data.GetFieldEquipFromBodyByBackId(Data.SelectBackId) is { } worn)
            MainGame.EventSystem.Run(EventNames.AscensionSystem_SendStrongMsg, worn.ItemIndex);
    }
}
