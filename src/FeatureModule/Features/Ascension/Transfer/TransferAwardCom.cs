namespace QKHF;

/// <summary>A milestone: the award item of one transfer task, its name, and a tick once the task is behind.</summary>
public sealed class ProgressOfcom(Panel self) : UIComponentBase(self)
{
    private TransferMainPadViews.ProgressOf view = null!;
    private int itemid;

    protected override void Init_BindingComponent()
    {
        view = new TransferMainPadViews.ProgressOf(Self);
        view.Icon.Clicked.Add(OnClickItem);
    }

    /// <summary>Shows the item's icon; the second argument is not used.</summary>
    public void SetItem(int id, bool holdaction)
    {
        itemid = id;
        view.Icon.Url = LoadConfigHelper.GetItemConfig(id) is { } row
            ? GUIHelper.GetPackageUrl("AllIcon", row.ICON)
            : "";
    }

    public void SetCheck(bool isShow) => view.Check.Visible = isShow;

    public void SetTitle(string title) => view.Title.Text = title;

    public void SetTitle1(string title1) => view.Title1.Text = title1;

    public ImageLoader GetGuiItem() => view.Icon;

    /// <summary>A task not done shows its award greyed and tappable; a done one in colour, untouchable.</summary>
    public void SetState(bool tappable, bool greyed)
    {
        view.Icon.Touchable = tappable;
        view.Icon.Greyed = greyed;
    }

    private void OnClickItem()
    {
        if (itemid != 0)
            MainGame.EventSystem.Run<BagItem, Widget?>(
                EventNames.ItemTipsPad_ShowTips,
                BagItem.Create(0, itemid),
                view.Icon
            );
    }
}

/// <summary>A milestone and the bar that it stands on.</summary>
public sealed class TransferTaskAwardCom(ProgressOfcom progressOfcom, ProgressBar gProgressBar)
{
    public ProgressOfcom progressOfcom { get; } = progressOfcom;
    public ProgressBar gProgressBar { get; } = gProgressBar;

    /// <summary>No tick, the bar empty, the icon greyed.</summary>
    public void Reset()
    {
        progressOfcom.SetCheck(false);
        gProgressBar.Value = 0;
        progressOfcom.GetGuiItem().Greyed = true;
    }
}

/// <summary>
/// The strip of a stage's three task awards on one bar: its first half follows the stage's lamps or stars, its second
/// the third task; and the button that shows what the transfer gives.
/// </summary>
public sealed class TransferAwardCom(Panel self, GUIPadBase padBase) : UIComponentBase(self, padBase)
{
    private TransferMainPadViews.TransferAwardCom view = null!;
    private TransferMainPad? father;
    private List<TransferTaskAwardCom>? _transferTaskAwardComs;
    private int serverStarCount;
    private int MaxPoint;

    private static TransferCareerData Data => GameDataManager.transferCareerData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    protected override void Init_BindingComponent() => view = new TransferMainPadViews.TransferAwardCom(Self);

    protected override void InitLanguage() =>
        view.AwardBtn.Title = GameHelper.GetLanText("TransferMainPad", "RewardPreviewBtn");

    protected override void InitEvent() => view.AwardBtn.Clicked.Set(ShowAwardPad);

    protected override void InitExtra()
    {
        father = PadBase as TransferMainPad;

        // Stage five's board holds five cards at every transfer level from four on.
        MaxPoint = Me.ZzLevel switch
        {
            1 => 20,
            2 => 15,
            >= 4 => 5,
            _ => 0,
        };
        _transferTaskAwardComs = [];
        var tasks = Data.TransferTaskDataDic;
        Panel[] hosts = [(Panel)view.ProgressOf1, (Panel)view.ProgressOf2, (Panel)view.ProgressOf3];
        for (var v = 0; v < hosts.Length; v++)
        {
            var item = tasks.ElementAtOrDefault(v)?.PropID ?? 0;
            view.TransferProgress1.Value = 0;
            var cell = new ProgressOfcom(hosts[v]);
            cell.Init();
            cell.SetItem(item, false);
            cell.SetTitle1(item == 0 ? "" : GameHelper.GetLanText_ItemName(item));
            cell.SetCheck(false);
            _transferTaskAwardComs.Add(new TransferTaskAwardCom(cell, view.TransferProgress1));
        }
    }

    public void ResetStat()
    {
        foreach (var milestone in _transferTaskAwardComs ?? [])
            milestone.Reset();
    }

    /// <summary>Ticks the tasks behind, and fills the bar: the board to half, the third task to the end.</summary>
    public void ResetLeftAward()
    {
        if (_transferTaskAwardComs is not [var first, var second, var third, ..])
            return;
        var f1 = Data.IsFinalFristTask;
        Set(first, f1);
        var f2 = false;
        if (f1)
        {
            view.TransferProgress1.Value = 0;
            f2 = Data.IsFinalSecendTask;
        }

        Set(second, f2);
        serverStarCount = Me.ZzLevel switch
        {
            1 => Me.TransferLampLevel,
            >= 2 => Data.GetServerStarCount(Me.ZzLevel, 1),
            _ => serverStarCount,
        };
        bool f3;
        if (f2 || serverStarCount >= MaxPoint)
        {
            view.TransferProgress1.Value = 50;
            f3 = f2 && Data.IsFinalThirdTask;
        }
        else
        {
            view.TransferProgress1.Value = serverStarCount / (float)MaxPoint * 50;
            f3 = false;
        }

        Set(third, f3);
        if (f3)
            view.TransferProgress1.Value = 100;
    }

    private static void Set(TransferTaskAwardCom milestone, bool done)
    {
        milestone.progressOfcom.SetCheck(done);
        milestone.progressOfcom.SetState(tappable: !done, greyed: !done);
    }

    public void ShowAwardPad() => father?.TransferCommonCom_?.SetTransferCareerAwardTipPad();
}
