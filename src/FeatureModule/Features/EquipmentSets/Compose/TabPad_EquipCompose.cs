namespace QKHF;

/// <summary>
/// The forge's equipment compose tab: the worn slots at the left, and the compose page (or the soul infusion) of the
/// chosen one; it hosts the page that chooses the materials of a compose and opens the compose chain's tip.
/// </summary>
public sealed class TabPad_EquipCompose : GUIPadBase
{
    private const string LockMark = "[img]ui://Common/物品框锁[/img]";
    private const int ComposePageIndex = 0;
    private const int ComposeDot = 10011;
    private const int SoulDot = 10012;
    private const int ChainDot = 10013;

    /// <summary>The link position that chooses the first slot never composed.</summary>
    public const int NeedComposeLink = 999;

    private BuildEquipPad? _father;
    private BuildEquipPadViews.TabPadEquipCompose view = null!;
    public Compose_Compose ComposePage = null!;
    public Compose_AddSoul AddSoulPage = null!;
    public Compose_SelectPage ComposeSelectPage = null!;
    private readonly List<Button> _doubleLeftBtn = [];
    private readonly Dictionary<int, IntensifyItem> _equipDic = [];
    private long _selectItemPlayerBackId;
    public long _lastSelectPos;
    private int selectIdx;
    private Dictionary<int, List<long>>? red;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    public override void Awake()
    {
        base.Awake();
        _father = GUIManager.Instance.GetActivePad<BuildEquipPad>();
        if (_father is null)
            return;

        _father.TabPadEquipCompose = this;
        view = new BuildEquipPadViews.TabPadEquipCompose(Content);
        view.ChainBtn.Text = GameHelper.GetLanText("buildEquipChain", "ComposeChainBtn");
        view.ChainBtn.Controller("BtnType")!.Index = 0;
        view.ChainBtn.Clicked.Set(() => _father.ShowChainTip());
        ComposePage = new Compose_Compose(view.Compose, this);
        ComposePage.Init();
        AddSoulPage = new Compose_AddSoul(view.AddSoul, this);
        AddSoulPage.Init();
        ComposeSelectPage = new Compose_SelectPage(view.SelectPage, this);
        ComposeSelectPage.Init();
        IntensifyItem.CreateRows(view.DoubleItemList, Store.IntensifyEquipPosInt, this, _equipDic);
        _doubleLeftBtn.AddRange(
            GhuaTog.Fill(
                view.DoubleLeftList,
                2,
                i => GameHelper.GetLanText("BuildEquip", i == ComposePageIndex ? "composeTog0" : "composeTog1")
            )
        );
        view.DoubleTogc.Changed.Add(OnDoubleValeChange);
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        view.DoubleTogc.SetSilently(ComposePageIndex);
        selectIdx = ComposePageIndex;
        view.DoubleLeftList.Select(0, true);
        ShowRows();
        CloseSelectPage();
        PadDataManager.bagPacks.SetNormalQuickBuyCallBack(ComposePage.RefreshCost);
    }

    public override void OnSubHide()
    {
        base.OnSubHide();
        ComposeSelectPage.Close();
        ComposePage.Clear();
        AddSoulPage.Clear();
        PadDataManager.bagPacks.ClearNormalQuickBuyCallBack();
    }

    public void UpdateTm() => ComposePage.OnUpdateLF();

    public IReadOnlyDictionary<int, IntensifyItem> Rows => _equipDic;

    private IEnumerable<IntensifyItem> VisibleRows => _equipDic.Values.Where(row => row.Self.Visible);

    /// <summary>The worn slots' rows, and the row chosen before (or the first) selected.</summary>
    private void ShowRows()
    {
        IntensifyItem.ShowWorn(_equipDic, IntensifyItem.ComposeMode, OnClickEquip);
        view.DoubleItemList.Scroller?.ScrollToStart();
        if (_lastSelectPos >= 1)
        {
            if (VisibleRows.FirstOrDefault(row => row.Self.Name == $"{_lastSelectPos}") is { } kept)
            {
                Mark(kept);
                SelectComposeItem(kept.CurBagItem);
            }

            return;
        }

        if (VisibleRows.FirstOrDefault() is { } first)
        {
            Mark(first);
            SelectComposeItem(first.CurBagItem);
        }
    }

    private void CloseSelectPage()
    {
        MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_CloseSelectAddRateSelectPage);
        ComposeSelectPage.Close();
    }

    private void Mark(IntensifyItem chosen)
    {
        foreach (var row in _equipDic.Values)
            row.Button.Selected = row == chosen;
    }

    public void SelectComposeItem(BagItem? item)
    {
        if (item is not null && Store.GetEquipByPlayerBackId(item.PlayerBackpackID) is not null)
            MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_SelectComposeItem, item.PlayerBackpackID);
        MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_CloseSelectAddRateSelectPage);
    }

    /// <summary>Remembers the chosen piece and shows it on the page of the sub-toggle.</summary>
    public void SelectItem(long playerBackId)
    {
        _selectItemPlayerBackId = playerBackId;
        ShowPage();
    }

    private void ShowPage()
    {
        if (view.DoubleTogc.Index == ComposePageIndex)
        {
            ComposePage.SelectItem(_selectItemPlayerBackId);
            PadDataManager.bagPacks.SetNormalQuickBuyCallBack(ComposePage.RefreshCost);
        }
        else
        {
            AddSoulPage.SelectItem(_selectItemPlayerBackId);
            PadDataManager.bagPacks.SetNormalQuickBuyCallBack(AddSoulPage.RefreshCost);
        }
    }

    private void OnClickEquip(UiEvent click)
    {
        if (click.Sender is not Button button || GUIHelper.StrToInt(button.Name) is not (var slot and > 0))
            return;

        if (!_equipDic.TryGetValue(slot, out var row))
            return;

        // The materials chosen for the slot shown before are dropped before the new one shows its chance.
        Mark(row);
        ComposePage.Clear();
        SelectComposeItem(row.CurBagItem);
        _lastSelectPos = slot;
    }

    /// <summary>A locked entry snaps back; another shows the piece on its page.</summary>
    private void OnDoubleValeChange()
    {
        var index = view.DoubleTogc.Index;
        if (_doubleLeftBtn.ElementAtOrDefault(index)?.Text.Contains(LockMark) == true)
        {
            _doubleLeftBtn[selectIdx].Click();
            view.DoubleTogc.SetSilently(selectIdx);
            return;
        }

        selectIdx = index;
        ShowPage();
        if (red is not null)
            SetEquipRed(red);
        MainGame.EventSystem.Run(EventNames.OnBuildEquipPad_CloseSelectAddRateSelectPage);
    }

    /// <summary>A compose reply: the slot's row shows its new level.</summary>
    public void Refresh(playerPosInfoMsg record)
    {
        if (_equipDic.TryGetValue(record.Pos, out var row))
            row.Refresh();
    }

    public void SetEquipRed(Dictionary<int, List<long>> data)
    {
        red = data;
        var slots = data.GetValueOrDefault(view.DoubleTogc.Index == ComposePageIndex ? ComposeDot : SoulDot);
        foreach (var (pos, row) in _equipDic)
            row.SetRed(slots?.Contains(pos) ?? false);

        if (data.TryGetValue(ChainDot, out var chain))
        {
            var lit = chain.Count > 0;
            view.ChainBtnView.Red.Visible = lit;
            view.ChainBtnView.ActiveEffectClip.Visible = lit;
            if (lit)
                view.ChainBtnView.ActiveEffectClip.Play();
        }
    }

    public Widget? GetDoubleRed(bool compose) => _doubleLeftBtn[compose ? 0 : 1].Child("red");

    /// <summary>The link's slot: its row, or the first row.</summary>
    public void SetPosClick(int pos) => IntensifyItem.ChooseLinked(view.DoubleItemList, _equipDic, pos);

    /// <summary>The link to compose: the first shown slot that was never composed.</summary>
    public void SetPosNeedComposeClick()
    {
        view.DoubleTogc.Index = ComposePageIndex;
        ShowRows();
        CloseSelectPage();
        if (
            VisibleRows.FirstOrDefault(row => Store.GetPosInfo(GUIHelper.StrToInt(row.Self.Name)).ComposeLevel < 1) is
            { } first
        )
        {
            first.Button.Click();
            IntensifyItem.ScrollTo(view.DoubleItemList, _equipDic, first);
        }
    }
}

/// <summary>What the compose page asks of the material selection: the level, slot, accepted sub-types and rates.</summary>
public sealed class EquipAddRateInfo
{
    public int Level;
    public int Pos;
    public List<int> SubTypes = [];
    public int Rate;
    public int MaxItemCnt;
    public List<BagItem> Last = [];
}
