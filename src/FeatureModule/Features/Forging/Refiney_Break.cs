namespace QKHF;

/// <summary>The break-through page of a refined slot: each level raises all its refined values by a share.</summary>
public sealed class Refiney_Break(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    public const int ExtraKey = BuildEquipData.RefineryBreakKey;
    public const int BreakType = 4;
    private const int Cells = 5;

    private BuildEquipPadViews.TupoCom view = null!;
    private int _pos;
    private List<BagItem> _lastItems = [];
    private readonly List<GUIBagItem> _costItems = [];
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;
    private string _levelStr = "";

    private static string Text(string key) => GameHelper.GetLanText("TabPad_Refinery", key);

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.TupoCom(Self);
        view.Title.Text = Text("Break");
        view.LevelBtn.Text = Text("Break2");
        _levelStr = GameHelper.GetLanText("common", "lvllimit");
        foreach (var cell in view.CostList.Children.Take(Cells))
            _costItems.Add(new GUIBagItem(cell));
        view.CloseBtn.Clicked.Set(() =>
        {
            CloseComponent();
            PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        });
        view.LevelBtn.Clicked.Set(OnClickLevel);
    }

    public void ShowMountTuPo(int pos)
    {
        if (pos <= 0)
            return;

        ShowComponent();
        _pos = pos;
        RefreshTupo();
    }

    public void RefreshTupo()
    {
        if (_pos <= 0)
            return;

        var store = GameDataManager.BuildEquip;
        var level = store.GetRefineryBreakLevel(_pos);
        var grade = store.GetEquipRefineryGrade(_pos);
        view.Pos.Text = GameHelper.GetLanText("common", $"pos_{_pos}");
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        var now = BuildEquipData.GetRefineryBreakRow(level);
        var next = BuildEquipData.GetRefineryBreakRow(level + 1);
        view.State.Index = next is null ? 1 : 0;
        int cur,
            gain;
        if (next is not null)
        {
            if (level > 0)
            {
                var short_ = grade < next.NEED_LEVEL;
                view.Tip2.Text = short_ ? string.Format(Text("LevelLimit"), next.NEED_LEVEL) : "";
                view.LevelBtn.Visible = !short_;
            }

            SetCost(next.COST_ITEM);
            (cur, gain) = (level > 0 ? now?.PER_ADD ?? 0 : 0, next.PER_ADD);
        }
        else
        {
            view.LevelBtn.Visible = false;
            (cur, gain) = (now?.PER_ADD ?? 0, 0);
        }

        view.Tip.Text = (cur, gain) switch
        {
            (not 0, not 0) => string.Format(Text("CurTuPoAtt"), cur / 100)
                + "\r\n"
                + string.Format(Text("NextTuPoAtt"), gain / 100),
            (0, not 0) => string.Format(Text("NextTuPoAtt"), gain / 100),
            _ => string.Format(Text("CurTuPoAtt"), cur / 100),
        };
        view.Cur.Text = string.Format(_levelStr, level);
        view.Next.Text = string.Format(_levelStr, level + 1);
    }

    private void SetCost(string cost)
    {
        _lastItems = ItemHelper.GetListItemByStr(cost) ?? [];
        RefreshCost();
    }

    public void RefreshCost()
    {
        (MissBagItem, MissBagItemObj) = (null, null);
        for (var i = 0; i < _costItems.Count; i++)
        {
            var cell = _costItems[i];
            var item = _lastItems.ElementAtOrDefault(i);
            cell.Self.Visible = item is not null;
            if (item is null)
                continue;

            cell.SetValue(item.ItemId, 1);
            cell.SetCount(UIUtility.GetOwnItemStr(item.ItemId, item.Num));
            if (MissBagItem is null && ItemHelper.GetItemCount(item.ItemId, 0) < item.Num)
                (MissBagItem, MissBagItemObj) = (BagItem.Create(0, item.ItemId), cell.Self);
        }
    }

    private void OnClickLevel()
    {
        if (MissBagItem is not null)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
            return;
        }

        MainGame.EventSystem.Run(EventNames.BuildEquipSystem_SendReineyTuPo, _pos, BreakType);
    }
}
