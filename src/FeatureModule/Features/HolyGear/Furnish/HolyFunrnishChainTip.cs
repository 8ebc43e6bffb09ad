namespace QKHF;

/// <summary>
/// The strengthen chain of the worn holy furnishings: the grade to reach next, or the grade reached and the next with
/// the levels of all worn pieces against what it asks, and the button that activates it.
/// </summary>
public sealed class HolyFunrnish_ChainTip(Panel self, GUIPadBase? pad) : ChainTip(self, pad)
{
    private const int Low = 0;
    private const int Normal = 1;
    private const int High = 2;
    private const string Green = "4b9647";
    private const string Short = "E62E1B";
    private const string Reached = "FFB83D";
    private const int Chain = BuildEquipData.HolyStrengthenChain;

    private Controller levelCtrl = null!;

    /// <summary>The grade that the activate button activates; -1 when the chain has none.</summary>
    public int activeId { get; private set; } = -1;

    public int Level => levelCtrl.Index;

    private static BuildEquipData Store => GameDataManager.BuildEquip;

    private static string HolyText(string key) => GameHelper.GetLanText("TabPad_HolyFunrnishStrong", key);

    protected override void Init_BindingComponent()
    {
        base.Init_BindingComponent();
        levelCtrl = Self.Controller("levelCtrl")!;
    }

    protected override void InitEvent()
    {
        base.InitEvent();
        _activeBtn.Clicked.Set(OnClickActiveBtn);
    }

    public void SetLevelCtrl(int index) => levelCtrl.Index = index;

    /// <summary>Fills the tip from the chain's grades, the activated ones and the worn pieces' strengthen levels.</summary>
    public void SetData()
    {
        _title.Text = HolyText("strongChainTitle");
        activeId = Store.GetCurChainId(Chain, out var isLow, out var isHigh);
        if (Store.GetChainData(Chain, activeId) is not { } row)
            return;

        var progress = PadDataManager.HolyFunrnishData.GetHolyEquipStrongLvl();
        var cards = buildEqup_ChainTip_GradeItem;
        if (isLow || isHigh)
        {
            SetLevelCtrl(isLow ? Low : High);
            Fill(cards[0], row, null);
            return;
        }

        // Between the ends, the current card holds the last grade reached and the next card the one to reach.
        SetLevelCtrl(Normal);
        var rows = BuildEquipData.ChainRows(Chain)!;
        Fill(cards[0], rows.ElementAtOrDefault(rows.IndexOf(row) - 1) ?? row, null);
        Fill(cards[1], row, progress);
    }

    private void Fill(BuildEqup_ChainTip_GradeItem card, Config_equipment_chain_pro row, int? progress)
    {
        card.typeCtrl.Index = 0;
        card.SetLevel(string.Format(levelTxt, row.LEVEL));
        var pieces = string.Format(equpnum1Txt, row.NUM);
        card.SetContent(
            progress is { } have
                ? string.Format(
                    HolyText("condition4_1"),
                    pieces,
                    GameHelper.UseTextColor(Green, $"{row.MIN_LEVEL}"),
                    GameHelper.UseTextColor(have < row.NUM ? Short : Reached, $"({have}/{row.NUM})")
                )
                : string.Format(HolyText("condition4"), pieces, row.MIN_LEVEL)
        );
        card.SetProlist(Store.GetChainProDic(Chain, row.ID));
    }

    private void OnClickActiveBtn() => Activate(activeId);
}

/// <summary>An activated grade shows at once in the holy chain tip, while it is open.</summary>
[Event(EventNames.BuildEquip_RefreshChainTipPad)]
public sealed class HolyFunrnish_RefreshChainTip : AEvent
{
    public override void Run() =>
        GUIManager.Instance.GetActivePad<HolyFurnishPad>()?.TabPadHolyFunrnishBag?.StrongCom.RefreshChainTip();
}
