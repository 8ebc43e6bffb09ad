using System.Globalization;

namespace QKHF;

/// <summary>
/// The challenge tab: the copy maps of mini type 2 as cards, the chosen one's picture, requirements, tickets, entries
/// and drops, its modes, and entering, buying entries, sweeping, the party, the ranking and the help.
/// </summary>
public sealed class TabPad_CopyMapTest : GUIPadBase
{
    private const string Sheet = "CopyMapPad";
    private const int Challenges = 2;
    private const int ChallengeMenu = 10421;
    private const int TailCopy = 205;
    private const int ExperienceCopy = 200;
    private const int SoulStoneCopy = 209;
    private const int GatheringParty = 360;
    private const int SweepLevelConstant = 2647;
    private const int SweepShopConstant = 2575;
    private const int TicketShopConstant = 2576;
    private const int InstancePrices = 2;
    private const string Red = "[color=#E62E1B]{0}[/color]";
    private const string Green = "[color=#67fc53]{0}[/color]";
    private const string DarkGreen = "[color=#4B9647]{0}[/color]";

    private CopyMapPadViews.TabPadCopyMapTest view = null!;
    private List<CopyMapItemData> _copyMapDatas = [];
    private CopyMapItemData? _curnSelectItemData;
    private Config_instance? _curnSelectCof;
    private int lastSelectIndex = -1;
    private List<string> _curnRewards = [];
    private readonly List<bool> copyMapItemReds = [];
    private readonly MapTestItem mapTestItem = new();
    private readonly GUIBagItem tempItem = new();
    private BoxProgressComponent BoxProgressCompnt = null!;

    private static NewCopyMapData Data => GameDataManager.copyMapData;

    private static MainRoleAttributeInfo Me => PadDataManager.characterInfo;

    private static string T(string key) => GameHelper.GetLanText(Sheet, key);

    private static string Colour(string format, object value) =>
        string.Format(CultureInfo.InvariantCulture, format, value);

    public Config_instance? SelectedMode => _curnSelectCof;

    public override void Awake()
    {
        base.Awake();
        view = new CopyMapPadViews.TabPadCopyMapTest(Content);
        BoxProgressCompnt = new BoxProgressComponent(view.BoxProgressComponent, this);
        BoxProgressCompnt.Init();
        view.MapList.Renderer = MapListItemRenderer;
        view.MapList.ItemClicked.Add(OnClickCopyMapItem);
        view.RewardItemList.Renderer = RewardRenderer;
        view.SingleModeListComponentView.SingleModeList.Renderer = SingleModeItemRenderer;
        view.SingleModeListComponentView.SingleModeList.ItemClicked.Add(OnClickSingleModeButton);
        view.SelectModeBtn.Clicked.Add(() => SetModeListShown(true));
        view.SingleModeListComponent.Clicked.Add(() => SetModeListShown(false));
        view.Close.Clicked.Add(() => view.ShowRewardTip.Index = 0);
        view.EnterBtn.Clicked.Add(OnClickEnterBtn);
        view.AddBtn.Clicked.Add(OnClickAddCount);
        view.SaoDangBtn.Clicked.Add(OnClickSaoDang);
        view.TeamBtn.Clicked.Add(OnClickTeam);
        view.RankBtn.Clicked.Add(() => Link("<a href='openui_CopyMapRankPad_0'></a>"));
        view.HelpBtn.Clicked.Add(OnClickHelp);
        view.SaoDangBtn.Title = T("saoDangBtnLan");
        view.TeamBtn.Title = T("teamBtnLan");
        view.EnterBtn.Title = T("enterBtnLan");
    }

    public override void OnSubShow()
    {
        base.OnSubShow();
        InitMapListData();
        SetCopyMapItemRed();
    }

    public void Refresh() => SetCurnSelectInfo();

    public void ExpInsRefresh()
    {
        if (BoxProgressCompnt.IsShow())
            BoxProgressCompnt.Refresh();
    }

    public void SetSubAllServiceRed() => SetCopyMapItemRed();

    private void InitMapListData()
    {
        _copyMapDatas = Data.GetCopyMapDataListByMiniType(Challenges);
        view.MapList.Count = _copyMapDatas.Count;
        if (_copyMapDatas.Find(copy => Me.level >= copy.Level) is { } first)
            SelectCopyMapItem(first.Type);
        view.MapList.Scroller?.ScrollToStart();
    }

    private void SetCopyMapItemRed()
    {
        if (GameDataManager.Red.GetPadRedData(Sheet) is not { } red)
            return;
        copyMapItemReds.Clear();
        foreach (var copy in _copyMapDatas)
            copyMapItemReds.Add(red.ContainsMenuRedData(ChallengeMenu, copy.Type));
        view.MapList.Count = _copyMapDatas.Count;
    }

    private static bool TailIsOpen(CopyMapItemData copy) => copy.Type != TailCopy || Me.TailLevel > 0;

    private bool IsOpen(CopyMapItemData copy) => Me.level >= copy.Level && TailIsOpen(copy);

    private void MapListItemRenderer(int index, Widget cell)
    {
        var copy = _copyMapDatas[index];
        mapTestItem.Init(cell);
        mapTestItem.SetIcon(GUIHelper.GetHeadIconUrl("cardbg_" + copy.Type.ToString(CultureInfo.InvariantCulture)));
        mapTestItem.SetName(T("mapname_" + copy.Type.ToString(CultureInfo.InvariantCulture)));
        if (Me.level < copy.Level)
            mapTestItem.SetLevel(string.Format(GameHelper.GetLanText("textmsg", "text37"), copy.Level));
        else if (!TailIsOpen(copy))
            mapTestItem.SetLevel(T("pleaseOpenTailDes"));
        mapTestItem.SetLock(!IsOpen(copy));
        mapTestItem.SetRed(index < copyMapItemReds.Count && copyMapItemReds[index]);
        cell.Data = copy.Type;
    }

    /// <summary>Selects the first open copy map of a type; a closed one is refused with a tip.</summary>
    public void SelectCopyMapItem(int type)
    {
        for (var i = 0; i < _copyMapDatas.Count; i++)
        {
            if (_copyMapDatas[i].Type != type)
                continue;
            if (!IsOpen(_copyMapDatas[i]))
            {
                GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
                continue;
            }

            view.MapList.SelectedIndex = i;
            lastSelectIndex = view.MapList.SelectedIndex;
            Select(_copyMapDatas[i]);
            return;
        }
    }

    private void OnClickCopyMapItem()
    {
        var index = view.MapList.ClickedIndex;
        if (index < 0 || index >= _copyMapDatas.Count)
            return;
        var copy = _copyMapDatas[index];
        if (IsOpen(copy))
        {
            lastSelectIndex = view.MapList.SelectedIndex;
            Select(copy);
            return;
        }

        view.MapList.ClearSelection();
        view.MapList.SelectedIndex = lastSelectIndex;
        GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
    }

    /// <summary>The hardest mode that the character may play is chosen.</summary>
    private void Select(CopyMapItemData copy)
    {
        _curnSelectItemData = copy;
        if (copy.ModeCof.FindLast(row => row.MIN_LEVEL <= Me.level) is { } mode)
            _curnSelectCof = mode;
        if (_curnSelectCof is not { } row)
            return;
        _curnRewards = [.. row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries)];
        SetCurnMapTypeController(row);
        SetSingleMapMode(row.MODE - 1);
        SetCurnSelectInfo();
    }

    private void SetCurnMapTypeController(Config_instance row)
    {
        if (row.TYPE2 == 1)
            view.MapType.Index = row.TYPE == GatheringParty ? 3 : 1;
        else if (row.TYPE2 == 0)
        {
            view.MapType.Index = row.TYPE == ExperienceCopy ? 2 : 0;
            if (row.TYPE == ExperienceCopy)
                BoxProgressCompnt.OnShow();
        }
    }

    /// <summary>The mode's name, then its level.</summary>
    private static string ModeTitle(Config_instance row) =>
        T("mapmode" + row.MODE.ToString(CultureInfo.InvariantCulture)).Trim(' ', '·')
        + string.Format(T("modeDes"), row.MODE, row.MIN_LEVEL);

    private void SetSingleMapMode(int index)
    {
        if (_curnSelectItemData is not { } copy || _curnSelectCof is not { } row)
        {
            view.SingleModeListComponentView.SingleModeList.Count = 0;
            return;
        }

        view.SelectModeBtn.Title = ModeTitle(row);
        view.SingleModeListComponentView.SingleModeList.Count = copy.ModeCof.Count;
        view.SingleModeListComponentView.SingleModeList.SelectedIndex = index;
    }

    private void SingleModeItemRenderer(int index, Widget cell)
    {
        var row = _curnSelectItemData!.ModeCof[index];
        var mode = new CopyMapPadViews.ModeRow(cell);
        mode.Title.Text = ModeTitle(row);
        mode.Lock.Visible = Me.level < row.MIN_LEVEL;
        cell.Data = Me.level < row.MIN_LEVEL;
    }

    private void SetModeListShown(bool shown)
    {
        view.SelectModeBtn.Selected = shown;
        view.SingleModeShow.Index = shown ? 1 : 0;
    }

    private void OnClickSingleModeButton()
    {
        var index = view.SingleModeListComponentView.SingleModeList.ClickedIndex;
        if (_curnSelectItemData is { } copy && index >= 0 && index < copy.ModeCof.Count)
        {
            var row = copy.ModeCof[index];
            if (Me.level < row.MIN_LEVEL)
                GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
            else
            {
                view.SelectModeBtn.Title = ModeTitle(row);
                _curnSelectCof = row;
                _curnRewards = [.. row.DROP_INFO.Split(';', StringSplitOptions.RemoveEmptyEntries)];
                SetCurnSelectInfo();
            }
        }

        SetModeListShown(false);
    }

    private void SetCurnSelectInfo()
    {
        if (_curnSelectCof is not { } row)
            return;

        view.MapName.Text = T("mapname_" + row.TYPE.ToString(CultureInfo.InvariantCulture));
        view.MapBg.Url = GUIHelper.GetHeadIconUrl(row.ICON);
        view.OpenLevel.SetVariable("level", Colour(Me.level < row.MIN_LEVEL ? Red : Green, row.MIN_LEVEL));
        view.NeedCompt.SetVariable("num", Colour(Me.combpt < row.MARK ? Red : Green, row.MARK));
        ShowTicket(row);
        ShowSweep(row);
        view.MapDes.Text = T("mapdes_" + row.INSTANCE_ID.ToString(CultureInfo.InvariantCulture));

        var left = Data.GetInsTimes(row.MINITYPE, row.TYPE);
        view.CopyCount.Text = string.Format(T("copyCount"), Colour(left < 1 ? Red : DarkGreen, left));
        view.RewardItemList.Count = _curnRewards.Count;

        var buysLeft = VipBuyCount(row) + row.VIP_BUY_COUNT - Data.GetBuyTimesToType(row.TYPE);
        var offerBuy = buysLeft >= 1 && left == 0;
        view.BuyNumTipShow.Index = offerBuy ? 1 : 0;
        if (offerBuy)
            view.BuyNumTipDes.Text = string.Format(T("buyNumTipsDes"), buysLeft);
    }

    private static int VipBuyCount(Config_instance row) => GameDataManager.VipData.GetCurVipBuyInsCount(row.TYPE);

    private void ShowTicket(Config_instance row)
    {
        var shown = row.ITEM_NUM != 0;
        view.Menpiao.Visible = view.MenpiaoIcon.Visible = shown;
        if (!shown)
        {
            view.Menpiao.SetVariable("popcount", Colour(DarkGreen, T("freeDes")));
            return;
        }

        var have = ItemHelper.GetItemCount(row.ITEM_ID);
        view.Menpiao.SetVariable("popcount", Colour(have < row.ITEM_NUM ? Red : DarkGreen, $"{have}/{row.ITEM_NUM}"));
    }

    private void ShowSweep(Config_instance row)
    {
        var sweeps = row.MOPPING_ITEM_ID >= 1;
        view.SaoDangBtn.Visible = view.Saodangpiao.Visible = view.SaodangIcon.Visible = sweeps;
        if (!sweeps)
            return;
        view.SaoDangBtn.Greyed = Me.level < LoadConfigManager.GetCommonConstant(SweepLevelConstant);
        var have = ItemHelper.GetItemCount(row.MOPPING_ITEM_ID);
        view.Saodangpiao.SetVariable(
            "popcount",
            Colour(have < row.MOPPING_ITEM_NUM ? Red : DarkGreen, $"{have}/{row.MOPPING_ITEM_NUM}")
        );
    }

    private void RewardRenderer(int index, Widget cell)
    {
        if (ItemParsing.GetBagItem(_curnRewards[index].Split(',')) is not { } item)
            return;
        tempItem.Init(cell);
        tempItem.SetBagItemValue(item);
        cell.Data = item;
    }

    private void OnClickEnterBtn()
    {
        if (_curnSelectCof is not { } row)
            return;
        if (Data.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
        {
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
            return;
        }

        if (row.TYPE2 == 0)
            EnterAlone(row);
        else if (row.TYPE2 == 1)
            EnterWithParty(row);
    }

    private void EnterAlone(Config_instance row)
    {
        if (Me.level < row.MIN_LEVEL)
            GameHelper.ShowTip_OperationTipsText(T("noOpenTipsLan"));
        else if (row.TYPE == TailCopy && Me.TailLevel <= 0)
            GameHelper.ShowTip_OperationTipsText(T("notOpenTail"));
        else if (ItemHelper.GetItemCount(row.ITEM_ID) < row.ITEM_NUM)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(TicketShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notEnterPop"));
        }
        else if (SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            CServicesInstance.SendEnterInstance(row.INSTANCE_ID, 0);
    }

    private void EnterWithParty(Config_instance row)
    {
        var team = GameDataManager.teamPadData;
        if (!team.SelfHasTeam)
        {
            GameHelper.ShowTip_OperationTipsText(T("noTeamDes"));
            return;
        }

        if (!team.IsLeader)
        {
            GameHelper.ShowTip_OperationTipsText(T("notTeamLeaderDes"));
            return;
        }

        var low = team
            .CurrentTeamData.ListTeamData.Where(member => member.level < row.MIN_LEVEL)
            .Select(member => member.name);
        if (string.Join("、", low) is { Length: > 0 } names)
        {
            GameHelper.ShowTip_OperationTipsText(string.Format(T("dontPlayerLevelDes"), names));
            return;
        }

        if (!SectionUpdateManager.isContainsMapRes(row.MAP_ID))
            return;
        if (team.TeamPlayerNumber() == 2)
            GameHelper.ShowTip_Dialog("", T("playerNumTip"), () => OpenInstance(row.INSTANCE_ID));
        else
            OpenInstance(row.INSTANCE_ID);
    }

    private static void OpenInstance(int instanceId) =>
        MainGame.EventSystem.Run(EventNames.CopyMapPad_SendOpenInstance, instanceId);

    private void OnClickAddCount()
    {
        if (_curnSelectCof is { } row)
            AskToBuyEntries(row);
    }

    /// <summary>Offers one more entry of a copy map's kind at its next price, unless the day's purchases are spent.</summary>
    public static void AskToBuyEntries(Config_instance row)
    {
        var bought = Data.GetBuyTimesToType(row.TYPE);
        if (bought >= VipBuyCount(row) + row.VIP_BUY_COUNT)
        {
            GameHelper.ShowTip_OperationTipsText(T("noBuyCount"));
            return;
        }

        var price = GameHelper.GetCommonNumPrice(InstancePrices, row.TYPE, bought + 1);
        GameHelper.ShowTip_Dialog("", string.Format(T("tipBuyInsdes"), price), () => BuyTimes(row));
    }

    private static void BuyTimes(Config_instance row)
    {
        var price = GameHelper.GetCommonNumPrice(InstancePrices, row.TYPE, Data.GetBuyTimesToType(row.TYPE) + 1);
        if (Me.yb + Me.bndyb >= price)
            CServicesInstance.SendBuyInsTimes(row.TYPE);
        else
            GameHelper.ShowTip_OperationTipsText(GameHelper.GetLanText("common", "noyb"));
    }

    private void OnClickSaoDang()
    {
        if (_curnSelectCof is not { } row)
            return;
        var sweepLevel = LoadConfigManager.GetCommonConstant(SweepLevelConstant);
        if (Me.level < sweepLevel)
            GameHelper.ShowTip_OperationTipsText(string.Format(T("sdOpenLvTex"), sweepLevel));
        else if (Data.GetInstanceTimesIsMax(row.MINITYPE, row.TYPE))
            GameHelper.ShowTip_OperationTipsText(T("notTimes"));
        else if (ItemHelper.GetItemCount(row.MOPPING_ITEM_ID) < row.MOPPING_ITEM_NUM)
        {
            GameHelper.ShowTip_QuickBuyItem(LoadConfigManager.GetCommonConstant(SweepShopConstant), true, false, 1);
            GameHelper.ShowTip_OperationTipsText(T("notSaoDangPop"));
        }
        else if (row.TYPE == SoulStoneCopy)
        {
            // TODO(HolyGear): the soul-stone copy's sweep with extra bosses, CServiceSoulStone.SendSoulStoneInstanceSweep.
        }
        else
            GameHelper.ShowTip_Dialog("", T("tipSaoDangdes"), SweepSelected);
    }

    private void SweepSelected()
    {
        if (_curnSelectCof is { } row)
            CServicesInstance.SendInstanceSweep(row.INSTANCE_ID, 1, 0);
    }

    private void OnClickTeam()
    {
        if (_curnSelectCof is { } row)
            Link(string.Format(CultureInfo.InvariantCulture, "<a href='openui_TeamPad_{0}'></a>", row.INSTANCE_ID));
    }

    private static void Link(string link) =>
        MainGame.EventSystem.Run<string?, object?>(EventNames.URLTrigger_Execute, link, null);

    private void OnClickHelp()
    {
        var exp = view.MapType.Index == 2;
        GameHelper.ShowTip_HelpTips(
            view.HelpBtn,
            T(exp ? "testExpHelpTipDes" : "testHelpTipDes"),
            T(exp ? "testExpHelpTipTitle" : "testHelpTipTitle")
        );
    }
}
