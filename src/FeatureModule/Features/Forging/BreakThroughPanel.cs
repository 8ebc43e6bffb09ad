namespace QKHF;

/// <summary>
/// A break-through panel: the level now and the next, the share that each adds, what the next level costs and what it
/// needs. The forge's refined slots and the mounts' washes each break through with one; they differ in where the level
/// is kept, what the next level needs and how it is sent.
/// </summary>
public abstract class BreakThroughPanel(Panel self, GUIPadBase? pad) : UIComponentBase(self, pad)
{
    private const int Cells = 5;

    private BuildEquipPadViews.TupoCom view = null!;
    private List<BagItem> _lastItems = [];
    private readonly List<GUIBagItem> _costItems = [];
    public BagItem? MissBagItem;
    public Widget? MissBagItemObj;
    private string _levelStr = "";

    protected abstract string TitleText { get; }

    protected abstract string ButtonText { get; }

    /// <summary>The formats of the share now, the share after the next level, and the next level's requirement.</summary>
    protected abstract (string Current, string Next, string Limit) Formats { get; }

    /// <summary>Whether it has something to show; nothing is drawn or sent without.</summary>
    protected abstract bool HasSubject { get; }

    protected abstract string SubjectName();

    protected abstract int Level();

    /// <summary>What is compared with the next level's NEED_LEVEL.</summary>
    protected abstract int Reached();

    protected abstract Config_tupo? Row(int level);

    protected abstract void SendBreak();

    protected override void Init_BindingComponent()
    {
        view = new BuildEquipPadViews.TupoCom(Self);
        view.Title.Text = TitleText;
        view.LevelBtn.Text = ButtonText;
        _levelStr = GameHelper.GetLanText("common", "lvllimit");
        foreach (var cell in view.CostList.Children.Take(Cells))
            _costItems.Add(new GUIBagItem(cell));
        view.CloseBtn.Clicked.Set(() =>
        {
            CloseComponent();
            PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
        });
        view.LevelBtn.Clicked.Set(OnClickLevelUp);
    }

    public void RefreshTupo()
    {
        if (!HasSubject)
            return;

        var level = Level();
        view.Pos.Text = SubjectName();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(RefreshCost);
        var now = Row(level);
        var next = Row(level + 1);
        view.State.Index = next is null ? 1 : 0;
        int cur,
            gain;
        if (next is not null)
        {
            // The first level asks nothing of the grade; a page left short or at the top must not hide its button.
            var short_ = level > 0 && Reached() < next.NEED_LEVEL;
            view.Tip2.Text = short_ ? string.Format(Formats.Limit, next.NEED_LEVEL) : "";
            view.LevelBtn.Visible = !short_;

            SetCost(next.COST_ITEM);
            (cur, gain) = (level > 0 ? now?.PER_ADD ?? 0 : 0, next.PER_ADD);
        }
        else
        {
            view.LevelBtn.Visible = false;
            (cur, gain) = (now?.PER_ADD ?? 0, 0);
        }

        SetAttAdd(cur, gain);
        view.Cur.Text = string.Format(_levelStr, level);
        view.Next.Text = string.Format(_levelStr, level + 1);
    }

    /// <summary>The shares in whole percent: now and after, only after at level 0, only now at the top.</summary>
    private void SetAttAdd(int cur, int next) =>
        view.Tip.Text = (cur, next) switch
        {
            (not 0, not 0) => string.Format(Formats.Current, cur / 100)
                + "\r\n"
                + string.Format(Formats.Next, next / 100),
            (0, not 0) => string.Format(Formats.Next, next / 100),
            _ => string.Format(Formats.Current, cur / 100),
        };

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

    private void OnClickLevelUp()
    {
        if (MissBagItem is not null)
        {
            MainGame.EventSystem.Run(EventNames.ItemTipsPad_ShowTipsSource, MissBagItem, MissBagItemObj, true);
            return;
        }

        SendBreak();
    }
}
